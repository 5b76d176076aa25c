namespace Hangar.Engine;

/// <summary>32-bit RGBA pixels kept on the CPU; <see cref="Apply"/> marks them for upload. Row 0 is the bottom row.</summary>
public class Texture2D
{
    static int lastId;
    /// <summary>Unique in the process, also for textures made on another thread (a window host prepares while a scene loads).</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);
    public int width { get; private set; }
    public int height { get; private set; }
    public string name = "";
    /// <summary>RGBA bytes, bottom row first; a texture made with pixels to come waits for them here.</summary>
    public byte[] Pixels
    {
        get => pixels ?? Arrived();
        private set { pixels = value; coming = null; }
    }
    byte[]? pixels;
    /// <summary>The pixels being made on another thread, until the first reader takes them.</summary>
    Lazy<byte[]>? coming;
    /// <summary>Bumped by every <see cref="Apply"/>; a backend re-uploads when it changes.</summary>
    public int Version { get; private set; }
    public bool readable = true;

    public Texture2D(int width, int height)
    {
        this.width = width; this.height = height;
        Pixels = new byte[width * height * 4];
    }

    public Texture2D(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer size");
        this.width = width; this.height = height; Pixels = rgba;
    }

    /// <summary>
    /// A texture whose pixels are still being made on another thread (read from a file, say): it is sized, handed round
    /// and put in a scene at once, and the first to read its pixels (the upload before it is drawn) waits for them.
    /// </summary>
    public Texture2D(int width, int height, Lazy<byte[]> pixels)
    {
        this.width = width; this.height = height;
        coming = pixels;
    }

    /// <summary>False while pixels to come are still being made: reading them now would wait.</summary>
    public bool PixelsReady => pixels != null || coming is not { IsValueCreated: false };

    byte[] Arrived()
    {
        var made = coming!.Value;
        if (made.Length != width * height * 4) throw new InvalidOperationException("pixel buffer size");
        return pixels = made;
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1); y = Math.Clamp(y, 0, height - 1);
        int i = (y * width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= width || (uint)y >= height) return;
        int i = (y * width + x) * 4;
        Pixels[i] = B(c.r); Pixels[i + 1] = B(c.g); Pixels[i + 2] = B(c.b); Pixels[i + 3] = B(c.a);
    }
    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public Color[] GetPixels()
    {
        var r = new Color[width * height];
        for (int i = 0; i < r.Length; i++) r[i] = new Color(Pixels[i * 4] / 255f, Pixels[i * 4 + 1] / 255f, Pixels[i * 4 + 2] / 255f, Pixels[i * 4 + 3] / 255f);
        return r;
    }
    public void SetPixels(Color[] cs)
    {
        for (int i = 0; i < cs.Length && i < width * height; i++)
        {
            Pixels[i * 4] = B(cs[i].r); Pixels[i * 4 + 1] = B(cs[i].g); Pixels[i * 4 + 2] = B(cs[i].b); Pixels[i * 4 + 3] = B(cs[i].a);
        }
    }
    public void LoadRaw(byte[] rgba, int w, int h) { width = w; height = h; Pixels = rgba; Version++; }
    public void Apply() => Version++;
}
