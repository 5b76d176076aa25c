/*
 * Supplies the motions the base timeline plays: a value through delegates, a rotation, a punch,
 * hops and a path. Constructors store only what was asked for; TakeStartValues, called once the
 * delay has passed, reads the current state and works out the end points from it. Render then
 * computes the output from those stored points, the loop number and the progress, not from the
 * previous frame's output, so steps do not accumulate error. The kinds that can be retargeted keep
 * the requested end apart from the computed one, so a replay can start from new values.
 */
namespace Hangar.Engine;

/// <summary>A value read through a getter at start and written through a setter each step.</summary>
internal sealed class ValueTween<T> : Tween, IRetarget<T> where T : struct
{
    readonly Func<T> get;
    readonly Action<T> set;
    /// <summary>
    /// The end as requested. It stays apart from the computed end because SetRelative may still
    /// change its meaning until the tween starts.
    /// </summary>
    T given;
    float duration;
    readonly Func<T, T, float, T> lerp;
    readonly Func<T, T, T> add;
    T start, end;

    internal ValueTween(object? target, Func<T> get, Action<T> set, T endValue, float duration,
                        Func<T, T, float, T> lerp, Func<T, T, T> add) : base(target, Tweens.DefaultEase)
    {
        this.get = get; this.set = set; given = endValue;
        // A negative duration becomes 0, which makes Goto render the last loop's end and finish on
        // the first step past the delay.
        this.duration = Math.Max(0, duration);
        this.lerp = lerp; this.add = add;
    }

    internal override float LoopDuration => duration;

    /// <summary>
    /// Changes only the request; the computed end stays until TakeStartValues runs again. Restart
    /// therefore calls Rearm first, which clears the started flag.
    /// </summary>
    public void Retarget(T endValue, float duration)
    {
        given = endValue;
        this.duration = Math.Max(0, duration);
    }

    /// <summary>
    /// With start 3 and a given value of 2, a relative tween ends at 5 and an absolute one at 2.
    /// </summary>
    internal override void TakeStartValues()
    {
        start = get();
        end = relative ? add(start, given) : given;
    }

    /// <summary>
    /// Incremental loops add the loop number to the eased progress: from 0 to 10, loop 2 at 0.5
    /// passes 2.5 and sets 25. The lerp must therefore not clamp its factor.
    /// </summary>
    internal override void Render(int loop, float x, float e) =>
        set(lerp(start, end, (loopType == LoopType.Incremental ? loop : 0) + e));
}

/// <summary>A tween whose end value and duration can be set again before it replays.</summary>
internal interface IRetarget<T>
{
    /// <summary>
    /// Restart picks the tween by this interface with the exact value type, and returns false
    /// before rearming when it does not match.
    /// </summary>
    void Retarget(T endValue, float duration);
}

internal static class TweenMath
{
    /// <summary>
    /// The Lerp overloads leave t unclamped, since overshooting eases and incremental loops pass
    /// values outside 0..1.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.LerpUnclamped(a, b, t);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.LerpUnclamped(a, b, t);
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public static float Add(float a, float b) => a + b;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);

    /// <summary>Spherical interpolation the short way that also runs outside 0..1 (overshooting eases).</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float dot = a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
        // A quaternion and its negation are the same rotation, so flipping b when the dot product
        // is negative selects the shorter arc.
        if (dot < 0) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); dot = -dot; }
        float wa, wb;
        // For nearly equal rotations the sine below approaches 0 and the division loses precision,
        // so plain linear weights are used.
        if (dot > 0.9995f) { wa = 1 - t; wb = t; }
        else
        {
            float theta = MathF.Acos(Math.Min(dot, 1f));
            float sin = MathF.Sin(theta);
            // At a theta of 90 degrees, t = 0.5 weighs both ends 0.707; t = 1.2 gives about -0.309
            // and 0.951, which carries on past b.
            wa = MathF.Sin((1 - t) * theta) / sin;
            wb = MathF.Sin(t * theta) / sin;
        }
        var q = new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb);
        // Linear weights leave the result slightly short of unit length, so it is normalised; a
        // result near zero length falls back to a.
        float n = MathF.Sqrt(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w);
        return n > 1e-8f ? new Quaternion(q.x / n, q.y / n, q.z / n, q.w / n) : a;
    }
}

/// <summary>World or local rotation by Euler angles, in one of the <see cref="RotateMode"/>s.</summary>
internal sealed class RotateTween : Tween, IRetarget<Vector3>
{
    readonly Transform tr;
    readonly bool local;
    Vector3 given;
    readonly RotateMode mode;
    float duration;
    /// <summary>
    /// Angles and quaternions are both kept: angles can hold more than a full turn and be added up,
    /// quaternions give the short way and the exact start.
    /// </summary>
    Vector3 startE, endE;
    Quaternion startQ, endQ;

