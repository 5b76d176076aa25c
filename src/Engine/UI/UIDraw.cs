using M4 = System.Numerics.Matrix4x4;
using NV3 = System.Numerics.Vector3;

namespace Hangar.Engine;

/// <summary>Draw state handed to a graphic: its world matrix, the group alpha and the draw context.</summary>
public sealed class UIDraw
{
    internal DrawContext ctx = null!;
    internal M4 world;

    /// <summary>Local (rect) coordinates to world.</summary>
    public Vector3 World(float x, float y)
    {
        var v = NV3.Transform(new NV3(x, y, 0), world);
        return new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>Screen pixels per local unit along the element's y axis.</summary>
    public float PixelsPerLocalUnit
    {
        get
        {
            float sy = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23);
            return sy * ctx.PixelsPerUnit;
        }
    }

    /// <summary>A quad over the local rectangle <paramref name="r"/> showing <paramref name="uv"/> of the texture.</summary>
    public void Quad(Texture2D? tex, Rect uv, Rect r, Color c)
    {
        if (r.width <= 0 || r.height <= 0) return;
        ctx.Quad(tex, uv, World(r.xMin, r.yMin), World(r.xMin, r.yMax), World(r.xMax, r.yMax), World(r.xMax, r.yMin), c);
    }

    /// <summary>A triangle as a degenerate quad, with the texture coordinates of its three corners.</summary>
    public void Triangle(Texture2D? tex, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color)
    {
        Vector3 wa = World(a.x, a.y), wb = World(b.x, b.y), wc = World(c.x, c.y);
        ctx.Quad(tex, wa, wb, wc, wc, uvA, uvB, uvC, uvC, color);
    }

    public void Text(string s, Rect r, float fontSizePixels, Color c, TextAnchor align) =>
        ctx.Text(s, World(r.xMin, r.yMin), World(r.xMin, r.yMax), World(r.xMax, r.yMax), World(r.xMax, r.yMin), fontSizePixels, c, align);
}
