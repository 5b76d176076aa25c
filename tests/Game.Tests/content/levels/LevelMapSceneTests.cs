/*
 * Follows the player between the map, the level map and the levels by tapping buttons and
 * recording which scenes are asked for. Each test loads a scene on a Nav host, runs two steps, and
 * only then starts recording, so the list holds what the taps caused.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class LevelMapSceneTests
{
    /// <summary>
    /// Searched for on each use, so a test takes it once after loading and keeps it.
    /// </summary>
    static MapSceneTemplate Map => Found.Any<MapSceneTemplate>();

    [Theory]
    [InlineData(0, "Level1")]
    [InlineData(1, "Level2")]
    public void An_open_level_moves_the_plane_zooms_in_and_loads_Level_and_its_number_2_5_s_later(int level, string scene)
    {
        var host = Nav.NewHost();
        host.LoadScene(LevelMapScene.Name);
        host.Steps(2);
        var loads = Nav.RecordLoads();
        var map = Map;
        Assert.Equal(new[] { "0", "1", "2", "3" }, map.buttons.Select(b => b.gameObject.name));
        Assert.Same(map.marks[0], map.playerMark.parent);

        host.Tap(HeadlessHost.ScreenOf(map.buttons[level]));
        Assert.True(map.LevelBtnIsClicked);
        Assert.Equal(scene, map.levelName);
        Assert.Equal(level, PlayerSaveData.GetLastLevel());
        // 2.4 s and then 0.2 s more put the load between 2.4 and 2.6 s after the tap.
        host.RunGameSeconds(2.4f);
        Assert.Empty(loads);
        host.RunGameSeconds(0.2f);
        Assert.Equal(new[] { scene }, loads);
        // Zoomed without showing the map's edge.
        var zoomed = (RectTransform)map.transform;
        Assert.Equal(1.25f, zoomed.localScale.x, 2);
        // At 1.25 a rectangle 1920 wide gains 1920 * 0.25 / 2 = 240 on each side; a larger shift
        // would bare its edge.
        Assert.InRange(MathF.Abs(zoomed.anchoredPosition.x), 0, 240.01f);
        // The plane starts on mark 0, so only level 1 shows that it has moved.
        if (level == 1) Assert.True(Vector3.Distance(map.marks[1].position, map.playerMark.position) < 0.01f, "the plane is not on the pad");
    }

    [Fact]
    public void Every_level_is_open_and_a_dress_up_level_loads_its_scene()
    {
        var host = Nav.NewHost();
        host.LoadScene(LevelMapScene.Name);
        host.Steps(2);
        var loads = Nav.RecordLoads();
        var map = Map;
        var locks = map.buttons.Select(b => b.Get<LevelLock>().lockMark.activeSelf).ToArray();
        Assert.Equal(new[] { false, false, false, false }, locks);

        host.Tap(HeadlessHost.ScreenOf(map.buttons[2]));
        host.RunGameSeconds(3);
        Assert.Equal(new[] { "Level3" }, loads);
    }

    [Fact]
    public void The_map_leads_to_the_level_map_and_the_level_map_back_to_the_map()
    {
        var host = Nav.NewHost();
        host.LoadScene("Map");
        host.Steps(2);
        var loads = Nav.RecordLoads();
        host.Tap("Canvas/LevelsBtn");
        Assert.Equal(new[] { LevelMapScene.Name }, loads);

        host.LoadScene(LevelMapScene.Name);
        host.Steps(2);
        host.Tap("Canvas/BackBtn");
        // The test's own host.LoadScene in between is not recorded, so just the two taps appear.
        Assert.Equal(new[] { LevelMapScene.Name, "Map" }, loads);
    }

    [Theory]
    [InlineData("Level1")]
    [InlineData("Level2")]
    public void A_level_s_map_button_leads_back_to_the_level_map(string scene)
    {
        var host = Nav.NewHost();
        host.LoadScene(scene);
        host.Steps(2);
        var loads = Nav.RecordLoads();
        Assert.Equal(LevelMapScene.Name, Found.There(VictoryView.Instance).nextSceneName);
        host.Tap("Canvas/ButtonPackage/SettingBtn");
        // The map button is reached through the settings button, and half a second is left for it
        // to come out.
        host.RunGameSeconds(0.5f);
        host.Tap("Canvas/ButtonPackage/MapBtn");
        Assert.Equal(new[] { LevelMapScene.Name }, loads);
    }
}
