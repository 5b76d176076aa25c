namespace Hangar.Engine;

/// <summary>A rectangle of whole window pixels, y down from the top-left corner; empty when either side is 0 or less.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>Whether the two share a pixel.</summary>
    public bool Meets(PixelRect o) => !IsEmpty && !o.IsEmpty && X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;

    /// <summary>Whether the two share a pixel or an edge: one rectangle holds both with nothing between them.</summary>
    public bool Touches(PixelRect o) => !IsEmpty && !o.IsEmpty && X <= o.XMax && o.X <= XMax && Y <= o.YMax && o.Y <= YMax;

    /// <summary>The smallest rectangle holding both.</summary>
    public PixelRect Union(PixelRect o)
    {
        if (IsEmpty) return o;
        if (o.IsEmpty) return this;
        int x = Math.Min(X, o.X), y = Math.Min(Y, o.Y);
        return new PixelRect(x, y, Math.Max(XMax, o.XMax) - x, Math.Max(YMax, o.YMax) - y);
    }

    /// <summary>The pixels of both; empty (all zero) when they share none.</summary>
    public PixelRect Intersect(PixelRect o)
    {
        int x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        int w = Math.Min(XMax, o.XMax) - x, h = Math.Min(YMax, o.YMax) - y;
        return w > 0 && h > 0 ? new PixelRect(x, y, w, h) : default;
    }
}
