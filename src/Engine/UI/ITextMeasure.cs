namespace Hangar.Engine;

/// <summary>
/// How wide and how tall text comes out where it is drawn. A backend with real fonts gives its own; texts wrap and
/// shrink by it, so what is laid out is what is drawn.
/// </summary>
public interface ITextMeasure
{
    /// <summary>The width of <paramref name="length"/> characters of <paramref name="s"/> from <paramref name="start"/>, on one line, at <paramref name="size"/>.</summary>
    float Width(string s, int start, int length, float size);

    /// <summary>The height of a block of <paramref name="lines"/> lines at <paramref name="size"/>.</summary>
    float BlockHeight(int lines, float size);
}
