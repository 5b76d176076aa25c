/*
 * Steps the on-screen hints (rocking tap, slide, arrows, particle circle, rings) through a
 * headless host and checks what shows, where, and at which moment it goes. Tests of the guide
 * start from NewGuide, then take turns between calling the guide and advancing frames.
 * Time.timeScale separates the two clocks: the tap, the slide and the slide's repeat must follow
 * real time, while the tap's repeat follows game time. The ring test builds its own host and needs
 * no guide.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class GuideTests
{
    const float Dt = 0.02f;
    static readonly Vector3 Spot = new(2, 1, 0);
    static readonly Vector3 Target = new(-3, -2, 0);

    /// <summary>
    /// Register comes before Build so that the template exists when it is built. The log is static,
    /// so it is cleared here, or a line left by another test could satisfy Debug.Contains. The
    /// single step gives the new objects one frame before a test looks at them.
    /// </summary>
    static Guide NewGuide(out HeadlessHost host, out Canvas canvas)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        host = new HeadlessHost();
        GuideTemplate.Register();
        Ui.MainCamera();
        canvas = Ui.Canvas("Canvas");
        var guide = GuideTemplate.Build(canvas.transform);
        host.Step(Dt);
        return guide;
    }

    static Guide NewGuide(out HeadlessHost host) => NewGuide(out host, out _);

    /// <summary>
    /// DeltaAngle from 0 folds the 0 to 360 reading into -180 to 180, so a finger at 330 degrees
    /// reads as -30.
    /// </summary>
    static float FingerZ(Guide g) => Mathf.DeltaAngle(0, g.finger.transform.eulerAngles.z);

    static bool Showing(Guide g) => g.hand.activeSelf;

    [Fact]
    public void Creation_registers_the_instance_and_hides_the_markers()
    {
        var g = NewGuide(out _);
        Assert.Same(g, Guide.Instance);
        Assert.False(g.hand.activeSelf);
        Assert.False(g.circle.activeSelf);
        Assert.False(g.arrow.activeSelf);
        Assert.False(g.isPointGuide || g.isLineGuide);
    }

    /// <summary>
    /// The tiny scales catch a hint that runs on game time: at 1e-6 the 60 frames below add up to
    /// only 0.0000012 s of game time, so the finger would hardly move.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1e-4f)]
    [InlineData(1e-6f)]
    public void Tap_rocks_six_times_in_real_time_whatever_the_time_scale(float scale)
    {
        var g = NewGuide(out var host);
        Time.timeScale = scale;
        g.CreateAt(Spot);
        Assert.True(g.isPointGuide);
        Assert.True(Showing(g) && g.circle.activeSelf);
        Assert.True(Vector3.Distance(Spot, g.hand.transform.position) < 1e-4f);
        Assert.True(Vector3.Distance(Spot, g.ClickPosition.position) < 1e-4f);

        // Frames of 0.02 s of real time: a half is 5 frames, six taps are 60.
        host.Steps(5, Dt);
        // One tap is a swing to 30 and a swing to -30, 0.1 s each. The count therefore reaches 1
        // at frame 10, and six taps take 1.2 s.
        Assert.Equal(30, FingerZ(g), 1);
        host.Steps(5, Dt);
        Assert.Equal(-30, FingerZ(g), 1);
        Assert.Equal(1, g.displayCount);

        // 10 + 49 = 59 frames leave the last tap unfinished; the 60th frame must both hide the
        // markers and clear the flag.
        host.Steps(49, Dt);
        Assert.True(Showing(g) && g.isPointGuide);
        host.Steps(1, Dt);
        Assert.False(Showing(g) || g.circle.activeSelf || g.isPointGuide);
        Assert.Equal(6, g.displayCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1e-4f)]
    [InlineData(1e-6f)]
    public void Slide_takes_half_a_second_of_real_time_whatever_the_time_scale(float scale)
    {
        var g = NewGuide(out var host);
        Time.timeScale = scale;
        g.CreateAt2Pos(Spot, Target);
        Assert.True(g.isLineGuide && Showing(g));
        // For a slide the click position is the far end, already set while the hand is still at
        // the start.
        Assert.True(Vector3.Distance(Target, g.ClickPosition.position) < 1e-4f);

        // 12 frames are 0.24 s, or 0.48 of the half second, so a linear slide has the hand at
        // (-0.4, -0.44). Frame 24 is still under way and frame 25 ends it.
        host.Steps(12, Dt);
        Assert.True(Vector3.Distance(Vector3.Lerp(Spot, Target, 0.48f), g.hand.transform.position) < 1e-3f);
        host.Steps(12, Dt);
        Assert.True(g.isLineGuide && Showing(g));
        host.Steps(1, Dt);
        Assert.False(g.isLineGuide || Showing(g));
    }

    [Fact]
    public void Press_outside_the_spot_leaves_the_hint_and_press_inside_ends_it()
    {
        var g = NewGuide(out var host);
        g.CreateAt(Spot);
        host.Step(Dt);

        host.Press(HeadlessHost.WorldToScreen(Spot + new Vector3(3, 0, 0)));
        host.Step(Dt);
        Assert.True(g.isPointGuide && Showing(g));
        Assert.False(Debug.Contains("点上了"));
        // The pointer has to go up first, or the call below would not be a new press.
        host.Release();

        // No step follows this press, so the hint has to end inside the press handling itself and
        // not on the next frame.
        host.Press(HeadlessHost.WorldToScreen(Spot + new Vector3(0.5f, -0.5f, 0)));
        Assert.False(g.isPointGuide || Showing(g) || g.circle.activeSelf);
        Assert.True(Debug.Contains("点上了"));
    }

    [Fact]
    public void Slide_loop_repeats_every_two_real_seconds_and_tap_loop_every_two_game_seconds()
    {
        var g = NewGuide(out var host);
        Time.timeScale = 1e-4f;
        g.CreateAtLoop(Spot, Target, "slide");
        host.Step(Dt);
        Assert.True(g.isLineGuide && Showing(g));
        // Real time since the first showing: about 0.6 s, when the slide is over; then 1.9 s,
        // still before the repeat; then 2.1 s, just after it.
        host.RunRealSeconds(0.6f, Dt);
        Assert.False(Showing(g));
        host.RunRealSeconds(1.3f, Dt);
        Assert.False(Showing(g));
        host.RunRealSeconds(0.2f, Dt);
        Assert.True(g.isLineGuide && Showing(g));

        // Cancel stops the repeat under its key and End takes down the hint now showing. Both are
        // needed, or the slide would mix with the tap loop that follows.
        g.Cancel("slide");
        g.End();
        g.CreateAtLoop(Spot, "tap");
        host.Step(Dt);
        Assert.True(g.isPointGuide && Showing(g));
        // Six taps last 1.2 s of real time, so the first showing is over by now.
        host.RunRealSeconds(1.3f, Dt);
        Assert.False(Showing(g));
        // 2 s of game time is 20000 s of real time at this scale.
        host.RunRealSeconds(3f, Dt);
        Assert.False(Showing(g));
    }

    [Fact]
    public void Repeating_hint_waits_while_the_pointer_is_held_and_shows_at_the_next_run_after_release()
    {
        var g = NewGuide(out var host);
        g.CreateAtLoop(Spot, "k");
        host.Press(new Vector2(10, 10));
        Assert.False(Showing(g));
        // The run due at 2 s falls while the pointer is held and is skipped, not postponed: after
        // the release at 2.1 s nothing shows at 3.6 s, and the hint comes with the run at 4 s.
        host.RunGameSeconds(2.1f, Dt);
        Assert.False(Showing(g));
        host.Release(new Vector2(10, 10));
        host.RunGameSeconds(1.5f, Dt);
        Assert.False(Showing(g));
        host.RunGameSeconds(0.5f, Dt);
        Assert.True(Showing(g) && g.isPointGuide);

        // End leaves the repeat; Cancel stops it.
        g.End();
        host.RunGameSeconds(2f, Dt);
        Assert.True(Showing(g));
        g.Cancel("k");
        g.End();
        // Four seconds cover two more runs, so a repeat that was still alive would have shown the
        // hint again.
        host.RunGameSeconds(4f, Dt);
        Assert.False(Showing(g));
    }

    [Fact]
    public void A_second_arrow_cancels_the_rest_of_the_first_ones_fade_out()
    {
        var g = NewGuide(out var host);
        var group = g.arrow.Get<CanvasGroup>();
        g.CreateArrowAt(Spot);
        Assert.True(g.isPointGuide && g.arrow.activeSelf);
        host.RunGameSeconds(2.9f, Dt);
        Assert.True(g.arrow.activeSelf);
        host.RunGameSeconds(0.2f, Dt);
        Assert.False(g.arrow.activeSelf);
        Assert.True(g.isPointGuide);   // arrows leave the flag set until End

        g.CreateArrowAt(Spot);
        host.RunGameSeconds(2.8f, Dt);
        Assert.True(group.alpha < 1);  // its fade-out is under way
        // The first arrow has about 0.2 s left. If its fade-out lived on, it would switch the
        // shared arrow object off early in the new arrow's 3 s, and the check at 2.9 s would fail.
        g.CreateArrowAt(Target);
        host.RunGameSeconds(2.9f, Dt);
        Assert.True(g.arrow.activeSelf);
        host.RunGameSeconds(0.2f, Dt);
        Assert.False(g.arrow.activeSelf);
    }

    [Fact]
    public void Left_arrow_fades_in_and_out_and_stays_on_and_the_particle_circle_goes_off_after_a_second()
    {
        var g = NewGuide(out var host);
        var group = g.arrowLeft.GetOrAddComponent<CanvasGroup>();
        g.CreateLeftArrowAt(Spot);
        g.CreateParticleAt(Target);
        Assert.True(g.arrowLeft.activeSelf && g.particleCircle.activeSelf);
        // Sampled at 0.55 s, faded in; 1.05 s, circle off; and 3.15 s, faded out. Unlike the other
        // arrow, this one ends at alpha 0 with its object still active.
        host.RunGameSeconds(0.55f, Dt);
        Assert.Equal(1, group.alpha, 3);
        host.RunGameSeconds(0.5f, Dt);
        Assert.False(g.particleCircle.activeSelf);
        host.RunGameSeconds(2.1f, Dt);
        Assert.Equal(0, group.alpha, 3);
        Assert.True(g.arrowLeft.activeSelf);
        // Both hints set the click position, and the later call, the particle at Target, wins.
        Assert.True(Vector3.Distance(Target, g.ClickPosition.position) < 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ended_or_replaced_tap_does_not_rock_on_nor_cut_the_next_one_short(bool endFirst)
    {
        var g = NewGuide(out var host);
        g.CreateAt(Spot);
        host.RunRealSeconds(0.55f, Dt);
        if (endFirst)
        {
            g.End();
            host.RunRealSeconds(0.3f, Dt);
            Assert.False(Tweens.IsTweening(g.finger.transform));
        }
        // The first tap has used 0.55 s of its 1.2 s. When it is replaced without End, a leftover
        // ending would hide the second tap after 0.65 s, so the check at 1.1 s catches it; the
        // full 1.2 s is over by 1.25 s.
        g.CreateAt(Target);
        host.RunRealSeconds(1.1f, Dt);
        Assert.True(g.isPointGuide && Showing(g));
        host.RunRealSeconds(0.15f, Dt);
        Assert.False(g.isPointGuide || Showing(g));
        host.RunRealSeconds(0.5f, Dt);
        Assert.False(Tweens.IsTweening(g.finger.transform));
    }

    [Fact]
    public void Guide_info_plays_its_kind_of_hint_and_null_does_nothing()
    {
        var g = NewGuide(out var host, out var canvas);
        var item = Ui.Rect("Item", canvas.transform, new Vector2(300, 200));
        var target = Ui.Rect("Target", canvas.transform, new Vector2(-400, -100));
        host.Step(Dt);

        var info = new GuideInfo();
        Assert.True(info.isNull);
        info.Play();
        // A new info counts as null, and playing it must neither throw nor start a tween.
        Assert.Equal(0, Tweens.ActiveCount);

        info.guideType = GuideType.Shake;
        info.shakeTran = item;
        info.Play();
        host.RunGameSeconds(0.2f, Dt);
        Assert.NotEqual(0, Mathf.DeltaAngle(0, item.localEulerAngles.z), 1);
        // A shake moves the item itself, so the hand and both flags stay off.
        Assert.False(Showing(g) || g.isPointGuide || g.isLineGuide);

        info.guideType = GuideType.Click;
        info.clickTran = item;
        info.Play();
        Assert.True(Showing(g) && g.isPointGuide);
        Assert.True(Vector3.Distance(item.position, g.hand.transform.position) < 1e-4f);

        // The same info is changed and played again with no End in between, so each kind has to
        // take over from the hint before it.
        info.guideType = GuideType.Drag;
        info.dragItemTran = item;
        info.dragTargetTran = target;
        info.Play();
        Assert.True(g.isLineGuide);
        Assert.True(Vector3.Distance(target.position, g.ClickPosition.position) < 1e-4f);

        info.guideType = GuideType.Arrow;
        info.arrowTran = target;
        info.Play();
        Assert.True(g.arrow.activeSelf);
    }

    [Fact]
    public void Particle_round_makes_a_ring_at_once_then_one_each_half_second_and_each_lives_three_seconds()
    {
        var host = new HeadlessHost();
        GuideTemplate.Register();
        var go = new GameObject("Rings", true);
        var rings = go.AddComponent<GuideParticleRound>();
        rings.prefab = Found.Resource<GameObject>(GuideTemplate.RingPath);
        // An eighth of a second is exact in binary, so the sums have no rounding error and the
        // limit of exactly 0.5 s can be tested.
        const float step = 0.125f;

        host.Step(step);
        Assert.Equal(1, go.transform.childCount);
        var first = go.transform.GetChild(0);
        Assert.Equal(0.2f, first.localScale.x, 3);
        host.Step(step);
        host.Steps(3, step);                 // 0.625: not more than 0.5 s since the first
        Assert.Equal(1, go.transform.childCount);
        host.Step(step);                     // 0.75
        Assert.Equal(2, go.transform.childCount);

        host.Steps(17, step);                // 2.875: rings at 0.125, 0.75, 1.375, 2.0, 2.625
        Assert.Equal(5, go.transform.childCount);
        // At age 2.75 s the ring is already at full size and invisible, so its removal at 3 s is
        // not seen.
        Assert.Equal(2f, first.localScale.x, 3);
        Assert.Equal(0f, first.Get<CanvasGroup>().alpha, 3);
        host.Steps(2, step);                 // 3.125: the first is gone
        Assert.Equal(4, go.transform.childCount);
        // The variable still holds its reference; the engine's == reports a destroyed object as
        // null.
        Assert.True(first == null);
    }
}
