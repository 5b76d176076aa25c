using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The colouring variant: the map starts empty, each contact paints opaque black, and the share is a
/// running count of newly painted pixels over the whole map; at the standard the map fills and
/// <see cref="finishEvent"/> is raised (again at every later stroke at or above it).
/// In erase mode the map starts opaque and strokes wipe it.
/// </summary>
public class ImageChange2 : ImageChange
{
    /// <summary>Declared for scenes; never raised here.</summary>
    public SceneEvent startNewEvent = new();
    public SceneEvent finishEvent = new();
    /// <summary>Pixels painted since <see cref="Init"/>.</summary>
    public int rightCount;
    /// <summary>Pixels of the map, set by <see cref="Init"/>.</summary>
    public int pointCount;

    public override void Init()
    {
        map = NewMap();
        if (!Hide2Display)
        {
            var px = map.Pixels;
            for (int i = 3; i < px.Length; i += 4) px[i] = 255;
        }
        rightCount = 0;
        pointCount = map.width * map.height;
        ApplyMap();
        completion = 0;
    }

    /// <summary>
    /// Paints the offsets -R ≤ i, j &lt; R with i² + j² ≤ R² that are not painted yet, counts them and tests
    /// for the finish at once (<paramref name="checkFinish"/> is not used).
    /// </summary>
    public override void DisplayOriginColor(Vector3 pos, GameObject go, bool checkFinish)
    {
        if (!gameObject.activeSelf || map == null) return;
        var c = CentrePixel(pos);
        int r = drawRange, r2 = r * r, w = map.width, h = map.height;
        var px = map.Pixels;
        var painted = AlphaTable(a => ColorIsRight(new Color(0, 0, 0, a)));
        byte alpha = Hide2Display ? (byte)255 : ToByte(WipedAlpha);
        for (int i = -r; i < r; i++)
        {
            int x = c.x + i;
            if ((uint)x >= (uint)w) continue;
            for (int j = -r; j < r; j++)
            {
                int y = c.y + j;
                if ((uint)y >= (uint)h || i * i + j * j > r2) continue;
                int di = (y * w + x) * 4;
                if (painted[px[di + 3]]) continue;
                rightCount++;
                px[di] = px[di + 1] = px[di + 2] = 0;
                px[di + 3] = alpha;
            }
        }
        ApplyMap();
        completion = pointCount > 0 ? rightCount / (float)pointCount : 0;
        if (completion >= completionStandard) Finish();
    }

    /// <summary>Makes every map pixel opaque (transparent in erase mode), keeping its colour; <see cref="PixelMapPicture.completion"/> becomes 1.</summary>
    public override void DisplayOriginColor()
    {
        map ??= NewMap();
        var px = map.Pixels;
        byte alpha = Hide2Display ? (byte)255 : (byte)0;
        for (int i = 3; i < px.Length; i += 4) px[i] = alpha;
        ApplyMap();
        completion = 1;
    }

    /// <summary>Fills the map and raises <see cref="finishEvent"/>; it has no once-guard.</summary>
    public override void Finish()
    {
        DisplayOriginColor();
        finishEvent.Invoke();
    }

    /// <summary>Whether a map colour counts as painted: alpha above 0.5 in reveal mode, below it in erase mode.</summary>
    public bool ColorIsRight(Color color) => Hide2Display ? color.a > 0.5f : color.a < 0.5f;
}
