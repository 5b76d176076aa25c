using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The overseas exit dialog: three recommended games from the list the overseas canvas holds, a button back
/// to the game, one that quits, and buttons to the more-games view.
/// </summary>
public class ExitWithRecommendedGame_HonorOverseas : MonoBehaviour
{
    public ViewItemDisplay BGView, scaleView;
    public Button backBtn, exitBtn, moreGameBtn, moreGameBtn2;
    public List<RecommendedGameDisplayItem> displayItems = new();
    public bool isInit;

    static readonly WorldLocal<ExitWithRecommendedGame_HonorOverseas> instance = new();

    /// <summary>The first dialog created, while it lives.</summary>
    public static ExitWithRecommendedGame_HonorOverseas? Instance => instance.Value is { } d && d != null ? d : null;

    public bool isShowing => scaleView != null && scaleView.isShowing;

    protected override void Awake()
    {
        if (Instance == null) instance.Value = this;
    }

    protected override void Start()
    {
        if (backBtn != null) backBtn.onClick.AddListener(() => MyDeferon.Run(this, 0.3f, () => Hide()));
        if (exitBtn != null) exitBtn.onClick.AddListener(Application.Quit);
        if (moreGameBtn != null) moreGameBtn.onClick.AddListener(ShowMoreGames);
        if (moreGameBtn2 != null)
        {
            moreGameBtn2.onClick.AddListener(ShowMoreGames);
            moreGameBtn2.gameObject.SetActive(false);
        }
        if (moreGameBtn != null) moreGameBtn.gameObject.SetActive(true);
        if (exitBtn != null) exitBtn.gameObject.SetActive(true);
    }

    static void ShowMoreGames() => Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView2();

    /// <summary>Opens the dialog; an open one is left as it is (the back key pressed again fetches nothing more).</summary>
    public void Show()
    {
        if (isShowing) return;
        if (BGView != null) BGView.Show();
        if (scaleView != null) scaleView.Show();
        TopViewInit();
    }

    public void TopViewInit()
    {
        var canvas = Canvas_Start_Honor_overseas.Instance;
        var apps = canvas != null ? canvas.GetAppDataList() : null;
        if (apps == null) return;
        var picks = ArrayTools.GetRandomItem(apps.ToArray(), 3);
        for (int i = 0; i < Math.Min(displayItems.Count, picks.Count); i++)
        {
            if (displayItems[i] == null) continue;
            displayItems[i].SetData(picks[i]);
            displayItems[i].ShowImageWithAnim();
        }
        MyADManager.StaticHideBanner();
    }

    public void Hide()
    {
        if (scaleView != null) scaleView.Hide();
        if (BGView != null) BGView.Hide();
        Canvas_Start_Honor_overseas.Instance?.ShowBanner();
    }
}
