using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Reading the publisher services' replies: JSON with a "status" field and a "data" object.</summary>
static class PublisherReply
{
    /// <summary>
    /// The reply's "data" object, or null (logged) when the reply is not JSON, has another status or no data. An empty
    /// body of a service with no address is the unsent request's, already said once, and is not logged again.
    /// </summary>
    public static JsonItem? ReadData(string body, string successStatus, string what, bool configured = true)
    {
        if (string.IsNullOrEmpty(body) && !configured) return null;
        if (!JsonItem.TryParse(body, out var doc)) { Dropped(what, string.IsNullOrEmpty(body) ? "empty reply" : "reply is not JSON"); return null; }
        var status = doc!["status"]?.ToString();
        if (status != successStatus) { Dropped(what, $"status {status ?? "missing"}"); return null; }
        var data = doc["data"];
        if (data == null || !data.IsObject) { Dropped(what, "no \"data\""); return null; }
        return data;
    }

    /// <summary>Why a request failed: the time-out, the HTTP status, or the connection's own error (refused, bad address).</summary>
    public static string Cause(WebResponse r) =>
        r.TimedOut ? "time-out" : r.ResponseCode > 0 ? $"status {r.ResponseCode}: {r.Error}" : r.Error;

    public static void Dropped(string what, string why) => Debug.LogWarning($"{what}: reply dropped ({why})");

    /// <summary>The error of a request not sent because its service has no address.</summary>
    public const string NotConfigured = "Not configured";

    static readonly WorldLocal<HashSet<string>> saidNotConfigured = new();

    /// <summary>
    /// A request to a service without an address: nothing is sent, and the request completes on the next frame
    /// failed with <see cref="NotConfigured"/>, so its caller goes on as after a failure. One line a world says so,
    /// as information: an empty address is the desktop's default, not a fault.
    /// </summary>
    public static WebRequest Unsent(string service, Action<WebResponse>? done)
    {
        SayNotConfigured(service);
        return WebRequests.Unsent(NotConfigured, done);
    }

    /// <summary>Says once a world that <paramref name="service"/> has no address and sends nothing.</summary>
    public static void SayNotConfigured(string service)
    {
        var said = saidNotConfigured.Value ??= new HashSet<string>();
        if (said.Add(service)) Debug.Log($"{service}: not configured (no base address set); nothing is sent");
    }
}
