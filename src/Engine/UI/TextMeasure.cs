namespace Hangar.Engine;

/// <summary>
/// The measure texts are laid out by: the window's fonts once a window host has set them, else an estimate
/// (CJK and full-width glyphs one em wide, others a little over half, lines 1.2 em apart).
/// </summary>
public static class TextMeasure
{
    public static readonly ITextMeasure Estimate = new Estimated();

    sealed class Slot { public ITextMeasure measure = Estimate; }

    static readonly PerWorld<Slot> world = new(_ => new Slot());

    /// <summary>The current world's measure, set by the host that draws its text; texts lay themselves out again when it changes.</summary>
    public static ITextMeasure Current
    {
        get => world.Value.measure;
        set => world.Value.measure = value ?? Estimate;
    }

    sealed class Estimated : ITextMeasure
    {
        public float Width(string s, int start, int length, float size)
        {
            float w = 0;
            for (int i = start; i < start + length; i++)
            {
                char c = s[i];
                w += char.IsLowSurrogate(c) ? 0 : c >= 0x2E80 || char.IsHighSurrogate(c) ? 1f : c == ' ' ? 0.3f : 0.55f;
            }
            return w * size;
        }

        public float BlockHeight(int lines, float size) => lines * size * 1.2f;
    }
}
