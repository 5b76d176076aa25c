using System.Diagnostics.CodeAnalysis;
using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>Get-or-add and removal of components, and a walk over a subtree.</summary>
public static class MethodExtensionForOrvane
{
    /// <summary>The T on the component's object, added when missing; enabled when <paramref name="enable"/> is set.</summary>
    [return: NotNullIfNotNull(nameof(child))]
    public static T? GetOrAddComponent<T>(this Component? child, bool enable = false) where T : Component
    {
        if (child == null) return null;
        var c = child.GetComponent<T>() ?? child.gameObject.AddComponent<T>();
        if (enable && c is Behaviour b) b.enabled = true;
        return c;
    }

    /// <summary>The T on the object, added when missing, and enabled; none (with an error logged) when that fails.</summary>
    [return: NotNullIfNotNull(nameof(go))]
    public static T? GetOrAddComponent<T>(this GameObject? go) where T : Component
    {
        if (go == null)
        {
            Debug.LogError("no object__type:" + typeof(T).Name);
            return null;
        }
        try
        {
            var c = go.GetComponent<T>() ?? go.AddComponent<T>();
            if (c is Behaviour b) b.enabled = true;
            return c;
        }
        catch (Exception e)
        {
            // Only an abstract T or a throwing constructor gets here: a fault of the caller's code, not of play.
            Debug.LogError(e + "__type:" + typeof(T).Name);
            return null!;
        }
    }

    /// <summary>The T on the node's object, added when missing, and enabled.</summary>
    [return: NotNullIfNotNull(nameof(tran))]
    public static T? GetOrAddComponent<T>(this Transform? tran) where T : Component
    {
        if (tran == null) return null;
        var c = tran.GetComponent<T>() ?? tran.gameObject.AddComponent<T>();
        if (c is Behaviour b) b.enabled = true;
        return c;
    }

    /// <summary>Destroys the object's T at once when it has one.</summary>
    public static void RemoveComponentTry<T>(this GameObject? go) where T : Component
    {
        if (go == null) return;
        var c = go.GetComponent<T>();
        if (c != null) EngineObject.DestroyImmediate(c);
    }

    /// <summary>Calls <paramref name="f"/> on <paramref name="o"/> and then on every node below it, a node before its children.</summary>
    public static void walk(this Transform? o, Action<Transform>? f)
    {
        if (o == null || f == null) return;
        f(o);
        for (int i = 0; i < o.childCount; i++) walk(o.GetChild(i), f);
    }
}
