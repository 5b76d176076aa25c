/*
 * Answers HTTP requests on a loopback port through a handler function, so a caller can script
 * replies, delays and broken connections. The constructor finds a port, starts listening and
 * launches the accept loop, so BaseUrl is usable once it returns. The loop hands each request to
 * its own task, which records it in Seen, calls the handler and writes the reply. Handlers can
 * therefore run concurrently and must tolerate that. Dispose cancels the shared token and closes
 * the listener, which ends the loop and pending delays.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hangar.FakeServices;

/// <summary>A request as the local test server saw it.</summary>
public sealed record SeenRequest(string Method, string PathAndQuery, string Body, string? ContentType);

/// <summary>What the local test server answers, after an optional delay; <paramref name="Drop"/> closes the connection without a reply.</summary>
public sealed record Reply(int Status, string Body, int DelayMs = 0, string ContentType = "application/json; charset=utf-8", byte[]? Bytes = null, bool Drop = false);

/// <summary>An HTTP server on 127.0.0.1 and a free port, answering each request with the handler's reply.</summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stop = new();
    readonly Func<SeenRequest, Reply> handler;
    public ConcurrentQueue<SeenRequest> Seen { get; } = new();
    public string BaseUrl { get; }

    public LocalHttpServer(Func<SeenRequest, Reply> handler)
    {
        this.handler = handler;
        // Another process can take the port between the probe's release and the listener's start,
        // so a failed start picks a new port; the sixth failure reaches the caller.
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            BaseUrl = $"http://127.0.0.1:{port}";
            listener.Prefixes.Clear();
            listener.Prefixes.Add(BaseUrl + "/");
            try { listener.Start(); break; }
            catch (HttpListenerException) when (attempt < 5) { }
        }
        _ = Task.Run(Loop);
    }

    async Task Loop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes this wait throw, which is how the loop ends while idle.
            try { ctx = await listener.GetContextAsync(); }
            catch { return; }
            // Not awaited, so a delayed reply does not hold up later requests.
            _ = Task.Run(() => Serve(ctx));
        }
    }

    async Task Serve(HttpListenerContext ctx)
    {
        try
        {
            string body;
            using (var r = new StreamReader(ctx.Request.InputStream, Encoding.UTF8)) body = await r.ReadToEndAsync();
            var seen = new SeenRequest(ctx.Request.HttpMethod, ctx.Request.Url!.PathAndQuery, body, ctx.Request.ContentType);
            Seen.Enqueue(seen);
            var reply = handler(seen);
            if (reply.DelayMs > 0) await Task.Delay(reply.DelayMs, stop.Token);
            if (reply.Drop)
            {
                // The reply is cut off: headers promise more than ever comes, then the connection goes.
                ctx.Response.StatusCode = 200;
                // Only 9 of these 4096 bytes are sent, and the flush pushes them out before the
                // abort.
                ctx.Response.ContentLength64 = 4096;
                await ctx.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("{\"status\""), stop.Token);
                await ctx.Response.OutputStream.FlushAsync(stop.Token);
                ctx.Response.Abort();
                return;
            }
            // Bytes wins over Body when set; the length below counts encoded bytes, not
            // characters.
            var bytes = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
            ctx.Response.StatusCode = reply.Status;
            ctx.Response.ContentType = reply.ContentType;
            ctx.Response.ContentLength64 = bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes, stop.Token);
            ctx.Response.Close();
        }
        catch
        {
            // A throwing handler or a cancelled delay also ends here, as a broken connection
            // rather than an error status.
            try { ctx.Response.Abort(); } catch { }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        try { listener.Stop(); listener.Close(); } catch { }
    }
}
