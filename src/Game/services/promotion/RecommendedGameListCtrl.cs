using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The domestic more-games panel: a top row of the top list's apps and a scrolling grid of the sub list's,
/// filled on its first <see cref="Show"/>; its back button closes and destroys it.
/// </summary>
public class RecommendedGameListCtrl : RecommendedGameListBase
{
    public ViewItemDisplay BGView;
    /// <summary>Optional.</summary>
    public ViewItemDisplay scaleView;
    /// <summary>Landscape layout: six tiles a row, scaled to two thirds.</summary>
    public bool IsH;

    protected override void Start()
    {
        if (backBtn != null) backBtn.onClick.AddListener(Hide);
    }

    public void Show()
    {
        if (BGView != null) BGView.Show();
        if (scaleView != null) scaleView.Show();
        if (isInit) return;
        isInit = true;
        Fill();
    }

    public void Test() => Show();

    /// <summary>Closes; 0.5 s later the panel goes, and 0.1 s after that the banner gate runs.</summary>
    public void Hide()
    {
        if (scaleView != null) scaleView.Hide();
        if (BGView != null) BGView.Hide();
        var panel = gameObject;
        MyDeferon.Run(this, 0.5f, () =>
        {
            Destroy(panel);
            // No owner: the banner comes back after this panel is gone.
            MyDeferon.Run(0.1f, MyADManager.StaticShowBanner);
        });
    }

    /// <summary>The grid's height for <paramref name="n"/> apps and the scroll content's extra height.</summary>
    public static (int Height, int Extra) GridSize(int n, bool landscape, bool oppo)
    {
        double h = landscape ? Math.Ceiling(n / 6.0) * 145 : Math.Ceiling(n / 4.0) * (oppo ? 210 : 251.4);
        return ((int)Math.Round(h, MidpointRounding.AwayFromZero), landscape ? 589 : 1200);
    }

    void Fill()
    {
        var canvas = Canvas_Start_Honor.Instance;
        var top = canvas != null ? canvas.topAppDataList : null;
        if (canvas == null || top == null)
        {
            Debug.Log("获取数据失败");
            return;
        }
        var topTiles = new List<RecommendedGameDisplayItem>();
        for (int i = 0; i < Math.Min(top.Count, topViewItems.Count); i++)
        {
            topViewItems[i].SetData2(top[i]);
            displayItemList.Add(topViewItems[i]);
            topTiles.Add(topViewItems[i]);
        }

        var sub = canvas.subAppDataList;
        if (sub == null)
        {
            Debug.Log("获取数据失败");
            return;
        }
        bool oppo = MyADManager.Instance != null && MyADManager.Instance.aDType == MyADManager.ADType.Oppo;
        var (h, extra) = GridSize(sub.Count, IsH, oppo);
        if (subViewContent != null)
        {
            SetHeight(subViewContent, h);
            subViewContent.anchoredPosition = new Vector2(0, -(h / 2));
        }
        SetHeight(ScrollViewContent, h + extra);

        var grid = new List<RecommendedGameDisplayItem>();
        foreach (var record in sub)
        {
            var tile = NewGridTile();
            if (tile == null) break;
            tile.SetData2(record);
            displayItemList.Add(tile);
            grid.Add(tile);
            if (IsH) tile.transform.localScale = new Vector3(0.667f, 0.667f, 1);
        }
        StartIconLoading();
        MarkNew(topTiles, 4);
        MarkNew(grid, 6);
    }
}
