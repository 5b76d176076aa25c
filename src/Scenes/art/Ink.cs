/*
 * Builds vector shapes and paints them in one shared cartoon style, and holds the colour palette.
 * A drawing starts with a path from builders such as RoundRect, Poly or Puff, may be combined
 * through Union, Minus or Both, and then goes to a painter that draws it on the caller's canvas.
 * Shape, Glass, Face and Rivet are built from the smaller painters, and their order of calls
 * decides what covers what. Painters that change the clip or the matrix wrap that in Save and
 * Restore, so the caller's canvas state survives. Nothing is remembered between calls except by
 * Dice, whose state lives in the caller's own variable.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>Shared drawing helpers: paths, soft shaded fills, outlines, gloss, faces and glows.</summary>
internal static class Ink
{
    /// <summary>Deep plum used for eyes and the darkest lines.</summary>
    public static readonly SKColor Deep = Hex(0x2A1D3F);

    /// <summary>
    /// Each cast keeps the low 8 bits after the shift, so 0x2A1D3F gives 42, 29, 63. The top byte
    /// of rgb is ignored; opacity comes only from the second argument.
    /// </summary>
    public static SKColor Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    /// <summary>
    /// Moves each channel, alpha included, the fraction t of the way from a to b and truncates: 100
    /// to 200 at 0.25 gives 125. Keep t within 0 to 1, because nothing clamps the result before the
    /// byte cast.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The white takes on the alpha of c, so lightening a translucent colour leaves its opacity as
    /// it was.
    /// </summary>
    public static SKColor Light(SKColor c, float t = 0.35f) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);
    /// <summary>
    /// Mixes towards a dark purple instead of black, so shaded areas keep some colour. Alpha is
    /// kept, as in Light.
    /// </summary>
    public static SKColor Dark(SKColor c, float t = 0.25f) => Mix(c, Hex(0x1E1236, c.Alpha), t);
    /// <summary>The outline colour for a fill: the same hue, much darker.</summary>
    public static SKColor LineOf(SKColor c) => Mix(c, Hex(0x22143A, c.Alpha), 0.62f);
    /// <summary>
    /// Replaces the alpha of c instead of multiplying it. The input is clamped, so 1.2 gives 255,
    /// and the fraction is dropped, so 0.5 gives 127.
    /// </summary>
    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0, 255));

    /// <summary>
    /// The caller owns the returned paint and must dispose it; the same goes for StrokePaint.
    /// </summary>
    public static SKPaint FillPaint(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };
    /// <summary>
    /// Round caps reach half the stroke width past both ends of an open line, so a line looks w
    /// longer than its path.
    /// </summary>
    public static SKPaint StrokePaint(SKColor c, float w) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    // ---- paths ----

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        using var p = new SKPathBuilder();
        // Caps the radius at half the shorter side. A 330 by 62 bar can have at most 31, which
        // turns its ends into half circles.
        r = Math.Min(r, Math.Min(w, h) / 2);
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p.Detach();
    }
    public static SKPath Circle(float cx, float cy, float r) { using var p = new SKPathBuilder(); p.AddCircle(cx, cy, r); return p.Detach(); }
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        // rx and ry are radii, so the oval is 2·rx wide and 2·ry high.
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p.Detach();
    }
    /// <summary>A polygon through x,y pairs.</summary>
    public static SKPath Poly(params float[] xy)
    {
        using var p = new SKPathBuilder();
        // Needs at least one pair and an even number of values; an odd count runs past the end of
        // the array and throws.
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p.Detach();
    }
    /// <summary>A polygon with its corners rounded by <paramref name="r"/>.</summary>
    public static SKPath Rounded(SKPath p, float r)
    {
        // The corner effect acts only when a paint is applied, so GetFillPath is used to bake it
        // into a new path. If that yields null, the argument itself is returned, so the result can
        // be the same object as p.
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = SKPathEffect.CreateCorner(r) };
        return paint.GetFillPath(p) ?? p;
    }
    public static SKPath Star(float cx, float cy, float ro, float ri, int points = 5, float round = 0, float turn = 0)
    {
        // Two vertices per point, one outer and one inner, with two floats each.
        var pts = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            // Vertices are 180/points degrees apart, 36 for five points. Subtracting 90 puts the
            // first outer vertex straight up, since y grows downwards; turn adds clockwise
            // degrees.
            float a = (turn - 90 + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? ro : ri;
            pts[i * 2] = cx + r * MathF.Cos(a);
            pts[i * 2 + 1] = cy + r * MathF.Sin(a);
        }
        var p = Poly(pts);
        return round > 0 ? Rounded(p, round) : p;
    }
    /// <summary>A fluffy blob: the union of circles given as x,y,r triples.</summary>
    public static SKPath Puff(params float[] xyr)
    {
        // Needs at least one triple and a length divisible by three. Each circle is merged into
        // the result so far, so a later outline runs round the whole blob and not round every
        // circle.
        var p = Circle(xyr[0], xyr[1], xyr[2]);
        for (int i = 3; i < xyr.Length; i += 3) p = Union(p, Circle(xyr[i], xyr[i + 1], xyr[i + 2]));
        return p;
    }
    public static SKPath Union(params SKPath[] ps)
    {
        // Starts from a copy, so the first argument is left unchanged. When an Op yields null,
        // that shape is skipped and the result so far is kept. At least one path is required.
        var r = new SKPath(ps[0]);
        for (int i = 1; i < ps.Length; i++) r = r.Op(ps[i], SKPathOp.Union) ?? r;
        return r;
    }
    /// <summary>
    /// Falls back to a copy of a, never a itself, so the caller can dispose the result and the
    /// input separately.
    /// </summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
    public static SKPath Both(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath(a);
    /// <summary>The outline of a thick round-capped stroke along <paramref name="skeleton"/>, as one fillable shape.</summary>
    public static SKPath Thick(SKPath skeleton, float width, bool roundCap = true)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = roundCap ? SKStrokeCap.Round : SKStrokeCap.Butt,
        };
        // Turns the stroke into an outline, then Simplify merges overlapping parts so that a line
        // drawn round the shape shows no inner edges.
        var p = paint.GetFillPath(skeleton) ?? skeleton;
        return p.Simplify() ?? p;
    }
    public static SKPath Line(float x0, float y0, float x1, float y1)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x0, y0); p.LineTo(x1, y1);
        return p.Detach();
    }
    /// <summary>
    /// Offset edits a path in place, so the copy keeps the caller's shape where it was. Turned and
    /// Scaled copy for the same reason.
    /// </summary>
    public static SKPath Moved(SKPath p, float dx, float dy) { var q = new SKPath(p); q.Offset(dx, dy); return q; }
    public static SKPath Turned(SKPath p, float degrees, float cx, float cy)
    {
        var q = new SKPath(p);
        q.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return q;
    }
    public static SKPath Scaled(SKPath p, float sx, float sy, float cx, float cy)
    {
        // The point (cx, cy) stays fixed while the rest moves towards or away from it.
        var q = new SKPath(p);
        q.Transform(SKMatrix.CreateScale(sx, sy, cx, cy));
        return q;
    }

    // ---- painting ----

    public static void Fill(SKCanvas c, SKPath p, SKColor col) { using var paint = FillPaint(col); c.DrawPath(p, paint); }
    /// <summary>
    /// The stroke is centred on the path, so half of w falls outside the shape and half covers its
    /// fill.
    /// </summary>
    public static void Stroke(SKCanvas c, SKPath p, SKColor col, float w) { using var paint = StrokePaint(col, w); c.DrawPath(p, paint); }

    /// <summary>A soft shadow under a shape, including its outline width.</summary>
    public static void Shadow(SKCanvas c, SKPath p, float dy = 6, float blur = 3, float alpha = 0.28f, float spread = 7)
    {
        // StrokeAndFill widens the silhouette by half of spread on each side, which matches an
        // outline of the same width. A blur of zero leaves out the mask and gives a hard edge.
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = A(Hex(0x1A1030), alpha), Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = spread, StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>Vertical gradient fill across the shape's bounds.</summary>
    public static void Grad(SKCanvas c, SKPath p, SKColor top, SKColor bottom)
    {
        var b = p.Bounds;
        // The shader supplies the colours, but the paint's alpha still scales them, so the paint
        // must be opaque.
        using var paint = FillPaint(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            new[] { top, bottom }, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    public static void Radial(SKCanvas c, SKPath p, float cx, float cy, float r, SKColor inner, SKColor outer)
    {
        // The centre may lie off the middle of the shape to suggest light from one side. Beyond r
        // the outer colour continues, because of the clamp mode.
        using var paint = FillPaint(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, new[] { inner, outer }, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    /// <summary>A darker band along the lower edge of the shape, for roundness.</summary>
    public static void Shade(SKCanvas c, SKPath p, SKColor col, float depth)
    {
        // Cuts away a copy raised by depth, leaving only what that copy misses. For a box from y 0
        // to 100 and a depth of 10, the band runs from 90 to 100.
        using var band = Minus(p, Moved(p, 0, -depth));
        Fill(c, band, col);
    }

    /// <summary>A glossy highlight floating inside the top of the shape, plus a bright spot.</summary>
    public static void Gloss(SKCanvas c, SKPath p, float strength = 0.55f, bool spot = true)
    {
        var b = p.Bounds;
        // The highlight is inset by 11 percent of the shorter side. A 200 by 100 box gives k = 11
        // and a 178 by 78 inner shape, and removing a copy lowered by 24 leaves a band 24 high at
        // its top.
        float k = Math.Min(b.Width, b.Height) * 0.11f;
        // Since 2k is just 22 percent of the shorter side, this returns only when the width or
        // height is zero, which would otherwise mean dividing by zero below.
        if (b.Width <= 2 * k || b.Height <= 2 * k) return;
        var inner = Scaled(p, (b.Width - 2 * k) / b.Width, (b.Height - 2 * k) / b.Height, b.MidX, b.MidY);
        inner.Offset(0, -k * 0.35f);
        using var gl = Minus(inner, Moved(inner, 0, b.Height * 0.24f));
        var gb = gl.Bounds;
        c.Save();
        // Shrinking a concave shape towards its centre can push parts of it outside the original,
        // so the highlight and the spot are clipped to p.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using (var paint = FillPaint(SKColors.White))
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, gb.Top), new SKPoint(0, gb.Bottom),
                new[] { A(SKColors.White, strength), A(SKColors.White, strength * 0.15f) }, SKShaderTileMode.Clamp);
            c.DrawPath(gl, paint);
        }
        if (spot)
        {
            float s = Math.Min(b.Width, b.Height);
            // The inset from the left is at least 12 percent of the shape's shorter side, so the
            // spot does not crowd the edge of a narrow band.
            float sx = gb.Left + Math.Max(gb.Width * 0.12f, s * 0.12f), sy = gb.Top + gb.Height * 0.45f;
            using var dot = Turned(Oval(sx, sy, s * 0.07f, s * 0.04f), -35, sx, sy);
            Fill(c, dot, A(SKColors.White, Math.Min(1, strength + 0.35f)));
        }
        c.Restore();
    }

    public static void Line(SKCanvas c, SKPath p, SKColor col, float w) => Stroke(c, p, col, w);

    /// <summary>The house style for a solid object: shadow, gradient fill, lower shade, gloss and a dark outline.</summary>
    public static void Shape(SKCanvas c, SKPath p, SKColor col, float line = 7, float shadow = 6, float gloss = 0.5f)
    {
        // The shadow gets the outline width as its spread, so it matches the finished silhouette.
        // Zero for shadow, gloss or line leaves that layer out.
        if (shadow > 0) Shadow(c, p, shadow, shadow * 0.5f, 0.25f, line);
        Grad(c, p, Light(col, 0.3f), Dark(col, 0.06f));
        // The shade is a tenth of the height but at least 4 units: 20 for a shape 200 high, 4 for
        // one 30 high.
        Shade(c, p, A(Dark(col, 0.28f), 0.55f), Math.Max(4, p.Bounds.Height * 0.1f));
        if (gloss > 0) Gloss(c, p, gloss);
        // Comes last so the inner half of the stroke covers the edges of the fill, shade and
        // gloss.
        if (line > 0) Line(c, p, LineOf(col), line);
    }

    /// <summary>A flat fill with an outline and no shading, for small details.</summary>
    public static void Flat(SKCanvas c, SKPath p, SKColor col, float line = 5)
    {
        Fill(c, p, col);
        if (line > 0) Line(c, p, LineOf(col), line);
    }

    /// <summary>Glass: translucent light blue with a diagonal shine.</summary>
    public static void Glass(SKCanvas c, SKPath p, float line = 6, SKColor? tint = null)
    {
        var col = tint ?? Hex(0x9BE7FF);
        // Light and Dark keep the alpha of the tint, so an opaque tint, including the default,
        // paints an opaque pane.
        Grad(c, p, Light(col, 0.45f), Dark(col, 0.12f));
        var b = p.Bounds;
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        // Both streaks are parallelograms whose lower ends sit 0.6 of the height further left.
        // They overshoot the bounds by 2 units at top and bottom, and the clip trims them to the
        // pane.
        float w = b.Width * 0.16f;
        using (var streak = Poly(b.Left + b.Width * 0.25f, b.Top - 2, b.Left + b.Width * 0.25f + w, b.Top - 2,
                   b.Left + b.Width * 0.25f + w - b.Height * 0.6f, b.Bottom + 2, b.Left + b.Width * 0.25f - b.Height * 0.6f, b.Bottom + 2))
            Fill(c, streak, A(SKColors.White, 0.55f));
        using (var thin = Poly(b.Left + b.Width * 0.5f, b.Top - 2, b.Left + b.Width * 0.5f + w * 0.4f, b.Top - 2,
                   b.Left + b.Width * 0.5f + w * 0.4f - b.Height * 0.6f, b.Bottom + 2, b.Left + b.Width * 0.5f - b.Height * 0.6f, b.Bottom + 2))
            Fill(c, thin, A(SKColors.White, 0.4f));
        c.Restore();
        Line(c, p, LineOf(col), line);
    }

    /// <summary>Big shiny eyes, rosy cheeks and a smile centred on (cx, cy); <paramref name="s"/> is the face width.</summary>
    public static void Face(SKCanvas c, float cx, float cy, float s, bool open = false, bool cheeks = true)
    {
        // Sizes are fractions of s. For s = 100 the eyes sit 26 to either side of cx and measure
        // 22 by 29.
        float ex = s * 0.26f, rx = s * 0.11f, ry = s * 0.145f;
        foreach (var sign in new[] { -1f, 1f })
        {
            float x = cx + sign * ex;
            using (var eye = Oval(x, cy, rx, ry)) Fill(c, eye, Deep);
            // The highlights are not mirrored with sign: both eyes have the large one at the upper
            // right, so they seem lit from the same side.
            using (var hi = Circle(x + rx * 0.3f, cy - ry * 0.4f, rx * 0.45f)) Fill(c, hi, SKColors.White);
            using (var lo = Circle(x - rx * 0.35f, cy + ry * 0.45f, rx * 0.2f)) Fill(c, lo, A(SKColors.White, 0.85f));
            if (cheeks)
                using (var ch = Oval(cx + sign * s * 0.45f, cy + s * 0.2f, s * 0.09f, s * 0.055f)) Fill(c, ch, A(Hex(0xFF6F91), 0.5f));
        }
        float my = cy + s * 0.2f, mw = s * 0.16f;
        if (open)
        {
            using var m = new SKPathBuilder();
            m.MoveTo(cx - mw, my);
            m.QuadTo(cx, my + s * 0.05f, cx + mw, my);
            m.QuadTo(cx + mw * 0.9f, my + s * 0.26f, cx, my + s * 0.26f);
            m.QuadTo(cx - mw * 0.9f, my + s * 0.26f, cx - mw, my);
            m.Close();
            // Snapshot leaves the outline in the builder, so the same mouth can be filled, used as
            // a clip and stroked.
            Fill(c, m.Snapshot(), Hex(0x7A2840));
            c.Save();
            c.ClipPath(m.Snapshot(), SKClipOperation.Intersect, true);
            using (var tongue = Oval(cx, my + s * 0.25f, mw * 0.6f, s * 0.09f)) Fill(c, tongue, Hex(0xFF7D8F));
            c.Restore();
            // Drawn after Restore, because the clip would cut off the outer half of the line.
            Line(c, m.Snapshot(), Deep, s * 0.035f);
        }
        else
        {
            using var smile = new SKPathBuilder();
            smile.MoveTo(cx - mw, my);
            // The curve reaches only halfway to its control point, so the smile dips 0.085 of s
            // below its corners.
            smile.QuadTo(cx, my + s * 0.17f, cx + mw, my);
            Stroke(c, smile.Snapshot(), Deep, s * 0.05f);
        }
    }

    /// <summary>A soft radial glow fading to transparent.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor col, float alpha = 0.8f)
    {
        using var paint = FillPaint(SKColors.White);
        // At 45 percent of the radius the alpha is 45 percent of its peak, below the 55 percent of
        // an even fade, so the light gathers near the centre. It reaches zero at r, which hides
        // the circle's edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            new[] { A(col, alpha), A(col, alpha * 0.45f), A(col, 0) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A flat four-point twinkle.</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist = 0.22f)
    {
        using var p = new SKPathBuilder();
        // The control points lie k from the centre both ways. A smaller waist pinches the sides
        // inwards, and 0.5 would make them straight, giving a diamond.
        float k = r * waist;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        return p.Detach();
    }

    /// <summary>A cross-head screw or rivet seen from the front.</summary>
    public static void Rivet(SKCanvas c, float cx, float cy, float r, bool slot = false)
    {
        using var head = Circle(cx, cy, r);
        var col = Hex(0xC9D3E0);
        Radial(c, head, cx - r * 0.3f, cy - r * 0.35f, r * 1.4f, Light(col, 0.6f), Dark(col, 0.15f));
        Line(c, head, LineOf(col), Math.Max(2, r * 0.22f));
        if (!slot) return;
        // The two bars cross at the centre, and each spans r, half of the head's diameter.
        Stroke(c, Line(cx - r * 0.5f, cy, cx + r * 0.5f, cy), Dark(col, 0.5f), r * 0.22f);
        Stroke(c, Line(cx, cy - r * 0.5f, cx, cy + r * 0.5f), Dark(col, 0.5f), r * 0.22f);
    }

    /// <summary>A small deterministic random source, so the art looks the same every run.</summary>
    public struct Dice
    {
        /// <summary>
        /// Dice is a mutable struct, so a copy repeats the same numbers from that point on. Keep
        /// one in a plain local variable and draw from it there.
        /// </summary>
        uint state;
        public Dice(uint seed) { state = seed * 2654435761u + 1; }
        /// <summary>
        /// The multiplication wraps at 32 bits. The top 24 bits divided by 2^24 give a value from 0
        /// up to but not including 1, and 24 bits fit a float exactly.
        /// </summary>
        public float Next() { state = state * 1664525u + 1013904223u; return (state >> 8) / 16777216f; }
        /// <summary>
        /// Uses up one number per call, so adding or reordering calls changes every value drawn
        /// after that.
        /// </summary>
        public float Range(float a, float b) => a + (b - a) * Next();
    }
}

/// <summary>The game's bright palette.</summary>
internal static class Pal
{
    /// <summary>
    /// These colours use Hex with its default alpha and are therefore opaque; callers that want a
    /// translucent one pass it through Ink.A.
    /// </summary>
    public static readonly SKColor Green = Ink.Hex(0x5ED45F);
    public static readonly SKColor Blue = Ink.Hex(0x45AEFF);
    public static readonly SKColor Orange = Ink.Hex(0xFF9A30);
    public static readonly SKColor Pink = Ink.Hex(0xFF6FAE);
    public static readonly SKColor Yellow = Ink.Hex(0xFFD43B);
    public static readonly SKColor Purple = Ink.Hex(0xA57CFF);
    public static readonly SKColor Red = Ink.Hex(0xFF5757);
    public static readonly SKColor Teal = Ink.Hex(0x2FD6C3);
    public static readonly SKColor Cream = Ink.Hex(0xFFF4DA);
    public static readonly SKColor Gold = Ink.Hex(0xFFC531);
    public static readonly SKColor Metal = Ink.Hex(0xB7C4D6);
    public static readonly SKColor Steel = Ink.Hex(0x8C9DB5);
    public static readonly SKColor Rubber = Ink.Hex(0x3E3C55);
    public static readonly SKColor Wood = Ink.Hex(0xD9934A);
    public static readonly SKColor Skin = Ink.Hex(0xFFD3AE);
    public static readonly SKColor White = Ink.Hex(0xFFFFFF);
}
