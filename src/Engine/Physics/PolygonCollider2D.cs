/*
 * Carries the local points, shifted by the offset, into world space as a polygon, treating null
 * points as an empty outline that covers nothing.
 */
using M4 = System.Numerics.Matrix4x4;
using NV3 = System.Numerics.Vector3;

namespace Hangar.Engine;

/// <summary>A closed outline through <see cref="points"/> (local to the object); it may be concave.</summary>
public class PolygonCollider2D : Collider2D
{
    public Vector2[] points = Array.Empty<Vector2>();

    Vector2[]? contactPoints;

    internal override Shape2D WorldShape() => Shape2D.Polygon(Points(new Vector2[(points ?? Array.Empty<Vector2>()).Length]));

    internal override Shape2D ContactShape()
    {
        int n = (points ?? Array.Empty<Vector2>()).Length;
        // The length must equal the point count, because the shape reads the whole array and
        // leftover corners would join the outline; an unchanged count reuses the buffer.
        if (contactPoints == null || contactPoints.Length != n) contactPoints = new Vector2[n];
        return Shape2D.Polygon(Points(contactPoints));
    }

    /// <summary>
    /// Needs a buffer at least as long as the points.
    /// </summary>
    Vector2[] Points(Vector2[] into)
    {
        var src = points ?? Array.Empty<Vector2>();
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < src.Length; i++) into[i] = Apply(m, src[i].x + offset.x, src[i].y + offset.y);
        return into;
    }
}
