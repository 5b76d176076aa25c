/*
 * Stores a box as its centre and half-size and derives both corners on each read, so moving the
 * centre moves the whole box.
 */
namespace Hangar.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

    /// <summary>
    /// The setter keeps the centre, so the box changes equally on both sides.
    /// </summary>
    public Vector3 size { readonly get => extents * 2; set => extents = value * 0.5f; }
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public readonly bool Contains(Vector3 p) =>
        p.x >= center.x - extents.x && p.x <= center.x + extents.x &&
        p.y >= center.y - extents.y && p.y <= center.y + extents.y &&
        p.z >= center.z - extents.z && p.z <= center.z + extents.z;

    /// <summary>
    /// Boxes that only touch count as intersecting, just as Contains accepts a point on a face.
    /// </summary>
    public readonly bool Intersects(Bounds o) =>
        min.x <= o.max.x && max.x >= o.min.x && min.y <= o.max.y && max.y >= o.min.y && min.z <= o.max.z && max.z >= o.min.z;

    /// <summary>Grows the box to include <paramref name="p"/>.</summary>
    public void Encapsulate(Vector3 p)
    {
        // Both corners are read before the centre changes, since each is computed from it.
        var lo = min; var hi = max;
        lo = new Vector3(MathF.Min(lo.x, p.x), MathF.Min(lo.y, p.y), MathF.Min(lo.z, p.z));
        hi = new Vector3(MathF.Max(hi.x, p.x), MathF.Max(hi.y, p.y), MathF.Max(hi.z, p.z));
        center = (lo + hi) * 0.5f; extents = (hi - lo) * 0.5f;
    }

    /// <summary>The smallest box holding every point (a zero box at the origin for none).</summary>
    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return default;
        // Starts at the first point because a default box would pull in the origin: x values 2 and
        // 6 give centre 4, extents 2.
        var b = new Bounds(points[0], Vector3.zero);
        for (int i = 1; i < points.Length; i++) b.Encapsulate(points[i]);
        return b;
    }

    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
