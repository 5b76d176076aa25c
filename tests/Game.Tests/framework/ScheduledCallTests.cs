/*
 * Covers code that limits, repeats or delays calls. LimitExec and LimitOnceExec answer whether a
 * caller may act now, LoopExec runs keyed entries at intervals, and MyDeferon runs an action once
 * after a delay in game time. Time moves only when a test steps the host, so the test decides in
 * which frame a call falls. Many tests use 0.5 s frames, which makes the expected times exact
 * multiples of 0.5. Each test builds its host before it touches a shared Instance.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class LimitExecTests
{
    // Script entries are "time:expected" for one caller and key, in 0.5 s frames.
    [Theory]
    [InlineData(10f, "0:T 5:F 10:F 10.5:T 20.5:F 21:T")]
    [InlineData(-1f, "0:T 0:F 0.5:F 100:F")]
    [InlineData(0f, "0:T 0:F 0.5:T 0.5:F")]
    public void IsUsable_follows_the_interval_with_a_strict_comparison(float interval, string script)
    {
        var host = Fw.NewHost();
        var caller = new GameObject("caller").AddComponent<DataInt>();
        // With interval 10, the call at 10 is refused because exactly 10 s is not more than 10,
        // and 10.5 passes. The next wait counts from 10.5, so 20.5 is refused and 21 passes;
        // refused calls do not restart the wait. Interval -1 passes once only, and 0 passes once
        // per frame.
        foreach (var entry in script.Split(' '))
        {
            var parts = entry.Split(':');
            Fw.StepTo(host, float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture));
            // The operators group from the left: the "T" test gives a bool, which is then compared
            // with the gate's answer.
            Assert.True(parts[1] == "T" == LimitExec.Instance.IsUsable("click", interval, caller), $"at {entry}");
        }
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void A_record_made_ready_or_reopened_lets_the_next_call_through_as_a_first_call_does(float interval)
    {
        var host = Fw.NewHost();
        var caller = new GameObject("caller").AddComponent<DataInt>();
        var gate = LimitExec.Instance;
        gate.Ready("click", caller);
        Fw.StepTo(host, 3);
        // Only 3 s have passed since Ready, so passing with interval 10 shows that Ready does not
        // count as a use.
        Assert.True(gate.IsUsable("click", interval, caller));
        // Made ready again once used, it stays as it is.
        gate.Ready("click", caller);
        Assert.False(gate.IsUsable("click", interval, caller));
        // Unlike Ready, Reopen resets a record that has been used, even under interval -1, which
        // otherwise gives no second pass.
        gate.Reopen("click", caller);
        Assert.True(gate.IsUsable("click", interval, caller));
        Assert.False(gate.IsUsable("click", interval, caller));
    }

    [Fact]
    public void Callers_and_keys_are_gated_independently()
    {
        var host = Fw.NewHost();
        var a = new GameObject("a").AddComponent<DataInt>();
        var b = new GameObject("b").AddComponent<DataInt>();
        var gate = LimitExec.Instance;

        Assert.True(gate.IsUsable("k", 10, a));
        host.Step(0.5f);
        Assert.False(gate.IsUsable("k", 10, a));
        // The same key from another caller, and another key from the same caller, both pass while
        // "k" for a is still waiting.
        Assert.True(gate.IsUsable("k", 10, b));
        Assert.True(gate.IsUsable("other", 10, a));
    }

    [Fact]
    public void LimitOnceExec_passes_once_per_caller_and_key()
    {
        Fw.NewHost();
        var a = new GameObject("a").AddComponent<DataInt>();
        var b = new GameObject("b").AddComponent<DataInt>();

        Assert.True(LimitOnceExec.Instance.IsUsable("k", a));
        Assert.False(LimitOnceExec.Instance.IsUsable("k", a));
        Assert.True(LimitOnceExec.Instance.IsUsable("k", b));
    }
}

public class LoopExecTests
{
    [Fact]
    public void Entries_run_at_once_then_at_their_intervals_from_the_frame_they_ran()
    {
        var host = Fw.NewHost();
        var slow = new List<float>();
        var fast = new List<float>();
        LoopExec.Instance.Add(() => slow.Add(Time.time), 10, "slow");
        LoopExec.Instance.Add(() => fast.Add(Time.time), 3, "fast");

        Fw.StepTo(host, 13);

        // Both entries first run in the first frame, at 0.5. Each next run counts from the frame
        // of the last one: 0.5 + 10 = 10.5, and 0.5 + 3 = 3.5, then 6.5 and so on.
        Assert.Equal(new[] { 0.5f, 10.5f }, slow);
        Assert.Equal(new[] { 0.5f, 3.5f, 6.5f, 9.5f, 12.5f }, fast);
    }

    [Fact]
    public void Removing_the_soonest_entry_keeps_the_others_on_time()
    {
        var host = Fw.NewHost();
        var slow = new List<float>();
        int fast = 0;
        LoopExec.Instance.Add(() => slow.Add(Time.time), 10, "slow");
        LoopExec.Instance.Add(() => fast++, 3, "fast");
        host.Step(0.5f);

        // "fast" was due next, at 3.5. Taking it out must not lose or shift the run of "slow" at
        // 10.5.
        LoopExec.Instance.Remove("fast");
        Fw.StepTo(host, 11);

        Assert.Equal(1, fast);
        Assert.Equal(new[] { 0.5f, 10.5f }, slow);
    }

    [Fact]
    public void Adding_under_a_present_key_replaces_the_entry_and_runs_next_update()
    {
        var host = Fw.NewHost();
        int oldRuns = 0, newRuns = 0;
        LoopExec.Instance.Add(() => oldRuns++, 10, "k");
        host.Step(0.5f);

        // The old entry would have been due again at 10.5. The new one does not inherit that time
        // and runs in the very next frame.
        LoopExec.Instance.Add(() => newRuns++, 10, "k");
        host.Step(0.5f);

        Assert.Single(LoopExec.Instance.actions, a => a.key == "k");
        Assert.Equal((1, 1), (oldRuns, newRuns));
    }

    [Fact]
    public void Remove_by_callback_drops_every_matching_entry()
    {
        var host = Fw.NewHost();
        int runs = 0;
        // Kept in a variable because Remove matches the delegate; a second lambda with the same
        // body would not be equal to it.
        Action act = () => runs++;
        LoopExec.Instance.Add(act, 1, "a");
        LoopExec.Instance.Add(act, 1, "b");

        LoopExec.Instance.Remove(act);
        host.Steps(3);

        Assert.Empty(LoopExec.Instance.actions);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Interval_zero_runs_once_per_frame()
    {
        var host = Fw.NewHost();
        int runs = 0;
        LoopExec.Instance.Add(() => runs++, 0, "z");

        host.Steps(5);

        Assert.Equal(5, runs);
    }

    [Fact]
    public void A_pass_skips_entries_removed_during_it_and_defers_entries_added_during_it()
    {
        var host = Fw.NewHost();
        var log = new List<string>();
        var loop = LoopExec.Instance;
        loop.Add(() =>
        {
            log.Add("first");
            // "second" is due in this same pass but has not had its turn yet, so removing it here
            // must keep it from running.
            loop.Remove("second");
            loop.Add(() => log.Add("added"), 10, "added");
        }, 10, "first");
        loop.Add(() => log.Add("second"), 10, "second");

        host.Step(0.5f);
        Assert.Equal(new[] { "first" }, log);
        host.Step(0.5f);
        // "added" runs one frame after it was added, while "first" is not due again until 10.5.
        Assert.Equal(new[] { "first", "added" }, log);
    }

    [Fact]
    public void A_throwing_action_is_logged_and_does_not_stop_the_other_entries()
    {
        var host = Fw.NewHost();
        int bad = 0, good = 0;
        LoopExec.Instance.Add(() => { bad++; throw new InvalidOperationException("boom"); }, 1, "bad");
        LoopExec.Instance.Add(() => good++, 1, "good");

        Fw.StepTo(host, 5.5f);

        // Runs fall at 0.5, 1.5, 2.5, 3.5, 4.5 and 5.5, which makes six.
        Assert.Equal(6, good);
        Assert.Equal(6, bad); // still rescheduled on its interval, not run every frame
        // Each failed run logs its own error, and the text names both the exception and LoopExec.
        Assert.Equal(6, Fw.Errors.Count(l => l.Text.Contains("boom") && l.Text.Contains("LoopExec")));
    }
}

public class MyDeferonTests
{
    [Fact]
    public void A_throwing_delayed_action_logs_one_error_and_later_calls_still_run()
    {
        var host = Fw.NewHost();
        bool later = false, swapped = false;
        // The failing call is due at 1 s, before the other two at 1.5 s, so they show that the
        // exception did not stop later calls. The third call uses the overload that takes the
        // action first.
        MyDeferon.Run(1, () => throw new InvalidOperationException("broken"));
        MyDeferon.Run(1.5f, () => later = true);
        MyDeferon.Run(() => swapped = true, 1.5f);

        host.RunGameSeconds(2);

        var errors = Fw.Errors.ToList();
        Assert.Single(errors);
        Assert.StartsWith("MyDeferon:", errors[0].Text);
        Assert.Contains("broken", errors[0].Text);
        Assert.True(later && swapped);
    }

    [Fact]
    public void A_delay_counts_game_time_so_a_tiny_time_scale_holds_it()
    {
        var host = Fw.NewHost();
        bool ran = false;
        Time.timeScale = 0.0001f;
        MyDeferon.Run(1, () => ran = true);

        // One real second at this scale is only 0.0001 s of game time, far short of the 1 s delay.
        host.RunRealSeconds(1);
        Assert.False(ran);

        Time.timeScale = 1;
        host.RunGameSeconds(1);
        Assert.True(ran);
    }

    [Fact]
    public void Kill_cancels_by_tag_and_KillAll_cancels_every_pending_call()
    {
        var host = Fw.NewHost();
        var ran = new List<string>();
        MyDeferon.Run(1, "a", () => ran.Add("a"));
        MyDeferon.Run(1, "b", () => ran.Add("b"));
        MyDeferon.Kill("a");
        host.RunGameSeconds(1.5f);
        Assert.Equal(new[] { "b" }, ran);

        MyDeferon.Run(1, () => ran.Add("wrapped"));
        Scheduler.Run(1, () => ran.Add("direct"));
        // KillAll also cancels the call placed straight on Scheduler, so using it drops pending
        // calls that did not go through MyDeferon.
        MyDeferon.KillAll();
        host.RunGameSeconds(1.5f);
        Assert.Equal(new[] { "b" }, ran);
    }
}
