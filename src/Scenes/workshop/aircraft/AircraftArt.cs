/*
 * Paints a jet, a helicopter and a hover-craft, whole and in parts, along with loose parts and
 * household objects, as vector shapes on a Skia canvas. Path methods build outlines in an
 * aircraft's own coordinates, Draw methods paint them there, and the public methods place the
 * result: a whole aircraft by a small fixed shift, a part by centring it on its outline. Since
 * both routes use the same outlines and Draw methods, changing a coordinate alters the whole
 * aircraft and the loose part together. The shared fields hold only fixed colours. Within a
 * painter the order of calls is the stacking order, later shapes covering earlier ones.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// The three aircraft, whole and in parts, and the odd objects that do not belong on them.
/// Each aircraft is laid out in one coordinate frame; a part sprite draws the same piece centred in its own canvas.
/// </summary>
internal static class AircraftArt
{
    /// <summary>
    /// The first colour is the body, the second the trim. Outlines, gradients and shading are
    /// computed from these with Ink.LineOf, Light and Dark, so they follow when a colour is changed
    /// here.
    /// </summary>
    static readonly SKColor JetCol = Pal.Blue, JetTrim = Pal.Orange;
    static readonly SKColor HeliCol = Pal.Yellow, HeliTrim = Pal.Red;
    static readonly SKColor KejiCol = Pal.Purple, KejiTrim = Pal.Teal;

    /// <summary>Moves the canvas so that <paramref name="b"/> sits in the middle of a w×h canvas, a little raised for the shadow.</summary>
    static void Centre(SKCanvas c, SKRect b, float w, float h) => c.Translate(w / 2 - b.MidX, h / 2 - b.MidY - 3);

    /// <summary>
    /// Runs a painter that works in aircraft coordinates so that its piece lands mid-canvas. draw
    /// is called before Part returns, so callers can dispose their paths right after. Example: the
    /// jet's nozzle spans x 22 to 82 and y 140 to 204, so on a 200×200 canvas the shift is (48,
    /// -75) and its middle, (52, 172), lands at (100, 97).
    /// </summary>
    static void Part(SKCanvas c, float w, float h, SKPath bounds, Action draw)
    {
        c.Save();
        // Skia's Bounds covers the control points of curves, not only the curve itself. The jet's
        // canopy has a control point at y 52 while its curve peaks near y 70, so it is centred by
        // a box running from 52 to 118.
        Centre(c, bounds.Bounds, w, h);
        Ink.Shadow(c, bounds, 6, 3, 0.25f);
        draw();
        c.Restore();
    }

    // ---- fighter jet ----

    static SKPath JetFuselage()
    {
        // The outline starts at the top of the tail, runs right to the nose at (534, 180) and
        // returns along the belly, so the jet faces right. Each call builds a new path, which the
        // caller has to dispose.
        using var p = new SKPathBuilder();
        p.MoveTo(96, 118);
        p.LineTo(360, 110);
        p.CubicTo(450, 106, 522, 150, 534, 180);
        p.CubicTo(524, 210, 470, 228, 380, 228);
        p.LineTo(104, 226);
        p.CubicTo(74, 224, 58, 202, 58, 174);
        p.CubicTo(58, 142, 72, 120, 96, 118);
        p.Close();
        return p.Snapshot();
    }
    /// <summary>
    /// The straight base from (250, 118) to (410, 112) lies just below the fuselage's top edge, so
    /// in the whole jet the body, painted later, hides it.
    /// </summary>
    static SKPath JetCanopyPath()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(250, 118);
        p.CubicTo(272, 58, 372, 52, 410, 112);
        p.Close();
        return p.Snapshot();
    }
    static SKPath JetWingPath() => Ink.Rounded(Ink.Poly(214, 180, 352, 180, 292, 276, 186, 282), 16);
    static SKPath JetFinPath() => Ink.Rounded(Ink.Poly(62, 140, 92, 30, 146, 30, 196, 124), 16);
    static SKPath JetStabPath() => Ink.Rounded(Ink.Poly(56, 174, 150, 172, 118, 206, 44, 204), 10);
    static SKPath JetNozzlePath() => Ink.RoundRect(22, 140, 60, 64, 16);

    static void JetBodyDraw(SKCanvas c) => JetBodyDraw(c, JetCol, JetTrim);
    /// <summary>
    /// Takes the colours as arguments so that the standard jet and a repainted one share the same
    /// drawing. The outline and shading come from col, so they match any coat.
    /// </summary>
    static void JetBodyDraw(SKCanvas c, SKColor col, SKColor trim)
    {
        using var body = JetFuselage();
        Ink.Grad(c, body, Ink.Light(col, 0.3f), Ink.Dark(col, 0.06f));
        // The belly rectangle and the stripe are plain shapes that run past the fuselage; the clip
        // trims them to its curve. It is lifted before the outline, because half of that 7-wide
        // line lies outside the body and would be cut off.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var belly = Ink.RoundRect(0, 192, 600, 60, 0)) Ink.Fill(c, belly, Ink.Hex(0xEAF4FF));
        using (var stripe = Ink.Thick(Ink.Line(60, 166, 330, 160), 14, false)) Ink.Fill(c, stripe, trim);
        c.Restore();
        Ink.Shade(c, body, Ink.A(Ink.Dark(col, 0.3f), 0.35f), 12);
        Ink.Gloss(c, body, 0.45f, spot: false);
        // Ink.Line has two uses in this class: with four numbers it makes a line path, and with a
        // canvas and a path it strokes that path's outline, as here.
        Ink.Line(c, body, Ink.LineOf(col), 7);
        Ink.Face(c, 452, 168, 104);
    }

    /// <summary>The jet's fuselage in another coat of paint, placed as in <see cref="JetBody"/> but without its shadow.</summary>
    public static void JetBodyPainted(SKCanvas c, float w, float h, SKColor col, SKColor trim)
    {
        using var p = JetFuselage();
        c.Save();
        // Calls Centre directly because Part would add a shadow. The bounds come from the same
        // fuselage path as in JetBody, so for an equal canvas size the two pictures line up
        // exactly.
        Centre(c, p.Bounds, w, h);
        JetBodyDraw(c, col, trim);
        c.Restore();
    }
    static void JetCanopyDraw(SKCanvas c) { using var p = JetCanopyPath(); Ink.Glass(c, p, 6); }
    static void JetWingDraw(SKCanvas c)
    {
        using var p = JetWingPath();
        Ink.Shape(c, p, JetTrim, 7, 0, 0.45f);
        Ink.Rivet(c, 250, 200, 6); Ink.Rivet(c, 300, 200, 6);
    }
    static void JetTailDraw(SKCanvas c)
    {
        using var fin = JetFinPath();
        Ink.Shape(c, fin, JetTrim, 7, 0, 0.45f);
        using var star = Ink.Star(128, 82, 20, 9, 5, 3);
        Ink.Flat(c, star, SKColors.White, 4);
    }
    static void JetStabDraw(SKCanvas c) { using var p = JetStabPath(); Ink.Shape(c, p, JetTrim, 6, 0, 0.4f); }
    static void JetEngineDraw(SKCanvas c)
    {
        using var p = JetNozzlePath();
        Ink.Shape(c, p, Pal.Steel, 6, 0, 0.45f);
        // The oval reaches 12 to each side of x 34, so its left edge meets the nozzle's own at x
        // 22 and the glow sits in the rear opening.
        using var mouth = Ink.Oval(34, 172, 12, 24);
        Ink.Radial(c, mouth, 34, 172, 24, Ink.Hex(0xFFE27A), Ink.Hex(0xFF8A2A));
        Ink.Line(c, mouth, Ink.LineOf(Pal.Steel), 4);
        foreach (float x in new[] { 52f, 66f }) Ink.Stroke(c, Ink.Line(x, 146, x, 198), Ink.A(Ink.Dark(Pal.Steel, 0.4f), 0.6f), 4);
    }

    /// <summary>
    /// Draws one wheel on its strut. The strut starts 6 above top, to tuck under the body, and ends
    /// at the wheel's centre, where the wheel covers it. With top 216 and cy 268 it runs from y 210
    /// for 58 units, down to 268.
    /// </summary>
    static void Gear(SKCanvas c, float x, float top, float cy, float r)
    {
        using var strut = Ink.RoundRect(x - 6, top - 6, 12, cy - top + 6, 6);
        Ink.Flat(c, strut, Pal.Steel, 4);
        WheelDraw(c, x, cy, r);
    }

    /// <summary>
    /// Draws at fixed coordinates and does not read w or h, so the canvas must be large enough for
    /// the frame: the nose reaches x 534, and the wheels end at y 268 + 26 + 6 = 300 before their
    /// outline.
    /// </summary>
    public static void Jet(SKCanvas c, float w, float h)
    {
        c.Save();
        c.Translate(0, 6);
        // One shadow is made from the joined outlines and laid down first, so it falls behind the
        // whole jet and not from one piece onto another. The two circles repeat the wheels'
        // centres and radius given to Gear below and must move with them.
        using (var all = Ink.Union(JetFuselage(), JetFinPath(), JetWingPath(), JetNozzlePath(), Ink.Circle(150, 268, 26), Ink.Circle(440, 268, 26)))
            Ink.Shadow(c, all, 7, 4, 0.25f);
        // Tail, nozzle, struts, stabiliser and canopy come before the body, which hides their
        // inner edges. The wing comes last because it lies across the near side of the fuselage.
        JetTailDraw(c);
        JetEngineDraw(c);
        Gear(c, 150, 216, 268, 26);
        Gear(c, 440, 222, 268, 26);
        JetStabDraw(c);
        JetCanopyDraw(c);
        JetBodyDraw(c);
        JetWingDraw(c);
        c.Restore();
    }

    /// <summary>
    /// This and the next four methods use the outline only for centring and shadow; the Draw method
    /// builds its own copy. For the tail that outline is the fin, since the star lies within it.
    /// </summary>
    public static void JetBody(SKCanvas c, float w, float h) { using var p = JetFuselage(); Part(c, w, h, p, () => JetBodyDraw(c)); }
    public static void JetWing(SKCanvas c, float w, float h) { using var p = JetWingPath(); Part(c, w, h, p, () => JetWingDraw(c)); }
    public static void JetTail(SKCanvas c, float w, float h) { using var p = JetFinPath(); Part(c, w, h, p, () => JetTailDraw(c)); }
    public static void JetEngine(SKCanvas c, float w, float h) { using var p = JetNozzlePath(); Part(c, w, h, p, () => JetEngineDraw(c)); }
    public static void JetCockpit(SKCanvas c, float w, float h) { using var p = JetCanopyPath(); Part(c, w, h, p, () => JetCanopyDraw(c)); }

    // ---- helicopter ----

    static SKPath HeliCabin() => Ink.RoundRect(214, 122, 262, 178, 88);
    /// <summary>
    /// The boom narrows from 82 high at x 250 to 26 at x 78. Its wide end lies inside the cabin,
    /// which starts at x 214, so the cabin covers the joint.
    /// </summary>
    static SKPath HeliBoom() => Ink.Rounded(Ink.Poly(250, 168, 78, 192, 78, 218, 250, 250), 10);
    static SKPath HeliFinPath() => Ink.Rounded(Ink.Poly(44, 130, 90, 138, 104, 214, 52, 222), 12);
    static SKPath HeliGlassPath()
    {
        // This is the cabin's rectangle moved in by 12 on each side: 214 + 12 = 226, 262 - 24 =
        // 238, and the corner radius 88 - 12 = 76. Keeping only its overlap with the front oval
        // gives a window with an even rim, so a resized cabin needs new numbers here.
        using var inner = Ink.RoundRect(226, 134, 238, 154, 76);
        using var front = Ink.Oval(430, 150, 96, 58);
        return Ink.Both(inner, front);
    }
    /// <summary>
    /// The blade spans x 40 to 520, with its middle at 280, but the hub sits over the mast at x
    /// 330. A rotor sprite is therefore centred 50 units left of its hub.
    /// </summary>
    static SKPath HeliRotorPath() => Ink.Union(Ink.RoundRect(40, 70, 480, 28, 14), Ink.Oval(330, 84, 34, 22));
    static SKPath HeliMastPath() => Ink.RoundRect(316, 84, 28, 46, 8);
    static SKPath HeliEnginePath() => Ink.RoundRect(250, 100, 130, 40, 18);
    static SKPath HeliSkidsPath()
    {
        // Three open strokes, the runner with its raised front end and two legs, become one solid
        // shape when thickened to 14. The legs start at y 290, above the cabin's lower edge at
        // 300, so the cabin hides their tops.
        using var sk = new SKPathBuilder();
        sk.MoveTo(196, 334); sk.LineTo(470, 334); sk.QuadTo(500, 334, 508, 312);
        sk.MoveTo(262, 290); sk.LineTo(250, 334);
        sk.MoveTo(412, 290); sk.LineTo(424, 334);
        return Ink.Thick(sk.Snapshot(), 14);
    }
    /// <summary>
    /// Two equal bars turned by 30 and 120 degrees are 90 apart and form a cross. Each is 2r long
    /// and 0.32r wide with fully rounded ends; for r = 40 that is 80 by 12.8.
    /// </summary>
    static SKPath HeliTailRotorPath(float cx, float cy, float r) => Ink.Union(
        Ink.Turned(Ink.RoundRect(cx - r * 0.16f, cy - r, r * 0.32f, r * 2, r * 0.16f), 30, cx, cy),
        Ink.Turned(Ink.RoundRect(cx - r * 0.16f, cy - r, r * 0.32f, r * 2, r * 0.16f), 120, cx, cy));

    static void HeliBodyDraw(SKCanvas c)
    {
        // Boom, then fin, then cabin: each covers part of the one before. HeliBodyLinesDraw
        // imitates this order with clips, so a change here has to be repeated there.
        using var boom = HeliBoom();
        Ink.Shape(c, boom, HeliCol, 7, 0, 0.4f);
        using var fin = HeliFinPath();
        Ink.Shape(c, fin, HeliTrim, 7, 0, 0.4f);
        using var cabin = HeliCabin();
        Ink.Grad(c, cabin, Ink.Light(HeliCol, 0.3f), Ink.Dark(HeliCol, 0.08f));
        c.Save();
        c.ClipPath(cabin, SKClipOperation.Intersect, true);
        using (var band = Ink.Thick(Ink.Line(180, 262, 520, 250), 22, false)) Ink.Fill(c, band, HeliTrim);
        c.Restore();
        Ink.Shade(c, cabin, Ink.A(Ink.Dark(HeliCol, 0.3f), 0.4f), 16);
        Ink.Gloss(c, cabin, 0.45f, spot: false);
        Ink.Line(c, cabin, Ink.LineOf(HeliCol), 7);
        using var door = Ink.RoundRect(268, 170, 70, 90, 24);
        Ink.Line(c, door, Ink.A(Ink.LineOf(HeliCol), 0.6f), 5);
        Ink.Face(c, 404, 224, 112);
    }
    /// <summary>What the body keeps over paint, as a colouring book's lines: its outlines where they show, the door's line, the face and the window.</summary>
    static void HeliBodyLinesDraw(SKCanvas c)
    {
        using var boom = HeliBoom();
        using var fin = HeliFinPath();
        using var cabin = HeliCabin();
        // With no fills to hide the covered lines, clips do it instead. The outer clip keeps the
        // boom's and fin's lines out of the cabin, and the inner one also keeps the boom's line
        // out of the fin. The inner clip must end before the fin is outlined, or the outer half of
        // the fin's line alone would remain.
        c.Save();
        c.ClipPath(cabin, SKClipOperation.Difference, true);
        c.Save();
        c.ClipPath(fin, SKClipOperation.Difference, true);
        Ink.Line(c, boom, Ink.LineOf(HeliCol), 7);
        c.Restore();
        Ink.Line(c, fin, Ink.LineOf(HeliTrim), 7);
        c.Restore();
        Ink.Line(c, cabin, Ink.LineOf(HeliCol), 7);
        using var door = Ink.RoundRect(268, 170, 70, 90, 24);
        Ink.Line(c, door, Ink.A(Ink.LineOf(HeliCol), 0.6f), 5);
        Ink.Face(c, 404, 224, 112);
        HeliGlassDraw(c);
    }
    static void HeliGlassDraw(SKCanvas c) { using var p = HeliGlassPath(); Ink.Glass(c, p, 6); }
    static void HeliRotorDraw(SKCanvas c) => HeliRotorDraw(c, Pal.Rubber, HeliTrim);
    /// <summary>
    /// The colours are arguments so that the same blade can be drawn in its own rubber and red or
    /// in the pale coat used for tinting.
    /// </summary>
    static void HeliRotorDraw(SKCanvas c, SKColor col, SKColor tips)
    {
        using var p = HeliRotorPath();
        Ink.Shape(c, p, col, 5, 0, 0.35f);
        foreach (float x in new[] { 40f, 500f })
            using (var tip = Ink.RoundRect(x, 72, 22, 24, 9)) Ink.Fill(c, tip, tips);
        Ink.Rivet(c, 330, 84, 8);
    }
    static void HeliMastDraw(SKCanvas c) { using var p = HeliMastPath(); Ink.Shape(c, p, Pal.Steel, 5, 0, 0.3f); }
    static void HeliEngineDraw(SKCanvas c) => HeliEngineDraw(c, Pal.Metal, Pal.Steel);
    static void HeliEngineDraw(SKCanvas c, SKColor col, SKColor pipeCol)
    {
        using var p = HeliEnginePath();
        Ink.Shape(c, p, col, 6, 0, 0.45f);
        using (var vent = new SKPathBuilder())
        {
            // Draws six slots, at x 270, 288, 306, 324, 342 and 360; the next, 378, is past the
            // limit.
            for (float x = 270; x < 370; x += 18) { vent.MoveTo(x, 112); vent.LineTo(x, 128); }
            Ink.Stroke(c, vent.Snapshot(), Ink.Dark(col, 0.45f), 5);
        }
        // The pipe sticks out 18 to the left of the engine's block. HeliEngine and HeliEngineCoat
        // repeat this rectangle when they work out their bounds, so the three must be changed
        // together.
        using var pipe = Ink.RoundRect(232, 108, 26, 24, 8);
        Ink.Flat(c, pipe, pipeCol, 4);
    }
    static void HeliSkidsDraw(SKCanvas c) { using var p = HeliSkidsPath(); Ink.Shape(c, p, Pal.Steel, 5, 0, 0.35f); }
    static void HeliTailRotorDraw(SKCanvas c, float cx, float cy, float r) => HeliTailRotorDraw(c, cx, cy, r, Pal.Rubber);
    static void HeliTailRotorDraw(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var p = HeliTailRotorPath(cx, cy, r);
        Ink.Shape(c, p, col, 5, 0, 0.3f);
        Ink.Rivet(c, cx, cy, r * 0.22f);
    }

    /// <summary>
    /// Like the jet, this ignores w and h. The lowest point is the skids' at 334 + 7 + 10 = 351,
    /// counting half their thickness and the shift but not the outline.
    /// </summary>
    public static void Helicopter(SKCanvas c, float w, float h)
    {
        c.Save();
        c.Translate(0, 10);
        using (var all = Ink.Union(HeliCabin(), HeliBoom(), HeliFinPath(), HeliSkidsPath(), HeliRotorPath()))
            Ink.Shadow(c, all, 7, 4, 0.25f);
        // Skids, mast and engine go down before the body so that the cabin covers where they join
        // it. The main rotor comes last and its hub hides the top of the mast.
        HeliSkidsDraw(c);
        HeliMastDraw(c);
        HeliEngineDraw(c);
        HeliBodyDraw(c);
        HeliGlassDraw(c);
        HeliTailRotorDraw(c, 68, 150, 40);
        HeliRotorDraw(c);
        c.Restore();
    }

    public static void HeliBody(SKCanvas c, float w, float h)
    {
        using var p = Ink.Union(HeliCabin(), HeliBoom(), HeliFinPath());
        Part(c, w, h, p, () => { HeliBodyDraw(c); HeliGlassDraw(c); });
    }
    /// <summary>The lines of <see cref="HeliBody"/> alone, laid out as in it, to lie over the paint.</summary>
    public static void HeliBodyLines(SKCanvas c, float w, float h)
    {
        using var p = Ink.Union(HeliCabin(), HeliBoom(), HeliFinPath());
        c.Save();
        // The bounds must come from the same union as in HeliBody. Both pictures then get the same
        // shift, and the lines fall on the edges of the painted body.
        Centre(c, p.Bounds, w, h);
        HeliBodyLinesDraw(c);
        c.Restore();
    }
    public static void HeliRotor(SKCanvas c, float w, float h) { using var p = HeliRotorPath(); Part(c, w, h, p, () => HeliRotorDraw(c)); }
    /// <summary>
    /// Unlike the other helicopter parts, this one is built in canvas coordinates around the
    /// middle, so Part only raises it by 3. The radius comes from the width alone, for example 160
    /// / 2 - 14 = 66, so the canvas should be about as tall as it is wide.
    /// </summary>
    public static void HeliTailRotor(SKCanvas c, float w, float h)
    {
        using var p = HeliTailRotorPath(w / 2, h / 2, w / 2 - 14);
        Part(c, w, h, p, () => HeliTailRotorDraw(c, w / 2, h / 2, w / 2 - 14));
    }

    public static void HeliSkids(SKCanvas c, float w, float h) { using var p = HeliSkidsPath(); Part(c, w, h, p, () => HeliSkidsDraw(c)); }
    public static void HeliEngine(SKCanvas c, float w, float h) { using var p = Ink.Union(HeliEnginePath(), Ink.RoundRect(232, 108, 26, 24, 8)); Part(c, w, h, p, () => HeliEngineDraw(c)); }
    public static void HeliCockpit(SKCanvas c, float w, float h) { using var p = HeliGlassPath(); Part(c, w, h, p, () => HeliGlassDraw(c)); }

    // The coats the paint bucket tints: the part laid out as in its own picture, in white, so a tint gives the paint itself.
    static readonly SKColor Coat = SKColors.White, CoatTrim = Ink.Hex(0xE4E4EC);
    /// <summary>
    /// The coats use the same outline and Part call as their coloured pictures, which keeps them in
    /// register. CoatTrim is a little darker than white, so the tips still stand out from the blade
    /// under a tint that multiplies colours.
    /// </summary>
    public static void HeliRotorCoat(SKCanvas c, float w, float h) { using var p = HeliRotorPath(); Part(c, w, h, p, () => HeliRotorDraw(c, Coat, CoatTrim)); }
    public static void HeliTailRotorCoat(SKCanvas c, float w, float h)
    {
        using var p = HeliTailRotorPath(w / 2, h / 2, w / 2 - 14);
        Part(c, w, h, p, () => HeliTailRotorDraw(c, w / 2, h / 2, w / 2 - 14, Coat));
    }
    public static void HeliEngineCoat(SKCanvas c, float w, float h)
    {
        using var p = Ink.Union(HeliEnginePath(), Ink.RoundRect(232, 108, 26, 24, 8));
        Part(c, w, h, p, () => HeliEngineDraw(c, Coat, CoatTrim));
    }

    /// <summary>
    /// The main rotor as it reads at a small size, on the sorting belt and a bin's label: one chunky blade with red
    /// tips, as on the helicopter, over a big hub on its mast.
    /// </summary>
    public static void HeliRotorIcon(SKCanvas c, float w, float h)
    {
        // Part centres the finished icon, so cx and cy serve only as a common origin and moving
        // them changes nothing on screen. The proportions between the pieces are what count.
        const float cx = 120, cy = 44, len = 228, thick = 36;
        using var blade = Ink.RoundRect(cx - len / 2, cy - thick / 2, len, thick, thick / 2);
        using var mast = Ink.RoundRect(cx - 15, cy + 10, 30, 54, 10);
        using var foot = Ink.RoundRect(cx - 40, cy + 58, 80, 24, 12);
        using var hub = Ink.Oval(cx, cy, 36, 28);
        using var all = Ink.Union(blade, mast, foot, hub);
        Part(c, w, h, all, () =>
        {
            Ink.Shape(c, mast, Pal.Steel, 5, 0, 0.3f);
            Ink.Shape(c, foot, Pal.Metal, 5, 0, 0.3f);
            Ink.Shape(c, blade, Pal.Rubber, 6, 0, 0.35f);
            c.Save();
            // The tips are square blocks, 38 wide, at x 6 to 44 and 196 to 234, and the clip gives
            // them the blade's round ends. They also cover the inner half of the blade's outline,
            // which is why it is stroked again afterwards.
            c.ClipPath(blade, SKClipOperation.Intersect, true);
            foreach (float x in new[] { cx - len / 2, cx + len / 2 - 38 })
                using (var tip = Ink.RoundRect(x, cy - thick / 2, 38, thick, 0)) Ink.Fill(c, tip, HeliTrim);
            c.Restore();
            Ink.Line(c, blade, Ink.LineOf(Pal.Rubber), 6);
            Ink.Shape(c, hub, Pal.Steel, 5, 0, 0.4f);
            Ink.Rivet(c, cx, cy, 12);
        });
    }

    // ---- hover-craft ----

    static SKPath KejiHull()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(56, 196);
        p.CubicTo(74, 140, 210, 124, 310, 124);
        p.CubicTo(430, 124, 520, 156, 534, 196);
        p.CubicTo(520, 232, 430, 248, 300, 248);
        p.CubicTo(170, 248, 70, 236, 56, 196);
        p.Close();
        return p.Snapshot();
    }
    /// <summary>
    /// The flat base at y 138 lies below the top of the hull, at y 124, so in the whole craft the
    /// hull, drawn later, hides the seam.
    /// </summary>
    static SKPath KejiDomePath()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(214, 138);
        p.CubicTo(220, 36, 404, 36, 410, 138);
        p.Close();
        return p.Snapshot();
    }
    static SKPath KejiFinPath() => Ink.Rounded(Ink.Poly(78, 170, 50, 78, 100, 76, 176, 150), 16);
    static SKPath KejiWingPath() => Ink.Rounded(Ink.Poly(196, 190, 350, 186, 314, 230, 150, 240), 14);
    static SKPath KejiPodPath(float cx) => Ink.RoundRect(cx - 62, 234, 124, 42, 21);

    static void KejiHullDraw(SKCanvas c)
    {
        using var hull = KejiHull();
        Ink.Grad(c, hull, Ink.Light(KejiCol, 0.3f), Ink.Dark(KejiCol, 0.1f));
        c.Save();
        c.ClipPath(hull, SKClipOperation.Intersect, true);
        // The line runs from x 40 to 560, past both ends of the hull, and is clipped to it. A
        // blurred, half-clear copy is painted first and the sharp, lighter line over it, so the
        // blur shows as a halo on both sides.
        using (var glowLine = Ink.Thick(Ink.Line(40, 200, 560, 200), 10, false))
        {
            using var soft = Ink.FillPaint(Ink.A(KejiTrim, 0.6f));
            soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawPath(glowLine, soft);
            Ink.Fill(c, glowLine, Ink.Light(KejiTrim, 0.4f));
        }
        c.Restore();
        Ink.Shade(c, hull, Ink.A(Ink.Dark(KejiCol, 0.3f), 0.4f), 14);
        Ink.Gloss(c, hull, 0.45f, spot: false);
        Ink.Line(c, hull, Ink.LineOf(KejiCol), 7);
        foreach (float x in new[] { 470f, 496f })
            using (var light = Ink.Circle(x, 180, 7)) { Ink.Glow(c, x, 180, 18, KejiTrim, 0.7f); Ink.Flat(c, light, Ink.Light(KejiTrim, 0.5f), 3); }
    }
    /// <summary>
    /// The hover-craft's face belongs to the dome and not to the hull, so it also appears on the
    /// loose dome. In the whole craft the hull is painted later and covers any part of the face
    /// that reaches below its top edge.
    /// </summary>
    static void KejiDomeDraw(SKCanvas c)
    {
        using var p = KejiDomePath();
        Ink.Glass(c, p, 6, Ink.Hex(0xA8F5EC));
        Ink.Face(c, 312, 100, 96);
    }
    static void KejiFinDraw(SKCanvas c) { using var p = KejiFinPath(); Ink.Shape(c, p, KejiTrim, 7, 0, 0.45f); }
    static void KejiWingDraw(SKCanvas c) { using var p = KejiWingPath(); Ink.Shape(c, p, KejiTrim, 7, 0, 0.45f); }
    static void KejiPodDraw(SKCanvas c, float cx)
    {
        // The glow is centred at y 292, below the pod's lower edge at 276, and is painted first.
        // The pod covers its upper part, so the light seems to come out underneath.
        Ink.Glow(c, cx, 292, 74, Ink.Hex(0x6FF5FF), 0.85f);
        using var p = KejiPodPath(cx);
        Ink.Shape(c, p, Pal.Steel, 6, 0, 0.45f);
        using var vent = Ink.RoundRect(cx - 44, 262, 88, 12, 6);
        Ink.Fill(c, vent, Ink.Hex(0xB8FBFF));
        Ink.Line(c, vent, Ink.Hex(0x2C9FB0), 3);
    }

    public static void KeJi(SKCanvas c, float w, float h)
    {
        c.Save();
        c.Translate(0, 10);
        // Fin, pods and dome are placed behind the hull, which covers their inner edges, and the
        // wing goes on top. No shadow is drawn here, unlike for the other two aircraft; the pods'
        // glow lies beneath the craft instead.
        KejiFinDraw(c);
        KejiPodDraw(c, 170);
        KejiPodDraw(c, 410);
        KejiDomeDraw(c);
        KejiHullDraw(c);
        KejiWingDraw(c);
        c.Restore();
    }

    public static void KeJiBody(SKCanvas c, float w, float h) { using var p = KejiHull(); Part(c, w, h, p, () => KejiHullDraw(c)); }
    public static void KeJiDome(SKCanvas c, float w, float h) { using var p = KejiDomePath(); Part(c, w, h, p, () => KejiDomeDraw(c)); }
    public static void KeJiWing(SKCanvas c, float w, float h) { using var p = KejiWingPath(); Part(c, w, h, p, () => KejiWingDraw(c)); }
    public static void KeJiFin(SKCanvas c, float w, float h) { using var p = KejiFinPath(); Part(c, w, h, p, () => KejiFinDraw(c)); }
    public static void KeJiThruster(SKCanvas c, float w, float h)
    {
        c.Save();
        // Skips Part, whose centring would look at the pod's outline alone and ignore the glow.
        // The point (170, 268) goes to the canvas middle; the pod's own centre is at y 255, so it
        // sits 13 higher and leaves room for the light below.
        c.Translate(w / 2 - 170, h / 2 - 268);
        KejiPodDraw(c, 170);
        c.Restore();
    }

    // ---- shared parts ----

    static void WheelDraw(SKCanvas c, float cx, float cy, float r)
    {
        // Sizes are fractions of r, so one routine serves both the small landing gear and the
        // large sprite: the rim is 0.56r, the bolt circle 0.33r and the hub 0.14r.
        using var tyre = Ink.Circle(cx, cy, r);
        Ink.Radial(c, tyre, cx - r * 0.3f, cy - r * 0.3f, r * 1.5f, Ink.Light(Pal.Rubber, 0.25f), Ink.Dark(Pal.Rubber, 0.2f));
        // Line widths have a lower limit so that small wheels keep a visible outline. At r = 26 a
        // tenth would be 2.6, so 4 is used; at r = 86 the width is 8.6.
        Ink.Line(c, tyre, Ink.Hex(0x1C1A2A), Math.Max(4, r * 0.1f));
        using var rim = Ink.Circle(cx, cy, r * 0.56f);
        Ink.Radial(c, rim, cx - r * 0.2f, cy - r * 0.25f, r * 0.8f, Ink.Light(Pal.Metal, 0.5f), Pal.Steel);
        Ink.Line(c, rim, Ink.LineOf(Pal.Metal), Math.Max(3, r * 0.07f));
        for (int i = 0; i < 5; i++)
        {
            // Five bolts 72 degrees apart. Subtracting 90 puts the first at the top, because y
            // grows downward on the canvas.
            float a = (i * 72 - 90) * MathF.PI / 180;
            using var bolt = Ink.Circle(cx + r * 0.33f * MathF.Cos(a), cy + r * 0.33f * MathF.Sin(a), r * 0.06f);
            Ink.Fill(c, bolt, Ink.Dark(Pal.Steel, 0.4f));
        }
        using var hub = Ink.Circle(cx, cy, r * 0.14f);
        Ink.Flat(c, hub, Pal.Red, Math.Max(2, r * 0.05f));
        using var hi = Ink.Turned(Ink.Oval(cx - r * 0.55f, cy - r * 0.45f, r * 0.16f, r * 0.07f), -45, cx - r * 0.55f, cy - r * 0.45f);
        Ink.Fill(c, hi, Ink.A(SKColors.White, 0.35f));
    }

    public static void Wheel(SKCanvas c, float w, float h)
    {
        // The circle is already built around the middle, so the raise of 3 that Centre would give
        // is written in here. The 14 left at each side makes room for the outline and shadow.
        float r = w / 2 - 14, cx = w / 2, cy = h / 2 - 3;
        using var p = Ink.Circle(cx, cy, r);
        Ink.Shadow(c, p, 6, 3, 0.28f);
        WheelDraw(c, cx, cy, r);
    }

    public static void Propeller(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2 - 3, r = w / 2 - 14;
        // The small disc joins the blades where they narrow to a point at the centre. It stays out
        // of sight, as the hub drawn later is larger, 0.24r against 0.2r.
        SKPath blades = Ink.Circle(cx, cy, r * 0.2f);
        for (int i = 0; i < 3; i++)
        {
            using var blade = new SKPathBuilder();
            // One blade is drawn pointing straight up, fuller on its right side than on its left,
            // and then turned by 0, 120 and 240 degrees. Merging them gives a single outline with
            // no lines where the blades meet.
            blade.MoveTo(cx, cy);
            blade.CubicTo(cx + r * 0.45f, cy - r * 0.2f, cx + r * 0.35f, cy - r, cx, cy - r);
            blade.CubicTo(cx - r * 0.35f, cy - r, cx - r * 0.3f, cy - r * 0.3f, cx, cy);
            blade.Close();
            using var turned = Ink.Turned(blade.Snapshot(), i * 120, cx, cy);
            blades = Ink.Union(blades, turned);
        }
        Ink.Shape(c, blades, Pal.Red, 6, 6, 0.45f);
        using var hub = Ink.Circle(cx, cy, r * 0.24f);
        Ink.Shape(c, hub, Pal.Yellow, 5, 0, 0.5f);
        blades.Dispose();
    }

    public static void Screw(SKCanvas c, float w, float h)
    {
        float cx = w / 2;
        var shaftCol = Pal.Metal;
        // The shaft is always 30 wide and only its length follows h: straight sides down to h -
        // 44, then a point at h - 16. It starts at y 48, under the head, which reaches down to 52.
        using var shaft = Ink.Poly(cx - 15, 48, cx + 15, 48, cx + 15, h - 44, cx, h - 16, cx - 15, h - 44);
        using var head = Ink.Union(Ink.RoundRect(cx - 36, 18, 72, 34, 14));
        using var all = Ink.Union(shaft, head);
        Ink.Shadow(c, all, 5, 3, 0.25f);
        Ink.Grad(c, shaft, Ink.Light(shaftCol, 0.4f), Ink.Dark(shaftCol, 0.1f));
        using (var threads = new SKPathBuilder())
        {
            // Slanted threads, 14 apart and rising 6 to the right. With h = 200 they start at y 58
            // and end at 156, eight in all. The shaft's outline is stroked afterwards to cover
            // their ends.
            for (float y = 58; y < h - 40; y += 14) { threads.MoveTo(cx - 15, y + 6); threads.LineTo(cx + 15, y); }
            Ink.Stroke(c, threads.Snapshot(), Ink.Dark(shaftCol, 0.4f), 4);
        }
        Ink.Line(c, shaft, Ink.LineOf(shaftCol), 5);
        Ink.Shape(c, head, Pal.Gold, 6, 0, 0.55f);
        Ink.Stroke(c, Ink.Line(cx - 14, 34, cx + 14, 34), Ink.Dark(Pal.Gold, 0.5f), 6);
    }

    public static void MetalPlate(SKCanvas c, float w, float h)
    {
        using var p = Ink.RoundRect(14, 12, w - 28, h - 32, 18);
        Ink.Shape(c, p, Pal.Metal, 7, 6, 0.35f);
        using (var brush = new SKPathBuilder())
        {
            for (float y = 34; y < h - 30; y += 12) { brush.MoveTo(44, y); brush.LineTo(w - 44, y); }
            Ink.Stroke(c, brush.Snapshot(), Ink.A(SKColors.White, 0.25f), 3);
        }
        // The plate runs from 14 to w - 14 and from 12 to h - 20, so these positions put each
        // rivet 20 in from its two nearest edges.
        foreach (var (x, y) in new[] { (34f, 32f), (w - 34, 32f), (34f, h - 40), (w - 34, h - 40) }) Ink.Rivet(c, x, y, 9);
    }

    public static void MetalPlateCurved(SKCanvas c, float w, float h)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(16, 46);
        p.QuadTo(w / 2, 0, w - 16, 46);
        p.LineTo(w - 16, h - 60);
        p.QuadTo(w / 2, h - 100, 16, h - 60);
        p.Close();
        using var round = Ink.Rounded(p.Snapshot(), 12);
        Ink.Shape(c, round, Pal.Steel, 7, 6, 0.45f);
        for (int i = 0; i < 5; i++)
        {
            float t = (i + 0.5f) / 5, x = 16 + t * (w - 32);
            // Rivets follow the plate's curved edges by the quadratic curve formula. The top edge,
            // from 46 through control 0 to 46, gives y = 46 - 92t(1 - t); the bottom, with its
            // control 40 higher than its ends, gives h - 60 - 80t(1 - t). The 18 moves them
            // inward. In the middle, t = 0.5, bow is 0.25 and the upper rivet is at 46 - 23 + 18 =
            // 41. Changing the outline's numbers means changing these.
            float bow = t * (1 - t);
            Ink.Rivet(c, x, 46 - 92 * bow + 18, 7);
            Ink.Rivet(c, x, h - 60 - 80 * bow - 18, 7);
        }
    }

    public static void FrameBeam(SKCanvas c, float w, float h)
    {
        using var beam = Ink.RoundRect(12, 12, w - 24, h - 32, 16);
        SKPath cut = beam;
        // Punches holes of radius 16 along the beam's middle line. For w = 300 they fall at x 60,
        // 126, 192 and 258. At a width of 100 or less there are none.
        for (float x = 60; x < w - 40; x += 66)
            cut = Ink.Minus(cut, Ink.Circle(x, 12 + (h - 32) / 2, 16));
        Ink.Shape(c, cut, Pal.Orange, 7, 6, 0.4f);
        // With no holes cut, cut is still the same object as beam, which its using statement
        // disposes; the check prevents disposing it twice.
        if (!ReferenceEquals(cut, beam)) cut.Dispose();
    }

    public static void FrameRing(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2 - 4, r = w / 2 - 14;
        var ring = Ink.Minus(Ink.Circle(cx, cy, r), Ink.Circle(cx, cy, r * 0.66f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // The band runs from 0.66r to r, so 0.83r is its middle. A hole of radius 0.08r leaves
            // 0.09r of metal on either side.
            ring = Ink.Minus(ring, Ink.Circle(cx + r * 0.83f * MathF.Cos(a), cy + r * 0.83f * MathF.Sin(a), r * 0.08f));
        }
        Ink.Shape(c, ring, Pal.Steel, 7, 6, 0.45f);
        ring.Dispose();
    }

    // ---- things that are not aircraft parts ----

    public static void Teapot(SKCanvas c, float w, float h)
    {
        var col = Pal.Pink;
        // The teapot, like the banana, shoe and duck below, has fixed coordinates and does not
        // scale with w or h.
        using var spout = new SKPathBuilder();
        spout.MoveTo(160, 120); spout.QuadTo(196, 118, 210, 70);
        using var spoutP = Ink.Thick(spout.Snapshot(), 22);
        using var handle = new SKPathBuilder();
        handle.AddOval(new SKRect(22, 82, 86, 150));
        // Thickening turns the oval's line into a ring 16 wide. The body is painted later and
        // covers the ring's right side, leaving the handle's loop.
        using var handleP = Ink.Thick(handle.Snapshot(), 16);
        using var body = Ink.Oval(116, 126, 78, 58);
        using var lid = Ink.Oval(116, 72, 46, 14);
        using var knob = Ink.Circle(116, 54, 12);
        using var all = Ink.Union(spoutP, handleP, body, lid, knob);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, handleP, col, 6, 0, 0.3f);
        Ink.Shape(c, spoutP, col, 6, 0, 0.3f);
        Ink.Grad(c, body, Ink.Light(col, 0.35f), Ink.Dark(col, 0.05f));
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        foreach (var (x, y) in new[] { (70f, 110f), (160f, 104f), (96f, 168f), (150f, 160f), (60f, 150f) })
            using (var dot = Ink.Circle(x, y, 9)) Ink.Fill(c, dot, Ink.A(SKColors.White, 0.8f));
        c.Restore();
        Ink.Shade(c, body, Ink.A(Ink.Dark(col, 0.3f), 0.4f), 12);
        Ink.Gloss(c, body, 0.45f, spot: false);
        Ink.Line(c, body, Ink.LineOf(col), 6);
        Ink.Shape(c, lid, Ink.Light(col, 0.2f), 6, 0, 0.3f);
        Ink.Shape(c, knob, Pal.Yellow, 5, 0, 0.5f);
        Ink.Face(c, 116, 122, 80);
    }

    public static void Banana(SKCanvas c, float w, float h)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(36, 50);
        p.QuadTo(80, 120, 198, 100);
        p.QuadTo(206, 118, 192, 128);
        p.QuadTo(70, 190, 18, 66);
        p.Close();
        using var banana = Ink.Rounded(p.Snapshot(), 8);
        var col = Ink.Hex(0xFFE04A);
        Ink.Shadow(c, banana, 6, 3, 0.25f);
        Ink.Shape(c, banana, col, 6, 0, 0.4f);
        // The turn is about (27, 49), the centre of the stem's own rectangle, so the stem tilts in
        // place without shifting.
        using (var stem = Ink.RoundRect(16, 34, 22, 30, 6)) Ink.Flat(c, Ink.Turned(stem, -25, 27, 49), Ink.Hex(0x8B6A3A), 4);
        using (var tip = Ink.Circle(198, 112, 7)) Ink.Fill(c, tip, Ink.Hex(0x5B4024));
        Ink.Face(c, 104, 124, 62);
    }

    public static void Shoe(SKCanvas c, float w, float h)
    {
        using var upper = new SKPathBuilder();
        upper.MoveTo(30, 118);
        upper.LineTo(34, 44);
        upper.QuadTo(36, 30, 56, 32);
        upper.LineTo(100, 36);
        upper.QuadTo(116, 70, 150, 78);
        upper.CubicTo(200, 86, 222, 96, 222, 118);
        upper.Close();
        using var up = Ink.Rounded(upper.Snapshot(), 10);
        using var sole = Ink.RoundRect(22, 108, 208, 28, 14);
        using var all = Ink.Union(up, sole);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        Ink.Shape(c, up, Pal.Red, 6, 0, 0.45f);
        // The toe cap is the overlap of the upper and an oval, so it follows the shoe's edge. Its
        // pale fill covers part of the outline, which is therefore stroked again on the next line.
        using (var toe = Ink.Both(up, Ink.Oval(222, 118, 56, 34))) Ink.Fill(c, toe, Ink.A(SKColors.White, 0.85f));
        Ink.Line(c, up, Ink.LineOf(Pal.Red), 6);
        using (var laces = new SKPathBuilder())
        {
            // Each lace starts 0.8 lower for every unit it moves right, following the slope of the
            // instep: the offsets are 0, 12.8 and 25.6.
            foreach (var x in new[] { 108f, 124f, 140f }) { laces.MoveTo(x - 10, 52 + (x - 108) * 0.8f); laces.LineTo(x + 10, 64 + (x - 108) * 0.8f); }
            Ink.Stroke(c, laces.Snapshot(), SKColors.White, 6);
        }
        Ink.Shape(c, sole, SKColors.White, 6, 0, 0.2f);
        Ink.Stroke(c, Ink.Line(40, 128, 212, 128), Ink.A(Ink.Hex(0xB8C2D6), 0.9f), 4);
    }

    public static void RubberDuck(SKCanvas c, float w, float h)
    {
        var col = Pal.Yellow;
        using var body = new SKPathBuilder();
        body.MoveTo(24, 110);
        body.QuadTo(20, 176, 100, 178);
        body.QuadTo(172, 178, 180, 124);
        body.QuadTo(182, 98, 160, 100);
        body.QuadTo(120, 108, 90, 100);
        body.QuadTo(50, 92, 24, 110);
        body.Close();
        using var head = Ink.Circle(122, 70, 46);
        using var beak = Ink.Rounded(Ink.Poly(150, 72, 196, 80, 150, 98), 8);
        using var all = Ink.Union(body.Snapshot(), head, beak);
        Ink.Shadow(c, all, 6, 3, 0.25f);
        // The beak is painted before the duck because its root at x 150 lies inside the head,
        // which reaches x 168 and hides it.
        Ink.Shape(c, beak, Pal.Orange, 6, 0, 0.4f);
        // Body and head are merged so that no outline crosses the neck. Snapshot leaves the
        // builder usable, so the body's path can be taken a second time.
        using var duck = Ink.Union(body.Snapshot(), head);
        Ink.Shape(c, duck, col, 6, 0, 0.45f);
        using var wing = new SKPathBuilder();
        wing.MoveTo(60, 128); wing.QuadTo(100, 112, 126, 134); wing.QuadTo(96, 160, 60, 128); wing.Close();
        Ink.Fill(c, wing.Snapshot(), Ink.Dark(col, 0.1f));
        Ink.Line(c, wing.Snapshot(), Ink.LineOf(col), 5);
        // The duck is seen from the side, so it gets a single eye, glint and cheek drawn by hand
        // where the teapot and banana use Ink.Face. The glint has to follow the eye to show on it.
        using (var eye = Ink.Oval(134, 60, 8, 10)) Ink.Fill(c, eye, Ink.Deep);
        using (var glint = Ink.Circle(137, 56, 3.5f)) Ink.Fill(c, glint, SKColors.White);
        using (var cheek = Ink.Oval(128, 82, 10, 6)) Ink.Fill(c, cheek, Ink.A(Ink.Hex(0xFF6F91), 0.5f));
    }
}
