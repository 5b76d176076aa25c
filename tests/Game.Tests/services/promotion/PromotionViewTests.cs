/*
 * Checks the parts that draw the promotion: grid sizes, tiles with their icons and taps, the
 * panels and the wobbling button block. The size tests call static functions with plain numbers
 * and need no world. The others create a Promo, build views by hand or through PromotionSetup,
 * feed them JSON and step frames until icons come from the fake service. Taps are judged by the
 * calls the recording plug-in receives, so tests that expect one exact call clear it first.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Hangar.FakeServices;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class PromotionViewTests
{
    /// <summary>
    /// In portrait, 5 and 8 apps both give 503, and the Oppo flag lowers that to 420. The second
    /// figure follows the orientation in these rows, 1200 or 589, and stays at 589 even with no
    /// apps, when the height is 0.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, 503, 1200)]
    [InlineData(5, false, true, 420, 1200)]
    [InlineData(8, false, false, 503, 1200)]
    [InlineData(7, true, false, 290, 589)]
    [InlineData(0, true, false, 0, 589)]
    public void Domestic_grid_height_follows_the_rows(int n, bool landscape, bool oppo, int height, int extra)
    {
        Assert.Equal((height, extra), RecommendedGameListCtrl.GridSize(n, landscape, oppo));
    }

    /// <summary>
    /// Compact grids stay at 1024 and cap the tiles at 7 in landscape or 8 in portrait, while 3
    /// apps still give 3. Otherwise the height is a base plus rows of 135 * 1.32 = 178.2: five apps
    /// give 400 + 178.2 = 578.2 when wide and 1005 + 356.4 = 1361.4 when not. A count below zero is
    /// treated as no tiles and leaves the bare base.
    /// </summary>
    [Theory]
    [InlineData(16, true, true, false, 1024f, 7)]
    [InlineData(16, true, false, false, 1024f, 8)]
    [InlineData(3, true, true, false, 1024f, 3)]
    [InlineData(5, false, true, true, 400 + 1 * 135 * 1.32f, 5)]
    [InlineData(5, false, false, false, 1005 + 2 * 135 * 1.32f, 5)]
    [InlineData(-2, false, false, true, 400f, 0)]
    public void Overseas_grid_height_and_tile_count(int gridApps, bool compact, bool landscape, bool wide, float height, int tiles)
    {
        var (h, n) = RecommendedGameListCtrl_HonorOverseas.GridSize(gridApps, compact, landscape, wide);
        Assert.Equal(height, h, 3);
        Assert.Equal(tiles, n);
    }

    static RecommendedGameDisplayItem Tile(string name = "Tile") => PromotionTiles.Tile(new GameObject("Holder").transform, name, Vector2.zero, new Vector2(240, 290));

    /// <summary>
    /// onDownApp needs a 2 on both sides, the tile's and the game's own; anything else gives onApp.
    /// In the first row is_recommend 1 turns into ios_id 2, but the game's own flag is 0, so the
    /// tap still calls onApp. The overseas rows fix the own flag at 2, which leaves the tile's flag
    /// to decide.
    /// </summary>
    [Theory]
    [InlineData(true, "1", "0", "onApp")]
    [InlineData(true, "2", "2", "onDownApp")]
    [InlineData(true, "0", "2", "onApp")]
    [InlineData(false, "2", "", "onDownApp")]
    [InlineData(false, "1", "", "onApp")]
    public void A_tap_hands_the_link_on_by_the_tiles_flag_and_the_games_own(bool domestic, string tileFlag, string ownFlag, string call)
    {
        using var p = new Promo(domestic ? ADType.Honor : ADType.Google);
        if (domestic) Promo.Add<Canvas_Start_Honor>("Canvas").ios_id = ownFlag;
        else Promo.Add<Canvas_Start_Honor_overseas>("Canvas").ios_id = "2";
        var tile = Tile();
        var app = p.Fake.IconUrl(FakePublisherServices.SampleApps[0]);
        // The two services name their fields differently: app_link and is_recommend for a domestic
        // tile, app_url and tag_name for an overseas one.
        if (domestic) tile.SetData2(JsonItem.Parse("{\"app_name\":\"A\",\"app_image\":\"" + app + "\",\"app_link\":\"https://s.example/x?id=a.b\",\"is_recommend\":\"" + tileFlag + "\"}"));
        else tile.SetData(JsonItem.Parse("{\"app_name\":\"A\",\"app_image\":\"" + app + "\",\"app_url\":\"https://s.example/x?id=a.b\",\"tag_name\":\"" + tileFlag + "\"}"));
        // Only the domestic 1 is translated, to 2; other flags are kept as they came.
        Assert.Equal(domestic && tileFlag == "1" ? "2" : tileFlag, tile.ios_id);
        // Untouchable until its icon has come.
        Assert.False(tile.Get<CanvasGroup>().blocksRaycasts);
        tile.ShowImageWithAnim();
        Assert.True(p.Until(() => tile.imagePack.activeSelf));
        Assert.True(tile.Get<CanvasGroup>().blocksRaycasts);
        Assert.Equal((256, 256), (tile.image.Shown().texture.width, tile.image.Shown().texture.height));

        // Forgets the calls made during setup, so that Single below sees the tap's call alone.
        p.Plugin.Clear();
        tile.Click();
        Assert.Equal(call, p.Plugin.Calls.Single().Method);
        Assert.Equal("https://s.example/x?id=a.b", p.Plugin.Calls.Single().Argument);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("../../icons/truck.png")]
    [InlineData("")]
    public void An_icon_address_that_is_not_http_is_never_fetched(string address)
    {
        using var p = new Promo(ADType.Google);
        var tile = Tile();
        tile.SetImageUrl(address);
        bool failed = false;
        // No success callback is given. The failure callback must still run for a refused address,
        // because whoever loads tiles in turn depends on hearing back.
        tile.ShowImageWithAnim(null!, () => failed = true);
        p.Settle();
        Assert.True(failed);
        Assert.Empty(p.Fake.Requests);
        // The tile stays in its waiting state and does not show an empty picture.
        Assert.True(tile.waitImage.activeSelf);
        Assert.False(tile.imagePack.activeSelf);
    }

    [Fact]
    public void A_link_or_package_that_is_neither_http_nor_dotted_is_not_handed_to_the_plugin()
    {
        using var p = new Promo(ADType.Google);
        Promo.Add<Canvas_Start_Honor_overseas>("Canvas");
        // Both entry points must refuse these. The third begins like a proper package name, so
        // matching only the start of the string would let it through.
        foreach (var bad in new[] { "rm -rf /", "intent://x#Intent;end", "com.a.b; reboot", "" })
        {
            Canvas_Start_Honor_overseas.ClickNewGameIcon(bad);
            Canvas_Start_Honor_overseas.DownloadGame(bad);
        }
        Assert.Empty(p.Plugin.Calls);
    }

    /// <summary>An overseas panel as the start scene builds it, opened into a slot of the canvas.</summary>
    static RecommendedGameListCtrl_HonorOverseas OpenOverseasPanel(Promo p, string? appList = null)
    {
        SceneSetup.RegisterAll();
        var start = new GameObject("Start", true).transform;
        PromotionSetup.AddTo(start, Ui.Button("More", start, null), ADType.Google);
        p.Host.Step();
        var kept = Found.There(Canvas_Start_Honor_overseas.Instance);
        // Must be set before ShowItem, which leaves out the game's own entry by this name; set
        // later, the panel would get one tile too many. The panel is opened last, since it is
        // filled from the stored list.
        kept.appBag = FakePublisherServices.OwnPackage;
        kept.ShowItem(appList ?? p.Fake.OverseasAppList(false));
        kept.ShowMoreGameView1();
        p.Host.Step();
        return kept.moreGameViewSlot.InChildren<RecommendedGameListCtrl_HonorOverseas>();
    }

    [Fact]
    public void The_overseas_panel_fills_its_top_row_and_grid_and_loads_every_icon_in_order()
    {
        using var p = new Promo(ADType.Google);
        var panel = OpenOverseasPanel(p);
        int apps = FakePublisherServices.SampleApps.Count;
        Assert.Equal(apps, panel.displayItemList.Count);
        // The first four apps go to the top row and the rest to the grid, so n apps give n - 4
        // grid tiles.
        Assert.Equal(apps - 4, panel.subViewContent.childCount);
        Assert.True(p.Until(() => panel.displayItemList.All(t => t.imagePack.activeSelf)));
        // The index moves on as icons are loaded one after another, and equals the number of tiles
        // once the last is done.
        Assert.Equal(apps, panel.imageIndex);
        Assert.False(Found.There(Canvas_Start_Honor_overseas.Instance).IsCanShowBanner());
    }

    [Fact]
    public void An_icon_that_never_arrives_does_not_stop_the_later_tiles()
    {
        using var p = new Promo(ADType.Google, timeout: 2f);
        var apps = FakePublisherServices.SampleApps;
        // Three kinds of failure in a row: a reply slower than the 2 s time-out, a successful
        // reply whose body is no image, and a 404.
        p.Fake.Script("/icons/" + FakePublisherServices.IconFile(apps[1]), new Reply(200, "", DelayMs: 15_000));
        p.Fake.Script("/icons/" + FakePublisherServices.IconFile(apps[2]), new Reply(200, "not a picture", ContentType: "image/png"));
        p.Fake.Script("/icons/" + FakePublisherServices.IconFile(apps[3]), new Reply(404, "gone"));
        var panel = OpenOverseasPanel(p);
        var last = panel.displayItemList[^1];
        // Icons load in list order, so a picture on the last tile proves that the loading got past
        // all three failures.
        Assert.True(p.Until(() => last.imagePack.activeSelf));
        Assert.All(panel.displayItemList.Skip(1).Take(3), t => Assert.True(t.waitImage.activeSelf));
        Assert.True(Debug.Contains("DownloadCachesMgr: no image from " + p.Fake.IconUrl(apps[1]) + " (time-out)"));
        Assert.True(Debug.Contains("DownloadCachesMgr: no image from " + p.Fake.IconUrl(apps[3]) + " (status 404"));
    }

    [Fact]
    public void The_button_block_fills_as_many_tiles_as_there_are_apps_and_wobbles_them_by_turns()
    {
        using var p = new Promo(ADType.Google);
        var block = Promo.Add<MoreGameBtnAnim>("Block");
        block.items = new() { Tile("A"), Tile("B"), Tile("C") };
        p.Host.Step();
        // Two apps for three tiles: the third keeps its empty text, and the block must start
        // playing without waiting for it.
        var two = FakePublisherServices.SampleApps.Take(2)
            .Select(a => JsonItem.Parse("{\"app_name\":\"" + a.Name + "\",\"app_image\":\"" + p.Fake.IconUrl(a) + "\"}")).ToList();
        block.ShowItem(two);
        Assert.True(p.Until(() => block.isPlaying && block.items.Take(2).All(t => t.imagePack.activeSelf)));
        Assert.Equal("", block.items[2].txt.text);
        p.Host.Step();
        int turn = block.RotateAnimIndex;
        p.Host.RunGameSeconds(1.05f);
        // In just over one game second the turn moves on once and wraps after the third tile, from
        // 2 back to 0. The cycle spans all three items, though only two are filled.
        Assert.Equal((turn + 1) % 3, block.RotateAnimIndex);
    }

    [Fact]
    public void The_domestic_panel_opens_only_with_a_top_list_and_hides_the_banner()
    {
        using var p = new Promo(ADType.Honor);
        var c = Promo.Add<Canvas_Start_Honor>("Canvas");
        c.moreGameViewSlot = new GameObject("Slot").transform;
        var template = new GameObject("View");
        template.AddComponent<RecommendedGameListCtrl>();
        // Kept inactive so that the template itself does not act as an open panel.
        template.SetActive(false);
        c.moreGameViewPrefab = template;
        c.subAppDataList = new() { JsonItem.Parse("{}") };
        // A sub list alone is not enough: without a top list no panel is created in the slot.
        c.ShowMoreGameView1();
        Assert.Equal(0, c.moreGameViewSlot.childCount);

        c.topAppDataList = new() { JsonItem.Parse("{\"app_link\":\"a.b\"}") };
        // Ensures that the HideBanner call checked below comes from this opening.
        p.Plugin.Clear();
        c.ShowMoreGameView1();
        Assert.Equal(1, c.moreGameViewSlot.childCount);
        Assert.True(p.Plugin.WasCalled(ADPluginCalls.HideBanner));
        // While the panel is open the canvas also refuses new banners, so the hidden one is not
        // brought straight back.
        Assert.False(c.IsCanShowBanner());
    }
}
