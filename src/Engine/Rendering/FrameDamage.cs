using System.Runtime.InteropServices;

namespace Hangar.Engine;

/// <summary>
/// What of the window a frame's draw list changes against the list last shown there, as a few rectangles of
/// window pixels, so a backend whose window keeps its last picture redraws and shows only those.
/// <para>
/// Commands are paired at the same index, and when the list's length changed, its tail from the end as far as it
/// is equal. Where a pair differs, the damage takes the bounds of both the old and the new command; a command left
/// without a partner differs too. A pixel outside every such bound is touched, in both frames, by the same commands
/// in the same order (the equal pairs), so it is unchanged, and redrawing a rectangle from the clear colour up with
/// every command that meets it gives exactly the full picture there.
/// </para>
/// The last list is kept as a copy reused from frame to frame, so a steady frame makes nothing.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Rectangles kept at most; past these the two whose union wastes least are merged.</summary>
    public const int MaxRects = 12;
    /// <summary>Window pixels added round every bound: bilinear sampling and edge antialiasing reach that far.</summary>
    public const int Pad = 2;
    /// <summary>Damage over this share of the virtual screen is redrawn whole: the rectangles would save little, and each redraws what meets it again.</summary>
    public const float FullShare = 0.85f;

    DrawCommand[] kept = Array.Empty<DrawCommand>();
    int[] keptVersions = Array.Empty<int>();
    PixelRect[] keptBounds = Array.Empty<PixelRect>();
    PixelRect[] bounds = Array.Empty<PixelRect>();
    int keptCount;
    Color keptClear;
    bool known;
    readonly PixelRect[] rects = new PixelRect[MaxRects + 1];
    int count;
    PixelRect screen;

    /// <summary>The whole virtual screen is to be redrawn (and <see cref="Count"/> is 0).</summary>
    public bool Full { get; private set; }
    /// <summary>Damaged rectangles, apart from one another; 0 with <see cref="Full"/> unset when nothing changed.</summary>
    public int Count => count;
    public PixelRect this[int i] => rects[i];
    /// <summary>The virtual screen in window pixels, as last compared.</summary>
    public PixelRect Screen => screen;

    /// <summary>Window pixels command <paramref name="i"/> of the list last compared can touch; empty when it shows nowhere.</summary>
    public PixelRect BoundsOf(int i) => keptBounds[i];

    /// <summary>The window no longer shows the last list (another picture was shown): the next comparison is full.</summary>
    public void Forget() => known = false;

    /// <summary>
    /// Compares <paramref name="commands"/> with the list last compared and keeps it for the next frame. The virtual
    /// screen (<paramref name="virtualWidth"/> × <paramref name="virtualHeight"/>) sits in the window at
    /// (<paramref name="x"/>, <paramref name="y"/>) scaled by <paramref name="scale"/>. <paramref name="full"/> asks for
    /// the whole screen whatever changed; a changed clear colour or nothing kept to compare with gives it too.
    /// </summary>
    public void Compare(List<DrawCommand> commands, Color clear, float x, float y, float scale, int virtualWidth, int virtualHeight, ITextBounds text, bool full = false)
    {
        var place = new Placement(x, y, scale, virtualWidth, virtualHeight);
        screen = place.Window(0, 0, virtualWidth, virtualHeight, pad: 0);
        count = 0;
        Full = full || !known || clear != keptClear;
        int n = commands.Count, m = known ? keptCount : 0;
        if (bounds.Length < n) bounds = new PixelRect[Math.Max(n, bounds.Length * 2)];
        var span = CollectionsMarshal.AsSpan(commands);
        // A list grown or shrunk in the middle (a particle born or gone) keeps the same commands after it, so the
        // two lists' tails are paired from their ends; the rest is paired at the same index.
        int tail = 0;
        if (!Full && n != m)
            while (tail < n && tail < m && Same(kept[m - 1 - tail], keptVersions[m - 1 - tail], span[n - 1 - tail])) tail++;
        int headNew = n - tail, headOld = m - tail;
        for (int i = 0; i < n; i++)
        {
            ref readonly var c = ref span[i];
            var b = Bounds(c, place, text);
            bounds[i] = b;
            if (Full || i >= headNew || i < headOld && Same(kept[i], keptVersions[i], c)) continue;
            Add(b);
            if (i < headOld) Add(keptBounds[i]);
        }
        if (!Full)
            for (int i = headNew; i < headOld; i++) Add(keptBounds[i]);

        if (kept.Length < n)
        {
            int size = Math.Max(n, kept.Length * 2);
            kept = new DrawCommand[size];
            keptVersions = new int[size];
        }
        span.CopyTo(kept);
        // Textures change in place; the version they had is what the copy was drawn with.
        for (int i = 0; i < n; i++) keptVersions[i] = span[i].texture?.Version ?? 0;
        // Stale references past the end would keep textures and texts alive.
        if (keptCount > n) Array.Clear(kept, n, keptCount - n);
        (keptBounds, bounds) = (bounds, keptBounds);
        keptCount = n;
        keptClear = clear;
        known = true;

        long area = 0;
        for (int i = 0; i < count; i++) area += rects[i].Area;
        if (!Full && area >= FullShare * screen.Area) Full = true;
        if (Full) count = 0;
    }

    /// <summary>Whether the command draws the same pixels as the kept one, whose texture had <paramref name="version"/>.</summary>
    static bool Same(in DrawCommand a, int version, in DrawCommand b)
    {
        if (a.kind != b.kind || !ReferenceEquals(a.texture, b.texture) || (b.texture != null && b.texture.Version != version)) return false;
        if (!SameCorner(a.p0, b.p0) || !SameCorner(a.p1, b.p1) || !SameCorner(a.p2, b.p2) || !SameCorner(a.p3, b.p3)) return false;
        if (!Same(a.uv, b.uv) || !Same(a.clip, b.clip)) return false;
        if (a.color.r != b.color.r || a.color.g != b.color.g || a.color.b != b.color.b || a.color.a != b.color.a) return false;
        if (a.fontSize != b.fontSize || a.alignment != b.alignment || a.lineWidth != b.lineWidth || a.cornerUV != b.cornerUV) return false;
        if (a.cornerUV && (!Same(a.uv0, b.uv0) || !Same(a.uv1, b.uv1) || !Same(a.uv2, b.uv2) || !Same(a.uv3, b.uv3))) return false;
        return string.Equals(a.text, b.text, StringComparison.Ordinal);
    }

    // Exact: the engine's own vector equality lets a hair's breadth pass, which a moved edge pixel would not.
    static bool Same(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;
    // Corners are drawn snapped (CornerSnap), so corners that snap alike draw alike.
    static bool SameCorner(Vector2 a, Vector2 b) => CornerSnap.Snap(a.x) == CornerSnap.Snap(b.x) && CornerSnap.Snap(a.y) == CornerSnap.Snap(b.y);
    static bool Same(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;

    /// <summary>Window pixels the command can touch: its corners' box (a line's widened by its width, a text's as measured), inside its clip box and the screen.</summary>
    static PixelRect Bounds(in DrawCommand c, in Placement place, ITextBounds text)
    {
        float x0, y0, x1, y1;
        switch (c.kind)
        {
            case DrawKind.Text:
                var t = text.TextBounds(c);
                if (!(t.width > 0 && t.height > 0)) return default;
                x0 = t.xMin; y0 = t.yMin; x1 = t.xMax; y1 = t.yMax;
                break;
            case DrawKind.Line:
                float half = MathF.Max(1f, c.lineWidth);
                x0 = MathF.Min(c.p0.x, c.p1.x) - half; y0 = MathF.Min(c.p0.y, c.p1.y) - half;
                x1 = MathF.Max(c.p0.x, c.p1.x) + half; y1 = MathF.Max(c.p0.y, c.p1.y) + half;
                break;
            default:
                x0 = MathF.Min(MathF.Min(c.p0.x, c.p1.x), MathF.Min(c.p2.x, c.p3.x));
                y0 = MathF.Min(MathF.Min(c.p0.y, c.p1.y), MathF.Min(c.p2.y, c.p3.y));
                x1 = MathF.Max(MathF.Max(c.p0.x, c.p1.x), MathF.Max(c.p2.x, c.p3.x));
                y1 = MathF.Max(MathF.Max(c.p0.y, c.p1.y), MathF.Max(c.p2.y, c.p3.y));
                break;
        }
        // A corner not a number could be anywhere.
        if (!float.IsFinite(x0) || !float.IsFinite(y0) || !float.IsFinite(x1) || !float.IsFinite(y1))
            return place.Window(0, 0, place.VirtualWidth, place.VirtualHeight, Pad);
        if (c.clip.width > 0)
        {
            x0 = MathF.Max(x0, c.clip.xMin); y0 = MathF.Max(y0, c.clip.yMin);
            x1 = MathF.Min(x1, c.clip.xMax); y1 = MathF.Min(y1, c.clip.yMax);
        }
        x0 = MathF.Max(x0, 0); y0 = MathF.Max(y0, 0);
        x1 = MathF.Min(x1, place.VirtualWidth); y1 = MathF.Min(y1, place.VirtualHeight);
        // No pixel centre lies both inside the shape and inside its clip box.
        if (!(x1 > x0 && y1 > y0)) return default;
        return place.Window(x0, y0, x1, y1, Pad);
    }

    /// <summary>Adds a rectangle: merged with every one it touches, and the closest two merged while there are too many.</summary>
    void Add(PixelRect r)
    {
        r = r.Intersect(screen);
        if (r.IsEmpty) return;
        for (int i = 0; i < count; i++)
        {
            if (!rects[i].Touches(r)) continue;
            r = r.Union(rects[i]);
            rects[i] = rects[--count];
            i = -1;
        }
        rects[count++] = r;
        if (count <= MaxRects) return;
        int a = 0, b = 1;
        long least = long.MaxValue;
        for (int i = 0; i < count; i++)
            for (int j = i + 1; j < count; j++)
            {
                long waste = rects[i].Union(rects[j]).Area - rects[i].Area - rects[j].Area;
                if (waste < least) { least = waste; a = i; b = j; }
            }
        var merged = rects[a].Union(rects[b]);
        rects[b] = rects[--count];
        rects[a] = rects[--count];
        Add(merged);
    }

    /// <summary>Where the virtual screen sits in the window.</summary>
    readonly record struct Placement(float X, float Y, float Scale, int VirtualWidth, int VirtualHeight)
    {
        /// <summary>The window pixels a box of virtual pixels covers any part of, grown by <paramref name="pad"/>.</summary>
        public PixelRect Window(float x0, float y0, float x1, float y1, int pad)
        {
            int wx0 = (int)MathF.Floor(X + x0 * Scale) - pad, wy0 = (int)MathF.Floor(Y + y0 * Scale) - pad;
            int wx1 = (int)MathF.Ceiling(X + x1 * Scale) + pad, wy1 = (int)MathF.Ceiling(Y + y1 * Scale) + pad;
            return new PixelRect(wx0, wy0, wx1 - wx0, wy1 - wy0);
        }
    }
}
