namespace Hangar.Engine;

/// <summary>Where a text command's glyphs can fall, as the backend that draws them measures them.</summary>
public interface ITextBounds
{
    /// <summary>
    /// A box (screen pixels, y down, <see cref="Rect.x"/>/<see cref="Rect.y"/> the top-left corner) holding every
    /// pixel the text's glyphs touch, its clip box aside; width 0 when it draws nothing.
    /// </summary>
    Rect TextBounds(in DrawCommand c);
}
