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
    /// <summary>RGBA bytes, bottom row first; for a texture still being made (<see cref="Pending(int, int, Lazy{byte[]})"/>), once they are made.</summary>
    public byte[] Pixels
    {
        get => pixels ?? Arrived();
        private set { pixels = value; coming = null; }
    }
    volatile byte[]? pixels;
    /// <summary>The pixels being made on another thread, until the first reader takes them.</summary>
    Lazy<byte[]>? coming;
    /// <summary>The task making them, when they come from one: they are ready once it ends, read or not.</summary>
    Task? making;
    /// <summary>Bumped by every <see cref="Apply"/>; a backend re-uploads when it changes.</summary>
    public int Version { get; private set; }
    public bool readable = true;

    public Texture2D(int width, int height)
    {
        this.width = width; this.height = height;
        pixels = new byte[width * height * 4];
    }

    public Texture2D(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer size");
        this.width = width; this.height = height; pixels = rgba;
    }

    Texture2D(int width, int height, Lazy<byte[]> coming, Task? making)
    {
        this.width = width; this.height = height;
        this.coming = coming;
        this.making = making;
    }

    /// <summary>
    /// A texture whose pixels are still being made on another thread (read from a file, drawn): it is sized, handed
    /// round and put in a scene at once, and the first to read its pixels (the upload before it is drawn) waits for
    /// them, or makes them itself when no other thread has started. Pixels of the wrong size, or a failure, leave
    /// it transparent.
    /// </summary>
    public static Texture2D Pending(int width, int height, Lazy<byte[]> pixels) => new(width, height, pixels, null);

    /// <summary>A texture whose pixels <paramref name="making"/> is making; see <see cref="Pending(int, int, Lazy{byte[]})"/>.</summary>
    public static Texture2D Pending(int width, int height, Task<byte[]> making) =>
        new(width, height, new Lazy<byte[]>(() => making.GetAwaiter().GetResult()), making);

    /// <summary>Whether the pixels are still being made: reading them now would wait.</summary>
    public bool IsPending => pixels == null && coming is { IsValueCreated: false } && making is not { IsCompleted: true };

    byte[] Arrived()
    {
        var c = coming;
        if (c == null) return pixels!;
        byte[]? made = null;
        try { made = c.Value; }
        catch (Exception e) { Debug.LogError($"The pixels of texture {name} could not be made: {e.Message}"); }
        lock (c)
        {
            if (pixels != null) return pixels;
            if (made == null || made.Length != width * height * 4)
            {
                if (made != null) Debug.LogError($"The pixels of texture {name} came in the wrong size");
                made = new byte[width * height * 4];
            }
            pixels = made;
            coming = null;
            making = null;
            return made;
        }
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
    public void LoadRaw(byte[] rgba, int w, int h) { width = w; height = h; Pixels = rgba; making = null; Version++; }
    public void Apply() => Version++;
}
