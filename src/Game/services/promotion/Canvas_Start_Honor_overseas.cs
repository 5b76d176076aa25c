using System.Globalization;
using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>
/// The hub of the overseas cross-promotion (Google and HonorHaiWai builds). From the plug-in's answers it
/// learns the country, the game's store code and package and the installed packages; it fetches the app
/// list, keeps the apps that are neither installed nor the game itself, feeds the more-games views, buttons,
/// exit dialog and house interstitial, sends the service's event reports, and answers the banner gate.
/// </summary>
public class Canvas_Start_Honor_overseas : MonoBehaviour
{
    public const string MacIpKey = "QBAD_MacIp";

    public List<string> sceneNameList_NoBanner = new() { "start", "map" };
    public List<string> sceneNameList_ShowQBAD = new();
    /// <summary>The overseas more-games panel, a <see cref="RecommendedGameListCtrl_HonorOverseas"/>.</summary>
    public GameObject moreGameViewPrefab;
    public Transform moreGameViewSlot, moreGameViewSlot2;

    public string _country = "";
    public string appCode = "";
    public string appBag = "";
    public string advertId;
    public string ios_id = "";
    public int appInfoNum;
    public List<JsonItem> appInfosAll = new();
    public List<JsonItem> appInfos = new();
    public List<string> appNameList = new();

    static readonly WorldLocal<Canvas_Start_Honor_overseas> instance = new();
    /// <summary>Serial of the app-list request whose reply is awaited; an older reply is ignored.</summary>
    int appListSerial;
    Action<MyLanguageEvent> languageListener;

    /// <summary>The canvas of this world: the cached one, else the first active one in the scene.</summary>
    public static Canvas_Start_Honor_overseas? Instance => StartCanvasTools.Instance(instance);

    protected override void Awake()
    {
        if (instance.Value == null) instance.Value = this;
    }

    protected override void Start()
    {
        StartCanvasTools.Lower(sceneNameList_NoBanner);
        StartCanvasTools.Lower(sceneNameList_ShowQBAD);
    }

    protected override void OnEnable()
    {
        languageListener ??= OnLanguage;
        EventBus.Add(languageListener);
    }

    protected override void OnDisable()
    {
        if (languageListener != null) EventBus.Remove(languageListener);
    }


    static string ActiveScene => SceneManager.GetActiveScene().name.ToLowerInvariant();

    // ---------------- plug-in answers ----------------

    public void SetCountry(string value, bool withRefresh)
    {
        Debug.Log("SetCountry Start");
        _country = CountryTable.TagOf(value);
        Debug.Log("SetCountry 1");
        MyAppLanguage.Instance.Set(_country == "zh-CN" ? MyAppLanguageType.Chinese : MyAppLanguageType.English);
        Debug.Log("SetCountry 2");
        if (withRefresh) MyLanguageEvent.UpdateValue();
        Debug.Log("SetCountry End");
    }

    public void SetPara(string value)
    {
        if (string.IsNullOrEmpty(value)) return;
        Debug.Log("ADS Canvas_Start_Honor_overseas SetHuaWeiPara:" + value);
        int bar = value.IndexOf('|');
        if (bar < 0) return;
        appCode = value[..bar];
        var rest = value[(bar + 1)..];
        int next = rest.IndexOf('|');
        appBag = next < 0 ? rest : rest[..next];
        GetAppList();
        Debug.Log("ADS Canvas_Start_Honor_overseas SetHuaWeiPara end");
        CheckCode();
    }

    public void SetAppList(string appList)
    {
        appNameList.Clear();
        if (!string.IsNullOrEmpty(appList))
            foreach (var p in appList.Split(','))
                if (p.Length > 0) appNameList.Add(p);
        GetAppList();
    }

    void OnLanguage(MyLanguageEvent e)
    {
        Debug.Log(" Receive message: " + e.EventName);
        if (e.EventName == MyLanguageEvent.UpdateValueName) UpdateValue();
    }

    public void UpdateValue()
    {
        _country = MyAppLanguage.Instance.IsChinese ? "zh-CN" : "en-US";
        GetAppList();
    }

    // ---------------- the app list ----------------

    /// <summary>The list's "id": 3 in every build but Google; there 2 for Valmoret, 11 for brenquill, 10 otherwise.</summary>
    public static int AppListId
    {
        get
        {
            var m = MyADManager.Instance;
            if (m == null || m.aDType != MyADManager.ADType.Google) return 3;
            return m.companyType switch { CompanyType.Valmoret => 2, CompanyType.brenquill => 11, _ => 10 };
        }
    }

    public void GetAppList()
    {
        Debug.Log("GetAppList:" + _country + "|" + appBag);
        if (string.IsNullOrEmpty(_country) || string.IsNullOrEmpty(appBag)) return;
        int serial = ++appListSerial;
        Debug.Log("ADS Orvane GetAppList Start");
        OverseasWebService.RequestAppListReply(_country, AppListId, r =>
        {
            // A newer request replaced this one, or the canvas is gone: the reply is not used.
            if (serial != appListSerial || this == null) return;
            Debug.Log("ADS Orvane error:" + r.Error);
            Debug.Log("ADS Orvane responseCode:" + r.ResponseCode.ToString(CultureInfo.InvariantCulture));
            Debug.Log("ADS Orvane text:" + r.Text);
            Debug.Log("ADS Orvane GetAppList End");
            ShowItem(r.Text);
        });
        var house = QBInterAD.Instance;
        if (house != null) house.GetData();
    }

