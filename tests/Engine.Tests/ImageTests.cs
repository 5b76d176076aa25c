/*
 * Tests Texture2D's pixels and its PNG and JPEG coding. A texture keeps RGBA bytes with row 0 at
 * the bottom, while image files put the top row first, so coding has to flip the rows. The PNG is
 * therefore also read with a separate decoder: a flip missing from both saving and loading would
 * go unseen in a round trip. Data that is refused must leave the texture as it was.
 */
using StbImageSharp;
using StbImageWriteSharp;
using Xunit;

namespace Hangar.Engine.Tests;

public class ImageTests
{
    static readonly Color Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);

    [Fact]
    public void A_texture_with_pixels_to_come_is_sized_at_once_and_its_first_reader_takes_them()
    {
        var made = new byte[2 * 1 * 4];
        // Byte 7 is the alpha of the second pixel: 1 * 4 + 3.
        made[7] = 200;
        var t = Texture2D.Pending(2, 1, new Lazy<byte[]>(() => made));
        Assert.Equal((2, 1), (t.width, t.height));
        Assert.True(t.IsPending);
        Assert.Equal(200 / 255f, t.GetPixel(1, 0).a, 4);
        Assert.False(t.IsPending);
        // The array is taken over, not copied.
        Assert.Same(made, t.Pixels);
    }

    [Fact]
    public void PNG_round_trip_keeps_size_pixels_and_orientation()
    {
        var tex = new Texture2D(3, 2);
        // Alpha grows from 1/6 at (0, 0) to 1 at (2, 1) and no two pixels are alike, so a swapped
        // or mirrored pixel shows up.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++)
                tex.SetPixel(x, y, new Color(x / 2f, y, 0.5f, (1 + x + 3 * y) / 6f));
        tex.SetPixel(0, 1, Red); // top-left in texture terms (row 0 is the bottom)

        var png = tex.EncodeToPNG();
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);

        // The file stores the top row first: its first pixel is the texture's top-left.
        var file = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, file.Data[..4]);

        var back = new Texture2D(1, 1);
        int version = back.Version;
        Assert.True(ImageConversion.LoadImage(back, png));
        Assert.Equal((3, 2), (back.width, back.height));
        Assert.Equal(tex.Pixels, back.Pixels);
        Assert.True(back.Version > version);
    }

    [Fact]
    public void JPEG_decodes_with_its_top_half_on_top()
    {
        const int w = 16, h = 16;
        var topFirst = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 3;
                if (y < h / 2) topFirst[i] = 255; else topFirst[i + 2] = 255; // red above blue
            }
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(topFirst, w, h, StbImageWriteSharp.ColorComponents.RedGreenBlue, ms, 95);

        var tex = new Texture2D(2, 2);
        Assert.True(tex.LoadImage(ms.ToArray()));
        Assert.Equal((w, h), (tex.width, tex.height));
        // Rows count from the bottom, so y = 13 lies in the red upper half and y = 2 in the blue
        // lower one. Both are well away from the colour edge, where JPEG blurs.
        AssertNear(Red, tex.GetPixel(8, 13));
        AssertNear(Blue, tex.GetPixel(8, 2));
        // JPEG carries no alpha, so its pixels come out opaque.
        Assert.Equal(1f, tex.GetPixel(0, 0).a);
    }

    /// <summary>
    /// The bytes are empty, then no known format, then a valid PNG signature with almost nothing
    /// after it, which a check of the signature alone would let through.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0 })]
    public void Unreadable_bytes_are_refused_and_leave_the_texture_as_it_was(byte[] data)
    {
        Debug.ToConsole = false;
        var tex = new Texture2D(2, 1);
        tex.SetPixel(1, 0, Red);
        // A copy is needed because Pixels can hand out the texture's own array, which would then
        // be compared with itself.
        var before = tex.Pixels.ToArray();
        Assert.False(tex.LoadImage(data));
        Assert.Equal((2, 1), (tex.width, tex.height));
        Assert.Equal(before, tex.Pixels);
    }

    /// <summary>A 1x1 PNG whose header declares another size (the pixel data stays that of one pixel).</summary>
    internal static byte[] PngDeclaring(int width, int height)
    {
        // In a PNG, 8 bytes of signature, 4 of length and 4 of chunk name come before the width at
        // 16 and the height at 20, both big-endian. The header's checksum is not updated, so the
        // result suits only checks of the declared size.
        var png = new Texture2D(1, 1).EncodeToPNG();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>
    /// 4096 is the largest side accepted and 4097 the first refused, tried on each side. Decoding
    /// 16384 x 16384 would need 1 GiB of RGBA, hence a refusal from the header alone.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, false)]
    [InlineData(4097, 1, false)]
    [InlineData(1, 4097, false)]
    [InlineData(4096, 1, true)]
    [InlineData(1, 4096, true)]
    public void A_picture_is_refused_from_its_header_when_larger_than_4096_a_side(int width, int height, bool read)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        var data = read ? new Texture2D(width, height).EncodeToPNG() : PngDeclaring(width, height);
        var tex = new Texture2D(2, 1);

        Assert.Equal(read, tex.LoadImage(data));

        Assert.Equal(read ? (width, height) : (2, 1), (tex.width, tex.height));
        Assert.Equal(!read, Debug.Contains($"LoadImage: a picture of {width}x{height} refused, larger than 4096x4096"));
    }

    /// <summary>
    /// Allows 0.1 per channel because JPEG is lossy; alpha is not compared.
    /// </summary>
    static void AssertNear(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.r - actual.r) < 0.1f && MathF.Abs(expected.g - actual.g) < 0.1f && MathF.Abs(expected.b - actual.b) < 0.1f,
            $"expected about {expected}, got {actual}");
    }
}
