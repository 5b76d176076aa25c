namespace Hangar.Engine;

/// <summary>Raw device state a host writes; the frame loop latches it once per frame.</summary>
public sealed class InputState
{
    public Vector2 mousePosition;
    public readonly bool[] mouseButtons = new bool[3];
    public readonly List<Touch> touches = new();
    public readonly HashSet<KeyCode> keys = new();
    public float scroll;
}
