/*
 * Checks progress bars, count-downs and scoreboards by playing them on a headless host and reading
 * their public state as game time passes. Each test makes the host first, then builds its
 * components, mostly inside Fx.Build, and then alternates calls on them with host.Step or
 * host.RunGameSeconds. Time moves when the host is stepped, so an assertion straight after a call
 * sees what that call did at once. Played sounds and logged errors are read back through Fx. Bar2
 * and Column build the hierarchies that several tests share.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ProgressTests
{
    /// <summary>A two-part bar on the canvas: a fill image and a head travelling from (-300, 0) to (300, 0) in UI units.</summary>
    static ProgressBar2 Bar2(HeadlessHost host, Canvas canvas) => Fx.Build(host, () =>
    {
        // Head, Start and End hang under this root, so the bar's own offset of (0, 200) moves them
        // together and the head's path stays the same relative to its ends.
        var root = Ui.Rect("Bar", canvas.transform, new Vector2(0, 200), new Vector2(600, 60));
        var display = root.gameObject.AddComponent<ProgressBarDisplay>();
        display.fill = Ui.Image("Fill", root, null);
        display.fill.type = Image.Type.Filled;
        var bar = root.gameObject.AddComponent<ProgressBar2>();
        bar.display = display;
        bar.headImg = Ui.Rect("Head", root);
        bar.headImgStartPos = Ui.Rect("Start", root, new Vector2(-300, 0));
        bar.headImgEndPos = Ui.Rect("End", root, new Vector2(300, 0));
        bar.IsInstance = true;
        return bar;
    });

    /// <summary>
    /// Compares world positions by distance. A NaN position fails too, because NaN is not less than
    /// the tolerance.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_value_event_passes_on_the_first_update_then_at_most_every_half_second()
    {
        var host = Fx.NewHost(out var canvas);
        var bar = Bar2(host, canvas);
        int raised = 0;
        bar.valueChangeEvent.AddListener(() => raised++);
        var at = new List<int>();
        // The updates fall at 0, 0.2, 0.4 and 0.6 s. The first raises the event, the next two come
        // less than 0.5 s after it, and the fourth passes, which gives 1, 1, 1, 2. The count is
        // read before time runs, so the event has to be raised inside UpdateValue itself.
        for (int i = 0; i < 4; i++)
        {
            bar.UpdateValue(0.25f * (i + 1), 0.2f);
            at.Add(raised);
            host.RunGameSeconds(0.2f);
        }
        Assert.Equal(new[] { 1, 1, 1, 2 }, at);
    }

    [Fact]
    public void The_head_sits_on_the_start_at_zero_and_ends_on_the_end_at_one_under_a_scaled_canvas()
    {
        var host = Fx.NewHost(out var canvas);
        var bar = Bar2(host, canvas);
        host.Step();
        // At this scale the 600 units between the ends are 6 world units, and the 0.001 tolerance
        // of Near is 0.1 UI unit. A head placed by mixing local and world units would miss by far
        // more.
        Assert.Equal(0.01f, canvas.transform.lossyScale.x, 5);

        bar.ShowWithZero();
        Near(bar.headImgStartPos.position, bar.headImg.position);
        Assert.Equal(0f, bar.display.fill.fillAmount);

        // A change that takes no time must still give a proper position: a division by the zero
        // duration would end in NaN, which Near rejects.
        bar.UpdateValue(0, 0);
        host.Steps(2);
        Near(bar.headImgStartPos.position, bar.headImg.position);

        bar.UpdateValue(1, 0.5f);
        host.RunGameSeconds(0.6f);
        Near(bar.headImgEndPos.position, bar.headImg.position);
        Assert.Equal(1f, bar.display.fill.fillAmount, 4);
    }

    [Fact]
    public void A_newer_shorter_update_is_not_overwritten_by_an_older_one_still_running()
    {
        var host = Fx.NewHost(out var canvas);
        var bar = Bar2(host, canvas);
        bar.ShowWithZero();
        // The first run would last until 2 s, and the check falls at 0.2 + 1.5 = 1.7 s. If the
        // older run were still writing, it would have pulled the fill and the head away from 0.3
        // by then.
        bar.UpdateValue(0.9f, 2);
        host.RunGameSeconds(0.2f);
        bar.UpdateValue(0.3f, 0.1f);
        host.RunGameSeconds(1.5f);
        Assert.Equal(0.3f, bar.display.fill.fillAmount, 4);
        // At 0.3 the head belongs at -300 + 0.3 × 600 = -120 units along the bar, so the fill and
        // the head are held to the same value.
        var expected = Vector3.Lerp(bar.headImgStartPos.position, bar.headImgEndPos.position, 0.3f);
        Near(expected, bar.headImg.position);
    }

    [Fact]
    public void A_slider_update_stops_the_running_one_and_starts_from_the_current_value()
    {
        var host = Fx.NewHost(out var canvas);
        var bar = Fx.Build(host, () =>
        {
            var go = Ui.Rect("Bar", canvas.transform, size: new Vector2(400, 40)).gameObject;
            var b = go.AddComponent<ProgressBar>();
            b.slider = go.AddComponent<Slider>();
            b.IsInstance = true;
            return b;
        });
        // Setting IsInstance inside the build is enough for the static Instance to return this
        // very bar.
        Assert.Same(bar, ProgressBar.Instance);
        // A value other than zero is set first, so that the zero read below can come from
        // ShowWithZero alone.
        bar.slider.value = 0.7f;
        bar.ShowWithZero();
        Assert.Equal(0f, bar.slider.value);
        // ShowWithZero has already shown the bar, and Show answers false when there is nothing
        // left to show.
        Assert.False(bar.Show());

        bar.UpdateValue(1, 1);
        host.RunGameSeconds(0.5f);
        float mid = bar.slider.value;
        Assert.InRange(mid, 0.45f, 0.55f);
        bar.UpdateValue(0.5f, 0.2f);
        host.Step(Fx.Dt);
        // One frame into the second run the value must still be close to where the first one
        // stopped. A restart from zero would fall below 0.49, and a first run still climbing
        // towards 1 would rise above mid.
        Assert.InRange(bar.slider.value, 0.49f, mid);
        host.RunGameSeconds(1);
        Assert.Equal(0.5f, bar.slider.value, 4);

        bar.Hide(false);
        Assert.False(bar.isShowing);
    }

    [Fact]
    public void Every_use_of_the_bar_is_safe_in_a_scene_without_one()
    {
        var host = Fx.NewHost();
        // HasInstance is read before Instance is touched, so it reports on the scene and not on
        // the object that Instance hands out when no bar exists.
        Assert.False(ProgressBar.HasInstance);
        ProgressBar.Instance.ShowWithZero();
        ProgressBar.Instance.UpdateValue(0.5f, 0.2f);
        host.RunGameSeconds(0.3f);
        ProgressBar.Instance.Hide(true);
        // Repeated reads must give one object, so state set through one read of Instance is still
        // there at the next.
        Assert.Same(ProgressBar.Instance, ProgressBar.Instance);
        Assert.Empty(Fx.Errors);
    }

    [Fact]
    public void The_count_down_shows_three_pictures_a_second_apart_and_finishes_at_four_seconds()
    {
        var host = Fx.NewHost(out var canvas);
        var receiver = new GameObject("receiver").AddComponent<FxReceiver>();
        var countDown = Fx.Build(host, () =>
        {
            var root = Ui.Rect("CountDown", canvas.transform);
            // The pictures are made in the order they are to appear, and displayArray follows the
            // order of the children. Swapping the names here would change the expected log.
            foreach (var n in new[] { "3", "2", "1" }) Ui.Image(n, root, null);
            var c = root.gameObject.AddComponent<CountDown>();
            c.itemDisplayInOrder.displayTranParent = root;
            c.finishMessage = Msg.To(receiver.gameObject, "Done");
            return c;
        });
        var pictures = countDown.itemDisplayInOrder.displayArray;
        Assert.Equal(new[] { 0f, 0, 0 }, pictures.Select(p => Fx.Alpha(p)));
        int events = 0;
        countDown.finishEvent.AddListener(() => events++);
        float t0 = Time.time;

        countDown.Play();
        var log = new List<string>();
        // Both trackers start at "nothing yet", so frames before the first picture add no entry.
        // Once a picture shows, one has to stay above half alpha, since a return to -1 would index
        // the list with -1 and fail the test.
        int sounds = 0, shown = -1;
        while (Time.time < t0 + 4.5f)
        {
            host.Step(Fx.Dt);
            // While one picture fades into the next, two can be above half alpha, and the last
            // index picks the newer one.
            int now = pictures.FindLastIndex(p => Fx.Alpha(p) > 0.5f);
            int s = Fx.Count(CountDown.CountSound);
            if (now != shown) log.Add($"{pictures[now].name}@{MathF.Round(Time.time - t0)}");
            if (s != sounds) log.Add($"sound@{MathF.Round(Time.time - t0)}");
            shown = now;
            sounds = s;
        }
        // The picture is logged before the sound within a frame, so "sound@0" ahead of "3@0" means
        // the sound starts some frames before the picture has faded in past one half. The last
        // picture comes without a count sound. Rounding to whole seconds absorbs the fade time.
        Assert.Equal(new[] { "sound@0", "3@0", "sound@1", "2@1", "1@2" }, log);
        Assert.Single(receiver.times);
        Assert.InRange(receiver.times[0] - t0, 3.99f, 4.03f);
        Assert.Equal(1, events);
    }

    [Fact]
    public void The_seconds_timer_pops_each_change_and_finishes_as_the_rounded_remainder_reaches_zero()
    {
        var host = Fx.NewHost(out var canvas);
        var timer = new GameObject("timer").AddComponent<CountDown2>();
        timer.timeTxt = Ui.Text("time", canvas.transform, "", 60);
        timer.gameTime = 3;
        float t0 = Time.time;
        timer.Play();
        Assert.Equal("3", timer.timeTxt.text);
        host.RunGameSeconds(0.45f);
        // After 0.45 s the remainder is 2.55, which still rounds to 3, so no change and no sound
        // is due.
        Assert.Equal(0, Fx.Count(CountDown.CountSound));       // the text already shows the number

        var changes = new List<(string text, float at)>();
        // The value -1 lies outside the range checked below, so a timer that does not finish fails
        // the test.
        float finishedAt = -1;
        timer.finishEvent.AddListener(() => finishedAt = Time.time - t0);
        while (Time.time < t0 + 3.5f)
        {
            host.Step(Fx.Dt);
            if (changes.Count == 0 || changes[^1].text != timer.timeTxt.text) changes.Add((timer.timeTxt.text, Time.time - t0));
        }
        Assert.Equal(new[] { "3", "2", "1", "0" }, changes.Select(c => c.text));
        // The remainder rounds to 2 from about 0.5 s on, but the text follows some 0.3 to 0.4 s
        // later, in the course of the pop. The loop therefore runs on to 3.5 s, to catch the "0"
        // that appears after the finish.
        Assert.InRange(changes[1].at, 0.8f, 0.9f);
        // The finish comes when 3 - 2.5 = 0.5 rounds to 0, so half a second before the full game
        // time. The three sounds belong to the changes to 2, 1 and 0.
        Assert.InRange(finishedAt, 2.5f, 2.55f);
        Assert.Equal(3, Fx.Count(CountDown.CountSound));
        Assert.False(timer.isPlaying);
    }

    /// <summary>A digit column of 0..9 plus a repeated 0, 55 units apart.</summary>
    static ScoreboardItem Column(HeadlessHost host, Canvas canvas, string name) => Fx.Build(host, () =>
    {
        var root = Ui.Rect(name, canvas.transform);
        var content = Ui.Rect("content", root);
        // Eleven cells are made: i % 10 names the last one "n0" again, at y = -550. Digit d is in
        // view when the content has moved up by 55 × d.
        for (int i = 0; i <= 10; i++) Ui.Rect("n" + i % 10, content, new Vector2(0, -55 * i));
        var item = root.gameObject.AddComponent<ScoreboardItem>();
        item.contentRect = content;
        return item;
    });

    [Fact]
    public void The_scoreboard_counts_both_columns_home_together_and_a_tens_column_under_ten_stays_still()
    {
        var host = Fx.NewHost(out var canvas);
        var units = Column(host, canvas, "units");
        var tens = Column(host, canvas, "tens");
        var board = Fx.Build(host, () =>
        {
            var b = new GameObject("board").AddComponent<Scoreboard>();
            b.scoreboardItem0 = units;
            b.scoreboardItem1 = tens;
            return b;
        });
        // Building the board has already set the tens column to 1 s for each number, before any
        // roll starts.
        Assert.Equal(1f, tens.spentTimeWith1Num, 5);

        board.ToNum(23);
        float t0 = Time.time;
        host.RunUntil(() => !units.IsRolling && !tens.IsRolling, 5);
        // The two steps of the tens column take 2 s at 1 s each, and the wait ends when both
        // columns are still.
        Assert.InRange(Time.time - t0, 2.2f, 2.5f);
        // The total is the count reached and the current value is the digit shown: 23 gives 3 for
        // the units, while the tens column counts 23 / 10 = 2.
        Assert.Equal((23, 3), (units.currentTotalValue, units.currentValue));
        Assert.Equal((2, 2), (tens.currentTotalValue, tens.currentValue));

        // The target 7 is below the 23 reached before, yet the units column ends on 7, so a new
        // call does not count on from the old total. For the tens column 7 / 10 = 0 leaves nothing
        // to roll.
        board.ToNum(7);
        Assert.False(tens.IsRolling);
        host.RunGameSeconds(1.5f);
        Assert.False(units.IsRolling);
        Assert.Equal(7, units.currentTotalValue);
        Assert.Equal(0, tens.currentTotalValue);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(3, 5)]
    public void A_count_roll_whose_target_is_not_ahead_stays_still(int to, int from)
    {
        var host = Fx.NewHost(out var canvas);
        var column = Column(host, canvas, "c");
        column.ToTotalNum(to, from);
        host.RunGameSeconds(0.5f);
        Assert.False(column.IsRolling);
        Assert.Equal(from, column.currentTotalValue);
        // The content is not moved to the starting digit either: showing 5 would have put it at 5
        // × 55 = 275.
        Assert.Equal(0f, column.contentRect.localPosition.y);
    }

    [Fact]
    public void Rolling_to_zero_ends_on_the_repeated_first_picture_after_a_full_turn()
    {
        var host = Fx.NewHost(out var canvas);
        var column = Column(host, canvas, "c");
        column.ToNum(0);
        host.RunGameSeconds(1.5f);
        Assert.False(column.IsRolling);
        // The column already shows 0, so the roll passes all ten digits and stops on the eleventh
        // cell, index 10, at 10 × 55 = 550. The value stays 10 and is not folded back to 0.
        Assert.Equal(10, column.currentValue);
        Assert.Equal(550f, column.contentRect.localPosition.y, 2);
    }

    [Fact]
    public void Of_two_bars_the_higher_ranks_first()
    {
        var host = Fx.NewHost(out var canvas);
        var group = Fx.Build(host, () =>
        {
            ScoreboardHistogram Bar(string name)
            {
                var h = Ui.Rect(name, canvas.transform).gameObject.AddComponent<ScoreboardHistogram>();
                h.header = Ui.Rect("header", h.transform);
                h.rankingItems = new List<GameObject> { new("first"), new("second") };
                h.items = Enumerable.Range(0, 3).Select(i => Fx.Child(h.transform, "seg" + i)).ToList();
                // The segments start switched off, so the ones found active at the end were lit by
                // the run.
                h.items.ForEach(i => i.SetActive(false));
                return h;
            }
            var g = new GameObject("group").AddComponent<ScoreboardHistogramGroup>();
            g.scoreboardHistogram1 = Bar("a");
            g.scoreboardHistogram2 = Bar("b");
            return g;
        });
        group.FunTest();
        // The ranks are set within the call, before any frame runs, and the second bar is the
        // higher one.
        Assert.Equal((2, 1), (group.scoreboardHistogram1.ranking, group.scoreboardHistogram2.ranking));
        host.RunGameSeconds(8.5f);
        Assert.Equal(2, group.endCount);
        Assert.Equal(new[] { true, true, true }, group.scoreboardHistogram2.items.Select(i => i.activeSelf));
        // The header rises to 25 × 8 = 200 although the bar has three segments, so a count beyond
        // the list lights what there is and still carries the header on.
        Assert.Equal(new Vector2(0, 25 * 8), group.scoreboardHistogram2.header.anchoredPosition);
    }
}
