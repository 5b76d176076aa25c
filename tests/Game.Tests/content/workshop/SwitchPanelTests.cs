/*
 * Checks a panel of switches that finishes one second after its last wrong switch is tapped. Panel
 * builds the switches from a list of starting states, and the tests listen to finEvent to learn
 * when, or whether, the panel ends. Play comes before any tap, and only a panel with at least one
 * wrong switch gets an end here.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class SwitchPanelTests
{
    /// <summary>
    /// The number of flags sets the number of switches, and flag i becomes the starting isRight of
    /// btnArray[i].
    /// </summary>
    static DingBuAnNiuGame Panel(HeadlessHost host, Canvas canvas, params bool[] startRight) => Ws.Build(host, () =>
    {
        var panel = Ws.Rect("panel", canvas.transform, size: 1200).gameObject;
        panel.AddComponent<ViewItemDisplay>();
        var game = panel.AddComponent<DingBuAnNiuGame>();
        for (int i = 0; i < startRight.Length; i++)
        {
            // Three switches land at x = -300, 0 and 300; with buttons 150 wide they do not
            // overlap, so a tap reaches one switch.
            var item = Ws.Rect("switch" + i, panel.transform, new Vector2(-300 + 300 * i, 0)).gameObject.AddComponent<AnNiuHeZhiShiDengItem>();
            item.btn = Ui.Button("btn", item.transform, null, Vector2.zero, new Vector2(150, 150));
            item.lvDeng = Ws.Rect("green", item.transform);
            item.hongDeng = Ws.Rect("red", item.transform);
            item.xiangShang = Ws.Rect("up", item.transform);
            item.xiangXia = Ws.Rect("down", item.transform);
            item.isRight = startRight[i];
            game.btnArray.Add(item);
        }
        return game;
    });

    [Fact]
    public void Flipping_every_wrong_switch_by_tap_finishes_the_panel_a_second_later()
    {
        var host = Ws.NewHost(out var canvas);
        // Switches 0 and 2 start wrong, so the panel needs two taps.
        var game = Panel(host, canvas, false, true, false);
        var ends = new List<float>();
        game.finEvent.AddListener(() => ends.Add(Time.time));
        var first = game.btnArray[0];
        Assert.True(first.hongDeng.gameObject.activeSelf);
        Assert.False(first.lvDeng.gameObject.activeSelf);
        Assert.False(game.btnArray[1].btn.gameObject.activeSelf);   // a right switch has no button

        game.Play();
        host.RunGameSeconds(1);
        host.Tap(HeadlessHost.ScreenOf(first.btn));
        Assert.True(first.isRight);
        Assert.True(first.lvDeng.gameObject.activeSelf && first.xiangXia.gameObject.activeSelf);
        Assert.False(first.hongDeng.gameObject.activeSelf || first.xiangShang.gameObject.activeSelf);
        Assert.False(first.btn.gameObject.activeSelf);               // each switch flips once
        Assert.Equal(1, Ws.Count("点击开始"));
        // Waiting twice the finish delay shows that one remaining wrong switch holds the end back.
        host.RunGameSeconds(2);
        Assert.Empty(ends);
        Assert.Equal(0, Ws.Count("小成功"));

        host.Tap(HeadlessHost.ScreenOf(game.btnArray[2].btn));
        float last = Time.time;
        // The count rises with the last flip itself, a second before finEvent.
        Assert.Equal(1, Ws.Count("小成功"));
        host.RunGameSeconds(1.1f);
        Assert.Single(ends);
        Assert.InRange(ends[0] - last, 0.98f, 1.05f);
        Assert.False(game.Get<ViewItemDisplay>().isShowing);
        Assert.Empty(Ws.Errors);
    }

    [Fact]
    public void A_panel_whose_switches_all_start_right_never_finishes_by_itself()
    {
        var host = Ws.NewHost(out var canvas);
        var game = Panel(host, canvas, true, true);
        int ends = 0;
        game.finEvent.AddListener(() => ends++);
        game.Play();
        // Three seconds without a tap is well past the one-second delay, so an end triggered by
        // Play would be caught.
        host.RunGameSeconds(3);
        Assert.Equal(0, ends);
    }
}
