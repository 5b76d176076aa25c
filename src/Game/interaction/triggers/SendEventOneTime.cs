using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Calls <see cref="eventName"/> by name on <see cref="triggerGO"/> and moves on.</summary>
public class SendEventOneTime : UIInteractiveItem
{
    public GameObject triggerGO;
    public string eventName = "Play";

    public override void Play()
    {
        base.Play();
        if (triggerGO != null) triggerGO.SendMessage(eventName, SendMessageOptions.RequireReceiver);
        else Debug.Log("triggerGO is null");
        NextStep();
    }
}
