/*
 * Keeps an array of points and, on Draw, hands them in world space to Strip.Draw together with a
 * function that blends width and colour from start to end. WorldPoints does the conversion for
 * both Draw and bounds, so the two agree on where the line lies.
 */
namespace Hangar.Engine;

/// <summary>A polyline through set points, in world space or in the object's space.</summary>
public class LineRenderer : Renderer
{
    [SerializeField] Vector3[] positions = Array.Empty<Vector3>();
    public bool useWorldSpace = true;
    public bool loop;
    public float startWidth = 0.1f, endWidth = 0.1f;
    public Color startColor = Color.white, endColor = Color.white;

    public int positionCount
    {
        get => positions.Length;
        // Array.Resize keeps the leading points and sets added ones to zero; a negative count is
        // ignored.
        set { if (value >= 0 && value != positions.Length) Array.Resize(ref positions, value); }
    }

    public float widthMultiplier
    {
        get => startWidth;
        set { startWidth = value; endWidth = value; }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The cast turns a negative index into a huge number, so one comparison checks both ends.
        if ((uint)index >= (uint)positions.Length) { Debug.LogError($"LineRenderer.SetPosition index {index} out of bounds ({positions.Length} positions)"); return; }
        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)positions.Length ? positions[index] : Vector3.zero;

    public void SetPositions(Vector3[] points)
    {
        // Copying keeps later changes to the caller's array out of the line.
        positions = new Vector3[points.Length];
        Array.Copy(points, positions, points.Length);
    }

    /// <summary>Copies as many positions as fit into <paramref name="into"/>; returns how many there are.</summary>
    public int GetPositions(Vector3[] into)
    {
        Array.Copy(positions, into, Math.Min(into.Length, positions.Length));
        return positions.Length;
    }

    List<Vector3> WorldPoints()
    {
        var list = new List<Vector3>(positions.Length);
        if (useWorldSpace) list.AddRange(positions);
        else
        {
            var m = transform.localToWorldMatrix;
            foreach (var q in positions) list.Add(Mul(m, q));
        }
        return list;
    }

    public override Bounds bounds => positions.Length == 0 ? base.bounds : Bounds.Of(WorldPoints().ToArray());

    /// <summary>
    /// A single point has no direction, so a line needs two.
    /// </summary>
    internal override bool HasContent => positions.Length >= 2;

    internal override void Draw(DrawContext ctx) =>
        Strip.Draw(ctx, WorldPoints(), loop, f => (Mathf.LerpUnclamped(startWidth, endWidth, f), Color.Lerp(startColor, endColor, f)));
}
