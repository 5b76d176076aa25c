using Hangar.Engine;

namespace Hangar.Game;

// Interstitial gates and timing, the banner gate, and the hooks the scene loader calls around every load.
public partial class MyADManager
{
    public const string ShowADTimeKey = "ShowADTime";
    /// <summary>The rate-limit key shared by every interstitial.</summary>
    public const string InterGateKey = "插页间隔";
    const float InterGateSeconds = 10;
    /// <summary>Game seconds before a listed promotion opens after a load.</summary>
    const float PromotionDelay = 0.6f;

    /// <summary>Game time of the last timed interstitial slot.</summary>
    public float lastADTime;
    /// <summary>Spacing of the timed slots, in game seconds.</summary>
    public float targetADTime = 30;
    /// <summary>The Google build runs the timed rule at the end of a scene load.</summary>
    public bool isInterADWhenSceneLoad = true;
    /// <summary>0: the per-scene lists at the end of a load; any other value: the timed rule (HonorHaiWai and domestic builds).</summary>
    public int HaiWaiInterADShowType;

    enum InterKind { Admob, ChartBoost, JuHe }

    void RegisterHooks()
    {
        MySceneLoader.OnLoadStart = OnSceneLoadStart;
        MySceneLoader.OnLoadEnd = OnSceneLoadEnd;
        MySceneLoader.ChooseLoadingView = ChooseLoadingView;
        BlackViewTransition.HideBanner = StaticHideBanner;
        BlackViewTransition.ShowBannerGate = StaticShowBanner;
    }

    static string ActiveSceneLower => SceneManager.GetActiveScene().name.ToLowerInvariant();

    // ---------------- interstitials ----------------

    public void ShowAdmobInterstitial() => ShowInterstitial(InterKind.Admob, allGates: true);
    public void ShowChartBoostInterstitial() => ShowInterstitial(InterKind.ChartBoost, allGates: true);
    public void ShowJuHeInterstitial() => ShowInterstitial(InterKind.JuHe, allGates: true);
    /// <summary>An Admob interstitial behind only the hidden-ads and 10 s gates.</summary>
    public void ShowAdmobInterstitial2() => ShowInterstitial(InterKind.Admob, allGates: false);

    public static void StaticShowAdmobInterstitial() { if (HasManager) Instance.ShowAdmobInterstitial(); }
    public static void StaticShowChartBoostInterstitial() { if (HasManager) Instance.ShowChartBoostInterstitial(); }
    public static void StaticShowJuHeInterstitial() { if (HasManager) Instance.ShowJuHeInterstitial(); }
    public static void StaticShowAdmobInterstitial2() { if (HasManager) Instance.ShowAdmobInterstitial2(); }

    void ShowInterstitial(InterKind kind, bool allGates)
    {
        if (IsHideAllAD) return;
        // Passing records the time, so a request refused further down still starts a new 10 s.
        if (!LimitExec.Instance.IsUsable(InterGateKey, InterGateSeconds, this)) return;
        if (allGates)
        {
            if (kind == InterKind.ChartBoost && aDType == ADType.Oppo) return;
            if (isReviewShowing || isNativeADShowing) return;
            if (aDType == ADType.Google && theNamesShowNativeAD.Contains(ActiveSceneLower)) return;
        }
        switch (kind)
        {
            case InterKind.Admob:
                IsInterStandBY = false;
                interStandbyTime = Time.time;
                ADPlugin.Call(ADPluginCalls.ShowAdmobInterstitial);
                break;
            case InterKind.ChartBoost:
                IsInterStandBY = false;
                ADPlugin.Call(ADPluginCalls.ShowChartBoostInterstitial);
                break;
            case InterKind.JuHe:
                ADPlugin.Call(ADPluginCalls.ShowInterstitialJuHe);
                break;
        }
    }

    // ---------------- timed rule ----------------

    /// <summary>
    /// A slot is due when more than <see cref="targetADTime"/> game seconds have passed since the last one.
    /// With <paramref name="counted"/>, the count "ShowADTime" advances and every fifth slot is the alternate.
    /// </summary>
    bool TakeTimedSlot(bool counted, out bool alternate)
    {
        alternate = false;
        float now = Time.time;
        if (!(now - lastADTime > targetADTime)) return false;
        lastADTime = now;
        if (counted)
        {
            int next = PlayerPrefs.GetInt(ShowADTimeKey, 0) + 1;
            alternate = next % 5 == 0;
            PlayerPrefs.SetInt(ShowADTimeKey, next);
        }
        return true;
    }

