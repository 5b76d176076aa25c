using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The language-change event on the event bus; "UpdateValue" means the language has changed.</summary>
public struct MyLanguageEvent
{
    public const string UpdateValueName = "UpdateValue";
    public string EventName;
    /// <summary>The one record reused for every raise, one in each world.</summary>
    public static ref MyLanguageEvent e => ref record.Value;
    static readonly WorldRecord<MyLanguageEvent> record = new();

    public MyLanguageEvent(string eventName) { EventName = eventName; }

    public static void UpdateValue() => Trigger(UpdateValueName);

    public static void Trigger(string eventName)
    {
        e.EventName = eventName;
        EventBus.Trigger(e);
    }
}
