namespace Hangar.Engine;

/// <summary>Something drawn as one unit in the frame's sort: a root or override-sorting canvas, or a world renderer.</summary>
public interface IDrawLayer
{
    /// <summary>Larger draws later (in front). Ties keep hierarchy order.</summary>
    int SortingOrder { get; }
    /// <summary>False when nothing should be drawn this frame (inactive, disabled, nested without override).</summary>
    bool DrawsThisFrame { get; }
    void Emit(DrawContext ctx);
}
