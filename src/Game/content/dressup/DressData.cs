using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The garments of a catalogue dress-up, list by category.</summary>
[Serializable]
public class DressData : IJsonAsset
{
    public List<DressDataList> dataList = new();

    public void OnLoaded(Action<string> skipped)
    {
        dataList ??= new();
        JsonAssets.DropNulls(dataList, "garment list", skipped);
        foreach (var list in dataList)
        {
            list.dressItems ??= new();
            JsonAssets.DropNulls(list.dressItems, $"garment of the {list.type} list, entry", skipped);
            foreach (var item in list.dressItems)
            {
                item.iconPrefab ??= "";
                item.prefab ??= "";
                item.prefab2 ??= "";
                item.prefab3 ??= "";
            }
        }
    }

    public int GetDataCount() => dataList.Count;
    public void AddItem(DressDataList item) => dataList.Add(item);
    public DressDataList GetItem(int index) => dataList[index];
    public void Clear() => dataList.Clear();

    /// <summary>The first garment of that id in the lists of that category, in order; null with a log line when there is none.</summary>
    public DressDataItem? GetItemWithId(DressType type, int id)
    {
        foreach (var list in dataList)
        {
            if (list == null || list.type != type || list.dressItems == null) continue;
            foreach (var item in list.dressItems)
                if (item != null && item.id == id) return item;
        }
        Debug.Log("dressItem is not exist");
        return null;
    }
}
