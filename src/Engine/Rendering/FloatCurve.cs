/*
 * Holds keys sorted by time and samples them by finding the segment around a time, then blending
 * its two ends. The constructor and AddKey sort after adding; code that edits the public list
 * directly must keep it in time order, because Evaluate relies on it.
 */
namespace Hangar.Engine;

/// <summary>A keyed float curve, held flat outside its keys; linear between keys, or smooth (cubic, auto tangents).</summary>
[Serializable]
public class FloatCurve
{
    public List<FloatKey> keys = new();
    public bool smooth;

    public FloatCurve() { }
    public FloatCurve(params FloatKey[] keys) { this.keys.AddRange(keys); Sort(); }

    public static FloatCurve Constant(float v) => new(new FloatKey(0, v));
    public static FloatCurve Linear(float t0, float v0, float t1, float v1) => new(new FloatKey(t0, v0), new FloatKey(t1, v1));

    public float length => keys.Count == 0 ? 0 : keys[^1].time;

    public FloatCurve AddKey(float time, float value)
    {
        keys.Add(new FloatKey(time, value));
        Sort();
        return this;
    }

    void Sort() => keys.Sort((a, b) => a.time.CompareTo(b.time));

    public float Evaluate(float t)
    {
        int n = keys.Count;
        // An empty curve reads as 0.
        if (n == 0) return 0;
        if (t <= keys[0].time) return keys[0].value;
        if (t >= keys[n - 1].time) return keys[n - 1].value;
        int i = 0;
        while (i < n - 2 && t >= keys[i + 1].time) i++;
        var a = keys[i]; var b = keys[i + 1];
        float span = b.time - a.time;
        if (span <= 0) return b.value;
        float u = (t - a.time) / span;
        if (!smooth) return a.value + (b.value - a.value) * u;
        // Cubic Hermite with tangents from the neighbouring keys; flat at the ends.
        float m0 = i > 0 ? Slope(i - 1, i + 1) * span : 0;
        // Slopes are per unit of time, so they are scaled by the span to suit u, which runs from 0
        // to 1.
        float m1 = i + 2 < n ? Slope(i, i + 2) * span : 0;
        float u2 = u * u, u3 = u2 * u;
        // With two keys (0, 0) and (1, 1) both tangents are 0, so t = 0.25 gives 0.15625 where the
        // linear branch gives 0.25.
        return (2 * u3 - 3 * u2 + 1) * a.value + (u3 - 2 * u2 + u) * m0 + (-2 * u3 + 3 * u2) * b.value + (u3 - u2) * m1;
    }

    float Slope(int i, int j)
    {
        float dt = keys[j].time - keys[i].time;
        return dt > 0 ? (keys[j].value - keys[i].value) / dt : 0;
    }
}
