using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A decoration picker: a scroll list of parts to drag onto one target. The list sweeps over its items as it
/// opens; the finish button shows at the target's first change after <see cref="Play"/>, and pressing it closes the picker.
/// </summary>
public class ScrollViewWithDressUpBtn : MonoBehaviour
{
    /// <summary>The target; it carries a <see cref="ChangeDisplayManager"/>.</summary>
    public GameObject triggerGameObject;
    public bool isHorizontal;
    /// <summary>The finish button, shown and hidden through its display.</summary>
    public GameObject finishBtn;
    public MyMessage finMsg = new();
    public SceneEvent finEvent = new();
    public bool scrollShowAllItem = true;
    public DIYParticle dIYParticlePrefab;
    /// <summary>The picker was closed.</summary>
    public bool viewIsHide;
    /// <summary>The finish button was shown in this opening.</summary>
    public bool finishBtnShow;
    /// <summary>Glows on the places that take this picker's looks, shown while it is open.</summary>
    public GameObject[] targetHints = Array.Empty<GameObject>();

    ChangeDisplayManager? listened;

    protected override void Start()
    {
        if (finishBtn == null) return;
        var view = finishBtn.GetComponent<ViewItemDisplay>();
        if (view != null) view.HideImmediately();
    }

    public void Play()
    {
        viewIsHide = false;
        finishBtnShow = false;
        GetComponent<ViewItemDisplay>()?.Show();
        ShowHints(true);
        var list = GetComponent<SampleScrollView2>();
        if (list != null)
        {
            list.ToBottom();
            MyDeferon.Run(this, 0.5f, () => { if (list != null) list.ToTop(); });
        }
        if (finishBtn == null) return;

        // One listener each, however often the picker opens.
        if (listened != null) listened.changeDisplayEvent.RemoveListener(TargetChangeDisplay);
        listened = triggerGameObject != null ? triggerGameObject.GetComponent<ChangeDisplayManager>() : null;
        if (listened != null) listened.changeDisplayEvent.AddListener(TargetChangeDisplay);
        var press = finishBtn.GetOrAddComponent<PointerDown>();
        press.trigger.RemoveListener(finishBtnClick);
        press.trigger.AddListener(finishBtnClick);
    }

    /// <summary>The target changed its look: the first time in this opening, the finish button shows.</summary>
    public void TargetChangeDisplay()
    {
        if (finishBtnShow || finishBtn == null) return;
        finishBtnShow = true;
        finishBtn.GetOrAddComponent<ViewItemDisplay>().Show();
    }

    public void finishBtnClick()
    {
        if (viewIsHide) return;
        viewIsHide = true;
        ShowHints(false);
        finMsg.SendMessage();
        finEvent.Invoke();
        GetComponent<ViewItemDisplay>()?.Hide();
        var btnView = finishBtn != null ? finishBtn.GetComponent<ViewItemDisplay>() : null;
        if (btnView != null && btnView.isShowing) btnView.Hide();
    }

    void ShowHints(bool show)
    {
        foreach (var hint in targetHints)
            if (hint != null) hint.SetActive(show);
    }

    /// <summary>Aims the picker, its click messages and its drag copies at another target.</summary>
    public void ChangeTriggerGameObject(GameObject newTarget)
    {
        triggerGameObject = newTarget;
        var creator = GetComponent<ScrollViewWithDragCreateBtn>();
        if (creator != null) creator.triggerGameObject = newTarget;
        foreach (var btn in GetComponentsInChildren<ButtonWithEvent>(true))
        {
            btn.clickMsg ??= new MyMessage();
            btn.clickMsg.TargetGO = newTarget;
        }
        foreach (var c in GetComponentsInChildren<DragBtnCreater>(true))
        {
            var copy = c.prafeb != null ? c.prafeb.GetComponent<DragBtn>() : null;
            if (copy == null) continue;
            copy.myTriggerCheck ??= new MyTriggerCheck();
            copy.myTriggerCheck.targetTriggers = newTarget != null ? new[] { newTarget } : Array.Empty<GameObject>();
        }
        if (finishBtn != null) finishBtn.GetOrAddComponent<ViewItemDisplay>().HideImmediately();
        finishBtnShow = false;
    }
}
