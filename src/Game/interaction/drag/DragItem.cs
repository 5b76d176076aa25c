using System.Diagnostics.CodeAnalysis;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A UI element the child picks up, carries above the rest of the UI and brings near its targets
/// (an <see cref="ItemActionTrigger"/> on it or a child tests the reach); it flies home on release
/// and reports when no target is left.
/// </summary>
public class DragItem : MonoBehaviour
{
    /// <summary>Sorting order of the item's own canvas while it is carried.</summary>
    public const int DragSortingOrder = 88;

    public Transform UIIcon;
    public Transform DragImage;
    public bool AutoPlay;
    public bool AutoBackWhenCancel = true;
    /// <summary>Home position, local to <see cref="oldParent"/>; taken at start.</summary>
    public Vector3 defPos;
    public bool ShakeWhenDisable = true;
    public bool MarkWhenFinish;
    public bool MarkWhenCall;
    public Transform? mark;
    public float backHomeTime = 0.2f;
    public bool isActive;
    public bool isPickUp;
    public bool isInAction;
    public SceneEvent ChildActionStartEvent = new();
    public SceneEvent ChildActionStopEvent = new();
    public Transform? oldParent;
    /// <summary>True: the pivot sits under the pointer; false: the grab offset stays.</summary>
    public bool autoCloseMousePos = true;
    /// <summary>Item position minus pointer position at pick-up, world units, z 0.</summary>
    public Vector3 touchOffsetPos;
    public bool ChangeTopCanvasWhenDrag = true;
    public List<Canvas> m_changeOrderCanvasList;
    public bool HideUIWhenDrag;
    public MyMessage finMsg = new();
    public SceneEvent finEvent = new();
    public bool isFinish;
    public int lastSiblingIndex;
    public bool isBackHomeAniming;

    Action dragStartAction;
    Action DragStartAction => dragStartAction ??= DragStart;

    public bool UseMark => MarkWhenFinish || MarkWhenCall;

    /// <summary>The target list of the item's trigger; none when it has no trigger.</summary>
    [MaybeNull] public List<Transform> targetTrans
    {
        get { var t = Trigger; return t != null ? t.targetTrans : null; }
        set { var t = Trigger; if (t != null) t.targetTrans = value; }
    }

    /// <summary>Canvases below the item (inactive ones too) that sort on their own; rebuilt while empty.</summary>
    public List<Canvas> changeOrderCanvasList
    {
        get
        {
            if (m_changeOrderCanvasList == null || m_changeOrderCanvasList.Count == 0)
            {
                m_changeOrderCanvasList = new List<Canvas>();
                foreach (var c in GetComponentsInChildren<Canvas>(true))
                    if (c.gameObject != gameObject && c.overrideSorting) m_changeOrderCanvasList.Add(c);
            }
            return m_changeOrderCanvasList;
        }
    }

    ItemActionTrigger? Trigger => GetComponentInChildren<ItemActionTrigger>(true);
    PointerDown Relay => this.GetOrAddComponent<PointerDown>();
    CanvasGroup Group => this.GetOrAddComponent<CanvasGroup>();
    Canvas OwnCanvas => this.GetOrAddComponent<Canvas>();
    static bool PointerHeld => Input.GetMouseButton(0) || Input.touchCount > 0;

    protected override void Start()
    {
        if (UseMark)
        {
            if (mark == null) mark = transform.Find("Mark");
            if (mark != null) MyTamsel.FadeImmediate(mark, 0);
        }
        oldParent = transform.parent;
        if (UIIcon != null && DragImage != null)
        {
            MyTamsel.FadeImmediate(UIIcon, 1);
            MyTamsel.FadeWithRay(DragImage, 0, 0);
            UIIcon.gameObject.SetActive(true);
            DragImage.gameObject.SetActive(false);
        }
        if (AutoPlay) Play();
        else BindDragStart();
        if (ChangeTopCanvasWhenDrag)
        {
            var canvas = OwnCanvas;
            canvas.overrideSorting = true;
            canvas.sortingOrder = DragSortingOrder;
            canvas.overrideSorting = false;
            this.GetOrAddComponent<GraphicRaycaster>();
        }
        defPos = transform.localPosition;
    }

