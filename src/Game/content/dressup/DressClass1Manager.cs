using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The category bar: 0.1 s after it starts it fills its grid with the categories of <see cref="dressClass1Data"/>
/// and jumps to the last one; <see cref="ShowAllItem"/> then sweeps back to the first.
/// </summary>
public class DressClass1Manager : MonoBehaviour
{
    public DressClass1Data dressClass1Data;
    /// <summary>Template of a stand-alone category button (for <see cref="AddBtn"/>).</summary>
    public GameObject? btnPrefab;
    public List1GridAdapter gridAdapter;

    protected override void Start() => Invoke(nameof(DisplayInit), 0.1f);

    public void DisplayInit()
    {
        if (dressClass1Data == null)
        {
            Debug.LogError("data is null!");
            return;
        }
        if (gridAdapter == null) return;
        gridAdapter.SetItems(dressClass1Data.dataList);
        ToBottomShow();
    }

    public void ShowAllItem()
    {
        ToBottomShow();
        Invoke(nameof(ToTopShow), 0.1f);
    }

    public void ToBottomShow()
    {
        if (gridAdapter != null) gridAdapter.ScrollTo(gridAdapter.GetItemsCount() - 1);
    }

    public void ToTopShow()
    {
        if (gridAdapter != null) gridAdapter.SmoothScrollTo(0, 1, false);
    }

    /// <summary>Taps the first category when there is one.</summary>
    public void SelectDefaultType()
    {
        if (dressClass1Data != null && dressClass1Data.GetDataCount() > 0 && gridAdapter != null) gridAdapter.ClickDefaultBtn();
    }

    public void AddBtn(DressClass1 dressClass1)
    {
        if (btnPrefab == null) return;
        var go = Instantiate(btnPrefab, transform, false);
        go.GetComponent<Class1Btn>()?.SetData(dressClass1);
    }
}
