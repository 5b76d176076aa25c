namespace Hangar.Engine;

/// <summary>A colour that is either a constant or a random blend of two.</summary>
[Serializable]
public struct ColorRange
{
    public Color min, max;
    public ColorRange(Color constant) { min = max = constant; }
    public ColorRange(Color min, Color max) { this.min = min; this.max = max; }
    public static implicit operator ColorRange(Color constant) => new(constant);
    internal readonly Color Pick(System.Random rng) => min == max ? min : Color.Lerp(min, max, (float)rng.NextDouble());
}
