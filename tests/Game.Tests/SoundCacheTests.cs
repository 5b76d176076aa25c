/*
 * Checks a cache that stores synthesised sound loops as raw float samples, one file per loop, in a
 * folder passed to each call. Loop counts how often it runs, so a test can tell a read from a
 * synthesis. Unlike a shared setting, the folder belongs to the call, so WithFolder only has to
 * create and delete it.
 */
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class SoundCacheTests
{
    /// <summary>Runs <paramref name="test"/> with a fresh folder, then removes it.</summary>
    static void WithFolder(Action<string> test)
    {
        var dir = Directory.CreateTempSubdirectory("hangar-sound-").FullName;
        try { test(dir); }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>A short loop as the music is made: a synthesis that counts how often it ran.</summary>
    static float[] Loop(ref int made)
    {
        made++;
        // The seed is fixed so that separate runs give equal samples; the last test compares two
        // of them.
        return new Synth(0.25f, seed: 3, loop: true).Tone(0, 0.2f, 440, gain: 0.4f).Done(0.6f);
    }

    [Fact]
    public void A_loop_is_synthesised_once_and_read_back_the_same_to_the_bit()
    {
        WithFolder(dir =>
        {
            int made = 0;
            var first = SoundCache.Get(dir, "bgm_test", () => Loop(ref made));
            // The file is there as soon as Get returns, with no flush between.
            Assert.True(File.Exists(Path.Combine(dir, SoundCache.FileName("bgm_test"))));

            var again = SoundCache.Get(dir, "bgm_test", () => Loop(ref made));

            Assert.Equal(1, made);
            Assert.Equal(first, again);
            // Equal samples in a different array show that the second call did not hand out the
            // first caller's array.
            Assert.NotSame(first, again);
        });
    }

    /// <summary>
    /// A sample is four bytes, so 6 bytes are one and a half samples.
    /// </summary>
    [Theory]
    [InlineData(0)]   // empty
    [InlineData(6)]   // cut off inside a sample
    public void A_damaged_file_is_synthesised_again_and_rewritten(int bytes)
    {
        WithFolder(dir =>
        {
            var path = Path.Combine(dir, SoundCache.FileName("bgm_test"));
            File.WriteAllBytes(path, new byte[bytes]);
            int made = 0;

            var samples = SoundCache.Get(dir, "bgm_test", () => Loop(ref made));

            Assert.Equal(1, made);
            // The damaged file must be replaced in full, four bytes per sample, before the next
            // Get can read it without calling its throwing delegate.
            Assert.Equal(samples.Length * sizeof(float), new FileInfo(path).Length);
            Assert.Equal(samples, SoundCache.Get(dir, "bgm_test", () => throw new InvalidOperationException("read, not made")));
        });
    }

    [Fact]
    public void Files_of_other_builds_are_removed_and_other_files_kept()
    {
        WithFolder(dir =>
        {
            var old = Path.Combine(dir, "bgm_test.0123456789abcdef.f32");
            var other = Path.Combine(dir, "readme.txt");
            // Eight bytes would be two whole samples, so it is the name, not a broken length, that
            // marks this file for removal.
            File.WriteAllBytes(old, new byte[8]);
            File.WriteAllText(other, "kept");
            int made = 0;

            // Asking for another loop is enough to clear the old bgm_test file, so the clean-up is
            // not limited to the loop being fetched.
            SoundCache.Get(dir, "bgm_other", () => Loop(ref made));

            Assert.False(File.Exists(old));
            Assert.True(File.Exists(other));
        });
    }

    [Fact]
    public void Without_a_folder_the_loop_is_made_every_time_and_nothing_kept()
    {
        int made = 0;
        // A null folder is a valid argument: each call synthesises afresh, so two calls bring made
        // to 2.
        SoundCache.Get(null, "bgm_test", () => Loop(ref made));
        SoundCache.Get(null, "bgm_test", () => Loop(ref made));
        Assert.Equal(2, made);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_still_gives_the_loop()
    {
        WithFolder(dir =>
        {
            // A file where the folder should be: nothing can be kept, the synthesis is handed out all the same.
            var blocked = Path.Combine(dir, "file");
            File.WriteAllText(blocked, "in the way");
            int made = 0;

            // The failed write must not reach the caller, since an exception here would end the
            // test before the samples are compared.
            var samples = SoundCache.Get(blocked, "bgm_test", () => Loop(ref made));

            Assert.Equal(Loop(ref made), samples);
        });
    }
}
