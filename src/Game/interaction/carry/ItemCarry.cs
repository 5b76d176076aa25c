using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A hand step that carries goods one at a time: the hand (the acting object) follows the held finger; over
/// a goods area it picks the goods up, over the inventory it drops them in, where
/// <see cref="ItemEntersInventory"/> swallows them. Steps: 1 looking, 2 carrying, 3 delivered (back to 1
/// 0.5 s later). Letting go puts carried goods back and ends the step. Without an inventory each goods
/// object vanishes as it is picked up.
/// </summary>
public class ItemCarry : UIInteractiveItem
{
    const float GoodsReturnSeconds = 0.5f;
    const float NextRoundSeconds = 0.5f;

    public bool isActive;
    /// <summary>A short pause (the hand's animation): no following, no tests.</summary>
    public bool isAction;
    /// <summary>With <see cref="FollowStartType.ClickStart"/> a release also puts the hand back to its local origin.</summary>
    public FollowStartType followStartType = FollowStartType.AutoStart;
    /// <summary>The goods areas (its targets are the goods objects).</summary>
    public MyTriggerCheck myTriggerCheck = new();
    /// <summary>The inventory area.</summary>
    public MyTriggerCheck myTriggerCheck2 = new();
    /// <summary>1 looking for goods, 2 carrying goods, 3 goods delivered.</summary>
    public int currentStep;
    /// <summary>The goods, filled at <see cref="Init"/> from the goods areas.</summary>
    public List<GameObject> goodsList = new();
    /// <summary>Receives "AnimPlay" and "AnimStop".</summary>
    public GameObject Hand;
    /// <summary>Where carried goods are held; the acting object when unset.</summary>
    public Transform HandContent;
    public float HandAnimTime = 0.1f;
    /// <summary>The inventory, with an <see cref="ItemEntersInventory"/>, a <see cref="ViewItemDisplay"/> and a <see cref="UIScaleAnim"/>; optional.</summary>
    public GameObject InventoryGO;
    /// <summary>End point of the drag hint; the inventory's position at <see cref="Init"/>.</summary>
    public Vector3 InventoryDisplayPos;
    /// <summary>The goods in the hand.</summary>
    public Transform? goods;
    public Transform? goodsParentOld;
    public Vector3 goodsPositionOld;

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
        myTriggerCheck2.InitWithGO(gameObject);
        myTriggerCheck2.InTriggerEvent.AddListener(InTrigger2);
        InitGoodsAnim();
        InitInvAnim();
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
        if (currentStep < 2) myTriggerCheck.Check();
        else if (currentStep == 2) myTriggerCheck2.Check();
    }

    /// <summary>Looking for goods: an arrow at the nearest goods area, the goods pulse.</summary>
    public void ToStep1()
    {
        GoodsAreas();
        CarryTools.ArrowAtNearest(This.transform, areas);
        HandAnimPlay(false);
        currentStep = 1;
        GoodsAnimPlay(true);
    }

    /// <summary>Goods picked up: the inventory shows and pulses, with a hint towards it; without one the goods vanish.</summary>
    public void ToStep2()
    {
        CarryTools.EndGuide();
        MyPlaySound.Play("doudou");
        HandAnimPlay(true);
        ActionStart();
        Invoke(nameof(ActionEnd), HandAnimTime);
        currentStep = 2;
        GoodsAnimPlay(false);
        if (InventoryGO != null)
        {
            InvAnimPlay(true);
            InvShow(true);
            var guide = Guide.Instance;
            if (guide != null) guide.CreateAt(transform.position, InventoryDisplayPos);
        }
        else
        {
            if (goods != null) Destroy(goods.gameObject);
            goods = null;
            Invoke(nameof(ToStep3), HandAnimTime);
        }
    }

    /// <summary>Goods delivered: the inventory pulses and the hand looks again 0.5 s later.</summary>
    public void ToStep3()
    {
        Debug.Log("Step2");
        currentStep = 3;
        InvAnimPlay(true);
        Invoke(nameof(ToStep1), NextRoundSeconds);
    }

    /// <summary>A goods area reached while looking: the goods go into the hand.</summary>
    public void InTrigger(Vector3 position, GameObject collisionGO)
    {
        if (collisionGO == null || currentStep >= 2 || goods != null) return;
        goods = collisionGO.transform;
        goodsParentOld = goods.parent;
        goodsPositionOld = goods.localPosition;
        goods.SetParent(HandContent, true);
        goods.localPosition = Vector3.zero;
        CarryTools.Tell(goods.gameObject, "PickUp");
        ToStep2();
    }

    /// <summary>The inventory reached while carrying: it swallows the goods, which are not tested again.</summary>
    public void InTrigger2(Vector3 position, GameObject collisionGO)
    {
        if (goods == null || currentStep != 2) return;
        var delivered = goods.gameObject;
        var enters = InventoryGO != null ? InventoryGO.GetComponent<ItemEntersInventory>() : null;
        if (enters != null) enters.Enter(goods);
        var targets = myTriggerCheck.targetTriggers;
        if (targets != null)
            for (int i = 0; i < targets.Length; i++)
                if (targets[i] == delivered) targets[i] = null;
        goods = null;
        ToStep3();
    }

    /// <summary>The release: carried goods glide back to where they were; the inventory hides; the step ends.</summary>
    public void Cancel()
    {
        if (goods != null)
        {
            var back = goods;
            goods = null;
            back.SetParent(goodsParentOld, true);
            back.TweenLocalMove(goodsPositionOld, GoodsReturnSeconds);
            CarryTools.Tell(back.gameObject, "PickDown");
            MyPlaySound.Play("doudou");
        }
        InvShow(false);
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

    public void HandAnimPlay(bool value) => CarryTools.Tell(Hand, value ? "AnimPlay" : "AnimStop");

    /// <summary>Every goods not yet delivered pulses (or stops pulsing).</summary>
    public void GoodsAnimPlay(bool value)
    {
        foreach (var go in goodsList)
        {
            if (!StillOut(go)) continue;
            var pulse = go.GetComponent<UIScaleAnim>();
            if (pulse == null) continue;
            if (value) pulse.Play();
            else pulse.Stop();
        }
    }

    public void InvAnimPlay(bool value)
    {
        if (InventoryGO == null) return;
        var pulse = InventoryGO.GetComponent<UIScaleAnim>();
        if (pulse == null) return;
        if (value) pulse.Play();
        else pulse.Stop();
    }

    public void InvShow(bool value)
    {
        if (InventoryGO == null) return;
        var view = InventoryGO.GetComponent<ViewItemDisplay>();
        if (view == null) return;
        if (value) view.Show();
        else view.Hide();
    }

    /// <summary>Each goods object gets a pulse of its own, off until asked for, and joins <see cref="goodsList"/>.</summary>
    public void InitGoodsAnim()
    {
        var targets = myTriggerCheck.targetTriggers;
        if (targets == null) return;
        foreach (var go in targets)
        {
            if (go == null) continue;
            var pulse = go.GetOrAddComponent<UIScaleAnim>();
            pulse.scaleMin = new Vector3(0.8f, 0.8f, 1);
            pulse.scaleMax = new Vector3(1.2f, 1.2f, 1);
            pulse.autoStart = false;
            if (!goodsList.Contains(go)) goodsList.Add(go);
        }
    }

    public void InitInvAnim()
    {
        if (InventoryGO == null) return;
        InventoryDisplayPos = InventoryGO.transform.position;
        InventoryGO.GetOrAddComponent<UIScaleAnim>().autoStart = false;
    }

    void GoodsAreas()
    {
        areas.Clear();
        foreach (var go in goodsList)
            if (StillOut(go) && go.GetComponent<Collider2D>() != null) areas.Add(go.transform);
    }

    // Delivered goods are emptied from the area list; until the inventory removes them they are no hint.
    bool StillOut(GameObject go) =>
        go != null && (myTriggerCheck.targetTriggers == null || Array.IndexOf(myTriggerCheck.targetTriggers, go) >= 0);
}
