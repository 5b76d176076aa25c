namespace Hangar.Engine;

/// <summary>One hit of a pointer ray: the graphic's object, where, and how it sorts.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public Canvas? canvas;
    /// <summary>Draw position of the graphic in the frame (larger is drawn later, on top).</summary>
    public int depth;
    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector2 screenPosition;
    public readonly bool isValid => gameObject != null;
}
