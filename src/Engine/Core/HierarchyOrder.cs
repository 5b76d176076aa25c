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
        int da = Depth(a), db = Depth(b);
        Transform x = a, y = b;
        for (int d = da; d > db; d--) x = x.parent_!;
        for (int d = db; d > da; d--) y = y.parent_!;
        // One is the other's ancestor: the ancestor comes first.
        if (ReferenceEquals(x, y)) return da < db ? -1 : 1;
        while (!ReferenceEquals(x.parent_, y.parent_)) { x = x.parent_!; y = y.parent_!; }
        var p = x.parent_;
        var rt = Runtime.Current;
        int ix = p != null ? p.children.IndexOf(x) : rt.RootIndex(x.gameObject);
        int iy = p != null ? p.children.IndexOf(y) : rt.RootIndex(y.gameObject);
        return ix.CompareTo(iy);
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.parent_; p != null; p = p.parent_) d++;
        return d;
    }
}
