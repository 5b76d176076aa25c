namespace Hangar.Engine;

/// <summary>
/// What of a draw list needs drawing for the same picture, worked out before it is drawn. Everything under the last
/// opaque quad over the whole screen is left out, and so is the clear fill when such a quad comes first; a quad
/// wholly outside the screen or its clip box is left out; a large opaque quad is drawn without blending, where the
/// fill it saves outweighs the change of state (on a software rasteriser, one more batch).
/// </summary>
public sealed class DrawPlan
{
    /// <summary>Part of the screen an opaque quad covers before it is drawn without blending on its own.</summary>
    public const float OpaqueShare = 1f / 16f;

    PlannedDraw[] marks = Array.Empty<PlannedDraw>();

    /// <summary>The first command drawn: everything before it lies under an opaque quad over the whole screen.</summary>
    public int First { get; private set; }
    /// <summary>The first command drawn hides the whole screen, so nothing needs clearing under it.</summary>
    public bool Covered { get; private set; }
    public PlannedDraw this[int i] => marks[i];

    /// <summary>Plans the list for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Plan(List<DrawCommand> commands, float width, float height, ITextureOpacity opacity)
    {
        int n = commands.Count;
        if (marks.Length < n) marks = new PlannedDraw[Math.Max(n, marks.Length * 2)];
        First = 0;
        Covered = false;
        for (int i = n - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c.kind == DrawKind.Quad && CoversScreen(c, width, height) && Opaque(c, opacity))
            {
                First = i;
                Covered = true;
                break;
            }
        }
        float large = width * height * OpaqueShare;
        bool lastOpaque = false;
        for (int i = First; i < n; i++)
        {
            var c = commands[i];
            var mark = PlannedDraw.Blend;
            if (c.kind == DrawKind.Quad)
            {
                float area = VisibleArea(c, width, height);
                if (area <= 0) mark = PlannedDraw.Skip;
                else if ((i == First && Covered) || (area >= large || lastOpaque) && Opaque(c, opacity)) mark = PlannedDraw.Opaque;
            }
            marks[i] = mark;
            if (mark != PlannedDraw.Skip) lastOpaque = mark == PlannedDraw.Opaque;
        }
    }

    /// <summary>Whether every pixel the quad covers is drawn opaque: an opaque colour, and no texture or an opaque region of one.</summary>
    static bool Opaque(in DrawCommand c, ITextureOpacity opacity) =>
        (int)MathF.Round(c.color.a * 255f) >= 255 && (c.texture == null || opacity.IsOpaque(c.texture, c.uv));

    /// <summary>The area of the quad's bounds inside the screen and its clip box; 0 when it shows nowhere.</summary>
    static float VisibleArea(in DrawCommand c, float width, float height)
    {
        float x0 = MathF.Max(0, MathF.Min(MathF.Min(c.p0.x, c.p1.x), MathF.Min(c.p2.x, c.p3.x)));
        float y0 = MathF.Max(0, MathF.Min(MathF.Min(c.p0.y, c.p1.y), MathF.Min(c.p2.y, c.p3.y)));
        float x1 = MathF.Min(width, MathF.Max(MathF.Max(c.p0.x, c.p1.x), MathF.Max(c.p2.x, c.p3.x)));
        float y1 = MathF.Min(height, MathF.Max(MathF.Max(c.p0.y, c.p1.y), MathF.Max(c.p2.y, c.p3.y)));
        if (c.clip.width > 0)
        {
            x0 = MathF.Max(x0, c.clip.xMin); y0 = MathF.Max(y0, c.clip.yMin);
            x1 = MathF.Min(x1, c.clip.xMax); y1 = MathF.Min(y1, c.clip.yMax);
        }
        return x1 > x0 && y1 > y0 ? (x1 - x0) * (y1 - y0) : 0;
    }

    /// <summary>Whether the quad (convex, corners in order) holds all four corners of the screen, inside its clip box if it has one.</summary>
    static bool CoversScreen(in DrawCommand c, float width, float height)
    {
        if (c.clip.width > 0 && (c.clip.xMin > 0 || c.clip.yMin > 0 || c.clip.xMax < width || c.clip.yMax < height)) return false;
        // A quad shrunk to a point would hold every point by the edge test alone.
        if (VisibleArea(c, width, height) < width * height) return false;
        return Holds(c, 0, 0) && Holds(c, width, 0) && Holds(c, width, height) && Holds(c, 0, height);
    }

    /// <summary>Whether the point lies inside the quad or on its edge: on one side of all four edges.</summary>
    static bool Holds(in DrawCommand c, float x, float y)
    {
        float a = Side(c.p0, c.p1, x, y), b = Side(c.p1, c.p2, x, y), d = Side(c.p2, c.p3, x, y), e = Side(c.p3, c.p0, x, y);
        return a >= 0 && b >= 0 && d >= 0 && e >= 0 || a <= 0 && b <= 0 && d <= 0 && e <= 0;
    }

    static float Side(Vector2 from, Vector2 to, float x, float y) => (to.x - from.x) * (y - from.y) - (to.y - from.y) * (x - from.x);
}
