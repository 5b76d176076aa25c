using System.Diagnostics.CodeAnalysis;
using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Object-tree helpers on nodes.</summary>
public static class MethodExtensionForTransform
{
    /// <summary>The topmost ancestor, or the node itself.</summary>
    [return: NotNullIfNotNull(nameof(thisTran))]
    public static Transform? GetRoot(this Transform? thisTran) => thisTran == null ? null : thisTran.root;

    /// <summary>A new empty child at local position zero and scale one.</summary>
    public static Transform AddChild(this Transform thisTran, string childName) => Attach(thisTran, new GameObject(childName));

    /// <summary>A new empty child with a rectangle, at local position zero and scale one.</summary>
    public static RectTransform AddChildRect(this Transform thisTran, string childName) =>
        (RectTransform)Attach(thisTran, new GameObject(childName, true));

    static Transform Attach(Transform parent, GameObject go)
    {
        var t = go.transform;
        t.SetParent(parent, false);
        t.localScale = Vector3.one;
        t.localPosition = Vector3.zero;
        return t;
    }

    /// <summary>The child at the path <paramref name="childName"/>, else a new child of that name.</summary>
    public static Transform FindOrAddChild(this Transform thisTran, string childName) =>
        thisTran.Find(childName) ?? thisTran.AddChild(childName);

    /// <summary>The rectangle of the child at the path (added when missing), else of a new child.</summary>
    public static RectTransform FindOrAddChildRect(this Transform thisTran, string childName)
    {
        var found = thisTran.Find(childName);
        if (found == null) return thisTran.AddChildRect(childName);
        var go = found.gameObject;
        go.AddComponent<RectTransform>();
        return (RectTransform)go.transform;
    }

    /// <summary>Every descendant named exactly <paramref name="childName"/>, depth first, a node before its children.</summary>
    public static List<Transform> FindChilds(this Transform thisTran, string childName)
    {
        var result = new List<Transform>();
        thisTran.FindChilds(childName, result);
        return result;
    }

    public static void FindChilds(this Transform? thisTran, string childName, List<Transform>? result)
    {
        if (thisTran == null || result == null) return;
        for (int i = 0; i < thisTran.childCount; i++)
        {
            var c = thisTran.GetChild(i);
            if (c.name == childName) result.Add(c);
            c.FindChilds(childName, result);
        }
    }

    /// <summary>For each name in order, the child at that path, else at its lower-case path; the first hit.</summary>
    public static Transform? FindFuzzy(this Transform? thisTran, params string?[]? childNames)
    {
        if (thisTran == null || childNames == null) return null;
        foreach (var n in childNames)
        {
            if (n == null) continue;
            var t = thisTran.Find(n) ?? thisTran.Find(n.ToLowerInvariant());
            if (t != null) return t;
        }
        return null;
    }

    /// <summary>The element nearest to the node in world distance; the first of equally near ones.</summary>
    public static Transform? GetClosestChild(this Transform? thisTran, IEnumerable<Transform?>? childs)
    {
        if (thisTran == null || childs == null) return null;
        Transform? best = null;
        float bestDistance = float.MaxValue;
        var p = thisTran.position;
        foreach (var c in childs)
        {
            if (c == null) continue;
            float d = Vector3.Distance(p, c.position);
            if (d < bestDistance) { bestDistance = d; best = c; }
        }
        return best;
    }

    /// <summary>The direct children in child order.</summary>
    public static List<Transform> GetAllChild(this Transform? thisTran)
    {
        var r = new List<Transform>();
        if (thisTran == null) return r;
        for (int i = 0; i < thisTran.childCount; i++) r.Add(thisTran.GetChild(i));
        return r;
    }

    /// <summary>The rectangles of the direct children (none where a child has no rectangle).</summary>
    public static List<RectTransform?> GetAllChild(this RectTransform? thisTran)
    {
        var r = new List<RectTransform?>();
        if (thisTran == null) return r;
        for (int i = 0; i < thisTran.childCount; i++) r.Add(thisTran.GetChild(i) as RectTransform);
        return r;
    }

    /// <summary>Each direct child's T (none where a child has no T).</summary>
    public static List<T?> GetAllChild<T>(this Transform? thisTran) where T : class
    {
        var r = new List<T?>();
        if (thisTran == null) return r;
        for (int i = 0; i < thisTran.childCount; i++) r.Add(thisTran.GetChild(i).GetComponent<T>());
        return r;
    }

    public static List<GameObject> GetAllChildGO(this Transform? thisTran)
    {
        var r = new List<GameObject>();
        if (thisTran == null) return r;
        for (int i = 0; i < thisTran.childCount; i++) r.Add(thisTran.GetChild(i).gameObject);
        return r;
    }

    /// <summary>A uniformly random element; none for an empty array.</summary>
    public static Transform? GetRandomTran(this Transform[]? trans) =>
        trans == null || trans.Length == 0 ? null : trans[Random.Range(0, trans.Length)];

    /// <summary>Every descendant whose lower-case name starts with the lower-case <paramref name="startName"/>, depth first.</summary>
    public static List<Transform> FindAllChildWithStartName(this Transform? thisTran, string? startName)
    {
        var result = new List<Transform>();
        if (thisTran == null || startName == null) return result;
        GetAllChildWithStartNameOneLayer(thisTran, startName.ToLowerInvariant(), result);
        return result;
    }

    /// <summary>Worker of the start-name searches: descends through all depths; <paramref name="startName"/> is already lower case.</summary>
    public static void GetAllChildWithStartNameOneLayer(Transform? parent, string startName, List<Transform>? result)
    {
        if (parent == null || result == null) return;
        for (int i = 0; i < parent.childCount; i++)
        {
            var c = parent.GetChild(i);
            if (c.name.ToLowerInvariant().StartsWith(startName, StringComparison.Ordinal)) result.Add(c);
            GetAllChildWithStartNameOneLayer(c, startName, result);
        }
    }

    /// <summary>As <see cref="FindAllChildWithStartName"/>, keeping the names that end with <paramref name="endName"/> (case-sensitive).</summary>
    public static List<Transform> FindAllChildWith(this Transform? thisTran, string? startName, string? endName)
    {
        var r = thisTran.FindAllChildWithStartName(startName);
        if (endName != null) r.RemoveAll(t => !t.name.EndsWith(endName, StringComparison.Ordinal));
        return r;
    }

    /// <summary>Destroys every child object at once, last child first.</summary>
    public static void DestoryAllChild(this Transform? thisTran)
    {
        if (thisTran == null) return;
        for (int i = thisTran.childCount - 1; i >= 0; i--) EngineObject.DestroyImmediate(thisTran.GetChild(i).gameObject);
    }
}
