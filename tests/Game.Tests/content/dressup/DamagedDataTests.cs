/*
 * Feeds damaged copies of the dress-up data files to two levels, the catalogue one and the jet
 * one, and checks that each still opens and can be left. Each test passes Damage to BuildPlayer as
 * a callback; Damage writes the altered text to a temporary folder, registers what is read from it
 * under the shipped path, and queues an undo. The tests then count the categories or garments that
 * survived, look for exceptions in the log and tap their way out. Resources registrations and
 * Debug.Lines are shared between tests, so Dispose has to put the shipped data back.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>
/// The dress-up levels with their shipped data damaged: each damaged file is an error naming it, a bad entry costs
/// only itself, and the level opens with what is good and can be left.
/// </summary>
[Collection(WholeRun.Name)]
public sealed class DamagedDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory row, so every row gets its own folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("hangar-dressup-data-").FullName;
    readonly List<Action> restore = new();

    /// <summary>
    /// The undo actions read from the shipped folder, not from this one, so deleting the folder
    /// afterwards takes nothing they need.
    /// </summary>
    public void Dispose()
    {
        foreach (var put in restore) put();
        Directory.Delete(folder, recursive: true);
    }

    static string Shipped(string path) => File.ReadAllText(JsonAssets.FileOf(JsonAssets.Folder, path));

    /// <summary>The damage named by a row, done to the shipped text.</summary>
    static string Damaged(string path, string damage)
    {
        var text = Shipped(path);
        // The replacements match the shipped text exactly, spacing and line breaks included. The
        // pattern ending in a brace hits only "dressItems" lists of records, and the one ending in
        // "0," only lists of ids that begin with 0.
        return damage switch
        {
            "empty" => "",
            "truncated" => text[..(text.Length / 2)],
            "null" => "null",
            // A null at the head of every list of records and of names.
            "nulls" => text.Replace("\"dataList\": [", "\"dataList\": [null,").Replace("\"dressItems\": [\n        {", "\"dressItems\": [null,\n        {")
                           .Replace("\"categories\": [", "\"categories\": [null,").Replace("\"itemNames\": [", "\"itemNames\": [null,"),
            // A null and a word among the garment ids of every offer.
            "bad ids" => text.Replace("\"dressItems\": [\n        0,", "\"dressItems\": [\n        null, \"seven\", 0,"),
            "strange" => text.Replace("\"categories\": [", "\"categories\": [{\"typeName\":\"Wheels\",\"itemNames\":[\"Red\"]},{\"typeName\":null},"),
            "two left" => "{\"categories\":[null,{\"typeName\":\"Stripe\",\"itemNames\":[\"Red\"]},{\"typeName\":\"Sticker\",\"itemNames\":[\"Star\",null]}]}",
            _ => throw new ArgumentException(damage),
        };
    }

    /// <summary>Puts the damaged file in place of the shipped one for this test; what its reading logged.</summary>
    List<string> Damage<T>(string path, string damage) where T : class
    {
        var text = Damaged(path, damage);
        // Replace returns its input unchanged when nothing matches, so a reformatted data file
        // fails here instead of passing undamaged.
        Assert.NotEqual(Shipped(path), text);
        var file = JsonAssets.FileOf(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        // Only errors logged by the read below may count, so older lines go first.
        Debug.ClearLines();
        Resources.Register(path, (object)JsonAssets.Read<T>(path, folder)!);
        restore.Add(() => Resources.Register(path, (object)JsonAssets.Read<T>(path)!));
        var errors = Debug.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.NotEmpty(errors);
        // The full path of the temporary copy must appear in each error, which also proves that
        // the damaged copy was read.
        Assert.All(errors, e => Assert.Contains(file, e));
        return errors;
    }

    /// <summary>
    /// Searches lines of every level, because a caught exception may be logged as something other
    /// than an error.
    /// </summary>
    static void NoFault() =>
        Assert.DoesNotContain(Debug.Lines, l => l.Text.Contains("Exception") || l.Text.Contains("Object reference"));

    /// <summary>
    /// The numbers are the categories and garments left. An unreadable DressClass1Data leaves
    /// neither; losing either of the other files keeps the 5 categories but no garments; stray
    /// nulls or bad ids cost nothing, so 5 and 8 remain.
    /// </summary>
    [Theory]
    [InlineData("DressData", "empty", 5, 0)]
    [InlineData("DressData", "truncated", 5, 0)]
    [InlineData("DressData", "null", 5, 0)]
    [InlineData("DressData", "nulls", 5, 8)]
    [InlineData("DressClass1Data", "empty", 0, 0)]
    [InlineData("DressClass1Data", "null", 0, 0)]
    [InlineData("DressClass1Data", "nulls", 5, 8)]
    [InlineData("DressClass2Data", "truncated", 5, 0)]
    [InlineData("DressClass2Data", "null", 5, 0)]
    [InlineData("DressClass2Data", "nulls", 5, 8)]
    [InlineData("DressClass2Data", "bad ids", 5, 8)]
    public void The_catalogue_dress_up_opens_with_what_is_good_and_can_be_left(string asset, string damage, int categories, int garments)
    {
        var path = CatalogueDressUpScene.DataFolder + "/" + asset;
        var p = new BuildPlayer(CatalogueDressUpScene.Name, () =>
        {
            if (asset == "DressData") Damage<DressData>(path, damage);
            else if (asset == "DressClass1Data") Damage<DressClass1Data>(path, damage);
            else Damage<DressClass2Data>(path, damage);
        });
        var next = Found.Object<ViewItemDisplay>("NextStep");
        p.Until(() => next.isShowing, "the next button", 8);
        var items = Found.Any<DressClass2Manager>();
        Assert.Equal(categories, Found.Any<List1GridAdapter>().GetItemsCount());
        Assert.Equal(garments, items.gridAdapter.GetItemsCount());
        NoFault();

        p.host.RunRealSeconds(1);
        p.host.Tap(HeadlessHost.ScreenOf(next));
        Assert.Equal("LevelMap", p.NextScene());
    }

    /// <summary>
    /// Unreadable text gives 0 categories. In "strange" the added "Wheels" and the nameless entry
    /// are not counted, so 5 stay; in "two left" the null is dropped and Stripe and Sticker remain.
    /// </summary>
    [Theory]
    [InlineData("empty", 0)]
    [InlineData("truncated", 0)]
    [InlineData("null", 0)]
    [InlineData("nulls", 5)]
    [InlineData("strange", 5)]
    [InlineData("two left", 2)]
    public void The_jet_dress_up_opens_with_what_is_good_and_can_be_left(string damage, int categories)
    {
        var p = new BuildPlayer(SceneObjectsDressUpScene.Name, () => Damage<PlaneWardrobeData>(SceneObjectsDressUpScene.WardrobePath, damage));
        p.host.RunGameSeconds(3);
        var dressUp = Found.Any<DressUpSystemCreate2>();
        Assert.Equal(categories, dressUp.class1DataList.Count);
        // The number of changes needed to finish is capped by the categories present, so a
        // wardrobe with 2 never asks for more than 2.
        Assert.Equal(Math.Min(categories, SceneObjectsDressUpScene.ChangesToFinish), Found.Any<DressUpFinishCheck>().changeCount);
        NoFault();

        // The settings menu's map entry leaves the level.
        var menu = Found.Any<ButtonPackage>();
        // Recording starts before the taps so that the load caused by the map button is caught;
        // exactly one is expected.
        var loads = Nav.RecordLoads();
        p.host.Tap(HeadlessHost.ScreenOf(menu.settingBtn));
        p.host.RunRealSeconds(1);
        p.host.Tap(HeadlessHost.ScreenOf(menu.mapBtn!));
        Assert.Single(loads);
    }
}
