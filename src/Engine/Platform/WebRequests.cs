using System.Net.Http.Headers;
using System.Text;

namespace Hangar.Engine;

/// <summary>The time-out and the abort switch of one request.</summary>
sealed class RequestControl : IDisposable
{
    public readonly CancellationTokenSource Cts = new(WebRequestSettings.Timeout);
    volatile bool aborted, disposed;
    public bool Aborted => aborted;
    public void Abort()
    {
        if (disposed) return;
        aborted = true;
        try { Cts.Cancel(); } catch (ObjectDisposedException) { }
    }
    public void Dispose() { disposed = true; Cts.Dispose(); }
}

/// <summary>
/// Web requests over one shared HTTP client. Each has the time-out of <see cref="WebRequestSettings"/>;
/// a blocking request never holds the caller longer than that. Failures never throw: they come back in the response.
/// </summary>
public static class WebRequests
{
    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AllowAutoRedirect = true,
    }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>One world's requests under way; the world's end aborts them.</summary>
    sealed class Pending : IDisposable
    {
        public readonly List<WebRequest> list = new();

        public void Dispose()
        {
            lock (list)
            {
                foreach (var r in list) r.Abort();
                list.Clear();
            }
        }
    }

    static readonly PerWorld<Pending> world = new(_ => new Pending());
    static List<WebRequest> pending => world.Value.list;

    // ---------------- blocking ----------------

    /// <summary>Blocking GET: the reply body as text, or "" on any failure (bad address, no connection, HTTP error, time-out).</summary>
    public static string GetText(string url, string? contentType = null)
    {
        var r = Send(HttpMethod.Get, url, contentType == null ? null : EmptyContent(contentType));
        return r.Succeeded ? r.Text : "";
    }

    /// <summary>Blocking request of any kind; the response tells what happened.</summary>
    public static WebResponse Send(HttpMethod method, string url, HttpContent? content = null,
                                   IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        using var control = new RequestControl();
        var t = SendAsync(method, url ?? "", content, headers, control, WebRequestSettings.MaxTextBytes);
        // The token bounds the request; the wait bounds the caller even should a read ignore the token.
        if (!t.Wait(WebRequestSettings.Timeout))
        {
            control.Cts.Cancel();
            return new WebResponse { Url = url ?? "", Error = "Request timeout", TimedOut = true };
        }
        return t.Result;
    }

    // ---------------- stepped ----------------

    /// <summary>A URL-encoded form POST, fields in the order given, stepped per frame.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, Action<WebResponse>? completed = null)
    {
        var list = fields.Select(f => new KeyValuePair<string, string>(f.Key ?? "", f.Value ?? "")).ToList();
        return Start(HttpMethod.Post, url, () => new FormUrlEncodedContent(list), completed, false);
    }

    /// <summary>
    /// An image download stepped per frame: the bytes, and the texture when a 2xx reply brings a PNG or JPEG
    /// of at most <see cref="ImageConversion.MaxImageSide"/> a side. The header is read first and the picture
    /// decoded in the background; the texture is made on the main thread as the request completes.
    /// </summary>
    public static WebRequest GetImage(string url, Action<WebResponse>? completed = null) =>
        Start(HttpMethod.Get, url, null, completed, true);

    /// <summary>A GET stepped per frame.</summary>
    public static WebRequest Get(string url, Action<WebResponse>? completed = null) =>
        Start(HttpMethod.Get, url, null, completed, false);

    /// <summary>
    /// A request that is never sent: it completes on the next frame with <paramref name="error"/>, as a failed one
    /// would, so a caller waiting on it goes on. For a service with no address.
    /// </summary>
    public static WebRequest Unsent(string error, Action<WebResponse>? completed = null)
    {
        var req = new WebRequest { control = new RequestControl(), completed = completed, createdFrame = Time.frameCount_ };
        req.task = Task.FromResult(new WebResponse { Error = error });
        lock (pending) pending.Add(req);
        return req;
    }

    /// <summary>Requests started and not yet completed.</summary>
    public static int PendingCount { get { lock (pending) return pending.Count; } }

    /// <summary>
    /// Blocks until some pending request has its reply, or <paramref name="max"/> passes; false when none is pending.
    /// For headless hosts whose clock runs ahead of the network: step, wait, step.
    /// </summary>
    public static bool WaitForReply(TimeSpan max)
    {
        Task[] tasks;
        lock (pending) tasks = pending.Select(r => (Task)r.task).ToArray();
        if (tasks.Length == 0) return false;
        return Task.WaitAny(tasks, max) >= 0;
    }

    static WebRequest Start(HttpMethod method, string url, Func<HttpContent>? content, Action<WebResponse>? completed, bool image)
    {
        var control = new RequestControl();
        var req = new WebRequest
        {
            Url = url ?? "", control = control, completed = completed, image = image, createdFrame = Time.frameCount_,
        };
        // A request that cannot be sent fails at once, so it completes on the next frame whatever the thread pool is doing.
        req.task = !IsSendable(url) ? Task.FromResult(InvalidUrl(url ?? "")) : Task.Run(async () =>
        {
            var cap = image ? ImageConversion.MaxImageBytes : WebRequestSettings.MaxTextBytes;
            var r = await SendAsync(method, url ?? "", content?.Invoke(), null, control, cap).ConfigureAwait(false);
            if (image) DecodeImage(r);
            return r;
        });
        lock (pending) pending.Add(req);
        return req;
    }

    internal static void Step()
    {
        WebRequest[] ready;
        var list = pending;
        lock (list)
        {
            if (list.Count == 0) return;
            ready = list.Where(r => r.Ready).ToArray();
            foreach (var r in ready) list.Remove(r);
        }
        foreach (var r in ready) r.Finish();
    }

    /// <summary>Decodes an image reply's body, on the request's own thread; only a 2xx reply is a picture.</summary>
    static void DecodeImage(WebResponse r)
    {
        if (!r.IsSuccessCode || r.Data.Length == 0) return;
        r.decoded = ImageConversion.Decode(r.Data, out var why);
        if (r.decoded == null) r.imageProblem = why;
    }

    // ---------------- the request itself ----------------

    /// <summary>An absolute http or https address.</summary>
    static bool IsSendable(string? url) => TryAddress(url, out _);

    static bool TryAddress(string? url, out Uri uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri!) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    static WebResponse InvalidUrl(string url) => new() { Url = url, Error = "Invalid URL" };

    static HttpContent EmptyContent(string contentType)
    {
        var c = new ByteArrayContent(Array.Empty<byte>());
        if (MediaTypeHeaderValue.TryParse(contentType, out var mt)) c.Headers.ContentType = mt;
        return c;
    }

    static async Task<WebResponse> SendAsync(HttpMethod method, string url, HttpContent? content,
                                             IEnumerable<KeyValuePair<string, string>>? headers, RequestControl control, int maxBytes)
    {
        var token = control.Cts.Token;
        if (!TryAddress(url, out var uri))
        {
            content?.Dispose();
            return InvalidUrl(url);
        }
        try
        {
            using var msg = new HttpRequestMessage(method, uri) { Content = content };
            if (headers != null)
                foreach (var (k, v) in headers)
                    if (!msg.Headers.TryAddWithoutValidation(k, v) && msg.Content != null) msg.Content.Headers.TryAddWithoutValidation(k, v);
            using var reply = await client.SendAsync(msg, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            int code = (int)reply.StatusCode;
            var body = await ReadCapped(reply.Content, maxBytes, token).ConfigureAwait(false);
            if (body == null)
                return new WebResponse { Url = url, ResponseCode = code, Error = $"Reply too large: more than {maxBytes} bytes, reading stopped" };
            string error = reply.IsSuccessStatusCode ? "" : $"HTTP/{reply.Version.Major}.{reply.Version.Minor} {code} {reply.ReasonPhrase}".TrimEnd();
            return new WebResponse { Url = url, ResponseCode = code, Error = error, Data = body };
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            bool timedOut = !control.Aborted;
            return new WebResponse { Url = url, Error = timedOut ? "Request timeout" : "Request aborted", TimedOut = timedOut };
        }
        catch (Exception e)
        {
            return new WebResponse { Url = url, Error = e.InnerException?.Message is { Length: > 0 } inner ? $"{e.Message} ({inner})" : e.Message };
        }
    }

    /// <summary>
    /// The body, or null once it proves longer than <paramref name="maxBytes"/>: a declared length over the cap is
    /// refused before reading, and a body without one is read only up to the cap, so a reply that never ends costs
    /// no more than that.
    /// </summary>
    static async Task<byte[]?> ReadCapped(HttpContent content, int maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength is long declared && declared > maxBytes) return null;
        using var body = new MemoryStream();
        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var chunk = new byte[81920];
        int n;
        while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + n > maxBytes) return null;
            body.Write(chunk, 0, n);
        }
        return body.ToArray();
    }
}

/// <summary>Completes the stepped web requests at frame step 2, after the plug-in's messages.</summary>
sealed class WebRequestSystem : EngineSystem
{
    public override int Order => 10;
    public override void OnMessages() => WebRequests.Step();
}
