namespace Hangar.Engine;

/// <summary>
/// Queries against every enabled collider on an active object, seen at its current transform.
/// Results come nearest first; at equal distance the topmost comes first: smaller world z,
/// then the higher draw layer, then the later in hierarchy order.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;
    /// <summary>The layers a query casts against when given no mask: all of them.</summary>
    public const int DefaultRaycastLayers = AllLayers;
    public const int IgnoreRaycastLayer = 1 << 2;

    readonly struct Candidate
    {
        public readonly Collider2D Collider;
        public readonly Shape2D Shape;
        public readonly int Index;
        public Candidate(Collider2D c, Shape2D s, int i) { Collider = c; Shape = s; Index = i; }
    }

    /// <summary>The colliders in the world on the mask's layers, in hierarchy order.</summary>
    static List<Candidate> Candidates(int layerMask)
    {
        var list = new List<Candidate>();
        int i = 0;
        foreach (var c in Runtime.Current.FindObjectsOfType(typeof(Collider2D), false))
        {
            var col = (Collider2D)c;
            int index = i++;
            if (!col.InWorld || (layerMask & (1 << (col.gameObject.layer & 31))) == 0) continue;
            list.Add(new Candidate(col, col.WorldShape(), index));
        }
        return list;
    }

    /// <summary>Every live collider with its shape, in hierarchy order (for trigger contacts), from the world's own list.</summary>
    internal static void Live(List<(Collider2D collider, Shape2D shape)> into)
    {
        into.Clear();
        var all = Runtime.Current.colliders;
        all.RemoveAll(c => c.destroyed);
        // A stable insertion sort: the list is nearly always in order already.
        for (int i = 1; i < all.Count; i++)
        {
            var x = all[i];
            int j = i - 1;
            for (; j >= 0 && HierarchyOrder.Compare(all[j], x) > 0; j--) all[j + 1] = all[j];
            all[j + 1] = x;
        }
        foreach (var c in all)
            if (c.InWorld) into.Add((c, c.ContactShape()));
    }

    static RaycastHit2D[] Sorted(List<(RaycastHit2D hit, int index)> hits)
    {
        if (hits.Count > 1)
        {
            var keys = hits.Select(h => (h.hit.collider!.transform.position.z, DrawOrder(h.hit.collider!))).ToArray();
            var idx = Enumerable.Range(0, hits.Count).ToArray();
            Array.Sort(idx, (a, b) =>
            {
                int c = hits[a].hit.distance.CompareTo(hits[b].hit.distance);
                if (c != 0) return c;
                c = keys[a].z.CompareTo(keys[b].z);
                if (c != 0) return c;
                c = keys[b].Item2.CompareTo(keys[a].Item2);
                return c != 0 ? c : hits[b].index.CompareTo(hits[a].index);
            });
            return idx.Select(i => hits[i].hit).ToArray();
        }
        return hits.Select(h => h.hit).ToArray();
    }

    /// <summary>The sorting order of the nearest draw layer at or above the collider's object (0 when none).</summary>
    static int DrawOrder(Collider2D c)
    {
        for (var t = c.transform; t != null; t = t.parent)
            foreach (var comp in t.gameObject.AllComponents)
                if (comp is IDrawLayer d && !comp.IsDestroyed && d.DrawsThisFrame) return d.SortingOrder;
        return 0;
    }

    static RaycastHit2D First(RaycastHit2D[] all) => all.Length > 0 ? all[0] : default;

    // ---------------- points and circles ----------------

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => OverlapPointAll(point, layerMask).FirstOrDefault();

    /// <summary>Every collider covering the point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        PointHits(point, layerMask).Select(h => h.collider!).ToArray();

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) => OverlapCircleAll(point, radius, layerMask).FirstOrDefault();

    /// <summary>Every collider touching the circle, topmost first.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<(RaycastHit2D, int)>();
        foreach (var c in Candidates(layerMask))
            if (c.Shape.OverlapsCircle(point, MathF.Abs(radius)))
                hits.Add((new RaycastHit2D { collider = c.Collider, point = c.Shape.ClosestPoint(point) }, c.Index));
        return Sorted(hits).Select(h => h.collider!).ToArray();
    }

    static RaycastHit2D[] PointHits(Vector2 point, int layerMask)
    {
        var hits = new List<(RaycastHit2D, int)>();
        foreach (var c in Candidates(layerMask))
            if (c.Shape.Contains(point)) hits.Add((new RaycastHit2D { collider = c.Collider, point = point }, c.Index));
        return Sorted(hits);
    }

    // ---------------- lines and rays ----------------

    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) => First(LinecastAll(start, end, layerMask));

    /// <summary>Every collider the segment touches, nearest first; a zero-length line gives every collider containing the point, topmost first.</summary>
    public static RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
    {
        var d = end - start;
        float len = d.magnitude;
        return len < 1e-6f ? PointHits(start, layerMask) : RayHits(start, d / len, len, layerMask);
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers) =>
        First(RaycastAll(origin, direction, distance, layerMask));

    /// <summary>Every collider the ray touches within <paramref name="distance"/>, nearest first. A zero direction tests the origin alone.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
    {
        var d = direction.normalized;
        return d == Vector2.zero ? PointHits(origin, layerMask) : RayHits(origin, d, MaxDistance(distance), layerMask);
    }

    static RaycastHit2D[] RayHits(Vector2 o, Vector2 d, float maxT, int layerMask)
    {
        var hits = new List<(RaycastHit2D, int)>();
        foreach (var c in Candidates(layerMask))
            if (c.Shape.Ray(o, d, maxT) is float t)
                hits.Add((new RaycastHit2D { collider = c.Collider, point = o + d * t, distance = t }, c.Index));
        return Sorted(hits);
    }

    // ---------------- circle casts ----------------

    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers) =>
        First(CircleCastAll(origin, radius, direction, distance, layerMask));

    /// <summary>Every collider a circle swept along the direction touches, nearest first; a zero direction or distance tests the circle where it stands.</summary>
    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
    {
        radius = MathF.Abs(radius);
        var d = direction.normalized;
        float maxT = d == Vector2.zero ? 0 : MaxDistance(distance);
        var hits = new List<(RaycastHit2D, int)>();
        foreach (var c in Candidates(layerMask))
        {
            float? t = d == Vector2.zero ? (c.Shape.OverlapsCircle(origin, radius) ? 0 : null) : c.Shape.Sweep(origin, radius, d, maxT);
            if (t is not float tt) continue;
            var centre = origin + d * tt;
            hits.Add((new RaycastHit2D { collider = c.Collider, point = c.Shape.ClosestPoint(centre), distance = tt }, c.Index));
        }
        return Sorted(hits);
    }

    static float MaxDistance(float distance) => float.IsNaN(distance) || distance < 0 ? 0 : distance;
}
