using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The domestic game-over panel: recommended games not installed, from the domestic service's list fetched
/// anew on every opening; the interstitial rules open it in place of some interstitials.
/// </summary>
public class GameOverWithRecommendedGame : MonoBehaviour
{
    public ViewItemDisplay BGView, scaleView;
    public Button backBtn;
    public List<RecommendedGameDisplayItem> displayItems = new();
    public SceneEvent closeEvent = new();
    public bool isInit;

    static readonly WorldLocal<GameOverWithRecommendedGame> instance = new();

    /// <summary>The first panel created, while it lives.</summary>
    public static GameOverWithRecommendedGame? Instance => instance.Value is { } d && d != null ? d : null;

    public bool isShowing => scaleView != null && scaleView.isShowing;

    protected override void Awake()
    {
        if (Instance == null) instance.Value = this;
    }

    protected override void Start()
    {
        if (backBtn != null) backBtn.onClick.AddListener(Hide);
    }

    /// <summary>Opens the panel; an open one is left as it is and fetches nothing more.</summary>
    public void Show()
    {
        if (DomesticPanelList.Open(BGView, scaleView)) TopViewInit();
    }

    public void Hide()
    {
        DomesticPanelList.Close(BGView, scaleView);
        closeEvent.Invoke();
    }

    public void TopViewInit() => DomesticPanelList.Fetch(this, needNum: false, apps =>
    {
        var list = Canvas_Start_Honor.GetJsonDataList(apps);
        var picks = ArrayTools.GetRandomItem(list.ToArray(), displayItems.Count);
        DomesticPanelList.FillSlots(displayItems, picks);
    });
}
