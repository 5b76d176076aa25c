/*
 * Samples colour and alpha from two separate key lists, which may differ in length and times.
 * SetKeys sorts both, and Evaluate needs that order to find the keys on either side of a time.
 */
namespace Hangar.Engine;

/// <summary>Colour and alpha keys over 0..1, blended linearly; white and opaque where there are none.</summary>
[Serializable]
public class Gradient
{
    public List<GradientColorKey> colorKeys = new();
    public List<GradientAlphaKey> alphaKeys = new();

    public Gradient() { }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        // The sort builds new lists, leaving the caller's arrays untouched, and keeps keys of
        // equal time in the order given.
        colorKeys = colors.OrderBy(k => k.time).ToList();
        alphaKeys = alphas.OrderBy(k => k.time).ToList();
    }

    /// <summary>From one colour to another, alpha included.</summary>
    public static Gradient Fade(Color from, Color to)
    {
        var g = new Gradient();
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
                // Stops at the last segment starting at or before t: with keys at 0, 0.5 and 1, t
                // = 0.75 gives i = 1 and a blend of 0.5.
                int i = 0;
                while (i < n - 2 && t >= colorKeys[i + 1].time) i++;
                var a = colorKeys[i]; var b = colorKeys[i + 1];
                c = Color.Lerp(a.color, b.color, b.time > a.time ? (t - a.time) / (b.time - a.time) : 1);
            }
        }
        float alpha = 1;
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
        // Alpha held in the colour keys is overwritten here, which is why Fade also passes it as
        // alpha keys.
        c.a = alpha;
        return c;
    }
}
