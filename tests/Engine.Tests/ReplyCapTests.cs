/*
 * Checks that a web reply is cut off at a size cap, using real sockets on the loopback address.
 * EndlessServer streams zeros and counts them in Sent, so a test can tell from the server's side
 * when the client stopped reading. Queued requests are driven to their end by Complete, which
 * steps the host; blocking ones return by themselves. A last test sends a reply of exactly the cap
 * through LocalHttpServer to pin down the boundary.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hangar.FakeServices;
using Xunit;

namespace Hangar.Engine.Tests;

/// <summary>Replies longer than their use allows are stopped at the cap and fail with the cause.</summary>
public class ReplyCapTests
{
    /// <summary>
    /// A server on 127.0.0.1 whose replies never end: it streams zeros after its headers until the client goes or
    /// <see cref="limit"/> bytes are out. <paramref name="framing"/>: "close" (no length, the body ends with the
    /// connection), "chunked", or "declared" (a Content-Length of 10 GB).
    /// </summary>
    sealed class EndlessServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so servers of different tests don't collide.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly string framing, contentType;
        readonly long limit;
        /// <summary>
        /// Body bytes written, summed over all connections. Serving tasks add to it while the test
        /// thread reads it, hence the Interlocked access.
        /// </summary>
        long sent;
        public string Url { get; }
        public long Sent => Interlocked.Read(ref sent);

        public EndlessServer(string framing, string contentType, long limit)
        {
            this.framing = framing;
            this.contentType = contentType;
            this.limit = limit;
            // Must come before Url is built: the endpoint shows the real port only once the
            // listener is bound.
            listener.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/endless";
            _ = Task.Run(Loop);
        }

        /// <summary>
        /// Accepts clients until Dispose stops the listener, which makes the pending accept throw
        /// and ends the loop. Each client gets a task of its own, so accepting goes on while a
        /// reply is being streamed.
        /// </summary>
        async Task Loop()
        {
            while (true)
            {
                TcpClient client;
                try { client = await listener.AcceptTcpClientAsync(); }
                catch (Exception) { return; }
                _ = Task.Run(() => Serve(client));
            }
        }

        async Task Serve(TcpClient client)
        {
            // Disposing the client on the way out closes the connection, and with "close" framing
            // that is what ends the body.
            using var _ = client;
            try
            {
                var stream = client.GetStream();
                var request = new byte[8192];
                int got = 0;
                // Collects the request until the blank line that ends its headers, since one read
                // may bring only part of them. A read of 0 means the client left before that.
                while (!Encoding.ASCII.GetString(request, 0, got).Contains("\r\n\r\n"))
                {
                    int n = await stream.ReadAsync(request.AsMemory(got));
                    if (n == 0) return;
                    got += n;
                }
                var length = framing switch { "chunked" => "Transfer-Encoding: chunked\r\n", "declared" => "Content-Length: 10000000000\r\n", _ => "" };
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: {contentType}\r\n{length}Connection: close\r\n\r\n"));
                var zeros = new byte[65536];
                // Chunk sizes are written in hexadecimal: 10000 is 65536, the length of the zeros
                // buffer. The two must change together.
                var chunkHead = Encoding.ASCII.GetBytes("10000\r\n");
                var chunkEnd = Encoding.ASCII.GetBytes("\r\n");
                while (Sent < limit)
                {
                    if (framing == "chunked") await stream.WriteAsync(chunkHead);
                    await stream.WriteAsync(zeros);
                    if (framing == "chunked") await stream.WriteAsync(chunkEnd);
                    // Counted once the write has returned, so the number includes bytes still
                    // sitting in socket buffers that the client never read. Headers and chunk
                    // framing are left out.
                    Interlocked.Add(ref sent, zeros.Length);
                }
            }
            catch (IOException) { }   // the client stopped reading and went
        }

        /// <summary>
        /// Ends accepting only; a reply already being streamed runs on until its client goes or the
        /// limit is reached.
        /// </summary>
        public void Dispose() => listener.Stop();
    }

    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        WebRequestSettings.TimeoutSeconds = 30;
        return host;
    }

    /// <summary>
    /// Steps the host until the request is done and fails the test if RunUntil gives up first. The
    /// condition also waits up to 50 ms for a reply, so real network time can pass between the
    /// quickly stepped frames.
    /// </summary>
    static WebResponse Complete(HeadlessHost host, WebRequest req)
    {
        Assert.True(host.RunUntil(() => { WebRequests.WaitForReply(TimeSpan.FromMilliseconds(50)); return req.IsDone; }, 600));
        return req.Response!;
    }

    /// <summary>Socket buffers on both sides may take this much more than the client ever read.</summary>
    const long InFlight = 16 << 20;

    /// <summary>
    /// Runs the three ways of ending a body against both the text cap and the image cap. With no
    /// length or with chunks the size isn't known beforehand, so the cap has to be applied while
    /// reading.
    /// </summary>
    [Theory]
    [InlineData("close", false)]
    [InlineData("chunked", false)]
    [InlineData("declared", false)]
    [InlineData("close", true)]
    [InlineData("chunked", true)]
    [InlineData("declared", true)]
    public void A_reply_that_never_ends_is_stopped_at_its_cap_and_fails_saying_why(string framing, bool image)
    {
        var host = NewHost();
        long cap = image ? ImageConversion.MaxImageBytes : WebRequestSettings.MaxTextBytes;
        // Past the cap by more than the buffers hold: a client that read it all would succeed.
        using var server = new EndlessServer(framing, image ? "image/png" : "application/json", cap + 2 * InFlight);
        var req = image ? WebRequests.GetImage(server.Url) : WebRequests.Get(server.Url);
        var r = Complete(host, req);

        Assert.False(r.Succeeded);
        Assert.Equal($"Reply too large: more than {cap} bytes, reading stopped", r.Error);
        // Nothing of the cut reply is handed on, neither the bytes read so far nor a texture.
        Assert.Empty(r.Data);
        Assert.Null(r.Texture);
        // The server is willing to send 32 MiB past the cap. Staying within 16 MiB of it shows
        // that the client stopped reading, not that the server ran out.
        Assert.InRange(server.Sent, 0, cap + InFlight);
    }

    [Fact]
    public void A_blocking_request_stops_at_the_cap_too()
    {
        NewHost();
        using var server = new EndlessServer("close", "application/json", WebRequestSettings.MaxTextBytes + 2 * InFlight);
        // GetText reports a failure only as an empty string, so a second request through Send is
        // needed to see the cause.
        Assert.Equal("", WebRequests.GetText(server.Url));
        var r = WebRequests.Send(HttpMethod.Get, server.Url);
        Assert.StartsWith("Reply too large", r.Error);
        // Both requests add to the same counter, hence twice the allowance of a single one.
        Assert.InRange(server.Sent, 0, 2 * (WebRequestSettings.MaxTextBytes + InFlight));
    }

    /// <summary>
    /// The cap itself is still allowed; only a longer reply fails. The marker in the last byte
    /// would show a reply that lost its end.
    /// </summary>
    [Fact]
    public void A_reply_of_exactly_the_cap_is_kept_whole()
    {
        var host = NewHost();
        var body = new byte[WebRequestSettings.MaxTextBytes];
        body[^1] = (byte)'!';
        using var server = new LocalHttpServer(_ => new Reply(200, "", Bytes: body));
        var r = Complete(host, WebRequests.Get(server.BaseUrl + "/full"));
        Assert.True(r.Succeeded, r.Error);
        Assert.Equal(body.Length, r.Data.Length);
        Assert.Equal((byte)'!', r.Data[^1]);
    }
}
