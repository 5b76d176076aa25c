using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Test component: a line between two points whose finish raises <see cref="finEvent"/>.</summary>
public class TestLine : MonoBehaviour
{
    public Transform startPos;
    public Transform endPos;
    public Image image;
    public SceneEvent finEvent = new();

    public void Finish() => finEvent.Invoke();

    public void Play() { }
}
