/*
 * Keeps a rotation as four floats and hands composing, inverting and slerping to System.Numerics,
 * converting with N on the way in and From on the way out. Angles that callers pass or read are in
 * degrees. Euler and eulerAngles are a pair that must share one axis order. The constructor does
 * not normalise, and a default value is all zeros rather than identity.
 */
namespace Hangar.Engine;

/// <summary>Rotation; stored as a unit quaternion, read back as Euler angles in [0, 360).</summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x, y, z, w;
    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    public static readonly Quaternion identity = new(0, 0, 0, 1);

    System.Numerics.Quaternion N => new(x, y, z, w);
    static Quaternion From(System.Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>Rotation by z, then x, then y (degrees).</summary>
    public static Quaternion Euler(float ex, float ey, float ez)
    {
        var qx = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitX, ex * Mathf.Deg2Rad);
        var qy = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, ey * Mathf.Deg2Rad);
        var qz = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, ez * Mathf.Deg2Rad);
        // The right factor acts first, so this turns about z, then x, then y. eulerAngles inverts
        // exactly this order, so the two must change together.
        return From(System.Numerics.Quaternion.Normalize(qy * qx * qz));
    }
    public static Quaternion Euler(Vector3 e) => Euler(e.x, e.y, e.z);
    public static Quaternion AngleAxis(float deg, Vector3 axis) =>
        From(System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.Normalize(new(axis.x, axis.y, axis.z)), deg * Mathf.Deg2Rad));

    public readonly Vector3 eulerAngles
    {
        get
        {
            // Inverse of Euler(): y * x * z order.
            float sinX = 2f * (w * x - y * z);
            float ex, ey, ez;
            if (MathF.Abs(sinX) > 0.9999f)
            {
                // With x within about 0.8 degrees of ±90, y and z turn about the same line and
                // cannot be told apart. z is set to 0 and y takes the whole turn: Euler(90, 50,
                // 20) reads back as (90, 30, 0).
                ex = MathF.CopySign(MathF.PI / 2, sinX);
                ey = MathF.Atan2(-2f * (x * z - w * y), 1 - 2f * (y * y + z * z));
                ez = 0;
            }
            else
            {
                // Asin yields only -90..90, so a larger x comes back as an equivalent set of
                // angles, not the numbers given to Euler.
                ex = MathF.Asin(sinX);
                ey = MathF.Atan2(2f * (w * y + x * z), 1 - 2f * (x * x + y * y));
                ez = MathF.Atan2(2f * (w * z + x * y), 1 - 2f * (x * x + z * z));
            }
            // Repeat moves negative angles into [0, 360), so an x of -30 reads as 330.
            return new Vector3(Mathf.Repeat(ex * Mathf.Rad2Deg, 360), Mathf.Repeat(ey * Mathf.Rad2Deg, 360), Mathf.Repeat(ez * Mathf.Rad2Deg, 360));
        }
    }

    /// <summary>
    /// Applies b first, then a, so swapping the operands generally gives another rotation.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => From(a.N * b.N);
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        var r = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(v.x, v.y, v.z), q.N);
        return new Vector3(r.X, r.Y, r.Z);
    }
    public static Quaternion Inverse(Quaternion q) => From(System.Numerics.Quaternion.Inverse(q.N));
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => From(System.Numerics.Quaternion.Slerp(a.N, b.N, Mathf.Clamp01(t)));
    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence the Abs. Min stops rounding from pushing the value
        // above 1, where Acos returns NaN.
        float d = MathF.Min(MathF.Abs(a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w), 1f);
        // The cut-off makes angles below about 0.16 degrees read as 0.
        return d > 0.999999f ? 0 : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
    }

    public readonly bool Equals(Quaternion o) => x == o.x && y == o.y && z == o.z && w == o.w;
    public override readonly bool Equals(object? o) => o is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    /// <summary>
    /// Compares the rotation, not the components: q equals -q here, as do rotations that Angle
    /// reports as 0. Equals and GetHashCode use the exact components.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Angle(a, b) < 1e-3f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);
}
