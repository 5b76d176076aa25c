/*
 * Draws each picture from vector paths straight onto the caller's canvas, keeping no state between
 * calls but a few fixed colours. A method builds its paths with Ink, often lays one shadow under
 * the union of the parts, then paints them from back to front, so the order of the calls decides
 * what covers what. The origin is the top left and y grows downwards; sizes mix fractions of w and
 * h with fixed pixels, so a picture does not scale evenly with its box. Tilted and Friend take
 * part of the drawing as a callback and run it within their own.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// Carrying, pouring and story pieces: the glove, the wrench and toolbox, the ladybug and its leaf and jar,
/// trays, balls, the oil can and its stream, the glitter sack, the crate halves and tape, scissors, a soap
/// bubble, the two friends who talk to the child, and a speech bubble.
/// </summary>
internal static class CarryArt
{
    static readonly SKColor Glove = Ink.Hex(0xFFE9A8);
    /// <summary>
    /// Shared by OilWindow and OilStream, so the oil in the can and the oil being poured keep the
    /// same colour.
    /// </summary>
    static readonly SKColor Oil = Ink.Hex(0xFFB42E);
    static readonly SKColor Cardboard = Ink.Hex(0xE0A868);
    /// <summary>
    /// PackingTape and the strip on PartsBox both use this, so a change recolours both.
    /// </summary>
    static readonly SKColor Tape = Ink.Hex(0xC98A46);
    static readonly SKColor Leather = Ink.Hex(0x9A5B34);
    static readonly SKColor Hair = Ink.Hex(0x5B3A29);

    /// <summary>
    /// Turns the canvas about the middle of the box and runs the callback there, which lets it lay
    /// out an upright shape in plain coordinates. Positive degrees turn clockwise, as y grows
    /// downwards. The callback must balance its own Save and Restore calls, or the Restore here
    /// would undo the wrong state.
    /// </summary>
    static void Tilted(SKCanvas c, float w, float h, float degrees, Action draw)
    {
        c.Save();
        c.RotateDegrees(degrees, w / 2, h / 2);
        draw();
        c.Restore();
    }

    // ---------------- hands and tools ----------------

    /// <summary>A friendly work glove, fingers up; <paramref name="grab"/> curls them round something.</summary>
    public static void GloveHand(SKCanvas c, float w, float h, bool grab)
    {
        // Sideways offsets are pixels from this middle, while most heights are fractions of h: a
        // taller box stretches the hand, a wider one only adds margin.
        float cx = w / 2;
        using var cuff = Ink.RoundRect(cx - 52, h - 62, 104, 50, 16);
        using var palm = Ink.RoundRect(cx - 62, h * 0.38f, 124, h * 0.46f, 42);
        SKPath hand;
        if (grab)
        {
            // Bumps given as x, y and radius; the inner two sit higher and are larger, so the
            // closed hand has a rounded top.
            using var knuckles = Ink.Puff(cx - 42, h * 0.4f, 24, cx - 14, h * 0.36f, 26, cx + 16, h * 0.36f, 26, cx + 44, h * 0.4f, 24);
            using var thumb = Ink.Turned(Ink.RoundRect(cx + 34, h * 0.46f, 34, 70, 17), -30, cx + 50, h * 0.5f);
            hand = Ink.Union(palm, knuckles, thumb);
        }
        else
        {
            var fingers = new List<SKPath> { palm };
            float[] xs = { -46, -16, 14, 44 };
            // Fractions of h, where smaller means higher. Each finger is 0.4h long, so even the
            // highest pair runs from 0.1h to 0.5h and still overlaps the palm, which starts at
            // 0.38h; without that overlap the union would leave loose fingers.
            float[] tops = { 0.2f, 0.1f, 0.1f, 0.18f };
            for (int i = 0; i < 4; i++) fingers.Add(Ink.RoundRect(cx + xs[i] - 14, h * tops[i], 28, h * 0.4f, 14));
            fingers.Add(Ink.Turned(Ink.RoundRect(cx + 46, h * 0.42f, 30, 80, 15), -40, cx + 60, h * 0.5f));
            hand = Ink.Union(fingers.ToArray());
        }
        using (hand)
        {
            // The shadow comes from the joined outline, so the cuff and the hand cast one shadow
            // and neither darkens the other.
            using var all = Ink.Union(hand, cuff);
            Ink.Shadow(c, all, 6, 3, 0.25f);
            Ink.Shape(c, hand, Glove, 6, 0, 0.45f);
            // Painted after the hand so that its edge covers the heel of the palm. The palm ends
            // at 0.84h and the cuff starts at h - 62, so the two overlap only while h is below
            // about 387.
            Ink.Shape(c, cuff, Pal.Orange, 6, 0, 0.4f);
            using var stitch = new SKPathBuilder();
            stitch.MoveTo(cx - 40, h - 48);
            stitch.LineTo(cx + 40, h - 48);
            Ink.Stroke(c, stitch.Snapshot(), Ink.A(SKColors.White, 0.7f), 4);
        }
    }

    public static void Wrench(SKCanvas c, float w, float h) => Tilted(c, w, h, 40, () =>
    {
        using var handle = Ink.RoundRect(w / 2 - 17, 80, 34, h - 110, 17);
        // The slot runs from y 10 to 66, starting above the circle's top at 20 and ending at its
        // centre, which leaves a jaw that is open at the top.
        using var jaw = Ink.Minus(Ink.Circle(w / 2, 66, 46), Ink.RoundRect(w / 2 - 16, 10, 32, 56, 6));
        using var all = Ink.Union(handle, jaw);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, all, Pal.Metal, 7, 0, 0.55f);
        // The grip ends at h - 30, just where the handle does, and is 40 wide against the handle's
        // 34, so it covers the end like a sleeve. Changing the handle's length means moving this
        // too.
        using (var grip = Ink.RoundRect(w / 2 - 20, h - 110, 40, 80, 18)) Ink.Shape(c, grip, Pal.Blue, 6, 0, 0.45f);
    });

    public static void Scissors(SKCanvas c, float w, float h) => Tilted(c, w, h, -30, () =>
    {
        float cx = w / 2;
        // Each blade starts on one side of the middle and leans over to the other, so the two
        // cross near the rivet. The second is the first mirrored about cx; change the offsets in
        // pairs.
        using var bladeA = Ink.Rounded(Ink.Poly(cx + 14, h * 0.62f, cx - 16, h * 0.5f, cx - 36, 14), 10);
        using var bladeB = Ink.Rounded(Ink.Poly(cx - 14, h * 0.62f, cx + 16, h * 0.5f, cx + 36, 14), 10);
        using var ringA = Ink.Minus(Ink.Circle(cx - 34, h * 0.74f, 32), Ink.Circle(cx - 34, h * 0.74f, 17));
        using var ringB = Ink.Minus(Ink.Circle(cx + 34, h * 0.74f, 32), Ink.Circle(cx + 34, h * 0.74f, 17));
        using var all = Ink.Union(bladeA, bladeB, ringA, ringB);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, bladeA, Pal.Metal, 6, 0, 0.6f);
        Ink.Shape(c, bladeB, Pal.Metal, 6, 0, 0.6f);
        Ink.Shape(c, ringA, Pal.Red, 6, 0, 0.45f);
        Ink.Shape(c, ringB, Pal.Red, 6, 0, 0.45f);
        // Painted last, as it has to lie on top of both blades where they cross.
        Ink.Rivet(c, cx, h * 0.53f, 9);
    });

    public static void Sponge(SKCanvas c, float w, float h)
    {
        using var body = Ink.RoundRect(14, 40, w - 28, h - 60, 26);
        // Overlaps the body by 18 pixels, from y 40 to 58, and is painted after it, which hides
        // the body's rounded top corners.
        using var scrub = Ink.RoundRect(14, 18, w - 28, 40, 18);
        using var all = Ink.Union(body, scrub);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, body, Pal.Yellow, 6, 0, 0.4f);
        Ink.Shape(c, scrub, Pal.Green, 6, 0, 0.35f);
        var dice = new Ink.Dice(7);
        // Centres start at y 78 and the half-height stays within 8, so the holes keep clear of the
        // green layer, which ends at 58. The ranges need w above 80 and h above 118 to run from
        // low to high.
        for (int i = 0; i < 9; i++)
            using (var hole = Ink.Oval(dice.Range(40, w - 40), dice.Range(78, h - 40), dice.Range(6, 11), dice.Range(4, 8)))
                Ink.Fill(c, hole, Ink.A(Ink.Dark(Pal.Yellow, 0.35f), 0.6f));
    }

    // ---------------- containers ----------------

    /// <summary>A red toolbox with its lid open: goods drop into the dark mouth at the top.</summary>
    public static void Toolbox(SKCanvas c, float w, float h)
    {
        using var lid = Ink.Rounded(Ink.Poly(30, 40, w - 30, 40, w - 16, 110, 16, 110), 16);
        using var mouth = Ink.RoundRect(28, 96, w - 56, 40, 12);
        using var body = Ink.RoundRect(16, 112, w - 32, h - 128, 24);
        // The mouth is left out because it lies inside this outline and would add nothing to the
        // shadow.
        using var all = Ink.Union(lid, body);
        Ink.Shadow(c, all, 7, 4, 0.28f);
        Ink.Shape(c, lid, Ink.Dark(Pal.Red, 0.12f), 7, 0, 0.3f);
        // The cut-out reaches down to y 54, the same as the outer shape, so an arch open at the
        // bottom is left, its feet standing on the lid that starts at y 40.
        using (var handle = Ink.Minus(Ink.RoundRect(w / 2 - 50, 10, 100, 44, 18), Ink.RoundRect(w / 2 - 32, 24, 64, 30, 10)))
            Ink.Shape(c, handle, Pal.Steel, 6, 0, 0.4f);
        // This must come between the lid and the body. The mouth spans y 96 to 136 and the body
        // covers it from 112 down, so a dark strip 16 pixels high stays visible.
        Ink.Fill(c, mouth, Ink.Hex(0x3A2440));
        Ink.Shape(c, body, Pal.Red, 7, 0, 0.45f);
        using (var latch = Ink.RoundRect(w / 2 - 26, 150, 52, 34, 10)) Ink.Shape(c, latch, Pal.Gold, 5, 0, 0.5f);
        foreach (var x in new[] { 40f, w - 40 }) Ink.Rivet(c, x, h - 40, 8);
    }

    /// <summary>A glass jar with a green lid full of air holes.</summary>
    public static void BugJar(SKCanvas c, float w, float h)
    {
        using var glass = Ink.RoundRect(26, 70, w - 52, h - 90, 40);
        using var lid = Ink.RoundRect(18, 24, w - 36, 54, 18);
        Ink.Shadow(c, Ink.Union(glass, lid), 7, 4, 0.25f);
        Ink.Glass(c, glass, 6, Ink.Hex(0xBDF2FF));
        // The mounds are cut to the jar's shape, since they would spill out otherwise: the second
        // reaches h + 4 while the glass ends at h - 20. The first three stand at fixed x and only
        // the last follows w.
        using (var grass = Ink.Puff(60, h - 34, 30, 110, h - 30, 34, 160, h - 32, 30, w - 60, h - 34, 28))
        using (var inside = Ink.Both(grass, glass)) Ink.Flat(c, inside, Pal.Green, 0);
        Ink.Shape(c, lid, Pal.Green, 6, 0, 0.45f);
        // Spreads the holes evenly from x 60 to w - 60; with w = 240 they fall at 60, 100, 140 and
        // 180.
        for (int i = 0; i < 4; i++)
            using (var hole = Ink.Circle(60 + i * (w - 120) / 3, 50, 6)) Ink.Fill(c, hole, Ink.Dark(Pal.Green, 0.5f));
    }

    /// <summary>A shallow steel tray seen from the front.</summary>
    public static void Tray(SKCanvas c, float w, float h)
    {
        using var tray = Ink.Rounded(Ink.Poly(12, 30, w - 12, 30, w - 40, h - 14, 40, h - 14), 16);
        Ink.Shape(c, tray, Pal.Steel, 6, 6, 0.35f);
        // Spans y 20 to 42 across the tray's top edge at 30 and sticks out 4 pixels on each side,
        // so it hides that edge and reads as a lip.
        using (var rim = Ink.RoundRect(8, 20, w - 16, 22, 10)) Ink.Shape(c, rim, Ink.Light(Pal.Steel, 0.2f), 5, 0, 0.4f);
    }

    public static void Bucket(SKCanvas c, float w, float h)
    {
        using var body = Ink.Rounded(Ink.Poly(20, 70, w - 20, 70, w - 46, h - 14, 46, h - 14), 20);
        // The handle is painted before the body, so the body, which starts at y 70, hides its ends
        // at y 80.
        using (var handle = new SKPathBuilder())
        {
            handle.MoveTo(30, 80);
            // A quadratic curve goes only halfway towards its control point here: the top of the
            // handle is at y 30, between the ends at 80 and the control point at -20.
            handle.QuadTo(w / 2, -20, w - 30, 80);
            // The same curve is stroked twice; the 8 pixel stroke over the 14 pixel one leaves a 3
            // pixel outline on either side.
            Ink.Stroke(c, handle.Snapshot(), Ink.LineOf(Pal.Steel), 14);
            Ink.Stroke(c, handle.Snapshot(), Pal.Steel, 8);
        }
        Ink.Shape(c, body, Pal.Blue, 7, 6, 0.45f);
        using (var rim = Ink.RoundRect(12, 60, w - 24, 24, 12)) Ink.Shape(c, rim, Ink.Light(Pal.Blue, 0.25f), 6, 0, 0.4f);
    }

    public static void Basket(SKCanvas c, float w, float h)
    {
        using var body = Ink.Rounded(Ink.Poly(12, 30, w - 12, 30, w - 36, h - 12, 36, h - 12), 20);
        Ink.Shape(c, body, Pal.Wood, 7, 6, 0.3f);
        // All strands go into one path that is stroked once. The colour is see-through, so
        // separate strokes would turn darker wherever two strands cross.
        using (var weave = new SKPathBuilder())
        {
            // The number of rows follows the height: h = 160 gives rows at 56, 82, 108 and 134,
            // and the next, at 160, is past the limit of 140.
            for (float y = 56; y < h - 20; y += 26) { weave.MoveTo(24, y); weave.LineTo(w - 24, y); }
            for (float x = 50; x < w - 30; x += 40) { weave.MoveTo(x, 36); weave.LineTo(x + 8, h - 16); }
            Ink.Stroke(c, weave.Snapshot(), Ink.A(Ink.Dark(Pal.Wood, 0.35f), 0.7f), 5);
        }
        using (var rim = Ink.RoundRect(6, 20, w - 12, 24, 12)) Ink.Shape(c, rim, Ink.Light(Pal.Wood, 0.25f), 6, 0, 0.4f);
    }

    public static void PartsBox(SKCanvas c, float w, float h)
    {
        using var body = Ink.RoundRect(18, 60, w - 36, h - 76, 12);
        // The flaps reach y 62, just under the body's top edge at 60, and are painted first so
        // that the body covers where they join. The right flap mirrors the left one about the
        // middle.
        using var flapL = Ink.Rounded(Ink.Poly(18, 62, 70, 62, 40, 16, 0, 30), 8);
        using var flapR = Ink.Rounded(Ink.Poly(w - 18, 62, w - 70, 62, w - 40, 16, w, 30), 8);
        Ink.Shadow(c, Ink.Union(body, flapL, flapR), 6, 3, 0.25f);
        Ink.Shape(c, flapL, Ink.Dark(Cardboard, 0.1f), 6, 0, 0.2f);
        Ink.Shape(c, flapR, Ink.Dark(Cardboard, 0.1f), 6, 0, 0.2f);
        Ink.Shape(c, body, Cardboard, 7, 0, 0.3f);
        using (var tape = Ink.RoundRect(w / 2 - 22, 60, 44, h - 76, 4)) Ink.Fill(c, tape, Ink.A(Tape, 0.8f));
    }

    // ---------------- small pieces ----------------

    public static void Nut(SKCanvas c, float w, float h)
    {
        // The radius comes from the width alone, so the box should be about square; a lower one
        // would cut off the nut.
        float cx = w / 2, cy = h / 2, r = w / 2 - 8;
        var pts = new float[12];
        for (int i = 0; i < 6; i++)
        {
            // Corners lie 60 degrees apart, starting at the right: i = 0 gives (cx + r, cy) and i
            // = 1 about (cx + 0.5r, cy + 0.87r). The nut thus has points at its sides and flat
            // edges at top and bottom.
            pts[2 * i] = cx + r * MathF.Cos(i * MathF.PI / 3);
            pts[2 * i + 1] = cy + r * MathF.Sin(i * MathF.PI / 3);
        }
        using var hex = Ink.Minus(Ink.Rounded(Ink.Poly(pts), 6), Ink.Circle(cx, cy, r * 0.38f));
        Ink.Shape(c, hex, Pal.Gold, 5, 4, 0.5f);
    }

    public static void Ball(SKCanvas c, float w, float h, SKColor col)
    {
        using var ball = Ink.Circle(w / 2, h / 2, w / 2 - 6);
        Ink.Shadow(c, ball, 3, 2, 0.25f);
        // The light centre sits up and to the left of the middle, so the ball looks lit from
        // there; the outline comes after the shading and gloss to stay clear of both.
        Ink.Radial(c, ball, w * 0.38f, h * 0.34f, w * 0.62f, Ink.Light(col, 0.55f), Ink.Dark(col, 0.08f));
        Ink.Gloss(c, ball, 0.5f);
        Ink.Line(c, ball, Ink.LineOf(col), 4);
    }

    public static void Mud(SKCanvas c, float w, float h)
    {
        var col = Ink.Hex(0x8A5A34);
        // Positions across follow w but radii follow h, so the blobs stay round while a wider box
        // pulls them apart. At w = 2h the small one on the left is about 0.34h from its neighbour,
        // more than their radii of 0.32h together, and becomes a loose drop.
        using var splat = Ink.Puff(w * 0.5f, h * 0.46f, h * 0.34f, w * 0.28f, h * 0.5f, h * 0.24f, w * 0.72f, h * 0.52f, h * 0.26f,
            w * 0.4f, h * 0.26f, h * 0.18f, w * 0.66f, h * 0.3f, h * 0.16f, w * 0.14f, h * 0.7f, h * 0.08f, w * 0.86f, h * 0.76f, h * 0.09f);
        Ink.Grad(c, splat, Ink.Light(col, 0.15f), Ink.Dark(col, 0.15f));
        Ink.Line(c, splat, Ink.A(Ink.LineOf(col), 0.6f), 4);
        using (var shine = Ink.Oval(w * 0.42f, h * 0.36f, w * 0.08f, h * 0.05f)) Ink.Fill(c, shine, Ink.A(SKColors.White, 0.35f));
    }

    /// <summary>A soap bubble: a clear ball with a rainbow rim and a bright window.</summary>
    public static void Bubble(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w / 2 - 8;
        using var ball = Ink.Circle(cx, cy, r);
        using (var paint = Ink.FillPaint(SKColors.White))
        {
            // Opacity grows from 0.15 in the middle to 0.3 at three quarters of the radius and
            // 0.75 at the rim, so whatever lies behind shows through the centre. The paint under
            // the shader stays opaque because its alpha would scale these values.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                new[] { Ink.A(Ink.Hex(0xCFF3FF), 0.15f), Ink.A(Ink.Hex(0xB9E6FF), 0.3f), Ink.A(Ink.Hex(0xFFC8F0), 0.75f) },
                new[] { 0f, 0.75f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(ball, paint);
        }
        using (var paint = Ink.StrokePaint(SKColors.White, 5))
        {
            // The first and last colours are the same, so the sweep closes without a seam at the
            // right, where it starts. No positions are given, so the six colours are spaced 72
            // degrees apart.
            paint.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                new[] { Ink.Hex(0xFF9AD5), Ink.Hex(0xFFE27A), Ink.Hex(0x9CF0B0), Ink.Hex(0x8FD3FF), Ink.Hex(0xC7A6FF), Ink.Hex(0xFF9AD5) });
            c.DrawPath(ball, paint);
        }
        using (var window = Ink.Turned(Ink.Oval(cx - r * 0.4f, cy - r * 0.45f, r * 0.22f, r * 0.12f), -40, cx - r * 0.4f, cy - r * 0.45f))
            Ink.Fill(c, window, Ink.A(SKColors.White, 0.85f));
        using (var dot = Ink.Circle(cx + r * 0.45f, cy + r * 0.4f, r * 0.07f)) Ink.Fill(c, dot, Ink.A(SKColors.White, 0.6f));
    }

    // ---------------- the ladybug and its leaf ----------------

    /// <summary>A ladybug seen from above, its head at the bottom.</summary>
    public static void Ladybug(SKCanvas c, float w, float h)
    {
        float cx = w / 2;
        using var head = Ink.Circle(cx, h * 0.78f, w * 0.22f);
        using var shell = Ink.Oval(cx, h * 0.46f, w * 0.38f, h * 0.36f);
        Ink.Shadow(c, Ink.Union(head, shell), 4, 3, 0.25f);
        // Legs go first so that the shell hides their inner ends: they start 0.3w from the middle,
        // and the shell is at least 0.32w wide to each side at all three heights.
        using (var legs = new SKPathBuilder())
        {
            foreach (var (y, s) in new[] { (0.3f, 1f), (0.48f, 1.1f), (0.64f, 1f) })
            {
                // The outer ends lie 0.06h higher than the inner ones, which slants the legs away
                // from the head; s makes the middle pair a tenth longer.
                legs.MoveTo(cx - w * 0.3f, h * y); legs.LineTo(cx - w * 0.46f * s, h * (y - 0.06f));
                legs.MoveTo(cx + w * 0.3f, h * y); legs.LineTo(cx + w * 0.46f * s, h * (y - 0.06f));
            }
            Ink.Stroke(c, legs.Snapshot(), Ink.Deep, 5);
        }
        Ink.Shape(c, head, Ink.Hex(0x3A3150), 5, 0, 0.4f);
        foreach (var s in new[] { -1f, 1f })
        {
            using (var eye = Ink.Circle(cx + s * w * 0.09f, h * 0.82f, w * 0.055f)) Ink.Fill(c, eye, SKColors.White);
            using (var pupil = Ink.Circle(cx + s * w * 0.09f, h * 0.835f, w * 0.028f)) Ink.Fill(c, pupil, Ink.Deep);
        }
        // Painted after the head and eyes, so the shell's lower edge, at 0.82h, lies over the top
        // of the head.
        Ink.Shape(c, shell, Pal.Red, 5, 0, 0.55f);
        // The shell runs from 0.1h to 0.82h, so the seam stops 0.02h short of it at both ends.
        Ink.Stroke(c, Ink.Line(cx, h * 0.12f, cx, h * 0.8f), Ink.Deep, 5);
        // Mirrored pairs: x is a signed share of w from the middle, y a share of h, and the radius
        // a share of w so that spots stay round. They shrink towards the head.
        foreach (var (x, y, r) in new[] { (-0.2f, 0.32f, 0.08f), (0.2f, 0.32f, 0.08f), (-0.22f, 0.56f, 0.07f), (0.22f, 0.56f, 0.07f), (-0.1f, 0.7f, 0.05f), (0.1f, 0.7f, 0.05f) })
            using (var spot = Ink.Circle(cx + x * w, h * y, r * w)) Ink.Fill(c, spot, Ink.Deep);
    }

    public static void Leaf(SKCanvas c, float w, float h)
    {
        using var leaf = new SKPathBuilder();
        leaf.MoveTo(30, h / 2);
        // The two curves mirror each other about h / 2. They only bend towards their control
        // points: with h = 200 the upper one passes y 28.75 halfway along, not 0, which leaves
        // room for the outline.
        leaf.CubicTo(w * 0.25f, 10, w * 0.7f, 0, w - 20, h / 2);
        leaf.CubicTo(w * 0.7f, h, w * 0.25f, h - 10, 30, h / 2);
        leaf.Close();
        var p = leaf.Snapshot();
        Ink.Shape(c, p, Pal.Green, 7, 7, 0.3f);
        using var veins = new SKPathBuilder();
        veins.MoveTo(30, h / 2);
        veins.LineTo(w - 40, h / 2);
        for (int i = 1; i <= 5; i++)
        {
            // Splits the length in sixths and uses the five inner points, so no side veins start
            // at the stalk. With w = 380 they start at 80, 130, 180, 230 and 280, each ending 60
            // pixels further right.
            float x = 30 + i * (w - 80) / 6f;
            veins.MoveTo(x, h / 2); veins.LineTo(x + 60, h / 2 - h * 0.28f);
            veins.MoveTo(x, h / 2); veins.LineTo(x + 60, h / 2 + h * 0.28f);
        }
        Ink.Stroke(c, veins.Snapshot(), Ink.A(Ink.Light(Pal.Green, 0.45f), 0.8f), 6);
    }

    // ---------------- oil, glitter ----------------

    /// <summary>An oil can, its spout up to the right; the oil shows through a round window.</summary>
    public static void OilCan(SKCanvas c, float w, float h)
    {
        using var body = Ink.RoundRect(40, 70, w * 0.58f, h - 90, 34);
        // The spout's foot lies inside the body, which is painted later and hides the join.
        using var spout = Ink.Rounded(Ink.Poly(w * 0.56f, 110, w - 10, 24, w - 2, 40, w * 0.62f, 150), 8);
        using var cap = Ink.RoundRect(w * 0.2f, 46, w * 0.22f, 34, 10);
        // A ring that reaches 26 pixels under the body, whose left edge is at 40, so only its
        // outer bend shows.
        using var handle = Ink.Minus(Ink.RoundRect(4, 96, 62, 92, 30), Ink.RoundRect(20, 112, 30, 60, 15));
        using var all = Ink.Union(body, spout, cap, handle);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, handle, Pal.Steel, 6, 0, 0.4f);
        Ink.Shape(c, spout, Pal.Metal, 6, 0, 0.55f);
        Ink.Shape(c, cap, Pal.Gold, 5, 0, 0.5f);
        Ink.Shape(c, body, Pal.Green, 7, 0, 0.45f);
        // The centre is the body's own: half of its width and height added to its corner, as in
        // (127, 155) for w = 300 and h = 260. Oil drawn by OilWindow must be placed on this point,
        // and moving the body means changing this sum.
        using (var window = Ink.Circle(40 + w * 0.29f, 70 + (h - 90) / 2, 34)) Ink.Flat(c, window, Ink.Hex(0x3C4A60), 5);
    }

    /// <summary>The oil seen in the can's window.</summary>
    public static void OilWindow(SKCanvas c, float w, float h)
    {
        using var oil = Ink.Circle(w / 2, h / 2, w / 2 - 4);
        Ink.Radial(c, oil, w * 0.4f, h * 0.35f, w * 0.6f, Ink.Light(Oil, 0.45f), Ink.Dark(Oil, 0.1f));
        using (var shine = Ink.Oval(w * 0.38f, h * 0.32f, w * 0.14f, h * 0.08f)) Ink.Fill(c, shine, Ink.A(SKColors.White, 0.7f));
    }

    /// <summary>A falling golden stream, round at its end.</summary>
    public static void OilStream(SKCanvas c, float w, float h)
    {
        // The corner radius is half of the stream's width, which makes each end a half circle.
        using var stream = Ink.RoundRect(w * 0.2f, 0, w * 0.6f, h - 4, w * 0.3f);
        using (var paint = Ink.FillPaint(SKColors.White))
        {
            // The gradient runs across the stream, from its left edge to its right, with the light
            // colour in the middle, so the flat strip looks round.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(w * 0.2f, 0), new SKPoint(w * 0.8f, 0),
                new[] { Ink.Dark(Oil, 0.1f), Ink.Light(Oil, 0.5f), Oil }, SKShaderTileMode.Clamp);
            c.DrawPath(stream, paint);
        }
        Ink.Line(c, stream, Ink.A(Ink.LineOf(Oil), 0.6f), 3);
    }

    /// <summary>A tied sack of glitter with stars on it, open at the top right.</summary>
    public static void GlitterSack(SKCanvas c, float w, float h)
    {
        using var sack = new SKPathBuilder();
        sack.MoveTo(w * 0.3f, h * 0.22f);
        sack.CubicTo(0, h * 0.4f, 0, h - 10, w * 0.45f, h - 12);
        sack.CubicTo(w - 10, h - 10, w - 4, h * 0.4f, w * 0.72f, h * 0.2f);
        sack.Close();
        using var neck = Ink.Rounded(Ink.Poly(w * 0.3f, h * 0.24f, w * 0.72f, h * 0.22f, w * 0.86f, 10, w * 0.5f, 20), 14);
        var body = sack.Snapshot();
        Ink.Shadow(c, Ink.Union(body, neck), 6, 3, 0.25f);
        // The neck goes under the body, and the rope painted later covers the seam between them.
        Ink.Shape(c, neck, Ink.Light(Pal.Purple, 0.2f), 6, 0, 0.4f);
        Ink.Shape(c, body, Pal.Purple, 7, 0, 0.45f);
        using (var rope = Ink.RoundRect(w * 0.28f, h * 0.2f, w * 0.46f, 18, 9)) Ink.Shape(c, rope, Pal.Gold, 5, 0, 0.4f);
        // x and y are shares of the box but the radius is in pixels, so the stars keep their size
        // when the sack grows.
        foreach (var (x, y, r) in new[] { (0.4f, 0.55f, 24f), (0.64f, 0.7f, 18f), (0.34f, 0.8f, 14f) })
            using (var star = Ink.Star(w * x, h * y, r, r * 0.45f, 5, 3)) Ink.Flat(c, star, Pal.Gold, 3);
    }

    // ---------------- the crate ----------------

    public static void CrateBack(SKCanvas c, float w, float h)
    {
        using var box = Ink.RoundRect(10, 10, w - 20, h - 20, 16);
        Ink.Shadow(c, box, 7, 4, 0.28f);
        Ink.Grad(c, box, Ink.Dark(Pal.Wood, 0.55f), Ink.Dark(Pal.Wood, 0.35f));
        // The straw is cut to the box, as its lowest mound would reach h + 12 while the box ends
        // at h - 10.
        using (var straw = Ink.Puff(w * 0.2f, h - 40, 40, w * 0.45f, h - 34, 46, w * 0.7f, h - 40, 42, w * 0.88f, h - 36, 30))
        using (var inside = Ink.Both(straw, box)) Ink.Flat(c, inside, Pal.Yellow, 3);
        // The outline waits until the straw is in, or the straw would cover its inner edge.
        Ink.Line(c, box, Ink.LineOf(Pal.Wood), 7);
    }

    /// <summary>One half of the crate's front, planks across; the left half when <paramref name="left"/>.</summary>
    public static void CrateHalf(SKCanvas c, float w, float h, bool left)
    {
        // Only the outer side keeps a 10 pixel margin, so the halves meet without a gap when
        // placed side by side. With w = 200 the left one spans 10 to 200 and the right one 0 to
        // 190.
        float x = left ? 10 : 0, cw = w - 10;
        using var half = Ink.RoundRect(x, 10, cw, h - 20, 14);
        Ink.Grad(c, half, Ink.Light(Pal.Wood, 0.25f), Ink.Dark(Pal.Wood, 0.05f));
        using (var planks = new SKPathBuilder())
        {
            for (float y = 70; y < h - 30; y += 60) { planks.MoveTo(x, y); planks.LineTo(x + cw, y); }
            Ink.Stroke(c, planks.Snapshot(), Ink.A(Ink.Dark(Pal.Wood, 0.45f), 0.7f), 5);
        }
        Ink.Line(c, half, Ink.LineOf(Pal.Wood), 7);
        // Rivets sit 24 pixels in from the outer edge, away from the seam.
        float rx = left ? 34 : w - 34;
        Ink.Rivet(c, rx, 36, 7);
        Ink.Rivet(c, rx, h - 36, 7);
    }

    /// <summary>Brown packing tape down the crate's seam; <paramref name="cut"/> shows it snipped in two.</summary>
    public static void PackingTape(SKCanvas c, float w, float h, bool cut)
    {
        if (!cut)
        {
            using var strip = Ink.RoundRect(6, 4, w - 12, h - 8, 6);
            Ink.Grad(c, strip, Ink.Light(Tape, 0.2f), Tape);
            Ink.Line(c, strip, Ink.A(Ink.LineOf(Tape), 0.6f), 3);
            return;
        }
        float mid = h / 2;
        // Both pieces keep the whole strip's outer margins, so the cut picture can replace the
        // whole one without a jump. Their facing edges zigzag, with a gap that changes between 32
        // and 56 pixels.
        using var top = Ink.Poly(6, 4, w - 6, 4, w - 6, mid - 26, w * 0.66f, mid - 14, w * 0.33f, mid - 26, 6, mid - 14);
        using var bottom = Ink.Poly(6, mid + 18, w * 0.33f, mid + 30, w * 0.66f, mid + 18, w - 6, mid + 30, w - 6, h - 4, 6, h - 4);
        foreach (var piece in new[] { top, bottom })
        {
            Ink.Grad(c, piece, Ink.Light(Tape, 0.2f), Tape);
            Ink.Line(c, piece, Ink.A(Ink.LineOf(Tape), 0.6f), 3);
        }
    }

    // ---------------- the story ----------------

    /// <summary>A cheerful child pilot: leather cap, goggles on the forehead, a red scarf and a blue jacket.</summary>
    public static void Pilot(SKCanvas c, float w, float h) => Friend(c, w, h, Pal.Blue, () =>
    {
        // These three must equal the ones in Friend, since everything worn is placed by the head
        // drawn there.
        float cx = w / 2, hy = h * 0.36f, r = w * 0.3f;
        using var cap = new SKPathBuilder();
        cap.MoveTo(cx - r * 1.05f, hy + r * 0.1f);
        cap.CubicTo(cx - r * 1.1f, hy - r * 1.3f, cx + r * 1.1f, hy - r * 1.3f, cx + r * 1.05f, hy + r * 0.1f);
        // Between the sides the lower edge rises to hy - 0.2r, which keeps the cap off the face.
        cap.LineTo(cx + r * 0.8f, hy - r * 0.2f);
        cap.LineTo(cx - r * 0.8f, hy - r * 0.2f);
        cap.Close();
        Ink.Shape(c, cap.Snapshot(), Leather, 6, 0, 0.35f);
        foreach (var s in new[] { -1f, 1f })
            using (var flap = Ink.RoundRect(cx + s * r * 0.95f - 18, hy - 10, 36, r * 0.9f, 18)) Ink.Shape(c, flap, Leather, 5, 0, 0.3f);
        using var band = Ink.RoundRect(cx - r * 0.95f, hy - r * 0.62f, r * 1.9f, 22, 11);
        Ink.Flat(c, band, Ink.Hex(0x4B3A5A), 4);
        foreach (var s in new[] { -1f, 1f })
        {
            using var lens = Ink.Circle(cx + s * r * 0.38f, hy - r * 0.52f, r * 0.3f);
            Ink.Shape(c, lens, Pal.Gold, 5, 0, 0.3f);
            // Shares its centre with the gold circle, leaving a frame 0.1r wide around the glass.
            using var glass = Ink.Circle(cx + s * r * 0.38f, hy - r * 0.52f, r * 0.2f);
            Ink.Glass(c, glass, 3);
        }
        // A band from 0.6h to 0.68h across the neck, with its right end drawn out to 0.8h as a
        // loose tail.
        using var scarf = Ink.Rounded(Ink.Poly(cx - r * 0.8f, h * 0.6f, cx + r * 0.8f, h * 0.6f, cx + r * 1.3f, h * 0.74f, cx + r * 0.9f, h * 0.8f, cx + r * 0.2f, h * 0.68f, cx - r * 0.8f, h * 0.68f), 12);
        Ink.Shape(c, scarf, Pal.Red, 5, 0, 0.4f);
    });

    /// <summary>A cheerful child mechanic: an orange cap worn backwards and green overalls.</summary>
    public static void Mechanic(SKCanvas c, float w, float h) => Friend(c, w, h, Pal.Green, () =>
    {
        // The same head position and radius as in Friend; change them together or the cap slips
        // off.
        float cx = w / 2, hy = h * 0.36f, r = w * 0.3f;
        // Painted before the cap, so only what sticks out past it is seen, such as the side bumps,
        // which reach hy - 0.1r while the cap stops at hy - 0.35r.
        using var hair = Ink.Puff(cx - r * 0.6f, hy - r * 0.55f, r * 0.45f, cx, hy - r * 0.75f, r * 0.5f, cx + r * 0.6f, hy - r * 0.55f, r * 0.45f);
        Ink.Shape(c, hair, Hair, 5, 0, 0.3f);
        using var cap = new SKPathBuilder();
        cap.MoveTo(cx - r * 0.95f, hy - r * 0.35f);
        cap.CubicTo(cx - r * 0.9f, hy - r * 1.35f, cx + r * 0.9f, hy - r * 1.35f, cx + r * 0.95f, hy - r * 0.35f);
        cap.Close();
        Ink.Shape(c, cap.Snapshot(), Pal.Orange, 6, 0, 0.45f);
        // Sits on the left side only and is tilted about its own middle, at cx - 1.1r.
        using var brim = Ink.Turned(Ink.RoundRect(cx - r * 1.45f, hy - r * 0.55f, r * 0.7f, 24, 12), 12, cx - r * 1.1f, hy - r * 0.45f);
        Ink.Shape(c, brim, Ink.Dark(Pal.Orange, 0.15f), 5, 0, 0.3f);
        foreach (var s in new[] { -1f, 1f })
            using (var strap = Ink.RoundRect(cx + s * r * 0.55f - 16, h * 0.62f, 32, h * 0.36f, 10)) Ink.Shape(c, strap, Ink.Dark(Pal.Green, 0.15f), 5, 0, 0.3f);
        // The rivets share the straps' 0.55r offset and come after them, so they sit on the straps
        // like buttons.
        Ink.Rivet(c, cx - r * 0.55f, h * 0.68f, 9);
        Ink.Rivet(c, cx + r * 0.55f, h * 0.68f, 9);
    });

    /// <summary>A child's bust in <paramref name="shirt"/>, with a round face; <paramref name="dress"/> adds what they wear on top.</summary>
    static void Friend(SKCanvas c, float w, float h, SKColor shirt, Action dress)
    {
        // Pilot and Mechanic repeat these values to fit their clothes. The shoulders reach 1.5r to
        // each side, so they fill the box from 0.05w to 0.95w.
        float cx = w / 2, hy = h * 0.36f, r = w * 0.3f;
        using var body = new SKPathBuilder();
        body.MoveTo(cx - r * 1.5f, h - 4);
        body.CubicTo(cx - r * 1.5f, h * 0.66f, cx - r * 0.9f, h * 0.6f, cx, h * 0.6f);
        body.CubicTo(cx + r * 0.9f, h * 0.6f, cx + r * 1.5f, h * 0.66f, cx + r * 1.5f, h - 4);
        body.Close();
        using var head = Ink.Circle(cx, hy, r);
        Ink.Shadow(c, Ink.Union(body.Snapshot(), head), 7, 4, 0.22f);
        Ink.Shape(c, body.Snapshot(), shirt, 7, 0, 0.4f);
        // Ears come before the head, which hides their inner halves.
        foreach (var s in new[] { -1f, 1f })
            using (var ear = Ink.Circle(cx + s * r * 0.98f, hy + r * 0.1f, r * 0.2f)) Ink.Shape(c, ear, Pal.Skin, 5, 0, 0.2f);
        Ink.Shape(c, head, Pal.Skin, 6, 0, 0.25f);
        Ink.Face(c, cx, hy + r * 0.12f, r * 1.1f, open: true);
        // Runs last, so clothes cover the body, head and face; a callback has to leave the eyes
        // and mouth free itself.
        dress();
    }

    /// <summary>A round white speech bubble with its tail at the lower left.</summary>
    public static void SpeechBubble(SKCanvas c, float w, float h)
    {
        using var round = Ink.RoundRect(10, 10, w - 20, h - 60, 60);
        // The tail's base lies inside the bubble, which ends at h - 50, so the union merges them
        // and a single outline runs round both with no line across the join.
        using var tail = Ink.Rounded(Ink.Poly(70, h - 80, 150, h - 70, 40, h - 8), 10);
        using var all = Ink.Union(round, tail);
        Ink.Shadow(c, all, 6, 4, 0.22f);
        Ink.Grad(c, all, SKColors.White, Ink.Hex(0xEEF3FF));
        Ink.Line(c, all, Ink.Hex(0x6B6690), 6);
    }

    /// <summary>Two arrow heads pointing on: the skip icon on a round button.</summary>
    public static void SkipIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // Placed by centre and radius instead of a box, so the icon can go onto a button already
        // on the canvas. The second head's back edge starts 0.05r before the first one's tip, so
        // they sit close together as one sign.
        using var a = Ink.Rounded(Ink.Poly(cx - r * 0.62f, cy - r * 0.45f, cx, cy, cx - r * 0.62f, cy + r * 0.45f), r * 0.08f);
        using var b = Ink.Rounded(Ink.Poly(cx - r * 0.05f, cy - r * 0.45f, cx + r * 0.6f, cy, cx - r * 0.05f, cy + r * 0.45f), r * 0.08f);
        using var both = Ink.Union(a, b);
        // A darker copy 4 pixels lower, painted first, shows as a thin edge below the icon.
        using (var drop = Ink.Moved(both, 0, 4)) Ink.Fill(c, drop, Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Grad(c, both, SKColors.White, Ink.Hex(0xE6ECF7));
        Ink.Line(c, both, Ink.LineOf(col), 4.5f);
    }
}
