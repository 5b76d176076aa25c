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
