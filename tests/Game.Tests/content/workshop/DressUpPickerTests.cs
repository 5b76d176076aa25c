/*
 * Tests the dress-up picker's life from opening, through changes on its target, to the press that
 * closes it. Build wires a small picker, its target, a finish button and a message receiver on a
 * bare canvas. The tests raise the target's change event in place of real drags and then look at
 * what is showing, how often the end was announced and where the parts aim.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class DressUpPickerTests
{
    sealed class Picker
    {
        public ScrollViewWithDressUpBtn picker;
        public ChangeDisplayManager target;
        public ViewItemDisplay finishView;
        public WsReceiver receiver;
    }

    /// <summary>
    /// The picker's references are all set inside the build callback, before the test's first Step,
    /// so no frame runs with a half-wired picker. The receiver records the "Done" message, which
    /// lets a test count how often the picker reported its end.
    /// </summary>
    static Picker Build(HeadlessHost host, Canvas canvas) => Ws.Build(host, () =>
    {
        var p = new Picker();
        var go = Ws.Rect("picker", canvas.transform, new Vector2(-700, 0), 400).gameObject;
        go.AddComponent<ViewItemDisplay>();
        go.AddComponent<ScrollViewWithDragCreateBtn>();
        p.picker = go.AddComponent<ScrollViewWithDressUpBtn>();
        var item = Ws.Image("look1", go.transform).gameObject;
        item.AddComponent<ButtonWithEvent>();
        var template = Ws.Rect("prefab", item.transform).gameObject;
        template.AddComponent<DragBtn>();
        template.SetActive(false);
        item.AddComponent<DragBtnCreater>().prafeb = template;

        p.target = Ws.Rect("target", canvas.transform, new Vector2(300, 0)).gameObject.AddComponent<ChangeDisplayManager>();
        p.picker.triggerGameObject = p.target.gameObject;
        p.finishView = Ws.Image("finish", canvas.transform, new Vector2(700, -350)).gameObject.AddComponent<ViewItemDisplay>();
        p.picker.finishBtn = p.finishView.gameObject;
        p.receiver = Ws.Rect("controller", canvas.transform).gameObject.AddComponent<WsReceiver>();
        p.picker.finMsg = Msg.To(p.receiver.gameObject, "Done");
        return p;
    });

    [Fact]
    public void The_finish_button_shows_at_the_first_change_only_and_a_second_close_sends_nothing()
    {
        var host = Ws.NewHost(out var canvas);
        var p = Build(host, canvas);
        int ends = 0, finishShows = 0;
        p.picker.finEvent.AddListener(() => ends++);
        host.Step();
        Assert.False(p.finishView.isShowing);

        p.picker.Play();
        p.picker.Play();                                              // reopening adds no second listener
        host.RunGameSeconds(0.6f);
        Assert.True(p.picker.Get<ViewItemDisplay>().isShowing);
        p.target.ChangeDisplay(p.picker.gameObject, false);          // a part dropped on the target
        // Added between the two changes, so the count covers the show begun by the first one; it
        // stays at one only if the second change does not start another.
        p.finishView.finishDelegate.AddListener(() => finishShows++);
        p.target.changeDisplayEvent.Invoke();                         // a second drop soon after
        host.RunGameSeconds(1);
        Assert.True(p.finishView.isShowing);
        Assert.Equal(1, finishShows);

        host.Tap(HeadlessHost.ScreenOf(p.finishView));
        Assert.True(p.picker.viewIsHide);
        // Calls the handler directly, since the picker is already closing after the tap. The end
        // event and the message must both stay at one.
        p.picker.finishBtnClick();
        Assert.Equal(1, ends);
        Assert.Equal(new[] { "Done" }, p.receiver.calls);
        Assert.False(p.picker.Get<ViewItemDisplay>().isShowing);
        Assert.False(p.finishView.isShowing);

        p.picker.Play();                                              // reopened: the button waits for a new change
        host.RunGameSeconds(1);
        Assert.False(p.finishView.isShowing);
        p.target.changeDisplayEvent.Invoke();
        Assert.True(p.finishView.isShowing);
    }

    [Fact]
    public void Aiming_at_another_target_moves_the_click_messages_and_the_drag_copies_and_hides_the_finish_button()
    {
        var host = Ws.NewHost(out var canvas);
        var p = Build(host, canvas);
        host.Step();
        p.picker.Play();
        // Brings the finish button up first, so that finding it hidden after the new aim is a real
        // change.
        p.target.changeDisplayEvent.Invoke();
        var other = Ws.Rect("other", canvas.transform, new Vector2(300, 300)).gameObject;

        p.picker.ChangeTriggerGameObject(other);
        Assert.Same(other, p.picker.Get<ScrollViewWithDragCreateBtn>().triggerGameObject);
        Assert.Same(other, p.picker.InChildren<ButtonWithEvent>().clickMsg.TargetGO);
        // Drag copies come from this template, so its trigger check must list the new target
        // alone; if the old one stayed in the list, a part could still land there.
        var copy = p.picker.InChildren<DragBtnCreater>().prafeb.Get<DragBtn>();
        Assert.Equal(new[] { other }, copy.myTriggerCheck.targetTriggers);
        Assert.False(p.finishView.isShowing);
        Assert.False(p.picker.finishBtnShow);
    }
}
