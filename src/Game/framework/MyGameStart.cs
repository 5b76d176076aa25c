using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Sends <see cref="myMessage"/> <see cref="delayTime"/> seconds of game time after the scene starts.</summary>
public class MyGameStart : MonoBehaviour
{
    public MyMessage myMessage = new();
    public float delayTime;

    protected override void Start() => Scheduler.Run(this, delayTime, () => myMessage?.SendMessage());
}
