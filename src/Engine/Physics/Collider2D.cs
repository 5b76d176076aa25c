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

    /// <summary>Every collider made in this world joins its list, so trigger contacts need no scene search.</summary>
    protected Collider2D() => Runtime.Current.colliders.Add(this);

    internal static Vector2 Apply(in M4 m, float x, float y)
    {
        var r = NV3.Transform(new NV3(x, y, 0), m);
        return new Vector2(r.X, r.Y);
    }
}

public class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;

    Vector2[]? contactCorners;

    internal override Shape2D WorldShape() => Shape2D.Polygon(Corners(new Vector2[4]));
    internal override Shape2D ContactShape() => Shape2D.Polygon(Corners(contactCorners ??= new Vector2[4]));

    Vector2[] Corners(Vector2[] into)
    {
        var m = transform.localToWorldMatrix;
        float hx = size.x / 2, hy = size.y / 2, ox = offset.x, oy = offset.y;
        into[0] = Apply(m, ox - hx, oy - hy); into[1] = Apply(m, ox - hx, oy + hy);
        into[2] = Apply(m, ox + hx, oy + hy); into[3] = Apply(m, ox + hx, oy - hy);
        return into;
    }
}

public class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    /// <summary>The radius grows with the larger of the x and y scales, so the circle stays round.</summary>
    internal override Shape2D WorldShape()
    {
        var s = transform.lossyScale;
        return Shape2D.Circle(Apply(transform.localToWorldMatrix, offset.x, offset.y), radius * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.y)));
    }
}

/// <summary>A closed outline through <see cref="points"/> (local to the object); it may be concave.</summary>
public class PolygonCollider2D : Collider2D
{
    public Vector2[] points = Array.Empty<Vector2>();

    Vector2[]? contactPoints;

    internal override Shape2D WorldShape() => Shape2D.Polygon(Points(new Vector2[(points ?? Array.Empty<Vector2>()).Length]));

    internal override Shape2D ContactShape()
    {
        int n = (points ?? Array.Empty<Vector2>()).Length;
        if (contactPoints == null || contactPoints.Length != n) contactPoints = new Vector2[n];
        return Shape2D.Polygon(Points(contactPoints));
    }

    Vector2[] Points(Vector2[] into)
    {
        var src = points ?? Array.Empty<Vector2>();
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < src.Length; i++) into[i] = Apply(m, src[i].x + offset.x, src[i].y + offset.y);
        return into;
    }
}

/// <summary>Layer names and masks (32 layers).</summary>
public struct LayerMask
{
    public int value;
    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new() { value = v };
    static readonly string[] names = { "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI" };
    public static string LayerToName(int layer) => layer >= 0 && layer < names.Length ? names[layer] : "";
    public static int NameToLayer(string name) => Array.IndexOf(names, name) is var i && i >= 0 && name.Length > 0 ? i : -1;
    public static int GetMask(params string[] layerNames)
    {
        int m = 0;
        foreach (var n in layerNames) { int l = NameToLayer(n); if (l >= 0) m |= 1 << l; }
        return m;
    }
}
