/*
 * Turns a box, sized and offset in local space, into a four-cornered world polygon through the
 * object's matrix, so it follows rotation and scale.
 */
using M4 = System.Numerics.Matrix4x4;
using NV3 = System.Numerics.Vector3;

namespace Hangar.Engine;

public class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;

    Vector2[]? contactCorners;

    internal override Shape2D WorldShape() => Shape2D.Polygon(Corners(new Vector2[4]));
    /// <summary>
    /// Refills one kept array, so each call overwrites the corners of the shape returned before.
    /// </summary>
    internal override Shape2D ContactShape() => Shape2D.Polygon(Corners(contactCorners ??= new Vector2[4]));

    Vector2[] Corners(Vector2[] into)
    {
        var m = transform.localToWorldMatrix;
        float hx = size.x / 2, hy = size.y / 2, ox = offset.x, oy = offset.y;
        // Corners go round the outline in turn; another order would make its edges cross.
        into[0] = Apply(m, ox - hx, oy - hy); into[1] = Apply(m, ox - hx, oy + hy);
        into[2] = Apply(m, ox + hx, oy + hy); into[3] = Apply(m, ox + hx, oy - hy);
        return into;
    }
}
