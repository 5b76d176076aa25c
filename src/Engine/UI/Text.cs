namespace Hangar.Engine;

/// <summary>
/// A text element. It lays its text out in its rect by the measure of the fonts that draw it (wrapped, and with best
/// fit shrunk to fit) when the text or the rect changes, and emits the laid-out lines, the font size in screen pixels,
/// the colour and the alignment.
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

    /// <summary>Shrinks the font size, down to <see cref="resizeTextMinSize"/>, until every word stays whole and the text fits its box.</summary>
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;

    // The layout last made, and what it was made from: laid out again only when one of them changes.
    TextFit.Laid laid;
    string? laidSource;
    float laidWidth = float.NaN, laidHeight = float.NaN;
    int laidFontSize, laidMinSize;
    bool laidWrap, laidBestFit;
    ITextMeasure? laidMeasure;

    /// <summary>The visible text laid out in a box of this size: wrapped, and shrunk where best fit asks.</summary>
    public TextFit.Laid Layout(float width, float height)
    {
        var s = VisibleText;
        var m = TextMeasure.Current;
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        if (!ReferenceEquals(s, laidSource) || width != laidWidth || height != laidHeight || fontSize != laidFontSize
            || wrap != laidWrap || resizeTextForBestFit != laidBestFit || resizeTextMinSize != laidMinSize || !ReferenceEquals(m, laidMeasure))
        {
            laid = TextFit.Lay(s, width, height, fontSize, wrap, resizeTextForBestFit, resizeTextMinSize, m);
            laidSource = s; laidWidth = width; laidHeight = height; laidFontSize = fontSize;
            laidWrap = wrap; laidBestFit = resizeTextForBestFit; laidMinSize = resizeTextMinSize; laidMeasure = m;
        }
        return laid;
    }

    /// <summary>The text laid out in its own rectangle, as it is drawn.</summary>
    public TextFit.Laid Laid
    {
        get
        {
            var r = transform is RectTransform rt ? rt.rect : default;
            return Layout(r.width, r.height);
        }
    }

    internal override void Emit(UIDraw d, Rect r)
    {
        if (VisibleText.Length == 0) return;
        var l = Layout(r.width, r.height);
        d.Text(l.Text, r, l.FontSize * d.PixelsPerLocalUnit, DrawColor, alignment);
    }

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float preferredWidth
    {
        get
        {
            var s = text ?? "";
            return s.Length == 0 ? 0 : MathF.Ceiling(TextFit.Lay(s, 0, 0, fontSize, false, false, fontSize, TextMeasure.Current).Width);
        }
    }

    /// <summary>The height of the text wrapped to the rect's width at its own font size.</summary>
    public float preferredHeight
    {
        get
        {
            var s = text ?? "";
            if (s.Length == 0) return 0;
            float width = horizontalOverflow == HorizontalWrapMode.Wrap && transform is RectTransform rt ? rt.rect.width : 0;
            return MathF.Ceiling(TextFit.Lay(s, width, 0, fontSize, width > 0, false, fontSize, TextMeasure.Current).Height * lineSpacing);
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
