/*
 * Awake paints two small textures once, and Emit reuses them to draw the whole screen from back to
 * front. The sky, title and button are placed from the camera's view, while the toy blocks stand
 * at fixed world positions. The button is only drawn; this class handles no input.
 */
using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>A plain start screen drawn straight into the frame: sky, a few toy blocks, the title and a start button.</summary>
public sealed class StartBackdrop : MonoBehaviour, IDrawLayer
{
    public string title = "飞机工坊 Hangar";
    public string buttonLabel = "开始 Start";
    public int sortingOrder = -100;

    /// <summary>
    /// Made in Awake and read by Emit, so Awake has to run first.
    /// </summary>
    Texture2D sky, rounded;

    public int SortingOrder => sortingOrder;
    public bool DrawsThisFrame => isActiveAndEnabled;

    protected override void Awake()
    {
        sky = Gradient(new Color(0.36f, 0.68f, 0.95f), new Color(0.80f, 0.93f, 1f));
        rounded = RoundedMask(64, 18);
    }

    /// <summary>A 2×64 vertical gradient, bottom colour first (row 0 is the bottom).</summary>
    static Texture2D Gradient(Color top, Color bottom)
    {
        var t = new Texture2D(2, 64) { name = "StartSky" };
        // Dividing by 63 gives row 0 exactly the bottom colour and row 63 exactly the top one.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 2; x++) t.SetPixel(x, y, Color.Lerp(bottom, top, y / 63f));
        t.Apply();
        return t;
    }

    /// <summary>A white square with soft rounded corners, tinted per block.</summary>
    static Texture2D RoundedMask(int size, float radius)
    {
        var t = new Texture2D(size, size) { name = "StartRounded" };
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to an inner square shrunk by the radius; it is
                // zero along the straight sides, so only corners are rounded.
                float dx = MathF.Max(MathF.Abs(x + 0.5f - half) - (half - radius), 0);
                float dy = MathF.Max(MathF.Abs(y + 0.5f - half) - (half - radius), 0);
                // Opacity falls from 1 to 0 over one pixel at the rim. For size 64 and radius 18,
                // the corner pixel is 24.7 away and gets 0, while a mid-edge pixel is 17.5 away
                // and gets 1.
                float a = Mathf.Clamp01(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f);
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        t.Apply();
        return t;
    }

    public void Emit(DrawContext ctx)
    {
        var cam = ctx.Camera;
        // Without a camera, a 19.2 by 10.8 view centred on the origin is assumed.
        var view = cam != null ? cam.WorldView : new Rect(-9.6f, -5.4f, 19.2f, 10.8f);
        var full = new Rect(0, 0, 1, 1);
        // The sky comes first because it fills the view and would cover anything drawn before it.
        Box(ctx, sky, full, view, Color.white);

        Block(ctx, -6.6f, -3.2f, 2.2f, 1.6f, new Color(1f, 0.45f, 0.42f), 8);
        Block(ctx, -4.5f, -3.6f, 1.6f, 1.6f, new Color(1f, 0.82f, 0.25f), -6);
        Block(ctx, 4.6f, -3.3f, 1.8f, 1.8f, new Color(0.45f, 0.85f, 0.45f), -10);
        Block(ctx, 6.6f, -3.5f, 1.6f, 1.3f, new Color(0.72f, 0.55f, 0.95f), 5);
        Block(ctx, -6.2f, 2.0f, 1.1f, 1.1f, new Color(1f, 1f, 1f, 0.85f), 0);
        Block(ctx, 6.0f, 2.6f, 1.4f, 1.0f, new Color(1f, 1f, 1f, 0.85f), 0);

        // In the default view, whose top is 5.4, this spans y 2.8 to 4.4.
        var titleRect = new Rect(view.center.x - 6, view.yMax - 2.6f, 12, 1.6f);
        Text(ctx, title, titleRect, 1.1f, new Color(0.15f, 0.25f, 0.55f));

        var button = new Rect(view.center.x - 2, view.center.y - 1.6f, 4, 1.3f);
        // A darker copy 0.08 lower, drawn first, shows as a thin edge beneath the button.
        Block(ctx, button.center.x, button.center.y - 0.08f, button.width, button.height, new Color(0.85f, 0.45f, 0.1f), 0);
        Block(ctx, button.center.x, button.center.y, button.width, button.height, new Color(1f, 0.62f, 0.18f), 0);
        Text(ctx, buttonLabel, button, 0.6f, Color.white);
    }

    /// <summary>
    /// Corners run bottom left, top left, top right, bottom right; Block and Text keep the same
    /// order.
    /// </summary>
    static void Box(DrawContext ctx, Texture2D tex, Rect uv, Rect r, Color c) =>
        ctx.Quad(tex, uv, new Vector3(r.xMin, r.yMin, 0), new Vector3(r.xMin, r.yMax, 0), new Vector3(r.xMax, r.yMax, 0), new Vector3(r.xMax, r.yMin, 0), c);

    void Block(DrawContext ctx, float cx, float cy, float w, float h, Color c, float degrees)
    {
        // Turning the offsets before adding the centre tilts a block about its own middle. The
        // mask stretches with the block, so a 2.2 by 1.6 block has corners wider than they are
        // high.
        var q = Quaternion.Euler(0, 0, degrees);
        var o = new Vector3(cx, cy, 0);
        Vector3 P(float x, float y) => o + q * new Vector3(x * w / 2, y * h / 2, 0);
        ctx.Quad(rounded, new Rect(0, 0, 1, 1), P(-1, -1), P(-1, 1), P(1, 1), P(1, -1), c);
    }

    /// <summary>
    /// The size comes in world units and is turned into pixels, so the text scales with the view.
    /// </summary>
    static void Text(DrawContext ctx, string s, Rect r, float sizeWorld, Color c) =>
        ctx.Text(s, new Vector3(r.xMin, r.yMin, 0), new Vector3(r.xMin, r.yMax, 0), new Vector3(r.xMax, r.yMax, 0), new Vector3(r.xMax, r.yMin, 0),
            sizeWorld * ctx.PixelsPerUnit, c, TextAnchor.MiddleCenter);
}
