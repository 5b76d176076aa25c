using M4 = System.Numerics.Matrix4x4;
using NV3 = System.Numerics.Vector3;

namespace Hangar.Engine;

/// <summary>Walks canvas subtrees for drawing, hit testing and the per-frame UI update.</summary>
internal static class UITree
{
    internal static void EnsureRect(Component c)
    {
        if (c.transform is not RectTransform && !c.gameObject.IsAsset) c.gameObject.AddComponent<RectTransform>();
    }

    internal static M4 Local(Transform t)
    {
        var s = t.localScale; var r = t.localRotation; var p = t.localPosition;
        return M4.CreateScale(s.x, s.y, s.z)
             * M4.CreateFromQuaternion(new System.Numerics.Quaternion(r.x, r.y, r.z, r.w))
             * M4.CreateTranslation(p.x, p.y, p.z);
    }

    /// <summary>Is a nested canvas on this object a reason to stop here (disabled, or a layer of its own)?</summary>
    static bool StopsAtCanvas(GameObject go)
    {
        foreach (var c in go.components)
            if (c is Canvas cv && !cv.destroyed && (!cv.enabled || cv.overrideSorting)) return true;
        return false;
    }

    /// <summary>The alpha that groups on <paramref name="t"/> and above multiply into.</summary>
    internal static float GroupAlpha(Transform? t)
    {
        float a = 1;
        for (; t != null; t = t.parent_)
            foreach (var c in t.gameObject.components)
                if (c is CanvasGroup g && !g.destroyed && g.enabled)
                {
                    a *= g.alpha;
                    if (g.ignoreParentGroups) return a;
                }
        return a;
    }

    // ---------------- drawing ----------------

    [ThreadStatic] static UIDraw? drawState;

    internal static void Emit(Canvas canvas, DrawContext ctx)
    {
        var d = drawState ??= new UIDraw();
        d.ctx = ctx;
        float saved = ctx.Alpha;
        try
        {
            var t = canvas.transform;
            EmitNode(t, t.localToWorldMatrix, GroupAlpha(t.parent_), d, true);
        }
        finally { ctx.Alpha = saved; }
    }

