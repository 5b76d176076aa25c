/*
 * Runs the domestic and overseas web services against a local HTTP server and checks both what
 * they send and what they make of good, broken, late and missing replies. Serve starts the server
 * and points the shared settings at it. DomesticWebService's Get calls return their result
 * directly, while the Request calls answer through a callback that arrives as the host steps
 * frames, so those tests wait with Net.RunUntilReplied. A dropped reply reaches the caller as null
 * and leaves a log line, and both are checked.
 */
using Hangar.FakeServices;
using System.Diagnostics;
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class PublisherWebServiceTests
{
    /// <summary>
    /// The second entry has nothing but a name, so a count of 2 shows that sparse entries are kept.
    /// </summary>
    const string Apps = "[{\"app_name\":\"Fire Truck\",\"app_image\":\"http://127.0.0.1/i.png\",\"app_link\":\"https://store.example/app?id=com.demo.truck\",\"is_recommend\":\"2\"},{\"app_name\":\"Boat\"}]";

    /// <summary>
    /// The server must exist before the settings are written, because its address is known only
    /// then. One base address ends in a slash and the other does not, yet the tests expect a single
    /// leading slash in both services' paths. The caller owns the server and disposes it.
    /// </summary>
    static (HeadlessHost, LocalHttpServer) Serve(Func<SeenRequest, Reply> handler, float timeout = 2f)
    {
        var host = Net.NewHost(timeout);
        var server = new LocalHttpServer(handler);
        PublisherServiceSettings.Current = new PublisherServiceSettings { DomesticBaseUrl = server.BaseUrl + "/", OverseasBaseUrl = server.BaseUrl };
        return (host, server);
    }

    /// <summary>
    /// A num given as text drops the whole reply when num is needed but is ignored when it is not.
    /// An HTTP 500 is dropped even though its body is well formed, which differs from the overseas
    /// list.
    /// </summary>
    public static TheoryData<string, int, string, int, bool, int> DomesticCases => new()
    {
        // case, HTTP status, body, delay ms, num needed, apps expected (-1: dropped)
        { "good", 200, "{\"status\":\"success\",\"data\":{\"num\":2,\"apps\":" + Apps + "}}", 0, true, 2 },
        { "num as text", 200, "{\"status\":\"success\",\"data\":{\"num\":\"2\",\"apps\":" + Apps + "}}", 0, true, -1 },
        { "num not read", 200, "{\"status\":\"success\",\"data\":{\"num\":\"2\",\"apps\":" + Apps + "}}", 0, false, 2 },
        { "bad status", 200, "{\"status\":\"error\",\"data\":{\"num\":2,\"apps\":" + Apps + "}}", 0, true, -1 },
        { "no apps", 200, "{\"status\":\"success\",\"data\":{\"num\":0}}", 0, true, -1 },
        { "malformed", 200, "{\"status\":\"success\",\"data\":{", 0, true, -1 },
        { "http error", 500, "{\"status\":\"success\",\"data\":{\"num\":2,\"apps\":" + Apps + "}}", 0, true, -1 },
        { "slower than the time-out", 200, "{\"status\":\"success\",\"data\":{\"num\":2,\"apps\":" + Apps + "}}", 15_000, true, -1 },
        { "after a byte-order mark", 200, "\uFEFF{\"status\":\"success\",\"data\":{\"num\":2,\"apps\":" + Apps + "}}", 0, true, 2 },
    };

    [Theory]
    [MemberData(nameof(DomesticCases))]
    public void Domestic_app_list(string kind, int status, string body, int delayMs, bool needNum, int apps)
    {
        var (_, server) = Serve(_ => new Reply(status, body, delayMs), timeout: 2f);
        using var _s = server;
        var watch = Stopwatch.StartNew();
        var list = DomesticWebService.GetAppList(DomesticWebService.TopListType, DomesticWebService.OppoSourceId, needNum);
        // The bound lies between the 2 s time-out and the 15 s delay, so a call that sat out the
        // slow reply would fail here.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), kind);

        // Single also shows that a failed or late reply is not retried within the call.
        var seen = server.Seen.Single();
        Assert.Equal(("GET", "/port/api/appList?type=2&source_id=3"), (seen.Method, seen.PathAndQuery));
        Assert.Equal("text/html; charset=UTF-8", seen.ContentType);
        if (apps < 0)
        {
            Assert.Null(list);
            Assert.True(Hangar.Engine.Debug.Contains("DomesticWebService appList: reply dropped"), kind);
            return;
        }
        Assert.Equal(apps, list!.Apps.Count);
        // When num is not needed, -1 stands in for it, even though the body carries a "2".
        Assert.Equal(needNum ? 2 : -1, list.Num);
        Assert.Equal("2", list.Apps[0]["is_recommend"]!.ToString());
        Assert.Equal("com.demo.truck", DomesticWebService.PackageOfLink(list.Apps[0]["app_link"]!.ToString()));
    }

    [Fact]
    public void Domestic_policy_text_and_queries_without_source()
    {
        // Only the policy path is served; the app list query gets a 404, which FetchAppList turns
        // into an empty string, not null.
        var (_, server) = Serve(r => r.PathAndQuery.StartsWith("/port/api/protocal")
            ? new Reply(200, "{\"status\":\"success\",\"data\":{\"p_content\":\"<p>policy</p>\"}}")
            : new Reply(404, ""));
        using var _s = server;
        Assert.Equal("<p>policy</p>", DomesticWebService.GetPolicy());
        Assert.Equal("", DomesticWebService.FetchAppList(DomesticWebService.ExitListType));
        // With no source given, source_id is left out of the query altogether instead of being
        // sent empty.
        Assert.Equal(new[] { "/port/api/protocal?p_type=1", "/port/api/appList?type=1" }, server.Seen.Select(s => s.PathAndQuery));
        // Text without an equals sign comes back whole. Otherwise the cut is at the first one, so
        // "a=b=c" gives "b=c".
        Assert.Equal("com.x.y", DomesticWebService.PackageOfLink("com.x.y"));
        Assert.Equal("b=c", DomesticWebService.PackageOfLink("a=b=c"));
    }

    /// <summary>
    /// The status in the body decides, not the HTTP code: a 503 with a good body yields its one
    /// app, while a 404 page fails because it is not JSON. The body status may be the number 200 or
    /// the text "200". An empty list is a valid answer with 0 apps and must not be confused with a
    /// dropped reply.
    /// </summary>
    public static TheoryData<string, int, string, int, int> OverseasCases => new()
    {
        // case, HTTP status, body, delay ms, apps expected (-1: dropped)
        { "good, status as number", 200, "{\"status\":200,\"data\":{\"apps\":[{\"app_bag\":\"com.a.b\",\"tag_name\":\"2\",\"app_url\":\"https://x/y\"}]}}", 0, 1 },
        { "good, status as text", 200, "{\"status\":\"200\",\"data\":{\"apps\":[]}}", 0, 0 },
        { "bad status", 200, "{\"status\":\"500\",\"data\":{\"apps\":[]}}", 0, -1 },
        { "malformed", 200, "<html>oops</html>", 0, -1 },
        { "http error with a good body is still read", 503, "{\"status\":200,\"data\":{\"apps\":[{}]}}", 0, 1 },
        { "http error page", 404, "<html>not found</html>", 0, -1 },
        { "slower than the time-out", 200, "{\"status\":200,\"data\":{\"apps\":[]}}", 15_000, -1 },
        { "after a byte-order mark", 200, "\uFEFF{\"status\":200,\"data\":{\"apps\":[{}]}}", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(OverseasCases))]
    public void Overseas_app_list(string kind, int status, string body, int delayMs, int apps)
    {
        var (host, server) = Serve(_ => new Reply(status, body, delayMs), timeout: 2f);
        using var _s = server;
        bool done = false;
        IReadOnlyList<JsonItem>? list = null;
        OverseasWebService.RequestAppList("en-US", 10, l => { list = l; done = true; });
        // The request must return before its callback runs; the answer comes only once frames are
        // stepped.
        Assert.False(done);
        Assert.True(Net.RunUntilReplied(host, () => done), kind);

        var seen = server.Seen.Single();
        // No limit was passed, so limit=1000 is the default sent in the form body.
        Assert.Equal(("POST", "/v1/api/appList", "country=en-US&id=10&limit=1000"), (seen.Method, seen.PathAndQuery, seen.Body));
        if (apps < 0) { Assert.Null(list); Assert.True(Hangar.Engine.Debug.Contains("reply dropped"), kind); }
        else Assert.Equal(apps, list!.Count);
    }

    /// <summary>
    /// The rows sit just below, at and just above the limit, then far beyond it. In the last, 8
    /// apps are listed and 5 asked for, so n0 to n4 are kept.
    /// </summary>
    [Theory]
    [InlineData(1000, 999, 999)]
    [InlineData(1000, 1000, 1000)]
    [InlineData(1000, 1001, 1000)]
    [InlineData(1000, 10_000, 1000)]
    [InlineData(5, 8, 5)]
    public void Overseas_app_list_keeps_no_more_apps_than_were_asked_for(int asked, int listed, int kept)
    {
        var apps = string.Join(",", Enumerable.Range(0, listed).Select(i => $"{{\"app_bag\":\"com.app.n{i}\"}}"));
        var (host, server) = Serve(_ => new Reply(200, "{\"status\":200,\"data\":{\"apps\":[" + apps + "]}}"));
        using var _s = server;
        IReadOnlyList<JsonItem>? list = null;
        OverseasWebService.RequestAppList("en-US", 10, l => list = l, asked);
        // The wait ends only on a non-null list, so a dropped reply would fail here rather than at
        // the counts below.
        Assert.True(Net.RunUntilReplied(host, () => list != null));

        Assert.Equal(kept, list!.Count);
        Assert.Equal("com.app.n0", list[0]["app_bag"]!.AsText());
        // Checking the first and last names shows that the reply's order is kept and that the
        // surplus is cut from the end.
        Assert.Equal($"com.app.n{kept - 1}", list[^1]["app_bag"]!.AsText());
        // The surplus line must appear exactly when something was cut; a reply that just reaches
        // the limit stays silent.
        Assert.Equal(kept < listed, Hangar.Engine.Debug.Contains($"the reply lists {listed} apps, more than the {asked} asked for"));
        // The reply read by the start canvas keeps no more than the list asks for either.
        var body = "{\"status\":200,\"data\":{\"apps\":[" + apps + "]}}";
        // ParseAppList is given no asked count, so in the 5 of 8 case it is bounded by
        // AppListLimit and not by 5.
        Assert.Equal(Math.Min(listed, OverseasWebService.AppListLimit), OverseasWebService.ParseAppList(body)!.Count);
    }

    [Fact]
    public void Overseas_house_advert_needs_every_relied_on_field()
    {
        const string good = "{\"status\":\"200\",\"data\":{\"landscape_image\":\"http://127.0.0.1/l.png\",\"portrait_image\":\"http://127.0.0.1/p.png\",\"advert_bag\":\"com.a.b\",\"ios_id\":\"1\",\"advert_id\":42}}";
        // The reply depends on the app code in the request body: the "bad" one gets the same
        // advert with ios_id removed, which is enough to lose it.
        var (host, server) = Serve(r => new Reply(200, r.Body.Contains("app_code=bad") ? good.Replace("\"ios_id\":\"1\",", "") : good));
        using var _s = server;
        HouseAdvert? ad = null, missing = null;
        int answers = 0;
        OverseasWebService.RequestAdvert("zh-CN", "C1", "mac 1&2", a => { ad = a; answers++; });
        OverseasWebService.RequestAdvert("zh-CN", "bad", "m", a => { missing = a; answers++; });
        // Both requests are in flight together, so the test counts answers and does not rely on
        // which comes first.
        Assert.True(Net.RunUntilReplied(host, () => answers == 2));
        // The server sends advert_id as a bare number, and it is handed on as text.
        Assert.Equal("42", ad!.AdvertId);
        Assert.Equal(("http://127.0.0.1/l.png", "com.a.b"), (ad.LandscapeImage, ad.AdvertBag));
        Assert.Null(missing);
        // Form encoding turns the space into a plus and the ampersand into %26; a raw ampersand
        // would have split the field in two.
        Assert.Contains(server.Seen, s => s.Body == "country=zh-CN&app_code=C1&mac_ip=mac+1%262");
    }

    /// <summary>
    /// Each row spoils one field and leaves the other four good. A number passes as text, as 42
    /// does for advert_id, but null, a boolean, an object or an array makes the whole advert drop.
    /// </summary>
    [Theory]
    [InlineData("landscape_image", "null")]
    [InlineData("portrait_image", "null")]
    [InlineData("advert_bag", "null")]
    [InlineData("ios_id", "true")]
    [InlineData("advert_id", "null")]
    [InlineData("advert_id", "{\"id\":42}")]
    [InlineData("landscape_image", "[\"http://127.0.0.1/l.png\"]")]
    public void Overseas_house_advert_text_fields_must_be_text(string field, string value)
    {
        // Values are raw JSON, hence the inner quotes; that lets a row put in null or an object
        // without any escaping.
        var data = new Dictionary<string, string>
        {
            ["landscape_image"] = "\"http://127.0.0.1/l.png\"", ["portrait_image"] = "\"http://127.0.0.1/p.png\"",
            ["advert_bag"] = "\"com.a.b\"", ["ios_id"] = "\"1\"", ["advert_id"] = "42",
        };
        data[field] = value;
        string body = "{\"status\":\"200\",\"data\":{" + string.Join(",", data.Select(kv => $"\"{kv.Key}\":{kv.Value}")) + "}}";
        var (host, server) = Serve(_ => new Reply(200, body));
        using var _s = server;
        bool done = false;
        // Starts as a real advert so that the null checked below can only have come from the
        // callback.
        HouseAdvert? ad = new("x", "x", "x", "x", "x", JsonItem.Parse("{}"));
        OverseasWebService.RequestAdvert("zh-CN", "C1", "m", a => { ad = a; done = true; });
        Assert.True(Net.RunUntilReplied(host, () => done));
        Assert.Null(ad);
        Assert.True(Hangar.Engine.Debug.Contains("OverseasWebService /v1/api/advert: reply dropped"));
    }

    [Theory]
    [InlineData(true, "null")]
    [InlineData(true, "{\"p\":1}")]
    [InlineData(false, "null")]
    [InlineData(false, "false")]
    public void A_policy_that_is_not_text_is_dropped(bool domestic, string content)
    {
        var (host, server) = Serve(_ => new Reply(200, domestic
            ? "{\"status\":\"success\",\"data\":{\"p_content\":" + content + "}}"
            : "{\"status\":\"200\",\"data\":{\"content\":" + content + "}}"));
        using var _s = server;
        if (domestic) Assert.Null(DomesticWebService.GetPolicy());
        else
        {
            bool done = false;
            // Starts as an empty string for the same purpose: null afterwards shows that the
            // callback delivered it.
            string? text = "";
            OverseasWebService.RequestPolicy("en-US", false, t => { text = t; done = true; });
            Assert.True(Net.RunUntilReplied(host, () => done));
            Assert.Null(text);
        }
        Assert.True(Hangar.Engine.Debug.Contains("reply dropped"));
    }

    [Fact]
    public void Overseas_reports_send_their_fields_in_order_and_only_log_the_reply()
    {
        // Only the click report fails. Its body still says status 200, so the warning expected
        // below must come from the HTTP code.
        var (host, server) = Serve(r => new Reply(r.PathAndQuery == "/v1/api/Click" ? 500 : 200, "{\"status\":200}"));
        using var _s = server;
        var requests = new[]
        {
            OverseasWebService.ReportAdvert("en-US", "C", "M"),
            OverseasWebService.ReportAdvertSuccess("en-US", "C", "M", "7"),
            OverseasWebService.ReportClick("en-US", "C", "7"),
            OverseasWebService.ReportMoreClick("en-US", "C"),
            OverseasWebService.ReportCommentClick("en-US", "C"),
            OverseasWebService.ReportProtocol("en-US"),
            OverseasWebService.CheckCode("C", "com.a.b"),
        };
        Assert.True(Net.RunUntilReplied(host, () => requests.All(r => r.IsDone)));
        var expected = new Dictionary<string, string>
        {
            ["/v1/api/Advert"] = "country=en-US&app_code=C&mac_ip=M",
            ["/v1/api/AdvertSuccess"] = "country=en-US&app_code=C&mac_ip=M&advert_id=7",
            ["/v1/api/Click"] = "country=en-US&app_code=C&advert_id=7",
            ["/v1/api/MoreClick"] = "country=en-US&app_code=C",
            ["/v1/api/CommentClick"] = "country=en-US&app_code=C",
            ["/v1/api/Protocol"] = "country=en-US",
            ["/v1/api/checkCode"] = "app_code=C&app_bag=com.a.b",
        };
        // ToDictionary throws on a repeated key, so this also proves that each path was requested
        // once. Arrival order does not matter here, but the order of fields inside each body does.
        Assert.Equal(expected, server.Seen.ToDictionary(s => s.PathAndQuery, s => s.Body));
        // A report that went through says so; only the failed one is a warning with its error.
        var lines = Hangar.Engine.Debug.Lines.Where(l => l.Text.StartsWith("OverseasWebService /v1/api/", StringComparison.Ordinal)).ToList();
        Assert.Contains(lines, l => l.Level == LogLevel.Warning
            && l.Text == "OverseasWebService /v1/api/Click: error \"HTTP/1.1 500 Internal Server Error\", code 500, body {\"status\":200}");
        Assert.Contains(lines, l => l.Level == LogLevel.Info && l.Text == "OverseasWebService /v1/api/checkCode: reported, code 200, body {\"status\":200}");
        // Seven reports were sent and one failed, which leaves six that went through.
        Assert.Equal(6, lines.Count(l => l.Level == LogLevel.Info && l.Text.Contains(": reported, code 200")));
        Assert.DoesNotContain(lines, l => l.Text.Contains("error \"\""));
    }

    [Theory]
    [InlineData(false, "/v1/api/protocolValmoret")]
    [InlineData(true, "/v1/api/protocolBrenquill")]
    public void Overseas_policy_text_by_publisher(bool brenquill, string path)
    {
        // The server echoes the requested path inside the policy text, so the text that comes back
        // shows which address the publisher flag chose.
        var (host, server) = Serve(r => new Reply(200, "{\"status\":\"200\",\"data\":{\"content\":\"<b>" + r.PathAndQuery + "</b>\"}}"));
        using var _s = server;
        string? text = null;
        OverseasWebService.RequestPolicy("en-US", brenquill, t => text = t);
        Assert.True(Net.RunUntilReplied(host, () => text != null));
        Assert.Equal($"<b>{path}</b>", text);
    }

    [Fact]
    public void Without_base_addresses_nothing_is_sent_callers_hear_of_a_failure_and_one_line_a_service_says_so()
    {
        var host = Net.NewHost();
        // Fresh settings carry no base addresses, which replaces whatever an earlier test left in
        // the shared Current.
        PublisherServiceSettings.Current = new PublisherServiceSettings();
        Assert.Null(DomesticWebService.GetAppList(DomesticWebService.TopListType));
        Assert.Null(DomesticWebService.GetPolicy());
        int answered = 0;
        // These two start non-null so that the nulls below show that the callbacks ran with a
        // failure.
        IReadOnlyList<JsonItem>? list = new List<JsonItem>();
        DomesticAppList? domestic = new(0, new List<JsonItem>());
        WebResponse? reply = null;
        OverseasWebService.RequestAppList("en-US", 3, l => { list = l; answered++; });
        OverseasWebService.RequestAppListReply("en-US", 3, r => { reply = r; answered++; });
        // Has no callback, so it is not among the five answers; the pending count in the wait
        // below covers it.
        OverseasWebService.CheckCode("10001", "com.orvane.hangar");
        OverseasWebService.RequestPolicy("en-US", false, _ => answered++);
        DomesticWebService.RequestAppList(DomesticWebService.ExitListType, null, true, l => { domestic = l; answered++; });
        DomesticWebService.RequestPolicy(_ => answered++);
        Assert.Equal(0, answered);   // never inside the caller
        Assert.True(Net.RunUntilReplied(host, () => answered == 5 && WebRequests.PendingCount == 0));

        Assert.Null(list);
        Assert.Null(domestic);
        // An unsent request still gets a reply object: an error text, code 0 and an empty body,
        // which callers can handle like any other failure.
        Assert.Equal(("Not configured", 0L, ""), (reply!.Error, reply.ResponseCode, reply.Text));
        Assert.Null(OverseasWebService.ParseAppList(reply.Text));   // read quietly: the line above said it all
        // Missing addresses are treated as a setup choice, so nothing above Info may be logged.
        Assert.DoesNotContain(Hangar.Engine.Debug.Lines, l => l.Level != LogLevel.Info);
        // Four calls went to each service, yet each logs this line once.
        Assert.Single(Hangar.Engine.Debug.Lines, l => l.Text == "OverseasWebService: not configured (no base address set); nothing is sent");
        Assert.Single(Hangar.Engine.Debug.Lines, l => l.Text == "DomesticWebService: not configured (no base address set); nothing is sent");
    }
}
