using System.Diagnostics.CodeAnalysis;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One assembly step: every direct child of <see cref="DragItemParent"/> is a draggable item (a small step
/// sequence of its own), every <see cref="ItemFinish"/> under <see cref="TargetParent"/> a spot to fill.
/// Inert until <see cref="Play"/>; the <see cref="StepFinish"/> on the same object reports the end.
/// </summary>
public class RepeatedlyDragItemToChange : UniversalGame
{
    public Transform DragItemParent;
    public Transform TargetParent;
    public bool closeWhenFinish = true;
    public bool unRayWhenFinish;
    /// <summary>With <see cref="unRayWhenFinish"/>: switch the items' parent off at the end.</summary>
    public bool disableDrag;
    /// <summary>With <see cref="unRayWhenFinish"/>: switch the spots' parent off at the end.</summary>
    public bool disableTarget;
    /// <summary>Send "AnimPlay" to every item on <see cref="Play"/>.</summary>
    public bool useAnim = true;
    /// <summary>Show arrows at the items whenever a check finds spots still empty.</summary>
    public bool GuideWhen;
    public bool isAnimPlaying;

    /// <summary>Seconds between the finish event and hiding the step.</summary>
    protected virtual float HideDelay => 0.1f;

    StepFinish? stepFinish => GetComponent<StepFinish>();

    /// <summary>The finish message of the <see cref="StepFinish"/> on this object.</summary>
    [MaybeNull] public MyMessage finMsg
    {
        get => stepFinish?.finishMessage;
        set { var s = stepFinish; if (s != null) s.finishMessage = value; }
    }

    public override SceneEvent? GetFinEvent() => stepFinish?.finishEvent;

    public override void SetFinEvent(SceneEvent e)
    {
        var s = stepFinish;
        if (s != null) s.finishEvent = e;
    }

    protected override void Awake()
    {
        // Nothing can be picked up before Play.
        if (DragItemParent != null) DragItemParent.GetOrAddComponent<CanvasGroup>().blocksRaycasts = false;
        if (GuideWhen && stepFinish is { } s) s.checkEvent.AddListener(ShowGuide);
    }

    public override void Play()
    {
        if (DragItemParent != null)
        {
            var group = DragItemParent.GetComponent<CanvasGroup>();
            if (group != null) group.blocksRaycasts = true;
            foreach (var manager in DragItemParent.GetComponentsInChildren<UIInteractiveManager>()) manager.Play();
        }
        if (useAnim) AnimPlay();
        if (TargetParent != null)
        {
            foreach (var col in TargetParent.GetComponentsInChildren<Collider2D>())
            {
                col.enabled = true;
                var group = col.GetComponent<CanvasGroup>();
                if (group != null) group.blocksRaycasts = true;
            }
        }
        GetComponent<ViewDisplay>()?.Show();
        GetComponent<ViewItemDisplay>()?.Show();

        var s = stepFinish;
        if (s == null) return;
        if (closeWhenFinish) s.finishEvent.AddListener(HideSelf);
        if (unRayWhenFinish) s.finishEvent.AddListener(UnRaySelf);
    }

    /// <summary>Sends "AnimPlay" once to the step manager, else the drag item, of every item.</summary>
    public void AnimPlay()
    {
        if (isAnimPlaying) return;
        isAnimPlaying = true;
        if (DragItemParent == null) return;
        for (int i = 0; i < DragItemParent.childCount; i++)
        {
            var child = DragItemParent.GetChild(i);
            Component? target = child.GetComponentInChildren<UIInteractiveManager>();
            if (target == null) target = child.GetComponentInChildren<DragItem>();
            if (target != null) MyMessage.SendMessageOneTime(target.gameObject, "AnimPlay");
        }
    }

    /// <summary>Sends "AnimStop" to the step manager of every item.</summary>
    public void AnimStop()
    {
        if (!isAnimPlaying) return;
        isAnimPlaying = false;
        if (DragItemParent == null) return;
        for (int i = 0; i < DragItemParent.childCount; i++)
        {
            var manager = DragItemParent.GetChild(i).GetComponentInChildren<UIInteractiveManager>();
            if (manager != null) MyMessage.SendMessageOneTime(manager.gameObject, "AnimStop");
        }
    }

    /// <summary>Half a second later, an arrow at every visible item that still has a step manager.</summary>
    public void ShowGuide()
    {
        MyDeferon.Run(this, 0.5f, () =>
        {
            if (DragItemParent == null) return;
            var guide = Guide.Instance;
            if (guide == null) return;
            for (int i = 0; i < DragItemParent.childCount; i++)
            {
                var child = DragItemParent.GetChild(i);
                if (child.GetComponentInChildren<UIInteractiveManager>() == null) continue;
                var group = child.GetComponent<CanvasGroup>();
                if (group != null && group.alpha <= 0) continue;
                guide.CreateArrowAt(child);
            }
        });
    }

    public void Finish() => stepFinish?.Finish();

    public void HideSelf() => MyDeferon.Run(this, HideDelay, () => Hide());

    public void UnRaySelf()
    {
        if (disableDrag && DragItemParent != null) DragItemParent.gameObject.SetActive(false);
        if (disableTarget && TargetParent != null) TargetParent.gameObject.SetActive(false);
    }
}
