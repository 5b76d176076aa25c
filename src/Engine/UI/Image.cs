/*
 * Builds the draw calls for a sprite rectangle and answers the reverse question, which sprite
 * pixel lies under a screen point. Emit chooses a path by type: one quad, a three-by-three grid of
 * quads, a cropped quad, or a triangle fan whose outline RadialFan computes.
 * IsRaycastLocationValid turns a screen point into a local point, SpritePixelAt maps that to a
 * texture pixel, and its alpha decides the hit. Both directions share DrawRect and UIBorders, so a
 * change to how the sprite is laid out in EmitSliced must be matched in SliceAxis or presses stop
 * lining up with the picture.
 */
namespace Hangar.Engine;

/// <summary>
/// A sprite (or a flat colour when there is none) drawn Simple, Sliced (nine-slice by the sprite's border)
/// or Filled (horizontal, vertical or radial, by <see cref="fillAmount"/>).
/// </summary>
public class Image : Graphic, ICanvasRaycastFilter, ILayoutElement
{
    public enum Type { Simple, Sliced, Tiled, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    /// <summary>
    /// The numeric values of the radial origins are the case numbers in RadialFan, so reordering
    /// members moves the pivot. Value 1 here must stay the top left corner.
    /// </summary>
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    public enum Origin180 { Bottom, Left, Top, Right }
    public enum Origin360 { Bottom, Right, Top, Left }

    public Sprite? sprite;
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/> value by method.</summary>
    public int fillOrigin;
    /// <summary>
    /// Clamped to 0..1 when drawn, so values outside that range are harmless here; at 0 a Filled
    /// image emits nothing.
    /// </summary>
    public float fillAmount = 1;
    public bool fillClockwise = true;
    public bool fillCenter = true;
    public bool preserveAspect;
    /// <summary>Scales sliced borders down (2 halves them).</summary>
    public float pixelsPerUnitMultiplier = 1;
    /// <summary>Presses pass through pixels whose alpha is below this (0 = every pixel hits).</summary>
    public float alphaHitTestMinimumThreshold;

    /// <summary>UI units per sprite pixel.</summary>
    float UnitsPerPixel
    {
        get
        {
            // Missing or non-positive settings fall back to 100 pixels per unit and a multiplier
            // of 1, which keeps the division finite. A sprite with 200 pixels per unit and a
            // multiplier of 2 gives 100 / 200 / 2 = 0.25 units per pixel.
            float ppu = sprite != null && sprite.pixelsPerUnit > 0 ? sprite.pixelsPerUnit : 100;
            float m = pixelsPerUnitMultiplier > 0 ? pixelsPerUnitMultiplier : 1;
            return 100f / ppu / m;
        }
    }

    /// <summary>
    /// One positive side is enough. Without any, a Sliced image has nothing to hold fixed and is
    /// drawn as a single stretched quad.
    /// </summary>
    bool HasBorder => sprite != null && (sprite.border.x > 0 || sprite.border.y > 0 || sprite.border.z > 0 || sprite.border.w > 0);

    static Rect SpriteUV(Sprite? s)
    {
        // With no usable texture the whole 0..1 range is returned, which also avoids dividing by a
        // zero texture size.
        if (s?.texture == null || s.texture.width == 0 || s.texture.height == 0) return new Rect(0, 0, 1, 1);
        float tw = s.texture.width, th = s.texture.height;
        return new Rect(s.rect.x / tw, s.rect.y / th, s.rect.width / tw, s.rect.height / th);
    }

