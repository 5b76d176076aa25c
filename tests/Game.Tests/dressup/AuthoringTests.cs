/*
 * Checks the dress-up JSON that ships with the game against a fresh export, checks it again
 * against the wardrobe tables in code, and feeds the authoring code bad names and bad paths. The
 * path test calls the JSON writer directly, while the others first build a host with the scenes
 * registered. Tests that write use a temp folder with a GUID in its name and delete it in a
 * finally block, so runs do not collide and a failed assertion still cleans up.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class AuthoringTests
{
    /// <summary>
    /// Clears the log last, so lines logged while the host is built or the scenes register are gone
    /// when the test body starts.
    /// </summary>
    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        Debug.ClearLines();
        return host;
    }

    [Fact]
    public void The_shipped_level_data_is_what_the_developer_command_writes()
    {
        NewHost();
        var folder = Path.Combine(Path.GetTempPath(), "hangar-dressup-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = DressUpAuthoring.WriteAll(folder);
            Assert.NotEmpty(files);
            foreach (var file in files)
            {
                // The added separator matters: without it a sibling folder whose name merely
                // begins with the same text would pass.
                Assert.StartsWith(folder + Path.DirectorySeparatorChar, file);
                var shipped = Path.Combine(JsonAssets.Folder, Path.GetRelativePath(folder, file));
                Assert.True(File.Exists(shipped), $"{shipped} is not shipped; run tools/DressUpData");
                // Compares the whole text, so a difference in formatting or line breaks fails just
                // as a changed value does.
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
        Assert.Equal(PilotWardrobe.Categories.Select(c => c.Type), bar.dataList.Select(c => c.type));
        Assert.All(bar.dataList, c => Assert.NotNull(c.IconTemplate()));
        foreach (var category in PilotWardrobe.Categories)
        {
            var list = data.dataList.Single(l => l.type == category.Type);
            // Ids must be 0, 1, 2 and so on in list order, because item.id is used below as an
            // index into category.Garments.
            Assert.Equal(Enumerable.Range(0, category.Garments.Length), list.dressItems.Select(i => i.id));
            foreach (var item in list.dressItems)
            {
                var icon = item.IconTemplate();
                Assert.NotNull(icon);
                // A lock is expressed by a RewardBtn on the icon template: it must be there for a
                // locked garment and absent for an unlocked one.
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
        tool.transform.GetChild(1).GetChild(0).name = bad;
        var e = Assert.Throws<InvalidDataException>(() => DressUpAuthoring.Catalogue(tool));
        Assert.Contains("'" + bad + "'", e.Message);
        // The result is still unset, so the name check has to come before the catalogue is stored
        // on the tool.
        Assert.Null(tool.dressData);
    }

    /// <summary>
    /// The second case starts inside the folder but goes one level down and two up, so checking
    /// only how a path begins would let it through.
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
            // Passes if the folder was never created, or was created and left empty.
            Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }
}
