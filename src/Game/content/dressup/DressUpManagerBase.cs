using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A listener of <see cref="DressUpEvent"/>: it hears the events only while it is enabled.</summary>
public class DressUpManagerBase : MonoBehaviour
{
    Action<DressUpEvent> listener;

    public virtual void OnEvent(DressUpEvent e) => Debug.Log(" Receive message: " + e.EventName);

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }
}
