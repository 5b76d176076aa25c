using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Sends <see cref="myMessage"/> and moves on.</summary>
public class SendMessageOneTime : UIInteractiveItem
{
    public MyMessage myMessage = new();

    public override void Play()
    {
        base.Play();
        myMessage?.SendMessage();
        NextStep();
    }
}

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

/// <summary>Starts something elsewhere with <see cref="messageInfo"/> and waits until that calls <see cref="GoOn"/>.</summary>
public class CallExternalMethod : UIInteractiveItem
{
    public MyMessage messageInfo = new();

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (value) messageInfo?.SendMessage();
    }

    public void GoOn() => NextStep();
}
