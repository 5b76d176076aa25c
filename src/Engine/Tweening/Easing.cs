/*
 * Turns linear progress into eased progress with stateless maths, so a call depends only on its
 * arguments. Evaluate settles the two ends first, then picks a formula by ease; the power,
 * elastic, bounce and flash families share the private helpers below it. In-forms of elastic and
 * bounce are the out-form mirrored in time and value, and their in-out forms squeeze the mirrored
 * and plain curves into half the range each. Back and elastic results can leave 0..1, so callers
 * must accept values outside it.
 */
namespace Hangar.Engine;

/// <summary>The easing functions behind <see cref="Ease"/>.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultElasticPeriod = 0.3f;
    public const int DefaultFlashCount = 3;

    /// <summary>
    /// The eased value at <paramref name="t"/> (0..1). <paramref name="overshoot"/> is the back overshoot, the elastic
    /// amplitude or the flash count; <paramref name="period"/> the elastic period. NaN picks the ease's own default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = float.NaN)
    {
        const float Pi = MathF.PI;
        // Pins the start exactly: InExpo, for example, would otherwise give 2^-10, about 0.001, at
        // 0.
        if (t <= 0) return 0;
        // Relies on the enum order: the flash eases must stay last, because their end value
        // depends on the count and has to be computed.
        if (t >= 1 && ease < Ease.Flash) return 1;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * Pi / 2);
            case Ease.OutSine: return MathF.Sin(t * Pi / 2);
            case Ease.InOutSine: return -(MathF.Cos(Pi * t) - 1) / 2;
            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo:
                if (t <= 0) return 0;
                if (t >= 1) return 1;
                return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            // Max keeps a slightly negative rounding result from turning the root into NaN.
            case Ease.InCirc: return 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0, 1 - (t - 1) * (t - 1)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(MathF.Max(0, 1 - 4 * t * t))) / 2
                    : (MathF.Sqrt(MathF.Max(0, 1 - (2 - 2 * t) * (2 - 2 * t))) + 1) / 2;
            case Ease.InElastic: return 1 - OutElastic(1 - t, overshoot, period);
            case Ease.OutElastic: return OutElastic(t, overshoot, period);
            case Ease.InOutElastic:
            {
                // Each half runs its curve at double speed, so the default period is lengthened to
                // 0.45; a given period is used as it is.
                float p = float.IsNaN(period) ? DefaultElasticPeriod * 1.5f : period;
                return t < 0.5f ? (1 - OutElastic(1 - 2 * t, overshoot, p)) / 2 : (1 + OutElastic(2 * t - 1, overshoot, p)) / 2;
            }
            case Ease.InBack:
            {
                float s = float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
                // Negative while t is below s / (s + 1), about 0.63 by default: t = 0.5 gives
                // about -0.088.
                return t * t * ((s + 1) * t - s);
            }
            case Ease.OutBack:
            {
                float s = float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
                float u = t - 1;
                return 1 + u * u * ((s + 1) * u + s);
            }
            case Ease.InOutBack:
            {
                float s = (float.IsNaN(overshoot) ? DefaultOvershoot : overshoot) * 1.525f;
                if (t < 0.5f) { float u = 2 * t; return u * u * ((s + 1) * u - s) / 2; }
                float v = 2 * t - 2;
                return (v * v * ((s + 1) * v + s) + 2) / 2;
            }
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            // The four flashes share one wave; the other three bend the progress first, which
            // makes the blinks uneven in length.
            case Ease.Flash: return Flash(t, overshoot);
            case Ease.InFlash: return Flash(t * t, overshoot);
            case Ease.OutFlash: return Flash(Out(t, 2), overshoot);
            case Ease.InOutFlash: return Flash(InOut(t, 2), overshoot);
            default: return t;
        }
    }

    static float In(float t, int n) => MathF.Pow(t, n);
    static float Out(float t, int n) => 1 - MathF.Pow(1 - t, n);
    /// <summary>
    /// Both halves meet at 0.5: for n = 2, 2 * 0.25 on the left and 1 - 1/2 on the right.
    /// </summary>
    static float InOut(float t, int n) => t < 0.5f ? MathF.Pow(2, n - 1) * MathF.Pow(t, n) : 1 - MathF.Pow(2 - 2 * t, n) / 2;

    /// <summary>A decaying sine that settles on 1; amplitude below 1 is raised to 1.</summary>
    static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        // Asin below needs 1 / a to be at most 1.
        float a = float.IsNaN(amplitude) ? 1 : MathF.Max(1, amplitude);
        float p = float.IsNaN(period) || period <= 0 ? DefaultElasticPeriod : period;
        // Phase shift that makes the curve start at 0: at t = 0 the sine is -1/a, so a * (-1/a) +
        // 1 = 0. With a = 1 it is a quarter period.
        float s = p / (2 * MathF.PI) * MathF.Asin(1 / a);
        return a * MathF.Pow(2, -10 * t) * MathF.Sin((t - s) * 2 * MathF.PI / p) + 1;
    }

    static float OutBounce(float t)
    {
        // Four parabolas that meet at 1. As n equals d squared, the first reaches 1 at t = 1/d;
        // each later one is centred by shifting t, with its low point at 0.75, 0.9375 and
        // 0.984375.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>A triangle wave of <paramref name="count"/> half-blinks over 0..1.</summary>
    static float Flash(float t, float count)
    {
        // Rounded to whole half-blinks, at least one, so a count of 0 still plays one rise.
        int n = float.IsNaN(count) ? DefaultFlashCount : Math.Max(1, (int)MathF.Round(count));
        float p = Math.Clamp(t, 0, 1) * n;
        int seg = (int)MathF.Floor(p);
        float u = p - seg;
        // Even segments rise and odd ones fall. With 3, t = 0.4 gives p = 1.2, segment 1 and 0.8;
        // t = 1 gives segment 3 with u = 0, hence 1, while a count of 2 ends on 0.
        return (seg & 1) == 0 ? u : 1 - u;
    }
}
