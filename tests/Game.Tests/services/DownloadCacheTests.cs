/*
 * Tests the image cache and the small HTTP helper against a local server, so the requests are real
 * but stay on the machine. An image is fetched once, handed to the callback during a later host
 * step, and written as a PNG under a name hashed from its address; later loads read that file.
 * Creating the manager empties the image folder, so the cache does not carry over from one manager
 * to the next.
 */
using Hangar.FakeServices;
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class DownloadCacheTests
{
    /// <summary>
    /// Unequal sides and one coloured pixel make a swapped size or a lost pixel visible after the
    /// round trip through the file.
    /// </summary>
    static byte[] Png()
    {
        var t = new Texture2D(4, 2);
        t.SetPixel(1, 1, new Color(0, 0, 1, 1));
        return t.EncodeToPNG();
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "7cda010d05f6989c2bf3f27fa71fe33e")]
    public void File_names_are_the_md5_of_the_utf32_text(string text, string name)
    {
        // Both methods must agree, because the cached image is looked up further down by the hash
        // of its address.
        Assert.Equal(name, DownloadCachesMgr.StrToMD5(text));
        Assert.Equal(name, DownloadCachesMgr.GetFileName(text));
    }

    [Fact]
    public void Http_get_appends_data_only_when_there_is_some()
    {
        Net.NewHost();
        // The server echoes the path and query it was asked for, so the reply shows whether a "?"
        // was added.
        using var server = new LocalHttpServer(r => new Reply(200, r.PathAndQuery));
        Assert.Equal("/a", HttpPostAndGet.HttpGet(server.BaseUrl + "/a", ""));
        Assert.Equal("/a?x=1", HttpPostAndGet.HttpGet(server.BaseUrl + "/a", "x=1"));
    }

    [Fact]
    public void A_downloaded_image_is_cached_as_png_and_served_at_once_afterwards()
    {
        var host = Net.NewHost();
        var png = Png();
        using var server = new LocalHttpServer(r => r.PathAndQuery == "/icon.png"
            ? new Reply(200, "", ContentType: "image/png", Bytes: png)
            : new Reply(404, "<html>no</html>", ContentType: "text/html"));
        var mgr = DownloadCachesMgr.Instance;
        string url = server.BaseUrl + "/icon.png";
        var got = new List<Texture2D>();
        mgr.LoadImage(url, got.Add);
        mgr.LoadImage(server.BaseUrl + "/missing.png", got.Add);
        mgr.LoadImage("", got.Add);
        // A first load does not call back at once, since the image still has to come from the
        // server.
        Assert.Empty(got);
        Assert.True(Net.RunUntilReplied(host, () => got.Count == 1));
        // Extra time for the missing image and the empty address to call back, which they must not
        // do.
        host.RunRealSeconds(0.2f);
        Assert.Single(got);
        Assert.Equal((4, 2), (got[0].width, got[0].height));
        Assert.True(Hangar.Engine.Debug.Contains("Quobel插页:" + url));

        var file = Path.Combine(DownloadCachesMgr.ImageFolder, DownloadCachesMgr.StrToMD5(url));
        Assert.Equal(got[0].EncodeToPNG(), File.ReadAllBytes(file));
        Assert.Single(Directory.GetFiles(DownloadCachesMgr.ImageFolder));

        // No host step follows: the callback runs inside LoadImage when the file exists, and the
        // server's count of requests stays at one.
        mgr.LoadImage(url, got.Add);
        Assert.Equal(2, got.Count);
        Assert.Equal(new Color(0, 0, 1, 1), got[1].GetPixel(1, 1));
        Assert.Equal(1, server.Seen.Count(s => s.PathAndQuery == "/icon.png"));
    }

    [Fact]
    public void Each_new_manager_starts_with_an_empty_image_folder()
    {
        Hangar.Engine.Debug.ToConsole = false;
        new HeadlessHost();
        var folder = Application.persistentDataPath;
        // Files are planted before the first use of Instance, because creating the manager is what
        // clears the folder.
        DownloadCachesMgr.CreateFile(DownloadCachesMgr.ImageFolder + "sub/", "old", new byte[] { 1 });
        DownloadCachesMgr.CreateFile(DownloadCachesMgr.ImageFolder, "keep.meta", new byte[] { 1 });
        _ = DownloadCachesMgr.Instance;
        // Subfolders are cleared as well, while files ending in .meta are kept.
        Assert.Equal(new[] { "keep.meta" }, Directory.GetFiles(DownloadCachesMgr.ImageFolder, "*", SearchOption.AllDirectories).Select(Path.GetFileName));
        // A folder that does not exist gives false and no exception.
        Assert.False(DownloadCachesMgr.DeleteAllFile(Path.Combine(folder, "none")));
        Directory.Delete(folder, true);
    }
}
