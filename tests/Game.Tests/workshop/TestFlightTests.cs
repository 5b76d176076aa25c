using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class TestFlightTests
{
    static Lv6ShiFeiGameManager Game => Lv6ShiFeiGameManager.Instance;

    /// <summary>Runs through the count-down, the take-off and the change to the sky until the buttons work.</summary>
    static void ToFlight(HeadlessHost host, float dt = HeadlessHost.DefaultDt)
    {
        Assert.True(host.RunUntil(() => Game.stuntsOn, 15, dt));
    }

    [Fact]
    public void The_flight_takes_off_changes_to_the_sky_and_collects_stars_by_contact()
    {
        var host = Flight.Load("ShiFei", "KeJi");
        var game = Game;
        var takeOff = game.part1Packs[0];
        var sky = game.part2Packs[0];
        Assert.True(takeOff.activeSelf);
        Assert.False(sky.activeSelf);
        Assert.True(game.keJi.activeSelf && game.keJi2.activeSelf);
        host.Step();
        Assert.True(game.zhanDouJi == null && game.zhiShengJi2 == null);

        // Count-down at 1.5 s, take-off 3 s later along the first path.
        host.RunGameSeconds(4.3f);
        Assert.Equal(3, Flight.Started("3倒数"));
        Assert.Equal(0, Flight.Started("飞机起飞"));
        host.RunGameSeconds(0.3f);
        Assert.Equal(1, Flight.Started("飞机起飞"));
        Assert.Equal(0, Flight.Started("飞机螺旋桨"));

        ToFlight(host);
        Assert.True(takeOff == null);
        Assert.True(sky.activeSelf);
        Assert.Equal(1, Flight.Started("飞机飞行"));
        Assert.Same(game.part2FeiJiPack, game.cameraFollow.target);
        Assert.False(game.cameraFollow.animMove);
        Assert.True(game.tuoWeiLiZiArray[0].gameObject.activeSelf && game.tuoWeiLiZiArray[0].isPlaying);

        // The aircraft flies on at 300 UI units a second and the camera keeps up with it.
        float x0 = game.feiJiPack.anchoredPosition.x;
        host.RunGameSeconds(2);
        Assert.InRange(game.feiJiPack.anchoredPosition.x - x0, 590, 610);
        // (The camera moves in its each-frame callback, before this frame's step of the motion.)
        Assert.InRange(game.part2FeiJiPack.position.x - game.cameraFollow.transform.position.x, 0, 0.06f);

        // Packs 1300 apart, one every 3.5 s; the first stars in line are met and fly to the score 2 s later.
        Assert.True(host.RunUntil(() => game.score >= 3, 20));
        var packs = Enumerable.Range(0, game.xingXingParentPack.childCount).Select(i => (RectTransform)game.xingXingParentPack.GetChild(i)).ToList();
        Assert.Equal(Enumerable.Range(0, packs.Count).Select(i => i * 1300f), packs.Select(p => p.anchoredPosition.x));
        int Collected() => packs.SelectMany(p => p.GetComponentsInChildren<StarItem>(true)).Count(s => !s.gameObject.activeSelf);
        int collected = Collected();
        Assert.True(collected >= game.score);
        host.RunGameSeconds(2.05f);
        Assert.True(game.score >= collected);
        Assert.Equal(game.score.ToString(), game.scoreTxt.text);
        Assert.True(game.progressBar.isShowing);
        // On its way (0.2 s) from the last score to this one.
        Assert.InRange(game.progressBar.slider.value, (game.score - 1) / 50f, game.score / 50f + 1e-4f);
    }

    [Fact]
    public void Buttons_and_keys_share_one_8_s_gate_and_the_forward_motion_pauses_for_a_stunt()
    {
        var host = Flight.Load("ShiFei");
        var game = Game;
        ToFlight(host);
        host.RunGameSeconds(0.5f);

        Flight.Tap(host, game.moveBtn1);
        float first = Time.time;
        Assert.True(game.planeFlyAnim1.IsPlaying);
        Assert.Same(game.anim1Slot, game.feiJiDisplayPack.parent);
        float x = game.feiJiPack.anchoredPosition.x;

        // Within 8 s neither another button nor a key starts a stunt.
        host.RunGameSeconds(1);
        host.PressKey(KeyCode.Alpha2);
        Flight.Tap(host, game.moveBtn3);
        host.RunGameSeconds(3);
        host.PressKey(KeyCode.Alpha4);
        Assert.False(game.planeFlyAnim2.IsPlaying || game.planeFlyAnim3.IsPlaying || game.planeFlyAnim4.IsPlaying);
        Assert.Same(game.anim1Slot, game.feiJiDisplayPack.parent);
        Assert.Equal(x, game.feiJiPack.anchoredPosition.x);

        // The forward motion comes back 5.5 s after the stunt.
        while (Time.time < first + 5.4f) host.Step();
        Assert.Equal(x, game.feiJiPack.anchoredPosition.x);
        host.RunGameSeconds(0.3f);
        Assert.True(game.feiJiPack.anchoredPosition.x > x + 20);

        // Past 8 s a key goes through; of two keys in one frame the lower number wins.
        host.PressKey(KeyCode.Alpha3);
        Assert.False(game.planeFlyAnim3.IsPlaying);
        while (Time.time <= first + 8.05f) host.Step();
        Input.Raw.keys.Add(KeyCode.Alpha4);
        Input.Raw.keys.Add(KeyCode.Alpha2);
        host.Step();
        Input.Raw.keys.Clear();
        host.Step();
        Assert.True(game.planeFlyAnim2.IsPlaying);
        Assert.False(game.planeFlyAnim4.IsPlaying);
        Assert.Same(game.anim2Slot, game.feiJiDisplayPack.parent);

        // A trail button shows its trail and stops the others.
        Flight.Tap(host, game.tuoWeiBtn3);
        Assert.True(game.tuoWeiLiZiArray[2].gameObject.activeSelf && game.tuoWeiLiZiArray[2].isPlaying);
        Assert.False(game.tuoWeiLiZiArray[0].isEmitting);
    }

    [Fact]
    public void Fifty_stars_finish_the_flight_once_and_the_level_clear_view_goes_to_the_map()
    {
        const float dt = 1 / 30f;
        var host = Flight.Load("ShiFei", "ZhiShengJi");
        var game = Game;
        ToFlight(host, dt);
        Assert.Equal(1, Flight.Started("飞机螺旋桨"));
        Assert.Equal(0, Flight.Started("飞机飞行"));

        // Flying straight on collects every star in line; the 50th hides the bar at once.
        Assert.True(host.RunUntil(() => game.score >= 50, 90, dt));
        Assert.False(game.progressBar.isShowing);
        Assert.False(game.cameraFollow.isPlaying);
        Assert.False(game.anNiuView.isShowing);
        int packs = game.startPackCount;
        float end = Time.time;

        // Stars still on their way count, but nothing opens twice and no pack is added.
        game.AddScore();
        Assert.True(host.RunUntil(Flight.VictoryShown, 10, dt));
        Assert.InRange(Time.time - end, 4.9f, 5.1f);
        Assert.Equal(packs, game.startPackCount);
        Assert.Equal("Map", VictoryView.Instance.nextSceneName);
        host.RunGameSeconds(3, dt);
        Assert.Equal(1, Flight.Started("成功通关"));

        Flight.Tap(host, VictoryView.Instance.nextBtn);
        Assert.True(host.RunUntil(() => Flight.ActiveScene == "Map", 10));
    }

    [Fact]
    public void The_replay_button_reloads_the_flight()
    {
        var host = Flight.Load("ShiFei");
        var first = Game;
        host.RunGameSeconds(1);
        Flight.Tap(host, first.replayBtn);
        Assert.True(host.RunUntil(() => first == null && Flight.ActiveScene == "ShiFei", 10));
        Assert.Equal(0, Game.score);
    }

    [Fact]
    public void A_flight_without_star_pack_templates_logs_it_and_flies_on_and_no_ad_manager_is_needed()
    {
        var host = Flight.Load("ShiFei");
        var game = Game;
        Assert.Null(MyADManager.Instance);
        game.xingXingArray.Clear();
        game.xingXingArray.Add(null!);
        ToFlight(host);
        host.RunGameSeconds(4);
        Assert.Equal(0, game.startPackCount);
        Assert.True(Debug.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("no star pack templates")) >= 2);
        Assert.Empty(Flight.Errors);
        Assert.True(game.feiJiPack.anchoredPosition.x > -600 + 900);
    }
}
