namespace Hangar.Engine;

/// <summary>
/// A collider's outline in world x/y at one moment: a circle, or a closed polygon
/// (boxes become four-cornered polygons; polygons may be concave). Casts use unit directions,
/// so every returned distance is in world units along the cast.
/// </summary>
internal readonly struct Shape2D
{
    public readonly Vector2[]? Points;
    public readonly Vector2 Center;
    public readonly float Radius;
    public readonly Vector2 Min, Max;
    /// <summary>A convex polygon, so overlaps can be decided on its edge normals alone.</summary>
    readonly bool convex;

    Shape2D(Vector2[]? points, Vector2 center, float radius, Vector2 min, Vector2 max, bool convex = false)
    {
        Points = points; Center = center; Radius = radius; Min = min; Max = max; this.convex = convex;
    }

    public static Shape2D Circle(Vector2 c, float r)
    {
        r = MathF.Abs(r);
        return new Shape2D(null, c, r, new Vector2(c.x - r, c.y - r), new Vector2(c.x + r, c.y + r));
    }

    public static Shape2D Polygon(Vector2[] pts)
    {
        if (pts.Length == 0) return new Shape2D(pts, Vector2.zero, 0, Vector2.zero, Vector2.zero);
        Vector2 lo = pts[0], hi = pts[0], sum = Vector2.zero;
        foreach (var p in pts)
        {
            lo = new Vector2(MathF.Min(lo.x, p.x), MathF.Min(lo.y, p.y));
            hi = new Vector2(MathF.Max(hi.x, p.x), MathF.Max(hi.y, p.y));
            sum += p;
        }
        return new Shape2D(pts, sum / pts.Length, 0, lo, hi, IsConvex(pts));
    }

    /// <summary>
    /// Three or four corners that all turn the same way (none straight back): such an outline is convex. Larger
    /// outlines are not judged, as turning one way they could still wind round twice.
    /// </summary>
    static bool IsConvex(Vector2[] pts)
    {
        int n = pts.Length;
        if (n is < 3 or > 4) return false;
        int sign = 0;
        for (int i = 0; i < n; i++)
        {
            float c = Cross(pts[(i + 1) % n] - pts[i], pts[(i + 2) % n] - pts[(i + 1) % n]);
            int s = c > 0 ? 1 : c < 0 ? -1 : 0;
            if (s == 0 || (sign != 0 && s != sign)) return false;
            sign = s;
        }
        return true;
    }

    public bool IsCircle => Points == null;
    /// <summary>A polygon with fewer than three corners covers nothing.</summary>
    public bool IsEmpty => Points != null && Points.Length < 3;

    const float Eps = 1e-6f;

    static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;

    bool AabbTouches(Vector2 lo, Vector2 hi) =>
        !IsEmpty && Min.x <= hi.x + Eps && Max.x >= lo.x - Eps && Min.y <= hi.y + Eps && Max.y >= lo.y - Eps;

    // ---------------- containment and overlap ----------------

    public bool Contains(Vector2 p)
    {
        if (!AabbTouches(p, p)) return false;
        if (IsCircle) return (p - Center).sqrMagnitude <= Radius * Radius + Eps;
        var pts = Points!;
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            Vector2 a = pts[i], b = pts[j];
            if (SegmentDistanceSq(p, a, b) <= Eps * Eps) return true; // on the outline counts
            if ((a.y > p.y) != (b.y > p.y) && p.x < (b.x - a.x) * (p.y - a.y) / (b.y - a.y) + a.x) inside = !inside;
        }
        return inside;
    }

    public bool OverlapsCircle(Vector2 c, float r)
    {
        if (!AabbTouches(new Vector2(c.x - r, c.y - r), new Vector2(c.x + r, c.y + r))) return false;
        if (IsCircle) { float s = Radius + r; return (c - Center).sqrMagnitude <= s * s + Eps; }
        if (Contains(c)) return true;
        var pts = Points!;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            if (SegmentDistanceSq(c, pts[j], pts[i]) <= r * r + Eps) return true;
        return false;
    }

    public bool Overlaps(in Shape2D o)
    {
        if (IsEmpty || o.IsEmpty || !AabbTouches(o.Min, o.Max)) return false;
        if (o.IsCircle) return OverlapsCircle(o.Center, o.Radius);
        if (IsCircle) return o.OverlapsCircle(Center, Radius);
        var a = Points!; var b = o.Points!;
        if (convex && o.convex) return !SeparatedOnEdges(a, b) && !SeparatedOnEdges(b, a);
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
                if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
        return o.Contains(a[0]) || Contains(b[0]);
    }

    /// <summary>Some edge normal of <paramref name="a"/> has the two convex outlines more than the tolerance apart.</summary>
    static bool SeparatedOnEdges(Vector2[] a, Vector2[] b)
    {
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        {
            var e = a[i] - a[j];
            float len = e.magnitude;
            if (len < Eps) continue;
            var n = new Vector2(-e.y / len, e.x / len);
            float minA = float.PositiveInfinity, maxA = float.NegativeInfinity, minB = float.PositiveInfinity, maxB = float.NegativeInfinity;
            foreach (var p in a) { float d = Vector2.Dot(p, n); minA = MathF.Min(minA, d); maxA = MathF.Max(maxA, d); }
            foreach (var p in b) { float d = Vector2.Dot(p, n); minB = MathF.Min(minB, d); maxB = MathF.Max(maxB, d); }
            if (maxA < minB - Eps || maxB < minA - Eps) return true;
        }
        return false;
    }

    // ---------------- casts ----------------

    /// <summary>Distance along the unit direction <paramref name="d"/> at which a ray from <paramref name="o"/> first touches the shape; 0 when it starts inside; null when it misses within <paramref name="maxT"/>.</summary>
    public float? Ray(Vector2 o, Vector2 d, float maxT)
    {
        if (IsEmpty) return null;
        if (Contains(o)) return 0;
        float best = float.PositiveInfinity;
        if (IsCircle) best = RayCircle(o, d, Center, Radius);
        else
        {
            var pts = Points!;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
                best = MathF.Min(best, RaySegment(o, d, pts[j], pts[i]));
        }
        return float.IsFinite(best) && best <= maxT ? best : null;
    }

    /// <summary>Distance at which a circle of radius <paramref name="r"/> swept from <paramref name="o"/> first touches the shape.</summary>
    public float? Sweep(Vector2 o, float r, Vector2 d, float maxT)
    {
        if (IsEmpty) return null;
        if (OverlapsCircle(o, r)) return 0;
        float best = float.PositiveInfinity;
        if (IsCircle) best = RayCircle(o, d, Center, Radius + r);
        else
        {
            // The swept circle's centre meets the polygon grown by r: corner discs and edges pushed out both ways.
            var pts = Points!;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                Vector2 a = pts[j], b = pts[i], e = b - a;
                best = MathF.Min(best, RayCircle(o, d, a, r));
                float len = e.magnitude;
                if (len < Eps) continue;
                var n = new Vector2(-e.y, e.x) / len * r;
                best = MathF.Min(best, RaySegment(o, d, a + n, b + n));
                best = MathF.Min(best, RaySegment(o, d, a - n, b - n));
            }
        }
        return float.IsFinite(best) && best <= maxT ? best : null;
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/> (p itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 p)
    {
        if (IsEmpty || Contains(p)) return p;
        if (IsCircle) return Center + (p - Center).normalized * Radius;
        var pts = Points!;
        Vector2 best = pts[0]; float bestD = float.PositiveInfinity;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var q = ClosestOnSegment(p, pts[j], pts[i]);
            float dd = (q - p).sqrMagnitude;
            if (dd < bestD) { bestD = dd; best = q; }
        }
        return best;
    }

    // ---------------- primitives ----------------

    static float RayCircle(Vector2 o, Vector2 d, Vector2 c, float r)
    {
        var f = o - c;
        float b = Vector2.Dot(f, d), cc = f.sqrMagnitude - r * r;
        if (cc <= 0) return 0;
        if (b > 0) return float.PositiveInfinity;
        float disc = b * b - cc;
        if (disc < 0) return float.PositiveInfinity;
        return MathF.Max(0, -b - MathF.Sqrt(disc));
    }

    static float RaySegment(Vector2 o, Vector2 d, Vector2 a, Vector2 b)
    {
        var e = b - a; var w = a - o;
        float den = Cross(d, e);
        if (MathF.Abs(den) < 1e-12f)
        {
            if (MathF.Abs(Cross(w, d)) > Eps) return float.PositiveInfinity;
            float ta = Vector2.Dot(w, d), tb = Vector2.Dot(b - o, d);
            if (ta < 0 && tb < 0) return float.PositiveInfinity;
            return ta < 0 || tb < 0 ? 0 : MathF.Min(ta, tb);
        }
        float t = Cross(w, e) / den, u = Cross(w, d) / den;
        return t >= 0 && u >= -Eps && u <= 1 + Eps ? t : float.PositiveInfinity;
    }

    static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a; float l2 = e.sqrMagnitude;
        if (l2 < 1e-12f) return a;
        float t = Mathf.Clamp01(Vector2.Dot(p - a, e) / l2);
        return a + e * t;
    }

    static float SegmentDistanceSq(Vector2 p, Vector2 a, Vector2 b) => (ClosestOnSegment(p, a, b) - p).sqrMagnitude;

    static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        float d1 = Cross(q2 - q1, p1 - q1), d2 = Cross(q2 - q1, p2 - q1);
        float d3 = Cross(p2 - p1, q1 - p1), d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return SegmentDistanceSq(p1, q1, q2) <= Eps * Eps || SegmentDistanceSq(p2, q1, q2) <= Eps * Eps
            || SegmentDistanceSq(q1, p1, p2) <= Eps * Eps || SegmentDistanceSq(q2, p1, p2) <= Eps * Eps;
    }
}
