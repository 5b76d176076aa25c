namespace Hangar.Game;

/// <summary>What each category offers in the item grid.</summary>
[Serializable]
public class DressClass2Data : IJsonAsset
{
    public List<DressClass2> dataList = new();

    public void OnLoaded() => dataList ??= new();

    public int GetDataCount() => dataList.Count;
    public void AddItem(DressClass2 item) => dataList.Add(item);
    public DressClass2 GetItem(int index) => dataList[index];
}
