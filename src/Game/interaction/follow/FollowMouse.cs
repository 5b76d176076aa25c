using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A step whose acting object sticks to the pointer. In target mode it ends when the object comes within
/// <see cref="targetDistance"/> of a target point; in trigger mode it activates the 2D trigger areas it is
/// rubbed over and, with <see cref="useTriggerValue"/>, ends at the tenth in-trigger message. Targets and
/// areas are re-tested only after the object has moved more than <see cref="checkDistance"/> UI units.
/// </summary>
public class FollowMouse : UIInteractiveItem
{
    /// <summary>Tag of the delayed call that drops the raised sorting after a release.</summary>
    public const string ChangeOverrideSortingTag = "ChangeOverrideSorting";
    const int DragSortingOrder = 80;
    const float IdleShakeSeconds = 5;
    const float MoveToTargetSeconds = 0.5f;
    // Float noise must not turn a step of exactly the check distance into a check.
    const float DistanceTolerance = 1e-5f;

    public GameObject targetPosGO;
    public Transform[] targetPosGOArray = Array.Empty<Transform>();
    /// <summary>Reach in world units; 0 or less at <see cref="Init"/> takes the target's width.</summary>
    public float targetDistance = -1;
    public bool isDraging;
    /// <summary>Following is paused: moving onto the target, or waiting after a trigger hit.</summary>
    public bool inAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    public MyMessage actionMessage = new();
    public float actionWaitTime;
    public bool actionOneTimeDestory;
    public MyMessage cancelMessage = new();
    public bool NotCancel;
    public bool positionResetWhenUntouch;
    public bool oneTriggerOneTime;
    public bool isTriggerCheck;
    /// <summary>The point tested against trigger areas; unset means the acting object.</summary>
    public Transform Point;
    /// <summary>The only areas that count; empty means any object with a <see cref="TriggerActivation"/>.</summary>
    public Transform[] targetTriggers = Array.Empty<Transform>();
    public LayerMask castLayerMask;
    public float InTriggerWaitTime;
    public MyMessage InTriggerMessage = new();
    public MyMessage OutTriggerMessage = new();
    public bool useTriggerValue;
    public float triggerDurationTime = 1;
    public float lastSendTime;
    /// <summary>Rubbing progress, 0.1 per in-trigger message; kept when the step is played again.</summary>
    public float triggerValue;
    public bool isEffectTop;
    public GameObject triggerEffectPrefab;
    public Transform triggerExportPoint;
    public float triggerEffectLife = 5;
    public float triggerEffectCreateInterval = 0.5f;
    public float lastCreateTime;
    public string triggerSound = "";
    public bool ShakeWhenWait;
    public Canvas? mCanvas;
    public GameObject dragEffect;
    public SceneEvent dragStartEvent = new();
    public SceneEvent dragEndEvent = new();
    public MyMessage dragStartMsg = new();
    public MyMessage dragEndMsg = new();
    public bool isShowGuide = true;
    [NonSerialized] public Tween? tweener;
    public Vector3 lastPos;
    public float lastClickTime = 1;
    /// <summary>Movement in UI units between two tests.</summary>
    public float checkDistance = 20;
    public bool useParticleGuide;

    ScheduledCall? sortingReset;

    /// <summary>Seconds between two in-trigger messages.</summary>
    public float triggerMessageSendInterval => triggerDurationTime / 10;

    bool ClickStart => followStartType == FollowStartType.ClickStart;

    public override void Init()
    {
        base.Init();
        if (targetDistance <= 0)
        {
            if (targetPosGO != null) targetDistance = WidthInWorld(targetPosGO);
            else if (targetPosGOArray != null && targetPosGOArray.Length > 0 && targetPosGOArray[0] != null)
                targetDistance = WidthInWorld(targetPosGOArray[0].gameObject);
        }
        mCanvas = GetComponentInParent<Canvas>();
        if (triggerExportPoint == null) triggerExportPoint = transform;
    }

    static float WidthInWorld(GameObject go) =>
        go.GetOrAddComponent<RectTransform>().rect.width * CoordinateConversion.UIDistance2World;

    public override void SetEnable(bool value)
    {
        var acting = This;
        if (value)
        {
            base.SetEnable(true);
            lastClickTime = Time.time;
            if (ClickStart) BindPress(true);
            else
            {
                DragStart();
                Invoke(nameof(ShowGuide), 0.1f);
            }
            tweener.Kill();
            tweener = null;
            inAction = false;
            acting.GetOrAddComponent<CanvasGroup>().blocksRaycasts = true;
            if (!ClickStart)
            {
                acting.transform.position = PointerFollow.World;
                MyPlaySound.Play("doudou");
            }
            return;
        }

        base.SetEnable(false);
        if (ClickStart) BindPress(false);
        DragEnd();
        inAction = false;
        StopTriggerSound();
        acting.GetOrAddComponent<CanvasGroup>().blocksRaycasts = false;
    }

