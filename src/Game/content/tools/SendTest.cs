using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Test component: raises the general game event "Test message！" when it starts.</summary>
public class SendTest : MonoBehaviour
{
    public const string TestMessage = "Test message！";

    protected override void Start()
    {
        Debug.Log(" Send message");
        GameEvent.Trigger(TestMessage);
    }
}
