/*
 * Keeps the object tree and each node's local position, rotation and scale, and works out world
 * values on request by walking up parent_; no matrix is cached. A link is held at both ends, in
 * parent_ and in the parent's children list, so the methods that relink change both and then call
 * Runtime.StructureChanged. SetParent does the full move, including the root list, asset flags and
 * active state, while SetParentForClone and CopyFrom are shorter paths for attaching a copy and
 * for taking over another node's place.
 */
using System.Collections;
using M4 = System.Numerics.Matrix4x4;
using NV3 = System.Numerics.Vector3;

namespace Hangar.Engine;

/// <summary>Position, rotation and scale in the object tree. Child order is draw order: the first child is behind.</summary>
public class Transform : Component, IEnumerable<Transform>
{
    internal Vector3 localPosition_;
    Quaternion localRotation_ = Quaternion.identity;
    Vector3 localScale_ = Vector3.one;
    internal Transform? parent_;
    internal readonly List<Transform> children = new();
    /// <summary>Where it last stood among its siblings (or the roots), for ordering by hierarchy; checked before use.</summary>
    internal int siblingHint;

    /// <summary>
    /// Virtual, so the matrices and position read this property rather than the field, and an
    /// override takes effect there.
    /// </summary>
    public virtual Vector3 localPosition { get => localPosition_; set => localPosition_ = value; }
    public Quaternion localRotation { get => localRotation_; set => localRotation_ = value; }
    public Vector3 localScale { get => localScale_; set => localScale_ = value; }
    public Vector3 localEulerAngles { get => localRotation_.eulerAngles; set => localRotation_ = Quaternion.Euler(value); }

    public Transform? parent { get => parent_; set => SetParent(value, true); }
    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public Transform root { get { var t = this; while (t.parent_ != null) t = t.parent_; return t; } }

    /// <summary>
    /// Puts this node where o stands: its children now point here, and its parent's list holds this
    /// one in the same slot, which keeps the draw order.
    /// </summary>
    internal void CopyFrom(Transform o)
    {
        localRotation_ = o.localRotation_; localScale_ = o.localScale_;
        parent_ = o.parent_;
        children.AddRange(o.children);
        foreach (var c in children) c.parent_ = this;
        if (parent_ != null) parent_.children[parent_.children.IndexOf(o)] = this;
        // Set through the virtual property once parent_ is in place, so an override's setter can
        // rely on the parent.
        localPosition = o.localPosition;
        Runtime.StructureChanged();
    }

    // ---- matrices ----
    M4 LocalMatrix =>
        M4.CreateScale(localScale_.x, localScale_.y, localScale_.z)
        * M4.CreateFromQuaternion(new System.Numerics.Quaternion(localRotation_.x, localRotation_.y, localRotation_.z, localRotation_.w))
        * M4.CreateTranslation(localPosition.x, localPosition.y, localPosition.z);

