using System.Diagnostics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;

namespace Hangar.Engine.RaylibBackend;

/// <summary>
/// Draws text with TrueType fonts: a Chinese face and a Latin face merged into one glyph atlas, baselines
/// and em sizes matched. The atlas holds every codepoint seen so far; a text that brings new ones
/// rebuilds it with the union. A font size is the em size in pixels.
/// </summary>
sealed class RaylibText : IDisposable
{
    /// <summary>Glyphs are rasterised with this em size and scaled when drawn.</summary>
    internal const int EmSize = 64;
    const int Padding = 4;

    static readonly string[] ChineseFonts =
    {
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttf",
    };
    static readonly string[] LatinFonts =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    };

    internal sealed record Face(string Path, byte[] Data, FontMetrics Metrics);

    Face? latin, chinese;
    readonly HashSet<int> codepoints = new();
    readonly HashSet<string> scanned = new();
    Font font;
    bool loaded, builtIn, dirty = true;
    float lineBoxPerEm = 1;

    /// <summary>The faces read and the first atlas (the printable ASCII) drawn, on a worker; taken on first use.</summary>
    Task<(Face? latin, Face? chinese, Atlas? atlas)>? starting;

    /// <summary>
    /// Starts reading the fonts and drawing the first atlas on a worker thread, which needs no window: made before
    /// the window opens, the text is ready when the first frame is drawn.
    /// </summary>
    public RaylibText()
    {
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        var first = codepoints.ToArray();
        starting = Task.Run(() =>
        {
            var (la, ch) = OpenFaces();
            return (la, ch, la == null && ch == null ? null : Atlas.Draw(first, la, ch));
        });
    }

    /// <summary>Waits for the worker (once) and says what fonts were found.</summary>
    void Started()
    {
        if (starting == null) return;
        var (la, ch, atlas) = starting.GetAwaiter().GetResult();
        starting = null;
        latin = la;
        chinese = ch;
        // The first atlas serves while the texts have brought no codepoint of their own.
        if (atlas != null && atlas.Asked == codepoints.Count && atlas.Count > 0 && !loaded) Take(atlas);
        else atlas?.Free();
        if (chinese == null && latin == null)
            Debug.LogWarning("No TrueType font found (install fonts-droid-fallback and fonts-dejavu-core); using the built-in font");
        else if (chinese == null)
            Debug.LogWarning("No TrueType font with Chinese glyphs found (install fonts-droid-fallback); Chinese text will not show");
        else if (latin == null)
            Debug.LogWarning("No Latin TrueType font found (install fonts-dejavu-core); Latin text uses the Chinese font");
    }

    public string? ChineseFontPath { get { Started(); return chinese?.Path; } }

    GlyphMeasure? measure;

    /// <summary>Measures text as this draws it; null when it draws with the built-in font.</summary>
    public GlyphMeasure? Measure
    {
        get
        {
            Started();
            if (measure == null && (latin != null || chinese != null)) measure = new GlyphMeasure(latin, chinese);
            return measure;
        }
    }

    /// <summary>The Latin and the Chinese face the window draws with, either null when not installed.</summary>
    internal static (Face? latin, Face? chinese) OpenFaces() =>
        (Open(LatinFonts, "sans:lang=en", ":lang=en"), Open(ChineseFonts, "sans:lang=zh-cn", ":lang=zh-cn"));
    public string? LatinFontPath { get { Started(); return latin?.Path; } }

    /// <summary>The first usable font: a known path, else fontconfig's best match if it covers the language.</summary>
    static Face? Open(string[] known, string pattern, string language)
    {
        foreach (var p in known.Concat(FromFontconfig(pattern, language)))
        {
            if (!File.Exists(p)) continue;
            try
            {
                var data = File.ReadAllBytes(p);
                if (FontMetrics.Read(data) is { } m) return new Face(p, data, m);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return null;
    }

    static IEnumerable<string> FromFontconfig(string pattern, string language)
    {
        var covering = RunFc("fc-list", language, "-f", "%{file}\n").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var best = RunFc("fc-match", "-f", "%{file}", pattern).Trim();
        // Collections (.ttc) hold several fonts the loader cannot pick from.
        static bool Single(string f) => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
        if (best.Length > 0 && covering.Contains(best) && Single(best)) yield return best;
        foreach (var f in covering) if (Single(f)) yield return f;
    }

    static string RunFc(string exe, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return "";
            var output = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000)) { p.Kill(); return ""; }
            return output.Result;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { return ""; }
    }

    /// <summary>Chinese, Japanese and Korean scripts, their punctuation and full-width forms.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7FF
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF or >= 0x20000;

    internal static Face? FaceFor(int cp, Face? latin, Face? chinese) => IsCjk(cp) ? chinese ?? latin : latin ?? chinese;

    /// <summary>Notes the codepoints of a text; new ones rebuild the atlas at the next <see cref="Prepare"/>.</summary>
    public void See(string text)
    {
        if (builtIn || !scanned.Add(text)) return;
        if (scanned.Count > 4096) scanned.Clear();
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 32 && codepoints.Add(r.Value)) dirty = true;
    }

    /// <summary>
    /// Rebuilds the atlas if needed; true when it did (the glyphs drawn may differ from the last frame's). Call
    /// outside any batch that still uses the old atlas.
    /// </summary>
    public bool Prepare()
    {
        Started();
        if (!dirty && loaded) return false;
        dirty = false;
        Unload();
        var atlas = latin == null && chinese == null ? null : Atlas.Draw(codepoints.ToArray(), latin, chinese);
        if (atlas is { Count: > 0 }) Take(atlas);
        else
        {
            atlas?.Free();
            loaded = true;
            builtIn = true;
            font = Raylib.GetFontDefault();
            lineBoxPerEm = 1;
        }
        return true;
    }

    /// <summary>Uploads an atlas and makes it the font (the one step that needs the window).</summary>
    unsafe void Take(Atlas a)
    {
        foreach (var path in a.Unread) Debug.LogWarning($"Font {path} could not be read");
        var tex = a.Upload();
        font = new Font { BaseSize = EmSize, GlyphCount = a.Count, GlyphPadding = Padding, Texture = tex, Recs = a.Recs, Glyphs = a.Glyphs };
        lineBoxPerEm = a.LineBoxPerEm;
        loaded = true;
        dirty = false;
    }

    /// <summary>Glyphs of both faces merged, baselines matched, drawn into one image: no window needed.</summary>
    sealed unsafe class Atlas
    {
        public int Asked, Count;
        public readonly List<string> Unread = new();
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public Raylib_cs.Image Image;
        public float LineBoxPerEm;

        public static Atlas? Draw(int[] codepoints, Face? latin, Face? chinese)
        {
            var primary = (latin ?? chinese)!;
            float baseline = primary.Metrics.Baseline(primary.Metrics.PixelHeightForEm(EmSize));
            var groups = codepoints.Where(c => FaceFor(c, latin, chinese) != null).GroupBy(c => FaceFor(c, latin, chinese)!).ToList();
            int total = groups.Sum(g => g.Count());
            var all = (GlyphInfo*)Raylib.MemAlloc((uint)(total * sizeof(GlyphInfo)));
            int k = 0, tallest = EmSize;
            var unread = new List<string>();
            foreach (var g in groups)
            {
                var face = g.Key;
                var cps = g.OrderBy(c => c).ToArray();
                int height = face.Metrics.PixelHeightForEm(EmSize);
                tallest = Math.Max(tallest, height);
                int shift = (int)MathF.Round(baseline - face.Metrics.Baseline(height));
                GlyphInfo* glyphs;
                fixed (byte* data = face.Data)
                fixed (int* cp = cps)
                    glyphs = Raylib.LoadFontData(data, face.Data.Length, height, cp, cps.Length, FontType.Default);
                if (glyphs == null) { unread.Add(face.Path); continue; }
                for (int i = 0; i < cps.Length; i++) { all[k] = glyphs[i]; all[k].OffsetY += shift; k++; }
                Raylib.MemFree(glyphs); // the glyph images now belong to the merged array
            }
            var atlas = new Atlas { Asked = codepoints.Length, LineBoxPerEm = primary.Metrics.LineBoxPerEm };
            atlas.Unread.AddRange(unread);
            if (k == 0) { Raylib.MemFree(all); return atlas; }
            Rectangle* recs = null;
            atlas.Image = Raylib.GenImageFontAtlas(all, &recs, k, tallest, Padding, 1);
            // In the texture format and sides the art has, so the glyphs draw in the renderer's one drawing state; the
            // glyphs' places are in texels, and the texture's own size turns them into coordinates.
            Raylib.ImageFormat(ref atlas.Image, PixelFormat.UncompressedR8G8B8A8);
            var (aw, ah) = RaylibRenderer.Sides(atlas.Image.Width, atlas.Image.Height);
            Raylib.ImageResizeCanvas(ref atlas.Image, aw, ah, 0, 0, new Raylib_cs.Color(0, 0, 0, 0));
            atlas.Count = k;
            atlas.Glyphs = all;
            atlas.Recs = recs;
            return atlas;
        }

        /// <summary>The image as a texture; the glyphs and rectangles now belong to the font made from it.</summary>
        public Raylib_cs.Texture2D Upload()
        {
            var tex = Raylib.LoadTextureFromImage(Image);
            Raylib.UnloadImage(Image);
            RaylibRenderer.InOneState(tex);
            return tex;
        }

        /// <summary>Lets go of an atlas never uploaded.</summary>
        public void Free()
        {
            foreach (var path in Unread) Debug.LogWarning($"Font {path} could not be read");
            if (Count == 0) return;
            Raylib.UnloadImage(Image);
            for (int i = 0; i < Count; i++) Raylib.UnloadImage(Glyphs[i].Image);
            Raylib.MemFree(Glyphs);
            Raylib.MemFree(Recs);
        }
    }

    float Spacing(float size) => builtIn ? size / 10f : 0f;

    /// <summary>A text split into lines, each as the null-terminated UTF-8 raylib reads, with its width at one size.</summary>
    sealed class Laid
    {
        public byte[][] lines = Array.Empty<byte[]>();
        public float[] widths = Array.Empty<float>();
        public float size = -1;
    }

    /// <summary>Texts as laid out before, so a frame that draws the same texts again makes nothing new.</summary>
    readonly Dictionary<string, Laid> laid = new();

    unsafe Laid Layout(string text, float size)
    {
        if (!laid.TryGetValue(text, out var l))
        {
            if (laid.Count > 4096) laid.Clear();
            var split = TextLayout.SplitLines(text);
            l = new Laid { lines = new byte[split.Length][], widths = new float[split.Length] };
            for (int i = 0; i < split.Length; i++)
            {
                var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(split[i]) + 1];
                System.Text.Encoding.UTF8.GetBytes(split[i], bytes);
                l.lines[i] = bytes;
            }
            laid[text] = l;
        }
        if (l.size != size)
        {
            for (int i = 0; i < l.lines.Length; i++)
                fixed (byte* p = l.lines[i])
                    l.widths[i] = l.lines[i].Length <= 1 ? 0 : Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size)).X;
            l.size = size;
        }
        return l;
    }

    /// <summary>Draws a text inside the rectangle with corners top-left, top-right, bottom-right, bottom-left (pixels, y down).</summary>
    public unsafe void Draw(in DrawCommand c, RlColor tint)
    {
        if (string.IsNullOrEmpty(c.text) || c.fontSize <= 0) return;
        var ex = c.p1 - c.p0; var ey = c.p3 - c.p0;
        float w = ex.magnitude, h = ey.magnitude;
        var ux = w > 1e-3f ? ex / w : new Vector2(1, 0);
        var uy = h > 1e-3f ? ey / h : new Vector2(-ux.y, ux.x);
        float rotation = MathF.Atan2(ux.y, ux.x) * Mathf.Rad2Deg;
        float size = c.fontSize, box = size * lineBoxPerEm;

        var l = Layout(c.text, size);
        int n = l.lines.Length;
        float advance = MathF.Max(box, size * TextLayout.LineSpacing);
        for (int i = 0; i < n; i++)
        {
            if (l.lines[i].Length <= 1) continue;
            var at = TextLayout.LineAt(i, n, l.widths[i], advance, box, w, h, c.alignment);
            var p = c.p0 + ux * at.x + uy * at.y;
            fixed (byte* s = l.lines[i])
                Raylib.DrawTextPro(font, (sbyte*)s, new NVector2(p.x, p.y), NVector2.Zero, rotation, size, Spacing(size), tint);
        }
    }

    /// <summary>
    /// A box holding every glyph <see cref="Draw"/> draws for the command: each line's measured run as placed in
    /// its rectangle, grown by half the font size for glyphs that overhang their advance, turned as the text is.
    /// </summary>
    public Rect Bounds(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.text) || c.fontSize <= 0) return default;
        var ex = c.p1 - c.p0; var ey = c.p3 - c.p0;
        float w = ex.magnitude, h = ey.magnitude;
        var ux = w > 1e-3f ? ex / w : new Vector2(1, 0);
        var uy = h > 1e-3f ? ey / h : new Vector2(-ux.y, ux.x);
        float size = c.fontSize, box = size * lineBoxPerEm;
        var l = Layout(c.text, size);
        int n = l.lines.Length;
        float advance = MathF.Max(box, size * TextLayout.LineSpacing);
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            if (l.lines[i].Length <= 1) continue;
            var at = TextLayout.LineAt(i, n, l.widths[i], advance, box, w, h, c.alignment);
            left = MathF.Min(left, at.x); right = MathF.Max(right, at.x + l.widths[i]);
            top = MathF.Min(top, at.y); bottom = MathF.Max(bottom, at.y + box);
        }
        if (left > right) return default;
        float grow = size * 0.5f;
        left -= grow; right += grow; top -= grow; bottom += grow;
        var a = c.p0 + ux * left + uy * top;
        var b = c.p0 + ux * right + uy * top;
        var d = c.p0 + ux * right + uy * bottom;
        var e = c.p0 + ux * left + uy * bottom;
        float x0 = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(d.x, e.x)), y0 = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(d.y, e.y));
        float x1 = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(d.x, e.x)), y1 = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(d.y, e.y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    void Unload()
    {
        if (loaded && !builtIn) Raylib.UnloadFont(font);
        loaded = false;
        laid.Clear(); // widths belong to the old atlas
    }

    public void Dispose()
    {
        if (starting != null)
        {
            starting.GetAwaiter().GetResult().atlas?.Free();
            starting = null;
        }
        Unload();
    }
}
