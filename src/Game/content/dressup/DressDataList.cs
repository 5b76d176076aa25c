namespace Hangar.Game;

/// <summary>The garments of one category.</summary>
[Serializable]
public class DressDataList
{
    public DressType type;
    public List<DressDataItem> dressItems = new();
}
