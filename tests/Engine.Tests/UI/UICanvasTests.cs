/*
 * Checks how canvases are sized and placed, how rects anchor to them, and what draw commands their
 * elements produce. Each test makes a host, builds a small tree with the UIKit helpers, steps the
 * host, and then reads transforms or the runtime's draw list. Two coordinate systems meet here:
 * transforms use world units, 100 canvas units to one, with y up, while draw commands use pixels
 * from the top left with y down. On the 1920×1080 view, a canvas point (x, y) is therefore drawn
 * at (960 + x, 540 - y).
 */
using Xunit;
using static Hangar.Engine.Tests.UIKit;

namespace Hangar.Engine.Tests;

public class UICanvasTests
{
    /// <summary>
    /// The canvas height stays 1080 and its width follows the aspect ratio: 1024×768 gives 1080 *
    /// 1024 / 768 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(2340, 1080, 2340, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1440, 1080)]
    public void Screen_space_canvas_fills_the_view_at_100_units_per_world_unit(int w, int h, float cw, float ch)
    {
        var host = Host(w, h);
        var canvas = Canvas();
        var item = Rect("item", canvas, 100, -50);
        host.Step();

        var rt = (RectTransform)canvas.transform;
        Assert.Equal(cw, rt.rect.width, 2);
        Assert.Equal(ch, rt.rect.height, 2);
        Assert.Equal(0.01f, rt.lossyScale.x, 5);
        Assert.Equal(1f, item.position.x, 4);
        Assert.Equal(-0.5f, item.position.y, 4);
        Assert.Equal(0f, item.position.z, 4);
    }

    [Fact]
    public void Canvas_follows_its_camera_and_stays_on_the_z0_plane()
    {
        var host = Host();
        var canvas = Canvas();
        Camera.main!.transform.position = new Vector3(3, 2, -10);
        host.Step();
        // The canvas takes x and y from the camera but not its z of -10.
        Assert.Equal(new Vector3(3, 2, 0), canvas.transform.position);

        var world = Canvas("World", 0, RenderMode.WorldSpace);
        world.transform.position = new Vector3(-4, 1, 0);
        host.Step();
        // The camera is still at (3, 2), so an unchanged position shows that a world-space canvas
        // does not follow it.
        Assert.Equal(new Vector3(-4, 1, 0), world.transform.position);
    }

