using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Hangar.Engine.RaylibBackend;

/// <summary>
/// The window's side of <see cref="FrameCaptures"/>: tells the engine this backend draws, and hands it a wanted
/// frame read back from the offscreen target the frame was drawn into. Costs nothing on frames nobody wants.
/// </summary>
sealed class FrameCaptureHook
{
    readonly FrameCaptures captures;

    public FrameCaptureHook(Runtime world)
    {
        captures = world.GetSystem<FrameCaptures>()!;
        captures.BackendDraws = true;
    }

    /// <summary>True when the frame just stepped must be drawn where it can be read back.</summary>
    public bool Wanted => captures.Wanted;

    /// <summary>Reads the frame drawn into <paramref name="target"/> and hands it over (null when it cannot be read).</summary>
    public void Supply(RenderTexture2D target) => captures.Supply(Read(target));

    static unsafe Texture2D? Read(RenderTexture2D target)
    {
        var img = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            if (img.Data == null || img.Width <= 0 || img.Height <= 0)
            {
                Debug.LogError("The frame could not be read back from the window");
                return null;
            }
            if (img.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            // Read back from the target, row 0 is the bottom row, as in engine textures.
            var px = new byte[img.Width * img.Height * 4];
            new ReadOnlySpan<byte>(img.Data, px.Length).CopyTo(px);
            return new Texture2D(img.Width, img.Height, px) { name = "Frame" };
        }
        finally { Raylib.UnloadImage(img); }
    }
}
