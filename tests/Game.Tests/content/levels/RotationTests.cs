/*
 * Tests the three controls that answer a circling finger: the knob on its ring, the rubbing area
 * that steps a screw round, and the stirring handle. Each is built alone on a bare canvas, pressed
 * at canvas positions turned into pixels by Screen, and moved while the host runs game time.
 * RubArea and Stirrer do the building, and Circle supplies the rubbing. The step counts follow
 * from durationTime: ten steps for each unit of it.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class RotationTests
{
    /// <summary>
    /// Turns canvas units, with 0,0 in the middle, into pixels of a 1920 by 1080 screen: (0, -200)
    /// becomes (960, 340).
    /// </summary>
    static Vector2 Screen(Vector2 ui) => new(960 + ui.x, 540 + ui.y);

    /// <summary>
    /// The angle is 0 straight down, grows to 90 on the right and falls to -90 on the left;
    /// straight up reads -180, not 180. The knob's own z is that angle plus 180, so 90 gives 270
    /// and -180 gives 0.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 90, 270)]
    [InlineData(-300, 0, -90, 90)]
    [InlineData(0, -300, 0, 180)]
    [InlineData(0, 300, -180, 0)]
    public void The_knob_stays_on_its_circle_and_reports_its_angle(float x, float y, float angle, float knobZ)
    {
        var host = Fx.NewHost(out var canvas);
        var knob = Fx.Build(host, () =>
        {
            var centre = Ui.Rect("Centre", canvas.transform, Vector2.zero);
            var btn = Ui.Image("Knob", canvas.transform, null, new Vector2(0, -200), new Vector2(100, 100)).gameObject.AddComponent<RotateBtn>();
            btn.Center = centre;
            return btn;
        });
        var reported = new List<float>();
        knob.onValueChanged.AddListener(reported.Add);
        host.Step();
        // 200 canvas units are 2 world units; the radius is taken from where the knob was placed.
        Assert.Equal(2f, knob.distance, 3);

        host.Press(Screen(new Vector2(0, -200)));
        // The pointer goes 300 units out, beyond the knob's radius of 200, so the knob must take
        // only its direction.
        host.MoveAlong(new[] { Screen(new Vector2(x, y)) });
        Assert.Equal(angle, knob.angle, 2);
        Assert.Equal(angle, reported[^1], 2);
        Assert.Equal(knobZ, knob.transform.localEulerAngles.z, 1);
        var onCircle = new Vector2(x, y).normalized * 2;
        Assert.Equal(onCircle.x, knob.transform.position.x, 3);
        Assert.Equal(onCircle.y, knob.transform.position.y, 3);

        host.Release();
        Assert.False(knob.startMove);
        // Back at the bottom, unturned: rotation 0 there, where a drag gives 180.
        knob.ResetPos();
        Assert.Equal(new Vector3(0, -2, 0), knob.transform.position);
        Assert.Equal(0f, knob.transform.localEulerAngles.z, 3);
    }

    /// <summary>
    /// What a rubbing test needs: the area, the item it turns, each progress value reported, and
    /// how many finish messages had arrived.
    /// </summary>
    sealed class Rub
    {
        public HeadlessHost host;
        public RotatingTouchControl area;
        public Transform item;
        public List<float> reports = new();
        public int finished;
    }

    static Rub RubArea(float durationTime)
    {
        var r = new Rub { host = Fx.NewHost(out var canvas) };
        Fx.Build(r.host, () =>
        {
            var root = canvas.transform;
            GameCanvasKitLike.ProgressBar(root);
            r.item = Ui.Rect("Screw", root, new Vector2(400, 0));
            r.area = Ui.Image("Area", root, null, Vector2.zero, new Vector2(400, 400)).gameObject.AddComponent<RotatingTouchControl>();
            r.area.rotateItem = r.item;
            r.area.durationTime = durationTime;
            var receiver = new GameObject("Receiver").AddComponent<FxReceiver>();
            r.area.finMsg = Msg.To(receiver.gameObject, "Done");
            r.area.ValueChangeEvent.AddListener(r.reports.Add);
            // Copies the message count at each report, so finished is as fresh as the latest
            // report and not live. A message that arrives after a report shows up only with the
            // next one.
            r.area.ValueChangeEvent.AddListener(_ => r.finished = receiver.times.Count);
            return 0;
        });
        r.host.Step();
        return r;
    }

    /// <summary>Circles inside the area, a point per frame, for <paramref name="seconds"/> of game time.</summary>
    static void Circle(Rub r, float seconds)
    {
        // Bounded by game time, not by a number of points. Each point is half a radian further on
        // a circle of radius 100, about 49 pixels from the last, so the finger never rests.
        float end = Time.time + seconds;
        for (int i = 0; Time.time < end; i++)
        {
            float a = i * 0.5f;
            r.host.MoveMouse(Screen(new Vector2(MathF.Cos(a) * 100, MathF.Sin(a) * 100)));
            r.host.Step();
        }
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    public void Rubbing_steps_at_most_every_0_1_s_and_finishes_after_10_times_durationTime_steps(float durationTime, int steps)
    {
        var r = RubArea(durationTime);
        r.host.Press(Screen(new Vector2(0, 100)));
        // Half a second more than the steps need: 1.5 s for 10 steps, 2.5 s for 20.
        Circle(r, 0.1f * steps + 0.5f);
        Assert.True(r.reports.Count >= steps, r.reports.Count + " steps");
        int firstDone = r.reports.FindIndex(v => v >= 1);
        // Indexes start at 0, so the tenth report, the first to reach 1, is at index 9.
        Assert.Equal(steps - 1, firstDone);
        Assert.True(r.area.isFinish);
        // Pairs each report with the one after it; every pair must rise, so progress never stalls
        // or falls back.
        Assert.Equal(Enumerable.Range(0, r.reports.Count - 1).Select(_ => true), r.reports.Zip(r.reports.Skip(1), (a, b) => b > a));
        // Each step turns the item on by 10 degrees clockwise from where its last turn had got; the area fades out untouchable.
        r.host.Release();
        r.host.RunGameSeconds(0.6f);
        // Clockwise turning lowers z, so 360 minus z is the angle turned. A new step can cut the
        // last turn short, hence the lower bound of half the full 10 degrees a step. Some 25 steps
        // make 250 degrees at most, so the angle does not wrap.
        Assert.InRange(360 - r.item.eulerAngles.z, 10f * r.reports.Count / 2, 10f * r.reports.Count);
        Assert.False(r.area.Get<CanvasGroup>().blocksRaycasts);
        Assert.Equal(r.reports.Count, Fx.Count("咔"));
    }

    [Fact]
    public void A_finger_held_still_inside_the_area_reports_no_more_steps()
    {
        var r = RubArea(1);
        r.host.Press(Screen(new Vector2(0, 100)));
        r.host.RunGameSeconds(0.3f);
        int after = r.reports.Count;
        r.host.RunGameSeconds(1);
        Assert.Equal(after, r.reports.Count);
        // The press itself may give one step, but a finger that stays still may add none.
        Assert.True(after <= 1);
    }

    [Fact]
    public void The_finish_message_goes_once_though_rubbing_goes_on_after_it()
    {
        var r = RubArea(0.5f);
        r.host.Press(Screen(new Vector2(0, 100)));
        Circle(r, 0.8f);
        Assert.True(r.reports.Count >= 5);
        // Steps called directly, past the finish. With 5 or more already made, at about 0.2 each
        // for a durationTime of 0.5, completion reaches 1.6 or more while the message count stays
        // at 1.
        for (int i = 0; i < 3; i++) r.area.RotateOneTime();
        Assert.Equal(1, r.finished);
        Assert.True(r.area.completion > 1.5f);
    }

    /// <summary>
    /// The rotation's forward axis points at the finger, with the up axis towards the viewer; z
    /// then reads 270 for right, 90 for left and 0 for up.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 270)]
    [InlineData(-300, 0, 90)]
    [InlineData(0, 300, 0)]
    public void The_stirring_handle_faces_the_finger(float x, float y, float z)
    {
        var q = RotatingTouchControl2.LookRotation(new Vector3(x, y, 0), new Vector3(0, 0, -1));
        Assert.Equal(z, q.eulerAngles.z, 1);
        Assert.Equal(new Vector3(x, y, 0).normalized.x, (q * Vector3.forward).x, 3);
    }

    /// <summary>
    /// Leaves the first Step to the caller, so a test can attach listeners before anything runs.
    /// </summary>
    static (HeadlessHost host, RotatingTouchControl2 stir) Stirrer(float durationTime)
    {
        var host = Fx.NewHost(out var canvas);
        var stir = Fx.Build(host, () =>
        {
            var root = canvas.transform;
            var c = new GameObject("Stir").AddComponent<RotatingTouchControl2>();
            c.touchArea = Ui.Image("Area", root, null, Vector2.zero, new Vector2(600, 600)).gameObject;
            c.touchRotate = Ui.Rect("Handle", root, Vector2.zero);
            c.durationTime = durationTime;
            return c;
        });
        return (host, stir);
    }

    /// <summary>
    /// Only the side counts: (150, -280) lies almost below the handle yet gives the same 270 as any
    /// point on the right, and (-10, 290) gives 90 like the left.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 270)]
    [InlineData(-200, 50, 90)]
    [InlineData(150, -280, 270)]
    [InlineData(-10, 290, 90)]
    public void The_stirring_handle_takes_its_angle_within_its_own_plane(float x, float y, float z)
    {
        // A durationTime of 100 keeps the stir far from its finish during these frames.
        var (host, stir) = Stirrer(100);
        host.Step();
        stir.Play();
        host.Press(Screen(new Vector2(x, y)));
        host.Steps(2);
        Assert.True(stir.startCheck);
        Assert.Equal(z, stir.touchRotate.localEulerAngles.z, 1);
    }

    [Fact]
    public void A_stir_step_counts_twice_a_circle_so_ten_steps_take_four_and_a_half_circles()
    {
        var (host, stir) = Stirrer(1);
        int steps = 0;
        stir.ValueChangeEvent.AddListener(_ => steps++);
        host.Step();
        stir.Play();
        // Round and round at 200 units, 10 degrees each 0.2 s, never straight above or below the handle.
        Vector2 At(int i) => Screen(new Vector2(200 * MathF.Cos((5 + 10 * i) * MathF.PI / 180), 200 * MathF.Sin((5 + 10 * i) * MathF.PI / 180)));
        host.Press(At(0));
        host.RunGameSeconds(0.2f);
        Assert.Equal(1, steps);   // from the unturned start
        // A circle from 5 degrees back to 5 crosses the vertical at 90 and at 270, two steps. Four
        // circles and the first step make 9.
        for (int circle = 1; circle <= 4; circle++)
        {
            for (int i = 1; i <= 36; i++)
            {
                host.MoveAlong(new[] { At(i) });
                host.RunGameSeconds(0.2f);
            }
            Assert.Equal(1 + 2 * circle, steps);
            Assert.False(stir.isFinish);
        }
        // Half a circle, from 5 to 185 degrees, crosses only at 90 and brings the tenth step,
        // which finishes a durationTime of 1.
        for (int i = 1; i <= 18; i++)
        {
            host.MoveAlong(new[] { At(i) });
            host.RunGameSeconds(0.2f);
        }
        Assert.Equal(10, steps);
        Assert.True(stir.isFinish);
    }

    [Fact]
    public void Each_crossing_of_the_vertical_through_the_handle_counts_a_stir_step()
    {
        var (host, stir) = Stirrer(0.3f);
        host.Step();
        Assert.False(stir.touchArea.activeSelf);
        stir.Play();
        host.Press(Screen(new Vector2(200, 50)));
        host.RunGameSeconds(0.2f);
        // Right of the handle first (a step from the unturned start), then left, right, left.
        foreach (var x in new[] { -200f, 200f, -200f })
        {
            host.MoveAlong(new[] { Screen(new Vector2(x, 50)) });
            host.RunGameSeconds(0.2f);
        }
        Assert.True(stir.isFinish);
        // The touch area is on only between Play and the finish.
        Assert.False(stir.touchArea.activeSelf);
        Assert.False(stir.startCheck);
    }
}

/// <summary>The shared progress bar, as the game canvas kit makes it, for tests without the whole kit.</summary>
static class GameCanvasKitLike
{
    /// <summary>
    /// Must be called inside an Fx.Build callback, as RubArea does, so that the slider and
    /// IsInstance are set before the bar wakes.
    /// </summary>
    public static ProgressBar ProgressBar(Transform root)
    {
        var bar = Ui.Rect("ProgressBar", root, new Vector2(0, 470), new Vector2(720, 72));
        var fill = Ui.Image("Fill", bar, null);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = (RectTransform)fill.transform;
        bar.gameObject.AddComponent<ViewItemDisplay>();
        var progress = bar.gameObject.AddComponent<ProgressBar>();
        progress.slider = slider;
        progress.IsInstance = true;
        return progress;
    }
}
