/*
 * Makes file writes fail on purpose and checks that the game logs the failure, leaves no temporary
 * file and carries on; it also checks that awkward values and names do not spoil a stored layout.
 * World starts a host on a folder unique to the test and clears the log, so it comes before any
 * object is built and before Errors is read. A write is blocked by an overlong name, by a folder
 * where the file should go, or by a file where a folder should be. Dispose moves the engine to a
 * new host and then removes the folder.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Hangar.FakeServices;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Pictures, cache files and layout texts the game writes always read back, and a refused write never stops the game.</summary>
public sealed class StoredFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder of its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "hangar-stored-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Starts a host on the test's folder, or on dataFolder when the folder itself is to be
    /// unusable. Clearing the log here makes Errors count only what happens after the latest call.
    /// </summary>
    HeadlessHost World(string? dataFolder = null)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        Directory.CreateDirectory(folder);
        return new HeadlessHost(new RuntimeOptions { DataFolder = dataFolder ?? folder });
    }

    /// <summary>
    /// Run by xUnit after each case, passed or failed.
    /// </summary>
    public void Dispose()
    {
        new HeadlessHost(); // later tests must not write into this folder
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Looks in subfolders too, since cache files are written one level down. A missing folder
    /// counts as holding none.
    /// </summary>
    string[] Temporaries() => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories) : Array.Empty<string>();

    static LogLine[] Errors() => Debug.Lines.Where(l => l.Level == LogLevel.Error).ToArray();

    /// <summary>
    /// A picture of 4 by 2 pixels with one red pixel and a save area of the same size, so nothing
    /// is clipped. Nothing is saved or loaded until the caller asks for it. It needs a running
    /// host, so call World first.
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
            // With its extension the name is over 300 characters, beyond the 255 that common file
            // systems allow.
            case "a name too long": World(); name = new string('p', 300); break;
            // A folder already has the picture's file name, so the finished file cannot take its
            // place.
            case "a folder in the way": World(); Directory.CreateDirectory(Path.Combine(folder, "Heli.png")); break;
            case "a file for the data folder":
                // The first call creates the folder, which is needed before a plain file can be
                // put in it. The second points the data folder below that file, where no folder
                // can be created.
                World();
                File.WriteAllText(Path.Combine(folder, "file"), "");
                World(Path.Combine(folder, "file", "data"));
                break;
        }
        var sl = Picture(name);
        sl.SaveTexture();
        // Exactly one error: a refused save is reported once, not again by each step it passes
        // through.
        var error = Assert.Single(Errors());
        Assert.StartsWith("Texture2DSL:", error.Text);
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void The_helicopter_scene_opens_its_level_clear_view_when_its_picture_cannot_be_saved()
    {
        var p = new BuildPlayer("ZhiShengJi");
        // Read before the try, because the finally block starts another host and must still delete
        // this one's folder.
        var data = Application.persistentDataPath;
        try
        {
            var m = Found.Any<ZhiShengJiGameManager>();
            // A folder at the picture's own path makes the save inside Finish fail.
            Directory.CreateDirectory(Texture2DSL.PicturePath(ZhiShengJiScene.PictureName)!);
            p.host.Steps(5);
            m.picSave.image.sprite ??= Sprite.FromTexture(new Texture2D(m.picSave.width, m.picSave.height)); // as painted
            m.Finish();
            Assert.Contains(Errors(), l => l.Text.StartsWith("Texture2DSL: cannot save the picture"));
            // The failed save must not stop Finish: the player still gets to the next scene.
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
        // Three ways of loading are tried: by name, which returns null on a miss, by the call
        // without arguments, and by auto load on a second component.
        Assert.Null(sl.LoadTexture("Heli"));
        sl.autoLoad = true;
        sl.LoadTexture();
        var auto = Picture("Heli");
        auto.autoLoad = true;
        // Long enough for the delayed auto load to have run; a shorter wait would check nothing of
        // it.
        host.RunGameSeconds(0.3f);
        Assert.Same(before, sl.image.sprite);
        Assert.DoesNotContain(Debug.Lines, l => l.Text.StartsWith("MyDeferon:"));
        // The level tells the cases apart: an absent picture is a warning, a folder in its place
        // an error.
        Assert.Contains(Debug.Lines, l => l.Level == (folderInPlace ? LogLevel.Error : LogLevel.Warning) && l.Text.StartsWith("Texture2DSL:"));
    }

    [Fact]
    public void A_picture_saves_over_the_old_one_and_the_orphans_of_an_interrupted_save_are_removed()
    {
        World();
        // Shaped like the temporary file of a save that was cut off: picture file name, an id of
        // 32 hex digits, then ".tmp".
        var orphan = Path.Combine(folder, "Heli.png." + Guid.NewGuid().ToString("N") + ".tmp");
        File.WriteAllText(orphan, "half a png");
        var sl = Picture("Heli");
        // No Heli.png exists yet, so the load misses, but it still clears away the orphan. The
        // cleanup thus does not wait for the next save.
        Assert.Null(sl.LoadTexture("Heli"));
        Assert.False(File.Exists(orphan));
        sl.SaveTexture();
        // Changes the picture between the saves, red to blue, so reading blue back proves that the
        // second save replaced the first.
        sl.image.Shown().texture.SetPixel(1, 1, Color.blue);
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
            // A folder holds the cache file's name here, while in the last case the cache folder's
            // own path is taken by a plain file.
            case "a folder in the way": Directory.CreateDirectory(Path.Combine(dir, name)); break;
            case "a name too long": name = new string('c', 300); break;
            case "a file for the folder": File.WriteAllText(dir, ""); break;
        }
        Assert.False(DownloadCachesMgr.CreateFile(dir, name, new byte[] { 1 }));
        // A folder with the right name does not count as a cached file.
        Assert.False(DownloadCachesMgr.CheckFileExists(dir, name));
        // A failed cache write is only a warning, while a failed picture save is logged as an
        // error.
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("DownloadCachesMgr:"));
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void A_cache_file_is_replaced_whole()
    {
        World();
        var dir = Path.Combine(folder, "Image");
        Assert.True(DownloadCachesMgr.CreateFile(dir, "n", new byte[] { 1, 2, 3 }));
        // The second content is shorter on purpose: writing over the old bytes in place would
        // leave 4, 2, 3.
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
        // Answers any request with the same PNG, so the download itself succeeds and only the
        // caching can fail.
        using var server = new LocalHttpServer(_ => new Reply(200, "", ContentType: "image/png", Bytes: png));
        var url = server.BaseUrl + "/icon.png";
        var mgr = DownloadCachesMgr.Instance;
        // Cache files are named by the MD5 of their address, so a folder with that name blocks the
        // write for this picture alone.
        Directory.CreateDirectory(Path.Combine(DownloadCachesMgr.ImageFolder, DownloadCachesMgr.StrToMD5(url)));
        var got = new List<Texture2D>();
        mgr.LoadImage(url, got.Add);
        // The caller must get the texture even though it could not be stored.
        Assert.True(Net.RunUntilReplied(host, () => got.Count == 1));
        Assert.Equal(Color.blue, got[0].GetPixel(1, 1));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("DownloadCachesMgr: cannot cache"));
        Assert.Empty(Temporaries());
    }

    // ---------------- layout and shown-items texts ----------------

    static GameObject Placed(string name, Transform parent, Vector3 pos, Vector3 angles, Vector3 scale)
    {
        var go = new GameObject(name + "_obj");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        go.transform.localEulerAngles = angles;
        go.transform.localScale = scale;
        // The tagged name differs from the object's own, and the tag is the one that must match a
        // prefab.
        go.AddComponent<GameObjectInfo>().valueName = name;
        return go;
    }

    [Theory]
    [InlineData("pos", float.NaN)]
    [InlineData("pos", float.PositiveInfinity)]
    [InlineData("scale", float.NegativeInfinity)]
    [InlineData("scale", float.NaN)]
    public void A_coordinate_that_is_not_finite_is_stored_as_its_default_and_the_layout_reads_back(string field, float bad)
    {
        World();
        var parent = new GameObject("parent");
        var sl = new GameObject("sl").AddComponent<GameObjectSL>();
        sl.itemParent = parent.transform;
        sl.prefabs = new[] { new GameObject("A"), new GameObject("B") };
        var pos = new Vector3(1, 2, 0); var scale = new Vector3(2, 2, 1);
        // Spoils a single component, so the test can see that the others are kept.
        if (field == "pos") pos.x = bad; else scale.y = bad;
        Placed("A", parent.transform, pos, Vector3.zero, scale);
        Placed("B", parent.transform, new Vector3(-3, 4, 0), new Vector3(0, 0, 30), Vector3.one);
        sl.Save();
        // The warning names the piece, here A.
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("GameObjectSL: A has"));

        var target = new GameObject("target");
        sl.itemParent = target.transform;
        sl.Load();
        Assert.Equal(2, target.transform.childCount);
        var a = target.transform.GetChild(0);
        // Only the bad component falls back, a position to 0 and a scale to 1: (bad, 2, 0) becomes
        // (0, 2, 0), and (2, bad, 1) becomes (2, 1, 1).
        Assert.Equal(field == "pos" ? new Vector3(0, 2, 0) : new Vector3(1, 2, 0), a.localPosition);
        Assert.Equal(field == "pos" ? new Vector3(2, 2, 1) : new Vector3(2, 1, 1), a.localScale);
        // B follows the spoilt record and must be read back whole.
        var b = target.transform.GetChild(1);
        Assert.Equal(new Vector3(-3, 4, 0), b.localPosition);
        Assert.Equal(30f, b.localEulerAngles.z, 3);
        Assert.Empty(Errors());
    }

    [Theory]
    [InlineData("|$|", "a|$|b")]
    [InlineData("|$|", "|$|")]
    [InlineData("|$|", "a|b&c$")]
    [InlineData("##", "a##b")]
    public void A_name_holding_the_link_text_never_breaks_its_neighbours(string link, string name)
    {
        World();
        var parent = new GameObject("parent");
        var sl = new GameObject("sl").AddComponent<GameObjectSL>();
        // The link text is set before Save and stays for Load, since both have to split the
        // records in the same way.
        sl.itemParent = parent.transform; sl.linkChar = link;
        sl.prefabs = new[] { new GameObject("Left"), new GameObject(name), new GameObject("Right") };
        Placed("Left", parent.transform, new Vector3(1, 0, 0), Vector3.zero, Vector3.one);
        Placed(name, parent.transform, new Vector3(2, 0, 0), Vector3.zero, Vector3.one);
        Placed("Right", parent.transform, new Vector3(3, 0, 0), Vector3.zero, Vector3.one);
        sl.Save();

        var target = new GameObject("target");
        sl.itemParent = target.transform;
        sl.Load();
        var names = target.transform.Cast<Transform>().Select(t => t.name).ToArray();
        var xs = target.transform.Cast<Transform>().Select(t => t.localPosition.x).ToArray();
        // The two log texts mean an invalid layout record and a prefab not found. Either would
        // show that the name had cut a record in pieces.
        Assert.DoesNotContain(Debug.Lines, l => l.Text.StartsWith("无效的布局记录") || l.Text.StartsWith("找不到预制件"));
        if (link == "|$|")
        {
            // Escaped: the record reads back whole.
            Assert.Equal(new[] { "Left", name, "Right" }, names);
            Assert.Equal(new[] { 1f, 2f, 3f }, xs);
        }
        else
        {
            // Refused: its neighbours read back.
            Assert.Equal(new[] { "Left", "Right" }, names);
            Assert.Equal(new[] { 1f, 3f }, xs);
            // With "##" the piece is left out at Save and reported as an error, so its neighbours
            // keep their own positions 1 and 3.
            Assert.Contains(Errors(), l => l.Text.StartsWith("GameObjectSL:"));
        }
    }

    [Theory]
    [InlineData("Wi|ngs", "Wing1")]
    [InlineData("Wings", "Wing|1")]
    [InlineData("Wi&ngs", "Wing1")]
    [InlineData("Wings", "&Wing1")]
    public void A_shown_item_whose_name_holds_a_separator_is_neither_stored_nor_restored(string parentName, string itemName)
    {
        World();
        GameObject Item(string n, GameObject p) { var g = new GameObject(n); g.transform.SetParent(p.transform); return g; }
        var flags = new GameObject("Flags"); var odd = new GameObject(parentName);
        // The separator sits in the parent's name in some cases and in the item's own in others;
        // the odd item is the same object either way.
        var f1 = Item("Flag1", flags); var f2 = Item("Flag2", flags); var bad = Item(itemName, odd);
        var sl = new GameObject("d").AddComponent<DisplaySL>();
        sl.keyName = "k"; sl.displayParents = new() { flags.transform, odd.transform };
        sl.Init();
        f2.SetActive(false);
        sl.Save();
        // Flag2 is missing because it is hidden, the odd item because of its name, although it is
        // on view.
        Assert.Equal("Flags&Flag1|", PlayerPrefs.GetString("k"));
        Assert.Contains(Errors(), l => l.Text.StartsWith("DisplaySL:"));

        // Reverses both flags so that Load has to change them, and hides the odd item to see
        // whether Load turns it on.
        f1.SetActive(false); f2.SetActive(true); bad.SetActive(false);
        sl.Load();
        Assert.True(f1.activeSelf); Assert.False(f2.activeSelf);
        Assert.False(bad.activeSelf); // left as it was
        // The same load again with the odd item on view: being absent from the text must not hide
        // it, as it would an ordinary item.
        bad.SetActive(true);
        sl.Load();
        Assert.True(bad.activeSelf);
    }
}
