using System.Buffers.Binary;

namespace Hangar.Engine.RaylibBackend;

/// <summary>The vertical metrics of a TrueType/OpenType file (font units), read from its head and hhea tables.</summary>
public readonly record struct FontMetrics(int UnitsPerEm, int Ascent, int Descent)
{
    /// <summary>Null when the data is not a single TrueType/OpenType font (a collection, truncated, or other).</summary>
    public static FontMetrics? Read(ReadOnlySpan<byte> d)
    {
        if (d.Length < 12) return null;
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(d);
        if (tag != 0x00010000 && tag != 0x4F54544F /* OTTO */ && tag != 0x74727565 /* true */) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(d[4..]);
        int upem = 0, asc = 0, desc = 0; bool head = false, hhea = false;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            if (rec + 16 > d.Length) return null;
            uint t = BinaryPrimitives.ReadUInt32BigEndian(d[rec..]);
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(d[(rec + 8)..]);
            if (t == 0x68656164 /* head */ && off >= 0 && off + 20 <= d.Length)
            { upem = BinaryPrimitives.ReadUInt16BigEndian(d[(off + 18)..]); head = true; }
            else if (t == 0x68686561 /* hhea */ && off >= 0 && off + 8 <= d.Length)
            {
                asc = BinaryPrimitives.ReadInt16BigEndian(d[(off + 4)..]);
                desc = BinaryPrimitives.ReadInt16BigEndian(d[(off + 6)..]);
                hhea = true;
            }
        }
        if (!head || !hhea || upem <= 0 || asc - desc <= 0) return null;
        return new FontMetrics(upem, asc, desc);
    }

    /// <summary>The pixel height (ascent to descent) to rasterise at so that one em is <paramref name="emPixels"/>.</summary>
    public int PixelHeightForEm(int emPixels) => Math.Max(1, (int)MathF.Round(emPixels * (Ascent - Descent) / (float)UnitsPerEm));
    /// <summary>Baseline below the line top, in pixels, when rasterised at <paramref name="pixelHeight"/>.</summary>
    public float Baseline(int pixelHeight) => Ascent * pixelHeight / (float)(Ascent - Descent);
    /// <summary>Ascent plus descent as a multiple of the em.</summary>
    public float LineBoxPerEm => (Ascent - Descent) / (float)UnitsPerEm;
}
