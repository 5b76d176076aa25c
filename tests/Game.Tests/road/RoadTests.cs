using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>
/// The whole workshop road played as a child would, from the start screen back to the map, through the real loader,
/// with the desktop ad plug-in's ads as the window shows them: the child waits for a full-screen ad to go, and the
/// banner strip stays over the bottom of every level scene, taking the touches that land on it.
/// </summary>
public class RoadTests
{
    /// <summary>Frame step where the exact timing does not matter.</summary>
    const float Dt = 1 / 30f;

    sealed class Road
    {
        public HeadlessHost host;
        public DesktopADPlugin ads;
        public List<string> scenes;
    }

    static string Active => SceneManager.GetActiveScene().name;

    static Road Begin()
    {
        Debug.ToConsole = false;
        var road = new Road { host = new HeadlessHost() };
        SceneSetup.RegisterAll();
        road.ads = DesktopBanner.Install();
        road.scenes = Nav.RecordScenes();
        road.host.LoadScene("Start");
        road.host.Steps(5);
        DesktopBanner.WaitForAds(road.host, road.ads, Dt);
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
        DesktopBanner.WaitForAds(road.host, road.ads, Dt);
        // The flight may keep the banner away; every other level scene has it.
        if (scene == "ShiFei") DesktopBanner.AssertClearIfShown(road.host, road.ads, scene, Dt);
        else if (scene is not ("Start" or "Map")) DesktopBanner.AssertShowing(road.host, road.ads, scene, Dt);
    }

    /// <summary>The scenes made on the road so far, without the loading scene between them.</summary>
    static string[] Visited(Road road) => road.scenes.Where(s => s != "Loading").ToArray();

    static void TapStart(Road road)
    {
        road.host.Tap(HeadlessHost.ScreenOf(Found.Object("StartBtn")));
        Arrive(road, "Map");
    }

    static void ChooseAircraft(Road road, string gameName)
    {
        road.host.RunRealSeconds(0.5f, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(Found.Object($"Canvas/Aircraft/{gameName}Stand/{gameName}")));
        Assert.Equal(gameName, PlayerPrefs.GetString(PlayerSaveDataEx.GameNameKey));
        Arrive(road, "FenJian");
    }

    /// <summary>The tutorial, then the belt sorted into the bins until the quota; the level-clear button leads on.</summary>
    static void Sort(Road road, string gameName, bool oneDecoy)
    {
        var p = FenJianSceneTests.Attach(road.host);
        FenJianSceneTests.PlayTutorial(p);
        var game = road.host.Appears<FenJianGame>(3);
        Assert.Equal(gameName + "GameManager", game.gameObject.name);
        FenJianSceneTests.SortUntilDone(p, game, oneDecoy);

        var view = Found.There(VictoryView.Instance);
        Assert.True(road.host.RunUntil(() => view.mainView.Get<ViewItemDisplay>().isShowing, 5));
        Assert.Equal(!oneDecoy, PlayerSaveData.GetBool(FenJianGame.ResultKey));
        road.host.RunRealSeconds(1.5f);
        road.host.Tap(HeadlessHost.ScreenOf(view.nextBtn));
    }

    static ZhiJianGameManager Inspection => Found.Any<ZhiJianGameManager>();

    /// <summary>Waits for the convoy and taps the tow button; the scan runs.</summary>
    static void ReleaseTow(Road road)
    {
        var tow = Inspection.jieSuoBtn.Get<ViewItemDisplay>();
        Assert.True(road.host.RunUntil(() => tow.isShowing && tow.Get<CanvasGroup>().alpha > 0.99f, 10, Dt));
        road.host.RunGameSeconds(0.5f, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(Inspection.jieSuoBtn));
    }

    static void PassInspection(Road road)
    {
        ReleaseTow(road);
        Assert.True(road.host.RunUntil(Flight.VictoryShown, 15, Dt));
        Assert.False(Inspection.restartView.isShowing);
        road.host.RunGameSeconds(1, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(Found.There(VictoryView.Instance).nextBtn));
        Arrive(road, "ShiFei");
    }

    /// <summary>Through the count-down and the take-off until the aircraft is in the sky and its buttons work.</summary>
    static void TakeOff(Road road)
    {
        var game = Lv6ShiFeiGameManager.Instance;
        Assert.True(road.host.RunUntil(() => game.stuntsOn, 15, Dt));
    }

