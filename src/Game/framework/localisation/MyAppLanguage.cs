using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The game's language: stored once under "MyAppLanguage", taken from the system language on first use.</summary>
public class MyAppLanguage : Singleton<MyAppLanguage>
{
    public const string key = "MyAppLanguage";
    /// <summary>The value read last.</summary>
    public MyAppLanguageType myAppLanguageType = MyAppLanguageType.Null;

    /// <summary>What this run saw at its first look at the language, and whether its first run was announced.</summary>
    sealed class FirstLook
    {
        public bool unset;
        public bool taken;
    }

    // One per world: a new world looks afresh.
    static readonly WorldLocal<FirstLook> firstLook = new();

    static FirstLook NoteFirstLook() => firstLook.Value ??= new FirstLook { unset = !PlayerPrefs.HasKey(key) };

    /// <summary>
    /// True once per run, to the first caller, when no language was stored as the run began: however many
    /// items, managers or panels read or store the language first, the first run is announced once.
    /// </summary>
    public static bool TakeFirstRun()
    {
        var look = NoteFirstLook();
        if (!look.unset || look.taken) return false;
        look.taken = true;
        return true;
    }

    /// <summary>Stores <paramref name="value"/> when no language is stored yet.</summary>
    public static void StoreWhenUnset(MyAppLanguageType value)
    {
        NoteFirstLook();
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetInt(key, (int)value);
    }

    /// <summary>The stored language; on first use the system's, stored at once.</summary>
    public MyAppLanguageType Get()
    {
        NoteFirstLook();
        if (PlayerPrefs.HasKey(key))
        {
            myAppLanguageType = (MyAppLanguageType)PlayerPrefs.GetInt(key);
            return myAppLanguageType;
        }
        string name = Application.systemLanguage.ToString();
        Debug.Log("MyLanguage system langu" + name);
        var lang = IsChineseName(name) ? MyAppLanguageType.Chinese : MyAppLanguageType.English;
        Set(lang);
        myAppLanguageType = lang;
        return lang;
    }

    public void Set(MyAppLanguageType value)
    {
        NoteFirstLook();
        PlayerPrefs.SetInt(key, (int)value);
    }

    public bool IsChinese => Get() == MyAppLanguageType.Chinese;

    public bool HasKey()
    {
        NoteFirstLook();
        return PlayerPrefs.HasKey(key);
    }

    static bool IsChineseName(string name) =>
        name is "ChineseSimplified" or "ChineseTraditional" or "Chinese" || name.ToLowerInvariant().StartsWith("chi");
}
