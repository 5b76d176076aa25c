/*
 * Checks a picture cache that keeps drawn sprites as PNG files in a folder, so that later loads
 * read them instead of drawing. Tests count drawings in a local counter passed by reference; a hit
 * shows as a count that stays put, or as a delegate that would throw if it were called. The
 * cache's folder is static state, so WithFolder sets it before the test body and clears it
 * afterwards. What Get stores is looked for on disk only after Flush, which settles the pending
 * writes.
 */
using Hangar.Scenes;
using SkiaSharp;
using Xunit;

namespace Hangar.Game.Tests;

public class ArtCacheTests
{
    const int Size = 160;

    /// <summary>Runs <paramref name="test"/> with the pictures kept in a fresh folder, then removes it.</summary>
    static void WithFolder(Action<string> test)
    {
        var dir = Directory.CreateTempSubdirectory("hangar-art-").FullName;
        ArtCache.Folder = dir;
        try { test(dir); }
        finally
        {
            // Flush comes before the folder is cleared and deleted, so that no pending write lands
            // in a folder that is going away.
            ArtCache.Flush();
            ArtCache.Folder = null;
            Directory.Delete(dir, recursive: true);
        }
    }

    static byte[] Star(ref int draws)
    {
        draws++;
        return ArtRaster.Draw(Size, Size, c => UiArt.Star(c, Size, Size));
    }

    /// <summary>
    /// Size and drawing code version are both part of the name (star.160x160, then the version), so
    /// a change in either leads to a different file.
    /// </summary>
    static string PathOf(string dir) => Path.Combine(dir, $"star.{Size}x{Size}.{ArtCache.CodeVersion}.png");

    [Fact]
    public void A_sprite_is_drawn_once_and_read_back_the_same_to_the_byte()
    {
        WithFolder(dir =>
        {
            int draws = 0;
            var drawn = ArtCache.Get("star", Size, Size, () => Star(ref draws));
            ArtCache.Flush();
            Assert.True(File.Exists(PathOf(dir)));

            // The flush has put the file in place, so this Get leaves its delegate uncalled and
            // draws stays at 1.
            var read = ArtCache.Get("star", Size, Size, () => Star(ref draws));

            Assert.Equal(1, draws);
            Assert.Equal(drawn, read);
        });
    }

    [Fact]
    public void A_sprite_kept_in_the_folder_is_handed_out_at_once_and_read_on_another_thread()
    {
        WithFolder(dir =>
        {
            int draws = 0;
            // Nothing kept yet: the caller draws it.
            Assert.Null(ArtCache.Coming("star", Size, Size, () => Star(ref draws)));
            // Coming gave null without calling its delegate, so this is the drawing that brings
            // draws to 1 and fills the folder.
            var drawn = ArtCache.Get("star", Size, Size, () => Star(ref draws));
            ArtCache.Flush();

            var coming = ArtCache.Coming("star", Size, Size, () => throw new InvalidOperationException("drawn again"));
            Assert.NotNull(coming);
            // The texture is made before its pixels are known to be there; asking for Pixels must
            // still yield the finished bytes.
            var texture = Hangar.Engine.Texture2D.Pending(Size, Size, coming);
            Assert.Equal(drawn, texture.Pixels);
            Assert.Equal(1, draws);

            // A kept picture that cannot be read is drawn again; a drawing that fails there shows as a missing sprite.
            File.WriteAllBytes(PathOf(dir), new byte[] { 1, 2, 3 });
            var failed = ArtCache.Coming("star", Size, Size, () => throw new InvalidOperationException("a broken drawing"))!.Value;
            // Four bytes make one pixel, here opaque magenta. The last pixel is compared with the
            // first to show that the fill reaches the end of the buffer.
            Assert.Equal(new byte[] { 255, 0, 255, 255 }, failed[..4]);
            Assert.Equal(failed[..4], failed[^4..]);
        });
    }

    [Fact]
    public void A_sprite_read_ahead_is_taken_by_its_load_without_drawing()
    {
        WithFolder(_ =>
        {
            int draws = 0;
            var ahead = ArtCache.Prefetch(new (string, int, int, Func<byte[]>)[] { ("star", Size, Size, () => Star(ref draws)) }, readers: 2);
            // The folder starts empty, so the prefetch itself has to draw, and waiting for it
            // makes draws 1 before the load asks for the sprite.
            ahead.Wait();
            var taken = ArtCache.Get("star", Size, Size, () => throw new InvalidOperationException("drawn again"));
            Assert.Equal(1, draws);
            Assert.Equal(ArtRaster.Draw(Size, Size, c => UiArt.Star(c, Size, Size)).Length, taken.Length);
            // Taken once: the next load reads the kept picture.
            ArtCache.Flush();
            Assert.Equal(taken, ArtCache.Get("star", Size, Size, () => Star(ref draws)));
            Assert.Equal(1, draws);
        });
    }

    [Fact]
    public void Art_drawn_ahead_is_kept_in_the_folder_once_and_read_by_its_load()
    {
        WithFolder(dir =>
        {
            int draws = 0;
            // The file is there as soon as DrawAhead returns, with no Flush between. The second
            // call finds it and skips the drawing.
            ArtCache.DrawAhead("star", Size, Size, () => Star(ref draws));
            Assert.True(File.Exists(PathOf(dir)));
            ArtCache.DrawAhead("star", Size, Size, () => Star(ref draws));
            var read = ArtCache.Get("star", Size, Size, () => Star(ref draws));
            Assert.Equal(1, draws);
            Assert.Equal(ArtCache.Get("star", Size, Size, () => Star(ref draws)), read);
        });
    }

