namespace Hangar.Engine;

/// <summary>A drawable UI element on a rect. Alpha does not stop hits: a clear graphic still catches the pointer.</summary>
public abstract class Graphic : MonoBehaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The selectable that tints this graphic (press feedback), if any.</summary>
    internal Selectable? tintSource;
    /// <summary>Extra alpha from a toggle showing or hiding its mark.</summary>
    internal float stateAlpha = 1;

    /// <summary>The nearest canvas above (or on) this element.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();
    public new RectTransform rectTransform { get { UITree.EnsureRect(this); return (RectTransform)transform; } }

    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    /// <summary>The colour drawn: <see cref="color"/> times the press tint and state alpha.</summary>
    internal Color DrawColor
    {
        get
        {
            var c = color;
            if (tintSource is { } s && !s.destroyed && s.targetGraphic == this) c *= s.CurrentTint;
            c.a *= stateAlpha;
            return c;
        }
    }

    internal abstract void Emit(UIDraw d, Rect rect);

    /// <summary>Sizes the rect to the natural size of what it shows.</summary>
    public virtual void SetNativeSize() { }
}

/// <summary>Preferred, minimum and flexible sizes an element offers to layout groups and fitters.</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}

public class RawImage : Graphic
{
    public Texture2D? texture;
    public Rect uvRect = new(0, 0, 1, 1);

    internal override void Emit(UIDraw d, Rect r) => d.Quad(texture, uvRect, r, DrawColor);

    public override void SetNativeSize()
    {
        if (texture == null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(texture.width * uvRect.width, texture.height * uvRect.height);
    }
}

public enum HorizontalWrapMode { Wrap, Overflow }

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
