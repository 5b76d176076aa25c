using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using RlImage = Raylib_cs.Image;

namespace Hangar.Engine.RaylibBackend;

/// <summary>
/// Draws the engine's draw list into the current target: textured quads through rlgl, lines, text, clip rects.
/// It draws no more than the picture needs (<see cref="DrawPlan"/>): what lies under an opaque backdrop or outside
/// the screen is left out, and large opaque quads are drawn without blending from the second frame on; a
/// texture's opacity is read once, when it is uploaded.
/// Everything is drawn in one drawing state (blended, from textures of one format, filter and wrap, none of whose
/// sides is a power of two; plain quads, lines and the font's glyphs too), the unblended quads aside: a software
/// driver compiles a program for each state it meets, tens of milliseconds each, and the first frame, drawn in that
/// one state, waits for a single one.
/// </summary>
sealed class RaylibRenderer : IDisposable, ITextureOpacity, ITextBounds
{
    sealed class GpuTexture
    {
        public RlTexture tex;
        /// <summary>The engine texture's size; the GPU copy may have a texel more (<see cref="Sides"/>).</summary>
        public int width, height;
        /// <summary>What of the GPU copy's width and height the engine texture fills.</summary>
        public float uScale = 1, vScale = 1;
        public int version;
        public int lastUsed;
        /// <summary>Every texel has alpha 255.</summary>
        public bool opaque;
        /// <summary>Regions of a texture that is not opaque throughout, as quads read them, and whether each is.</summary>
        public readonly List<(Rect uv, bool opaque)> regions = new();
    }

    /// <summary>Regions whose opacity is kept per texture (a sprite sheet's slices); a region past these is drawn blended.</summary>
    const int KeptRegions = 16;

    /// <summary>GPU textures not drawn for this many frames are released (uploaded again if they come back).</summary>
    const int EvictAfterFrames = 600;
    readonly Dictionary<int, GpuTexture> textures = new();
    readonly RaylibText text;
    readonly DrawPlan plan = new();
    /// <summary>White texels in the one drawing state, for plain quads and lines.</summary>
    RlTexture white;
    /// <summary>Where a texture is copied when its GPU copy needs a texel more on a side.</summary>
    byte[] padded = Array.Empty<byte>();
    int frame;
    /// <summary>Whether a frame has been drawn into the window, so large opaque quads may go unblended.</summary>
    bool shown;
    bool warming;
    Letterbox box;
    Rect clip;
    bool clipOn;
    /// <summary>The damaged rectangle being redrawn (window pixels), every scissor box kept inside it.</summary>
    PixelRect region;
    bool regionOn;
    /// <summary>The glyph atlas was rebuilt since the window was last drawn by its changes: its texts are drawn afresh.</summary>
    bool atlasRebuilt;

    public RaylibText Text => text;

    /// <param name="text">Text drawing already started (its fonts read on a worker), or null for a new one.</param>
    public RaylibRenderer(RaylibText? text = null)
    {
        this.text = text ?? new RaylibText();
        var img = Raylib.GenImageColor(3, 3, new RlColor(255, 255, 255, 255));
        white = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        InOneState(white);
    }

    /// <summary>
    /// The size of a texture's GPU copy: a side that is a power of two gets one texel more (a software driver
    /// compiles another program for such a side), a copy of the last, which is what clamping shows beyond it anyway.
    /// </summary>
    internal static (int width, int height) Sides(int width, int height) =>
        (BitOperations.IsPow2(width) ? width + 1 : width, BitOperations.IsPow2(height) ? height + 1 : height);

    /// <summary>Samples a texture as every texture here is sampled (bilinear, clamped at the edges).</summary>
    internal static void InOneState(RlTexture tex)
    {
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
    }

    /// <summary>
    /// Draws the list into the current target through the letterbox: the rlgl matrix maps virtual pixels to
    /// target pixels, and every scissor box (the letterbox itself, the list's clip rects) is mapped the same way.
    /// <paramref name="opaque"/> keeps the target's alpha at one (for a picture saved to a file); a window shows
    /// no alpha, so it draws with the plain blend (one state less for a software driver to prepare).
    /// <paramref name="clearTarget"/> clears the target black first (the bars beside the letterbox), unless the
    /// list's first drawn quad hides the whole target anyway.
    /// </summary>
    public void Draw(DrawList list, Letterbox box, bool opaque = false, bool clearTarget = false)
    {
        Begin(list, box);
        if (clearTarget) ClearBars(box);
        if (opaque)
        {
            // Colour blends as usual; alpha accumulates so the picture stays opaque.
            Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }
        DrawPlanned(list, null, 0);
        if (opaque) Raylib.EndBlendMode();
        End();
    }

