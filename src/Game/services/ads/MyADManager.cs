using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The one ad manager of a run and the game's only door to the Android ad plug-in: starts the plug-in
/// as the store build requires, shows and hides the banner, runs rewarded videos and hands their outcome
/// back, shows and closes the native ad, asks for the store review, and receives every plug-in answer
/// (the public one-text methods). Its object is kept for the run by the scene set-up; the plug-in
/// answers it by the object's name.
/// </summary>
public partial class MyADManager : MonoBehaviour, IADPluginCallbacks
{
    /// <summary>The build channel. <see cref="All"/> is never a channel, only a wildcard in display lists.</summary>
    public enum ADType { Google = 0, Tencent = 1, Honor = 2, HonorHaiWai = 3, Oppo = 4, Vivo = 5, All = -1 }

    public const string AuthorityKey = "权限获取";
    const string RewardGateKey = "ShowRewardVideo";
    /// <summary>Game seconds a Honor rewarded video may stay ready before it is reloaded.</summary>
    const float HonorRewardLifetime = 480;
    /// <summary>Game seconds after the player closed the banner before a Honor build shows it again.</summary>
    const float HonorBannerPause = 60;

    // ---------------- settings ----------------

    public ADType aDType;
    public CompanyType companyType = CompanyType.Valmoret;
    /// <summary>No ad of any kind is shown.</summary>
    public bool IsHideAllAD;
    /// <summary>The native-ad loading screen ends by itself instead of waiting for its continue button (Honor).</summary>
    public bool IsAutoPassLoading = true;
    public List<ADType> showNativeADList = new() { ADType.Google, ADType.Honor, ADType.HonorHaiWai };
    /// <summary>Channels whose reward locks show only while a rewarded video is ready.</summary>
    public List<ADType> hideRewardADList = new() { ADType.Honor };
    public bool isRewardUnlockSameType = true;
    public string StartSceneName = "Start";
    public string MapSceneName = "Map";
    /// <summary>The domestic channels.</summary>
    public List<ADType> guoNeiList = new() { ADType.Honor, ADType.Oppo, ADType.Vivo };
    public bool IsPingBiMoreGame;
    /// <summary>The open-ad callbacks act on the start-up loading bar only while this is set.</summary>
    public bool isLoading;
    public SceneEvent openAdEndEvent = new();
    /// <summary>Lower-case scene names loaded behind the native-ad screen.</summary>
    public List<string> theNamesShowNativeAD = new() { "map", "ditu", "地图" };
    /// <summary>Lower-case scene names that never show the banner, in any build: the test flight.</summary>
    public List<string> theNamesNoBanner = new() { "shifei" };
    /// <summary>Lower-case scene names whose load asks for the store review; the default matches no scene.</summary>
    public List<string> theNamesShowReview = new() { "" };
    /// <summary>Sample app code and package that <see cref="EditorInit"/> reports in place of the plug-in.</summary>
    public string editorHuaWeiPara = "10001|com.orvane.hangar";
    /// <summary>Developer setting: W runs the game ten times as fast, S back at normal speed. Off, so the keys stay free for play.</summary>
    public bool speedKeys;

    // ---------------- run-time state ----------------

    /// <summary>Admits one <see cref="HonorInitEnd"/> per run.</summary>
    public bool isFirstStart = true;
    /// <summary>Set by the domestic <see cref="Init"/>; enables the Honor reward reload.</summary>
    public bool isPlaying;
    public bool IsRewardStandBY;
    public float rewardIsStandBYTime;
    public bool IsInterStandBY;
    public float interStandbyTime;
    public bool isNativeADShowing;
    public bool isNativeADReady;
    public bool isReviewShowing;
    public int ReviewTime;
    /// <summary>How long five fingers have been down (game time).</summary>
    public float touchTime;

