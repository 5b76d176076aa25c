/*
 * Paints the workshop's props onto a canvas the caller supplies, building outlines with
 * SKPathBuilder and the Ink helpers. A typical picture first joins its parts into one silhouette
 * for the shadow, then paints them back to front, so later parts hide the joints of earlier ones.
 * Some pictures stretch with w and h, while the tools, the bucket and the tow truck use fixed
 * coordinates and need a canvas of matching size. Four hand tools are drawn upright and leaned
 * over by Tilted. FlightArt also uses TowTruck and Wheel, so changes to them show in its vehicles.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>The workshop: bins, the conveyor belt, tools, the scanner, stamps and the tow truck.</summary>
internal static class WorkshopArt
{
    /// <summary>
    /// Draws a blank plate with its top-left corner at (x, y). Bin and Crate both pass 136 by 84,
    /// and half that width, 68, is what they subtract to centre it.
    /// </summary>
    static void Label(SKCanvas c, float x, float y, float w, float h)
    {
        using var label = Ink.RoundRect(x, y, w, h, 14);
        Ink.Grad(c, label, SKColors.White, Ink.Hex(0xEEF1F8));
        Ink.Line(c, label, Ink.A(Ink.Hex(0x6B6690), 0.8f), 4);
    }

    public static void Bin(SKCanvas c, float w, float h, SKColor col)
    {
        // The sides lean in by 22 from top to bottom. The body starts at y 66, behind the rim that
        // spans 40 to 84, so its upper edge is hidden once the rim is painted.
        using var body = Ink.Rounded(Ink.Poly(30, 66, w - 30, 66, w - 52, h - 28, 52, h - 28), 22);
        using var rim = Ink.RoundRect(16, 40, w - 32, 44, 20);
        using var all = Ink.Union(body, rim);
        Ink.Shadow(c, all, 7, 4, 0.28f);
        Ink.Shape(c, body, col, 7, 0, 0.35f);
        using (var ribs = new SKPathBuilder())
        {
            // The ribs lean inwards by 10 to follow the tapering sides.
            ribs.MoveTo(70, 100); ribs.LineTo(80, h - 48);
            ribs.MoveTo(w - 70, 100); ribs.LineTo(w - 80, h - 48);
            Ink.Stroke(c, ribs.Snapshot(), Ink.A(Ink.Dark(col, 0.35f), 0.55f), 8);
        }
        Ink.Shape(c, rim, Ink.Light(col, 0.1f), 7, 0, 0.5f);
        // The plate ends at y 202 and the body at h - 28, so the bin needs a height above 230 to
        // hold it.
        Label(c, w / 2 - 68, 118, 136, 84);
    }

    public static void Crate(SKCanvas c, float w, float h)
    {
        var wood = Pal.Wood;
        using var box = Ink.RoundRect(20, 24, w - 40, h - 52, 14);
        Ink.Shadow(c, box, 7, 4, 0.28f);
        Ink.Grad(c, box, Ink.Light(wood, 0.25f), Ink.Dark(wood, 0.05f));
        using (var planks = new SKPathBuilder())
        {
            // The planks are 50 high, counted from the box's top at 24. The lines run the full
            // width because the frame painted next covers their ends.
            for (float y = 24 + 50; y < h - 40; y += 50) { planks.MoveTo(20, y); planks.LineTo(w - 20, y); }
            Ink.Stroke(c, planks.Snapshot(), Ink.A(Ink.Dark(wood, 0.45f), 0.7f), 5);
        }
        // Cutting the inner rectangle out of the box leaves a border 28 wide on all four sides: 48
        // - 20 at the left, 52 - 24 at the top, and the same at the right and bottom.
        using var frame = Ink.Minus(box, Ink.RoundRect(48, 52, w - 96, h - 108, 6));
        Ink.Grad(c, frame, Ink.Light(wood, 0.4f), wood);
        Ink.Line(c, frame, Ink.LineOf(wood), 6);
        // Each rivet is 14 in from the box's edges, the middle of the 28 wide frame.
        foreach (var (x, y) in new[] { (34f, 38f), (w - 34, 38f), (34f, h - 42), (w - 34, h - 42) }) Ink.Rivet(c, x, y, 7);
        Label(c, w / 2 - 68, h / 2 - 46, 136, 84);
    }

    public static void Conveyor(SKCanvas c, float w, float h)
    {
        // The spacing of the legs and rollers; the slats come at half of it. On a width that is a
        // multiple of 137 the right edge continues into the left: at 1370 the last roller is at
        // 1301.5 and the next would be at 1438.5, which is 68.5 into a following copy.
        const float period = 137;
        // The long parts run 20 past both sides, which keeps their end outlines off the canvas.
        var rail = new SKRect(-20, 112, w + 20, 168);
        using (var legs = new SKPathBuilder())
        {
            // The legs start at y 150, behind the rail that ends at 168, and run past the bottom
            // edge, so neither end shows.
            for (float x = period / 2; x < w; x += period) legs.AddRoundRect(new SKRect(x - 12, 150, x + 12, h + 10), 6, 6);
            Ink.Flat(c, legs.Snapshot(), Pal.Steel, 5);
        }
        using var belt = Ink.RoundRect(-20, 34, w + 40, 86, 0);
        Ink.Grad(c, belt, Ink.Hex(0x5A5873), Ink.Hex(0x3A384E));
        using (var slats = new SKPathBuilder())
        {
            // Starts at 34.25 and steps by 68.5, which puts the slats evenly on both sides of each
            // roller.
            for (float x = period / 4; x < w; x += period / 2) { slats.MoveTo(x, 40); slats.LineTo(x, 104); }
            Ink.Stroke(c, slats.Snapshot(), Ink.Hex(0x2A283A), 7);
            // Snapshot leaves the builder's contents in place, so the same slats can be taken
            // again and moved 5 to the right as a faint highlight.
            using var lit = Ink.Moved(slats.Snapshot(), 5, 0);
            Ink.Stroke(c, lit, Ink.A(SKColors.White, 0.15f), 3);
        }
        Ink.Stroke(c, Ink.Line(-20, 40, w + 20, 40), Ink.A(SKColors.White, 0.3f), 4);
        using var railP = Ink.RoundRect(rail.Left, rail.Top, rail.Width, rail.Height, 0);
        Ink.Grad(c, railP, Ink.Light(Pal.Yellow, 0.2f), Ink.Dark(Pal.Yellow, 0.08f));
        Ink.Shade(c, railP, Ink.A(Ink.Dark(Pal.Yellow, 0.3f), 0.5f), 10);
        for (float x = period / 2; x < w; x += period)
        {
            // y 140 is the middle of the rail, which spans 112 to 168.
            using var roller = Ink.Circle(x, 140, 17);
            Ink.Radial(c, roller, x - 5, 135, 24, Ink.Light(Pal.Metal, 0.5f), Pal.Steel);
            Ink.Line(c, roller, Ink.LineOf(Pal.Metal), 4);
            Ink.Rivet(c, x, 140, 5);
        }
        using (var edges = new SKPathBuilder())
        {
            // The dark edges go on last, so they cover the seams where belt and rail meet.
            edges.MoveTo(-20, 30); edges.LineTo(w + 20, 30);
            edges.MoveTo(-20, rail.Top); edges.LineTo(w + 20, rail.Top);
            edges.MoveTo(-20, rail.Bottom); edges.LineTo(w + 20, rail.Bottom);
            Ink.Stroke(c, edges.Snapshot(), Ink.Hex(0x2A2340), 7);
        }
    }

    /// <summary>Draws an upright tool on a canvas turned by <paramref name="degrees"/> about its centre.</summary>
    static void Tilted(SKCanvas c, float w, float h, float degrees, Action draw)
    {
        // The save and restore keep the turn from leaking into later drawing. The tools are drawn
        // around x 128, so the pivot at w / 2 lies on their axis when the canvas is 256 wide. A
        // positive angle turns clockwise and leans the top to the right.
        c.Save();
        c.RotateDegrees(degrees, w / 2, h / 2);
        draw();
        c.Restore();
    }

    /// <summary>
    /// The head is painted last to hide the top of the handle, which starts at y 84 while the head
    /// reaches down to 96. The grip is 4 wider than the handle, so it wraps around it.
    /// </summary>
    public static void Hammer(SKCanvas c, float w, float h) => Tilted(c, w, h, 35, () =>
    {
        using var handle = Ink.RoundRect(112, 84, 32, 150, 16);
        using var head = Ink.Union(Ink.RoundRect(52, 30, 152, 58, 16), Ink.RoundRect(104, 22, 48, 74, 12));
        using var all = Ink.Union(handle, head);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, handle, Pal.Wood, 6, 0, 0.4f);
        using (var grip = Ink.RoundRect(110, 170, 36, 66, 16)) Ink.Shape(c, grip, Pal.Red, 6, 0, 0.4f);
        Ink.Shape(c, head, Pal.Metal, 7, 0, 0.55f);
    });

    /// <summary>
    /// The tip covers the upper end of the tube and the grip covers the lower one, so the tube goes
    /// first. The flame is left out of the silhouette and so casts no shadow.
    /// </summary>
    public static void WeldingTorch(SKCanvas c, float w, float h) => Tilted(c, w, h, 40, () =>
    {
        using var grip = Ink.RoundRect(104, 138, 48, 100, 20);
        using var tube = Ink.RoundRect(116, 58, 24, 90, 8);
        using var tip = Ink.Rounded(Ink.Poly(112, 64, 144, 64, 136, 34, 120, 34), 5);
        using var all = Ink.Union(grip, tube, tip);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, tube, Pal.Metal, 6, 0, 0.45f);
        Ink.Shape(c, tip, Pal.Gold, 5, 0, 0.45f);
        Ink.Shape(c, grip, Pal.Orange, 7, 0, 0.45f);
        using (var knob = Ink.RoundRect(96, 150, 18, 30, 8)) Ink.Shape(c, knob, Pal.Blue, 5, 0, 0.4f);
        Ink.Glow(c, 128, 20, 34, Ink.Hex(0x7FD8FF), 0.9f);
        using var flame = new SKPathBuilder();
        // Two mirrored curves form a leaf from y 2 down to 34, where the tip's narrow end begins.
        flame.MoveTo(128, 2);
        flame.QuadTo(142, 22, 128, 34);
        flame.QuadTo(114, 22, 128, 2);
        flame.Close();
        Ink.Radial(c, flame.Snapshot(), 128, 26, 30, SKColors.White, Ink.Hex(0x49B8FF));
    });

    public static void Screwdriver(SKCanvas c, float w, float h) => Tilted(c, w, h, 40, () =>
    {
        using var handle = Ink.RoundRect(100, 138, 56, 104, 26);
        using var shaft = Ink.RoundRect(120, 34, 16, 110, 5);
        using var tip = Ink.RoundRect(116, 22, 24, 20, 4);
        using var all = Ink.Union(handle, shaft, tip);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        // Shaft and tip are joined before painting, so no outline is drawn across the place where
        // they overlap. The handle then covers the shaft's lower end.
        using var metal = Ink.Union(shaft, tip);
        Ink.Shape(c, metal, Pal.Metal, 5, 0, 0.5f);
        Ink.Shape(c, handle, Pal.Yellow, 7, 0, 0.5f);
        using (var grooves = new SKPathBuilder())
        {
            foreach (float x in new[] { 116f, 128f, 140f }) { grooves.MoveTo(x, 170); grooves.LineTo(x, 226); }
            Ink.Stroke(c, grooves.Snapshot(), Ink.A(Ink.Dark(Pal.Yellow, 0.4f), 0.7f), 5);
        }
    });

    public static void PaintBucket(SKCanvas c, float w, float h)
    {
        var paint = Pal.Blue;
        using var arc = new SKPathBuilder();
        // Starting at 180 and sweeping 180 degrees gives the upper half of the oval. Its ends lie
        // at y 89, just below the bucket's top edge at 84, so the bucket hides them.
        arc.AddArc(new SKRect(44, 28, 196, 150), 180, 180);
        using var handle = Ink.Thick(arc.Snapshot(), 10);
        using var bucket = Ink.Rounded(Ink.Poly(38, 84, 202, 84, 186, 212, 54, 212), 14);
        using var all = Ink.Union(bucket, handle);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, handle, Pal.Steel, 5, 0, 0.3f);
        Ink.Shape(c, bucket, Pal.Metal, 7, 0, 0.45f);
        // Its centre and half width, 120 and 82, span 38 to 202, the same as the bucket's top
        // edge.
        using var top = Ink.Oval(120, 86, 82, 18);
        using var drip = new SKPathBuilder();
        // Two runs of paint, the left reaching down to y 135 and the right to 158. A curve's
        // lowest point is halfway between its ends and its control point, as in (128 + 142) / 2.
        drip.MoveTo(60, 86); drip.LineTo(60, 128); drip.QuadTo(70, 142, 80, 128); drip.LineTo(80, 100);
        drip.LineTo(140, 100); drip.LineTo(140, 150); drip.QuadTo(152, 166, 164, 150); drip.LineTo(164, 86); drip.Close();
        // The runs are cut to the bucket's outline before joining the oval, so paint cannot stick
        // out past the sides.
        using var wet = Ink.Union(top, Ink.Both(drip.Snapshot(), bucket));
        Ink.Shape(c, wet, paint, 5, 0, 0.55f);
        using (var label = Ink.Star(120, 168, 22, 10, 5, 3)) Ink.Flat(c, label, Pal.Yellow, 4);
    }

    public static void Brush(SKCanvas c, float w, float h) => Tilted(c, w, h, 40, () =>
    {
        using var handle = Ink.RoundRect(114, 124, 28, 120, 14);
        using var ferrule = Ink.RoundRect(104, 92, 48, 40, 8);
        using var bristle = new SKPathBuilder();
        bristle.MoveTo(104, 96); bristle.LineTo(152, 96);
        bristle.QuadTo(160, 40, 128, 12); bristle.QuadTo(96, 40, 104, 96); bristle.Close();
        using var all = Ink.Union(handle, ferrule, bristle.Snapshot());
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, handle, Pal.Red, 6, 0, 0.45f);
        Ink.Shape(c, bristle.Snapshot(), Ink.Hex(0xF2C27A), 6, 0, 0.3f);
        // Intersecting with the bristles makes the paint follow their shape; it covers the part
        // above y 54.
        using (var dip = Ink.Both(bristle.Snapshot(), Ink.RoundRect(90, 0, 80, 54, 0))) Ink.Shape(c, dip, Pal.Pink, 5, 0, 0.5f);
        // Comes last because it hides both the foot of the bristles and the top of the handle.
        Ink.Shape(c, ferrule, Pal.Metal, 6, 0, 0.55f);
    });

    public static void Nail(SKCanvas c, float w, float h)
    {
        float cx = w / 2;
        // The sides run straight to h - 48 and then narrow to a point over 34 units, so the height
        // must be above 84. The head overlaps the shaft by 2, and both are painted as one shape.
        using var shaft = Ink.Poly(cx - 9, 36, cx + 9, 36, cx + 9, h - 48, cx, h - 14, cx - 9, h - 48);
        using var head = Ink.RoundRect(cx - 28, 18, 56, 20, 8);
        using var all = Ink.Union(shaft, head);
        Ink.Shadow(c, all, 5, 3, 0.25f);
        Ink.Shape(c, all, Pal.Metal, 5, 0, 0.5f);
    }

    public static void WeldSpot(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2;
        Ink.Glow(c, cx, cy, w / 2, Ink.Hex(0xFFB23F), 0.8f);
        using var bead = Ink.Star(cx, cy, 30, 24, 10, 4);
        Ink.Radial(c, bead, cx - 6, cy - 6, 34, Ink.Hex(0xFFF2B0), Ink.Hex(0xFF7A1A));
        Ink.Line(c, bead, Ink.Hex(0x9C3D10), 4);
        using var core = Ink.Circle(cx, cy, 12);
        Ink.Fill(c, core, Ink.A(SKColors.White, 0.9f));
        // The dice start from the same 5 on each call. Three numbers are drawn per spark, in the
        // order angle, distance, size, so adding a draw in between shifts the ones that follow.
        var dice = new Ink.Dice(5);
        for (int i = 0; i < 9; i++)
        {
            // Sparks start 36 from the centre and are at most 4.5 in radius, so they clear the
            // bead, whose points reach 30. The farthest extends to 54.5, which half the canvas
            // must hold.
            float a = dice.Range(0, MathF.PI * 2), d = dice.Range(36, 50);
            using var spark = Ink.Circle(cx + d * MathF.Cos(a), cy + d * MathF.Sin(a), dice.Range(2.5f, 4.5f));
            Ink.Fill(c, spark, Ink.Hex(0xFFE27A));
        }
    }

    public static void ScannerFrame(SKCanvas c, float w, float h)
    {
        var cyan = Ink.Hex(0x4FF0FF);
        using var frame = Ink.RoundRect(24, 24, w - 48, h - 48, 36);
        // The frame is built from three strokes on one path, widest first: a blurred glow, a
        // darker line and a thin bright core. The middle is left unpainted, so what lies behind
        // shows through.
        using (var glow = Ink.StrokePaint(Ink.A(cyan, 0.6f), 24))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawPath(frame, glow);
        }
        Ink.Stroke(c, frame, Ink.A(Ink.Hex(0x2C9FB0), 0.9f), 8);
        Ink.Stroke(c, frame, Ink.A(Ink.Light(cyan, 0.5f), 0.9f), 3);
        using var corners = new SKPathBuilder();
        // k is the length of a bracket's arm and m the inset, which matches the frame's 24. The
        // canvas needs more than 2 * (24 + 84) = 216 each way, or the arms of neighbouring corners
        // meet.
        float k = 84, m = 24;
        // Each row draws one bracket as its own contour, rounding the corner over 20 units, in the
        // order top left, top right, bottom right, bottom left.
        corners.MoveTo(m, m + k); corners.LineTo(m, m + 20); corners.QuadTo(m, m, m + 20, m); corners.LineTo(m + k, m);
        corners.MoveTo(w - m - k, m); corners.LineTo(w - m - 20, m); corners.QuadTo(w - m, m, w - m, m + 20); corners.LineTo(w - m, m + k);
        corners.MoveTo(w - m, h - m - k); corners.LineTo(w - m, h - m - 20); corners.QuadTo(w - m, h - m, w - m - 20, h - m); corners.LineTo(w - m - k, h - m);
        corners.MoveTo(m + k, h - m); corners.LineTo(m + 20, h - m); corners.QuadTo(m, h - m, m, h - m - 20); corners.LineTo(m, h - m - k);
        using var thick = Ink.Thick(corners.Snapshot(), 22);
        Ink.Shape(c, thick, Pal.Teal, 5, 0, 0.4f);
    }

    public static void ScannerLine(SKCanvas c, float w, float h)
    {
        float cy = h / 2;
        using (var band = Ink.FillPaint(SKColors.White))
        {
            // With no positions given, the three colours are spread evenly, so the band is
            // strongest at h / 2, under the solid line. The ends use the same cyan at zero
            // opacity, so the hue holds while it fades.
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { Ink.A(Ink.Hex(0x4FF0FF), 0), Ink.A(Ink.Hex(0x4FF0FF), 0.55f), Ink.A(Ink.Hex(0x4FF0FF), 0) }, SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(0, 0, w, h), band);
        }
        using var line = Ink.RoundRect(8, cy - 4, w - 16, 8, 4);
        Ink.Fill(c, line, Ink.Hex(0xE8FEFF));
    }

    public static void Stamp(SKCanvas c, float w, float h, bool pass)
    {
        var col = pass ? Ink.Hex(0x2FBF4A) : Ink.Hex(0xF03E3E);
        float cx = w / 2, cy = h / 2;
        c.Save();
        // A pass leans to the left and a fail to the right, so the two differ in more than colour.
        // The turn is about the centre, which keeps the disc in place.
        c.RotateDegrees(pass ? -12 : 12, cx, cy);
        using var disc = Ink.Circle(cx, cy, w / 2 - 16);
        Ink.Fill(c, disc, Ink.A(SKColors.White, 0.85f));
        Ink.Stroke(c, disc, col, 14);
        Ink.Stroke(c, Ink.Circle(cx, cy, w / 2 - 36), col, 5);
        // The mark has a fixed size while the rings follow w. The tick's far end is 70 from the
        // centre before thickening, so the inner ring at w / 2 - 36 must lie well beyond that.
        using var mark = new SKPathBuilder();
        if (pass)
        {
            mark.MoveTo(cx - 52, cy + 2); mark.LineTo(cx - 14, cy + 40); mark.LineTo(cx + 56, cy - 42);
        }
        else
        {
            mark.MoveTo(cx - 44, cy - 44); mark.LineTo(cx + 44, cy + 44);
            mark.MoveTo(cx + 44, cy - 44); mark.LineTo(cx - 44, cy + 44);
        }
        using var thick = Ink.Thick(mark.Snapshot(), 32);
        Ink.Shape(c, thick, col, 6, 0, 0.45f);
        c.Restore();
    }

    /// <summary>
    /// Lays the truck out in fixed coordinates, with the cab and hood at the right. TowTractor
    /// shows just what lies right of x 464, so a rear part moved past that line would appear there
    /// as well.
    /// </summary>
    public static void TowTruck(SKCanvas c, float w, float h)
    {
        var col = Pal.Yellow;
        using var bed = Ink.RoundRect(30, 176, 468, 40, 14);
        using var chassis = Ink.RoundRect(40, 206, 640, 34, 14);
        using var cab = Ink.RoundRect(470, 70, 170, 160, 40);
        using var hood = Ink.RoundRect(560, 138, 134, 96, 30);
        // Joining cab and hood gives them one outline with no line between them.
        using var body = Ink.Union(cab, hood);
        using var all = Ink.Union(bed, chassis, body, Ink.Circle(150, 262, 42), Ink.Circle(620, 262, 42));
        Ink.Shadow(c, all, 7, 4, 0.28f);
        Ink.Shape(c, chassis, Pal.Rubber, 6, 0, 0.3f);
        Ink.Shape(c, bed, Pal.Orange, 7, 0, 0.45f);
        using (var stripes = new SKPathBuilder())
        {
            // Nine stripes start at 60 to 444. The last ends at 484, inside the bed, and the cab
            // painted later covers its tip.
            for (float x = 60; x < 480; x += 48) stripes.AddPoly(new[] { new SKPoint(x, 210), new SKPoint(x + 20, 210), new SKPoint(x + 40, 184), new SKPoint(x + 20, 184) });
            Ink.Fill(c, stripes.Snapshot(), Ink.A(Pal.Yellow, 0.9f));
        }
        Ink.Line(c, bed, Ink.LineOf(Pal.Orange), 7);
        Ink.Glow(c, 530, 56, 44, Pal.Orange, 0.7f);
        // The beacon reaches y 74 and the cab starts at 70, so painting the body next hides its
        // foot.
        using (var beacon = Ink.RoundRect(510, 44, 40, 30, 12)) Ink.Shape(c, beacon, Pal.Orange, 5, 0, 0.6f);
        Ink.Shape(c, body, col, 7, 0, 0.45f);
        using var screen = Ink.RoundRect(500, 90, 118, 70, 22);
        Ink.Glass(c, screen, 6);
        // Painted over the glass and centred on it, so the face looks out of the window.
        Ink.Face(c, 560, 126, 84, cheeks: false);
        using (var lamp = Ink.Circle(676, 172, 12)) { Ink.Glow(c, 680, 172, 30, Ink.Hex(0xFFF4A0), 0.8f); Ink.Flat(c, lamp, Ink.Hex(0xFFF8D0), 4); }
        using (var bumper = Ink.RoundRect(640, 218, 64, 22, 10)) Ink.Shape(c, bumper, Pal.Metal, 5, 0, 0.5f);
        foreach (float x in new[] { 150f, 270f, 620f })
            Wheel(c, x, 262, 42);
    }

    /// <summary>A tyre on a metal rim, for the tow trucks and tractors.</summary>
    internal static void Wheel(SKCanvas c, float cx, float cy, float r)
    {
        using var tyre = Ink.Circle(cx, cy, r);
        // The gradient's centre is moved up and to the left, so the light seems to come from
        // there; the rim below is shifted the same way. With r = 40 the shift is 12, the rim's
        // radius 20 and the rivet's 6.
        Ink.Radial(c, tyre, cx - r * 0.3f, cy - r * 0.3f, r * 1.5f, Ink.Light(Pal.Rubber, 0.25f), Ink.Dark(Pal.Rubber, 0.2f));
        Ink.Line(c, tyre, Ink.Hex(0x1C1A2A), 6);
        using var rim = Ink.Circle(cx, cy, r * 0.5f);
        Ink.Radial(c, rim, cx - r * 0.15f, cy - r * 0.2f, r * 0.7f, Ink.Light(Pal.Metal, 0.5f), Pal.Steel);
        Ink.Line(c, rim, Ink.LineOf(Pal.Metal), 4);
        Ink.Rivet(c, cx, cy, r * 0.15f);
    }
}