    /// <summary>Flies straight on through the star packs to the finish, then takes the level-clear button; returns the stars collected.</summary>
    static int Fly(Road road)
    {
        var game = Lv6ShiFeiGameManager.Instance;
        // Every point is a star met on the way: stars that go out in the packs of the flight (passed packs are reused).
        var shown = new Dictionary<StarItem, bool>();
        int met = 0;
        bool Watch(Func<bool> done)
        {
            foreach (var star in game.xingXingParentPack.GetComponentsInChildren<StarItem>(true))
            {
                bool on = star.gameObject.activeSelf;
                if (shown.TryGetValue(star, out bool was) && was && !on) met++;
                shown[star] = on;
            }
            return done();
        }
        Assert.True(road.host.RunUntil(() => Watch(() => game.score >= Lv6ShiFeiGameManager.TargetScore), 90, Dt));
        Assert.True(road.host.RunUntil(() => Watch(Flight.VictoryShown), 10, Dt));
        int score = game.score;
        Assert.Equal(score.ToString(), game.scoreTxt.text);
        Assert.True(met >= score, $"{met} stars met for a score of {score}");
        road.host.RunGameSeconds(1, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(Found.There(VictoryView.Instance).nextBtn));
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
        string[] saved = null!;   // read once the build scene has saved
        // The chosen aircraft, as built: its looks, and the helicopter's painted body.
        void CheckAircraft(Transform? zhanDouJi, Transform? keJi, Transform? zhiShengJi)
        {
            var aircraft = gameName switch { "KeJi" => keJi, "ZhiShengJi" => zhiShengJi, _ => zhanDouJi };
            Assert.True(aircraft != null && aircraft.gameObject.activeSelf, Active + ": the aircraft is not shown");
            AssertLooks(aircraft, gameName, saved, Active);
            if (gameName == "ZhiShengJi") AssertPainted(road, aircraft, Active);
        }

        TapStart(road);
        ChooseAircraft(road, gameName);
        Sort(road, gameName, oneDecoy: false);
        Assert.True(PlayerSaveData.GetBool("allItemIsEnough"));

        var decorated = Build(road, gameName);

        // Every decoration the child put on the outside comes along, in a group of the same name.
        saved = SavedLooks(gameName);
        // The build's play fills the helicopter's rotor and engine with the bucket.
        if (gameName == "ZhiShengJi") Assert.Subset(saved.ToHashSet(), new HashSet<string> { "Engine&Colour2", "Rotor&Colour5" });
        Assert.Equal(AircraftKit.Groups(gameName).Count > 0, saved.Length > 0);
        Assert.Subset(AircraftKit.Groups(gameName).Select(g => g.Name).ToHashSet(), decorated.ToHashSet());

        Arrive(road, "ZhiJian");
        Assert.True(Inspection.IsSuccess);
        CheckAircraft(Inspection.zhanDouJi, Inspection.keJi, Inspection.zhiShengJi);
        PassInspection(road);

        var flight = Lv6ShiFeiGameManager.Instance;
        CheckAircraft(flight.zhanDouJi?.transform, flight.keJi?.transform, flight.zhiShengJi?.transform);
        TakeOff(road);
        CheckAircraft(flight.zhanDouJi2?.transform, flight.keJi2?.transform, flight.zhiShengJi2?.transform);
        int stars = Fly(road);

        Assert.True(stars >= Lv6ShiFeiGameManager.TargetScore, stars + " stars");
        Assert.Equal(new[] { "Start", "Map", "FenJian", gameName, "ZhiJian", "ShiFei", "Map" }, Visited(road));
        Assert.Equal(gameName, PlayerPrefs.GetString("GameNameKey"));
        Assert.True(PlayerSaveData.GetBool("allItemIsEnough"));
        Assert.Empty(Flight.Errors);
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

    /// <summary>
    /// The build scene played through by its own test's play, then its level-clear button to the inspection.
    /// Returns the decoration targets on the outside of the aircraft, those that only repeat another's look left out.
    /// </summary>
    static string[] Build(Road road, string gameName)
    {
        Arrive(road, gameName);
        var p = new BuildPlayer(road.host) { Dt = Dt, GlideStep = 30 };
        switch (gameName)
        {
            case "KeJi": KeJiSceneTests.PlayThrough(p); break;
            case "ZhiShengJi": ZhiShengJiSceneTests.PlayThrough(p); break;
            default: ZhanDouJiSceneTests.PlayThrough(p); break;
        }
        var outside = gameName switch
        {
            "KeJi" => Found.Any<KeJiGameManager>().part3Pack,
            "ZhiShengJi" => Found.Any<ZhiShengJiGameManager>().zhuangShiPack,
            _ => null,
        };
        var targets = outside != null ? outside.GetComponentsInChildren<ChangeDisplayManager>(true) : Array.Empty<ChangeDisplayManager>();
        var followers = targets.Select(t => t.Association).Where(a => a != null).ToHashSet();

        var view = Found.There(VictoryView.Instance);
        Assert.True(road.host.RunUntil(() => view.mainView.Get<ViewItemDisplay>().isShowing, 10, Dt));
        road.host.RunRealSeconds(1.5f, Dt);
        road.host.Tap(HeadlessHost.ScreenOf(view.nextBtn));
        return targets.Where(t => !followers.Contains(t)).Select(t => t.name).ToArray();
    }

    /// <summary>The looks saved by the build scene, "group&amp;look" each.</summary>
    static string[] SavedLooks(string gameName) =>
        AircraftKit.LooksKey(gameName) is { } key ? PlayerPrefs.GetString(key).Split('|', StringSplitOptions.RemoveEmptyEntries) : Array.Empty<string>();

    /// <summary>
    /// Every decoration group of the aircraft shows the look saved for it, and only that one; every part the bucket
    /// painted shows its saved coat, and the others none.
    /// </summary>
    static void AssertLooks(Transform aircraft, string gameName, string[] saved, string where)
    {
        foreach (var part in AircraftRows.Of(gameName).PaintedParts)
        {
            var painted = aircraft.Find(part);
            Assert.True(painted != null, $"{where}: no part {part}");
            var coats = painted.Cast<Transform>().Where(c => c.gameObject.activeSelf).Select(c => part + "&" + c.name);
            Assert.Equal(saved.Where(e => e.StartsWith(part + "&")), coats);
        }
        foreach (var g in AircraftKit.Groups(gameName))
        {
            var group = aircraft.Find(g.Name);
            Assert.True(group != null, $"{where}: no group {g.Name}");
            var shown = group.Cast<Transform>().Where(c => c.gameObject.activeSelf).Select(c => g.Name + "&" + c.name).ToArray();
            var chosen = saved.Where(e => e.StartsWith(g.Name + "&")).ToArray();
            Assert.True(chosen.Length == 1, $"{where}: {chosen.Length} saved looks for {g.Name}");
            Assert.Equal(chosen, shown);
        }
    }

    /// <summary>The helicopter shows its whole body with the paint of its build scene over it.</summary>
    static void AssertPainted(Road road, Transform aircraft, string where) => PaintedHelicopter.AssertWholeAndPainted(road.host, aircraft, where);
}
