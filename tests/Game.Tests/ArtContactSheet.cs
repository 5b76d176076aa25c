/*
 * Draws a list of sprites into a grid of square cells and saves it as one PNG. Write sizes the
 * sheet from the sprite count, paints the checkerboard, then shrinks and centres each sprite in
 * its cell. ToImage turns the engine's bottom-up pixel rows into the top-down order Skia expects.
 */
using Hangar.Engine;
using SkiaSharp;

namespace Hangar.Game.Tests;

/// <summary>Lays every sprite out on one PNG (on a checkerboard, so transparency shows) for looking at by eye.</summary>
static class ArtContactSheet
{
    public static void Write(string path, IReadOnlyList<Sprite> sprites, int cell = 220, int columns = 10)
    {
        // Rounds up, so a part-filled last row gets its space: 21 sprites in 10 columns give 30 /
        // 10 = 3 rows.
        int rows = (sprites.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * cell, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xF4, 0xF4, 0xF8));
        using var check = new SKPaint { Color = new SKColor(0xE2, 0xE2, 0xEA) };
        for (int y = 0; y < rows * cell; y += 20)
            for (int x = (y / 20 % 2) * 20; x < columns * cell; x += 40) c.DrawRect(x, y, 20, 20, check);
        using var frame = new SKPaint { Color = new SKColor(0xC0, 0xC0, 0xD0), Style = SKPaintStyle.Stroke };
        for (int i = 0; i < sprites.Count; i++)
        {
            var tex = sprites[i].texture;
            using var image = ToImage(tex);
            // Sprites are never enlarged. The 12 leaves 6 pixels on each side: in a 220 cell, a
            // sprite 416 wide is scaled by 208 / 416 = 0.5.
            float scale = Math.Min(1f, (cell - 12f) / Math.Max(tex.width, tex.height));
            float w = tex.width * scale, h = tex.height * scale;
            float x0 = i % columns * cell, y0 = i / columns * cell;
            c.DrawRect(x0, y0, cell, cell, frame);
            c.DrawImage(image, new SKRect(x0 + (cell - w) / 2, y0 + (cell - h) / 2, x0 + (cell + w) / 2, y0 + (cell + h) / 2),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, png.ToArray());
    }

    static SKImage ToImage(Texture2D tex)
    {
        int stride = tex.width * 4;
        var topDown = new byte[tex.Pixels.Length];
        // Row 0 goes to the last row of the copy; without this every sprite would stand on its
        // head.
        for (int y = 0; y < tex.height; y++) Buffer.BlockCopy(tex.Pixels, y * stride, topDown, (tex.height - 1 - y) * stride, stride);
        return SKImage.FromPixelCopy(new SKImageInfo(tex.width, tex.height, SKColorType.Rgba8888, SKAlphaType.Unpremul), topDown, stride);
    }
}
