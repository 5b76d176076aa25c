/*
 * Checks the tween engine by stepping a headless host through known amounts of time and comparing
 * the values with results worked out by hand. Most tests build a tween with Linear on a Box or on
 * a transform, move time on with Run and then look at the value, the callbacks and IsActive.
 * Tweens advance only while the host steps, unless they are completed, killed or restarted
 * directly. NewHost also empties the shared log, which some tests later search for errors.
 */
using Xunit;

namespace Hangar.Engine.Tests;

/// <summary>Makes a tween in its Update, once.</summary>
public class TweenMaker : MonoBehaviour
{
    public Func<Tween>? make;
    public Tween? made;
    public bool completedInsideCall;
    /// <summary>
    /// Clears make after the call so that later frames don't create another tween. The flag is
    /// taken right after make returns, which is the only moment that shows whether the tween
    /// finished inside the call.
    /// </summary>
    protected override void Update()
    {
        if (make == null) return;
        made = make();
        make = null;
        completedInsideCall = !made.IsActive();
    }
}

public class TweeningTests
{
    // Steps of 1/8 s keep the time sums exact.
    const float Dt = 0.125f;

    /// <summary>
    /// A reference object, so that a tween's getter, its setter and the test all work on the same
    /// number.
    /// </summary>
    sealed class Box { public float v; }

    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        return new HeadlessHost();
    }

    /// <summary>
    /// Sets the ease explicitly because the default is OutQuad; with a linear one the value is
    /// simply the share of time passed.
    /// </summary>
    static Tween Linear(Box b, float end, float duration) =>
        Tweens.To(() => b.v, x => b.v = x, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Turns seconds into whole steps of 1/8 s, so 0.5 is 4 steps. Times should be multiples of
    /// 0.125: 0.3 would round to 2 steps and pass only 0.25 s.
    /// </summary>
    static void Run(HeadlessHost host, float seconds) => host.Steps((int)MathF.Round(seconds / Dt), Dt);

    [Fact]
    public void Delay_holds_the_value_and_start_values_are_taken_after_it()
    {
        var host = NewHost();
        var b = new Box { v = 0 };
        int starts = 0;
        var t = Linear(b, 10, 1).SetDelay(0.5f).OnStart(() => starts++);
        Assert.Equal(0.5f, t.Delay());
        Run(host, 0.25f);
        b.v = 6;                       // changed while the tween waits
        Run(host, 0.25f);
        Assert.Equal(1, starts);
        Assert.Equal(6, b.v);          // started from the value at the end of the delay
        Run(host, 0.5f);
        // Halfway from 6 to 10. A start value taken when the tween was made would give 5.
        Assert.Equal(8, b.v, 4);
        Run(host, 0.5f);
        Assert.Equal(10, b.v);
        Assert.Equal(1, starts);
        Assert.False(t.IsActive());
    }

    /// <summary>
    /// Time spent paused doesn't count towards the delay. After Play, 0.5 s of waiting and 0.5 s of
    /// movement bring the value to half.
    /// </summary>
    [Fact]
    public void Delay_can_be_changed_on_a_paused_tween_before_it_plays()
    {
        var host = NewHost();
        var b = new Box();
        var t = Linear(b, 1, 1).Pause();
        Run(host, 2);
        Assert.Equal(0, b.v);
        t.SetDelay(0.5f).Play();
        Run(host, 0.5f);
        Assert.Equal(0, b.v);
        Run(host, 0.5f);
        Assert.Equal(0.5f, b.v, 4);
        Assert.True(t.IsPlaying());
    }

    /// <summary>
    /// The expected numbers follow from the usual formulas at t = 0.5, for example InCubic 0.5³ =
    /// 0.125, InExpo 2⁻⁵ = 0.03125 and InSine 1 - cos 45°. An Out ease mirrors its In ease, so such
    /// a pair adds up to 1. The Back eases leave the range 0 to 1 on purpose, so callers must not
    /// assume that a result is clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    public void Eases_at_half_time(Ease ease, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Every_ease_but_the_flashes_runs_from_0_to_1()
    {
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(e, 0));
            // Relies on the enum's order: the flash eases have to stay behind all the others.
            if (e < Ease.Flash) Assert.Equal(1f, Easing.Evaluate(e, 1));
        }
        // The third argument is the number of swings between 0 and 1. An odd number ends at 1 and
        // an even one back at 0; with three swings the first peak is reached after a third of the
        // time.
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1, 3));
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 1, 2));
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1f / 3, 3), 4);
    }

    [Fact]
    public void Default_ease_is_OutQuad_and_a_curve_can_ease()
    {
        var host = NewHost();
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        var a = new Box();
        var c = new Box();
        Tweens.To(() => a.v, x => a.v = x, 1, 1);
        // The curve's keys run from 0 to 2, not to 1. At half time it is read at 1, the middle of
        // its own length, and gives 0.5; read at 0.5 it would give 0.25.
        Tweens.To(() => c.v, x => c.v = x, 1, 1).SetEase(AnimationCurve.Linear(0, 0, 2, 1));
        Run(host, 0.5f);
        Assert.Equal(0.75f, a.v, 4);
        Assert.Equal(0.5f, c.v, 4);
    }

    [Fact]
    public void Curve_is_a_Hermite_spline_through_its_keys()
    {
        var flat = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 5);
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 5); // 3s² - 2s³
        // The last two numbers of a key are its incoming and outgoing slopes. At the middle each
        // slope weighs 1/8 with opposite signs: 2/8 + 2/8 = 0.5, although both keys have the value
        // 0.
        var sloped = new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 0, -2, 0));
        Assert.Equal(0.5f, sloped.Evaluate(0.5f), 5);
        // Before the first key its value is held, and a curve without keys gives 0.
        Assert.Equal(0f, sloped.Evaluate(-3));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter through: Restart gives 0.25, Yoyo runs backwards from
    /// 1 to 0.75, and Incremental adds the finished loop for 1.25. Completion is reported once for
    /// the whole tween, not once per loop.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0f)]
    [InlineData(LoopType.Incremental, 1.25f, 2f)]
    public void Loops(LoopType type, float atQuarterOfSecondLoop, float atEnd)
    {
        var host = NewHost();
        var b = new Box();
        int completes = 0;
        var t = Linear(b, 1, 1).SetLoops(2, type).OnComplete(() => completes++);
        // Duration counts all loops unless it is passed false.
        Assert.Equal(2, t.Duration());
        Assert.Equal(1, t.Duration(false));
        Run(host, 1.25f);
        Assert.Equal(atQuarterOfSecondLoop, b.v, 4);
        Run(host, 1);
        Assert.Equal(atEnd, b.v, 4);
        Assert.Equal(1, completes);
    }

    /// <summary>
    /// Such a tween has no last loop, so Complete goes to the end of the one that is running: from
    /// 20.5 to 21. The second Complete finds the tween finished and does nothing.
    /// </summary>
    [Fact]
    public void Endless_loops_run_on_until_completed_at_the_end_of_the_running_loop()
    {
        var host = NewHost();
        var b = new Box();
        int completes = 0;
        var t = Linear(b, 1, 1).SetLoops(-1, LoopType.Incremental).OnComplete(() => completes++);
        Assert.True(float.IsPositiveInfinity(t.Duration()));
        Run(host, 20.5f);
        Assert.True(t.IsPlaying());
        Assert.Equal(20.5f, b.v, 3);
        t.Complete();
        t.Complete();
        Assert.Equal(21, b.v, 3);
        Assert.Equal(1, completes);
        Assert.False(t.IsActive());
    }

    /// <summary>
    /// Three incremental loops lead to 3. A kill with completion jumps there and reports it once; a
    /// kill without leaves the value at 0.5 and calls nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 3f, 1)]
    public void Kill_by_target_with_or_without_completion(bool complete, float expected, int completions)
    {
        var host = NewHost();
        var go = new GameObject("t");
        var b = new Box();
        int completes = 0;
        Linear(b, 1, 1).SetTarget(go.transform).SetLoops(3, LoopType.Incremental).OnComplete(() => completes++);
        var other = Linear(new Box(), 1, 1);
        Run(host, 0.5f);
        Assert.True(Tweens.IsTweening(go.transform));
        // The result is the number of tweens killed. The other tween has a different target and
        // isn't counted.
        Assert.Equal(1, Tweens.KillTarget(go.transform, complete));
        Assert.Equal(expected, b.v, 4);
        Assert.Equal(completions, completes);
        Assert.False(Tweens.IsTweening(go.transform));
        Run(host, 5);
        Assert.Equal(expected, b.v, 4);
        Assert.Equal(completions, completes);
        Assert.False(other.IsActive()); // ran to its end, untouched by the kill
    }

    /// <summary>
    /// Completing a tween that is still waiting must first do what the end of the delay would have
    /// done: read the start value 2 and call OnStart. Only then is the relative end known, 2 + 5 =
    /// 7.
    /// </summary>
    [Fact]
    public void Complete_before_the_delay_takes_start_values_then_jumps_to_the_end()
    {
        NewHost();
        var b = new Box { v = 2 };
        var log = new List<string>();
        var t = Linear(b, 5, 1).SetDelay(3).SetRelative().OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete"));
        t.Kill(true);
        Assert.Equal(7, b.v);
        Assert.Equal(new[] { "start", "complete" }, log);
    }

    /// <summary>
    /// A caller can therefore still add callbacks to the tween it has just been given, even if its
    /// length is zero.
    /// </summary>
    [Fact]
    public void Zero_length_tween_completes_on_the_next_update_not_in_the_call()
    {
        var host = NewHost();
        var b = new Box();
        int completes = 0;
        var t = Linear(b, 4, 0).OnComplete(() => completes++);
        Assert.Equal(0, b.v);
        Assert.Equal(0, completes);
        Assert.True(t.IsActive());
        host.Step(Dt);
        Assert.Equal(4, b.v);
        Assert.Equal(1, completes);

        // Made in an Update: done at that frame's tween step, after the call returned.
        var maker = new GameObject("m").AddComponent<TweenMaker>();
        var c = new Box();
        maker.make = () => Linear(c, 9, 0);
        host.Step(Dt);
        Assert.False(maker.completedInsideCall);
        Assert.Equal(9, c.v);
    }

    /// <summary>
    /// Tweens on one property don't stop each other; each writes its value in a step and the newer
    /// one writes last. The newer starts at 2.5 and is at -3.75 halfway, while the older would be
    /// at 5. Once the newer has ended, only the older still writes.
    /// </summary>
    [Fact]
    public void Newer_tween_on_a_property_wins_while_they_overlap()
    {
        var host = NewHost();
        var go = new GameObject("p");
        go.transform.TweenMoveX(10, 2).SetEase(Ease.Linear);
        Run(host, 0.5f);
        go.transform.TweenMoveX(-10, 1).SetEase(Ease.Linear);
        Run(host, 0.5f);
        Assert.True(go.transform.position.x < 0);
        Run(host, 0.5f);
        Assert.Equal(-10, go.transform.position.x, 4);   // the newer one ended last
        Run(host, 1);
        Assert.Equal(10, go.transform.position.x, 4);    // the older one still ends where it was sent
    }

    /// <summary>
    /// In one real second game time moves by a millionth of a second. SetUpdate(true) ignores the
    /// scale, and a speed of 1 / timeScale cancels it out, up to rounding.
    /// </summary>
    [Fact]
    public void Real_time_tween_runs_at_a_tiny_time_scale_and_a_game_time_one_stands_still()
    {
        var host = NewHost();
        Time.timeScale = 1e-6f;
        var real = new Box();
        var game = new Box();
        var fast = new Box();
        Linear(real, 1, 1).SetUpdate(true);
        Linear(game, 1, 1);
        Linear(fast, 1, 1).SetSpeed(1 / Time.timeScale);
        host.RunRealSeconds(1, Dt);
        Assert.Equal(1, real.v);
        Assert.Equal(1, fast.v, 3);
        Assert.True(game.v < 1e-4f);
    }

    [Fact]
    public void Punches_swing_and_end_exactly_where_they_started()
    {
        var host = NewHost();
        var go = new GameObject("punch");
        var t = go.transform;
        t.localScale = new Vector3(2, 2, 1);
        t.localEulerAngles = new Vector3(0, 0, 30);
        var startRot = t.localRotation;
        t.TweenPunchScale(new Vector3(0.5f, 0.5f, 0), 1, 4, 5).SetEase(Ease.Linear);
        t.TweenPunchRotation(new Vector3(0, 0, 50), 1, 4, 5).SetEase(Ease.Linear);
        float maxScale = 0, minScale = 9;
        // Seven of the eight steps, so the loop sees the swings but not the end. The extremes
        // start at values that the first step replaces.
        for (int i = 0; i < 7; i++)
        {
            host.Step(Dt);
            maxScale = MathF.Max(maxScale, t.localScale.x);
            minScale = MathF.Min(minScale, t.localScale.x);
        }
        Assert.True(maxScale > 2.4f);
        Assert.True(minScale < 1.7f && minScale >= 2 - 0.5f * 0.75f - 1e-4f); // elasticity 5 acts as 1
        host.Step(Dt);
        // Compared without tolerance: the end must restore the start values themselves, or
        // repeated punches would slowly shift the object.
        Assert.Equal(new Vector3(2, 2, 1), t.localScale);
        Assert.Equal(startRot, t.localRotation);
        Assert.Equal(30, t.localEulerAngles.z, 3);
    }

    /// <summary>
    /// The first tween fills 0 to 1, the callback sits at 1, and the pause lasts until 1.5. The
    /// second tween runs from there to 2.5, with the joined one beside it until 1.75.
    /// InsertCallback takes a time on the timeline, so it runs at 0.25 although it was added last.
    /// </summary>
    [Fact]
    public void Sequence_plays_items_in_timeline_order()
    {
        var host = NewHost();
        var b = new Box();
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(Linear(b, 1, 1).OnStart(() => log.Add($"a from {b.v}")).OnComplete(() => log.Add("a done")))
            .AppendCallback(() => log.Add("callback"))
            .AppendInterval(0.5f)
            .Append(Linear(b, 3, 1).OnStart(() => log.Add($"b from {b.v}")))
            .Join(Tweens.To(() => 0f, _ => { }, 1, 0.25f).OnComplete(() => log.Add("joined done")))
            .InsertCallback(0.25f, () => log.Add("inserted"));
        seq.OnComplete(() => log.Add("sequence done"));
        Assert.Equal(2.5f, seq.Duration());
        Run(host, 1.25f);
        Assert.Equal(1, b.v);
        Run(host, 0.75f);
        // The second tween read its start value 1 when its turn came, so halfway to 3 it is at 2.
        Assert.Equal(2, b.v, 4);
        Run(host, 1);
        Assert.Equal(3, b.v);
        Assert.Equal(new[] { "a from 0", "inserted", "a done", "callback", "b from 1", "joined done", "sequence done" }, log);
    }

    /// <summary>
    /// One pass goes up to 1 and down to 0 in a second. At 1.25 s the second pass is halfway up
    /// again, so both tweens were set back and play anew.
    /// </summary>
    [Fact]
    public void Sequence_restart_loops_rewind_its_tweens()
    {
        var host = NewHost();
        var go = new GameObject("j");
        var seq = Tweens.Sequence()
            .Append(go.transform.TweenLocalMoveY(1, 0.5f).SetEase(Ease.Linear))
            .Append(go.transform.TweenLocalMoveY(0, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);
        Run(host, 1.25f);
        Assert.Equal(0.5f, go.transform.localPosition.y, 4);
        Run(host, 0.75f);
        Assert.Equal(0, go.transform.localPosition.y, 4);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Callbacks_may_kill_and_make_tweens_on_their_target()
    {
        var host = NewHost();
        var go = new GameObject("c");
        var t = go.transform;
        int firstDone = 0;
        Tween? next = null;
        // Called from within the tween step, so killing and creating here must not disturb the
        // pass that is under way. The finished tween is no longer among those the kill completes,
        // which keeps firstDone at 1.
        t.TweenMoveX(1, 0.25f).OnComplete(() =>
        {
            firstDone++;
            Tweens.KillTarget(t, true);           // completes the waiting tween; this one is done already
            next = t.TweenMoveX(5, 0.25f).SetEase(Ease.Linear);
        });
        t.TweenMoveY(2, 0.25f).SetDelay(1);       // killed with completion by the callback above
        Run(host, 0.25f);
        Assert.Equal(1, firstDone);
        Assert.Equal(2, t.position.y);
        Assert.True(next.IsActive());
        Run(host, 0.25f);
        // The new tween started from 1, where the first had ended, and reached its own end one
        // quarter second later.
        Assert.Equal(5, t.position.x);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);

        // A completion that completes its own tween again does nothing more.
        int completes = 0;
        Tween? self = null;
        // Both callbacks ask for completion again while the tween is already completing. Each such
        // nested call has to be ignored, or the callbacks would call each other without end.
        self = t.TweenScale(2, 1).OnStart(() => Tweens.KillTarget(t, true)).OnComplete(() => { completes++; self.Complete(); Tweens.KillTarget(t, true); });
        self.Complete();
        Assert.Equal(1, completes);
        Assert.Equal(new Vector3(2, 2, 2), t.localScale);
    }

    [Fact]
    public void Tween_of_a_destroyed_target_is_dropped_silently()
    {
        var host = NewHost();
        var go = new GameObject("gone");
        int calls = 0;
        var t = go.transform.TweenScale(3, 1).OnUpdate(() => calls++).OnComplete(() => calls++);
        host.Step(Dt);
        // The step before has already called OnUpdate, so the count starts again from the moment
        // the object is destroyed.
        calls = 0;
        EngineObject.Destroy(go);
        Run(host, 2);
        Assert.Equal(0, calls);
        Assert.False(t.IsActive());
        Assert.Empty(Debug.Lines);
    }

    /// <summary>
    /// Going from 0 to 350 the short way is a turn of -10 degrees, so halfway is -5, read as 355.
    /// Full takes the number as given and is at 175. Both end at 350.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 355f)]
    [InlineData(RotateMode.Full, 175f)]
    public void Rotation_shortest_or_full(RotateMode mode, float half)
    {
        var host = NewHost();
        var t = new GameObject("r").transform;
        t.TweenRotate(new Vector3(0, 0, 350), 1, mode).SetEase(Ease.Linear);
        Run(host, 0.5f);
        Assert.Equal(half, t.eulerAngles.z, 2);
        Run(host, 0.5f);
        Assert.Equal(350, t.eulerAngles.z, 2);
    }

    [Fact]
    public void Relative_rotation_in_incremental_loops_turns_beyond_a_full_circle()
    {
        var host = NewHost();
        var t = new GameObject("r").transform;
        float turned = 0, last = 0;
        // Each loop adds 120 degrees to where the last one ended, so three loops make a full
        // circle.
        t.TweenLocalRotate(new Vector3(0, 0, 120), 0.5f, RotateMode.Relative).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        for (int i = 0; i < 12; i++)
        {
            host.Step(Dt);
            float z = t.localEulerAngles.z;
            // The angle read back wraps at 360, so the turn is added up from the differences
            // between steps, 30 degrees each. Comparing only start and end would show no rotation
            // at all.
            turned += Mathf.DeltaAngle(last, z);
            last = z;
        }
        Assert.Equal(360, turned, 2);
        Assert.Equal(0, Mathf.DeltaAngle(0, t.localEulerAngles.z), 2);
    }

    /// <summary>
    /// The arguments after the end point are height 2, two hops and 1 s. Each hop takes half a
    /// second and covers 2 units, so it peaks at 0.25 s and touches the ground at 0.5 s.
    /// </summary>
    [Fact]
    public void Jump_hops_and_lands_on_the_end()
    {
        var host = NewHost();
        var t = new GameObject("j").transform;
        t.TweenLocalJump(new Vector3(4, 0, 0), 2, 2, 1).SetEase(Ease.Linear);
        Run(host, 0.25f);
        Assert.Equal(new Vector3(1, 2, 0), t.localPosition);  // top of the first hop
        Run(host, 0.25f);
        Assert.Equal(new Vector3(2, 0, 0), t.localPosition);
        Run(host, 0.5f);
        Assert.Equal(new Vector3(4, 0, 0), t.localPosition);
    }

    [Fact]
    public void Path_moves_at_an_even_pace_through_its_waypoints()
    {
        var host = NewHost();
        var t = new GameObject("p").transform;
        // The path starts at the object's own position, so it is 3 + 1 = 4 units long. Half the
        // time covers 2 units, still on the first leg, even though that leg is only one of two.
        t.TweenPath(new[] { new Vector3(3, 0, 0), new Vector3(3, 1, 0) }, 1).SetEase(Ease.Linear);
        Run(host, 0.5f);
        Assert.Equal(new Vector3(2, 0, 0), t.position);
        Run(host, 0.5f);
        Assert.Equal(new Vector3(3, 1, 0), t.position);

        var s = new GameObject("s").transform;
        s.TweenPath(new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) }, 1, PathType.Smooth);
        Run(host, 1);
        Assert.Equal(new Vector3(2, 0, 0), s.position);
    }

    /// <summary>
    /// The component starts playing without a call. The event is swapped in mid-flight and only the
    /// new one is raised, so it is read at completion and not remembered from the start.
    /// </summary>
    [Fact]
    public void Path_component_plays_restarts_and_reads_its_current_completion_event()
    {
        var host = NewHost();
        var go = new GameObject("path");
        go.transform.position = new Vector3(1, 0, 0);
        var path = go.AddComponent<PathTween>();
        path.waypoints = new List<Vector3> { new(1, 2, 0) };
        path.duration = 1;
        var log = new List<string>();
        path.onComplete.AddListener(() => log.Add("old"));
        Run(host, 0.5f);
        Assert.True(go.transform.position.y > 0.5f);
        path.onComplete = new SceneEvent();
        path.onComplete.AddListener(() => log.Add("new"));
        Run(host, 1);
        Assert.Equal(new[] { "new" }, log);
        Assert.Equal(new Vector3(1, 2, 0), go.transform.position);
        Assert.Equal(1, path.GetDuration());

        path.Restart();
        // Restart puts the object back at the position it first started from, before any step is
        // run.
        Assert.Equal(new Vector3(1, 0, 0), go.transform.position);
        Run(host, 1.25f);
        Assert.Equal(new[] { "new", "new" }, log);
    }

    [Fact]
    public void Component_targets_and_relative_end_values()
    {
        var host = NewHost();
        // The second argument makes a UI object, whose transform is the RectTransform that the
        // cast below needs.
        var ui = new GameObject("ui", true);
        var group = ui.AddComponent<CanvasGroup>();
        var img = ui.AddComponent<Image>();
        var rt = (RectTransform)ui.transform;
        group.TweenAlpha(0, 1).SetEase(Ease.Linear);
        img.TweenColor(new Color(1, 0, 0, 0.5f), 1).SetEase(Ease.Linear);
        img.TweenFillAmount(0.25f, 1);
        rt.TweenAnchorPos(new Vector2(10, 20), 1).SetRelative();
        Run(host, 0.5f);
        Assert.Equal(0.5f, group.alpha, 4);
        // The image starts out white, so its green is halfway from 1 to 0.
        Assert.Equal(0.5f, img.color.g, 4);
        Run(host, 0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), img.color);
        Assert.Equal(0.25f, img.fillAmount);
        Assert.Equal(new Vector2(10, 20), rt.anchoredPosition);
        // Tweens that reach their end leave the active list in the same step.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Restart_replays_from_the_value_then_towards_a_new_end_keeping_callbacks()
    {
        var host = NewHost();
        var b = new Box();
        int completes = 0;
        var t = Linear(b, 4, 1).OnComplete(() => completes++);
        Run(host, 1.5f);
        Assert.Equal(4, b.v);
        Assert.False(t.IsActive());

        Assert.True(t.Restart(0f, 2));      // from 4 down to 0 over 2 s, the same ease and completion
        Assert.True(t.IsActive());
        Run(host, 1);
        Assert.Equal(2, b.v, 4);
        t.Kill();                          // a killed tween plays again too
        // Without arguments the tween keeps its end and length but starts from the present value:
        // from 2 towards 0 over 2 s it is at 1 after one second. Starting from 4 again would give
        // 2.
        Assert.True(t.Restart());
        Run(host, 1);
        Assert.Equal(1, b.v, 4);
        Run(host, 1.5f);
        Assert.Equal(0, b.v, 4);
        // One completion from the first run and one from the last. The killed run doesn't count.
        Assert.Equal(2, completes);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_restarted_from_its_own_completion_loops_without_making_tweens_or_garbage()
    {
        var host = NewHost();
        var b = new Box();
        Tween t = null!;
        float end = 1;
        // Turns the target round between 1 and -1 and restarts the same tween with the callbacks
        // it already has. The variable is declared first because the callback refers to it.
        t = Linear(b, end, 0.5f).OnComplete(() => { end = -end; t.Restart(end, 0.5f); });
        Run(host, 2);                       // warm-up: every path taken once
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, 2);
        // Even a single allocated byte in these four swings fails the test. The count covers this
        // thread only, which is the one that steps the host.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, Tweens.ActiveCount);
        Run(host, 0.125f);                 // a quarter into a swing between -1 and 1
        // A quarter of the way between -1 and 1 is 0.5 units from the turning point. The absolute
        // value makes the direction of the swing irrelevant.
        Assert.Equal(0.5f, Math.Abs(b.v), 4);
    }

    [Fact]
    public void Restart_is_refused_where_there_is_nothing_to_replay()
    {
        NewHost();
        var go = new GameObject("gone");
        var onGone = go.transform.TweenScale(2f, 1);
        // Destroyed at once, since no frame is stepped here that could carry out a delayed
        // Destroy.
        EngineObject.DestroyImmediate(go);
        var inSequence = Linear(new Box(), 1, 1);
        Tweens.Sequence().Append(inSequence);
        var aFloat = Linear(new Box(), 1, 1);

        // Refusal is reported by returning false, never by an exception, and this holds for a null
        // tween too. A tween inside a sequence is refused because the sequence controls its time.
        Assert.False(((Tween?)null).Restart());
        Assert.False(onGone.Restart());
        Assert.False(inSequence.Restart());
        Assert.False(aFloat.Restart(Vector3.one, 1));   // it moves a float, not a Vector3
        // The refused attempt above left the tween usable.
        Assert.True(aFloat.Restart(2f, 1));
    }
}
