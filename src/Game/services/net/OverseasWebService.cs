using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The overseas web service: URL-encoded form POSTs stepped by the frame loop, at the base address of
/// <see cref="PublisherServiceSettings.OverseasBaseUrl"/>; with none set nothing is sent. Replies are read whatever the response code;
/// one that does not parse, lacks a relied-on field or has a status other than "200" is logged and dropped
/// (the callback gets null). Report replies are only logged. Callbacks run on the main thread in a later frame.
/// </summary>
public static class OverseasWebService
{
    public const string AppListPath = "/v1/api/appList";
    public const string AdvertPath = "/v1/api/advert";
    public const string AdvertReportPath = "/v1/api/Advert";
    public const string AdvertSuccessPath = "/v1/api/AdvertSuccess";
    public const string ClickPath = "/v1/api/Click";
    public const string MoreClickPath = "/v1/api/MoreClick";
    public const string CommentClickPath = "/v1/api/CommentClick";
    public const string ProtocolReportPath = "/v1/api/Protocol";
    public const string CheckCodePath = "/v1/api/checkCode";
    public const string PolicyValmoretPath = "/v1/api/protocolValmoret";
    public const string PolicyBrenquillPath = "/v1/api/protocolBrenquill";
    public const string SuccessStatus = "200";
    public const int AppListLimit = 1000;

    static string BaseUrl => PublisherServiceSettings.Current.OverseasBaseUrl;

    // ---------------- data ----------------

    /// <summary>The app list: the objects of "data"."apps" as they arrived, or null.</summary>
    public static WebRequest RequestAppList(string country, int id, Action<IReadOnlyList<JsonItem>?> done, int limit = AppListLimit) =>
        Post(AppListPath, r => done?.Invoke(ParseAppList(r.Text, limit)), ("country", country), ("id", Int(id)), ("limit", Int(limit)));

    /// <summary>The app list as it came: the caller reads the body (<see cref="ParseAppList"/>) and logs what it needs.</summary>
    public static WebRequest RequestAppListReply(string country, int id, Action<WebResponse> done, int limit = AppListLimit) =>
        Post(AppListPath, r => done?.Invoke(r), ("country", country), ("id", Int(id)), ("limit", Int(limit)));

    /// <summary>The house advert data, or null.</summary>
    public static WebRequest RequestAdvert(string country, string appCode, string macIp, Action<HouseAdvert?>? done) =>
        Post(AdvertPath, r => done?.Invoke(ParseAdvert(r.Text)), ("country", country), ("app_code", appCode), ("mac_ip", macIp));

    /// <summary>The house advert reply as it came; the caller logs and reads it (<see cref="ParseAdvert"/>).</summary>
    public static WebRequest RequestAdvertReply(string country, string appCode, string macIp, Action<WebResponse>? done) =>
        Post(AdvertPath, r => done?.Invoke(r), ("country", country), ("app_code", appCode), ("mac_ip", macIp));

    /// <summary>The policy reply as it came; the caller logs and reads it.</summary>
    public static WebRequest RequestPolicyReply(string country, bool brenquill, Action<WebResponse>? done) =>
        Post(brenquill ? PolicyBrenquillPath : PolicyValmoretPath, r => done?.Invoke(r), ("country", country));

    /// <summary>The policy text (HTML) of the publisher: brenquill's own, or the other publishers' one.</summary>
    public static WebRequest RequestPolicy(string country, bool brenquill, Action<string?>? done) =>
        Post(brenquill ? PolicyBrenquillPath : PolicyValmoretPath, r => done?.Invoke(ParsePolicy(r.Text)), ("country", country));

    // ---------------- reports ----------------

    /// <summary>A house advert reply was accepted.</summary>
    public static WebRequest ReportAdvert(string country, string appCode, string macIp) =>
        Report(AdvertReportPath, ("country", country), ("app_code", appCode), ("mac_ip", macIp));

    /// <summary>The house advert was shown.</summary>
    public static WebRequest ReportAdvertSuccess(string country, string appCode, string macIp, string advertId) =>
        Report(AdvertSuccessPath, ("country", country), ("app_code", appCode), ("mac_ip", macIp), ("advert_id", advertId));

    /// <summary>The house advert was tapped.</summary>
    public static WebRequest ReportClick(string country, string appCode, string advertId) =>
        Report(ClickPath, ("country", country), ("app_code", appCode), ("advert_id", advertId));

