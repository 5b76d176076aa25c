using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>
/// The desktop ad plug-in as the window has it: its banner strip along the bottom takes the touches that land on it,
/// so a control the child can only reach under the banner cannot be pressed.
/// </summary>
static class DesktopBanner
{
    /// <summary>Installs the desktop plug-in for the Google build, as the program does.</summary>
    public static DesktopADPlugin Install()
    {
        AdSetup.Channel = MyADManager.ADType.Google;
        return DesktopADPlugin.Install();
    }

    /// <summary>
    /// Installs the desktop plug-in, loads the start scene (it makes the ad manager and its placeholders) and runs
    /// until the open ad is gone and the banner shows with its height known. The banner stays for the next scene loaded.
    /// </summary>
    public static DesktopADPlugin Up(HeadlessHost host, float dt = HeadlessHost.DefaultDt)
    {
        var plugin = Install();
        host.LoadScene("Start");
        host.Step(dt);
        Assert.True(host.RunUntil(() => plugin.BannerVisible && MyADBannerManager.Instance.BannerHeight > 0 && !Covered(plugin), 5, dt),
            "the banner did not come up");
        return plugin;
    }

    /// <summary>A full-screen ad is over the game.</summary>
    public static bool Covered(DesktopADPlugin plugin) =>
        plugin.OpenAdShowing || plugin.CurrentInterstitial != null || plugin.RewardShowing || plugin.NativeShowing;

    /// <summary>Waits, as a child would, until no full-screen ad is over the game (they go by themselves).</summary>
    public static void WaitForAds(HeadlessHost host, DesktopADPlugin plugin, float dt = HeadlessHost.DefaultDt) =>
        Assert.True(host.RunUntil(() => !Covered(plugin), 10, dt), "an ad stayed over the game");

    /// <summary>For a scene that may keep the banner away (the flight): when a banner shows, the game keeps clear of it.</summary>
    public static void AssertClearIfShown(HeadlessHost host, DesktopADPlugin plugin, string where, float dt = HeadlessHost.DefaultDt)
    {
        if (plugin.BannerVisible) AssertShowing(host, plugin, where, dt);
    }

    /// <summary>The banner strip is on screen and, once it has settled, the game's main panel keeps clear of it.</summary>
    public static void AssertShowing(HeadlessHost host, DesktopADPlugin plugin, string where, float dt = HeadlessHost.DefaultDt)
    {
        Assert.True(plugin.BannerVisible, where + ": no banner");
        var strip = Found.Any<DesktopADView>().banner;
        Assert.True(host.RunUntil(() => strip.gameObject.activeInHierarchy, 0.2f, dt), where + ": the banner strip is not drawn");
        var panel = EngineObject.FindObjectOfType<ViewFitWithADBanner>();
        Assert.True(panel != null, where + ": no main panel fits itself above the banner");
        Assert.True(host.RunUntil(() => panel.IsSettled, 1, dt), where + ": the main panel does not settle");
        float stripTop = HeadlessHost.WorldToScreen(strip.TransformPoint(new Vector3(0, strip.rect.yMax, 0))).y;
        var rt = (RectTransform)panel.transform;
        float panelBottom = HeadlessHost.WorldToScreen(rt.TransformPoint(new Vector3(0, rt.rect.yMin, 0))).y;
        Assert.True(panelBottom >= stripTop - 0.5f, $"{where}: the main panel reaches down to {panelBottom}, under the banner's top at {stripTop}");
    }
}
