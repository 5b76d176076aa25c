using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The domestic exit dialog: three recommended games from the domestic service's list, fetched anew on every
/// opening, a button back to the game and one that quits.
/// </summary>
public class ExitWithRecommendedGame : MonoBehaviour
{
    public ViewItemDisplay BGView, scaleView;
    public Button backBtn, exitBtn;
    public List<RecommendedGameDisplayItem> displayItems = new();
    /// <summary>The apps of the last reply: those not installed, then all of them again.</summary>
    public List<JsonItem> appInfoList = new();
    public bool isInit;

    static readonly WorldLocal<ExitWithRecommendedGame> instance = new();

    /// <summary>The first dialog created, while it lives.</summary>
    public static ExitWithRecommendedGame? Instance => instance.Value is { } d && d != null ? d : null;

    public bool isShowing => scaleView != null && scaleView.isShowing;

    protected override void Awake()
    {
        if (Instance == null) instance.Value = this;
    }

    protected override void Start()
    {
        if (backBtn != null) backBtn.onClick.AddListener(Hide);
        if (exitBtn != null) exitBtn.onClick.AddListener(Application.Quit);
    }

    /// <summary>Opens the dialog; an open one is left as it is (the back key pressed again fetches nothing more).</summary>
    public void Show()
    {
        if (DomesticPanelList.Open(BGView, scaleView)) TopViewInit();
    }

    public void Hide() => DomesticPanelList.Close(BGView, scaleView);

    public void TopViewInit() => DomesticPanelList.Fetch(this, needNum: true, apps =>
    {
        appInfoList.Clear();
        appInfoList.AddRange(Canvas_Start_Honor.GetJsonDataList(apps));
        appInfoList.AddRange(apps);
        var picks = ArrayTools.GetRandomItem(appInfoList.ToArray(), 3);
        DomesticPanelList.FillSlots(displayItems, picks);
    });
}
