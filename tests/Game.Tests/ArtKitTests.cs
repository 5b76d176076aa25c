/*
 * Checks the registered sprites: that each loads at its stated size with something visible, that
 * rows run bottom-up, that soft edges hold straight alpha, and that an unknown name gives the
 * placeholder. The loading test can also write contact sheets through ArtContactSheet, when an
 * environment variable names a path.
 */
using System.Diagnostics;
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using Xunit.Abstractions;
using Debug = Hangar.Engine.Debug;

namespace Hangar.Game.Tests;

public class ArtKitTests
{
    readonly ITestOutputHelper output;
    public ArtKitTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void EverySpriteLoadsAtItsSizeAndShowsSomething()
    {
        // Registration has to come first, since Resources.Load finds the sprites through it.
        ArtKit.RegisterAll();
        var clock = Stopwatch.StartNew();
        var sprites = new List<Sprite>();
        foreach (var name in ArtKit.Names)
        {
            var sprite = Resources.Load<Sprite>(Art.PathPrefix + name);
            Assert.NotNull(sprite);
            var (w, h) = ArtKit.SizeOf(name);
            Assert.Equal((w, h), (sprite.texture.width, sprite.texture.height));
            Assert.Equal(new Rect(0, 0, w, h), sprite.rect);
            Assert.True(AnyOpaque(sprite.texture), $"{name} is fully transparent");
            Assert.Same(sprite, Art.Get(name));
            sprites.Add(sprite);
        }
        output.WriteLine($"{sprites.Count} sprites drawn in {clock.ElapsedMilliseconds} ms");
        var sheet = Environment.GetEnvironmentVariable("HANGAR_ART_SHEET");
        if (string.IsNullOrEmpty(sheet)) return;
        ArtContactSheet.Write(sheet, sprites);
        // Pages hold 20 sprites in 5 columns: 45 sprites give pages 1 to 3 with 20, 20 and 5.
        for (int page = 0; page * 20 < sprites.Count; page++)
            ArtContactSheet.Write(Path.ChangeExtension(sheet, null) + $"-{page + 1}.png", sprites.Skip(page * 20).Take(20).ToList(), 440, 5);
        // Adding 12 to the longer side cancels the margin Write takes off, so these wide sprites
        // are shown at full size.
        foreach (var big in sprites.Where(s => s.texture.width > 600))
            ArtContactSheet.Write(Path.ChangeExtension(sheet, null) + $"-{big.name}.png", new[] { big }, Math.Max(big.texture.width, big.texture.height) + 12, 1);
    }

    [Fact]
    public void BottomRowIsTheBottomOfTheDrawing()
    {
        // The grass strip stands on a solid band of soil; its blades leave gaps at the top.
        var tex = ArtKit.Draw("grass").texture;
        for (int x = 0; x < tex.width; x++) Assert.Equal(1f, tex.GetPixel(x, 0).a);
        Assert.Contains(Enumerable.Range(0, tex.width), x => tex.GetPixel(x, tex.height - 1).a == 0);
    }

    [Fact]
    public void SoftEdgesKeepTheirColour()
    {
        // Straight alpha: the faint rim of the white glow is still white, not darkened.
        var tex = ArtKit.Draw("glow").texture;
        // Rows count from the bottom, so 0.9 of the height is close to the upper edge of the glow.
        var rim = tex.GetPixel(tex.width / 2, (int)(tex.height * 0.9f));
        // This makes sure the pixel is in the faint rim. With premultiplied colour, an alpha of
        // 0.3 would hold red down to 0.3 and fail the next check.
        Assert.InRange(rim.a, 0.01f, 0.5f);
        Assert.True(rim.r > 0.9f && rim.g > 0.8f, $"rim colour {rim.r},{rim.g},{rim.b}");
    }

    [Fact]
    public void UnknownNameGivesThePlaceholderAndWarnsOnce()
    {
        // Earlier lines are dropped so that the single warning counted below comes from these two
        // look-ups.
        Debug.ClearLines();
        var a = Art.Get("no_such_sprite");
        var b = Art.Get("no_such_sprite");
        Assert.Same(Art.Placeholder, a);
        Assert.Same(a, b);
        Assert.Single(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no_such_sprite"));
    }

    static bool AnyOpaque(Texture2D tex)
    {
        // Starts at the first pixel's alpha byte and steps a pixel at a time. Despite the method's
        // name, an alpha of 1 out of 255 is enough.
        for (int i = 3; i < tex.Pixels.Length; i += 4) if (tex.Pixels[i] > 0) return true;
        return false;
    }
}
