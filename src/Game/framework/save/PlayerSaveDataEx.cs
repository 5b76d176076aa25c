using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The chosen aircraft and the coins.</summary>
public class PlayerSaveDataEx : MonoBehaviour
{
    public const string GameNameKey = "GameNameKey";

    /// <summary>The stored aircraft when it is one of <see cref="AircraftCatalogue.All"/>, else the first of them.</summary>
    public static string GetGameName() => AircraftCatalogue.Of(PlayerPrefs.GetString(GameNameKey)).Name;

    public static void SetGameName(string value) => PlayerPrefs.SetString(GameNameKey, value);

    public static int GetCoin() => Math.Max(0, PlayerPrefs.GetInt("Coin"));
    public static void SetCoin(int value) => PlayerPrefs.SetInt("Coin", value);

    /// <summary>The first-run grant of 500 coins, once.</summary>
    public static void CoinInit()
    {
        if (PlayerPrefs.GetInt("CoinInit") > 0) return;
        PlayerPrefs.SetInt("CoinInit", 1);
        SetCoin(500);
    }
}