    /// <summary>The banner and rewarded-video bookkeeping of one world.</summary>
    sealed class WorldState
    {
        public float bannerCloseTime = float.MinValue;
        public Action? finish, close;
        /// <summary>Rewarded videos asked of the plug-in so far; the one awaiting its answer (0: none) and the bridge's message count when it was asked for.</summary>
        public int rewardSerial, shownReward;
        public long rewardShownAfter;
    }

    static readonly WorldLocal<MyADManager> instance = new();
    static readonly WorldLocal<WorldState> worldState = new();
    static WorldState State => worldState.Value ??= new WorldState();

    /// <summary>The manager of this world, or null.</summary>
    public static MyADManager? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    /// <summary>Game time at which the player last closed the banner.</summary>
    public static float bannerCloseTime
    {
        get => State.bannerCloseTime;
        set => State.bannerCloseTime = value;
    }

    /// <summary>The finish action of the latest rewarded-video request still waiting for its answer.</summary>
    public static Action? mFinishAction
    {
        get => State.finish;
        set => State.finish = value;
    }

    /// <summary>The close action of the latest rewarded-video request still waiting for its answer.</summary>
    public static Action? mCloseAction
    {
        get => State.close;
        set => State.close = value;
    }

    /// <summary>A rewarded video was shown and its answer has not come yet.</summary>
    public static bool IsRewardVideoShowing => State.shownReward != 0;

    // ---------------- derived ----------------

    public bool IsGuoNei => guoNeiList.Contains(aDType);
    [MemberNotNullWhen(true, nameof(Instance))]
    static bool HasManager => Instance != null;
    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsNativeADDisplayed => HasManager && Instance.showNativeADList.Contains(Instance.aDType);
    public static bool IsHideReward => HasManager && Instance.hideRewardADList.Contains(Instance.aDType);
    public static bool IsRewardUnlockSameType => HasManager && Instance.isRewardUnlockSameType;
    public static bool NextRewardIsInterView => false;

    // ---------------- life ----------------

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        RegisterHooks();
        SceneManager.sceneLoaded += OnAnySceneLoaded;

