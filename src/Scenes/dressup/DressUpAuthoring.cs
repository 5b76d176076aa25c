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

    /// <summary>
    /// Writes every dress-up level's data under <paramref name="resourcesRoot"/> and returns the files written. Every
    /// level's data are made before the first file is written, so a bad name writes nothing.
    /// </summary>
    public static List<string> WriteAll(string resourcesRoot)
    {
        var pilot = PilotLayout();
        var plane = PlaneLayout();
        try
        {
            var catalogue = Catalogue(pilot);
            var wardrobe = PlaneData(plane);
            return new List<string>
            {
                JsonAssets.Write(resourcesRoot, CatalogueDressUpScene.DataPath, catalogue.Data),
                JsonAssets.Write(resourcesRoot, CatalogueDressUpScene.BarPath, catalogue.Bar),
                JsonAssets.Write(resourcesRoot, CatalogueDressUpScene.OffersPath, catalogue.Offers),
                JsonAssets.Write(resourcesRoot, CatalogueDressUpScene.CorrespondencePath, catalogue.Table),
                JsonAssets.Write(resourcesRoot, SceneObjectsDressUpScene.WardrobePath, wardrobe),
            };
        }
        finally
        {
            EngineObject.DestroyImmediate(pilot.gameObject);
            EngineObject.DestroyImmediate(plane);
        }
    }

    /// <summary>The jet's looks as the authors lay them out: per category its button, its strip of look buttons and its slot.</summary>
    public static GameObject PlaneLayout()
    {
        var root = new GameObject("PlaneWardrobe", true);
        foreach (var kind in PlaneWardrobe.Kinds)
        {
            Ui.Image(DressUpSystemCreate.Class1Prefix + kind.Type, root.transform, Ui.Art(kind.Icon));
            var strip = Ui.Rect(DressUpSystemCreate.Class2Prefix + kind.Type, root.transform);
            var slot = Ui.Rect(DressUpSystemCreate.Entity1Prefix + kind.Type, root.transform);
            foreach (var look in kind.Looks)
            {
                Ui.Image(look.Name, strip, Ui.Art(look.Icon));
                Ui.Rect(look.Name, slot);
            }
        }
        return root;
    }

    /// <summary>
    /// The categories and looks of a layout: each "Class2_" strip is a category (its name after the first "_") with
    /// its children's names as looks; each must have an "Entity1_" slot holding a look of every name.
    /// </summary>
    public static PlaneWardrobeData PlaneData(GameObject layout)
    {
        RefuseBadNames(layout.transform);
        var strips = new List<Transform>();
        FindAll(layout.transform, DressUpSystemCreate.Class2Prefix, strips);
        var slots = new List<Transform>();
        FindAll(layout.transform, DressUpSystemCreate.Entity1Prefix, slots);
        var data = new PlaneWardrobeData();
        var problems = new List<string>();
        foreach (var strip in strips)
        {
            var category = new PlaneWardrobeData.Category { typeName = DressUpSystemCreate2.Reduced(strip.name) };
            if (!DressUpDataItem.IsStorableName(category.typeName)) problems.Add("'" + category.typeName + "'");
            var slot = slots.Find(s => DressUpSystemCreate2.Reduced(s.name) == category.typeName);
            for (int i = 0; i < strip.childCount; i++)
            {
                var item = strip.GetChild(i).name;
                if (slot == null || slot.Find(item) == null) problems.Add($"no look {category.typeName}|{item} on the model");
                category.itemNames.Add(item);
            }
            data.categories.Add(category);
        }
        if (problems.Count > 0) throw new InvalidDataException("the layout cannot be stored: " + string.Join(", ", problems));
        return data;
    }

    /// <summary>The objects under <paramref name="parent"/> (itself first, then depth-first) whose names start with <paramref name="start"/>.</summary>
    static void FindAll(Transform parent, string start, List<Transform> found)
    {
        if (parent.name.StartsWith(start, StringComparison.Ordinal)) found.Add(parent);
        for (int i = 0; i < parent.childCount; i++) FindAll(parent.GetChild(i), start, found);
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
