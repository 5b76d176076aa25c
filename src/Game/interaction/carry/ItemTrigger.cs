using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A hand step that applies a tool to goods one after another: the hand follows the held finger; over a
/// goods area the hand plays its tool animation, then the goods play theirs ("AnimPlay") and stop being
/// areas, and <see cref="finishCheckMsg"/> goes out. Steps: 1 looking, 2 applying (<see cref="animTime"/>),
/// 3 applied (back to 1 at once). Letting go ends the step.
/// </summary>
public class ItemTrigger : UIInteractiveItem
{
    public bool isActive;
    public bool isAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    /// <summary>The goods areas.</summary>
    public MyTriggerCheck myTriggerCheck = new();
    /// <summary>1 looking, 2 applying, 3 applied.</summary>
    public int currentStep;
    /// <summary>The goods the guide arrows point at.</summary>
    public List<GameObject> goodsList = new();
    /// <summary>Receives "AnimPlay" and "AnimStop".</summary>
    public GameObject Hand;
    /// <summary>The acting object when unset.</summary>
    public Transform HandContent;
    public float animTime = 0.2f;
    /// <summary>Sent after each goods is done.</summary>
    public MyMessage finishCheckMsg = new();
    /// <summary>Pass the goods object with "AnimPlay".</summary>
    public bool sendTrigger2Hand;
    /// <summary>Snap the hand onto the goods while the tool plays.</summary>
    public bool autoCloseToTrigger;
    /// <summary>Offset of that snap, in UI units.</summary>
    public Vector3 triggerPosOffset;
    /// <summary>Declared for scenes; not read.</summary>
    public bool IsInOrderTrigger;
    public Transform? goods;

    bool initialised;
    readonly List<Transform> areas = new();

    bool ClickStart => followStartType == FollowStartType.ClickStart;

    public override void Init()
    {
        if (initialised) return;
        initialised = true;
        base.Init();
        myTriggerCheck.InitWithGO(gameObject);
        myTriggerCheck.InTriggerEvent.AddListener(InTrigger);
        if (HandContent == null) HandContent = This.transform;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (value)
        {
            ToStep1();
            goods = null;
            isAction = false;
        }
        isActive = value;
    }

    protected override void Update()
    {
        if (!isActive || isAction) return;
        if (!CarryTools.FollowWhileHeld(This.transform, ClickStart, ref isActive))
        {
            Cancel();
            SetEnable(false);
            return;
        }
        if (currentStep <= 1) myTriggerCheck.Check();
    }

    /// <summary>Looking: an arrow at the nearest goods area; the goods hints show.</summary>
    public void ToStep1()
    {
        areas.Clear();
        foreach (var go in goodsList)
            if (go != null && go.GetComponent<Collider2D>() != null) areas.Add(go.transform);
        CarryTools.ArrowAtNearest(This.transform, areas);
        CarryTools.Tell(Hand, "AnimStop");
        currentStep = 1;
        GoodsAnimPlay(true);
    }

    /// <summary>A goods area reached while looking: the tool plays on it for <see cref="animTime"/>.</summary>
    public void InTrigger(Vector3 position, GameObject collisionGO)
    {
        if (collisionGO == null || currentStep > 1) return;
        CarryTools.EndGuide();
        goods = collisionGO.transform;
        HandAnimPlay(collisionGO, true);
        isAction = true;
        Invoke(nameof(ActionEnd), animTime);
        currentStep = 2;
        GoodsAnimPlay(false);
        Invoke(nameof(ToStep3), animTime);
    }

    /// <summary>
    /// The tool has played: the goods play theirs and lose their area at once, so a finish check reached
    /// through <see cref="finishCheckMsg"/> already counts them as done.
    /// </summary>
    public void ToStep3()
    {
        currentStep = 3;
        if (goods != null)
        {
            var go = goods.gameObject;
            CarryTools.Tell(go, "AnimPlay");
            var box = go.GetComponent<BoxCollider2D>();
            if (box != null) DestroyImmediate(box);
            var area = go.GetComponent<TriggerActivation>();
            if (area != null) DestroyImmediate(area);
        }
        goods = null;
        finishCheckMsg?.SendMessage();
        Invoke(nameof(ToStep1), 0);
    }

    /// <summary>The release: a tool application under way is dropped; the step ends.</summary>
    public void Cancel()
    {
        if (currentStep == 2) CancelInvoke(nameof(ToStep3));
        GoodsAnimPlay(false);
        NextStep();
    }

    public void StartNewRound()
    {
        ToStep1();
        goods = null;
    }

    public void ActionStart() => isAction = true;

    public void ActionEnd() => isAction = false;

    /// <summary>"AnimPlay" (with the goods when <see cref="sendTrigger2Hand"/>) or "AnimStop" to the hand; with <see cref="autoCloseToTrigger"/> the hand snaps onto the goods first.</summary>
    public void HandAnimPlay(GameObject collisionGO, bool value)
    {
        if (!value)
        {
            CarryTools.Tell(Hand, "AnimStop");
            return;
        }
        if (autoCloseToTrigger && Hand != null && collisionGO != null)
            Hand.transform.position = collisionGO.transform.position + triggerPosOffset * CoordinateConversion.UIDistance2World;
        CarryTools.Tell(Hand, "AnimPlay", sendTrigger2Hand ? collisionGO : null);
    }

    /// <summary>Guide arrows at every goods still an area (true), or the guide ended (false).</summary>
    public void GoodsAnimPlay(bool value)
    {
        var guide = Guide.Instance;
        if (guide == null) return;
        bool any = false;
        foreach (var go in goodsList)
        {
            if (go == null || go.GetComponent<TriggerActivation>() == null) continue;
            any = true;
            if (value) guide.CreateArrowAt(go.transform);
        }
        if (!value && any) guide.End();
    }
}
