/*
 * Checks which parts of the window need redrawing when one list of draw commands follows another.
 * FrameDamage remembers what it last compared, so a first Compare sets the baseline and reports
 * Full, and a later one can report rectangles. Many tests go through After, which makes both calls
 * on a fresh instance. Expected rectangles are written as plain bounds and widened by Padded, and
 * Rects sorts the result so that its order does not matter. Full has to be read before the
 * rectangles, since a forced full redraw leaves Count at zero.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public class RenderFrameDamageTests
{
    const int W = 1920, H = 1080;
    static readonly Color Sky = new(0.5f, 0.8f, 1f, 1);

    /// <summary>A text's glyphs fill its box, and a line of it runs on past the right edge by its length.</summary>
    sealed class BoxText : ITextBounds
    {
        /// <summary>
        /// The width is the larger of the box and fontSize pixels a letter: Hello needs 50 and
        /// keeps its box of 300, while 40 letters need 400. Null or empty text has an empty
        /// rectangle.
        /// </summary>
        public Rect TextBounds(in DrawCommand c) =>
            string.IsNullOrEmpty(c.text) ? default : new Rect(c.p0.x, c.p0.y, MathF.Max(c.p1.x - c.p0.x, c.text.Length * c.fontSize), c.p3.y - c.p0.y);
    }

    static DrawCommand Quad(float x0, float y0, float x1, float y1, Texture2D? texture = null, Rect clip = default) => new()
    {
        kind = DrawKind.Quad, texture = texture, uv = new Rect(0, 0, 1, 1), color = Color.white, clip = clip,
        p0 = new Vector2(x0, y0), p1 = new Vector2(x1, y0), p2 = new Vector2(x1, y1), p3 = new Vector2(x0, y1),
    };

    static DrawCommand Text(float x0, float y0, float x1, float y1, string text) => Quad(x0, y0, x1, y1) with { kind = DrawKind.Text, text = text, fontSize = 10 };

    /// <summary>A backdrop, two small sprites far apart and a label: a steady scene.</summary>
    static List<DrawCommand> Scene(Texture2D sprite) => new()
    {
        Quad(0, 0, W, H),
        Quad(100, 100, 200, 200, sprite),
        Quad(1600, 800, 1700, 900, sprite),
        Text(800, 40, 1100, 80, "Hello"),
    };

    /// <summary>Damage of <paramref name="next"/> after <paramref name="first"/> was shown, on a window the size of the virtual screen.</summary>
    static FrameDamage After(List<DrawCommand> first, List<DrawCommand> next, Color? nextClear = null)
    {
        // A new instance each time, so the first list is the only history the second is compared
        // with. The arguments after the colour are the x and y offset, the scale and the virtual
        // size.
        var damage = new FrameDamage();
        damage.Compare(first, Sky, 0, 0, 1, W, H, new BoxText());
        Assert.True(damage.Full); // nothing shown before
        damage.Compare(next, nextClear ?? Sky, 0, 0, 1, W, H, new BoxText());
        return damage;
    }

    /// <summary>
    /// The constructor takes a width and a height, so these grow by twice Pad.
    /// </summary>
    static PixelRect Padded(int x0, int y0, int x1, int y1) =>
        new(x0 - FrameDamage.Pad, y0 - FrameDamage.Pad, x1 - x0 + 2 * FrameDamage.Pad, y1 - y0 + 2 * FrameDamage.Pad);

    static PixelRect[] Rects(FrameDamage d)
    {
        var r = new PixelRect[d.Count];
        for (int i = 0; i < r.Length; i++) r[i] = d[i];
        return r.OrderBy(x => x.X).ThenBy(x => x.Y).ToArray();
    }

    [Fact]
    public void The_same_list_again_damages_nothing_and_a_moved_quad_damages_where_it_was_and_is()
    {
        var sprite = new Texture2D(4, 4);
        var same = After(Scene(sprite), Scene(sprite));
        Assert.False(same.Full);
        Assert.Equal(0, same.Count);

        var moved = Scene(sprite);
        // Old and new boxes overlap, so x runs from 100 to 210 in one rectangle, not two.
        moved[1] = Quad(110, 100, 210, 200, sprite);
        var d = After(Scene(sprite), moved);
        Assert.False(d.Full);
        Assert.Equal(new[] { Padded(100, 100, 210, 200) }, Rects(d));
    }

    [Fact]
    public void A_texture_changed_in_place_damages_the_quads_that_draw_it()
    {
        var sprite = new Texture2D(4, 4);
        var damage = new FrameDamage();
        damage.Compare(Scene(sprite), Sky, 0, 0, 1, W, H, new BoxText());
        // Apply is the sole difference between the two compared scenes, so the texture's version
        // has to be part of what is compared.
        sprite.Apply();
        damage.Compare(Scene(sprite), Sky, 0, 0, 1, W, H, new BoxText());
        Assert.Equal(new[] { Padded(100, 100, 200, 200), Padded(1600, 800, 1700, 900) }, Rects(damage));
        // The kept copy now has the new version.
        damage.Compare(Scene(sprite), Sky, 0, 0, 1, W, H, new BoxText());
        Assert.Equal(0, damage.Count);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("longer text")]
    [InlineData("colour")]
    [InlineData("clip")]
    [InlineData("grown")]
    [InlineData("shrunk")]
    [InlineData("swapped order")]
    [InlineData("jittered")]
    [InlineData("moved a hundredth")]
    [InlineData("born in the middle")]
    [InlineData("gone from the middle")]
    [InlineData("off the screen")]
    [InlineData("clipped away")]
    public void A_change_damages_the_bounds_of_what_it_changes(string what)
    {
        var sprite = new Texture2D(4, 4);
        var next = Scene(sprite);
        PixelRect[] expected;
        switch (what)
        {
            case "text":
                // 13 letters need 130 pixels, less than the box's 300, so the box is the damage.
                next[3] = next[3] with { text = "Hello, world!" };
                expected = new[] { Padded(800, 40, 1100, 80) };
                break;
            case "longer text":
                // Measured past its box: 40 letters of 10 pixels.
                next[3] = next[3] with { text = new string('x', 40) };
                expected = new[] { Padded(800, 40, 1200, 80) };
                break;
            case "colour":
                next[1] = next[1] with { color = new Color(1, 1, 1, 0.5f) };
                expected = new[] { Padded(100, 100, 200, 200) };
                break;
            case "clip":
                // The sprite loses its left half, from 1600 to 1650, but the damage is the whole
                // of its old bounds.
                next[2] = next[2] with { clip = new Rect(1650, 0, 270, H) };
                expected = new[] { Padded(1600, 800, 1700, 900) };
                break;
            case "grown":
                next.Add(Quad(900, 500, 950, 550));
                expected = new[] { Padded(900, 500, 950, 550) };
                break;
            case "shrunk":
                next.RemoveAt(3);
                expected = new[] { Padded(800, 40, 1100, 80) };
                break;
            case "swapped order":
                (next[1], next[2]) = (next[2], next[1]);
                // The sprites keep their places and only their order in the list differs, yet both
                // are damaged.
                expected = new[] { Padded(100, 100, 200, 200), Padded(1600, 800, 1700, 900) };
                break;
            case "jittered":
                // Float noise of a parent that moves, far below the grid corners are drawn on.
                next[2] = Quad(1600.0001f, 799.9999f, 1700.0001f, 900f, sprite);
                expected = Array.Empty<PixelRect>();
                break;
            case "moved a hundredth":
                // Edges round outwards: 1700.01 reaches into pixel column 1700, so the right side
                // becomes 1701, while the left stays at 1600.
                next[2] = Quad(1600.01f, 800, 1700.01f, 900, sprite);
                expected = new[] { Padded(1600, 800, 1701, 900) };
                break;
            case "born in the middle":
                // The sprite and the label after it keep their pictures.
                next.Insert(2, Quad(900, 500, 950, 550));
                expected = new[] { Padded(900, 500, 950, 550) };
                break;
            case "gone from the middle":
                // The commands after it move up one index and must still be matched with their old
                // selves.
                next.RemoveAt(1);
                expected = new[] { Padded(100, 100, 200, 200) };
                break;
            case "off the screen":
                next.Add(Quad(-300, -300, -200, -200));
                expected = Array.Empty<PixelRect>();
                break;
            default:
                // The quad starts at 900 and its clip ends at 100, so no pixel of it shows.
                next.Add(Quad(900, 500, 950, 550, clip: new Rect(0, 0, 100, 100)));
                expected = Array.Empty<PixelRect>();
                break;
        }
        var d = After(Scene(sprite), next);
        Assert.False(d.Full, what);
        Assert.Equal(expected, Rects(d));
    }

    [Fact]
    public void Two_movers_far_apart_stay_two_small_rectangles_and_many_merge_to_a_few()
    {
        var sprite = new Texture2D(4, 4);
        var next = Scene(sprite);
        next[1] = Quad(100, 102, 200, 202, sprite);
        next[2] = Quad(1600, 802, 1700, 902, sprite);
        var d = After(Scene(sprite), next);
        Assert.Equal(new[] { Padded(100, 100, 200, 202), Padded(1600, 800, 1700, 902) }, Rects(d));

        // A row of sparks: more rectangles than are kept, merged, yet still holding every spark.
        var before = new List<DrawCommand> { Quad(0, 0, W, H) };
        var after = new List<DrawCommand> { Quad(0, 0, W, H) };
        // Sparks start 90 pixels apart, from 50 to 1760, and are 10 wide, so overlap alone would
        // not merge them.
        for (int k = 0; k < 20; k++) after.Add(Quad(50 + k * 90, 500, 60 + k * 90, 510));
        d = After(before, after);
        Assert.False(d.Full);
        Assert.InRange(d.Count, 1, FrameDamage.MaxRects);
        for (int k = 0; k < 20; k++)
        {
            // Merging may enlarge a rectangle but must not lose a pixel of any spark.
            var spark = Padded(50 + k * 90, 500, 60 + k * 90, 510);
            Assert.Contains(Rects(d), r => r.X <= spark.X && r.Y <= spark.Y && r.XMax >= spark.XMax && r.YMax >= spark.YMax);
        }
        var rects = Rects(d);
        // No two rectangles may meet, or shared pixels would be redrawn once for each.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++) Assert.False(rects[i].Meets(rects[j]));
    }

    [Fact]
    public void The_whole_screen_is_redrawn_when_asked_when_the_clear_colour_changes_or_most_of_it_changed()
    {
        var sprite = new Texture2D(4, 4);
        Assert.True(After(Scene(sprite), Scene(sprite), nextClear: Color.black).Full);

        var damage = new FrameDamage();
        damage.Compare(Scene(sprite), Sky, 0, 0, 1, W, H, new BoxText());
        damage.Compare(Scene(sprite), Sky, 0, 0, 1, W, H, new BoxText(), full: true);
        Assert.True(damage.Full);
        Assert.Equal(0, damage.Count);
        // Forget drops the baseline, so the next Compare behaves like a first one.
        damage.Forget();
        damage.Compare(Scene(sprite), Sky, 0, 0, 1, W, H, new BoxText());
        Assert.True(damage.Full);

        var scrolled = Scene(sprite);
        // Moving the backdrop by 10 pixels damages nearly the whole screen, which is reported as
        // Full and not as one huge rectangle.
        scrolled[0] = Quad(-10, 0, W - 10, H);
        Assert.True(After(Scene(sprite), scrolled).Full);
    }

    [Fact]
    public void Bounds_are_in_window_pixels_through_the_letterbox_and_stay_inside_it()
    {
        var sprite = new Texture2D(4, 4);
        var damage = new FrameDamage();
        // A 1280 × 800 window: the virtual screen at two thirds, 40 pixels down.
        const float s = 2f / 3f;
        // 1920 × 2/3 = 1280 and 1080 × 2/3 = 720, which leaves 80 of the 800 rows, hence 40 above.
        damage.Compare(Scene(sprite), Sky, 0, 40, s, W, H, new BoxText());
        var next = Scene(sprite);
        // In the window this spans y from 99 × 2/3 + 40 = 106 to 173.3, rounded out to 174. A pad
        // of 2 makes that 104 to 176, a height of 72, and takes the right edge from 134 to 136.
        next[1] = Quad(-50, 99, 200, 200, sprite);
        damage.Compare(next, Sky, 0, 40, s, W, H, new BoxText());
        Assert.Equal(new PixelRect(0, 40, 1280, 720), damage.Screen);
        // The old quad's box (x 66.7..133.3, y 106.7..173.3) and the new one's cut at the letterbox's edge.
        Assert.Equal(new[] { new PixelRect(0, 104, 136, 72) }, Rects(damage));
        // The bounds of one command are cut at the letterbox first and padded afterwards, so the
        // left edge is 0 - 2 = -2; the damage rectangle is cut again and starts at 0.
        Assert.Equal(new PixelRect(-2, 104, 138, 72), damage.BoundsOf(1));
    }
}
