/*
 * Draws the promotion pictures with SkiaSharp in two ways: as sprites listed for the art kit, and
 * as encoded image bytes that SampleFile returns for a file name. SampleFile picks a drawing by
 * name and Encode runs it on a fresh surface. Icon looks its key up in the icons table and lays
 * that entry's motif over a coloured card, while Advert reuses the Rocket motif at a larger scale.
 * The drawings take their size as arguments and keep no state between calls, but many insets and
 * line widths are fixed pixels, so they do not scale with it.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// The cross-promotion's art: the tile's rounded frame and backing, the "new" badge, the waiting ring, the
/// shield of the consent dialog, and the icons and advert pictures of the sample apps the fake services serve.
/// </summary>
public static class PromotionArt
{
    /// <summary>The sprites the art kit registers: name, width, height, drawing.</summary>
    internal static IEnumerable<(string Name, int Width, int Height, Action<SKCanvas, float, float> Draw)> Sprites => new (string, int, int, Action<SKCanvas, float, float>)[]
    {
        ("promo_tile", 240, 290, Tile),
        ("promo_frame", 200, 200, Frame),
        ("promo_new", 120, 120, NewBadge),
        ("promo_wait", 140, 140, WaitRing),
        ("promo_shield", 220, 240, Shield),
        ("promo_icon_sample", 200, 200, (c, w, h) => Icon(c, w, h, "truck")),
    };

    /// <summary>The sample apps' icon keys, each with its own colour and picture.</summary>
    static readonly Dictionary<string, (SKColor Back, Action<SKCanvas, float, float, float> Motif)> icons = new()
    {
        ["truck"] = (Pal.Red, Truck),
        ["fish"] = (Pal.Blue, Fish),
        ["cake"] = (Pal.Pink, Cake),
        ["dino"] = (Pal.Green, Dino),
        ["rocket"] = (Pal.Purple, Rocket),
        ["barn"] = (Pal.Yellow, Barn),
        ["train"] = (Pal.Teal, Train),
        ["paw"] = (Pal.Orange, Paw),
        ["boat"] = (Ink.Hex(0x5B8CFF), Boat),
    };

    /// <summary>
    /// The file the fake services serve under "/icons/": a sample icon ("fish.jpg") or an advert picture
    /// ("advert_landscape.png"), encoded as its extension says; null for any other name.
    /// </summary>
    public static byte[]? SampleFile(string file)
    {
        // The extension test is exact and case-sensitive: "fish.jpg" and "fish.png" pass, while
        // "fish.JPG", "fish.jpeg" and a name without an extension give null. Any folder in front
        // of the name is dropped from the key.
        var ext = Path.GetExtension(file);
        var key = Path.GetFileNameWithoutExtension(file);
        bool jpeg = ext == ".jpg";
        if (!jpeg && ext != ".png") return null;
        // The key must be checked against the table before Icon runs, because Icon indexes the
        // table directly and throws on an unknown key. "cake.png" gives a 256 by 256 PNG;
        // "advert_portrait.jpg" gives a 720 by 1280 JPEG.
        return key switch
        {
            "advert_landscape" => Encode(1280, 720, jpeg, (c, w, h) => Advert(c, w, h)),
            "advert_portrait" => Encode(720, 1280, jpeg, (c, w, h) => Advert(c, w, h)),
            _ when icons.ContainsKey(key) => Encode(256, 256, jpeg, (c, w, h) => Icon(c, w, h, key)),
            _ => null,
        };
    }

    /// <summary>
    /// Runs a drawing on an off-screen surface of w by h pixels and returns the encoded file. The
    /// drawing receives the same size as floats, so it can lay itself out for either orientation.
    /// </summary>
    static byte[] Encode(int w, int h, bool jpeg, Action<SKCanvas, float, float> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("could not create a drawing surface");
        // A JPEG has no transparency: its corners are the cream of the tiles.
        surface.Canvas.Clear(jpeg ? Pal.Cream : SKColors.Transparent);
        draw(surface.Canvas, w, h);
        using var image = surface.Snapshot();
        // The quality of 90 affects only the JPEG, as PNG is lossless.
        using var data = image.Encode(jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 90);
        // ToArray copies the bytes into managed memory, so the result outlives the surface, image
        // and data disposed on return.
        return data.ToArray();
    }

    // ---------------- tiles ----------------

    /// <summary>The tile's backing card: a soft cream card with a coloured rim and a name plate at the bottom.</summary>
    static void Tile(SKCanvas c, float w, float h)
    {
        // The card stops short of the bottom edge to leave room for its shadow: at 240 by 290 it
        // spans y 8 to 272, and the plate below spans y 204 to 262, inside it.
        using var card = Ink.RoundRect(10, 8, w - 20, h - 26, 36);
        Ink.Shadow(c, card, 6, 4, 0.3f);
        Ink.Grad(c, card, Ink.Hex(0xFFFFFF), Pal.Cream);
        using var plate = Ink.RoundRect(22, h - 86, w - 44, 58, 24);
        Ink.Fill(c, plate, Ink.A(Pal.Orange, 0.22f));
        // The rim is stroked last so that neither the card's gradient nor the plate paints over
        // it.
        Ink.Line(c, card, Ink.LineOf(Pal.Orange), 6);
    }

    /// <summary>The rounded frame laid over an icon: clear in the middle, a white rim with a soft gloss.</summary>
    static void Frame(SKCanvas c, float w, float h)
    {
        using var outer = Ink.RoundRect(4, 4, w - 8, h - 8, 44);
        using var inner = Ink.RoundRect(16, 16, w - 32, h - 32, 34);
        // Cutting the inner shape out leaves a ring 12 pixels wide with a truly transparent
        // middle, so the icon underneath shows through. At 200 pixels the opening runs from 16 to
        // 184.
        using var rim = Ink.Minus(outer, inner);
        Ink.Fill(c, rim, SKColors.White);
        Ink.Line(c, outer, Ink.LineOf(Pal.Blue), 5);
        Ink.Line(c, inner, Ink.A(Ink.LineOf(Pal.Blue), 0.35f), 2);
    }

    /// <summary>A pink burst for the "new" mark; the word goes on it as text.</summary>
    static void NewBadge(SKCanvas c, float w, float h)
    {
        // Both radii come from the width, 54 and 42 at 120 pixels, so the burst keeps its shape
        // only on a square sprite.
        using var burst = Ink.Star(w / 2, h / 2, w / 2 - 6, w / 2 - 18, 12, 4);
        Ink.Shape(c, burst, Pal.Red, 5, 4, 0.45f);
    }

    /// <summary>The waiting indicator: a ring of dots, fading round.</summary>
    static void WaitRing(SKCanvas c, float w, float h)
    {
        // The inset of 22 leaves room for the dots: at 140 pixels the ring's radius is 48 and the
        // largest dot's is 14.3, reaching 62.3 of the 70 available.
        float cx = w / 2, cy = h / 2, r = w / 2 - 22;
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees, starting at the right and going clockwise because y
            // points down. Size and opacity grow with i, from radius 8 and alpha 0.25 to radius
            // 14.3 and alpha 0.88, which gives the ring its direction.
            float a = i * MathF.PI / 4;
            using var dot = Ink.Circle(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a), 8 + i * 0.9f);
            Ink.Fill(c, dot, Ink.A(Pal.Blue, 0.25f + i * 0.09f));
        }
    }

    /// <summary>The consent dialog's friendly shield with a heart.</summary>
    static void Shield(SKCanvas c, float w, float h)
    {
        // The points run clockwise from the top and mirror each other about w / 2 (16 with w - 16,
        // 28 with w - 28); move them in pairs or the shield turns lopsided.
        using var shield = Ink.Rounded(Ink.Poly(w / 2, 12, w - 16, 44, w - 28, h * 0.62f, w / 2, h - 14, 28, h * 0.62f, 16, 44), 22);
        Ink.Shape(c, shield, Pal.Green, 7, 6, 0.5f);
        using var heart = Heart(w / 2, h * 0.46f, w * 0.26f);
        Ink.Grad(c, heart, SKColors.White, Ink.Hex(0xFFE3EF));
        Ink.Line(c, heart, Ink.LineOf(Pal.Pink), 4);
    }

    // ---------------- sample icons ----------------

    static void Icon(SKCanvas c, float w, float h, string key)
    {
        // Throws if the key is not in the table, so a caller must pass a known one; SampleFile
        // checks first and the sprite list passes "truck".
        var (back, motif) = icons[key];
        using var bg = Ink.RoundRect(6, 6, w - 12, h - 12, w * 0.2f);
        Ink.Radial(c, bg, w * 0.35f, h * 0.3f, w * 0.9f, Ink.Light(back, 0.45f), back);
        using var sun = Ink.Circle(w * 0.8f, h * 0.2f, w * 0.09f);
        Ink.Fill(c, sun, Ink.A(SKColors.White, 0.35f));
        // The motif sits 3 % below the middle and gets 36 % of the width as its unit: in a 256
        // pixel icon that is a centre of (128, 135.7) and r of about 92.
        motif(c, w / 2, h / 2 + h * 0.03f, w * 0.36f);
        // Gloss and rim come after the motif, so the shine lies over the picture and the edge
        // stays unbroken.
        Ink.Gloss(c, bg, 0.35f, spot: false);
        Ink.Line(c, bg, Ink.LineOf(back), 6);
    }

    /// <summary>
    /// Like the other motifs, it is laid out in fractions of r around (cx, cy), with y growing
    /// downwards, while outline widths are plain pixels. The body ends and the cab begins at 0.3 r,
    /// and their union is drawn as one shape with one outline.
    /// </summary>
    static void Truck(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Ink.RoundRect(cx - r, cy - r * 0.45f, r * 1.3f, r * 0.8f, r * 0.12f);
        using var cab = Ink.RoundRect(cx + r * 0.3f, cy - r * 0.25f, r * 0.7f, r * 0.6f, r * 0.14f);
        using var all = Ink.Union(body, cab);
        Ink.Shape(c, all, Pal.Red, 5, 4, 0.4f);
        using var window = Ink.RoundRect(cx + r * 0.45f, cy - r * 0.15f, r * 0.4f, r * 0.25f, r * 0.06f);
        Ink.Glass(c, window, 3);
        using var ladder = Ink.RoundRect(cx - r * 0.9f, cy - r * 0.65f, r * 1.1f, r * 0.14f, r * 0.05f);
        Ink.Shape(c, ladder, Pal.Metal, 4, 2, 0.3f);
        foreach (float x in new[] { cx - r * 0.55f, cx + r * 0.55f })
        {
            using var wheel = Ink.Circle(x, cy + r * 0.42f, r * 0.24f);
            Ink.Shape(c, wheel, Pal.Rubber, 4, 3, 0.2f);
            using var hub = Ink.Circle(x, cy + r * 0.42f, r * 0.09f);
            Ink.Fill(c, hub, Pal.Metal);
        }
    }

    static void Fish(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Ink.Oval(cx - r * 0.1f, cy, r * 0.7f, r * 0.5f);
        // The tail's point starts at 0.5 r, inside the body, which reaches 0.6 r. That overlap
        // lets the union below join them into a single outline.
        using var tail = Ink.Rounded(Ink.Poly(cx + r * 0.5f, cy, cx + r, cy - r * 0.45f, cx + r, cy + r * 0.45f), r * 0.08f);
        using var fish = Ink.Union(body, tail);
        Ink.Shape(c, fish, Pal.Orange, 5, 4, 0.5f);
        Ink.Face(c, cx - r * 0.3f, cy - r * 0.05f, r * 0.5f, open: true);
        foreach (var (x, y, s) in new[] { (cx - r * 0.9f, cy - r * 0.6f, 0.12f), (cx - r * 0.75f, cy - r * 0.9f, 0.08f) })
        {
            using var bubble = Ink.Circle(x, y, r * s);
            Ink.Glass(c, bubble, 3);
        }
    }

    static void Cake(SKCanvas c, float cx, float cy, float r)
    {
        using var lower = Ink.RoundRect(cx - r * 0.8f, cy, r * 1.6f, r * 0.6f, r * 0.12f);
        Ink.Shape(c, lower, Pal.Wood, 5, 4, 0.3f);
        // Built from the bottom up: this tier dips 0.05 r into the lower one, the cream then
        // covers its top edge, and the cherry rests in the cream.
        using var upper = Ink.RoundRect(cx - r * 0.55f, cy - r * 0.45f, r * 1.1f, r * 0.5f, r * 0.12f);
        Ink.Shape(c, upper, Ink.Hex(0xFFB8D6), 5, 3, 0.4f);
        using var cream = Ink.Puff(cx - r * 0.5f, cy - r * 0.45f, r * 0.14f, cx - r * 0.17f, cy - r * 0.5f, r * 0.16f,
            cx + r * 0.17f, cy - r * 0.5f, r * 0.16f, cx + r * 0.5f, cy - r * 0.45f, r * 0.14f);
        Ink.Shape(c, cream, SKColors.White, 4, 2, 0.3f);
        using var cherry = Ink.Circle(cx, cy - r * 0.78f, r * 0.15f);
        Ink.Shape(c, cherry, Pal.Red, 4, 2, 0.6f);
    }

    static void Dino(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Ink.Oval(cx, cy + r * 0.2f, r * 0.7f, r * 0.45f);
        // A line has no area to join, so it is thickened into a filled shape before the union with
        // body, head and tail.
        using var neck = Ink.Thick(Ink.Line(cx - r * 0.35f, cy, cx - r * 0.6f, cy - r * 0.55f), r * 0.32f);
        using var head = Ink.Oval(cx - r * 0.55f, cy - r * 0.62f, r * 0.3f, r * 0.22f);
        using var tail = Ink.Rounded(Ink.Poly(cx + r * 0.5f, cy + r * 0.05f, cx + r, cy + r * 0.15f, cx + r * 0.55f, cy + r * 0.45f), r * 0.1f);
        using var dino = Ink.Union(body, neck, head, tail);
        Ink.Shape(c, dino, Pal.Green, 5, 4, 0.45f);
        for (int i = 0; i < 3; i++)
        {
            // The three spikes stand at -0.2, 0.1 and 0.4 r, level with the top of the body at
            // -0.25 r, and are filled after it so they stay visible.
            using var spike = Ink.Star(cx - r * 0.2f + i * r * 0.3f, cy - r * 0.25f, r * 0.12f, r * 0.05f, 3, 2);
            Ink.Fill(c, spike, Pal.Yellow);
        }
        Ink.Face(c, cx - r * 0.55f, cy - r * 0.64f, r * 0.32f);
    }

    static void Rocket(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Ink.Oval(cx, cy, r * 0.35f, r * 0.8f);
        using var fins = Ink.Rounded(Ink.Poly(cx - r * 0.6f, cy + r * 0.75f, cx, cy + r * 0.2f, cx + r * 0.6f, cy + r * 0.75f), r * 0.08f);
        using var flame = Ink.Oval(cx, cy + r * 0.95f, r * 0.16f, r * 0.25f);
        // Painted from back to front: the flame starts at 0.7 r, behind the body's end at 0.8 r,
        // and the body also covers the middle of the fins. The flame reaches 1.2 r, so callers
        // need room below the nominal radius.
        Ink.Shape(c, flame, Pal.Orange, 3, 0, 0.5f);
        Ink.Shape(c, fins, Pal.Red, 5, 3, 0.3f);
        Ink.Shape(c, body, Ink.Hex(0xF3F6FF), 5, 4, 0.5f);
        using var window = Ink.Circle(cx, cy - r * 0.2f, r * 0.17f);
        Ink.Glass(c, window, 4, Pal.Blue);
        using var star = Ink.Star(cx - r * 0.8f, cy - r * 0.6f, r * 0.16f, r * 0.07f, 4, 2);
        Ink.Fill(c, star, Pal.Yellow);
    }

    static void Barn(SKCanvas c, float cx, float cy, float r)
    {
        using var barn = Ink.Rounded(Ink.Poly(cx - r * 0.8f, cy + r * 0.7f, cx - r * 0.8f, cy - r * 0.1f, cx, cy - r * 0.75f,
            cx + r * 0.8f, cy - r * 0.1f, cx + r * 0.8f, cy + r * 0.7f), r * 0.08f);
        Ink.Shape(c, barn, Pal.Red, 5, 4, 0.35f);
        using var door = Ink.RoundRect(cx - r * 0.3f, cy + r * 0.1f, r * 0.6f, r * 0.6f, r * 0.06f);
        Ink.Shape(c, door, Pal.Cream, 4, 0, 0.2f);
        // The two diagonals stay 0.05 r inside the door's edges, so a change to the door's size
        // needs the same change here.
        using var cross = Ink.Union(Ink.Thick(Ink.Line(cx - r * 0.25f, cy + r * 0.15f, cx + r * 0.25f, cy + r * 0.65f), r * 0.07f),
            Ink.Thick(Ink.Line(cx + r * 0.25f, cy + r * 0.15f, cx - r * 0.25f, cy + r * 0.65f), r * 0.07f));
        Ink.Fill(c, cross, Ink.Dark(Pal.Red, 0.2f));
        using var loft = Ink.Circle(cx, cy - r * 0.2f, r * 0.14f);
        Ink.Fill(c, loft, Pal.Cream);
    }

    static void Train(SKCanvas c, float cx, float cy, float r)
    {
        // Boiler, cab and chimney overlap by 0.05 r where they meet, which is what lets the union
        // merge them without inner lines.
        using var boiler = Ink.RoundRect(cx - r * 0.9f, cy - r * 0.15f, r * 1.1f, r * 0.55f, r * 0.2f);
        using var cab = Ink.RoundRect(cx + r * 0.15f, cy - r * 0.6f, r * 0.7f, r * 1.0f, r * 0.1f);
        using var chimney = Ink.RoundRect(cx - r * 0.7f, cy - r * 0.55f, r * 0.22f, r * 0.45f, r * 0.05f);
        using var engine = Ink.Union(boiler, cab, chimney);
        Ink.Shape(c, engine, Pal.Blue, 5, 4, 0.4f);
        using var window = Ink.RoundRect(cx + r * 0.3f, cy - r * 0.45f, r * 0.4f, r * 0.3f, r * 0.06f);
        Ink.Glass(c, window, 3);
        foreach (float x in new[] { cx - r * 0.6f, cx - r * 0.1f, cx + r * 0.5f })
        {
            using var wheel = Ink.Circle(x, cy + r * 0.5f, r * 0.2f);
            Ink.Shape(c, wheel, Pal.Red, 4, 2, 0.3f);
        }
        using var puff = Ink.Puff(cx - r * 0.6f, cy - r * 0.8f, r * 0.13f, cx - r * 0.4f, cy - r * 0.95f, r * 0.1f);
        Ink.Fill(c, puff, Ink.A(SKColors.White, 0.9f));
    }

    static void Paw(SKCanvas c, float cx, float cy, float r)
    {
        using var pad = Ink.Oval(cx, cy + r * 0.25f, r * 0.45f, r * 0.38f);
        var toes = new[] { (-0.55f, -0.2f), (-0.2f, -0.55f), (0.2f, -0.55f), (0.55f, -0.2f) };
        var parts = new List<SKPath> { pad };
        // The toes have no using of their own; the list holds them until the loop below disposes
        // them. That loop must stay after the union, which reads them.
        foreach (var (x, y) in toes) parts.Add(Ink.Oval(cx + r * x, cy + r * y, r * 0.17f, r * 0.2f));
        using var paw = Ink.Union(parts.ToArray());
        Ink.Shape(c, paw, SKColors.White, 5, 4, 0.35f);
        foreach (var p in parts) p.Dispose();
        using var heart = Heart(cx, cy + r * 0.25f, r * 0.3f);
        Ink.Fill(c, heart, Pal.Pink);
    }

    static void Boat(SKCanvas c, float cx, float cy, float r)
    {
        using var hull = Ink.Rounded(Ink.Poly(cx - r * 0.85f, cy + r * 0.25f, cx + r * 0.85f, cy + r * 0.25f, cx + r * 0.55f, cy + r * 0.65f, cx - r * 0.55f, cy + r * 0.65f), r * 0.08f);
        // The sails leave a gap of 0.1 r between them, centred on cx, and end at 0.15 r, just
        // above the hull's top at 0.25 r.
        using var sail = Ink.Rounded(Ink.Poly(cx - r * 0.05f, cy - r * 0.8f, cx - r * 0.05f, cy + r * 0.15f, cx - r * 0.7f, cy + r * 0.15f), r * 0.06f);
        using var sail2 = Ink.Rounded(Ink.Poly(cx + r * 0.05f, cy - r * 0.6f, cx + r * 0.05f, cy + r * 0.15f, cx + r * 0.6f, cy + r * 0.15f), r * 0.06f);
        Ink.Shape(c, sail, SKColors.White, 4, 3, 0.3f);
        Ink.Shape(c, sail2, Pal.Yellow, 4, 3, 0.3f);
        Ink.Shape(c, hull, Pal.Red, 5, 4, 0.35f);
        using var wave = Ink.Thick(Ink.Line(cx - r, cy + r * 0.8f, cx + r, cy + r * 0.8f), r * 0.1f);
        Ink.Fill(c, wave, Ink.A(SKColors.White, 0.6f));
    }

    /// <summary>The house advert: the rocket of "Space Pals" among stars, with a big play button.</summary>
    static void Advert(SKCanvas c, float w, float h)
    {
        using var sky = Ink.RoundRect(0, 0, w, h, 0);
        Ink.Grad(c, sky, Ink.Hex(0x3B2F8F), Ink.Hex(0x8D6CFF));
        // The fixed seed repeats the same star pattern on each call. Each star takes four numbers
        // in order (x, y, size, opacity), so an added or moved draw changes the stars that follow.
        var rng = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            using var star = Ink.Star(rng.NextSingle() * w, rng.NextSingle() * h, 6 + rng.NextSingle() * 10, 3, 4, 1);
            Ink.Fill(c, star, Ink.A(SKColors.White, 0.5f + rng.NextSingle() * 0.5f));
        }
        // Positions follow each side, but sizes follow the shorter one, so shapes stay round and
        // equally large in both orientations: s is 720 for 1280 by 720 and for 720 by 1280, giving
        // a planet radius of 180 and a button radius of 72.
        float s = Math.Min(w, h);
        using var planet = Ink.Circle(w * 0.2f, h * 0.8f, s * 0.25f);
        Ink.Shape(c, planet, Pal.Teal, 8, 6, 0.4f);
        Rocket(c, w * 0.55f, h * 0.45f, s * 0.32f);
        using var play = Ink.Circle(w * 0.82f, h * 0.78f, s * 0.1f);
        Ink.Shape(c, play, Pal.Green, 7, 5, 0.5f);
        using var arrow = Ink.Rounded(Ink.Poly(w * 0.8f, h * 0.78f - s * 0.05f, w * 0.8f, h * 0.78f + s * 0.05f, w * 0.8f + s * 0.055f, h * 0.78f), 3);
        Ink.Fill(c, arrow, SKColors.White);
    }

    /// <summary>
    /// Builds a closed heart from two mirrored curves: from the tip at cy + 0.9 s up the left side
    /// to the notch at cy - 0.4 s, then down the right side. The caller owns the returned path and
    /// must dispose it.
    /// </summary>
    static SKPath Heart(float cx, float cy, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy + s * 0.9f);
        b.CubicTo(cx - s * 1.4f, cy - s * 0.1f, cx - s * 0.6f, cy - s * 1.1f, cx, cy - s * 0.4f);
        b.CubicTo(cx + s * 0.6f, cy - s * 1.1f, cx + s * 1.4f, cy - s * 0.1f, cx, cy + s * 0.9f);
        b.Close();
        // Detach hands the finished path out of the builder, so disposing the builder on return
        // does not affect it.
        return b.Detach();
    }
}
