using Hangar.Engine;
using Random = Hangar.Engine.Random;

namespace Hangar.Game;

/// <summary>
/// The hub of the domestic cross-promotion (Honor, Oppo, Vivo builds). Given the game's package and the
/// installed packages by the plug-in, it fetches the top (type 2) and sub (type 5) app lists, drops the
/// installed apps, learns the game's own hand-off flag, serves the lists to the more-games views and buttons,
/// and answers the banner gate. Its installed-app filter serves the exit dialog and game-over panel too.
/// </summary>
public class Canvas_Start_Honor : MonoBehaviour
{
    public List<string> sceneNameList_NoBanner = new() { "start", "map" };
    public List<string> sceneNameList_ShowQBAD = new();
    public List<string> sceneNameList_ShowJuHe = new();
    /// <summary>The more-games panel, a <see cref="RecommendedGameListCtrl"/>.</summary>
    public GameObject moreGameViewPrefab;
    public Transform moreGameViewSlot, moreGameViewSlot2;
    /// <summary>The game's own recommendation flag from the lists ("1" is kept as "2").</summary>
    public string ios_id = "";
    public string appBag = "";
    public List<string> appNameList = new();
    public List<JsonItem> topAppDataList = new();
    public List<JsonItem> subAppDataList = new();

    static readonly WorldLocal<Canvas_Start_Honor> instance = new();
    /// <summary>Serial of the fetch chain under way; a reply of an older chain is dropped.</summary>
    int chainSerial;

    public static Canvas_Start_Honor? Instance => StartCanvasTools.Instance(instance);

    protected override void Awake()
    {
        if (instance.Value == null) instance.Value = this;
    }

    protected override void Start()
    {
        StartCanvasTools.Lower(sceneNameList_NoBanner);
        StartCanvasTools.Lower(sceneNameList_ShowQBAD);
        StartCanvasTools.Lower(sceneNameList_ShowJuHe);
    }


    static MyADManager.ADType? Channel => MyADManager.Instance != null ? MyADManager.Instance.aDType : null;

    /// <summary>The "source_id" the build adds to its app-list requests: 3 for Oppo, 4 for Vivo, none otherwise.</summary>
    public static int? SourceId => Channel switch
    {
        MyADManager.ADType.Oppo => DomesticWebService.OppoSourceId,
        MyADManager.ADType.Vivo => DomesticWebService.VivoSourceId,
        _ => null,
    };

    // ---------------- plug-in answers ----------------

    public void SetPara(string value)
    {
        Debug.Log("ADS Canvas_Start_Honor SetHuaWeiPara:" + value);
        appBag = value ?? "";
        Debug.Log("ADS Canvas_Start_Honor SetHuaWeiPara end");
    }

    public void SetAppList(string appList)
    {
        appNameList.Clear();
        if (!string.IsNullOrEmpty(appList))
            foreach (var p in appList.Split(','))
                if (p.Length > 0) appNameList.Add(p);
        // Vivo fetches once per scene; a later answer only replaces the installed list.
        if (Channel == MyADManager.ADType.Vivo && !LimitExec.Instance.IsUsable("TopViewInit", -1, this)) return;
        FetchTopList();
    }

    // ---------------- the fetch chain ----------------

    void FetchTopList()
    {
        int serial = ++chainSerial;
        Debug.Log("获取数据 0");
        DomesticWebService.RequestAppList(DomesticWebService.TopListType, SourceId, true, list =>
        {
            if (serial != chainSerial || this == null) return;
            Debug.Log("获取数据 2");
            Debug.Log("获取数据 3");
            if (list == null)
            {
                Debug.Log("获取moreGameList数据 失败");
                return;
            }
            Debug.Log("获取moreGameList数据 成功");
            topAppDataList = GetJsonDataList(list.Apps);
            UpdateRecommendation(list.Apps);
            FetchSubList(serial);
        });
        Debug.Log("获取数据 1");
    }

    void FetchSubList(int serial)
    {
        DomesticWebService.RequestAppList(DomesticWebService.SubListType, SourceId, true, list =>
        {
            if (serial != chainSerial || this == null) return;
            if (list == null)
            {
                Debug.Log("获取数据失败");
                return;
            }
            subAppDataList = GetJsonDataList(list.Apps);
            UpdateRecommendation(list.Apps);
            DataGetFinish();
        });
    }

    public void DataGetFinish()
    {
        if (Channel == MyADManager.ADType.Vivo) return;
        var block = MoreGameBtnAnim_guoNei.Instance;
        if (block != null) block.ShowItem();
    }

