using M4 = System.Numerics.Matrix4x4;
using NV3 = System.Numerics.Vector3;

namespace Hangar.Engine;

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
