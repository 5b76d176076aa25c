/*
 * Value types and helpers for the engine's geometry, colours and scalar maths. Vectors convert
 * implicitly between two and three dimensions, and Quaternion hands its products and interpolation
 * to System.Numerics. The angle and interpolation code rests on Mathf for clamping, wrapping and
 * the degree conversions; angles are in degrees in the public methods, except for Mathf.Sin and
 * Mathf.Cos, which take radians. For vectors and rotations the == operator allows a small
 * tolerance, while Equals compares exactly.
 */
namespace Hangar.Engine;

/// <summary>2D vector in world or UI units.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float x, y;
    public Vector2(float x, float y) { this.x = x; this.y = y; }

    public static readonly Vector2 zero = new(0, 0);
    public static readonly Vector2 one = new(1, 1);
    public static readonly Vector2 up = new(0, 1);
    public static readonly Vector2 down = new(0, -1);
    public static readonly Vector2 left = new(-1, 0);
    public static readonly Vector2 right = new(1, 0);

    public readonly float magnitude => MathF.Sqrt(x * x + y * y);
    public readonly float sqrMagnitude => x * x + y * y;
    /// <summary>
    /// Vectors no longer than 0.00001 give zero, which avoids dividing by nothing and blowing up
    /// rounding noise.
    /// </summary>
    public readonly Vector2 normalized { get { float m = magnitude; return m > 1e-5f ? new Vector2(x / m, y / m) : zero; } }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);
    /// <summary>
    /// The limit is on the squared distance, so points less than 0.00001 apart are equal.
    /// Near-equality doesn't chain: a == b and b == c don't imply a == c.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < 1e-10f;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);
    /// <summary>
    /// Drops z without notice, as the conversion is implicit.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    /// <summary>
    /// Clamping t keeps the result between a and b; LerpUnclamped can run past either end.
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) { t = Mathf.Clamp01(t); return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t); }
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 MoveTowards(Vector2 cur, Vector2 target, float maxDelta)
    {
        var d = target - cur; float m = d.magnitude;
        // Returns the target itself when it is within reach, so the move never overshoots. From
        // (0, 0) to (3, 4) with maxDelta 1 the distance is 5, and the step is (0.6, 0.8).
        return m <= maxDelta || m == 0 ? target : cur + d / m * maxDelta;
    }
    /// <summary>Unsigned angle in degrees, 0..180.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float den = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        // A vector of no length has no direction; the angle is then given as 0.
        if (den < 1e-15f) return 0;
        // Rounding can push the quotient just past 1 or -1, where Acos would return NaN.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / den, -1, 1)) * Mathf.Rad2Deg;
    }
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float a = Angle(from, to);
        // The sign of the cross product gives the turn: positive is counterclockwise with y up.
        // From (1, 0) to (0, -1) it is -1, so the result is -90. Exactly opposite vectors give
        // +180.
        return from.x * to.y - from.y * to.x >= 0 ? a : -a;
    }

    /// <summary>
    /// Exact, unlike ==, so that it agrees with GetHashCode when vectors serve as keys.
    /// </summary>
    public readonly bool Equals(Vector2 o) => x == o.x && y == o.y;
    public override readonly bool Equals(object? o) => o is Vector2 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => $"({x:F2}, {y:F2})";
}

/// <summary>3D vector; the game lives on the z = 0 plane.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float x, y, z;
    public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
    public Vector3(float x, float y) { this.x = x; this.y = y; z = 0; }

    public static readonly Vector3 zero = new(0, 0, 0);
    public static readonly Vector3 one = new(1, 1, 1);
    public static readonly Vector3 up = new(0, 1, 0);
    public static readonly Vector3 down = new(0, -1, 0);
    public static readonly Vector3 left = new(-1, 0, 0);
    public static readonly Vector3 right = new(1, 0, 0);
    public static readonly Vector3 forward = new(0, 0, 1);
    public static readonly Vector3 back = new(0, 0, -1);

    public float this[int i]
    {
        // Indexes 0, 1 and 2 are x, y and z; others throw, on reading and on writing.
        readonly get => i switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException() };
        set { switch (i) { case 0: x = value; break; case 1: y = value; break; case 2: z = value; break; default: throw new IndexOutOfRangeException(); } }
    }

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly Vector3 normalized { get { float m = magnitude; return m > 1e-5f ? this / m : zero; } }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);
    /// <summary>
    /// Same tolerance as for Vector2, with z counted too.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// Order matters, since swapping the arguments negates the result. Cross(right, up) is (0, 0,
    /// 1), which is forward.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 MoveTowards(Vector3 cur, Vector3 target, float maxDelta)
    {
        var d = target - cur; float m = d.magnitude;
        // The test for zero length keeps the division below from 0 / 0 when cur is already the
        // target.
        return m <= maxDelta || m == 0 ? target : cur + d / m * maxDelta;
    }
    public static float Angle(Vector3 from, Vector3 to)
    {
        float den = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (den < 1e-15f) return 0;
        // Clamped for the same reason as in Vector2.Angle; the result is unsigned, 0 to 180.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / den, -1, 1)) * Mathf.Rad2Deg;
    }

    public readonly bool Equals(Vector3 o) => x == o.x && y == o.y && z == o.z;
    public override readonly bool Equals(object? o) => o is Vector3 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => $"({x:F2}, {y:F2}, {z:F2})";
}

