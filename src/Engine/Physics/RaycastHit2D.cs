namespace Hangar.Engine;

/// <summary>One collider found by a cast. Converts to false when nothing was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    /// <summary>Where the cast met the collider (the start when it began inside).</summary>
    public Vector2 point;
    /// <summary>World units from the cast's start to the contact.</summary>
    public float distance;

    public readonly Transform? transform => collider != null ? collider.transform : null;
    public static implicit operator bool(RaycastHit2D h) => h.collider != null;
}