    /// <summary>A promoted app was opened or downloaded.</summary>
    public static WebRequest ReportMoreClick(string country, string appCode) =>
        Report(MoreClickPath, ("country", country), ("app_code", appCode));

    /// <summary>A rate or like button was pressed.</summary>
    public static WebRequest ReportCommentClick(string country, string appCode) =>
        Report(CommentClickPath, ("country", country), ("app_code", appCode));

    /// <summary>The policy text view opened.</summary>
    public static WebRequest ReportProtocol(string country) => Report(ProtocolReportPath, ("country", country));

    /// <summary>The plug-in reported the app code and package.</summary>
    public static WebRequest CheckCode(string appCode, string appBag) =>
        Report(CheckCodePath, ("app_code", appCode), ("app_bag", appBag));

    // ---------------- replies ----------------

    /// <summary>
    /// The apps of an app-list reply, no more than the <paramref name="limit"/> asked for: a longer list keeps its first
    /// ones (each app becomes a tile, so an overlong reply must not cost the frames).
    /// </summary>
    public static IReadOnlyList<JsonItem>? ParseAppList(string body, int limit = AppListLimit)
    {
        var data = ReadData(body, AppListPath);
        if (data == null) return null;
        var apps = data["apps"];
        if (apps == null || !apps.IsArray) { Dropped(AppListPath, "no \"data\".\"apps\" list"); return null; }
        var list = new List<JsonItem>();
        int listed = 0;
        foreach (var app in apps.Items)
            if (listed++ < limit) list.Add(app);
        if (listed > list.Count)
            Debug.LogWarning($"OverseasWebService {AppListPath}: the reply lists {listed} apps, more than the {limit} asked for; the first {list.Count} are kept");
        return list;
    }

    public static HouseAdvert? ParseAdvert(string body)
    {
        var data = ReadData(body, AdvertPath);
        if (data == null) return null;
        string?[] v = { Field(data, "landscape_image"), Field(data, "portrait_image"), Field(data, "advert_bag"), Field(data, "ios_id"), Field(data, "advert_id") };
        if (v.Any(x => x == null)) { Dropped(AdvertPath, "a relied-on field of \"data\" is missing or not text"); return null; }
        return new HouseAdvert(v[0]!, v[1]!, v[2]!, v[3]!, v[4]!, data);
    }

    public static string? ParsePolicy(string body)
    {
        var data = ReadData(body, "protocol");
        if (data == null) return null;
        var content = data["content"]?.AsText();
        if (content == null) { Dropped("protocol", "no \"data\".\"content\" text"); return null; }
        return content;
    }

    // ---------------- plumbing ----------------

    static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A text field: a JSON string (or number); null when missing or null, a flag, an object or a list.</summary>
    static string? Field(JsonItem data, string key) => data[key]?.AsText();

    /// <summary>
    /// A report sent for its own sake: a reply with a success code is logged as reported, any other as a warning with
    /// its error; a report not sent for want of an address was already said once.
    /// </summary>
    static WebRequest Report(string path, params (string, string)[] fields) => Post(path, r =>
    {
        if (r.Succeeded && r.IsSuccessCode) Debug.Log($"OverseasWebService {path}: reported, code {r.ResponseCode}, body {r.Text}");
        else if (r.Error != PublisherReply.NotConfigured) Debug.LogWarning($"OverseasWebService {path}: error \"{r.Error}\", code {r.ResponseCode}, body {r.Text}");
    }, fields);

    static WebRequest Post(string path, Action<WebResponse> done, params (string Key, string Value)[] fields)
    {
        var url = PublisherServiceSettings.Join(BaseUrl, path);
        if (url.Length == 0) return PublisherReply.Unsent("OverseasWebService", done);
        var form = fields.Select(f => KeyValuePair.Create(f.Key, f.Value ?? ""));
        return WebRequests.PostForm(url, form, r =>
        {
            if (!r.Succeeded) Debug.LogWarning($"OverseasWebService {path}: request failed ({PublisherReply.Cause(r)})");
            done(r);
        });
    }

    static JsonItem? ReadData(string body, string what) => PublisherReply.ReadData(body, SuccessStatus, "OverseasWebService " + what, IsConfigured);

    /// <summary>A base address is set: requests are sent.</summary>
    public static bool IsConfigured => PublisherServiceSettings.Join(BaseUrl, "/").Length > 0;

    static void Dropped(string what, string why) => PublisherReply.Dropped("OverseasWebService " + what, why);
}
