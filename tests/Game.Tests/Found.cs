using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Hangar.Engine;
using Xunit.Sdk;

namespace Hangar.Game.Tests;

/// <summary>
/// Look-ups for what a test needs to be there: each hands back the thing or fails the test naming what is
/// missing, where the engine's own look-ups hand back null.
/// </summary>
static class Found
{
    /// <summary><paramref name="thing"/>, which the test needs to be there (a singleton's instance, a looked-up entry).</summary>
    public static T There<T>([NotNull] T? thing, [CallerArgumentExpression(nameof(thing))] string what = "") where T : class =>
        thing ?? throw Missing("no " + what);

    /// <summary>The active object at <paramref name="path"/>.</summary>
    public static GameObject Object(string path) => GameObject.Find(path) ?? throw Missing("no object " + path);

    /// <summary>The <typeparamref name="T"/> on the active object at <paramref name="path"/>.</summary>
    public static T Object<T>(string path) where T : class => Object(path).Get<T>();

    /// <summary>The first live <typeparamref name="T"/> in the world.</summary>
    public static T Any<T>(bool includeInactive = false) where T : class =>
        EngineObject.FindObjectOfType<T>(includeInactive) ?? throw Missing("no " + typeof(T).Name);

    /// <summary>The resource at <paramref name="path"/>.</summary>
    public static T Resource<T>(string path) where T : class => Resources.Load<T>(path) ?? throw Missing("no resource " + path);

    /// <summary>Steps <paramref name="host"/> until a <typeparamref name="T"/> is live, for at most <paramref name="seconds"/> of its unscaled clock.</summary>
    public static T Appears<T>(this HeadlessHost host, float seconds) where T : class
    {
        T? found = null;
        if (!host.RunUntil(() => (found = EngineObject.FindObjectOfType<T>()) != null, seconds))
            throw Missing($"no {typeof(T).Name} within {seconds} s");
        return found!;
    }

    /// <summary>The <typeparamref name="T"/> on <paramref name="go"/>.</summary>
    public static T Get<T>(this GameObject go) where T : class =>
        go.GetComponent<T>() ?? throw Missing($"{go.name} has no {typeof(T).Name}");

    /// <summary>The <typeparamref name="T"/> on <paramref name="c"/>'s object.</summary>
    public static T Get<T>(this Component c) where T : class => c.gameObject.Get<T>();

    /// <summary>The first <typeparamref name="T"/> on <paramref name="c"/>'s object or below it.</summary>
    public static T InChildren<T>(this Component c, bool includeInactive = false) where T : class =>
        c.GetComponentInChildren<T>(includeInactive) ?? throw Missing($"no {typeof(T).Name} in {c.name}");

    /// <summary>The first <typeparamref name="T"/> on <paramref name="go"/> or below it.</summary>
    public static T InChildren<T>(this GameObject go, bool includeInactive = false) where T : class => go.transform.InChildren<T>(includeInactive);

    /// <summary>The first <typeparamref name="T"/> on <paramref name="c"/>'s object or above it.</summary>
    public static T InParent<T>(this Component c) where T : class =>
        c.GetComponentInParent<T>() ?? throw Missing($"no {typeof(T).Name} over {c.name}");

    /// <summary>The parent of <paramref name="c"/>'s transform.</summary>
    public static Transform Parent(this Component c) => c.transform.parent ?? throw Missing(c.name + " has no parent");

    /// <summary>The sprite <paramref name="image"/> shows.</summary>
    public static Sprite Shown(this Image image) => image.sprite ?? throw Missing(image.name + " shows no sprite");

    /// <summary>The descendant of <paramref name="c"/> at <paramref name="path"/>.</summary>
    public static Transform Child(this Component c, string path) =>
        c.transform.Find(path) ?? throw Missing($"{c.name} has no {path}");

    /// <summary>The descendant of <paramref name="go"/> at <paramref name="path"/>.</summary>
    public static Transform Child(this GameObject go, string path) => go.transform.Child(path);

    static XunitException Missing(string what) => new(what);
}
