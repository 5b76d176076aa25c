namespace Hangar.Engine;

/// <summary>
/// Screen captures at the virtual screen size. A window backend sets <see cref="Provider"/> to hand over
/// the last frame (RGBA, bottom row first); without one the capture is the camera's background colour.
/// <see cref="CaptureScreenshot"/> takes the next drawn frame instead, through <see cref="FrameCaptures"/>.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Returns the last drawn frame of the current world, or null when there is none.</summary>
    public static Func<Texture2D?>? Provider { get => provider.Value; set => provider.Value = value; }
    static readonly WorldLocal<Func<Texture2D?>> provider = new();

    /// <summary>The whole screen, <see cref="Screen.width"/> × <see cref="Screen.height"/>.</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        Texture2D? frame = null;
        if (Provider is { } provide)
        {
            try { frame = provide(); }
            catch (Exception e) { Debug.LogError($"screen capture failed: {e.Message}"); }
        }
        var result = frame != null && frame.width > 0 && frame.height > 0 && frame.Pixels.Length >= frame.width * frame.height * 4 ? Resample(frame, w, h) : Fill(w, h, Background());
        result.name = "Screenshot";
        return result;
    }

    /// <summary>
    /// Writes the next drawn frame as a PNG to <paramref name="filename"/>; a relative name lies in the persistent
    /// data folder. A frame that cannot be read or written is logged.
    /// </summary>
    public static void CaptureScreenshot(string filename)
    {
        var path = Path.IsPathRooted(filename) ? filename : Path.Combine(Application.persistentDataPath, filename);
        FrameCaptures.Current.RequestNextFrame(frame =>
        {
            if (frame == null) { Debug.LogError($"Screenshot {path} not written: no frame could be read"); return; }
            if (AtomicFile.TryWrite(path, frame.EncodeToPNG(), out var error)) Debug.Log($"Screenshot saved to {path}");
            else Debug.LogError($"Screenshot {path} not written: {error!.Message}");
        });
    }

    /// <summary>The screen size filled with the camera's background colour: the frame where nothing draws.</summary>
    internal static Texture2D Blank()
    {
        var blank = Fill(Math.Max(1, Screen.width), Math.Max(1, Screen.height), Background());
        blank.name = "Screenshot";
        return blank;
    }

    /// <summary>The part of the screen inside <paramref name="screenPixels"/> (pixels, y up), clipped to the screen; null when nothing is left.</summary>
    public static Texture2D? CaptureRegion(Rect screenPixels)
    {
        var full = CaptureScreenshotAsTexture();
        int x0 = Math.Clamp((int)MathF.Floor(screenPixels.xMin), 0, full.width);
        int y0 = Math.Clamp((int)MathF.Floor(screenPixels.yMin), 0, full.height);
        int x1 = Math.Clamp((int)MathF.Ceiling(screenPixels.xMax), 0, full.width);
        int y1 = Math.Clamp((int)MathF.Ceiling(screenPixels.yMax), 0, full.height);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return null;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            Buffer.BlockCopy(full.Pixels, ((y0 + y) * full.width + x0) * 4, px, y * w * 4, w * 4);
        return new Texture2D(w, h, px) { name = "ScreenRegion" };
    }

    static Color Background()
    {
        var cam = Camera.main;
        return cam != null ? cam.backgroundColor : Runtime.Current.DrawList.ClearColor;
    }

    static Texture2D Fill(int w, int h, Color c)
    {
        byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        byte r = B(c.r), g = B(c.g), b = B(c.b), a = B(c.a);
        var px = new byte[w * h * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        return new Texture2D(w, h, px);
    }

    /// <summary>A copy at w × h, nearest pixel (the frame itself when it already has that size).</summary>
    internal static Texture2D Resample(Texture2D src, int w, int h)
    {
        var px = new byte[w * h * 4];
        if (src.width == w && src.height == h) Buffer.BlockCopy(src.Pixels, 0, px, 0, px.Length);
        else
            for (int y = 0; y < h; y++)
            {
                int sy = Math.Min(src.height - 1, (int)((y + 0.5f) * src.height / h));
                for (int x = 0; x < w; x++)
                {
                    int sx = Math.Min(src.width - 1, (int)((x + 0.5f) * src.width / w));
                    Buffer.BlockCopy(src.Pixels, (sy * src.width + sx) * 4, px, (y * w + x) * 4, 4);
                }
            }
        return new Texture2D(w, h, px);
    }
}