    /// <summary>Google, Tencent, All: four Admob slots, then one ChartBoost.</summary>
    public void ShowADWhenTimeOver()
    {
        Debug.Log("ShowADWhenTimeOver,4次admob,1次cb");
        if (!TakeTimedSlot(true, out bool alternate)) return;
        if (alternate) ShowChartBoostInterstitial();
        else ShowAdmobInterstitial();
    }

    /// <summary>HonorHaiWai: every fifth slot is the house interstitial. True when a slot was due.</summary>
    public bool ShowADWhenTimeOver_haiWai()
    {
        if (!TakeTimedSlot(true, out bool alternate)) return false;
        if (alternate) ShowHouseInterstitial();
        else ShowAdmobInterstitial();
        return true;
    }

    /// <summary>Honor, Vivo, Oppo in timed mode: every fifth slot is the game-over promotion. True when a slot was due.</summary>
    public bool ShowADWhenTimeOver_guoNei()
    {
        if (!TakeTimedSlot(true, out bool alternate)) return false;
        if (alternate) ShowGameOverPanel();
        else ShowAdmobInterstitial();
        return true;
    }

    /// <summary>Oppo: every slot is Admob and nothing is counted. True when a slot was due.</summary>
    public bool ShowADWhenTimeOver_Oppo()
    {
        if (!TakeTimedSlot(false, out _)) return false;
        ShowAdmobInterstitial();
        return true;
    }

    public static void StaticShowADWhenTimeOver()
    {
        if (!HasManager) return;
        switch (Instance.aDType)
        {
            case ADType.Honor:
            case ADType.Vivo: Instance.ShowADWhenTimeOver_guoNei(); break;
            case ADType.Oppo: Instance.ShowADWhenTimeOver_Oppo(); break;
            case ADType.HonorHaiWai: Instance.ShowADWhenTimeOver_haiWai(); break;
            default: Instance.ShowADWhenTimeOver(); break;
        }
    }

    public static bool StaticShowADWhenTimeOver_haiWai() => HasManager && Instance.ShowADWhenTimeOver_haiWai();
    public static bool StaticShowADWhenTimeOver_guoNei() => HasManager && Instance.ShowADWhenTimeOver_guoNei();
    public static bool StaticShowADWhenTimeOver_Oppo() => HasManager && Instance.ShowADWhenTimeOver_Oppo();

    public void ResetTimeOver() => lastADTime = Time.time;
    public static void StaticResetTimeOver() { if (HasManager) Instance.ResetTimeOver(); }

    static void ShowGameOverPanel()
    {
        var panel = GameOverWithRecommendedGame.Instance;
        if (panel != null) panel.Show();
    }

    static void ShowHouseInterstitial()
    {
        var house = QBInterAD.Instance;
        if (house != null) house.Show();
    }

    // ---------------- banner gate ----------------

    public static void StaticShowBanner()
    {
        if (!HasManager) return;
        var m = Instance;
        var list = NoBannerSceneList.Instance;
        if (list != null)
        {
            if (!list.IsCanShowBanner()) return;
        }
        else
        {
            switch (m.aDType)
            {
                case ADType.HonorHaiWai:
                    var overseas = Canvas_Start_Honor_overseas.Instance;
                    if (overseas == null || !overseas.IsCanShowBanner()) return;
                    break;
                case ADType.Honor:
                case ADType.Oppo:
                case ADType.Vivo:
                    var domestic = Canvas_Start_Honor.Instance;
                    if (domestic == null || !domestic.IsCanShowBanner()) return;
                    break;
                case ADType.Google:
                    if (m.isReviewShowing || m.isNativeADShowing) return;
                    break;
            }
        }
        m.ShowBanner();
    }

    // ---------------- scene-load hooks ----------------

    /// <summary>After the loader's first fade-out, with the old scene still active.</summary>
    public static void OnSceneLoadStart(string sceneName)
    {
        if (!HasManager) return;
        var m = Instance;
        StaticHideBanner();
        if (m.IsGuoNei) return;
        switch (m.aDType)
        {
            case ADType.Google:
            case ADType.HonorHaiWai:
                Debug.Log("OnSceneLoadStart:" + sceneName);
                break;
            case ADType.Tencent:
            case ADType.All:
                StaticShowADWhenTimeOver();
                break;
        }
    }

