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
    internal readonly float Pick(System.Random rng) => IsConstant ? min : min + (max - min) * (float)rng.NextDouble();
    public override readonly string ToString() => IsConstant ? $"{min}" : $"[{min}, {max}]";
}