    [Fact]
    public void A_drawing_that_fails_ahead_leaves_the_load_to_draw_it()
    {
        WithFolder(dir =>
        {
            int draws = 0;
            // The exception has to stay inside DrawAhead, since one that escaped would end the
            // test here. It leaves no file, so the Get below makes the first counted drawing.
            ArtCache.DrawAhead("star", Size, Size, () => throw new ArgumentException("broken drawing"));
            Assert.False(File.Exists(PathOf(dir)));
            ArtCache.Get("star", Size, Size, () => Star(ref draws));
            Assert.Equal(1, draws);
        });
    }

    [Fact]
    public void A_scene_notes_its_sprites_once_each_in_order_and_a_later_run_reads_the_note()
    {
        // This second folder plays the later run: it receives only the note files, so what is read
        // there must come from disk.
        var later = Directory.CreateTempSubdirectory("hangar-art-").FullName;
        try
        {
            WithFolder(dir =>
            {
                Assert.Empty(ArtCache.Noted("Map"));
                ArtCache.Note("Map", "map");
                ArtCache.Note("Map", "jet");
                // A repeated name is dropped and keeps its first place, so map, jet, map is noted
                // as map, jet.
                ArtCache.Note("Map", "map");
                ArtCache.Note("Start", "sky_day");
                // A note without a scene name makes no file, which is why two scene files are
                // expected below, for Map and Start.
                ArtCache.Note("", "coin");
                Assert.Equal(new[] { "map", "jet" }, ArtCache.Noted("Map"));
                ArtCache.Flush();
                // The copy has to come after the flush and inside the callback, because WithFolder
                // deletes dir on its way out.
                foreach (var f in Directory.GetFiles(dir, "scene.*.txt")) File.Copy(f, Path.Combine(later, Path.GetFileName(f)));
            });
            Assert.Equal(2, Directory.GetFiles(later, "scene.*.txt").Length);
            ArtCache.Folder = later;
            Assert.Equal(new[] { "map", "jet" }, ArtCache.Noted("Map"));
            Assert.Equal(new[] { "sky_day" }, ArtCache.Noted("Start"));
            // With no folder set, the names read a moment ago must no longer be handed out.
            ArtCache.Folder = null;
            Assert.Empty(ArtCache.Noted("Map"));
        }
        finally
        {
            ArtCache.Folder = null;
            Directory.Delete(later, recursive: true);
        }
    }

    [Fact]
    public void Without_a_folder_every_load_draws_and_nothing_is_written()
    {
        // Set here because this test does not go through WithFolder; with null there is nothing to
        // read back, so two loads make two drawings.
        ArtCache.Folder = null;
        int draws = 0;
        ArtCache.Get("star", Size, Size, () => Star(ref draws));
        ArtCache.Get("star", Size, Size, () => Star(ref draws));
        Assert.Equal(2, draws);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut short")]
    [InlineData("other size")]
    public void A_damaged_or_wrongly_sized_picture_is_drawn_again_and_rewritten(string damage)
    {
        WithFolder(dir =>
        {
            int draws = 0;
            var drawn = ArtCache.Get("star", Size, Size, () => Star(ref draws));
            ArtCache.Flush();
            var path = PathOf(dir);
            switch (damage)
            {
                case "garbage": File.WriteAllBytes(path, new byte[] { 1, 2, 3, 4, 5 }); break;
                // The slice needs a PNG of at least 200 bytes; it keeps the file's valid start and
                // loses the rest.
                case "cut short": File.WriteAllBytes(path, File.ReadAllBytes(path)[..200]); break;
                case "other size":
                    // A sound 10 by 10 PNG under a name that says 160x160 decodes without error,
                    // so only a comparison of sizes can turn it down.
                    using (var small = new SKBitmap(10, 10))
                    using (var png = small.Encode(SKEncodedImageFormat.Png, 100))
                        File.WriteAllBytes(path, png.ToArray());
                    break;
            }

            Assert.Equal(drawn, ArtCache.Get("star", Size, Size, () => Star(ref draws)));
            // One drawing filled the folder and one replaced the damaged file. The count is still
            // 2 after the next Get, which shows that the replacement was written and is readable.
            Assert.Equal(2, draws);
            ArtCache.Flush();
            Assert.Equal(drawn, ArtCache.Get("star", Size, Size, () => Star(ref draws)));
            Assert.Equal(2, draws);
        });
    }

    [Fact]
    public void Pictures_of_another_drawing_code_version_and_left_over_partial_files_are_removed()
    {
        WithFolder(dir =>
        {
            var old = Path.Combine(dir, $"star.{Size}x{Size}.0123456789abcdef.png");
            var partial = Path.Combine(dir, "star.png.1.abc.tmp");
            var other = Path.Combine(dir, "notes.txt");
            // These files appear after the folder was set, so the clean-up has to come with the
            // Get below or with work it starts.
            foreach (var f in new[] { old, partial, other }) File.WriteAllText(f, "x");
            // The partial file is dated an hour back, so the test covers an old leftover and says
            // nothing of one just written.
            File.SetLastWriteTimeUtc(partial, DateTime.UtcNow.AddHours(-1));

            int draws = 0;
            ArtCache.Get("star", Size, Size, () => Star(ref draws));
            ArtCache.Flush();

            Assert.False(File.Exists(old));
            Assert.False(File.Exists(partial));
            Assert.True(File.Exists(other));
            Assert.True(File.Exists(PathOf(dir)));
        });
    }
}
