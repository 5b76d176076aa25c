/*
 * Holds the ordered cells that DressClass1Manager hands to its grid; OnLoaded replaces a null list
 * or icon path with an empty one.
 */
namespace Hangar.Game;

/// <summary>The cells of a category bar.</summary>
[Serializable]
public class DressClass1Data : IJsonAsset
{
    public List<DressClass1> dataList = new();

    public void OnLoaded(Action<string> skipped)
    {
        dataList ??= new();
        // Must precede the loop below, which dereferences each cell unchecked.
        JsonAssets.DropNulls(dataList, "category", skipped);
        foreach (var cell in dataList) cell.iconPrefab ??= "";
    }

    public int GetDataCount() => dataList.Count;
    public void AddItem(DressClass1 item) => dataList.Add(item);
    public DressClass1 GetItem(int index) => dataList[index];
}
