/*
 * Runs in-order item display and the pop animations frame by frame in a headless host. Each order
 * test makes a new world with Fx.NewHost, puts plain images under one rect, calls Init before the
 * first Play or step, and lets game time pass so that fades settle before alphas are compared. The
 * alphas, read in displayArray order, are the main evidence of which item is up. The pop tests put
 * one component on a single image instead and look at its canvas or its angle.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class OrderTests
{
    /// <summary>
    /// Sets only the parent, so displayArray has to be filled by a later Init. The type parameter
    /// hands back the caller's own type, which lets one helper serve ItemDisplayInOrder and
    /// ItemDisplayInOrderAuto.
    /// </summary>
    static T Order<T>(Canvas canvas, int items, T order) where T : ItemDisplayInOrder
    {
        var parent = Ui.Rect("items", canvas.transform);
        for (int i = 0; i < items; i++) Ui.Image("item" + i, parent, null);
        order.displayTranParent = parent;
        return order;
    }

    /// <summary>
    /// Fx.Alpha gives 1 for an item without a CanvasGroup, so such an item counts as fully shown
    /// here.
    /// </summary>
    static float[] Alphas(ItemDisplayInOrder order) => order.displayArray.Select(t => Fx.Alpha(t)).ToArray();

    [Theory]
    // With the last item kept: the finish comes as the last item comes up, and again on a further call.
    [InlineData(true, "True,True,False,False", "0,0,1", "0,0,1,2")]
    // Without: the last item is shown with more to come, and the next call hides it.
    [InlineData(false, "True,True,True,False", "0,0,0", "0,0,0,1")]
    public void Items_show_one_at_a_time_and_the_finish_is_reported(bool displayLastItem, string returns, string finalAlphas, string finishes)
    {
        var host = Fx.NewHost(out var canvas);
        var order = Order(canvas, 3, new ItemDisplayInOrder { displayLastItem = displayLastItem });
        int finished = 0;
        order.finishEvent.AddListener(() => finished++);
        order.Init();
        Assert.Equal(new[] { 0f, 0, 0 }, Alphas(order));

        var got = new List<bool>();
        // The first count is taken before Play while the first return value is Play's own, so
        // entry n of both lists belongs to the same ShowNext call from the second entry on.
        var finishCounts = new List<int> { finished };
        got.Add(order.Play());
        host.RunGameSeconds(0.6f);
        Assert.Equal(new[] { 1f, 0, 0 }, Alphas(order));
        for (int i = 0; i < 3; i++)
        {
            got.Add(order.ShowNext());
            host.RunGameSeconds(0.6f);
            finishCounts.Add(finished);
            // After the second ShowNext both rows have the last of the three items up. They part
            // on the third call, which is why the end state comes in as a parameter.
            if (i == 1) Assert.Equal(new[] { 0f, 0, 1 }, Alphas(order));
        }

        Assert.Equal(returns, string.Join(",", got));
        Assert.Equal(finalAlphas, string.Join(",", Alphas(order)));
        Assert.Equal(finishes, string.Join(",", finishCounts));
    }

    [Fact]
    public void Stepping_back_reports_when_no_earlier_item_remains()
    {
        var host = Fx.NewHost(out var canvas);
        var order = Order(canvas, 3, new ItemDisplayInOrder());
        order.Init();
        // No frame runs between these five calls, so fades started in both directions overlap and
        // must still settle on one item. The steps back go from item 2 to item 1 (true), then to
        // item 0 (false).
        order.Play();
        order.ShowNext();
        order.ShowNext();
        Assert.True(order.ShowFinal());
        Assert.False(order.ShowFinal());
        host.RunGameSeconds(0.6f);
        Assert.Equal(new[] { 1f, 0, 0 }, Alphas(order));
        Assert.Equal(0, order.currentIndex);
    }

    [Theory]
    [InlineData(DisplayAnimType.Move, 0f)]
    [InlineData(DisplayAnimType.FadeFast, 1f)]
    [InlineData(DisplayAnimType.Scale, 1f)]
    public void Only_fades_and_scale_animate_an_item(DisplayAnimType type, float alpha)
    {
        var host = Fx.NewHost(out var canvas);
        var order = Order(canvas, 2, new ItemDisplayInOrder { displayAnimType = type });
        order.Init();
        order.Play();
        host.RunGameSeconds(0.6f);
        Assert.Equal(alpha, Fx.Alpha(order.displayArray[0]));
        // For Move this shows the scale was left alone, for Scale that the growth had ended within
        // 0.6 s.
        Assert.Equal(1f, order.displayArray[0].localScale.x, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_growing_item_waits_until_the_one_before_has_gone(bool stepBack)
    {
        var host = Fx.NewHost(out var canvas);
        var order = Order(canvas, 3, new ItemDisplayInOrder { displayAnimType = DisplayAnimType.Scale, displayLastItem = false });
        order.Init();
        order.Play();
        order.ShowNext();
        host.RunGameSeconds(0.6f);
        Assert.Equal(new[] { 0f, 1, 0 }, Alphas(order));

        // Item 1 is up, so it is the one to go in both directions; only its successor differs,
        // item 0 or item 2.
        var (gone, next) = stepBack ? (order.displayArray[1], order.displayArray[0]) : (order.displayArray[1], order.displayArray[2]);
        if (stepBack) order.ShowFinal(); else order.ShowNext();
        bool grew = false;
        // 40 frames of 1/60 s are about 0.67 s. The overlap is tested on every frame because it
        // could last for just one.
        for (int f = 0; f < 40; f++)
        {
            host.Step(Fx.Dt);
            Assert.False(Fx.Alpha(gone) > 0 && Fx.Alpha(next) > 0, $"both drawn at frame {f}");
            // Remembers a frame where the next item was visible below 0.9 of its size. An item
            // that appeared at full size would satisfy the end checks without it.
            grew |= Fx.Alpha(next) > 0 && next.localScale.x < 0.9f;
        }
        Assert.True(grew);
        Assert.Equal(1f, Fx.Alpha(next));
        Assert.Equal(1f, next.localScale.x, 2);
        Assert.Equal(0f, Fx.Alpha(gone));
    }

    [Fact]
    public void The_auto_display_changes_item_every_share_of_its_duration()
    {
        var host = Fx.NewHost(out var canvas);
        // 2 s over 4 items give 0.5 s each. Init already shows item 0 and Play goes straight to
        // item 1, so the later changes fall at 0.5 s and 1.0 s.
        var order = Order(canvas, 4, new ItemDisplayInOrderAuto { duration = 2, displayAnimType = DisplayAnimType.FadeFast });
        order.Init();
        Assert.Equal(new[] { 1f, 0, 0, 0 }, Alphas(order));
        float t0 = Time.time;
        var changes = new List<(int index, float at)>();
        order.Play();
        changes.Add((order.currentIndex, 0));
        while (Time.time < t0 + 2)
        {
            host.Step(Fx.Dt);
            // The index is polled after each step, so a change is noted up to a frame late; the
            // 0.04 s of room covers two frames.
            if (order.currentIndex != changes[^1].index) changes.Add((order.currentIndex, Time.time - t0));
        }
        Assert.Equal(new[] { 1, 2, 3 }, changes.Select(c => c.index));
        Assert.InRange(changes[1].at, 0.5f, 0.54f);
        Assert.InRange(changes[2].at, 1.0f, 1.04f);
        Assert.Equal(new[] { 0f, 0, 0, 1 }, Alphas(order));
    }

    [Fact]
    public void A_pop_above_everything_keeps_its_sorting_only_for_its_length()
    {
        var host = Fx.NewHost(out var canvas);
        var pop = Fx.Build(host, () => Ui.Image("part", canvas.transform, null).gameObject.AddComponent<ItemDisplayAnim3>());
        Assert.Equal(0f, Fx.Alpha(pop));
        Assert.False(pop.Get<CanvasGroup>().blocksRaycasts);

        // Called by name, so renaming AnimPlay would break this without a compile error.
        pop.gameObject.SendMessage("AnimPlay");
        var c = pop.Get<Canvas>();
        Assert.True(c.overrideSorting);
        Assert.Equal(88, c.sortingOrder);
        Assert.Equal(1f, Fx.Alpha(pop));
        Assert.Contains(Debug.Lines, l => l.Text == "AnimPlay 11");
        host.RunGameSeconds(1.1f);
        Assert.Null(pop.GetComponent<Canvas>());
    }

    [Fact]
    public void A_turning_pop_turns_a_full_circle_in_quarter_steps()
    {
        var host = Fx.NewHost(out var canvas);
        var pop = Fx.Build(host, () =>
        {
            var a = Ui.Image("part", canvas.transform, null).gameObject.AddComponent<ItemDisplayAnim>();
            // Set inside the batch, so the flags are in place before the creation callbacks run.
            a.IsRotate = true;
            a.IsScale = false;
            a.AutoParticle = false;
            return a;
        });
        pop.Show();
        float t0 = Time.time;
        Fx.RunTo(host, t0 + 0.25f);
        Assert.InRange(pop.transform.localEulerAngles.z, 88, 92);
        Fx.RunTo(host, t0 + 0.75f);
        Assert.InRange(pop.transform.localEulerAngles.z, 268, 272);
        Fx.RunTo(host, t0 + 1.05f);
        float z = pop.transform.localEulerAngles.z;
        // A finished turn may read as slightly above 0 or slightly below 360 degrees, so both ends
        // are accepted.
        Assert.True(z < 0.5f || z > 359.5f, $"z = {z}");
    }
}
