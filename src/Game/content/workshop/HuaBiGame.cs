using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Brush painting: holding the pointer on the canvas paints discs of the chosen colour; when the pointer
/// moves more than a brush radius between frames the gap is filled with discs along the way.
/// </summary>
public class HuaBiGame : ColorToolGame
{
    public Color[] Colors = new Color[0];
    /// <summary>The canvas: carries the <see cref="HuaBuItem"/> and a 2D collider.</summary>
    public GameObject huaBuGO;
    /// <summary>World point of the last painted frame.</summary>
    public Vector2 lastMousePos;

    protected override void Pressed(Vector3 point) => lastMousePos = point;

    protected override void UseAt(Vector3 point)
    {
        var canvas = huaBuGO == null ? null : huaBuGO.GetComponent<HuaBuItem>();
        if (canvas != null && Colors != null && colorIndex < Colors.Length)
        {
            var colour = Colors[colorIndex];
            foreach (var hit in HitsAt(point))
            {
                if (hit.collider == null || hit.collider.gameObject != huaBuGO) continue;
                canvas.DisplayOriginColor(point, colour);
                FillGap(canvas, point, colour);
                Used();
            }
        }
        lastMousePos = point;
    }

    /// <summary>Discs from the point back to <see cref="lastMousePos"/> (that one included), one per brush radius, when the gap is wider than a radius.</summary>
    void FillGap(HuaBuItem canvas, Vector3 point, Color colour)
    {
        float step = canvas.drawRange * CoordinateConversion.UIDistance2World;
        if (step <= 0) return;
        Vector3 last = lastMousePos;
        float gap = Vector2.Distance(lastMousePos, point);
        if (gap <= step) return;
        int n = Mathf.RoundToInt(gap / step);
        for (int k = 1; k <= n; k++) canvas.DisplayOriginColor(point + (last - point) * k / n, colour);
    }
}
