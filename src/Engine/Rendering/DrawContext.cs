/*
 * Projects world-space shapes to y-down screen pixels and appends them to the current draw list as
 * commands. Each drawing call multiplies the colour's alpha by Alpha, adds nothing when the result
 * is 0.001 or less, and stamps the command with the clip on top of the stack. A clip therefore
 * affects only commands added between its PushClip and PopClip, so callers must pair the two.
 * Reset swaps in the list and camera and drops leftover clips and fading, letting one context
 * serve many frames.
 */
namespace Hangar.Engine;

/// <summary>Turns world geometry into screen-space draw commands through the main camera.</summary>
public sealed class DrawContext
{
    public DrawList List { get; private set; }
    public Camera? Camera { get; private set; }
    readonly Stack<Rect> clips = new();
    public float Alpha = 1;

    public DrawContext(DrawList list, Camera? camera) { List = list; Camera = camera; }

    /// <summary>Starts a new frame's drawing with this context.</summary>
    internal void Reset(DrawList list, Camera? camera)
    {
        List = list;
        Camera = camera;
        clips.Clear();
        Alpha = 1;
    }

    /// <summary>Screen pixels with y down.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        // Without a camera the world origin sits at the screen centre at 100 pixels per unit: on
        // an 800 by 600 screen, (1, 1) becomes (500, 400), then (500, 200) once y is flipped.
        Vector3 s = Camera != null ? Camera.WorldToScreenPoint(world)
            : new Vector3(world.x * 100 + Screen.width / 2f, world.y * 100 + Screen.height / 2f, 0);
        return new Vector2(s.x, Screen.height - s.y);
    }

    /// <summary>Pixels per world unit on screen.</summary>
    public float PixelsPerUnit => Camera != null ? Screen.height / Camera.ViewHeight : 100;

    /// <summary>
    /// With no clip pushed this is a zero-width rectangle, which DrawPlan and FrameDamage take as
    /// unclipped.
    /// </summary>
    Rect CurrentClip => clips.Count > 0 ? clips.Peek() : default;

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void Quad(Texture2D? tex, Rect uv, Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Color color)
    {
        color.a *= Alpha;
        if (color.a <= 0.001f) return;
        // Corners are stored in order round the quad from the top left, unlike the parameters; the
        // covering test in DrawPlan needs that order.
        List.Add(new DrawCommand
        {
            kind = DrawKind.Quad, texture = tex, uv = uv, color = color,
            p0 = ToScreen(tl), p1 = ToScreen(tr), p2 = ToScreen(br), p3 = ToScreen(bl), clip = CurrentClip,
        });
    }

    /// <summary>A quad with its own texture coordinate at each corner (world corners bottom-left, top-left, top-right, bottom-right).</summary>
    public void Quad(Texture2D? tex, Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Vector2 uvBl, Vector2 uvTl, Vector2 uvTr, Vector2 uvBr, Color color)
    {
        color.a *= Alpha;
        if (color.a <= 0.001f) return;
        // The box round all four coordinates goes into uv, so an opacity check on that region
        // takes in everything the corners span, even when mirrored.
        float u0 = MathF.Min(MathF.Min(uvBl.x, uvTl.x), MathF.Min(uvTr.x, uvBr.x)), u1 = MathF.Max(MathF.Max(uvBl.x, uvTl.x), MathF.Max(uvTr.x, uvBr.x));
        float v0 = MathF.Min(MathF.Min(uvBl.y, uvTl.y), MathF.Min(uvTr.y, uvBr.y)), v1 = MathF.Max(MathF.Max(uvBl.y, uvTl.y), MathF.Max(uvTr.y, uvBr.y));
        List.Add(new DrawCommand
        {
            kind = DrawKind.Quad, texture = tex, uv = new Rect(u0, v0, u1 - u0, v1 - v0), color = color,
            p0 = ToScreen(tl), p1 = ToScreen(tr), p2 = ToScreen(br), p3 = ToScreen(bl), clip = CurrentClip,
            cornerUV = true, uv0 = uvTl, uv1 = uvTr, uv2 = uvBr, uv3 = uvBl,
        });
    }

    public void Text(string text, Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, float fontSizePixels, Color color, TextAnchor align)
    {
        color.a *= Alpha;
        if (color.a <= 0.001f || string.IsNullOrEmpty(text)) return;
        List.Add(new DrawCommand
        {
            kind = DrawKind.Text, text = text, fontSize = fontSizePixels, color = color, alignment = align,
            p0 = ToScreen(tl), p1 = ToScreen(tr), p2 = ToScreen(br), p3 = ToScreen(bl), clip = CurrentClip,
        });
    }

    public void Line(Vector3 a, Vector3 b, float widthWorld, Color color)
    {
        color.a *= Alpha;
        if (color.a <= 0.001f) return;
        // Width is given in world units but stored in pixels: 0.05 at 100 pixels per unit becomes
        // 5.
        List.Add(new DrawCommand
        {
            kind = DrawKind.Line, p0 = ToScreen(a), p1 = ToScreen(b), lineWidth = widthWorld * PixelsPerUnit, color = color, clip = CurrentClip,
        });
    }

    /// <summary>Clips following commands to the screen rectangle under the world corners (intersected with the current clip).</summary>
    public void PushClip(Vector3 bl, Vector3 tr)
    {
        var a = ToScreen(bl); var b = ToScreen(tr);
        // Flipping y puts the bottom-left corner at the larger screen y, so the minimum and
        // absolute difference restore a positive size.
        var r = new Rect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
        if (clips.Count > 0)
        {
            var c = clips.Peek();
            float x0 = MathF.Max(r.xMin, c.xMin), y0 = MathF.Max(r.yMin, c.yMin), x1 = MathF.Min(r.xMax, c.xMax), y1 = MathF.Min(r.yMax, c.yMax);
            // Clips that don't overlap keep a sliver of 0.01, since zero width would count as no
            // clip and show everything.
            r = new Rect(x0, y0, MathF.Max(0.01f, x1 - x0), MathF.Max(0.01f, y1 - y0));
        }
        clips.Push(r);
    }
    public void PopClip() { if (clips.Count > 0) clips.Pop(); }
}
