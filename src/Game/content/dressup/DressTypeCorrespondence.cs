using System.Text.Json.Serialization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The table that turns category names written in object names into categories. The shared one lives at
/// <see cref="BasePath"/>; a table read with no rows takes the ten default rows.
/// </summary>
[Serializable]
public class DressTypeCorrespondence : IJsonAsset
{
    public const string BasePath = "BaseData/DressTypeCorrespondenceBase";

    public List<DressTypeCorrespondenceItem> dataList = new();
    /// <summary>Every name and its category, rebuilt by <see cref="GetAllRelationship"/>.</summary>
    [NonSerialized, JsonIgnore] public Dictionary<string, DressType> result;

    /// <summary>The ten default rows, one name each.</summary>
    public static List<DressTypeCorrespondenceItem> DefaultRows() => new()
    {
        new(DressType.Coat, "衣服"),
        new(DressType.Earring, "耳环"),
        new(DressType.Eyebrow, "眉毛"),
        new(DressType.Eyelash, "睫毛"),
        new(DressType.EyeShadow, "眼影"),
        new(DressType.Hair, "头发"),
        new(DressType.Necklace, "项链"),
        new(DressType.Pants, "裤子"),
        new(DressType.Pupil, "美瞳"),
        new(DressType.Shoe, "鞋"),
    };

    public void OnLoaded(Action<string> skipped)
    {
        if (dataList == null || dataList.Count == 0) dataList = DefaultRows();
        JsonAssets.DropNulls(dataList, "row", skipped);
        foreach (var row in dataList)
        {
            row.customNameList ??= new();
            JsonAssets.DropNulls(row.customNameList, $"name of the {row.dressType} row, entry", skipped);
        }
    }

    /// <summary>The category of the first row (in order) with a name equal to <paramref name="name"/>; Error when none has it.</summary>
    public DressType GetDress(string name)
    {
        foreach (var row in dataList)
        {
            if (row?.customNameList == null) continue;
            foreach (var n in row.customNameList)
                if (n == name) return row.dressType;
        }
        return DressType.Error;
    }

    /// <summary>Every name of every row, in order; a name met again keeps its first category and logs the clash.</summary>
    public Dictionary<string, DressType> GetAllRelationship()
    {
        result ??= new();
        result.Clear();
        foreach (var row in dataList)
        {
            if (row?.customNameList == null) continue;
            foreach (var n in row.customNameList)
            {
                if (n == null) continue;
                if (result.TryGetValue(n, out var first))
                {
                    Debug.LogError("定义错误，有重复的customName:" + n + ",dressType1:" + first + ",dressType2:" + row.dressType);
                    continue;
                }
                result.Add(n, row.dressType);
            }
        }
        return result;
    }
}
