using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class FlightBannerTests
{
    /// <summary>
    /// The real flight scene reached through the loader, with the desktop plug-in answering and an interstitial
    /// closing during the flight: the banner stays away all through it, and comes back in the scene after.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google)]
    [InlineData(ADType.Tencent)]
    public void The_banner_stays_away_all_through_the_test_flight(ADType channel)
    {
        var (host, _) = Ads.NewHost();
        var plugin = DesktopADPlugin.Install();
        AdSetup.Channel = channel;
        PlayerPrefs.SetString(PlayerSaveDataEx.GameNameKey, "ZhanDouJi");
        host.LoadScene(Ads.StartScene);
        host.RunRealSeconds(2);
        Assert.True(host.RunUntil(() => plugin.InterstitialReady, 3));
        MyADManager.StaticShowAdmobInterstitial();

        MySceneLoader.LoadScene("ShiFei");
        var banner = MyADBannerManager.Instance;
        int framesInFlight = 0;
        Assert.True(host.RunUntil(() =>
        {
            if (SceneManager.GetActiveScene().name == "ShiFei")
            {
                framesInFlight++;
                Assert.False(banner.IsBannerShowing, "banner asked for in the flight: " + string.Join(" ", plugin.Calls.Select(c => c.Method)));
                Assert.False(plugin.BannerVisible);
            }
            return EngineObject.FindObjectOfType<Lv6ShiFeiGameManager>() is { stuntsOn: true } && plugin.CurrentInterstitial == null;
        }, 20));
        host.RunRealSeconds(2);
        Assert.True(framesInFlight > 0);
        Assert.False(banner.IsBannerShowing);
        Assert.Contains(plugin.Calls, c => c.Method == ADPluginCalls.ShowAdmobInterstitial);

        MySceneLoader.LoadScene("AdGame");
        Assert.True(host.RunUntil(() => banner.IsBannerShowing && plugin.BannerVisible, 10));
    }
}
