/*
 * Checks how a list of draw commands is reduced before it is drawn: which command comes first,
 * whether the screen is covered without a clear, and whether each command is skipped, blended or
 * drawn opaque. Small builders make the textures and commands, and a table pairs lists with their
 * expected plans. One theory feeds the table to DrawPlan through an opacity reader built on
 * TextureOpacity; the other tests check reuse of a plan and the texel scan itself.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public class RenderDrawPlanTests
{
    const float W = 1920, H = 1080;

    /// <summary>Opacity as a backend reads it off the pixels it uploads.</summary>
    sealed class PixelOpacity : ITextureOpacity
    {
        /// <summary>
        /// The region is scanned only when the whole texture is not opaque.
        /// </summary>
        public bool IsOpaque(Texture2D texture, Rect uv) => TextureOpacity.AllOpaque(texture) || TextureOpacity.RegionOpaque(texture, uv);
    }

    static readonly Texture2D Solid = Filled(4, 4, (_, _) => 255);
    static readonly Texture2D Holey = Filled(4, 4, (x, y) => x == 2 && y == 1 ? 0 : 255);
    /// <summary>8 × 8 texels: a ring two texels wide of clear round an opaque 4 × 4 middle.</summary>
    static readonly Texture2D Framed = Filled(8, 8, (x, y) => x is >= 2 and < 6 && y is >= 2 and < 6 ? 255 : 0);

    /// <summary>
    /// Writes four bytes a texel, row by row, with alpha last; the callback gets x before y and
    /// returns 0 to 255.
    /// </summary>
    static Texture2D Filled(int w, int h, Func<int, int, int> alpha)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                t.Pixels[i] = t.Pixels[i + 1] = t.Pixels[i + 2] = 200;
                t.Pixels[i + 3] = (byte)alpha(x, y);
            }
        return t;
    }

    /// <summary>
    /// Corners run round the quad from (x0, y0). A clip left at its default means no clipping, and
    /// a null uv takes the whole texture.
    /// </summary>
    static DrawCommand Quad(float x0, float y0, float x1, float y1, Texture2D? texture = null, float alpha = 1, Rect clip = default, Rect? uv = null) => new()
    {
        kind = DrawKind.Quad, texture = texture, uv = uv ?? new Rect(0, 0, 1, 1), color = new Color(1, 1, 1, alpha), clip = clip,
        p0 = new Vector2(x0, y0), p1 = new Vector2(x1, y0), p2 = new Vector2(x1, y1), p3 = new Vector2(x0, y1),
    };

    static DrawCommand Full(Texture2D? texture = null, float alpha = 1, Rect clip = default) => Quad(0, 0, W, H, texture, alpha, clip);
    /// <summary>
    /// At 100 × 100 this is too small to be drawn opaque by itself, unlike the 600 × 600 quads in
    /// the table.
    /// </summary>
    static DrawCommand Small(Texture2D? texture = null, float alpha = 1) => Quad(100, 100, 200, 200, texture, alpha);

    /// <summary>A square of side <paramref name="side"/> turned 45° about the screen's centre.</summary>
    static DrawCommand Turned(float side)
    {
        // Half the diagonal. A screen corner lies inside when 960 + 540 = 1500 is at most r: a
        // side of 4000 gives 2828, while 2000 gives 1414, though its bounds still reach past the
        // screen on all sides.
        float r = side / MathF.Sqrt(2);
        return new DrawCommand
        {
            kind = DrawKind.Quad, texture = Solid, uv = new Rect(0, 0, 1, 1), color = Color.white,
            p0 = new Vector2(W / 2, H / 2 - r), p1 = new Vector2(W / 2 + r, H / 2), p2 = new Vector2(W / 2, H / 2 + r), p3 = new Vector2(W / 2 - r, H / 2),
        };
    }

    static DrawCommand Text() => new() { kind = DrawKind.Text, text = "A", fontSize = 20, color = Color.white, p1 = new Vector2(20, 0), p2 = new Vector2(20, 20), p3 = new Vector2(0, 20) };

    /// <summary>
    /// Each mark is the first letter of a PlannedDraw. In BOOOBB the first small solid quad is
    /// blended, the 600 × 600 one is opaque and carries the next two small opaque ones with it,
    /// then Holey is blended and ends the run, so the last solid one is blended again. A quad that
    /// only touches the screen's edge, such as one ending at x = 0, counts as off it; ending at x =
    /// 1 it is drawn.
    /// </summary>
    public static TheoryData<string, DrawCommand[], int, bool, string> Lists => new()
    {
        // name, list, first drawn, covered, how each from the first is drawn (Skip, Blend, Opaque)
        { "an opaque texture over the screen needs no clear", new[] { Full(Solid), Small(Holey), Text() }, 0, true, "OBB" },
        { "so does a plain opaque colour", new[] { Full(), Small(Holey) }, 0, true, "OB" },
        { "a translucent tint is cleared under", new[] { Full(Solid, 0.5f), Small(Holey) }, 0, false, "BB" },
        { "a texture with one clear texel is cleared under", new[] { Full(Holey), Small(Solid) }, 0, false, "BB" },
        { "what lies under a later backdrop is left out", new[] { Full(Solid), Small(Holey), Text(), Full(), Small(Holey) }, 3, true, "OB" },
        { "a backdrop clipped short of the screen hides nothing", new[] { Small(Holey), Full(Solid, clip: new Rect(0, 0, W, H / 2)) }, 0, false, "BO" },
        { "a backdrop whose clip holds the screen hides it", new[] { Small(Holey), Full(Solid, clip: new Rect(-10, -10, W + 20, H + 20)) }, 1, true, "O" },
        { "a turned quad over all four corners hides the screen", new[] { Small(Holey), Turned(4000) }, 1, true, "O" },
        { "a turned quad whose bounds hold the screen but not its corners does not", new[] { Small(Holey), Turned(2000) }, 0, false, "BO" },
        { "a quad shrunk to a point hides nothing", new[] { Small(Holey), Quad(5, 5, 5, 5, Solid) }, 0, false, "BS" },
        {
            "quads wholly off the screen are left out, one partly on is drawn",
            new[] { Quad(-300, 10, 0, 50, Holey), Quad(W, 10, W + 300, 50, Holey), Quad(10, -300, 50, 0, Holey), Quad(10, H, 50, H + 9, Holey), Quad(-300, 10, 1, 50, Holey) },
            0, false, "SSSSB"
        },
        { "a quad wholly outside its clip box is left out", new[] { Quad(10, 10, 50, 50, Holey) with { clip = new Rect(100, 100, 50, 50) } }, 0, false, "S" },
        {
            "a large opaque quad is drawn without blending, a small one only right after it",
            new[] { Small(Solid), Quad(0, 0, 600, 600, Solid), Small(Solid), Small(), Small(Holey), Small(Solid) },
            0, false, "BOOOBB"
        },
        { "a large quad is blended where its texture or tint is not opaque", new[] { Quad(0, 0, 600, 600, Holey), Quad(0, 0, 600, 600, Solid, 0.99f) }, 0, false, "BB" },
        {
            "a sprite's opaque middle is opaque, its edge reaching the clear ring is not",
            new[] { Quad(0, 0, 600, 600, Framed, uv: new Rect(3 / 8f, 3 / 8f, 2 / 8f, 2 / 8f)), Small(Holey), Quad(0, 0, 600, 600, Framed, uv: new Rect(2 / 8f, 2 / 8f, 4 / 8f, 4 / 8f)) },
            0, false, "OBB"
        },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Plans_what_the_picture_needs(string name, DrawCommand[] list, int first, bool covered, string marks)
    {
        var plan = new DrawPlan();
        plan.Plan(new List<DrawCommand>(list), W, H, new PixelOpacity());
        Assert.True(first == plan.First && covered == plan.Covered, $"{name}: first {plan.First}, covered {plan.Covered}");
        // Marks start at First, as earlier commands are not drawn: five commands with First at 3
        // give two letters.
        var got = string.Concat(Enumerable.Range(plan.First, list.Length - plan.First).Select(i => plan[i].ToString()[0]));
        Assert.True(marks == got, $"{name}: {got}");
    }

    [Fact]
    public void A_plan_kept_for_the_next_list_forgets_the_last()
    {
        var plan = new DrawPlan();
        var opacity = new PixelOpacity();
        // This list sets First to 1 and Covered to true, both of which the second list has to
        // undo.
        plan.Plan(new List<DrawCommand> { Small(), Full(Solid), Small() }, W, H, opacity);
        plan.Plan(new List<DrawCommand> { Small(Holey), Quad(-50, 0, -10, 10) }, W, H, opacity);
        Assert.Equal((0, false), (plan.First, plan.Covered));
        Assert.Equal((PlannedDraw.Blend, PlannedDraw.Skip), (plan[0], plan[1]));
    }

    [Theory]
    [InlineData(3, 3, -1, true)]   // 9 texels: fewer than a vector's lanes on most machines, so the tail is read
    [InlineData(3, 3, 8, false)]   // the last texel clear
    [InlineData(33, 5, 0, false)]  // the first texel clear, read in the vector part
    [InlineData(33, 5, 164, false)]
    [InlineData(33, 5, -1, true)]
    public void A_texture_is_opaque_only_when_every_texel_is(int w, int h, int clearTexel, bool opaque)
    {
        // Alpha 254 is already enough to count as not opaque. Indexes run row by row, so 164 is
        // the last of 33 × 5 texels, and -1 matches none.
        var t = Filled(w, h, (x, y) => y * w + x == clearTexel ? 254 : 255);
        Assert.Equal(opaque, TextureOpacity.AllOpaque(t));
    }
}
