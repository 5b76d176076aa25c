/*
 * Plays the aircraft build scenes and the inspection, then judges the result by what can be seen.
 * Seen, DrawIndex, Covers and AlphaAt work out opacity, drawing order, extent and single pixels,
 * and TopPictureAt combines the first three to name the picture in front at a point. WeldThrough
 * and SkinThrough drive a BuildPlayer through the steps in the order the scene offers them, while
 * the cockpit tests jump ahead by switching packs. The last class checks that tools carry a
 * visible mark at their working tip.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>What a step leaves on the aircraft once it is done, and what the inspection puts on it.</summary>
public class FinishedAircraftTests
{
    /// <summary>How much of a picture shows: its colour's alpha times every canvas group above it; nothing when it is switched off.</summary>
    static float Seen(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return 0;
        // An object without an Image counts as opaque, so a bare group can be measured by its
        // canvas groups alone.
        float a = t.GetComponent<Image>()?.color.a ?? 1;
        // The walk begins at the object itself, so its own group counts too: a colour alpha of 0.5
        // under a group at 0.5 gives 0.25.
        for (var x = t; x != null; x = x.parent)
            if (x.GetComponent<CanvasGroup>() is { } g) a *= g.alpha;
        return a;
    }

    /// <summary>Where the picture comes in the drawing of its canvas: later ones cover earlier ones.</summary>
    static int DrawIndex(Transform t) => t.root.Walk().ToList().IndexOf(t);

    static Vector3 Centre(RectTransform r)
    {
        var c = r.GetWorldCorners();
        // Corners 0 and 2 are diagonal opposites, so their mean is the middle even when the
        // rectangle is turned or its pivot is off centre.
        return (c[0] + c[2]) * 0.5f;
    }

    /// <summary>
    /// Uses the upright box around the corners, edges included. A turned rectangle therefore covers
    /// more than its own area, and transparent pixels count as covered; AlphaAt is the helper that
    /// reads pixels.
    /// </summary>
    static bool Covers(RectTransform r, Vector3 p)
    {
        var c = r.GetWorldCorners();
        float minX = c.Min(q => q.x), maxX = c.Max(q => q.x), minY = c.Min(q => q.y), maxY = c.Max(q => q.y);
        return p.x >= minX && p.x <= maxX && p.y >= minY && p.y <= maxY;
    }

    /// <summary>The sprite of the topmost picture that shows at <paramref name="p"/>.</summary>
    static string TopPictureAt(Vector3 p) =>
        EngineObject.FindObjectsOfType<Image>()
            .Where(i => i.sprite != null && Seen(i.transform) > 0.5f && Covers(i.rectTransform, p))
            .OrderBy(i => DrawIndex(i.transform)).Last().Shown().name;

    // ---------------- weld marks ----------------

    /// <summary>Plays the scene up to the end of its welding passes and returns their hint packs.</summary>
    static Transform[] WeldThrough(BuildPlayer p, string scene)
    {
        switch (scene)
        {
            case "ZhanDouJi":
            {
                // The fighter is welded twice, first the frame and then the whole body, with
                // plates, bracket and hammer in between, so two packs come back.
                var m = Found.Any<ZhanDouJiGameManager>();
                p.FitParts(m.kuangJia);
                p.UseTool(m.kuangJiaDianHan.dragItem, 2.3f);
                p.FitParts(m.gangBan);
                p.FitParts(m.qiLuoJia);
                p.UseTool(m.qiLuoJiaChuiZi.dragItem, 2.5f);
                p.UseTool(m.zhengTiDianHan.dragItem, 2.3f);
                return new[] { m.kuangJiaDianHan.tiShiPack, m.zhengTiDianHan.tiShiPack };
            }
            case "KeJi":
            {
                var m = Found.Any<KeJiGameManager>();
                // The hover-craft is welded on its skin, so everything up to the skin has to be
                // fitted first.
                SkinThrough(p, scene);
                p.UseTool(m.tiePiDianHanDragItem, 2.3f);
                // There is no pack field to read here, so the pack is taken as the parent of the
                // first weld animation.
                return new[] { m.tiePiDianHanAnims[0].Parent() };
            }
            default:
            {
                var m = Found.Any<ZhiShengJiGameManager>();
                p.FitParts(m.kuangJiaGame);
                p.UseTool(m.kuangJiaDianHanGame.dragItem, 2.3f);
                return new[] { m.kuangJiaDianHanGame.tiShiPack };
            }
        }
    }

    [Theory]
    [InlineData("ZhanDouJi")]
    [InlineData("KeJi")]
    [InlineData("ZhiShengJi")]
    public void Every_weld_spot_and_its_target_ring_go_once_the_spot_is_welded(string scene)
    {
        var p = new BuildPlayer(scene);
        var hints = WeldThrough(p, scene);
        // Gives the last marks time to fade before their opacity is read.
        p.host.RunGameSeconds(0.6f, p.Dt);

        var marks = hints.SelectMany(h => h.GetComponentsInChildren<Image>()).ToList();
        // These two checks make sure that rings and spots were really collected; without them the
        // check on all marks would pass on an empty list.
        Assert.Contains(marks, i => i.Shown().name == "tap_ring");
        Assert.Contains(marks, i => i.Shown().name == "weld_spot");
        // Seen covers each way a mark can go: switched off, its own colour faded, or a group above
        // it faded.
        Assert.All(marks, i => Assert.True(Seen(i.transform) < 0.01f, i.name + " is left over the aircraft"));
        Assert.Empty(BuildPlayer.Complaints());
    }

    // ---------------- the hover-craft's floor bolts ----------------

    [Fact]
    public void The_hover_crafts_floor_bolts_stay_under_its_frames_and_skin()
    {
        var p = new BuildPlayer("KeJi");
        var m = Found.Any<KeJiGameManager>();
        p.FitParts(m.diBanGame);
        p.UseTool(m.diBanXiuFuGame.dragItem, 2.5f);
        var bolts = m.diBanXiuFuGame.zhengTi.GetComponentsInChildren<Image>();
        Assert.Equal(3, bolts.Length);
        // The bolts must show before the skin goes on, or finding them hidden later would prove
        // nothing about the covering.
        Assert.All(bolts, b => Assert.True(Seen(b.transform) > 0.99f, "the hammered bolts show on the floor"));

        p.FitParts(m.yuanKuangJia);
        p.FitParts(m.shuKuangJia);
        p.FitParts(m.tiePi);
        p.host.RunGameSeconds(1, p.Dt);
        // Each bolt is covered by the fitted skin, which draws after it.
        foreach (var bolt in bolts)
        {
            var at = Centre(bolt.rectTransform);
            var top = TopPictureAt(at);
            // The front picture at the bolt's middle must be one of the two skin sprites; a bolt
            // or frame drawn later would be named instead.
            Assert.True(top == "keji_body" || top == "keji_wing", bolt.name + " shows " + top + " over the skin");
        }
    }

    /// <summary>The alpha an image's own picture has at the world point <paramref name="p"/> (0 off its rectangle).</summary>
    static float AlphaAt(Image image, Vector3 p)
    {
        var tex = image.Shown().texture;
        var local = image.rectTransform.InverseTransformPoint(p);
        var r = image.rectTransform.rect;
        // Turns the local point into a fraction of the rectangle. With xMin -50 and width 100,
        // local x 0 gives u = 0.5, which is column 32 of a 64-pixel texture.
        float u = (local.x - r.xMin) / r.width, v = (local.y - r.yMin) / r.height;
        // The upper edge is excluded because u = 1 would give column tex.width, one past the last.
        if (u < 0 || u >= 1 || v < 0 || v >= 1) return 0;
        return tex.GetPixel((int)(u * tex.width), (int)(v * tex.height)).a;
    }

    /// <summary>Plays the build up to its fitted skin; returns the steps the skin covers (floor, frames) and its skin step.</summary>
    static (RepeatedlyDragItemToChange[] frames, RepeatedlyDragItemToChange skin) SkinThrough(BuildPlayer p, string scene)
    {
        if (scene == "KeJi")
        {
            var k = Found.Any<KeJiGameManager>();
            p.FitParts(k.diBanGame);
            p.UseTool(k.diBanXiuFuGame.dragItem, 2.5f);
            p.FitParts(k.yuanKuangJia);
            p.FitParts(k.shuKuangJia);
            p.FitParts(k.tiePi);
            // The floor is listed with the frames, since the skin has to hide its parts as well.
            return (new[] { k.diBanGame, k.yuanKuangJia, k.shuKuangJia }, k.tiePi);
        }
        var h = Found.Any<ZhiShengJiGameManager>();
        p.FitParts(h.kuangJiaGame);
        p.UseTool(h.kuangJiaDianHanGame.dragItem, 2.3f);
        p.FitParts(h.tiePiGame);
        return (new[] { h.kuangJiaGame }, h.tiePiGame);
    }

    [Theory]
    [InlineData("KeJi")]
    [InlineData("ZhiShengJi")]
    public void The_frame_stays_hidden_under_the_skin(string scene)
    {
        var p = new BuildPlayer(scene);
        var (frameSteps, skinStep) = SkinThrough(p, scene);
        p.host.RunGameSeconds(1, p.Dt);

        // Only images named "Part" are compared, which leaves out other pictures under the same
        // target parent.
        var skin = skinStep.TargetParent.GetComponentsInChildren<Image>().Where(i => i.name == "Part").ToArray();
        var frames = frameSteps.SelectMany(f => f.TargetParent.GetComponentsInChildren<Image>()).Where(i => i.name == "Part");
        // Collects each uncovered point before asserting, so a failure lists them all with frame
        // and screen position.
        var showing = new List<string>();
        foreach (var frame in frames)
        {
            var r = frame.rectTransform.rect;
            for (int i = 0; i <= 8; i++)
                for (int j = 0; j <= 8; j++)
                {
                    // Samples a 9 by 9 grid from 2 to 98 percent of each side: i = 0 gives 0.02, i
                    // = 4 gives 0.5 and i = 8 gives 0.98. The margin keeps points off the rim,
                    // where AlphaAt could return 0.
                    var at = frame.rectTransform.TransformPoint(new Vector3(r.xMin + r.width * (0.02f + 0.96f * i / 8), r.yMin + r.height * (0.02f + 0.96f * j / 8), 0));
                    // Where the frame's own picture is transparent there is nothing to hide.
                    if (AlphaAt(frame, at) < 0.5f) continue;
                    // One skin part is enough, but it must both draw after the frame and be opaque
                    // at this very point.
                    if (!skin.Any(s => DrawIndex(s.transform) > DrawIndex(frame.transform) && AlphaAt(s, at) > 0.5f))
                        showing.Add($"{frame.transform.parent!.name} at {HeadlessHost.WorldToScreen(at)}");
                }
        }
        Assert.Empty(showing);
    }

    // ---------------- the fighter's cockpit ----------------

    static ZhanDouJiGameManager Cockpit(BuildPlayer p)
    {
        var m = Found.Any<ZhanDouJiGameManager>();
        // Skips the first half of the build by swapping the packs; the step afterwards gives the
        // newly active objects a frame.
        m.Part1Pack.SetActive(false);
        m.Part2Pack.SetActive(true);
        p.host.Step();
        return m;
    }

    /// <summary>The wire runs from its port to the plug's tail: one end of the stretched cable at each.</summary>
    static void AssertSpans(DragLine wire, bool shows = true)
    {
        var c = wire.image.GetWorldCorners();
        // Corners run bottom left, top left, top right, bottom right, so these are the middles of
        // the cable's two ends.
        Vector3 bottom = (c[0] + c[3]) * 0.5f, top = (c[1] + c[2]) * 0.5f;
        Assert.True(Vector2.Distance(bottom, wire.startPos.position) < 0.02f, wire.name + " leaves its port");
        Assert.True(Vector2.Distance(top, wire.endPos.position) < 0.02f, wire.name + " reaches its plug");
        // Opacity can be left out because a board that is closing fades its wires while their ends
        // must still fit.
        if (shows) Assert.True(Seen(wire.image) > 0.99f, wire.name + " shows");
    }

    [Fact]
    public void Each_wire_stretches_from_its_port_to_its_plug_while_carried_and_once_plugged_in()
    {
        var p = new BuildPlayer("ZhanDouJi");
        var m = Cockpit(p);
        m.FangXiangPanXiuLiGameStart();
        var game = m.dianXianGame.dianXianGame;
        // The wires take input only once their group blocks raycasts, so a drag before that would
        // do nothing.
        p.Until(() => game.Get<CanvasGroup>().blocksRaycasts, "the wires");
        p.Wait(40);

        var wires = game.GetComponentsInChildren<DragLine>();
        Assert.Equal(3, wires.Length);
        // A wire belongs to the plug that its end point sits under, so the match does not rely on
        // both lists having the same order.
        DragLine WireOf(DragItem plug) => wires.Single(w => w.endPos.IsChildOf(plug.transform));
        foreach (var w in wires) AssertSpans(w);

        // Carried halfway to its socket, the plug pulls its wire along.
        var first = game.dragItems[0];
        var wire = WireOf(first);
        var from = HeadlessHost.ScreenOf(first);
        var socket = HeadlessHost.ScreenOf(first.Get<ItemActionTrigger>().targetTrans[0]);
        // Halfway and 60 pixels off the straight line, so the plug is carried away from its port
        // but does not arrive at the socket.
        var halfway = Vector2.Lerp(from, socket, 0.5f) + new Vector2(0, 60);
        p.host.Press(from);
        p.host.MoveAlong(Enumerable.Range(1, 20).Select(i => Vector2.Lerp(from, halfway, i / 20f)));
        p.host.Step();
        Assert.True(first.isPickUp);
        AssertSpans(wire);
        // Guards against a wire that never moved, whose ends would also match.
        Assert.True(Vector2.Distance(wire.startPos.position, wire.endPos.position) > 3, "the wire has stretched");
        p.host.Release();
        // The plug was let go in mid-air, and the loop below picks up the same one first, so it
        // needs time to settle.
        p.Wait(30);

        foreach (var plug in game.dragItems.Take(2))
        {
            p.UseTool(plug, 1.2f);
            Assert.Equal("FitPoint", plug.Parent().name);
            AssertSpans(WireOf(plug));
        }

        // The last plug in, the board closes; all the while every wire runs from its port into its socket.
        var last = game.dragItems[2];
        var board = m.dianXianGame.Get<ViewItemDisplay>();
        var lastSocket = last.Get<ItemActionTrigger>().targetTrans[0];
        // Dragged by hand instead of with UseTool, so that the frames between letting go and the
        // closed board can be watched.
        p.host.Press(HeadlessHost.ScreenOf(last));
        p.host.MoveAlong(Enumerable.Range(1, 30).Select(i => Vector2.Lerp(HeadlessHost.ScreenOf(last), HeadlessHost.ScreenOf(lastSocket) - new Vector2(80, 0), i / 30f)));
        p.host.Release();
        Assert.True(p.host.RunUntil(() =>
        {
            // Asserted inside the wait condition, so the wires are checked at each poll while the
            // board closes and not just at the end.
            foreach (var w in wires) AssertSpans(w, shows: false);
            return !board.isShowing && Seen(board.transform) < 0.01f;
        }, 5, p.Dt), "the board closes");
        Assert.Equal(3, game.count);
        Assert.Equal("FitPoint", last.Parent().name);
        Assert.Empty(BuildPlayer.Complaints());
    }

    [Fact]
    public void The_roof_switches_come_down_green_with_their_lamps_when_the_switch_board_is_put_right()
    {
        var p = new BuildPlayer("ZhanDouJi");
        var m = Cockpit(p);
        m.dingBuAnNiu.Play();
        p.FitParts(m.dingBuAnNiu);
        // Keeps points rather than objects, so the same three places can be read again after the
        // pictures there have changed.
        var roof = m.dingBuAnNiu.TargetParent.Cast<Transform>().Select(s => s.position).ToList();
        Assert.Equal(3, roof.Count);
        Assert.All(roof, at => Assert.Equal("toggle_up", TopPictureAt(at)));

        p.Until(() => m.dingBuAnNiuGame.Get<ViewItemDisplay>().isShowing, "the switch board");
        p.host.RunGameSeconds(1, p.Dt);
        foreach (var sw in m.dingBuAnNiuGame.btnArray) p.Tap(sw.btn);
        Assert.All(m.dingBuAnNiuGame.btnArray, sw => Assert.True(sw.lvDeng.gameObject.activeSelf && !sw.hongDeng.gameObject.activeSelf));

        // The roof follows the board: its lamps light and its switches are down, green.
        p.Until(() => Seen(m.anNiuXiuFuHou) > 0.99f, "the roof lamps");
        // Reads the front picture, so an old raised switch still drawn over the new one would
        // fail.
        Assert.All(roof, at => Assert.Equal("toggle_down", TopPictureAt(at)));
        Assert.Empty(BuildPlayer.Complaints());
    }

    // ---------------- the inspection ----------------

    static GameObject PointsOf(ZhiJianGameManager game, string aircraft) => aircraft switch
    {
        "KeJi" => game.KeJiSuanHuai,
        "ZhiShengJi" => game.zhiShengJiSuanHuai,
        _ => game.zhanDouJiSuanHuai,
    };

    [Theory]
    [InlineData("ZhanDouJi", true)]
    [InlineData("KeJi", true)]
    [InlineData("ZhiShengJi", true)]
    [InlineData("ZhanDouJi", false)]
    [InlineData("ZhiShengJi", false)]
    public void The_scan_lights_each_inspection_point_as_it_passes_and_a_failed_one_gets_its_error_marks_over_them(string aircraft, bool passes)
    {
        // The flag is the one the sorting scene saves: true lets the plane pass, false makes the
        // inspection fail.
        var host = Flight.Load("ZhiJian", aircraft, allItemIsEnough: passes);
        var game = Found.Any<ZhiJianGameManager>();
        var points = PointsOf(game, aircraft).transform.Cast<Transform>().ToList();
        Assert.Equal(3, points.Count);
        var lit = points.Select(pt => pt.Child("Lit").Get<ViewItemDisplay>()).ToList();
        // The other aircraft's points are not there at all.
        foreach (var other in new[] { "ZhanDouJi", "KeJi", "ZhiShengJi" }.Where(a => a != aircraft))
            Assert.False(PointsOf(game, other).activeInHierarchy);
        Assert.All(points, pt => Assert.Equal("check_off", pt.Get<Image>().Shown().name));

        var tow = game.jieSuoBtn.Get<ViewItemDisplay>();
        // Waits for full opacity as well as isShowing, so the button is completely faded in before
        // it is tapped.
        Assert.True(host.RunUntil(() => tow.isShowing && Seen(tow.transform) > 0.99f, 10));
        // Nothing may light before the scan has been started.
        Assert.All(lit, l => Assert.False(l.isShowing));
        host.RunGameSeconds(0.5f);
        Flight.Tap(host, game.jieSuoBtn);
        // A baseline, so that only sounds started by the scan count towards the three expected
        // below.
        int oks = Flight.Started("ok");

        // Each point lights when the scan line is over it, not before.
        var litWhen = new float?[3];
        Assert.True(host.RunUntil(() =>
        {
            for (int i = 0; i < 3; i++)
                if (litWhen[i] == null && lit[i].isShowing)
                {
                    // Noted once, at the first poll that finds the point lit, because the scan
                    // line is near the point only then.
                    litWhen[i] = Time.time;
                    Assert.True(MathF.Abs(game.jianCeXian.position.y - points[i].position.y) < 0.5f, points[i].name + " lit away from the line");
                }
            return litWhen.All(t => t != null);
        }, 10), "every point lights");
        Assert.Equal(3, Flight.Started("ok") - oks);

        // The lit points are common to both outcomes; from here a passing plane must reach the
        // victory view without a single error mark.
        if (passes)
        {
            Assert.True(host.RunUntil(Flight.VictoryShown, 10));
            Assert.All(points, pt => Assert.True(Seen(pt.Child("Lit")) > 0.99f, "a passing plane wears its lit points"));
            Assert.All(game.cuoWuViewArray, mark => Assert.False(mark.isShowing));
            return;
        }

        // The error marks pop up on the points, drawn over them.
        Assert.True(host.RunUntil(() => game.cuoWuViewArray.All(mark => mark.isShowing), 5));
        // Mark i belongs to point i, so both lists must stay in the same order.
        for (int i = 0; i < 3; i++)
        {
            var mark = game.cuoWuViewArray[i].transform;
            Assert.True(Vector2.Distance(mark.position, points[i].position) < 0.1f, mark.name + " is off its point");
            // A higher index is drawn later, which puts the mark on top of the lit picture.
            Assert.True(DrawIndex(mark) > DrawIndex(points[i].Child("Lit")), mark.name + " is under its point");
        }
    }
}

/// <summary>Every tool of the build scenes (torch, hammer, screwdriver) shows the child where it works: a mark at the tip its reach is measured from.</summary>
public class ToolTipMarkTests
{
    [Theory]
    [InlineData("ZhanDouJi")]
    [InlineData("KeJi")]
    [InlineData("ZhiShengJi")]
    public void Every_tool_shows_a_mark_over_the_tip_it_works_with(string scene)
    {
        new BuildPlayer(scene);
        var tools = new[] { "welding_torch", "hammer", "screwdriver" };
        // Inactive objects are included because no step has been played, so tools of later steps
        // are still switched off. The pattern keeps triggers whose image has a sprite with one of
        // the three tool names.
        var triggers = EngineObject.FindObjectsOfType<ItemActionTrigger>(true)
            .Where(t => t.GetComponent<Image>() is { sprite: { } art } && tools.Contains(art.name)).ToArray();
        // Without this, a renamed sprite would leave the loop empty and the test would pass
        // without checking a tool.
        Assert.NotEmpty(triggers);
        foreach (var trigger in triggers)
        {
            var mark = trigger.transform.Find("TipMark");
            Assert.True(mark != null, trigger.name + " shows no tip");
            // checkPoint is where the tool's reach is measured from, so a mark anywhere else would
            // mislead the child.
            Assert.True((mark!.position - trigger.checkPoint.position).magnitude < 0.01f, trigger.name + ": its mark is not at its tip");
            // Reads the mark's own colour instead of calling Seen, which would give 0 for tools
            // that are not switched on yet.
            Assert.True(mark.GetComponent<Image>() is { color.a: > 0.5f }, trigger.name + ": its mark does not show");
        }
    }
}
