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

    /// <summary>Pictures wider or taller than this are refused from their header, before any decoding.</summary>
    public const int MaxImageSide = 4096;

    /// <summary>
    /// The most bytes an image file may have: a picture at the side cap, four bytes a pixel, uncompressed, with room
    /// for its headers and row filters. A longer download is stopped there.
    /// </summary>
    public const int MaxImageBytes = MaxImageSide * MaxImageSide * 4 + (1 << 20);

    /// <summary>
    /// Decodes a PNG or JPEG file into the texture, replacing its size and pixels.
    /// False (and the texture left as it was, the reason logged) when the bytes are not a readable image
    /// or declare a picture larger than <see cref="MaxImageSide"/> on a side.
    /// </summary>
    public static bool LoadImage(this Texture2D tex, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(tex);
        if (data == null || data.Length == 0) return false;
        var img = Decode(data, out var why);
        if (img == null)
        {
            Debug.LogWarning("LoadImage: " + why);
            return false;
        }
        tex.LoadRaw(img.Pixels, img.Width, img.Height);
        return true;
    }

    /// <summary>
    /// The pixels of a PNG or JPEG file, bottom row first; null, with the reason, when the bytes are not a
    /// readable image or its header declares more than <see cref="MaxImageSide"/> on a side. Touches no
    /// engine state, so it may run on any thread.
    /// </summary>
    internal static DecodedImage? Decode(byte[] data, out string why)
    {
        why = "";
        if (data == null || data.Length == 0) { why = "no image data"; return null; }
        ImageResult img;
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data, writable: false));
            if (info == null) { why = "not a readable image"; return null; }
            var (w, h) = (info.Value.Width, info.Value.Height);
            if (w <= 0 || h <= 0) { why = "not a readable image"; return null; }
            if (w > MaxImageSide || h > MaxImageSide)
            {
                why = $"a picture of {w}x{h} refused, larger than {MaxImageSide}x{MaxImageSide}";
                return null;
            }
            img = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            why = $"not a readable image ({e.Message})";
            return null;
        }
        if (img == null || img.Width <= 0 || img.Height <= 0 || img.Data == null || img.Data.Length < img.Width * img.Height * 4)
        {
            why = "not a readable image";
            return null;
        }
        return new DecodedImage(img.Width, img.Height, FlipRows(img.Data, img.Width, img.Height));
    }

    static byte[] FlipRows(byte[] rgba, int w, int h)
    {
        int stride = w * 4;
        var r = new byte[stride * h];
        for (int y = 0; y < h; y++) Buffer.BlockCopy(rgba, y * stride, r, (h - 1 - y) * stride, stride);
        return r;
    }
}

/// <summary>Decoded RGBA pixels, bottom row first, not yet in a texture.</summary>
internal sealed record DecodedImage(int Width, int Height, byte[] Pixels);
