/*
 * Draws workshop, cockpit and cabin pieces as vector shapes on a Skia canvas, sized by the width
 * and height passed in. A method stands alone: it builds paths through Ink and paints them from
 * back to front, hiding joints by letting later pieces overlap earlier ones. No state is shared,
 * yet some pieces have to agree in position or colour, such as the gauge with its needle and the
 * plug with its cable. Layouts mix fractions of the size with fixed pixel margins, so very small
 * pictures can squeeze a shape to nothing.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// The build scenes' workshop and cabin pieces: the scaffold, the cockpit's dashboard, dials, button panel,
/// screen, steering yoke, switches, lamps and wire plugs, and the cabin's seat, lamp, locker, door and panels.
/// Pieces that come in several looks take their colour as an argument.
/// </summary>
internal static class BuildArt
{
    public static void Scaffold(SKCanvas c, float w, float h)
    {
        var pipe = Pal.Steel;
        using (var braces = new SKPathBuilder())
        {
            // The braces use the planks' start and 150 px spacing, so a cross runs from one plank
            // height to the next. With h = 720, braces start at 60, 210, 360 and 510, and planks
            // lie at those heights and at 660.
            for (float y = 60; y < h - 80; y += 150)
            {
                braces.MoveTo(40, y); braces.LineTo(w - 40, y + 150);
                braces.MoveTo(w - 40, y); braces.LineTo(40, y + 150);
            }
            // The same lines are stroked twice, 16 px dark and then 8 px light, which leaves a 4
            // px outline on both sides.
            Ink.Stroke(c, braces.Snapshot(), Ink.LineOf(pipe), 16);
            Ink.Stroke(c, braces.Snapshot(), Ink.Light(pipe, 0.2f), 8);
        }
        foreach (var x in new[] { 40f, w - 40 })
        {
            using var pole = Ink.RoundRect(x - 16, 16, 32, h - 32, 14);
            Ink.Shape(c, pole, Pal.Yellow, 6, 4, 0.45f);
        }
        // Planks come after braces and poles so that they cover the crossings. The rivets at 40
        // and w - 40 sit on the centre lines of the poles.
        for (float y = 60; y < h - 40; y += 150)
        {
            using var plank = Ink.RoundRect(14, y - 14, w - 28, 28, 10);
            Ink.Shape(c, plank, Pal.Wood, 6, 4, 0.3f);
            Ink.Rivet(c, 40, y, 7);
            Ink.Rivet(c, w - 40, y, 7);
        }
    }

    public static void Dashboard(SKCanvas c, float w, float h, SKColor col)
    {
        using var body = Ink.Rounded(Ink.Poly(24, 40, w - 24, 40, w - 60, h - 24, 60, h - 24), 30);
        Ink.Shape(c, body, col, 7, 6, 0.35f);
        using var inset = Ink.RoundRect(70, 70, w - 140, h - 130, 22);
        Ink.Grad(c, inset, Ink.Dark(col, 0.45f), Ink.Dark(col, 0.6f));
        Ink.Line(c, inset, Ink.LineOf(col), 5);
        // The three openings sit at the quarter points with a fixed radius of 58. From a width of
        // 512 the outer ones stay inside the inset, whose left edge is at 70: 512 / 4 - 58 = 70.
        foreach (var x in new[] { w * 0.25f, w * 0.5f, w * 0.75f })
        {
            using var hole = Ink.Circle(x, h / 2 - 6, 58);
            Ink.Fill(c, hole, Ink.A(Ink.Deep, 0.45f));
        }
        Ink.Rivet(c, 46, 60, 8);
        Ink.Rivet(c, w - 46, 60, 8);
    }

    public static void Gauge(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w / 2 - 12;
        using var rim = Ink.Circle(cx, cy, r);
        Ink.Shape(c, rim, Pal.Metal, 7, 5, 0.4f);
        using var face = Ink.Circle(cx, cy, r * 0.8f);
        Ink.Radial(c, face, cx, cy - r * 0.2f, r, SKColors.White, Ink.Hex(0xE4ECF6));
        Ink.Line(c, face, Ink.A(Ink.Deep, 0.5f), 4);
        using (var ticks = new SKPathBuilder())
        {
            for (int i = 0; i <= 8; i++)
            {
                // Nine ticks run clockwise from 198 degrees at lower left to -18 at lower right,
                // 27 degrees apart; i = 4 gives 90, straight up. The sine is subtracted below
                // because y grows downward.
                float a = MathF.PI * (1.1f - 1.2f * i / 8);
                ticks.MoveTo(cx + r * 0.62f * MathF.Cos(a), cy - r * 0.62f * MathF.Sin(a));
                ticks.LineTo(cx + r * 0.74f * MathF.Cos(a), cy - r * 0.74f * MathF.Sin(a));
            }
            Ink.Stroke(c, ticks.Snapshot(), Ink.Deep, 5);
        }
        using var red = new SKPathBuilder();
        // Skia measures arcs clockwise from the right, so -40 with a sweep of 30 covers 40 down to
        // 10 degrees above horizontal. That is roughly between tick 6 at 36 degrees and tick 7 at
        // 9. The radius of 0.68r runs through the middle of the ticks.
        red.AddArc(new SKRect(cx - r * 0.68f, cy - r * 0.68f, cx + r * 0.68f, cy + r * 0.68f), -40, 30);
        Ink.Stroke(c, red.Snapshot(), Pal.Red, 8);
    }

    public static void Needle(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2;
        // The needle points straight up from the picture's centre, matching the gauge's middle
        // tick. Because its base is that centre, turning the picture about its middle swings it
        // around the hub.
        using var n = Ink.Rounded(Ink.Poly(cx - 7, cy, cx, 10, cx + 7, cy), 3);
        Ink.Flat(c, n, Pal.Red, 3);
        // The hub is painted after the needle to hide its flat base.
        using var hub = Ink.Circle(cx, cy, 12);
        Ink.Shape(c, hub, Ink.Hex(0x4A4866), 3, 0, 0.5f);
    }

    public static void ButtonPanel(SKCanvas c, float w, float h, SKColor col)
    {
        using var body = Ink.RoundRect(16, 14, w - 32, h - 34, 24);
        Ink.Shape(c, body, col, 7, 6, 0.35f);
        var buttons = new[] { Pal.Red, Pal.Yellow, Pal.Green, Pal.Blue, Pal.Orange, Pal.Pink };
        for (int i = 0; i < 6; i++)
        {
            // The remainder gives the column and the integer division the row. For i = 4 that is
            // column 1, row 1, so x = 0.5w and y = 0.66h. The colour array must hold as many
            // entries as the loop counts.
            float x = w * (0.22f + 0.28f * (i % 3)), y = h * (0.34f + 0.32f * (i / 3));
            using var b = Ink.Circle(x, y, Math.Min(w, h) * 0.1f);
            Ink.Shape(c, b, buttons[i], 4, 3, 0.6f);
        }
    }

    public static void Monitor(SKCanvas c, float w, float h)
    {
        // The stand is painted first and its top lies 2 px above the frame's lower edge, so the
        // frame covers the joint.
        using var stand = Ink.RoundRect(w / 2 - 30, h - 60, 60, 44, 8);
        Ink.Shape(c, stand, Pal.Steel, 5, 3, 0.3f);
        using var frame = Ink.RoundRect(14, 12, w - 28, h - 70, 26);
        Ink.Shape(c, frame, Ink.Hex(0x4A4866), 7, 6, 0.3f);
        using var glass = Ink.RoundRect(38, 34, w - 76, h - 116, 14);
        Ink.Grad(c, glass, Ink.Hex(0x1F3552), Ink.Hex(0x10203A));
        Ink.Line(c, glass, Ink.A(SKColors.Black, 0.5f), 4);
        Ink.Glow(c, w - 56, h - 80, 10, Pal.Green, 1);
    }

    public static void ScreenWave(SKCanvas c, float w, float h)
    {
        using (var grid = new SKPathBuilder())
        {
            // Lines start at 0 and repeat every 40 px. The far edge gets one only when the size is
            // a multiple of 40.
            for (float x = 0; x <= w; x += 40) { grid.MoveTo(x, 0); grid.LineTo(x, h); }
            for (float y = 0; y <= h; y += 40) { grid.MoveTo(0, y); grid.LineTo(w, y); }
            Ink.Stroke(c, grid.Snapshot(), Ink.A(Pal.Teal, 0.25f), 2);
        }
        using var wave = new SKPathBuilder();
        for (float y = 0; y <= h; y += 4)
        {
            // The wave runs down the screen, so y is the running value and x swings. A slow sine
            // and a quick one add up to at most 0.22w + 8 from the middle: with w = 200, x stays
            // between 48 and 152.
            float x = w / 2 + MathF.Sin(y / 22f) * w * 0.22f + MathF.Sin(y / 7f) * 8;
            // The first point has to open the path. Comparing with zero is exact here because y
            // starts at that very value.
            if (y == 0) wave.MoveTo(x, y); else wave.LineTo(x, y);
        }
        // A wide faint stroke under a narrow bright one makes the trace appear to glow.
        Ink.Stroke(c, wave.Snapshot(), Ink.A(Pal.Green, 0.35f), 14);
        Ink.Stroke(c, wave.Snapshot(), Ink.Light(Pal.Green, 0.3f), 5);
    }

    public static void Yoke(SKCanvas c, float w, float h, SKColor col)
    {
        using var column = Ink.RoundRect(w / 2 - 22, h * 0.5f, 44, h * 0.5f - 14, 12);
        Ink.Shape(c, column, Pal.Steel, 6, 4, 0.3f);
        using var bar = Ink.RoundRect(40, h * 0.3f, w - 80, 46, 22);
        using var left = Ink.RoundRect(22, h * 0.12f, 62, h * 0.48f, 30);
        using var right = Ink.RoundRect(w - 84, h * 0.12f, 62, h * 0.48f, 30);
        // Bar and both grips become one path, so a single outline runs around the handle. The
        // right grip mirrors the left: 22 to 84 from one side, w - 84 to w - 22 from the other.
        using var grip = Ink.Union(bar, left, right);
        Ink.Shape(c, grip, col, 7, 6, 0.45f);
        // The 23 is half the bar's 46 px height and centres the hub on the bar. The rivet below
        // repeats it, so change them together.
        using var hub = Ink.Circle(w / 2, h * 0.3f + 23, 34);
        Ink.Shape(c, hub, Ink.Light(col, 0.35f), 5, 2, 0.6f);
        Ink.Rivet(c, w / 2, h * 0.3f + 23, 10);
    }

    /// <summary>A lever switch on its plate, pointing up or down.</summary>
    public static void Toggle(SKCanvas c, float w, float h, bool up)
    {
        using var plate = Ink.RoundRect(14, 14, w - 28, h - 32, 18);
        Ink.Shape(c, plate, Pal.Metal, 6, 5, 0.35f);
        float cx = w / 2, cy = h / 2 - 4;
        // The tip lies 0.3h above or below the pivot. With h = 200 the pivot is at y = 96 and the
        // tip at 36 or 156. The knob also changes colour, red for up and green for down.
        float tipY = up ? cy - h * 0.3f : cy + h * 0.3f;
        using var lever = Ink.Thick(Ink.Line(cx, cy, cx, tipY), 18);
        Ink.Flat(c, lever, Pal.Steel, 4);
        using var knob = Ink.Circle(cx, tipY, 20);
        Ink.Shape(c, knob, up ? Pal.Red : Pal.Green, 4, 2, 0.6f);
        // Painted last, the pivot hides the end of the lever at the plate's centre.
        using var pivot = Ink.Circle(cx, cy, 16);
        Ink.Shape(c, pivot, Ink.Hex(0x4A4866), 4, 0, 0.4f);
    }

    /// <summary>A round lamp, light grey so a tint gives its colour.</summary>
    public static void Lamp(SKCanvas c, float w, float h)
    {
        // The radius comes from the width alone, so the picture must be at least w - 20 high or
        // the rim is cut off.
        float cx = w / 2, cy = h / 2, r = w / 2 - 10;
        using var rim = Ink.Circle(cx, cy, r);
        Ink.Shape(c, rim, Ink.Hex(0xDDE3EC), 5, 4, 0.2f);
        using var bulb = Ink.Circle(cx, cy, r * 0.72f);
        Ink.Radial(c, bulb, cx - r * 0.2f, cy - r * 0.25f, r, SKColors.White, Ink.Hex(0xE8ECF2));
        Ink.Gloss(c, bulb, 0.8f);
        Ink.Line(c, bulb, Ink.A(Ink.Deep, 0.35f), 3);
    }

    /// <summary>A wire plug on its cable end, light grey so a tint gives its colour.</summary>
    public static void Plug(SKCanvas c, float w, float h)
    {
        // The cable ends at 0.45w, beneath the body that starts at 0.4w, so the body hides its
        // end. With w = 200 the cable stops at 90, the body spans 80 to 156 and the pins 156 to
        // 192.
        using var cable = Ink.Thick(Ink.Line(4, h / 2, w * 0.45f, h / 2), 22);
        Ink.Flat(c, cable, Ink.Hex(0xE0E4EC), 4);
        using var body = Ink.RoundRect(w * 0.4f, h / 2 - 34, w * 0.38f, 68, 18);
        Ink.Shape(c, body, Ink.Hex(0xF0F2F6), 6, 4, 0.5f);
        using var pins = new SKPathBuilder();
        // The pins start at 0.78w, exactly where the body ends (0.4 + 0.38), and lie the same
        // distance above and below the middle. A change in body width has to be carried over here.
        pins.AddRoundRect(new SKRect(w * 0.78f, h / 2 - 22, w - 8, h / 2 - 10), 4, 4);
        pins.AddRoundRect(new SKRect(w * 0.78f, h / 2 + 10, w - 8, h / 2 + 22), 4, 4);
        Ink.Flat(c, pins.Snapshot(), Pal.Gold, 3);
    }

    /// <summary>A length of cable running up the picture, light grey like the plug's cable end so a tint gives its colour.</summary>
    public static void Cable(SKCanvas c, float w, float h)
    {
        // This is the same grey that Plug gives its cable end. The two must stay equal, or a
        // shared tint would show a step where they meet.
        var col = Ink.Hex(0xE0E4EC);
        using var fill = Ink.FillPaint(col);
        // The fill covers the full picture without a margin, and only the long sides get an edge
        // line. Lengths can thus be placed end to end without a seam line.
        c.DrawRect(0, 0, w, h, fill);
        using var shine = Ink.FillPaint(Ink.A(SKColors.White, 0.7f));
        c.DrawRect(w * 0.3f, 0, w * 0.16f, h, shine);
        using var edge = Ink.StrokePaint(Ink.LineOf(col), 4);
        // A 4 px line centred at x = 2 covers 0 to 4, so the outline lies fully inside the
        // picture. The other side does the same from w.
        c.DrawLine(2, 0, 2, h, edge);
        c.DrawLine(w - 2, 0, w - 2, h, edge);
    }

    /// <summary>The round port a cable leaves the board from, light grey so a tint gives its colour.</summary>
    public static void WirePort(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w / 2 - 8;
        using var rim = Ink.Circle(cx, cy, r);
        Ink.Shape(c, rim, Ink.Hex(0xF0F2F6), 5, 4, 0.4f);
        using var hole = Ink.Circle(cx, cy, r * 0.5f);
        Ink.Fill(c, hole, Ink.A(Ink.Deep, 0.75f));
    }

    /// <summary>A wall socket, light grey so a tint gives its colour.</summary>
    public static void Socket(SKCanvas c, float w, float h)
    {
        using var body = Ink.RoundRect(12, 12, w - 24, h - 28, 22);
        Ink.Shape(c, body, Ink.Hex(0xF0F2F6), 6, 5, 0.4f);
        using var holes = new SKPathBuilder();
        // Both slots go into one path and are filled together. They follow the picture's size:
        // with h = 200 they span 60 to 76 and 104 to 120.
        holes.AddRoundRect(new SKRect(w * 0.3f, h * 0.3f, w * 0.7f, h * 0.38f), 5, 5);
        holes.AddRoundRect(new SKRect(w * 0.3f, h * 0.52f, w * 0.7f, h * 0.6f), 5, 5);
        Ink.Fill(c, holes.Snapshot(), Ink.Deep);
    }

    public static void Seat(SKCanvas c, float w, float h, SKColor col)
    {
        using var back = Ink.RoundRect(w * 0.2f, 14, w * 0.6f, h * 0.62f, 40);
        Ink.Shape(c, back, col, 7, 5, 0.45f);
        // The cushion overlaps the backrest and covers its lower end. With h = 300 the back ends
        // at 200 and the cushion spans 174 to 234.
        using var cushion = Ink.RoundRect(w * 0.12f, h * 0.58f, w * 0.76f, h * 0.2f, 26);
        Ink.Shape(c, cushion, Ink.Light(col, 0.15f), 7, 5, 0.45f);
        using var legs = new SKPathBuilder();
        // The legs start at 0.76h, slightly above the cushion's bottom at 0.78h, so no gap opens.
        // They are painted last and lie in front of it.
        legs.AddRoundRect(new SKRect(w * 0.22f, h * 0.76f, w * 0.3f, h - 14), 6, 6);
        legs.AddRoundRect(new SKRect(w * 0.7f, h * 0.76f, w * 0.78f, h - 14), 6, 6);
        Ink.Flat(c, legs.Snapshot(), Pal.Steel, 4);
    }

    public static void CeilingLamp(SKCanvas c, float w, float h, SKColor col)
    {
        // The cord starts at the picture's top edge, so it can meet a ceiling without a gap, and
        // its lower end disappears under the shade.
        using var cord = Ink.RoundRect(w / 2 - 5, 0, 10, h * 0.3f, 4);
        Ink.Flat(c, cord, Ink.Hex(0x4A4866), 3);
        using var shade = Ink.Rounded(Ink.Poly(w * 0.35f, h * 0.28f, w * 0.65f, h * 0.28f, w - 16, h * 0.72f, 16, h * 0.72f), 18);
        Ink.Shape(c, shade, col, 7, 4, 0.5f);
        // The glow comes after the shade so that light falls on its lower rim, and before the
        // bulb, which stays crisp on top. The bulb reaches from 0.67h to 0.85h, past the shade's
        // edge at 0.72h.
        Ink.Glow(c, w / 2, h * 0.8f, w * 0.22f, Pal.Yellow, 0.9f);
        using var bulb = Ink.Oval(w / 2, h * 0.76f, w * 0.12f, h * 0.09f);
        Ink.Fill(c, bulb, Ink.Light(Pal.Yellow, 0.5f));
    }

    public static void Locker(SKCanvas c, float w, float h, SKColor col)
    {
        using var box = Ink.RoundRect(14, 14, w - 28, h - 34, 20);
        Ink.Shape(c, box, col, 7, 6, 0.35f);
        using var door = Ink.RoundRect(34, 34, w - 68, h - 80, 12);
        // The door is only a line, so the box's own colour and shading show through it. The handle
        // ends 16 px above the door's lower edge.
        Ink.Line(c, door, Ink.A(Ink.LineOf(col), 0.7f), 5);
        using var handle = Ink.RoundRect(w / 2 - 36, h - 78, 72, 16, 8);
        Ink.Flat(c, handle, Pal.Metal, 4);
    }

    public static void Door(SKCanvas c, float w, float h, SKColor col)
    {
        // Dividing by 2.2 instead of 2 keeps the ends just short of a half circle. With w = 252
        // the door is 220 wide, the radius is 100, and 20 px stay flat.
        using var door = Ink.RoundRect(16, 14, w - 32, h - 34, (w - 32) / 2.2f);
        Ink.Shape(c, door, col, 7, 6, 0.35f);
        using var glass = Ink.RoundRect(w * 0.3f, h * 0.14f, w * 0.4f, h * 0.22f, w * 0.16f);
        Ink.Glass(c, glass, 5);
        using var handle = Ink.Circle(w * 0.74f, h * 0.56f, 12);
        Ink.Shape(c, handle, Pal.Gold, 4, 2, 0.6f);
    }

    public static void Panel(SKCanvas c, float w, float h, SKColor col)
    {
        using var p = Ink.RoundRect(10, 10, w - 20, h - 26, 20);
        Ink.Shape(c, p, col, 6, 5, 0.25f);
        using (var lines = new SKPathBuilder())
        {
            // Seams fall at one, two and three quarters of the width. The w - 10 limit stops the
            // loop before the right edge: with w = 200 it draws 50, 100 and 150 and skips 200.
            for (float x = w / 4; x < w - 10; x += w / 4) { lines.MoveTo(x, 22); lines.LineTo(x, h - 30); }
            Ink.Stroke(c, lines.Snapshot(), Ink.A(Ink.Dark(col, 0.35f), 0.5f), 4);
        }
        foreach (var (x, y) in new[] { (26f, 26f), (w - 26, 26f), (26f, h - 38), (w - 26, h - 38) }) Ink.Rivet(c, x, y, 7);
    }

    public static void Heart(SKCanvas c, float w, float h, SKColor col)
    {
        using var p = new SKPathBuilder();
        float cx = w / 2;
        p.MoveTo(cx, h * 0.86f);
        // The left half climbs from the bottom tip to the notch at 0.3h, and the next curve
        // returns down the right. Its control points mirror these about the middle (0.02 and 0.98,
        // 0.1 and 0.9), so change them in pairs.
        p.CubicTo(w * 0.02f, h * 0.52f, w * 0.1f, h * 0.08f, cx, h * 0.3f);
        p.CubicTo(w * 0.9f, h * 0.08f, w * 0.98f, h * 0.52f, cx, h * 0.86f);
        p.Close();
        Ink.Shape(c, p.Snapshot(), col, 7, 5, 0.6f);
    }

    public static void Stripes(SKCanvas c, float w, float h, SKColor col)
    {
        for (int i = 0; i < 3; i++)
        {
            // A bar is 40 px wide, leans 50 px to the right and starts 60 px after the one before,
            // leaving 20 px between them. The horizontal positions are fixed and reach 230, so the
            // picture must be wider than that.
            using var s = Ink.Rounded(Ink.Poly(20 + i * 60, h - 16, 70 + i * 60, 16, 110 + i * 60, 16, 60 + i * 60, h - 16), 8);
            Ink.Shape(c, s, i == 1 ? Pal.White : col, 5, 3, 0.4f);
        }
    }
}
