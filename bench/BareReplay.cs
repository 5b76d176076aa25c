/*
 * Replays one captured list of draw commands through Raylib's own calls. The constructor copies
 * the commands, uploads each distinct quad texture and loads one font with the characters the
 * texts use; Frame then walks that copy, so repeated calls draw the same picture. Constructor,
 * Frame and Dispose all need the Raylib window to be open, because textures and font live on the
 * GPU.
 */
using Vector2 = System.Numerics.Vector2;
using Image = Raylib_cs.Image;
using Hangar.Engine;
using Hangar.Engine.RaylibBackend;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Hangar.Engine.Texture2D;

namespace Hangar.Bench;

/// <summary>
/// What a plain Raylib-cs program would do to show one frame of the game: its own textures and font loaded once,
/// then every frame the same quads, texts, lines and clip boxes drawn with Raylib's own calls through a 2D camera
/// that letterboxes the virtual screen into the window.
/// </summary>
sealed class BareReplay : IDisposable
{
    /// <summary>
    /// Tried in order, and the first file that exists is used; with none present the constructor
    /// falls back to Raylib's built-in font.
    /// </summary>
    static readonly string[] Fonts =
    {
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    };

    readonly DrawCommand[] commands;
    /// <summary>
    /// Keyed by object identity, so two separate texture objects are uploaded separately even if
    /// they would compare equal.
    /// </summary>
    readonly Dictionary<Texture2D, RlTexture> textures = new(ReferenceEqualityComparer.Instance);
    readonly RlColor clear;
    readonly Font font;
    /// <summary>
    /// True only when the font was loaded from a file; Raylib frees its default font itself.
    /// </summary>
    readonly bool ownFont;

    public int Commands => commands.Length;
    public int Textures => textures.Count;
    /// <summary>Texture changes along the list: each one is a draw call.</summary>
    public int Switches { get; }

    public unsafe BareReplay(DrawList list)
    {
        commands = list.Commands.ToArray();
        var c = list.ClearColor;
        // Channels are expected in 0 to 1 and are truncated, so 0.5 becomes 127; the background is
        // made opaque whatever its alpha.
        clear = new RlColor((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)255);
        Texture2D? last = null;
        var codepoints = new HashSet<int>();
        for (int i = 32; i < 127; i++) codepoints.Add(i);
        foreach (var cmd in commands)
        {
            // Runes rather than chars, so a surrogate pair gives the one codepoint the font loader
            // needs.
            if (cmd.kind == DrawKind.Text && cmd.text != null)
                foreach (var r in cmd.text.EnumerateRunes()) codepoints.Add(r.Value);
            if (cmd.kind != DrawKind.Quad || cmd.texture == null) continue;
            // Only textured quads count: texture A, a text, then A again is one switch, while A,
            // B, A is three switches but two uploads.
            if (!ReferenceEquals(cmd.texture, last)) Switches++;
            last = cmd.texture;
            if (!textures.ContainsKey(cmd.texture)) textures[cmd.texture] = Upload(cmd.texture);
        }
        var path = Fonts.FirstOrDefault(File.Exists);
        if (path != null)
        {
            var cps = codepoints.ToArray();
            font = Raylib.LoadFontEx(path, 64, cps, cps.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            ownFont = true;
        }
        else font = Raylib.GetFontDefault();
    }

    static unsafe RlTexture Upload(Texture2D t)
    {
        int row = t.width * 4;
        var flipped = new byte[row * t.height];
        // Turns the rows upside down: with a height of 4, row 0 lands in row 3. Quad's source
        // rectangle relies on this order.
        for (int y = 0; y < t.height; y++) Buffer.BlockCopy(t.Pixels, y * row, flipped, (t.height - 1 - y) * row, row);
        fixed (byte* p = flipped)
        {
            // The image only borrows the pinned array, so it must not be unloaded through Raylib;
            // the pixels are uploaded before the pin ends.
            var img = new Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
    }

    public void Frame(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        var cam = new Camera2D(new Vector2(box.X, box.Y), Vector2.Zero, 0, box.Scale);
        Raylib.BeginMode2D(cam);
        Raylib.DrawRectangle(0, 0, box.VirtualWidth, box.VirtualHeight, clear);
        // A clip with no width means unclipped, which is also the state at the start of a frame.
        Rect clip = default;
        foreach (ref readonly var c in commands.AsSpan())
        {
            if (!c.clip.Equals(clip))
            {
                clip = c.clip;
                // The scissor takes window pixels and ignores the camera, so the letterbox is
                // applied by hand: x 100 at scale 1.5 with an offset of 20 gives 170.
                if (clip.width > 0)
                    Raylib.BeginScissorMode((int)(box.X + clip.x * box.Scale), (int)(box.Y + clip.y * box.Scale),
                        (int)MathF.Ceiling(clip.width * box.Scale), (int)MathF.Ceiling(clip.height * box.Scale));
                else Raylib.EndScissorMode();
            }
            var tint = new RlColor((byte)(c.color.r * 255), (byte)(c.color.g * 255), (byte)(c.color.b * 255), (byte)(c.color.a * 255));
            switch (c.kind)
            {
                case DrawKind.Quad: Quad(c, tint); break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(new Vector2(c.p0.x, c.p0.y), new Vector2(c.p1.x, c.p1.y), MathF.Max(1, c.lineWidth), tint);
                    break;
                case DrawKind.Text:
                    // The direction from p0 to p1 sets the slant; p1 straight below p0 gives 90
                    // degrees, turned about p0.
                    var ex = c.p1 - c.p0;
                    Raylib.DrawTextPro(font, c.text!, new Vector2(c.p0.x, c.p0.y), Vector2.Zero, MathF.Atan2(ex.y, ex.x) * 180 / MathF.PI, c.fontSize, 0, tint);
                    break;
            }
        }
        // Closes a clip the last command may have left open, so it can't reach the next frame.
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
        Raylib.EndDrawing();
    }

    void Quad(in DrawCommand c, RlColor tint)
    {
        // The edges from p0 to p1 and from p0 to p3 give width and height, and p2 is the opposite
        // corner. Raylib gets a rectangle turned about its centre, so the corners must form a
        // rectangle; skew would be lost.
        var ex = c.p1 - c.p0; var ey = c.p3 - c.p0;
        float w = ex.magnitude, h = ey.magnitude;
        if (w <= 0 || h <= 0) return;
        float rotation = MathF.Atan2(ex.y, ex.x) * 180 / MathF.PI;
        var centre = (c.p0 + c.p2) * 0.5f;
        var dest = new Rectangle(centre.x, centre.y, w, h);
        var origin = new Vector2(w / 2, h / 2);
        if (c.texture == null) { Raylib.DrawRectanglePro(dest, origin, rotation, tint); return; }
        var t = c.texture;
        float sw = c.uv.width * t.width, sh = c.uv.height * t.height;
        // A mirrored quad reads its texture the other way round.
        if (ex.x * ey.y - ex.y * ey.x < 0) sw = -sw;
        // The uv counts v from the bottom, while the uploaded rows start at the top: yMax 0.75 in
        // a texture 100 high starts at row 25.
        var src = new Rectangle(c.uv.x * t.width, (1 - c.uv.yMax) * t.height, sw, sh);
        // The lookup can't miss, since the constructor uploaded the texture of each quad in the
        // same copied array.
        Raylib.DrawTexturePro(textures[t], src, dest, origin, rotation, tint);
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        if (ownFont) Raylib.UnloadFont(font);
    }
}
