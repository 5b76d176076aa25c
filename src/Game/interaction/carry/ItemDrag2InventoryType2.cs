using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The recipe of a pile-to-pile chore: when the last end pile is full it plays the small success and
/// sends <see cref="finishMessage"/>. <see cref="EditorInit"/> sets the piles and the hand up.
/// </summary>
public class ItemDrag2InventoryType2 : MonoBehaviour
{
    public const string CheckPointName = "CheckPoint";

    public Transform[] StartInvs = Array.Empty<Transform>();
    public Transform[] EndInvs = Array.Empty<Transform>();
    public Transform Hand;
    public MyMessage finishMessage = new();

    Action finish;

    protected override void Start()
    {
        if (EndInvs == null) return;
        finish ??= Finish;
        foreach (var pile in EndInvs)
        {
            var inventory = pile != null ? pile.GetComponent<ItemInventory>() : null;
            if (inventory == null) continue;
            inventory.fullEvent.RemoveListener(finish);
            inventory.fullEvent.AddListener(finish);
        }
    }

    /// <summary>Finishes when every end pile is at or above its capacity; otherwise nothing.</summary>
    public void Finish()
    {
        if (EndInvs == null) return;
        foreach (var pile in EndInvs)
        {
            var inventory = pile != null ? pile.GetComponent<ItemInventory>() : null;
            if (inventory != null && inventory.itemCount < inventory.itemCountMax) return;
        }
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        finishMessage?.SendMessage();
    }

    /// <summary>
    /// Authoring: every pile gets an <see cref="ItemInventory"/>; the hand gets a "CheckPoint" child, an
    /// <see cref="ItemCarryHand"/> and an <see cref="ItemCarry2"/> that starts on a press, aimed at the start
    /// and end piles through that point.
    /// </summary>
    public void EditorInit()
    {
        foreach (var pile in Piles(StartInvs)) pile.GetOrAddComponent<ItemInventory>();
        foreach (var pile in Piles(EndInvs)) pile.GetOrAddComponent<ItemInventory>();
        if (Hand == null) return;
        var point = Hand.FindOrAddChildRect(CheckPointName);
        Hand.GetOrAddComponent<ItemCarryHand>();
        var carry = Hand.GetOrAddComponent<ItemCarry2>();
        carry.followStartType = FollowStartType.ClickStart;
        carry.StartingPoint = new MyTriggerCheck { targetTriggers = Objects(StartInvs), checkPoint = point };
        carry.EndPoint = new MyTriggerCheck { targetTriggers = Objects(EndInvs), checkPoint = point };
        carry.Hand = Hand.gameObject;
    }

    static IEnumerable<Transform> Piles(Transform[] piles)
    {
        if (piles == null) yield break;
        foreach (var pile in piles) if (pile != null) yield return pile;
    }

    static GameObject[] Objects(Transform[] piles) => Piles(piles).Select(p => p.gameObject).ToArray();
}