    /// <summary>The loader's last step, with the new scene active.</summary>
    public static void OnSceneLoadEnd(string sceneName)
    {
        if (!HasManager) return;
        var m = Instance;
        m.AddFirebaseInfo(ADPluginCalls.SceneLoadEndPrefix + sceneName);
        StaticCloseNative();
        string s = sceneName.ToLowerInvariant();
        bool perScene = m.HaiWaiInterADShowType == 0;

        switch (m.aDType)
        {
            case ADType.Google:
                if (!m.theNamesShowNativeAD.Contains(s) && m.isInterADWhenSceneLoad) StaticShowADWhenTimeOver();
                StaticShowBanner();
                break;

            case ADType.HonorHaiWai:
            {
                var c = Canvas_Start_Honor_overseas.Instance;
                bool qb = c != null && c.sceneNameList_ShowQBAD.Contains(s);
                bool noBanner = c != null && c.sceneNameList_NoBanner.Contains(s);
                if (perScene)
                {
                    if (qb) MyDeferon.Run(PromotionDelay, ShowHouseInterstitial);
                    else if (!noBanner) StaticShowAdmobInterstitial();
                }
                else if (!noBanner && !m.ShowADWhenTimeOver_haiWai()) StaticShowBanner();
                break;
            }

            case ADType.Oppo:
            {
                var c = Canvas_Start_Honor.Instance;
                bool qb = c != null && c.sceneNameList_ShowQBAD.Contains(s);
                bool noBanner = c != null && c.sceneNameList_NoBanner.Contains(s);
                bool juHe = c != null && c.sceneNameList_ShowJuHe.Contains(s);
                if (perScene)
                {
                    if (qb) MyDeferon.Run(PromotionDelay, ShowGameOverPanel);
                    else if (noBanner) { }
                    else if (juHe) StaticShowJuHeInterstitial();
                    else StaticShowAdmobInterstitial();
                }
                else
                {
                    if (juHe) StaticShowJuHeInterstitial();
                    else if (!noBanner) StaticShowAdmobInterstitial();
                    if (!noBanner && !m.ShowADWhenTimeOver_guoNei()) StaticShowBanner();
                }
                break;
            }

            case ADType.Honor:
            case ADType.Vivo:
            {
                var c = Canvas_Start_Honor.Instance;
                bool qb = c != null && c.sceneNameList_ShowQBAD.Contains(s);
                bool noBanner = c != null && c.sceneNameList_NoBanner.Contains(s);
                if (perScene)
                {
                    if (qb) MyDeferon.Run(PromotionDelay, ShowGameOverPanel);
                    else if (!noBanner)
                    {
                        StaticShowAdmobInterstitial();
                        StaticShowBanner();
                    }
                }
                else if (!noBanner)
                {
                    m.ShowADWhenTimeOver_guoNei();
                    StaticShowBanner();
                }
                break;
            }

            default:
                StaticShowBanner();
                break;
        }
    }

    /// <summary>Google only: an event line for the plug-in's analytics.</summary>
    public void AddFirebaseInfo(string text)
    {
        if (aDType == ADType.Google) ADPlugin.Call(ADPluginCalls.addFirebaseInfo, text);
    }

    /// <summary>
    /// The loading view of a load by name. True after showing a view and starting the load;
    /// false leaves the loader's generic view.
    /// </summary>
    public static bool ChooseLoadingView(string sceneName)
    {
        if (!HasManager || !IsNativeADDisplayed || Instance.IsHideAllAD) return false;
        var m = Instance;
        var loader = MySceneLoader.Instance;
        if (loader == null) return false;

        if (m.aDType == ADType.HonorHaiWai && !m.isNativeADReady)
        {
            loader.ShowTongYong(sceneName);
            // So that a later load may find a native ad ready.
            m.IsNativeReady();
            return true;
        }
        string s = sceneName.ToLowerInvariant();
        if (m.theNamesShowNativeAD.Contains(s))
        {
            loader.ShowYuanSheng(sceneName);
            return true;
        }
        bool review = m.theNamesShowReview.Contains(s);
        loader.ShowTongYong(sceneName);
        if (review) StaticShowReview();
        return true;
    }
}
