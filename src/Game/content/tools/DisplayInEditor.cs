using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Seen only while the scene is edited: fully transparent in the game.</summary>
public class DisplayInEditor : MonoBehaviour
{
    protected override void Awake() => MyTamsel.FadeImmediate(transform, 0);

    public void Play() { }
}
