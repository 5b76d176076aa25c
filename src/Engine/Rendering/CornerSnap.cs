namespace Hangar.Engine;

/// <summary>
/// Corners of draw commands on a grid of 1/256 pixel, finer than a rasteriser places an edge. A picture that stands
/// still but is reached through a moving parent (a canvas following its camera) comes out a ten-thousandth of a
/// pixel off from frame to frame; drawn from snapped corners it is the same frame after frame, and the damage that
/// compares snapped corners sees it unchanged.
/// </summary>
public static class CornerSnap
{
    const float Grid = 256f;

    public static float Snap(float v) => MathF.Round(v * Grid) / Grid;

    public static Vector2 Snap(Vector2 p) => new(Snap(p.x), Snap(p.y));

    /// <summary>The command with its four corners snapped.</summary>
    public static DrawCommand Snapped(in DrawCommand c)
    {
        var s = c;
        s.p0 = Snap(c.p0); s.p1 = Snap(c.p1); s.p2 = Snap(c.p2); s.p3 = Snap(c.p3);
        return s;
    }
}
