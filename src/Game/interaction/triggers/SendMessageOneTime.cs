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
