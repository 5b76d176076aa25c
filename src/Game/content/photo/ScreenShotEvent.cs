using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Photo mode opening ("OpenScreenShot") and closing ("CloseScreenShot") on the event bus.</summary>
public struct ScreenShotEvent
{
    public const string OpenName = "OpenScreenShot";
    public const string CloseName = "CloseScreenShot";

    public string EventName;
    /// <summary>The one record reused for every raise, one in each world.</summary>
    public static ref ScreenShotEvent e => ref record.Value;
    static readonly WorldRecord<ScreenShotEvent> record = new();

    public ScreenShotEvent(string eventName) { EventName = eventName; }

    public static void SendEvent(bool isOpen) => Trigger(isOpen ? OpenName : CloseName);

    public static void Trigger(string eventName)
    {
        e.EventName = eventName;
        EventBus.Trigger(e);
    }
}
