using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A step that never ends by itself; scenes call <see cref="SendEvent"/> and advance it.</summary>
public class UIInteractiveTriggerItem : UIInteractiveItem
{
    public GameObject triggerGO;
    public string triggerEventName = "Play";

    public virtual void SendEvent()
    {
        if (triggerGO == null) return;
        triggerGO.SendMessage(triggerEventName, SendMessageOptions.RequireReceiver);
    }
}
