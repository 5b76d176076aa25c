/*
 * Checks that a step which counts up in tenths fades its targets and finishes at the right
 * moments. The first test gives a DragWithFloatValue a progress bar, a message receiver and a
 * sequence of items, then follows ten adds and one more on the game clock. The second follows
 * DragWithFloatValue2, whose two lists fade in opposite directions. Both call FloatValueAdd
 * directly instead of dragging, then run game time, because the finish event comes later than the
 * add that causes it.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class FloatValueTests
{
    static Slider Bar(Canvas canvas)
    {
        // The object is switched off while its parts go on, so the bar first becomes active with
        // IsInstance and its slider already set.
        var go = Ws.Rect("bar", canvas.transform).gameObject;
        go.SetActive(false);
        var bar = go.AddComponent<ProgressBar>();
        bar.IsInstance = true;
        bar.slider = go.AddComponent<Slider>();
        go.SetActive(true);
        return bar.slider;
    }

    [Fact]
    public void Ten_adds_fill_the_bar_and_fade_the_target_out_and_the_tenth_finishes_then_an_eleventh_finishes_again()
    {
        var host = Ws.NewHost(out var canvas);
        var slider = Bar(canvas);
        var receiver = Ws.Rect("receiver", canvas.transform).gameObject.AddComponent<WsReceiver>();
        var step = Ws.Build(host, () =>
        {
            var s = Ws.Rect("step", canvas.transform).gameObject.AddComponent<DragWithFloatValue>();
            s.targetItem = Ws.Image("dirt", canvas.transform).transform;
            s.finMsg = Msg.To(receiver.gameObject, "Done");
            s.UI = Ws.Rect("sequence", canvas.transform);
            s.UI.gameObject.AddComponent<UIInteractiveManager>().ShakeWhenDisable2 = false;
            // Three items leave the sequence room to advance twice, from index 0 to 2.
            for (int i = 0; i < 3; i++) Ws.Rect("wait" + i, s.UI).gameObject.AddComponent<UIInteractiveItem>();
            return s;
        });
        var values = new List<float>();
        step.valueChangeEvent.AddListener(values.Add);
        var ends = new List<float>();
        step.finEvent.AddListener(() => ends.Add(Time.time));
        host.Step();
        Assert.Equal(1, Ws.Alpha(step.targetItem));                  // starts fully visible

        // Each add is worth 0.1, so nine bring the slider to 0.9 with the bar still up and no
        // finish yet.
        for (int i = 0; i < 9; i++) { step.FloatValueAdd(); host.RunGameSeconds(0.25f); }
        Assert.Equal(0.9f, slider.value, 4);
        Assert.True(ProgressBar.Instance.isShowing);
        Assert.Empty(ends);
        Assert.Equal(0, Ws.Count("小成功"));

        float tenth = Time.time;
        step.FloatValueAdd();
        Assert.True(step.floatValue >= 1);                           // 1.0000001 in single precision
        Assert.Equal(10, values.Count);
        Assert.False(ProgressBar.Instance.isShowing);
        var sequence = step.UI.Get<UIInteractiveManager>();
        Assert.Equal(0, sequence.currentIndex);
        // Time since the tenth add goes to 0.55 s (sound started, target faded), 1.05 s (just past
        // the advance at 1 s) and 3.05 s (just past the finish at 3 s).
        host.RunGameSeconds(0.55f);
        Assert.Equal(1, Ws.Count("小成功"));
        Assert.Equal(0, Ws.Alpha(step.targetItem), 4);
        host.RunGameSeconds(0.5f);
        Assert.Equal(1, sequence.currentIndex);                     // advanced 1 s after the end
        host.RunGameSeconds(2);
        Assert.Single(ends);
        Assert.InRange(ends[0] - tenth, 3f - 0.02f, 3f + 0.05f);     // 1 s, then finMsgDelayTime
        Assert.Equal(new[] { "Done" }, receiver.calls);
        Assert.Equal(2, sequence.currentIndex);

        step.FloatValueAdd();                                        // after the end: adds and finishes again
        host.RunGameSeconds(3.1f);
        Assert.Equal(2, ends.Count);
        Assert.Equal(2, receiver.calls.Count);
        Assert.Empty(Ws.Errors);
    }

    [Fact]
    public void The_second_form_fades_its_lists_with_the_value_and_switches_them_at_the_end()
    {
        var host = Ws.NewHost(out var canvas);
        var step = Ws.Build(host, () =>
        {
            var s = Ws.Rect("step", canvas.transform).gameObject.AddComponent<DragWithFloatValue2>();
            var clean = Ws.Image("clean", canvas.transform);
            clean.gameObject.SetActive(false);
            s.displayItems.Add(clean.transform);
            s.hideItems.Add(Ws.Image("dirty", canvas.transform).transform);
            return s;
        });
        host.Step();
        var clean = step.displayItems[0];
        var dirty = step.hideItems[0];

        // Five adds make 0.5, which is the alpha of the appearing item and, as 1 - 0.5, of the
        // vanishing one.
        for (int i = 0; i < 5; i++) step.FloatValueAdd();
        host.RunGameSeconds(0.2f);
        Assert.Equal(0.5f, Ws.Alpha(clean), 3);                     // faded while still inactive
        Assert.False(clean.gameObject.activeSelf);
        Assert.Equal(0.5f, Ws.Alpha(dirty), 3);

        // No time is run before the next two checks, so the tenth add itself must switch the
        // objects.
        for (int i = 0; i < 5; i++) step.FloatValueAdd();
        Assert.True(clean.gameObject.activeSelf);
        Assert.False(dirty.gameObject.activeSelf);
        // This listener joins after the tenth add and still hears the finish, which comes within
        // the 3.1 s run below.
        int ends = 0;
        step.finEvent.AddListener(() => ends++);
        host.RunGameSeconds(3.1f);
        Assert.Equal(1, ends);
    }
}