    internal RotateTween(Transform tr, Vector3 endAngles, float duration, RotateMode mode, bool local) : base(tr, Tweens.DefaultEase)
    {
        this.tr = tr; given = endAngles; this.duration = Math.Max(0, duration); this.mode = mode; this.local = local;
    }

    internal override float LoopDuration => duration;

    public void Retarget(Vector3 endAngles, float duration)
    {
        given = endAngles;
        this.duration = Math.Max(0, duration);
    }

    internal override void TakeStartValues()
    {
        startQ = local ? tr.localRotation : tr.rotation;
        startE = startQ.eulerAngles;
        endE = mode == RotateMode.Relative || relative ? startE + given : given;
        endQ = Quaternion.Euler(endE);
    }

    internal override void Render(int loop, float x, float e)
    {
        int m = loopType == LoopType.Incremental ? loop : 0;
        Quaternion q;
        // Shortest blends quaternions; the other modes blend the angles themselves, so 0 to 720
        // really makes two turns.
        if (mode == RotateMode.Shortest)
        {
            var delta = endE - startE;
            // Later incremental loops shift both ends by whole deltas. About one axis, 350 to 10
            // has a delta of -340, so loop 1 runs from 10 to -330, which is 30, and the slerp
            // again covers the short 20 degrees.
            var a = m == 0 ? startQ : Quaternion.Euler(startE + delta * m);
            var b = m == 0 ? endQ : Quaternion.Euler(endE + delta * m);
            q = e == 0 ? a : e == 1 ? b : TweenMath.SlerpUnclamped(a, b, e);
        }
        else if (m == 0 && e == 0) q = startQ;
        else q = Quaternion.Euler(Vector3.LerpUnclamped(startE, endE, m + e));
        if (local) tr.localRotation = q; else tr.rotation = q;
    }
}

/// <summary>
/// A punch: swings about the start value towards the punch and back, each swing smaller, and ends
/// exactly at the start. Swing i of n has size 1 - i / n; odd swings go the other way, scaled by the elasticity.
/// </summary>
internal sealed class PunchTween : Tween
{
    readonly Transform tr;
    readonly bool rotation;
    readonly Vector3 punch;
    readonly int vibrato;
    readonly float elasticity, duration;
    Vector3 start;
    Quaternion startQ;

    internal PunchTween(Transform tr, Vector3 punch, float duration, int vibrato, float elasticity, bool rotation) : base(tr, Tweens.DefaultEase)
    {
        this.tr = tr; this.punch = punch; this.duration = Math.Max(0, duration);
        // At least one swing, because Shape divides by this count.
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0, 1);
        this.rotation = rotation;
    }

    internal override float LoopDuration => duration;

    internal override void TakeStartValues()
    {
        startQ = tr.localRotation;
        start = rotation ? startQ.eulerAngles : tr.localScale;
    }

    internal override void Render(int loop, float x, float e)
    {
        // Shape takes the eased progress, so the ease alters the timing of the swings. The loop
        // number is unused: an incremental punch does not drift.
        float f = Shape(e);
        if (rotation) tr.localRotation = f == 0 ? startQ : Quaternion.Euler(start + punch * f);
        else tr.localScale = f == 0 ? start : start + punch * f;
    }

    float Shape(float t)
    {
        // Zero at and beyond both ends makes Render write back the stored start exactly, even when
        // an ease overshoots.
        if (t <= 0 || t >= 1) return 0;
        float p = t * vibrato;
        // The cap keeps the index on the last swing if rounding lifts p to the full count.
        int i = Math.Min((int)MathF.Floor(p), vibrato - 1);
        // With 4 swings, elasticity 0.5 and t = 0.375: p is 1.5, i is 1, size is 0.75, sign is
        // -0.5 and the sine is 1, giving -0.375.
        float size = 1 - i / (float)vibrato;
        float sign = (i & 1) == 0 ? 1 : -elasticity;
        return sign * size * MathF.Sin(MathF.PI * (p - i));
    }
}

/// <summary>Local hops towards an end point: the ease shapes the travel, each hop is a parabola in time.</summary>
internal sealed class JumpTween : Tween, IRetarget<Vector3>
{
    readonly Transform tr;
    Vector3 given;
    float duration;
    readonly float power;
    readonly int jumps;
    Vector3 start, end;

