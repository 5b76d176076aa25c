using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Reading the publisher services' replies: JSON with a "status" field and a "data" object.</summary>
static class PublisherReply
{
    /// <summary>The reply's "data" object, or null (logged) when the reply is not JSON, has another status or no data.</summary>
    public static JsonItem? ReadData(string body, string successStatus, string what)
    {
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
}
