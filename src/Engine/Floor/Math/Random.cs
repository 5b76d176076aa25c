namespace Hangar.Engine;

/// <summary>The engine's seedable random source, one per world: from the world's seed when given, else unpredictable.</summary>
public static class Random
{
    sealed class Source { public System.Random rng = null!; }

    static readonly PerWorld<Source> source = new(w => new Source { rng = w.Options.RandomSeed is { } s ? new System.Random(s) : new System.Random() });
    static System.Random rng => source.Value.rng;

    public static void InitState(int seed) => source.Value.rng = new System.Random(seed);
    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        // Draw on a closed interval: 2^24 + 1 equally spaced steps.
        double u = rng.Next(0, (1 << 24) + 1) / (double)(1 << 24);
        return (float)(min + (max - min) * u);
    }
    /// <summary>Uniform int in [min, max), the top excluded; min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : rng.Next(min, max);
    /// <summary>Uniform float in [0, 1], both ends included.</summary>
    public static float value => Range(0f, 1f);
    public static Vector2 insideUnitCircle
    {
        get { float a = Range(0f, MathF.PI * 2), r = MathF.Sqrt(value); return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r); }
    }
}