    static void EmitNode(Transform t, M4 world, float alpha, UIDraw d, bool layerRoot)
    {
        var go = t.gameObject;
        if (!go.activeSelf_ || go.destroyed) return;
        if (!layerRoot && StopsAtCanvas(go)) return;

        Mask? mask = null; RectMask2D? rectMask = null;
        foreach (var c in go.components)
        {
            if (c.destroyed) continue;
            if (c is CanvasGroup g && g.enabled) alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            else if (c is Mask m && m.enabled) mask = m;
            else if (c is RectMask2D rm && rm.enabled) rectMask = rm;
        }

        bool clipped = false;
        if (t is RectTransform rt)
        {
            var r = rt.rect;
            d.world = world;
            d.ctx.Alpha = alpha;
            foreach (var c in go.components)
                if (c is Graphic gr && !gr.destroyed && gr.enabled && (mask == null || mask.showMaskGraphic))
                    gr.Emit(d, r);
            if (mask != null || rectMask != null)
            {
                d.ctx.PushClip(d.World(r.xMin, r.yMin), d.World(r.xMax, r.yMax));
                clipped = true;
            }
        }

        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var ch = children[i];
            if (ch.destroyed) continue;
            EmitNode(ch, Local(ch) * world, alpha, d, false);
        }
        if (clipped) d.ctx.PopClip();
    }

    // ---------------- hit testing ----------------

    internal struct Hit
    {
        public Graphic graphic;
        public Vector3 worldPosition;
        public Canvas canvas;
    }

    /// <summary>Raycast-target graphics of one canvas layer under the screen point, in draw order (last is topmost).</summary>
    internal static void HitLayer(Canvas canvas, Vector2 screen, Vector3 rayOrigin, List<Hit> hits)
    {
        var t = canvas.transform;
        var cam = canvas.eventCamera;
        HitNode(canvas, t, t.localToWorldMatrix, screen, rayOrigin, cam, hits, true);
    }

    static void HitNode(Canvas canvas, Transform t, M4 world, Vector2 screen, Vector3 rayOrigin, Camera? cam, List<Hit> hits, bool layerRoot)
    {
        var go = t.gameObject;
        if (!go.activeSelf_ || go.destroyed) return;
        if (!layerRoot && StopsAtCanvas(go)) return;

        if (t is RectTransform rt)
        {
            foreach (var c in go.components)
            {
                if (c is not Graphic g || g.destroyed || !g.enabled || !g.raycastTarget) continue;
                if (!RayHitsRect(world, rt.rect, rayOrigin, out var wp)) break;
                if (PassesFilters(t, screen, cam)) hits.Add(new Hit { graphic = g, worldPosition = wp, canvas = canvas });
                break;
            }
        }

        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var ch = children[i];
            if (ch.destroyed) continue;
            HitNode(canvas, ch, Local(ch) * world, screen, rayOrigin, cam, hits, false);
        }
    }

    /// <summary>Where the view ray through <paramref name="origin"/> (along +z) meets the element's plane, if inside its rect.</summary>
    internal static bool RayHitsRect(in M4 world, Rect r, Vector3 origin, out Vector3 hit)
    {
        hit = default;
        if (!RayToLocal(world, origin, out var local)) return false;
        if (local.x < r.xMin || local.x > r.xMax || local.y < r.yMin || local.y > r.yMax) return false;
        var w = NV3.Transform(new NV3(local.x, local.y, 0), world);
        hit = new Vector3(w.X, w.Y, w.Z);
        return true;
    }

    /// <summary>
    /// The point on the local z = 0 plane under a view ray along +z, in local coordinates. Solved in x and y
    /// from the plane's own axes, so a flat element (z scale 0) still takes hits; false when seen edge-on.
    /// </summary>
    internal static bool RayToLocal(in M4 world, Vector3 origin, out Vector2 local)
    {
        local = default;
        float xx = world.M11, xy = world.M12, yx = world.M21, yy = world.M22;
        float det = xx * yy - yx * xy;
        if (MathF.Abs(det) < 1e-12f) return false;
        float dx = origin.x - world.M41, dy = origin.y - world.M42;
        local = new Vector2((dx * yy - dy * yx) / det, (xx * dy - xy * dx) / det);
        return true;
    }

    [ThreadStatic] static List<Component>? filterScratch;

    /// <summary>
    /// The raycast filters on the element and its ancestors: groups that do not block, masks the point
    /// is outside of, alpha-tested images. A group with ignoreParentGroups ends the groups' say; an
    /// override-sorting canvas ends the walk.
    /// </summary>
    static bool PassesFilters(Transform t, Vector2 screen, Camera? cam)
    {
        bool ignoreGroups = false;
        var list = filterScratch ??= new List<Component>();
        for (var x = t; x != null; x = x.parent_)
        {
            bool stop = false;
            list.Clear();
            list.AddRange(x.gameObject.components);
            foreach (var c in list)
            {
                if (c.destroyed) continue;
                if (c is Canvas cv && cv.overrideSorting) stop = true;
                if (c is not ICanvasRaycastFilter f) continue;
                if (c is Behaviour b && !b.enabled) continue;
                if (c is CanvasGroup g)
                {
                    if (ignoreGroups) continue;
                    if (g.ignoreParentGroups) ignoreGroups = true;
                }
                bool ok;
                try { ok = f.IsRaycastLocationValid(screen, cam); }
                catch (Exception e) { Debug.LogError($"{e.GetType().Name} in raycast filter {c.GetType().Name} on {c.gameObject.name}: {e.Message}"); ok = true; }
                if (!ok) return false;
            }
            if (stop) break;
        }
        return true;
    }

    // ---------------- per-frame update ----------------

    [ThreadStatic] static List<Canvas>? canvasScratch;

    [ThreadStatic] static List<Canvas>? activeCanvases;
    [ThreadStatic] static int activeCanvasesVersion;
    [ThreadStatic] static Runtime? activeCanvasesWorld;

    /// <summary>Active, enabled canvases that are draw layers, in hierarchy order.</summary>
    internal static List<Canvas> LayerCanvases(List<Canvas> into)
    {
        // The canvases on active objects are gathered again only when a tree changed shape; whether each is a
        // layer (enabled, overriding or at the root) is read every time.
        var all = activeCanvases ??= new List<Canvas>();
        var rt = Runtime.Current;
        if (activeCanvasesVersion != rt.StructureVersion || !ReferenceEquals(activeCanvasesWorld, rt) || all.Count == 0)
        {
            all.Clear();
            var roots = rt.RootList;
            for (int i = 0; i < roots.Count; i++)
                if (!roots[i].destroyed) Collect(roots[i].transform, all);
            activeCanvasesVersion = rt.StructureVersion;
            activeCanvasesWorld = rt;
        }
        into.Clear();
        foreach (var cv in all)
            if (!cv.destroyed && cv.enabled && (cv.overrideSorting || cv.isRootCanvas)) into.Add(cv);
        return into;

        static void Collect(Transform t, List<Canvas> into)
        {
            if (!t.gameObject.activeSelf_) return;
            foreach (var c in t.gameObject.components)
                if (c is Canvas cv && !cv.destroyed) into.Add(cv);
            var ch = t.children;
            for (int i = 0; i < ch.Count; i++) if (!ch[i].destroyed) Collect(ch[i], into);
        }
    }

    /// <summary>Places screen-space root canvases and lays out every canvas tree.</summary>
    internal static void UpdateAll()
    {
        var list = LayerCanvases(canvasScratch ??= new List<Canvas>());
        if (list.Count == 0) return;
        var main = Camera.main;
        foreach (var c in list)
        {
            if (c.destroyed || !c.isRootCanvas) continue;
            c.UpdatePlacement(main);
        }
        foreach (var c in list)
        {
            if (c.destroyed || !c.isRootCanvas) continue;
            if (c.transform is RectTransform rt) LayoutRebuilder.Rebuild(rt);
        }
    }
}
