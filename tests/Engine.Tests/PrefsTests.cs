/*
 * Checks that PlayerPrefs keeps its values in a file in the world's data folder, and what happens
 * when that file is damaged or cannot be written. The pattern is to set values, call World() again
 * and read them back: a new world loads from disk, so what it finds was really stored. World also
 * clears the log, so checks on warnings see only what came after it. Tests of damaged files put
 * the file in place before calling World. Preferences, log and write hook are reached through
 * static members, so Dispose has to undo what a test leaves behind.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Xunit;

namespace Hangar.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each data row, so each gets a folder of its
    /// own. The folder does not exist until something creates it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "hangar-prefs-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Starts a new world on the test's folder, or on the one given. Calling it again stands for a
    /// restart of the program.
    /// </summary>
    HeadlessHost World(string? dataFolder = null)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        return new HeadlessHost(new RuntimeOptions { DataFolder = dataFolder ?? folder });
    }

    string PrefsFile => Path.Combine(folder, PlayerPrefs.FileName);

    public void Dispose()
    {
        // The hook is static and would make writes fail in tests that run later.
        PlayerPrefs.beforeReplace = null;
        new HeadlessHost(); // later tests must not write into this folder
        // A test that did not create the folder gets DirectoryNotFoundException here, which is an
        // IOException and so is ignored.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Values_survive_into_a_new_world_with_the_same_folder_and_stay_apart_from_another_folder()
    {
        World();
        PlayerPrefs.SetInt("PassedLevel", 3);
        PlayerPrefs.SetFloat("SFXVol", 0.35f);
        // JSON has no number for NaN, so this value needs a special form in the file.
        PlayerPrefs.SetFloat("odd", float.NaN);
        PlayerPrefs.SetString("MyAppLanguage", "English");
        PlayerPrefs.SetInt("权限获取", 1);
        // The key holds a character made of a surrogate pair, and the value has quotes and a line
        // break that must be escaped and restored.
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
        // Dispose knows only the main folder, so this one is removed here, after a world without a
        // folder has taken over.
        try
        {
            World(other);
            Assert.False(PlayerPrefs.HasKey("PassedLevel"));
            PlayerPrefs.SetInt("PassedLevel", 1);
            World();
            // The 1 written in the other folder left the 3 in this one alone.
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
        // Read straight after SetInt, with no Save and no new world in between.
        Assert.Contains("Coin", File.ReadAllText(PrefsFile));
        PlayerPrefs.DeleteAll();
        Assert.DoesNotContain("Coin", File.ReadAllText(PrefsFile));
        // The listing must hold exactly this one file, so a leftover temporary file would fail it.
        Assert.Equal(new[] { PlayerPrefs.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_whole_and_Save_retries()
    {
        World();
        PlayerPrefs.SetInt("Coin", 10);
        var before = File.ReadAllBytes(PrefsFile);

        // Makes the write fail before the new content takes the place of the old file, as a full
        // disk might.
        PlayerPrefs.beforeReplace = tmp => throw new IOException("disk full");
        PlayerPrefs.SetInt("Coin", 20);
        Assert.Equal(before, File.ReadAllBytes(PrefsFile));
        Assert.Equal(new[] { PlayerPrefs.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("disk full"));
        Assert.Equal(20, PlayerPrefs.GetInt("Coin")); // the world goes on with the new value

        PlayerPrefs.beforeReplace = null;
        // Nothing has changed since the failed write, so Save must remember that 20 has not
        // reached the disk.
        PlayerPrefs.Save();
        World();
        Assert.Equal(20, PlayerPrefs.GetInt("Coin"));
    }

    /// <summary>
    /// The first rows are not complete JSON; the later ones are valid JSON of the wrong shape. Both
    /// count as damage to the whole file, unlike a single bad entry.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"Coin\",\"int\":")]
    [InlineData("{\"entries\": 5}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("5")]
    [InlineData("\"Coin\"")]
    [InlineData("null")]
    public void A_corrupt_file_reads_as_empty_with_a_warning_and_is_kept_beside_the_new_one(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsFile, content);
        World();
        Assert.False(PlayerPrefs.HasKey("Coin"));
        Assert.Equal(5, PlayerPrefs.GetInt("Coin", 5));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("PlayerPrefs"));

        // The first change triggers the copy: the damaged content is kept beside the file, then a
        // new file is written. That is why the next world loads without a warning.
        PlayerPrefs.SetInt("Coin", 1);
        Assert.Equal(content, File.ReadAllText(PlayerPrefs.BadCopyPath(PrefsFile)));
        World();
        Assert.Equal(1, PlayerPrefs.GetInt("Coin"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Four valid entries, one of each type plus a float written as text because JSON has no
    /// infinity. They take positions 0 to 3, so the bad entry placed after them is number 4 in the
    /// warning.
    /// </summary>
    const string Good = """{"key":"Coin","int":12},{"key":"MyAppLanguage","string":"English"},{"key":"SFXVol","float":0.5},{"key":"odd","float":"-Infinity"}""";

    [Theory]
    [InlineData("""{"key":"Bad","int":"5"}""")]          // a number stored as text
    [InlineData("""{"key":"Bad","int":5.5}""")]          // a fraction in an integer
    [InlineData("""{"key":"Bad","int":3000000000}""")]   // past 32 bits
    [InlineData("""{"key":"Bad","int":true}""")]
    [InlineData("""{"key":"Bad","float":1e39}""")]       // past the float range
    [InlineData("""{"key":"Bad","float":"five"}""")]
    [InlineData("""{"key":"Bad","string":5}""")]
    [InlineData("""{"key":"Bad"}""")]
    [InlineData("""{"key":7,"int":1}""")]
    [InlineData("""5""")]
    [InlineData("""null""")]
    [InlineData("""{"key":"Bad","string":"a\xFFb"}""")]   // \xFF: a byte that is never UTF-8
    [InlineData("""{"key":"B\xFFd","int":1}""")]
    [InlineData("""{"key":"Bad","float":"\xFF"}""")]
    [InlineData("""{"key":"Bad","string":"\uD800"}""")]   // lone surrogate escapes
    [InlineData("""{"key":"\uD800","int":1}""")]
    [InlineData("""{"key":"\uDC00x","string":"ok"}""")]
    public void One_bad_entry_is_skipped_with_a_warning_and_the_others_are_kept(string bad)
    {
        Directory.CreateDirectory(folder);
        // A good entry follows the bad one, to show that reading goes on after it and does not
        // stop there.
        var content = Bytes("{\"version\":1,\"entries\":[" + Good + "," + bad + ",{\"key\":\"PassedLevel\",\"int\":4}]}");
        File.WriteAllBytes(PrefsFile, content);
        World();
        Assert.Equal(12, PlayerPrefs.GetInt("Coin"));
        Assert.Equal("English", PlayerPrefs.GetString("MyAppLanguage"));
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("SFXVol"));
        Assert.Equal(float.NegativeInfinity, PlayerPrefs.GetFloat("odd"));
        Assert.Equal(4, PlayerPrefs.GetInt("PassedLevel"));
        Assert.False(PlayerPrefs.HasKey("Bad"));
        // One bad entry gives exactly one warning.
        var warning = Assert.Single(Debug.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("skipped entry 4", warning.Text);

        // The next change keeps the file as it was beside it, then writes the good entries with the change.
        PlayerPrefs.SetInt("Coin", 13);
        // Compared as bytes, because some rows hold bytes that are not valid UTF-8 and would be
        // changed by reading them as text.
        Assert.Equal(content, File.ReadAllBytes(PlayerPrefs.BadCopyPath(PrefsFile)));
        World();
        Assert.Equal(13, PlayerPrefs.GetInt("Coin"));
        Assert.Equal(4, PlayerPrefs.GetInt("PassedLevel"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>The text as UTF-8, with each "\xFF" written as the single byte 0xFF.</summary>
    static byte[] Bytes(string text)
    {
        // Splits at the four characters \xFF and puts one byte between neighbouring parts: a\xFFb
        // becomes 61 FF 62. Encoding the character U+00FF instead would give the valid pair C3 BF,
        // and the file would not be damaged.
        var parts = text.Split("\\xFF");
        var bytes = new List<byte>();
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0) bytes.Add(0xFF);
            bytes.AddRange(System.Text.Encoding.UTF8.GetBytes(parts[i]));
        }
        return bytes.ToArray();
    }

    [Theory]
    [InlineData("Name", @"\uD800")]      // escapes, turned into the lone surrogates here: test data cannot carry them
    [InlineData("Name", @"ab\uDC00")]
    [InlineData("Name", @"\uDBFF\uDBFF")]
    [InlineData(@"\uD83D", "text")]
    public void A_text_with_a_lone_surrogate_is_refused_with_an_error_and_the_file_stays_readable(string escapedKey, string escapedText)
    {
        var key = System.Text.RegularExpressions.Regex.Unescape(escapedKey);
        var text = System.Text.RegularExpressions.Regex.Unescape(escapedText);
        World();
        PlayerPrefs.SetString("Name", "Plane");
        var before = File.ReadAllBytes(PrefsFile);
        PlayerPrefs.SetString(key, text);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("lone surrogate"));
        // The refusal changes neither the file nor the value in memory, so Name is still Plane in
        // the rows that tried to overwrite it.
        Assert.Equal(before, File.ReadAllBytes(PrefsFile));
        Assert.Equal("Plane", PlayerPrefs.GetString("Name"));

        // A proper surrogate pair is accepted, and the earlier refusal does not hold up later
        // writes.
        PlayerPrefs.SetString("Rocket", "火箭 🚀");
        World();
        Assert.Equal("Plane", PlayerPrefs.GetString("Name"));
        Assert.Equal("火箭 🚀", PlayerPrefs.GetString("Rocket"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_reads_whole()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsFile, "{\"version\":1,\"entries\":[" + Good + "]}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure that the file really begins with the mark; without it the test would prove
        // nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(PrefsFile)[0]);
        World();
        Assert.Equal(12, PlayerPrefs.GetInt("Coin"));
        Assert.Equal("English", PlayerPrefs.GetString("MyAppLanguage"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level != LogLevel.Info);
        PlayerPrefs.SetInt("Coin", 1);
        // The mark is not damage, so a change rewrites the file without setting a copy aside.
        Assert.False(File.Exists(PlayerPrefs.BadCopyPath(PrefsFile)));
    }

    [Fact]
    public void A_file_not_read_whole_is_not_written_over_until_its_copy_is_kept()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PrefsFile, "not json");
        var bad = PlayerPrefs.BadCopyPath(PrefsFile);
        // A directory already at that path stops a file from being created there.
        Directory.CreateDirectory(bad); // the copy cannot be made
        World();
        PlayerPrefs.SetInt("Coin", 3);
        // With no copy kept, the damaged file is left as it is. The new value lives in memory
        // only, and the error names the path that failed.
        Assert.Equal("not json", File.ReadAllText(PrefsFile));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(bad));
        Assert.Equal(3, PlayerPrefs.GetInt("Coin"));

        Directory.Delete(bad);
        // The path is free again, so Save first keeps the copy and then writes the 3 that was held
        // back.
        PlayerPrefs.Save();
        Assert.Equal("not json", File.ReadAllText(bad));
        World();
        Assert.Equal(3, PlayerPrefs.GetInt("Coin"));
    }

    [Fact]
    public void Temporary_files_of_an_interrupted_write_are_removed_at_the_next_start()
    {
        World();
        PlayerPrefs.SetInt("Coin", 10);
        // Built like a temporary file of PlayerPrefs: the file's name, a GUID and .tmp, with
        // content cut off in the middle.
        var orphan = PrefsFile + "." + Guid.NewGuid().ToString("N") + ".tmp";
        File.WriteAllText(orphan, "{\"version\":1,\"entr");
        // Shares only the extension, so the clean-up has to go by the whole name pattern and not
        // delete every .tmp file.
        var notOurs = Path.Combine(folder, "notes.tmp");
        File.WriteAllText(notOurs, "keep");

        World();
        Assert.Equal(10, PlayerPrefs.GetInt("Coin"));
        Assert.False(File.Exists(orphan));
        Assert.True(File.Exists(notOurs));
    }
    /// <summary>The document as files have been written so far, by the reflection serializer.</summary>
    sealed class WrittenBefore
    {
        /// <summary>
        /// Just one of the three value properties is set for an entry. The others stay null and are
        /// left out of the JSON, so the property that is present tells the type.
        /// </summary>
        public sealed class Entry
        {
            public string? key { get; set; }
            [JsonPropertyName("int")] public int? i { get; set; }
            [JsonPropertyName("float")] public float? f { get; set; }
            [JsonPropertyName("string")] public string? s { get; set; }
        }

        public int version { get; set; } = 1;
        public List<Entry> entries { get; set; } = new();

        /// <summary>
        /// Each option shapes the bytes: line breaks and indentation, unset values left out, NaN
        /// and the infinities written as strings, and characters such as &lt; and &amp; not
        /// escaped.
        /// </summary>
        public static readonly JsonSerializerOptions Options = new()
        {
            WriteIndented = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
    }

    [Fact]
    public void The_file_is_written_byte_for_byte_as_the_files_already_stored()
    {
        // Values at the edges of formatting: the largest int, the smallest and largest float,
        // negative zero with its sign, control characters, a line separator, and an empty key with
        // an empty value.
        var values = new Dictionary<string, object>
        {
            ["PassedLevel"] = -3, ["big"] = int.MaxValue, ["SFXVol"] = 0.35f, ["tiny"] = float.Epsilon, ["huge"] = float.MaxValue,
            ["nan"] = float.NaN, ["up"] = float.PositiveInfinity, ["down"] = float.NegativeInfinity, ["zero"] = -0f,
            ["权限获取"] = 1, ["名字 🚀"] = "飞机 \"quoted\"\n\ttab \\ <b>&amp;</b> \u0001 \u2028", [""] = "",
        };
        var before = new WrittenBefore();
        // Copies the entries in the order the dictionary yields them; that order is part of the
        // compared output.
        foreach (var (k, v) in values)
            before.entries.Add(v switch
            {
                int i => new WrittenBefore.Entry { key = k, i = i },
                float f => new WrittenBefore.Entry { key = k, f = f },
                _ => new WrittenBefore.Entry { key = k, s = (string)v },
            });
        Assert.Equal(Encoding(JsonSerializer.SerializeToUtf8Bytes(before, WrittenBefore.Options)), Encoding(PlayerPrefs.Serialize(values)));
        // With no values, the version and an empty list must still be written.
        Assert.Equal(Encoding(JsonSerializer.SerializeToUtf8Bytes(new WrittenBefore(), WrittenBefore.Options)), Encoding(PlayerPrefs.Serialize(new Dictionary<string, object>())));

        // This local function takes the name Encoding inside the method, so the class has to be
        // written with its full name.
        static string Encoding(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes);
    }
}
