/*
 * Checks the blocking web calls, the form posts and image downloads that complete in a frame, the
 * MD5 helper and the JSON reader. Requests go to a LocalHttpServer whose lambda sets the status,
 * body and delay for each test. A reply arrives in the background, but IsDone and the callback
 * wait for a frame: tests either loop with RunUntilReplied, or call WaitForReply and then Step to
 * look at the state in between. NewHost must come before any request, as it makes the world and
 * sets its time-out. The MD5 and JSON tests need no world.
 */
using Hangar.FakeServices;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Xunit;

namespace Hangar.Engine.Tests;

public class PlatformWebTests
{
    /// <summary>
    /// The default of 2 seconds bounds a request that hangs; the time-out tests pass 0.3 to end
    /// sooner.
    /// </summary>
    static HeadlessHost NewHost(float timeout = 2f)
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        WebRequestSettings.TimeoutSeconds = timeout;
        return host;
    }

    /// <summary>Steps frames until the condition holds, letting replies from the network catch up between frames.</summary>
    static bool RunUntilReplied(HeadlessHost host, Func<bool> condition) =>
        host.RunUntil(() => { WebRequests.WaitForReply(TimeSpan.FromMilliseconds(50)); return condition(); }, 120);

    /// <summary>
    /// Port 0 lets the system choose a free port. Once the listener is stopped nothing accepts
    /// connections there, so a request to the address fails at connecting.
    /// </summary>
    static string ClosedPortUrl()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/x";
    }

    [Fact]
    public void Blocking_get_returns_the_body()
    {
        NewHost();
        // The accented letter takes two bytes in UTF-8, so the comparison fails if the body is
        // decoded with a single-byte encoding.
        using var server = new LocalHttpServer(r => new Reply(200, "héllo " + r.PathAndQuery));
        Assert.Equal("héllo /a?b=1", WebRequests.GetText(server.BaseUrl + "/a?b=1", "text/html;charset=UTF-8"));
        // The type was given without a space and arrives with one after the semicolon: the header
        // is sent in its normalized form, not letter for letter.
        Assert.Equal("text/html; charset=UTF-8", server.Seen.Single().ContentType);
    }

    /// <summary>
    /// The first two kinds stand for addresses made while the test runs; the others are used as
    /// they are. The file address must give empty text too, not the content of a local file.
    /// </summary>
    [Theory]
    [InlineData("http-error")]
    [InlineData("closed-port")]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("file:///etc/hostname")]
    public void Blocking_get_gives_empty_text_on_any_failure(string kind)
    {
        NewHost();
        using var server = new LocalHttpServer(_ => new Reply(500, "server broke"));
        string url = kind switch { "http-error" => server.BaseUrl + "/x", "closed-port" => ClosedPortUrl(), _ => kind };
        Assert.Equal("", WebRequests.GetText(url));
    }

    [Fact]
    public void Blocking_get_gives_up_at_the_time_out()
    {
        NewHost(timeout: 0.3f);
        // The reply is held back for 20 s against a time-out of 0.3 s. The limit of 10 s below
        // lies between them: generous for a slow machine, yet too short for a call that waited for
        // the reply.
        using var server = new LocalHttpServer(_ => new Reply(200, "too late", DelayMs: 20_000));
        var watch = Stopwatch.StartNew();
        Assert.Equal("", WebRequests.GetText(server.BaseUrl + "/slow"));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), $"held for {watch.Elapsed}");
        // GetText gives the same empty text for every failure tested here; Send returns the
        // response, which tells a time-out apart.
        var r = WebRequests.Send(HttpMethod.Get, server.BaseUrl + "/slow");
        Assert.True(r.TimedOut);
        Assert.Equal("Request timeout", r.Error);
    }

    [Fact]
    public void Form_post_is_encoded_in_order_and_completes_on_a_later_frame_on_the_main_thread()
    {
        var host = NewHost();
        using var server = new LocalHttpServer(r => new Reply(200, "echo:" + r.Body));
        WebResponse? got = null;
        // The value -1 matches no real frame or thread, so a callback that did not run fails the
        // checks below.
        int frame = -1, thread = -1;
        // The last value holds the characters that would break a form: & and = have to become %26
        // and %3D, and the space becomes a plus sign.
        var req = WebRequests.PostForm(server.BaseUrl + "/form",
            new[] { KeyValuePair.Create("country", "zh-CN"), KeyValuePair.Create("id", "3"), KeyValuePair.Create("q", "a&b=c d") },
            r => { got = r; frame = Time.frameCount; thread = Environment.CurrentManagedThreadId; });
        int started = Time.frameCount;
        Assert.True(WebRequests.WaitForReply(TimeSpan.FromSeconds(10))); // the reply is in; it still waits for a frame
        Assert.False(req.IsDone);
        Assert.Null(got);

        Assert.True(RunUntilReplied(host, () => got != null));
        Assert.True(req.IsDone);
        // The callback ran in a frame after the one that started the request, and on the thread
        // that steps the frames.
        Assert.True(frame > started);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(200, got!.ResponseCode);
        Assert.Equal("", got.Error);
        Assert.Equal("echo:country=zh-CN&id=3&q=a%26b%3Dc+d", got.Text);
        Assert.StartsWith("application/x-www-form-urlencoded", server.Seen.Single().ContentType);
    }

    /// <summary>
    /// Empty, not an address at all, and a scheme other than HTTP: all three end with the same
    /// error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/x")]
    public void A_request_to_an_address_that_cannot_be_sent_fails_on_the_next_frame(string url)
    {
        var host = NewHost();
        WebResponse? got = null;
        var post = WebRequests.PostForm(url, new[] { KeyValuePair.Create("id", "3") }, r => got = r);
        var image = WebRequests.GetImage(url);
        // Although the address is already known to be bad, the request is not done yet. Callers
        // can rely on the callback coming in a later frame, not from inside PostForm.
        Assert.False(post.IsDone);
        // Nothing waits on another thread: the frame after the start completes both.
        host.Step();
        Assert.True(post.IsDone && image.IsDone);
        Assert.Equal("Invalid URL", got!.Error);
        // The image request was given no callback; its result is read from the request itself.
        Assert.Equal("Invalid URL", image.Response!.Error);
        Assert.Null(image.Response.Texture);
    }

    [Fact]
    public void Form_post_reports_an_http_error_with_code_and_body()
    {
        var host = NewHost();
        // The body claims status 200 while the HTTP status is 404. The code must come from the
        // HTTP reply, and the body is passed on unchanged.
        using var server = new LocalHttpServer(_ => new Reply(404, "{\"status\":\"200\"}"));
        WebResponse? got = null;
        WebRequests.PostForm(server.BaseUrl + "/missing", Array.Empty<KeyValuePair<string, string>>(), r => got = r);
        Assert.True(RunUntilReplied(host, () => got != null));
        Assert.Equal(404, got!.ResponseCode);
        // For an HTTP error the text is the reply's status line, unlike the fixed texts for a
        // time-out or a bad address.
        Assert.Equal("HTTP/1.1 404 Not Found", got.Error);
        Assert.Equal("{\"status\":\"200\"}", got.Text);
    }

    [Fact]
    public void A_slow_form_post_times_out_while_frames_keep_running()
    {
        var host = NewHost(timeout: 0.3f);
        using var server = new LocalHttpServer(_ => new Reply(200, "too late", DelayMs: 20_000));
        WebResponse? got = null;
        var req = WebRequests.PostForm(server.BaseUrl + "/slow", new[] { KeyValuePair.Create("a", "1") }, r => got = r);
        int frames = 0;
        // The condition is checked again as frames go by, so a count above 1 shows that the loop
        // kept running while the request was open.
        Assert.True(RunUntilReplied(host, () => { frames++; return got != null; }));
        Assert.True(frames > 1);
        Assert.True(got!.TimedOut);
        // No reply came, so there is no status code and no body; the response still exists, and
        // the callback and the request share the same object.
        Assert.Equal(0, got.ResponseCode);
        Assert.Equal("", got.Text);
        Assert.Same(got, req.Response);
    }

    [Fact]
    public void Image_download_decodes_the_image_and_a_new_world_drops_pending_requests()
    {
        var host = NewHost();
        // Width and height differ, so swapping them would show, and one red pixel proves that the
        // content was decoded too.
        var src = new Texture2D(3, 2);
        src.SetPixel(0, 0, new Color(1, 0, 0, 1));
        var png = src.EncodeToPNG();
        // One server plays three parts by path: a reply that stays away, a real image, and an
        // error page for anything else.
        using var server = new LocalHttpServer(r => r.PathAndQuery switch
        {
            "/slow" => new Reply(200, "", DelayMs: 20_000),
            "/icon.png" => new Reply(200, "", ContentType: "image/png", Bytes: png),
            _ => new Reply(404, "<html>not here</html>", ContentType: "text/html"),
        });
        WebResponse? got = null;
        var req = WebRequests.GetImage(server.BaseUrl + "/icon.png", r => got = r);
        Assert.True(RunUntilReplied(host, () => req.IsDone));
        // The bytes as downloaded are kept beside the decoded texture.
        Assert.Equal(png, got!.Data);
        Assert.Equal((3, 2), (got.Texture!.width, got.Texture.height));
        Assert.Equal(new Color(1, 0, 0, 1), got.Texture.GetPixel(0, 0));

        // An HTML error page is not turned into a texture, and the request still completes.
        var missing = WebRequests.GetImage(server.BaseUrl + "/missing.png");
        Assert.True(RunUntilReplied(host, () => missing.IsDone));
        Assert.Null(missing.Response!.Texture);
        Assert.Equal(404, missing.Response.ResponseCode);

        bool called = false;
        // The reply is held back for 20 s, so the request is still open when it is counted and
        // when the next world begins.
        WebRequests.GetImage(server.BaseUrl + "/slow", _ => called = true);
        Assert.Equal(1, WebRequests.PendingCount);
        host = NewHost();
        Assert.Equal(0, WebRequests.PendingCount);
        host.RunRealSeconds(0.5f);
        Assert.False(called);
    }

    /// <summary>
    /// The same image bytes are sent with each status, so the status alone decides whether there is
    /// a texture. 203 shows that success is not limited to 200.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(203, true)]
    [InlineData(301, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void Only_a_2xx_reply_is_a_picture(int status, bool picture)
    {
        var host = NewHost();
        var png = new Texture2D(3, 2).EncodeToPNG();
        using var server = new LocalHttpServer(_ => new Reply(status, "", ContentType: "image/png", Bytes: png));
        var req = WebRequests.GetImage(server.BaseUrl + "/icon.png");
        Assert.True(RunUntilReplied(host, () => req.IsDone));
        Assert.Equal(status, req.Response!.ResponseCode);
        // The bytes are handed over for each status, even where no texture is made from them.
        Assert.Equal(png, req.Response.Data);
        Assert.Equal(picture, req.Response.Texture != null);
    }

    [Fact]
    public async Task A_downloaded_picture_is_decoded_in_the_background_and_handed_over_on_the_main_thread()
    {
        var host = NewHost();
        var src = new Texture2D(5, 4);
        // Pixel (4, 3) is the far corner of a 5x4 picture, so a wrong size or row order would miss
        // it.
        src.SetPixel(4, 3, new Color(0, 1, 0, 1));
        var png = src.EncodeToPNG();
        using var server = new LocalHttpServer(_ => new Reply(200, "", ContentType: "image/png", Bytes: png));
        int thread = -1;
        Texture2D? got = null;
        var req = WebRequests.GetImage(server.BaseUrl + "/icon.png", r => { got = r.Texture; thread = Environment.CurrentManagedThreadId; });

        // The reply is in and already decoded before any frame takes it: the frame only hands it over.
        Assert.True(WebRequests.WaitForReply(TimeSpan.FromSeconds(10)));
        Assert.True(req.task.IsCompleted);
        // The task is already complete, so this await goes on at once on the same thread. The Step
        // and the thread comparison below depend on that.
        var decoded = (await req.task).decoded;
        Assert.Equal((5, 4), (decoded!.Width, decoded.Height));
        // Decoding is finished, yet the request is not done: the texture and the callback come
        // with the frame.
        Assert.False(req.IsDone);

        host.Step();
        Assert.True(req.IsDone);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(new Color(0, 1, 0, 1), got!.GetPixel(4, 3));
        Assert.Equal(png, req.Response!.Data);
    }

    [Fact]
    public void A_downloaded_picture_declaring_a_huge_size_is_refused_with_a_log()
    {
        var host = NewHost();
        Debug.ClearLines();
        // The PNG only declares its size. At 4 bytes a pixel, 16384 x 16384 would take 1 GiB, so
        // the refusal has to come from the declared size.
        var bomb = ImageTests.PngDeclaring(16384, 16384);
        using var server = new LocalHttpServer(_ => new Reply(200, "", ContentType: "image/png", Bytes: bomb));
        var req = WebRequests.GetImage(server.BaseUrl + "/big.png");
        Assert.True(RunUntilReplied(host, () => req.IsDone));
        Assert.Null(req.Response!.Texture);
        // Only the texture is withheld; the downloaded bytes still reach the caller.
        Assert.Equal(bomb, req.Response.Data);
        Assert.True(Debug.Contains($"Web image {server.BaseUrl}/big.png: a picture of 16384x16384 refused, larger than 4096x4096"));
    }

    /// <summary>
    /// The hash is taken over bytes, not characters: "abc" is 3 bytes in UTF-8 and 12 in UTF-32,
    /// hence the two different results.
    /// </summary>
    [Theory]
    [InlineData("", "utf-8", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "utf-8", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("abc", "utf-32", "7cda010d05f6989c2bf3f27fa71fe33e")]
    public void Md5_is_lower_case_hex(string text, string encoding, string expected)
    {
        Assert.Equal(expected, Md5.Hex(text, Encoding.GetEncoding(encoding)));
        // The text form must equal the byte form for the same encoding, with no byte order mark
        // added in front.
        Assert.Equal(expected, Md5.Hex(Encoding.GetEncoding(encoding).GetBytes(text)));
    }

    [Fact]
    public void Json_reads_values_by_key_and_index_with_text_forms()
    {
        var j = JsonItem.Parse("{\"status\":200,\"s\":\"200\",\"data\":{\"num\":2,\"apps\":[{\"a\":1},{\"a\":true}]},\"n\":null}");
        // The number 200 and the string "200" give the same text, so a caller can compare a status
        // without knowing how the server wrote it.
        Assert.Equal("200", j["status"]!.ToString());
        Assert.Equal(j["status"]!.ToString(), j["s"]!.ToString());
        Assert.Equal(2, j["data"]!["apps"]!.Count);
        Assert.Equal(4, j.Count);
        // Booleans read in JSON's lower case, not as "True", which .NET would print.
        Assert.Equal("true", j["data"]!["apps"]![1]!["a"]!.ToString());
        Assert.Equal("{\"a\":1}", j["data"]!["apps"]![0]!.ToString());
        // A key holding JSON null gives an item whose text is "null". A missing key, an index past
        // the end and a key asked of a string give a C# null instead.
        Assert.Equal("null", j["n"]!.ToString());
        Assert.Null(j["missing"]);
        Assert.Null(j["data"]!["apps"]![5]);
        Assert.Null(j["s"]!["x"]);
        // Input cut off in the middle makes Parse throw, while TryParse reports unusable input by
        // returning false.
        Assert.Throws<JsonReadException>(() => JsonItem.Parse("{\"status\":"));
        Assert.False(JsonItem.TryParse("", out _));
    }

    /// <summary>
    /// AsText is narrower than ToString: null, booleans, objects and arrays give a C# null rather
    /// than their JSON text, so they cannot be mistaken for a real string.
    /// </summary>
    [Theory]
    [InlineData("\"http://127.0.0.1/i.png\"", "http://127.0.0.1/i.png")]
    [InlineData("\"\"", "")]
    [InlineData("42", "42")]
    [InlineData("null", null)]
    [InlineData("true", null)]
    [InlineData("{\"a\":1}", null)]
    [InlineData("[\"x\"]", null)]
    public void Json_text_is_a_string_or_a_number_never_null_or_a_structure(string value, string? text)
    {
        var item = JsonItem.Parse("{\"v\":" + value + "}")["v"]!;
        Assert.Equal(text, item.AsText());
    }

    /// <summary>
    /// A mark at the start is skipped, and white space may follow it.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"status\":\"200\"}")]
    [InlineData("\uFEFF  {\"status\":\"200\"}")]
    [InlineData("{\"status\":\"200\"}")]
    public void Json_after_a_byte_order_mark_is_read(string text)
    {
        Assert.True(JsonItem.TryParse(text, out var j));
        Assert.Equal("200", j!["status"]!.ToString());
    }

    [Fact]
    public void Json_of_only_a_byte_order_mark_is_no_json()
    {
        Assert.False(JsonItem.TryParse("\uFEFF", out _));
        // Just one mark is skipped; a second one counts as content, which is not valid JSON.
        Assert.False(JsonItem.TryParse("\uFEFF\uFEFF{}", out _));
    }

    /// <summary>
    /// The way the number is written counts, not just its value: 7.0 and 1e2 are whole but refused.
    /// 3000000000 is past int.MaxValue, 2147483647, and is refused rather than wrapped.
    /// </summary>
    [Theory]
    [InlineData("7", true, 7)]
    [InlineData("-12", true, -12)]
    [InlineData("7.0", false, 0)]
    [InlineData("1e2", false, 0)]
    [InlineData("\"7\"", false, 0)]
    [InlineData("3000000000", false, 0)]
    [InlineData("null", false, 0)]
    public void Json_integer_conversion_is_strict(string value, bool ok, int expected)
    {
        var item = JsonItem.Parse("{\"v\":" + value + "}")["v"]!;
        // IsInt predicts ToInt: where it is false, ToInt throws instead of returning 0.
        Assert.Equal(ok, item.IsInt);
        if (ok) Assert.Equal(expected, item.ToInt());
        else Assert.Throws<FormatException>(() => item.ToInt());
    }
}
