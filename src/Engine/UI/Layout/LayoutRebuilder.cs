namespace Hangar.Engine;

/// <summary>
/// Runs layout over a tree: sizes are gathered bottom-up and set top-down, first horizontally, then
/// vertically (so heights may depend on widths). Canvases are laid out every frame; call
/// <see cref="ForceRebuildLayoutImmediate"/> to read the result of a change at once.
/// A tree's layout controllers are gathered again only when the shape of a tree changed; a tree without any
/// is passed over at once, and the controllers of the others run every time, as their sizes may have changed.
/// </summary>
public static class LayoutRebuilder
{
    sealed class Gathered
    {
        public int version = -1;
        public bool inUse;
        public readonly List<LayoutGroup> groups = new();
        public readonly List<ILayoutController> controllers = new();
    }

    [ThreadStatic] static Dictionary<RectTransform, Gathered>? gathered;
    [ThreadStatic] static Stack<Gathered>? pool;

    public static void ForceRebuildLayoutImmediate(RectTransform rect) => Rebuild(rect);

    /// <summary>Layout is rebuilt every frame; kept for callers that mark rects dirty.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }

    internal static void Rebuild(RectTransform? root)
    {
        if (root == null) return;
        var map = gathered ??= new Dictionary<RectTransform, Gathered>(ReferenceEqualityComparer.Instance);
        if (!map.TryGetValue(root, out var g))
        {
            if (map.Count >= 32)
                foreach (var (key, _) in map) if (key.destroyed) map.Remove(key);
            map[root] = g = new Gathered();
        }
        // A layout pass that lays out this tree again (or changes its shape) gets lists of its own.
        bool borrowed = g.inUse;
        if (borrowed) g = (pool ??= new Stack<Gathered>()).Count > 0 ? pool.Pop() : new Gathered();
        try
        {
            g.inUse = true;
            int version = Runtime.Current.StructureVersion;
            if (borrowed || g.version != version)
            {
                g.groups.Clear();
                g.controllers.Clear();
                Collect(root, g.groups, g.controllers);
                g.version = borrowed ? -1 : version;
            }
            var (groups, controllers) = (g.groups, g.controllers);
            if (controllers.Count == 0) return;
            for (int i = groups.Count - 1; i >= 0; i--) Run(groups[i], 0);
            foreach (var c in controllers) Run(c, 1);
            for (int i = groups.Count - 1; i >= 0; i--) Run(groups[i], 2);
            foreach (var c in controllers) Run(c, 3);
        }
        finally
        {
            g.inUse = false;
            if (borrowed) { g.groups.Clear(); g.controllers.Clear(); pool!.Push(g); }
        }
    }

    static void Run(object o, int pass)
    {
        try
        {
            switch (pass)
            {
                case 0: ((ILayoutElement)o).CalculateLayoutInputHorizontal(); break;
                case 1: ((ILayoutController)o).SetLayoutHorizontal(); break;
                case 2: ((ILayoutElement)o).CalculateLayoutInputVertical(); break;
                default: ((ILayoutController)o).SetLayoutVertical(); break;
            }
        }
        catch (Exception e) { Debug.LogError($"{e.GetType().Name} in layout of {(o as Component)?.gameObject?.name}: {e.Message}\n{e.StackTrace}"); }
    }

    /// <summary>Layout controllers in hierarchy order; on one object, self-sizing before placing children.</summary>
    static void Collect(Transform t, List<LayoutGroup> groups, List<ILayoutController> controllers)
    {
        var go = t.gameObject;
        if (!go.activeSelf_ || go.destroyed) return;
        if (t is RectTransform)
        {
            foreach (var c in go.components)
                if (c is ILayoutSelfController s && Enabled(c)) controllers.Add(s);
            foreach (var c in go.components)
                if (c is ILayoutController lc && c is not ILayoutSelfController && Enabled(c))
                {
                    controllers.Add(lc);
                    if (c is LayoutGroup g) groups.Add(g);
                }
        }
        var ch = t.children;
        for (int i = 0; i < ch.Count; i++) if (!ch[i].destroyed) Collect(ch[i], groups, controllers);
    }

    static bool Enabled(Component c) => !c.destroyed && (c is not Behaviour b || b.enabled);
}
