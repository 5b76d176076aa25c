/*
 * Checks what the game keeps between runs: levels, aircraft name and coins in PlayerPrefs, layouts
 * and shown items as text under a key, and pictures as PNG files. Most checks write through the
 * game's class and then read the raw PlayerPrefs value as well, which shows whether a limit is
 * applied on writing or on reading. Restore tests change or replace the objects between Save and
 * Load, so that a Load doing nothing would fail. The raw texts asserted here are the stored
 * format, and changing them would affect saves already on disk.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class SaveDataTests
{
    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var h = new HeadlessHost();
        // Empties the store that other tests may have written to; the default values below can
        // only be read from missing keys.
        PlayerPrefs.DeleteAll();
        return h;
    }

    [Fact]
    public void New_installation_reads_defaults()
    {
        NewHost();
        Assert.Equal(0, PlayerSaveData.GetPassedLevel());
        Assert.Equal(0, PlayerSaveData.GetLastLevel());
        Assert.Equal("ZhanDouJi", PlayerSaveDataEx.GetGameName());
        Assert.Equal(0, PlayerSaveDataEx.GetCoin());
        Assert.False(PlayerSaveData.GetBool("allItemIsEnough"));
    }

    [Fact]
    public void Passed_level_only_rises_and_clear_stores_minus_one()
    {
        NewHost();
        PlayerSaveData.SetPassedLevel(3);
        // A lower level is ignored: after 3, setting 2 leaves 3.
        PlayerSaveData.SetPassedLevel(2);
        Assert.Equal(3, PlayerPrefs.GetInt("PassedLevel"));
        PlayerSaveData.ClearPassedLevel();
        // Cleared reads as -1, distinct from the 0 of a new installation.
        Assert.Equal(-1, PlayerSaveData.GetPassedLevel());
        // Written past the setter to show that reading has its own floor: -7 comes back as -1.
        // Setting 0 then counts as a rise and is stored.
        PlayerPrefs.SetInt("PassedLevel", -7);
        Assert.Equal(-1, PlayerSaveData.GetPassedLevel());
        PlayerSaveData.SetPassedLevel(0);
        Assert.Equal(0, PlayerPrefs.GetInt("PassedLevel"));
    }

    [Theory]
    [InlineData("KeJi", "KeJi")]
    [InlineData("ZhiShengJi", "ZhiShengJi")]
    [InlineData("Plane", "ZhanDouJi")]
    [InlineData("", "ZhanDouJi")]
    public void Game_name_reads_back_only_the_three_aircraft(string stored, string read)
    {
        NewHost();
        PlayerSaveDataEx.SetGameName(stored);
        // The setter stores any name unchanged and the getter does the filtering: "Plane" is kept
        // as "Plane" but read as "ZhanDouJi".
        Assert.Equal(stored, PlayerPrefs.GetString("GameNameKey"));
        Assert.Equal(read, PlayerSaveDataEx.GetGameName());
    }

    [Fact]
    public void Coins_store_as_given_read_clamped_and_grant_once()
    {
        NewHost();
        PlayerSaveDataEx.SetCoin(-5);
        // The limit is applied on reading only: -5 stays in the store and GetCoin returns 0.
        Assert.Equal(-5, PlayerPrefs.GetInt("Coin"));
        Assert.Equal(0, PlayerSaveDataEx.GetCoin());
        PlayerSaveDataEx.CoinInit();
        Assert.Equal(500, PlayerSaveDataEx.GetCoin());
        PlayerSaveDataEx.SetCoin(20);
        // The second call must not grant again; otherwise the 20 just set would be replaced or
        // raised.
        PlayerSaveDataEx.CoinInit();
        Assert.Equal(20, PlayerSaveDataEx.GetCoin());
    }

    /// <summary>
    /// Builds a child whose object name differs from its tagged name, so a test can tell which of
    /// them was saved. With tag false only the object name, such as "B_obj", is left to save.
    /// </summary>
    static GameObject Placed(string name, Transform parent, Vector3 pos, float angle, float scale, bool tag = true)
    {
        var go = new GameObject(name + "_obj");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        go.transform.localEulerAngles = new Vector3(0, 0, angle);
        go.transform.localScale = Vector3.one * scale;
        if (tag) go.AddComponent<GameObjectInfo>().valueName = name;
        return go;
    }

    [Fact]
    public void Layout_round_trips_and_skips_bad_pieces()
    {
        NewHost();
        var a = new GameObject("A"); var b = new GameObject("B");
        var prefabs = new[] { a, b };
        var parent = new GameObject("parent");
        var sl = new GameObject("sl").AddComponent<GameObjectSL>();
        sl.itemParent = parent.transform; sl.prefabs = prefabs;
        Placed("A", parent.transform, new Vector3(1, 2, 0), 30, 2);
        Placed("B", parent.transform, new Vector3(-3, 0.5f, 0), 0, 1, tag: false);
        sl.Save();
        var text = PlayerPrefs.GetString("GameObjectSLKey");
        // Pins the field names, their order and the number format of a record.
        Assert.StartsWith("{\"name\":\"A\",\"localPos\":{\"x\":1,\"y\":2,\"z\":0},\"localAngle\":", text);
        // Each record is followed by the link text, the last one included, so two records split
        // into three pieces.
        Assert.Equal(2, text.Split("|$|").Length - 1);
        Assert.EndsWith("|$|", text);

        // An untagged child is saved under its own name; restore into an empty parent.
        var target = new GameObject("target");
        sl.itemParent = target.transform;
        sl.prefabs = new[] { a, new GameObject("B_obj") };
        // Adds one record that does not parse and one whose prefab is not in the list. Both must
        // be skipped without losing the two good ones, hence the count of 2 below.
        PlayerPrefs.SetString("GameObjectSLKey", text + "not json|$|{\"name\":\"Missing\"}|$|");
        sl.Load();
        Assert.Equal(2, target.transform.childCount);
        var first = target.transform.GetChild(0);
        Assert.Equal("A", first.name);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 0), first.localPosition) < 1e-4f);
        Assert.Equal(30f, first.localEulerAngles.z, 3);
        Assert.Equal(2f, first.localScale.x, 5);
        Assert.Equal("B_obj", target.transform.GetChild(1).name);
        // The log line says that the prefab "Missing" was not found.
        Assert.Contains(Debug.Lines, l => l.Text == "找不到预制件:Missing");
    }

    [Fact]
    public void Shown_items_text_and_load_rules()
    {
        NewHost();
        var wings = new GameObject("Wings"); var flags = new GameObject("Flags");
        GameObject Item(string n, GameObject p) { var g = new GameObject(n); g.transform.SetParent(p.transform); return g; }
        var w1 = Item("Wing1", wings); var w2 = Item("Wing2", wings); var f1 = Item("Flag1", flags);
        var sl = new GameObject("d").AddComponent<DisplaySL>();
        // Init collects the children of displayParents, so both fields are set before it: two
        // wings and one flag give 3 items.
        sl.keyName = "k"; sl.displayParents = new() { wings.transform, flags.transform };
        sl.Init();
        Assert.Equal(3, sl.displayItems.Count);
        w1.SetActive(false);
        // An item counts as shown when it is active and its alpha is high enough: 0.9 is saved,
        // 0.89 is not. With Wing1 inactive, only Wing2 remains in the text.
        w2.AddComponent<CanvasGroup>().alpha = 0.9f;
        f1.AddComponent<CanvasGroup>().alpha = 0.89f;
        sl.Save();
        Assert.Equal("Wings&Wing2|", PlayerPrefs.GetString("k"));

        // Puts both unsaved items back on view, so Load has to hide them itself. It does so by
        // deactivating them, whatever their alpha.
        w1.SetActive(true); f1.Get<CanvasGroup>().alpha = 1;
        sl.Load();
        Assert.False(w1.activeSelf); Assert.True(w2.activeSelf); Assert.False(f1.activeSelf);

        PlayerPrefs.SetString("k", "");
        f1.SetActive(true);
        sl.Load();
        Assert.True(f1.activeSelf); // nothing saved: items stay as they are
    }
}

public class Texture2DSLTests
{
    [Fact]
    public void Picture_saves_clipped_and_loads_back_later_and_bad_names_stay_inside()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        var dir = Application.persistentDataPath;
        var src = new Texture2D(6, 4);
        // The save area is 4 by 2 from pixel (0, 0): red lies in its first corner, green at (3, 1)
        // in its last, and blue at (5, 3) outside.
        src.SetPixel(0, 0, Color.red); src.SetPixel(5, 3, Color.blue); src.SetPixel(3, 1, Color.green);
        var img = new GameObject("img", true).AddComponent<Image>();
        img.sprite = Sprite.FromTexture(src);
        var sl = img.gameObject.AddComponent<Texture2DSL>();
        sl.picName = "Heli"; sl.width = 4; sl.height = 2; sl.image = img;
        sl.SaveTexture();
        Assert.True(File.Exists(Path.Combine(dir, "Heli.png")));
        Assert.False(File.Exists(Path.Combine(dir, "Heli.png.tmp")));

        var img2 = new GameObject("img2", true).AddComponent<Image>();
        var sl2 = img2.gameObject.AddComponent<Texture2DSL>();
        sl2.picName = "Heli"; sl2.autoLoad = true; sl2.image = img2;
        host.Step();
        // Auto load is delayed: nothing is shown after one step, and the picture is there 0.15 s
        // later.
        Assert.Null(img2.sprite);
        host.RunGameSeconds(0.15f);
        var shown = img2.Shown();
        var t = shown.texture;
        Assert.Equal((4, 2), (t.width, t.height));
        Assert.Equal(Color.red, t.GetPixel(0, 0));
        Assert.Equal(Color.green, t.GetPixel(3, 1));
        Assert.Equal(Vector2.zero, shown.pivot);

        // A name that would lead out of the data folder is refused with an error, and no file
        // appears beside the folder.
        sl.picName = "../escape";
        sl.SaveTexture();
        Assert.False(File.Exists(Path.Combine(dir, "..", "escape.png")));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("bad picture name"));
    }

    [Fact]
    public void Missing_picture_on_auto_load_is_a_logged_miss()
    {
        Debug.ToConsole = false;
        // A new folder of its own, so no picture saved by another test can be found.
        var dir = Path.Combine(Path.GetTempPath(), "hangar-pic-" + Guid.NewGuid());
        var host = new HeadlessHost(new RuntimeOptions { DataFolder = dir });
        var img = new GameObject("img", true).AddComponent<Image>();
        var sl = img.gameObject.AddComponent<Texture2DSL>();
        sl.picName = "None"; sl.autoLoad = true; sl.image = img;
        host.RunGameSeconds(0.3f);
        Assert.Null(img.sprite);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Texture2DSL: no saved picture"));
        Assert.DoesNotContain(Debug.Lines, l => l.Text.StartsWith("MyDeferon:"));
        // A new host takes the engine off this folder before it is deleted.
        new HeadlessHost();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}
