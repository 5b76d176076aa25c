/*
 * Taps a locked cap in the pilot's wardrobe and follows the reward card that opens, once watching
 * the video to the end and once closing it early. The plugin's call list shows how many videos
 * were requested, the lock button's entity shows whether the lock opened, and Worn shows whether a
 * tap got through to the wardrobe.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>The rewarded-video card of the desktop build over the pilot's wardrobe, played with the mouse.</summary>
public class RewardCardTests
{
    /// <summary>
    /// Lists the active children under each transform1 of the pilot's entityPaths; an empty list
    /// means nothing is worn.
    /// </summary>
    static List<string> Worn() => Found.Object<DressModelManager>("Pilot").entityPaths
        .SelectMany(p => Enumerable.Range(0, p.transform1.childCount).Select(p.transform1.GetChild))
        .Where(t => t.gameObject.activeSelf).Select(t => t.name).ToList();

    [Theory]
    [InlineData("watch", true)]
    [InlineData("close early", false)]
    public void The_card_waits_for_the_child_and_only_a_video_watched_to_the_end_opens_the_lock_and_no_tap_reaches_the_wardrobe_under_it(
        string choice, bool opens)
    {
        var p = new BuildPlayer(CatalogueDressUpScene.Name);
        var host = p.host;
        var plugin = (DesktopADPlugin)PlatformBridge.Plugin!;
        var items = Found.Any<DressClass2Manager>();
        // All three conditions must hold before the tap: the wardrobe is shown, the plugin has a
        // video and the ad manager is standing by.
        p.Until(() => items.isShow && plugin.RewardReady && Found.There(MyADManager.Instance).IsRewardStandBY, "the wardrobe and a video");
        host.RunRealSeconds(1.1f);
        var (cell, lockBtn, other) = CatalogueDressUpSceneTests.LockedCap(host, items);

        host.Tap(HeadlessHost.ScreenOf(Found.There(lockBtn.btnEntity)));
        host.Steps(2);
        var view = Found.Any<DesktopADView>();
        Assert.True(view.rewardCard.activeInHierarchy);

        // The card stays until the child chooses; taps on the dim round it reach nothing under it.
        host.RunRealSeconds(10);
        Assert.True(view.rewardCard.activeInHierarchy);
        host.Tap(HeadlessHost.ScreenOf(other));
        host.Tap(HeadlessHost.ScreenOf(cell));
        Assert.Empty(Worn());
        // A tap that reached the locked cell could have requested a second video, so the count
        // must still be one.
        Assert.Equal(1, plugin.Calls.Count(c => c.Method == ADPluginCalls.ShowRewardVideo));

        var button = choice == "watch" ? view.rewardWatch : view.rewardCloseEarly;
        host.Tap(HeadlessHost.ScreenOf(button));
        host.RunRealSeconds(3);
        Assert.False(view.rewardCard.activeInHierarchy);
        // An opened lock has lost its btnEntity; closing early must leave it in place.
        Assert.Equal(opens, lockBtn.btnEntity == null);
        // Opening the lock does not put the cap on.
        Assert.Empty(Worn());
        Assert.Equal(1, plugin.Calls.Count(c => c.Method == ADPluginCalls.ShowRewardVideo));
    }
}