    public override void NextStep() => base.NextStep();

    void BindPress(bool bind)
    {
        var relay = This.GetOrAddComponent<PointerDown>();
        relay.trigger.RemoveListener(OnPointerDown);
        if (bind) relay.trigger.AddListener(OnPointerDown);
    }

    public void DragStart()
    {
        dragStartEvent?.Invoke();
        dragStartMsg?.SendMessage();
        isDraging = true;
        if (dragEffect != null)
        {
            dragEffect.SetActive(true);
            var particles = dragEffect.GetComponent<ParticleSystem>();
            if (particles != null) particles.Play();
        }
    }

    public void DragEnd()
    {
        dragEndEvent?.Invoke();
        dragEndMsg?.SendMessage();
        isDraging = false;
        if (dragEffect != null) dragEffect.SetActive(false);
    }

    /// <summary>The press on the acting object that starts following in click-start mode.</summary>
    public void OnPointerDown()
    {
        DragStart();
        MyPlaySound.Play("doudou");
        if (targetPosGO != null) Invoke(nameof(ShowGuide), 0.1f);
    }

    /// <summary>Sends <see cref="cancelMessage"/>; nothing else.</summary>
    public void Cancel() => cancelMessage?.SendMessage();

    protected override void Update()
    {
        var acting = This.transform;
        if (ShakeWhenWait && Time.time >= lastClickTime + IdleShakeSeconds)
        {
            lastClickTime = Time.time;
            MyTamsel.PunchRotation(acting);
        }
        if (!isDraging || inAction) return;

        if (!PointerFollow.Held)
        {
            if (ClickStart) DragEnd();
            if (!NotCancel)
            {
                cancelMessage?.SendMessage();
                SetEnable(false);
            }
            if (positionResetWhenUntouch) acting.localPosition = Vector3.zero;
            ScheduleSortingReset();
            return;
        }

        CancelSortingReset();
        var canvas = This.GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.overrideSorting = true;
            canvas.sortingOrder = DragSortingOrder;
        }
        lastClickTime = Time.time;
        PointerFollow.MoveUnderPointer(acting);

        if (Vector3.Distance(acting.position, lastPos) <= checkDistance * CoordinateConversion.UIDistance2World + DistanceTolerance) return;
        lastPos = acting.position;

