using M4 = System.Numerics.Matrix4x4;
using NV3 = System.Numerics.Vector3;

namespace Hangar.Engine;

/// <summary>
/// A 2D collider following its object's transform (position, z rotation, scale), on the object's layer.
/// It takes part in queries and trigger contacts while enabled on an active object. No rigid-body dynamics.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
    public Vector2 offset;

    /// <summary>The world box around the collider as its transform stands now.</summary>
    public Bounds bounds
    {
        get
        {
            var s = WorldShape();
            var c = (s.Min + s.Max) / 2;
            return new Bounds(new Vector3(c.x, c.y, transform.position.z), s.Max - s.Min);
        }
    }

    /// <summary>Does the collider cover the world point? False while it is disabled, inactive or destroyed.</summary>
    public bool OverlapPoint(Vector2 point) => InWorld && WorldShape().Contains(point);

    /// <summary>Enabled, on an active scene object, not destroyed.</summary>
    internal bool InWorld => !destroyed && enabled && !gameObject.isAsset && gameObject.activeInHierarchy;

    internal abstract Shape2D WorldShape();

    /// <summary>The world shape for this frame's trigger contacts, built in a buffer the collider keeps.</summary>
    internal virtual Shape2D ContactShape() => WorldShape();

    /// <summary>
    /// The shape and trigger flag trigger contacts saw last, and the contact round they saw them in: a collider seen
    /// unchanged in the round before needs no new overlap tests against others that are unchanged too.
    /// </summary>
    internal Vector2[]? seenPoints;
    internal Vector2 seenCenter;
    internal float seenRadius;
    internal bool seenTrigger;
    internal int seenRound = -1;

    /// <summary>Every collider made in this world joins its list, so trigger contacts need no scene search.</summary>
    protected Collider2D() => Runtime.Current.colliders.Add(this);

    internal static Vector2 Apply(in M4 m, float x, float y)
    {
        var r = NV3.Transform(new NV3(x, y, 0), m);
        return new Vector2(r.X, r.Y);
    }
}
