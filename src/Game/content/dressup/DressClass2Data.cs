/*
 * Lists garment ids per category; DressClass2Manager.Display stops at the first offer of a type,
 * so later duplicates are ignored.
 */
namespace Hangar.Game;

/// <summary>What each category offers in the item grid.</summary>
[Serializable]
public class DressClass2Data : IJsonAsset
{
    public List<DressClass2> dataList = new();

    public void OnLoaded(Action<string> skipped)
    {
        dataList ??= new();
        JsonAssets.DropNulls(dataList, "offer", skipped);
        // Display loops over dressItems unchecked, so null becomes an empty list.
        foreach (var offer in dataList) offer.dressItems ??= new();
    }

    public int GetDataCount() => dataList.Count;
    public void AddItem(DressClass2 item) => dataList.Add(item);
    public DressClass2 GetItem(int index) => dataList[index];
}
