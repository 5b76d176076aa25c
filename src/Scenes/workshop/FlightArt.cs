/*
 * Paints the vehicles, badges, stickers and button icons of the inspection and test flight onto a
 * canvas the caller supplies, using the Ink shape helpers. Pictures that take w and h lay
 * themselves out from the canvas's top-left corner, while icons that take cx, cy and r scale with
 * a button circle around that point. Painting runs back to front, so the order of calls decides
 * which part hides another. HeartPath, BoltPath and ArrowHead build outlines for the drawing
 * methods, and IconShape gives the plain icons a shared finish. No state is held between calls.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// The inspection and the test flight: the tow tractor and the trailers, shadows, cracks and error marks,
/// stickers the aircraft are decorated with, and the stunt and trail buttons.
/// </summary>
internal static class FlightArt
{
    /// <summary>The cab of the tow truck alone, facing right, with a hitch on its left.</summary>
    public static void TowTractor(SKCanvas c, float w, float h)
    {
        // Painted before the clip is set, because it reaches from x 14 to 78 and the clip would
        // cut off what lies left of 40. The truck then covers its right end.
        using (var hitch = Ink.RoundRect(14, 204, 64, 20, 8)) Ink.Shape(c, hitch, Pal.Steel, 5, 3, 0.3f);
        c.Save();
        // The clip comes before the shift, so 40 is measured on this canvas. A truck x becomes x -
        // 424: the cab at 470 lands at 46 and the front wheel at 620 lands at 196, while the rear
        // wheel at 270 lands at -154 and is cut away.
        c.ClipRect(new SKRect(40, 0, w, h));
        c.Translate(-424, 0);
        // TowTruck places its parts at fixed positions, so moving its cab, hood or front wheel
        // moves this tractor too.
        WorkshopArt.TowTruck(c, 720, 320);
        c.Restore();
    }

    /// <summary>A flatbed trailer with its tow bar on the right.</summary>
    public static void Trailer(SKCanvas c, float w, float h)
    {
        // The bar starts at w - 110 and the bed ends at w - 90, so painting the bar first tucks
        // its end under the bed.
        using var bar = Ink.RoundRect(w - 110, 92, 100, 18, 8);
        Ink.Shape(c, bar, Pal.Steel, 5, 3, 0.3f);
        using var chassis = Ink.RoundRect(50, 94, w - 160, 30, 12);
        using var bed = Ink.RoundRect(20, 52, w - 110, 48, 16);
        // One union gives a single even shadow. The circles stand for the outer two wheels, so
        // they must match the first and last x in the wheel loop below.
        using var all = Ink.Union(chassis, bed, Ink.Circle(150, 140, 40), Ink.Circle(w - 240, 140, 40));
        Ink.Shadow(c, all, 7, 4, 0.28f);
        Ink.Shape(c, chassis, Pal.Rubber, 6, 0, 0.3f);
        Ink.Shape(c, bed, Pal.Orange, 7, 0, 0.45f);
        using (var stripes = new SKPathBuilder())
        {
            // With w = 700 the stripes start at 50, 102 and so on up to 518. Each leans 44 to the
            // right, so the last ends at 562, short of the bed's end at 610.
            for (float x = 50; x < w - 150; x += 52)
                stripes.AddPoly(new[] { new SKPoint(x, 92), new SKPoint(x + 22, 92), new SKPoint(x + 44, 62), new SKPoint(x + 22, 62) });
            Ink.Fill(c, stripes.Snapshot(), Ink.A(Pal.Yellow, 0.9f));
        }
        Ink.Line(c, bed, Ink.LineOf(Pal.Orange), 7);
        // The inner wheels stand at 250 and w - 340. They just touch at w = 670 and overlap on a
        // narrower canvas.
        foreach (float x in new[] { 150f, 250f, w - 340, w - 240 }) WorkshopArt.Wheel(c, x, 140, 40);
    }

    /// <summary>A hover pallet for the KeJi: a teal deck floating on two glowing pads, tow bar on the right.</summary>
    public static void HoverTrailer(SKCanvas c, float w, float h)
    {
        using var bar = Ink.RoundRect(w - 110, 84, 100, 18, 8);
        Ink.Shape(c, bar, Pal.Steel, 5, 3, 0.3f);
        foreach (float x in new[] { 170f, w - 290 })
        {
            // The glow is centred at y 150, below the pad's lower edge at 144, so the light spills
            // out underneath.
            Ink.Glow(c, x, 150, 80, Ink.Hex(0x6FF5FF), 0.85f);
            using var pad = Ink.RoundRect(x - 80, 104, 160, 40, 20);
            Ink.Shape(c, pad, Pal.Steel, 6, 0, 0.45f);
            using var vent = Ink.RoundRect(x - 56, 128, 112, 10, 5);
            Ink.Fill(c, vent, Ink.Hex(0xB8FBFF));
        }
        // Painted after the pads and the bar: its lower edge at 108 hides the pads' tops, which
        // start at 104, and its right end hides the start of the bar.
        using var deck = Ink.RoundRect(20, 52, w - 110, 56, 24);
        Ink.Shape(c, deck, Pal.Teal, 7, 5, 0.5f);
        foreach (float x in new[] { 80f, w / 2 - 40, w - 170 })
            using (var light = Ink.Circle(x, 80, 9)) { Ink.Glow(c, x, 80, 22, Pal.White, 0.7f); Ink.Flat(c, light, Ink.Hex(0xE8FEFF), 3); }
    }

    /// <summary>A soft dark oval to stand under an aircraft.</summary>
    public static void Shadow(SKCanvas c, float w, float h)
    {
        using var paint = Ink.FillPaint(SKColors.Black);
        // The last stop is fully transparent at the circle's rim, which keeps the oval free of a
        // hard edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w / 2,
            new[] { Ink.A(Ink.Hex(0x1A1030), 0.45f), Ink.A(Ink.Hex(0x1A1030), 0.25f), Ink.A(Ink.Hex(0x1A1030), 0) },
            new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.Save();
        // Squashes a circle of radius w / 2 into an oval as tall as the canvas, gradient included.
        // With w = 400 and h = 100 the factor is 0.25, so the half height is 50. The scale is
        // taken about h / 2 to keep the centre in place, and w must be above zero.
        c.Scale(1, h / w, 0, h / 2);
        c.DrawCircle(w / 2, h / 2, w / 2, paint);
        c.Restore();
    }

    /// <summary>
    /// An inspection point on the aircraft: unlit, a pale disc with a faint tick waiting for the scan; lit, a glossy
    /// green disc with a white tick.
    /// </summary>
    public static void CheckMark(SKCanvas c, float w, float h, bool lit)
    {
        // The radius follows the width alone, so the canvas must be at least w - 20 tall or the
        // top of the disc is cut off.
        float cx = w / 2, cy = h / 2 - 2, r = w / 2 - 12;
        using var disc = Ink.Circle(cx, cy, r);
        if (lit) Ink.Shape(c, disc, Pal.Green, 7, 5, 0.5f);
        else Ink.Shape(c, disc, Ink.A(Ink.Hex(0xE8EEF6), 0.85f), 6, 3, 0.3f);
        // Points are fractions of r from the disc's centre. With r = 50 the tick runs from (-24,
        // 1) down to (-6, 19) and up to (25, -18). Both states share it, so the tick stays put
        // when the point lights up.
        using var sk = new SKPathBuilder();
        sk.MoveTo(cx - r * 0.48f, cy + r * 0.02f);
        sk.LineTo(cx - r * 0.12f, cy + r * 0.38f);
        sk.LineTo(cx + r * 0.5f, cy - r * 0.36f);
        using var tick = Ink.Thick(sk.Snapshot(), r * 0.26f);
        if (lit)
        {
            // The dark copy, 3 lower, has to go first; the white tick then leaves just its lower
            // edge showing.
            Ink.Fill(c, Ink.Moved(tick, 0, 3), Ink.A(Ink.Dark(Pal.Green, 0.45f), 0.6f));
            Ink.Fill(c, tick, SKColors.White);
        }
        else Ink.Fill(c, tick, Ink.A(Pal.Steel, 0.7f));
    }

    /// <summary>A red warning badge with an exclamation mark.</summary>
    public static void ErrorMark(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2 - 3, r = w / 2 - 14;
        using var disc = Ink.Circle(cx, cy, r);
        Ink.Shape(c, disc, Pal.Red, 8, 6, 0.5f);
        // With r = 100 the bar spans -62 to 16 and the dot 29 to 61 around the centre, leaving a
        // gap of 13. The corner radius is half the bar's width, which makes the ends round.
        using var bar = Ink.RoundRect(cx - r * 0.14f, cy - r * 0.62f, r * 0.28f, r * 0.78f, r * 0.14f);
        using var dot = Ink.Circle(cx, cy + r * 0.45f, r * 0.16f);
        using var mark = Ink.Union(bar, dot);
        Ink.Fill(c, Ink.Moved(mark, 0, 3), Ink.A(Ink.Dark(Pal.Red, 0.45f), 0.6f));
        Ink.Fill(c, mark, SKColors.White);
    }

    /// <summary>
    /// Builds a heart about 0.89 s wide and high, running from the lower tip at cy + 0.42 s to the
    /// notch at cy - 0.26 s and back. The right half mirrors the left, so change the control points
    /// in pairs. The caller owns the returned path and disposes it.
    /// </summary>
    static SKPath HeartPath(float cx, float cy, float s)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy + s * 0.42f);
        p.CubicTo(cx - s * 0.62f, cy - s * 0.02f, cx - s * 0.5f, cy - s * 0.52f, cx - s * 0.2f, cy - s * 0.46f);
        p.CubicTo(cx - s * 0.06f, cy - s * 0.44f, cx, cy - s * 0.34f, cx, cy - s * 0.26f);
        p.CubicTo(cx, cy - s * 0.34f, cx + s * 0.06f, cy - s * 0.44f, cx + s * 0.2f, cy - s * 0.46f);
        p.CubicTo(cx + s * 0.5f, cy - s * 0.52f, cx + s * 0.62f, cy - s * 0.02f, cx, cy + s * 0.42f);
        p.Close();
        return p.Detach();
    }

    public static void Heart(SKCanvas c, float w, float h)
    {
        using var p = HeartPath(w / 2, h / 2 + 4, w - 24);
        Ink.Shape(c, p, Pal.Pink, 7, 5, 0.55f);
    }

    /// <summary>
    /// A zigzag of six corners, s tall and 0.6 s wide before its corners are rounded. The caller
    /// disposes the path.
    /// </summary>
    static SKPath BoltPath(float cx, float cy, float s) =>
        Ink.Rounded(Ink.Poly(cx + s * 0.12f, cy - s * 0.5f, cx - s * 0.3f, cy + s * 0.06f, cx - s * 0.02f, cy + s * 0.06f,
            cx - s * 0.14f, cy + s * 0.5f, cx + s * 0.3f, cy - s * 0.08f, cx + s * 0.02f, cy - s * 0.08f), 6);

    public static void Bolt(SKCanvas c, float w, float h)
    {
        // Sized by the height alone, so the canvas needs a width of at least 0.6 * (h - 24).
        using var p = BoltPath(w / 2, h / 2, h - 24);
        Ink.Shape(c, p, Pal.Yellow, 7, 5, 0.5f);
    }

    /// <summary>A pale band with a light outline; tinted in the scene.</summary>
    public static void Stripe(SKCanvas c, float w, float h)
    {
        // A corner radius of half the band's height turns both ends into half circles.
        using var p = Ink.RoundRect(8, 8, w - 16, h - 16, (h - 16) / 2);
        Ink.Grad(c, p, SKColors.White, Ink.Hex(0xD8DEEA));
        Ink.Gloss(c, p, 0.4f, spot: false);
        Ink.Line(c, p, Ink.A(Ink.Hex(0x6B6690), 0.7f), 4);
    }

    /// <summary>A round window with a pale rim; tinted in the scene.</summary>
    public static void Porthole(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w / 2 - 8;
        using var rim = Ink.Circle(cx, cy, r);
        Ink.Grad(c, rim, SKColors.White, Ink.Hex(0xD0D8E6));
        Ink.Line(c, rim, Ink.A(Ink.Hex(0x6B6690), 0.8f), 4);
        // At 0.66 of the rim's radius, the glass leaves about a third of it as the visible ring.
        using var glass = Ink.Circle(cx, cy, r * 0.66f);
        Ink.Glass(c, glass, 4, Ink.Hex(0xE9F6FF));
    }

    /// <summary>An exhaust flame pointing left.</summary>
    public static void Flame(SKCanvas c, float w, float h)
    {
        float cy = h / 2;
        using var outer = new SKPathBuilder();
        outer.MoveTo(w - 10, cy - h * 0.36f);
        // The two curves mirror each other about cy and meet in a point at x = 10. Close then
        // draws the straight edge at the right, where the flame leaves the engine.
        outer.CubicTo(w * 0.5f, cy - h * 0.42f, w * 0.2f, cy - h * 0.2f, 10, cy);
        outer.CubicTo(w * 0.2f, cy + h * 0.2f, w * 0.5f, cy + h * 0.42f, w - 10, cy + h * 0.36f);
        outer.Close();
        using var o = outer.Detach();
        Ink.Grad(c, o, Pal.Yellow, Pal.Orange);
        Ink.Line(c, o, Ink.A(Pal.Red, 0.8f), 4);
        using var inner = Ink.Oval(w * 0.7f, cy, w * 0.26f, h * 0.18f);
        Ink.Fill(c, inner, Ink.Hex(0xFFF6C8));
    }

    // ---- buttons ----

    static void IconShape(SKCanvas c, SKPath p, SKColor col)
    {
        // The shadow and outline take their tone from the button colour, while the face stays near
        // white. The caller keeps ownership of p.
        using (var drop = Ink.Moved(p, 0, 4)) Ink.Fill(c, drop, Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Grad(c, p, SKColors.White, Ink.Hex(0xE6ECF7));
        Ink.Line(c, p, Ink.LineOf(col), 4.5f);
    }

    /// <summary>
    /// Builds a triangle pointing right, then turns it about (x, y), so 0 points right, 90 down and
    /// -90 up. An arrow at the end of a clockwise arc therefore needs the end angle plus 90.
    /// </summary>
    static SKPath ArrowHead(float x, float y, float degrees, float s) =>
        Ink.Turned(Ink.Rounded(Ink.Poly(x + s * 0.5f, y, x - s * 0.35f, y - s * 0.45f, x - s * 0.35f, y + s * 0.45f), s * 0.12f), degrees, x, y);

    /// <summary>Stunt 1: a loop.</summary>
    public static void LoopIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var sk = new SKPathBuilder();
        // The circle has radius 0.5 r around cy - 0.12 r. Starting at 110 and sweeping 290 degrees
        // clockwise, it ends at 400, which is 40, and leaves a 70 degree gap at the lower right.
        sk.AddArc(new SKRect(cx - r * 0.5f, cy - r * 0.62f, cx + r * 0.5f, cy + r * 0.38f), 110, 290);
        using var arc = Ink.Thick(sk.Snapshot(), r * 0.24f);
        // Sits on the arc's end at 40 degrees and points along it at 40 + 90 = 130. A change to
        // the arc's start, sweep or centre has to be repeated here.
        using var head = ArrowHead(cx + r * 0.5f * MathF.Cos(40 * MathF.PI / 180), cy - r * 0.12f + r * 0.5f * MathF.Sin(40 * MathF.PI / 180), 130, r * 0.5f);
        using var line = Ink.Thick(Ink.Line(cx - r * 0.7f, cy + r * 0.56f, cx + r * 0.2f, cy + r * 0.56f), r * 0.2f);
        using var all = Ink.Union(arc, head, line);
        IconShape(c, all, col);
    }

    /// <summary>Stunt 2: a wave.</summary>
    public static void WaveIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var sk = new SKPathBuilder();
        sk.MoveTo(cx - r * 0.7f, cy);
        // The handles on either side of the centre are opposite, (-0.2, -0.7) and (0.2, 0.7) times
        // r, so the wave passes through it without a kink.
        sk.CubicTo(cx - r * 0.45f, cy - r * 0.7f, cx - r * 0.2f, cy - r * 0.7f, cx, cy);
        sk.CubicTo(cx + r * 0.2f, cy + r * 0.7f, cx + r * 0.4f, cy + r * 0.7f, cx + r * 0.55f, cy + r * 0.1f);
        using var wave = Ink.Thick(sk.Snapshot(), r * 0.24f);
        using var head = ArrowHead(cx + r * 0.6f, cy - r * 0.05f, -70, r * 0.5f);
        using var all = Ink.Union(wave, head);
        IconShape(c, all, col);
    }

    /// <summary>Stunt 3: a climb.</summary>
    public static void ClimbIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var sk = new SKPathBuilder();
        sk.MoveTo(cx - r * 0.7f, cy + r * 0.5f);
        sk.LineTo(cx - r * 0.1f, cy + r * 0.5f);
        // The control point is level with the flat run, so the curve leaves it smoothly before
        // bending up almost vertically.
        sk.QuadTo(cx + r * 0.3f, cy + r * 0.5f, cx + r * 0.35f, cy - r * 0.25f);
        using var path = Ink.Thick(sk.Snapshot(), r * 0.24f);
        using var head = ArrowHead(cx + r * 0.38f, cy - r * 0.38f, -80, r * 0.55f);
        using var all = Ink.Union(path, head);
        IconShape(c, all, col);
    }

    /// <summary>Stunt 4: a spin.</summary>
    public static void SpinIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var sk = new SKPathBuilder();
        // Two separate arcs, 200 to 340 and 20 to 160 degrees, leave 40 degree gaps at the right
        // and left for the arrowheads.
        sk.AddArc(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f), 200, 140);
        sk.AddArc(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f), 20, 140);
        using var arcs = Ink.Thick(sk.Snapshot(), r * 0.22f);
        float a1 = 340 * MathF.PI / 180, a2 = 160 * MathF.PI / 180;
        // The heads sit on the arc ends and point along the turn: 340 + 90 is 430, or 70, and 160
        // + 90 is 250.
        using var h1 = ArrowHead(cx + r * 0.6f * MathF.Cos(a1), cy + r * 0.6f * MathF.Sin(a1), 70, r * 0.45f);
        using var h2 = ArrowHead(cx + r * 0.6f * MathF.Cos(a2), cy + r * 0.6f * MathF.Sin(a2), 250, r * 0.45f);
        using var all = Ink.Union(arcs, h1, h2);
        IconShape(c, all, col);
    }

    /// <summary>Trail 1: a puff of smoke.</summary>
    public static void SmokeIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // Four overlapping circles, each given as centre x, centre y and radius.
        using var puff = Ink.Puff(cx - r * 0.35f, cy + r * 0.12f, r * 0.32f, cx + r * 0.05f, cy - r * 0.18f, r * 0.38f,
            cx + r * 0.42f, cy + r * 0.12f, r * 0.3f, cx, cy + r * 0.25f, r * 0.3f);
        IconShape(c, puff, col);
    }

    /// <summary>Trail 2: a twinkle.</summary>
    public static void SparkleIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var big = Ink.Twinkle(cx - r * 0.08f, cy + r * 0.06f, r * 0.66f);
        using var small = Ink.Twinkle(cx + r * 0.46f, cy - r * 0.42f, r * 0.26f);
        using var all = Ink.Union(big, small);
        // Same layering as IconShape, written out because the face and outline are yellow; here
        // the button colour reaches just the shadow.
        Ink.Fill(c, Ink.Moved(all, 0, 4), Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Grad(c, all, Ink.Hex(0xFFF8C8), Pal.Yellow);
        Ink.Line(c, all, Ink.LineOf(Pal.Yellow), 4);
    }

    /// <summary>Trail 3: a star.</summary>
    public static void StarIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var s = Ink.Star(cx, cy + r * 0.05f, r * 0.68f, r * 0.34f, 5, 6);
        Ink.Fill(c, Ink.Moved(s, 0, 4), Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Grad(c, s, Ink.Light(Pal.Gold, 0.4f), Pal.Gold);
        Ink.Line(c, s, Ink.LineOf(Pal.Gold), 4);
    }

    /// <summary>Trail 4: a heart.</summary>
    public static void HeartIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // A size of 1.5 r makes the heart about 1.34 r wide, which keeps it inside the button
        // circle.
        using var hp = HeartPath(cx, cy + r * 0.05f, r * 1.5f);
        Ink.Fill(c, Ink.Moved(hp, 0, 4), Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Grad(c, hp, Ink.Light(Pal.Pink, 0.4f), Pal.Pink);
        Ink.Line(c, hp, Ink.LineOf(Pal.Pink), 4);
    }

    /// <summary>The replay icon: a circling arrow.</summary>
    public static void ReplayIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var sk = new SKPathBuilder();
        // Sweeps clockwise from -60 to 230 degrees, leaving a 70 degree gap at the top.
        sk.AddArc(new SKRect(cx - r * 0.55f, cy - r * 0.55f, cx + r * 0.55f, cy + r * 0.55f), -60, 290);
        using var arc = Ink.Thick(sk.Snapshot(), r * 0.24f);
        float a = -60 * MathF.PI / 180;
        using var head = ArrowHead(cx + r * 0.55f * MathF.Cos(a), cy + r * 0.55f * MathF.Sin(a), 30, r * 0.55f);
        using var all = Ink.Union(arc, head);
        IconShape(c, all, col);
    }
}
