/*
 * Checks what sprite, line and trail renderers put on the draw list by comparing quads with screen
 * positions worked out by hand. A test builds a world with the kit's NewHost, sets up a renderer,
 * steps the host and reads Quads, which holds the quad commands of the current draw list. Px turns
 * world units into pixels and Near compares with a small tolerance. One sprite test skips the
 * frame and calls Emit on a draw list of its own.
 */
using Xunit;
using static Hangar.Engine.Tests.RenderTestKit;

namespace Hangar.Engine.Tests;

public class RenderRendererTests
{
    /// <summary>
    /// The quad's corners p0 to p3 run clockwise from the image's own top-left corner, not the
    /// screen's. That corner is at local (-1, 0.5) after scaling; a quarter turn makes it (-0.5,
    /// -1), and the move to (1, 2) puts it at (0.5, 1).
    /// </summary>
    [Fact]
    public void Sprite_quad_follows_rotation_scale_and_camera()
    {
        var host = NewHost();
        var go = new GameObject("plane");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = MakeSprite(100, 50, new Vector2(0.5f, 0.5f), 100, texW: 200, texH: 100);
        sr.color = new Color(1, 0, 0, 0.5f);
        go.transform.position = new Vector3(1, 2, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, 90);
        go.transform.localScale = new Vector3(2, 2, 1);
        host.Step();

        var q = Assert.Single(Quads);
        // 1 × 0.5 units, doubled, turned a quarter anticlockwise, then moved to (1, 2).
        Near(Px(0.5f, 1), q.p0);   // top-left of the image
        Near(Px(0.5f, 3), q.p1);   // top-right
        Near(Px(1.5f, 3), q.p2);   // bottom-right
        Near(Px(1.5f, 1), q.p3);   // bottom-left
        // The sprite covers 100 of 200 texels across and 50 of 100 up, so the uv rectangle is half
        // of the texture each way.
        Assert.Equal(new Rect(0, 0, 0.5f, 0.5f).ToString(), q.uv.ToString());
        Assert.Equal(sr.color, q.color);
        Assert.Same(sr.sprite.texture, q.texture);

        // Bounds are axis-aligned and in world units, so the quarter turn makes the 2 × 1 sprite 1
        // wide and 2 high around (1, 2).
        var b = sr.bounds;
        Assert.True(b.min == new Vector3(0.5f, 1, 0) && b.max == new Vector3(1.5f, 3, 0), b.ToString());
    }

    /// <summary>
    /// A 1 × 1 unit sprite with its pivot at (0.25, 0.5) spans x -0.25 to 0.75 and y -0.5 to 0.5. A
    /// flip negates that axis about the pivot, so flipX sends the left edge to 0.25 and the right
    /// edge to -0.75. The corner order stays tied to the image, which is why p3 and p1 swap sides.
    /// </summary>
    [Theory]
    [InlineData(false, false, -0.25f, -0.5f, 0.75f, 0.5f)]
    [InlineData(true, false, 0.25f, -0.5f, -0.75f, 0.5f)]
    [InlineData(false, true, -0.25f, 0.5f, 0.75f, -0.5f)]
    [InlineData(true, true, 0.25f, 0.5f, -0.75f, -0.5f)]
    public void Flips_mirror_the_image_about_the_pivot(bool flipX, bool flipY, float blx, float bly, float trx, float try_)
    {
        var host = NewHost();
        var sr = new GameObject("s").AddComponent<SpriteRenderer>();
        sr.sprite = MakeSprite(100, 100, new Vector2(0.25f, 0.5f));
        sr.flipX = flipX; sr.flipY = flipY;
        host.Step();
        var q = Assert.Single(Quads);
        Near(Px(blx, bly), q.p3); // where the image's bottom-left corner lands
        Near(Px(trx, try_), q.p1); // and its top-right
    }

    [Fact]
    public void Renderers_draw_by_sorting_order_then_hierarchy_order()
    {
        var host = NewHost();
        // The red channel serves as the name of a sprite: draw commands carry no object, so the
        // order is read back from their colours.
        SpriteRenderer Make(string n, int order, float red, Transform? parent = null)
        {
            var go = new GameObject(n);
            if (parent != null) go.transform.SetParent(parent, false);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = MakeSprite(10, 10, Vector2.zero);
            r.sortingOrder = order;
            r.color = new Color(red, 0, 0, 1);
            return r;
        }
        var a = Make("a", 5, 0.1f);
        // A child with a lower order than its parent: sortingOrder goes before hierarchy, so b is
        // drawn ahead of a.
        Make("b", 1, 0.2f, a.transform);
        Make("c", 5, 0.3f);
        Make("d", 3, 0.4f);
        var hidden = Make("e", 0, 0.5f);
        hidden.enabled = false;
        // Has no mesh and takes a place in the sorting between b and d, yet must add no quad.
        new GameObject("mesh").AddComponent<MeshRenderer>().sortingOrder = 2;
        host.Step();
        // Orders 1, 3, 5, 5 give b, d, a, c; a and c tie and keep their hierarchy order. The
        // disabled e would have come first.
        Assert.Equal(new[] { 0.2f, 0.4f, 0.1f, 0.3f }, Quads.Select(q => q.color.r));
    }

