using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class KeJiSceneTests
{
    [Fact]
    public void The_hover_craft_is_built_and_decorated_in_three_packs_and_its_looks_are_saved_before_the_level_clear_view()
    {
        var p = new BuildPlayer("KeJi");
        PlayThrough(p);
        Assert.Equal("ZhiJian", p.NextScene());
        Assert.Empty(BuildPlayer.Complaints());
    }

    /// <summary>The right-hand one of each pair takes a look dropped on it, and both of the pair show it; both glow while their picker is open.</summary>
    [Theory]
    [InlineData(2, "yiZi", "YiZi2")]
    [InlineData(2, "xingLiXiang", "XingLiXiang2")]
    [InlineData(3, "jiLun", "JiLun2")]
    [InlineData(3, "faDongJi", "FaDongJi2")]
    [InlineData(3, "chuangHu", "ChuangHu2")]
    public void A_look_dropped_on_the_second_of_a_pair_is_taken(int pack, string pickerField, string follower)
    {
        var p = new BuildPlayer("KeJi");
        var m = Found.Any<KeJiGameManager>();
        m.part1Pack.SetActive(pack == 2);
        m.part2Pack.SetActive(pack == 2);
        m.part3Pack.SetActive(pack == 3);
        if (pack == 2) m.scaleController.ToZoomImmediate();
        var picker = (ScrollViewWithDressUpBtn)typeof(KeJiGameManager).GetField(pickerField)!.GetValue(m)!;
        p.Wait(2);
        picker.Play();
        var onto = Found.There(picker.triggerGameObject.Get<ChangeDisplayManager>().Association);
        Assert.Equal(follower, onto.name);
        // While the picker is open both places of the pair glow; the finish puts the glow out.
        var hints = new[] { picker.triggerGameObject.transform, onto.transform }.Select(t => t.Find("Hint")!.gameObject).ToArray();
        Assert.All(hints, h => Assert.True(h.activeSelf, h.transform.parent!.name + " does not glow"));
        p.Decorate(picker, 1, onto);
        Assert.All(hints, h => Assert.False(h.activeSelf, h.transform.parent!.name + " still glows"));
    }

    /// <summary>Builds and decorates the hover-craft in its three packs, up to its level-clear view with its looks saved.</summary>
    internal static void PlayThrough(BuildPlayer p)
    {
        var m = Found.Any<KeJiGameManager>();
        p.Watch(Found.There(m.tiePi.GetFinEvent()), "skin done");
        p.Watch(m.tiePiDianHanDragItem.finEvent, "welded");
        p.Watch(m.jiWeiTuAn.finEvent, "last look");
        p.Watch(m.finEvent, "finished");

        p.FitParts(m.diBanGame);
        p.UseTool(m.diBanXiuFuGame.dragItem, 2.5f);
        p.FitParts(m.yuanKuangJia);
        p.FitParts(m.shuKuangJia);
        p.FitParts(m.tiePi);
        p.Until(() => m.tiePiDianHanDragItem.isActive, "the welding torch");
        Assert.Equal(1.8f, p.Now - p.TimeOf("skin done"), 1);
        p.UseTool(m.tiePiDianHanDragItem, 2.3f);

        // Pack 2 comes zoomed in over pack 1; its first picker opens 1.8 + 0.8 + 1 s after the last weld.
        p.Until(() => m.diBan.Get<ViewItemDisplay>().isShowing, "the first cabin picker");
        Assert.Equal(3.6f, p.Now - p.TimeOf("welded"), 1);
        Assert.True(m.part1Pack.activeSelf && m.part2Pack.activeSelf && !m.part3Pack.activeSelf);
        var cabin = new[] { m.diBan, m.yiZi, m.qiangMian, m.tianHuaBan, m.xingLiXiang, m.dingDeng };
        for (int i = 0; i < cabin.Length; i++) p.Decorate(cabin[i], i % 3);

        p.Until(() => m.part3Pack.activeSelf, "pack 3");
        Assert.False(m.part1Pack.activeSelf || m.part2Pack.activeSelf);
        var outside = new[] { m.jiShen, m.jiLun, m.faDongJi, m.jiWei, m.jiYi, m.chuangHu, m.jiMen, m.jiWeiTuAn };
        for (int i = 0; i < outside.Length; i++) p.Decorate(outside[i], (i + 1) % 3);

        Audio.Clear();
        p.Until(() => p.log.Any(l => l.what == "finished"), "the level-clear view");
        Assert.Contains(KeJiGameManager.ScaffoldSound, Audio.StartedSounds);
        Assert.Equal(2.8f, p.TimeOf("finished") - p.TimeOf("last look"), 1);

        // One shown look per target, the followers included (two seats, two lockers, two pods, two wheels, two windows).
        var saved = PlayerPrefs.GetString(KeJiScene.DisplayKey).Split('|', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(19, saved.Length);
        Assert.Contains("DiBan&DiBan1", saved);
        Assert.Contains("YiZi&YiZi2", saved);
        Assert.Contains("YiZi2&YiZi2", saved);
        Assert.Contains("JiWeiTuAn&JiWeiTuAn3", saved);
    }
}
