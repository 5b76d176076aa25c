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
        Assert.Equal("Map", Found.There(VictoryView.Instance).nextSceneName);
        host.RunGameSeconds(3, dt);
        Assert.Equal(1, Flight.Started("成功通关"));

        Flight.Tap(host, VictoryView.Instance.nextBtn);
        Assert.True(host.RunUntil(() => Flight.ActiveScene == "Map", 10));
    }

    [Theory]
    [InlineData("ZhanDouJi")]
    [InlineData("KeJi")]
    [InlineData("ZhiShengJi")]
    public void The_aircraft_that_flew_on_is_brought_back_whole_under_the_level_clear_view_and_the_replay_button_goes(string aircraft)
    {
        const float dt = 1 / 30f;
        var host = Flight.Load("ShiFei", aircraft);
        var game = Game;
        ToFlight(host, dt);
        Assert.True(host.RunUntil(Flight.VictoryShown, 100, dt));
        host.RunGameSeconds(1.5f, dt);
        Assert.False(game.replayBtn.gameObject.activeInHierarchy);
        LevelClearCheck.AssertShownWhole(game.feiJiDisplayPack.GetComponentsInChildren<Image>()
            .Where(i => i.sprite != null && LevelClearCheck.Visible(i)).Select(i => i.rectTransform).ToList());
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

    // ---- what the screen shows: boxes in screen pixels, y up ----

    readonly record struct Box(float x0, float y0, float x1, float y1)
    {
        public bool Overlaps(Box o) => x0 < o.x1 && o.x0 < x1 && y0 < o.y1 && o.y0 < y1;
        public Box Union(Box o) => new(Math.Min(x0, o.x0), Math.Min(y0, o.y0), Math.Max(x1, o.x1), Math.Max(y1, o.y1));
        public override string ToString() => $"({x0:0},{y0:0})-({x1:0},{y1:0})";
    }

    static Box ScreenBox(RectTransform rt)
    {
        var pts = rt.GetWorldCorners().Select(c => HeadlessHost.WorldToScreen(c)).ToArray();
        return new Box(pts.Min(p => p.x), pts.Min(p => p.y), pts.Max(p => p.x), pts.Max(p => p.y));
    }

    static Box ScreenBox(Component c) => ScreenBox((RectTransform)c.transform);

    /// <summary>What a draw command covers (its corners are y down).</summary>
    static Box ScreenBox(DrawCommand c)
    {
        var ys = new[] { c.p0.y, c.p1.y, c.p2.y, c.p3.y }.Select(y => Screen.height - y).ToArray();
        var xs = new[] { c.p0.x, c.p1.x, c.p2.x, c.p3.x };
        return new Box(xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }

    /// <summary>The aircraft's picture as drawn: every visible image under the display pack, turned and scaled as it is.</summary>
    static Box AircraftBox(Lv6ShiFeiGameManager game) => game.feiJiDisplayPack.GetComponentsInChildren<Image>()
        .Where(i => i.color.a > 0 && i.sprite != null).Select(i => ScreenBox(i.rectTransform)).Aggregate((a, b) => a.Union(b));

    static Button[] StuntButtons(Lv6ShiFeiGameManager g) => new[] { g.moveBtn1, g.moveBtn2, g.moveBtn3, g.moveBtn4 };
    static Button[] AllButtons(Lv6ShiFeiGameManager g) =>
        StuntButtons(g).Concat(new[] { g.tuoWeiBtn1, g.tuoWeiBtn2, g.tuoWeiBtn3, g.tuoWeiBtn4 }).ToArray();

    [Theory]
    [InlineData("ZhanDouJi")]
    [InlineData("KeJi")]
    [InlineData("ZhiShengJi")]
    public void Every_stunt_keeps_the_whole_aircraft_in_the_sky_between_the_score_row_and_the_buttons(string aircraft)
    {
        var host = Flight.Load("ShiFei", aircraft);
        var game = Game;
        ToFlight(host);
        // The sky: above the buttons and their key labels, below the score, the replay button and the bar.
        float floor = AllButtons(game).SelectMany(b => b.GetComponentsInChildren<Graphic>()).Max(g => ScreenBox(g.rectTransform).y1);
        float ceiling = new Component[] { game.scoreTran, game.replayBtn, game.progressBar }.Min(c => ScreenBox(c).y0);
        var sky = new Box(0, floor, Screen.width, ceiling);

        var buttons = StuntButtons(game);
        for (int n = 0; n < 4; n++)
        {
            host.RunGameSeconds(8.1f);
            Flight.Tap(host, buttons[n]);
            Assert.True(new[] { game.planeFlyAnim1, game.planeFlyAnim2, game.planeFlyAnim3, game.planeFlyAnim4 }[n].IsPlaying);
            var flown = AircraftBox(game);
            for (int f = 0; f < 5 * 60; f++)
            {
                host.Step();
                var box = AircraftBox(game);
                flown = flown.Union(box);
                Assert.True(box.y0 >= sky.y0 && box.y1 <= sky.y1 && box.x0 >= sky.x0 && box.x1 <= sky.x1,
                    $"stunt {n + 1} of {aircraft} leaves the sky {sky} at {box}");
            }
            // A stunt, not a wobble: it takes the aircraft well away from the flight line.
            Assert.True(flown.y1 - flown.y0 > 480, $"stunt {n + 1} only spans {flown}");
        }
    }

    [Fact]
    public void The_key_numbers_sit_clear_above_their_buttons_and_fade_with_them()
    {
        var host = Flight.Load("ShiFei");
        host.Runtime.DrawEnabled = true;
        var game = Game;
        ToFlight(host);
        var buttons = StuntButtons(game);
        for (int n = 0; n < 4; n++)
        {
            var label = buttons[n].GetComponentsInChildren<Text>().Single();
            Assert.Equal((n + 1).ToString(), label.text);
            var face = ScreenBox(buttons[n]);
            var box = ScreenBox(label);
            Assert.False(box.Overlaps(face), $"key {n + 1} at {box} lies on its button {face}");
            Assert.InRange(box.y0 - face.y1, 0, 40);
            Assert.InRange((box.x0 + box.x1) / 2, face.x0, face.x1);
        }

        // Half-way through the fade of the buttons each number is drawn exactly as faint as its button.
        game.Finish();
        host.Steps(20);
        var drawn = host.Runtime.DrawList.Commands;
        for (int n = 0; n < 4; n++)
        {
            var face = drawn.Single(c => c.kind == DrawKind.Quad && c.texture == buttons[n].Get<Image>().Shown().texture && ScreenBox(c).Overlaps(ScreenBox(buttons[n])));
            var number = drawn.Single(c => c.kind == DrawKind.Text && c.text == (n + 1).ToString());
            Assert.InRange(face.color.a, 0.2f, 0.8f);
            Assert.Equal(face.color.a, number.color.a, 3);
        }
        host.Steps(40);
        Assert.DoesNotContain(host.Runtime.DrawList.Commands, c => c.kind == DrawKind.Text && c.text is "1" or "2" or "3" or "4");
    }

    [Fact]
    public void Collected_stars_fly_in_under_the_score_and_never_cover_its_number()
    {
        var host = Flight.Load("ShiFei");
        host.Runtime.DrawEnabled = true;
        var game = Game;
        ToFlight(host);
        var starTexture = game.scoreTran.InChildren<Image>().Shown().texture;
        int framesWithMarks = 0;
        while (game.score < 8)
        {
            Assert.True(Time.time < 60, "too few stars collected");
            host.Step();
            var drawn = host.Runtime.DrawList.Commands;
            int at = drawn.FindIndex(c => c.kind == DrawKind.Text && c.text == game.scoreTxt.text);
            Assert.True(at >= 0);
            var number = ScreenBox(drawn[at]);
            var covering = drawn.Skip(at + 1).Where(c => c.kind == DrawKind.Quad && c.texture == starTexture && ScreenBox(c).Overlaps(number)).ToList();
            Assert.True(covering.Count == 0, $"a star is drawn over the score {number} at {(covering.Count > 0 ? ScreenBox(covering[0]) : default)}");
            if (drawn.Take(at).Count(c => c.kind == DrawKind.Quad && c.texture == starTexture && ScreenBox(c).Overlaps(ScreenBox(game.scoreTran))) > 1) framesWithMarks++;
        }
        // The stars did come in to the score, under it.
        Assert.True(framesWithMarks > 30);
    }

    [Fact]
    public void When_the_level_clear_view_opens_the_flight_stands_still_and_no_star_counts_or_flies_any_more()
    {
        const float dt = 1 / 30f;
        var host = Flight.Load("ShiFei", "KeJi");
        var game = Game;
        ToFlight(host, dt);
        Assert.True(host.RunUntil(() => game.score >= 50, 90, dt));
        // A stunt started by key before the view opens ends after it.
        host.PressKey(KeyCode.Alpha1);
        Assert.True(host.RunUntil(Flight.VictoryShown, 10, dt));
        int score = game.score;
        string shown = game.scoreTxt.text;
        var effect = Found.Any<StarMoveEffect>(includeInactive: true);
        Assert.False(effect.gameObject.activeInHierarchy);

        float x = game.feiJiPack.anchoredPosition.x;
        host.RunGameSeconds(8, dt);
        Assert.Equal(score, game.score);
        Assert.Equal(shown, game.scoreTxt.text);
        Assert.Equal(x, game.feiJiPack.anchoredPosition.x);
        Assert.DoesNotContain(game.tuoWeiLiZiArray, t => t.isEmitting);
        host.PressKey(KeyCode.Alpha2);
        Assert.False(game.planeFlyAnim2.IsPlaying);
        Assert.True(Flight.VictoryShown());
    }

    [Fact]
    public void A_long_flight_takes_off_the_packs_it_has_passed_and_lays_them_again_with_every_star_to_meet()
    {
        const float dt = 1 / 30f;
        var host = Flight.Load("ShiFei");
        var game = Game;
        // The packs are made as the scene opens, as many of each kind as can be laid at once, and kept aside.
        host.Step(dt);
        host.Step(dt);
        var spares = game.xingXingParentPack.parent!.Find("PassedStarPacks");
        Assert.NotNull(spares);
        var madeAhead = Enumerable.Range(0, spares.childCount).Select(i => spares.GetChild(i).gameObject).ToHashSet();
        Assert.InRange(madeAhead.Count, 3 * 2, 3 * 6);
        Assert.Equal(0, game.xingXingParentPack.childCount);
        ToFlight(host, dt);
        // Where each met star's pack stood when it was met: it stays out as long as its pack stands there.
        var metWhere = new Dictionary<StarItem, float>();
        int met = 0, mostPacks = 0, componentsAtOneMinute = 0;
        for (int f = 1; f <= 4 * 60 * 30; f++)
        {
            // Kept flying: the score stays under the 50 that ends the flight.
            if (game.score >= 40) game.score = 1;
            host.Step(dt);
            if (f == 60 * 30) componentsAtOneMinute = host.Runtime.LiveComponentCount;
            var packs = game.xingXingParentPack;
            mostPacks = Math.Max(mostPacks, packs.childCount);
            for (int p = 0; p < packs.childCount; p++)
            {
                var pack = (RectTransform)packs.GetChild(p);
                Assert.Contains(pack.gameObject, madeAhead);
                float x = pack.anchoredPosition.x;
                if (p > 0) Assert.Equal(((RectTransform)packs.GetChild(p - 1)).anchoredPosition.x + 1300, x);
                foreach (var star in pack.GetComponentsInChildren<StarItem>(true))
                {
                    bool shown = star.gameObject.activeSelf;
                    if (metWhere.TryGetValue(star, out float at))
                    {
                        Assert.False(shown && at == x, "a met star showed again where it was met");
                        if (shown) metWhere.Remove(star);
                    }
                    else if (!shown) { metWhere[star] = x; met++; }
                }
            }
        }
        // Four minutes lay some 55 packs; only those near the camera are there, and stars in reused packs are met again.
        Assert.True(game.startPackCount > 45, $"{game.startPackCount} packs laid");
        Assert.InRange(mostPacks, 2, 6);
        Assert.True(met > 150, $"{met} stars met");
        Assert.True(host.Runtime.LiveComponentCount < componentsAtOneMinute + 300, $"{componentsAtOneMinute} components after a minute, {host.Runtime.LiveComponentCount} after four");
    }
}
