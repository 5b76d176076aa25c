using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Hangar.FakeServices;

/// <summary>A request the fake publisher services saw: method, path, raw query and the form's pairs in order.</summary>
public sealed record FakeRequest(string Method, string Path, string Query, IReadOnlyList<KeyValuePair<string, string>> Form)
{
    /// <summary>The first form value of that name, or null.</summary>
    public string? Field(string name)
    {
        foreach (var (k, v) in Form) if (k == name) return v;
        return null;
    }

    /// <summary>The form's names in order, joined by ",".</summary>
    public string FieldNames => string.Join(",", Form.Select(f => f.Key));
}

/// <summary>A sample app the fake services list.</summary>
/// <param name="Key">Short name, also the icon's file name without its extension.</param>
/// <param name="Jpeg">Its icon is served as JPEG, else as PNG.</param>
public sealed record SampleApp(string Key, string Name, string ChineseName, string Package, bool Jpeg);

/// <summary>
/// Both publisher web services on 127.0.0.1 and a free port: the domestic one (GETs under "/port/api/") and
/// the overseas one (form POSTs under "/v1/api/"). Routes are case-sensitive ("/v1/api/advert" is not
/// "/v1/api/Advert"); every request is recorded. Each route answers from the sample data unless a reply is
/// scripted for it (status, body, delay, a dropped connection). Icons are served under "/icons/" from the
/// given source, as PNG or JPEG by their extension. Nothing is read from or written to disk.
/// </summary>
public sealed class FakePublisherServices : IDisposable
{
    /// <summary>The game's own package, which the sample lists name too.</summary>
    public const string OwnPackage = "com.orvane.hangar";

    public static readonly IReadOnlyList<SampleApp> SampleApps = new[]
    {
        new SampleApp("truck", "Fire Truck Rescue", "消防车救援", "com.orvane.firetruck", false),
        new SampleApp("fish", "Bubble Fish", "泡泡鱼", "com.orvane.bubblefish", true),
        new SampleApp("cake", "Little Baker", "小小面包师", "com.orvane.littlebaker", false),
        new SampleApp("dino", "Dino Dig", "恐龙挖掘", "com.orvane.dinodig", true),
        new SampleApp("rocket", "Space Pals", "太空伙伴", "com.orvane.spacepals", false),
        new SampleApp("barn", "Farm Friends", "农场朋友", "com.orvane.farmfriends", true),
        new SampleApp("train", "Train Town", "火车小镇", "com.orvane.traintown", false),
        new SampleApp("paw", "Color Zoo", "彩色动物园", "com.orvane.colorzoo", true),
        new SampleApp("boat", "Sail Away", "小帆船", "com.orvane.sailaway", false),
    };

    /// <summary>The icon files of the sample apps and the house advert's pictures.</summary>
    public static IEnumerable<string> IconFiles =>
        SampleApps.Select(IconFile).Concat(new[] { "advert_landscape.png", "advert_portrait.png" });

    public static string IconFile(SampleApp app) => app.Key + (app.Jpeg ? ".jpg" : ".png");

    public const string DomesticPolicy =
        "<p><b>隐私政策</b></p><p>我们重视&nbsp;孩子的隐私。</p><br/>我们不收集姓名、照片或位置。<br>"
        + "<p>游戏中的广告由合作伙伴提供，</p>适用其各自的隐私政策。<br>家长可随时联系我们删除数据。</p>";
    public const string OverseasPolicy =
        "<p><b>Privacy policy</b></p><p>We keep your child&#39;s play private.&nbsp;We collect no names, photos or places.</p>"
        + "<p>Adverts are shown by our partners under their own policies.</p>";

    readonly LocalHttpServer server;
    readonly Func<string, byte[]?>? icons;
    readonly ConcurrentDictionary<string, Reply[]> scripted = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> served = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<FakeRequest> seen = new();