/// <summary>Rotation; stored as a unit quaternion, read back as Euler angles in [0, 360).</summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x, y, z, w;
    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    /// <summary>
    /// Start from this for no rotation: default(Quaternion) has w = 0 and is not a unit quaternion.
    /// </summary>
    public static readonly Quaternion identity = new(0, 0, 0, 1);

    System.Numerics.Quaternion N => new(x, y, z, w);
    static Quaternion From(System.Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>Rotation by z, then x, then y (degrees).</summary>
    public static Quaternion Euler(float ex, float ey, float ez)
    {
        var qx = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitX, ex * Mathf.Deg2Rad);
        var qy = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, ey * Mathf.Deg2Rad);
        var qz = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, ez * Mathf.Deg2Rad);
        // The rightmost factor acts first, hence z, x, y. Euler(0, 0, 90) turns right into up.
        // Changing this order would also break eulerAngles, which inverts it.
        return From(System.Numerics.Quaternion.Normalize(qy * qx * qz));
    }
    public static Quaternion Euler(Vector3 e) => Euler(e.x, e.y, e.z);
    /// <summary>
    /// The axis may have any length but zero, as it is normalized here.
    /// </summary>
    public static Quaternion AngleAxis(float deg, Vector3 axis) =>
        From(System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.Normalize(new(axis.x, axis.y, axis.z)), deg * Mathf.Deg2Rad));

    public readonly Vector3 eulerAngles
    {
        get
        {
            // Inverse of Euler(): y * x * z order.
            float sinX = 2f * (w * x - y * z);
            float ex, ey, ez;
            // With x within about 0.8 degrees of 90 or -90, y and z turn about the same line and
            // can't be told apart. Then x snaps to the right angle, z is reported as 0 and y
            // carries the whole turn: Euler(90, 30, 10) reads back as (90, 20, 0).
            if (MathF.Abs(sinX) > 0.9999f)
            {
                ex = MathF.CopySign(MathF.PI / 2, sinX);
                ey = MathF.Atan2(-2f * (x * z - w * y), 1 - 2f * (y * y + z * z));
                ez = 0;
            }
            else
            {
                ex = MathF.Asin(sinX);
                ey = MathF.Atan2(2f * (w * y + x * z), 1 - 2f * (x * x + y * y));
                ez = MathF.Atan2(2f * (w * z + x * y), 1 - 2f * (x * x + z * z));
            }
            // Wraps negative angles, so a z of -30 reads back as 330.
            return new Vector3(Mathf.Repeat(ex * Mathf.Rad2Deg, 360), Mathf.Repeat(ey * Mathf.Rad2Deg, 360), Mathf.Repeat(ez * Mathf.Rad2Deg, 360));
        }
    }

    /// <summary>
    /// The product applies b first, then a.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => From(a.N * b.N);
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        var r = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(v.x, v.y, v.z), q.N);
        return new Vector3(r.X, r.Y, r.Z);
    }
    public static Quaternion Inverse(Quaternion q) => From(System.Numerics.Quaternion.Inverse(q.N));
    /// <summary>
    /// Takes the shorter way round, with t clamped to 0..1.
    /// </summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => From(System.Numerics.Quaternion.Slerp(a.N, b.N, Mathf.Clamp01(t)));
    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped; the cap at 1 keeps Acos from returning NaN.
        float d = MathF.Min(MathF.Abs(a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w), 1f);
        // Acos is unsteady this close to 1, so rotations less than about 0.16 degrees apart count
        // as 0.
        return d > 0.999999f ? 0 : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
    }

    public readonly bool Equals(Quaternion o) => x == o.x && y == o.y && z == o.z && w == o.w;
    public override readonly bool Equals(object? o) => o is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    /// <summary>
    /// Since Angle gives 0 for tiny differences, rotations up to about 0.16 degrees apart are equal
    /// here, and so are q and its negation, which Equals tells apart.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Angle(a, b) < 1e-3f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);
}

