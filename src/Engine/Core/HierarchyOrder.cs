namespace Hangar.Engine;

/// <summary>
/// The order a scene search meets components in: roots in their order, each object before its children,
/// siblings in order, an object's components in order.
/// </summary>
internal static class HierarchyOrder
{
    public static int Compare(Component a, Component b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var go = a.gameObject;
        if (ReferenceEquals(go, b.gameObject)) return go.components.IndexOf(a).CompareTo(go.components.IndexOf(b));
        return Compare(go.transform, b.gameObject.transform);
    }

    public static int Compare(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        // Siblings, the common case when sorting many pieces of one level.
        if (ReferenceEquals(a.parent_, b.parent_)) return SiblingIndex(a, a.parent_).CompareTo(SiblingIndex(b, a.parent_));
        int da = Depth(a), db = Depth(b);
        Transform x = a, y = b;
        for (int d = da; d > db; d--) x = x.parent_!;
        for (int d = db; d > da; d--) y = y.parent_!;
        // One is the other's ancestor: the ancestor comes first.
        if (ReferenceEquals(x, y)) return da < db ? -1 : 1;
        while (!ReferenceEquals(x.parent_, y.parent_)) { x = x.parent_!; y = y.parent_!; }
        var p = x.parent_;
        return SiblingIndex(x, p).CompareTo(SiblingIndex(y, p));
    }

    /// <summary>
    /// The transform's place among its siblings (or the roots). Each transform keeps its last place as a hint, checked
    /// before use; a stale hint renumbers the whole sibling list at once, so sorting many siblings stays linear.
    /// </summary>
    static int SiblingIndex(Transform t, Transform? parent)
    {
        int hint = t.siblingHint;
        if (parent != null)
        {
            var list = parent.children;
            if ((uint)hint < (uint)list.Count && ReferenceEquals(list[hint], t)) return hint;
            for (int k = 0; k < list.Count; k++) list[k].siblingHint = k;
            return (uint)t.siblingHint < (uint)list.Count && ReferenceEquals(list[t.siblingHint], t) ? t.siblingHint : -1;
        }
        var roots = Runtime.Current.RootList;
        if ((uint)hint < (uint)roots.Count && ReferenceEquals(roots[hint].transform, t)) return hint;
        for (int k = 0; k < roots.Count; k++) roots[k].transform.siblingHint = k;
        return (uint)t.siblingHint < (uint)roots.Count && ReferenceEquals(roots[t.siblingHint].transform, t) ? t.siblingHint : -1;
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.parent_; p != null; p = p.parent_) d++;
        return d;
    }
}
