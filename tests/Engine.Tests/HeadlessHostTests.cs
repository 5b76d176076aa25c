/*
 * Tests the random seed and the data folder that a HeadlessHost gives its world. A new host
 * becomes the current world, so static calls such as Random.Range answer for the latest one, and
 * the tests build several in a row to compare them. A folder the host made itself outlasts one
 * further host and is deleted by the second; a folder chosen by the caller stays.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public class HeadlessHostTests
{
    static string FreshFolderWithAFile()
    {
        Debug.ToConsole = false;
        new HeadlessHost();
        var folder = Application.persistentDataPath;
        File.WriteAllText(Path.Combine(folder, "progress.txt"), "7");
        return folder;
    }

    /// <summary>
    /// ToArray makes the draws at once; a lazy sequence would draw later, from whichever world is
    /// current when it is compared.
    /// </summary>
    static int[] Draws() => Enumerable.Range(0, 8).Select(_ => Random.Range(0, 1000)).ToArray();

    [Fact]
    public void Each_world_draws_the_same_random_numbers_unless_its_options_name_another_seed()
    {
        new HeadlessHost();
        var first = Draws();
        new HeadlessHost();
        Assert.Equal(first, Draws());
        new HeadlessHost(new RuntimeOptions { RandomSeed = HeadlessHost.DefaultRandomSeed });
        Assert.Equal(first, Draws());
        new HeadlessHost(new RuntimeOptions { RandomSeed = 7 });
        var seven = Draws();
        Assert.NotEqual(first, seven);
        new HeadlessHost(new RuntimeOptions { RandomSeed = 7 });
        Assert.Equal(seven, Draws());
    }

    [Fact]
    public void The_fresh_data_folder_of_a_world_outlasts_the_next_world_and_goes_with_the_one_after()
    {
        var folder = FreshFolderWithAFile();

        new HeadlessHost();
        Assert.True(File.Exists(Path.Combine(folder, "progress.txt"))); // still there to read or remove
        Assert.NotEqual(folder, Application.persistentDataPath);
        new HeadlessHost();

        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_fresh_data_folder_handed_to_the_next_world_is_kept_for_it()
    {
        var folder = FreshFolderWithAFile();

        // Naming the folder in the options puts it back in use, so its removal is put off: it
        // outlasts the third host and goes with the fourth.
        new HeadlessHost(new RuntimeOptions { DataFolder = folder });
        Assert.Equal("7", File.ReadAllText(Path.Combine(Application.persistentDataPath, "progress.txt")));
        new HeadlessHost();
        Assert.True(Directory.Exists(folder));
        new HeadlessHost();

        Assert.False(Directory.Exists(folder)); // still the host's to remove
    }

    [Fact]
    public void A_data_folder_the_caller_chose_is_left_alone()
    {
        Debug.ToConsole = false;
        // The test made this folder, so the test deletes it, in the finally block so that a failed
        // check leaves nothing behind.
        var mine = Directory.CreateTempSubdirectory("hangar-own-");
        try
        {
            new HeadlessHost(new RuntimeOptions { DataFolder = mine.FullName });
            File.WriteAllText(Path.Combine(Application.persistentDataPath, "progress.txt"), "7");

            new HeadlessHost();

            Assert.True(File.Exists(Path.Combine(mine.FullName, "progress.txt")));
        }
        finally
        {
            mine.Delete(recursive: true);
        }
    }
}
