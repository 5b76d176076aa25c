using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A UI rectangle that shows a CPU pixel map built from an origin picture: one map pixel per UI unit, the
/// centre pixel at the rectangle's pivot. Discs are painted into the map (in reveal mode they show, in
/// erase mode they wipe); a throttled check measures the share of the origin's visible pixels that are
/// done and, at the standard, shows the whole result and finishes once.
/// </summary>
public abstract class PixelMapPicture : MonoBehaviour
{
    /// <summary>Checks closer together than this (game seconds) measure once, at the end of the window.</summary>
    public const float CheckWindow = 0.2f;
    /// <summary>Alpha of a wiped pixel.</summary>
    public const float WipedAlpha = 0.01f;

    public int width = 1920;
    public int height = 1080;
    /// <summary>The mask shown by the rectangle (RGBA, no mipmaps).</summary>
    public Texture2D map;
    /// <summary>Map pixels per world unit, for the pixel queries.</summary>
    public float pixelScale = 1;
    public Texture2D originTexture;
    /// <summary>Share done, 0 to 1.</summary>
    public float completion;
    public float completionStandard = 0.95f;
    public TriggerActivation? triggerActivation;
    /// <summary>True: the picture starts hidden and painting shows it. False: it starts shown and painting wipes it.</summary>
    public bool Hide2Display = true;
    /// <summary>The pixels of the origin picture whose alpha is above <see cref="zeroValue"/>.</summary>
    public List<Point> checkPoints = new();
    public int checkPointsCount;
    /// <summary>Raised after each completion check with the share.</summary>
    public FloatChangeEvent ValueChangeEvent = new();
    public bool isFinish;
    /// <summary>Sent once at the finish.</summary>
    public MyMessage finishMessage = new();
    /// <summary>Brush radius in map pixels.</summary>
    public int drawRange = 30;
    /// <summary>Game time of the last completion check that measured.</summary>
    public float lastCheckTime;
    /// <summary>Alpha at or below which a pixel counts as empty.</summary>
    public float zeroValue = 0.05f;

    // ---------------- set-up ----------------

    /// <summary>Builds the map and the check points from the origin picture and shows the map.</summary>
    public virtual void Init()
    {
        map = NewMap();
        ScanOrigin(map);
        map.Apply();
        Draw();
        completion = 0;
        isFinish = false;
    }

    /// <summary>Takes the sprite texture of <paramref name="imageNew"/> as the origin and rebuilds the check points; the map is kept.</summary>
    public void ChangeImage(Image imageNew)
    {
        if (imageNew == null || imageNew.sprite == null) return;
        originTexture = imageNew.sprite.texture;
        completion = 0;
        isFinish = false;
        ScanOrigin(null);
    }

    /// <summary>Shows the whole map through the object's image (added when missing, left as it is enabled or not).</summary>
    public void Draw()
    {
        if (map == null) return;
        this.GetOrAddComponent<Image>().sprite = Sprite.FromTexture(map);
    }

    protected Texture2D NewMap() => new(Math.Max(0, width), Math.Max(0, height)) { name = gameObject.name + " map" };

