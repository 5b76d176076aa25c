/*
 * Each OnDraw walks the active objects from the roots, collects the layers that draw this frame,
 * sorts them and lets each emit into the shared DrawContext. The layer list and context are reused
 * between frames, so both are reset before use.
 */
namespace Hangar.Engine;

/// <summary>Builds the draw list: every draw layer, sorted by sorting order, hierarchy order for ties.</summary>
public sealed class RenderSystem : EngineSystem
{
    public override int Order => 100;
    readonly List<(IDrawLayer layer, int index)> layers = new();
    readonly DrawContext ctx = new(new DrawList(), null);
    /// <summary>
    /// List.Sort may reorder equal items, so the collection index breaks ties and keeps parents
    /// before children.
    /// </summary>
    static readonly Comparison<(IDrawLayer layer, int index)> ByOrder =
        (a, b) => a.layer.SortingOrder != b.layer.SortingOrder ? a.layer.SortingOrder.CompareTo(b.layer.SortingOrder) : a.index.CompareTo(b.index);

    public override void OnDraw(DrawList list)
    {
        var cam = Camera.main;
        list.ClearColor = cam != null ? cam.backgroundColor : new Color(0, 0, 0, 1);
        layers.Clear();
        var roots = Runtime.Current.RootList;
        for (int r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            // Skipping an inactive object skips its whole subtree.
            if (!root.destroyed && root.activeSelf) Collect(root.transform);
        }
        layers.Sort(ByOrder);
        ctx.Reset(list, cam);
        // A layer that throws is logged and the remaining ones still draw.
        foreach (var (layer, _) in layers)
            try { layer.Emit(ctx); } catch (Exception e) { Runtime.LogFailure(e, "draw layer"); }
        // Drops the references so that destroyed objects aren't held until the next frame.
        layers.Clear();
    }

    /// <summary>The draw layers of an active subtree, each object before its children.</summary>
    void Collect(Transform t)
    {
        var go = t.gameObject;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IDrawLayer d && !comps[i].IsDestroyed && d.DrawsThisFrame) layers.Add((d, layers.Count));
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var ch = children[i];
            if (!ch.destroyed && ch.gameObject.activeSelf_) Collect(ch);
        }
    }
}
