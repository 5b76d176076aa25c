using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The radio-group event on the event bus. One shared record <see cref="e"/> is filled and sent each time;
/// its one event name is "ClickItem".
/// </summary>
public struct GroupBtnEvent
{
    public const string ClickItemName = "ClickItem";

    public string EventName;
    public string groupId;
    public GameObject? clickGO;

    /// <summary>The one record reused for every send, one in each world.</summary>
    public static ref GroupBtnEvent e => ref record.Value;
    static readonly WorldRecord<GroupBtnEvent> record = new();

    public GroupBtnEvent(string eventName)
    {
        EventName = eventName;
        groupId = "";
        clickGO = null;
    }

    /// <summary>Sends "ClickItem" for <paramref name="groupId"/> with the clicked object.</summary>
    public static void Click(string groupId, GameObject clickGO)
    {
        e.EventName = ClickItemName;
        e.groupId = groupId;
        e.clickGO = clickGO;
        EventBus.Trigger(e);
    }

    /// <summary>Sets only the name; group and object stay those of the last send.</summary>
    public static void Trigger(string EventName)
    {
        e.EventName = EventName;
        EventBus.Trigger(e);
    }
}
