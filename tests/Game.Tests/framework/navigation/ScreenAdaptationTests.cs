/*
 * Checks how views adapt to the screen's shape: the notch test itself, the bar and margins that
 * depend on it, background stretching, and the zoom of ScaleController. Screen creates the host
 * with a given size, so it must run before anything is built; Panel then supplies the rectangle
 * that the component under test moves, resizes or scales. One host step lets the components apply
 * their layout before it is read.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ScreenAdaptationTests
{
    static HeadlessHost Screen(int w, int h) => Nav.NewHost(new RuntimeOptions { ScreenWidth = w, ScreenHeight = h });

    /// <summary>
    /// The start at (10, 20) is the base of the margin results below; a component that overwrote
    /// the position instead of shifting it would be noticed.
    /// </summary>
    static RectTransform Panel(Transform? parent = null, Vector2? size = null)
    {
        var rt = Ui.Rect("Panel", parent!, new Vector2(10, 20), size ?? new Vector2(1600, 900));
        return rt;
    }

    /// <summary>
    /// 2400 / 1080 is about 2.22 and 1080 / 2400 is 0.45, both outside the range. Exactly 2 and
    /// exactly 0.5 still count as ordinary screens.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, true)]
    [InlineData(1080, 2400, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(2000, 1000, false)]
    [InlineData(1000, 2000, false)]
    public void A_notch_screen_is_wider_than_2_or_narrower_than_half(int w, int h, bool notch)
    {
        Screen(w, h);
        Assert.Equal(notch, NotchScreen.IsBangScreen());
        Assert.Equal(notch, ViewDisplayWithADBanner.IsBangScreen());
    }

    /// <summary>
    /// The landscape notch takes 64 units from each side of the panel, 1600 - 128 = 1472. Upright,
    /// the panel keeps its width and the bar is 64 high instead.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 64, 1f, 1600)]
    [InlineData(2400, 1080, 0, 0f, 1472)]
    [InlineData(1920, 1080, 0, 0f, 1600)]
    public void An_upright_notch_phone_gets_the_bar_and_a_landscape_one_a_narrower_panel(int w, int h, int bar, float alpha, float panelWidth)
    {
        var host = Screen(w, h);
        var (view, bg, panel) = Nav.Build(() =>
        {
            var root = Ui.Canvas("Canvas").transform;
            var barRt = Ui.Rect("Bang", root, size: new Vector2(100, 15));
            var bgRt = Ui.Rect("BG", barRt, size: new Vector2(100, 10));
            var v = barRt.gameObject.AddComponent<BangScreenView>();
            v.BGImg = bgRt;
            v.lineHeight = 15;
            var p = Panel(root);
            p.gameObject.AddComponent<LiuHaiSuoJin>();
            return (v, bgRt, p);
        });
        host.Step();
        var rt = (RectTransform)view.transform;
        Assert.Equal(alpha, view.Get<CanvasGroup>().alpha);
        Assert.Equal(new Vector2(0, 1), rt.anchorMin);
        // The bar hangs from the top edge, so negative y is downwards. Half the line height counts
        // in whole numbers, 15 / 2 = 7, which gives -71 with a bar of 64.
        Assert.Equal(new Vector2(0, -7 - bar), rt.anchoredPosition);
        Assert.Equal(bar, bg.rect.height);
        // Half the line plus half the backdrop: 7.5 + 32 = 39.5 above the line's middle, which
        // fills the space up to the screen's edge.
        Assert.Equal(new Vector2(0, 7.5f + bar / 2f), bg.anchoredPosition);
        Assert.Equal(new Vector2(panelWidth, 900), panel.sizeDelta);
        Assert.True(view.gameObject.KeptAcrossLoads);
    }

    /// <summary>
    /// Left and right shift x by 64 inwards, 10 + 64 = 74 and 10 - 64 = -54. Down lifts y by 64 to
    /// 84, while Up lowers it by only 25, to -5.
    /// </summary>
    [Theory]
    [InlineData(Direction.Left, 74, 20)]
    [InlineData(Direction.Right, -54, 20)]
    [InlineData(Direction.Up, 10, -5)]
    [InlineData(Direction.Down, 10, 84)]
    [InlineData(Direction.Null, 10, 20)]
    public void A_margin_moves_in_from_its_side_on_a_notch_screen(Direction direction, float x, float y)
    {
        var host = Screen(2400, 1080);
        var panel = Nav.Build(() =>
        {
            var p = Panel(Ui.Canvas("Canvas").transform);
            p.gameObject.AddComponent<UIMargin>().direction = direction;
            return p;
        });
        host.Step();
        Assert.Equal(new Vector2(x, y), panel.anchoredPosition);
    }

    [Fact]
    public void A_background_is_stretched_to_a_wider_screen_than_its_reference()
    {
        var host = Screen(2340, 1080);
        var bg = Nav.Build(() =>
        {
            var p = Panel(Ui.Canvas("Canvas").transform);
            p.gameObject.AddComponent<UIScaleWithScreen>();
            return p;
        });
        host.Step();
        Assert.Equal(1.389f, bg.localScale.x, 3);
        // Only the width is stretched; the height keeps its scale.
        Assert.Equal(1f, bg.localScale.y);
    }

    [Fact]
    public void The_zoom_tweens_to_its_pose_and_does_nothing_when_the_poses_are_equal()
    {
        var host = Screen(1920, 1080);
        var zoom = Nav.Build(() => Panel(Ui.Canvas("Canvas").transform).gameObject.AddComponent<ScaleController>());
        host.Step();
        // The zoom pose has not been set yet and equals the normal one, so no tween may start.
        zoom.ToZoom();
        Assert.False(Tweens.IsTweening(zoom.transform));

        zoom.zoomScale = new Vector3(2, 2, 1);
        zoom.zoomPos = new Vector3(-300, 100, 0);
        zoom.ToZoom();
        host.RunGameSeconds(1.1f);
        Assert.Equal(new Vector3(2, 2, 1), zoom.transform.localScale);
        Assert.Equal(new Vector2(-300, 100), Found.There(zoom.targetRect).anchoredPosition);
        // Read back without a step: this call sets the pose directly and does not tween.
        zoom.ToNormalImmediate();
        Assert.Equal(Vector2.zero, zoom.targetRect.anchoredPosition);
        Assert.Equal(Vector3.one, zoom.transform.localScale);
    }
}
