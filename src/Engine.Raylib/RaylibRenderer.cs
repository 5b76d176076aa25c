using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using RlImage = Raylib_cs.Image;
using NVector2 = System.Numerics.Vector2;

namespace Hangar.Engine.RaylibBackend;

/// <summary>Draws the engine's draw list into the current target: textured quads through rlgl, lines, text, clip rects.</summary>
sealed class RaylibRenderer : IDisposable
{
    sealed class GpuTexture { public RlTexture tex; public int version; public int lastUsed; }

    /// <summary>GPU textures not drawn for this many frames are released (uploaded again if they come back).</summary>
    const int EvictAfterFrames = 600;
    readonly Dictionary<int, GpuTexture> textures = new();
    readonly RaylibText text = new();
    RlTexture white;
    byte[] flipBuffer = Array.Empty<byte>();
    int frame;
    Rect clip;

    public RaylibText Text => text;

    public RaylibRenderer()
    {
        var img = Raylib.GenImageColor(1, 1, new RlColor(255, 255, 255, 255));
        white = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
    }

    public void Draw(DrawList list)
    {
        frame++;
        var cmds = list.Commands;
        for (int i = 0; i < cmds.Count; i++)
            if (cmds[i].kind == DrawKind.Text && cmds[i].text != null) text.See(cmds[i].text!);
        text.Prepare();

        Rlgl.DisableBackfaceCulling();
        clip = default;
        for (int i = 0; i < cmds.Count; i++)
        {
            var c = cmds[i];
            SetClip(c.clip);
            switch (c.kind)
            {
                case DrawKind.Quad: Quad(c); break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(new NVector2(c.p0.x, c.p0.y), new NVector2(c.p1.x, c.p1.y), MathF.Max(1f, c.lineWidth), ToRl(c.color));
                    break;
                case DrawKind.Text: text.Draw(c, ToRl(c.color)); break;
            }
        }
        SetClip(default);
        if (frame % 60 == 0) Evict();
    }

    void SetClip(Rect r)
    {
        bool on = r.width > 0, was = clip.width > 0;
        if (on == was && (!on || (r.x == clip.x && r.y == clip.y && r.width == clip.width && r.height == clip.height))) return;
        if (was) Raylib.EndScissorMode();
        clip = r;
        if (!on) return;
        int x0 = (int)MathF.Floor(r.x), y0 = (int)MathF.Floor(r.y);
        int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    void Quad(in DrawCommand c)
    {
        var tex = c.texture != null ? Upload(c.texture) : white;
        // Engine v runs up; the uploaded image has its top row first, so t = 1 - v.
        float u0 = c.uv.xMin, u1 = c.uv.xMax, tTop = 1 - c.uv.yMax, tBottom = 1 - c.uv.yMin;
        if (c.texture == null) { u0 = 0; u1 = 1; tTop = 0; tBottom = 1; }
        var col = ToRl(c.color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        if (c.cornerUV && c.texture != null)
        {
            // Each corner has its own coordinate (radial fill triangles).
            Rlgl.TexCoord2f(c.uv0.x, 1 - c.uv0.y); Rlgl.Vertex2f(c.p0.x, c.p0.y);
            Rlgl.TexCoord2f(c.uv3.x, 1 - c.uv3.y); Rlgl.Vertex2f(c.p3.x, c.p3.y);
            Rlgl.TexCoord2f(c.uv2.x, 1 - c.uv2.y); Rlgl.Vertex2f(c.p2.x, c.p2.y);
            Rlgl.TexCoord2f(c.uv1.x, 1 - c.uv1.y); Rlgl.Vertex2f(c.p1.x, c.p1.y);
        }
        else
        {
            Rlgl.TexCoord2f(u0, tTop); Rlgl.Vertex2f(c.p0.x, c.p0.y);
            Rlgl.TexCoord2f(u0, tBottom); Rlgl.Vertex2f(c.p3.x, c.p3.y);
            Rlgl.TexCoord2f(u1, tBottom); Rlgl.Vertex2f(c.p2.x, c.p2.y);
            Rlgl.TexCoord2f(u1, tTop); Rlgl.Vertex2f(c.p1.x, c.p1.y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The GPU copy of an engine texture, uploaded on first use and again whenever its version changes.</summary>
    unsafe RlTexture Upload(Texture2D t)
    {
        if (textures.TryGetValue(t.Id, out var g) && g.version == t.Version && g.tex.Width == t.width && g.tex.Height == t.height)
        {
            g.lastUsed = frame;
            return g.tex;
        }
        int w = t.width, h = t.height, row = w * 4;
        if (w <= 0 || h <= 0 || t.Pixels.Length < row * h) return white;
        if (flipBuffer.Length < row * h) flipBuffer = new byte[row * h];
        for (int y = 0; y < h; y++) Buffer.BlockCopy(t.Pixels, y * row, flipBuffer, (h - 1 - y) * row, row);
        fixed (byte* p = flipBuffer)
        {
            if (g != null && g.tex.Width == w && g.tex.Height == h)
                Raylib.UpdateTexture(g.tex, p);
            else
            {
                if (g != null) Raylib.UnloadTexture(g.tex);
                var img = new RlImage { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var tex = Raylib.LoadTextureFromImage(img);
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
                g ??= new GpuTexture();
                g.tex = tex;
                textures[t.Id] = g;
            }
        }
        g.version = t.Version;
        g.lastUsed = frame;
        return g.tex;
    }

    void Evict()
    {
        List<int>? old = null;
        foreach (var (id, g) in textures)
            if (frame - g.lastUsed > EvictAfterFrames) (old ??= new()).Add(id);
        if (old == null) return;
        foreach (var id in old) { Raylib.UnloadTexture(textures[id].tex); textures.Remove(id); }
    }

    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    internal static RlColor ToRl(Color c) => new(B(c.r), B(c.g), B(c.b), B(c.a));

    public void Dispose()
    {
        foreach (var g in textures.Values) Raylib.UnloadTexture(g.tex);
        textures.Clear();
        Raylib.UnloadTexture(white);
        text.Dispose();
    }
}
