/*
 * Runs workshop steps one at a time on a headless host: each test builds a small step by hand,
 * plays it with a simulated pointer and checks what shows, sounds and ends at given moments of
 * game time. The host comes first, then the pieces are wired inside one Ws.Build batch so that
 * they wake with their fields set. Listeners that record end or hit times go on before the pointer
 * moves, because the later checks measure from those times. Tool and View build the shared pieces,
 * while CarryTo moves a pointer that is already pressed.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class WorkshopStepTests
{
    /// <summary>A drag tool with a trigger aimed at <paramref name="targets"/> and a receiver for their reactions.</summary>
    static DragItem Tool(Transform parent, Vector2 pos, params Transform[] targets)
    {
        // The targets go to the trigger while the batch is still open, so it wakes with them in
        // place. Called without targets, as the wire test does, the list just stays empty.
        var go = Ws.Image("tool", parent, pos).gameObject;
        var item = go.AddComponent<DragItem>();
        go.AddComponent<ItemActionTrigger>().targetTrans.AddRange(targets);
        go.AddComponent<DragItemAnimReceiver>();
        return item;
    }

    /// <summary>Reads the game time of the tool's latest hit (-1 before any).</summary>
    static Func<float> HitClock(DragItem tool)
    {
        // The listener and the returned function share this variable, so every read gives the
        // newest hit. Attach the clock before the press, and read it straight after the carry,
        // since a further hit overwrites the time.
        float at = -1;
        tool.Get<ItemActionTrigger>().triggerEvent.AddListener(_ => at = Time.time);
        return () => at;
    }

    static ViewItemDisplay View(string name, Transform parent) =>
        Ws.Rect(name, parent, size: 1920).gameObject.AddComponent<ViewItemDisplay>();

    /// <summary>Moves the held pointer onto <paramref name="target"/> in small steps.</summary>
    static void CarryTo(HeadlessHost host, Transform target) =>
        host.MoveAlong(Ws.Path(Input.Raw.mousePosition, HeadlessHost.ScreenOf(target.gameObject)));

    [Fact]
    public void The_hammer_finishes_after_its_nails_then_the_whole_fades_in_the_pieces_out_and_the_step_ends()
    {
        // The pointer stays pressed from the first nail to the end of the test, so the hammer goes
        // from nail to nail without being put down.
        var host = Ws.NewHost(out var canvas);
        var game = Ws.Build(host, () =>
        {
            var g = Ws.Rect("hammerStep", canvas.transform).gameObject.AddComponent<DiBanXiuFuGame>();
            g.luoSiDingView = View("nails", canvas.transform);
            var nails = new[] { new Vector2(0, 0), new Vector2(250, 0) }.Select((p, i) =>
            {
                var n = Ws.Rect("nail" + i, g.luoSiDingView.transform, p);
                n.gameObject.AddComponent<DragItemAnimLauncher>();
                return (Transform)n;
            }).ToArray();
            g.dragItemView = View("toolView", canvas.transform);
            g.dragItem = Tool(g.dragItemView.transform, new Vector2(-600, -300), nails);
            g.zhengTi = Ws.Image("whole", canvas.transform).transform;
            g.lingJianPack = Ws.Rect("pieces", canvas.transform);
            return g;
        });
        var ends = new List<float>();
        game.finEvent.AddListener(() => ends.Add(Time.time));
        // Tool put the nails in the trigger's list and here they are read back through the drag
        // item. The copy keeps nails[1] the second nail even if that list changes during play.
        var nails = Found.There(game.dragItem.targetTrans).ToArray();
        host.Step();
        Assert.Equal(0, Ws.Alpha(game.zhengTi));

        // Play shows the nails at once but leaves the hammer inactive. It must be active 0.55 s
        // later, so pressing any sooner could miss it.
        game.Play();
        Assert.True(game.luoSiDingView.isShowing);
        Assert.False(game.dragItem.isActive);
        host.RunGameSeconds(0.55f);
        Assert.True(game.dragItemView.isShowing);
        Assert.True(game.dragItem.isActive);
        host.RunGameSeconds(0.6f);

        host.Press(HeadlessHost.ScreenOf(game.dragItem));
        CarryTo(host, nails[0]);
        host.RunGameSeconds(1.1f);                                   // the nail's reaction lets the hammer go on
        // One nail of two is struck, so the hammer must not count as finished yet.
        Assert.False(game.dragItem.isFinish);
        CarryTo(host, nails[1]);
        host.RunUntil(() => game.dragItem.isFinish, 2);
        // Taken once the finish is seen. The checks below count from here: 0.5 s, then 0.95 s with
        // no end yet, then 1.05 s with exactly one.
        float struck = Time.time;
        Assert.Equal(1, Ws.Count("小成功"));

        host.RunGameSeconds(0.5f);
        Assert.Equal(1, Ws.Alpha(game.zhengTi), 3);
        Assert.Equal(1, Ws.Alpha(game.lingJianPack), 3);
        host.RunGameSeconds(0.45f);
        Assert.Empty(ends);
        host.RunGameSeconds(0.1f);
        Assert.Single(ends);
        Assert.InRange(ends[0] - struck, 0.98f, 1.05f);
        Assert.False(game.dragItemView.isShowing);
        host.RunGameSeconds(0.5f);
        // About 1.55 s after the finish (0.5 + 0.45 + 0.1 + 0.5). The pieces were still fully
        // visible at 0.5 s, so this shows that they fade out.
        Assert.Equal(0, Ws.Alpha(game.lingJianPack), 3);
        host.Release();
        Assert.Empty(Ws.Errors);
    }

    [Fact]
    public void A_weld_spot_snaps_the_tool_flashes_with_sparks_releases_it_at_2_s_and_the_weld_step_ends_1_8_s_after()
    {
        var host = Ws.NewHost(out var canvas);
        var (game, spot) = Ws.Build(host, () =>
        {
            // The spot is built before the step because the tool needs it as its target. Its slot
            // is what the tool hangs from once it has snapped.
            var s = Ws.Rect("weldSpot", canvas.transform, new Vector2(200, 100)).gameObject.AddComponent<KeJiHanJieAnim>();
            s.slot = Ws.Rect("slot", s.transform);
            s.frameAnim = Ws.Rect("flash", s.transform);
            var g = Ws.Rect("weldStep", canvas.transform).gameObject.AddComponent<DianHanGame>();
            g.DragItemView = View("toolView", canvas.transform);
            g.dragItem = Tool(g.DragItemView.transform, new Vector2(-500, -300), s.transform);
            var sparks = new GameObject("sparks");
            sparks.transform.SetParent(g.dragItem.transform, false);
            sparks.AddComponent<ParticleSystem>();
            // Switched off here so that finding the sparks active after the hit proves that the
            // weld turned them on.
            sparks.SetActive(false);
            g.dragItem.gameObject.AddComponent<DianHanAnim>().dianHanLiZi = sparks.Get<ParticleSystem>();
            g.tiShiPack = Ws.Rect("hints", canvas.transform);
            g.before = Ws.Rect("before", canvas.transform);
            g.after = Ws.Rect("after", canvas.transform);
            return (g, s);
        });
        var ends = new List<float>();
        game.finEvent.AddListener(() => ends.Add(Time.time));
        host.Step();
        Assert.Equal(0, Ws.Alpha(game.tiShiPack));
        Assert.Equal(0, Ws.Alpha(game.after));

        game.Play();
        host.RunGameSeconds(0.6f);
        Assert.Equal(1, Ws.Alpha(game.tiShiPack), 3);
        var tool = game.dragItem;
        var hit = HitClock(tool);
        host.Press(HeadlessHost.ScreenOf(tool));
        CarryTo(host, spot.transform);
        Assert.True(tool.isInAction);
        // The moment of the hit, and the zero point for every later time in this test.
        float drop = hit();

        host.RunGameSeconds(0.15f);
        Assert.Same(spot.slot, tool.transform.parent);
        Assert.True(tool.Get<Canvas>().overrideSorting);
        host.RunGameSeconds(0.1f);
        Assert.Equal(1, Ws.Alpha(spot.frameAnim));
        Assert.Equal(1, Ws.Count("电焊"));
        // The search includes inactive children, so sparks that failed to light fail the check on
        // activeSelf instead of not being found.
        Assert.True(tool.InChildren<ParticleSystem>(true).gameObject.activeSelf);

        // RunTo aims at a fixed game time, so frame rounding does not add up from one check to the
        // next. The pair at 1.95 s and 2.05 s brackets the release at 2 s.
        Ws.RunTo(host, drop + 1.95f);
        Assert.True(tool.isInAction);
        Ws.RunTo(host, drop + 2.05f);
        Assert.False(tool.isInAction);                              // released at 2 s: its last spot, so it finishes
        Assert.True(tool.isFinish);
        Assert.Equal(0, Ws.Alpha(spot.frameAnim));
        Ws.RunTo(host, drop + 2.55f);
        Assert.Equal(0, Ws.Alpha(spot), 3);                         // the spot is gone 2.5 s after the drop
        Assert.Equal(1, Ws.Alpha(game.after), 3);
        Assert.Equal(2, Ws.Count("小成功"));                        // the spot's and the step's

        Ws.RunTo(host, drop + 3.7f);
        Assert.Empty(ends);
        Ws.RunTo(host, drop + 3.9f);
        Assert.Single(ends);
        // Release at 2 s plus 1.8 s gives 3.8 s. The checks at 3.7 s and 3.9 s show that the step
        // ends once, and this one narrows it to 3.78 to 3.85 s.
        Assert.InRange(ends[0] - drop, 3.8f - 0.02f, 3.8f + 0.05f);
        Assert.Equal(0, Ws.Alpha(game.before), 3);
        Assert.False(game.DragItemView.isShowing);
        host.Release();
        Assert.Empty(Ws.Errors);
    }

    [Fact]
    public void A_screw_spot_twists_three_times_with_the_knock_and_lets_the_screwdriver_go_at_2_2_s()
    {
        var host = Ws.NewHost(out var canvas);
        var (tool, spot) = Ws.Build(host, () =>
        {
            var s = Ws.Rect("screw", canvas.transform, new Vector2(200, 100)).gameObject.AddComponent<KeJiLuoSiAnim>();
            s.slot = Ws.Rect("slot", s.transform);
            s.luoSi = Ws.Rect("head", s.transform);
            return (Tool(canvas.transform, new Vector2(-500, -300), s.transform), s);
        });
        // No step game surrounds this tool, so the test has to start it itself.
        tool.Play();
        host.Step();
        var hit = HitClock(tool);
        host.Press(HeadlessHost.ScreenOf(tool));
        CarryTo(host, spot.transform);
        float drop = hit();
        var knocks = new List<float>();
        int heard = 0;
        // The condition also does the recording: whenever the sound count has grown since the last
        // poll, it notes the time since the hit. It stops just after 2.1 s, early enough to see
        // the tool still held before its release at 2.2 s.
        host.RunUntil(() =>
        {
            int now = Ws.Count("钉钉子");
            if (now > heard) { heard = now; knocks.Add(Time.time - drop); }
            return Time.time - drop > 2.1f;
        }, 5);
        Assert.Equal(3, knocks.Count);
        // Knocks are due 0.45, 0.95 and 1.45 s after the hit, each allowed 0.01 s early or 0.05 s
        // late.
        for (int i = 0; i < 3; i++) Assert.InRange(knocks[i], 0.45f + 0.5f * i - 0.01f, 0.45f + 0.5f * i + 0.05f);
        Assert.True(tool.isInAction);
        Ws.RunTo(host, drop + 2.25f);
        Assert.False(tool.isInAction);
        Ws.RunTo(host, drop + 2.35f);
        Assert.Equal(0, Ws.Alpha(spot.luoSi), 3);
        // DeltaAngle gives the shortest turn, so a slot resting at 359.98 degrees counts as 0.02
        // off and not as almost a full circle.
        Assert.Equal(0, Mathf.DeltaAngle(0, spot.slot.localEulerAngles.z), 1);
        host.Release();
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void The_wire_game_ends_at_the_third_connection_or_the_last_when_fewer_and_each_later_one_ends_it_again(int wires, int endsAt)
    {
        var host = Ws.NewHost(out var canvas);
        var (shown, game) = Ws.Build(host, () =>
        {
            var step = Ws.Rect("wireStep", canvas.transform).gameObject;
            step.AddComponent<ViewItemDisplay>();
            var g = Ws.Rect("wires", step.transform).gameObject.AddComponent<Lv2DianXianGame>();
            for (int i = 0; i < wires; i++) g.dragItems.Add(Tool(g.transform, new Vector2(-400, 200 - 150 * i)));
            g.guidePos1 = Ws.Rect("from", g.transform);
            g.guidePos2 = Ws.Rect("to", g.transform);
            var d = step.AddComponent<DianXianGame>();
            d.dianXianGame = g;
            return (d, g);
        });
        var ends = new List<int>();
        // Notes how many wires the inner game had counted each time the outer step ended, so both
        // the moment and the repeats can be checked.
        shown.finEvent.AddListener(() => ends.Add(game.count));
        host.Step();
        // The wires take no touches until the step has been played and has had about a second to
        // open.
        Assert.False(game.Get<CanvasGroup>().blocksRaycasts);

        shown.Play();
        host.RunGameSeconds(1.05f);
        Assert.True(game.Get<CanvasGroup>().blocksRaycasts);
        foreach (var wire in game.dragItems) wire.PlayNext();         // each wire end reaches its post

        // The expected counts run from endsAt up to the number of wires: 2 wires give [2], 3 give
        // [3], and 4 give [3, 4], as the fourth connection ends the step again.
        Assert.Equal(Enumerable.Range(endsAt, wires - endsAt + 1), ends);
        Assert.False(shown.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void A_held_wire_end_hums_every_half_second_until_it_is_put_down()
    {
        var host = Ws.NewHost(out var canvas);
        var game = Ws.Build(host, () =>
        {
            var g = Ws.Rect("wires", canvas.transform).gameObject.AddComponent<Lv2DianXianGame>();
            // The post is 800 units away and the pointer never moves, so the wire is held without
            // ever connecting.
            g.dragItems.Add(Tool(g.transform, new Vector2(-400, 0), Ws.Rect("post", canvas.transform, new Vector2(400, 0))));
            return g;
        });
        host.Step();
        game.Play();
        game.dragItems[0].Play();
        host.Press(HeadlessHost.ScreenOf(game.dragItems[0]));
        host.RunGameSeconds(1.2f);
        Assert.Equal(3, Ws.Count("电流"));                           // at once, 0.5 s and 1 s
        host.Release();
        host.RunGameSeconds(1);
        // By now 2.2 s have passed since the press. A hum that went on would have sounded again at
        // 1.5 s and 2 s, so a count still at 3 shows that the release stopped it.
        Assert.Equal(3, Ws.Count("电流"));
    }
}