    /// <summary>
    /// Draws the list into a window whose back buffer still holds the picture of the list last drawn here by this
    /// (it is shown without swapping): only the rectangles <paramref name="damage"/> finds changed are redrawn, each
    /// from the clear colour up with every command that meets it, so each is exactly as a full redraw would leave
    /// it. <paramref name="full"/> redraws the whole window, bars too; so does a rebuilt glyph atlas.
    /// </summary>
    public void DrawChanged(DrawList list, Letterbox box, FrameDamage damage, bool full)
    {
        Begin(list, box);
        damage.Compare(list.Commands, list.ClearColor, box.X, box.Y, box.Scale, box.VirtualWidth, box.VirtualHeight, this, full || atlasRebuilt);
        atlasRebuilt = false;
        if (damage.Full)
        {
            ClearBars(box);
            DrawPlanned(list, null, 0);
        }
        else
        {
            for (int r = 0; r < damage.Count; r++) DrawPlanned(list, damage, r);
            // What is still shown but not redrawn is in use all the same: its textures are not released.
            var cmds = list.Commands;
            for (int i = 0; i < cmds.Count; i++)
                if (cmds[i].texture is { } t && UpToDate(t, out var g)) g.lastUsed = frame;
        }
        End();
    }

    /// <summary>What every drawing does first: the texts' glyphs ready, the plan made, left-out textures kept.</summary>
    void Begin(DrawList list, Letterbox box)
    {
        frame++;
        var cmds = list.Commands;
        for (int i = 0; i < cmds.Count; i++)
            if (cmds[i].kind == DrawKind.Text && cmds[i].text != null) text.See(cmds[i].text!);
        // A picture drawn into a texture (a photo) may rebuild it too, before the window's next frame.
        if (text.Prepare()) atlasRebuilt = true;
        this.box = box;
        plan.Plan(cmds, box.VirtualWidth, box.VirtualHeight, this);
        KeepLeftOut(cmds, (long)box.VirtualWidth * box.VirtualHeight);
    }

    void End()
    {
        if (frame % 60 == 0) Evict();
        if (!warming) shown = true;
    }

    /// <summary>Clears the target black (the bars beside the letterbox), unless the list's first drawn quad hides the whole target anyway.</summary>
    void ClearBars(Letterbox box)
    {
        if (!(plan.Covered && FillsTarget(box))) Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
    }