    /// <summary>
    /// Collects the check points over width × height (x outer, y inner) and, with <paramref name="into"/>,
    /// copies the origin there: in reveal mode the check points at a faint half of <see cref="zeroValue"/>.
    /// </summary>
    void ScanOrigin(Texture2D? into)
    {
        checkPoints.Clear();
        var visible = AlphaTable(a => a > zeroValue);
        byte ghost = ToByte(zeroValue * 0.5f);
        var src = Readable(originTexture);
        var dst = into?.Pixels;
        int w = Math.Max(0, width), h = Math.Max(0, height);
        if (dst != null && (into!.width != w || into.height != h)) dst = null;
        if (src == null) w = h = 0;       // no origin: nothing to check, the map stays transparent
        var sp = src?.Pixels;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                int si = ClampedIndex(src!, x, y);
                byte a = sp![si + 3];
                bool check = visible[a];
                if (check) checkPoints.Add(new Point(x, y));
                if (dst == null) continue;
                int di = (y * w + x) * 4;
                dst[di] = sp[si]; dst[di + 1] = sp[si + 1]; dst[di + 2] = sp[si + 2];
                dst[di + 3] = check && Hide2Display ? ghost : a;
            }
        checkPointsCount = checkPoints.Count;
    }

    // ---------------- painting ----------------

    /// <summary>The map pixel under a world point: the point projected along the depth axis onto the rectangle, plus half the map.</summary>
    protected Point CentrePixel(Vector3 worldPos)
    {
        var t = transform;
        var o = t.InverseTransformPoint(worldPos);
        var d = t.InverseTransformVector(Vector3.forward);
        float lx = o.x, ly = o.y;
        if (MathF.Abs(d.z) > 1e-8f)
        {
            float k = -o.z / d.z;
            lx += d.x * k;
            ly += d.y * k;
        }
        return new Point(lx + width / 2, ly + height / 2);
    }

    /// <summary>
    /// Paints the disc of offsets -R &lt; i, k &lt; R with i² + k² ≤ R² (R = <see cref="drawRange"/>) around
    /// <paramref name="centre"/>: from the origin picture when <paramref name="colour"/> is none, else in that
    /// colour, kept inside the origin's shape (no more opaque than the origin there, as a colouring book);
    /// wiped instead in erase mode. Pixels outside the map are skipped. Neither uploads nor checks.
    /// </summary>
    /// <returns>The number of offsets in the disc, inside the map or not.</returns>
    protected int PaintDisc(Point centre, Color? colour)
    {
        int r = drawRange;
        if (r <= 0) return 0;
        int r2 = r * r;
        var dst = map?.Pixels;
        int mw = map?.width ?? 0, mh = map?.height ?? 0;
        var src = Readable(originTexture);
        byte wiped = ToByte(WipedAlpha);
        byte cr = 0, cg = 0, cb = 0, ca = 0;
        if (colour is { } c) { cr = ToByte(c.r); cg = ToByte(c.g); cb = ToByte(c.b); ca = ToByte(c.a); }
        int count = 0;
        for (int i = -r + 1; i < r; i++)
        {
            int x = centre.x + i;
            for (int k = -r + 1; k < r; k++)
            {
                if (i * i + k * k > r2) continue;
                count++;
                int y = centre.y + k;
                if (dst == null || (uint)x >= (uint)mw || (uint)y >= (uint)mh) continue;
                int di = (y * mw + x) * 4;
                byte a = ca;
                if (colour == null)
                {
                    if (src != null)
                    {
                        int si = ClampedIndex(src, x, y);
                        var sp = src.Pixels;
                        cr = sp[si]; cg = sp[si + 1]; cb = sp[si + 2]; a = sp[si + 3];
                    }
                    else { cr = cg = cb = a = 0; }
                }
                else if (src != null) a = Math.Min(ca, src.Pixels[ClampedIndex(src, x, y) + 3]);
                dst[di] = cr; dst[di + 1] = cg; dst[di + 2] = cb;
                dst[di + 3] = Hide2Display ? a : wiped;
            }
        }
        return count;
    }

    /// <summary>Uploads the map and shows it.</summary>
    protected void ApplyMap()
    {
        if (map == null) return;
        map.Apply();
        Draw();
    }

    /// <summary>Puts the whole origin picture into the map at once (wipes it all in erase mode) and sets <see cref="completion"/> to 1.</summary>
    public virtual void DisplayOriginColor()
    {
        map ??= NewMap();
        var src = Readable(originTexture);
        if (src != null)
        {
            byte wiped = ToByte(WipedAlpha);
            var dst = map.Pixels;
            var sp = src.Pixels;
            for (int y = 0; y < map.height; y++)
                for (int x = 0; x < map.width; x++)
                {
                    int si = ClampedIndex(src, x, y), di = (y * map.width + x) * 4;
                    dst[di] = sp[si]; dst[di + 1] = sp[si + 1]; dst[di + 2] = sp[si + 2];
                    dst[di + 3] = Hide2Display ? sp[si + 3] : wiped;
                }
        }
        ApplyMap();
        completion = 1;
    }

    // ---------------- completion ----------------

    /// <summary>
    /// Measures the share of check points done (shown in reveal mode, wiped in erase mode), at most once per
    /// <see cref="CheckWindow"/>: a check asked for inside the window runs at its end. Above the standard the
    /// share is 1; at the standard the whole picture is shown and the picture finishes.
    /// </summary>
    public virtual void FinishCheck()
    {
        CancelInvoke(nameof(FinishCheck));
        float now = Time.time;
        if (now <= lastCheckTime + CheckWindow)
        {
            Invoke(nameof(FinishCheck), lastCheckTime + CheckWindow - now);
            return;
        }
        lastCheckTime = now;

        float share = MeasureShare();
        if (share > completionStandard) share = 1;
        completion = share;
        ValueChangeEvent.Invoke(share);
        if (completion >= completionStandard)
        {
            DisplayOriginColor();
            Finish();
        }
    }

    /// <summary>Done check points over all of them; 0 for a picture without check points.</summary>
    float MeasureShare()
    {
        int n = checkPoints.Count;
        if (n == 0 || map == null) return 0;
        var done = Hide2Display ? AlphaTable(a => a > zeroValue) : AlphaTable(a => a < zeroValue);
        var px = map.Pixels;
        int w = map.width, h = map.height, count = 0;
        foreach (var p in checkPoints)
        {
            if (p == null || (uint)p.x >= (uint)w || (uint)p.y >= (uint)h) continue;
            if (done[px[(p.y * w + p.x) * 4 + 3]]) count++;
        }
        return count / (float)n;
    }

    /// <summary>Runs once until the next <see cref="Init"/> or <see cref="ChangeImage"/>: the small-success sound and <see cref="finishMessage"/>.</summary>
    public virtual void Finish()
    {
        if (isFinish) return;
        isFinish = true;
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        finishMessage?.SendMessage();
    }

    // ---------------- pixel queries ----------------

    /// <summary>Writes a map pixel; coordinates outside the map are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (map == null || (uint)x >= (uint)map.width || (uint)y >= (uint)map.height) return;
        map.SetPixel(x, y, color);
    }

    /// <summary>A map pixel; transparent black outside the map.</summary>
    public Color GetPixel(int x, int y)
    {
        if (map == null || (uint)x >= (uint)map.width || (uint)y >= (uint)map.height) return new Color(0, 0, 0, 0);
        return map.GetPixel(x, y);
    }

    public bool IsEmpty(int x, int y) => GetPixel(x, y).a <= zeroValue;

    /// <summary>True when every pixel of the block centred on (x, y) is empty.</summary>
    public bool IsEmpty(int x, int y, int blockWidth, int blockHeight)
    {
        for (int i = -(blockWidth / 2); i <= blockWidth / 2 - 1; i++)
            for (int j = -(blockHeight / 2); j <= blockHeight / 2 - 1; j++)
                if (!IsEmpty(x + i, y + j)) return false;
        return true;
    }

    /// <summary>As the block test with the sizes given in world units.</summary>
    public bool IsEmpty(int x, int y, float worldWidth, float worldHeight) => IsEmpty(x, y, ToPixel(worldWidth), ToPixel(worldHeight));

    public int ToPixel(float length) => Mathf.RoundToInt(pixelScale * length);

    public Point WorldToMapPoint(Vector3 worldPos)
    {
        var d = (worldPos - transform.position) * pixelScale;
        return new Point(d.x, d.y);
    }

    public Vector3 MapToWorldPos(Point point) => transform.position + new Vector3(point.x / pixelScale, point.y / pixelScale, 0);

    // ---------------- helpers ----------------

    protected static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>For each alpha byte, whether its alpha (0 to 1) passes the test.</summary>
    protected static bool[] AlphaTable(Func<float, bool> test)
    {
        var t = new bool[256];
        for (int a = 0; a < 256; a++) t[a] = test(a / 255f);
        return t;
    }

    static Texture2D? Readable(Texture2D? tex) => tex != null && tex.width > 0 && tex.height > 0 ? tex : null;

    /// <summary>Byte offset of a pixel, the coordinates clamped into the texture as a texture read does.</summary>
    static int ClampedIndex(Texture2D tex, int x, int y)
    {
        if ((uint)x >= (uint)tex.width) x = x < 0 ? 0 : tex.width - 1;
        if ((uint)y >= (uint)tex.height) y = y < 0 ? 0 : tex.height - 1;
        return (y * tex.width + x) * 4;
    }
}
