/*
 * Runs the inspection scene headless and checks its timeline, its two outcomes and the looks of
 * the craft it shows. InspectionTests loads the scene through Flight with an aircraft and a
 * sorting result, releases the convoy with ReleaseTow, and measures later events from the game
 * time of that tap. A good sorting leads through the pass stamp to the test flight, a bad one
 * through error marks and a fail stamp back to sorting. InspectedLooksTests instead records the
 * looks in the build scene first, then loads the inspection and compares the two by look name.
 */
using Hangar.Scenes;
using Hangar.Engine;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class InspectionTests
{
    /// <summary>
    /// Looked up anew at each use; the tests keep the result in a local once their scene is loaded.
    /// </summary>
    static ZhiJianGameManager Game => Found.Any<ZhiJianGameManager>();

    /// <summary>
    /// The stamps are checked by alpha, so the transform passed in must carry a CanvasGroup.
    /// </summary>
    static float Alpha(Transform t) => t.Get<CanvasGroup>().alpha;

    /// <summary>Waits for the convoy, taps the tow button and returns the game time of the tap.</summary>
    static float ReleaseTow(HeadlessHost host)
    {
        // The button must start hidden; its showing, fully faded in, is the sign that the convoy's
        // drive is over.
        var tow = Game.jieSuoBtn.Get<ViewItemDisplay>();
        Assert.False(tow.isShowing);
        Assert.True(host.RunUntil(() => tow.isShowing && Alpha(tow.transform) > 0.99f, 10));
        // The convoy has arrived.
        Assert.True(Vector3.Distance(Game.tuoChePack.position, Game.tuoChePackPos.position) < 0.01f);
        host.RunGameSeconds(0.5f);
        Flight.Tap(host, Game.jieSuoBtn);
        return Time.time;
    }

    [Fact]
    public void A_good_sorting_passes_with_the_stamp_and_the_level_clear_view_goes_on_to_the_test_flight()
    {
        // KeJi comes with a tow truck and a suspension object of its own; ZhiShengJi in the next
        // test uses the common truck.
        var host = Flight.Load("ZhiJian", "KeJi", allItemIsEnough: true);
        var game = Game;
        Assert.True(game.keJi.gameObject.activeSelf && game.keJiTuoChe.gameObject.activeSelf && game.KeJiSuanHuai.activeSelf);
        Assert.False(game.zhanDouJi.gameObject.activeSelf || game.tongChangTuoChe.gameObject.activeSelf || game.zhiShengJi.gameObject.activeSelf);
        Assert.Equal(0f, Alpha(game.heGeYinZhang));

        float tap = ReleaseTow(host);
        Assert.False(Flight.Showing(game.jianCeView));
        // The check view is up by 3.05 s after the tap, but its sound starts only between then and
        // 3.85 s.
        host.RunGameSeconds(3.05f);
        Assert.True(Flight.Showing(game.jianCeView));
        Assert.Equal(0, Flight.Started("检测器"));
        host.RunGameSeconds(0.8f);
        Assert.Equal(1, Flight.Started("检测器"));

        // The pass stamp at 6.8 s, the level-clear view at 9.8 s after the tap; no error mark on the way.
        Assert.True(host.RunUntil(() => Alpha(game.heGeYinZhang) > 0.5f, 10));
        Assert.InRange(Time.time - tap, 6.75f, 6.9f);
        Assert.Equal(1, Flight.Started("盖章"));
        Assert.Equal(0f, Alpha(game.buHeGeYinZhang));
        Assert.Equal(0, Flight.Started("错误"));
        Assert.False(Flight.VictoryShown());
        Assert.True(host.RunUntil(Flight.VictoryShown, 5));
        // The view follows the stamp by 3 s: 6.8 + 3 = 9.8 s after the tap.
        Assert.InRange(Time.time - tap, 9.75f, 9.9f);
        Assert.Equal("ShiFei", Found.There(VictoryView.Instance).nextSceneName);
        Assert.False(game.restartView.isShowing);

        host.RunGameSeconds(1);
        Flight.Tap(host, VictoryView.Instance.nextBtn);
        Assert.True(host.RunUntil(() => Flight.ActiveScene == "ShiFei", 10));
    }

    [Fact]
    public void A_bad_sorting_shows_the_error_marks_the_fail_stamp_and_a_restart_view_back_to_sorting()
    {
        var host = Flight.Load("ZhiJian", "ZhiShengJi", allItemIsEnough: false);
        var game = Game;
        Assert.True(game.zhiShengJi.gameObject.activeSelf && game.tongChangTuoChe.gameObject.activeSelf);
        float tap = ReleaseTow(host);

        // Marks at 0, 0.25 and 0.5 s after the check (5.8 s after the tap), each with the error sound.
        var shownAt = new float?[3];
        // Each variable keeps the first moment its event was seen, in seconds after the tap; null
        // means not seen yet.
        float? hiddenAt = null, stampAt = null, restartAt = null;
        Assert.True(host.RunUntil(() =>
        {
            float t = Time.time - tap;
            for (int i = 0; i < 3; i++) if (shownAt[i] == null && game.cuoWuViewArray[i].isShowing) shownAt[i] = t;
            // The marks are also all hidden before the first one appears, so hiding counts only
            // once mark 0 has been seen.
            if (hiddenAt == null && shownAt[0] != null && game.cuoWuViewArray.All(m => !m.isShowing)) hiddenAt = t;
            if (stampAt == null && Alpha(game.buHeGeYinZhang) > 0.5f) stampAt = t;
            if (restartAt == null && game.restartView.isShowing) restartAt = t;
            return restartAt != null;
        }, 15));
        // For the third mark (i = 2) the expected time is 5.8 + 0.5 = 6.3 s, accepted from 6.28 to
        // 6.33 s.
        for (int i = 0; i < 3; i++) Assert.InRange(shownAt[i]!.Value, 5.8f + 0.25f * i - 0.02f, 5.8f + 0.25f * i + 0.03f);
        // The marks go out together at about 7.3 s, the stamp follows 1.8 s later (9.1 s) and the
        // restart view 1 s after that (10.1 s), inside the 15 s limit above.
        Assert.InRange(hiddenAt!.Value, 7.28f, 7.33f);
        Assert.InRange(stampAt!.Value - hiddenAt.Value, 1.78f, 1.83f);
        Assert.InRange(restartAt!.Value - stampAt.Value, 0.98f, 1.03f);
        Assert.Equal(3, Flight.Started("错误"));
        Assert.Equal(1, Flight.Started("失望s"));
        Assert.Equal(0f, Alpha(game.heGeYinZhang));
        Assert.False(Flight.VictoryShown());

        host.RunGameSeconds(1);
        Flight.Tap(host, game.restartBtn);
        Assert.True(host.RunUntil(() => Flight.ActiveScene == "FenJian", 10));
    }

    [Fact]
    public void A_second_click_on_the_tow_button_before_it_hides_scans_and_stamps_once()
    {
        var host = Flight.Load("ZhiJian", allItemIsEnough: true);
        var game = Game;
        ReleaseTow(host);
        host.Step();
        // Still on its way out and still touchable: another click comes through.
        game.jieSuoBtn.onClick.Invoke();
        // Twelve seconds cover the whole run, whose level-clear view comes 9.8 s after the tap.
        host.RunGameSeconds(12);
        Assert.Equal(1, Flight.Started("检测器"));
        Assert.Equal(1, Flight.Started("盖章"));
        // Two starts of the tow sound prove the second click was handled, so the single scan and
        // stamp are not due to a click that got lost.
        Assert.Equal(2, Flight.Started("拖车"));
        Assert.True(Flight.VictoryShown());
    }

    [Theory]
    [InlineData("KeJi", "ShowChartBoostInterstitial")]
    [InlineData("ZhanDouJi", "ShowAdmobInterstitial")]
    [InlineData("ZhiShengJi", "ShowAdmobInterstitial")]
    public void The_scene_asks_for_an_interstitial_as_it_is_created(string aircraft, string call)
    {
        var (host, plugin) = Ads.NewHost();
        Ads.InGame(host, plugin, ADType.Google);
        PlayerPrefs.SetString("GameNameKey", aircraft);
        host.LoadScene("ZhiJian");
        // Read straight after the load, with no frame stepped here, so the request has to be made
        // while the scene is being created.
        Assert.Equal(call, Ads.Calls(plugin));
    }

    [Fact]
    public void Without_an_ad_manager_the_inspection_runs_to_its_end_with_no_error()
    {
        var host = Flight.Load("ZhiJian", allItemIsEnough: true);
        // Confirms the precondition: Flight.Load sets up no ad manager, and the scene must cope
        // with a null Instance.
        Assert.Null(MyADManager.Instance);
        ReleaseTow(host);
        Assert.True(host.RunUntil(Flight.VictoryShown, 15));
        // Flight.Load clears the log just before loading the scene, so errors raised during its
        // start count here too.
        Assert.Empty(Flight.Errors);
    }
}