    internal JumpTween(Transform tr, Vector3 endValue, float power, int jumps, float duration) : base(tr, Tweens.DefaultEase)
    {
        this.tr = tr; given = endValue; this.power = power; this.jumps = Math.Max(1, jumps); this.duration = Math.Max(0, duration);
    }

    internal override float LoopDuration => duration;

    public void Retarget(Vector3 endValue, float duration)
    {
        given = endValue;
        this.duration = Math.Max(0, duration);
    }

    internal override void TakeStartValues()
    {
        start = tr.localPosition;
        end = relative ? start + given : given;
    }

    internal override void Render(int loop, float x, float e)
    {
        int m = loopType == LoopType.Incremental ? loop : 0;
        // Travel follows the eased progress, while the hops below follow x, so they take equal
        // time whatever the ease.
        var p = Vector3.LerpUnclamped(start, end, m + e);
        if (x > 0 && x < 1)
        {
            // With 2 jumps, x = 0.25 gives f = 0.5 and the full power as height; x = 0.5 gives f =
            // 0, back on the line between hops.
            float h = x * jumps;
            float f = h - MathF.Floor(h);
            p.y += power * 4 * f * (1 - f);
        }
        tr.localPosition = p;
    }
}

/// <summary>Through waypoints from where the object is when the tween starts, at an even pace along the path.</summary>
internal sealed class PathMoveTween : Tween
{
    const int SmoothSteps = 16;
    readonly Transform tr;
    readonly bool local;
    readonly Vector3[] waypoints;
    readonly PathType type;
    readonly float duration;
    Vector3[] points = Array.Empty<Vector3>();
    /// <summary>
    /// Distance along the path up to each point, starting at 0 and never falling, which the binary
    /// search in At relies on.
    /// </summary>
    float[] lengths = Array.Empty<float>();
    Vector3 span;

    internal PathMoveTween(Transform tr, Vector3[] waypoints, float duration, PathType type, bool local) : base(tr, Tweens.DefaultEase)
    {
        this.tr = tr; this.waypoints = waypoints; this.duration = Math.Max(0, duration); this.type = type; this.local = local;
    }

    internal override float LoopDuration => duration;

    internal override void TakeStartValues()
    {
        var start = local ? tr.localPosition : tr.position;
        // The current position is the first node, so the path has at least one point even without
        // waypoints.
        var nodes = new List<Vector3>(waypoints.Length + 1) { start };
        // Relative waypoints count from the start position, not from the waypoint before.
        foreach (var w in waypoints) nodes.Add(relative ? start + w : w);
        points = type == PathType.Smooth && nodes.Count > 2 ? Smooth(nodes) : nodes.ToArray();
        lengths = new float[points.Length];
        for (int i = 1; i < points.Length; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        span = points[^1] - points[0];
    }

    /// <summary>
    /// Catmull-Rom curve through all nodes, sampled 16 times per segment: 3 nodes become 33 points.
    /// At the ends the missing neighbour is replaced by the end node itself.
    /// </summary>
    static Vector3[] Smooth(List<Vector3> n)
    {
        var r = new List<Vector3> { n[0] };
        for (int i = 0; i + 1 < n.Count; i++)
        {
            Vector3 p0 = n[Math.Max(0, i - 1)], p1 = n[i], p2 = n[i + 1], p3 = n[Math.Min(n.Count - 1, i + 2)];
            for (int s = 1; s <= SmoothSteps; s++)
            {
                float t = s / (float)SmoothSteps, t2 = t * t, t3 = t2 * t;
                r.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
        // Puts the exact last node in place of its computed sample, so rounding cannot move the
        // end.
        r[^1] = n[^1];
        return r.ToArray();
    }

    internal override void Render(int loop, float x, float e)
    {
        // The clamp holds overshooting eases at the ends of the path. Incremental loops then shift
        // the whole path by its start-to-end span.
        var p = At(Math.Clamp(e, 0, 1) * lengths[^1]);
        if (loopType == LoopType.Incremental) p += span * loop;
        if (local) tr.localPosition = p; else tr.position = p;
    }

    Vector3 At(float d)
    {
        int n = points.Length;
        if (n == 1 || d <= 0) return points[0];
        if (d >= lengths[n - 1]) return points[n - 1];
        int lo = 0, hi = n - 1;
        // Narrows to neighbouring points with lengths[lo] <= d < lengths[hi]. For lengths 0, 2, 6
        // and d = 3 it ends on points 1 and 2, a quarter of the way between them.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (lengths[mid] <= d) lo = mid; else hi = mid;
        }
        float seg = lengths[hi] - lengths[lo];
        return seg <= 0 ? points[hi] : Vector3.LerpUnclamped(points[lo], points[hi], (d - lengths[lo]) / seg);
    }
}
