/*
 * Plays the real power box scene with the mouse, through the moves of LevelPlayer. The long test
 * walks the whole level in its fixed order: lid screws, arrow chain, wires, new switch, new lid's
 * screws, level-clear view and the next scene. Each stage opens only when the one before is done,
 * so the test waits for a visible sign of it before making the next move. The shorter tests cover
 * a fast swipe along the arrows and a wire carried to the wrong post.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.LevelPlayer;

namespace Hangar.Game.Tests;

public class PowerBoxSceneTests
{
    /// <summary>
    /// Looked up afresh at each use, so a BuildPlayer must have loaded the scene first.
    /// </summary>
    static Lv2DianYuanGame Game => Found.Any<Lv2DianYuanGame>();

    /// <summary>How much of an object shows: every canvas group above it multiplied; nothing when it is switched off.</summary>
    static float Shown(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return 0;
        float a = 1;
        // Groups multiply: two nested groups at 0.5 give 0.25, and one parent at 0 hides
        // everything below it.
        for (var x = t; x != null; x = x.parent)
            if (x.GetComponent<CanvasGroup>() is { } g) a *= g.alpha;
        return a;
    }

    [Fact]
    public void The_child_unscrews_pulls_the_old_switch_wires_drops_the_new_switch_screws_the_lid_and_goes_back_to_the_level_map()
    {
        var p = new BuildPlayer(PowerBoxScene.Name);
        var g = Game;
        // One screw of the four is already gone; the screwdriver aims at the other three.
        var lidScrews = g.gaiZiView.GetComponentsInChildren<Lv2ShuGuiLuoSiAnim2>(true);
        // Passing true counts switched-off children too, so all four lid screws are found although
        // one is inactive.
        Assert.Equal(4, lidScrews.Length);
        Assert.Equal(3, lidScrews.Count(s => s.gameObject.activeSelf));
        Assert.Equal(g.luoSiArray.Select(s => s.transform), g.luoSiDao.targetTrans);
        // Both watches are set before play starts, because the timing check near the end reads the
        // moments they log.
        p.Watch(g.luoSiDao2.finEvent, "second lid screwed");
        p.Watch(g.finEvent, "finished");

        Screws(p, g.luoSiDao);
        Assert.False(g.gaiZiView.isShowing);

        var chain = g.arrowOrbitBtn;
        Trace(p, chain);
        p.Until(() => !g.dianZhaOld.isShowing, "the old switch out");

        var wires = g.dianXianGame;
        p.Until(() => wires.Get<CanvasGroup>().blocksRaycasts, "the wires");
        foreach (var plug in wires.dragItems)
        {
            // A plug and its post belong together by name alone, so Single also fails if two posts
            // share one.
            var post = wires.GetComponentsInChildren<Lv2JieXianZhuAnim>().Single(j => j.name == plug.name);
            // The plug's check point, not its centre, has to land on the post, so Carry is told
            // which point to aim with.
            Carry(p, plug, post.transform, plug.Get<ItemActionTrigger>().checkPoint);
            Assert.True(plug.isFinish, plug.name + " not connected");
            Assert.True(post.isFinish);
            p.host.RunGameSeconds(0.6f);
            Assert.Equal(1f, Ws.Alpha(post.xian));
            // One wire: the band leaves its stub at the anchor and runs into the connected wire's sleeve.
            var c = post.dragLine.image.GetWorldCorners();
            Assert.True(Vector2.Distance((c[0] + c[3]) * 0.5f, post.dragLine.startPos.position) < 0.02f, plug.name + " band leaves its stub");
            Assert.True(Vector2.Distance((c[1] + c[2]) * 0.5f, post.xian.position) < 0.02f, plug.name + " band does not reach its sleeve");
        }

        var part = g.dianZhaDrag.Get<DragItem>();
        p.Until(() => part.isActive && part.Get<ViewItemDisplay>().isShowing, "the new switch");
        p.Wait(40);
        Carry(p, part, g.dianZhaDrag.triggerPos);
        p.Until(() => g.dianZhaNew.Get<CanvasGroup>().alpha > 0.99f, "the new switch in place");
        Assert.True(part.isFinish);

        p.Until(() => g.gaiZi2View.isShowing, "the new lid");
        Screws(p, g.luoSiDao2);
        Assert.All(g.gaiZi2View.GetComponentsInChildren<Lv2ShuGuiLuoSiAnim>(), s => Assert.Equal(1f, Ws.Alpha(s.luoSiCeShi)));

        p.Until(() => p.log.Any(l => l.what == "finished"), "the level's end");
        // The level ends 3.5 s after the second lid is screwed on, compared to one decimal place
        // to leave room for whole frames.
        Assert.Equal(3.5f, p.TimeOf("finished") - p.TimeOf("second lid screwed"), 1);
        // The mended box, its new lid on, stays on the wall under the level-clear view.
        p.host.RunGameSeconds(1);
        Assert.True(VictoryView.Instance!.mainView.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(1f, Shown(Found.Object("PowerBox").transform));
        Assert.Equal(1f, Shown(g.gaiZi2View.transform));
        var box = Found.Object("PowerBox").transform;
        LevelClearCheck.AssertShownWhole(LevelClearCheck.Shown(box));
        Assert.Equal(LevelMapScene.Name, p.NextScene());
        Assert.Empty(BuildPlayer.Complaints());
    }

    /// <summary>A swipe from the old switch out past the last arrow, in the time given, on a machine drawing that many frames a second.</summary>
    [Theory]
    [InlineData(0.6f, 60)]
    [InlineData(0.6f, 5)]
    [InlineData(2f, 60)]
    public void A_quick_swipe_along_the_arrows_pulls_the_old_switch_out(float seconds, int framesPerSecond)
    {
        var p = new BuildPlayer(PowerBoxScene.Name);
        var g = Game;
        Screws(p, g.luoSiDao);
        var chain = g.arrowOrbitBtn;
        p.Until(() => Ws.Alpha(chain) > 0.99f && chain.Get<CanvasGroup>().blocksRaycasts, "the arrows");

        var from = S(chain.btns[0].transform);
        var last = S(chain.btns[^1].transform);
        // The swipe ends 80 pixels past the last arrow, so the pointer really crosses it instead
        // of stopping at its centre.
        var to = last + (last - from).normalized * 80;
        // 0.6 s at 5 frames a second is only 3 moves, each a third of the whole swipe, against 36
        // moves at 60 frames. The slow case fails if arrows react only to small pointer steps.
        int frames = (int)MathF.Round(seconds * framesPerSecond);
        p.host.Press(from);
        for (int i = 1; i <= frames; i++)
        {
            p.host.MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
            p.host.Step(1f / framesPerSecond);
        }
        p.host.Release();
        p.Until(() => !g.dianZhaOld.isShowing, "the old switch out", 3);
        Assert.Empty(BuildPlayer.Complaints());
    }

    [Fact]
    public void A_wire_brought_to_another_colour_s_post_is_refused_with_the_error_sound_and_goes_home()
    {
        var p = new BuildPlayer(PowerBoxScene.Name);
        var wires = Game.dianXianGame;
        p.Until(() => Game.Get<ViewItemDisplay>().isShowing, "the box");
        p.host.RunGameSeconds(1);
        // Hides the lid and starts the wires directly, which skips the unscrewing and the arrows.
        Game.gaiZiView.HideImmediately();
        wires.Play();
        p.Wait(10);
        var red = wires.dragItems.Single(d => d.name == "Red");
        var yellowPost = wires.GetComponentsInChildren<Lv2JieXianZhuAnim>().Single(j => j.name == "Yellow");
        // Read before the drag, to compare with where the wire rests after it is refused.
        var home = S(red.transform);
        Carry(p, red, yellowPost.transform, red.Get<ItemActionTrigger>().checkPoint);
        Assert.Equal(1, Ws.Count("错误音"));
        Assert.False(yellowPost.isFinish);
        Assert.False(red.isFinish);
        p.host.RunGameSeconds(0.5f);
        Assert.Equal(home, S(red.transform));
        // A refused wire must not count towards the connected ones.
        Assert.Equal(0, wires.count);
    }
}
