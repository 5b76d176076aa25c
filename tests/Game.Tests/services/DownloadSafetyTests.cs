/*
 * Tests DownloadCachesMgr on two sides: what it stores and hands back after a download, and what
 * DeleteAllFile may remove. The download tests start a host on a private data folder, serve one
 * fixed reply from a local server, step frames until the request is answered, then check callback
 * counts, files on disk and the static debug log. The wipe test needs no server: it lays out links
 * and folders, asks for the wipe and looks at what survived.
 */
using Hangar.Engine;
using Hangar.FakeServices;
using StbImageWriteSharp;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>The image cache against replies and folders that are not what they seem. Each test removes its folders.</summary>
public sealed class DownloadSafetyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so both paths are unique to one case. Only
    /// names are made here; the folders appear when something creates them.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "hangar-cache-" + Guid.NewGuid().ToString("N"));
    readonly string outside = Path.Combine(Path.GetTempPath(), "hangar-outside-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The debug log is static and outlives a test, so it is cleared here; otherwise a later
    /// Contains check could match a line from an earlier test.
    /// </summary>
    HeadlessHost NewHost()
    {
        Hangar.Engine.Debug.ToConsole = false;
        Hangar.Engine.Debug.ClearLines();
        var host = new HeadlessHost(new RuntimeOptions { DataFolder = data });
        WebRequestSettings.TimeoutSeconds = 2;
        return host;
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and several tests never create the outside
        // one. The recursive delete removes a symbolic link itself rather than following it.
        foreach (var d in new[] { data, outside })
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    static byte[] Jpeg()
    {
        var rgb = new byte[8 * 8 * 3];
        // Pixels are 3 bytes each, 192 in all, so a stride of 3 sets just the red channel.
        for (int i = 0; i < rgb.Length; i += 3) rgb[i] = 200;
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, 8, 8, ColorComponents.RedGreenBlue, ms, 90);
        return ms.ToArray();
    }

    [Fact]
    public void The_cache_keeps_the_bytes_that_were_downloaded()
    {
        var host = NewHost();
        var jpeg = Jpeg();
        using var server = new LocalHttpServer(_ => new Reply(200, "", ContentType: "image/jpeg", Bytes: jpeg));
        string url = server.BaseUrl + "/icon.jpg";
        var got = new List<Texture2D>();
        DownloadCachesMgr.Instance.LoadImage(url, got.Add);
        Assert.True(Net.RunUntilReplied(host, () => got.Count == 1));

        var file = Path.Combine(DownloadCachesMgr.ImageFolder, DownloadCachesMgr.StrToMD5(url));
        // JPEG is lossy, so byte equality shows that the reply was stored as received and not
        // decoded and encoded again.
        Assert.Equal(jpeg, File.ReadAllBytes(file));
        DownloadCachesMgr.Instance.LoadImage(url, got.Add);
        // No frame is stepped after the second call, so a cached picture must arrive inside
        // LoadImage itself. The single request seen by the server confirms it came from disk or
        // memory.
        Assert.Equal(2, got.Count);
        Assert.Equal((8, 8), (got[1].width, got[1].height));
        Assert.Single(server.Seen);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(302)]
    public void A_reply_that_is_not_2xx_is_no_picture_even_when_its_body_is_one(int status)
    {
        var host = NewHost();
        // The body is a valid PNG, which leaves the status as the sole reason to refuse it.
        var png = new Texture2D(2, 2).EncodeToPNG();
        using var server = new LocalHttpServer(_ => new Reply(status, "", ContentType: "image/png", Bytes: png));
        int calls = 0;
        DownloadCachesMgr.Instance.LoadImage(server.BaseUrl + "/icon.png", _ => calls++);
        Assert.True(Net.RunUntilReplied(host, () => WebRequests.PendingCount == 0));
        // Extra frames give a late callback the chance to run before its absence is asserted.
        host.Steps(3);

        Assert.Equal(0, calls);
        Assert.Empty(Directory.GetFiles(DownloadCachesMgr.ImageFolder));
    }

    [Fact]
    public void A_downloaded_picture_declaring_a_huge_size_is_refused_and_not_cached()
    {
        var host = NewHost();
        var bomb = new Texture2D(1, 1).EncodeToPNG();
        // In a PNG the width sits at byte 16 and the height at byte 20, both big-endian. At 4
        // bytes a pixel, 16384 x 16384 would decode to 1 GiB from a tiny download. The log check
        // below ties the refusal to the size, not to some other decoding error.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bomb.AsSpan(16), 16384);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bomb.AsSpan(20), 16384);
        using var server = new LocalHttpServer(_ => new Reply(200, "", ContentType: "image/png", Bytes: bomb));
        int calls = 0;
        DownloadCachesMgr.Instance.LoadImage(server.BaseUrl + "/big.png", _ => calls++);
        Assert.True(Net.RunUntilReplied(host, () => WebRequests.PendingCount == 0));
        host.Steps(3);

        Assert.Equal(0, calls);
        Assert.Empty(Directory.GetFiles(DownloadCachesMgr.ImageFolder));
        Assert.True(Hangar.Engine.Debug.Contains("16384x16384 refused"));
    }

    /// <summary>
    /// The flag is both the expected return value of DeleteAllFile and whether an ordinary cached
    /// file must be gone afterwards.
    /// </summary>
    public static TheoryData<string, bool> WipeCases => new()
    {
        // case, wiped
        { "a link to a file outside", true },
        { "a link to a folder outside", true },
        { "the image folder is a link", false },
        { "the cache root is a link", false },
        { "a folder outside the cache", false },
    };

    [Theory]
    [MemberData(nameof(WipeCases))]
    public void The_wipe_never_reaches_through_links_or_outside_the_cache(string kind, bool wiped)
    {
        NewHost();
        Directory.CreateDirectory(outside);
        string precious = Path.Combine(outside, "precious.png");
        File.WriteAllBytes(precious, new byte[] { 7 });
        string image = DownloadCachesMgr.ImageFolder, root = DownloadCachesMgr.RootFolder;
        string target = image, link = "";
        switch (kind)
        {
            case "a link to a file outside":
                Directory.CreateDirectory(image);
                link = Path.Combine(image, "icon");
                File.CreateSymbolicLink(link, precious);
                break;
            case "a link to a folder outside":
                Directory.CreateDirectory(image);
                link = Path.Combine(image, "sub");
                Directory.CreateSymbolicLink(link, outside);
                break;
            case "the image folder is a link":
                Directory.CreateDirectory(root);
                // A trailing slash is trimmed so that the path names the link itself.
                Directory.CreateSymbolicLink(image.TrimEnd('/'), outside);
                break;
            case "the cache root is a link":
                Directory.CreateSymbolicLink(root.TrimEnd('/'), outside);
                // This goes through the link, so the real folder is created under the outside one;
                // precious is then pointed at that real location.
                Directory.CreateDirectory(image);
                File.WriteAllBytes(Path.Combine(image, "precious.png"), new byte[] { 7 });
                precious = Path.Combine(outside, "Image", "precious.png");
                break;
            case "a folder outside the cache":
                target = outside;
                break;
        }
        string cached = Path.Combine(image, "cached");
        // A control file: without it, a wipe that did nothing would pass the two link cases.
        if (wiped) File.WriteAllBytes(cached, new byte[] { 1 });

        Assert.Equal(wiped, DownloadCachesMgr.DeleteAllFile(target));

        Assert.True(File.Exists(precious), kind);
        // LinkTarget is non-null only while the link still exists, so a successful wipe must leave
        // links in place as well as their targets.
        if (link.Length > 0) Assert.NotNull(new FileInfo(link).LinkTarget);
        if (wiped) Assert.False(File.Exists(cached));
        else Assert.True(Hangar.Engine.Debug.Contains("is not a folder of the cache; not wiped"));
    }
}
