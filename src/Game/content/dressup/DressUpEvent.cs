using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The one event the parts of the catalogue dress-up talk through: "ChangeType" carries the chosen category,
/// "ChangeItem" the chosen garment's id. The record <see cref="e"/> serves every raise, so each keeps the other
/// field of the last raise.
/// </summary>
public struct DressUpEvent
{
    public const string ChangeTypeName = "ChangeType";
    public const string ChangeItemName = "ChangeItem";

    public string EventName;
    public DressType dressType;
    public int itemId;

    public static ref DressUpEvent e => ref record.Value;
    static readonly WorldRecord<DressUpEvent> record = new();

    public DressUpEvent(string eventName)
    {
        EventName = eventName;
        dressType = DressType.Coat;
        itemId = 0;
    }

    public static void ChangeType(DressType type)
    {
        e.EventName = ChangeTypeName;
        e.dressType = type;
        EventBus.Trigger(e);
    }

    public static void ChangeItem(int id)
    {
        e.EventName = ChangeItemName;
        e.itemId = id;
        EventBus.Trigger(e);
    }

    public static void Trigger(string eventName)
    {
        e.EventName = eventName;
        EventBus.Trigger(e);
    }
}
