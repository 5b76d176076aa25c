using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The domestic web service, at the base address of <see cref="PublisherServiceSettings.DomesticBaseUrl"/> (with none
/// set nothing is sent): GETs stepped by the frame loop (the game's callers), or blocking through <see cref="HttpPostAndGet.HttpGet"/>.
/// Either has the request time-out. A failed request is logged with its cause; a reply that does not parse,
/// lacks a relied-on field or has a status other than "success" is logged and dropped (null).
/// </summary>
public static class DomesticWebService
{
    public const string AppListPath = "/port/api/appList";
    public const string PolicyPath = "/port/api/protocal";
    public const string SuccessStatus = "success";
    /// <summary>App-list types: exit dialog and game-over panel, start canvas top list, start canvas sub list.</summary>
    public const int ExitListType = 1, TopListType = 2, SubListType = 5;
    /// <summary>The "source_id" of the Oppo and the Vivo builds.</summary>
    public const int OppoSourceId = 3, VivoSourceId = 4;
    /// <summary>The language of every text the service sends (policy, app names): it has Chinese only.</summary>
    public const MyAppLanguageType ContentLanguage = MyAppLanguageType.Chinese;

    static string BaseUrl => PublisherServiceSettings.Current.DomesticBaseUrl;

    /// <summary>"type=N", with "&amp;source_id=S" behind it when a source id is given.</summary>
    public static string AppListQuery(int type, int? sourceId = null) =>
        sourceId is int s ? $"type={type}&source_id={s}" : $"type={type}";

    /// <summary>The app-list reply body; "" on any failure.</summary>
    public static string FetchAppList(int type, int? sourceId = null) => Get(AppListPath, AppListQuery(type, sourceId));

    /// <summary>The policy-text reply body; "" on any failure.</summary>
    public static string FetchPolicy() => Get(PolicyPath, "p_type=1");

    /// <summary>Fetches and reads an app list; <paramref name="needNum"/> where the caller reads "data"."num".</summary>
    public static DomesticAppList? GetAppList(int type, int? sourceId = null, bool needNum = true) =>
        ParseAppList(FetchAppList(type, sourceId), needNum);

    /// <summary>Fetches and reads the policy text (HTML fragments).</summary>
    public static string? GetPolicy() => ParsePolicy(FetchPolicy());

    /// <summary>
    /// The app list, stepped: <paramref name="done"/> gets the reply read as <see cref="ParseAppList"/> does,
    /// or null, on the main thread in a later frame.
    /// </summary>
    public static WebRequest RequestAppList(int type, int? sourceId, bool needNum, Action<DomesticAppList?> done) =>
        Request(AppListPath, AppListQuery(type, sourceId), body => done?.Invoke(ParseAppList(body, needNum)));

    /// <summary>The policy text (HTML fragments), stepped; null when the request or the reply fails.</summary>
    public static WebRequest RequestPolicy(Action<string?> done) =>
        Request(PolicyPath, "p_type=1", body => done?.Invoke(ParsePolicy(body)));

    public static DomesticAppList? ParseAppList(string body, bool needNum = true)
    {
        var data = ReadData(body, "appList");
        if (data == null) return null;
        int num = -1;
        if (needNum)
        {
            var n = data["num"];
            if (n == null || !n.TryGetInt(out num)) { Dropped("appList", "\"data\".\"num\" is not an integer"); return null; }
        }
        var apps = data["apps"];
        if (apps == null || !apps.IsArray) { Dropped("appList", "no \"data\".\"apps\" list"); return null; }
        return new DomesticAppList(num, apps.Items.ToList());
    }

    public static string? ParsePolicy(string body)
    {
        var data = ReadData(body, "protocal");
        if (data == null) return null;
        var content = data["p_content"]?.AsText();
        if (content == null) { Dropped("protocal", "no \"data\".\"p_content\" text"); return null; }
        return content;
    }

    /// <summary>The package of a store link: the text after its first "=", or the whole link when it has none.</summary>
    public static string PackageOfLink(string link)
    {
        if (string.IsNullOrEmpty(link)) return "";
        int i = link.IndexOf('=');
        return i < 0 ? link : link[(i + 1)..];
    }

    static string Get(string path, string query)
    {
        var url = PublisherServiceSettings.Join(BaseUrl, path);
        if (url.Length == 0)
        {
            PublisherReply.SayNotConfigured(Service);
            return "";
        }
        return HttpPostAndGet.HttpGet(url, query);
    }

    /// <summary>A GET stepped per frame; the body, or "" after a failure logged with its cause.</summary>
    static WebRequest Request(string path, string query, Action<string> done)
    {
        var url = PublisherServiceSettings.Join(BaseUrl, path);
        if (url.Length == 0) return PublisherReply.Unsent(Service, _ => done(""));
        return WebRequests.Get($"{url}?{query}", r =>
        {
            if (!r.Succeeded)
            {
                Debug.LogWarning($"DomesticWebService {path}: request failed ({PublisherReply.Cause(r)})");
                done("");
                return;
            }
            done(r.Text);
        });
    }

    const string Service = "DomesticWebService";

    static JsonItem? ReadData(string body, string what) => PublisherReply.ReadData(body, SuccessStatus, Service + " " + what, IsConfigured);

    /// <summary>A base address is set: requests are sent.</summary>
    public static bool IsConfigured => PublisherServiceSettings.Join(BaseUrl, "/").Length > 0;

    static void Dropped(string what, string why) => PublisherReply.Dropped("DomesticWebService " + what, why);
}
