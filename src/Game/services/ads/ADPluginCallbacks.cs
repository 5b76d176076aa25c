using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The one-text messages the plug-in sends back to the ad manager's object. Only these names are
/// let through the platform bridge; the game's setup (<see cref="GameAssembly.Register"/>) allows them.
/// </summary>
public static class ADPluginCallbacks
{
    /// <summary>Installed packages joined by ",".</summary>
    public const string SetAppList = "SetAppList";
    /// <summary>Overseas: app code and package joined by "|"; domestic: the own package.</summary>
    public const string SetHuaWeiPara = "SetHuaWeiPara";
    /// <summary>Two-letter country code.</summary>
    public const string SetCountry = "SetCountry";
    public const string RewardSuccess = "RewardSuccess";
    public const string RewardFinish = "RewardFinish";
    public const string RewardClose = "RewardClose";
    public const string ADInterIsReady = "ADInterIsReady";
    public const string onNativeSuccess = "onNativeSuccess";
    public const string onNativeClose = "onNativeClose";
    /// <summary>Banner height in pixels, decimal.</summary>
    public const string getBannerHeight = "getBannerHeight";
    public const string CloseBanner = "CloseBanner";
    public const string HideBanner = "HideBanner";
    public const string HuaWeiInterFinish = "HuaWeiInterFinish";
    public const string VivoLoginEnd = "VivoLoginEnd";
    public const string onOpenSuccess = "onOpenSuccess";
    public const string onOpenFail = "onOpenFail";
    public const string onOpenEnd = "onOpenEnd";

    public static readonly IReadOnlyList<string> All = new[]
    {
        SetAppList, SetHuaWeiPara, SetCountry, RewardSuccess, RewardFinish, RewardClose, ADInterIsReady,
        onNativeSuccess, onNativeClose, getBannerHeight, CloseBanner, HideBanner, HuaWeiInterFinish,
        VivoLoginEnd, onOpenSuccess, onOpenFail, onOpenEnd,
    };

    /// <summary>Puts every callback name on the bridge's whitelist (idempotent).</summary>
    public static void AllowAll()
    {
        foreach (var m in All) PlatformBridge.AllowCallback(m);
    }
}
