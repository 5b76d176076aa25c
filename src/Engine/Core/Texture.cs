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
    /// <summary>RGBA bytes, bottom row first.</summary>
    public byte[] Pixels { get; private set; }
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

/// <summary>A region of a texture with a pivot; <see cref="pixelsPerUnit"/> pixels make one world unit.</summary>
public class Sprite
{
    public Texture2D texture;
    public Rect rect;
    /// <summary>Normalised pivot (0..1).</summary>
    public Vector2 pivot;
    public float pixelsPerUnit = 100;
    public string name = "";
    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero for none.</summary>
    public Vector4 border;

    public Sprite(Texture2D tex, Rect rect, Vector2 pivot, float ppu = 100)
    {
        texture = tex; this.rect = rect; this.pivot = pivot; pixelsPerUnit = ppu; name = tex.name;
    }
    public static Sprite Create(Texture2D tex, Rect rect, Vector2 pivot, float ppu = 100) => new(tex, rect, pivot, ppu);
    /// <summary>Whole texture, pivot at the lower left.</summary>
    public static Sprite FromTexture(Texture2D tex) => new(tex, new Rect(0, 0, tex.width, tex.height), Vector2.zero);
    public Vector2 size => new(rect.width, rect.height);
    public Vector2 boundsSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
}

public struct Vector4
{
    public float x, y, z, w;
    public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    public static readonly Vector4 zero = new(0, 0, 0, 0);
}
