namespace Hangar.Engine;

/// <summary>
/// A text element. The backend lays out and renders the glyphs inside the rect; this emits the rect,
/// the font size in screen pixels, the colour and the alignment, and estimates its preferred size.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    public string text = "";
    public int fontSize = 40;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public float lineSpacing = 1;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    /// <summary>How many characters show (a typewriter effect sets it); negative shows all.</summary>
    internal int visibleCharacters = -1;
    string? visibleCache; string? visibleSource; int visibleCount;

    /// <summary>The part of <see cref="text"/> on screen.</summary>
    public string VisibleText
    {
        get
        {
            var s = text ?? "";
            if (visibleCharacters < 0 || visibleCharacters >= s.Length) return s;
            if (!ReferenceEquals(s, visibleSource) || visibleCount != visibleCharacters)
            {
                int n = visibleCharacters;
                if (n > 0 && char.IsHighSurrogate(s[n - 1])) n++;
                visibleCache = s[..n]; visibleSource = s; visibleCount = visibleCharacters;
            }
            return visibleCache!;
        }
    }

    internal override void Emit(UIDraw d, Rect r)
    {
        var s = VisibleText;
        if (s.Length == 0) return;
        d.Text(s, r, fontSize * d.PixelsPerLocalUnit, DrawColor, alignment);
    }

    // ---- size estimate: CJK and full-width glyphs one em wide, others a little over half ----
    internal const float LineHeightFactor = 1.2f;
    static float Advance(char c) => char.IsLowSurrogate(c) ? 0 : c >= 0x2E80 ? 1f : c == ' ' ? 0.3f : 0.55f;

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float preferredWidth
    {
        get
        {
            float best = 0, line = 0;
            foreach (var c in text ?? "")
            {
                if (c == '\n') { best = MathF.Max(best, line); line = 0; continue; }
                line += Advance(c) * fontSize;
            }
            return MathF.Ceiling(MathF.Max(best, line));
        }
    }

    /// <summary>Line count (wrapped to the rect's width) times the line height.</summary>
    public float preferredHeight
    {
        get
        {
            var s = text ?? "";
            if (s.Length == 0) return 0;
            float width = horizontalOverflow == HorizontalWrapMode.Wrap && transform is RectTransform rt ? rt.rect.width : 0;
            int lines = 1; float line = 0;
            foreach (var c in s)
            {
                if (c == '\n') { lines++; line = 0; continue; }
                float a = Advance(c) * fontSize;
                if (width > 0 && line + a > width && line > 0) { lines++; line = 0; }
                line += a;
            }
            return MathF.Ceiling(lines * fontSize * LineHeightFactor * lineSpacing);
        }
    }

    public float minWidth => 0;
    public float minHeight => 0;
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}
