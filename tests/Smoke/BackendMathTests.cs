/*
 * Checks the arithmetic behind the window without opening one: fitting the 1920×1080 picture into
 * a window, placing lines of text in a rect, and reading font metrics from raw bytes. Each test
 * calls a pure function with numbers that can be worked out by hand. The font tests build their
 * input in memory with MinimalFont, so they need no font file.
 */
using System.Buffers.Binary;
using Hangar.Engine;
using Hangar.Engine.RaylibBackend;
using Xunit;

namespace Hangar.Smoke.Tests;

public class BackendMathTests
{
    /// <summary>
    /// The smaller of w/1920 and h/1080 is the scale, and the space left over is halved. For
    /// 1000×1000 the picture is 562.5 px high, so y = (1000 - 562.5) / 2 = 218.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280 / 1920f)]      // same aspect: fills the window
    [InlineData(1000, 1000, 0, 218.75f, 1000 / 1920f)] // taller: bars above and below
    [InlineData(2000, 720, 360, 0, 720 / 1080f)]     // wider: bars left and right
    public void Letterbox_fits_and_centres(int w, int h, float x, float y, float scale)
    {
        var b = Letterbox.Fit(w, h, 1920, 1080);
        Assert.Equal(x, b.X, 3);
        Assert.Equal(y, b.Y, 3);
        Assert.Equal(scale, b.Scale, 5);
    }

    [Fact]
    public void Window_points_map_to_virtual_pixels_with_y_up()
    {
        // The scale is 720/1080, so the picture is 1280 px wide and spans x 360 to 1640. Window x
        // 1000 gives (1000 - 360) / (2/3) = 960.
        var b = Letterbox.Fit(2000, 720, 1920, 1080); // bars of 360 px at the sides
        Near(new Vector2(0, 1080), b.WindowToVirtual(360, 0));     // top-left of the picture
        Near(new Vector2(1920, 0), b.WindowToVirtual(1640, 720));  // bottom-right
        Near(new Vector2(960, 540), b.WindowToVirtual(1000, 360)); // centre
    }

    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 30, 15)]
    [InlineData(TextAnchor.LowerRight, 60, 30)]
    [InlineData(TextAnchor.LowerCenter, 30, 30)]
    public void Text_lines_are_aligned_inside_the_rect(TextAnchor a, float firstX, float top)
    {
        // Two lines of 40 and 20 px in a 100×100 rect; line box 10, advance 60 → block height 70.
        var at = TextLayout.Place(new[] { 40f, 20f }, 60, 10, 100, 100, a);
        Assert.Equal(firstX, at[0].x, 3);
        Assert.Equal(top, at[0].y, 3);
        Assert.Equal(top + 60, at[1].y, 3);
        // The remainder by 3 is the anchor's column: left, centre or right. The 20 px line leaves
        // 80 px free, so it starts at 0, 40 or 80.
        float secondX = ((int)a % 3) switch { 0 => 0, 1 => 40, _ => 80 };
        Assert.Equal(secondX, at[1].x, 3);
    }

    [Fact]
    public void Line_breaks_split_lines_including_windows_ones()
    {
        Assert.Equal(new[] { "a", "", "b", "c" }, TextLayout.SplitLines("a\n\nb\r\nc"));
    }

    [Fact]
    public void Font_metrics_come_from_head_and_hhea()
    {
        var m = FontMetrics.Read(MinimalFont(upem: 2048, ascent: 1900, descent: -500));
        Assert.Equal(new FontMetrics(2048, 1900, -500), m);
        // 64 × (1900 + 500) / 2048 = 75; the descent is negative, so it adds to the height.
        Assert.Equal(75, m!.Value.PixelHeightForEm(64));
        Assert.Equal(2400 / 2048f, m.Value.LineBoxPerEm, 5);
    }

    [Fact]
    public void Font_collections_and_garbage_are_not_fonts()
    {
        // Only the first four bytes change, so the tag alone must cause the refusal.
        var ttc = MinimalFont(1000, 800, -200);
        "ttcf"u8.CopyTo(ttc);
        Assert.Null(FontMetrics.Read(ttc));
        Assert.Null(FontMetrics.Read(new byte[5]));
        Assert.Null(FontMetrics.Read(MinimalFont(1000, 800, -200)[..40])); // tables cut off
    }

    /// <summary>A font file with only the two tables the metrics come from.</summary>
    static byte[] MinimalFont(int upem, int ascent, int descent)
    {
        // 12 bytes of header, two 16-byte table records, then the tables: head at 44, hhea at 98.
        // The numbers are big-endian.
        var d = new byte[12 + 2 * 16 + 54 + 36];
        BinaryPrimitives.WriteUInt32BigEndian(d, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(d.AsSpan(4), 2);
        int head = 44, hhea = head + 54;
        void Record(int i, string tag, int off, int len)
        {
            // Bytes 4 to 7 of the record, the checksum, stay zero.
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(d, 12 + i * 16);
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(12 + i * 16 + 8), (uint)off);
            BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(12 + i * 16 + 12), (uint)len);
        }
        Record(0, "head", head, 54);
        Record(1, "hhea", hhea, 36);
        BinaryPrimitives.WriteUInt16BigEndian(d.AsSpan(head + 18), (ushort)upem);
        BinaryPrimitives.WriteInt16BigEndian(d.AsSpan(hhea + 4), (short)ascent);
        BinaryPrimitives.WriteInt16BigEndian(d.AsSpan(hhea + 6), (short)descent);
        return d;
    }
}
