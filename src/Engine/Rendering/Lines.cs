namespace Hangar.Engine;

/// <summary>Draws a polyline as a strip of quads with mitred joins; width and colour run from start to end.</summary>
internal static class Strip
{
    static readonly Rect FullUv = new(0, 0, 1, 1);

    /// <summary>Draws <paramref name="pts"/>; <paramref name="at"/> gives width and colour at a fraction 0..1 of the length.</summary>
    public static void Draw(DrawContext ctx, List<Vector3> pts, bool loop, Func<float, (float width, Color color)> at)
    {
        // Drop repeated points: they have no direction.
        var p = new List<Vector3>(pts.Count + 1);
        foreach (var q in pts) if (p.Count == 0 || (q - p[^1]).sqrMagnitude > 1e-12f) p.Add(q);
        if (loop && p.Count > 2 && (p[0] - p[^1]).sqrMagnitude > 1e-12f) p.Add(p[0]);
        int n = p.Count;
        if (n < 2) return;
        bool closed = loop && n > 3;

        var frac = new float[n];
        float total = 0;
        for (int i = 1; i < n; i++) { total += Vector2.Distance(p[i - 1], p[i]); frac[i] = total; }
        for (int i = 0; i < n; i++) frac[i] = total > 0 ? frac[i] / total : 0;

        var segNormal = new Vector2[n - 1];
        for (int i = 0; i < n - 1; i++)
        {
            var d = ((Vector2)(p[i + 1] - p[i])).normalized;
            segNormal[i] = new Vector2(-d.y, d.x);
        }
        // Join offsets: the mitre of the two segments, kept to twice the half width.
        var offset = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 a, b;
            if (i == 0) { a = closed ? segNormal[n - 2] : segNormal[0]; b = segNormal[0]; }
            else if (i == n - 1) { a = segNormal[n - 2]; b = closed ? segNormal[0] : segNormal[n - 2]; }
            else { a = segNormal[i - 1]; b = segNormal[i]; }
            var m = (a + b).normalized;
            if (m.sqrMagnitude < 1e-6f) m = b;
            float cos = MathF.Max(Vector2.Dot(m, b), 0.5f);
            offset[i] = m / cos * (at(frac[i]).width * 0.5f);
        }
        for (int i = 0; i < n - 1; i++)
        {
            var color = at((frac[i] + frac[i + 1]) * 0.5f).color;
            Vector3 o0 = offset[i], o1 = offset[i + 1];
            ctx.Quad(null, FullUv, p[i] - o0, p[i] + o0, p[i + 1] + o1, p[i + 1] - o1, color);
        }
    }
}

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
        set { if (value >= 0 && value != positions.Length) Array.Resize(ref positions, value); }
    }

    public float widthMultiplier
    {
        get => startWidth;
        set { startWidth = value; endWidth = value; }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positions.Length) { Debug.LogError($"LineRenderer.SetPosition index {index} out of bounds ({positions.Length} positions)"); return; }
        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)positions.Length ? positions[index] : Vector3.zero;

    public void SetPositions(Vector3[] points)
    {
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

    internal override bool HasContent => positions.Length >= 2;

    internal override void Draw(DrawContext ctx) =>
        Strip.Draw(ctx, WorldPoints(), loop, f => (Mathf.LerpUnclamped(startWidth, endWidth, f), Color.Lerp(startColor, endColor, f)));
}

/// <summary>
/// Leaves a trail behind the moving object: world positions recorded over game time, each kept for
/// <see cref="time"/> seconds. Width and colour run from start (at the object) to end (the oldest point).
/// </summary>
public class TrailRenderer : Renderer
{
    public float time = 5;
    public float minVertexDistance = 0.1f;
    public float startWidth = 0.1f, endWidth;
    public Color startColor = Color.white, endColor = new(1, 1, 1, 0);
    public bool emitting = true;

    readonly List<(Vector3 pos, double stamp)> points = new();
    bool registered;

    /// <summary>Recorded points, oldest first (the live head at the object is not counted).</summary>
    public int positionCount => points.Count;
    public Vector3 GetPosition(int index) => (uint)index < (uint)points.Count ? points[index].pos : Vector3.zero;
    public void Clear() => points.Clear();

    internal override void EngineOnEnable()
    {
        if (!registered) { WorldEffects.Current?.trails.Add(this); registered = true; }
    }
    internal override void EngineOnDisable() => Unregister();
    internal override void EngineOnDestroy() => Unregister();
    void Unregister()
    {
        if (registered) { WorldEffects.Current?.trails.Remove(this); registered = false; }
    }

    /// <summary>Drops points older than the lifetime and records the object's position when it has moved far enough.</summary>
    internal void Record()
    {
        double now = Time.time_;
        int old = 0;
        while (old < points.Count && now - points[old].stamp >= time) old++;
        if (old > 0) points.RemoveRange(0, old);
        if (!emitting) return;
        var pos = transform.position;
        if (points.Count == 0 || Vector3.Distance(points[^1].pos, pos) >= minVertexDistance) points.Add((pos, now));
    }

    public override Bounds bounds
    {
        get
        {
            if (points.Count == 0) return base.bounds;
            var all = points.Select(q => q.pos).Append(transform.position).ToArray();
            return Bounds.Of(all);
        }
    }

    internal override bool HasContent => points.Count > 0;

    internal override void Draw(DrawContext ctx)
    {
        double now = Time.time_;
        float life = MathF.Max(time, 1e-5f);
        var pts = new List<Vector3>(points.Count + 1);
        var ages = new List<float>(points.Count + 1);
        foreach (var (pos, stamp) in points) { pts.Add(pos); ages.Add(Mathf.Clamp01((float)(now - stamp) / life)); }
        if (emitting) { pts.Add(transform.position); ages.Add(0); }
        if (pts.Count < 2) return;
        // The strip runs oldest to newest; map its length fraction back to age.
        var lengths = new float[pts.Count];
        for (int i = 1; i < pts.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(pts[i - 1], pts[i]);
        float total = lengths[^1];
        Strip.Draw(ctx, pts, false, f =>
        {
            float age = AgeAt(f * total, lengths, ages);
            return (Mathf.LerpUnclamped(startWidth, endWidth, age), Color.Lerp(startColor, endColor, age));
        });
    }

    static float AgeAt(float along, float[] lengths, List<float> ages)
    {
        for (int i = 1; i < lengths.Length; i++)
        {
            if (along <= lengths[i])
            {
                float span = lengths[i] - lengths[i - 1];
                float u = span > 0 ? (along - lengths[i - 1]) / span : 0;
                return Mathf.LerpUnclamped(ages[i - 1], ages[i], u);
            }
        }
        return ages[^1];
    }
}
