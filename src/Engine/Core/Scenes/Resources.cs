using System.Collections.Concurrent;

namespace Hangar.Engine;

/// <summary>
/// Templates and data assets by resource path. A template is built once in each world, on first load, outside
/// every scene; <see cref="EngineObject.Instantiate"/> copies it into the scene. Data assets are made once and
/// kept for the whole run.
/// </summary>
public static class Resources
{
    // Registered and made by worlds on several threads at once.
    static readonly ConcurrentDictionary<string, Func<object>> factories = new();
    /// <summary>Data assets made so far (objects of no world).</summary>
    static readonly ConcurrentDictionary<string, object> assets = new();
    /// <summary>Templates built in the current world.</summary>
    static readonly PerWorld<Dictionary<string, object>> templates = new(_ => new());

    /// <summary>Registers a template builder: the objects it makes become the template.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build) => factories[path] = () => Runtime.Current.BuildAsset(build);
    /// <summary>Registers a data asset (sprite, clip, record) made on first load.</summary>
    public static void Register(string path, Func<object> make) => factories[path] = make;
    public static void Register(string path, object asset)
    {
        factories[path] = () => asset;
        if (asset is EngineObject) templates.Value[path] = asset; else assets[path] = asset;
    }
    public static bool Has(string path) => factories.ContainsKey(path);

    public static T? Load<T>(string path) where T : class
    {
        var o = Load(path);
        return o as T ?? (o is GameObject go && typeof(Component).IsAssignableFrom(typeof(T)) ? go.GetComponent(typeof(T)) as T : null);
    }

    public static object? Load(string path)
    {
        if (path == null) return null;
        if (assets.TryGetValue(path, out var o)) return o;
        var made = templates.Value;
        if (made.TryGetValue(path, out o) && EngineObject.IsAlive((EngineObject)o)) return o;
        if (!factories.TryGetValue(path, out var f)) return null;
        o = f();
        if (o is EngineObject) made[path] = o;
        // Worlds loading the same data asset at once keep the first one made.
        else o = assets.GetOrAdd(path, o);
        return o;
    }

    public static IEnumerable<string> Paths => factories.Keys;
    public static void ClearAll() { factories.Clear(); assets.Clear(); templates.Value.Clear(); }
}
