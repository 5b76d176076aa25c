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

    public void Show()
    {
        if (BGView != null) BGView.Show();
        if (scaleView != null) scaleView.Show();
        MyADManager.StaticHideBanner();
        TopViewInit();
    }

    public void Hide()
    {
        if (scaleView != null) scaleView.Hide();
        if (BGView != null) BGView.Hide();
        closeEvent.Invoke();
        // No owner: the banner comes back after this panel is gone.
        MyDeferon.Run(0.5f, MyADManager.StaticShowBanner);
    }

    public void TopViewInit() => DomesticPanelList.Fetch(this, needNum: false, apps =>
    {
        var list = Canvas_Start_Honor.GetJsonDataList(apps);
        var picks = ArrayTools.GetRandomItem(list.ToArray(), displayItems.Count);
        DomesticPanelList.FillSlots(displayItems, picks);
    });
}
