/*
 * Moves objects along points and checks where they are at given times, then does the same for a
 * frame animation, a conveyor and a path step. Objects are set up inside Fx.Build, so their fields
 * are filled before the creation callbacks read them. Fx.RunTo takes absolute game time, hence the
 * t0 noted before a movement starts. Finish messages go to an FxReceiver, whose list of times
 * shows both how often and when they came.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class PathTests
{
    /// <summary>
    /// A root object, so its position is also its world position.
    /// </summary>
    static Transform Point(float x, float y)
    {
        var t = new GameObject($"p{x},{y}").transform;
        t.position = new Vector3(x, y, 0);
        return t;
    }

    /// <summary>A mover on the first corner of a closed unit square whose legs sum to 4 s, reporting to a receiver.</summary>
    static (UIMovePath path, FxReceiver done) Square(HeadlessHost host, int loopRound = 0)
    {
        // By the time this returns, the callbacks have closed the path and shared out the times,
        // so points and times set afterwards would miss that step. The mover stays at the origin,
        // which is the first corner.
        return Fx.Build(host, () =>
        {
            var done = new GameObject("done").AddComponent<FxReceiver>();
            var go = new GameObject("mover");
            var path = go.AddComponent<UIMovePath>();
            path.posArray = new List<Transform> { Point(0, 0), Point(1, 0), Point(1, 1), Point(0, 1) };
            path.timeArray = new List<float> { 1, 1, 1, 1 };
            path.loopRound = loopRound;
            path.finMsg = Msg.To(done.gameObject, "Done");
            return (path, done);
        });
    }

    /// <summary>
    /// A side takes 1 s, so a frame covers about 0.017 units and the default tolerance is just
    /// under two frames of travel.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.03f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_closed_square_takes_a_second_a_side_and_the_first_leg_from_its_corner_none()
    {
        var host = Fx.NewHost();
        var (path, done) = Square(host);
        // A fifth point closes the square. The four entered seconds are kept as the total: the leg
        // from the mover to its own corner has length 0 and gets 0 s, the four sides get 1 s each.
        Assert.Equal(5, path.posArray.Count);
        Assert.Equal(new[] { 0f, 1, 1, 1, 1 }, path.timeArray);
        float t0 = Time.time;

        path.Move();
        // Move shares out the times again from where the mover stands; it has not left the corner,
        // so nothing changes.
        Assert.Equal(new[] { 0f, 1, 1, 1, 1 }, path.timeArray);
        var mover = path.transform;
        Fx.RunTo(host, t0 + 0.55f);
        Near(new Vector3(0.5f, 0, 0), mover.position, 0.06f);
        Fx.RunTo(host, t0 + 2.55f);
        // The third side runs leftwards along the top, so x falls from 1 at 2 s to about 0.45 at
        // 2.55 s.
        Near(new Vector3(0.5f, 1, 0), mover.position, 0.06f);
        Fx.RunTo(host, t0 + 3.9f);
        Assert.Empty(done.times);
        Fx.RunTo(host, t0 + 4.2f);
        Near(Vector3.zero, mover.position);
        Assert.Single(done.times);
        Assert.InRange(done.times[0] - t0, 3.99f, 4.1f);
    }

    [Fact]
    public void From_elsewhere_the_first_leg_gets_its_share_of_the_same_total()
    {
        var host = Fx.NewHost();
        var (path, _) = Square(host);
        // Moved after the build, so the times shared out there no longer fit. Move must redo them:
        // 4 s over a length of 5 gives 0.8 s per leg.
        path.transform.position = new Vector3(-1, 0, 0);
        path.Move();
        // Legs of length 1, 1, 1, 1, 1 share the 4 s.
        Assert.All(path.timeArray, t => Assert.Equal(0.8f, t, 4));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(-1, 0)]
    public void Extra_passes_come_before_the_finish_message_and_a_negative_count_never_ends(int loopRound, int passes)
    {
        var host = Fx.NewHost();
        var (path, done) = Square(host, loopRound);
        float t0 = Time.time;
        path.Move();
        // Long enough for the longest finite case, three passes ending at 12 s, and for a second
        // message to show up if one were sent.
        Fx.RunTo(host, t0 + 14);
        // Zero passes stands for a path that never reports: 14 s hold three full rounds and no
        // message may have come.
        if (passes == 0)
        {
            Assert.Empty(done.times);
            return;
        }
        Assert.Single(done.times);
        Assert.InRange(done.times[0] - t0, 4 * passes - 0.01f, 4 * passes + 0.2f);
    }

    [Fact]
    public void The_mover_flips_once_when_the_way_turns_left_and_a_vertical_leg_counts_as_right()
    {
        var host = Fx.NewHost();
        var path = Fx.Build(host, () =>
        {
            var p = new GameObject("mover").AddComponent<UIMovePath>();
            p.posArray = new List<Transform> { Point(1, 0), Point(1, 1), Point(0, 1) };
            p.timeArray = new List<float> { 1, 1, 1 };
            p.isEndWithStartPos = false;
            // Keeps the entered second for each leg whatever its length, so the samples at 0.5,
            // 1.5 and 2.5 s fall in the middle of the three legs.
            p.UniformSpeed = false;
            p.changeLookAt = true;
            p.isEndWithDefaultLookAt = false;
            return p;
        });
        float t0 = Time.time;
        var yAngles = new List<float>();
        path.Move();
        for (float t = 0.5f; t < 3.5f; t += 1)
        {
            Fx.RunTo(host, t0 + t);
            // The x of the turned right vector is 1 when facing right and -1 when facing left;
            // rounding removes the float error.
            yAngles.Add(MathF.Round((path.transform.rotation * Vector3.right).x));
        }
        // Facing right on the right and the vertical legs, facing left on the last.
        Assert.Equal(new[] { 1f, 1, -1 }, yAngles);
        Assert.False(path.isLookAtRight);
    }

    [Fact]
    public void The_auto_loop_restarts_the_path_each_time_it_ends()
    {
        var host = Fx.NewHost();
        var (path, done) = Square(host);
        host.Runtime.Batch(() => path.gameObject.AddComponent<UIMovePathAutoLoop>());
        float t0 = Time.time;
        host.Step(Fx.Dt);
        // The loop replaces the finish message with a Restart sent to the mover itself, so the
        // receiver hears nothing from then on.
        Assert.Same(path.gameObject, path.finMsg.TargetGO);
        Assert.Equal("Restart", path.finMsg.MessageName);

        Fx.RunTo(host, t0 + 4.55f);
        Near(new Vector3(0.5f, 0, 0), path.transform.position, 0.1f);
        // The tolerance is wider than on the pass before, which lets a small delay at each restart
        // add up.
        Fx.RunTo(host, t0 + 8.55f);
        Near(new Vector3(0.5f, 0, 0), path.transform.position, 0.15f);
        Assert.Empty(done.times);
    }

    [Fact]
    public void A_frame_animation_played_once_shows_each_frame_and_stops_back_on_the_first()
    {
        var host = Fx.NewHost(out var canvas);
        var anim = Fx.Build(host, () =>
        {
            var root = Ui.Rect("anim", canvas.transform);
            for (int i = 0; i < 4; i++) Ui.Image("f" + i, root, null);
            var a = root.gameObject.AddComponent<UIFrameAnim>();
            a.autoStart = false;
            // Called after the images exist; from then on imgs holds them with only the first one
            // visible.
            a.EditorInit();
            return a;
        });
        Assert.Equal(new[] { 1f, 0, 0, 0 }, anim.imgs.Select(Fx.Alpha));

        var seen = new List<int>();
        anim.Play1Time();
        // The limit of ten entries ends a run that keeps cycling instead of stopping after one
        // pass.
        while (anim.isPlaying && seen.Count < 10)
        {
            host.Step(0.05f);
            // Only changes are noted, so a frame that lasts several steps appears once.
            if (seen.Count == 0 || seen[^1] != anim.index) seen.Add(anim.index);
        }
        host.Steps(2);
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }, seen);
        Assert.False(anim.isPlaying);
        Assert.Equal(new[] { 1f, 0, 0, 0 }, anim.imgs.Select(Fx.Alpha));
    }

    [Fact]
    public void The_conveyor_reuses_its_base_furthest_right_from_the_seventh_on()
    {
        var host = Fx.NewHost(out var canvas);
        var belt = Fx.Build(host, () =>
        {
            var slot = Ui.Rect("belt", canvas.transform);
            var bases = Ui.Rect("bases", slot);
            var template = host.Runtime.BuildAsset(() => new GameObject("base", true));
            var b = slot.gameObject.AddComponent<UIBGLoopMoveBack>();
            b.chuanSongDaiSlot = slot;
            b.chuanSongDaiDiZuoSlot = bases;
            b.chuanSongDaiDiZuoItemPrefab = template;
            b.speed = 13700;  // a move every 0.1 s
            return b;
        });
        belt.Play();
        var slotT = belt.chuanSongDaiDiZuoSlot;
        // Stops between two moves, which leaves a margin of about 0.05 s on both sides for frame
        // rounding.
        Fx.RunTo(host, Time.time + 0.55f);
        Assert.Equal(6, belt.diZuoItemCount);
        Assert.Equal(6, slotT.childCount);
        var furthestRight = slotT.GetChild(slotT.childCount - 1);

        Fx.RunTo(host, Time.time + 0.1f);
        Assert.Equal(7, belt.diZuoItemCount);
        Assert.Equal(6, slotT.childCount);
        // The last child has become the first while the child count stayed at 6, so the base was
        // moved and not replaced. Its new place is seven widths to the left: -1370 * 7 = -9590.
        Assert.Same(furthestRight, slotT.GetChild(0));
        Assert.Equal(new Vector2(-1370 * 7, 0), ((RectTransform)furthestRight).anchoredPosition);
        Assert.Equal(6, belt.chuanSongDaiDiZuoList.Count);
    }

    /// <summary>Counts how often the step moves on.</summary>
    public class CountingPathMove : PathMove
    {
        public int steps;
        /// <summary>
        /// Counts before calling the base, so a second signal would be seen here even if the base
        /// method ignored it.
        /// </summary>
        public override void NextStep()
        {
            steps++;
            base.NextStep();
        }
    }

    [Theory]
    [InlineData(-1f)]   // the path's own second: both signals come together
    [InlineData(0.3f)]  // the timed call first
    [InlineData(3f)]    // the path's end first
    public void A_path_step_moves_on_once_per_enable(float duration)
    {
        var host = Fx.NewHost();
        var step = Fx.Build(host, () =>
        {
            var go = new GameObject("step");
            var tween = go.AddComponent<PathTween>();
            tween.waypoints = new List<Vector3> { new(1, 0, 0) };
            tween.duration = 1;
            // The path must wait for SetEnable, or it would run before t0 is taken.
            tween.autoPlay = false;
            var s = go.AddComponent<CountingPathMove>();
            s.duration = duration;
            return s;
        });
        step.Init();
        float t0 = Time.time;

        step.SetEnable(true);
        // 4 s outlast both the 1 s path and the longest timed call of 3 s, so the later signal has
        // come as well and must not have counted.
        Fx.RunTo(host, t0 + 4);
        Assert.Equal(1, step.steps);
        Assert.Contains(Debug.Lines, l => l.Text == "dopath finish");
        Near(new Vector3(1, 0, 0), step.transform.position);

        // Enabling again must allow one more step, so the block on a second signal cannot be
        // permanent.
        step.SetEnable(true);
        Fx.RunTo(host, t0 + 8);
        Assert.Equal(2, step.steps);
    }
}
