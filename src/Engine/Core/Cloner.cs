/*
 * Instantiate works in passes that share one map from source to copy. CloneTree first builds bare
 * objects and components and fills the map; then transforms and fields are copied, with CopyFields
 * and CloneValue calling each other down through nested records. Only then is the root attached or
 * registered, and activation comes last.
 */
#pragma warning disable SYSLIB0050 // scene data marks records [Serializable] and skips [NonSerialized] fields
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hangar.Engine;

/// <summary>
/// Deep copy of an object tree: components and their scene-data fields, nested serialisable
/// records and lists copied, references into the copied tree remapped to the copy.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Reflection results are kept per type and the same array goes to every caller, so it must not
    /// be changed.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        if (!EngineObject.IsAlive(original)) throw new ArgumentException("Instantiate of a missing object");
        var srcGo = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"cannot instantiate {original.GetType().Name}");
        var rt = Runtime.Current;
        // Keys compare by identity, so two records that are equal by value still get a copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var newComponents = new List<Component>();

        GameObject CloneTree(Transform src, Transform? dstParent)
        {
            var s = src.gameObject;
            var go = rt.CreateDetached(s.name, src is RectTransform);
            go.activeSelf_ = s.activeSelf_;
            go.layer = s.layer; go.tag = s.tag;
            map[s] = go; map[src] = go.transform;
            if (dstParent != null) { go.transform.parent_ = dstParent; dstParent.children.Add(go.transform); }
            foreach (var c in s.components)
            {
                // The new object already has its transform, mapped above. A destroyed component
                // gets no map entry and no copy.
                if (c is Transform || c.destroyed) continue;
                // Needs a public parameterless constructor, which runs before gameObject is set.
                var nc = (Component)Activator.CreateInstance(c.GetType())!;
                nc.gameObject = go; nc.name = go.name;
                go.components.Add(nc);
                map[c] = nc;
                newComponents.Add(nc);
            }
            foreach (var ch in src.children) if (!ch.destroyed) CloneTree(ch, go.transform);
            return go;
        }

        var root = CloneTree(srcGo.transform, null);
        root.name = srcGo.name + "(Clone)";
        root.transform.name = root.name;

        // Copy transforms and fields once the whole tree exists, so references remap.
        foreach (var (src, dst) in map.ToArray())
        {
            // The loop walks a snapshot because CopyFields adds lists and records to the map
            // meanwhile. Transforms are handled here so that their fields never reach CopyFields;
            // GameObject pairs match neither branch, being filled in CloneTree.
            if (src is Transform st && dst is Transform dt)
            {
                dt.localRotation = st.localRotation; dt.localScale = st.localScale;
                if (st is RectTransform sr && dt is RectTransform dr) dr.CopyRect(sr);
                else dt.localPosition_ = st.localPosition_;
            }
            else if (src is Component sc && dst is Component dc) CopyFields(sc, dc, map);
        }

        if (parent != null) root.transform.SetParentForClone(parent, worldPositionStays, srcGo.transform);
        else rt.RegisterRoot(root);
        // Runs after fields and parent are set, so callbacks started here find the copy complete.
        rt.ActivateCreated(root, newComponents);

        if (original is GameObject) return (T)(object)root;
        return (T)map[original];
    }

    /// <summary>
    /// Walks up the base types one level at a time, since reflection does not list a base type's
    /// private fields on the derived type. Stopping at Component keeps life-cycle state and
    /// gameObject out of the copy.
    /// </summary>
    internal static FieldInfo[] SceneFields(Type t) => fieldCache.GetOrAdd(t, ty =>
    {
        var list = new List<FieldInfo>();
        for (var x = ty; x != null && x != typeof(object) && x != typeof(Component) && x != typeof(EngineObject); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Skipped fields keep what the copy's constructor gave them: SoundGroup's last is
                // NonSerialized, so a copied group starts again at -1.
                if (f.IsInitOnly || (f.Attributes & FieldAttributes.NotSerialized) != 0 || f.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeField))) list.Add(f);
            }
        return list.ToArray();
    });

    static void CopyFields(object src, object dst, Dictionary<object, object> map)
    {
        foreach (var f in SceneFields(src.GetType())) f.SetValue(dst, CloneValue(f.GetValue(src), map));
    }

    static object? CloneValue(object? v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case null: return null;
            case string: return v;
            // A reference into the copied tree becomes its copy; one to an object outside stays
            // shared with the source.
            case EngineObject eo: return map.TryGetValue(eo, out var m) ? m : eo;
        }
        var t = v.GetType();
        if (t.IsValueType || v is Delegate) return v;
        // A list held by two fields is copied once, and both fields of the copy share it.
        if (map.TryGetValue(v, out var done)) return done;
        if (v is Array arr)
        {
            var na = Array.CreateInstance(t.GetElementType()!, arr.Length);
            // Mapped before it is filled, here and below, so a cycle finds the unfinished copy
            // instead of recursing forever.
            map[v] = na;
            for (int i = 0; i < arr.Length; i++) na.SetValue(CloneValue(arr.GetValue(i), map), i);
            return na;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var nl = (IList)Activator.CreateInstance(t)!;
            map[v] = nl;
            foreach (var e in (IList)v) nl.Add(CloneValue(e, map));
            return nl;
        }
        // Core library types are left out, so a Dictionary field, for example, is shared by
        // reference.
        if ((t.Attributes & TypeAttributes.Serializable) != 0 && t.Assembly != typeof(object).Assembly)
        {
            // Serves types without a parameterless constructor: fields that are not copied stay
            // zero or null.
            var n = RuntimeHelpers.GetUninitializedObject(t);
            // Run field initialisers when there is a parameterless constructor.
            var ctor = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (ctor != null) n = ctor.Invoke(null);
            map[v] = n;
            CopyFields(v, n, map);
            return n;
        }
        return v; // assets and other shared objects
    }
}
