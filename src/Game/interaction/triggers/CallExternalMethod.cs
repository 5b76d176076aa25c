using Hangar.Engine;

namespace Hangar.Game;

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
