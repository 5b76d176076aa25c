using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The static calls into the Android ad plug-in, by method name.</summary>
public static class ADPluginCalls
{
    /// <summary>The plug-in's Java class.</summary>
    public const string ClassName = "com.orvane.androidplugin.ADManager";

    // start-up
    public const string IsBannerReady = "IsBannerReady";
    public const string GetCountry = "GetCountry";
    public const string GetPara = "GetPara";
    public const string GetAppList = "GetAppList";
    public const string showOpen = "showOpen";
    public const string UMengStart = "UMengStart";
    public const string showAuthority = "showAuthority";
    public const string initLogin = "initLogin";

    // banner and interstitials
    public const string ShowBanner = "ShowBanner";
    public const string HideBanner = "HideBanner";
    public const string ShowAdmobInterstitial = "ShowAdmobInterstitial";
    public const string ShowChartBoostInterstitial = "ShowChartBoostInterstitial";
    public const string ShowInterstitialJuHe = "ShowInterstitialJuHe";

    // rewarded video
    public const string ShowRewardVideo = "ShowRewardVideo";
    public const string IsRewardVideoReady = "IsRewardVideoReady";
    public const string RewardReload = "RewardReload";

    // native ad
    public const string showNative = "showNative";
    public const string closeNative = "closeNative";
    public const string IsNativeReady = "IsNativeReady";

    // review, events, promoted apps, back key, rating
    public const string showReview = "showReview";
    /// <summary>Takes a text: <see cref="SceneLoadEndPrefix"/> plus the scene name.</summary>
    public const string addFirebaseInfo = "addFirebaseInfo";
    public const string SceneLoadEndPrefix = "SceneLoadEnd:";
    /// <summary>Takes the promoted app's link or package.</summary>
    public const string onApp = "onApp";
    /// <summary>Takes the promoted app's link or package.</summary>
    public const string onDownApp = "onDownApp";
    public const string onVivoExitDialog = "onVivoExitDialog";
    public const string ShowCommon = "ShowCommon";
    public const string ShowExit = "ShowExit";
    public const string RateUs = "RateUs";

    // offered by the plug-in, not called by the game
    public const string showOpenBack = "showOpenBack";
    public const string ShowSplash = "ShowSplash";
    public const string IsInterViewReady = "IsInterViewReady";
    /// <summary>Takes the level as decimal text.</summary>
    public const string addFirebaseLevel = "addFirebaseLevel";

    public static readonly IReadOnlyList<string> All = new[]
    {
        IsBannerReady, GetCountry, GetPara, GetAppList, showOpen, UMengStart, showAuthority, initLogin,
        ShowBanner, HideBanner, ShowAdmobInterstitial, ShowChartBoostInterstitial, ShowInterstitialJuHe,
        ShowRewardVideo, IsRewardVideoReady, RewardReload, showNative, closeNative, IsNativeReady,
        showReview, addFirebaseInfo, onApp, onDownApp, onVivoExitDialog, ShowCommon, ShowExit, RateUs,
        showOpenBack, ShowSplash, IsInterViewReady, addFirebaseLevel,
    };

    /// <summary>The calls that take one text argument.</summary>
    public static readonly IReadOnlyList<string> WithText = new[] { addFirebaseInfo, onApp, onDownApp, addFirebaseLevel };
}

/// <summary>
/// The one-text messages the plug-in sends back to the ad manager's object. Only these names are
/// let through the platform bridge; the game assembly allows them as it loads.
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

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void AllowOnLoad() => AllowAll();
}

/// <summary>
/// The callbacks of the ad plug-in as public one-text methods; the ad manager implements them
/// so that each name reaches it. The text is empty where the plug-in sends none.
/// </summary>
public interface IADPluginCallbacks
{
    void SetAppList(string packages);
    void SetHuaWeiPara(string parameters);
    void SetCountry(string code);
    void RewardSuccess(string text);
    void RewardFinish(string text);
    void RewardClose(string text);
    void ADInterIsReady(string text);
    void onNativeSuccess(string text);
    void onNativeClose(string text);
    void getBannerHeight(string pixels);
    void CloseBanner(string text);
    void HideBanner(string text);
    void HuaWeiInterFinish(string text);
    void VivoLoginEnd(string text);
    void onOpenSuccess(string text);
    void onOpenFail(string text);
    void onOpenEnd(string text);
}

/// <summary>Sends the static calls to the ad plug-in through the platform bridge; nothing comes back but messages.</summary>
public static class ADPlugin
{
    public static void Call(string method) => PlatformBridge.Call(ADPluginCalls.ClassName, method);
    public static void Call(string method, string text) => PlatformBridge.Call(ADPluginCalls.ClassName, method, text ?? "");
}