    public M4 localToWorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            // Vectors are rows here, so the local matrix comes first and the nearest parent next.
            // A point at x 1 under a parent scaled by 2 and placed at x 10 lands at 1 × 2 + 10 =
            // 12.
            for (var p = parent_; p != null; p = p.parent_) m *= p.LocalMatrix;
            return m;
        }
    }
    public M4 worldToLocalMatrix
    {
        get
        {
            if (M4.Invert(localToWorldMatrix, out var inv)) return inv;
            // A flat axis (scale 0) has no inverse; map through the other axes as if it were 1.
            var m = SafeLocalMatrix;
            for (var p = parent_; p != null; p = p.parent_) m *= p.SafeLocalMatrix;
            M4.Invert(m, out inv);
            return inv;
        }
    }

    M4 SafeLocalMatrix =>
        M4.CreateScale(Safe(localScale_.x), Safe(localScale_.y), Safe(localScale_.z))
        * M4.CreateFromQuaternion(new System.Numerics.Quaternion(localRotation_.x, localRotation_.y, localRotation_.z, localRotation_.w))
        * M4.CreateTranslation(localPosition.x, localPosition.y, localPosition.z);
    /// <summary>
    /// Either sign counts as flat below 1e-6: 0 becomes 1, while -0.5 stays and still mirrors.
    /// </summary>
    static float Safe(float s) => MathF.Abs(s) < 1e-6f ? 1 : s;

    static Vector3 V(NV3 v) => new(v.X, v.Y, v.Z);
    static NV3 N(Vector3 v) => new(v.x, v.y, v.z);

    public Vector3 TransformPoint(Vector3 p) => V(NV3.Transform(N(p), localToWorldMatrix));
    public Vector3 InverseTransformPoint(Vector3 p) => V(NV3.Transform(N(p), worldToLocalMatrix));
    /// <summary>
    /// TransformNormal leaves out translation but keeps scale; TransformDirection below applies
    /// rotation only, so length is unchanged.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => V(NV3.TransformNormal(N(v), localToWorldMatrix));
    public Vector3 InverseTransformVector(Vector3 v) => V(NV3.TransformNormal(N(v), worldToLocalMatrix));
    public Vector3 TransformDirection(Vector3 v) => rotation * v;
    public Vector3 InverseTransformDirection(Vector3 v) => Quaternion.Inverse(rotation) * v;

    public Vector3 position
    {
        get => parent_ == null ? localPosition : parent_.TransformPoint(localPosition);
        // The local position lives in the parent's space, so a world value goes through the
        // parent's inverse, not this node's own.
        set => localPosition = parent_ == null ? value : parent_.InverseTransformPoint(value);
    }
    public Quaternion rotation
    {
        // Each ancestor multiplies from the left, so the node's own rotation applies first and the
        // root's last.
        get { var r = localRotation_; for (var p = parent_; p != null; p = p.parent_) r = p.localRotation_ * r; return r; }
        set => localRotation_ = parent_ == null ? value : Quaternion.Inverse(parent_.rotation) * value;
    }
    public Vector3 eulerAngles { get => rotation.eulerAngles; set => rotation = Quaternion.Euler(value); }
    public Vector3 lossyScale
    {
        // Multiplies axis by axis and ignores rotation, so skew from a rotated child of an
        // unevenly scaled parent does not show.
        get { var s = localScale_; for (var p = parent_; p != null; p = p.parent_) s = Vector3.Scale(s, p.localScale_); return s; }
    }
    public Vector3 right { get => rotation * Vector3.right; }
    public Vector3 up { get => rotation * Vector3.up; }
    public Vector3 forward { get => rotation * Vector3.forward; }

    public void Translate(Vector3 d) => position += d;
    /// <summary>
    /// Multiplying on the right turns about the node's own axes, whereas Translate moves along
    /// world axes.
    /// </summary>
    public void Rotate(float x, float y, float z) => localRotation_ = localRotation_ * Quaternion.Euler(x, y, z);
    public void Rotate(Vector3 e) => Rotate(e.x, e.y, e.z);

    // ---- hierarchy ----
    public void SetParent(Transform? p, bool worldPositionStays = true)
    {
        // A cycle would make the loops that climb parent_ run forever.
        if (p == this || (p != null && p.IsChildOf(this))) { Debug.LogError($"cannot parent {name} under itself"); return; }
        // A destroyed parent counts as none, which sends the node to the roots.
        if (p is not null && p.destroyed) p = null;
        if (parent_ == p) return;
        var go = gameObject;
        bool wasActive = go.activeInHierarchy;
        // Read before unlinking, because all three are computed through the old parent.
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        if (parent_ != null) parent_.children.Remove(this);
        else Runtime.Current.UnregisterRoot(go);
        parent_ = p;
        Runtime.StructureChanged();
        if (p != null)
        {
            p.children.Add(this);
            // The whole subtree takes the new parent's asset flag, not just this node.
            if (p.gameObject.isAsset != go.isAsset) MarkAsset(this, p.gameObject.isAsset);
        }
        else Runtime.Current.RegisterRoot(go);
        if (worldPositionStays)
        {
            position = wp; rotation = wr;
            var ps = p?.lossyScale ?? Vector3.one;
            // World scale 6 under a parent of scale 3 gives local scale 2.
            localScale = new Vector3(Div(ws.x, ps.x), Div(ws.y, ps.y), Div(ws.z, ps.z));
        }
        OnParentChanged();
        bool nowActive = go.activeInHierarchy;
        // Compared with the state read before the move, so the runtime hears of it only when the
        // new parent changes it.
        if (wasActive != nowActive) Runtime.Current.OnHierarchyActiveChanged(go, nowActive);
    }
    /// <summary>
    /// Attaches a fresh copy. It removes the node from no earlier parent or root list, reports no
    /// change of active state and leaves the local scale alone, so the node must not be linked
    /// anywhere yet.
    /// </summary>
    internal void SetParentForClone(Transform p, bool worldPositionStays, Transform src)
    {
        var go = gameObject;
        go.isAsset = p.gameObject.isAsset;
        parent_ = p;
        p.children.Add(this);
        Runtime.StructureChanged();
        if (go.isAsset) MarkAsset(this, true);
        if (worldPositionStays) { position = src.position; rotation = src.rotation; }
        OnParentChanged();
    }
    /// <summary>
    /// A divisor near zero returns a unchanged, which avoids an infinite or NaN scale under a
    /// flattened parent.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
    static void MarkAsset(Transform t, bool asset) { foreach (var c in t.Walk()) c.gameObject.isAsset = asset; }
    internal virtual void OnParentChanged() { }

    /// <summary>
    /// A node counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform p) { for (var t = this; t != null; t = t.parent_) if (t == p) return true; return false; }
    public int GetSiblingIndex() => parent_ != null ? parent_.children.IndexOf(this) : Runtime.Current.RootIndex(gameObject);
    public void SetSiblingIndex(int i)
    {
        if (parent_ == null) { Runtime.Current.SetRootIndex(gameObject, i); return; }
        parent_.children.Remove(this);
        // The index counts the siblings left after removal: moving A to 2 in A, B, C gives B, C,
        // A. Clamping lets int.MaxValue mean last.
        parent_.children.Insert(Math.Clamp(i, 0, parent_.children.Count), this);
        Runtime.StructureChanged();
    }
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    /// <summary>
    /// Loops over a copy, since SetParent removes each child from the list.
    /// </summary>
    public void DetachChildren() { foreach (var c in children.ToArray()) c.SetParent(null); }

    /// <summary>The descendant at the relative path "a/b/c" (inactive ones included).</summary>
    public Transform? Find(string path)
    {
        // Walked part by part over the path itself: a lookup on a frame path (a cell rebinding) makes nothing.
        Transform? cur = this;
        var rest = path.AsSpan();
        while (true)
        {
            if (cur == null) return null;
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            // Empty parts are skipped, so "a//b" and "a/" work like "a/b" and "a".
            if (part.Length > 0)
            {
                Transform? next = null;
                // Takes the first live child of that name and never goes back to try a later one
                // with the same name.
                foreach (var c in cur.children) if (!c.destroyed && part.SequenceEqual(c.name)) { next = c; break; }
                cur = next;
            }
            if (slash < 0) break;
            rest = rest[(slash + 1)..];
        }
        // An empty path gives this node, but one made only of slashes gives null.
        return cur == this && path.Length > 0 ? null : cur;
    }

    /// <summary>This node and all below it, a node before its children.</summary>
    public IEnumerable<Transform> Walk()
    {
        var stack = new Stack<Transform>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t;
            // Pushed last to first so the first child is popped next. This runs only when the
            // caller asks for another node, so changes made to t's children during its visit are
            // seen.
            for (int i = t.children.Count - 1; i >= 0; i--) stack.Push(t.children[i]);
        }
    }

    public new T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The search starts at this node itself, so its own component wins over one below.
        foreach (var t in Walk())
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }
    public new T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var r = new List<T>();
        foreach (var t in Walk())
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            r.AddRange(t.gameObject.GetComponents<T>());
        }
        return r.ToArray();
    }
    public new T? GetComponentInParent<T>() where T : class
    {
        // Also starts at this node, and looks at inactive objects too.
        for (var t = this; t != null; t = t.parent_) { var c = t.gameObject.GetComponent<T>(); if (c != null) return c; }
        return null;
    }

    /// <summary>
    /// Enumerates a copy, so a loop body may reparent children; those added meanwhile are not
    /// visited.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
