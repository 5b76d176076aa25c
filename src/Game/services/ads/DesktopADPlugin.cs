using System.Text.RegularExpressions;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Answers in the Android ad plug-in's place on the desktop, so every road can be played: logs and records
/// each call and sends the callbacks the real plug-in would, on later frames, to the ad manager's object.
/// It never downloads, installs, opens or runs anything; links and packages it is handed are only checked and logged.
/// Its placeholders' state (<see cref="BannerVisible"/>, <see cref="CurrentInterstitial"/>, ...) is for whoever draws them.
/// </summary>
public sealed class DesktopADPlugin : IPlatformPlugin
{
    static readonly Regex PackagePattern = new(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant);

    readonly object gate = new();
    /// <summary>The latest calls: a long session makes some on every scene load, so the record is bounded.</summary>
    readonly RecentList<PlatformCall> calls = new(4096);
    readonly List<string> handedOff = new();
    bool loadingStarted, bannerHeightReported, rewardLoading, interLoading, nativeLoading;
    int interstitialSerial, openSerial;

    public DesktopADPluginSettings Settings { get; }

    public DesktopADPlugin(DesktopADPluginSettings? settings = null) { Settings = settings ?? new DesktopADPluginSettings(); }

    /// <summary>Makes the desktop plug-in and installs it on the bridge.</summary>
    public static DesktopADPlugin Install(DesktopADPluginSettings? settings = null)
    {
        var p = new DesktopADPlugin(settings);
        PlatformBridge.Install(p);
        return p;
    }

    // ---------------- what other code reads ----------------

    /// <summary>The calls made to the plug-in, in order: the latest 4096 at the most.</summary>
    public IReadOnlyList<PlatformCall> Calls { get { lock (gate) return calls.ToArray(); } }
    /// <summary>Valid links and packages handed to "onApp" and "onDownApp" (never opened).</summary>
    public IReadOnlyList<string> HandedOffApps { get { lock (gate) return handedOff.ToArray(); } }
    public bool BannerVisible { get; private set; }
    public bool OpenAdShowing { get; private set; }
    /// <summary>The network of the interstitial on screen ("AdMob", "Chartboost", "JuHe"), or null.</summary>
    public string? CurrentInterstitial { get; private set; }
    public bool RewardShowing { get; private set; }
    public bool RewardReady { get; private set; }
    public bool InterstitialReady { get; private set; }
    public bool NativeShowing { get; private set; }
    public bool NativeReady { get; private set; }

    // ---------------- checks ----------------

