/*
 * Opens the level-clear view in each scene of the build list and checks on screen that its marks
 * stay out of the showcase area and that a scene's showcased work is fully visible. The box and
 * overlap work is done by LevelClearCheck.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>The level-clear view of every scene of the build list that ends in one.</summary>
public class LevelClearSceneTests
{
    public static TheoryData<string> Scenes => new(BuildList.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_level_clear_view_leaves_its_free_middle_clear_and_the_work_a_scene_brings_there_is_shown_whole(string scene)
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        PlayerSaveDataEx.SetGameName("ZhiShengJi");
        host.LoadScene(scene);
        host.Step();
        var view = VictoryView.Instance;
        // The list also has scenes without such a view; they pass here with nothing to check.
        if (view == null) return;
        var showcase = EngineObject.FindObjectsOfType<WorkShowcase>().FirstOrDefault();
        // The work is brought up before Victory, and the wait below lets both finish moving.
        showcase?.Show();
        view.Victory();
        host.RunGameSeconds(1.5f);

        var root = view.transform;
        var area = GameCanvasKit.ShowcaseArea;
        var low = HeadlessHost.WorldToScreen(root.TransformPoint(new Vector3(area.xMin, area.yMin, 0)));
        var high = HeadlessHost.WorldToScreen(root.TransformPoint(new Vector3(area.xMax, area.yMax, 0)));
        foreach (var mark in LevelClearCheck.Marks())
        {
            var box = LevelClearCheck.Box((RectTransform)mark.transform);
            // Strict comparisons: a mark that merely touches the edge of the area is accepted.
            Assert.False(box.min.x < high.x && low.x < box.max.x && box.min.y < high.y && low.y < box.max.y,
                mark.name + " of the level-clear view lies in its free middle");
        }
        if (showcase != null) LevelClearCheck.AssertShownWhole(showcase.work.SelectMany(LevelClearCheck.Shown).ToList());
    }
}