/// <summary>The craft the inspection shows wears each look the child chose as the build scene showed it: same picture, colour and place.</summary>
public class InspectedLooksTests
{
    /// <summary>
    /// Holds plain values rather than the Image, so a record taken in the build scene stays usable
    /// after the next scene is loaded.
    /// </summary>
    sealed record Shown(string Sprite, Color Tint, Vector2 At, Vector2 Size);

    /// <summary>Each look of each target, by look name, placed relative to <paramref name="centre"/> and divided by <paramref name="scale"/>.</summary>
    static Dictionary<string, Shown> Looks(IEnumerable<Image> images, Transform frame, Vector3 centre, float scale)
    {
        var looks = new Dictionary<string, Shown>();
        foreach (var image in images)
        {
            // Both points are taken into the frame's local space before subtracting, so where the
            // frame stands cancels out. Dividing by the scale makes the scenes comparable: at 1.3,
            // an offset of 130 becomes 100.
            var at = (Vector2)(frame.InverseTransformPoint(image.transform.position) - frame.InverseTransformPoint(centre)) / scale;
            // The key joins target and look name, since a look name alone need not be unique; a
            // repeated key would keep the last image.
            looks[image.transform.parent!.name + "/" + image.name] = new Shown(image.Shown().name, image.color, at, image.rectTransform.sizeDelta / scale);
        }
        return looks;
    }

