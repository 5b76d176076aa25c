/*
 * Supplies values that vary by chance or over time: ranges draw one at random, while curves and
 * gradients interpolate between keys. An evaluation first clamps to the end keys, then walks to
 * the pair around the given time and blends it. The walk relies on ascending times, which the
 * constructor, AddKey and SetKeys establish; code that edits the public key lists directly must
 * keep that order itself.
 */
namespace Hangar.Engine;

/// <summary>A float that is either a constant or picked uniformly from [min, max].</summary>
[Serializable]
public struct ValueRange
{
    public float min, max;
    public ValueRange(float constant) { min = max = constant; }
    public ValueRange(float min, float max) { this.min = min; this.max = max; }
    public static implicit operator ValueRange(float constant) => new(constant);
    public readonly bool IsConstant => min == max;
    /// <summary>
    /// A constant takes no number from the generator, so making a range constant shifts later picks
    /// from the same generator. For [2, 6], a draw of 0.25 gives 3.
    /// </summary>
    internal readonly float Pick(System.Random rng) => IsConstant ? min : min + (max - min) * (float)rng.NextDouble();
    public override readonly string ToString() => IsConstant ? $"{min}" : $"[{min}, {max}]";
}

/// <summary>A colour that is either a constant or a random blend of two.</summary>
[Serializable]
public struct ColorRange
{
    public Color min, max;
    public ColorRange(Color constant) { min = max = constant; }
    public ColorRange(Color min, Color max) { this.min = min; this.max = max; }
    public static implicit operator ColorRange(Color constant) => new(constant);
    /// <summary>
    /// One draw blends all channels together, so the result lies on the line between the two
    /// colours.
    /// </summary>
    internal readonly Color Pick(System.Random rng) => min == max ? min : Color.Lerp(min, max, (float)rng.NextDouble());
}

[Serializable]
public struct FloatKey
{
    public float time, value;
    public FloatKey(float time, float value) { this.time = time; this.value = value; }
}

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

    /// <summary>
    /// The last key's time, not the distance from the first: keys at 2 and 5 give 5.
    /// </summary>
    public float length => keys.Count == 0 ? 0 : keys[^1].time;

    public FloatCurve AddKey(float time, float value)
    {
        keys.Add(new FloatKey(time, value));
        Sort();
        return this;
    }

    /// <summary>
    /// List.Sort is not stable, so keys with equal times may end up in either order.
    /// </summary>
    void Sort() => keys.Sort((a, b) => a.time.CompareTo(b.time));

    public float Evaluate(float t)
    {
        int n = keys.Count;
        if (n == 0) return 0;
        // These two tests also settle a curve with a single key, which has no pair to blend.
        if (t <= keys[0].time) return keys[0].value;
        if (t >= keys[n - 1].time) return keys[n - 1].value;
        // Stops at the last pair, so i + 1 stays valid. A time on an inner key starts the next
        // segment: times 0, 1, 3 with t = 1 give i = 1, u = 0.
        int i = 0;
        while (i < n - 2 && t >= keys[i + 1].time) i++;
        var a = keys[i]; var b = keys[i + 1];
        float span = b.time - a.time;
        if (span <= 0) return b.value;
        float u = (t - a.time) / span;
        if (!smooth) return a.value + (b.value - a.value) * u;
        // Cubic Hermite with tangents from the neighbouring keys; flat at the ends.
        float m0 = i > 0 ? Slope(i - 1, i + 1) * span : 0;
        // Slopes are per unit of time; the span converts them to units of u. Keys (0, 0), (1, 1),
        // (3, 1) give the first segment m1 = 1/3.
        float m1 = i + 2 < n ? Slope(i, i + 2) * span : 0;
        float u2 = u * u, u3 = u2 * u;
        // The result can pass the key values: those same keys give about 1.08 at t = 2.
        return (2 * u3 - 3 * u2 + 1) * a.value + (u3 - 2 * u2 + u) * m0 + (-2 * u3 + 3 * u2) * b.value + (u3 - u2) * m1;
    }

    float Slope(int i, int j)
    {
        float dt = keys[j].time - keys[i].time;
        // Keys at the same time give a flat tangent instead of a division by zero.
        return dt > 0 ? (keys[j].value - keys[i].value) / dt : 0;
    }
}

[Serializable]
public struct GradientColorKey
{
    public Color color; public float time;
    public GradientColorKey(Color color, float time) { this.color = color; this.time = time; }
}

[Serializable]
public struct GradientAlphaKey
{
    public float alpha, time;
    public GradientAlphaKey(float alpha, float time) { this.alpha = alpha; this.time = time; }
}

/// <summary>Colour and alpha keys over 0..1, blended linearly; white and opaque where there are none.</summary>
[Serializable]
public class Gradient
{
    public List<GradientColorKey> colorKeys = new();
    public List<GradientAlphaKey> alphaKeys = new();

    public Gradient() { }

    /// <summary>
    /// Replaces both lists with sorted copies, leaving the caller's arrays as they were; keys of
    /// equal time keep their given order.
    /// </summary>
    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = colors.OrderBy(k => k.time).ToList();
        alphaKeys = alphas.OrderBy(k => k.time).ToList();
    }

    /// <summary>From one colour to another, alpha included.</summary>
    public static Gradient Fade(Color from, Color to)
    {
        var g = new Gradient();
        // Alpha needs keys of its own because Evaluate ignores the alpha inside a colour key.
        g.SetKeys(new[] { new GradientColorKey(from, 0), new GradientColorKey(to, 1) },
                  new[] { new GradientAlphaKey(from.a, 0), new GradientAlphaKey(to.a, 1) });
        return g;
    }

    public Color Evaluate(float t)
    {
        var c = Color.white;
        int n = colorKeys.Count;
        if (n > 0)
        {
            if (t <= colorKeys[0].time) c = colorKeys[0].color;
            else if (t >= colorKeys[n - 1].time) c = colorKeys[n - 1].color;
            else
            {
                int i = 0;
                while (i < n - 2 && t >= colorKeys[i + 1].time) i++;
                var a = colorKeys[i]; var b = colorKeys[i + 1];
                c = Color.Lerp(a.color, b.color, b.time > a.time ? (t - a.time) / (b.time - a.time) : 1);
            }
        }
        float alpha = 1;
        // Alpha is searched separately, so its keys may sit at other times than the colour keys.
        int m = alphaKeys.Count;
        if (m > 0)
        {
            if (t <= alphaKeys[0].time) alpha = alphaKeys[0].alpha;
            else if (t >= alphaKeys[m - 1].time) alpha = alphaKeys[m - 1].alpha;
            else
            {
                int i = 0;
                while (i < m - 2 && t >= alphaKeys[i + 1].time) i++;
                var a = alphaKeys[i]; var b = alphaKeys[i + 1];
                alpha = Mathf.Lerp(a.alpha, b.alpha, b.time > a.time ? (t - a.time) / (b.time - a.time) : 1);
            }
        }
        c.a = alpha;
        return c;
    }
}
