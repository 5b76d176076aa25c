/*
 * Init picks the gesture from the surrounding list, SetEnable binds or unbinds ClickSelf to it,
 * and ClickSelf plays the manager's sequence. Update works alongside each frame: it matches the
 * button's alpha to manager.isPlaying, repeats the guide hint when idle, and ends the click once
 * the pointer is released. Init belongs before SetEnable, because Bind chooses its event source
 * from the flags Init derives.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A list button step that starts another step sequence when it is dragged across its list (or pressed,
/// outside any list). It hides itself while that sequence plays and never ends by itself.
/// </summary>
public class DragBtnSwitch : UIInteractiveItem
{
    const float HintSeconds = 5;

    public bool isClicked;
    /// <summary>The sequence it starts.</summary>
    public UIInteractiveManager manager;
    public float lastClickTime = 1;
    public GuideInfo guideInfo;
    public bool HideUIWhenDrag;
    public MyMessage ClickMsg = new();
    public bool isPointCheck;
    public bool isVerticalCheck;
    public bool isHorizontalCheck;

    public override void Init()
    {
        base.Init();
        var acting = This;
        // Alpha 0 keeps the image unseen while still giving pointer raycasts a graphic to hit.
        if (acting.GetComponent<Image>() == null) acting.AddComponent<Image>().color = new Color(1, 1, 1, 0);
        var list = acting.GetComponentInParent<ScrollRect>();
        // A vertical list sets isHorizontalCheck, so scrolling along the list does not count as a
        // pull. Flags are only switched on here; ones already set stay set, and Bind prefers
        // horizontal over vertical over press.
        if (list == null) isPointCheck = true;
        else if (list.vertical) isHorizontalCheck = true;
        else isVerticalCheck = true;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        var acting = This;
        var group = acting.GetComponent<CanvasGroup>();
        if (value)
        {
            if (group != null) group.blocksRaycasts = true;
            lastClickTime = Time.time;
            Bind(true);
            return;
        }
        if (group != null) group.blocksRaycasts = false;
        Bind(false);
        Tweens.KillTarget(acting.transform, true);
        MyTamsel.Fade(acting.transform, 1, 0.2f);
    }

    void Bind(bool bind)
    {
        var acting = This;
        if (isHorizontalCheck || isVerticalCheck)
        {
            // The judge changes its listener count on every add and remove, and those counts
            // decide its 3:1 dominance test, so binds and unbinds must stay paired.
            var judge = acting.GetOrAddComponent<DragDirectionCheckBtn>();
            if (isHorizontalCheck)
            {
                if (bind) judge.AddHorizontalListener(ClickSelf); else judge.RemoveHorizontalListener(ClickSelf);
            }
            else if (bind) judge.AddVerticalListener(ClickSelf);
            else judge.RemoveVerticalListener(ClickSelf);
        }
        else if (isPointCheck)
        {
            var relay = acting.GetOrAddComponent<PointerDown>();
            relay.trigger.RemoveListener(ClickSelf);
            if (bind) relay.trigger.AddListener(ClickSelf);
        }
    }

    protected override void Update()
    {
        var acting = This.transform;
        if (manager != null)
        {
            float alpha = manager.isPlaying ? 0 : 1;
            if (acting.GetOrAddComponent<CanvasGroup>().alpha != alpha) MyTamsel.Fade(acting, alpha, 0);
        }
        // Enabled at 10 s and left alone, the hint plays at about 15 s, then 20 s; a click or a
        // held pull restarts the wait.
        if (guideInfo != null && guideInfo.guideType != GuideType.Null && Time.time >= lastClickTime + HintSeconds)
        {
            lastClickTime = Time.time;
            guideInfo.Play();
        }
        if (!isClicked) return;
        lastClickTime = Time.time;
        // isClicked survives until release, so the main view hidden by ClickSelf returns only
        // then.
        if (PointerFollow.Held) return;
        isClicked = false;
        if (HideUIWhenDrag) ShowMainView(true);
    }

    /// <summary>Starts the sequence: the action bound to the judge or to the press.</summary>
    public void ClickSelf()
    {
        isClicked = true;
        if (manager != null) manager.Play();
        lastClickTime = Time.time;
        ClickMsg?.SendMessage();
        if (HideUIWhenDrag) ShowMainView(false);
    }

    public void ClickEnd()
    {
        isClicked = false;
        if (HideUIWhenDrag) ShowMainView(true);
    }

    static void ShowMainView(bool show)
    {
        if (show) UIView.Show();
        else UIView.Hide();
    }
}
