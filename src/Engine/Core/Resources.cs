namespace Hangar.Engine;

/// <summary>
/// Templates and data assets by resource path. A template is built once, on first load, outside
/// every scene; <see cref="EngineObject.Instantiate"/> copies it into the scene.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> factories = new();
    static readonly Dictionary<string, object> instances = new();

    /// <summary>Registers a template builder: the objects it makes become the template.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build) => factories[path] = () => Runtime.Current.BuildAsset(build);
    /// <summary>Registers a data asset (sprite, clip, record) made on first load.</summary>
    public static void Register(string path, Func<object> make) => factories[path] = make;
    public static void Register(string path, object asset) { factories[path] = () => asset; instances[path] = asset; }
    public static bool Has(string path) => factories.ContainsKey(path);

    public static T? Load<T>(string path) where T : class
    {
        var o = Load(path);
        return o as T ?? (o is GameObject go && typeof(Component).IsAssignableFrom(typeof(T)) ? go.GetComponent(typeof(T)) as T : null);
    }

    public static object? Load(string path)
    {
        if (path == null) return null;
        if (instances.TryGetValue(path, out var o) && (o is not EngineObject eo || EngineObject.IsAlive(eo))) return o;
        if (!factories.TryGetValue(path, out var f)) return null;
        o = f();
        instances[path] = o;
        return o;
    }

    public static IEnumerable<string> Paths => factories.Keys;

    /// <summary>Templates are rebuilt in a new world; data assets are kept.</summary>
    internal static void ResetInstances()
    {
        foreach (var k in instances.Where(kv => kv.Value is EngineObject).Select(kv => kv.Key).ToList()) instances.Remove(k);
    }
    public static void ClearAll() { factories.Clear(); instances.Clear(); }
}
