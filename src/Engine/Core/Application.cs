using System.Globalization;
using System.Reflection;

namespace Hangar.Engine;

public enum SystemLanguage { English, ChineseSimplified, ChineseTraditional, Chinese, Japanese, Korean, French, German, Spanish, Unknown }

/// <summary>The app as a whole: data folders, the system language, quitting and links.</summary>
public static class Application
{
    public static string productName = "Hangar";
    public static string identifier = "com.orvane.hangar";
    public static string version = "1.0";
    public static bool isPlaying = true;
    public static bool QuitRequested { get; private set; }
    /// <summary>Links handed to the system; the desktop backend opens them, tests read them.</summary>
    public static readonly List<string> OpenedUrls = new();
    /// <summary>Overrides the language read from the desktop's culture.</summary>
    public static SystemLanguage? SystemLanguageOverride;

    public static string persistentDataPath
    {
        get
        {
            var p = Runtime.Current.Options.DataFolder ?? Path.Combine(
                Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } x ? x
                    : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share"),
                productName);
            Directory.CreateDirectory(p);
            return p;
        }
    }

    public static string temporaryCachePath
    {
        get
        {
            var p = Runtime.Current.Options.CacheFolder ?? Path.Combine(
                Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } x ? x
                    : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
                productName);
            Directory.CreateDirectory(p);
            return p;
        }
    }

    public static SystemLanguage systemLanguage => SystemLanguageOverride ?? FromCulture(CultureInfo.CurrentUICulture);

    public static SystemLanguage FromCulture(CultureInfo c)
    {
        var n = c.Name;
        if (n.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            return n.Contains("Hant") || n.EndsWith("TW") || n.EndsWith("HK") || n.EndsWith("MO") ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        return c.TwoLetterISOLanguageName switch
        {
            "en" or "iv" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            _ => SystemLanguage.Unknown,
        };
    }

    public static void Quit() { QuitRequested = true; Debug.Log("Application.Quit"); }
    public static void OpenURL(string url) { OpenedUrls.Add(url); Debug.Log($"OpenURL {url}"); }
    internal static void ResetState() { QuitRequested = false; OpenedUrls.Clear(); }
}

/// <summary>Component types by plain name: the game's own types first, then the engine's.</summary>
public static class ComponentTypes
{
    static readonly Dictionary<string, Type?> cache = new();
    static readonly List<Assembly> gameAssemblies = new();

    public static void RegisterGameAssembly(Assembly a) { lock (cache) { if (!gameAssemblies.Contains(a)) gameAssemblies.Add(a); cache.Clear(); } }

    public static Type? Find(string name)
    {
        lock (cache)
        {
            if (cache.TryGetValue(name, out var t)) return t;
            t = Search(gameAssemblies, name) ?? Search(new[] { typeof(Component).Assembly }, name)
                ?? Search(AppDomain.CurrentDomain.GetAssemblies().Where(a => !gameAssemblies.Contains(a)), name);
            cache[name] = t;
            return t;
        }
    }

    static Type? Search(IEnumerable<Assembly> asms, string name)
    {
        foreach (var a in asms)
        {
            Type[] types;
            try { types = a.GetTypes(); } catch (ReflectionTypeLoadException e) { types = e.Types.Where(x => x != null).ToArray()!; }
            foreach (var t in types) if (t.Name == name && typeof(Component).IsAssignableFrom(t) && !t.IsAbstract) return t;
        }
        return null;
    }
}
