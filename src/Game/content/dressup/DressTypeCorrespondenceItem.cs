namespace Hangar.Game;

/// <summary>One row of the correspondence table: a category and the names written for it in object names.</summary>
[Serializable]
public class DressTypeCorrespondenceItem
{
    public DressType dressType;
    public List<string> customNameList = new();

    public DressTypeCorrespondenceItem() { }

    public DressTypeCorrespondenceItem(DressType dressType, params string[] names)
    {
        this.dressType = dressType;
        customNameList.AddRange(names);
    }
}
