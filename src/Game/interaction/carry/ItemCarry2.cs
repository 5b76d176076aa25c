using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A hand that moves units between counted piles (<see cref="ItemInventory"/>): pressed, it follows the
/// finger; over a start pile with units it takes one, over an end pile with space it drops it there.
/// Steps: 1 looking, 2 carrying (after a 0.2 s pause), 3 delivered and at once 1 again. Letting go puts
/// a carried unit back on the pile it came from and the hand looks again.
/// </summary>
public class ItemCarry2 : MonoBehaviour
{
    const float PickUpPauseSeconds = 0.2f;

    public bool isActive;
    public bool isAction;
    /// <summary>With <see cref="FollowStartType.ClickStart"/> letting go stops the hand until the next press.</summary>
    public FollowStartType followStartType = FollowStartType.AutoStart;
    /// <summary>The start piles.</summary>
    public MyTriggerCheck StartingPoint = new();
    /// <summary>The end piles.</summary>
    public MyTriggerCheck EndPoint = new();
    /// <summary>1 looking for a unit, 2 carrying, 3 delivered.</summary>
    public int currentStep;
    /// <summary>The hand picture; receives "AnimPlay", "AnimStop", "ShowItem" and "HideItem".</summary>
    public GameObject Hand;
    public string pickUpSound = "shua";
    public string pickDownSound = "shua";
    public bool isHaveGoods;
    /// <summary>The pile the unit in the hand came from.</summary>
    public ItemInventory? fromInv;
    /// <summary>With <see cref="FollowStartType.ClickStart"/>, letting go puts the hand back to its local origin.</summary>
    public bool resetPosWhenCancel = true;
    /// <summary>Declared for scenes; not used.</summary>
    public Transform goods, goodsParentOld;
    /// <summary>Declared for scenes; not used.</summary>
    public Vector3 goodsPositionOld;

    bool initialised;
    bool wasHeld;
    Action pressHandler;
    readonly List<Transform> piles = new();

    bool ClickStart => followStartType == FollowStartType.ClickStart;

    protected override void Start()
    {
        Init();
        if (Hand == null) return;
        var relay = Hand.GetOrAddComponent<PointerDown>();
        pressHandler ??= HandleOrvaneAction;
        relay.trigger.RemoveListener(pressHandler);
        relay.trigger.AddListener(pressHandler);
    }

    public void Init()
    {
        if (initialised) return;
        initialised = true;
        StartingPoint.InitWithGO(gameObject);
        StartingPoint.InTriggerEvent.AddListener(InTrigger);
        EndPoint.InitWithGO(gameObject);
        EndPoint.InTriggerEvent.AddListener(InTrigger2);
    }

    /// <summary>The press on the hand: it follows and looks for a unit.</summary>
    public void HandleOrvaneAction() => StartNewRound();

    public void StartNewRound()
    {
        isActive = true;
        isAction = false;
        wasHeld = true;
        ToStep1();
    }

    protected override void Update()
    {
        if (!isActive || isAction) return;
        if (PointerFollow.Held)
        {
            wasHeld = true;
            if (Hand != null) PointerFollow.MoveUnderPointer(Hand.transform);
        }
        else if (wasHeld)
        {
            // Let go: one cancel per release.
            wasHeld = false;
            if (ClickStart)
            {
                isActive = false;
                if (resetPosWhenCancel && Hand != null) Hand.transform.localPosition = Vector3.zero;
            }
            Cancel();
        }
        if (!isActive) return;
        if (currentStep < 2) StartingPoint.Check();
        else if (currentStep == 2) EndPoint.Check();
    }

    public void ActionStart() => isAction = true;

    public void ActionEnd() => isAction = false;

    /// <summary>Looking: an arrow at the nearest pile to take from.</summary>
    public void ToStep1()
    {
        GuideFullInv();
        HandAnimPlay(false);
        currentStep = 1;
    }

    /// <summary>A unit taken: a short pause, then an arrow at the nearest pile with space.</summary>
    public void ToStep2()
    {
        CarryTools.EndGuide();
        MyPlaySound.Play(pickUpSound);
        HandAnimPlay(true);
        ActionStart();
        Invoke(nameof(ActionEnd), PickUpPauseSeconds);
        currentStep = 2;
        GuideEmptyInv();
    }

    /// <summary>A unit delivered: the hand looks again at once.</summary>
    public void ToStep3()
    {
        MyPlaySound.Play(pickDownSound);
        Debug.Log("Step2");
        currentStep = 3;
        GuideFullInv();
        HandAnimPlay(false);
        currentStep = 1;
    }

    /// <summary>A start pile reached: a unit is taken when it has one.</summary>
    public void InTrigger(Vector3 position, GameObject pile)
    {
        if (pile == null || isHaveGoods || currentStep >= 2) return;
        var inventory = pile.GetComponent<ItemInventory>();
        if (inventory == null || !inventory.HaveItem()) return;
        ToStep2();
        inventory.RemoveItem();
        fromInv = inventory;
        isHaveGoods = true;
        CarryTools.Tell(Hand, "ShowItem");
    }

    /// <summary>An end pile reached while carrying: the unit goes there when it has space.</summary>
    public void InTrigger2(Vector3 position, GameObject pile)
    {
        if (pile == null || !isHaveGoods) return;
        var inventory = pile.GetComponent<ItemInventory>();
        if (inventory == null || !inventory.HaveSpace()) return;
        inventory.AddItem();
        fromInv = null;
        isHaveGoods = false;
        CarryTools.Tell(Hand, "HideItem");
        ToStep3();
    }

    /// <summary>Letting go: a unit in the hand goes back to its pile, and the hand looks again.</summary>
    public void Cancel()
    {
        if (isHaveGoods)
        {
            if (fromInv != null) fromInv.AddItem();
            isHaveGoods = false;
            fromInv = null;
            currentStep = 1;
        }
        CarryTools.Tell(Hand, "HideItem");
    }

    public void HandAnimPlay(bool value) => CarryTools.Tell(Hand, value ? "AnimPlay" : "AnimStop");

    /// <summary>An arrow at the nearest start pile that holds a unit.</summary>
    public void GuideFullInv() => ArrowAtPile(StartingPoint, wantUnits: true);

    /// <summary>An arrow at the nearest end pile with space.</summary>
    public void GuideEmptyInv() => ArrowAtPile(EndPoint, wantUnits: false);

    void ArrowAtPile(MyTriggerCheck check, bool wantUnits)
    {
        if (Guide.Instance == null || Hand == null || check.targetTriggers == null) return;
        piles.Clear();
        foreach (var go in check.targetTriggers)
        {
            var inventory = go != null ? go.GetComponent<ItemInventory>() : null;
            if (inventory == null) continue;
            if (wantUnits ? inventory.HaveItem() : inventory.HaveSpace()) piles.Add(inventory.transform);
        }
        CarryTools.ArrowAtNearest(Hand.transform, piles);
    }
}
