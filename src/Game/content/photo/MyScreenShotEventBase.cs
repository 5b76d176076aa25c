using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Base of the listeners to <see cref="ScreenShotEvent"/>: listens while enabled.</summary>
public class MyScreenShotEventBase : MonoBehaviour
{
    Action<ScreenShotEvent> listener;

    public virtual void OnEvent(ScreenShotEvent e) => Debug.Log(" Receive message: " + e.EventName);

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }
}
