using StbImageSharp;
using StbImageWriteSharp;

namespace Hangar.Engine;

/// <summary>
/// PNG encoding and PNG/JPEG decoding of textures, without a window.
/// Textures keep row 0 at the bottom; image files store the top row first, so rows are flipped both ways.
/// </summary>
public static class ImageConversion
{
    /// <summary>The texture as a PNG file (RGBA, 8 bits per channel).</summary>
    public static byte[] EncodeToPNG(this Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        var topFirst = FlipRows(tex.Pixels, tex.width, tex.height);
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(topFirst, tex.width, tex.height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    /// <summary>
    /// Decodes a PNG or JPEG file into the texture, replacing its size and pixels.
    /// False (and the texture left as it was) when the bytes are not a readable image.
    /// </summary>
    public static bool LoadImage(this Texture2D tex, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(tex);
        if (data == null || data.Length == 0) return false;
        ImageResult img;
        try { img = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e)
        {
            Debug.LogWarning($"LoadImage: not a readable image ({e.Message})");
            return false;
        }
        if (img == null || img.Width <= 0 || img.Height <= 0 || img.Data == null || img.Data.Length < img.Width * img.Height * 4) return false;
        tex.LoadRaw(FlipRows(img.Data, img.Width, img.Height), img.Width, img.Height);
        return true;
    }

    static byte[] FlipRows(byte[] rgba, int w, int h)
    {
        int stride = w * 4;
        var r = new byte[stride * h];
        for (int y = 0; y < h; y++) Buffer.BlockCopy(rgba, y * stride, r, (h - 1 - y) * stride, stride);
        return r;
    }
}
