/*
 * Paints the large pictures behind and under the action, with each public method drawing one of
 * them on a canvas of w by h units. Every picture is built back to front, so moving a step changes
 * what is hidden. Vertical, Wave and Tree are private helpers, while Ink supplies the paths,
 * paints and outlines. Positions mix fractions of w and h with fixed numbers, so most pictures do
 * not simply scale when the size changes. Random scatter comes from an Ink.Dice with a fixed seed,
 * created anew in each call, so the same size gives the same layout.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>Backdrops and ground: sky, clouds, hills, the hangar, the map, the runway and grass.</summary>
internal static class SceneryArt
{
    /// <summary>
    /// The gradient runs from the top to the bottom of r. Without stops the colours are spread
    /// evenly; with them, there must be one stop per colour, rising from 0 to 1.
    /// </summary>
    static void Vertical(SKCanvas c, SKRect r, SKColor[] cols, float[]? stops = null)
    {
        using var paint = Ink.FillPaint(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), cols, stops, SKShaderTileMode.Clamp);
        c.DrawRect(r, paint);
    }

    public static void Sky(SKCanvas c, float w, float h)
    {
        // The middle colour sits at 55 percent of the height, so the palest blue gathers near the
        // bottom.
        Vertical(c, new SKRect(0, 0, w, h), new[] { Ink.Hex(0x3FB2FF), Ink.Hex(0x8AD6FF), Ink.Hex(0xE2F7FF) }, new[] { 0f, 0.55f, 1f });
        float sx = w * 0.82f, sy = h * 0.17f;
        using (var rays = new SKPathBuilder())
        {
            for (int i = 0; i < 12; i++)
            {
                // Twelve wedges start 30 degrees apart and are 12 degrees wide, leaving gaps of 18
                // degrees. Their tips meet at the sun's centre.
                float a0 = i * 30 * MathF.PI / 180, a1 = a0 + 12 * MathF.PI / 180;
                rays.MoveTo(sx, sy);
                rays.LineTo(sx + 1400 * MathF.Cos(a0), sy + 1400 * MathF.Sin(a0));
                rays.LineTo(sx + 1400 * MathF.Cos(a1), sy + 1400 * MathF.Sin(a1));
                rays.Close();
            }
            Ink.Fill(c, rays.Snapshot(), Ink.A(SKColors.White, 0.07f));
        }
        // The glow and the disc come after the rays, so the disc hides the point where the wedges
        // meet.
        Ink.Glow(c, sx, sy, 380, Ink.Hex(0xFFF6C0), 0.75f);
        using var sun = Ink.Circle(sx, sy, 92);
        // The bright centre is shifted 25 up and left, about 35 units in all. The far rim is then
        // some 127 units away, just inside the radius of 130, so nearly the whole gradient shows
        // on the disc.
        Ink.Radial(c, sun, sx - 25, sy - 25, 130, Ink.Hex(0xFFFBE0), Ink.Hex(0xFFE066));
    }

    public static void Cloud(SKCanvas c, float w, float h)
    {
        // The cloud is designed in a 420 by 240 box and scaled evenly by the tighter side, then
        // centred. A canvas of 840 by 240 gives s = 1, ox = 210 and oy = 0.
        float s = Math.Min(w / 420f, h / 240f);
        float ox = (w - 420 * s) / 2, oy = (h - 240 * s) / 2;
        // Five circles make the fluffy top, and the wide rounded bar fills the dips between them
        // along the base. The union gives a single outline.
        using var raw = Ink.Union(
            Ink.Puff(110, 140, 66, 205, 104, 86, 300, 128, 70, 352, 162, 44, 70, 174, 40),
            Ink.RoundRect(52, 150, 330, 62, 31));
        // Points are scaled first and shifted afterwards, so ox and oy are in canvas units.
        var m = SKMatrix.CreateScaleTranslation(s, s, ox, oy);
        using var p = new SKPath(raw);
        p.Transform(m);
        Ink.Grad(c, p, SKColors.White, Ink.Hex(0xE3F2FF));
        // The shade depth and line width are multiplied by s as well, which keeps their
        // proportions at every size.
        Ink.Shade(c, p, Ink.A(Ink.Hex(0xBCDCF6), 0.85f), 20 * s);
        Ink.Line(c, p, Ink.Hex(0x93C6EE), 6 * s);
    }

    static SKPath Wave(float w, float h, float baseY, float a1, float l1, float a2, float l2, float phase)
    {
        using var p = new SKPathBuilder();
        // The sides and bottom lie 20 units off the canvas, so when the wave is outlined only its
        // crest line is visible.
        p.MoveTo(-20, h + 20);
        // Sums two sines sampled every 8 units. The l values divide x and are not wavelengths: 260
        // repeats about every 1634 units. The second phase is scaled by 2.3 so the two sines do
        // not start in step.
        for (float x = -20; x <= w + 20; x += 8)
            p.LineTo(x, baseY + a1 * MathF.Sin(x / l1 + phase) + a2 * MathF.Sin(x / l2 + phase * 2.3f));
        p.LineTo(w + 20, h + 20);
        p.Close();
        return p.Snapshot();
    }

    static void Tree(SKCanvas c, float x, float y, float r)
    {
        // The point (x, y) lies inside the crown, not at the foot. The trunk ends 0.7r below y,
        // about 31 units for r = 44, and the crown reaches 1.25r above it.
        using var trunk = Ink.RoundRect(x - r * 0.18f, y - r * 0.2f, r * 0.36f, r * 0.9f, r * 0.1f);
        Ink.Flat(c, trunk, Ink.Hex(0xB9793F), r * 0.1f);
        // The crown is painted over the top of the trunk, so the two look joined.
        using var top = Ink.Puff(x, y - r * 0.55f, r * 0.7f, x - r * 0.5f, y - r * 0.2f, r * 0.5f, x + r * 0.5f, y - r * 0.2f, r * 0.5f);
        var col = Ink.Hex(0x3FB552);
        Ink.Grad(c, top, Ink.Light(col, 0.3f), Ink.Dark(col, 0.1f));
        Ink.Gloss(c, top, 0.3f, spot: false);
        Ink.Line(c, top, Ink.LineOf(col), r * 0.1f);
    }

    public static void Hills(SKCanvas c, float w, float h)
    {
        using var back = Wave(w, h, h * 0.36f, 46, 260, 22, 97, 0.4f);
        Ink.Grad(c, back, Ink.Hex(0xA4EA8C), Ink.Hex(0x78CF68));
        Ink.Line(c, back, Ink.A(Ink.LineOf(Ink.Hex(0x78CF68)), 0.6f), 7);
        for (int i = 0; i < 7; i++)
        {
            // Repeats the formula of the back wave so the trees follow its crest; 0.92 is the
            // phase 0.4 times 2.3. Change these numbers together with the Wave call above. The
            // extra 20 plants the trees a little below the line.
            float x = 120 + i * 280, y = h * 0.36f + 46 * MathF.Sin(x / 260 + 0.4f) + 22 * MathF.Sin(x / 97 + 0.92f) + 20;
            // The sizes cycle through 34, 42 and 50.
            Tree(c, x, y, 34 + (i % 3) * 8);
        }
        // Drawn after the trees, so the near hill covers whatever reaches down behind it.
        using var front = Wave(w, h, h * 0.62f, 52, 330, 18, 140, 2.1f);
        Ink.Grad(c, front, Ink.Light(Pal.Green, 0.15f), Ink.Dark(Pal.Green, 0.15f));
        Ink.Gloss(c, front, 0.18f, spot: false);
        Ink.Line(c, front, Ink.LineOf(Pal.Green), 8);
        var dice = new Ink.Dice(7);
        var flowers = new[] { SKColors.White, Pal.Yellow, Pal.Pink };
        for (int i = 0; i < 40; i++)
        {
            // The front crest dips at most 70 below 0.62 of the height, so flowers starting at
            // 0.75 stay on the near hill once h is about 540 or more.
            float x = dice.Range(20, w - 20), y = dice.Range(h * 0.75f, h - 20);
            using var f = Ink.Star(x, y, 9, 5, 5, 2);
            Ink.Fill(c, f, flowers[i % 3]);
            Ink.Fill(c, Ink.Circle(x, y, 3), Pal.Orange);
        }
    }

    public static void Hangar(SKCanvas c, float w, float h)
    {
        // Wall and floor meet here; the doors, skirting and floor lines take their position from
        // it.
        float floorY = h * 0.74f;
        Vertical(c, new SKRect(0, 0, w, floorY), new[] { Ink.Hex(0x86B2E0), Ink.Hex(0xBCD6F0) });
        using (var seams = new SKPathBuilder())
        {
            // The seams start at 110 because the roof band, painted later down to 120, hides their
            // upper ends.
            for (float x = 30; x < w; x += 64) { seams.MoveTo(x, 110); seams.LineTo(x, floorY); }
            Ink.Stroke(c, seams.Snapshot(), Ink.A(Ink.Hex(0x5E86B5), 0.25f), 4);
        }
        // windows
        for (int i = 0; i < 4; i++)
        {
            // Four windows of 240 at a spacing of 440 span 1560 units, so starting 780 left of the
            // middle centres the row.
            float x = w / 2 - 780 + i * 440, y = 150;
            using var frame = Ink.RoundRect(x, y, 240, 190, 22);
            Ink.Fill(c, frame, Ink.Hex(0x49618A));
            using var pane = Ink.RoundRect(x + 14, y + 14, 212, 162, 12);
            Ink.Glass(c, pane, 5, Ink.Hex(0x9FE2FF));
            // The bars cross at the middle of the 240 by 190 frame and come after the glass so
            // that they lie over its shine.
            Ink.Stroke(c, Ink.Line(x + 120, y + 14, x + 120, y + 176), Ink.Hex(0x49618A), 10);
            Ink.Stroke(c, Ink.Line(x + 14, y + 95, x + 226, y + 95), Ink.Hex(0x49618A), 10);
        }
        // doors
        float dx = w / 2 - 380, dw = 760, dy = 400;
        // The door runs 10 units below the floor line. The skirting and floor painted later cover
        // that part, along with its rounded lower corners.
        using (var door = Ink.RoundRect(dx, dy, dw, floorY - dy + 10, 18))
        {
            Ink.Grad(c, door, Ink.Hex(0xF2A54A), Ink.Hex(0xE07F2B));
            using var slats = new SKPathBuilder();
            for (float y = dy + 40; y < floorY; y += 46) { slats.MoveTo(dx + 16, y); slats.LineTo(dx + dw - 16, y); }
            Ink.Stroke(c, slats.Snapshot(), Ink.A(Ink.Hex(0xA55418), 0.45f), 5);
            Ink.Stroke(c, Ink.Line(w / 2, dy + 8, w / 2, floorY), Ink.Hex(0xA55418), 8);
            Ink.Line(c, door, Ink.LineOf(Pal.Orange), 10);
        }
        // pegboards with tool silhouettes
        foreach (float bx in new[] { 90f, w - 90 - 380 })
        {
            using var board = Ink.RoundRect(bx, 420, 380, 250, 18);
            Ink.Flat(c, board, Ink.Hex(0xE8C48E), 8);
            using var holes = new SKPathBuilder();
            // Eight rows of twelve holes are gathered in one path and filled in one go.
            for (float y = 445; y < 660; y += 30)
                for (float x = bx + 25; x < bx + 370; x += 30) holes.AddCircle(x, y, 3.5f);
            Ink.Fill(c, holes.Snapshot(), Ink.A(Ink.Hex(0x8D6331), 0.5f));
            var sil = Ink.A(Ink.Hex(0x5B6F92), 0.85f);
            // Silhouette x positions are relative to bx, so both boards show the same tools; their
            // heights are fixed, like those of the boards.
            Ink.Fill(c, Ink.RoundRect(bx + 50, 460, 26, 170, 10), sil);
            Ink.Fill(c, Ink.RoundRect(bx + 26, 452, 74, 40, 10), sil);
            Ink.Fill(c, Ink.RoundRect(bx + 150, 470, 22, 160, 10), sil);
            Ink.Fill(c, Ink.RoundRect(bx + 142, 570, 38, 70, 14), sil);
            Ink.Fill(c, Ink.Thick(Ink.Line(bx + 250, 470, bx + 330, 620), 26), sil);
        }
        // skirting with hazard stripes
        var skirt = new SKRect(0, floorY - 34, w, floorY);
        using (var yellow = Ink.FillPaint(Pal.Yellow)) c.DrawRect(skirt, yellow);
        c.Save();
        // The slanted stripes start and end outside the skirting, so the clip trims them at the
        // canvas sides.
        c.ClipRect(skirt);
        using (var stripes = new SKPathBuilder())
        {
            // Each stripe leans 34 units over a height of 34, which is 45 degrees. Stripes about
            // 32 wide repeat every 64, so dark and yellow are nearly equal.
            for (float x = -40; x < w + 40; x += 64) stripes.AddPoly(new[] { new SKPoint(x, floorY), new SKPoint(x + 32, floorY), new SKPoint(x + 66, floorY - 34), new SKPoint(x + 34, floorY - 34) });
            Ink.Fill(c, stripes.Snapshot(), Ink.Hex(0x3A3450));
        }
        c.Restore();
        // floor
        Vertical(c, new SKRect(0, floorY, w, h), new[] { Ink.Hex(0x9AA8C0), Ink.Hex(0x7382A0) });
        using (var lines = new SKPathBuilder())
        {
            for (float y = floorY + 60; y < h; y += 90) { lines.MoveTo(0, y); lines.LineTo(w, y); }
            // Seventeen lines fan out from 110 apart at the wall to 260 apart at the bottom edge,
            // which makes the floor seem to recede.
            for (int i = -8; i <= 8; i++) { lines.MoveTo(w / 2 + i * 110, floorY); lines.LineTo(w / 2 + i * 260, h); }
            Ink.Stroke(c, lines.Snapshot(), Ink.A(Ink.Hex(0x55627E), 0.35f), 3);
        }
        Ink.Stroke(c, Ink.Line(0, floorY + 2, w, floorY + 2), Ink.Hex(0x3A3450), 6);
        // roof truss
        Vertical(c, new SKRect(0, 0, w, 120), new[] { Ink.Hex(0x4C5F86), Ink.Hex(0x5D74A0) });
        using (var truss = new SKPathBuilder())
        {
            truss.MoveTo(0, 22); truss.LineTo(w, 22);
            truss.MoveTo(0, 104); truss.LineTo(w, 104);
            // Each step of 120 adds a rise and a fall between the rails at 104 and 22, and the
            // last one may run past the right edge.
            for (float x = 0; x < w; x += 120) { truss.MoveTo(x, 104); truss.LineTo(x + 60, 22); truss.LineTo(x + 120, 104); }
            // The same path is stroked twice, 18 wide and then 10, leaving a dark border of 4 on
            // each side of the yellow.
            Ink.Stroke(c, truss.Snapshot(), Ink.LineOf(Pal.Yellow), 18);
            Ink.Stroke(c, truss.Snapshot(), Pal.Yellow, 10);
        }
        // lamps
        foreach (float lx in new[] { w / 2 - 440, w / 2, w / 2 + 440 })
        {
            // The glow comes first so that it lights the wall and truss but stays behind the cord,
            // bulb and shade.
            Ink.Glow(c, lx, 200, 300, Ink.Hex(0xFFF1B0), 0.45f);
            Ink.Stroke(c, Ink.Line(lx, 104, lx, 160), Ink.Hex(0x3A3450), 6);
            using var shade = new SKPathBuilder();
            shade.MoveTo(lx - 60, 210);
            shade.QuadTo(lx - 56, 150, lx, 150);
            shade.QuadTo(lx + 56, 150, lx + 60, 210);
            shade.Close();
            using var bulb = Ink.Oval(lx, 212, 30, 16);
            Ink.Fill(c, bulb, Ink.Hex(0xFFF8D8));
            // Painted over the bulb, so only the part below the shade's lower edge at 210 shows.
            // The zero turns off the drop shadow.
            Ink.Shape(c, shade.Snapshot(), Pal.Green, 6, 0, 0.5f);
        }
    }

    /// <summary>
    /// The lake, mountains, road and trees use fixed coordinates; w and h affect only the
    /// background and the random scatter.
    /// </summary>
    public static void Map(SKCanvas c, float w, float h)
    {
        Vertical(c, new SKRect(0, 0, w, h), new[] { Ink.Hex(0x9BE685), Ink.Hex(0x66C95B) });
        var dice = new Ink.Dice(11);
        for (int i = 0; i < 26; i++)
        {
            // The arguments are evaluated left to right, using four numbers per patch. The flowers
            // below draw from the same sequence, so changing the number of patches also moves
            // them.
            using var patch = Ink.Oval(dice.Range(0, w), dice.Range(0, h), dice.Range(80, 200), dice.Range(40, 90));
            Ink.Fill(c, patch, Ink.A(Ink.Hex(0xC4F2A8), 0.3f));
        }
        var cols = new[] { SKColors.White, Pal.Yellow, Pal.Pink, Pal.Orange };
        for (int i = 0; i < 70; i++)
        {
            float x = dice.Range(10, w - 10), y = dice.Range(10, h - 10);
            using var f = Ink.Star(x, y, 9, 5, 5, 2);
            Ink.Fill(c, f, Ink.A(cols[i % 4], 0.9f));
        }
        // lake
        using (var lake = Ink.Puff(250, 880, 150, 420, 900, 120, 330, 960, 110, 150, 960, 90))
        {
            // A copy enlarged by 6 and 8 percent goes under the lake, and its visible rim forms
            // the beach.
            Ink.Fill(c, Ink.Scaled(lake, 1.06f, 1.08f, 290, 910), Ink.Hex(0xF0DDA6));
            Ink.Grad(c, lake, Ink.Hex(0x7FD6FF), Ink.Hex(0x3C9EF0));
            foreach (var (x, y) in new[] { (220f, 860f), (380f, 910f), (290f, 960f) })
                Ink.Stroke(c, Ink.Line(x - 30, y, x + 30, y), Ink.A(SKColors.White, 0.7f), 7);
            Ink.Line(c, lake, Ink.Hex(0x2D79C4), 7);
        }
        // mountains in the far corner
        using (var mts = Ink.Rounded(Ink.Poly(1380, 150, 1540, -10, 1660, 110, 1760, 10, 1960, 190, 1960, 210, 1380, 210), 30))
        {
            Ink.Grad(c, mts, Ink.Hex(0xB9C8E8), Ink.Hex(0x8FA3CE));
            Ink.Line(c, mts, Ink.Hex(0x5B6E9E), 7);
            // Intersecting the snow circles with the mountains keeps the white inside their
            // silhouette.
            using var caps = Ink.Both(mts, Ink.Union(Ink.Circle(1540, -10, 70), Ink.Circle(1760, 10, 60)));
            Ink.Fill(c, caps, Ink.A(SKColors.White, 0.9f));
            // Outlined a second time because the snow covers the inner half of the first line.
            Ink.Line(c, mts, Ink.Hex(0x5B6E9E), 7);
        }
        // These puffs overlap the mountains' flat base at y 210 and hide it.
        using (var foothills = Ink.Puff(1400, 214, 50, 1480, 222, 56, 1570, 214, 48, 1660, 224, 58, 1760, 216, 52, 1860, 222, 60, 1950, 214, 50))
        {
            var g = Ink.Hex(0x7FD66C);
            Ink.Grad(c, foothills, Ink.Light(g, 0.2f), g);
            Ink.Line(c, foothills, Ink.LineOf(g), 6);
        }
        // the path between the stops
        var nodes = new[] { new SKPoint(260, 600), new SKPoint(720, 340), new SKPoint(1200, 660), new SKPoint(1660, 380) };
        using var road = new SKPathBuilder();
        road.MoveTo(nodes[0]);
        // Each cubic starts where the last one ended. The literal pairs are control points that
        // shape the bend, and the road passes only through the nodes.
        road.CubicTo(400, 380, 560, 300, nodes[1].X, nodes[1].Y);
        road.CubicTo(900, 380, 980, 700, nodes[2].X, nodes[2].Y);
        road.CubicTo(1400, 620, 1460, 340, nodes[3].X, nodes[3].Y);
        // Three strokes of one path, 100, 84 and 68 wide, leave nested borders of 8 on each side.
        // The widest must come first.
        Ink.Stroke(c, road.Snapshot(), Ink.A(Ink.Hex(0x2F7A2F), 0.35f), 100);
        Ink.Stroke(c, road.Snapshot(), Ink.Hex(0xB98E54), 84);
        Ink.Stroke(c, road.Snapshot(), Ink.Hex(0xF2D49A), 68);
        using (var dash = Ink.StrokePaint(Ink.A(SKColors.White, 0.85f), 10))
        {
            // Dashes are 26 on and 30 off, but the round caps add 5 at both ends, so they look
            // about 36 long with gaps of 20.
            dash.PathEffect = SKPathEffect.CreateDash(new[] { 26f, 30f }, 0);
            c.DrawPath(road.Snapshot(), dash);
        }
        foreach (var n in nodes)
        {
            // The pads come after the road and cover it at each stop. Their centres lie 30 below
            // the node.
            using var pad = Ink.Oval(n.X, n.Y + 30, 120, 60);
            Ink.Shadow(c, pad, 6, 4, 0.2f);
            Ink.Grad(c, pad, Ink.Hex(0xFBE3B0), Ink.Hex(0xE9C07C));
            Ink.Line(c, pad, Ink.Hex(0xB98E54), 7);
        }
        // trees and flowers away from the road
        var spots = new[] { (90f, 180f), (200f, 110f), (420f, 170f), (980f, 150f), (1090f, 230f), (1020f, 420f), (560f, 640f),
            (640f, 880f), (860f, 960f), (1420f, 900f), (1560f, 820f), (1780f, 700f), (1840f, 920f), (1300f, 300f), (90f, 420f), (1700f, 560f) };
        foreach (var (x, y) in spots) Tree(c, x, y, 44);
    }

    public static void Runway(SKCanvas c, float w, float h)
    {
        // The sides extend 10 past the canvas so that no end of the strip shows. The 40 units left
        // free above give the edge lights' glow, 22 in radius, room to fade.
        var band = new SKRect(-10, 40, w + 10, h - 20);
        using (var shadow = Ink.FillPaint(Ink.A(Ink.Hex(0x1A1030), 0.25f)))
        {
            // The blurred shadow reaches 12 units lower than the band drawn over it, so it shows
            // along the lower edge.
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawRect(new SKRect(-10, 48, w + 10, h - 8), shadow);
        }
        Vertical(c, band, new[] { Ink.Hex(0x6B7590), Ink.Hex(0x4E5670) });
        using (var edges = new SKPathBuilder())
        {
            // Only the long edges are stroked, as two separate segments, because the strip carries
            // on past both sides.
            edges.MoveTo(-10, band.Top); edges.LineTo(w + 10, band.Top);
            edges.MoveTo(-10, band.Bottom); edges.LineTo(w + 10, band.Bottom);
            Ink.Stroke(c, edges.Snapshot(), Ink.Hex(0x2E3146), 8);
        }
        Ink.Stroke(c, Ink.Line(-10, band.Top + 22, w + 10, band.Top + 22), Ink.Hex(0xF3F5FA), 8);
        Ink.Stroke(c, Ink.Line(-10, band.Bottom - 22, w + 10, band.Bottom - 22), Ink.Hex(0xF3F5FA), 8);
        float mid = (band.Top + band.Bottom) / 2;
        // Dashes of 100 with gaps of 60 repeat every 160 units. The lights below have the same
        // spacing and start at 80, the middle of the first dash.
        for (float x = 30; x < w; x += 160)
        {
            using var dash = Ink.RoundRect(x, mid - 8, 100, 16, 8);
            Ink.Fill(c, dash, Ink.Hex(0xFFFFFF));
        }
        for (float x = 80; x < w; x += 160)
            foreach (float y in new[] { band.Top, band.Bottom })
            {
                Ink.Glow(c, x, y, 22, Ink.Hex(0xFFE066), 0.8f);
                using var bulb = Ink.Circle(x, y, 8);
                Ink.Flat(c, bulb, Pal.Yellow, 3);
            }
    }

    public static void Grass(SKCanvas c, float w, float h)
    {
        const int blades = 32;
        float step = w / blades, soil = h * 0.5f;
        var heights = new float[blades];
        var dice = new Ink.Dice(3);
        // Heights are drawn before the blades are built, so that a blade repeated at the other
        // edge can reuse its number.
        for (int i = 0; i < blades; i++) heights[i] = dice.Range(28, 70);
        // The ground reaches from half the height to 1.5 times the height, and Grad spans those
        // bounds, so the darkest green lies below the canvas.
        var p = Ink.RoundRect(-40, soil, w + 80, h, 0);
        for (int i = -1; i <= blades; i++)
        {
            // Runs one blade beyond each side and wraps the index: -1 becomes 31 and 32 becomes 0.
            // Both edges thus show matching neighbours, and the strip can repeat sideways.
            int j = (i + blades) % blades;
            // The lean cycles through -6, 0 and 6. It depends on j, not i, so a wrapped blade
            // leans like its twin.
            float x = i * step + step / 2, bh = heights[j], lean = (j % 3 - 1) * 6f;
            // A base 1.5 steps wide makes neighbours overlap, and its corners 6 units below the
            // soil line let the union join it to the ground.
            using var blade = Ink.Rounded(Ink.Poly(x - step * 0.75f, soil + 6, x + lean, soil - bh, x + step * 0.75f, soil + 6), 9);
            p = Ink.Union(p, blade);
        }
        // Painting follows the union, so one gradient and one outline run over the whole turf with
        // no lines between blades.
        Ink.Grad(c, p, Ink.Hex(0x8FE46E), Ink.Hex(0x3FAE4B));
        using (var stripe = Ink.RoundRect(-10, h * 0.8f, w + 20, h, 0)) Ink.Fill(c, stripe, Ink.A(Ink.Hex(0x2E8B3E), 0.45f));
        Ink.Line(c, p, Ink.Hex(0x2A7A36), 6);
        // Disposed by hand because p is reassigned in the loop, which a using variable does not
        // allow.
        p.Dispose();
    }
}
