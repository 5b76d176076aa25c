using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The stored language (0 English, 1 Chinese).</summary>
public enum MyAppLanguageType { Null = -1, English = 0, Chinese = 1 }

/// <summary>The language a language button chooses.</summary>
public enum MyLanguageType { Chinese = 0, English = 1 }

/// <summary>The game's language: stored once under "MyAppLanguage", taken from the system language on first use.</summary>
public class MyAppLanguage : Singleton<MyAppLanguage>
{
    public const string key = "MyAppLanguage";
    /// <summary>The value read last.</summary>
    public MyAppLanguageType myAppLanguageType = MyAppLanguageType.Null;

    /// <summary>The stored language; on first use the system's, stored at once.</summary>
    public MyAppLanguageType Get()
    {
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

    public void Set(MyAppLanguageType value) => PlayerPrefs.SetInt(key, (int)value);

    public bool IsChinese => Get() == MyAppLanguageType.Chinese;

    public bool HasKey() => PlayerPrefs.HasKey(key);

    static bool IsChineseName(string name) =>
        name is "ChineseSimplified" or "ChineseTraditional" or "Chinese" || name.ToLowerInvariant().StartsWith("chi");
}

/// <summary>The language-change event on the event bus; "UpdateValue" means the language has changed.</summary>
public struct MyLanguageEvent
{
    public const string UpdateValueName = "UpdateValue";
    public string EventName;
    /// <summary>The one record reused for every raise.</summary>
    public static MyLanguageEvent e;

    public MyLanguageEvent(string eventName) { EventName = eventName; }

    public static void UpdateValue() => Trigger(UpdateValueName);

    public static void Trigger(string eventName)
    {
        e.EventName = eventName;
        EventBus.Trigger(e);
    }
}
