namespace Hangar.Game;

/// <summary>Two groups of categories that exclude each other: choosing one side fades the other side out.</summary>
[Serializable]
public class MutuallyExclusiveDressUpItem
{
    public List<string> type1List = new();
    public List<string> type2List = new();

    public bool Contain(string typeName) => type1List.Contains(typeName) || type2List.Contains(typeName);

    /// <summary>Fills <paramref name="sameList"/> with the side holding the category (the first side when both do) and <paramref name="difList"/> with the other.</summary>
    public void GetList(string typeName, List<string> sameList, List<string> difList)
    {
        sameList.Clear();
        difList.Clear();
        bool first = type1List.Contains(typeName);
        sameList.AddRange(first ? type1List : type2List);
        difList.AddRange(first ? type2List : type1List);
    }
}
