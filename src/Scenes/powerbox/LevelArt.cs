/*
 * Paints the sprites for the power-box level, free building and the level map. Three Add methods
 * pass names, pixel sizes and painters to a callback, and the private painters then draw on the
 * canvas they are given. Painters that serve several sprites take an extra argument, such as a
 * colour, an old or new state or a turn, bound in a lambda. Later shapes cover earlier ones, so
 * the order of drawing matters throughout. Many positions are fixed pixels chosen for the
 * registered size, so a size can't be changed without checking its painter.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// The levels' pictures: the power box on its workshop wall (box, lids, screws, switches, posts, cables, broom,
/// dust), the trace arrows and the turning hint, the free-building mat, trash can and edit-arm buttons, a landing-gear
/// piece, and the level-map icons. Every name starts with "lv_".
/// </summary>
internal static class LevelArt
{
    /// <summary>
    /// The name becomes the end of a sprite name, as in "lv_post_red", so renaming an entry renames
    /// its sprite.
    /// </summary>
    public static readonly (string name, SKColor col)[] PostColours = { ("red", Pal.Red), ("yellow", Pal.Yellow), ("blue", Pal.Blue) };

    /// <summary>The power box's pictures, the trace arrows and the turning hint.</summary>
    public static void AddPowerBox(ArtKit.AddSprite add)
    {
        add("lv_wall", 1920, 1080, Wall);
        add("lv_box", 800, 680, Box);
        add("lv_lid", 760, 640, (c, w, h) => Lid(c, w, h, Pal.Steel, false));
        add("lv_lid_new", 760, 640, (c, w, h) => Lid(c, w, h, Pal.Blue, true));
        add("lv_screw_tight", 80, 80, ScrewTight);
        add("lv_screw_loose", 96, 96, ScrewLoose);
        add("lv_switch_old", 200, 240, (c, w, h) => Switch(c, w, h, true));
        add("lv_switch_new", 200, 240, (c, w, h) => Switch(c, w, h, false));
        // The loop variables are new in each round, so every lambda keeps its own colour even if
        // the callback runs the painter later.
        foreach (var (n, col) in PostColours) add("lv_post_" + n, 120, 120, (c, w, h) => Post(c, w, h, col));
        add("lv_cable", 48, 200, Cable);
        add("lv_cable_end", 120, 64, CableEnd);
        // Three frames of the same screwdriver that differ only in where the grooves lie on the
        // handle.
        add("lv_driver_1", 120, 240, (c, w, h) => DriverFront(c, w, h, 0));
        add("lv_driver_2", 120, 240, (c, w, h) => DriverFront(c, w, h, 1));
        add("lv_driver_3", 120, 240, (c, w, h) => DriverFront(c, w, h, 2));
        add("lv_broom", 180, 340, Broom);
        add("lv_dustpan", 220, 150, Dustpan);
        add("lv_dust", 240, 120, Dust);
        add("lv_shelf", 380, 70, Shelf);
        add("lv_trace_arrow", 140, 140, TraceArrow);
        add("lv_trace_arrow_round", 140, 140, TraceArrowRound);
        add("lv_turn_hint", 320, 320, TurnHint);
    }

    /// <summary>The free-building mat, trash can, edit-arm buttons and the landing-gear piece.</summary>
    public static void AddFreeBuild(ArtKit.AddSprite add)
    {
        add("lv_mat", 1140, 620, Mat);
        add("lv_trash", 190, 210, Trash);
        add("lv_select_ring", 300, 300, SelectRing);
        add("lv_dial", 240, 240, Dial);
        add("lv_knob", 110, 110, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, null));
        // The lambda fits TurnIcon to the icon signature by fixing its last argument: 1 here, -1
        // for the mirrored button below. The inner canvas is named cc because c is already taken.
        add("lv_turn_left", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Purple, (cc, x, y, r, col) => TurnIcon(cc, x, y, r, col, 1)));
        add("lv_turn_right", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Purple, (cc, x, y, r, col) => TurnIcon(cc, x, y, r, col, -1)));
        add("lv_plus", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Green, (cc, x, y, r, col) => PlusIcon(cc, x, y, r, col, true)));
        add("lv_minus", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Pink, (cc, x, y, r, col) => PlusIcon(cc, x, y, r, col, false)));
        add("lv_gear_leg", 140, 200, GearLeg);
    }

    /// <summary>The level map's icons.</summary>
    public static void AddLevelMap(ArtKit.AddSprite add)
    {
        add("lv_icon_powerbox", 240, 240, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, BoxIcon));
        add("lv_icon_build", 240, 240, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Blue, BuildIcon));
        add("lv_icon_paint", 240, 240, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Pink, PaintIcon));
        add("lv_icon_sticker", 240, 240, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Purple, StickerIcon));
        add("lv_icon_levels", 240, 240, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Green, FlagIcon));
    }

    // ---------------- helpers ----------------

    /// <summary>A white icon shape with a soft drop and an outline in the button's hue.</summary>
    static void Icon(SKCanvas c, SKPath p, SKColor col)
    {
        // The drop is the same shape moved 4 pixels down, so it must be painted before the face
        // covers it, and the outline comes last to keep its full width. The offsets are pixels and
        // don't grow with the icon.
        using (var drop = Ink.Moved(p, 0, 4)) Ink.Fill(c, drop, Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Grad(c, p, SKColors.White, Ink.Hex(0xE6ECF7));
        Ink.Line(c, p, Ink.LineOf(col), 4.5f);
    }

    /// <summary>
    /// The points are fractions of s around the centre: the bolt is s tall and 0.6s wide, so the
    /// lid's 150 gives one 150 by 90.
    /// </summary>
    static void Bolt(SKCanvas c, float cx, float cy, float s, SKColor col)
    {
        using var bolt = Ink.Rounded(Ink.Poly(cx + 0.1f * s, cy - 0.5f * s, cx - 0.3f * s, cy + 0.08f * s, cx - 0.02f * s, cy + 0.08f * s,
            cx - 0.12f * s, cy + 0.5f * s, cx + 0.3f * s, cy - 0.1f * s, cx + 0.02f * s, cy - 0.1f * s), 3);
        Ink.Shape(c, bolt, col, 4, 0, 0.4f);
    }

    // ---------------- the power box ----------------

    static void Wall(SKCanvas c, float w, float h)
    {
        // The floor line is the height less 250, or 830 at 1080; the wall, seams, skirting and
        // boards all hang on it.
        float floor = h - 250;
        // The rectangle starts 10 pixels outside the canvas and is 20 wider, so no edge of it
        // shows at the sides or top.
        using (var wall = Ink.RoundRect(-10, -10, w + 20, floor + 10, 0))
            Ink.Grad(c, wall, Ink.Hex(0xCFE3F2), Ink.Hex(0xA9C7E0));
        using (var seams = new SKPathBuilder())
        {
            for (float x = 0; x < w; x += 240) { seams.MoveTo(x, 0); seams.LineTo(x, floor); }
            for (float y = 180; y < floor; y += 180) { seams.MoveTo(0, y); seams.LineTo(w, y); }
            Ink.Stroke(c, seams.Snapshot(), Ink.A(Ink.Hex(0x7FA3C2), 0.5f), 4);
        }
        // The dots start half a panel in (120 of 240, 90 of 180), which puts them in the middle of
        // the panels drawn by the seams. The skirting is painted later, over the last row at 810.
        for (float x = 120; x < w; x += 240)
            for (float y = 90; y < floor; y += 180)
            {
                using var dot = Ink.Circle(x, y, 5);
                Ink.Fill(c, dot, Ink.A(Ink.Hex(0x7FA3C2), 0.45f));
            }
        // the conduit pipe from the ceiling down to the box
        using (var pipe = Ink.RoundRect(w / 2 - 22, -20, 44, 200, 16)) Ink.Shape(c, pipe, Pal.Metal, 5, 4, 0.3f);
        // The clamps are 68 wide against the pipe's 44, so they stick out 12 on either side, and
        // they are drawn after it to wrap over it.
        foreach (float y in new[] { 40f, 120f })
        {
            using var clamp = Ink.RoundRect(w / 2 - 34, y, 68, 20, 8);
            Ink.Shape(c, clamp, Pal.Steel, 4, 0, 0.2f);
        }
        // skirting and floor
        using (var skirt = Ink.RoundRect(-10, floor - 24, w + 20, 34, 4)) Ink.Shape(c, skirt, Pal.Wood, 5, 0, 0.2f);
        using (var ground = Ink.RoundRect(-10, floor + 8, w + 20, 260, 0))
            Ink.Grad(c, ground, Ink.Hex(0xE8C28E), Ink.Hex(0xCF9F64));
        using (var boards = new SKPathBuilder())
        {
            for (float y = floor + 70; y < h; y += 70) { boards.MoveTo(0, y); boards.LineTo(w, y); }
            // Odd rows start 160 further right, half a board of 320, so the joints are staggered.
            // The rows begin at 840, 910, 980 and 1050, and the canvas cuts off the end of the
            // last.
            for (int row = 0; row < 4; row++)
                for (float x = row % 2 * 160; x < w; x += 320) { boards.MoveTo(x, floor + 10 + row * 70); boards.LineTo(x, floor + 70 + row * 70); }
            Ink.Stroke(c, boards.Snapshot(), Ink.A(Ink.Hex(0x9E7040), 0.45f), 4);
        }
    }

    static void Box(SKCanvas c, float w, float h)
    {
        using var body = Ink.RoundRect(20, 14, w - 40, h - 40, 36);
        Ink.Shape(c, body, Ink.Hex(0x8E9BB4), 8, 8, 0.25f);
        // The inside is inset 50 pixels from the body on the left, right, top and bottom, which
        // leaves the rim that the rivets sit on.
        using var inside = Ink.RoundRect(70, 64, w - 140, h - 140, 22);
        Ink.Grad(c, inside, Ink.Hex(0xF2F5FA), Ink.Hex(0xD5DDEA));
        Ink.Line(c, inside, Ink.Hex(0x56607A), 6);
        // the switch rail at the top, the terminal strip below
        using (var rail = Ink.RoundRect(110, 150, w - 220, 30, 8)) Ink.Shape(c, rail, Pal.Steel, 4, 0, 0.3f);
        using (var strip = Ink.RoundRect(110, 330, w - 220, 230, 18)) Ink.Flat(c, strip, Ink.Hex(0xE1E7F0), 4);
        // At a height of 680 the band starts at 560, just where the terminal strip ends (330 +
        // 230). The strip is placed from the top and the band from the bottom, so another height
        // would part or overlap them.
        using (var hazard = Ink.RoundRect(90, h - 120, w - 180, 26, 8))
        {
            Ink.Fill(c, hazard, Pal.Yellow);
            // The slanted stripes run from 10 pixels above the band to 10 below it and past its
            // ends, and the clip trims them to its rounded shape.
            c.Save();
            c.ClipPath(hazard, SKClipOperation.Intersect, true);
            using var stripes = new SKPathBuilder();
            for (float x = 70; x < w; x += 44) { stripes.MoveTo(x, h - 130); stripes.LineTo(x + 30, h - 84); }
            Ink.Stroke(c, stripes.Snapshot(), Ink.Hex(0x2E2A40), 14);
            // The clip has to be lifted before the outline is drawn, or the outer half of that
            // line would be cut away.
            c.Restore();
            Ink.Line(c, hazard, Ink.LineOf(Pal.Yellow), 4);
        }
        foreach (var (x, y) in new[] { (46f, 40f), (w - 46, 40f), (46f, h - 52), (w - 46, h - 52) }) Ink.Rivet(c, x, y, 10);
    }

    /// <summary>
    /// Draws both lids. With shiny set the plate gets more gloss, brighter brush lines and an
    /// orange bolt; without it the bolt is dark and rust is added.
    /// </summary>
    static void Lid(SKCanvas c, float w, float h, SKColor col, bool shiny)
    {
        using var plate = Ink.RoundRect(12, 10, w - 24, h - 30, 30);
        Ink.Shape(c, plate, col, 8, 7, shiny ? 0.55f : 0.25f);
        using (var brush = new SKPathBuilder())
        {
            for (float y = 50; y < h - 50; y += 16) { brush.MoveTo(60, y); brush.LineTo(w - 60, y); }
            Ink.Stroke(c, brush.Snapshot(), Ink.A(SKColors.White, shiny ? 0.18f : 0.12f), 3);
        }
        // the warning sign
        float cx = w / 2, cy = h / 2 - 10;
        using (var sign = Ink.Rounded(Ink.Poly(cx, cy - 130, cx + 150, cy + 120, cx - 150, cy + 120), 26)) Ink.Shape(c, sign, Pal.Yellow, 7, 0, 0.4f);
        Bolt(c, cx, cy + 20, 150, shiny ? Pal.Orange : Ink.Hex(0x3A3550));
        if (!shiny)
        {
            // rust spots and scratches on the old lid
            var dice = new Ink.Dice(5);
            for (int i = 0; i < 9; i++)
            {
                // Centres stay at least 70 from the sides and a spot is at most 34 wide to either
                // side, so it reaches no nearer than 36 and stays on the plate, which starts at
                // 12.
                using var rust = Ink.Oval(dice.Range(70, w - 70), dice.Range(60, h - 80), dice.Range(14, 34), dice.Range(8, 20));
                Ink.Fill(c, rust, Ink.A(Ink.Hex(0xB8743A), 0.45f));
            }
        }
        // The screw holes are painted as dark translucent discs, not cut through the plate. They
        // come last so that rust can't cover them.
        foreach (var (x, y) in new[] { (60f, 56f), (w - 60, 56f), (60f, h - 76), (w - 60, h - 76) })
        {
            using var hole = Ink.Circle(x, y, 22);
            Ink.Fill(c, hole, Ink.A(Ink.Deep, 0.55f));
        }
    }

    /// <summary>
    /// The slot is built level, with an upright stroke added for a cross, and then turned by
    /// slotAngle about the head's own centre. Its half length of 0.6r keeps it clear of the rim at
    /// any angle.
    /// </summary>
    static void ScrewHead(SKCanvas c, float cx, float cy, float r, float slotAngle, bool cross)
    {
        using var head = Ink.Circle(cx, cy, r);
        Ink.Shape(c, head, Pal.Gold, 5, 3, 0.5f);
        using var sk = new SKPathBuilder();
        sk.MoveTo(cx - r * 0.6f, cy); sk.LineTo(cx + r * 0.6f, cy);
        if (cross) { sk.MoveTo(cx, cy - r * 0.6f); sk.LineTo(cx, cy + r * 0.6f); }
        using var slot = Ink.Turned(Ink.Thick(sk.Snapshot(), r * 0.22f), slotAngle, cx, cy);
        Ink.Fill(c, slot, Ink.Dark(Pal.Gold, 0.55f));
    }

    static void ScrewTight(SKCanvas c, float w, float h) => ScrewHead(c, w / 2, h / 2 - 2, w / 2 - 10, 30, false);

    static void ScrewLoose(SKCanvas c, float w, float h)
    {
        // The shadow lies 6 to the right of the head and 12 below it, which makes the screw look
        // raised. At 96 pixels it reaches 90 across and 92 down, so it still fits the sprite.
        using var shadow = Ink.Circle(w / 2 + 6, h / 2 + 8, w / 2 - 12);
        Ink.Fill(c, shadow, Ink.A(Ink.Deep, 0.3f));
        ScrewHead(c, w / 2, h / 2 - 4, w / 2 - 12, 0, true);
    }

    static void Switch(SKCanvas c, float w, float h, bool old)
    {
        var col = old ? Ink.Hex(0xB89A7A) : SKColors.White;
        using var body = Ink.RoundRect(16, 12, w - 32, h - 34, 24);
        Ink.Shape(c, body, col, 7, 6, old ? 0.15f : 0.5f);
        using var window = Ink.RoundRect(50, 56, w - 100, 104, 14);
        Ink.Fill(c, window, old ? Ink.Hex(0x5A4A3C) : Ink.Hex(0x3B4660));
        Ink.Line(c, window, Ink.LineOf(col), 4);
        // The lever is 52 tall in a window from 56 to 160. The old switch has it at 100 to 152,
        // low in the window, and the new one at 62 to 114, high up.
        using var lever = Ink.RoundRect(w / 2 - 24, old ? 100 : 62, 48, 52, 12);
        Ink.Shape(c, lever, old ? Ink.Hex(0x8C3B2E) : Pal.Green, 5, 0, 0.5f);
        using var lamp = Ink.Circle(w / 2, 190, 16);
        Ink.Shape(c, lamp, old ? Ink.Hex(0x6B5B4E) : Pal.Green, 4, 0, 0.6f);
        // Wear is drawn only on the old switch, over the finished parts. The new one gets a glow
        // instead, centred on the lamp at y 190, so lamp and glow must move together.
        if (old)
        {
            using var crack = new SKPathBuilder();
            crack.MoveTo(30, 40); crack.LineTo(56, 70); crack.LineTo(44, 96); crack.LineTo(66, 130);
            Ink.Stroke(c, crack.Snapshot(), Ink.Hex(0x4A3A2E), 4);
            var dice = new Ink.Dice(3);
            for (int i = 0; i < 10; i++)
            {
                using var dust = Ink.Circle(dice.Range(30, w - 30), dice.Range(20, h - 40), dice.Range(4, 9));
                Ink.Fill(c, dust, Ink.A(Ink.Hex(0x8A7868), 0.5f));
            }
        }
        else Ink.Glow(c, w / 2, 190, 34, Pal.Green, 0.5f);
    }

    static void Post(SKCanvas c, float w, float h, SKColor col)
    {
        using var ring = Ink.Circle(w / 2, h / 2, w / 2 - 10);
        Ink.Shape(c, ring, col, 6, 5, 0.45f);
        // A six-sided nut. At 120 by 120 its corners run from y 26 to 90, so its middle is at 58,
        // the same h/2 - 2 that the hole uses, two pixels above the ring's centre.
        using var nut = Ink.Rounded(Ink.Poly(w / 2, 26, w - 32, 43, w - 32, h - 47, w / 2, h - 30, 32, h - 47, 32, 43), 6);
        Ink.Shape(c, nut, Pal.Gold, 5, 0, 0.55f);
        using var hole = Ink.Circle(w / 2, h / 2 - 2, 12);
        Ink.Fill(c, hole, Ink.Dark(Pal.Gold, 0.55f));
    }

    static void Cable(SKCanvas c, float w, float h)
    {
        // The band takes the full height of the sprite with no margin above or below, and its
        // corner radius is half its width, so both ends are half circles.
        using var band = Ink.RoundRect(6, 0, w - 12, h, (w - 12) / 2);
        Ink.Grad(c, band, SKColors.White, Ink.Hex(0xD8DEE8));
        using var shine = Ink.RoundRect(12, 4, 8, h - 8, 4);
        Ink.Fill(c, shine, Ink.A(SKColors.White, 0.9f));
    }

    static void CableEnd(SKCanvas c, float w, float h)
    {
        using var sleeve = Ink.RoundRect(8, 10, w - 16, h - 24, 18);
        Ink.Shape(c, sleeve, Ink.Hex(0xF2F2F2), 5, 3, 0.5f);
        // The dark ring is measured from the right edge, so the picture has a left and a right
        // end: at 120 wide it covers 76 to 96.
        using var band = Ink.RoundRect(w - 44, 10, 20, h - 24, 6);
        Ink.Fill(c, band, Ink.A(Ink.Deep, 0.2f));
    }

    /// <summary>A screwdriver seen head on, handle up, its grooves at one of three turns.</summary>
    static void DriverFront(SKCanvas c, float w, float h, int turn)
    {
        float cx = w / 2;
        using var shaft = Ink.RoundRect(cx - 10, 120, 20, h - 136, 6);
        Ink.Shape(c, shaft, Pal.Metal, 4, 0, 0.5f);
        // The handle reaches down to 132 while the shaft starts at 120, so drawing it second hides
        // the shaft's upper end.
        using var handle = Ink.RoundRect(cx - 36, 16, 72, 116, 30);
        Ink.Shape(c, handle, Pal.Yellow, 6, 4, 0.5f);
        using var grooves = new SKPathBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Each turn moves the grooves 7 pixels, and the remainder by 48 brings one that runs
            // off the right back in at the left. With cx 60, turn 0 gives 40, 60, 80; turn 1 gives
            // 47, 67, 87; turn 2 gives 54, 74 and 46. They always stay within the handle's 24 to
            // 96.
            float x = cx - 20 + ((i * 20 + turn * 7) % 48);
            grooves.MoveTo(x, 36); grooves.LineTo(x, 112);
        }
        Ink.Stroke(c, grooves.Snapshot(), Ink.A(Ink.Dark(Pal.Yellow, 0.4f), 0.7f), 5);
    }

    static void Broom(SKCanvas c, float w, float h)
    {
        using var stick = Ink.RoundRect(w / 2 - 12, 8, 24, h - 120, 12);
        Ink.Shape(c, stick, Pal.Wood, 5, 4, 0.4f);
        using var band = Ink.RoundRect(w / 2 - 44, h - 130, 88, 30, 10);
        Ink.Shape(c, band, Pal.Red, 5, 0, 0.4f);
        // The straw starts 4 pixels above the band's lower edge, so the two join without a gap.
        using var straw = Ink.Rounded(Ink.Poly(w / 2 - 40, h - 104, w / 2 + 40, h - 104, w - 14, h - 14, 14, h - 14), 14);
        Ink.Shape(c, straw, Pal.Yellow, 6, 4, 0.3f);
        using var lines = new SKPathBuilder();
        for (int i = 1; i < 8; i++)
        {
            // Seven bristle lines split the straw into eighths at both its narrow top and wide
            // bottom, so they fan out with its sides. At 180 wide the first runs from x 60 to 33
            // and the fourth stays upright at 90.
            float t = i / 8f;
            lines.MoveTo(w / 2 - 40 + 80 * t, h - 100); lines.LineTo(14 + (w - 28) * t, h - 20);
        }
        Ink.Stroke(c, lines.Snapshot(), Ink.A(Ink.Dark(Pal.Yellow, 0.4f), 0.6f), 3);
    }

    static void Dustpan(SKCanvas c, float w, float h)
    {
        using var pan = Ink.Rounded(Ink.Poly(14, 40, w - 70, 20, w - 70, h - 16, 14, h - 30), 14);
        Ink.Shape(c, pan, Pal.Teal, 6, 5, 0.4f);
        // The handle begins 10 pixels inside the pan's right edge, so the two overlap and look
        // like one piece.
        using var handle = Ink.RoundRect(w - 80, h / 2 - 14, 70, 28, 12);
        Ink.Shape(c, handle, Pal.Teal, 5, 0, 0.4f);
    }

    static void Dust(SKCanvas c, float w, float h)
    {
        // The numbers come in threes, a centre and a radius for each of four overlapping lumps
        // that form the pile.
        using var pile = Ink.Puff(w * 0.3f, h * 0.62f, 40, w * 0.5f, h * 0.5f, 50, w * 0.7f, h * 0.62f, 38, w * 0.5f, h * 0.7f, 44);
        Ink.Grad(c, pile, Ink.Hex(0xB9B2AA), Ink.Hex(0x8F877E));
        Ink.Line(c, pile, Ink.Hex(0x6E665E), 4);
        var dice = new Ink.Dice(9);
        for (int i = 0; i < 12; i++)
        {
            // Specks are placed from 45% of the height downwards, which keeps them off the thin
            // upper part of the sprite.
            using var bit = Ink.Circle(dice.Range(30, w - 30), dice.Range(h * 0.45f, h - 12), dice.Range(3, 7));
            Ink.Fill(c, bit, Ink.A(Ink.Hex(0x5E564E), 0.6f));
        }
    }

    static void Shelf(SKCanvas c, float w, float h)
    {
        using var plank = Ink.RoundRect(8, 8, w - 16, 30, 10);
        Ink.Shape(c, plank, Pal.Wood, 5, 5, 0.3f);
        // The brackets start at 36, two pixels above the plank's lower edge at 38, and narrow to a
        // point 6 pixels above the sprite's bottom.
        foreach (float x in new[] { 50f, w - 50 })
        {
            using var bracket = Ink.Poly(x - 12, 36, x + 12, 36, x, h - 6);
            Ink.Flat(c, bracket, Pal.Steel, 4);
        }
    }

    /// <summary>
    /// A block arrow pointing up, s wide at the head, with a shaft 0.44s wide. It reaches 0.5s
    /// above the centre and 0.48s below. The caller owns the path.
    /// </summary>
    static SKPath Chevron(float cx, float cy, float s) =>
        Ink.Rounded(Ink.Poly(cx, cy - s * 0.5f, cx + s * 0.5f, cy, cx + s * 0.22f, cy, cx + s * 0.22f, cy + s * 0.48f,
            cx - s * 0.22f, cy + s * 0.48f, cx - s * 0.22f, cy, cx - s * 0.5f, cy), s * 0.08f);

    static void TraceArrow(SKCanvas c, float w, float h)
    {
        // The glow is painted first, so it shows only around the arrow, and its radius is half the
        // sprite's width.
        Ink.Glow(c, w / 2, h / 2, w / 2, Pal.Yellow, 0.55f);
        using var arrow = Chevron(w / 2, h / 2, w - 30);
        Ink.Shape(c, arrow, Pal.Orange, 6, 4, 0.55f);
    }

    static void TraceArrowRound(SKCanvas c, float w, float h)
    {
        using var disc = Ink.Circle(w / 2, h / 2, w / 2 - 8);
        Ink.Shape(c, disc, Pal.Yellow, 6, 4, 0.45f);
        // At 140 pixels the arrow is 84 wide on a disc of radius 62, so its head, 42 to either
        // side, leaves a yellow rim.
        using var arrow = Chevron(w / 2, h / 2, w * 0.6f);
        Ink.Shape(c, arrow, Pal.Orange, 5, 0, 0.4f);
    }

    /// <summary>Two curved arrows chasing each other round: turn here.</summary>
    static void TurnHint(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w / 2 - 40;
        using var disc = Ink.Circle(cx, cy, r + 26);
        Ink.Fill(c, disc, Ink.A(SKColors.White, 0.25f));
        Ink.Line(c, disc, Ink.A(SKColors.White, 0.8f), 5);
        for (int k = 0; k < 2; k++)
        {
            using var arc = new SKPathBuilder();
            // Skia takes these angles in degrees, clockwise from the right. The first arc runs
            // from 20 to 150 and the second from 200 to 330, which leaves two gaps of 50 degrees.
            arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), k * 180 + 20, 130);
            using var band = Ink.Thick(arc.Snapshot(), 22);
            // 150 is the arc's start of 20 plus its sweep of 130, turned into radians for the sine
            // and cosine. It gives the arc's end, where the tip sits, so a change to the start or
            // sweep must be made here and in the tip's turn too.
            float a = (k * 180 + 150) * MathF.PI / 180;
            float ex = cx + r * MathF.Cos(a), ey = cy + r * MathF.Sin(a);
            using var tip = Ink.Turned(Ink.Poly(ex - 30, ey - 6, ex + 30, ey - 6, ex, ey + 34), k * 180 + 150 + 90, ex, ey);
            using var all = Ink.Union(band, tip);
            Ink.Shape(c, all, Pal.Orange, 5, 3, 0.4f);
        }
    }

    // ---------------- free building ----------------

    static void Mat(SKCanvas c, float w, float h)
    {
        using var board = Ink.RoundRect(10, 8, w - 20, h - 28, 34);
        Ink.Shadow(c, board, 8, 4, 0.25f);
        Ink.Grad(c, board, Ink.Hex(0x4F8FE0), Ink.Hex(0x2F6CC0));
        // The grid lines run across the whole sprite, and the clip trims them to the board's
        // rounded corners. It is lifted before the corner tapes, because they overhang the board's
        // edge and would be cut.
        c.Save();
        c.ClipPath(board, SKClipOperation.Intersect, true);
        using (var grid = new SKPathBuilder())
        {
            for (float x = 10; x < w; x += 60) { grid.MoveTo(x, 0); grid.LineTo(x, h); }
            for (float y = 8; y < h; y += 60) { grid.MoveTo(0, y); grid.LineTo(w, y); }
            Ink.Stroke(c, grid.Snapshot(), Ink.A(SKColors.White, 0.18f), 3);
        }
        c.Restore();
        // a faint aircraft outline to build on: body, fin, wing and wheels, seen from the side
        using (var plane = new SKPathBuilder())
        {
            float cx = w / 2, cy = h / 2 - 20;
            plane.AddRoundRect(new SKRect(cx - 300, cy - 55, cx + 260, cy + 55), 55, 55);
            // The fin is left open at its foot, which lies within the body, so no dashed line
            // crosses there. The wing on the next line is closed and shows its full outline.
            plane.MoveTo(cx - 250, cy - 50); plane.LineTo(cx - 300, cy - 190); plane.LineTo(cx - 210, cy - 190); plane.LineTo(cx - 140, cy - 50);
            plane.MoveTo(cx - 80, cy + 20); plane.LineTo(cx + 80, cy + 20); plane.LineTo(cx + 10, cy + 110); plane.LineTo(cx - 140, cy + 110); plane.Close();
            plane.AddCircle(cx - 120, cy + 170, 45);
            plane.AddCircle(cx + 150, cy + 170, 45);
            using var dash = Ink.StrokePaint(Ink.A(SKColors.White, 0.45f), 7);
            // Dashes of 22 pixels with gaps of 18, starting at the beginning of a dash.
            dash.PathEffect = SKPathEffect.CreateDash(new[] { 22f, 18f }, 0);
            c.DrawPath(plane.Snapshot(), dash);
        }
        Ink.Line(c, board, Ink.Hex(0x1F4E94), 8);
        foreach (var (x, y) in new[] { (40f, 36f), (w - 40, 36f), (40f, h - 56), (w - 40, h - 56) })
        {
            // The comparisons bind before the ==, so the test is true at the top left and bottom
            // right corners, which turn by -40, and false at the other two, which turn by 40. Each
            // strip thus lies across its corner.
            using var tape = Ink.Turned(Ink.RoundRect(x - 36, y - 14, 72, 28, 6), x < w / 2 == y < h / 2 ? -40 : 40, x, y);
            Ink.Fill(c, tape, Ink.A(Ink.Hex(0xFFF1B8), 0.85f));
        }
    }

    static void Trash(SKCanvas c, float w, float h)
    {
        using var can = Ink.Rounded(Ink.Poly(22, 60, w - 22, 60, w - 40, h - 16, 40, h - 16), 14);
        Ink.Shape(c, can, Pal.Green, 7, 6, 0.4f);
        // The lid covers the can's upper edge by 8 pixels (60 to 68), and the knob, drawn after
        // it, reaches 6 pixels into the lid, so the three look joined.
        using var lid = Ink.RoundRect(10, 34, w - 20, 34, 14);
        Ink.Shape(c, lid, Ink.Dark(Pal.Green, 0.15f), 6, 0, 0.4f);
        using var knob = Ink.RoundRect(w / 2 - 26, 14, 52, 26, 10);
        Ink.Shape(c, knob, Ink.Dark(Pal.Green, 0.15f), 5, 0, 0.3f);
        using var ribs = new SKPathBuilder();
        foreach (float x in new[] { w * 0.35f, w * 0.5f, w * 0.65f }) { ribs.MoveTo(x, 90); ribs.LineTo(x + (x - w / 2) * 0.1f, h - 40); }
        Ink.Stroke(c, ribs.Snapshot(), Ink.A(Ink.Dark(Pal.Green, 0.45f), 0.7f), 6);
    }

    static void SelectRing(SKCanvas c, float w, float h)
    {
        using var ring = Ink.Circle(w / 2, h / 2, w / 2 - 14);
        // The fill has an opacity of only 0.12, so whatever lies behind the ring stays visible
        // through it.
        Ink.Fill(c, ring, Ink.A(Pal.Yellow, 0.12f));
        using var dash = Ink.StrokePaint(Ink.A(Pal.Yellow, 0.95f), 9);
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 26f, 16f }, 0);
        c.DrawPath(ring, dash);
    }

    static void Dial(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w / 2 - 12;
        using var disc = Ink.Circle(cx, cy, r);
        Ink.Shape(c, disc, Ink.Hex(0xE3F5FF), 7, 5, 0.35f);
        using var ticks = new SKPathBuilder();
        for (int i = 0; i < 12; i++)
        {
            // Twelve ticks a twelfth of a turn apart (PI / 6, or 30 degrees). They lie between
            // 0.62 and 0.78 of the radius, about 67 to 84 pixels at a width of 240, clear of the
            // hub, which ends at 0.2.
            float a = i * MathF.PI / 6;
            ticks.MoveTo(cx + MathF.Cos(a) * r * 0.62f, cy + MathF.Sin(a) * r * 0.62f);
            ticks.LineTo(cx + MathF.Cos(a) * r * 0.78f, cy + MathF.Sin(a) * r * 0.78f);
        }
        Ink.Stroke(c, ticks.Snapshot(), Ink.A(Pal.Blue, 0.8f), 6);
        using var hub = Ink.Circle(cx, cy, r * 0.2f);
        Ink.Shape(c, hub, Pal.Blue, 5, 0, 0.5f);
    }

    static void TurnIcon(SKCanvas c, float cx, float cy, float r, SKColor col, float dir)
    {
        using var arc = new SKPathBuilder();
        float rr = r * 0.5f;
        // The two cases mirror each other about the upright line through cx: from 200 sweeping 260
        // clockwise, or from -20 sweeping 260 the other way. Both leave a gap of 100 degrees.
        arc.AddArc(new SKRect(cx - rr, cy - rr, cx + rr, cy + rr), dir > 0 ? 200 : -20, dir > 0 ? 260 : -260);
        using var band = Ink.Thick(arc.Snapshot(), r * 0.22f);
        float a = (dir > 0 ? 200 : 200) * MathF.PI / 180;
        float ex = cx + rr * MathF.Cos(a), ey = cy + rr * MathF.Sin(a);
        using var tip = Ink.Poly(ex - r * 0.26f, ey, ex + r * 0.26f, ey, ex, ey - dir * r * 0.32f);
        // The head is built on the left at 200 degrees, and for a negative dir it is flipped
        // across cx so that it lands on that arc's start at -20. The other case makes a copy, so
        // that mirrored and tip are separate paths and each can be disposed.
        using var mirrored = dir > 0 ? new SKPath(tip) : Ink.Scaled(tip, -1, 1, cx, cy);
        using var all = Ink.Union(band, mirrored);
        Icon(c, all, col);
    }

    static void PlusIcon(SKCanvas c, float cx, float cy, float r, SKColor col, bool plus)
    {
        using var sk = new SKPathBuilder();
        sk.MoveTo(cx - r * 0.5f, cy); sk.LineTo(cx + r * 0.5f, cy);
        // The minus is the level stroke alone; the plus adds an upright of the same length through
        // the same centre, so the two buttons match.
        if (plus) { sk.MoveTo(cx, cy - r * 0.5f); sk.LineTo(cx, cy + r * 0.5f); }
        using var p = Ink.Thick(sk.Snapshot(), r * 0.3f);
        Icon(c, p, col);
    }

    /// <summary>A landing-gear leg with its wheel, a piece of the free-building kit.</summary>
    static void GearLeg(SKCanvas c, float w, float h)
    {
        using var leg = Ink.RoundRect(w / 2 - 14, 10, 28, h - 90, 12);
        Ink.Shape(c, leg, Pal.Steel, 5, 4, 0.4f);
        using var plate = Ink.RoundRect(w / 2 - 40, 4, 80, 26, 10);
        Ink.Shape(c, plate, Pal.Metal, 5, 0, 0.3f);
        float r = 46, cy = h - 56;
        // At a height of 200 the wheel's top is at 98 and the leg ends at 120, so the tyre must be
        // drawn after the leg to hide its lower end.
        using var tyre = Ink.Circle(w / 2, cy, r);
        Ink.Shape(c, tyre, Pal.Rubber, 6, 4, 0.3f);
        using var hub = Ink.Circle(w / 2, cy, r * 0.45f);
        Ink.Shape(c, hub, Pal.Orange, 4, 0, 0.5f);
    }

    // ---------------- level-map icons ----------------

    static void BoxIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var box = Ink.RoundRect(cx - r * 0.5f, cy - r * 0.6f, r, r * 1.2f, r * 0.16f);
        Icon(c, box, col);
        // The bolt has its own colour and outline, so it is drawn after the white box. It is 0.9r
        // tall within the box's 1.2r.
        Bolt(c, cx, cy, r * 0.9f, Pal.Yellow);
    }

    static void BuildIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var body = Ink.RoundRect(cx - r * 0.7f, cy - r * 0.14f, r * 1.4f, r * 0.3f, r * 0.15f);
        // Both wings have their root on the centre line, inside the body, and differ only in the
        // sign of y. The union then hides the roots and leaves one outline round the plane.
        using var wing = Ink.Rounded(Ink.Poly(cx - r * 0.1f, cy, cx + r * 0.22f, cy, cx - r * 0.1f, cy + r * 0.62f, cx - r * 0.36f, cy + r * 0.62f), 4);
        using var top = Ink.Rounded(Ink.Poly(cx - r * 0.1f, cy, cx + r * 0.22f, cy, cx - r * 0.1f, cy - r * 0.62f, cx - r * 0.36f, cy - r * 0.62f), 4);
        using var tail = Ink.Rounded(Ink.Poly(cx - r * 0.7f, cy, cx - r * 0.5f, cy, cx - r * 0.62f, cy - r * 0.42f, cx - r * 0.78f, cy - r * 0.42f), 4);
        using var plane = Ink.Union(body, wing, top, tail);
        Icon(c, plane, col);
    }

    static void PaintIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // The thumb hole is really cut out, so the button's face shows through it.
        using var palette = Ink.Minus(Ink.Oval(cx, cy, r * 0.72f, r * 0.56f), Ink.Circle(cx + r * 0.32f, cy + r * 0.2f, r * 0.14f));
        Icon(c, palette, col);
        // Each entry is a colour and an offset from the centre in multiples of r, so the dots keep
        // their places on the palette at any size.
        var dots = new[] { (Pal.Red, -0.38f, -0.12f), (Pal.Yellow, -0.08f, -0.3f), (Pal.Blue, 0.26f, -0.22f), (Pal.Green, -0.3f, 0.22f) };
        foreach (var (dc, dx, dy) in dots)
        {
            using var dot = Ink.Circle(cx + dx * r, cy + dy * r, r * 0.12f);
            Ink.Flat(c, dot, dc, 3);
        }
    }

    static void StickerIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var star = Ink.Star(cx, cy, r * 0.7f, r * 0.32f, 5, 4);
        Icon(c, star, col);
    }

    static void FlagIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // The pole ends at cx - 0.28r and the flag starts at cx - 0.3r; this small overlap is what
        // lets the union fuse them.
        using var pole = Ink.RoundRect(cx - r * 0.42f, cy - r * 0.7f, r * 0.14f, r * 1.4f, r * 0.07f);
        using var flag = Ink.Rounded(Ink.Poly(cx - r * 0.3f, cy - r * 0.68f, cx + r * 0.6f, cy - r * 0.42f, cx - r * 0.3f, cy - r * 0.12f), 5);
        using var all = Ink.Union(pole, flag);
        Icon(c, all, col);
        using var dot1 = Ink.Circle(cx + r * 0.2f, cy + r * 0.45f, r * 0.12f);
        using var dot2 = Ink.Circle(cx + r * 0.55f, cy + r * 0.2f, r * 0.1f);
        Ink.Flat(c, dot1, Pal.Yellow, 3);
        Ink.Flat(c, dot2, Pal.Yellow, 3);
    }
}
