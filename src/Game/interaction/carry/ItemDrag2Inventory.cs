using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The recipe of a carry-into-the-inventory chore: each time the inventory has swallowed goods it looks
/// under <see cref="GoodsParent"/>, and when no goods area is left it moves the sequences on, cheers and
/// sends <see cref="finMsg"/>, once.
/// </summary>
public class ItemDrag2Inventory : MonoBehaviour
{
    public Transform StartBtn;
    public Transform Hand;
    /// <summary>Declared for scenes; not read.</summary>
    public Transform HandContent;
    public Transform GoodsParent;
    /// <summary>Declared for scenes; not read.</summary>
    public GameObject[] GoodsArray = Array.Empty<GameObject>();
    public Transform Inventory;
    /// <summary>Declared for scenes; not read.</summary>
    public string EnterInvSound = "";
    public MyMessage finMsg = new();
    public SceneEvent finEvent = new();

    ItemEntersInventory? enters;

    protected override void Start()
    {
        enters = Inventory != null ? Inventory.GetComponent<ItemEntersInventory>() : null;
        if (enters == null)
        {
            Debug.LogWarning(name + ": the inventory has no ItemEntersInventory");
            return;
        }
        enters.finishEvent.AddListener(FinishCheck);
    }

    public void FinishCheck()
    {
        if (CarryTools.AnyAreaLeft(GoodsParent)) return;
        CarryTools.AdvanceSequences(StartBtn, Hand);
        MyPlaySound.PlayDef(SoundName.Cheer);
        if (enters != null) enters.finishEvent.RemoveListener(FinishCheck);
        finMsg?.SendMessage();
        finEvent.Invoke();
    }
}
