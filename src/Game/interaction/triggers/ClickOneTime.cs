/*
 * Turns a click or press on the acting object into the end of a step, a message, or both. Init
 * gives the object an image to hit, SetEnable binds and unbinds OnClick, and Update runs the idle
 * guide and the hiding while a manager plays. SetEnable, Update and OnClick share lastClickTime,
 * the start of the idle wait.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A step that ends on a click (or a press) of its acting object.</summary>
public class ClickOneTime : UIInteractiveItem
{
    /// <summary>Listen to pointer-down instead of the button click.</summary>
    public bool IsPointerDown;
    /// <summary>
    /// Set by OnClick in pointer-down mode, cleared on release or disable; while set, it keeps
    /// restarting the idle wait.
    /// </summary>
    public bool isClicked;
    /// <summary>A click ends the step.</summary>
    public bool oneTimeFinish = true;
    public MyMessage clickEvent = new();
    /// <summary>Hide the acting object while <see cref="manager"/> plays.</summary>
    public bool isActivationManager;
    public UIInteractiveManager manager;
    public float lastClickTime = 1;
    public GuideInfo guideInfo = new();

    Action clickHandler;
    Action ClickHandler => clickHandler ??= OnClick;

    public override void Init()
    {
        base.Init();
        var target = This;
        if (target.GetComponent<Image>() == null)
        {
            // Fully transparent, so the pointer has something to hit while the look stays the
            // same.
            var image = target.AddComponent<Image>();
            var c = image.color;
            c.a = 0;
            image.color = c;
        }
    }

    public override void SetEnable(bool value)
    {
        var target = This;
        var group = target.GetComponent<CanvasGroup>();
        if (value)
        {
            enabled = true;
            if (group != null) group.blocksRaycasts = true;
            lastClickTime = Time.time;
            // Unbinding first keeps repeated enabling from stacking listeners, which would run
            // OnClick twice per click.
            Unbind(target);
            if (IsPointerDown) target.GetOrAddComponent<PointerDown>().trigger.AddListener(ClickHandler);
            else target.GetOrAddComponent<Button>().onClick.AddListener(ClickHandler);
        }
        else
        {
            enabled = false;
            if (group != null) group.blocksRaycasts = false;
            Unbind(target);
            isClicked = false;
            if (isActivationManager)
            {
                Tweens.KillTarget(target.transform, true);
                MyTamsel.Fade(target, 1, 0.2f);
            }
        }
    }

    void Unbind(GameObject target)
    {
        // Looks only at the component IsPointerDown selects now, so the flag must not change while
        // bound.
        if (IsPointerDown) target.GetComponent<PointerDown>()?.trigger.RemoveListener(ClickHandler);
        else target.GetComponent<Button>()?.onClick.RemoveListener(ClickHandler);
    }

    protected override void Update()
    {
        var target = This;
        if (isActivationManager)
        {
            Tweens.KillTarget(target.transform, true);
            bool hide = manager != null && manager.isPlaying;
            MyTamsel.Fade(target, hide ? 0 : 1, 0.2f);
        }
        // Enabled at 10 s and left alone, the guide plays at about 15 s and again at 20 s.
        if (guideInfo != null && !guideInfo.isNull && Time.time >= lastClickTime + 5)
        {
            lastClickTime = Time.time;
            guideInfo.Play();
        }
        if (isClicked)
        {
            lastClickTime = Time.time;
            if (!Input.PointerHeld) isClicked = false;
        }
    }

    void OnClick()
    {
        if (IsPointerDown) isClicked = true;
        // Comes before the message, so its receivers run after NextStep has returned.
        if (oneTimeFinish) NextStep();
        clickEvent?.SendMessage();
        lastClickTime = Time.time;
    }
}
