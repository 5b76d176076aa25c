using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Turns the messages "Play" and "End" into a show and a hide of the panel on this object.</summary>
public class ViewController : MonoBehaviour
{
    public void Play() => GetComponent<ViewDisplay>()?.Show();
    public void End() => GetComponent<ViewDisplay>()?.Hide();
}
