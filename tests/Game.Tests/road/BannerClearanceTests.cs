/*
 * Checks on a headless host how level scenes lay themselves out while the desktop banner shows.
 * Both tests start from UnderBanner, which brings the banner up and loads the scene, and then
 * confirm through DesktopBanner.AssertShowing that the strip is drawn and the main panel has
 * settled. One test then looks for pressable controls reaching into the strip, the other for a
 * backdrop that no longer fills the screen. Boxes are compared in screen pixels with y up, so a
 * small yMin means close to the banner.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Under the desktop plug-in's banner, nothing a child can press in a level scene lies under the banner strip.</summary>
public class BannerClearanceTests
{
    [Theory]
    [InlineData("FenJian", "ZhanDouJi")]
    [InlineData("FenJian", "KeJi")]
    [InlineData("FenJian", "ZhiShengJi")]
    [InlineData("ZhanDouJi", "ZhanDouJi")]
    [InlineData("KeJi", "KeJi")]
    [InlineData("ZhiShengJi", "ZhiShengJi")]
    [InlineData("ZhiJian", "KeJi")]
    [InlineData("ShiFei", "ZhiShengJi")]
    [InlineData("Practice", "ZhanDouJi")]
    [InlineData("WorkshopPractice", "ZhanDouJi")]
    public void Every_control_on_screen_clears_the_banner(string scene, string gameName)
    {
        var (host, ads) = UnderBanner(scene, gameName);
        // The flight may keep the banner away; then nothing can be under it.
        if (scene == "ShiFei" && !ads.BannerVisible) return;
        // Must follow the early return above, since it fails when no banner is visible.
        DesktopBanner.AssertShowing(host, ads, scene);
        host.RunGameSeconds(3);

        // The banner height is in units of a 1080-high screen: 162 on a 720-pixel screen puts the
        // strip's top at 108.
        float stripTop = ads.Settings.BannerHeight * Screen.height / 1080f;
        // The ad view's own controls are left out below, as they belong to the banner.
        var adView = Found.Any<DesktopADView>().transform;
        // Boxes are clipped before the comparison, so a list item scrolled out of its mask does
        // not count. Two handlers on one object give the same text, which Distinct merges.
        var under = EngineObject.FindObjectsOfType<MonoBehaviour>()
            .Where(c => c is IPointerDownHandler or IPointerClickHandler or IBeginDragHandler or IDragHandler)
            .Where(c => c.transform is RectTransform && !c.transform.IsChildOf(adView) && Reachable(c.transform))
            .Select(c => (c.name, box: VisibleBox((RectTransform)c.transform)))
            .Where(h => OnScreen(h.box) && h.box.yMin < stripTop - 0.5f)
            .Select(h => $"{h.name} reaches down to {h.box.yMin:0}")
            .Distinct()
            .ToArray();
        Assert.True(under.Length == 0, $"{scene}: under the banner (its top at {stripTop}): " + string.Join(", ", under));
    }

    [Theory]
    [InlineData("FenJian", "ZhanDouJi")]
    [InlineData("ZhanDouJi", "ZhanDouJi")]
    [InlineData("KeJi", "KeJi")]
    [InlineData("ZhiShengJi", "ZhiShengJi")]
    public void The_backdrop_still_covers_the_whole_screen_when_the_controls_move_above_the_banner(string scene, string gameName)
    {
        var (host, ads) = UnderBanner(scene, gameName);
        DesktopBanner.AssertShowing(host, ads, scene);
        host.RunGameSeconds(1);

        var panel = EngineObject.FindObjectOfType<ViewFitWithADBanner>()!;
        // Without a shrunken layout, a full-screen backdrop would prove nothing.
        Assert.True(panel.fit < 0.95f, $"{scene}: the layout did not fit itself above the banner ({panel.fit})");
        // Picks large, non-pressable sprites in the panel: on 1920x1080, at least 1344 by 648
        // pixels.
        var backdrops = EngineObject.FindObjectsOfType<Image>()
            .Where(i => i.gameObject.activeInHierarchy && !i.raycastTarget && i.sprite != null && i.transform.IsChildOf(panel.transform)
                && ScreenBox(i.rectTransform) is var b && b.width >= Screen.width * 0.7f && b.height >= Screen.height * 0.6f)
            .ToList();
        // Keeps the loop below from passing with nothing to check.
        Assert.NotEmpty(backdrops);
        foreach (var b in backdrops)
        {
            var box = ScreenBox(b.rectTransform);
            Assert.True(box.xMin <= 0.5f && box.xMax >= Screen.width - 0.5f && box.yMin <= 0.5f && box.yMax >= Screen.height - 0.5f,
                $"{scene}: {b.name} covers only {box} of the {Screen.width}x{Screen.height} screen");
        }
    }

    /// <summary>The scene loaded for <paramref name="gameName"/> under the desktop plug-in's banner, no full-screen ad over it.</summary>
    static (HeadlessHost host, DesktopADPlugin ads) UnderBanner(string scene, string gameName)
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        var ads = DesktopBanner.Up(host);
        // Set before the load, so the scene starts with this aircraft chosen.
        PlayerSaveDataEx.SetGameName(gameName);
        host.LoadScene(scene);
        host.Step();
        // As the loader ends a load: the banner comes (back) for the scene.
        MyADManager.OnSceneLoadEnd(scene);
        // Fails if a full-screen ad is still up after 10 seconds.
        DesktopBanner.WaitForAds(host, ads);
        return (host, ads);
    }

    /// <summary>The rectangle's bounds on screen, in pixels with y up.</summary>
    static Rect ScreenBox(RectTransform rt)
    {
        var r = rt.rect;
        var corners = new[] { new Vector3(r.xMin, r.yMin, 0), new Vector3(r.xMax, r.yMin, 0), new Vector3(r.xMin, r.yMax, 0), new Vector3(r.xMax, r.yMax, 0) }
            .Select(p => HeadlessHost.WorldToScreen(rt.TransformPoint(p))).ToArray();
        // Taking the extremes of all four corners keeps the size non-negative for a mirrored
        // rectangle and encloses a rotated one.
        float x0 = corners.Min(p => p.x), x1 = corners.Max(p => p.x), y0 = corners.Min(p => p.y), y1 = corners.Max(p => p.y);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The part of the rectangle's screen bounds its clipping lists and masks let show.</summary>
    static Rect VisibleBox(RectTransform rt)
    {
        var box = ScreenBox(rt);
        // Starts at the parent, so a mask on the control itself does not clip it.
        for (var t = rt.parent; t != null; t = t.parent)
        {
            if (t is not RectTransform clip || (t.GetComponent<RectMask2D>() == null && t.GetComponent<Mask>() == null)) continue;
            var c = ScreenBox(clip);
            float x0 = MathF.Max(box.xMin, c.xMin), y0 = MathF.Max(box.yMin, c.yMin);
            float x1 = MathF.Min(box.xMax, c.xMax), y1 = MathF.Min(box.yMax, c.yMax);
            // With no overlap the size becomes zero: a box ending at y 80 under a clip starting at
            // 100 gets height 0, and OnScreen rejects it.
            box = new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        return box;
    }

    /// <summary>No canvas group above it keeps the pointer away (a hidden panel, say).</summary>
    static bool Reachable(Transform? t)
    {
        // The walk includes the control's own object; a missing group does not match the pattern
        // and blocks nothing.
        for (; t != null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { blocksRaycasts: false }) return false;
        return true;
    }

    /// <summary>
    /// Strict comparisons: a box that only touches a screen edge is off screen.
    /// </summary>
    static bool OnScreen(Rect box) => box.xMax > 0 && box.xMin < Screen.width && box.yMax > 0 && box.yMin < Screen.height && box.width > 0 && box.height > 0;
}
