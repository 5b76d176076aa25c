using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Level progress on the map and named flags.</summary>
public static class PlayerSaveData
{
    const string LastLevelKey = "LastLevel";
    const string PassedLevelKey = "PassedLevel";

    public static int GetLastLevel() => PlayerPrefs.GetInt(LastLevelKey);
    public static void SetLastLevel(int value) => PlayerPrefs.SetInt(LastLevelKey, value);

    /// <summary>The highest level passed; -1 when the stored value is negative.</summary>
    public static int GetPassedLevel()
    {
        int v = PlayerPrefs.GetInt(PassedLevelKey);
        return v < 0 ? -1 : v;
    }

    /// <summary>Only ever raises the stored level.</summary>
    public static void SetPassedLevel(int value)
    {
        if (value > GetPassedLevel()) PlayerPrefs.SetInt(PassedLevelKey, value);
    }

    public static void ClearPassedLevel() => PlayerPrefs.SetInt(PassedLevelKey, -1);

    public static bool GetBool(string key) => PlayerPrefs.GetInt(key) > 0;
    public static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
}
