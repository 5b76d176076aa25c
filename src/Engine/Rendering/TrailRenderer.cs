namespace Hangar.Engine;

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