    /// <summary>
    /// The differences of the four channels are added up, so the total, not each channel, must stay
    /// under 0.01.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) + MathF.Abs(a.a - b.a) < 0.01f;

    [Theory]
    [InlineData("KeJi", 1.3f)]
    public void Every_look_of_the_build_shows_in_the_inspection_as_the_build_showed_it(string aircraft, float buildScale)
    {
        new BuildPlayer(aircraft);
        // The outside of the craft: the targets beside its body (the cabin's are not seen from outside).
        var all = EngineObject.FindObjectsOfType<ChangeDisplayManager>(true);
        // Single throws unless exactly one target is called JiShen, so the craft's root is found
        // without ambiguity.
        var craft = all.Single(t => t.name == "JiShen").transform.parent!;
        var targets = all.Where(t => t.transform.parent == craft).ToArray();
        var body = craft.Child("JiShen").position;
        // Must be measured before Flight.Load below replaces the build scene.
        var built = Looks(targets.SelectMany(t => DecorationPickerKit.Looks(t)).Select(l => l.Get<Image>()), craft, body, buildScale);

        Flight.Load("ZhiJian", aircraft, allItemIsEnough: true);
        var inspected = Found.Any<ZhiJianGameManager>().keJi;
        // Hidden looks are included, and the body is left out because it is no look; positions are
        // relative to the craft's own origin at scale 1.
        var shown = Looks(inspected.GetComponentsInChildren<Image>(true).Where(i => i.name != "Body"), inspected, inspected.position, 1);

        // Mismatches are collected instead of asserted one by one, so a failure lists them all.
        var wrong = new List<string>();
        foreach (var (name, b) in built)
        {
            if (!shown.TryGetValue(name, out var s)) { wrong.Add(name + " is not in the inspection"); continue; }
            if (s.Sprite != b.Sprite || !Near(s.Tint, b.Tint)) wrong.Add($"{name}: built {b.Sprite} {b.Tint}, inspected {s.Sprite} {s.Tint}");
            // The tolerance is a distance, not per axis: being off by (3, 3) gives about 4.24 and
            // is reported.
            if ((s.At - b.At).magnitude > 4 || (s.Size - b.Size).magnitude > 4) wrong.Add($"{name}: built at {b.At} size {b.Size}, inspected at {s.At} size {s.Size}");
        }
        Assert.Empty(wrong);
    }
}
