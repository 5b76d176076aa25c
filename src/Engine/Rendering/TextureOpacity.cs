using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Hangar.Engine;

/// <summary>Opacity read off a texture's pixels, once per upload: a quad that shows only opaque texels needs no blending.</summary>
public static class TextureOpacity
{
    const uint AlphaMask = 0xFF000000;

    /// <summary>Whether every texel of the texture has alpha 255.</summary>
    public static bool AllOpaque(Texture2D t)
    {
        int count = t.width * t.height;
        if (count <= 0 || t.Pixels.Length < count * 4) return false;
        var texels = MemoryMarshal.Cast<byte, uint>(t.Pixels.AsSpan(0, count * 4));
        // Little-endian RGBA: alpha is the top byte of each texel. Vectors of a fixed width, unlike Vector<T>, are
        // compiled ahead of time, so the first textures of a start are not read by unoptimised code.
        var mask = Vector128.Create(BitConverter.IsLittleEndian ? AlphaMask : 0xFFu);
        var all = mask;
        int i = 0;
        for (; i <= texels.Length - Vector128<uint>.Count; i += Vector128<uint>.Count)
            all &= Vector128.Create<uint>(texels.Slice(i, Vector128<uint>.Count));
        if ((all & mask) != mask) return false;
        for (; i < texels.Length; i++)
            if (t.Pixels[i * 4 + 3] != 255) return false;
        return true;
    }

    /// <summary>
    /// Whether every texel a quad reading <paramref name="uv"/> can sample has alpha 255: the region and one texel
    /// around it, which bilinear filtering reaches at its edges.
    /// </summary>
    public static bool RegionOpaque(Texture2D t, Rect uv)
    {
        int w = t.width, h = t.height;
        if (w <= 0 || h <= 0 || t.Pixels.Length < w * h * 4) return false;
        int x0 = Math.Max(0, (int)MathF.Floor(uv.xMin * w) - 1), x1 = Math.Min(w, (int)MathF.Ceiling(uv.xMax * w) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(uv.yMin * h) - 1), y1 = Math.Min(h, (int)MathF.Ceiling(uv.yMax * h) + 1);
        if (x0 >= x1 || y0 >= y1) return false;
        var px = t.Pixels;
        for (int y = y0; y < y1; y++)
            for (int i = (y * w + x0) * 4 + 3, end = (y * w + x1) * 4; i < end; i += 4)
                if (px[i] != 255) return false;
        return true;
    }
}