        if (isTriggerCheck)
        {
            TriggerCheck();
            return;
        }
        if (targetPosGOArray != null && targetPosGOArray.Length > 0)
        {
            foreach (var target in targetPosGOArray)
            {
                if (target == null) continue;
                targetPosGO = target.gameObject;
                if (Distance2D(acting.position, target.position) < targetDistance)
                {
                    ActionStart();
                    return;
                }
            }
        }
        else if (targetPosGO != null && Distance2D(acting.position, targetPosGO.transform.position) < targetDistance)
            ActionStart();
    }

    static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.x, a.y), new Vector2(b.x, b.y));

    // One pending reset per release, tagged so that a cancel of all delayed calls by tag reaches it;
    // a new hold cancels only this step's own reset.
    void ScheduleSortingReset()
    {
        if (sortingReset != null && sortingReset.IsPending) return;
        var acting = This;
        sortingReset = Scheduler.Run(0.2f, () =>
        {
            var canvas = acting != null ? acting.GetComponent<Canvas>() : null;
            if (canvas != null) canvas.overrideSorting = false;
        }, ChangeOverrideSortingTag);
    }

    void CancelSortingReset()
    {
        sortingReset?.Kill();
        sortingReset = null;
    }

    /// <summary>A target is reached: pause following, send <see cref="actionMessage"/>, move onto the target and end the step.</summary>
    public void ActionStart()
    {
        inAction = true;
        actionMessage?.SendMessage();
        var acting = This.transform;
        if (actionOneTimeDestory)
        {
            MyTamsel.FadeImmediate(acting, 0);
            NextStep();
        }
        if (targetPosGO == null)
        {
            if (!actionOneTimeDestory) Invoke(nameof(NextStep), actionWaitTime);
            return;
        }
        tweener = acting.TweenMove(targetPosGO.transform.position, MoveToTargetSeconds).OnComplete(() =>
        {
            if (!actionOneTimeDestory) Invoke(nameof(NextStep), actionWaitTime);
        });
    }

    /// <summary>The end of a pause: following resumes.</summary>
    public void ActionEnd() => inAction = false;

    public void TriggerCheck() => TriggerCheck((Point != null ? Point : This.transform).position);

    public void TriggerCheck(Vector3 position)
    {
        bool listed = targetTriggers != null && targetTriggers.Length > 0;
        int mask = listed || castLayerMask.value == 0 ? Physics2D.DefaultRaycastLayers : castLayerMask.value;
        bool found = false;
        foreach (var hit in Physics2D.LinecastAll(position, position, mask))
        {
            var collider = hit.collider;
            if (collider == null) continue;
            bool produced = false;
            if (!listed)
            {
                var area = collider.GetComponent<TriggerActivation>();
                if (area != null)
                {
                    InTrigger(position, area);
                    produced = true;
                }
            }
            else
            {
                foreach (var listedTran in targetTriggers!)  // listed: set and not empty
                {
                    if (listedTran == null || listedTran != collider.transform) continue;
                    var area = collider.GetComponent<TriggerActivation>();
                    if (area == null)
                    {
                        Debug.LogError("FollowMouse: listed trigger " + collider.name + " has no TriggerActivation");
                        continue;
                    }
                    InTrigger(position, area);
                    produced = true;
                }
            }
            if (!produced) continue;
            found = true;
            if (oneTriggerOneTime) break;
        }
        if (!found) OutTrigger();
    }

    /// <summary>The tested point is inside <paramref name="triggerActivation"/>.</summary>
    public void InTrigger(Vector3 position, TriggerActivation triggerActivation)
    {
        if (triggerActivation != null) triggerActivation.Activation(position, gameObject);
        float now = Time.time;
        if (now > lastCreateTime + triggerEffectCreateInterval)
        {
            Debug.Log("Create Effect");
            lastCreateTime = now;
            if (triggerEffectPrefab != null) CreateTriggerEffect();
            CancelInvoke();
            if (!string.IsNullOrEmpty(triggerSound)) MyPlaySound.Play(triggerSound);
        }
        if (now > lastSendTime + triggerMessageSendInterval)
        {
            lastSendTime = now;
            InTriggerMessage?.SendMessage();
            if (useTriggerValue)
            {
                triggerValue += 0.1f;
                if (triggerValue >= 1) NextStep();
            }
        }
        if (InTriggerWaitTime > 0)
        {
            inAction = true;
            Invoke(nameof(ActionEnd), InTriggerWaitTime);
        }
    }

    void CreateTriggerEffect()
    {
        var parent = isEffectTop ? transform.root : transform.parent;
        var effect = Instantiate(triggerEffectPrefab, parent);
        effect.transform.position = (triggerExportPoint != null ? triggerExportPoint : transform).position;
        effect.SetActive(true);
        effect.GetOrAddComponent<ParticleSystem>().Play();
        effect.GetOrAddComponent<DestroyByTime>().time = triggerEffectLife;
    }

    /// <summary>A test found no area: the rubbing sound stops soon and <see cref="OutTriggerMessage"/> goes out.</summary>
    public void OutTrigger()
    {
        StopTriggerSound();
        OutTriggerMessage?.SendMessage();
    }

    public void ShowGuide()
    {
        if (!isShowGuide) return;
        var guide = Guide.Instance;
        if (guide == null) return;
        if (isTriggerCheck)
        {
            var closest = VectorTools.GetClosestTran(This.transform, targetTriggers);
            if (closest != null) guide.CreateArrowAt(closest);
        }
        else if (targetPosGO != null) guide.CreateArrowAt(targetPosGO.transform);
    }

    public void StartTriggerSound()
    {
        CancelInvoke();
        if (!string.IsNullOrEmpty(triggerSound)) MyPlaySound.Play(triggerSound);
    }

    public void StopTriggerSound() => Invoke(nameof(StopTriggerSoundInvoke), 0.5f);

    public void StopTriggerSoundInvoke()
    {
        if (!string.IsNullOrEmpty(triggerSound)) MyPlaySound.Stop(triggerSound);
    }

    public void ChangeSortingTop() { }

    public void ChangeSortingReduction() { }

    /// <summary>Authoring: a child "Point" becomes both the tested point and the effect point, unless both are set.</summary>
    public void AddPoint()
    {
        if (Point != null && triggerExportPoint != null) return;
        var point = transform.AddChildRect("Point");
        point.anchoredPosition = Vector2.zero;
        Point = point;
        triggerExportPoint = point;
    }

    /// <summary>Authoring: a child area of 100 × 100 UI units that becomes the target and the only listed trigger.</summary>
    public GameObject AddTriggerActivation()
    {
        var area = transform.AddChildRect("TriggerActivation");
        area.anchoredPosition = Vector2.zero;
        area.localScale = Vector3.one;
        area.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        area.gameObject.AddComponent<TriggerActivation>();
        targetPosGO = area.gameObject;
        targetTriggers = new Transform[] { area };
        return area.gameObject;
    }
}
