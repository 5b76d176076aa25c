using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>Looks up the generated sprites by name ("button_green", "jet", ...).</summary>
public static class Art
{
    public const string PathPrefix = "Art/";
    /// <summary>The unknown names a world was warned of, each once.</summary>
    static readonly WorldLocal<HashSet<string>> warned = new();
    static Sprite? placeholder;

    /// <summary>The sprite registered as "Art/<paramref name="name"/>", drawn on first use; a magenta square for an unknown name.</summary>
    public static Sprite Get(string name)
    {
        if (Resources.Load(PathPrefix + name) is Sprite s) return s;
        var names = warned.Value ??= new HashSet<string>();
        lock (names)
            if (names.Add(name)) Debug.LogWarning($"Art: no sprite named \"{name}\"");
        return Placeholder;
    }

    /// <summary>Shown in place of a missing sprite.</summary>
    public static Sprite Placeholder => placeholder ?? Interlocked.CompareExchange(ref placeholder, MakePlaceholder(), null) ?? placeholder;

    static Sprite MakePlaceholder()
    {
        var tex = new Texture2D(64, 64) { name = "missing" };
        for (int i = 0; i < tex.Pixels.Length; i += 4)
        {
            tex.Pixels[i] = 255; tex.Pixels[i + 1] = 0; tex.Pixels[i + 2] = 255; tex.Pixels[i + 3] = 255;
        }
        tex.Apply();
        return new Sprite(tex, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
    }
}