        switch (aDType)
        {
            case ADType.Google:
                StoreEnglishWhenUnset();
                SetCountry("US");
                break;
            case ADType.HonorHaiWai:
                StoreEnglishWhenUnset();
                GetCountry();
                break;
        }
        ADPlugin.Call(ADPluginCalls.IsBannerReady);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) SceneManager.sceneLoaded -= OnAnySceneLoaded;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        Debug.Log("MyADManager Start ");
        if (!IsGuoNei) Init();
    }

    protected override void Update()
    {
        if (Instance != this) return;

        if (aDType == ADType.Honor && isPlaying && IsRewardStandBY && Time.time - rewardIsStandBYTime > HonorRewardLifetime)
        {
            IsRewardStandBY = false;
            rewardIsStandBYTime = Time.time;
            ADPlugin.Call(ADPluginCalls.RewardReload);
        }

        if (speedKeys)
        {
            if (Input.GetKeyDown(KeyCode.W)) Time.timeScale = 10;
            else if (Input.GetKeyDown(KeyCode.S)) Time.timeScale = 1;
        }

        if (Input.touchCount == 5)
        {
            touchTime += Time.deltaTime;
            if (touchTime >= 5)
            {
                touchTime = 0;
                StaticShowRewardVideo(null, null);
            }
        }
        else touchTime = 0;
    }

    static void StoreEnglishWhenUnset()
    {
        MyAppLanguage.StoreWhenUnset(MyAppLanguageType.English);
    }

    // ---------------- start-up ----------------

    /// <summary>Called by the privacy view once consent is given or found stored; acts once per run.</summary>
    public void HonorInitEnd()
    {
        if (!isFirstStart) return;
        isFirstStart = false;
        switch (aDType)
        {
            case ADType.Oppo:
                ShowAuthority();
                ADInitStart();
                break;
            case ADType.Vivo:
                // The game stands until the plug-in reports the login.
                Time.timeScale = 0.000001f;
                ADPlugin.Call(ADPluginCalls.initLogin);
                break;
            default:
                ADInitStart();
                break;
        }
    }

    public void ADInitStart()
    {
        ADPlugin.Call(ADPluginCalls.UMengStart);
        MyDeferon.Run(this, 0.1f, () =>
        {
            Init();
            MyDeferon.Run(this, 0.1f, ShowOpenAD);
        });
    }

    public void Init()
    {
        if (IsGuoNei)
        {
            Debug.Log("Init GuoNei");
            var bar = LoadingAnim.Instance;
            if (bar != null) bar.gameObject.SetActive(false);
            GetHuaWeiPara();
            GetAppList();
            isPlaying = true;
            return;
        }
        switch (aDType)
        {
            case ADType.Google:
                ShowOpenAD();
                // Straight to the banner, not through the banner gate.
                MyDeferon.Run(this, 0.1f, ShowBanner);
                GetHuaWeiPara();
                GetAppList();
                MyDeferon.Run(this, 1f, () => isFirstStart = false);
                break;
            case ADType.HonorHaiWai:
                ShowOpenAD();
                GetHuaWeiPara();
                GetAppList();
                MyDeferon.Run(this, 1f, () => isFirstStart = false);
                break;
        }
    }

    /// <summary>Asks for the permissions once per install.</summary>
    public void ShowAuthority()
    {
        if (PlayerPrefs.HasKey(AuthorityKey)) return;
        ADPlugin.Call(ADPluginCalls.showAuthority);
        PlayerPrefs.SetInt(AuthorityKey, 1);
    }

    public void ShowOpenAD() => ADPlugin.Call(ADPluginCalls.showOpen);
    public void ShowOpenBackAD() => ADPlugin.Call(ADPluginCalls.showOpenBack);
    public void ShowSplashView() => ADPlugin.Call(ADPluginCalls.ShowSplash);
    public void GetHuaWeiPara() => ADPlugin.Call(ADPluginCalls.GetPara);
    public void GetCountry() => ADPlugin.Call(ADPluginCalls.GetCountry);

    public void GetAppList()
    {
        if (aDType == ADType.Google) SetAppList("");
        else ADPlugin.Call(ADPluginCalls.GetAppList);
    }

    /// <summary>Stands in for the plug-in's start-up answers off the device.</summary>
    public void EditorInit()
    {
        if (IsGuoNei)
        {
            var bar = LoadingAnim.Instance;
            if (bar != null) bar.HideImmediately();
            SetAppList("");
            SetRewardIsStandBY(true);
            SetInterIsStandBY(true);
        }
        else if (aDType is ADType.Google or ADType.HonorHaiWai)
        {
            SetHuaWeiPara(editorHuaWeiPara);
            SetCountry("US");
            SetAppList("");
        }
    }

    // ---------------- banner ----------------

    /// <summary>A new scene: the awaited reward is dropped, and a banner left from the scene before goes where none may show.</summary>
    void OnAnySceneLoaded(Scene scene)
    {
        DropRewardOfLeftScene();
        if (MyADBannerManager.Instance.IsBannerShowing && theNamesNoBanner.Contains(scene.name.ToLowerInvariant())) HideBanner();
    }

    public void ShowBanner()
    {
        if (IsHideAllAD) return;
        if (theNamesNoBanner.Contains(ActiveSceneLower)) return;
        if (aDType == ADType.Honor && Time.time < bannerCloseTime + HonorBannerPause) return;
        MyADEvent.ShowBanner();
        MyADEvent.UpdateHeight();
        ADPlugin.Call(ADPluginCalls.ShowBanner);
    }

    public void HideBanner()
    {
        MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        ADPlugin.Call(ADPluginCalls.HideBanner);
    }

    public static void StaticHideBanner()
    {
        if (HasManager) Instance.HideBanner();
    }

    // ---------------- native ad ----------------

    public static void StaticShowNative()
    {
        if (HasManager) Instance.showNative();
    }

    public void showNative()
    {
        if (IsHideAllAD) return;
        isNativeADShowing = true;
        isNativeADReady = false;
        ADPlugin.Call(ADPluginCalls.showNative);
    }

    public void closeNative()
    {
        isNativeADShowing = false;
        ADPlugin.Call(ADPluginCalls.closeNative);
    }

    public static void StaticCloseNative()
    {
        if (IsNativeADDisplayed) Instance.closeNative();
    }

    public void IsNativeReady() => ADPlugin.Call(ADPluginCalls.IsNativeReady);

    // ---------------- review, promoted apps, other requests ----------------

    public static void StaticShowReview()
    {
        if (HasManager) Instance.showReview();
    }

    /// <summary>Google only, once per run; the dialog counts as showing for 5 s.</summary>
    public void showReview()
    {
        if (aDType != ADType.Google || ReviewTime != 0) return;
        isReviewShowing = true;
        ReviewTime++;
        MyDeferon.Run(this, 5f, () => isReviewShowing = false);
        ADPlugin.Call(ADPluginCalls.showReview);
    }

    /// <summary>Hands a promoted app's link or package to the store's open call.</summary>
    public static void ShowNewGame(string link) => HandOff(ADPluginCalls.onApp, link);

    /// <summary>Hands a promoted app's link or package to the store's download call.</summary>
    public static void DownloadNewGame(string link) => HandOff(ADPluginCalls.onDownApp, link);

    static void HandOff(string call, string link)
    {
        // Only an http(s) address or a dotted package name goes to the store.
        if (!DesktopADPlugin.IsValidLink(link) && !DesktopADPlugin.IsValidPackageName(link))
        {
            Debug.LogWarning($"ADS {call}: \"{link}\" is neither an http(s) link nor a package name; not handed on");
            return;
        }
        ADPlugin.Call(call, link);
    }

    public void VivoExit() => ADPlugin.Call(ADPluginCalls.onVivoExitDialog);

    public void AddFirebaseLevel(int level)
    {
        if (aDType == ADType.Google) ADPlugin.Call(ADPluginCalls.addFirebaseLevel, level.ToString(CultureInfo.InvariantCulture));
    }

    public void IsRewardReady() => ADPlugin.Call(ADPluginCalls.IsRewardVideoReady);
    public void IsInterReady() => ADPlugin.Call(ADPluginCalls.IsInterViewReady);

    public void SetRewardIsStandBY(bool flag)
    {
        IsRewardStandBY = flag;
        if (flag) rewardIsStandBYTime = Time.time;
    }

    public void SetInterIsStandBY(bool flag)
    {
        IsInterStandBY = flag;
        if (flag) interStandbyTime = Time.time;
    }

    public void RewardSuccessTest() => RewardSuccess("");

    public void CloseMusic()
    {
        MusicManager.MusicVolume = 0;
        MusicManager.MusicOn = false;
    }

    public void OpenMusic()
    {
        MusicManager.MusicVolume = 1;
        MusicManager.MusicOn = true;
    }

    public void ClearSave() => PlayerPrefs.DeleteAll();

    public void YinSi() { }
    public void MoreGame() { }
    public static void StaticRateUs() { }
    public static void StaticRateUsWithAlert() { }

    // ---------------- rewarded video ----------------

    public static void StaticShowRewardVideo(Action? finishAction, Action? closeAction)
    {
        if (HasManager) Instance.ShowRewardVideo(finishAction, closeAction);
    }

    public void ShowRewardVideo(Action? finishAction, Action? closeAction)
    {
        if (IsHideAllAD)
        {
            RunAction(finishAction);
            return;
        }
        Debug.Log("ADS RewardIsStandBY = " + (IsRewardStandBY ? "True" : "False"));
        if (!LimitExec.Instance.IsUsable(RewardGateKey, 1f, this)) return;

        bool ready = IsRewardStandBY || (aDType == ADType.Honor && IsInterStandBY);
        if (ready && IsRewardVideoShowing)
        {
            // The plug-in's next answer belongs to the video on screen, never to this request.
            Debug.Log($"ADS rewarded video {State.shownReward} still awaits its answer; no second one is asked for");
            ready = false;
        }
        if (!ready)
        {
            MissRewardView.Instance.ShowImmediately();
            IsRewardReady();
            return;
        }
        IsRewardStandBY = false;
        mFinishAction = finishAction;
        mCloseAction = closeAction;
        State.shownReward = ++State.rewardSerial;
        State.rewardShownAfter = PlatformBridge.PostedCount;
        ADPlugin.Call(ADPluginCalls.ShowRewardVideo);
        if (aDType != ADType.Honor)
        {
            WaitView.Instance.ShowImmediately();
            Invoke(nameof(WaitViewHide), 2f);
        }
    }

    public void WaitViewHide() => WaitView.Instance.HideImmediately();

    static void HideRewardViews()
    {
        WaitView.Instance.HideImmediately();
        MissRewardView.Instance.HideImmediately();
    }

    /// <summary>
    /// Takes the stored pair for an answer of the plug-in: only the first answer sent after a video was
    /// shown, so each shown video hands its outcome back once, to the request that showed it. An answer
    /// with no video awaiting it, or sent before the awaited one was shown, is logged and refused.
    /// </summary>
    static bool TakeRewardActions(string answer, out Action? finish, out Action? close)
    {
        finish = close = null;
        if (!IsRewardVideoShowing)
        {
            Debug.Log($"ADS {answer} refused: no rewarded video awaits an answer");
            return false;
        }
        long sent = PlatformBridge.DeliveringNumber;
        if (sent != 0 && sent <= State.rewardShownAfter)
        {
            Debug.Log($"ADS {answer} refused: sent before rewarded video {State.shownReward} was shown");
            return false;
        }
        (finish, close) = (mFinishAction, mCloseAction);
        ClearRewardRequest();
        return true;
    }

    static void ClearRewardRequest()
    {
        mFinishAction = null;
        mCloseAction = null;
        State.shownReward = 0;
    }

    /// <summary>A scene load ends the awaited request: its answer can no longer reach the scene that asked.</summary>
    static void DropRewardOfLeftScene()
    {
        if (!IsRewardVideoShowing) return;
        Debug.Log($"ADS rewarded video {State.shownReward} dropped: its scene was left before the answer came");
        ClearRewardRequest();
    }

    /// <summary>Runs an action unless it is missing or its owner is gone; a failure is logged.</summary>
    static void RunAction(Action? action)
    {
        if (action == null) return;
        if (OwnerIsGone(action))
        {
            Debug.Log("ADS reward action dropped: its owner is gone");
            return;
        }
        try { action(); }
        catch (Exception e) { Debug.LogError("ADS reward action failed: " + e); }
    }

    /// <summary>
    /// The owner of a method is its object. A lambda's is the object it was written in, when it uses it;
    /// otherwise the scene objects it captured, any of which gone makes it gone.
    /// </summary>
    static bool OwnerIsGone(Delegate action)
    {
        foreach (var d in action.GetInvocationList())
        {
            switch (d.Target)
            {
                case EngineObject o:
                    if (!EngineObject.IsAlive(o)) return true;
                    break;
                case { } closure when IsClosure(closure.GetType()):
                    EngineObject? self = null;
                    var held = new List<EngineObject>();
                    Captured(closure, ref self, held, 0);
                    if (self is not null ? !EngineObject.IsAlive(self) : held.Any(o => !EngineObject.IsAlive(o))) return true;
                    break;
            }
        }
        return false;
    }

    static bool IsClosure(Type t) => t.IsDefined(typeof(CompilerGeneratedAttribute), false);

    /// <summary>The engine objects a compiler-made closure holds, through the closures of enclosing scopes; <paramref name="self"/> is the captured "this".</summary>
    static void Captured(object closure, ref EngineObject? self, List<EngineObject> held, int depth)
    {
        foreach (var f in closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var v = f.GetValue(closure);
            if (v is EngineObject o)
            {
                if (f.Name.EndsWith("__this", StringComparison.Ordinal)) self ??= o;
                else held.Add(o);
            }
            else if (v != null && depth < 4 && IsClosure(v.GetType())) Captured(v, ref self, held, depth + 1);
        }
    }

    // ---------------- plug-in callbacks ----------------

    public void SetAppList(string packages)
    {
        var overseas = Canvas_Start_Honor_overseas.Instance;
        if (overseas != null) overseas.SetAppList(packages);
        var domestic = Canvas_Start_Honor.Instance;
        if (domestic != null) domestic.SetAppList(packages);
    }

    public void SetHuaWeiPara(string parameters)
    {
        var overseas = Canvas_Start_Honor_overseas.Instance;
        if (overseas != null) overseas.SetPara(parameters);
        var domestic = Canvas_Start_Honor.Instance;
        if (domestic != null) domestic.SetPara(parameters);
    }

    public void SetCountry(string code)
    {
        var overseas = Canvas_Start_Honor_overseas.Instance;
        if (overseas != null) overseas.SetCountry(code, true);
    }

    public void RewardSuccess(string text)
    {
        if (IsRewardStandBY) return;
        if (IsRewardVideoShowing)
        {
            // Not taken while a video awaits its answer, so no second request can claim that answer.
            Debug.Log($"ADS RewardSuccess refused: rewarded video {State.shownReward} still awaits its answer");
            return;
        }
        IsRewardStandBY = true;
        rewardIsStandBYTime = Time.time;
        if (IsHideReward) RewardBtnEvent.RefreshAll();
    }

    public void RewardFinish(string text)
    {
        if (!TakeRewardActions(ADPluginCallbacks.RewardFinish, out var finish, out var close)) return;
        HideRewardViews();
        RunAction(finish);
        RunAction(close);
    }

    public void RewardClose(string text)
    {
        if (!TakeRewardActions(ADPluginCallbacks.RewardClose, out _, out var close)) return;
        HideRewardViews();
        RunAction(close);
    }

    public void ADInterIsReady(string text) => IsInterStandBY = true;

    public void onNativeSuccess(string text) => isNativeADReady = true;

    public void onNativeClose(string text) => Debug.Log("ADS onNativeClose");

    public void getBannerHeight(string pixels)
    {
        if (!int.TryParse(pixels, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int px))
        {
            Debug.LogWarning($"ADS getBannerHeight: \"{pixels}\" is not a whole number of pixels");
            return;
        }
        if (!MyADBannerManager.IsSaneHeight(px, Screen.height))
        {
            Debug.LogWarning($"ADS getBannerHeight: {px} ignored, a banner height must be above zero and at most a third of the screen ({Screen.height} pixels)");
            return;
        }
        var root = transform.root;
        if (root.GetComponent<CanvasScaler>() == null || root is not RectTransform rootRect)
        {
            Debug.LogWarning("ADS getBannerHeight: the ad manager's root has no canvas scaler");
            return;
        }
        int height = Mathf.RoundToInt(px * rootRect.rect.height / Math.Max(1, Screen.height));
        var banner = MyADBannerManager.Instance;
        if (banner.BannerHeight > 0) return;
        banner.BannerHeight = height;
        MyADEvent.UpdateHeight();
    }

    public void CloseBanner(string text)
    {
        bannerCloseTime = Time.time;
        HideBanner();
    }

    public void HideBanner(string text) => HideBanner();

    public void HuaWeiInterFinish(string text) => StaticShowBanner();

    public void VivoLoginEnd(string text)
    {
        ShowAuthority();
        Time.timeScale = 1;
        ADInitStart();
    }

    public void onOpenSuccess(string text)
    {
        if (!isLoading) return;
        var bar = LoadingAnim.Instance;
        if (bar != null) bar.StandbyShowAD();
    }

    public void onOpenFail(string text)
    {
        if (!isLoading) return;
        var bar = LoadingAnim.Instance;
        if (bar != null) bar.Stop();
    }

    public void onOpenEnd(string text)
    {
        openAdEndEvent.Invoke();
        openAdEndEvent.RemoveAllListeners();
    }
}
