using Xunit;

namespace Hangar.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "hangar-prefs-" + Guid.NewGuid().ToString("N"));

    HeadlessHost World(string? dataFolder = null)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        return new HeadlessHost(new RuntimeOptions { DataFolder = dataFolder ?? folder });
    }

    string PrefsFile => Path.Combine(folder, PlayerPrefs.FileName);

    public void Dispose()
    {
        PlayerPrefs.beforeReplace = null;
        new HeadlessHost(); // later tests must not write into this folder
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Values_survive_into_a_new_world_with_the_same_folder_and_stay_apart_from_another_folder()
    {
        World();
        PlayerPrefs.SetInt("PassedLevel", 3);
        PlayerPrefs.SetFloat("SFXVol", 0.35f);
        PlayerPrefs.SetFloat("odd", float.NaN);
        PlayerPrefs.SetString("MyAppLanguage", "English");
        PlayerPrefs.SetInt("权限获取", 1);
        PlayerPrefs.SetString("名字 🚀", "飞机 \"quoted\"\n");
        PlayerPrefs.SetInt("gone", 9);
        PlayerPrefs.DeleteKey("gone");

        World();
        Assert.Equal(3, PlayerPrefs.GetInt("PassedLevel"));
        Assert.Equal(0.35f, PlayerPrefs.GetFloat("SFXVol"));
        Assert.True(float.IsNaN(PlayerPrefs.GetFloat("odd")));
        Assert.Equal("English", PlayerPrefs.GetString("MyAppLanguage"));
        Assert.Equal(1, PlayerPrefs.GetInt("权限获取"));
        Assert.Equal("飞机 \"quoted\"\n", PlayerPrefs.GetString("名字 🚀"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal(7, PlayerPrefs.GetInt("SFXVol", 7)); // stored as a float, read as an int: the default

        var other = folder + "-other";
        try
        {
            World(other);
            Assert.False(PlayerPrefs.HasKey("PassedLevel"));
            PlayerPrefs.SetInt("PassedLevel", 1);
            World();
            Assert.Equal(3, PlayerPrefs.GetInt("PassedLevel"));
        }
        finally { new HeadlessHost(); Directory.Delete(other, true); }
    }

    [Fact]
    public void A_headless_world_without_a_data_folder_starts_with_no_stored_preferences()
    {
        new HeadlessHost();
        PlayerPrefs.SetInt("Coin", 42);
        new HeadlessHost();
        Assert.False(PlayerPrefs.HasKey("Coin"));
    }

    [Fact]
    public void Every_change_is_on_disk_at_once_with_no_temporary_file_left()
    {
        World();
        PlayerPrefs.SetInt("Coin", 10);
        Assert.Contains("Coin", File.ReadAllText(PrefsFile));
        PlayerPrefs.DeleteAll();
        Assert.DoesNotContain("Coin", File.ReadAllText(PrefsFile));
        Assert.Equal(new[] { PlayerPrefs.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_whole_and_Save_retries()
    {
        World();
        PlayerPrefs.SetInt("Coin", 10);
        var before = File.ReadAllBytes(PrefsFile);

        PlayerPrefs.beforeReplace = tmp => throw new IOException("disk full");
        PlayerPrefs.SetInt("Coin", 20);
        Assert.Equal(before, File.ReadAllBytes(PrefsFile));
        Assert.Equal(new[] { PlayerPrefs.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("disk full"));
        Assert.Equal(20, PlayerPrefs.GetInt("Coin")); // the world goes on with the new value

        PlayerPrefs.beforeReplace = null;
        PlayerPrefs.Save();
        World();
        Assert.Equal(20, PlayerPrefs.GetInt("Coin"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"Coin\",\"int\":")]
    [InlineData("{\"entries\": 5}")]
    [InlineData("[1, 2, 3]")]
    public void A_corrupt_file_reads_as_empty_with_a_warning_and_is_replaced_by_the_next_change(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsFile, content);
        World();
        Assert.False(PlayerPrefs.HasKey("Coin"));
        Assert.Equal(5, PlayerPrefs.GetInt("Coin", 5));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("PlayerPrefs"));

        PlayerPrefs.SetInt("Coin", 1);
        World();
        Assert.Equal(1, PlayerPrefs.GetInt("Coin"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Warning);
    }
}