    [Fact]
    public void Renderer_under_a_faded_parent_layer_keeps_its_own_alpha()
    {
        NewHost();
        var sr = new GameObject("s").AddComponent<SpriteRenderer>();
        sr.sprite = MakeSprite(10, 10, Vector2.zero);
        // Emit is called directly with a context already faded to 0.2, as if a parent layer had
        // set it. The sprite must draw at its own alpha and leave the context's value as it found
        // it.
        var list = new DrawList();
        var ctx = new DrawContext(list, Camera.main) { Alpha = 0.2f };
        ((IDrawLayer)sr).Emit(ctx);
        Assert.Equal(1f, Assert.Single(list.Commands).color.a);
        Assert.Equal(0.2f, ctx.Alpha);
    }

    /// <summary>
    /// Three points make two segments, and closing the loop adds a third from the last point back
    /// to the first.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Line_in_local_space_draws_a_segment_per_pair(bool loop, int segments)
    {
        var host = NewHost();
        var go = new GameObject("line");
        go.transform.position = new Vector3(1, 0, 0);
        var lr = go.AddComponent<LineRenderer>();
        lr.useWorldSpace = false;
        lr.loop = loop;
        lr.positionCount = 3;
        lr.SetPosition(0, new Vector3(0, 0));
        lr.SetPosition(1, new Vector3(2, 0));
        lr.SetPosition(2, new Vector3(2, 2));
        lr.startWidth = 0.2f; lr.endWidth = 0.2f;
        lr.startColor = Color.red; lr.endColor = Color.blue;
        host.Step();
        var quads = Quads;
        Assert.Equal(segments, quads.Count);
        // First segment: from (1, 0) to (3, 0) in world, 0.2 wide (an open end is square).
        if (!loop)
        {
            Near(Px(1, 0.1f), quads[0].p0);
            Near(Px(1, -0.1f), quads[0].p3);
        }
        // The object's offset puts the corner at (3, 0). The line turns upwards there, so its
        // upper edge is the inner one and stops half a width short, at 2.9.
        Near(Px(2.9f, 0.1f), quads[0].p1); // mitred into the corner
        Assert.True(quads[0].color.r > quads[^1].color.r);
        // Positions read back as they were set, in local space, and an index past the end gives
        // zero instead of throwing.
        Assert.Equal(new Vector3(2, 2), lr.GetPosition(2));
        Assert.Equal(Vector3.zero, lr.GetPosition(7));
    }

    [Fact]
    public void Trail_records_movement_and_points_age_out()
    {
        var host = NewHost();
        var go = new GameObject("trail");
        var tr = go.AddComponent<TrailRenderer>();
        tr.time = 0.5f;
        tr.minVertexDistance = 0.1f;
        tr.startWidth = 0.2f;
        // The start colour belongs to the newest end of the trail and the end colour to the
        // oldest, although point 0 is the oldest.
        tr.startColor = Color.white; tr.endColor = new Color(1, 1, 1, 0);

        // Each frame moves 0.06, below the 0.1 minimum, so a point is taken every second frame,
        // 0.12 apart. Half a second covers 1.8 units, which gives about 15 points. The last
        // position is 3.54, so the oldest point lies near 1.74.
        for (int i = 0; i < 60; i++) { go.transform.position = new Vector3(i * 0.06f, 0, 0); host.Step(); }
        // Points at least 0.1 apart, none older than half a second (30 frames).
        int n = tr.positionCount;
        Assert.InRange(n, 14, 16);
        Assert.True(tr.GetPosition(0).x >= 1.7f);
        // The small allowance covers float rounding in the subtraction.
        for (int i = 1; i < n; i++) Assert.True(tr.GetPosition(i).x - tr.GetPosition(i - 1).x >= 0.1f - 1e-5f);
        var quads = Quads;
        Assert.True(quads.Count >= n - 1);
        Assert.True(quads[0].color.a < quads[^1].color.a); // the oldest end fades out

        host.RunGameSeconds(0.6f);   // standing still: the old points age out, one anchor stays at the object
        Assert.Equal(1, tr.positionCount);
        Assert.True(tr.GetPosition(0) == go.transform.position);
        // A lone point has no partner to form a segment with.
        Assert.Empty(Quads);

        go.transform.position = new Vector3(5, 0, 0);
        host.Step();
        // Clear empties the trail at once, without waiting for a frame.
        tr.Clear();
        Assert.Equal(0, tr.positionCount);
    }

    [Fact]
    public void Trail_ages_on_game_time()
    {
        var host = NewHost();
        var tr = new GameObject("trail").AddComponent<TrailRenderer>();
        tr.time = 1;
        host.Step();
        Assert.Equal(1, tr.positionCount);
        Time.timeScale = 0.25f;
        host.RunRealSeconds(2);   // half a second of game time
        Assert.Equal(1, tr.positionCount);
        host.RunRealSeconds(2.1f);
        Assert.Equal(1, tr.positionCount); // re-recorded: the old point aged out, a new one taken at the same spot
        // With emitting off, the remaining point ages out after about 1.025 s of game time (4.1 ×
        // 0.25) and no new one replaces it.
        tr.emitting = false;
        host.RunRealSeconds(4.1f);
        Assert.Equal(0, tr.positionCount);
    }
}
