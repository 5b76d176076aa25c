namespace Hangar.Engine;

/// <summary>Stored preferences: ints, floats and texts by key.</summary>
public static class PlayerPrefs
{
    static readonly Dictionary<string, object> values = new();

    public static void SetInt(string key, int v) { values[key] = v; Changed(); }
    public static void SetFloat(string key, float v) { values[key] = v; Changed(); }
    public static void SetString(string key, string v) { values[key] = v; Changed(); }
    public static int GetInt(string key, int def = 0) => values.TryGetValue(key, out var v) && v is int i ? i : def;
    public static float GetFloat(string key, float def = 0) => values.TryGetValue(key, out var v) && v is float f ? f : def;
    public static string GetString(string key, string def = "") => values.TryGetValue(key, out var v) && v is string s ? s : def;
    public static bool HasKey(string key) => values.ContainsKey(key);
    public static void DeleteKey(string key) { if (values.Remove(key)) Changed(); }
    public static void DeleteAll() { values.Clear(); Changed(); }
    public static void Save() { }

    static void Changed() { }
}
