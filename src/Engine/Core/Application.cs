/*
 * Keeps facts and requests that belong to the whole program. Quit and OpenURL only record a
 * request in the current world's state and log it; other code reads QuitRequested and OpenedUrls
 * to act on it. Folder paths and the language are worked out anew on each read, with an explicit
 * setting taking precedence over what the system reports.
 */
using System.Globalization;
using System.Reflection;

namespace Hangar.Engine;

/// <summary>The app as a whole: data folders, the system language, quitting and links.</summary>
public static class Application
{
    /// <summary>
    /// Also the last folder of the default data and cache paths, so a new name makes the app look
    /// in a different folder.
    /// </summary>
    public static readonly string productName = "Hangar";
    public static readonly string identifier = "com.orvane.hangar";
    public static readonly string version = "1.0";
    public static readonly bool isPlaying = true;
    sealed class Requests { public bool quit; public readonly List<string> urls = new(); public SystemLanguage? language; }
    static readonly PerWorld<Requests> requests = new(_ => new Requests());

    /// <summary>Quit was asked for in this world.</summary>
    public static bool QuitRequested => requests.Value.quit;
    /// <summary>Links handed to the system in this world; the desktop backend opens them, tests read them.</summary>
    public static List<string> OpenedUrls => requests.Value.urls;
    /// <summary>Overrides the language read from the desktop's culture, in this world.</summary>
    public static SystemLanguage? SystemLanguageOverride { get => requests.Value.language; set => requests.Value.language = value; }

    public static string persistentDataPath
    {
        get
        {
            // DataFolder is used as given, without productName. Otherwise an unset or empty
            // XDG_DATA_HOME falls back to .local/share in the user's home; with
            // XDG_DATA_HOME=/data the result is /data/Hangar.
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
        // Script or region in the culture's name decides: zh-Hant and zh-TW give traditional,
        // zh-CN and plain zh simplified.
        if (n.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            return n.Contains("Hant") || n.EndsWith("TW") || n.EndsWith("HK") || n.EndsWith("MO") ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        // The region plays no part here, so fr-CA gives French; iv is the invariant culture,
        // counted as English.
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

    public static void Quit() { requests.Value.quit = true; Debug.Log("Application.Quit"); }
    public static void OpenURL(string url) { OpenedUrls.Add(url); Debug.Log($"OpenURL {url}"); }
}
