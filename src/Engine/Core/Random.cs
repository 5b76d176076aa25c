namespace Hangar.Engine;

/// <summary>The engine's seedable random source.</summary>
public static class Random
{
    static System.Random rng = new();
    public static void InitState(int seed) => rng = new System.Random(seed);
    /// <summary>A new world's source: from the seed when given, else an unpredictable one.</summary>
    internal static void Reset(int? seed) => rng = seed is { } s ? new System.Random(s) : new System.Random();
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
