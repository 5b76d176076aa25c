/*
 * Plays the desktop plug-in, the ad manager and the placeholder view together, pressing the view's
 * buttons as a player would. A press goes to the plug-in, whose answer reaches the manager on a
 * later frame, and the view then follows the plug-in's state, which is why steps separate a press
 * from its check. A second test shows that the view stays empty when another plug-in is installed.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class DesktopADViewTests
{
    [Fact]
    public void The_desktop_plugin_s_ads_show_as_placeholders_the_player_can_close()
    {
        var (host, _) = Ads.NewHost();
        // Takes the place of the recorder that NewHost has just installed, so it must come after
        // it and before the scene load starts the manager.
        var plugin = DesktopADPlugin.Install();
        AdSetup.Channel = ADType.Google;
        host.LoadScene(Ads.StartScene);
        var view = Found.Any<DesktopADView>();

        // Start-up: the open ad, then the banner strip at the bottom.
        host.Steps(3);
        Assert.True(view.openCard.activeSelf);
        view.openClose.onClick.Invoke();
        // Lets the remaining short start-up steps run, the last of which shows the banner.
        host.RunGameSeconds(0.2f);
        Assert.False(view.openCard.activeSelf);
        Assert.True(view.banner.gameObject.activeSelf);
        Assert.Equal(150f, view.banner.sizeDelta.y);
        Assert.Equal(150, MyADBannerManager.Instance.BannerHeight);

        // The banner's cross: the plug-in reports the close and the manager hides the banner.
        view.bannerClose.onClick.Invoke();
        host.Steps(2);
        Assert.False(view.banner.gameObject.activeSelf);
        Assert.True(MyADManager.bannerCloseTime > 0);

        // A rewarded video watched to the end earns the reward.
        Assert.True(host.RunUntil(() => Found.There(MyADManager.Instance).IsRewardStandBY, 3));
        int earned = 0;
        // No callback is given for the case without a reward, so the video has to be watched to
        // its end here.
        MyADManager.StaticShowRewardVideo(() => earned++, null!);
        host.Step();
        Assert.True(view.rewardCard.activeSelf);
        view.rewardWatch.onClick.Invoke();
        host.Steps(2);
        Assert.False(view.rewardCard.activeSelf);
        Assert.Equal(1, earned);

        // An interstitial and its close button.
        Assert.True(host.RunUntil(() => plugin.InterstitialReady, 3));
        MyADManager.StaticShowChartBoostInterstitial();
        host.Step();
        Assert.True(view.interCard.activeSelf);
        Assert.EndsWith("Chartboost", view.interLabel.text);
        view.interClose.onClick.Invoke();
        host.Steps(2);
        Assert.False(view.interCard.activeSelf);
    }

    [Fact]
    public void Nothing_shows_with_another_plugin()
    {
        var (host, plugin) = Ads.NewHost();
        Ads.Manager(host, plugin, ADType.Google);
        var view = Found.Any<DesktopADView>();
        // The recorder accepts the call but has no banner state to display.
        Found.There(MyADManager.Instance).ShowBanner();
        host.Step();
        Assert.False(view.banner.gameObject.activeSelf);
    }
}
