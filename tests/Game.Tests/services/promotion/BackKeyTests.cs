/*
 * Presses Escape, or calls a dialog's own Show, in a simulated scene and checks which exit dialog
 * opens, which plugin calls are recorded and which app-list requests reach the fake service. A
 * test creates a Promo for one channel, which holds the host, the recording plugin and the fake
 * service, and then calls Scene to build both exit dialogs and the back key handler. Scene has to
 * come before the key press, because its step starts the components and it then empties the call
 * record. The later tests put a canvas in the scene as well, since the installed-app names and the
 * banner answer come from there.
 */
using Hangar.Engine;
using Hangar.FakeServices;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class BackKeyTests
{
    static ViewItemDisplay Display(string name) => new GameObject(name).AddComponent<ViewItemDisplay>();

    /// <summary>
    /// Builds n tiles named Slot0 up to Slot(n-1), each under its own parent object. ToList creates
    /// them once; a lazy sequence would build new tiles on each enumeration.
    /// </summary>
    static List<RecommendedGameDisplayItem> Slots(int n) =>
        Enumerable.Range(0, n).Select(i => Hangar.Scenes.PromotionTiles.Tile(new GameObject("H").transform, "Slot" + i, Vector2.zero, new Vector2(240, 290))).ToList();

    /// <summary>The build's exit dialog, its app slots and a back key handler in the scene.</summary>
    static (ExitWithRecommendedGame Domestic, ExitWithRecommendedGame_HonorOverseas Overseas) Scene(Promo p, BackActionType type = BackActionType.ExitGame)
    {
        Hangar.Scenes.SceneSetup.RegisterAll();
        // The views and slots are assigned before the host steps, so the dialogs' first frame
        // finds them in place.
        var d = Promo.Add<ExitWithRecommendedGame>("Exit");
        (d.BGView, d.scaleView, d.displayItems) = (Display("BG"), Display("Scale"), Slots(3));
        var o = Promo.Add<ExitWithRecommendedGame_HonorOverseas>("ExitOverseas");
        (o.BGView, o.scaleView, o.displayItems) = (Display("BG2"), Display("Scale2"), Slots(3));
        Promo.Add<BackBtnAction>("Back").backActionType = type;
        p.Host.Step();
        // Calls recorded during start-up are dropped here. Tests that compare the exact call list
        // rely on this: what remains was caused by their own action.
        p.Plugin.Clear();
        return (d, o);
    }

    /// <summary>
    /// An empty dialog name means that neither dialog may open, and calls is the whole record,
    /// names joined by spaces. Honor and Oppo open the domestic dialog, Google and HonorHaiWai the
    /// overseas one, while Vivo and Tencent open neither and hand the exit to the plugin.
    /// </summary>
    [Theory]
    [InlineData(ADType.Honor, "domestic", "HideBanner")]
    [InlineData(ADType.Oppo, "domestic", "HideBanner")]
    [InlineData(ADType.Vivo, "", "onVivoExitDialog")]
    [InlineData(ADType.Google, "overseas", "")]
    [InlineData(ADType.HonorHaiWai, "overseas", "")]
    [InlineData(ADType.Tencent, "", "ShowCommon ShowExit ShowExit")]
    public void Escape_opens_the_builds_exit(ADType channel, string dialog, string calls)
    {
        using var p = new Promo(channel);
        var (d, o) = Scene(p);
        // Tencent's first press differs from later ones, so it gets three: the record must read
        // ShowCommon, ShowExit, ShowExit. No time is run between the presses.
        int presses = channel == ADType.Tencent ? 3 : 1;
        for (int i = 0; i < presses; i++) p.Host.PressKey(KeyCode.Escape);
        Assert.Equal(dialog == "domestic", d.isShowing);
        Assert.Equal(dialog == "overseas", o.isShowing);
        Assert.Equal(calls, Ads.Calls(p.Plugin));
        // Bites for Tencent only, where the first-click flag must be down again after the third
        // press. For other channels the condition is false whatever the flag holds.
        Assert.False(GameSceneRunManager.IsFirstClickExitBtn && channel == ADType.Tencent);
    }

    /// <summary>
    /// The scales are tiny but above zero, so a handler that tested for exactly 0 would fail these
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(ADType.Honor, 0.0001f)]
    [InlineData(ADType.Vivo, 0.000001f)]
    [InlineData(ADType.HonorHaiWai, 0.001f)]
    public void While_a_view_holds_the_game_still_escape_does_nothing(ADType channel, float scale)
    {
        using var p = new Promo(channel);
        var (d, o) = Scene(p);
        // Set after Scene, so the start-up step still runs at the earlier scale.
        Time.timeScale = scale;
        p.Host.PressKey(KeyCode.Escape);
        Assert.False(d.isShowing || o.isShowing);
        Assert.Empty(p.Plugin.Calls);
    }

    /// <summary>
    /// Neither channel may open an exit dialog while the native ad flag is up. Honor also sends
    /// closeNative; Google sends nothing, so there the press has no recorded effect.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, "")]
    [InlineData(ADType.Honor, "closeNative")]
    public void With_the_native_ad_up_escape_closes_it_where_the_build_shows_native_ads(ADType channel, string calls)
    {
        using var p = new Promo(channel);
        var (d, o) = Scene(p);
        p.Manager.isNativeADShowing = true;
        p.Host.PressKey(KeyCode.Escape);
        Assert.False(d.isShowing || o.isShowing);
        Assert.Equal(calls, Ads.Calls(p.Plugin));
    }

    /// <summary>
    /// Oppo needs 2 because each opening sends two queries, one of them with a source_id; Honor
    /// sends one.
    /// </summary>
    [Theory]
    [InlineData(ADType.Honor, 1)]
    [InlineData(ADType.Oppo, 2)]
    public void Escape_again_while_the_exit_dialog_is_open_fetches_nothing_more(ADType channel, int requestsPerOpening)
    {
        using var p = new Promo(channel);
        var (d, _) = Scene(p);
        // If each press fetched again, Honor would reach 20 requests and Oppo 40, instead of 1 and
        // 2.
        for (int i = 0; i < 20; i++) p.Host.PressKey(KeyCode.Escape);
        p.Settle();
        Assert.True(d.isShowing);
        Assert.Equal(requestsPerOpening, p.Fake.To("/port/api/appList").Count());

        // Closed, it opens and fetches again.
        d.Hide();
        // One second of game time separates the closing from the next press. The request count is
        // cumulative, so after the second opening it must be 2 for Honor and 4 for Oppo.
        p.Host.RunGameSeconds(1);
        p.Host.PressKey(KeyCode.Escape);
        Assert.True(d.isShowing);
        p.Settle();
        Assert.Equal(2 * requestsPerOpening, p.Fake.To("/port/api/appList").Count());
    }

    [Fact]
    public void Back_to_map_does_nothing()
    {
        using var p = new Promo(ADType.Honor);
        var (d, _) = Scene(p, BackActionType.BackToMap);
        p.Host.PressKey(KeyCode.Escape);
        Assert.False(d.isShowing);
    }

    /// <summary>
    /// The second reply holds one app that is not installed (free) and one that is (have). The
    /// expected list is free, free, have: the uninstalled app appears twice and the installed one
    /// once, which fills the three slots. The first reply's app must not appear at all.
    /// </summary>
    [Fact]
    public void Oppo_exit_sends_two_requests_and_fills_from_the_second_reply_counting_installed_apps_twice()
    {
        using var p = new Promo(ADType.Oppo);
        // The installed names are read from the canvas, so it has to exist, with its list set,
        // before the dialog is shown.
        var hub = Promo.Add<Canvas_Start_Honor>("Canvas");
        hub.appNameList = new() { "com.in.stalled" };
        var (d, _) = Scene(p);
        // Builds one app record as JSON. The package follows "id=" in the link, which is what gets
        // compared with the installed names.
        string App(string name, string package) =>
            "{\"app_name\":\"" + name + "\",\"app_image\":\"" + p.Fake.IconUrl(FakePublisherServices.SampleApps[0]) + "\",\"app_link\":\"https://s.example/a?id=" + package + "\",\"is_recommend\":\"0\"}";
        // The two scripts differ by query, so each of the two requests gets its own reply and the
        // test can tell which one filled the list.
        p.Fake.Script("/port/api/appList?type=1", FakePublisherServices.Json("{\"status\":\"success\",\"data\":{\"num\":1,\"apps\":[" + App("first", "com.first.reply") + "]}}"));
        p.Fake.Script("/port/api/appList?type=1&source_id=3",
            FakePublisherServices.Json("{\"status\":\"success\",\"data\":{\"num\":2,\"apps\":[" + App("free", "com.not.installed") + "," + App("have", "com.in.stalled") + "]}}"));
        d.Show();
        Assert.True(p.Until(() => d.appInfoList.Count > 0));
        Assert.Equal(new[] { "type=1", "type=1&source_id=3" }, p.Fake.To("/port/api/appList").Select(r => r.Query));
        Assert.Equal(new[] { "free", "free", "have" }, d.appInfoList.Select(a => a["app_name"]!.AsText()));
        // Sorted before comparing, because which slot gets which app is not part of the
        // expectation.
        Assert.Equal(new[] { "free", "free", "have" }, d.displayItems.Select(t => t.txt.text).OrderBy(x => x));
    }

    [Fact]
    public void The_game_over_panel_shows_only_uninstalled_apps_and_keeps_its_other_slots()
    {
        using var p = new Promo(ADType.Honor);
        var hub = Promo.Add<Canvas_Start_Honor>("Canvas");
        hub.appNameList = new() { FakePublisherServices.SampleApps[0].Package };
        var over = Promo.Add<GameOverWithRecommendedGame>("GameOver");
        (over.BGView, over.scaleView, over.displayItems) = (Display("BG"), Display("Scale"), Slots(12));
        // A marker in the last of the 12 slots. The uninstalled apps number one less than
        // SampleApps, so the marker survives only while that is under 12.
        over.displayItems[^1].txt.text = "old";
        bool closed = false;
        over.closeEvent.AddListener(() => closed = true);
        p.Host.Step();
        over.Show();
        Assert.True(over.isShowing);
        Assert.True(p.Until(() => over.displayItems[0].txt.text.Length > 0));
        // Compared as sets, so the order of the filled slots does not matter.
        var names = over.displayItems.Take(FakePublisherServices.SampleApps.Count - 1).Select(t => t.txt.text).ToHashSet();
        Assert.Equal(FakePublisherServices.SampleApps.Skip(1).Select(a => a.ChineseName).ToHashSet(), names);
        Assert.Equal("old", over.displayItems[^1].txt.text);
        Assert.Equal("type=1", p.Fake.To("/port/api/appList").Single().Query);
        Assert.False(hub.IsCanShowBanner());
        // No host step lies between Hide and the check, so closeEvent has to fire inside Hide
        // itself.
        over.Hide();
        Assert.True(closed);
    }

    [Fact]
    public void A_failed_exit_list_leaves_the_slots_and_says_why()
    {
        using var p = new Promo(ADType.Honor, timeout: 2f);
        var (d, _) = Scene(p);
        // "num" is the string "x" where an integer is required, so the reply is rejected although
        // its status is success.
        p.Fake.Script("/port/api/appList", FakePublisherServices.Json("{\"status\":\"success\",\"data\":{\"num\":\"x\",\"apps\":[]}}"));
        d.Show();
        Assert.True(p.Until(() => Debug.Contains("获取数据失败")));
        Assert.True(Debug.Contains("\"num\" is not an integer"));
        Assert.All(d.displayItems, t => Assert.Equal("", t.txt.text));
    }

    [Fact]
    public void The_overseas_exit_takes_three_apps_of_the_canvas_list_and_refuses_the_banner()
    {
        using var p = new Promo(ADType.Google);
        var hub = Promo.Add<Canvas_Start_Honor_overseas>("Canvas");
        var (_, o) = Scene(p);
        // The canvas is handed its list directly, so Show can fill the slots at once and the test
        // need not wait for a fetch.
        hub.ShowItem(p.Fake.OverseasAppList(false));
        o.Show();
        // Three distinct links over three slots means that no app was picked twice.
        Assert.Equal(3, o.displayItems.Select(t => t.link).Distinct().Count());
        Assert.True(p.Plugin.WasCalled(ADPluginCalls.HideBanner));
        Assert.False(hub.IsCanShowBanner());
    }
}
