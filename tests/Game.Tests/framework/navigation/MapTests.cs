/*
 * Drives the aircraft map and the level map by taps and direct calls, and checks which choice is
 * stored and which scene load follows. MapTests uses the real Map scene, while LevelMapTests
 * builds a small map in code through its nested LevelMap. Loads are asked for some time after the
 * tap, so the timing tests run game time to just before and just after the delay. Tests that
 * compare load names call Nav.RecordLoads once the map is up, since from then on the loader only
 * records names and the map stays in place.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class MapTests
{
    [Fact]
    public void An_aircraft_tap_stores_the_choice_at_once_and_loads_the_sorting_scene_1_5_s_later_at_most_once_per_10_s()
    {
        var host = Nav.NewHost();
        host.LoadScene("Map");
        host.Steps(2);
        var loads = Nav.RecordLoads();
        Assert.Equal("bgm_map", MusicManager.Instance?.currentClip?.name);
        Assert.Equal(MapScene.GameNames, Found.Any<MapManager>().sceneNameArray);

        host.Tap("Canvas/Aircraft/ZhanDouJiStand/ZhanDouJi");
        Assert.Equal("ZhanDouJi", PlayerPrefs.GetString(PlayerSaveDataEx.GameNameKey));
        // 1.4 s is just short of the 1.5 s delay, and the 0.2 s that follow carry it past, to 1.6
        // s.
        host.RunGameSeconds(1.4f);
        Assert.Empty(loads);
        host.RunGameSeconds(0.2f);
        Assert.Equal(new[] { "FenJian" }, loads);

        // Inside the gate: the choice changes, no second load.
        host.Tap("Canvas/Aircraft/ZhiShengJiStand/ZhiShengJi");
        Assert.Equal("ZhiShengJi", PlayerPrefs.GetString(PlayerSaveDataEx.GameNameKey));
        host.RunGameSeconds(3);
        Assert.Single(loads);

        // Past the gate: another load.
        host.RunGameSeconds(5.5f);
        host.Tap("Canvas/Aircraft/KeJiStand/KeJi");
        host.RunGameSeconds(1.6f);
        Assert.Equal(new[] { "FenJian", "FenJian" }, loads);
        Assert.Equal("KeJi", PlayerSaveDataEx.GetGameName());
    }

    [Fact]
    public void A_tap_on_an_aircraft_as_the_map_fades_in_is_taken_and_one_while_the_map_fades_out_is_not()
    {
        var host = Ldr.NewHost();
        SceneManager.LoadScene("LdrA");
        host.Steps(2);
        MySceneLoader.LoadScene("Map");
        var loader = MySceneLoader.Instance!;
        // Loading ends before the fade-in does, so this stops with the new map active and still
        // partly covered, the moment at which a tap must already count.
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Map" && !loader.Loading, 15));
        Assert.True(loader.FadingIn);   // the map shows through the fade, as its ad has just gone

        var jet = Found.Object("ZhanDouJi");
        host.Tap(HeadlessHost.ScreenOf(jet));
        Assert.True(loader.FadingIn);
        Assert.Equal("ZhanDouJi", PlayerPrefs.GetString(PlayerSaveDataEx.GameNameKey));
        Assert.True(host.RunUntil(() => loader.Loading, 2));   // the sorting scene's load, 1.5 s after the tap

        // On its way out the map takes no tap: the choice stays.
        Assert.True(host.RunUntil(() => loader.FadingOut, 1));
        // Aimed at another aircraft than the stored one, so a tap that got through would change
        // the stored name.
        host.Tap(HeadlessHost.ScreenOf(Found.Object("KeJi")));
        Assert.Equal("ZhanDouJi", PlayerPrefs.GetString(PlayerSaveDataEx.GameNameKey));
    }

    [Fact]
    public void A_tap_that_reaches_an_aircraft_while_a_load_is_under_way_shows_it_is_not_ready_and_is_not_counted()
    {
        var host = Ldr.NewHost();
        SceneManager.LoadScene("Map");
        host.Steps(2);
        // Stores a different name from the aircraft tapped below, so a wrongly taken tap would
        // show.
        PlayerSaveDataEx.SetGameName("KeJi");
        MySceneLoader.LoadScene("LdrA");
        Assert.True(MySceneLoader.Instance!.Loading);

        var jet = Found.Object<Button>("ZhanDouJi");
        // Calls the button directly instead of tapping the screen, where the loader's cover would
        // catch the pointer before the map's own check is reached.
        jet.onClick.Invoke();
        host.Steps(6);
        Assert.Equal("KeJi", PlayerSaveDataEx.GetGameName());
        Assert.NotEqual(0f, jet.transform.localEulerAngles.z);   // the head shake
        Assert.True(Debug.Contains("a load is under way; the tap on ZhanDouJi is not taken"));
        // The gates are kept per object and then per key. No entry means that the refused tap did
        // not start the 10 s wait, so a tap after the load is not held back by it.
        Assert.False(LimitExec.Instance.data.TryGetValue(Found.Any<MapManager>(), out var gates) && gates.ContainsKey(MapManager.ClickGateKey));
    }

    [Fact]
    public void Without_a_sorting_scene_the_loader_logs_it_and_the_map_stays()
    {
        var host = Nav.NewHost();
        host.LoadScene("Map");
        host.Steps(2);
        // Loads are not recorded in this test: the request has to reach the real loader for its
        // log line to appear.
        host.Tap("Canvas/Aircraft/KeJiStand/KeJi");
        host.RunGameSeconds(3);
        if (SceneManager.Resolve(MapManager.FirstSceneName) != null) return; // the sorting scene has been built
        Assert.True(Debug.Contains("'FenJian' is not in the build list"));
        Assert.Equal("Map", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_back_button_goes_to_the_start_screen()
    {
        var host = Nav.NewHost();
        host.LoadScene("Map");
        host.Steps(2);
        var loads = Nav.RecordLoads();
        host.Tap("Canvas/BackBtn");
        Assert.Equal(new[] { "Start" }, loads);
    }
}

public class LevelMapTests
{
    /// <summary>A level map of five level buttons, four marks, a figure and four path packs of two way points.</summary>
    sealed class LevelMap
    {
        public MapSceneTemplate map;
        public PathMovementItem path;
        public UIMovePath move;
        public List<Button> buttons = new();
        public List<RectTransform> marks = new();
        public RectTransform player;
        public List<Transform[]> packs = new();

        /// <summary>
        /// The setup callback runs last in the batch, after the default wiring but before the
        /// creation callbacks, so a test can change fields that the map reads on starting. Buttons
        /// stand 400 units apart from x = -800 to 800, with the marks 300 units below them. There
        /// are five buttons but only three scene names and four marks, which lets tests go past the
        /// end of either list.
        /// </summary>
        public LevelMap(Action<MapSceneTemplate>? setup = null)
        {
            Nav.Build(() =>
            {
                Ui.MainCamera();
                var root = Ui.Canvas("Canvas").transform;
                var mapRt = Ui.Fill("LevelMap", root);
                for (int i = 0; i < 5; i++) buttons.Add(Ui.Button("Level" + i, mapRt, null, new Vector2(-800 + 400 * i, 0), new Vector2(150, 150)));
                for (int i = 0; i < 4; i++) marks.Add((RectTransform)Ui.Image("Mark" + i, mapRt, null, new Vector2(-800 + 400 * i, -300), new Vector2(80, 80)).transform);
                player = Ui.Rect("Player", mapRt, new Vector2(0, 400), new Vector2(60, 60));
                var packArray = new Transform[4];
                for (int p = 0; p < 4; p++)
                {
                    var pack = Ui.Rect("Pack" + p, mapRt);
                    var points = new Transform[] { Ui.Rect($"P{p}a", pack), Ui.Rect($"P{p}b", pack) };
                    packs.Add(points);
                    packArray[p] = pack;
                }
                map = mapRt.gameObject.AddComponent<MapSceneTemplate>();
                map.buttons = buttons;
                map.marks = marks.Cast<Transform>().ToList();
                map.playerMark = player;
                map.targetTran = Ui.Rect("Target", root, Vector2.zero);
                map.scaleController = mapRt.gameObject.AddComponent<ScaleController>();
                map.xMin = -500; map.xMax = 500; map.yMin = -200; map.yMax = 200;
                map.sceneNames = new[] { "A", "B", "C" };
                path = mapRt.gameObject.AddComponent<PathMovementItem>();
                path.pathPackArray = packArray;
                move = player.gameObject.AddComponent<UIMovePath>();
                move.isEndWithStartPos = false;
                move.timeArray = new List<float> { 1 };
                path.movePath = move;
                setup?.Invoke(map);
                // Nav.Build needs a result; the objects are handed over through the fields
                // instead.
                return 0;
            });
        }
    }

    [Fact]
    public void Without_progress_levels_0_and_1_are_open_and_level_2_ignores_taps()
    {
        var host = Nav.NewHost();
        var m = new LevelMap(t => t.autoOpenAllLevel = false);
        host.Step();
        // Built as "Level2": the map renames each button to its index when it starts.
        Assert.Equal("2", m.buttons[2].gameObject.name);

        // Called directly, since the check for a closed level must hold in the click handler too.
        m.map.LevelBtnClick(2);
        Assert.False(m.map.LevelBtnIsClicked);
        // Tapping a level's mark works like tapping its button: mark 1 picks level 1, whose name
        // is sceneNames[1], "B".
        host.Tap(HeadlessHost.ScreenOf(m.marks[1]));
        Assert.True(m.map.LevelBtnIsClicked);
        Assert.Equal("B", m.map.levelName);
        Assert.Equal(1, PlayerSaveData.GetLastLevel());
    }

    [Fact]
    public void Level_4_beyond_the_scene_names_loads_Level5_after_2_5_s_zooming_within_the_bounds()
    {
        var host = Nav.NewHost();
        var m = new LevelMap();
        host.Step();
        var loads = Nav.RecordLoads();

        host.Tap(HeadlessHost.ScreenOf(m.buttons[4]));
        // sceneNames ends at index 2, so the name is made from the index plus one: 4 gives
        // "Level5".
        Assert.Equal("Level5", m.map.levelName);
        Assert.Equal(4, PlayerSaveData.GetLastLevel());
        // The button sits 800 units right of the target: the zoom is clamped to 500.
        Assert.Equal(new Vector3(-500, 0, 0), m.map.scaleController.zoomPos);

        // A second choice while the first is pending is ignored: the load below is still Level5,
        // and its 2.5 s count from the first tap.
        host.Tap(HeadlessHost.ScreenOf(m.buttons[3]));
        host.RunGameSeconds(2.4f);
        Assert.Empty(loads);
        host.RunGameSeconds(0.2f);
        Assert.Equal(new[] { "Level5" }, loads);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_level_index_without_a_button_is_ignored(int index)
    {
        var host = Nav.NewHost();
        var m = new LevelMap();
        host.Step();
        m.map.LevelBtnClick(index);
        Assert.False(m.map.LevelBtnIsClicked);
        // The ignored index must not leave the map locked, so a valid click right after it is
        // still taken.
        m.map.LevelBtnClick(0);
        Assert.True(m.map.LevelBtnIsClicked);
    }

    [Fact]
    public void A_stored_last_level_past_the_marks_puts_the_figure_on_the_last_mark_and_moves_it_from_there()
    {
        var host = Nav.NewHost();
        // Stored before the map is built, because the figure is placed when the map starts.
        PlayerSaveData.SetLastLevel(9);
        var m = new LevelMap();
        host.Step();
        Assert.Equal(m.marks[3], m.player.parent);
        Assert.Equal(Vector3.zero, m.player.localPosition);

        // From level 9, past the path packs, to level 2: only packs 2 and 3 have way points, backwards.
        m.map.LevelBtnClick(2);
        // The index changes as soon as the move is asked for, not when the figure arrives.
        Assert.Equal(2, m.path.currentPathIndex);
        Assert.Equal(new[] { m.packs[3][1], m.packs[3][0], m.packs[2][1], m.packs[2][0] }, m.move.posArray);
    }

    [Fact]
    public void Moving_from_level_3_to_level_1_runs_packs_1_and_2_backwards()
    {
        var host = Nav.NewHost();
        var m = new LevelMap();
        host.Step();
        m.path.currentPathIndex = 3;
        m.path.MoveTo(1);
        // Pack i joins level i to level i + 1. Going from 3 down to 1 therefore takes pack 2 and
        // then pack 1, each with its points reversed.
        Assert.Equal(new[] { m.packs[2][1], m.packs[2][0], m.packs[1][1], m.packs[1][0] }, m.move.posArray);
        // A move to the level already reached leaves the index alone, so the next move, 1 to 2,
        // runs pack 1 forwards.
        m.path.MoveTo(1);
        Assert.Equal(1, m.path.currentPathIndex);
        m.path.MoveTo(2);
        Assert.Equal(new[] { m.packs[1][0], m.packs[1][1] }, m.move.posArray);
    }
}
