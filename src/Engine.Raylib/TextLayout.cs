namespace Hangar.Engine.RaylibBackend;

/// <summary>Places the lines of a text inside its rectangle (local pixels, y down from the top-left corner).</summary>
public static class TextLayout
{
    /// <summary>Distance between the tops of consecutive lines, as a multiple of the font size (at least the line box).</summary>
    public const float LineSpacing = 1.2f;

    public static string[] SplitLines(string text) => text.Replace("\r\n", "\n").Split('\n');

    /// <summary>
    /// Top-left corner of each line. <paramref name="lineBox"/> is the height of one line's glyph box (ascent to descent);
    /// lines are <paramref name="lineAdvance"/> apart, and the block of lines is aligned inside the rectangle.
    /// </summary>
    public static Vector2[] Place(IReadOnlyList<float> lineWidths, float lineAdvance, float lineBox, float rectWidth, float rectHeight, TextAnchor align)
    {
        int n = lineWidths.Count;
        float blockHeight = n == 0 ? 0 : (n - 1) * lineAdvance + lineBox;
        int col = (int)align % 3, row = (int)align / 3;
        float top = row switch { 0 => 0, 1 => (rectHeight - blockHeight) / 2f, _ => rectHeight - blockHeight };
        var r = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float w = lineWidths[i];
            float x = col switch { 0 => 0, 1 => (rectWidth - w) / 2f, _ => rectWidth - w };
            r[i] = new Vector2(x, top + i * lineAdvance);
        }
        return r;
    }

    /// <summary>The top-left corner of line <paramref name="i"/> of <paramref name="n"/>, as <see cref="Place"/> gives it.</summary>
    public static Vector2 LineAt(int i, int n, float lineWidth, float lineAdvance, float lineBox, float rectWidth, float rectHeight, TextAnchor align)
    {
        float blockHeight = n == 0 ? 0 : (n - 1) * lineAdvance + lineBox;
        int col = (int)align % 3, row = (int)align / 3;
        float top = row switch { 0 => 0, 1 => (rectHeight - blockHeight) / 2f, _ => rectHeight - blockHeight };
        float x = col switch { 0 => 0, 1 => (rectWidth - lineWidth) / 2f, _ => rectWidth - lineWidth };
        return new Vector2(x, top + i * lineAdvance);
    }
}
