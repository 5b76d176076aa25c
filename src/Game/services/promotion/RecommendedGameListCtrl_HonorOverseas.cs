/*
 * Show asks the overseas canvas for its app list and, when there is one, slides the panel in and
 * has ShowItem fill it the first time. ShowItem deals the apps out to the top tiles and then to
 * new grid tiles, queuing each tile in displayItemList, which the base class walks to load icons.
 * Hide runs the slide the other way and ends in Closed, which destroys the panel and asks the
 * canvas for the banner that Show had hidden.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The overseas more-games panel: it slides in over a backdrop with a top row and a grid of the overseas
/// canvas's apps, filled on its first <see cref="Show"/>; its back button slides it out and destroys it.
/// </summary>
public class RecommendedGameListCtrl_HonorOverseas : RecommendedGameListBase
{
    public GameObject BG;
    public Transform moveItem;
    public Transform centerPos, outScreenPos;
    /// <summary>Compact layout: one screen of grid tiles, no more.</summary>
    public bool IsIos;
    /// <summary>Landscape.</summary>
    public bool IsHeng;

    protected override void Start()
    {
        if (backBtn != null) backBtn.onClick.AddListener(() => MyDeferon.Run(this, 0.25f, () => Hide()));
    }

    public void Show()
    {
        var canvas = Canvas_Start_Honor_overseas.Instance;
        var apps = canvas != null ? canvas.GetAppDataList() : null;
        // Checked before the banner is touched: with no apps the panel removes itself and the
        // banner stays as it was.
        if (apps == null || apps.Count == 0)
        {
            Destroy(gameObject);
            return;
        }
        MyADManager.StaticHideBanner();
        GameObjectTools.SetActive(BG, true);
        if (moveItem != null)
        {
            MyTamsel.FadeWithRay(moveItem, 1, 0);
            // Jumps to the off-screen spot first, so the tween has a distance to cover.
            if (outScreenPos != null) moveItem.position = outScreenPos.position;
            if (centerPos != null) moveItem.TweenMove(centerPos.position, 0.5f).SetEase(Ease.OutBack);
        }
        // A later Show repeats the slide but keeps the tiles of the first filling.
        if (isInit) return;
        isInit = true;
        ShowItem(apps);
    }

    public void Hide()
    {
        // Without the moving part or its target there is nothing to animate, so closing happens at
        // once.
        if (moveItem == null || outScreenPos == null)
        {
            Closed();
            return;
        }
        if (centerPos != null) moveItem.position = centerPos.position;
        moveItem.TweenMove(outScreenPos.position, 0.5f).SetEase(Ease.OutExpo).OnComplete(Closed);
    }

    void Closed()
    {
        // The tween may complete after the panel was destroyed by other means.
        if (this == null) return;
        GameObjectTools.SetActive(BG, false);
        MyTamsel.FadeWithRay(moveItem, 0, 0);
        Destroy(gameObject);
        var canvas = Canvas_Start_Honor_overseas.Instance;
        if (canvas != null) canvas.ShowBanner();
    }

    public void Editor() { }

    /// <summary>The scroll content's height for <paramref name="gridApps"/> apps past the top row, and the grid tiles made.</summary>
    public static (float Height, int GridTiles) GridSize(int gridApps, bool compact, bool landscapeLayout, bool wideScreen)
    {
        // Fewer apps than top tiles gives a negative count; zero keeps the grid loop from running.
        gridApps = Math.Max(0, gridApps);
        if (compact) return (1024, Math.Min(gridApps, landscapeLayout ? 7 : 8));
        // Ten apps on a wide screen make 2 rows, 400 + 2 * 135 * 1.32 = 756.4; on a tall one 3
        // rows, 1539.6.
        double rows = wideScreen ? Math.Ceiling(gridApps / 6.0) : Math.Ceiling(gridApps / 4.0);
        float baseHeight = wideScreen ? 400 : 1005;
        return ((float)(baseHeight + rows * 135 * 1.32), gridApps);
    }

    public void ShowItem(List<JsonItem> apps)
    {
        apps ??= new List<JsonItem>();
        if (subViewContent != null) PromotionViews.ClearSlot(subViewContent);
        int t = topViewItems.Count, c = apps.Count;
        var topTiles = new List<RecommendedGameDisplayItem>();
        for (int i = 0; i < Math.Min(t, c); i++)
        {
            topViewItems[i].SetData(apps[i]);
            displayItemList.Add(topViewItems[i]);
            topTiles.Add(topViewItems[i]);
        }

        // The screen's shape picks the row length, while IsHeng matters only to the compact cap of
        // 7 or 8.
        var (height, gridTiles) = GridSize(c - t, IsIos, IsHeng, Screen.width >= Screen.height);
        SetHeight(ScrollViewContent, height);
        if (ScrollViewContent != null) ScrollViewContent.localPosition = Vector3.zero;

        var grid = new List<RecommendedGameDisplayItem>();
        for (int i = 0; i < gridTiles; i++)
        {
            var tile = NewGridTile();
            if (tile == null) break;
            // The grid goes on where the top row stopped: with 4 top tiles and 10 apps it takes
            // indexes 4 to 9.
            tile.SetData(apps[t + i]);
            displayItemList.Add(tile);
            grid.Add(tile);
        }
        MarkNew(topTiles, 4);
        MarkNew(grid, 2);
        // Runs once both groups are queued, because loading ends at the end of the list.
        StartIconLoading();
    }
}
