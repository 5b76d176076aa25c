/*
 * Tries the picture saver and the image cache against real files, checking the disk, the log and
 * what the caller gets back. xUnit builds a new instance for each test case, so each has its own
 * folder name; World creates that folder, clears the shared log and makes a host that stores its
 * data there, and Dispose makes another host before deleting it. World must therefore run before
 * anything is saved, loaded or logged. The helicopter test is the exception: it works in the data
 * folder of its BuildPlayer and cleans up by itself. Refusals are provoked with real obstacles,
 * such as a folder where the file should go.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Hangar.TestSupport;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Pictures, cache files and layout texts the game writes always read back, and a refused write never stops the game.</summary>
public sealed class StoredFileTests : IDisposable
{
    /// <summary>
    /// Only a path at this point; nothing is on disk until World creates it. The GUID keeps test
    /// runs from seeing each other's files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "hangar-stored-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A test may call this twice: the second call clears the log again and replaces the host,
    /// while the folder and its files stay.
    /// </summary>
    HeadlessHost World(string? dataFolder = null)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        Directory.CreateDirectory(folder);
        return new HeadlessHost(new RuntimeOptions { DataFolder = dataFolder ?? folder });
    }

    public void Dispose()
    {
        new HeadlessHost(); // later tests must not write into this folder
        // The helicopter test never calls World, so the folder may not exist, and deleting a
        // missing folder throws.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Searches subfolders too, so a temporary file left in the cache's Image folder is found. A
    /// missing folder counts as having none, because GetFiles would throw on it.
    /// </summary>
    string[] Temporaries() => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories) : Array.Empty<string>();

    static LogLine[] Errors() => Debug.Lines.Where(l => l.Level == LogLevel.Error).ToArray();

    /// <summary>
    /// The texture and the component agree on 4 by 2, and the single red pixel at (1, 1) is what a
    /// later test turns blue to tell a new save from an old one.
    /// </summary>
    static Texture2DSL Picture(string name)
    {
        var src = new Texture2D(4, 2);
        src.SetPixel(1, 1, Color.red);
        var img = new GameObject("img", true).AddComponent<Image>();
        img.sprite = Sprite.FromTexture(src);
        var sl = img.gameObject.AddComponent<Texture2DSL>();
        sl.picName = name; sl.width = 4; sl.height = 2; sl.image = img;
        return sl;
    }

    // ---------------- pictures ----------------

    [Theory]
    [InlineData("a name too long")]
    [InlineData("a folder in the way")]
    [InlineData("a file for the data folder")]
    public void A_refused_picture_save_is_logged_leaves_no_temporary_file_and_the_game_goes_on(string refusal)
    {
        var name = "Heli";
        switch (refusal)
        {
            // 300 letters exceed the 255 that common file systems allow in one file name.
            case "a name too long": World(); name = new string('p', 300); break;
            case "a folder in the way": World(); Directory.CreateDirectory(Path.Combine(folder, "Heli.png")); break;
            case "a file for the data folder":
                World();
                File.WriteAllText(Path.Combine(folder, "file"), "");
                // The first World call had to create the folder so that the plain file could be
                // written into it. This one puts the data folder beneath that file, a path no
                // directory can be created at.
                World(Path.Combine(folder, "file", "data"));
                break;
        }
        var sl = Picture(name);
        sl.SaveTexture();
        // Single demands exactly one error, so a refusal reported twice fails as well as a silent
        // one.
        var error = Assert.Single(Errors());
        Assert.StartsWith("Texture2DSL:", error.Text);
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void The_helicopter_scene_opens_its_level_clear_view_when_its_picture_cannot_be_saved()
    {
        var p = new BuildPlayer("ZhiShengJi");
        // Read while the player's host is current, because the finally block starts another host
        // before it deletes this folder.
        var data = Application.persistentDataPath;
        try
        {
            var m = EngineObject.FindObjectOfType<ZhiShengJiGameManager>()!;
            // A directory at the picture's own path is what makes the save in Finish fail.
            Directory.CreateDirectory(Texture2DSL.PicturePath(ZhiShengJiScene.PictureName)!);
            p.host.Steps(5);
            m.picSave.image.sprite ??= Sprite.FromTexture(new Texture2D(m.picSave.width, m.picSave.height)); // as painted
            m.Finish();
            Assert.Contains(Errors(), l => l.Text.StartsWith("Texture2DSL: cannot save the picture"));
            Assert.Equal("ZhiJian", p.NextScene());
            Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        }
        finally
        {
            new HeadlessHost();
            Directory.Delete(data, true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_picture_or_a_folder_in_its_place_is_a_logged_miss_and_the_image_keeps_its_sprite(bool folderInPlace)
    {
        var host = World();
        if (folderInPlace) Directory.CreateDirectory(Path.Combine(folder, "Heli.png"));
        var sl = Picture("Heli");
        var before = sl.image.sprite;
        Assert.Null(sl.LoadTexture("Heli"));
        sl.autoLoad = true;
        sl.LoadTexture();
        // The third way to load: the two calls above are made by the test, while this component
        // has autoLoad set and is left to itself for 0.3 seconds of game time.
        var auto = Picture("Heli");
        auto.autoLoad = true;
        host.RunGameSeconds(0.3f);
        Assert.Same(before, sl.image.sprite);
        Assert.DoesNotContain(Debug.Lines, l => l.Text.StartsWith("MyDeferon:"));
        // The level tells the cases apart: a picture that is not there is a warning, a folder in
        // its place is an error.
        Assert.Contains(Debug.Lines, l => l.Level == (folderInPlace ? LogLevel.Error : LogLevel.Warning) && l.Text.StartsWith("Texture2DSL:"));
    }

    [Fact]
    public void A_picture_saves_over_the_old_one_and_the_orphans_of_an_interrupted_save_are_removed()
    {
        World();
        var orphan = Path.Combine(folder, "Heli.png." + Guid.NewGuid().ToString("N") + ".tmp");
        File.WriteAllText(orphan, "half a png");
        var sl = Picture("Heli");
        // Nothing has been saved yet, so the load returns null, but it is this load that clears
        // the orphan, as the next line checks before the first save.
        Assert.Null(sl.LoadTexture("Heli"));
        Assert.False(File.Exists(orphan));
        sl.SaveTexture();
        // The first save holds red at this pixel. Reading blue back below shows that the second
        // save replaced the file.
        sl.image.sprite.texture.SetPixel(1, 1, Color.blue);
        sl.SaveTexture();
        Assert.Equal(Color.blue, sl.LoadTexture("Heli")!.GetPixel(1, 1));
        Assert.Equal(new[] { "Heli.png" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    // ---------------- the image cache ----------------

    [Theory]
    [InlineData("a folder in the way")]
    [InlineData("a name too long")]
    [InlineData("a file for the folder")]
    public void A_refused_cache_write_is_logged_and_leaves_no_temporary_file(string refusal)
    {
        World();
        var dir = Path.Combine(folder, "Image");
        var name = "0123";
        switch (refusal)
        {
            case "a folder in the way": Directory.CreateDirectory(Path.Combine(dir, name)); break;
            case "a name too long": name = new string('c', 300); break;
            case "a file for the folder": File.WriteAllText(dir, ""); break;
        }
        Assert.False(DownloadCachesMgr.CreateFile(dir, name, new byte[] { 1 }));
        // With a folder in the way something does exist at this path, yet a directory must not
        // count as a cached file.
        Assert.False(DownloadCachesMgr.CheckFileExists(dir, name));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("DownloadCachesMgr:"));
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void A_cache_file_is_replaced_whole()
    {
        World();
        var dir = Path.Combine(folder, "Image");
        Assert.True(DownloadCachesMgr.CreateFile(dir, "n", new byte[] { 1, 2, 3 }));
        // The second content is shorter on purpose: writing over the old bytes without cutting the
        // file would leave 4, 2, 3.
        Assert.True(DownloadCachesMgr.CreateFile(dir, "n", new byte[] { 4 }));
        Assert.Equal(new byte[] { 4 }, File.ReadAllBytes(Path.Combine(dir, "n")));
        Assert.Equal(new[] { "n" }, Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_downloaded_picture_reaches_its_caller_when_caching_it_fails()
    {
        var host = World();
        var t = new Texture2D(4, 2);
        t.SetPixel(1, 1, Color.blue);
        var png = t.EncodeToPNG();
        using var server = new LocalHttpServer(_ => new Reply(200, "", ContentType: "image/png", Bytes: png));
        var url = server.BaseUrl + "/icon.png";
        var mgr = DownloadCachesMgr.Instance;
        // The cache names a file by the MD5 of its address, so a directory of that name blocks
        // just this picture. The address is known only once the server runs.
        Directory.CreateDirectory(Path.Combine(DownloadCachesMgr.ImageFolder, DownloadCachesMgr.StrToMD5(url)));
        var got = new List<Texture2D>();
        mgr.LoadImage(url, got.Add);
        Assert.True(Net.RunUntilReplied(host, () => got.Count == 1));
        Assert.Equal(Color.blue, got[0].GetPixel(1, 1));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("DownloadCachesMgr: cannot cache"));
        Assert.Empty(Temporaries());
    }
}