    /// <summary>The part of the rect the sprite is drawn in (smaller than the rect when keeping the aspect).</summary>
    internal Rect DrawRect(Rect r)
    {
        // Sliced and Tiled images fill the whole rect even with preserveAspect set, and a
        // degenerate sprite or rect would break the divisions below.
        if (!preserveAspect || sprite == null || sprite.rect.width <= 0 || sprite.rect.height <= 0 || r.width <= 0 || r.height <= 0
            || type is Type.Sliced or Type.Tiled) return r;
        float aspect = sprite.rect.width / sprite.rect.height;
        var piv = transform is RectTransform rt ? rt.pivot : new Vector2(0.5f, 0.5f);
        // The rect is too wide, so the width shrinks and the pivot decides which side the slack
        // goes to. A square sprite in a 200 by 100 rect becomes 100 wide; with pivot 0.5 it moves
        // 50 to the right, with pivot 0 it stays at the left edge.
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            r.x += (r.width - w) * piv.x; r.width = w;
        }
        else
        {
            float h = r.width / aspect;
            r.y += (r.height - h) * piv.y; r.height = h;
        }
        return r;
    }

    internal override void Emit(UIDraw d, Rect rect)
    {
        var c = DrawColor;
        var tex = sprite?.texture;
        var uv = SpriteUV(sprite);
        switch (type)
        {
            // The guard covers both types, so Tiled is drawn just like Sliced, and either one
            // without a border drops to the default quad.
            case Type.Sliced or Type.Tiled when HasBorder: EmitSliced(d, rect, tex, uv, c); break;
            case Type.Filled: EmitFilled(d, DrawRect(rect), tex, uv, c); break;
            default: d.Quad(tex, uv, DrawRect(rect), c); break;
        }
    }

    /// <summary>Sliced borders in UI units (left, bottom, right, top), shrunk to fit a small rect.</summary>
    Vector4 UIBorders(Rect r)
    {
        // Callers test HasBorder first, which is what makes the sprite non-null here.
        var b = sprite!.border;
        float k = UnitsPerPixel;
        float l = b.x * k, bo = b.y * k, ri = b.z * k, t = b.w * k;
        // Opposite borders shrink by one common factor so they meet instead of overlapping.
        // Borders of 30 and 30 in a rect 40 wide are scaled by 2/3 to 20 each, leaving a middle of
        // zero width.
        if (l + ri > r.width && l + ri > 0) { float f = r.width / (l + ri); l *= f; ri *= f; }
        if (bo + t > r.height && bo + t > 0) { float f = r.height / (bo + t); bo *= f; t *= f; }
        return new Vector4(l, bo, ri, t);
    }

