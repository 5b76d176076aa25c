/*
 * Exercises the overseas promotion canvas against a local fake of the publisher's services: how a
 * country turns into a language tag, how the app list is requested, filtered and kept, and which
 * fields the reports post. A Promo supplies the world. It points the service settings at the fake,
 * installs a recording plug-in and clears the log; the test then adds the canvas and steps one
 * frame. Replies are taken in while frames are stepped, so a test waits with Until or Settle
 * before it reads the fake's request log or the canvas's fields.
 */
using System.Globalization;
using Hangar.Engine;
using Hangar.FakeServices;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class OverseasPromotionTests
{
    /// <summary>
    /// Adds the canvas and runs one frame, so the component has been through a step of the host
    /// before a test sets its fields or calls it.
    /// </summary>
    static Canvas_Start_Honor_overseas Canvas(Promo p)
    {
        var c = Promo.Add<Canvas_Start_Honor_overseas>("Canvas");
        p.Host.Step();
        return c;
    }

    /// <summary>
    /// With the canvas enabled only two tags come out. CN gives zh-CN, while FR, TW and the unknown
    /// XX give en-US, and the matching language is stored under the game's language key.
    /// </summary>
    [Theory]
    [InlineData("FR", MyAppLanguageType.English, "en-US")]
    [InlineData("CN", MyAppLanguageType.Chinese, "zh-CN")]
    [InlineData("TW", MyAppLanguageType.English, "en-US")]
    [InlineData("XX", MyAppLanguageType.English, "en-US")]
    public void The_country_sets_the_language_and_the_enabled_canvas_ends_on_zh_or_en(string code, MyAppLanguageType language, string tag)
    {
        using var p = new Promo(ADType.HonorHaiWai);
        var c = Canvas(p);
        c.SetCountry(code, true);
        Assert.Equal(language, (MyAppLanguageType)PlayerPrefs.GetInt(MyAppLanguage.key));
        Assert.Equal(tag, c._country);
        Assert.True(Debug.Contains(" Receive message: UpdateValue"));

        // Disabled, the canvas keeps the table's own tag: FR now gives fr-FR where the enabled
        // canvas gave en-US. The narrowing to two languages therefore belongs to the enabled
        // component and not to the table.
        c.enabled = false;
        c.SetCountry(code, true);
        Assert.Equal(CountryTable.TagOf(code), c._country);
    }

    /// <summary>
    /// The lookup is case-sensitive and has a fallback: US gives en-US, but us and the empty string
    /// give other. The rows pin exact strings, such as fa_AF with its underscore and the bare RU,
    /// because the tag is sent to the service as it stands.
    /// </summary>
    [Theory]
    [InlineData("FR", "fr-FR")]
    [InlineData("MX", "es-MX")]
    [InlineData("MV", "div-MV")]
    [InlineData("AF", "fa_AF")]
    [InlineData("RU", "RU")]
    [InlineData("US", "en-US")]
    [InlineData("us", "other")]
    [InlineData("", "other")]
    public void The_country_table_maps_109_codes(string code, string tag)
    {
        Assert.Equal(109, CountryTable.Codes.Count);
        Assert.Equal(tag, CountryTable.TagOf(code));
    }

    /// <summary>
    /// The id sent with the list request depends on both company and channel: brenquill sends 11 in
    /// a Google build and 3 in a HonorHaiWai build.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, CompanyType.Valmoret, "2")]
    [InlineData(ADType.Google, CompanyType.brenquill, "11")]
    [InlineData(ADType.Google, CompanyType.Corvatin, "10")]
    [InlineData(ADType.HonorHaiWai, CompanyType.brenquill, "3")]
    public void The_list_keeps_apps_neither_installed_nor_the_game_and_each_request_brings_an_advert_request(ADType channel, CompanyType company, string id)
    {
        using var p = new Promo(channel, setup: m => m.companyType = company);
        var house = Promo.Add<QBInterAD>("House");
        var c = Canvas(p);
        var apps = FakePublisherServices.SampleApps;
        // The doubled comma puts an empty entry between two installed packages. It must neither
        // hide an app nor upset the two real names.
        c.SetAppList(apps[0].Package + ",," + apps[2].Package);
        c.SetCountry("US", true);
        // Installed apps and country are not enough to ask for the list. The request goes out
        // after SetPara has delivered the app code and the game's own package, which the filter
        // needs.
        Assert.Empty(p.Fake.To("/v1/api/appList"));
        c.SetPara("C7|" + FakePublisherServices.OwnPackage);
        Assert.True(p.Until(() => c.appInfoNum > 0));
        p.Settle();

        var list = p.Fake.To("/v1/api/appList").Single();
        Assert.Equal("country,id,limit", list.FieldNames);
        Assert.Equal(("en-US", id, "1000"), (list.Field("country"), list.Field("id"), list.Field("limit")));
        // appInfoNum counts the reply before filtering, and the reply holds the samples plus the
        // game itself. With n samples it is n + 1, while appInfos below keeps n - 2: the game and
        // the two installed apps are gone.
        Assert.Equal(apps.Count + 1, c.appInfoNum);
        Assert.Equal(apps.Where((_, i) => i != 0 && i != 2).Select(a => a.Package), c.appInfos.Select(a => a["app_bag"]!.AsText()));
        // This flag is read from the game's own entry in the reply, although that entry is then
        // left out of the list.
        Assert.Equal("2", c.ios_id);
        Assert.Equal(("C7", FakePublisherServices.OwnPackage), (c.appCode, c.appBag));
        var check = p.Fake.To("/v1/api/checkCode").Single();
        Assert.Equal(("app_code,app_bag", "C7"), (check.FieldNames, check.Field("app_code")));
        // The house interstitial asks for its advert; in Google it has put itself away.
        Assert.Equal(channel == ADType.HonorHaiWai ? 1 : 0, p.Fake.To("/v1/api/advert").Count);
        Assert.True(Debug.Contains("ADS Orvane responseCode:200"));
    }

    [Fact]
    public void Two_triggers_send_two_list_requests_and_only_the_second_reply_is_used()
    {
        using var p = new Promo(ADType.HonorHaiWai);
        Promo.Add<QBInterAD>("House");
        var c = Canvas(p);
        // Setting the fields directly avoids SetPara, which would send a list request of its own
        // and spoil the count of two.
        c._country = "en-US";
        c.appBag = FakePublisherServices.OwnPackage;
        // The first reply is held back 300 ms, so it is still on its way when the second request
        // starts. Its single app, one.first, must not end up in the list.
        p.Fake.Script("/v1/api/appList",
            FakePublisherServices.Json("{\"status\":200,\"data\":{\"apps\":[{\"app_bag\":\"one.first\"}]}}", delayMs: 300),
            FakePublisherServices.Json("{\"status\":200,\"data\":{\"apps\":[{\"app_bag\":\"two.second\"},{\"app_bag\":\"two.third\"}]}}"));
        c.GetAppList();
        // The replies go out in the order the requests arrive: the second is sent once the first is in.
        Assert.True(SpinWait.SpinUntil(() => p.Fake.To("/v1/api/appList").Count == 1, TimeSpan.FromSeconds(30)));
        c.GetAppList();
        p.Settle();
        Assert.Equal(2, p.Fake.To("/v1/api/appList").Count);
        // An advert request goes with each list request, even the one whose reply is dropped.
        Assert.Equal(2, p.Fake.To("/v1/api/advert").Count);
        Assert.Equal(new[] { "two.second", "two.third" }, c.appInfos.Select(a => a["app_bag"]!.AsText()));
    }

    [Fact]
    public void A_reply_of_only_installed_apps_and_the_game_leaves_nothing_to_show()
    {
        using var p = new Promo(ADType.Google);
        var c = Canvas(p);
        c.appNameList = new() { "com.x.y" };
        c.appBag = "com.me.game";
        // The status is a string here and a number in other replies; both forms are accepted.
        c.ShowItem("{\"status\":\"200\",\"data\":{\"apps\":[{\"app_bag\":\"com.x.y\",\"tag_name\":\"1\"},{\"app_bag\":\"com.me.game\",\"tag_name\":\"2\"}]}}");
        Assert.Equal(2, c.appInfoNum);
        Assert.Empty(Found.There(c.GetAppDataList()));
        Assert.Null(c.GetRandomAppData());
        Assert.Equal("2", c.ios_id);
        // Template and slot are both supplied, so the empty list is the only thing left that can
        // keep the panel from being created.
        c.moreGameViewPrefab = new GameObject("Template");
        c.moreGameViewSlot = new GameObject("Slot").transform;
        c.ShowMoreGameView1();
        Assert.Equal(0, c.moreGameViewSlot.childCount);
    }

    /// <summary>
    /// Each row fails at a different stage: the status inside valid JSON, the parsing, the HTTP
    /// status, the connection, and the time-out, where a 15 s delay meets the test's limit of 2 s.
    /// </summary>
    public static TheoryData<string, Reply> Failures => new()
    {
        { "bad status", FakePublisherServices.Json("{\"status\":\"500\",\"data\":{\"apps\":[]}}") },
        { "malformed", FakePublisherServices.Json("{\"status\":") },
        { "http error page", new Reply(404, "<html>no</html>", ContentType: "text/html") },
        { "dropped connection", FakePublisherServices.Dropped() },
        { "slower than the time-out", FakePublisherServices.Json("{\"status\":200,\"data\":{\"apps\":[]}}", delayMs: 15_000) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_list_changes_nothing_but_the_own_tag_and_is_logged(string kind, Reply reply)
    {
        using var p = new Promo(ADType.Google, timeout: 2f);
        var c = Canvas(p);
        c.ShowItem(p.Fake.OverseasAppList(false));
        // With the package known, the second ShowItem can find the game's own entry and set ios_id
        // to 2, which gives the failed request something to clear.
        c.appBag = FakePublisherServices.OwnPackage;
        c.ShowItem(p.Fake.OverseasAppList(false));
        var before = c.appInfos.Count;
        Assert.Equal("2", c.ios_id);

        p.Fake.Script("/v1/api/appList", reply);
        c._country = "en-US";
        c.GetAppList();
        // The end line is logged on failure too, which makes it a usable signal for all the rows.
        Assert.True(p.Until(() => Debug.Contains("ADS Orvane GetAppList End")), kind);
        Assert.True(Debug.Contains("获取数据失败"), kind);
        Assert.Equal(before, c.appInfos.Count);
        // A request that fails leaves the old list in place but the own tag empty.
        Assert.Equal("", c.ios_id);
    }

    [Fact]
    public void The_install_id_is_made_once_from_the_clock_and_then_kept()
    {
        using var p = new Promo(ADType.Google);
        var c = Canvas(p);
        var id = c.GetMacIp();
        Assert.Matches("^[0-9]{13,15}$", id);
        // Milliseconds since 1900 currently run to thirteen digits, roughly four trillion, so the
        // first thirteen characters are the clock and up to two more may follow. The id was made
        // before this reading, hence the wide lower bound and the single millisecond above for
        // rounding.
        double ms = (DateTime.Now - new DateTime(1900, 1, 1)).TotalMilliseconds;
        Assert.InRange(double.Parse(id[..13], CultureInfo.InvariantCulture), ms - 60_000, ms + 1);
        Assert.Equal(id, PlayerPrefs.GetString(Canvas_Start_Honor_overseas.MacIpKey));
        // Overwriting the stored value shows that the id is read back from PlayerPrefs and not
        // computed again.
        PlayerPrefs.SetString(Canvas_Start_Honor_overseas.MacIpKey, "123");
        Assert.Equal("123", Canvas_Start_Honor_overseas.StaticGetMacIp());
    }

    [Fact]
    public void The_reports_send_their_fields_in_order()
    {
        using var p = new Promo(ADType.HonorHaiWai);
        var c = Canvas(p);
        c._country = "zh-CN";
        c.appCode = "C1";
        c.SetAdvertId("A9");
        // A stored id is reused, which makes the mac_ip field predictable.
        PlayerPrefs.SetString(Canvas_Start_Honor_overseas.MacIpKey, "4242");
        Canvas_Start_Honor_overseas.StaticAdvert();
        Canvas_Start_Honor_overseas.StaticAdvertSuccess();
        Canvas_Start_Honor_overseas.StaticADClick();
        Canvas_Start_Honor_overseas.ClickNewGameIcon("https://play.example/x");
        Canvas_Start_Honor_overseas.StaticCommentClick();
        Canvas_Start_Honor_overseas.StaticProtocol();
        p.Settle();

        // Joins the fields in the order they were posted, so a reordering fails as well as a wrong
        // value. Single also fails if a report was sent twice.
        string Form(string path) => string.Join("&", p.Fake.To(path).Single().Form.Select(f => f.Key + "=" + f.Value));
        Assert.Equal("country=zh-CN&app_code=C1&mac_ip=4242", Form("/v1/api/Advert"));
        Assert.Equal("country=zh-CN&app_code=C1&mac_ip=4242&advert_id=A9", Form("/v1/api/AdvertSuccess"));
        Assert.Equal("country=zh-CN&app_code=C1&advert_id=A9", Form("/v1/api/Click"));
        Assert.Equal("country=zh-CN&app_code=C1", Form("/v1/api/MoreClick"));
        Assert.Equal("country=zh-CN&app_code=C1", Form("/v1/api/CommentClick"));
        Assert.Equal("country=zh-CN", Form("/v1/api/Protocol"));
        // "/v1/api/Advert" and "/v1/api/advert" are two routes.
        Assert.Empty(p.Fake.To("/v1/api/advert"));
        Assert.True(Debug.Contains("OverseasWebService /v1/api/Click: reported, code 200"));
        // The icon click does two things: it reports MoreClick and hands the link to the plug-in.
        // None of the other reports reaches the plug-in.
        Assert.Equal("onApp", p.Plugin.Methods.Single());
    }

    [Fact]
    public void Without_a_canvas_the_statics_answer_defaults_and_send_nothing()
    {
        using var p = new Promo(ADType.Google);
        // The fallback country is zh-CN, even in an overseas build, and the id comes back empty
        // instead of being generated.
        Assert.Equal("zh-CN", Canvas_Start_Honor_overseas.StaticGetCountry());
        Assert.Equal("", Canvas_Start_Honor_overseas.StaticGetMacIp());
        Canvas_Start_Honor_overseas.StaticCommentClick();
        p.Settle();
        Assert.Empty(p.Fake.Requests);
    }
}
