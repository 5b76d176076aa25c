using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The item grid of the current category: on "ChangeType" it shows itself and, for another category, fills the
/// grid with the garments that category offers, sweeping from the last to the first.
/// </summary>
public class DressClass2Manager : DressUpManagerBase
{
    public DressClass2Data dressClass2Data;
    public DressData dressData;
    /// <summary>Template of a stand-alone garment button.</summary>
    public GameObject? btnPrefab;
    /// <summary>The current category; <see cref="DressType.Error"/> until one is chosen.</summary>
    public DressType dressType = DressType.Error;
    public BasicGridAdapter gridAdapter;
    public bool isShow;

    static readonly WorldLocal<DressClass2Manager> instance = new();

    /// <summary>The manager made last in this world.</summary>
    public static DressClass2Manager? Instance => instance.Value is { } m && m != null ? m : null;

    readonly List<DressDataItem> shown = new();

    protected override void Awake()
    {
        instance.Value = this;
    }

    public override void OnEvent(DressUpEvent e)
    {
        if (e.EventName != DressUpEvent.ChangeTypeName) return;
        Show();
        if (e.dressType == dressType) return;
        dressType = e.dressType;
        Display(dressType);
    }

    /// <summary>Fills the grid with the garments of the first offer of that category (garments not in the data are left out).</summary>
    public void Display(DressType type)
    {
        if (dressClass2Data == null)
        {
            Debug.LogError("data is null!");
            return;
        }
        shown.Clear();
        foreach (var offer in dressClass2Data.dataList)
        {
            if (offer == null || offer.type != type) continue;
            foreach (var id in offer.dressItems)
            {
                var item = dressData?.GetItemWithId(dressType, id);
                if (item != null) shown.Add(item);
            }
            break;
        }
        if (gridAdapter != null) gridAdapter.SetItems(shown);
        ShowAllItem();
    }

    public void ShowAllItem()
    {
        ToBottom();
        Invoke(nameof(ToTopShow), 0.1f);
    }

    public void ToBottom()
    {
        if (gridAdapter != null) gridAdapter.ScrollTo(gridAdapter.GetItemsCount() - 1);
    }

    public void ToTopShow()
    {
        if (gridAdapter != null) gridAdapter.SmoothScrollTo(0, 0.8f, true);
    }

    public void Show()
    {
        if (isShow) return;
        GetComponent<ViewItemDisplay>()?.Show();
        isShow = true;
    }

    public void Hide()
    {
        if (!isShow) return;
        GetComponent<ViewItemDisplay>()?.Hide();
        isShow = false;
    }

    public void Fun1()
    {
        dressType = DressType.Other1;
        Display(dressType);
    }

    public void Fun2()
    {
        dressType = DressType.Other2;
        Display(dressType);
    }

    public void TestShowAllItem()
    {
        ToBottom();
        Invoke(nameof(TestToTopShow), 0.1f);
    }

    public void TestToTopShow()
    {
        if (gridAdapter != null) gridAdapter.SmoothScrollTo(0, 6, false);
    }
}
