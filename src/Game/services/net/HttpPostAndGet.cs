using System.Net.Http.Headers;
using System.Text;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Plain blocking web requests. Each has the engine's request time-out.</summary>
public static class HttpPostAndGet
{
    /// <summary>GET of url, plus "?" and data when data is not empty; the reply body as UTF-8, or "" on any failure.</summary>
    public static string HttpGet(string url, string data)
    {
        string full = string.IsNullOrEmpty(data) ? url ?? "" : $"{url}?{data}";
        return WebRequests.GetText(full, "text/html;charset=UTF-8");
    }

    /// <summary>
    /// Form POST of data as the UTF-8 body, with the headers of headermessage. An HTTP error gives "H" plus the
    /// error reply's body; any other failure throws <see cref="HttpRequestException"/>.
    /// </summary>
    public static string HttpPost(string url, string data, string headermessage)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(data ?? ""));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        var r = WebRequests.Send(HttpMethod.Post, url ?? "", content, ParseHeaders(headermessage));
        if (r.IsHttpError) return "H" + r.Text;
        if (!r.Succeeded) throw new HttpRequestException(r.Error);
        return r.Text;
    }

    /// <summary>Adds the headers of text "name=value", several joined by "&amp;"; pieces without "=" are skipped.</summary>
    public static void AddMessage(string headermessage, HttpRequestMessage request)
    {
        if (request == null) return;
        foreach (var (name, value) in ParseHeaders(headermessage))
            if (!request.Headers.TryAddWithoutValidation(name, value) && request.Content != null)
                request.Content.Headers.TryAddWithoutValidation(name, value);
    }

    /// <summary>
    /// POST of headermessage as the body (data is not sent), with "Content-Type" form-urlencoded and, when token is
    /// not empty, the header "token". The reply as UTF-8; any failure is logged and gives "".
    /// </summary>
    public static string HttpFormPost(string url, string data, string headermessage, string token)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(headermessage ?? ""));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        var headers = string.IsNullOrEmpty(token) ? null : new[] { KeyValuePair.Create("token", token) };
        var r = WebRequests.Send(HttpMethod.Post, url ?? "", content, headers);
        if (!r.Succeeded)
        {
            Debug.Log(r.Error);
            return "";
        }
        return r.Text;
    }

    /// <summary>The name=value pairs of header text; pieces without "=", with an empty name or with line breaks are skipped.</summary>
    internal static List<KeyValuePair<string, string>> ParseHeaders(string? headermessage)
    {
        var list = new List<KeyValuePair<string, string>>();
        if (string.IsNullOrEmpty(headermessage)) return list;
        foreach (var piece in headermessage.Split('&'))
        {
            int i = piece.IndexOf('=');
            if (i <= 0) continue;
            string name = piece[..i], value = piece[(i + 1)..];
            if (name.IndexOfAny(new[] { '\r', '\n', ':', ' ' }) >= 0 || value.IndexOfAny(new[] { '\r', '\n' }) >= 0)
            {
                Debug.LogWarning($"HttpPostAndGet: header \"{name}\" skipped");
                continue;
            }
            list.Add(KeyValuePair.Create(name, value));
        }
        return list;
    }
}