/// <summary>
/// Colour with channels nominally 0 to 1; nothing clamps them, so products and sums may leave that
/// range. Unlike the vectors, == is exact here.
/// </summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;
    public Color(float r, float g, float b, float a = 1) { this.r = r; this.g = g; this.b = b; this.a = a; }
    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0, 1);
    public static readonly Color green = new(0, 1, 0, 1);
    public static readonly Color blue = new(0, 0, 1, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f, 1);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        hex = hex.TrimStart('#');
        // Reads the two hex digits at i; a bad digit or a string that is too short throws.
        byte P(int i) => Convert.ToByte(hex.Substring(i, 2), 16);
        // "#FF8000" gives r = 1, g = 128 / 255 or about 0.502, b = 0 and full alpha, as there are
        // no digits for it.
        return new Color(P(0) / 255f, P(2) / 255f, P(4) / 255f, hex.Length >= 8 ? P(6) / 255f : 1f);
    }
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    /// <summary>
    /// Scales alpha along with the colour; follow with WithAlpha to keep it.
    /// </summary>
    public static Color operator *(Color a, float f) => new(a.r * f, a.g * f, a.b * f, a.a * f);
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);
    public readonly bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? o) => o is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override readonly string ToString() => $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})";
}

/// <summary>Axis-aligned rectangle with its origin at the lower left.</summary>
public struct Rect
{
    public float x, y, width, height;
    public Rect(float x, float y, float w, float h) { this.x = x; this.y = y; width = w; height = h; }
    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 center => new(x + width / 2, y + height / 2);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    /// <summary>
    /// The lower and left edges are inside, the upper and right ones outside, so a point on the
    /// border of two adjoining rectangles belongs to one only. A rectangle with zero width or
    /// height contains nothing.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.x >= x && p.x < x + width && p.y >= y && p.y < y + height;
    public override readonly string ToString() => $"(x:{x:F2}, y:{y:F2}, w:{width:F2}, h:{height:F2})";
}

/// <summary>
/// Scalar helpers in single precision, used by the types above and by callers.
/// </summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Infinity = float.PositiveInfinity;
    /// <summary>
    /// The smallest positive float, not a tolerance; use Approximately to compare computed values.
    /// </summary>
    public const float Epsilon = float.Epsilon;
    /// <summary>
    /// NaN fails both tests and comes back unchanged.
    /// </summary>
    public static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
    public static int Clamp(int v, int lo, int hi) => v < lo ? lo : v > hi ? hi : v;
    public static float Clamp01(float v) => Clamp(v, 0, 1);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends would divide by zero, so they give 0. The ends may be in falling order: a = 10, b
    /// = 0, v = 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Clamp01((v - a) / (b - a));
    /// <summary>
    /// Floor makes negative input wrap upward: -90 with length 360 gives 270. The final remainder
    /// matters for a tiny negative t, where rounding yields length itself; it turns that into 0 and
    /// keeps the result below length. A length of 0 gives NaN.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0, length) % length;
    /// <summary>
    /// Wraps over twice the length, then folds the second half back: with length 3, t = 4 gives 2
    /// and t = 5 gives 1.
    /// </summary>
    public static float PingPong(float t, float length) { t = Repeat(t, length * 2); return length - MathF.Abs(t - length); }
    public static float MoveTowards(float cur, float target, float maxDelta) => MathF.Abs(target - cur) <= maxDelta ? target : cur + MathF.Sign(target - cur) * maxDelta;
    /// <summary>
    /// The shortest signed turn, above -180 and up to 180. From 350 to 10 gives 20; from 10 to 350
    /// wraps to 340 and becomes -20.
    /// </summary>
    public static float DeltaAngle(float cur, float target) { float d = Repeat(target - cur, 360); return d > 180 ? d - 360 : d; }
    /// <summary>
    /// The tolerance grows with the larger value but never drops below 0.000001, so numbers near
    /// zero can still match. At 1000 it is about 0.001.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);
    public static float Abs(float v) => MathF.Abs(v);
    public static float Min(float a, float b) => MathF.Min(a, b);
    public static float Max(float a, float b) => MathF.Max(a, b);
    public static float Sin(float v) => MathF.Sin(v);
    public static float Cos(float v) => MathF.Cos(v);
    public static float Sqrt(float v) => MathF.Sqrt(v);
    /// <summary>
    /// Zero counts as positive, unlike MathF.Sign, which returns 0 for it.
    /// </summary>
    public static float Sign(float v) => v >= 0 ? 1 : -1;
    /// <summary>
    /// Halves go to the even neighbour: 0.5 gives 0, while 1.5 and 2.5 both give 2.
    /// </summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
    /// <summary>
    /// Floors before the cast, since a cast alone cuts toward zero: -1.5 gives -2, not -1.
    /// </summary>
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
}