    /// <summary>Makes the item ready to be picked up, with exactly one code binding on its press relay.</summary>
    public void Play()
    {
        isActive = true;
        var relay = Relay;
        relay.trigger.RemoveAllListeners();
        relay.trigger.AddListener(DragStartAction);
    }

    /// <summary>Pick-up on a press; an item that is not active refuses with a shake.</summary>
    public virtual void DragStart()
    {
        if (!isActive)
        {
            if (ShakeWhenDisable)
            {
                MyTamsel.PunchRotation(UIIcon != null ? UIIcon : transform);
                MyPlaySound.PlayDef(SoundName.Error);
            }
            return;
        }

        Tweens.KillTarget(transform);
        if (UIIcon != null && DragImage != null)
        {
            MyTamsel.FadeImmediate(UIIcon, 0);
            MyTamsel.FadeImmediate(DragImage, 1);
            UIIcon.gameObject.SetActive(false);
            DragImage.gameObject.SetActive(true);
        }
        isPickUp = true;
        ChildActionStartEvent.Invoke();
        Group.blocksRaycasts = false;
        if (ChangeTopCanvasWhenDrag)
        {
            lastSiblingIndex = transform.GetSiblingIndex();
            MoveUnderRoot();
            foreach (var c in changeOrderCanvasList) if (c != null) c.overrideSorting = false;
            OwnCanvas.overrideSorting = true;
        }
        if (HideUIWhenDrag) UIView.Hide();
        var offset = transform.position - CoordinateConversion.Screen2World(Input.mousePosition);
        offset.z = 0;
        touchOffsetPos = offset;
    }

    protected override void Update()
    {
        if (!isActive || !isPickUp || isInAction) return;
        if (PointerHeld)
        {
            Vector3 screen = Input.touchCount > 0 ? (Vector3)Input.GetTouch(0).position : Input.mousePosition;
            transform.position = CoordinateConversion.Screen2World(screen);
            var local = transform.localPosition;
            local.z = 0;
            if (!autoCloseMousePos) local += touchOffsetPos / CoordinateConversion.UIDistance2World;
            transform.localPosition = local;
        }
        else if (AutoBackWhenCancel) BackHome();
        else DragEnd();
    }

    /// <summary>Flies home in <see cref="backHomeTime"/>; finishes at the start of the flight when no target is left.</summary>
    public void BackHome()
    {
        BackHomeSetting(backHomeTime);
        var trigger = Trigger;
        if (trigger != null && (trigger.targetTrans == null || trigger.targetTrans.Count == 0)) PlayNext();
    }

    public void BackHomeImmediate() => BackHomeSetting(0);

    /// <summary>The return: presses do nothing until it ends, <paramref name="duration"/> seconds later (never inside this call).</summary>
    public virtual void BackHomeSetting(float duration)
    {
        UnbindDragStart();
        isBackHomeAniming = true;
        DragEnd();
        if (duration > 0)
        {
            transform.TweenLocalMove(defPos, duration);
            transform.TweenLocalRotate(Vector3.zero, duration);
        }
        else
        {
            transform.localPosition = defPos;
            transform.localRotation = Quaternion.identity;
        }
        MyDeferon.Run(this, duration, BackHomeEnd);
    }

    void BackHomeEnd()
    {
        if (UIIcon != null && DragImage != null)
        {
            MyTamsel.FadeImmediate(UIIcon, 1);
            UIIcon.gameObject.SetActive(true);
            MyTamsel.FadeImmediate(DragImage, 0);
            DragImage.gameObject.SetActive(false);
        }
        if (isFinish && MarkWhenFinish && mark != null) ShowMark();
        BindDragStart();
        isBackHomeAniming = false;
    }

