using System.Runtime.InteropServices;
using Hangar.Engine;
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>Draws into an offscreen Skia surface and hands back an engine texture.</summary>
internal static class ArtRaster
{
    /// <summary>Runs <paramref name="draw"/> on a transparent w×h canvas (y down) and returns straight-alpha RGBA, bottom row first.</summary>
    public static Texture2D Render(string name, int w, int h, Action<SKCanvas> draw) => ToTexture(name, w, h, Draw(w, h, draw));

    /// <summary>Runs <paramref name="draw"/> on a transparent w×h canvas (y down) and returns straight-alpha RGBA, top row first.</summary>
    public static byte[] Draw(int w, int h, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("could not create a drawing surface");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();

        int stride = w * 4;
        var topDown = new byte[stride * h];
        var handle = GCHandle.Alloc(topDown, GCHandleType.Pinned);
        try
        {
            var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!surface.ReadPixels(straight, handle.AddrOfPinnedObject(), stride, 0, 0))
                throw new InvalidOperationException("could not read back the drawing");
        }
        finally { handle.Free(); }
        return topDown;
    }

    /// <summary>An engine texture of a top-row-first picture (the engine keeps the bottom row first).</summary>
    static Texture2D ToTexture(string name, int w, int h, byte[] topDown)
    {
        int stride = w * 4;
        var pixels = new byte[topDown.Length];
        for (int y = 0; y < h; y++)
            Buffer.BlockCopy(topDown, y * stride, pixels, (h - 1 - y) * stride, stride);
        return new Texture2D(w, h, pixels) { name = name };
    }
}
