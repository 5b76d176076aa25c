/*
 * Paints the pictures for photo mode and the settings menu as vector shapes on a Skia canvas.
 * PhotoSprites registers these painters under sprite names and sizes. The icon painters share one
 * signature (canvas, centre, radius, colour), so they can be handed to UiArt.RoundButton, and they
 * lay their shapes out in multiples of the radius. The other painters take the sprite's width and
 * height and mix these with fixed pixel margins, so a new sprite size needs its margins checked.
 * Nothing is kept between calls, and y grows downwards.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>Photo mode and the settings menu: the camera and its buttons, the picture frame, the menu's icons.</summary>
internal static class PhotoArt
{
    /// <summary>
    /// Builds the silhouette only; the caller owns the returned path and disposes it. The hump runs
    /// from cy - 0.64r to cy - 0.30r and the body starts at cy - 0.42r, so they overlap by 0.12r
    /// and the union leaves no gap.
    /// </summary>
    static SKPath CameraPath(float cx, float cy, float r)
    {
        using var body = Ink.RoundRect(cx - r * 0.78f, cy - r * 0.42f, r * 1.56f, r * 1.0f, r * 0.2f);
        using var hump = Ink.RoundRect(cx - r * 0.34f, cy - r * 0.64f, r * 0.68f, r * 0.34f, r * 0.1f);
        using var lens = Ink.Circle(cx, cy + r * 0.08f, r * 0.3f);
        using var shape = Ink.Union(body, hump);
        return Ink.Minus(shape, lens);
    }

    public static void CameraIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var cam = CameraPath(cx, cy, r);
        UiArt.Icon(c, cam, col);
        // The glass has radius 0.2r inside a lens hole of 0.3r, so a ring 0.1r wide stays open and
        // shows the button behind. Both share the centre cy + 0.08r and must move together.
        using var glass = Ink.Circle(cx, cy + r * 0.08f, r * 0.2f);
        Ink.Radial(c, glass, cx - r * 0.06f, cy, r * 0.3f, Ink.Hex(0xBFEFFF), Ink.Hex(0x3A7BD5));
        Ink.Line(c, glass, Ink.LineOf(col), 3);
        using var flash = Ink.Circle(cx + r * 0.56f, cy - r * 0.26f, r * 0.07f);
        Ink.Fill(c, flash, Pal.Yellow);
    }

    /// <summary>The shutter: a big round button with a camera and a ring of light around its face.</summary>
    public static void Shutter(SKCanvas c, float w, float h)
    {
        // The button goes down first because the ring of light lies on its face. At a width of 240
        // the ring is centred on (120, 114) with radius 95, slightly above the sprite's middle.
        UiArt.RoundButton(c, w, h, Pal.Pink, CameraIcon);
        float r = w / 2 - 16, cx = w / 2, cy = r + 10;
        using var ring = Ink.Circle(cx, cy, r - 9);
        Ink.Stroke(c, ring, Ink.A(SKColors.White, 0.65f), 5);
    }

    public static void SaveIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var sk = new SKPathBuilder();
        sk.MoveTo(cx, cy - r * 0.62f); sk.LineTo(cx, cy + r * 0.12f);
        sk.MoveTo(cx - r * 0.34f, cy - r * 0.2f); sk.LineTo(cx, cy + r * 0.16f); sk.LineTo(cx + r * 0.34f, cy - r * 0.2f);
        // Thick turns the open lines into a filled shape, which Union needs. The arrow's tip at cy
        // + 0.16r stays 0.4r above the tray's floor line at cy + 0.56r, so the two strokes don't
        // merge there.
        using var arrow = Ink.Thick(sk.Snapshot(), r * 0.26f);
        using var tray = new SKPathBuilder();
        tray.MoveTo(cx - r * 0.62f, cy + r * 0.12f); tray.LineTo(cx - r * 0.62f, cy + r * 0.56f);
        tray.LineTo(cx + r * 0.62f, cy + r * 0.56f); tray.LineTo(cx + r * 0.62f, cy + r * 0.12f);
        using var box = Ink.Thick(tray.Snapshot(), r * 0.22f);
        using var all = Ink.Union(arrow, box);
        UiArt.Icon(c, all, col);
    }

    public static void ShareIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        var a = (x: cx + r * 0.42f, y: cy - r * 0.44f);
        var b = (x: cx - r * 0.44f, y: cy);
        var d = (x: cx + r * 0.42f, y: cy + r * 0.44f);
        using var sk = new SKPathBuilder();
        sk.MoveTo(a.x, a.y); sk.LineTo(b.x, b.y); sk.LineTo(d.x, d.y);
        // The links are one bent line through the left node. Joining them with the three circles
        // before drawing gives a single outline, with no seams where a link enters a node.
        using var links = Ink.Thick(sk.Snapshot(), r * 0.16f);
        using var n1 = Ink.Circle(a.x, a.y, r * 0.24f);
        using var n2 = Ink.Circle(b.x, b.y, r * 0.24f);
        using var n3 = Ink.Circle(d.x, d.y, r * 0.24f);
        using var all = Ink.Union(links, n1, n2, n3);
        UiArt.Icon(c, all, col);
    }

    public static void HomeIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var roof = Ink.Rounded(Ink.Poly(cx, cy - r * 0.7f, cx + r * 0.72f, cy - r * 0.02f, cx - r * 0.72f, cy - r * 0.02f), r * 0.1f);
        using var walls = Ink.RoundRect(cx - r * 0.5f, cy - r * 0.18f, r * 1.0f, r * 0.78f, r * 0.1f);
        // The door ends at 0.14r + 0.46r = 0.6r below the centre, exactly where the walls end
        // (-0.18r + 0.78r). The cut therefore reaches the bottom edge; change one height and the
        // other must follow.
        using var door = Ink.RoundRect(cx - r * 0.15f, cy + r * 0.14f, r * 0.3f, r * 0.46f, r * 0.12f);
        using var house = Ink.Union(roof, walls);
        using var shape = Ink.Minus(house, door);
        UiArt.Icon(c, shape, col);
    }

    public static void MapIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // Four x positions bound three panels. The corners alternate between the full height and a
        // dip of 0.14r, which gives the folded zigzag, and the fold lines below start and stop
        // just inside those same corners.
        float x0 = cx - r * 0.66f, x1 = cx - r * 0.22f, x2 = cx + r * 0.22f, x3 = cx + r * 0.66f;
        float top = cy - r * 0.56f, bottom = cy + r * 0.56f, dip = r * 0.14f;
        using var sheet = Ink.Rounded(Ink.Poly(x0, top + dip, x1, top, x2, top + dip, x3, top, x3, bottom - dip, x2, bottom,
            x1, bottom - dip, x0, bottom), r * 0.06f);
        UiArt.Icon(c, sheet, col);
        using var folds = new SKPathBuilder();
        folds.MoveTo(x1, top + r * 0.06f); folds.LineTo(x1, bottom - dip - r * 0.04f);
        folds.MoveTo(x2, top + dip + r * 0.04f); folds.LineTo(x2, bottom - r * 0.06f);
        using (var f = folds.Snapshot()) Ink.Stroke(c, f, Ink.A(Ink.LineOf(col), 0.55f), 3.5f);
        using var pin = Ink.Circle(cx + r * 0.02f, cy - r * 0.02f, r * 0.13f);
        Ink.Fill(c, pin, Pal.Red);
        Ink.Line(c, pin, Ink.LineOf(Pal.Red), 2.5f);
    }

    public static void HeartIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // Each lobe has radius 0.34r but sits only 0.3r from the middle, so the two overlap and
        // leave no slit. The heart has its own red fill, so it repeats the steps of an icon here:
        // drop, fill, gloss, then the outline on top.
        using var left = Ink.Circle(cx - r * 0.3f, cy - r * 0.16f, r * 0.34f);
        using var right = Ink.Circle(cx + r * 0.3f, cy - r * 0.16f, r * 0.34f);
        using var tip = Ink.Poly(cx - r * 0.62f, cy - r * 0.06f, cx + r * 0.62f, cy - r * 0.06f, cx, cy + r * 0.62f);
        using var heart = Ink.Rounded(Ink.Union(left, right, tip), r * 0.08f);
        using (var drop = Ink.Moved(heart, 0, 4)) Ink.Fill(c, drop, Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Grad(c, heart, Ink.Light(Pal.Red, 0.35f), Pal.Red);
        Ink.Gloss(c, heart, 0.5f);
        Ink.Line(c, heart, Ink.LineOf(col), 4.5f);
    }

    /// <summary>The preview's frame: a thick white photo border with a soft shadow; the picture goes inside the border (nine-sliced).</summary>
    public static void Frame(SKCanvas c, float w, float h)
    {
        using var outer = Ink.RoundRect(10, 8, w - 20, h - 28, 30);
        Ink.Shadow(c, outer, 10, 5, 0.35f, 10);
        Ink.Grad(c, outer, SKColors.White, Ink.Hex(0xEEF2FA));
        Ink.Line(c, outer, Ink.Hex(0x9FB4D8), 5);
        // At 256 by 256 the hole starts 42 from the sides, 38 from the top and 54 from the bottom.
        // With its corner radius of 10 the furthest corner ends at 64, so the slice borders must
        // not be smaller or the corners would stretch.
        using var hole = Ink.RoundRect(42, 38, w - 84, h - 92, 10);
        Ink.Fill(c, hole, Ink.Hex(0xDCE6F5));
        Ink.Line(c, hole, Ink.Hex(0xB9C8E2), 3);
    }

    /// <summary>A strip of sticky tape holding the picture up.</summary>
    public static void Tape(SKCanvas c, float w, float h)
    {
        // The 8 pixel margin leaves room for the turn: at 128 by 56 the turned corners reach about
        // 24 pixels from the middle, within the 28 available.
        using var tape = Ink.Turned(Ink.RoundRect(8, 8, w - 16, h - 16, 6), -4, w / 2, h / 2);
        Ink.Fill(c, tape, Ink.A(Pal.Yellow, 0.8f));
        Ink.Line(c, tape, Ink.A(Ink.Dark(Pal.Yellow, 0.3f), 0.7f), 2.5f);
    }

    /// <summary>The zoom hint: a tall pill with a plus above, a minus below and a double arrow between (drag up and down).</summary>
    public static void ZoomBar(SKCanvas c, float w, float h)
    {
        using var pill = Ink.RoundRect(14, 10, w - 28, h - 28, (w - 28) / 2);
        Ink.Shadow(c, pill, 6, 3, 0.25f, 8);
        Ink.Fill(c, pill, Ink.A(SKColors.White, 0.82f));
        Ink.Line(c, pill, Ink.A(Pal.Blue, 0.9f), 6);
        float cx = w / 2, r = (w - 28) * 0.3f;
        using var plus = new SKPathBuilder();
        plus.MoveTo(cx - r, 10 + w * 0.45f); plus.LineTo(cx + r, 10 + w * 0.45f);
        plus.MoveTo(cx, 10 + w * 0.45f - r); plus.LineTo(cx, 10 + w * 0.45f + r);
        using (var p = Ink.Thick(plus.Snapshot(), r * 0.55f)) UiArt.Icon(c, p, Pal.Blue);
        // The plus is placed from the top and the minus from the bottom, with the arrow filling
        // what is left. At 140 by 440 the plus is at 73, the minus at 363 and the arrow runs from
        // 143 to 293. Its length is h - 38 - 1.8w, so a much shorter bar would turn it inside out.
        float by = h - 28 - w * 0.35f;
        using (var minus = Ink.Thick(Ink.Line(cx - r, by, cx + r, by), r * 0.55f)) UiArt.Icon(c, minus, Pal.Blue);
        float top = 10 + w * 0.95f, bottom = by - w * 0.5f, a = r * 0.8f;
        using var arrow = new SKPathBuilder();
        arrow.MoveTo(cx, top); arrow.LineTo(cx, bottom);
        arrow.MoveTo(cx - a, top + a); arrow.LineTo(cx, top); arrow.LineTo(cx + a, top + a);
        arrow.MoveTo(cx - a, bottom - a); arrow.LineTo(cx, bottom); arrow.LineTo(cx + a, bottom - a);
        using var arrows = Ink.Thick(arrow.Snapshot(), r * 0.32f);
        Ink.Fill(c, arrows, Ink.A(Pal.Blue, 0.75f));
    }

    /// <summary>A dark translucent pill behind a line of text (nine-sliced).</summary>
    public static void NotePill(SKCanvas c, float w, float h)
    {
        // At a height of 80 the round ends have radius 34 and finish 40 pixels in, which is just
        // the slice border PhotoSprites gives this sprite.
        using var pill = Ink.RoundRect(6, 6, w - 12, h - 12, (h - 12) / 2);
        Ink.Fill(c, pill, Ink.A(Ink.Hex(0x22305A), 0.82f));
        Ink.Line(c, pill, Ink.A(SKColors.White, 0.7f), 4);
    }
}
