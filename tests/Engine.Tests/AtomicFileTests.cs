/*
 * Tests AtomicFile on real files: a write either replaces its target or returns false with an
 * error and keeps what was there, and neither outcome leaves a .tmp file behind. xUnit builds a
 * new instance for each test case, so the constructor makes a folder for that case alone and
 * Dispose deletes it with its contents.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases that run at the same time from sharing a folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "hangar-atomic-" + Guid.NewGuid().ToString("N"));

    public AtomicFileTests()
    {
        Debug.ToConsole = false;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Subfolders are searched too, since one test writes to sub/pic.png.
    /// </summary>
    string[] Leftovers() => Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories);

    [Fact]
    public void A_write_replaces_the_old_file_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(folder, "sub", "pic.png");
        // The folder "sub" does not exist yet, so TryWrite has to create it.
        Assert.True(AtomicFile.TryWrite(path, new byte[] { 1, 2 }, out var error));
        Assert.Null(error);
        // Shorter than the first content, so a write over the old bytes would leave { 3, 2 } and
        // fail the check.
        Assert.True(AtomicFile.TryWrite(path, new byte[] { 3 }, out _));
        Assert.Equal(new byte[] { 3 }, File.ReadAllBytes(path));
        Assert.Empty(Leftovers());
    }

    public static TheoryData<string> Refusals => new() { "disk full", "a folder in the way", "a file for a folder", "a name too long" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_write_reports_the_error_removes_its_temporary_file_and_keeps_the_old_file(string refusal)
    {
        var old = Path.Combine(folder, "old.png");
        File.WriteAllBytes(old, new byte[] { 7 });
        var path = old;
        Action<string>? hook = null;
        // "disk full" is simulated by a hook that throws during the write; the other cases pick a
        // path the file system itself refuses.
        switch (refusal)
        {
            case "disk full": hook = _ => throw new IOException("No space left on device"); break;
            case "a folder in the way": path = Path.Combine(folder, "dir.png"); Directory.CreateDirectory(path); break;
            case "a file for a folder": path = Path.Combine(old, "inner.png"); break;
            case "a name too long": path = Path.Combine(folder, new string('a', 300) + ".png"); break;
        }
        Assert.False(AtomicFile.TryWrite(path, new byte[] { 9, 9 }, out var error, hook));
        Assert.NotNull(error);
        // In the "disk full" case old.png is the target itself, so this shows that a failed
        // replacement keeps the old bytes.
        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(old));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void Orphans_of_an_interrupted_write_are_removed_and_other_files_kept()
    {
        var path = Path.Combine(folder, "playerprefs.json");
        string F(string name) { var f = Path.Combine(folder, name); File.WriteAllText(f, "x"); return f; }
        // An orphan is the target's name followed by a GUID of 32 hex digits and .tmp, or by .tmp
        // alone. "notes" is no GUID and other.json is another target, so those files stay.
        var orphans = new[] { F("playerprefs.json." + Guid.NewGuid().ToString("N") + ".tmp"), F("playerprefs.json.tmp") };
        var kept = new[] { F("playerprefs.json"), F("playerprefs.json.notes.tmp"), F("other.json.tmp"), F("playerprefs.json.bad") };
        AtomicFile.DeleteOrphans(path);
        Assert.All(orphans, f => Assert.False(File.Exists(f), f));
        Assert.All(kept, f => Assert.True(File.Exists(f), f));
        AtomicFile.DeleteOrphans(Path.Combine(folder, "none", "x.png")); // no folder: nothing to do
    }
}