    /// <summary>An absolute http or https address.</summary>
    public static bool IsValidLink(string? s) =>
        !string.IsNullOrWhiteSpace(s) && Uri.TryCreate(s, UriKind.Absolute, out var u)
        && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) && u.Host.Length > 0;

    /// <summary>A package name of dotted identifiers, at least two parts.</summary>
    public static bool IsValidPackageName(string? s) => s != null && PackagePattern.IsMatch(s);

    // ---------------- calls in ----------------

    public void Call(string className, string method, string? arg) => Handle(className, method, arg);
    public string CallText(string className, string method, string? arg) { Handle(className, method, arg); return ""; }
    public bool CallBool(string className, string method, string? arg) { Handle(className, method, arg); return false; }
    public int CallInt(string className, string method, string? arg) { Handle(className, method, arg); return 0; }

    void Handle(string className, string method, string? arg)
    {
        var call = new PlatformCall(className, method, arg);
        lock (gate) calls.Add(call);
        if (className != ADPluginCalls.ClassName)
        {
            Debug.LogWarning($"ADS desktop plug-in: unknown class in {call}");
            return;
        }
        Debug.Log($"ADS desktop plug-in: {method}{(arg != null ? " " + arg : "")}");
        if (!loadingStarted)
        {
            // The plug-in starts loading its ads when the game first reaches it.
            loadingStarted = true;
            LoadReward(); LoadInterstitial(); LoadNative();
        }
        switch (method)
        {
            case ADPluginCalls.GetCountry: Answer(ADPluginCallbacks.SetCountry, Settings.Country); break;
            case ADPluginCalls.GetPara: Answer(ADPluginCallbacks.SetHuaWeiPara, Settings.AppParameters); break;
            case ADPluginCalls.GetAppList: Answer(ADPluginCallbacks.SetAppList, string.Join(",", Settings.InstalledApps)); break;
            case ADPluginCalls.showOpen: ShowOpen(); break;
            case ADPluginCalls.initLogin: Later(Settings.VivoLoginSeconds, () => Answer(ADPluginCallbacks.VivoLoginEnd)); break;
            case ADPluginCalls.ShowBanner: ShowBanner(); break;
            case ADPluginCalls.HideBanner: BannerVisible = false; break;
            case ADPluginCalls.ShowAdmobInterstitial: ShowInterstitial("AdMob"); break;
            case ADPluginCalls.ShowChartBoostInterstitial: ShowInterstitial("Chartboost"); break;
            case ADPluginCalls.ShowInterstitialJuHe: ShowInterstitial("JuHe"); break;
            case ADPluginCalls.IsInterViewReady: if (InterstitialReady) Answer(ADPluginCallbacks.ADInterIsReady); else LoadInterstitial(); break;
            case ADPluginCalls.ShowRewardVideo: ShowReward(); break;
            case ADPluginCalls.IsRewardVideoReady: if (RewardReady) Answer(ADPluginCallbacks.RewardSuccess); else LoadReward(); break;
            case ADPluginCalls.RewardReload: RewardReady = false; LoadReward(); break;
            case ADPluginCalls.showNative: NativeShowing = true; NativeReady = false; break;
            case ADPluginCalls.closeNative: CloseNative(); break;
            case ADPluginCalls.IsNativeReady: if (NativeReady) Answer(ADPluginCallbacks.onNativeSuccess); else LoadNative(); break;
            case ADPluginCalls.onApp:
            case ADPluginCalls.onDownApp: HandOff(method, arg); break;
            case ADPluginCalls.IsBannerReady:
            case ADPluginCalls.UMengStart:
            case ADPluginCalls.showAuthority:
            case ADPluginCalls.showReview:
            case ADPluginCalls.RateUs:
            case ADPluginCalls.ShowCommon:
            case ADPluginCalls.ShowExit:
            case ADPluginCalls.onVivoExitDialog:
            case ADPluginCalls.addFirebaseInfo:
            case ADPluginCalls.addFirebaseLevel:
            case ADPluginCalls.showOpenBack:
            case ADPluginCalls.ShowSplash:
                break; // logged; the real plug-in sends nothing back for these
            default:
                Debug.LogWarning($"ADS desktop plug-in: unknown call {method}");
                break;
        }
    }

    // ---------------- what the player does with the placeholders ----------------

    /// <summary>The player closes the banner.</summary>
    public void CloseBannerByPlayer()
    {
        if (!BannerVisible) return;
        BannerVisible = false;
        Answer(ADPluginCallbacks.CloseBanner);
    }

    /// <summary>The player closes the interstitial before its time is up.</summary>
    public void CloseInterstitial()
    {
        if (CurrentInterstitial == null) return;
        interstitialSerial++;
        EndInterstitial();
    }

    /// <summary>The player watches the rewarded video to its end now: the reward is earned.</summary>
    public void WatchRewardToEnd()
    {
        if (!RewardShowing) return;
        EndReward(earned: true);
    }

    /// <summary>The player closes the rewarded video before its end: no reward.</summary>
    public void CloseRewardEarly()
    {
        if (!RewardShowing) return;
        EndReward(earned: false);
    }

    /// <summary>The player closes the open ad.</summary>
    public void CloseOpenAd()
    {
        if (!OpenAdShowing) return;
        openSerial++;
        EndOpen();
    }

    /// <summary>The player closes the native ad.</summary>
    public void CloseNativeByPlayer() { if (NativeShowing) CloseNative(); }

    // ---------------- behaviour ----------------

    void Answer(string callback, string text = "") => PlatformBridge.Post(Settings.AnswerObject, callback, text);

    static void Later(float realSeconds, Action a) => PlatformBridge.RunOnMainThread(a, Math.Max(0, realSeconds));

    void ShowOpen()
    {
        if (Settings.OpenAdFails)
        {
            Answer(ADPluginCallbacks.onOpenFail);
            Answer(ADPluginCallbacks.onOpenEnd);
            return;
        }
        OpenAdShowing = true;
        int serial = ++openSerial;
        Answer(ADPluginCallbacks.onOpenSuccess);
        Later(Settings.OpenAdSeconds, () => { if (serial == openSerial) EndOpen(); });
    }

    void EndOpen()
    {
        OpenAdShowing = false;
        Answer(ADPluginCallbacks.onOpenEnd);
    }

    void ShowBanner()
    {
        BannerVisible = true;
        if (bannerHeightReported) return;
        bannerHeightReported = true;
        Answer(ADPluginCallbacks.getBannerHeight, Settings.BannerHeight.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void ShowInterstitial(string network)
    {
        CurrentInterstitial = network;
        InterstitialReady = false;
        int serial = ++interstitialSerial;
        Later(Settings.InterstitialSeconds, () => { if (serial == interstitialSerial) EndInterstitial(); });
    }

    void EndInterstitial()
    {
        CurrentInterstitial = null;
        Answer(ADPluginCallbacks.HuaWeiInterFinish);
        LoadInterstitial();
    }

    void ShowReward()
    {
        if (!RewardReady)
        {
            Debug.Log("ADS desktop plug-in: no rewarded video ready");
            LoadReward();
            return;
        }
        // A video plays until the player watches it to its end or closes it; it never ends by itself.
        RewardReady = false;
        RewardShowing = true;
    }

    void EndReward(bool earned)
    {
        RewardShowing = false;
        Answer(earned ? ADPluginCallbacks.RewardFinish : ADPluginCallbacks.RewardClose);
        LoadReward();
    }

    void CloseNative()
    {
        NativeShowing = false;
        Answer(ADPluginCallbacks.onNativeClose);
        LoadNative();
    }

    void LoadReward()
    {
        if (rewardLoading || RewardReady) return;
        rewardLoading = true;
        Later(Settings.RewardLoadSeconds, () =>
        {
            rewardLoading = false;
            RewardReady = true;
            Answer(ADPluginCallbacks.RewardSuccess);
        });
    }

    void LoadInterstitial()
    {
        if (interLoading || InterstitialReady) return;
        interLoading = true;
        Later(Settings.InterstitialLoadSeconds, () =>
        {
            interLoading = false;
            InterstitialReady = true;
            Answer(ADPluginCallbacks.ADInterIsReady);
        });
    }

    void LoadNative()
    {
        if (nativeLoading || NativeReady) return;
        nativeLoading = true;
        Later(Settings.NativeLoadSeconds, () =>
        {
            nativeLoading = false;
            NativeReady = true;
            Answer(ADPluginCallbacks.onNativeSuccess);
        });
    }

    void HandOff(string method, string? target)
    {
        if (!IsValidLink(target) && !IsValidPackageName(target))
        {
            Debug.LogWarning($"ADS desktop plug-in: {method} rejected \"{target}\": neither an http(s) link nor a package name");
            return;
        }
        lock (gate) handedOff.Add(target!);
        Debug.Log($"ADS desktop plug-in: {method} would hand \"{target}\" to the store; nothing is opened on the desktop");
    }
}
