/*
 * Plays a three-item drag step from start to hidden display using simulated pointer input. Build
 * calls FollowToSpot for each item and spot pair, so the presses, moves and releases made by
 * DragOnto are what fill the spots. The phases must stay in order: a drag before Play, then items
 * 0, 1 and 2, then waits measured from the moment the last spot triggered.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public partial class RepeatedDragTests
{
    /// <summary>Each item follows a press and counts as fitted when it is rubbed over its own spot.</summary>
    static void FollowToSpot(UIInteractiveManager item, ItemFinish spot)
    {
        var follow = Ws.Rect("follow", item.transform).gameObject.AddComponent<FollowMouse>();
        follow.followStartType = FollowStartType.ClickStart;
        follow.isTriggerCheck = true;
        follow.NotCancel = true;
        // With its own spot as the sole target, an item cannot fill a neighbour's spot.
        follow.targetTriggers = new[] { spot.transform };
    }

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 1f)]
    public void Dragging_every_item_onto_its_spot_finishes_the_step_1_5_s_after_the_last_then_it_hides(bool twin, float hideDelay)
    {
        var host = Ws.NewHost(out var canvas);
        var guide = GuideTemplate.Build(canvas.transform);
        var s = Build(host, canvas, 3, twin, guideWhen: true, fit: FollowToSpot);
        var receiver = Ws.Rect("controller", canvas.transform).gameObject.AddComponent<WsReceiver>();
        s.game.finMsg = Msg.To(receiver.gameObject, "Done");
        var ends = new List<float>();
        Found.There(s.game.GetFinEvent()).AddListener(() => ends.Add(Time.time));
        int checks = 0;
        s.tracker.checkEvent.AddListener(() => checks++);
        host.Step();

        // Screen positions are read at call time, so a repeated drag starts from wherever the item
        // now lies.
        void DragOnto(int i)
        {
            host.Press(HeadlessHost.ScreenOf(s.items[i]));
            host.MoveAlong(Ws.Path(HeadlessHost.ScreenOf(s.items[i]), HeadlessHost.ScreenOf(s.spots[i])));
            host.Release();
        }

        DragOnto(0);                                                  // before Play nothing moves
        Assert.False(s.spots[0].isFinish);
        Assert.Equal(new Vector2(-600, 300), ((RectTransform)s.items[0].transform).anchoredPosition);

        s.game.Play();
        host.RunGameSeconds(0.6f);
        DragOnto(0);
        Assert.True(s.spots[0].isFinish);
        Assert.Equal(1, Shows(s.spots[0]));
        Assert.Equal(1, checks);
        Assert.False(guide.arrow.activeSelf);
        host.RunGameSeconds(0.55f);
        Assert.True(guide.arrow.activeSelf);                          // the hint at the items, 0.5 s after the check

        DragOnto(0);                                                  // the filled spot takes nothing more
        Assert.Equal(1, Shows(s.spots[0]));
        DragOnto(1);
        Assert.Equal(2, checks);
        // The listener must be added before the third drag, because the trigger time it stores is
        // the zero point for the waits below.
        float last = -1;
        s.spots[2].TriggerEvent.AddListener(() => last = Time.time);
        DragOnto(2);
        Assert.All(s.spots, spot => Assert.True(spot.isFinish));
        // The last fill raises no checkEvent, so three filled spots give two checks.
        Assert.Equal(2, checks);

        Ws.RunTo(host, last + 1.45f);
        Assert.Empty(ends);
        Ws.RunTo(host, last + 1.55f);
        Assert.Single(ends);
        Assert.InRange(ends[0] - last, 1.48f, 1.55f);
        Assert.Equal(new[] { "Done" }, receiver.calls);
        Assert.Equal(1, Ws.Count("小成功"));

        var view = s.game.Get<ViewItemDisplay>();
        // Brackets the hide by 0.03 s either side: with hideDelay 1 the view still shows at 0.97 s
        // after the end and is gone by 1.03 s.
        Ws.RunTo(host, ends[0] + hideDelay - 0.03f);
        Assert.True(view.isShowing);
        Ws.RunTo(host, ends[0] + hideDelay + 0.03f);
        Assert.False(view.isShowing);
        Assert.Empty(Ws.Errors);
    }
}
