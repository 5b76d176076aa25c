using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The developer command behind the dress-up levels' data: it lays a level's wardrobe out as named objects
/// ("Class1_", "Class2_", "Entity1_" …), lets the authoring tool collect them and make the data assets, fills in
/// the template paths the editor would have made, and writes the assets as JSON under the game's resources folder.
/// Names that would break a stored outfit ("{", "|", "}", "&amp;") are refused before anything is written.
/// </summary>
public static class DressUpAuthoring
{
    /// <summary>The resource paths of a catalogue level's data and their assets.</summary>
    public sealed record CatalogueAssets(DressData Data, DressClass1Data Bar, DressClass2Data Offers, DressTypeCorrespondence Table);

    /// <summary>The pilot's wardrobe as the authors lay it out: per category its button, its icon strip and its slot.</summary>
    public static DressUpSystemCreate PilotLayout()
    {
        var root = new GameObject("PilotWardrobe", true);
        var tool = root.AddComponent<DressUpSystemCreate>();
        tool.path = CatalogueDressUpScene.DataFolder;
        tool.correspondence = PilotWardrobe.Correspondence();
        foreach (var category in PilotWardrobe.Categories)
        {
            Ui.Image(DressUpSystemCreate.Class1Prefix + category.Name, root.transform, Ui.Art(category.Icon));
            var strip = Ui.Rect(DressUpSystemCreate.Class2Prefix + category.Name, root.transform);
            var slot = Ui.Rect(DressUpSystemCreate.Entity1Prefix + category.Name, root.transform);
            for (int id = 0; id < category.Garments.Length; id++)
            {
                var garment = category.Garments[id];
                var icon = Ui.Image(garment.Art, strip, Ui.Art(garment.Art));
                if (garment.Locked) icon.gameObject.AddComponent<RewardBtn>().AutoCreate = false;
                var worn = Ui.Image(garment.Art, slot, Ui.Art(garment.Art), category.Place, category.Size);
                worn.gameObject.AddComponent<DataInt>().TypeId = id;
            }
        }
        return tool;
    }

    /// <summary>Collects the layout under <paramref name="tool"/>, makes the data and fills the template paths in.</summary>
    public static CatalogueAssets Catalogue(DressUpSystemCreate tool)
    {
        RefuseBadNames(tool.transform);
        tool.SetFilePath();
        tool.CreateData();
        if (tool.dressData == null) throw new InvalidOperationException("the authoring tool made no data (is its path set?)");
        for (int i = 0; i < tool.typePackageList.Count; i++)
            tool.dressClass1Data.dataList[i].iconPrefab = IconPath(tool.typePackageList[i].spriteTran);
        for (int i = 0; i < tool.PackageList.Count; i++)
        {
            var package = tool.PackageList[i];
            foreach (var item in tool.dressData.dataList[i].dressItems)
            {
                item.iconPrefab = IconPath(package.iconPackage.GetChild(item.id));
                item.prefab = GarmentPath(package.prefab1Package, item.id);
                item.prefab2 = GarmentPath(package.prefab2Package, item.id);
                item.prefab3 = GarmentPath(package.prefab3Package, item.id);
            }
        }
        return new CatalogueAssets(tool.dressData, tool.dressClass1Data, tool.dressClass2Data, tool.correspondence);
    }

    /// <summary>Writes every dress-up level's data under <paramref name="resourcesRoot"/>; returns the files written.</summary>
    public static List<string> WriteAll(string resourcesRoot)
    {
        var tool = PilotLayout();
        try
        {
            var assets = Catalogue(tool);
            return new List<string>
            {
                JsonAssets.Write(resourcesRoot, CatalogueDressUpScene.DataPath, assets.Data),
                JsonAssets.Write(resourcesRoot, CatalogueDressUpScene.BarPath, assets.Bar),
                JsonAssets.Write(resourcesRoot, CatalogueDressUpScene.OffersPath, assets.Offers),
                JsonAssets.Write(resourcesRoot, CatalogueDressUpScene.CorrespondencePath, assets.Table),
            };
        }
        finally { EngineObject.DestroyImmediate(tool.gameObject); }
    }

    /// <summary>Throws, naming each one, when an object of the layout has a name the stored text form cannot hold.</summary>
    public static void RefuseBadNames(Transform root)
    {
        var bad = new List<string>();
        foreach (var t in root.Walk())
        {
            if (t.name.IndexOfAny(DressUpDataItem.ReservedCharacters) >= 0) bad.Add(t.name);
            var tag = t.GetComponent<DressUpDataItem>();
            if (tag == null) continue;
            if (!DressUpDataItem.IsStorableName(tag.typeName)) bad.Add(tag.typeName);
            if (!DressUpDataItem.IsStorableName(tag.itemName)) bad.Add(tag.itemName);
        }
        if (bad.Count > 0)
            throw new InvalidDataException("names may not be empty or hold { | } &: " + string.Join(", ", bad.Select(n => "'" + n + "'")));
    }

    static string IconPath(Transform t) => t.GetComponent<Image>() is { } picture ? DressUpTemplates.IconPathOf(picture) : "";

    static string GarmentPath(Transform slot, int id)
    {
        if (slot == null || id >= slot.childCount) return "";
        var picture = slot.GetChild(id).GetComponent<Image>();
        return picture?.sprite == null ? "" : DressUpTemplates.GarmentPrefix + picture.sprite.name;
    }
}