    [Fact]
    public void Rects_anchor_to_their_parent_and_follow_its_size()
    {
        var host = Host();
        var canvas = Canvas();
        var corner = Rect("corner", canvas, -50, -50, 200, 100);
        // With anchors and pivot all at the top right, the -50 offsets run from the parent's
        // corner to the rect's own: 960 - 50 = 910 units, or 9.1 in the world.
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.one;
        var bar = Rect("bar", canvas, 0, 20, -100, 80);
        // Anchors spread across the width make the -100 relative to the parent, 1920 - 100 = 1820,
        // while the height of 80 stays absolute. The bottom pivot puts the lower edge at -540 + 20
        // = -520.
        bar.anchorMin = new Vector2(0, 0); bar.anchorMax = new Vector2(1, 0); bar.pivot = new Vector2(0.5f, 0);
        host.Step();

        var c = corner.GetWorldCorners();
        Assert.Equal(9.1f, c[2].x, 4);  // top right: 50 units in from the canvas's top-right corner
        Assert.Equal(4.9f, c[2].y, 4);
        Assert.Equal(7.1f, c[0].x, 4);
        Assert.Equal(3.9f, c[0].y, 4);
        Assert.Equal(1820f, bar.rect.width, 3);
        Assert.Equal(-5.2f, bar.GetWorldCorners()[0].y, 4);
        Assert.Equal(-9.1f, bar.GetWorldCorners()[0].x, 4);

        // A wider screen widens the canvas; the stretched bar and the anchored corner follow.
        Screen.width = 2340;
        host.Step();
        Assert.Equal(2240f, bar.rect.width, 3);
        Assert.Equal(11.2f, corner.GetWorldCorners()[2].x, 4);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Group_alpha_is_kept_within_zero_and_one(float set, float kept)
    {
        var host = Host();
        host.Runtime.DrawEnabled = true;
        var canvas = Canvas("Main", 0);
        var outer = Rect("outer", canvas);
        var inner = Rect("inner", outer);
        Image("img", inner, 0, 0);
        // Nested groups multiply: two at 0.3 leave the image an alpha of 0.09.
        var groups = new[] { outer.gameObject.AddComponent<CanvasGroup>(), inner.gameObject.AddComponent<CanvasGroup>() };
        foreach (var g in groups) g.alpha = set;
        host.Step();

        // The check below sums the alphas instead of indexing a command, so it also holds when the
        // list is empty.
        Assert.All(groups, g => Assert.Equal(kept, g.alpha, 5));
        // Two groups below zero must not multiply back into a visible element (a transparent one is not drawn).
        Assert.Equal(kept * kept, host.Runtime.DrawList.Commands.Sum(c => c.color.a), 5);
    }

    [Fact]
    public void Canvas_draws_its_tree_in_hierarchy_order_with_group_alpha()
    {
        var host = Host();
        host.Runtime.DrawEnabled = true;
        var top = Canvas("Top", 5);        // made first, sorts later
        Image("over", top, 0, 0, 50, 50).color = Color.red;
        var canvas = Canvas("Main", 0);
        var bg = Image("bg", canvas, 0, 0, 1920, 1080);
        var panel = Rect("panel", canvas);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        var a = Image("a", panel, -100, 0);
        a.color = new Color(1, 0, 0, 0.8f);
        var raised = Image("raised", panel, 0, 0);
        // A nested canvas with its own sorting takes this image out of its place between a and b
        // and draws it after every lower order, even that of the separate top canvas.
        var raisedCanvas = raised.gameObject.AddComponent<Canvas>();
        raisedCanvas.overrideSorting = true;
        raisedCanvas.sortingOrder = 88;
        var b = Image("b", panel, 100, 0);
        b.color = Color.blue;
        // A disabled component and an inactive object must both leave no command, which keeps the
        // count at six.
        Image("off", panel).enabled = false;
        Image("hidden", panel).gameObject.SetActive(false);
        var label = Rect("label", panel, 0, -200, 400, 60).gameObject.AddComponent<Text>();
        label.text = "Hello 你好";
        label.fontSize = 36;
        host.Step();

        var cmds = host.Runtime.DrawList.Commands;
        Assert.Equal(6, cmds.Count);
        // bg, a, b, label (Main, order 0), over (Top, 5), raised (its own layer at 88)
        Assert.Equal(1f, cmds[0].color.a);
        Near(new Vector2(0, 0), cmds[0].p0);
        // The image's own 0.8 times the group's 0.5.
        Assert.Equal(0.4f, cmds[1].color.a, 5);
        // A 100×100 element centred at (-100, 0) has its top left at 960 - 100 - 50 = 810 and 540
        // - 50 = 490.
        Near(new Vector2(810, 490), cmds[1].p0);
        Assert.Equal(Color.blue.WithAlpha(0.5f), cmds[2].color);
        Assert.Equal(DrawKind.Text, cmds[3].kind);
        Assert.Equal("Hello 你好", cmds[3].text);
        Assert.Equal(36f, cmds[3].fontSize, 3);
        Near(new Vector2(760, 710), cmds[3].p0);
        Assert.Equal(Color.red, cmds[4].color);
        Assert.Equal(0.5f, cmds[5].color.a, 5); // the raised element keeps the group alpha above it
        Near(new Vector2(910, 490), cmds[5].p0);
    }

    [Fact]
    public void Mask_clips_children_and_hidden_mask_graphic_is_not_drawn()
    {
        var host = Host();
        host.Runtime.DrawEnabled = true;
        var canvas = Canvas();
        var view = Image("view", canvas, 0, 0, 200, 100);
        view.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        Image("inside", view, 0, 0, 400, 400);
        Image("after", canvas, 500, 0);
        host.Step();

        var cmds = host.Runtime.DrawList.Commands;
        Assert.Equal(2, cmds.Count);
        // The child keeps its 400×400 size; the command carries the mask's 200×100 rect in pixels
        // as its clip.
        Assert.Equal(new Rect(860, 490, 200, 100), cmds[0].clip);
        // This image lies outside the mask's subtree, and a clip of zero width stands for no
        // clipping.
        Assert.Equal(0f, cmds[1].clip.width);
    }

    [Fact]
    public void Image_kinds_emit_the_expected_quads()
    {
        var host = Host();
        host.Runtime.DrawEnabled = true;
        var canvas = Canvas();
        var tex = new Texture2D(30, 30);
        var sliced = Image("sliced", canvas, 0, 0, 300, 100);
        // Borders of 10 cut the 30×30 sprite into a 3×3 grid, hence nine quads, each border cell
        // using a third of the texture.
        sliced.sprite = new Sprite(tex, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f)) { border = new Vector4(10, 10, 10, 10) };
        sliced.type = Image.Type.Sliced;
        host.Step();
        // The list is fetched once and read again after later steps, so the runtime must refill
        // the same list rather than replace it.
        var cmds = host.Runtime.DrawList.Commands;
        Assert.Equal(9, cmds.Count);
        Near(new Vector2(810, 580), cmds[0].p0);  // the bottom-left border cell, 10 pixels square
        Near(new Vector2(820, 580), cmds[0].p1);
        Assert.Equal(1f / 3, cmds[0].uv.width, 4);

        sliced.type = Image.Type.Filled;
        sliced.fillMethod = Image.FillMethod.Horizontal;
        sliced.fillOrigin = (int)Image.OriginHorizontal.Right;
        // A quarter of 300 is 75, so filling from the right covers 1035 to 1110 and samples the
        // texture from u = 0.75.
        sliced.fillAmount = 0.25f;
        host.Step();
        Assert.Single(cmds);
        Near(new Vector2(1035, 490), cmds[0].p0);
        Near(new Vector2(1110, 490), cmds[0].p1);
        Assert.Equal(0.75f, cmds[0].uv.x, 4);

        // A quarter of a radial fill from the bottom, clockwise: the lower-left quarter of the rect.
        sliced.fillMethod = Image.FillMethod.Radial360;
        // The fill amount of 0.25 carries over from the horizontal case.
        sliced.fillOrigin = (int)Image.Origin360.Bottom;
        host.Step();
        Assert.NotEmpty(cmds);
        foreach (var c in cmds)
        {
            Assert.True(c.cornerUV);
            foreach (var p in new[] { c.p0, c.p1, c.p2, c.p3 })
            {
                // The rect spans x 810 to 1110 and y 490 to 590 with its centre at (960, 540); the
                // small margin absorbs rounding.
                Assert.InRange(p.x, 810 - 0.01f, 960 + 0.01f);
                Assert.InRange(p.y, 540 - 0.01f, 590 + 0.01f); // y down: the bottom half
            }
            // Texture coordinates follow the position in the full rect, so the fill uncovers the
            // picture without stretching it: a corner at x = 885 has u = 0.25.
            Assert.Equal((c.p0.x - 810) / 300, c.uv0.x, 3);
        }

        // No sprite: a flat colour quad.
        sliced.sprite = null;
        sliced.type = Image.Type.Simple;
        host.Step();
        Assert.Single(cmds);
        Assert.Null(cmds[0].texture);
    }
}
