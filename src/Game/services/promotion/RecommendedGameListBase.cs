using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// What the two more-games panels share: the top row and the grid of tiles, the "new" marks, and the
/// icons loaded one after another in <see cref="displayItemList"/> order under a serial number, so a
/// completion from an earlier filling is dropped.
/// </summary>
public abstract class RecommendedGameListBase : MonoBehaviour
{
    public Button backBtn;
    /// <summary>The tiles of the top row, placed in the scene.</summary>
    public List<RecommendedGameDisplayItem> topViewItems = new();
    /// <summary>The grid tile template.</summary>
    public GameObject itemPrefab;
    public RectTransform subViewContent;
    public RectTransform ScrollViewContent;
    /// <summary>The "new" mark template.</summary>
    public GameObject markNew;
    public bool isInit;
    public List<RecommendedGameDisplayItem> displayItemList = new();
    public int imageIndex;
    public int chuShiHuaXuHao;

    /// <summary>A grid tile from the template under <see cref="subViewContent"/>.</summary>
    protected RecommendedGameDisplayItem? NewGridTile()
    {
        if (itemPrefab == null || subViewContent == null) return null;
        var go = Instantiate(itemPrefab, subViewContent);
        go.SetActive(true);
        return go.GetComponent<RecommendedGameDisplayItem>();
    }

    /// <summary>Copies of the "new" mark under the icon holders of up to <paramref name="count"/> distinct random tiles.</summary>
    protected void MarkNew(List<RecommendedGameDisplayItem> tiles, int count)
    {
        if (markNew == null) return;
        foreach (var tile in ArrayTools.GetRandomItem(tiles.ToArray(), count))
        {
            if (tile == null || tile.imagePack == null) continue;
            var mark = Instantiate(markNew, tile.imagePack.transform);
            mark.SetActive(true);
        }
    }

    /// <summary>Starts loading the icons from the first tile under a new serial number.</summary>
    protected void StartIconLoading()
    {
        imageIndex = 0;
        chuShiHuaXuHao++;
        LoadIcon(imageIndex);
    }

    void LoadIcon(int k)
    {
        if (k >= displayItemList.Count) return;
        int serial = chuShiHuaXuHao;
        var tile = displayItemList[k];
        if (tile == null)
        {
            Next(serial);
            return;
        }
        // A tile whose icon never comes does not hold up the ones after it.
        tile.ShowImageWithAnim(() => Next(serial), () => Next(serial));
    }

    void Next(int serial)
    {
        if (this == null || serial != chuShiHuaXuHao) return;
        imageIndex++;
        LoadIcon(imageIndex);
    }

    protected static void SetHeight(RectTransform rect, float height)
    {
        if (rect == null) return;
        rect.sizeDelta = new Vector2(rect.sizeDelta.x, height);
    }
}
