/*
 * Tests how the layout makes room for an ad banner and how objects follow the ad channel. The
 * banner manager takes the reported height and the show and hide requests; panels and the dividing
 * strip then place themselves by it. MyADEvent.UpdateHeight makes them do so after a show or hide,
 * while an accepted height takes effect at once. The channel tests install an ad manager first, or
 * none, and then look at which objects are active.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class BannerLayoutTests
{
    /// <summary>
    /// Builds a 1600 x 900 panel and a strip 15 high under one canvas. Those numbers, with a banner
    /// of 100, are the basis of the expected values in the panel test.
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
        // Stretched over the strip's width but pinned to its middle line, so the backdrop's
        // position is an offset from the strip's centre.
        s.BGImg.anchorMin = new Vector2(0, 0.5f);
        s.BGImg.anchorMax = new Vector2(1, 0.5f);
        return (p, s);
    });

    /// <summary>
    /// The limit works out at 360 here: 360 is taken and 361 is not. A refused first height leaves
    /// the place free for the second, while an accepted one stays, so 100 followed by 300 keeps
    /// 100.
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
    /// Banner and strip take 100 + 15 = 115, and half of that in whole numbers is 57. Room for the
    /// full amount gives 900 - 115 = 785, for half of it 900 - 57 = 843. The panel's centre shifts
    /// by 57 up or down.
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
        Assert.Equal(0, banner.GetBannerWithOtherHeight());
        Assert.Equal(new Vector2(1600, 900), rt.sizeDelta);
        Assert.Equal(0f, strip.GetComponent<CanvasGroup>().alpha);

        banner.SetBannerHeight(100);
        banner.SetBannerHeight(300); // only the first height counts
        Assert.Equal(115, banner.GetBannerWithOtherHeight());
        Assert.Equal(new Vector2(1600, height), rt.sizeDelta);
        Assert.Equal(new Vector2(0, y), rt.anchoredPosition);
        // The strip on the banner's inner edge, its backdrop over the banner.
        Assert.Equal(1f, strip.GetComponent<CanvasGroup>().alpha);
        // The strip's centre: 100 for the banner plus half of the strip's 15, in whole numbers 7.
        Assert.Equal(new Vector2(0, 107), ((RectTransform)strip.transform).anchoredPosition);
        Assert.Equal(100, strip.BGImg.rect.height);
        // From the strip's centre down to the banner's: half of 15 plus half of 100. This one
        // keeps its fraction.
        Assert.Equal(new Vector2(0, -57.5f), strip.BGImg.anchoredPosition);

        MyADEvent.HideBanner();
        // Hiding alone only changes the manager's state; this event makes the panel and the strip
        // read it.
        MyADEvent.UpdateHeight();
        Assert.Equal(new Vector2(1600, 900), rt.sizeDelta);
        Assert.Equal(Vector2.zero, rt.anchoredPosition);
        Assert.Equal(0f, strip.GetComponent<CanvasGroup>().alpha);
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
        Assert.Same(banner, MyADBannerManager.Instance);
        // The request goes out after the load, so it shows that the kept manager still listens.
        MyADEvent.HideBanner();
        Assert.False(banner.IsBannerShowing);
        Assert.Equal(0, banner.GetBannerHeight());
    }
}

/// <summary>
/// Checks which objects are active under a given ad channel. Null stands for no ad manager at all,
/// in which case the components must leave their objects in the state they were built in.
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
        // Installed before the objects are built, so that the channel is known when their
        // components start.
        if (channel is { } c) Ads.Manager(host, RecordingPlugin.Install(), c);
        var (onlyTencent, notGoogle, everywhere, honorOnly, honorHidden) = Nav.Build(() =>
        {
            var a = new GameObject("OnlyTencent");
            a.AddComponent<EnableWithADType>().typeList = new() { ADType.Tencent };
            var b = new GameObject("NotGoogle");
            // No list is given, so this shows the component's default: the object goes off for
            // Google and stays on for Honor.
            b.AddComponent<DisableWithADType>();
            var all = new GameObject("Everywhere");
            // Starts inactive, as does HonorOnly below, so that being switched on is a visible
            // change and being left alone shows too.
            all.SetActive(false);
            var honor = new GameObject("HonorOnly");
            honor.SetActive(false);
            var hidden = new GameObject("HonorHidden");
            var m = new GameObject("Manager").AddComponent<EnableWithADTypeManager2>();
            // ADType.All matches whichever channel is set, but still needs an ad manager: without
            // one the object stays inactive.
            m.displayGOs.Add(new EnableWithADTypeManager2.DisplayGO { ADType = ADType.All, companyType = CompanyType.all, enableGOList = { all } });
            // One entry can switch both ways: on Honor it turns "HonorOnly" on and "HonorHidden"
            // off. On Google it does not apply and both stay as built.
            m.displayGOs.Add(new EnableWithADTypeManager2.DisplayGO { ADType = ADType.Honor, enableGOList = { honor }, disableGOList = { hidden } });
            return (a, b, all, honor, hidden);
        });
        host.Step();

        bool any = channel != null;
        // Neither tested channel is Tencent, so this object is off whenever there is a manager and
        // keeps its active state when there is none.
        Assert.Equal(!any, onlyTencent.activeSelf);
        Assert.Equal(channel != ADType.Google, notGoogle.activeSelf);
        Assert.Equal(any, everywhere.activeSelf);
        Assert.Equal(channel == ADType.Honor, honorOnly.activeSelf);
        Assert.Equal(channel != ADType.Honor, honorHidden.activeSelf);
    }
}