    /// <summary>
    /// Draws the planned commands inside the letterbox, or only those meeting rectangle <paramref name="region"/>
    /// of <paramref name="damage"/>, scissored to it; the clear colour first unless the first command hides the screen.
    /// </summary>
    void DrawPlanned(DrawList list, FrameDamage? damage, int region)
    {
        var cmds = list.Commands;
        regionOn = damage != null;
        if (regionOn) this.region = damage![region];
        clipOn = false;
        clip = default;
        SetClip(default, force: true);
        if (!plan.Covered)
        {
            var clear = ToRl(list.ClearColor);
            clear.A = 255;
            Plain(box.X, box.Y, box.X + box.Width, box.Y, box.X + box.Width, box.Y + box.Height, box.X, box.Y + box.Height, clear);
        }
        Rlgl.DisableBackfaceCulling();
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.X, box.Y, 0);
        Rlgl.Scalef(box.Scale, box.Scale, 1);
        bool blending = true;
        for (int i = plan.First; i < cmds.Count; i++)
        {
            var mark = plan[i];
            if (mark == PlannedDraw.Skip || regionOn && !damage!.BoundsOf(i).Meets(this.region)) continue;
            var c = CornerSnap.Snapped(cmds[i]);
            SetClip(c.clip);
            if ((mark == PlannedDraw.Blend || !shown) != blending)
            {
                // rlgl switches blending straight away, so what is batched is drawn first.
                Rlgl.DrawRenderBatchActive();
                blending = !blending;
                if (blending) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
            }
            switch (c.kind)
            {
                case DrawKind.Quad: Quad(c); break;
                case DrawKind.Line: Line(c); break;
                case DrawKind.Text: text.Draw(c, ToRl(c.color)); break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        if (!blending) Rlgl.EnableColorBlend();
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
    }

    public Rect TextBounds(in DrawCommand c) => text.Bounds(c);

    /// <summary>
    /// Draws textured and plain quads and a letter into the back buffer without showing them, so a software driver
    /// prepares the drawing state of the first frame now (tens of milliseconds when it is not in the driver's
    /// cache), while the first scene is still being made.
    /// </summary>
    public void WarmUp(Letterbox box)
    {
        warming = true;
        var list = new DrawList();
        var opaqueTexture = new Texture2D(2, 2);
        Array.Fill(opaqueTexture.Pixels, (byte)255);
        var clearTexture = new Texture2D(2, 2);
        var corner = new Rect(0, 0, 1, 1);
        list.Add(Corner(opaqueTexture, Color.white, box.VirtualWidth, box.VirtualHeight, default));
        list.Add(Corner(null, Color.white, 1, 1, corner));
        list.Add(Corner(clearTexture, Color.white, 1, 1, corner));
        list.Add(Corner(null, new Color(1, 1, 1, 0.5f), 1, 1, corner));
        var letter = Corner(null, Color.white, 1, 1, corner);
        letter.kind = DrawKind.Text;
        letter.text = "A";
        letter.fontSize = 10;
        list.Add(letter);
        Raylib.BeginDrawing();
        Draw(list, box);
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        foreach (var t in new[] { opaqueTexture, clearTexture })
            if (textures.Remove(t.Id, out var g)) Raylib.UnloadTexture(g.tex);
        warming = false;
    }

    /// <summary>A quad from the virtual screen's corner.</summary>
    static DrawCommand Corner(Texture2D? texture, Color color, float w, float h, Rect clip) => new()
    {
        kind = DrawKind.Quad, texture = texture, uv = new Rect(0, 0, 1, 1), color = color,
        p1 = new Vector2(w, 0), p2 = new Vector2(w, h), p3 = new Vector2(0, h), clip = clip,
    };

    /// <summary>
    /// Keeps the textures of quads left out uploaded, uploading those not yet up a few a frame (about
    /// <paramref name="texels"/> texels): a scene made under a loading view, or a part still off the screen, shows
    /// without a frame of uploads when it comes into view, and is not released while hidden.
    /// </summary>
    void KeepLeftOut(List<DrawCommand> cmds, long texels)
    {
        for (int i = 0; i < cmds.Count; i++)
        {
            if (i >= plan.First && plan[i] != PlannedDraw.Skip) continue;
            var t = cmds[i].texture;
            if (cmds[i].kind != DrawKind.Quad || t == null) continue;
            if (UpToDate(t, out var g)) g.lastUsed = frame;
            // Pixels still being read wait for a later frame: this one does not wait for them.
            else if (texels > 0 && !t.IsPending)
            {
                texels -= (long)t.width * t.height;
                Upload(t);
            }
        }
    }

    /// <summary>Uploads a texture ahead of the frame that draws it (its opacity read with it).</summary>
    public void Preload(Texture2D texture) => Upload(texture);

    /// <summary>Scissors to the clip rect (virtual pixels, y down) inside the letterbox; width 0 is the letterbox alone.</summary>
    void SetClip(Rect r, bool force = false)
    {
        bool on = r.width > 0;
        if (!force && on == clipOn && (!on || (r.x == clip.x && r.y == clip.y && r.width == clip.width && r.height == clip.height))) return;
        clipOn = on;
        clip = r;
        float x0 = 0, y0 = 0, x1 = box.VirtualWidth, y1 = box.VirtualHeight;
        if (on)
        {
            x0 = MathF.Max(x0, r.x); y0 = MathF.Max(y0, r.y);
            x1 = MathF.Min(x1, r.xMax); y1 = MathF.Min(y1, r.yMax);
        }
        int wx0 = (int)MathF.Floor(box.X + x0 * box.Scale), wy0 = (int)MathF.Floor(box.Y + y0 * box.Scale);
        int wx1 = (int)MathF.Ceiling(box.X + x1 * box.Scale), wy1 = (int)MathF.Ceiling(box.Y + y1 * box.Scale);
        if (regionOn)
        {
            wx0 = Math.Max(wx0, region.X); wy0 = Math.Max(wy0, region.Y);
            wx1 = Math.Min(wx1, region.XMax); wy1 = Math.Min(wy1, region.YMax);
        }
        Raylib.BeginScissorMode(wx0, wy0, Math.Max(0, wx1 - wx0), Math.Max(0, wy1 - wy0));
    }

    /// <summary>Whether the box covers the whole target (a window of the letterbox's own shape, or a picture of the virtual size).</summary>
    static bool FillsTarget(Letterbox box) =>
        box.X <= 0 && box.Y <= 0 && box.X + box.Width >= Raylib.GetScreenWidth() && box.Y + box.Height >= Raylib.GetScreenHeight();

    public bool IsOpaque(Texture2D texture, Rect uv)
    {
        var g = Upload(texture);
        if (g == null) return false;
        if (g.opaque) return true;
        foreach (var (kept, opaque) in g.regions)
            if (kept.x == uv.x && kept.y == uv.y && kept.width == uv.width && kept.height == uv.height) return opaque;
        if (g.regions.Count >= KeptRegions) return false;
        bool regionOpaque = TextureOpacity.RegionOpaque(texture, uv);
        g.regions.Add((uv, regionOpaque));
        return regionOpaque;
    }

    /// <summary>A line as a quad of its width, from the white texel.</summary>
    void Line(in DrawCommand c)
    {
        var d = c.p1 - c.p0;
        float length = d.magnitude;
        if (length <= 0) return;
        var r = new Vector2(-d.y, d.x) * (MathF.Max(1f, c.lineWidth) / (2 * length));
        Vector2 a = c.p0 - r, b = c.p0 + r, e = c.p1 + r, f = c.p1 - r;
        Plain(a.x, a.y, f.x, f.y, e.x, e.y, b.x, b.y, ToRl(c.color));
    }

    /// <summary>A plain quad from the white texel, corners in drawing order (top-left, top-right, bottom-right, bottom-left).</summary>
    void Plain(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, RlColor col)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(x3, y3);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(x2, y2);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(x1, y1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Quad(in DrawCommand c)
    {
        var col = ToRl(c.color);
        if (c.texture == null) { Plain(c.p0.x, c.p0.y, c.p1.x, c.p1.y, c.p2.x, c.p2.y, c.p3.x, c.p3.y, col); return; }
        var g = Upload(c.texture);
        var tex = g?.tex ?? white;
        float su = g?.uScale ?? 1, sv = g?.vScale ?? 1;
        // Textures are uploaded as the engine keeps them, bottom row first, so t = v.
        float u0 = c.uv.xMin * su, u1 = c.uv.xMax * su, tTop = c.uv.yMax * sv, tBottom = c.uv.yMin * sv;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        if (c.cornerUV)
        {
            // Each corner has its own coordinate (radial fill triangles).
            Rlgl.TexCoord2f(c.uv0.x * su, c.uv0.y * sv); Rlgl.Vertex2f(c.p0.x, c.p0.y);
            Rlgl.TexCoord2f(c.uv3.x * su, c.uv3.y * sv); Rlgl.Vertex2f(c.p3.x, c.p3.y);
            Rlgl.TexCoord2f(c.uv2.x * su, c.uv2.y * sv); Rlgl.Vertex2f(c.p2.x, c.p2.y);
            Rlgl.TexCoord2f(c.uv1.x * su, c.uv1.y * sv); Rlgl.Vertex2f(c.p1.x, c.p1.y);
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

    /// <summary>
    /// The GPU copy of an engine texture, uploaded on first use and again whenever its version changes, with its
    /// opacity read at the same time; null for a texture without pixels.
    /// </summary>
    unsafe GpuTexture? Upload(Texture2D t)
    {
        if (UpToDate(t, out var g))
        {
            g.lastUsed = frame;
            return g;
        }
        int w = t.width, h = t.height, row = w * 4;
        if (w <= 0 || h <= 0 || t.Pixels.Length < row * h) return null;
        var (gw, gh) = Sides(w, h);
        // Uploaded as kept, bottom row first (no copy unless a side needs a texel more): the quads read it with t = v.
        var data = gw == w && gh == h ? t.Pixels : Pad(t.Pixels, w, h, gw, gh);
        fixed (byte* p = data)
        {
            if (g != null && g.tex.Width == gw && g.tex.Height == gh)
                Raylib.UpdateTexture(g.tex, p);
            else
            {
                if (g != null) Raylib.UnloadTexture(g.tex);
                var img = new RlImage { Data = p, Width = gw, Height = gh, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var tex = Raylib.LoadTextureFromImage(img);
                InOneState(tex);
                g ??= new GpuTexture();
                g.tex = tex;
                textures[t.Id] = g;
            }
        }
        g.width = w;
        g.height = h;
        g.uScale = (float)w / gw;
        g.vScale = (float)h / gh;
        g.version = t.Version;
        g.lastUsed = frame;
        g.opaque = TextureOpacity.AllOpaque(t);
        g.regions.Clear();
        return g;
    }

    /// <summary>The texture's GPU copy when it holds the texture's present pixels.</summary>
    bool UpToDate(Texture2D t, [NotNullWhen(true)] out GpuTexture? g) =>
        textures.TryGetValue(t.Id, out g) && g.version == t.Version && g.width == t.width && g.height == t.height;

    /// <summary>The pixels with the last texel of each row, and then the last row, repeated to the GPU copy's size, in a reused buffer.</summary>
    byte[] Pad(byte[] pixels, int w, int h, int gw, int gh)
    {
        int row = w * 4, grow = gw * 4;
        if (padded.Length < grow * gh) padded = new byte[grow * gh];
        for (int y = 0; y < h; y++)
        {
            Buffer.BlockCopy(pixels, y * row, padded, y * grow, row);
            if (gw > w) Buffer.BlockCopy(pixels, y * row + row - 4, padded, y * grow + row, 4);
        }
        if (gh > h) Buffer.BlockCopy(padded, (h - 1) * grow, padded, h * grow, grow);
        return padded;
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
