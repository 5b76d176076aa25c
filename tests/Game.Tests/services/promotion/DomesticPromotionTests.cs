/*
 * Checks how Canvas_Start_Honor turns the phone's installed-app answer into two filtered promotion
 * lists, and what it does when the service fails. The usual path is Promo, canvas, one host step,
 * then SetAppList, which requests the top list and after it the sub list. Requests finish while
 * the host runs, so the tests poll with Until, and a filled sub list marks the end of the chain.
 * Failures are recognised by their log text. The remaining tests set the lists or scene state by
 * hand and call the pick, filter and banner methods directly.
 */
using Hangar.Engine;
using Hangar.FakeServices;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class DomesticPromotionTests
{
    /// <summary>
    /// The packages expected in the top list (the first four samples) and in the sub list (the
    /// rest). The order matters, since the tests compare sequences.
    /// </summary>
    static readonly string[] Top = FakePublisherServices.SampleApps.Take(4).Select(a => a.Package).ToArray();
    static readonly string[] Sub = FakePublisherServices.SampleApps.Skip(4).Select(a => a.Package).ToArray();

    /// <summary>
    /// Honor sends the bare type, while Oppo adds source_id=3 and Vivo source_id=4. The top list is
    /// type 2 and the sub list type 5.
    /// </summary>
    [Theory]
    [InlineData(ADType.Honor, "type=2", "type=5")]
    [InlineData(ADType.Oppo, "type=2&source_id=3", "type=5&source_id=3")]
    [InlineData(ADType.Vivo, "type=2&source_id=4", "type=5&source_id=4")]
    public void The_installed_answer_fetches_both_lists_and_drops_the_installed_apps(ADType channel, string topQuery, string subQuery)
    {
        using var p = new Promo(channel);
        var block = Promo.Add<MoreGameBtnAnim_guoNei>("Block");
        var canvas = Promo.Add<Canvas_Start_Honor>("Canvas");
        p.Host.Step();
        // The game's own package has to be known before the lists arrive, because ios_id is taken
        // from the record that carries it.
        canvas.SetPara(FakePublisherServices.OwnPackage);
        // Empty entries between commas are dropped: ",,A,,B," must give the two names A and B.
        canvas.SetAppList(",," + Top[1] + ",," + Sub[0] + ",");

        Assert.True(p.Until(() => canvas.subAppDataList.Count > 0));
        Assert.Equal(new[] { Top[1], Sub[0] }, canvas.appNameList);
        var seen = p.Fake.To("/port/api/appList");
        // The order is checked too: the top list is asked for before the sub list.
        Assert.Equal(new[] { topQuery, subQuery }, seen.Select(r => r.Query));
        Assert.All(seen, r => Assert.Equal("GET", r.Method));
        // The game itself stays unless installed; the top list names it with flag "1", kept as "2".
        Assert.Equal(new[] { Top[0], Top[2], Top[3], FakePublisherServices.OwnPackage }, Promo.Packages(canvas.topAppDataList, "app_link"));
        // Sub[0] was reported as installed, so the sub list starts from the second entry.
        Assert.Equal(Sub.Skip(1), Promo.Packages(canvas.subAppDataList, "app_link"));
        Assert.Equal("2", canvas.ios_id);
        Assert.True(Debug.Contains("GetJsonDataList 排除已经安装的app：" + Top[1]));
        // Every build but Vivo feeds the button block when the lists are ready.
        p.Host.RunGameSeconds(1);
        Assert.Equal(channel != ADType.Vivo, block.isPlaying);
    }

    [Fact]
    public void Vivo_fetches_once_per_scene_and_a_later_answer_only_replaces_the_installed_list()
    {
        using var p = new Promo(ADType.Vivo);
        var canvas = Promo.Add<Canvas_Start_Honor>("Canvas");
        p.Host.Step();
        canvas.SetAppList("a.b");
        Assert.True(p.Until(() => canvas.subAppDataList.Count > 0));
        // The first answer caused two requests, top and sub. After this second one the total must
        // still be 2, while the installed names become the new pair.
        canvas.SetAppList("c.d,e.f");
        // Lets any further request reach the service before the count is taken; otherwise a late
        // one would go unnoticed.
        p.Settle();
        Assert.Equal(2, p.Fake.To("/port/api/appList").Count);
        Assert.Equal(new[] { "c.d", "e.f" }, canvas.appNameList);
    }

    /// <summary>
    /// Each row holds a label, the scripted reply and the text the log must contain. In the third
    /// row "num" is the string "1", which is refused even though it reads as a number. The last
    /// reply takes 15 s against the test's 2 s time-out.
    /// </summary>
    public static TheoryData<string, Reply, string> Failures => new()
    {
        { "bad status", FakePublisherServices.Json("{\"status\":\"error\",\"data\":{\"num\":1,\"apps\":[]}}"), "status error" },
        { "malformed", FakePublisherServices.Json("{\"status\":\"success\",\"data\":"), "reply is not JSON" },
        { "num not an integer", FakePublisherServices.Json("{\"status\":\"success\",\"data\":{\"num\":\"1\",\"apps\":[]}}"), "\"num\" is not an integer" },
        { "http error", FakePublisherServices.Json("{}", status: 503), "status 503" },
        { "dropped connection", FakePublisherServices.Dropped(), "request failed" },
        { "slower than the time-out", FakePublisherServices.Json("{}", delayMs: 15_000), "time-out" },
    };

    /// <summary>
    /// A first round with good replies fills both lists. Then only the type=5 reply is replaced, so
    /// in the second round the top list still succeeds and the failure hits the sub list alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_sub_list_keeps_the_old_lists_stops_the_chain_and_says_why(string kind, Reply reply, string cause)
    {
        using var p = new Promo(ADType.Honor, timeout: 2f);
        var canvas = Promo.Add<Canvas_Start_Honor>("Canvas");
        p.Host.Step();
        canvas.SetAppList("");
        Assert.True(p.Until(() => canvas.subAppDataList.Count > 0), kind);
        // Keeps the reference, not a copy: the later check wants the very same list object, so
        // even a new list with equal content would fail.
        var before = canvas.subAppDataList;

        p.Fake.Script("/port/api/appList?type=5", reply);
        canvas.SetAppList("");
        // Measures real time. The limit of 10 s lies below the slow reply's 15 s, so code that
        // blocked until that reply came would fail.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.True(p.Until(() => Debug.Contains("获取数据失败")), kind);
        Assert.True(ReferenceEquals(before, canvas.subAppDataList), kind + ": " + string.Join(" ", p.Fake.Requests.Select(r => r.Query)) + " / " + string.Join(" | ", Debug.Lines.Select(l => l.Text)));
        Assert.True(Debug.Contains(cause), $"{kind}: no \"{cause}\" in the log: " + string.Join(" | ", Debug.Lines.Select(l => l.Text)));
        // No frame waited on the service.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void A_refused_connection_is_logged_and_the_top_list_stays_empty()
    {
        using var p = new Promo(ADType.Honor);
        // Changed after Promo is set up and before SetAppList sends anything. The test relies on
        // nothing listening on that local port.
        PublisherServiceSettings.Current.DomesticBaseUrl = "http://127.0.0.1:1";
        var canvas = Promo.Add<Canvas_Start_Honor>("Canvas");
        p.Host.Step();
        canvas.SetAppList("");
        Assert.True(p.Until(() => Debug.Contains("获取moreGameList数据 失败")));
        Assert.Empty(canvas.topAppDataList);
        Assert.True(Debug.Contains("DomesticWebService /port/api/appList: request failed"));
    }

    /// <summary>
    /// The flag is the is_recommend value of the game's own record. "1" is stored as "2", and "2"
    /// stays, which leads to onDownApp; "0" stays "0" and leads to onApp. Null means the reply has
    /// no record for the game, so ios_id stays empty and the call is again onApp.
    /// </summary>
    [Theory]
    [InlineData("1", "2", "onDownApp")]
    [InlineData("2", "2", "onDownApp")]
    [InlineData("0", "0", "onApp")]
    [InlineData(null, "", "onApp")]
    public void The_games_own_flag_chooses_download_or_open(string? flag, string iosId, string call)
    {
        using var p = new Promo(ADType.Honor);
        string own = flag == null ? "" : ",{\"app_name\":\"me\",\"app_image\":\"\",\"app_link\":\"https://s.example/x?id=com.me.game\",\"is_recommend\":\"" + flag + "\"}";
        // Scripted by path without a query, so that one reply serves both the top and the sub
        // request.
        p.Fake.Script("/port/api/appList", FakePublisherServices.Json("{\"status\":\"success\",\"data\":{\"num\":1,\"apps\":[{\"app_name\":\"a\",\"app_image\":\"\",\"app_link\":\"com.a.b\",\"is_recommend\":\"1\"}" + own + "]}}"));
        var canvas = Promo.Add<Canvas_Start_Honor>("Canvas");
        p.Host.Step();
        canvas.SetPara("com.me.game");
        canvas.SetAppList("");
        Assert.True(p.Until(() => canvas.subAppDataList.Count > 0));
        Assert.Equal(iosId, canvas.ios_id);
        // A link without "=" is its own package.
        Assert.Equal("com.a.b", Canvas_Start_Honor.PackageOf(canvas.topAppDataList[0]));

        // Drops the calls made while loading, so the comparison sees only what DownloadGame sends.
        p.Plugin.Clear();
        Canvas_Start_Honor.DownloadGame("com.a.b");
        Assert.Equal(call, Ads.Calls(p.Plugin));
    }

    /// <summary>
    /// Asking for 3 gives the top record first, then both sub records in either order. Asking for 2
    /// gives an empty list, and asking for 3 with no sub records gives just the top one. The call
    /// without a count may return the top record or null.
    /// </summary>
    [Fact]
    public void Random_picks_take_one_top_and_two_distinct_sub_records()
    {
        using var p = new Promo(ADType.Honor);
        var canvas = Promo.Add<Canvas_Start_Honor>("Canvas");
        var a = JsonItem.Parse("{\"app_link\":\"a.a\"}");
        var b = JsonItem.Parse("{\"app_link\":\"b.b\"}");
        var c = JsonItem.Parse("{\"app_link\":\"c.c\"}");
        canvas.topAppDataList = new() { a };
        canvas.subAppDataList = new() { b, c };
        // The picks are random, so one round could pass by luck; twenty make a repeated sub record
        // very likely to show.
        for (int i = 0; i < 20; i++)
        {
            var three = canvas.GetRandomAppData(3);
            Assert.Same(a, three[0]);
            Assert.Equal(new[] { "b.b", "c.c" }, three.Skip(1).Select(Canvas_Start_Honor.PackageOf).OrderBy(x => x));
        }
        Assert.Empty(canvas.GetRandomAppData(2));
        canvas.subAppDataList = new();
        Assert.Single(canvas.GetRandomAppData(3));
        Assert.Contains(canvas.GetRandomAppData(), new JsonItem?[] { a, null });
    }

    /// <summary>
    /// The static helpers have to work with no canvas in the scene: the one record passes the
    /// filter and the own package reads as an empty string.
    /// </summary>
    [Fact]
    public void Without_a_canvas_the_filter_removes_nothing()
    {
        using var p = new Promo(ADType.Honor);
        var apps = new[] { JsonItem.Parse("{\"app_link\":\"x?id=a.b\"}") };
        Assert.Single(Canvas_Start_Honor.GetJsonDataList(apps));
        Assert.Equal("", Canvas_Start_Honor.StaticGetAppBag());
    }

    /// <summary>
    /// The first row is the case where the banner is allowed. Each other row changes one condition,
    /// so a failure points at that condition.
    /// </summary>
    [Theory]
    [InlineData(false, false, "adgame", true)]
    [InlineData(true, false, "adgame", false)]
    [InlineData(false, true, "adgame", false)]
    [InlineData(false, false, "adstart", false)]
    public void The_banner_is_refused_while_a_view_is_open_or_in_a_listed_scene(bool viewOpen, bool exitShowing, string scene, bool can)
    {
        using var p = new Promo(ADType.Honor);
        // Only "adgame" loads another scene. The "adstart" row stays in the scene Promo begins
        // with, which has to match the AdStart entry in the no-banner list for the refusal to
        // hold.
        if (scene == "adgame") { p.Host.LoadScene("AdGame"); p.Host.Step(); }
        var canvas = Promo.Add<Canvas_Start_Honor>("Canvas");
        canvas.sceneNameList_NoBanner = new() { "AdStart" };
        canvas.moreGameViewSlot = new GameObject("Slot").transform;
        // A child under the slot is what counts as an open view; the object needs no component.
        if (viewOpen) new GameObject("View").transform.SetParent(canvas.moreGameViewSlot);
        var exit = Promo.Add<ExitWithRecommendedGame>("Exit");
        exit.scaleView = new GameObject("Scale").AddComponent<ViewItemDisplay>();
        p.Host.Step();
        if (exitShowing) exit.scaleView.ShowImmediately();
        Assert.Equal(can, canvas.IsCanShowBanner());
    }
}