    void EmitSliced(UIDraw d, Rect r, Texture2D? tex, Rect uv, Color c)
    {
        var ub = UIBorders(r);
        var b = sprite!.border;
        float tw = tex?.width ?? 1, th = tex?.height ?? 1;
        // Four grid lines per axis bound the three columns and rows. Positions use the scaled UI
        // borders while texture coordinates use the raw pixel borders, so corners may be resized
        // on screen but still sample exactly their border pixels.
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + ub.x, r.xMax - ub.z, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + ub.y, r.yMax - ub.w, r.yMax };
        Span<float> us = stackalloc float[] { uv.xMin, uv.xMin + b.x / tw, uv.xMax - b.z / tw, uv.xMax };
        Span<float> vs = stackalloc float[] { uv.yMin, uv.yMin + b.y / th, uv.yMax - b.w / th, uv.yMax };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                var cell = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                // A side without a border, or a middle squeezed out by UIBorders, yields an empty
                // cell that needs no quad.
                if (cell.width <= 0 || cell.height <= 0) continue;
                d.Quad(tex, new Rect(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]), cell, c);
            }
    }

    void EmitFilled(UIDraw d, Rect r, Texture2D? tex, Rect uv, Color c)
    {
        float f = Mathf.Clamp01(fillAmount);
        if (f <= 0) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Rect and texture coordinates are cut by the same fraction, so the sprite is
                // uncovered rather than squashed. At 0.25 a rect 200 wide draws 50 units showing a
                // quarter of the sprite, taken from the side named by fillOrigin.
                float w = r.width * f, du = uv.width * f;
                if (fillOrigin == (int)OriginHorizontal.Right) d.Quad(tex, new Rect(uv.xMax - du, uv.y, du, uv.height), new Rect(r.xMax - w, r.y, w, r.height), c);
                else d.Quad(tex, new Rect(uv.x, uv.y, du, uv.height), new Rect(r.x, r.y, w, r.height), c);
                return;
            }
            case FillMethod.Vertical:
            {
                float h = r.height * f, dv = uv.height * f;
                if (fillOrigin == (int)OriginVertical.Top) d.Quad(tex, new Rect(uv.x, uv.yMax - dv, uv.width, dv), new Rect(r.x, r.yMax - h, r.width, h), c);
                else d.Quad(tex, new Rect(uv.x, uv.y, uv.width, dv), new Rect(r.x, r.y, r.width, h), c);
                return;
            }
        }
        // A full radial fill is just the whole quad. Returning here also keeps the 360 degree
        // sweep below a full turn, where the start and end rays would coincide.
        if (f >= 1) { d.Quad(tex, uv, r, c); return; }
        // The largest fan has seven points: the pivot, the start ray, four corners and the end
        // ray.
        Span<Vector2> pts = stackalloc Vector2[8];
        int n = RadialFan(r, fillMethod, fillOrigin, fillClockwise, f, pts);
        // Static, so no closure over the rects is made on every draw.
        static Vector2 UV(Vector2 p, Rect r, Rect uv) => new(uv.x + (p.x - r.x) / r.width * uv.width, uv.y + (p.y - r.y) / r.height * uv.height);
        // Neighbouring boundary points form a triangle with the pivot, so n points give n - 2
        // triangles. This works because RadialFan returns the points in sweep order.
        var pivot = pts[0];
        for (int i = 1; i + 1 < n; i++)
            d.Triangle(tex, pivot, pts[i], pts[i + 1], UV(pivot, r, uv), UV(pts[i], r, uv), UV(pts[i + 1], r, uv), c);
    }

    /// <summary>
    /// The filled part of a radial fill as a fan: pts[0] is the pivot, then the boundary points in sweep
    /// order (the start ray, the corners passed, the end ray). Clockwise sweeps run toward decreasing angle.
    /// </summary>
    internal static int RadialFan(Rect r, FillMethod method, int origin, bool clockwise, float fill, Span<Vector2> pts)
    {
        // Angles are in degrees, counter-clockwise from the positive x axis. lo is the low end of
        // the allowed range, and range is its width.
        Vector2 pivot; float lo, range;
        float cx = r.x + r.width / 2, cy = r.y + r.height / 2;
        switch (method)
        {
            case FillMethod.Radial90:
                // The pivot is a corner and the range spans the quarter turn that faces into the
                // rect. Masking with 3 maps any integer origin onto one of the four cases.
                range = 90;
                (pivot, lo) = (origin & 3) switch
                {
                    1 => (new Vector2(r.xMin, r.yMax), 270f),
                    2 => (new Vector2(r.xMax, r.yMax), 180f),
                    3 => (new Vector2(r.xMax, r.yMin), 90f),
                    _ => (new Vector2(r.xMin, r.yMin), 0f),
                };
                break;
            case FillMethod.Radial180:
                // The pivot is the middle of an edge and the half turn faces inward; the left
                // edge, for example, covers -90 to 90.
                range = 180;
                (pivot, lo) = (origin & 3) switch
                {
                    1 => (new Vector2(r.xMin, cy), -90f),
                    2 => (new Vector2(cx, r.yMax), 180f),
                    3 => (new Vector2(r.xMax, cy), 90f),
                    _ => (new Vector2(cx, r.yMin), 0f),
                };
                break;
            default:
                range = 360;
                pivot = new Vector2(cx, cy);
                // The start ray points at the origin edge: bottom, right, top or left.
                lo = (origin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
                break;
        }
        float dir = clockwise ? -1 : 1;
        // A quarter or half sweep starts from the edge that lets it turn the asked way across the range.
        float start = range < 360 && clockwise ? lo + range : lo;
        // For Radial90 from the bottom left, clockwise at fill 0.75, start is 90 (straight up),
        // sweep is 67.5 and the fan ends at 22.5 degrees.
        float sweep = fill * range;

        int n = 0;
        pts[n++] = pivot;
        pts[n++] = RayToEdge(r, pivot, start);
        // Corners strictly inside the sweep, ordered by how far along the sweep they lie.
        Span<float> rel = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int k = 0;
        for (int i = 0; i < 4; i++)
        {
            var cn = new Vector2(i == 1 || i == 2 ? r.xMax : r.xMin, i >= 2 ? r.yMax : r.yMin);
            var v = cn - pivot;
            // In a quarter fill one corner is the pivot itself, which has no direction and is
            // already in the fan.
            if (v.sqrMagnitude < 1e-10f) continue;
            float a = MathF.Atan2(v.y, v.x) * Mathf.Rad2Deg;
            // Distance travelled from the start ray in the sweep direction, wrapped to 0..360.
            // With start 90 and a clockwise sweep, a corner at 45 degrees gives (45 - 90) * -1 =
            // 45, which lies inside a sweep of 67.5.
            float t = Mathf.Repeat((a - start) * dir, 360);
            // The tolerance drops corners lying on the start or end ray, since RayToEdge supplies
            // those points and a duplicate would add an empty triangle.
            if (t > 1e-3f && t < sweep - 1e-3f) { rel[k] = t; corners[k] = cn; k++; }
        }
        // Insertion sort over at most four entries; angles and corners are swapped together so
        // they stay paired.
        for (int i = 1; i < k; i++)
            for (int j = i; j > 0 && rel[j] < rel[j - 1]; j--)
            {
                (rel[j], rel[j - 1]) = (rel[j - 1], rel[j]);
                (corners[j], corners[j - 1]) = (corners[j - 1], corners[j]);
            }
        for (int i = 0; i < k; i++) pts[n++] = corners[i];
        pts[n++] = RayToEdge(r, pivot, start + dir * sweep);
        return n;
    }

    /// <summary>
    /// Finds where a ray leaves the rect by taking the nearer of the vertical and horizontal edge
    /// it heads for. From the centre of a 100 by 60 rect at 45 degrees the top edge is nearer, so
    /// the hit is 30 right and 30 up.
    /// </summary>
    static Vector2 RayToEdge(Rect r, Vector2 p, float degrees)
    {
        float rad = degrees * Mathf.Deg2Rad;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float t = float.MaxValue;
        // A component close to zero never reaches its edge, so that axis is skipped instead of
        // dividing by almost nothing.
        if (dx > 1e-6f) t = MathF.Min(t, (r.xMax - p.x) / dx);
        else if (dx < -1e-6f) t = MathF.Min(t, (r.xMin - p.x) / dx);
        if (dy > 1e-6f) t = MathF.Min(t, (r.yMax - p.y) / dy);
        else if (dy < -1e-6f) t = MathF.Min(t, (r.yMin - p.y) / dy);
        if (t == float.MaxValue || t < 0) t = 0;
        // Clamping removes rounding errors that would put the point just outside the rect.
        return new Vector2(Mathf.Clamp(p.x + dx * t, r.xMin, r.xMax), Mathf.Clamp(p.y + dy * t, r.yMin, r.yMax));
    }

    public override void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        // Bringing the anchors together makes sizeDelta the size itself instead of an offset from
        // a stretched size.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(sprite.rect.width * UnitsPerPixel, sprite.rect.height * UnitsPerPixel);
    }

    // ---- pointer: alpha-tested hits ----

    /// <summary>False where the sprite pixel under the point is more transparent than <see cref="alphaHitTestMinimumThreshold"/>.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        // The cheap answers come first: a threshold of 0 or less accepts every point, one above 1
        // can be met by no alpha, and without a texture there is no alpha to test.
        if (alphaHitTestMinimumThreshold <= 0) return true;
        if (alphaHitTestMinimumThreshold > 1) return false;
        var tex = sprite?.texture;
        if (tex == null) return true;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, eventCamera, out var local)) return false;
        if (!SpritePixelAt(local, out var px)) return false;
        // Pixels that cannot be read count as hits, but only after the point has been found inside
        // the drawn area.
        if (!tex.readable) return true;
        return tex.GetPixel((int)MathF.Floor(px.x), (int)MathF.Floor(px.y)).a >= alphaHitTestMinimumThreshold;
    }

    /// <summary>The texture pixel drawn at a local point of the rect; false where nothing of the sprite is drawn.</summary>
    internal bool SpritePixelAt(Vector2 local, out Vector2 px)
    {
        px = default;
        // The caller must have made sure there is a sprite; IsRaycastLocationValid does so by
        // checking its texture.
        var s = sprite!;
        var full = rectTransform.rect;
        var r = type is Type.Sliced or Type.Tiled ? full : DrawRect(full);
        // The test uses the drawn rect, so the empty margins left by preserveAspect are misses.
        if (r.width <= 0 || r.height <= 0 || local.x < r.xMin || local.x > r.xMax || local.y < r.yMin || local.y > r.yMax) return false;
        if (type is Type.Sliced or Type.Tiled && HasBorder)
        {
            var ub = UIBorders(r);
            px = new Vector2(
                SliceAxis(local.x, r.xMin, r.xMax, ub.x, ub.z, s.rect.xMin, s.rect.xMax, s.border.x, s.border.z),
                SliceAxis(local.y, r.yMin, r.yMax, ub.y, ub.w, s.rect.yMin, s.rect.yMax, s.border.y, s.border.w));
        }
        else
            px = new Vector2(s.rect.x + (local.x - r.x) / r.width * s.rect.width, s.rect.y + (local.y - r.y) / r.height * s.rect.height);
        // The far edge is pulled in by half a pixel so that flooring stays inside the sprite. For
        // a sprite spanning 0 to 32, the right edge gives 32, is clamped to 31.5 and reads pixel
        // 31 instead of a neighbour in the same texture.
        px = new Vector2(Mathf.Clamp(px.x, s.rect.xMin, s.rect.xMax - 0.5f), Mathf.Clamp(px.y, s.rect.yMin, s.rect.yMax - 0.5f));
        return true;
    }

    /// <summary>
    /// Inverse of the slicing in EmitSliced for one axis. With a rect 100 wide, UI borders of 10
    /// and a 32 pixel sprite with borders of 8, x = 5 maps to pixel 4 and x = 50 to pixel 16.
    /// </summary>
    static float SliceAxis(float x, float min, float max, float bMinUI, float bMaxUI, float pMin, float pMax, float bMinPx, float bMaxPx)
    {
        // As x is not below min, this branch needs a positive border, so the division is never by
        // zero.
        if (x < min + bMinUI) return pMin + (x - min) / bMinUI * bMinPx;
        if (x > max - bMaxUI) return pMax - (max - x) / bMaxUI * bMaxPx;
        float inner = max - min - bMinUI - bMaxUI;
        float t = inner > 0 ? (x - min - bMinUI) / inner : 0.5f;
        return Mathf.Lerp(pMin + bMinPx, pMax - bMaxPx, t);
    }

    // ---- layout ----
    public float minWidth => type is Type.Sliced or Type.Tiled && sprite != null ? (sprite.border.x + sprite.border.z) * UnitsPerPixel : 0;
    public float minHeight => type is Type.Sliced or Type.Tiled && sprite != null ? (sprite.border.y + sprite.border.w) * UnitsPerPixel : 0;
    /// <summary>
    /// A sliced image asks for no more than its borders because its middle can stretch; other types
    /// ask for the sprite's full size in UI units.
    /// </summary>
    public float preferredWidth => sprite == null ? 0 : type is Type.Sliced or Type.Tiled ? minWidth : sprite.rect.width * UnitsPerPixel;
    public float preferredHeight => sprite == null ? 0 : type is Type.Sliced or Type.Tiled ? minHeight : sprite.rect.height * UnitsPerPixel;
    /// <summary>
    /// Negative means no opinion: LayoutUtility skips it and looks at the other elements on the
    /// object.
    /// </summary>
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;
    /// <summary>
    /// Nothing to gather, because the sizes above are computed from the sprite whenever they are
    /// read.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}