    /// <summary>Puts the item down where it is, under its home parent.</summary>
    public void DragEnd()
    {
        if (HideUIWhenDrag) UIView.Show();
        if (ChangeTopCanvasWhenDrag)
        {
            foreach (var c in changeOrderCanvasList) if (c != null) c.overrideSorting = true;
            OwnCanvas.overrideSorting = false;
            // Back to its place among its siblings, when it was taken away from them.
            if (transform.parent != oldParent)
            {
                transform.SetParent(oldParent, true);
                transform.SetSiblingIndex(lastSiblingIndex);
            }
        }
        Group.blocksRaycasts = true;
        isInAction = false;
        if (transform.parent != oldParent) transform.SetParent(oldParent, true);
        isPickUp = false;
        ChildActionStopEvent.Invoke();
    }

    /// <summary>Freezes the item where it is while a target reacts.</summary>
    public void ActionStart()
    {
        isInAction = true;
        if (ChangeTopCanvasWhenDrag) OwnCanvas.overrideSorting = false;
    }

    public void ActionEnd() => isInAction = false;

    /// <summary>Called by a reaction when it is done: the item goes on to its next target, or home when none is left.</summary>
    public void ContinueCtrl()
    {
        isInAction = false;
        if (ChangeTopCanvasWhenDrag) OwnCanvas.overrideSorting = false;
        Group.blocksRaycasts = true;
        MoveUnderRoot();
        var trigger = Trigger;
        if (trigger != null) trigger.ContinueCtrl();
    }

    /// <summary>Finishes the item: the finish message, then the finish event.</summary>
    public void PlayNext()
    {
        isActive = false;
        isFinish = true;
        finMsg?.SendMessage();
        finEvent.Invoke();
    }

    /// <summary>
    /// Glides to <paramref name="target"/>; aligned, to the target plus twice the pivot's offset from the
    /// check point (the item itself stands in for a missing trigger or check point).
    /// </summary>
    public void MoveTo(Transform target, float duration, bool AlignedCheckPoint)
    {
        if (target == null) return;
        var end = target.position;
        if (AlignedCheckPoint)
        {
            var trigger = Trigger;
            var check = trigger != null && trigger.checkPoint != null ? trigger.checkPoint : transform;
            var offset = transform.position - check.position;
            offset.z = 0;
            end += 2 * offset;
        }
        transform.TweenMove(end, duration);
    }

    /// <summary>A new home parent, and the item moves under it now (world placement kept).</summary>
    public void ChangeParent(Transform parentNew)
    {
        oldParent = parentNew;
        transform.SetParent(parentNew, true);
    }

    public void ChangeOldParent(Transform parentNew) => oldParent = parentNew;

    public void ShowMark() => RewardMarkShow.Play(this, mark, null, fadeIn: true);

    public void ShowMark(Vector3 startPos) => RewardMarkShow.Play(this, mark, startPos, fadeIn: true);

    string GuideKey => gameObject.name + "_DragItemGuide";

    Transform? FirstTarget
    {
        get { var list = targetTrans; return list != null && list.Count > 0 ? list[0] : null; }
    }

    /// <summary>One drag-hand hint from the item to its first target.</summary>
    public void ShowGuide()
    {
        var first = FirstTarget;
        var guide = Guide.Instance;
        if (first == null || guide == null) return;
        guide.CreateAt(transform.position, first.position);
    }

    /// <summary>The drag-hand hint from the item to its first target, repeated until <see cref="HideGuideLoop"/>.</summary>
    public void ShowGuideLoop()
    {
        var first = FirstTarget;
        var guide = Guide.Instance;
        if (first == null || guide == null) return;
        guide.CreateAtLoop(transform, first, GuideKey);
    }

    public void HideGuideLoop()
    {
        var guide = Guide.Instance;
        if (guide != null) guide.Cancel(GuideKey);
    }

    void BindDragStart()
    {
        var relay = Relay;
        relay.trigger.RemoveListener(DragStartAction);
        relay.trigger.AddListener(DragStartAction);
    }

    void UnbindDragStart() => Relay.trigger.RemoveListener(DragStartAction);

    void MoveUnderRoot()
    {
        var root = transform.root;
        if (root != transform && transform.parent != root) transform.SetParent(root, true);
    }
}
