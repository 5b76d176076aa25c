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
