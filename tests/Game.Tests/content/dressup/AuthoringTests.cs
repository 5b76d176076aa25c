/*
 * Checks the developer tools that turn a dress-up layout into level data, along with the level
 * data that ships. Tool builds a small object tree from path strings, and the tests then call the
 * tool in its working order: SetFilePath sorts the objects by name, CreateData makes the data from
 * that, AddUI wires the components and SetDefaultModel dresses the model. A second class runs
 * apart from other tests because it takes the shared name table away and has to put it back. Both
 * classes share NewHost and Tool, and read the static log for messages.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class AuthoringTests
{
    internal static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        // Cleared after the registration, so that the log a test reads starts with its own
        // messages.
        Debug.ClearLines();
        return host;
    }

    [Fact]
    public void The_shipped_level_data_is_what_the_developer_command_writes()
    {
        NewHost();
        // A fresh name for each run keeps parallel or broken-off runs from sharing a folder. The
        // finally block deletes it even when an assertion fails.
        var folder = Path.Combine(Path.GetTempPath(), "hangar-dressup-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = DressUpAuthoring.WriteAll(folder);
            Assert.NotEmpty(files);
            foreach (var file in files)
            {
                // The separator is part of the check, so a sibling folder whose name merely begins
                // the same way does not pass.
                Assert.StartsWith(folder + Path.DirectorySeparatorChar, file);
                // The path below the temporary folder is looked up again below the shipped assets
                // folder, so both trees must have the same layout.
                var shipped = Path.Combine(JsonAssets.Folder, Path.GetRelativePath(folder, file));
                Assert.True(File.Exists(shipped), $"{shipped} is not shipped; run tools/DressUpData");
                // Compares the text itself, so a change in formatting or property order fails as
                // well as a change in the data. The shipped files then have to be written again
                // with the command.
                Assert.Equal(File.ReadAllText(file), File.ReadAllText(shipped));
            }
            Assert.Null(GameObject.Find("PilotWardrobe"));                    // the layout is gone again
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_level_data_name_a_template_for_every_icon_and_lock_the_marked_garments()
    {
        NewHost();
        var data = JsonAssets.Read<DressData>(CatalogueDressUpScene.DataPath)!;
        var bar = JsonAssets.Read<DressClass1Data>(CatalogueDressUpScene.BarPath)!;
        // Compares the order too: the bar must list its categories as PilotWardrobe does.
        Assert.Equal(PilotWardrobe.Categories.Select(c => c.Type), bar.dataList.Select(c => c.type));
        Assert.All(bar.dataList, c => Assert.NotNull(c.IconTemplate()));
        foreach (var category in PilotWardrobe.Categories)
        {
            // Single throws if a category is missing from the data or listed twice.
            var list = data.dataList.Single(l => l.type == category.Type);
            // Ids run 0, 1, 2 and so on without gaps, which is what allows item.id to index
            // Garments below.
            Assert.Equal(Enumerable.Range(0, category.Garments.Length), list.dressItems.Select(i => i.id));
            foreach (var item in list.dressItems)
            {
                var icon = item.IconTemplate();
                Assert.NotNull(icon);
                // Holds in both directions: a locked garment's icon carries a RewardBtn, and the
                // icon of an unlocked one must not.
                Assert.Equal(category.Garments[item.id].Locked, icon.GetComponent<RewardBtn>() != null);
                Assert.NotNull(Resources.Load<GameObject>(item.prefab));
            }
        }
    }

    [Theory]
    [InlineData("帽子{")]
    [InlineData("a|b")]
    [InlineData("x}")]
    [InlineData("hat&scarf")]
    public void A_layout_name_that_would_break_a_stored_outfit_is_refused_and_nothing_is_written(string bad)
    {
        NewHost();
        var tool = DressUpAuthoring.PilotLayout();
        // Spoils one name inside an otherwise ready layout; the message must then quote exactly
        // that name.
        tool.transform.GetChild(1).GetChild(0).name = bad;
        var e = Assert.Throws<InvalidDataException>(() => DressUpAuthoring.Catalogue(tool));
        Assert.Contains("'" + bad + "'", e.Message);
        // The names are checked before the tool takes over any data, so a refusal leaves it
        // without half-built results.
        Assert.Null(tool.dressData);
    }

    /// <summary>
    /// The cases cover parent steps at the start and in the middle, an absolute path, an empty
    /// segment, a drive letter and a backslash. DressUpData/../../outside goes down one level and
    /// up two, so it ends beside the folder.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("DressUpData/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("DressUpData//x")]
    [InlineData("C:/x")]
    [InlineData("a\\b")]
    [InlineData("")]
    public void Assets_are_written_only_inside_the_resources_folder(string resourcePath)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hangar-dressup-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Throws<ArgumentException>(() => JsonAssets.Write(folder, resourcePath, new DressData()));
            // An empty folder is accepted, a file or subfolder in it is not.
            Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_plane_look_name_that_would_break_a_stored_outfit_is_refused()
    {
        NewHost();
        var layout = DressUpAuthoring.PlaneLayout();
        // The untouched layout is accepted first, which shows that the later exception comes from
        // the new name. The category name is the part after Class2_.
        Assert.Equal("Paint", DressUpAuthoring.PlaneData(layout).categories[0].typeName);
        layout.Child("Class2_Paint").GetChild(0).name = "Red&Blue";
        var e = Assert.Throws<InvalidDataException>(() => DressUpAuthoring.PlaneData(layout));
        Assert.Contains("'Red&Blue'", e.Message);
    }

    /// <summary>A tool with objects named as <paramref name="names"/> (a "/" nests the second under the first) under it.</summary>
    internal static DressUpSystemCreate Tool(params string[] names)
    {
        var root = new GameObject("Tool", true);
        var tool = root.AddComponent<DressUpSystemCreate>();
        foreach (var name in names)
        {
            var parts = name.Split('/');
            var parent = root.transform;
            // Reuses a child that is already there and creates it otherwise, so "Class2_头发B/0" and
            // "Class2_头发B/1" end up under one shared parent.
            foreach (var part in parts) parent = parent.Find(part) ?? Ui.Rect(part, parent);
        }
        return tool;
    }

    [Fact]
    public void The_tool_finds_categories_by_the_first_table_name_an_object_name_contains()
    {
        NewHost();
        // Covers a nested category object, a name without a category (帽子), two item packages for
        // hair, and a shoe entity with no item package.
        var tool = Tool("Class1_眉毛眼影", "Class1_头发/Class1_头发小", "Class1_帽子", "Class2_头发A/0", "Class2_头发B/0", "Class2_头发B/1",
            "Entity1_头发", "Entity2_头发", "Entity1_鞋");
        tool.SetFilePath();
        Assert.Equal(new[] { DressType.Eyebrow, DressType.Hair, DressType.Hair }, tool.typePackageList.Select(p => p.dressType));
        Assert.Equal(new[] { "Class1_眉毛眼影", "Class1_头发", "Class1_头发小" }, tool.typePackageList.Select(p => p.spriteTran.name));
        Assert.Equal(new[] { "Class2_头发A", "Class2_头发B" }, tool.PackageList.Select(p => p.iconPackage.name));
        // Two packages are of type Hair; the first one found takes both entity objects, and the
        // second keeps none.
        var first = Found.There(tool.GetDressUpResourcePackage(DressType.Hair));
        Assert.Equal(("Entity1_头发", "Entity2_头发"), (first.prefab1Package.name, first.prefab2Package.name));
        Assert.Null(tool.PackageList[1].prefab1Package);
        // Shoe has an Entity1 object but no Class2 package to attach it to, so it is logged and
        // left out.
        Assert.Contains("dressUpResourcePackage is null:Shoe", Debug.Lines.Select(l => l.Text));

        tool.CreateData();
        // One garment under 头发A and two under 头发B. The two packages stay separate lists although
        // they share a type.
        Assert.Equal(new[] { 1, 2 }, tool.dressData.dataList.Select(l => l.dressItems.Count));
        Assert.Equal(new[] { DressType.Eyebrow, DressType.Hair, DressType.Hair }, tool.dressClass1Data.dataList.Select(c => c.type));
        Assert.Equal(new[] { 0, 1 }, tool.dressClass2Data.dataList[1].dressItems);
    }

    [Fact]
    public void The_tool_wires_the_model_and_dresses_it_in_garment_0_of_each_category_with_garments()
    {
        NewHost();
        var tool = Tool("Class1_头发", "Class2_头发/0", "Class2_头发/1", "Entity1_头发/0", "Entity1_头发/1", "Class2_鞋", "Entity1_鞋/0");
        foreach (var slot in new[] { "Entity1_头发", "Entity1_鞋" })
        {
            var t = tool.Child(slot);
            for (int i = 0; i < t.childCount; i++)
            {
                t.GetChild(i).gameObject.AddComponent<DataInt>().TypeId = i;
                // Hair starts in garment 1, so the default outfit has to change it to garment 0.
                // The shoe starts switched on.
                t.GetChild(i).gameObject.SetActive(i == 1 || slot == "Entity1_鞋");
            }
        }
        tool.SetFilePath();
        tool.CreateData();
        tool.AddUI();
        var model = tool.Get<DressModelManager>();
        // Shoe gets an entry as well, because its Class2 object exists even though it has no
        // children.
        Assert.Equal(new[] { DressType.Hair, DressType.Shoe }, model.entityPaths.Select(p => p.dressType));
        Assert.NotNull(tool.Child("Class1_头发").GetComponent<Class1Btn>());
        Assert.Contains("不存在的prefab", Debug.Lines.Select(l => l.Text));       // no list templates in the game

        tool.SetDefaultModel();
        var hair = tool.Child("Entity1_头发");
        Assert.True(hair.GetChild(0).gameObject.activeSelf);
        Assert.False(hair.GetChild(1).gameObject.activeSelf);
        Assert.True(tool.Child("Entity1_鞋").GetChild(0).gameObject.activeSelf);   // no garments: left as it was
    }
}

/// <summary>
/// Takes the shared correspondence table away for a while: the table is a data asset of the whole run, so these
/// run when no other test does.
/// </summary>
[Collection(WholeRun.Name)]
public class AuthoringWithoutTableTests
{
    /// <summary>
    /// An empty path stops CreateData but not SetFilePath, and a missing table leaves the tool
    /// without categories. Both cases are logged and do not throw.
    /// </summary>
    [Fact]
    public void The_tool_logs_a_missing_table_and_an_empty_path()
    {
        AuthoringTests.NewHost();
        // Kept so that the finally block can put the same table back.
        var saved = Resources.Load<DressTypeCorrespondence>(DressTypeCorrespondence.BasePath);
        var tool = AuthoringTests.Tool("Class1_头发");
        tool.path = "";
        tool.SetFilePath();
        Assert.Single(tool.typePackageList);
        tool.CreateData();
        Assert.Contains("Path is empty", Debug.Lines.Select(l => l.Text));
        Assert.Null(tool.dressData);

        // From here on a load of the table gives null. The cast to object selects the overload
        // that takes an asset.
        Resources.Register(DressTypeCorrespondence.BasePath, (object)null!);
        try
        {
            var lost = AuthoringTests.Tool("Class1_头发");
            lost.SetFilePath();
            Assert.Empty(lost.typePackageList);
            Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("找不到参照关系数据"));
        }
        finally
        {
            // Must run even after a failed assertion, since later tests in this process look names
            // up in the same table. The path is then registered with JsonAssets again.
            Resources.Register(DressTypeCorrespondence.BasePath, (object)saved!);
            JsonAssets.Register<DressTypeCorrespondence>(DressTypeCorrespondence.BasePath);
        }
    }
}