    /// <summary>The game's own flag, from every record of a list that names its package ("1" kept as "2").</summary>
    void UpdateRecommendation(IReadOnlyList<JsonItem> apps)
    {
        foreach (var app in apps)
        {
            if (PackageOf(app) != appBag) continue;
            var flag = PromotionLinks.Text(app, "is_recommend");
            ios_id = flag == "1" ? "2" : flag;
        }
    }

    /// <summary>The package of a record: its link's text after the first "=".</summary>
    public static string PackageOf(JsonItem app) => DomesticWebService.PackageOfLink(PromotionLinks.Text(app, "app_link"));

    /// <summary>The records whose package is not installed, in their order; nothing is removed without a canvas.</summary>
    public static List<JsonItem> GetJsonDataList(IEnumerable<JsonItem> apps)
    {
        var kept = new List<JsonItem>();
        if (apps == null) return kept;
        var c = Instance;
        if (c != null && (c.appNameList == null || c.appNameList.Count == 0))
            Debug.Log("GetJsonDataList 没有获取到本地安装的appNameList");
        foreach (var app in apps)
        {
            if (c != null && c.appNameList != null)
            {
                var package = PackageOf(app);
                if (c.appNameList.Contains(package))
                {
                    Debug.Log("GetJsonDataList 排除已经安装的app：" + package);
                    continue;
                }
            }
            kept.Add(app);
        }
        return kept;
    }

    // ---------------- random picks ----------------

    /// <summary>One record: an odd draw from 0 to 99 takes the sub list, an even one the top list; none when that list is empty.</summary>
    public JsonItem? GetRandomAppData()
    {
        var list = Random.Range(0, 100) % 2 == 1 ? subAppDataList : topAppDataList;
        return ArrayTools.GetRandomItem(list);
    }

    /// <summary>For 3: one top record, then two distinct sub records (fewer when a list is shorter); otherwise none.</summary>
    public List<JsonItem> GetRandomAppData(int dataCount)
    {
        var picks = new List<JsonItem>();
        if (dataCount != 3) return picks;
        picks.AddRange(GetRandomJsonData(topAppDataList, 1));
        picks.AddRange(GetRandomJsonData(subAppDataList, 2));
        return picks;
    }

    /// <summary>Up to <paramref name="dataCount"/> distinct elements, in the order drawn.</summary>
    public static List<JsonItem> GetRandomJsonData(List<JsonItem> all, int dataCount) =>
        all == null ? new List<JsonItem>() : ArrayTools.GetRandomItem(all.ToArray(), dataCount);

    // ---------------- views and banner ----------------

    public void ShowMoreGameView1() => ShowMoreGameView(moreGameViewSlot);
    public void ShowMoreGameView2() => ShowMoreGameView(moreGameViewSlot2);

    void ShowMoreGameView(Transform slot)
    {
        if (topAppDataList.Count == 0 || slot == null || moreGameViewPrefab == null) return;
        PromotionViews.ClearSlot(slot);
        var ctrl = PromotionViews.Open<RecommendedGameListCtrl>(moreGameViewPrefab, slot);
        if (ctrl != null) ctrl.Show();
        MyADManager.StaticHideBanner();
    }

    public bool IsCanShowBanner()
    {
        if (PromotionViews.HasView(moreGameViewSlot) || PromotionViews.HasView(moreGameViewSlot2)) return false;
        var exit = ExitWithRecommendedGame.Instance;
        if (exit != null && exit.isShowing) return false;
        var over = GameOverWithRecommendedGame.Instance;
        if (over != null && over.isShowing) return false;
        return !sceneNameList_NoBanner.Contains(SceneManager.GetActiveScene().name.ToLowerInvariant());
    }

    /// <summary>0.2 s later the banner gate decides.</summary>
    /// <summary>Shows the banner 0.2 s later; unowned, as a caller may be closing this canvas.</summary>
    public void ShowBanner() => MyDeferon.Run(0.2f, MyADManager.StaticShowBanner);

    // ---------------- hand-off ----------------

    public static void ClickNewGameIcon(string url) => MyADManager.ShowNewGame(url);

    /// <summary>Downloads only when the game's own flag is "2"; otherwise opens.</summary>
    public static void DownloadGame(string url)
    {
        var c = Instance;
        if (c != null && c.ios_id == "2") MyADManager.DownloadNewGame(url);
        else ClickNewGameIcon(url);
    }

    public static string StaticGetAppBag() => Instance != null ? Instance.appBag : "";
    public string GetAppBag() => appBag;

    public void ClearSave() => PlayerPrefs.DeleteAll();
}