    /// <param name="icons">Bytes of an icon file by its name ("truck.png"); none means every icon is missing (404).</param>
    public FakePublisherServices(Func<string, byte[]?>? icons = null)
    {
        this.icons = icons;
        server = new LocalHttpServer(Serve);
    }

    /// <summary>"http://127.0.0.1:PORT", without a trailing "/".</summary>
    public string BaseUrl => server.BaseUrl;

    /// <summary>Every request so far, in arrival order.</summary>
    public IReadOnlyList<FakeRequest> Requests => seen.ToArray();

    /// <summary>The requests to one path (exact case).</summary>
    public IReadOnlyList<FakeRequest> To(string path) => seen.Where(r => r.Path == path).ToArray();

    /// <summary>
    /// Scripts a route: a path ("/v1/api/appList"), or a path and its query ("/port/api/appList?type=5") which
    /// wins over the bare path. Each request takes the next reply; the last one keeps answering.
    /// </summary>
    public void Script(string route, params Reply[] replies)
    {
        if (replies.Length == 0) throw new ArgumentException("a route needs at least one reply", nameof(replies));
        scripted[route] = replies;
        served[route] = 0;
    }

    public static Reply Json(string body, int status = 200, int delayMs = 0) => new(status, body, delayMs);
    public static Reply Dropped() => new(0, "", Drop: true);

    /// <summary>The icon address of a sample app on this server.</summary>
    public string IconUrl(SampleApp app) => BaseUrl + "/icons/" + IconFile(app);

    Reply Serve(SeenRequest r)
    {
        int q = r.PathAndQuery.IndexOf('?');
        string path = q < 0 ? r.PathAndQuery : r.PathAndQuery[..q];
        string query = q < 0 ? "" : r.PathAndQuery[(q + 1)..];
        seen.Enqueue(new FakeRequest(r.Method, path, query, ParseForm(r.Body)));

        if (Next(r.PathAndQuery) is { } exact) return exact;
        if (Next(path) is { } reply) return reply;
        return Sample(r.Method, path, query, r);
    }

    Reply? Next(string route)
    {
        if (!scripted.TryGetValue(route, out var replies)) return null;
        int n = served.AddOrUpdate(route, 1, (_, v) => v + 1) - 1;
        return replies[Math.Min(n, replies.Length - 1)];
    }

    static List<KeyValuePair<string, string>> ParseForm(string body)
    {
        var list = new List<KeyValuePair<string, string>>();
        if (string.IsNullOrEmpty(body)) return list;
        foreach (var piece in body.Split('&'))
        {
            int i = piece.IndexOf('=');
            string k = i < 0 ? piece : piece[..i], v = i < 0 ? "" : piece[(i + 1)..];
            list.Add(KeyValuePair.Create(WebUtility.UrlDecode(k), WebUtility.UrlDecode(v)));
        }
        return list;
    }

    // ---------------- the sample data ----------------

    static readonly Reply NotFound = new(404, "{\"status\":\"404\",\"msg\":\"no such route\"}");

    Reply Sample(string method, string path, string query, SeenRequest r)
    {
        if (path.StartsWith("/icons/", StringComparison.Ordinal)) return Icon(path["/icons/".Length..]);
        if (path.StartsWith("/port/api/", StringComparison.Ordinal))
        {
            if (method != "GET") return NotFound;
            return path switch
            {
                "/port/api/appList" => Json(DomesticAppList(TypeOf(query))),
                "/port/api/protocal" => Json(Envelope("success", "{\"p_content\":" + Quote(DomesticPolicy) + "}")),
                _ => NotFound,
            };
        }
        if (method != "POST") return NotFound;
        return path switch
        {
            "/v1/api/appList" => Json(OverseasAppList(Field(r, "country") == "zh-CN")),
            "/v1/api/advert" => Json(Advert()),
            "/v1/api/protocolValmoret" or "/v1/api/protocolBrenquill" => Json(Envelope("200", "{\"content\":" + Quote(OverseasPolicy) + "}")),
            "/v1/api/Advert" or "/v1/api/AdvertSuccess" or "/v1/api/Click" or "/v1/api/MoreClick"
                or "/v1/api/CommentClick" or "/v1/api/Protocol" or "/v1/api/checkCode" => Json("{\"status\":200,\"msg\":\"ok\"}"),
            _ => NotFound,
        };
    }

