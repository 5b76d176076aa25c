/*
 * Plays the dress-up scene by tapping the category bar, the cap and goggles cells, the locked cap
 * and the next button, and reads the result from the pilot's active children. One grid serves the
 * categories in turn: a tap on the bar refills it, so an index means a different item after each
 * change. The tests first wait until the grid is showing, because Load runs a single frame only.
 * The remaining checks cover the level-clear view, and the position and size of the buttons
 * against the banner strip.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class CatalogueDressUpSceneTests
{
    /// <summary>The top of the desktop banner strip, in canvas units from the centre.</summary>
    const float BannerTop = -540 + 150;

    static HeadlessHost Load()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        host.LoadScene(CatalogueDressUpScene.Name);
        host.Step();
        return host;
    }

    /// <summary>
    /// Looked up anew at each use, so it belongs to the scene loaded at that moment.
    /// </summary>
    static DressModelManager Pilot => Found.Object<DressModelManager>("Pilot");

    /// <summary>
    /// Names come in the order of entityPaths and then of the children, so comparing the list
    /// checks the layering as well as the choice. Inactive children are skipped, which is how a
    /// replaced cap drops out.
    /// </summary>
    static List<string> Worn() => Pilot.entityPaths.SelectMany(p => Enumerable.Range(0, p.transform1.childCount).Select(p.transform1.GetChild))
        .Where(t => t.gameObject.activeSelf).Select(t => t.name).ToList();

    /// <summary>The caps' grid scrolled to the locked gold cap: its cell, its lock, and the open cap beside it.</summary>
    internal static (Class2GridAdapterItem cell, RewardBtn lockBtn, Class2GridAdapterItem open) LockedCap(HeadlessHost host, DressClass2Manager items)
    {
        var grid = items.gridAdapter;
        // A cell can be fetched only while it is in view, so the grid is scrolled to item 5 and
        // given a frame before the lookup. Item 4 has to be in view at the same time.
        grid.ScrollTo(5);
        host.Step();
        var cell = Found.There(grid.GetItemViewsHolderIfVisible(5)!.gridAdapterItem);
        return (cell, Found.There(cell.iconEntity).Get<RewardBtn>(), Found.There(grid.GetItemViewsHolderIfVisible(4)!.gridAdapterItem));
    }

    /// <summary>
    /// World units times 100 are on the scale of BannerTop, which is -390: a lowest corner at world
    /// y -3.9 just touches the strip's top.
    /// </summary>
    static float Bottom(RectTransform rt)
    {
        var corners = rt.GetWorldCorners();
        return corners.Min(c => c.y) * 100;
    }

    [Fact]
    public void A_child_dresses_the_pilot_category_by_category_and_clears_the_level()
    {
        var host = Load();
        var items = Found.Any<DressClass2Manager>();
        var bar = Found.Any<List1GridAdapter>();
        var grid = items.gridAdapter;
        var next = Found.Object<ViewItemDisplay>("NextStep");

        // The bar fills, and with no choice made the first category opens by itself.
        Assert.True(host.RunUntil(() => items.isShow, 6));
        Assert.Equal(DressType.Other1, items.dressType);
        Assert.Equal(5, bar.GetItemsCount());
        Assert.Equal(8, grid.GetItemsCount());
        Assert.True(host.RunUntil(() => next.isShowing, 2));
        host.RunRealSeconds(1);

        // A cap from the grid, then goggles from their category.
        host.Tap(HeadlessHost.ScreenOf(grid.GetItemViewsHolder(1)!.root));
        Assert.Equal(new[] { "cap_baseball" }, Worn());
        host.Tap(HeadlessHost.ScreenOf(bar.GetItemViewsHolder(1)!.root));
        Assert.Equal(DressType.Other2, items.dressType);
        host.RunRealSeconds(1);
        // Index 0 is now the first pair of goggles, because the tap on the bar has refilled this
        // same grid.
        host.Tap(HeadlessHost.ScreenOf(grid.GetItemViewsHolder(0)!.root));
        Assert.Equal(new[] { "cap_baseball", "goggles_aviator" }, Worn());   // back to front: the goggles over the cap

        // Another cap replaces the first.
        host.Tap(HeadlessHost.ScreenOf(bar.GetItemViewsHolder(0)!.root));
        host.RunRealSeconds(1);
        host.Tap(HeadlessHost.ScreenOf(grid.GetItemViewsHolder(2)!.root));
        // The helmet stands first although it was put on last: the order follows the pilot's
        // layers, not the taps.
        Assert.Equal(new[] { "cap_helmet", "goggles_aviator" }, Worn());

        // A tap on the background puts the grid away.
        host.Tap(new Vector2(Screen.width * 0.05f, Screen.height * 0.5f));
        Assert.False(items.isShow);

        host.Tap(HeadlessHost.ScreenOf(next));
        var victory = VictoryView.Instance!;
        Assert.True(victory.mainView.Get<ViewItemDisplay>().isShowing);
        Assert.False(next.isShowing, "the next button is left under the level-clear view");
        Assert.Equal("LevelMap", victory.nextSceneName);
    }

    [Fact]
    public void The_level_clear_view_shows_the_dressed_pilot_whole_with_the_category_bar_and_title_put_away()
    {
        var host = Load();
        var items = Found.Any<DressClass2Manager>();
        var next = Found.Object<ViewItemDisplay>("NextStep");
        Assert.True(host.RunUntil(() => items.isShow && next.isShowing, 6));
        host.RunRealSeconds(1);
        host.Tap(HeadlessHost.ScreenOf(items.gridAdapter.GetItemViewsHolder(1)!.root));
        Assert.Equal(new[] { "cap_baseball" }, Worn());

        host.Tap(HeadlessHost.ScreenOf(next));
        host.RunGameSeconds(1.5f);

        Assert.Empty(LevelClearCheck.LeftOver(Pilot.transform, "Backdrop", "BGSpaceBtn", "Rug"));
        var shown = LevelClearCheck.Shown(Pilot.transform);
        // Makes sure the cap is among the graphics examined; otherwise a pilot shown without it
        // could still pass the next check.
        Assert.Contains(shown, g => g.name == "cap_baseball");
        // The rug is found by its own path and added, so that it is held to the same rule as the
        // pilot's graphics.
        LevelClearCheck.AssertShownWhole(shown.Append((RectTransform)Found.Object("Canvas/Layout/MainView/Rug").transform));
    }

    [Theory]
    [InlineData(ADPluginCallbacks.RewardFinish, true)]
    [InlineData(ADPluginCallbacks.RewardClose, false)]
    public void A_locked_cap_opens_after_a_rewarded_video_watched_to_the_end(string answer, bool opens)
    {
        var (host, plugin) = Ads.NewHost();
        Ads.Manager(host, plugin, MyADManager.ADType.Google);
        Ads.Answer(host, ADPluginCallbacks.RewardSuccess);
        host.LoadScene(CatalogueDressUpScene.Name);
        var items = Found.Any<DressClass2Manager>();
        Assert.True(host.RunUntil(() => items.isShow, 6));
        host.RunRealSeconds(1.5f);
        var grid = items.gridAdapter;
        var (cell, lockBtn, open) = LockedCap(host, items);
        Assert.NotNull(lockBtn.btnEntity);
        // An open cap has no RewardBtn at all, while a locked one has the component, and its
        // btnEntity tells whether the lock is still on.
        Assert.Null(Found.There(open.iconEntity).GetComponent<RewardBtn>());

        // A tap on the covered cap asks for a video and does not dress the pilot.
        host.Tap(HeadlessHost.ScreenOf(cell));
        Assert.Empty(Worn());
        Assert.Equal(1, plugin.CountOf("ShowRewardVideo"));
        Ads.Answer(host, answer);
        host.Step();
        // Watched to the end, the lock must be gone; closed early, it must still be there. One
        // comparison covers both rows of data.
        Assert.Equal(opens, lockBtn.btnEntity == null);

        host.RunRealSeconds(1.1f);
        host.Tap(HeadlessHost.ScreenOf(cell));
        // The tap that asked for the video dressed nobody, so the gold cap takes this second tap,
        // and after an early close the pilot stays bare.
        Assert.Equal(opens ? new[] { "cap_gold" } : Array.Empty<string>(), Worn());

        // Scrolled away and back, the cell is filled again as it was left.
        grid.ScrollTo(0);
        host.Step();
        // Item 5 is reached from the other end this time, and its cell and lock are fetched again,
        // because the earlier references may no longer stand for that item.
        grid.ScrollTo(7);
        host.Step();
        var again = Found.There(Found.There(grid.GetItemViewsHolderIfVisible(5)!.gridAdapterItem).iconEntity).Get<RewardBtn>();
        Assert.Equal(opens, again.btnEntity == null);
    }

    [Fact]
    public void Every_control_stands_above_the_banner_strip_and_is_big_enough_to_tap()
    {
        var host = Load();
        // Gives the bar and the grid time to fill, so that their cells are among the buttons
        // measured.
        host.RunGameSeconds(4);
        var controls = EngineObject.FindObjectsOfType<Button>().Where(b => b.name != "BGSpaceBtn" && b.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(controls);
        foreach (var b in controls)
        {
            var rt = (RectTransform)b.transform;
            var corners = rt.GetWorldCorners();
            // Measured from the world corners, so any scaling of the button or its parents counts
            // in its size.
            float w = (corners.Max(c => c.x) - corners.Min(c => c.x)) * 100, h = (corners.Max(c => c.y) - corners.Min(c => c.y)) * 100;
            // Buttons of the level-clear view are exempt from both checks below.
            if (b.GetComponentInParent<VictoryView>() != null) continue;
            Assert.True(Bottom(rt) >= BannerTop || IsClipped(b), $"{b.name} reaches down to {Bottom(rt)}");
            // The shorter side decides: a button of 200 × 80 fails.
            Assert.True(MathF.Min(w, h) >= 90, $"{b.name} is {w} × {h}");
        }
    }

    /// <summary>A cell scrolled partly out of its grid's view is cut off by the view, whose bottom is above the strip.</summary>
    static bool IsClipped(Button b)
    {
        // A cell reaching down to -420 passes if its mask ends at -390, but not if the mask itself
        // ends at -400. A button without a mask gets no such allowance.
        var mask = b.GetComponentInParent<RectMask2D>();
        return mask != null && Bottom((RectTransform)mask.transform) >= BannerTop;
    }
}
