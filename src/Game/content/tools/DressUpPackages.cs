using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The naming scheme the dress-up authoring tools read: under a root, "Class1_" objects are category buttons,
/// "Class2_" objects strips of garment icons (child i is garment i), "Entity1_" to "Entity3_" objects the model's
/// slots. An object's category is the first table name its name contains.
/// </summary>
internal static class DressUpPackages
{
    public const string Class1Prefix = DressUpSystemCreate.Class1Prefix;
    public const string Class2Prefix = DressUpSystemCreate.Class2Prefix;
    public static readonly string[] EntityPrefixes = { DressUpSystemCreate.Entity1Prefix, DressUpSystemCreate.Entity2Prefix, DressUpSystemCreate.Entity3Prefix };

    public const string MissingTable = "找不到参照关系数据,请手动设置 \n correspondence can't find,please manual setting";

    /// <summary>Loads the shared table when none is given; null, with the error logged, when there is none.</summary>
    public static DressTypeCorrespondence? Table(DressTypeCorrespondence? given)
    {
        var table = given ?? Resources.Load<DressTypeCorrespondence>(DressTypeCorrespondence.BasePath);
        if (table == null) Debug.LogError(MissingTable);
        return table;
    }

    /// <summary>The category of the first name of the table, rows in order and names in order, that <paramref name="objectName"/> contains.</summary>
    public static DressType CategoryOf(DressTypeCorrespondence table, string objectName)
    {
        foreach (var row in table.dataList)
        {
            if (row?.customNameList == null) continue;
            foreach (var n in row.customNameList)
                if (!string.IsNullOrEmpty(n) && objectName.Contains(n, StringComparison.Ordinal)) return row.dressType;
        }
        return DressType.Error;
    }

    /// <summary>Adds <paramref name="parent"/> when its name starts with <paramref name="start"/>, then searches each child in order.</summary>
    public static void FindAllChildTransform(Transform parent, string start, List<Transform> result)
    {
        if (parent == null) return;
        if (parent.name.StartsWith(start, StringComparison.Ordinal)) result.Add(parent);
        for (int i = 0; i < parent.childCount; i++) FindAllChildTransform(parent.GetChild(i), start, result);
    }

    /// <summary>Fills both lists from the objects under <paramref name="root"/>; false when there is no table.</summary>
    public static bool Collect(Transform root, ref DressTypeCorrespondence correspondence,
        List<DressUpSystemCreate.DressUpTypePackage> types, List<DressUpSystemCreate.DressUpResourcePackage> packages)
    {
        var table = Table(correspondence);
        if (table == null) return false;
        correspondence = table;
        types.Clear();
        packages.Clear();
        correspondence.GetAllRelationship();

        var found = new List<Transform>();
        FindAllChildTransform(root, Class1Prefix, found);
        foreach (var t in found)
        {
            var type = CategoryOf(correspondence, t.name);
            if (type != DressType.Error) types.Add(new DressUpSystemCreate.DressUpTypePackage { dressType = type, spriteTran = t });
        }

        found.Clear();
        FindAllChildTransform(root, Class2Prefix, found);
        foreach (var t in found)
        {
            var type = CategoryOf(correspondence, t.name);
            if (type != DressType.Error) packages.Add(new DressUpSystemCreate.DressUpResourcePackage { dressType = type, iconPackage = t });
        }

        for (int slot = 0; slot < EntityPrefixes.Length; slot++)
        {
            found.Clear();
            FindAllChildTransform(root, EntityPrefixes[slot], found);
            foreach (var t in found)
            {
                var type = CategoryOf(correspondence, t.name);
                if (type == DressType.Error) continue;
                var package = packages.Find(p => p.dressType == type);
                if (package == null)
                {
                    Debug.Log("dressUpResourcePackage is null:" + type);
                    continue;
                }
                if (slot == 0) package.prefab1Package = t;
                else if (slot == 1) package.prefab2Package = t;
                else package.prefab3Package = t;
            }
        }
        return true;
    }
}