    static string? Field(SeenRequest r, string name) => ParseForm(r.Body).FirstOrDefault(f => f.Key == name).Value;

    static int TypeOf(string query)
    {
        foreach (var piece in query.Split('&'))
            if (piece.StartsWith("type=", StringComparison.Ordinal) && int.TryParse(piece[5..], out int t)) return t;
        return 0;
    }

    Reply Icon(string file)
    {
        var bytes = icons?.Invoke(file);
        if (bytes == null) return new Reply(404, "no such icon", ContentType: "text/plain");
        return new Reply(200, "", ContentType: file.EndsWith(".jpg", StringComparison.Ordinal) ? "image/jpeg" : "image/png", Bytes: bytes);
    }

    /// <summary>The domestic lists: type 2 (top) the first four apps and the game itself, type 5 (sub) the rest, type 1 all.</summary>
    public string DomesticAppList(int type)
    {
        IEnumerable<SampleApp> apps = type switch
        {
            2 => SampleApps.Take(4),
            5 => SampleApps.Skip(4),
            _ => SampleApps,
        };
        var records = apps.Select(a => DomesticRecord(a.ChineseName, IconUrl(a), a.Package, "0")).ToList();
        if (type == 2) records.Add(DomesticRecord("飞机工坊", IconUrl(SampleApps[0]), OwnPackage, "1"));
        return Envelope("success", "{\"num\":" + records.Count + ",\"apps\":[" + string.Join(",", records) + "]}");
    }

    static string DomesticRecord(string name, string icon, string package, string recommend) =>
        "{\"app_name\":" + Quote(name) + ",\"app_image\":" + Quote(icon) + ",\"app_link\":" + Quote("https://appstore.example/app?id=" + package)
        + ",\"is_recommend\":" + Quote(recommend) + "}";

    /// <summary>The overseas list: every sample app and the game itself.</summary>
    public string OverseasAppList(bool chinese)
    {
        var records = SampleApps.Select((a, i) => OverseasRecord(chinese ? a.ChineseName : a.Name, IconUrl(a), a.Package, i % 3 == 0 ? "2" : "1")).ToList();
        records.Add(OverseasRecord("Hangar", IconUrl(SampleApps[0]), OwnPackage, "2"));
        return Envelope("200", "{\"apps\":[" + string.Join(",", records) + "]}");
    }

    static string OverseasRecord(string name, string icon, string package, string tag) =>
        "{\"app_bag\":" + Quote(package) + ",\"tag_name\":" + Quote(tag) + ",\"app_name\":" + Quote(name) + ",\"app_image\":" + Quote(icon)
        + ",\"app_url\":" + Quote("https://play.example/store/apps/details?id=" + package) + ",\"app_code\":" + Quote("C" + package.Length) + "}";

    public string Advert() =>
        Envelope("200", "{\"landscape_image\":" + Quote(BaseUrl + "/icons/advert_landscape.png") + ",\"portrait_image\":" + Quote(BaseUrl + "/icons/advert_portrait.png")
            + ",\"advert_bag\":" + Quote(SampleApps[4].Package) + ",\"ios_id\":\"1\",\"advert_id\":\"7001\"}");

    static string Envelope(string status, string data) => "{\"status\":" + Quote(status) + ",\"data\":" + data + "}";

    static string Quote(string s)
    {
        var sb = new StringBuilder("\"");
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4"));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }

    public void Dispose() => server.Dispose();
}
