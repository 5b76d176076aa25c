/*
 * Plays the whole fighter scene as a child would, from the bare frame to the level-clear view, and
 * checks the pauses between steps. PlayThrough takes the steps in the order in which the scene
 * opens them, waiting for each to be ready before touching it. Its watchers write to the player's
 * log, and TimeOf reads the delays back from there.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class ZhanDouJiSceneTests
{
    [Fact]
    public void The_fighter_is_built_from_frame_to_roof_switches_and_the_level_clear_view_asks_for_the_inspection()
    {
        var p = new BuildPlayer("ZhanDouJi");
        PlayThrough(p);
        Assert.Equal("ZhiJian", p.NextScene());
        Assert.Empty(BuildPlayer.Complaints());
    }

    /// <summary>Builds the fighter from the frame to the roof switches, up to its level-clear view.</summary>
    internal static void PlayThrough(BuildPlayer p)
    {
        var m = Found.Any<ZhanDouJiGameManager>();
        Assert.True(m.Part1Pack.activeSelf);
        Assert.False(m.Part2Pack.activeSelf);

        // All four watchers go on before the first part is fitted, so no event can fire
        // unrecorded.
        p.Watch(Found.There(m.kuangJia.GetFinEvent()), "frame done");
        p.Watch(m.zhengTiDianHan.finEvent, "pack 1 done");
        p.Watch(m.dingBuAnNiuGame.finEvent, "switches done");
        p.Watch(m.finEvent, "finished");

        p.FitParts(m.kuangJia);
        p.Until(() => m.kuangJiaDianHan.dragItem.isActive, "the welding torch");
        // Compared to one decimal, so anything from about 1.45 to 1.55 s passes.
        Assert.Equal(1.5f, p.Now - p.TimeOf("frame done"), 1);
        p.UseTool(m.kuangJiaDianHan.dragItem, 2.3f);
        p.FitParts(m.gangBan);
        p.FitParts(m.qiLuoJia);
        p.UseTool(m.qiLuoJiaChuiZi.dragItem, 2.5f);
        p.UseTool(m.zhengTiDianHan.dragItem, 2.3f);

        // The scaffold goes, then the black cover swaps the packs 1.5 + 2.5 + 0.5 s after the last weld.
        p.Until(() => m.Part2Pack.activeSelf, "pack 2");
        Assert.Equal(4.5f, p.Now - p.TimeOf("pack 1 done"), 1);
        Assert.False(m.Part1Pack.activeSelf);

        p.Decorate(m.yiBiaoPan, 1);
        Assert.True(m.yiBiaoPanShangLingJian.isShowing);
        p.Decorate(m.anNiuMianBan, 2);
        p.FitParts(m.xianShiPing);
        p.Decorate(m.fangXiangPan, 0);

        var wires = m.dianXianGame.dianXianGame;
        p.Until(() => wires.Get<CanvasGroup>().blocksRaycasts, "the wires");
        foreach (var plug in wires.dragItems) p.UseTool(plug, 1.2f);
        // Angles read from 0 to 360, so upright lies at both ends of the range: 0.3 and 359.8
        // pass, 10 does not.
        p.Until(() => m.fangXiangPanDisplay.localEulerAngles.z < 0.5f || m.fangXiangPanDisplay.localEulerAngles.z > 359.5f, "the yoke upright");

        p.FitParts(m.dingBuAnNiu);
        p.Until(() => m.dingBuAnNiuGame.Get<ViewItemDisplay>().isShowing, "the switch board");
        p.host.RunGameSeconds(1, p.Dt);
        foreach (var sw in m.dingBuAnNiuGame.btnArray) p.Tap(sw.btn);
        // Without this count, an empty list would pass both the tapping loop and the check that
        // follows.
        Assert.Equal(3, m.dingBuAnNiuGame.btnArray.Count);
        Assert.All(m.dingBuAnNiuGame.btnArray, sw => Assert.True(sw.isRight));

        p.Until(() => p.log.Any(l => l.what == "finished"), "the level-clear view");
        // Both times come from the log, so the moment at which the wait above noticed the end does
        // not matter.
        Assert.Equal(4.5f, p.TimeOf("finished") - p.TimeOf("switches done"), 1);
        Assert.True(m.yiBiaoPanRotateSlot.Get<UILoopRotateAnim>().tweener != null);
    }
}
