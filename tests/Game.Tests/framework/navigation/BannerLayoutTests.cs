/*
 * Checks how panels make room for an ad banner, and how objects switch on or off with the ad
 * channel. In the banner tests, requests go through MyADEvent, the shared MyADBannerManager holds
 * the shown state and the height, and the view components lay out their panels from it.
 * Nav.NewHost comes first in each test, because the manager and the events work within its world.
 * Layout serves ViewDisplayWithADBanner, which changes a panel's sizeDelta; GamePanel serves
 * ViewFitWithADBanner, which changes its scale.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class BannerLayoutTests
{
    /// <summary>
    /// The flags and BGImg are set inside the batch, so both components find them in place when
    /// their creation callbacks run at its end.
    /// </summary>
    static (ViewDisplayWithADBanner panel, MyADSlitLine strip) Layout(bool top, bool bottom) => Nav.Build(() =>
    {
        var root = Ui.Canvas("Canvas").transform;
        var rt = Ui.Rect("Panel", root, new Vector2(0, 0), new Vector2(1600, 900));
        var p = rt.gameObject.AddComponent<ViewDisplayWithADBanner>();
        p.changeTop = top;
        p.changeBottom = bottom;
        var line = Ui.Rect("SlitLine", root, size: new Vector2(0, 15));
        var s = line.gameObject.AddComponent<MyADSlitLine>();
        s.BGImg = Ui.Rect("BG", line, size: new Vector2(0, 10));
        // Anchored across the full width at mid height, so the backdrop's rect.height equals its
        // own sizeDelta.y and its position is measured from the strip's middle.
        s.BGImg.anchorMin = new Vector2(0, 0.5f);
        s.BGImg.anchorMax = new Vector2(1, 0.5f);
        return (p, s);
    });

    /// <summary>
    /// A third of the screen height is 360 here: 360 is taken and 361 refused, as are 0 and
    /// negatives. A refused first height leaves the place free for the second, giving 300; an
    /// accepted one stays, so 100 then 300 keeps 100.
    /// </summary>
    [Theory]
    [InlineData(100000, 300, 300)]
    [InlineData(int.MaxValue, 300, 300)]
    [InlineData(361, 300, 300)]
    [InlineData(0, 300, 300)]
    [InlineData(-5, 300, 300)]
    [InlineData(360, 300, 360)]
    [InlineData(100, 300, 100)]
    public void Only_a_height_above_zero_and_within_a_third_of_the_screen_is_taken(int first, int second, int kept)
    {
        Nav.NewHost();
        var banner = MyADBannerManager.Instance;
        banner.SetBannerHeight(first);
        banner.SetBannerHeight(second);
        Assert.Equal(kept, banner.BannerHeight);
    }

    /// <summary>
    /// The banner takes 100 and its strip 15, together 115. With both flags the panel loses all of
    /// it, 900 - 115 = 785; in the other two rows it loses the whole-number half, 115 / 2 = 57,
    /// leaving 843. The panel's position shifts by 57 in each row, downwards only when both flags
    /// are false.
    /// </summary>
    [Theory]
    [InlineData(true, true, 785, 57)]
    [InlineData(true, false, 843, 57)]
    [InlineData(false, false, 843, -57)]
    public void A_panel_leaves_the_banner_its_reported_height_and_gets_its_place_back_when_it_hides(bool top, bool bottom, float height, float y)
    {
        var host = Nav.NewHost();
        var (panel, strip) = Layout(top, bottom);
        host.Step();
        var rt = (RectTransform)panel.transform;
        var banner = MyADBannerManager.Instance;

        // Shown before any height is known: nothing moves, the strip stays clear.
        MyADEvent.ShowBanner();
        MyADEvent.UpdateHeight();
        Assert.True(banner.IsBannerShowing);
        // The result is 0 and not 15: the strip's height is added only once a banner height is
        // known.
        Assert.Equal(0, banner.GetBannerWithOtherHeight());
        Assert.Equal(new Vector2(1600, 900), rt.sizeDelta);
        Assert.Equal(0f, strip.Get<CanvasGroup>().alpha);

        // Neither UpdateHeight nor a frame step follows: accepting a height while the banner is
        // showing is enough to lay out the panel and the strip at once.
        banner.SetBannerHeight(100);
        banner.SetBannerHeight(300); // only the first height counts
        Assert.Equal(115, banner.GetBannerWithOtherHeight());
        Assert.Equal(new Vector2(1600, height), rt.sizeDelta);
        Assert.Equal(new Vector2(0, y), rt.anchoredPosition);
        // The strip on the banner's inner edge, its backdrop over the banner.
        Assert.Equal(1f, strip.Get<CanvasGroup>().alpha);
        // 100 for the banner plus half the strip in whole numbers, 15 / 2 = 7.
        Assert.Equal(new Vector2(0, 107), ((RectTransform)strip.transform).anchoredPosition);
        Assert.Equal(100, strip.BGImg.rect.height);
        // Half the strip plus half the backdrop, 7.5 + 50, down from the strip's middle, so the
        // backdrop's top meets the strip's lower edge.
        Assert.Equal(new Vector2(0, -57.5f), strip.BGImg.anchoredPosition);

        MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        Assert.Equal(new Vector2(1600, 900), rt.sizeDelta);
        Assert.Equal(Vector2.zero, rt.anchoredPosition);
        Assert.Equal(0f, strip.Get<CanvasGroup>().alpha);
    }

    /// <summary>
    /// The button's lower edge lies at -470 - 60 = -530, only 10 units above the bottom of the
    /// 1080-unit canvas, so it shows whether the content shrinks together with the panel.
    /// </summary>
    static (ViewFitWithADBanner fit, RectTransform root, RectTransform button) GamePanel() => Nav.Build(() =>
    {
        var root = (RectTransform)Ui.Canvas("Canvas").transform;
        root.sizeDelta = new Vector2(1920, 1080);
        var panel = Ui.Fill("MainView", root);
        var fit = panel.gameObject.AddComponent<ViewFitWithADBanner>();
        var button = Ui.Rect("Button", panel, new Vector2(700, -470), new Vector2(120, 120));
        return (fit, root, button);
    });

    /// <summary>The lowest and highest point of <paramref name="rt"/> in the root canvas's units.</summary>
    static (float bottom, float top) Edges(RectTransform rt, RectTransform root)
    {
        // rect ignores the transform's own scale and offset, so the corners go through world space
        // into the root's units; rect alone would miss the fitting.
        var r = rt.rect;
        float bottom = root.InverseTransformPoint(rt.TransformPoint(new Vector3(0, r.yMin, 0))).y;
        float top = root.InverseTransformPoint(rt.TransformPoint(new Vector3(0, r.yMax, 0))).y;
        return (bottom, top);
    }

    [Theory]
    [InlineData(UIPosition.Bottom)]
    [InlineData(UIPosition.Top)]
    public void A_game_panel_fits_itself_beside_the_banner_keeping_its_shape_and_takes_its_place_back_when_it_hides(UIPosition side)
    {
        var host = Nav.NewHost();
        var (fit, root, button) = GamePanel();
        var banner = MyADBannerManager.Instance;
        banner.BannerPos = side;
        host.Step();
        var panel = (RectTransform)fit.transform;
        Assert.Equal((-540f, 540f), Edges(panel, root));

        MyADEvent.ShowBanner();
        banner.SetBannerHeight(150);
        Assert.True(host.RunUntil(() => fit.IsSettled, 0.5f));
        // 150 for the banner and 15 for its strip, taken off the side of the banner; the other edge stays.
        const float s = (1080 - 165) / 1080f;
        // 915 / 1080 is about 0.847. Width is not short, but x takes the same factor so that the
        // panel keeps its shape.
        Assert.Equal(s, panel.localScale.x, 4);
        Assert.Equal(s, panel.localScale.y, 4);
        var (bottom, top) = Edges(panel, root);
        // The panel is 915 units high now: above a bottom banner it spans -540 + 165 = -375 to
        // 540, below a top one -540 to 540 - 165 = 375. Rounding absorbs the float error of the
        // transforms.
        Assert.Equal(side == UIPosition.Bottom ? (-375f, 540f) : (-540f, 375f), (MathF.Round(bottom, 2), MathF.Round(top, 2)));
        var (buttonBottom, buttonTop) = Edges(button, root);
        Assert.True(buttonBottom > bottom && buttonTop < top, $"the button spans {buttonBottom}..{buttonTop}");

        MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        Assert.True(host.RunUntil(() => fit.IsSettled, 0.5f));
        Assert.Equal(Vector3.one, panel.localScale);
        Assert.Equal(Vector2.zero, panel.anchoredPosition);
    }

    [Fact]
    public void A_banner_shown_again_in_the_middle_of_a_drag_moves_nothing_until_the_pointer_is_let_go()
    {
        var host = Nav.NewHost();
        var (fit, _, _) = GamePanel();
        var banner = MyADBannerManager.Instance;
        host.Step();
        var panel = (RectTransform)fit.transform;
        MyADEvent.ShowBanner();
        banner.SetBannerHeight(150);
        Assert.True(host.RunUntil(() => fit.IsSettled, 0.5f));
        // Kept for an exact comparison at the end: the second fit must reach this very scale.
        float fitted = panel.localScale.y;
        Assert.True(fitted < 1);

        // The player closes the banner; the game shows it again while a finger holds a part.
        MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        Assert.True(host.RunUntil(() => fit.IsSettled, 0.5f));
        Assert.Equal(1f, panel.localScale.y);
        host.Press(new Vector2(960, 540));
        host.MoveAlong(new[] { new Vector2(980, 520), new Vector2(1000, 500) });
        // The height of 150 is still stored from the first showing, so no SetBannerHeight is
        // needed for a new fit to fall due.
        MyADEvent.ShowBanner();
        MyADEvent.UpdateHeight();
        // Sixty more moves, from (1001, 499) to (1060, 440), give the panel time to start moving
        // if the held pointer did not stop it. IsSettled stays false meanwhile because the fit is
        // still to come.
        host.MoveAlong(Enumerable.Range(1, 60).Select(i => new Vector2(1000 + i, 500 - i)));
        Assert.Equal(1f, panel.localScale.y);
        Assert.Equal(Vector2.zero, panel.anchoredPosition);
        Assert.False(fit.IsSettled);

        // Let go: it settles within a moment.
        host.Release();
        Assert.True(host.RunUntil(() => fit.IsSettled, 0.5f));
        Assert.Equal(fitted, panel.localScale.y);
    }

    [Fact]
    public void A_scene_that_starts_under_the_banner_opens_already_fitted()
    {
        var host = Nav.NewHost();
        MyADEvent.ShowBanner();
        MyADBannerManager.Instance.SetBannerHeight(150);
        var (fit, _, _) = GamePanel();
        // The banner and its height were known before the panel was made, so a single step must
        // do; the other tests allow up to 0.5 s for the panel to settle.
        host.Step();
        Assert.True(fit.IsSettled);
        Assert.Equal((1080 - 165) / 1080f, fit.transform.localScale.y, 4);
    }

    [Fact]
    public void The_banner_manager_is_kept_across_scene_loads_and_follows_the_requests()
    {
        var host = Nav.NewHost();
        host.LoadScene("Map");
        MyADEvent.ShowBanner();
        var banner = MyADBannerManager.Instance;
        Assert.True(banner.IsBannerShowing);
        host.LoadScene("Loading");
        host.Step();
        // The manager has to outlive the scene, because it carries the shown state from one scene
        // to the next.
        Assert.Same(banner, MyADBannerManager.Instance);
        MyADEvent.HideBanner();
        Assert.False(banner.IsBannerShowing);
        Assert.Equal(0, banner.GetBannerHeight());
    }
}

/// <summary>
/// A null channel means that no ad manager is made. Two of the objects start inactive and three
/// active, so a wrong switch in either direction is noticed.
/// </summary>
public class ChannelDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(ADType.Google)]
    [InlineData(ADType.Honor)]
    public void Objects_follow_the_build_channel_and_stay_as_they_are_without_an_ad_manager(ADType? channel)
    {
        var host = Nav.NewHost();
        if (channel is { } c) Ads.Manager(host, RecordingPlugin.Install(), c);
        var (onlyTencent, notGoogle, everywhere, honorOnly, honorHidden) = Nav.Build(() =>
        {
            var a = new GameObject("OnlyTencent");
            a.AddComponent<EnableWithADType>().typeList = new() { ADType.Tencent };
            var b = new GameObject("NotGoogle");
            // typeList keeps its default here, which covers Google but not Honor, so the object
            // goes off in the Google row only.
            b.AddComponent<DisableWithADType>();
            var all = new GameObject("Everywhere");
            all.SetActive(false);
            var honor = new GameObject("HonorOnly");
            honor.SetActive(false);
            var hidden = new GameObject("HonorHidden");
            var m = new GameObject("Manager").AddComponent<EnableWithADTypeManager2>();
            m.displayGOs.Add(new EnableWithADTypeManager2.DisplayGO { ADType = ADType.All, companyType = CompanyType.all, enableGOList = { all } });
            m.displayGOs.Add(new EnableWithADTypeManager2.DisplayGO { ADType = ADType.Honor, enableGOList = { honor }, disableGOList = { hidden } });
            return (a, b, all, honor, hidden);
        });
        host.Step();

        // A null channel compares as a plain value: null != ADType.Google is true and null ==
        // ADType.Honor is false, which matches the states the objects were built with.
        bool any = channel != null;
        Assert.Equal(!any, onlyTencent.activeSelf);
        Assert.Equal(channel != ADType.Google, notGoogle.activeSelf);
        Assert.Equal(any, everywhere.activeSelf);
        Assert.Equal(channel == ADType.Honor, honorOnly.activeSelf);
        Assert.Equal(channel != ADType.Honor, honorHidden.activeSelf);
    }
}
