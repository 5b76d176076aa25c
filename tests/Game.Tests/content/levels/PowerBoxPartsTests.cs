/*
 * Checks single parts of the power box level on small hand-built canvases instead of the loaded
 * scene. Each test makes a headless host, builds its objects inside an Fx.Build callback and steps
 * the host once, so that start-up code has run before the first check. Tighten prepares one screw
 * with its driver for the turning test and hands both out in a Spot; the other tests build what
 * they need themselves.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class PowerBoxPartsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void One_random_screw_of_four_is_missing_and_the_screwdriver_aims_at_the_other_three(int seed)
    {
        var host = Fx.NewHost(out var canvas);
        // Seeded before the game object exists, so a given seed drops the same screw on each run.
        Hangar.Engine.Random.InitState(seed);
        var screws = new List<GameObject>();
        var game = Fx.Build(host, () =>
        {
            var g = new GameObject("Game").AddComponent<Lv2DianYuanGame>();
            for (int i = 0; i < 4; i++) screws.Add(Ui.Rect("Screw" + i, canvas.transform, new Vector2(100 * i, 0)).gameObject);
            // The game gets a copy of the list. It takes the missing screw out of its own list,
            // and the test still needs all four to find which one was switched off.
            g.luoSiArray = new List<GameObject>(screws);
            var tool = Ui.Image("Tool", canvas.transform, null).gameObject;
            g.luoSiDao = tool.AddComponent<DragItem>();
            tool.AddComponent<ItemActionTrigger>();
            return g;
        });
        host.Step();
        var missing = screws.Single(s => !s.activeSelf);
        Assert.Equal(3, game.luoSiArray.Count);
        Assert.DoesNotContain(missing, game.luoSiArray);
        // Compares order as well as content: the targets must follow the screws from left to
        // right.
        Assert.Equal(screws.Where(s => s.activeSelf).Select(s => s.transform), game.luoSiDao.targetTrans);
    }

    [Fact]
    public void Without_screws_the_level_starts_with_nothing_missing()
    {
        var host = Fx.NewHost();
        var game = Fx.Build(host, () => new GameObject("Game").AddComponent<Lv2DianYuanGame>());
        host.Step();
        Assert.Empty(game.luoSiArray);
        Assert.Empty(Fx.Errors);
    }

    sealed class Spot
    {
        public HeadlessHost host;
        public Lv2ShuGuiLuoSiAnim screw;
        public DragItem tool;
    }

    /// <summary>
    /// Builds one visible screw spot and a screwdriver with two targets. The second target stays
    /// untouched, so finishing this screw does not use up the tool's work. The objects leave the
    /// callback through the Spot, which is why it returns a dummy 0.
    /// </summary>
    static Spot Tighten()
    {
        var s = new Spot { host = Fx.NewHost(out var canvas) };
        Fx.Build(s.host, () =>
        {
            var root = canvas.transform;
            var spot = Ui.Rect("Spot", root, new Vector2(200, 0));
            spot.gameObject.AddComponent<ViewItemDisplay>().HideAtStart = false;
            s.screw = spot.gameObject.AddComponent<Lv2ShuGuiLuoSiAnim>();
            s.screw.slot = Ui.Rect("Slot", spot);
            s.screw.luoSiFuShi = Ui.Rect("Top", spot);
            s.screw.luoSiCeShi = Ui.Rect("Side", spot);
            s.screw.luoSiDao = Ui.Rect("Driver", spot);
            s.screw.rotatingTouchControl = Ui.Image("Turn", spot, null, Vector2.zero, new Vector2(300, 300)).gameObject.AddComponent<RotatingTouchControl>();
            var tool = Ui.Image("Tool", root, null, new Vector2(-300, 0)).gameObject;
            s.tool = tool.AddComponent<DragItem>();
            var trigger = tool.AddComponent<ItemActionTrigger>();
            trigger.targetTrans.Add(spot);
            trigger.targetTrans.Add(Ui.Rect("Another", root, new Vector2(0, 400)));
            return 0;
        });
        s.host.Step();
        s.tool.ChildActionStartEvent.AddListener(() => { });
        return s;
    }

    [Fact]
    public void Progress_reports_faster_than_every_0_5_s_turn_the_screw_once_per_0_5_s_and_1_finishes_at_once_and_only_once()
    {
        var s = Tighten();
        // Starts the screw's animation directly, without a drag; 0.3 s later the tool must sit in
        // the slot and the turning area must take touches.
        s.screw.AnimPlay(s.tool.gameObject);
        s.host.RunGameSeconds(0.3f);
        Assert.Same(s.screw.slot, s.tool.transform.parent);
        Assert.Equal(1f, Ws.Alpha(s.screw.luoSiDao));
        Assert.True(s.screw.rotatingTouchControl.Get<CanvasGroup>().blocksRaycasts);

        // A report every 0.1 s from 0 to 1.2 s: turns at 0, 0.6 and 1.2 s (each more than 0.5 s after the last).
        for (int i = 0; i < 13; i++)
        {
            // The values run from 0.05 to 0.65, all below 1, so these reports can turn the screw
            // but not finish it.
            s.screw.HandleOrvaneAction(0.05f * (i + 1));
            s.host.RunGameSeconds(0.1f);
        }
        Assert.Equal(3, Ws.Count("转螺丝"));

        // 1 finishes within the 0.5 s; a second 1 changes nothing.
        s.screw.HandleOrvaneAction(1);
        s.screw.HandleOrvaneAction(1.1f);
        s.host.RunGameSeconds(0.2f);
        // The counts stay at one after two finishing reports, which shows the second was ignored.
        Assert.Equal(1, Ws.Count(MyPlaySound.GroupName(SoundName.SmallSuccess)));
        Assert.Equal(1, Ws.Count("daojuchuxian"));
        Assert.Equal(1f, Ws.Alpha(s.tool));
        Assert.NotSame(s.screw.slot, s.tool.transform.parent);
        Assert.False(s.screw.Get<ViewItemDisplay>().isShowing);
        // The top and side views change over after the finish, so they are read only when 0.8 s
        // have passed in all.
        s.host.RunGameSeconds(0.6f);
        Assert.Equal(0f, Ws.Alpha(s.screw.luoSiFuShi), 2);
        Assert.Equal(1f, Ws.Alpha(s.screw.luoSiCeShi), 2);
    }

    [Fact]
    public void A_post_whose_finish_flag_is_left_set_never_shows_its_hint()
    {
        var host = Fx.NewHost(out var canvas);
        var post = Fx.Build(host, () =>
        {
            var jack = Ui.Rect("Red", canvas.transform).gameObject.AddComponent<Lv2JieXianZhuAnim>();
            jack.guide = Ui.Rect("Hint", jack.transform).gameObject.AddComponent<ViewItemDisplay>();
            return jack;
        });
        host.Step();
        // Nothing has touched isFinish yet, and as it stands after start-up it holds the hint
        // back. Clearing it is the only change before the same call shows the hint.
        post.ShowGuide();
        Assert.False(post.guideIsShowing);
        Assert.False(post.guide.gameObject.activeSelf);

        post.isFinish = false;
        post.ShowGuide();
        Assert.True(post.guide.gameObject.activeSelf);
        // The hint hides by itself; no call here takes it away.
        host.RunGameSeconds(3.1f);
        Assert.False(post.guideIsShowing);
        Assert.False(post.guide.gameObject.activeSelf);
    }
}
