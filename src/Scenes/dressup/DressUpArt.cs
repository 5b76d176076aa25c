/*
 * Draws the dress-up pictures as vector art and hands each one to a caller-supplied delegate as a
 * name, a pixel size and a painting callback. AddAll covers the pilot, the garments and the grid
 * and category pictures, then calls AddJetLooks for the jet's paints, boosters and menu icons. One
 * painter serves a family of pictures, with colours and a kind enum telling them apart, and
 * Pictogram reuses the garment painters at icon scale. Many painters use fixed coordinates that
 * fit only the size registered with them, so size and painter must change together. The fields are
 * only read, and paint order is what makes parts overlap correctly.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// The pilot's wardrobe: the pilot to dress, caps, goggles, scarves, jackets and badges in several colours, the
/// category buttons, the grid tiles and the rewarded-video badge. Each garment is drawn at the size it is worn;
/// <see cref="PilotWardrobe"/> says where on the pilot it goes.
/// </summary>
internal static class DressUpArt
{
    /// <summary>
    /// Shared by the flap cap, the aviator goggles, the bomber jacket and the cap and goggles
    /// pictograms, so a change here recolours all of them together.
    /// </summary>
    static readonly SKColor Leather = Ink.Hex(0x9A5B34);
    static readonly SKColor Navy = Ink.Hex(0x33407A);
    static readonly SKColor Silver = Ink.Hex(0xD5DDEA);
    static readonly SKColor HairBrown = Ink.Hex(0x6B3F26);
    static readonly SKColor Denim = Ink.Hex(0x4C6FD1);
    /// <summary>
    /// Scarf repeats these by index modulo six across its fourteen bands, so red comes at bands 0,
    /// 6 and 12. As the first entry, red also gives the base cloth, the outline and the fringe.
    /// </summary>
    static readonly SKColor[] Rainbow = { Pal.Red, Pal.Orange, Pal.Yellow, Pal.Green, Pal.Blue, Pal.Purple };

    /// <summary>
    /// The names are the keys by which scenes look pictures up: the catalogue scene asks for
    /// "pilot_body", "dress_rug", "dress_tile" and "dress_tile_light" by string. A renamed entry
    /// still compiles here, so the code that uses the name must be changed with it.
    /// </summary>
    public static void AddAll(ArtKit.AddSprite add)
    {
        add("pilot_body", 600, 900, Pilot);
        add("dress_rug", 620, 160, Rug);
        add("dress_tile", 200, 200, Tile);
        add("dress_tile_light", 220, 220, TileLight);
        // RoundButton takes the icon as a callback that receives a centre, a radius and a colour,
        // so VideoIcon and the other icon painters must keep that parameter list.
        add("reward_video", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, VideoIcon));

        // The catalogue scene gives all garments of a category one place and one size on the
        // pilot. Caps therefore share 360 × 260 and keep the dome in about the same position; a
        // cap with other proportions would sit wrongly on the head.
        add("cap_leather", 360, 260, (c, w, h) => Cap(c, w, h, Leather, CapKind.Flaps));
        add("cap_baseball", 360, 260, (c, w, h) => Cap(c, w, h, Pal.Red, CapKind.Peak));
        add("cap_helmet", 360, 260, (c, w, h) => Cap(c, w, h, Pal.White, CapKind.Helmet));
        add("cap_beanie", 360, 260, (c, w, h) => Cap(c, w, h, Pal.Pink, CapKind.Bobble));
        add("cap_captain", 360, 260, (c, w, h) => Cap(c, w, h, Navy, CapKind.Captain));
        add("cap_gold", 360, 260, (c, w, h) => Cap(c, w, h, Pal.Gold, CapKind.Helmet));
        add("cap_baseball_blue", 360, 260, (c, w, h) => Cap(c, w, h, Pal.Blue, CapKind.Peak));
        add("cap_beanie_green", 360, 260, (c, w, h) => Cap(c, w, h, Pal.Green, CapKind.Bobble));

        // The first colour goes to the strap, rims and bridge, the second to the glass.
        add("goggles_aviator", 340, 140, (c, w, h) => Goggles(c, w, h, Leather, Ink.Hex(0x9BE7FF), LensKind.Round));
        add("goggles_blue", 340, 140, (c, w, h) => Goggles(c, w, h, Pal.Blue, Ink.Hex(0xBDEBFF), LensKind.Wide));
        add("goggles_heart", 340, 140, (c, w, h) => Goggles(c, w, h, Pal.Pink, Ink.Hex(0xFFC2DF), LensKind.Heart));
        add("goggles_star", 340, 140, (c, w, h) => Goggles(c, w, h, Pal.Yellow, Ink.Hex(0xFFF1A6), LensKind.Star));
        add("goggles_green", 340, 140, (c, w, h) => Goggles(c, w, h, Pal.Green, Ink.Hex(0xC9F7C0), LensKind.Round));
        add("goggles_sun", 340, 140, (c, w, h) => Goggles(c, w, h, Pal.Rubber, Ink.Hex(0x3C3F66), LensKind.Wide));
        add("goggles_purple", 340, 140, (c, w, h) => Goggles(c, w, h, Pal.Purple, Ink.Hex(0xE2D4FF), LensKind.Round));
        add("goggles_orange", 340, 140, (c, w, h) => Goggles(c, w, h, Pal.Orange, Ink.Hex(0xFFE1B8), LensKind.Wide));

        // The first colour is the cloth itself; a second or later one switches on the stripes, and
        // the flag switches on white dots.
        add("scarf_white", 320, 250, (c, w, h) => Scarf(c, w, h, new[] { Pal.White }, false));
        add("scarf_red", 320, 250, (c, w, h) => Scarf(c, w, h, new[] { Pal.Red }, false));
        add("scarf_stripes", 320, 250, (c, w, h) => Scarf(c, w, h, new[] { Pal.Blue, Pal.White }, false));
        add("scarf_green", 320, 250, (c, w, h) => Scarf(c, w, h, new[] { Pal.Green }, false));
        add("scarf_dots", 320, 250, (c, w, h) => Scarf(c, w, h, new[] { Pal.Yellow }, true));
        add("scarf_rainbow", 320, 250, (c, w, h) => Scarf(c, w, h, Rainbow, false));
        add("scarf_purple", 320, 250, (c, w, h) => Scarf(c, w, h, new[] { Pal.Purple }, false));
        add("scarf_orange_stripes", 320, 250, (c, w, h) => Scarf(c, w, h, new[] { Pal.Orange, Pal.White }, false));

        add("jacket_bomber", 460, 360, (c, w, h) => Jacket(c, w, h, Leather, Ink.Hex(0xF4E2C4)));
        add("jacket_orange", 460, 360, (c, w, h) => Jacket(c, w, h, Pal.Orange, Pal.White));
        add("jacket_blue", 460, 360, (c, w, h) => Jacket(c, w, h, Pal.Blue, Pal.Yellow));
        add("jacket_green", 460, 360, (c, w, h) => Jacket(c, w, h, Pal.Green, Pal.White));
        add("jacket_purple", 460, 360, (c, w, h) => Jacket(c, w, h, Pal.Purple, Pal.Pink));
        add("jacket_silver", 460, 360, (c, w, h) => Jacket(c, w, h, Silver, Pal.Blue));
        add("jacket_red", 460, 360, (c, w, h) => Jacket(c, w, h, Pal.Red, Pal.White));
        add("jacket_pink", 460, 360, (c, w, h) => Jacket(c, w, h, Pal.Pink, Pal.Purple));

        // The colour does not always fill the whole badge: Bolt and Plane put it on the sign over
        // a fixed disc, Rocket on the fins only, and Wings on the wings beside a blue disc.
        add("badge_wings", 120, 120, (c, w, h) => Badge(c, w, h, Pal.Gold, BadgeKind.Wings));
        add("badge_star", 120, 120, (c, w, h) => Badge(c, w, h, Pal.Gold, BadgeKind.Star));
        add("badge_heart", 120, 120, (c, w, h) => Badge(c, w, h, Pal.Pink, BadgeKind.Heart));
        add("badge_bolt", 120, 120, (c, w, h) => Badge(c, w, h, Pal.Yellow, BadgeKind.Bolt));
        add("badge_plane", 120, 120, (c, w, h) => Badge(c, w, h, Pal.Blue, BadgeKind.Plane));
        add("badge_rocket", 120, 120, (c, w, h) => Badge(c, w, h, Pal.Red, BadgeKind.Rocket));
        add("badge_heart_purple", 120, 120, (c, w, h) => Badge(c, w, h, Pal.Purple, BadgeKind.Heart));
        add("badge_star_silver", 120, 120, (c, w, h) => Badge(c, w, h, Silver, BadgeKind.Star));

        add("dress_cat_cap", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Red, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "cap")));
        add("dress_cat_goggles", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Blue, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "goggles")));
        add("dress_cat_scarf", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Green, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "scarf")));
        add("dress_cat_jacket", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "jacket")));
        // Pictogram has no case for "badge"; the word reaches its default branch, which draws the
        // gold star badge. A misspelt word in any of these entries would show that star too,
        // without an error.
        add("dress_cat_badge", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Purple, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "badge")));
        AddJetLooks(add);
    }

    /// <summary>The jet's looks for the dress-up on scene objects.</summary>
    static void AddJetLooks(ArtKit.AddSprite add)
    {
        add("jet_paint_red", 480, 200, (c, w, h) => AircraftArt.JetBodyPainted(c, w, h, Pal.Red, Pal.Yellow));
        add("jet_paint_green", 480, 200, (c, w, h) => AircraftArt.JetBodyPainted(c, w, h, Pal.Green, Pal.Orange));
        add("jet_paint_purple", 480, 200, (c, w, h) => AircraftArt.JetBodyPainted(c, w, h, Pal.Purple, Pal.Teal));
        add("booster_blue", 260, 100, (c, w, h) => Booster(c, w, h, Pal.Blue));
        add("booster_fire", 260, 100, (c, w, h) => Booster(c, w, h, Pal.Red));
        add("spray_can", 200, 260, SprayCan);
        add("paint_splat", 160, 160, Splat);
        add("dress_clear", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Ink.Hex(0x9A97B8), ClearIcon));
        add("dress_menu", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Purple, HangerIcon));
        add("dress_cat_paint", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Red, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "spray")));
        add("dress_cat_stripe", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Blue, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "stripe")));
        add("dress_cat_sticker", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Yellow, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "sticker")));
        add("dress_cat_propeller", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Green, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "propeller")));
        add("dress_cat_booster", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Purple, (cc, x, y, r, col) => Pictogram(cc, x, y, r, "booster")));
    }

    /// <summary>A rocket pod with its flame, lying nose to the right.</summary>
    static void Booster(SKCanvas c, float w, float h, SKColor col)
    {
        // Heights follow h but the x positions are fixed, so the drawing needs its 260 × 100
        // picture. The fins reach 44 either side of the middle, y 6 to 94, which leaves room for
        // their outline.
        float cy = h / 2;
        // The flame is painted first because it runs on to x = 100 while the pod starts at 76; the
        // pod then hides the overlap and the flame seems to come out of its end.
        using (var flame = Ink.Union(Ink.Oval(52, cy, 48, 22), Ink.Oval(36, cy, 30, 12)))
        {
            Ink.Fill(c, flame, Pal.Orange);
            using var core = Ink.Oval(50, cy, 28, 11);
            Ink.Fill(c, core, Pal.Yellow);
        }
        using var pod = Ink.Union(Ink.RoundRect(76, cy - 28, 130, 56, 24), Ink.Oval(204, cy, 48, 28));
        Ink.Shape(c, pod, Pal.White, 6, 4, 0.5f);
        using var band = Ink.RoundRect(112, cy - 30, 26, 60, 8);
        Ink.Shape(c, band, col, 5, 0, 0.3f);
        using var fins = Ink.Union(Ink.Rounded(Ink.Poly(80, cy - 24, 64, cy - 44, 104, cy - 26), 4), Ink.Rounded(Ink.Poly(80, cy + 24, 64, cy + 44, 104, cy + 26), 4));
        Ink.Shape(c, fins, col, 5, 0, 0.3f);
        // Intersecting the nose oval, x 156 to 252, with everything right of 216 leaves just its
        // end, so the coloured tip follows the nose's curve exactly.
        using var tip = Ink.Both(Ink.Oval(204, cy, 48, 28), Ink.RoundRect(216, 0, w, h, 0));
        Ink.Fill(c, tip, col);
        // The tip's fill covers the inner half of the pod's outline, so the outline is drawn once
        // more on top, now in the accent's line colour.
        Ink.Line(c, pod, Ink.LineOf(col), 5);
    }

    /// <summary>A spray can with its nozzle at the top left, where it paints.</summary>
    static void SprayCan(SKCanvas c, float w, float h)
    {
        // Fixed coordinates for a 200 × 260 picture; Pictogram passes the same size and scales the
        // canvas instead.
        using var body = Ink.RoundRect(50, 80, 110, 170, 26);
        Ink.Shape(c, body, Pal.Red, 7, 5, 0.5f);
        using var label = Ink.RoundRect(50, 130, 110, 60, 4);
        // The clip holds the label to the can's shape. It must be undone before the cap and nozzle
        // are drawn, since they stand above the body's top edge at y = 80 and would be cut away.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Ink.Fill(c, label, Pal.White);
        c.Restore();
        using var star = Ink.Star(105, 160, 22, 10, 5, 2);
        Ink.Fill(c, star, Pal.Gold);
        using var cap = Ink.RoundRect(66, 48, 78, 40, 12);
        Ink.Shape(c, cap, Pal.Metal, 6, 0, 0.4f);
        using var nozzle = Ink.RoundRect(42, 30, 60, 26, 10);
        Ink.Shape(c, nozzle, Pal.Rubber, 5, 0, 0.3f);
        // Each entry is a centre and radius. All the drops lie left of the nozzle, which starts at
        // x = 42, and the furthest, at 8 with radius 5, still ends 3 pixels inside the picture.
        foreach (var (x, y, r) in new[] { (22f, 40f, 8f), (12f, 22f, 6f), (26f, 14f, 5f), (8f, 48f, 5f) })
            using (var drop = Ink.Circle(x, y, r)) Ink.Fill(c, drop, Ink.A(Pal.Pink, 0.85f));
    }

    /// <summary>A white splash of paint, tinted in the scene.</summary>
    static void Splat(SKCanvas c, float w, float h)
    {
        // The numbers are triples of centre x, centre y and radius, making eight circles merged
        // into one blot. The outermost reach from x = 16 to 150, within the 160-pixel picture.
        using var splat = Ink.Puff(80, 84, 46, 50, 60, 24, 118, 60, 22, 44, 112, 22, 120, 112, 24, 84, 36, 18, 30, 86, 14, 136, 88, 14);
        Ink.Shape(c, splat, Pal.White, 6, 4, 0.45f);
    }

    static void ClearIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        // The bar's ends lie 0.36 × √2, about 0.51, of r from the centre, nearly on the ring's
        // centre line at 0.52, so bar and ring join without a gap or an end sticking out.
        using var ring = Ink.Thick(Ink.Circle(cx, cy, r * 0.52f), r * 0.16f);
        using var bar = Ink.Thick(Ink.Line(cx - r * 0.36f, cy + r * 0.36f, cx + r * 0.36f, cy - r * 0.36f), r * 0.16f);
        // Merging the two parts first matters for the translucent shadow: filled separately, it
        // would be darker where the ring and bar overlap.
        using var sign = Ink.Union(ring, bar);
        Ink.Fill(c, Ink.Moved(sign, 0, 4), Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Fill(c, sign, SKColors.White);
    }

    static void HangerIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var sk = new SKPathBuilder();
        sk.MoveTo(cx, cy - r * 0.12f);
        sk.LineTo(cx - r * 0.62f, cy + r * 0.36f);
        sk.LineTo(cx + r * 0.62f, cy + r * 0.36f);
        sk.Close();
        // Starts a second contour at the triangle's top. The triangle was closed before it, so the
        // hook stays an open line and is not joined back to the frame.
        sk.MoveTo(cx, cy - r * 0.12f);
        sk.LineTo(cx, cy - r * 0.3f);
        // Skia measures angles clockwise from the right, so the arc starts at the bottom (90°) and
        // runs 270° backwards through right and top to the left, leaving the hook open at the
        // lower left. With false as the last argument, a short line links the stem's end at 0.30 r
        // to the arc's start at 0.28 r.
        sk.ArcTo(new SKRect(cx - r * 0.18f, cy - r * 0.64f, cx + r * 0.18f, cy - r * 0.28f), 90, -270, false);
        // Thickening turns the lines into a fillable shape, so the triangle becomes a frame with a
        // hole and shadow and sign can both be plain fills.
        using var hanger = Ink.Thick(sk.Snapshot(), r * 0.13f);
        Ink.Fill(c, Ink.Moved(hanger, 0, 4), Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Fill(c, hanger, SKColors.White);
    }

    // ---------------- the pilot ----------------

    /// <summary>A child in a plain shirt and trousers, arms at the sides, smiling; 600 × 900.</summary>
    public static void Pilot(SKCanvas c, float w, float h)
    {
        // The body is laid out in fixed coordinates of a 600 × 900 picture, mirrored about x =
        // 300; w and h are not used. The garments are separate pictures placed over it, so moving
        // the head, neck or shoulders here means adjusting their places too.
        var shirt = Ink.Hex(0xEAF4FF);
        // Legs and boots.
        using (var legs = Ink.Union(Ink.RoundRect(205, 630, 90, 190, 30), Ink.RoundRect(305, 630, 90, 190, 30)))
            Ink.Shape(c, legs, Denim, 7, 5, 0.3f);
        // The boots are set 5 pixels further out than the leg centres at 250 and 350. They still
        // overlap between x = 289 and 311, where the right one, painted second, lies on top.
        foreach (var x in new[] { 245f, 355f })
            using (var boot = Ink.Union(Ink.Oval(x, 842, 66, 34), Ink.RoundRect(x - 48, 790, 96, 52, 20)))
                Ink.Shape(c, boot, Pal.Rubber, 7, 4, 0.4f);
        // Arms under the shirt, hands at the ends.
        foreach (var (sx, hx) in new[] { (205f, 158f), (395f, 442f) })
        {
            using var arm = Ink.Thick(Ink.Line(sx, 440, hx, 610), 64);
            Ink.Shape(c, arm, shirt, 7, 0, 0.2f);
            // The radius is half the arm's thickness of 64, so the hand is as wide as the sleeve
            // it comes out of.
            using var hand = Ink.Circle(hx, 640, 32);
            Ink.Shape(c, hand, Pal.Skin, 6, 0, 0.3f);
        }
        // Shirt.
        using (var body = Ink.RoundRect(188, 400, 224, 250, 60)) Ink.Shape(c, body, shirt, 7, 5, 0.35f);
        // The neck is painted afterwards and covers the collar's upper middle down to y = 420,
        // leaving the sides and the point at 440 in view.
        using (var collar = Ink.Poly(262, 402, 300, 440, 338, 402)) Ink.Flat(c, collar, Ink.Hex(0xCFE3F7), 5);
        // Neck and head.
        using (var neck = Ink.RoundRect(272, 370, 56, 50, 16)) Ink.Shape(c, neck, Ink.Dark(Pal.Skin, 0.08f), 6, 0, 0);
        // Painted before the head, whose edge is at x = 160 on the left; of each ear's 60 pixels
        // about 28 stay visible outside it.
        foreach (var x in new[] { 162f, 438f })
            using (var ear = Ink.Circle(x, 262, 30)) Ink.Shape(c, ear, Pal.Skin, 6, 0, 0.2f);
        using (var head = Ink.Circle(300, 250, 140)) Ink.Shape(c, head, Pal.Skin, 7, 6, 0.35f);
        // The hair's circle is 4 pixels larger than the head's, so it covers the head's outline on
        // top. The rectangle cuts it off at y = 200, and the four circles along that edge turn the
        // straight cut into a wavy fringe.
        using (var hair = Ink.Union(Ink.Both(Ink.Circle(300, 250, 144), Ink.RoundRect(140, 96, 320, 104, 10)),
                   Ink.Circle(230, 196, 34), Ink.Circle(285, 202, 30), Ink.Circle(345, 196, 34), Ink.Circle(400, 190, 26)))
            Ink.Shape(c, hair, HairBrown, 7, 0, 0.35f);
        Ink.Face(c, 300, 280, 210, open: true);
    }

    static void Rug(SKCanvas c, float w, float h)
    {
        // Margins are taken from w and h: at 620 × 160 the rug has radii of 298 and 64, which
        // leaves space at the edge for outline and shadow.
        using var rug = Ink.Oval(w / 2, h / 2, w / 2 - 12, h / 2 - 16);
        Ink.Shape(c, rug, Pal.Purple, 7, 5, 0.3f);
        using var inner = Ink.Oval(w / 2, h / 2 - 4, w / 2 - 60, h / 2 - 40);
        Ink.Line(c, inner, Ink.A(Pal.White, 0.7f), 6);
    }

    static void Tile(SKCanvas c, float w, float h)
    {
        // The tile ends 14 pixels above the picture's bottom but starts 8 below its top; the extra
        // space takes the shadow. Shadow, fill, inner shade and outline go on in that order, so
        // the outline stays crisp.
        using var p = Ink.RoundRect(10, 8, w - 20, h - 22, 34);
        Ink.Shadow(c, p, 5, 3, 0.25f);
        Ink.Grad(c, p, Pal.White, Ink.Hex(0xE3F0FF));
        Ink.Shade(c, p, Ink.A(Ink.Hex(0xB9D3F2), 0.6f), 8);
        Ink.Line(c, p, Ink.Hex(0x9DBCE6), 6);
    }

    /// <summary>
    /// The item grid shows this picture at 280 units and the tile at 250. The ring then lies about
    /// 125 units from the centre and the tile's edge about 112, so the ring frames the tile instead
    /// of being hidden by it.
    /// </summary>
    static void TileLight(SKCanvas c, float w, float h)
    {
        Ink.Glow(c, w / 2, h / 2, w / 2, Pal.Gold, 0.7f);
        using var ring = Ink.RoundRect(12, 12, w - 24, h - 24, 40);
        Ink.Line(c, ring, Pal.Gold, 10);
    }

    static void VideoIcon(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var screen = Ink.RoundRect(cx - r * 0.62f, cy - r * 0.45f, r * 1.24f, r * 0.9f, r * 0.16f);
        Ink.Fill(c, Ink.Moved(screen, 0, 4), Ink.A(Ink.Dark(col, 0.45f), 0.6f));
        Ink.Grad(c, screen, SKColors.White, Ink.Hex(0xE6ECF7));
        Ink.Line(c, screen, Ink.LineOf(col), 4.5f);
        // The triangle runs from 0.16 r left of the centre to 0.26 r right of it. A triangle's
        // weight lies near its flat side, so this shift is what makes it look centred.
        using var play = Ink.Rounded(Ink.Poly(cx - r * 0.16f, cy - r * 0.24f, cx + r * 0.26f, cy, cx - r * 0.16f, cy + r * 0.24f), 4);
        Ink.Fill(c, play, Pal.Red);
    }

    // ---------------- caps ----------------

    enum CapKind { Flaps, Peak, Helmet, Bobble, Captain }

    /// <summary>A cap sitting on the pilot's head; its dome spans the sprite, its brim near the bottom.</summary>
    static void Cap(SKCanvas c, float w, float h, SKColor col, CapKind kind)
    {
        float cx = w / 2;
        switch (kind)
        {
            case CapKind.Flaps:
            {
                // The flaps, their outline and shadow stay inside the picture: none is cut off at its sides.
                foreach (var sx in new[] { -1f, 1f })
                    using (var flap = Ink.RoundRect(cx + sx * 138 - 30, 120, 60, 120, 28)) Ink.Shape(c, flap, col, 7, 4, 0.3f);
                // The circle is cut flat at y = 200, and the fur band, from 168 to 204, hides that
                // cut. The dome spans x 12 to 348, just as far as the flaps, so their outer edges
                // line up.
                using var dome = Ink.Both(Ink.Circle(cx, 196, 168), Ink.RoundRect(0, 0, w, 200, 0));
                Ink.Shape(c, dome, col, 7, 5, 0.45f);
                using var band = Ink.RoundRect(cx - 160, 168, 320, 36, 18);
                Ink.Shape(c, band, Ink.Hex(0xF4E2C4), 6, 0, 0.3f);
                break;
            }
            case CapKind.Peak:
            {
                // The peak reaches to the right no further than the picture's edge, its outline and shadow included.
                using var peak = Ink.Oval(cx + 44, 202, 122, 28);
                Ink.Shape(c, peak, Ink.Dark(col, 0.1f), 7, 4, 0.3f);
                // The dome ends at y = 206, halfway down the peak painted before it; the peak's
                // lower part stays in view below as the brim.
                using var dome = Ink.Both(Ink.Circle(cx, 206, 160), Ink.RoundRect(0, 0, w, 206, 0));
                Ink.Shape(c, dome, col, 7, 5, 0.5f);
                using var button = Ink.Circle(cx, 52, 16);
                Ink.Shape(c, button, Ink.Dark(col, 0.15f), 5, 0, 0.3f);
                using var patch = Ink.Circle(cx, 140, 34);
                Ink.Shape(c, patch, Pal.White, 5, 0, 0.3f);
                // Filled in the cap's own colour, so the star looks cut out of the white patch.
                using var star = Ink.Star(cx, 141, 24, 10, 5, 2);
                Ink.Fill(c, star, col);
                break;
            }
            case CapKind.Helmet:
            {
                using var shell = Ink.Both(Ink.Oval(cx, 190, 172, 176), Ink.RoundRect(0, 0, w, 228, 0));
                Ink.Shape(c, shell, col, 7, 5, 0.55f);
                using var visor = Ink.RoundRect(cx - 130, 150, 260, 60, 30);
                Ink.Glass(c, visor, 6, Ink.Hex(0xFFB347));
                using var stripe = Ink.RoundRect(cx - 18, 18, 36, 128, 18);
                // A gold helmet gets a red stripe and any other a blue one. The test compares
                // colour values, so it depends on the caller passing exactly Pal.Gold.
                Ink.Shape(c, stripe, col == Pal.Gold ? Pal.Red : Pal.Blue, 5, 0, 0.3f);
                break;
            }
            case CapKind.Bobble:
            {
                // The rectangle ends at y = 220, which cuts the dome flat; the cuff from 178 to
                // 228 covers the cut and the lower ends of the ribs.
                using var dome = Ink.Both(Ink.Circle(cx, 210, 162), Ink.RoundRect(0, 30, w, 190, 0));
                Ink.Shape(c, dome, col, 7, 5, 0.4f);
                // The ribs stand at cx − 120, −60, 0, 60 and 120. The outer two begin at y = 100,
                // about where the dome's edge is at that distance, so they do not stick out
                // noticeably.
                for (int i = 0; i < 5; i++)
                    using (var rib = Ink.Line(cx - 120 + i * 60, 100, cx - 120 + i * 60, 190)) Ink.Stroke(c, rib, Ink.A(Ink.Dark(col, 0.2f), 0.6f), 6);
                using var cuff = Ink.RoundRect(cx - 168, 178, 336, 50, 25);
                Ink.Shape(c, cuff, Ink.Light(col, 0.3f), 7, 0, 0.3f);
                using var bobble = Ink.Puff(cx, 44, 34, cx - 24, 50, 22, cx + 24, 50, 22, cx, 22, 22);
                Ink.Shape(c, bobble, Pal.White, 6, 3, 0.3f);
                break;
            }
            // Draws the captain's cap, and would also draw any kind added to the enum without a
            // case of its own.
            default:
            {
                using var brim = Ink.Oval(cx, 214, 170, 30);
                Ink.Shape(c, brim, Pal.Rubber, 7, 4, 0.3f);
                // The crown is 352 wide at the top and 300 at the bottom, which gives the flared
                // shape; its lower edge rests on the brim painted before it.
                using var crown = Ink.Rounded(Ink.Poly(cx - 150, 200, cx - 176, 70, cx + 176, 70, cx + 150, 200), 30);
                Ink.Shape(c, crown, col, 7, 5, 0.45f);
                using var band = Ink.RoundRect(cx - 150, 160, 300, 34, 12);
                Ink.Shape(c, band, Pal.Rubber, 5, 0, 0.2f);
                // Disc and wings are merged so that one outline runs round the whole badge, with
                // no lines where they meet.
                using var badge = Ink.Union(Ink.Circle(cx, 118, 28), Ink.Oval(cx - 48, 118, 34, 12), Ink.Oval(cx + 48, 118, 34, 12));
                Ink.Shape(c, badge, Pal.Gold, 5, 0, 0.5f);
                break;
            }
        }
    }

    // ---------------- goggles ----------------

    enum LensKind { Round, Wide, Heart, Star }

    static void Goggles(SKCanvas c, float w, float h, SKColor frame, SKColor lens, LensKind kind)
    {
        float cy = h / 2;
        using (var strap = Ink.RoundRect(4, cy - 16, w - 8, 32, 16)) Ink.Shape(c, strap, Ink.Dark(frame, 0.15f), 6, 3, 0.2f);
        foreach (var sx in new[] { -1f, 1f })
        {
            // The lenses are centred 72 either side of the middle, at x = 98 and 242 in the
            // 340-pixel picture. The strap is already painted, so the rims cover it.
            float x = w / 2 + sx * 72;
            using var shape = kind switch
            {
                LensKind.Wide => Ink.RoundRect(x - 66, cy - 44, 132, 88, 40),
                LensKind.Heart => HeartPath(x, cy + 4, 130),
                LensKind.Star => Ink.Star(x, cy + 4, 66, 32, 5, 10),
                _ => Ink.Circle(x, cy, 54),
            };
            // The rim is the lens outline made 22 thick, so it follows whatever shape was chosen.
            // The glass goes on after it and covers the rim's inner part, leaving a clean edge.
            using var rim = Ink.Thick(shape, 22);
            Ink.Shape(c, rim, frame, 6, 4, 0.4f);
            Ink.Glass(c, shape, 5, lens);
        }
        // Round lenses leave a gap of 36 pixels, which the 44-wide bridge spans. It is painted
        // last, so it also covers the place where wider rims meet.
        using var bridge = Ink.RoundRect(w / 2 - 22, cy - 10, 44, 20, 10);
        Ink.Shape(c, bridge, frame, 5, 0, 0.3f);
    }

    /// <summary>
    /// Builds a heart of nominal size s: from the bottom tip at cy + 0.42 s up the left side, into
    /// the dip at cy − 0.16 s, then the mirrored way back. For the badge, with s = 104 and cy = 64,
    /// the tip is at about y = 108. The returned path belongs to the caller, which must dispose it.
    /// </summary>
    static SKPath HeartPath(float cx, float cy, float s)
    {
        using var p = new SKPathBuilder();
        float r = s * 0.25f;
        p.MoveTo(cx, cy + s * 0.42f);
        p.CubicTo(cx - s * 0.55f, cy + s * 0.05f, cx - s * 0.5f, cy - s * 0.42f, cx - r * 0.2f, cy - s * 0.3f);
        p.QuadTo(cx, cy - s * 0.26f, cx, cy - s * 0.16f);
        p.QuadTo(cx, cy - s * 0.26f, cx + r * 0.2f, cy - s * 0.3f);
        p.CubicTo(cx + s * 0.5f, cy - s * 0.42f, cx + s * 0.55f, cy + s * 0.05f, cx, cy + s * 0.42f);
        p.Close();
        return p.Detach();
    }

    // ---------------- scarves ----------------

    /// <summary>A scarf round the neck with one end hanging down; stripes of <paramref name="colours"/>, or dots.</summary>
    static void Scarf(SKCanvas c, float w, float h, SKColor[] colours, bool dots)
    {
        // At least one colour is needed; an empty array fails here. This colour also sets the
        // outline and the fringe.
        var main = colours[0];
        using var wrap = Ink.RoundRect(40, 30, w - 80, 70, 35);
        using var tail = Ink.Rounded(Ink.Poly(w / 2 + 20, 70, w / 2 + 96, 70, w / 2 + 120, h - 26, w / 2 + 44, h - 14), 18);
        using var all = Ink.Union(wrap, tail);
        Ink.Shadow(c, all, 5, 3, 0.25f);
        Ink.Grad(c, all, Ink.Light(main, 0.3f), Ink.Dark(main, 0.05f));
        if (colours.Length > 1)
        {
            c.Save();
            c.ClipPath(all, SKClipOperation.Intersect, true);
            // Bands 18 wide start every 30 pixels, so 12 pixels of the base cloth show between
            // them. With blue and white, the even bands are blue on blue and only the white ones
            // stand out, 60 apart. The bands start left of the picture and run past its top and
            // bottom because the 12° turn would otherwise leave corners bare.
            for (int i = 0; i < 14; i++)
            {
                var band = colours[i % colours.Length];
                using var stripe = Ink.Turned(Ink.RoundRect(i * 30 - 40, -20, 18, h + 60, 4), 12, w / 2, h / 2);
                Ink.Fill(c, stripe, band);
            }
            c.Restore();
        }
        if (dots)
        {
            c.Save();
            // The dots are scattered over nearly the whole picture and only what falls on the
            // cloth is kept, so fewer than the 26 may show and some are cut at the edge.
            c.ClipPath(all, SKClipOperation.Intersect, true);
            var dice = new Ink.Dice(7);
            for (int i = 0; i < 26; i++)
                using (var dot = Ink.Circle(dice.Range(20, w - 20), dice.Range(20, h - 10), 9)) Ink.Fill(c, dot, Pal.White);
            c.Restore();
        }
        Ink.Gloss(c, wrap, 0.4f, spot: false);
        // Four threads, 20 apart, hang from the tail's lower end and lean 4 pixels to the right.
        // They stop 4 pixels above the picture's bottom.
        for (int i = 0; i < 4; i++)
            using (var fringe = Ink.Line(w / 2 + 52 + i * 20, h - 20, w / 2 + 56 + i * 20, h - 4)) Ink.Stroke(c, fringe, Ink.LineOf(main), 6);
        // Drawn last and outside the clip: inside it, only the inner half of the line would
        // remain, and stripes painted later would cover that.
        Ink.Line(c, all, Ink.LineOf(main), 6);
    }

    // ---------------- jackets ----------------

    /// <summary>A jacket over the shirt: body, sleeves to the wrists, collar, zip and two pockets.</summary>
    static void Jacket(SKCanvas c, float w, float h, SKColor col, SKColor trim)
    {
        // Each pair is the shoulder's and the wrist's x, mirrored about 230, the middle of the
        // 460-pixel picture. The body is painted afterwards and hides the tops of the sleeves.
        foreach (var (sx, hx) in new[] { (136f, 90f), (324f, 370f) })
        {
            using var sleeve = Ink.Thick(Ink.Line(sx, 96, hx, 250), 84);
            Ink.Shape(c, sleeve, col, 7, 4, 0.3f);
            // The sleeve moves 46 sideways over 154 down, a slant of about 16.6°, so turning the
            // cuff by 16° sets it square across the wrist. The sign changes for the other arm; if
            // the sleeve's slope changes, this angle must follow.
            using var cuff = Ink.Turned(Ink.RoundRect(hx - 44, 238, 88, 30, 14), sx < w / 2 ? 16 : -16, hx, 252);
            Ink.Shape(c, cuff, trim, 6, 0, 0.2f);
        }
        using var body = Ink.RoundRect(112, 48, 236, 274, 56);
        Ink.Shape(c, body, col, 7, 5, 0.4f);
        using var hem = Ink.RoundRect(112, 286, 236, 36, 18);
        Ink.Shape(c, hem, trim, 6, 0, 0.2f);
        // The two lapels meet at (230, 110). The zip starts just below that point and runs to the
        // hem's top edge at 286.
        using var collar = Ink.Union(Ink.Rounded(Ink.Poly(172, 44, 230, 110, 196, 130, 150, 66), 10),
            Ink.Rounded(Ink.Poly(288, 44, 230, 110, 264, 130, 310, 66), 10));
        Ink.Shape(c, collar, trim, 6, 2, 0.3f);
        using var zip = Ink.Line(230, 112, 230, 286);
        Ink.Stroke(c, zip, Ink.LineOf(col), 6);
        foreach (var x in new[] { 160f, 300f })
            using (var pocket = Ink.RoundRect(x - 30, 200, 60, 46, 12)) Ink.Flat(c, pocket, Ink.Dark(col, 0.12f), 5);
    }

    // ---------------- badges ----------------

    enum BadgeKind { Wings, Star, Heart, Bolt, Plane, Rocket }

    static void Badge(SKCanvas c, float w, float h, SKColor col, BadgeKind kind)
    {
        float cx = w / 2, cy = h / 2;
        switch (kind)
        {
            case BadgeKind.Wings:
            {
                // Both wings start at the centre line and are mirrored by sx; the disc painted
                // next hides the seam. They reach 54 out, from x = 6 to 114 of the 120-pixel
                // badge.
                foreach (var sx in new[] { -1f, 1f })
                    using (var wing = Ink.Rounded(Ink.Poly(cx, cy - 6, cx + sx * 54, cy - 26, cx + sx * 46, cy - 6, cx + sx * 52, cy + 2,
                               cx + sx * 38, cy + 14, cx, cy + 10), 6))
                        Ink.Shape(c, wing, col, 5, 3, 0.5f);
                using var disc = Ink.Circle(cx, cy, 20);
                Ink.Shape(c, disc, Pal.Blue, 5, 0, 0.5f);
                break;
            }
            case BadgeKind.Star:
            {
                using var star = Ink.Star(cx, cy + 3, 54, 24, 5, 6);
                Ink.Shape(c, star, col, 6, 4, 0.6f);
                break;
            }
            case BadgeKind.Heart:
            {
                using var heart = HeartPath(cx, cy + 4, 104);
                Ink.Shape(c, heart, col, 6, 4, 0.55f);
                break;
            }
            case BadgeKind.Bolt:
            {
                using var disc = Ink.Circle(cx, cy, 50);
                Ink.Shape(c, disc, Pal.Blue, 6, 4, 0.4f);
                using var bolt = Ink.Rounded(Ink.Poly(cx + 8, cy - 40, cx - 22, cy + 4, cx - 2, cy + 4, cx - 10, cy + 40, cx + 22, cy - 8, cx + 2, cy - 8), 4);
                Ink.Shape(c, bolt, col, 5, 0, 0.5f);
                break;
            }
            case BadgeKind.Plane:
            {
                using var disc = Ink.Circle(cx, cy, 50);
                Ink.Shape(c, disc, Pal.White, 6, 4, 0.4f);
                // Fuselage, wings and tail become one shape, so the outline follows the silhouette
                // and does not cross the plane.
                using var plane = Ink.Union(Ink.RoundRect(cx - 8, cy - 36, 16, 72, 8), Ink.Rounded(Ink.Poly(cx - 40, cy + 4, cx, cy - 14, cx + 40, cy + 4, cx, cy + 2), 4),
                    Ink.Rounded(Ink.Poly(cx - 18, cy + 34, cx, cy + 24, cx + 18, cy + 34, cx, cy + 30), 3));
                Ink.Shape(c, plane, col, 4, 0, 0.4f);
                break;
            }
            // Draws the rocket, and any later kind without its own case. The flame is painted
            // before the body, so just its lower end shows beneath the hull.
            default:
            {
                using var flame = Ink.Oval(cx, cy + 36, 12, 18);
                Ink.Fill(c, flame, Pal.Orange);
                using var body = Ink.Oval(cx, cy - 2, 20, 44);
                Ink.Shape(c, body, Pal.White, 5, 3, 0.4f);
                using var fins = Ink.Union(Ink.Rounded(Ink.Poly(cx - 18, cy + 10, cx - 36, cy + 36, cx - 14, cy + 30), 4),
                    Ink.Rounded(Ink.Poly(cx + 18, cy + 10, cx + 36, cy + 36, cx + 14, cy + 30), 4));
                Ink.Shape(c, fins, col, 5, 0, 0.3f);
                using var port = Ink.Circle(cx, cy - 10, 9);
                Ink.Glass(c, port, 4);
                break;
            }
        }
    }

    // ---------------- category pictograms ----------------

    static void Pictogram(SKCanvas c, float cx, float cy, float r, string what)
    {
        // The canvas is shared with the button being drawn, so the shift and scale made below must
        // be undone by the Restore at the end; a case that returned early would leave later
        // drawing displaced.
        c.Save();
        c.Translate(cx, cy);
        switch (what)
        {
            case "cap":
                c.Scale(r / 190f);
                // Canvas transforms act on the drawing in reverse order: the cap's point (180,
                // 150) is moved to the origin first, then scaled, then put at the button's centre.
                // At r / 190 the 360-pixel cap becomes about 1.9 r wide. That point is 20 below
                // the picture's middle, so the cap sits a little high.
                c.Translate(-180, -150);
                Cap(c, 360, 260, Leather, CapKind.Flaps);
                break;
            case "goggles":
                c.Scale(r / 190f);
                c.Translate(-170, -70);
                Goggles(c, 340, 140, Leather, Ink.Hex(0x9BE7FF), LensKind.Round);
                break;
            case "scarf":
                c.Scale(r / 150f);
                c.Translate(-160, -125);
                Scarf(c, 320, 250, new[] { Pal.Red, Pal.White }, false);
                break;
            case "jacket":
                c.Scale(r / 210f);
                c.Translate(-230, -180);
                Jacket(c, 460, 360, Pal.Blue, Pal.Yellow);
                break;
            case "spray":
                c.Scale(r / 150f);
                c.Translate(-100, -140);
                SprayCan(c, 200, 260);
                break;
            case "stripe":
                // Drawn directly round the origin in fractions of r, without scaling. Bands 0.26 r
                // high stand 0.36 r apart, so a tenth of r shows between them; the outline width
                // of 4 stays the same at any radius.
                foreach (var (dy, band) in new[] { (-r * 0.36f, Pal.Orange), (0f, Pal.Yellow), (r * 0.36f, Pal.Red) })
                    using (var s = Ink.RoundRect(-r * 0.66f, dy - r * 0.13f, r * 1.32f, r * 0.26f, r * 0.13f)) Ink.Shape(c, s, band, 4, 0, 0.4f);
                break;
            case "sticker":
                using (var heart = HeartPath(-r * 0.22f, r * 0.1f, r * 0.9f)) Ink.Shape(c, heart, Pal.Pink, 4, 2, 0.5f);
                using (var star = Ink.Star(r * 0.28f, -r * 0.18f, r * 0.42f, r * 0.18f, 5, 3)) Ink.Shape(c, star, Pal.Gold, 4, 2, 0.5f);
                break;
            case "propeller":
                // Each blade reaches from 0.8 r above the origin to 0.04 r past it and is turned
                // by 0, 120 or 240 degrees. The blades therefore cross at the middle, where the
                // hub, painted last, covers them.
                for (int i = 0; i < 3; i++)
                    using (var blade = Ink.Turned(Ink.Oval(0, -r * 0.38f, r * 0.17f, r * 0.42f), i * 120, 0, 0)) Ink.Shape(c, blade, Pal.Yellow, 4, 0, 0.4f);
                using (var hub = Ink.Circle(0, 0, r * 0.17f)) Ink.Shape(c, hub, Pal.Red, 4, 0, 0.4f);
                break;
            case "booster":
                c.Scale(r / 120f);
                // The centring point is 20 pixels right of the picture's middle at 130, which
                // moves the booster left on the button.
                c.Translate(-150, -50);
                Booster(c, 260, 100, Pal.Blue);
                break;
            default:
                c.Scale(r / 56f);
                c.Translate(-60, -60);
                Badge(c, 120, 120, Pal.Gold, BadgeKind.Star);
                break;
        }
        c.Restore();
    }
}
