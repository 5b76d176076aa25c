using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Test component: logs every general game event it hears while enabled.</summary>
public class ReceiveTest : MonoBehaviour
{
    Action<GameEvent> listener;

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    public void OnEvent(GameEvent e) => Debug.Log(" Receive message: " + e.EventName);
}
