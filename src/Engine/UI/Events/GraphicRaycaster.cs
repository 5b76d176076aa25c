namespace Hangar.Engine;

/// <summary>Marks a canvas as receiving pointer events. Every canvas is hit-tested; this exists for scene data.</summary>
public class GraphicRaycaster : MonoBehaviour
{
    public bool ignoreReversedGraphics = true;
}
