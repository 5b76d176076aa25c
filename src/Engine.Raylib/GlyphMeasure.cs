using Raylib_cs;

namespace Hangar.Engine.RaylibBackend;

/// <summary>
/// Measures text as <see cref="RaylibText"/> draws it: each codepoint's advance from the face that draws it,
/// rasterised at the atlas's size, so widths match the drawn glyphs exactly. Needs no window; advances are read
/// once per codepoint, in one batch for the new codepoints of a text.
/// </summary>
public sealed class GlyphMeasure : ITextMeasure
{
    readonly RaylibText.Face? latin, chinese;
    readonly float lineBoxPerEm;
    readonly Dictionary<int, float> advances = new();
    readonly List<int> missing = new();

    internal GlyphMeasure(RaylibText.Face? latin, RaylibText.Face? chinese)
    {
        this.latin = latin;
        this.chinese = chinese;
        lineBoxPerEm = (latin ?? chinese)?.Metrics.LineBoxPerEm ?? 1;
    }

    /// <summary>The fonts the window would draw with, or null when none is installed.</summary>
    public static GlyphMeasure? Installed()
    {
        var (la, ch) = RaylibText.OpenFaces();
        return la == null && ch == null ? null : new GlyphMeasure(la, ch);
    }

    public float Width(string s, int start, int length, float size)
    {
        int end = start + length;
        missing.Clear();
        for (int i = start; i < end; i++)
        {
            int cp = Codepoint(s, ref i, end);
            if (!advances.ContainsKey(cp) && !missing.Contains(cp)) missing.Add(cp);
        }
        if (missing.Count > 0) Read();
        float em = 0;
        for (int i = start; i < end; i++) em += advances[Codepoint(s, ref i, end)];
        return em * size / RaylibText.EmSize;
    }

    public float BlockHeight(int lines, float size)
    {
        float box = size * lineBoxPerEm;
        return lines <= 0 ? 0 : (lines - 1) * MathF.Max(box, size * TextLayout.LineSpacing) + box;
    }

    static int Codepoint(string s, ref int i, int end)
    {
        if (char.IsHighSurrogate(s[i]) && i + 1 < end && char.IsLowSurrogate(s[i + 1])) return char.ConvertToUtf32(s[i], s[++i]);
        return s[i];
    }

    /// <summary>The advances of the missing codepoints, each from its own face, as the atlas rasterises them.</summary>
    unsafe void Read()
    {
        foreach (var face in new[] { latin, chinese })
        {
            if (face == null) continue;
            var cps = new List<int>();
            foreach (var cp in missing)
                if (cp >= 32 && RaylibText.FaceFor(cp, latin, chinese) == face) cps.Add(cp);
            if (cps.Count == 0) continue;
            var arr = cps.ToArray();
            GlyphInfo* glyphs;
            fixed (byte* data = face.Data)
            fixed (int* cp = arr)
                glyphs = Raylib.LoadFontData(data, face.Data.Length, face.Metrics.PixelHeightForEm(RaylibText.EmSize), cp, arr.Length, FontType.Default);
            if (glyphs == null) continue;
            for (int i = 0; i < arr.Length; i++)
                advances[arr[i]] = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width + glyphs[i].OffsetX;
            Raylib.UnloadFontData(glyphs, arr.Length);
        }
        // Control characters and codepoints no face has take no room.
        foreach (var cp in missing) advances.TryAdd(cp, 0);
    }
}
