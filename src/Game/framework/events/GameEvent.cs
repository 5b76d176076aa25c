using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The event bus's general named game event.</summary>
public struct GameEvent
{
    public string EventName;

    public GameEvent(string eventName) { EventName = eventName; }

    public static void Trigger(string eventName) => EventBus.Trigger(new GameEvent(eventName));
}
