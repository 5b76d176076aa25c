namespace Hangar.Engine;

/// <summary>
/// A keyed float curve evaluated as a cubic Hermite spline between keys (each key's out slope
/// and the next key's in slope); held flat before the first key and after the last. An infinite
/// tangent makes that span a step. An empty curve evaluates to 0.
/// </summary>
[Serializable]
public class AnimationCurve
{
    public List<Keyframe> keys = new();

    public AnimationCurve() { }
    public AnimationCurve(params Keyframe[] keys) { this.keys.AddRange(keys); Sort(); }

    /// <summary>Number of keys.</summary>
    public int length => keys.Count;
    /// <summary>Time of the last key (0 when empty).</summary>
    public float Duration => keys.Count == 0 ? 0 : keys[^1].time;

    public Keyframe this[int i] => keys[i];

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0;
        return new AnimationCurve(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>From (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float v) =>
        new(new Keyframe(t0, v), new Keyframe(t1, v));

    /// <summary>Adds a key and returns its index.</summary>
    public int AddKey(Keyframe k)
    {
        keys.Add(k);
        Sort();
        return keys.IndexOf(k);
    }
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    void Sort() => keys.Sort((a, b) => a.time.CompareTo(b.time));

    public float Evaluate(float t)
    {
        int n = keys.Count;
        if (n == 0) return 0;
        if (n == 1 || t <= keys[0].time) return keys[0].value;
        if (t >= keys[n - 1].time) return keys[n - 1].value;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (keys[mid].time <= t) lo = mid; else hi = mid;
        }
        var a = keys[lo]; var b = keys[hi];
        float dt = b.time - a.time;
        if (dt <= 0) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (t - a.time) / dt, s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.value + (s3 - 2 * s2 + s) * dt * a.outTangent
             + (-2 * s3 + 3 * s2) * b.value + (s3 - s2) * dt * b.inTangent;
    }
}
