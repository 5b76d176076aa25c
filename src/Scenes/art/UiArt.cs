/*
 * Draws interface pictures as vector shapes straight onto a Skia canvas: buttons, icons, panels,
 * rewards, the tutorial hand and small effects. A public method takes the picture's size, or an
 * icon's centre and radius, builds paths through Ink, and paints them from back to front, so the
 * order of calls inside a method decides what covers what. The icon methods share one signature,
 * which lets them be passed to RoundButton as its callback; they end in Icon, which gives them
 * their common look. Private helpers return a new path that the caller disposes. The class keeps
 * no state between calls, but several shapes use fixed coordinates and do not scale with the size
 * passed in.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>Buttons, panels, icons, rewards and effects.</summary>
internal static class UiArt
{
    /// <summary>Where the tutorial hand's fingertip is, as a fraction of its width and of its height from the top.</summary>
    public const float HandTipX = 82f / 220f, HandTipY = 12f / 260f;

    /// <summary>A pill button with a darker lip under its face.</summary>
    public static void Button(SKCanvas c, float w, float h, SKColor col)
    {
        // The face gets what is left after the margins and the lip. With h = 120 it is 84 high and
        // spans 8 to 92, the lip reaches 102, and the last 18 px stay free for the shadow. A
        // height of 36 or less leaves no face.
        const float side = 12, top = 8, bottom = 18, lip = 10;
        float fh = h - top - bottom - lip;
        using var face = Ink.RoundRect(side, top, w - 2 * side, fh, 38);
        using var lower = Ink.Moved(face, 0, lip);
        // Outlining the union draws one line around face and lip together. Outlining the two
        // shapes separately would put a line across the button where they overlap.
        using var all = Ink.Union(face, lower);
        // Shadow, lip, face, shading and outline must stay in this order: the face hides the upper
        // part of the lip, and the outline goes last so that no fill cuts into it.
        Ink.Shadow(c, all, 5, 3, 0.3f);
        Ink.Fill(c, lower, Ink.Dark(col, 0.3f));
        Ink.Grad(c, face, Ink.Light(col, 0.35f), col);
        Ink.Shade(c, face, Ink.A(Ink.Dark(col, 0.15f), 0.6f), 8);
        Ink.Gloss(c, face, 0.55f);
        Ink.Line(c, all, Ink.LineOf(col), 7);
    }

    /// <summary>A round button with a lip; <paramref name="icon"/> draws on its face at (cx, cy) with radius r.</summary>
    public static void RoundButton(SKCanvas c, float w, float h, SKColor col, Action<SKCanvas, float, float, float, SKColor>? icon)
    {
        // The vertical layout follows from the width: the lip's lowest point is 2r + 18, which is
        // w - 14. A picture 160 wide has r = 64 and needs at least 146 px of height.
        float r = w / 2 - 16, cx = w / 2, cy = r + 10, lip = 8;
        using var face = Ink.Circle(cx, cy, r);
        using var lower = Ink.Circle(cx, cy + lip, r);
        using var all = Ink.Union(face, lower);
        Ink.Shadow(c, all, 5, 3, 0.3f);
        Ink.Fill(c, lower, Ink.Dark(col, 0.3f));
        Ink.Radial(c, face, cx - r * 0.3f, cy - r * 0.4f, r * 1.6f, Ink.Light(col, 0.4f), Ink.Dark(col, 0.05f));
        Ink.Gloss(c, face, 0.5f, spot: icon == null);
        Ink.Line(c, all, Ink.LineOf(col), 7);
        // The icon is drawn last, over the gloss and the outline, at 0.86 of the face radius so
        // that it stays clear of the rim. A null icon leaves a plain button, which is also the
        // only case where the gloss above gets its spot.
        icon?.Invoke(c, cx, cy + 1, r * 0.86f, col);
    }

    /// <summary>A white icon shape with a soft coloured drop and an outline in the button's hue.</summary>
    internal static void Icon(SKCanvas c, SKPath p, SKColor col)
    {
        // The drop lies 4 px lower and is painted first, so the white shape covers all but its
        // lower edge. The path p still belongs to the caller, who disposes it.
        using (var drop = Ink.Moved(p, 0, 4)) Ink.Fill(c, drop, Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Grad(c, p, SKColors.White, Ink.Hex(0xE6ECF7));
        Ink.Line(c, p, Ink.LineOf(col), 4.5f);
    }

    /// <summary>
    /// Builds the cog as a disc joined with its teeth, minus a centre hole. The teeth reach out to
    /// r, so r is the overall radius, and the caller owns the returned path.
    /// </summary>
    static SKPath GearPath(float cx, float cy, float r, int teeth = 8)
    {
        var p = Ink.Circle(cx, cy, r * 0.78f);
        for (int i = 0; i < teeth; i++)
        {
            // A tooth is built at the top and turned into place about the centre; with 8 teeth the
            // step is 45 degrees. It reaches inward to 0.5r, well under the disc's edge at 0.78r,
            // so the union leaves no gap. The float 360f keeps the division exact enough for tooth
            // counts that do not divide 360.
            using var tooth = Ink.Turned(Ink.RoundRect(cx - r * 0.2f, cy - r, r * 0.4f, r * 0.5f, r * 0.1f), i * 360f / teeth, cx, cy);
            p = Ink.Union(p, tooth);
        }
        using var hole = Ink.Circle(cx, cy, r * 0.32f);
        return Ink.Minus(p, hole);
    }

    public static void GearIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var g = GearPath(cx, cy, r * 0.95f);
        Icon(c, g, col);
    }

    public static void Gear(SKCanvas c, float w, float h)
    {
        // The 16 px taken off the radius and the centre raised by 4 px leave room for the outline
        // and for what is painted below the shape.
        using var g = GearPath(w / 2, h / 2 - 4, w / 2 - 16);
        Ink.Shape(c, g, Pal.Gold, 7, 6, 0.45f);
    }

    /// <summary>
    /// Two tilted heads, two stems and a slanted beam become one path, so Icon outlines the whole
    /// note without inner lines. The pieces must overlap for that: the right side of a stem runs
    /// along the right edge of its head.
    /// </summary>
    static SKPath NotePath(float cx, float cy, float r)
    {
        using var h1 = Ink.Turned(Ink.Oval(cx - r * 0.34f, cy + r * 0.42f, r * 0.26f, r * 0.19f), -20, cx - r * 0.34f, cy + r * 0.42f);
        using var h2 = Ink.Turned(Ink.Oval(cx + r * 0.4f, cy + r * 0.3f, r * 0.26f, r * 0.19f), -20, cx + r * 0.4f, cy + r * 0.3f);
        using var s1 = Ink.RoundRect(cx - r * 0.2f, cy - r * 0.55f, r * 0.13f, r * 1.0f, r * 0.05f);
        using var s2 = Ink.RoundRect(cx + r * 0.54f, cy - r * 0.68f, r * 0.13f, r * 1.0f, r * 0.05f);
        // The beam runs from the left side of the first stem (-0.2r) to the right side of the
        // second (0.67r). It is 0.3r thick and climbs 0.2r; moving a stem means moving these
        // corners too.
        using var beam = Ink.Poly(cx - r * 0.2f, cy - r * 0.5f, cx + r * 0.67f, cy - r * 0.7f, cx + r * 0.67f, cy - r * 0.4f, cx - r * 0.2f, cy - r * 0.2f);
        return Ink.Union(h1, h2, s1, s2, beam);
    }

    public static void MusicOn(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var n = NotePath(cx - r * 0.08f, cy, r);
        Icon(c, n, col);
    }

    public static void MusicOff(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // Starts from the finished music-on picture and lays a slash over it, so a change to the
        // note shows in both states.
        MusicOn(c, cx, cy, r, col);
        using var slash = Ink.Thick(Ink.Line(cx - r * 0.75f, cy - r * 0.75f, cx + r * 0.75f, cy + r * 0.75f), r * 0.24f);
        // The white stroke straddles the slash's edge, and the red fill then covers its inner
        // half. What remains is a pale rim that separates the slash from the white note and its
        // outline.
        Ink.Stroke(c, slash, SKColors.White, 8);
        Ink.Fill(c, slash, Pal.Red);
        Ink.Line(c, slash, Ink.LineOf(Pal.Red), 3);
    }

    /// <summary>
    /// Builds a left or right arrow from one set of numbers: dir multiplies the horizontal offsets,
    /// so 1 puts the tip at cx + 0.55r and -1 at cx - 0.55r. Other values would stretch or squash
    /// the arrow.
    /// </summary>
    static SKPath ArrowStroke(float cx, float cy, float r, float dir)
    {
        using var sk = new SKPathBuilder();
        sk.MoveTo(cx - dir * r * 0.55f, cy);
        sk.LineTo(cx + dir * r * 0.5f, cy);
        sk.MoveTo(cx + dir * r * 0.05f, cy - r * 0.48f);
        sk.LineTo(cx + dir * r * 0.55f, cy);
        sk.LineTo(cx + dir * r * 0.05f, cy + r * 0.48f);
        // The shaft and the head are open lines without area. Thickening them to 0.32r gives a
        // solid shape that Icon can fill and outline.
        return Ink.Thick(sk.Snapshot(), r * 0.32f);
    }

    public static void BackIcon(SKCanvas c, float cx, float cy, float r, SKColor col) { using var a = ArrowStroke(cx, cy, r, -1); Icon(c, a, col); }
    public static void NextIcon(SKCanvas c, float cx, float cy, float r, SKColor col) { using var a = ArrowStroke(cx, cy, r, 1); Icon(c, a, col); }

    public static void CloseIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var sk = new SKPathBuilder();
        // k is half the side of the square whose diagonals form the cross. The two strokes are
        // separate subpaths, thickened together so that they cross without an outline between
        // them.
        float k = r * 0.45f;
        sk.MoveTo(cx - k, cy - k); sk.LineTo(cx + k, cy + k);
        sk.MoveTo(cx + k, cy - k); sk.LineTo(cx - k, cy + k);
        using var x = Ink.Thick(sk.Snapshot(), r * 0.34f);
        Icon(c, x, col);
    }

    public static void StartButton(SKCanvas c, float w, float h)
    {
        // Uses the same layering as Button with larger margins and a deeper lip: the face is h -
        // 46 high, and the lip ends 22 px above the bottom. A corner radius of half the face
        // height makes the ends fully round.
        const float side = 16, top = 10, bottom = 22, lip = 14;
        float fh = h - top - bottom - lip;
        using var face = Ink.RoundRect(side, top, w - 2 * side, fh, fh / 2);
        using var lower = Ink.Moved(face, 0, lip);
        using var all = Ink.Union(face, lower);
        Ink.Shadow(c, all, 7, 4, 0.3f, 10);
        Ink.Fill(c, lower, Ink.Dark(Pal.Green, 0.32f));
        Ink.Grad(c, face, Ink.Light(Pal.Green, 0.4f), Pal.Green);
        Ink.Shade(c, face, Ink.A(Ink.Dark(Pal.Green, 0.15f), 0.6f), 12);
        Ink.Gloss(c, face, 0.55f);
        Ink.Line(c, all, Ink.LineOf(Pal.Green), 10);
        // The play triangle's centre of mass lies 0.2s left of cx. With fh = 100, s is 40 and that
        // offset is 8 px, so moving cx 10 px to the right makes the triangle look centred.
        float cx = w / 2 + 10, cy = top + fh / 2, s = fh * 0.4f;
        using var play = Ink.Rounded(Ink.Poly(cx - s * 0.8f, cy - s, cx + s, cy, cx - s * 0.8f, cy + s), s * 0.25f);
        Icon(c, play, Pal.Green);
        // The two twinkles sit in opposite corners of the face, placed from its edges so they
        // follow the button's size. They are drawn after the outline and icon and therefore lie on
        // top.
        foreach (var (x, y, r) in new[] { (side + 46, top + 30, 9f), (w - side - 52, top + fh - 26, 7f) })
        {
            using var tw = Ink.Twinkle(x, y, r * 2);
            Ink.Fill(c, tw, Ink.A(SKColors.White, 0.85f));
        }
    }

    public static void Panel(SKCanvas c, float w, float h, SKColor frame, SKColor inner)
    {
        // The frame is what shows between the outer and inner rectangles: 20 px at the top and
        // sides, 24 px at the bottom. The panel must be more than 60 wide and 70 high, or the
        // inner area vanishes.
        using var outer = Ink.RoundRect(10, 8, w - 20, h - 26, 56);
        Ink.Shadow(c, outer, 8, 4, 0.3f, 9);
        Ink.Grad(c, outer, Ink.Light(frame, 0.3f), Ink.Dark(frame, 0.08f));
        Ink.Shade(c, outer, Ink.A(Ink.Dark(frame, 0.25f), 0.6f), 10);
        using var inside = Ink.RoundRect(30, 28, w - 60, h - 70, 38);
        Ink.Grad(c, inside, inner, Ink.Light(inner, 0.5f));
        // The clip holds the inner shadow inside the rounded area. It has to be undone before the
        // outlines are drawn, since they straddle the edge and would lose their outer half.
        c.Save();
        c.ClipPath(inside, SKClipOperation.Intersect, true);
        // Subtracting a copy moved down by 10 px leaves a strip along the top edge that follows
        // the rounded corners. Filled darker, it makes the inner area look sunken.
        using (var top = Ink.Minus(inside, Ink.Moved(inside, 0, 10)))
            Ink.Fill(c, top, Ink.A(Ink.Dark(inner, 0.3f), 0.35f));
        c.Restore();
        Ink.Line(c, inside, Ink.A(Ink.Dark(frame, 0.35f), 0.9f), 5);
        Ink.Line(c, outer, Ink.LineOf(frame), 8);
        // This highlight lies between y = 14 and 24, on the top bar of the frame, which runs from
        // 8 to 28. Changing the frame's thickness means moving it as well.
        using var hi = Ink.RoundRect(24, 14, w - 48, 10, 5);
        Ink.Fill(c, hi, Ink.A(SKColors.White, 0.35f));
    }

    public static void Lock(SKCanvas c, float w, float h)
    {
        using var arc = new SKPathBuilder();
        // The shackle uses fixed coordinates centred on x = 64, while the body follows w, so the
        // two line up at a width of 128.
        arc.MoveTo(36, 84);
        arc.LineTo(36, 56);
        // Angles start at the right and grow clockwise, so this goes from the left point (36, 50)
        // over the top to (92, 50). Passing false joins the arc to the left leg instead of
        // starting a new subpath.
        arc.ArcTo(new SKRect(36, 22, 92, 78), 180, 180, false);
        arc.LineTo(92, 84);
        using var shackle = Ink.Thick(arc.Snapshot(), 18);
        Ink.Shape(c, shackle, Pal.Metal, 6, 4, 0.5f);
        // The body begins at y = 70 and is painted after the shackle, hiding the ends of the legs,
        // which run down to 84.
        using var body = Ink.RoundRect(14, 70, w - 28, h - 92, 20);
        Ink.Shape(c, body, Pal.Gold, 7, 6, 0.5f);
        float cx = w / 2, cy = 70 + (h - 92) * 0.45f;
        // The slot starts at cy, inside the circle that reaches down to cy + 6, so the union is
        // one keyhole. Rounding comes after the union to soften the joints as well as the corners.
        using var hole = Ink.Union(Ink.Circle(cx, cy - 4, 10), Ink.Poly(cx - 6, cy, cx + 6, cy, cx + 9, cy + 22, cx - 9, cy + 22));
        using var roundHole = Ink.Rounded(hole, 3);
        Ink.Fill(c, roundHole, Ink.Dark(Pal.Gold, 0.65f));
    }

    public static void Coin(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2 - 4, r = w / 2 - 12;
        // The edge is the face's circle moved 5 px down and painted first; only its lower crescent
        // stays visible and reads as the coin's thickness.
        using var edge = Ink.Circle(cx, cy + 5, r);
        using var face = Ink.Circle(cx, cy, r);
        using var both = Ink.Union(face, edge);
        Ink.Shadow(c, both, 4, 2, 0.28f);
        Ink.Fill(c, edge, Ink.Dark(Pal.Gold, 0.3f));
        Ink.Radial(c, face, cx - r * 0.3f, cy - r * 0.35f, r * 1.5f, Ink.Light(Pal.Gold, 0.45f), Ink.Dark(Pal.Gold, 0.05f));
        Ink.Stroke(c, Ink.Circle(cx, cy, r * 0.72f), Ink.A(Ink.Dark(Pal.Gold, 0.3f), 0.7f), 5);
        using var star = Ink.Star(cx, cy + 1, r * 0.5f, r * 0.24f, 5, 3);
        // A darker copy 3 px below the star goes under it and makes the star look raised from the
        // face.
        Ink.Fill(c, Ink.Moved(star, 0, 3), Ink.A(Ink.Dark(Pal.Gold, 0.35f), 0.7f));
        Ink.Fill(c, star, Ink.Light(Pal.Gold, 0.55f));
        Ink.Gloss(c, face, 0.45f);
        Ink.Line(c, both, Ink.LineOf(Pal.Gold), 6);
    }

    /// <summary>
    /// Star and StarOutline share this shape, so at equal sizes the gold star lands exactly on the
    /// empty one. Change the geometry here and not in either of them.
    /// </summary>
    static SKPath StarShape(float w, float h) => Ink.Star(w / 2, h / 2 + 4, w / 2 - 14, (w / 2 - 14) * 0.5f, 5, 12);

    public static void Star(SKCanvas c, float w, float h)
    {
        using var s = StarShape(w, h);
        Ink.Shape(c, s, Pal.Gold, 8, 6, 0.55f);
    }

    public static void StarOutline(SKCanvas c, float w, float h)
    {
        using var s = StarShape(w, h);
        Ink.Fill(c, s, Ink.A(Ink.Hex(0x3A2F5C), 0.35f));
        Ink.Shade(c, s, Ink.A(Ink.Hex(0x3A2F5C), 0.25f), -10);
        // The narrow pale line runs down the middle of the wide dark one, leaving a dark border of
        // 3.5 px on both sides.
        Ink.Line(c, s, Ink.Hex(0x4E4380), 12);
        Ink.Line(c, s, Ink.Hex(0xC9C2EA), 5);
    }

    /// <summary>
    /// Paints a ribbon from back to front: tails, folds, then the curved band over their inner
    /// ends. Heights are fixed numbers and only the horizontal layout follows w; above 420 wide the
    /// two tails stay apart.
    /// </summary>
    public static void LevelClear(SKCanvas c, float w, float h)
    {
        var red = Pal.Red;
        var tailCol = Ink.Dark(red, 0.22f);
        // The fifth point cuts the swallowtail notch, 60 px deep at y = 197, halfway between 132
        // and 262. The right tail mirrors these numbers as w - x, so edit both together.
        using var left = Ink.Rounded(Ink.Poly(24, 132, 210, 132, 210, 262, 24, 262, 84, 197), 8);
        using var right = Ink.Rounded(Ink.Poly(w - 24, 132, w - 210, 132, w - 210, 262, w - 24, 262, w - 84, 197), 8);
        foreach (var t in new[] { left, right })
        {
            Ink.Shadow(c, t, 6, 3, 0.28f);
            Ink.Grad(c, t, Ink.Light(tailCol, 0.15f), Ink.Dark(tailCol, 0.1f));
            Ink.Line(c, t, Ink.LineOf(red), 8);
        }
        // The dark triangle links the band's lower corner, near (150, 228), to the tail's lower
        // inner corner at (210, 262), so the ribbon seems to fold behind itself.
        using var foldL = Ink.Poly(150, 226, 210, 262, 210, 226);
        using var foldR = Ink.Poly(w - 150, 226, w - 210, 262, w - 210, 226);
        foreach (var f in new[] { foldL, foldR }) { Ink.Fill(c, f, Ink.Dark(red, 0.5f)); Ink.Line(c, f, Ink.LineOf(red), 6); }

        using var band = new SKPathBuilder();
        band.MoveTo(150, 92);
        // A quadratic curve reaches only halfway to its control point: the top edge peaks at (92 +
        // 6) / 2 = 49 and the bottom edge at (228 + 142) / 2 = 185. Both ends and controls differ
        // by 136, which keeps the band equally thick along its length.
        band.QuadTo(w / 2, 6, w - 150, 92);
        band.LineTo(w - 150, 228);
        band.QuadTo(w / 2, 142, 150, 228);
        band.Close();
        Ink.Shadow(c, band.Snapshot(), 7, 4, 0.3f, 9);
        Ink.Grad(c, band.Snapshot(), Ink.Light(red, 0.25f), Ink.Dark(red, 0.05f));
        Ink.Gloss(c, band.Snapshot(), 0.4f, spot: false);
        using var stitch = new SKPathBuilder();
        stitch.MoveTo(172, 104); stitch.QuadTo(w / 2, 22, w - 172, 104);
        stitch.MoveTo(172, 214); stitch.QuadTo(w / 2, 130, w - 172, 214);
        using (var dash = Ink.StrokePaint(Ink.A(SKColors.White, 0.75f), 5))
        {
            // The stitches need a dash effect, 16 px on and 14 px off, so this path is drawn with
            // its own paint.
            dash.PathEffect = SKPathEffect.CreateDash(new[] { 16f, 14f }, 0);
            c.DrawPath(stitch.Snapshot(), dash);
        }
        Ink.Line(c, band.Snapshot(), Ink.LineOf(red), 9);
    }

    public static void Arrow(SKCanvas c, float w, float h, float degrees)
    {
        // The arrow is drawn pointing up in fixed coordinates centred on x = 80, which suits a
        // picture 160 wide. At 160 by 160 it turns about (80, 82), 68 px from the tip and from
        // both wings, so quarter turns keep it inside.
        using var up = Ink.Rounded(Ink.Poly(80, 14, 148, 82, 108, 82, 108, 142, 52, 142, 52, 82, 12, 82), 12);
        using var p = Ink.Turned(up, degrees, w / 2, h / 2 + 2);
        Ink.Shape(c, p, Pal.Yellow, 7, 6, 0.55f);
    }

    public static void Hand(SKCanvas c, float w, float h)
    {
        using var cuff = Ink.RoundRect(78, 206, 116, 44, 14);
        // The fingertip is the middle of this rectangle's top edge: x = 62 + 40 / 2 = 82, y = 12.
        // HandTipX and HandTipY hold the same numbers over 220 and 260, so moving the finger means
        // changing them too.
        using var finger = Ink.RoundRect(62, 12, 40, 150, 20);
        using var palm = Ink.RoundRect(58, 104, 134, 112, 42);
        using var k1 = Ink.RoundRect(98, 94, 40, 64, 20);
        using var k2 = Ink.RoundRect(128, 100, 38, 60, 19);
        using var k3 = Ink.RoundRect(154, 108, 36, 56, 18);
        // The thumb turns about its own centre and stays out of the union below. It is painted
        // last with its own outline, so it lies across the palm instead of melting into it.
        using var thumb = Ink.Turned(Ink.RoundRect(40, 128, 44, 92, 22), -52, 62, 174);
        using var hand = Ink.Union(finger, palm, k1, k2, k3);
        Ink.Shadow(c, Ink.Union(hand, cuff), 6, 4, 0.3f);
        Ink.Shape(c, cuff, Pal.Blue, 7, 0, 0.4f);
        Ink.Shape(c, hand, Pal.Skin, 7, 0, 0.35f);
        var crease = Ink.A(Ink.LineOf(Pal.Skin), 0.75f);
        // The union removes the lines between the knuckles, so two short creases near their
        // overlaps, at x = 128 and 156, bring the fingers back.
        Ink.Stroke(c, Ink.Line(128, 112, 128, 134), crease, 5);
        Ink.Stroke(c, Ink.Line(156, 118, 156, 138), crease, 5);
        Ink.Shape(c, thumb, Pal.Skin, 7, 0, 0.3f);
        using var nail = Ink.RoundRect(70, 20, 24, 26, 11);
        Ink.Fill(c, nail, Ink.A(SKColors.White, 0.6f));
    }

    public static void TapRing(SKCanvas c, float w, float h)
    {
        // The 26 px halo reaches 13 px beyond the ring, so the 24 px margin leaves 11 px for its
        // blur to fade before the picture's edge.
        float cx = w / 2, cy = h / 2, r = w / 2 - 24;
        using var ring = Ink.Circle(cx, cy, r);
        using (var halo = Ink.StrokePaint(Ink.A(Ink.Hex(0x7FD8FF), 0.85f), 26))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawPath(ring, halo);
        }
        Ink.Stroke(c, ring, SKColors.White, 13);
        Ink.Stroke(c, Ink.Circle(cx, cy, r * 0.72f), Ink.A(SKColors.White, 0.55f), 5);
    }

    public static void Sparkle(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2;
        Ink.Glow(c, cx, cy, w / 2 - 2, Ink.Hex(0xFFF3A0), 0.7f);
        using var big = Ink.Twinkle(cx, cy, w / 2 - 10, 0.16f);
        Ink.Radial(c, big, cx, cy, w / 2 - 10, SKColors.White, Ink.Hex(0xFFD84A));
        Ink.Line(c, big, Ink.A(Ink.Hex(0xF5A300), 0.8f), 3);
        // The small twinkle sits up and to the right. In a picture 100 px square its centre is
        // (78, 22) with radius 12, which keeps it inside.
        using var small = Ink.Twinkle(cx + w * 0.28f, cy - h * 0.28f, w * 0.12f, 0.2f);
        Ink.Fill(c, small, SKColors.White);
    }

    public static void Glow(SKCanvas c, float w, float h)
    {
        using var paint = Ink.FillPaint(SKColors.White);
        // The gradient reaches zero alpha exactly at the circle's radius, so no edge shows. The
        // last two stops share one colour, so only the opacity changes there. With w = 200 the
        // stops lie at 0, 25, 60 and 100 px.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w / 2,
            new[] { SKColors.White, Ink.A(Ink.Hex(0xFFF4C4), 0.7f), Ink.A(Ink.Hex(0xFFE98A), 0.25f), Ink.A(Ink.Hex(0xFFE98A), 0) },
            new[] { 0f, 0.25f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(w / 2, h / 2, w / 2, paint);
    }

    public static void Smoke(SKCanvas c, float w, float h)
    {
        // The puff's numbers are fixed and do not follow w or h, so a different picture size needs
        // new ones.
        using var puff = Ink.Puff(52, 96, 34, 84, 70, 40, 116, 94, 32, 82, 108, 36, 44, 62, 22);
        Ink.Grad(c, puff, Ink.A(SKColors.White, 0.95f), Ink.A(Ink.Hex(0xD6DDEA), 0.95f));
        Ink.Gloss(c, puff, 0.5f, spot: false);
        Ink.Line(c, puff, Ink.A(Ink.Hex(0xAEB8CC), 0.9f), 5);
    }

    public static void Confetti(SKCanvas c, float w, float h, int kind)
    {
        float cx = w / 2, cy = h / 2;
        // Picks colour and shape together. Kinds 0 to 3 have their own piece, and other values,
        // negative ones included, give the pink star. Sizes are fixed around the centre.
        var (col, shape) = kind switch
        {
            0 => (Pal.Red, Ink.Turned(Ink.RoundRect(cx - 9, cy - 16, 18, 32, 4), 25, cx, cy)),
            1 => (Pal.Yellow, Ink.Circle(cx, cy, 14)),
            2 => (Pal.Blue, Ink.Rounded(Ink.Poly(cx, cy - 17, cx + 17, cy + 13, cx - 17, cy + 13), 4)),
            3 => (Pal.Green, Squiggle(cx, cy)),
            _ => (Pal.Pink, Ink.Star(cx, cy + 1, 18, 8.5f, 5, 3)),
        };
        Ink.Fill(c, shape, col);
        Ink.Gloss(c, shape, 0.45f, spot: false);
        Ink.Line(c, shape, Ink.LineOf(col), 3);
        // The shape comes out of a tuple, not a using declaration, so it is released by hand after
        // its last use.
        shape.Dispose();
    }

    static SKPath Squiggle(float cx, float cy)
    {
        using var sk = new SKPathBuilder();
        sk.MoveTo(cx - 14, cy + 10);
        // The control points pull up first and then down, which bends the line into a wave.
        // Thickening it to 9 px gives Confetti an area to fill.
        sk.CubicTo(cx - 8, cy - 18, cx + 2, cy + 18, cx + 6, cy - 4);
        sk.QuadTo(cx + 9, cy - 14, cx + 14, cy - 12);
        return Ink.Thick(sk.Snapshot(), 9);
    }

    public static void ProgressBack(SKCanvas c, float w, float h)
    {
        // Rim, track and ProgressFill's bar are inset by 2, 6 and 12 px with radii of half their
        // heights. With h = 60 their round ends share a centre at x = 30, so the gaps stay even
        // around the curve.
        using var track = Ink.RoundRect(6, 6, w - 12, h - 12, (h - 12) / 2);
        Ink.Fill(c, track, Ink.A(Ink.Hex(0x3B2E63), 0.6f));
        c.Save();
        c.ClipPath(track, SKClipOperation.Intersect, true);
        using (var top = Ink.Minus(track, Ink.Moved(track, 0, 9))) Ink.Fill(c, top, Ink.A(Ink.Hex(0x1A1030), 0.45f));
        c.Restore();
        Ink.Line(c, track, Ink.Hex(0x2A1D3F), 5);
        using var rim = Ink.RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2);
        Ink.Line(c, rim, Ink.A(SKColors.White, 0.8f), 3);
    }

    public static void ProgressFill(SKCanvas c, float w, float h)
    {
        // Drawn at the same size as ProgressBack, the bar lies 6 px inside the track on every
        // side. It needs a height above 24.
        using var bar = Ink.RoundRect(12, 12, w - 24, h - 24, (h - 24) / 2);
        Ink.Grad(c, bar, Ink.Light(Pal.Green, 0.35f), Ink.Dark(Pal.Green, 0.05f));
        Ink.Shade(c, bar, Ink.A(Ink.Dark(Pal.Green, 0.3f), 0.5f), 6);
        Ink.Gloss(c, bar, 0.6f, spot: false);
        Ink.Line(c, bar, Ink.LineOf(Pal.Green), 4);
    }

    /// <summary>A chunky count-down digit with a white sticker edge.</summary>
    public static void Number(SKCanvas c, float w, float h, int n)
    {
        using var sk = new SKPathBuilder();
        SKColor col;
        // Only 1 and 2 have their own case; every other value draws a 3. The digits are open
        // centre lines in fixed coordinates.
        switch (n)
        {
            case 1:
                sk.MoveTo(96, 98); sk.LineTo(136, 64); sk.LineTo(136, 256);
                col = Pal.Green;
                break;
            case 2:
                sk.MoveTo(76, 112);
                sk.CubicTo(80, 42, 184, 44, 182, 110);
                sk.CubicTo(180, 150, 124, 186, 78, 254);
                sk.LineTo(188, 254);
                col = Pal.Yellow;
                break;
            default:
                sk.MoveTo(78, 94);
                sk.CubicTo(104, 40, 188, 52, 178, 108);
                sk.CubicTo(172, 144, 138, 154, 118, 156);
                sk.CubicTo(196, 158, 194, 264, 124, 264);
                sk.CubicTo(100, 264, 84, 254, 74, 232);
                col = Pal.Red;
                break;
        }
        // Thickening adds 33 px around the centre line and the white edge another 20. The 3
        // therefore reaches down to 264 + 53 = 317, and the picture must be taller than that.
        using var p = Ink.Thick(sk.Snapshot(), 66);
        Ink.Shadow(c, p, 9, 5, 0.32f, 40);
        // The white stroke goes under the coloured digit, which covers its inner half and leaves
        // the outer 20 px as the sticker edge.
        Ink.Stroke(c, p, SKColors.White, 40);
        Ink.Shape(c, p, col, 12, 0, 0.55f);
    }
}
