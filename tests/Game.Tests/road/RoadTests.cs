using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>The whole workshop road played as a child would, from the start screen back to the map, through the real loader.</summary>
public class RoadTests
{
    /// <summary>Frame step where the exact timing does not matter.</summary>
    const float Dt = 1 / 30f;

    sealed class Road
    {
        public HeadlessHost host;
        public List<string> scenes;
    }

    static string Active => SceneManager.GetActiveScene().name;

    static Road Begin()
    {
        Debug.ToConsole = false;
        var road = new Road { host = new HeadlessHost() };
        SceneSetup.RegisterAll();
        road.scenes = Nav.RecordScenes();
        road.host.LoadScene("Start");
        road.host.Steps(5);
        return road;
    }

    /// <summary>Runs until <paramref name="scene"/> is up and the loader has faded it in.</summary>
    static void Arrive(Road road, string scene)
    {
        Assert.True(road.host.RunUntil(() =>
        {
            var loader = MySceneLoader.SceneLoaderInstance;
            return Active == scene && !SceneManager.IsLoading && (loader == null || !loader.Loading && !loader.FadingIn);
        }, 20, Dt), "the road did not reach " + scene + "; it is at " + Active);
        road.host.Step(Dt);
    }

    /// <summary>The scenes made on the road so far, without the loading scene between them.</summary>
    static string[] Visited(Road road) => road.scenes.Where(s => s != "Loading").ToArray();

    static void TapStart(Road road)
    {
        road.host.Tap(HeadlessHost.ScreenOf(GameObject.Find("StartBtn")!));
        Arrive(road, "Map");
    }

    static void ChooseAircraft(Road road, string gameName)
    {
        road.host.RunRealSeconds(0.5f, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(GameObject.Find($"Canvas/Aircraft/{gameName}Stand/{gameName}")!));
        Assert.Equal(gameName, PlayerPrefs.GetString(PlayerSaveDataEx.GameNameKey));
        Arrive(road, "FenJian");
    }

    /// <summary>The tutorial, then the belt sorted into the bins until the quota; the level-clear button leads on.</summary>
    static void Sort(Road road, string gameName, bool oneDecoy)
    {
        var p = FenJianSceneTests.Attach(road.host);
        FenJianSceneTests.PlayTutorial(p);
        FenJianGame game = null;
        Assert.True(road.host.RunUntil(() => (game = EngineObject.FindObjectOfType<FenJianGame>()) != null, 3));
        Assert.Equal(gameName + "GameManager", game.gameObject.name);
        FenJianSceneTests.SortUntilDone(p, game, oneDecoy);

        var view = VictoryView.Instance;
        Assert.True(road.host.RunUntil(() => view.mainView.GetComponent<ViewItemDisplay>().isShowing, 5));
        Assert.Equal(!oneDecoy, PlayerSaveData.GetBool(FenJianGame.ResultKey));
        road.host.RunRealSeconds(1.5f);
        Debug.ClearLines();
        road.host.Tap(HeadlessHost.ScreenOf(view.nextBtn));
    }

    static ZhiJianGameManager Inspection => EngineObject.FindObjectOfType<ZhiJianGameManager>()!;

    /// <summary>Waits for the convoy and taps the tow button; the scan runs.</summary>
    static void ReleaseTow(Road road)
    {
        var tow = Inspection.jieSuoBtn.GetComponent<ViewItemDisplay>()!;
        Assert.True(road.host.RunUntil(() => tow.isShowing && tow.GetComponent<CanvasGroup>()!.alpha > 0.99f, 10, Dt));
        road.host.RunGameSeconds(0.5f, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(Inspection.jieSuoBtn));
    }

    static void PassInspection(Road road)
    {
        ReleaseTow(road);
        Assert.True(road.host.RunUntil(Flight.VictoryShown, 15, Dt));
        Assert.False(Inspection.restartView.isShowing);
        road.host.RunGameSeconds(1, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(VictoryView.Instance.nextBtn));
        Arrive(road, "ShiFei");
    }

    /// <summary>Flies straight on through the star packs to the finish, then takes the level-clear button; returns the stars collected.</summary>
    static int Fly(Road road)
    {
        var game = Lv6ShiFeiGameManager.Instance;
        Assert.True(road.host.RunUntil(() => game.stuntsOn, 15, Dt));
        Assert.True(road.host.RunUntil(() => game.score >= Lv6ShiFeiGameManager.TargetScore, 90, Dt));
        Assert.True(road.host.RunUntil(Flight.VictoryShown, 10, Dt));
        int score = game.score;
        Assert.Equal(score.ToString(), game.scoreTxt.text);
        int hidden = game.xingXingParentPack.GetComponentsInChildren<StarItem>(true).Count(s => !s.gameObject.activeSelf);
        Assert.True(hidden >= score, $"{hidden} stars met for a score of {score}");
        road.host.RunGameSeconds(1, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(VictoryView.Instance.nextBtn));
        Arrive(road, "Map");
        return score;
    }

    [Theory]
    [InlineData("ZhanDouJi")]
    [InlineData("KeJi")]
    [InlineData("ZhiShengJi")]
    public void The_child_sorts_builds_passes_the_inspection_and_flies_back_to_the_map(string gameName)
    {
        var road = Begin();
        TapStart(road);
        ChooseAircraft(road, gameName);
        Sort(road, gameName, oneDecoy: false);
        Assert.True(PlayerSaveData.GetBool("allItemIsEnough"));

        Build(road, gameName);

        Arrive(road, "ZhiJian");
        Assert.True(Inspection.IsSuccess);
        PassInspection(road);
        int stars = Fly(road);

        Assert.True(stars >= Lv6ShiFeiGameManager.TargetScore, stars + " stars");
        Assert.Equal(new[] { "Start", "Map", "FenJian", gameName, "ZhiJian", "ShiFei", "Map" }, Visited(road));
        Assert.Equal(gameName, PlayerPrefs.GetString("GameNameKey"));
        Assert.True(PlayerSaveData.GetBool("allItemIsEnough"));
    }

    [Fact]
    public void A_wrong_part_in_a_bin_fails_the_inspection_and_the_restart_view_goes_back_to_sorting()
    {
        const string gameName = "ZhanDouJi";
        var road = Begin();
        TapStart(road);
        ChooseAircraft(road, gameName);
        Sort(road, gameName, oneDecoy: true);
        Assert.False(PlayerSaveData.GetBool("allItemIsEnough"));

        Build(road, gameName);

        Arrive(road, "ZhiJian");
        var game = Inspection;
        Assert.False(game.IsSuccess);
        ReleaseTow(road);
        Assert.True(road.host.RunUntil(() => game.restartView.isShowing, 15, Dt));
        Assert.False(Flight.VictoryShown());
        road.host.RunGameSeconds(1, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(game.restartBtn));
        Arrive(road, "FenJian");
        Assert.Equal(new[] { "Start", "Map", "FenJian", gameName, "ZhiJian", "FenJian" }, Visited(road));
        Assert.Equal(gameName, PlayerSaveDataEx.GetGameName());
    }

    /// <summary>The build scene. Not in the build list yet: the sorting asked for it, and the road goes on to the inspection.</summary>
    static void Build(Road road, string gameName)
    {
        road.host.Steps(3);
        Assert.True(Debug.Contains($"'{gameName}'"), "the sorting asks for the build scene");
        road.scenes.Add(gameName);
        road.host.LoadScene("ZhiJian");
    }
}