    /// <summary>Reads an app-list reply: the apps neither installed nor the game itself, and the game's own tag.</summary>
    public void ShowItem(string body)
    {
        ios_id = "";
        var apps = OverseasWebService.ParseAppList(body);
        if (apps == null)
        {
            Debug.Log("获取数据失败");
            return;
        }
        appInfoNum = apps.Count;
        appInfosAll = apps.ToList();
        appInfos.Clear();
        foreach (var app in apps)
        {
            var bag = app["app_bag"]?.AsText();
            if (bag == null)
            {
                Debug.Log("获取数据失败 catch");
                return;
            }
            if (bag == appBag) ios_id = PromotionLinks.Text(app, "tag_name");
            else if (!appNameList.Contains(bag)) appInfos.Add(app);
        }
        Debug.Log("ADS GetAppList ShowItem");
        MoreGameBtnAnim.Instance.ShowItem(appInfos);
    }

    /// <summary>The apps to promote, or null while the last good reply named none.</summary>
    public List<JsonItem>? GetAppDataList() => appInfoNum == 0 ? null : appInfos;

    public JsonItem? GetRandomAppData()
    {
        if (appInfoNum == 0 || appInfos.Count == 0) return null;
        return appInfos[Random.Range(0, appInfos.Count)];
    }

    // ---------------- install id ----------------

    /// <summary>The stored install id; made on first use from the milliseconds since 1900 (digits only).</summary>
    public string GetMacIp()
    {
        if (PlayerPrefs.HasKey(MacIpKey)) return PlayerPrefs.GetString(MacIpKey);
        double ms = (DateTime.Now - new DateTime(1900, 1, 1)).TotalMilliseconds;
        var id = ms.ToString("G15", CultureInfo.InvariantCulture).Replace(".", "");
        PlayerPrefs.SetString(MacIpKey, id);
        return id;
    }

    // ---------------- data for other components ----------------

    public static string StaticGetCountry() => Instance != null ? Instance._country : "zh-CN";
    public static string StaticGetAppCode() => Instance != null ? Instance.appCode : "";
    public static string StaticGetAppBag() => Instance != null ? Instance.appBag : "";
    public static string StaticGetAdvertId() => Instance != null ? Instance.advertId ?? "" : "";
    public static string StaticGetMacIp() => Instance != null ? Instance.GetMacIp() : "";
    public string GetCountry() => _country;
    public string GetAppCode() => appCode;
    public string GetAppBag() => appBag;
    public string GetAdvertId() => advertId;
    public void SetAdvertId(string value) => advertId = value;

    // ---------------- banner ----------------

    public bool IsCanShowBanner()
    {
        if (PromotionViews.HasView(moreGameViewSlot) || PromotionViews.HasView(moreGameViewSlot2)) return false;
        var exit = ExitWithRecommendedGame_HonorOverseas.Instance;
        if (exit != null && exit.isShowing) return false;
        return !sceneNameList_NoBanner.Contains(ActiveScene);
    }

    /// <summary>0.2 s later the banner gate decides.</summary>
    /// <summary>Shows the banner 0.2 s later; unowned, as a caller may be closing this canvas.</summary>
    public void ShowBanner() => MyDeferon.Run(0.2f, MyADManager.StaticShowBanner);

    // ---------------- more-games views ----------------

    public void ShowMoreGameView1() => ShowMoreGameView(moreGameViewSlot);
    public void ShowMoreGameView2() => ShowMoreGameView(moreGameViewSlot2);

    void ShowMoreGameView(Transform slot)
    {
        var m = MyADManager.Instance;
        if (m != null && m.IsPingBiMoreGame)
        {
            m.MoreGame();
            return;
        }
        if (appInfos.Count == 0 || slot == null || moreGameViewPrefab == null) return;
        PromotionViews.ClearSlot(slot);
        var ctrl = PromotionViews.Open<RecommendedGameListCtrl_HonorOverseas>(moreGameViewPrefab, slot);
        if (ctrl != null) ctrl.Show();
    }

    // ---------------- hand-off ----------------

    public static void ClickNewGameIcon(string url)
    {
        StaticMoreClick();
        MyADManager.ShowNewGame(url);
    }

    public static void DownloadGame(string url)
    {
        var c = Instance;
        if (c != null && c.ios_id == "2")
        {
            StaticMoreClick();
            MyADManager.DownloadNewGame(url);
        }
        else ClickNewGameIcon(url);
    }

    public void ClearSave() => PlayerPrefs.DeleteAll();

    // ---------------- reports ----------------

    public static void StaticAdvert() { if (Instance != null) Instance.Start_Advert(); }
    public static void StaticAdvertSuccess() { if (Instance != null) Instance.Start_AdvertSuccess(); }
    public static void StaticADClick() { if (Instance != null) Instance.Start_ADClick(); }
    public static void StaticMoreClick() { if (Instance != null) Instance.Start_MoreClick(); }
    public static void StaticCommentClick() { if (Instance != null) Instance.Start_CommentClick(); }
    public static void StaticProtocol() { if (Instance != null) Instance.Start_Protocol(); }

    public void Start_Advert() => OverseasWebService.ReportAdvert(_country, appCode, GetMacIp());
    public void Start_AdvertSuccess() => OverseasWebService.ReportAdvertSuccess(_country, appCode, GetMacIp(), advertId ?? "");
    public void Start_ADClick() => OverseasWebService.ReportClick(_country, appCode, advertId ?? "");
    public void Start_MoreClick() => OverseasWebService.ReportMoreClick(_country, appCode);
    public void Start_CommentClick() => OverseasWebService.ReportCommentClick(_country, appCode);
    public void Start_Protocol() => OverseasWebService.ReportProtocol(_country);
    public void CheckCode() => OverseasWebService.CheckCode(appCode, appBag);
}
