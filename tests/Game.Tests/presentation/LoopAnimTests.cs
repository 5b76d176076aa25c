/*
 * Runs the looping UI animations on a rectangle under a canvas and compares its scale, angle,
 * position or alpha at chosen moments of game time. NewElement makes the host and the element; a
 * test then adds the component, sets its fields, and in most cases steps once so that it starts by
 * itself before time is run. Tweens.ActiveCount shows whether a stop leaves nothing behind and
 * whether a restart replaces the old loop instead of adding to it. The small helpers near the
 * middle prepare components for the restart test.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class LoopAnimTests
{
    const float Dt = 0.05f;

    /// <summary>
    /// The children, named Frame0 upwards, serve only the frame flip test. The 200 by 100 size
    /// matters to the cloud test, which counts the element as 2 world units wide.
    /// </summary>
    static RectTransform NewElement(out HeadlessHost host, int children = 0)
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        host = new HeadlessHost();
        Ui.MainCamera();
        var canvas = Ui.Canvas("Canvas");
        var e = Ui.Rect("Element", canvas.transform, size: new Vector2(200, 100));
        for (int i = 0; i < children; i++) Ui.Rect("Frame" + i, e);
        return e;
    }

    /// <summary>
    /// Folds the angle into -180 to 180, so that a clockwise turn reads as negative.
    /// </summary>
    static float Z(Transform t) => Mathf.DeltaAngle(0, t.localEulerAngles.z);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scale_pulse_starts_by_itself_ping_pongs_and_stop_returns_to_one(bool autoStart)
    {
        var e = NewElement(out var host);
        var pulse = e.gameObject.AddComponent<UIScaleAnim>();
        pulse.autoStart = autoStart;
        host.Step(Dt);
        host.RunGameSeconds(1f, Dt);
        Assert.Equal(autoStart ? 1.1f : 1f, e.localScale.x, 3);
        // Without auto start the scale is still 1 after a second, which shows that nothing ran
        // before this call.
        if (!autoStart) pulse.Play();
        else
        {
            host.RunGameSeconds(1f, Dt);
            Assert.Equal(0.9f, e.localScale.x, 3);
            host.RunGameSeconds(1f, Dt);
            Assert.Equal(1.1f, e.localScale.x, 3);
            Assert.False(pulse.isPlaying);   // auto start does not set it
        }
        host.RunGameSeconds(autoStart ? 0.25f : 1.25f, Dt);   // a quarter of the way down again
        float from = e.localScale.x;
        Assert.True(from < 1.1f && from > 1f);
        // Stop does not snap: the scale travels back to 1 and is half way there after 0.5 s. From
        // 1.06, for example, it would read 1.03.
        pulse.Stop();
        Assert.False(pulse.isPlaying);
        host.RunGameSeconds(0.5f, Dt);
        Assert.Equal((from + 1) / 2, e.localScale.x, 3);
        host.RunGameSeconds(2f, Dt);
        Assert.Equal(1f, e.localScale.x, 3);

        // A stopped pulse can be played again, and only this explicit call sets isPlaying.
        pulse.Play();
        Assert.True(pulse.isPlaying);
        host.RunGameSeconds(1f, Dt);
        Assert.Equal(1.1f, e.localScale.x, 3);
    }

    [Fact]
    public void Rotate_spins_300_degrees_a_second_clockwise_and_a_negative_step_turns_the_other_way()
    {
        var e = NewElement(out var host);
        var spin = e.gameObject.AddComponent<UIRotate>();
        host.Step(Dt);                       // starts; the first step of a new tween does not move it
        // A quarter second at 300 degrees a second is 75 degrees, negative because it is
        // clockwise.
        host.RunGameSeconds(0.25f, Dt);
        Assert.Equal(-75, Z(e), 1);
        spin.SetSpeedAndRestart(-30);
        // Half a second the other way is 150 degrees, from -75 to 75. The restart goes on from the
        // current angle, not from zero.
        host.RunGameSeconds(0.5f, Dt);
        Assert.Equal(75, Z(e), 1);
        spin.Stop();
        host.RunGameSeconds(0.5f, Dt);
        Assert.Equal(75, Z(e), 1);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Move_anim_with_the_defaults_bobs_25_units_either_way_and_does_not_sway()
    {
        var e = NewElement(out var host);
        e.anchoredPosition = new Vector2(100, 50);
        var bob = e.gameObject.AddComponent<UIMoveAnim>();
        // Equal limits leave one possible duration, so the moments checked below are fixed. They
        // are set before the first step, which starts the motion.
        bob.timeMin = bob.timeMax = 4;
        host.Step(Dt);
        host.RunGameSeconds(4f, Dt);
        // The bob is centred on the starting height of 50: up to 75 after the first 4 s, then down
        // to 25 after the next 4 s.
        Assert.Equal(75, e.anchoredPosition.y, 2);
        host.RunGameSeconds(4f, Dt);
        Assert.Equal(25, e.anchoredPosition.y, 2);
        Assert.Equal(100, e.anchoredPosition.x, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Move_anim_sways_first_to_def_minus_offset_mirrored_when_not_starting_left(bool startLeft)
    {
        var e = NewElement(out var host);
        var sway = e.gameObject.AddComponent<UIMoveAnim>();
        // No vertical offset, so only the sway is left to look at.
        sway.OffsetY = 0;
        sway.OffsetX = 40;
        sway.StartLeft = startLeft;
        sway.turnChangeAngle = true;
        sway.timeMin = sway.timeMax = 2;
        host.Step(Dt);
        Assert.Equal(startLeft ? 1 : -1, Facing(e), 3);
        host.RunGameSeconds(2f, Dt);
        // The first leg goes to -40 for both values of StartLeft; the flag changes only which way
        // the element faces.
        Assert.Equal(-40, e.anchoredPosition.x, 2);
        Assert.Equal(startLeft ? -1 : 1, Facing(e), 3);   // the second leg turns the other way
        host.RunGameSeconds(2f, Dt);
        Assert.Equal(40, e.anchoredPosition.x, 2);
    }

    /// <summary>Where the element's own x axis points: -1 when it is mirrored about y.</summary>
    static float Facing(Transform t) => (t.localRotation * Vector3.right).x;

    [Fact]
    public void Cloud_crosses_from_the_middle_in_proportion_and_wraps_round()
    {
        var e = NewElement(out var host);
        var cloud = e.gameObject.AddComponent<Cloud2DMoveAnim>();
        cloud.durationMin = cloud.durationMax = 10;
        host.Step(Dt);
        // The screen is 19.2 world units wide; the element is 2 wide, so its way is 23.2 long.
        Assert.Equal(-11.6f, cloud.leftPos.x, 3);
        Assert.Equal(11.6f, cloud.rightPos.x, 3);
        // A full crossing of 23.2 units takes 10 s, or 2.32 units a second. The first pass starts
        // in the middle, so 2.5 s gives 5.8 and the right end is reached after 5 s, not 10.
        host.RunGameSeconds(2.5f, Dt);
        Assert.Equal(5.8f, e.position.x, 2);
        var pass = cloud.tweener;
        host.RunGameSeconds(2.6f, Dt);       // arrived at 5 s and started again from the left, with the same tween
        Assert.True(e.position.x < -11f);
        Assert.Same(pass, cloud.tweener);
        host.RunGameSeconds(4.9f, Dt);
        // Ten seconds in all: 5 s to the right end and 5 s from the left end back to the middle.
        // The 0.3 allowed is about 0.13 s of travel, room for a few frames lost at the wrap.
        Assert.InRange(e.position.x, -0.3f, 0.3f);
    }

    /// <summary>
    /// Pairs a kind of loop with the number of tweens one running loop holds. "move" has two
    /// because the sway is added to the default bob.
    /// </summary>
    public static TheoryData<string, int> Restartable => new()
    {
        { "fade", 1 }, { "fadeAnimPlay", 1 }, { "jump", 1 }, { "cloud", 1 }, { "punch", 1 }, { "scale", 1 },
        { "swing", 1 }, { "move", 2 }, { "move2", 1 }, { "idle", 2 }, { "rotate", 1 },
    };

    [Theory]
    [MemberData(nameof(Restartable))]
    public void Restarting_a_loop_leaves_one_loop_running(string kind, int tweensPerLoop)
    {
        var e = NewElement(out var host);
        var go = e.gameObject;
        // Evaluating an arm also adds the component, and the delegate is its restart method.
        // "punch" needs an argument, so its lambda looks the component up when called, and the
        // component is added just after the switch.
        Action restart = kind switch
        {
            "fade" => go.AddComponent<UIFadeAnim>().Show,
            "fadeAnimPlay" => go.AddComponent<UIFadeAnim>().AnimPlay,
            "jump" => go.AddComponent<UIJumpAnim>().Play,
            "cloud" => go.AddComponent<Cloud2DMoveAnim>().Play,
            "punch" => () => go.Get<UIPunchRotationAnim>().Punch(0),
            "scale" => go.AddComponent<UIScaleAnim>().Play,
            "swing" => Swing(go).Play,
            "move" => Sway(go).Play,
            "move2" => Anchor(go).Play,
            "idle" => Breathing(go).PlayAnim,
            "rotate" => go.AddComponent<UIRotate>().PlayAnim,
            _ => throw new ArgumentException(kind),
        };
        if (kind == "punch") go.AddComponent<UIPunchRotationAnim>();
        host.Step(Dt);
        // The loop started by itself is already running here, so the first restart has to replace
        // it too.
        host.RunGameSeconds(0.3f, Dt);
        for (int i = 0; i < 3; i++)
        {
            restart();
            host.RunGameSeconds(0.2f, Dt);
        }
        // Counts over 8 s, not just once, because a second chain left by a restart may be between
        // two tweens at a single look. Too many or too few both fail.
        for (int i = 0; i < 16; i++)
        {
            Assert.Equal(tweensPerLoop, Tweens.ActiveCount);
            host.RunGameSeconds(0.5f, Dt);
        }
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The fields are set right after the component is added and before the first step, so the loop
    /// that starts by itself already uses them.
    /// </summary>
    static UILoopRotateAnim Swing(GameObject go)
    {
        var swing = go.AddComponent<UILoopRotateAnim>();
        swing.angle1 = new Vector3(0, 0, 20);
        swing.angle2 = new Vector3(0, 0, -20);
        return swing;
    }

    static UIMoveAnim Sway(GameObject go)
    {
        var sway = go.AddComponent<UIMoveAnim>();
        sway.OffsetX = 30;
        sway.timeMin = sway.timeMax = 1;
        return sway;
    }

    /// <summary>
    /// Two different anchor positions give the loop a distance to cover, 200 units in 1 s.
    /// </summary>
    static UIMoveAnim2 Anchor(GameObject go)
    {
        var move = go.AddComponent<UIMoveAnim2>();
        move.AnchorPos1 = new Vector2(100, 0);
        move.AnchorPos2 = new Vector2(-100, 0);
        move.timeMin = move.timeMax = 1;
        return move;
    }

    static CharacterSampleAnim_idle Breathing(GameObject go)
    {
        var idle = go.AddComponent<CharacterSampleAnim_idle>();
        idle.timeMin = idle.timeMax = 1;
        return idle;
    }

    [Fact]
    public void Restarted_fade_continues_from_the_completed_legs_end()
    {
        var e = NewElement(out var host);
        var fade = e.gameObject.AddComponent<UIFadeAnim>();
        host.Step(Dt);
        var group = e.Get<CanvasGroup>();
        host.RunGameSeconds(0.5f, Dt);
        fade.Show();                         // the fade to 0 jumps to its end first
        Assert.Equal(0, group.alpha, 3);
        // From the completed 0 the loop rises for a second, then falls for a second. A restart
        // that kept the half-faded alpha would fail the check for 0 above.
        host.RunGameSeconds(1f, Dt);
        Assert.Equal(1, group.alpha, 3);
        host.RunGameSeconds(1f, Dt);
        Assert.Equal(0, group.alpha, 3);
        // The rising leg has already begun, so the fade ends at 1 and not at 0, and no tween is
        // left.
        fade.isLoop = false;                 // ends after the running leg
        host.RunGameSeconds(3f, Dt);
        Assert.Equal(1, group.alpha, 3);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Stopped_jump_and_shake_stay_where_they_are()
    {
        var e = NewElement(out var host);
        var other = Ui.Rect("Other", e.Parent());
        var jump = e.gameObject.AddComponent<UIJumpAnim>();
        var shake = other.gameObject.AddComponent<UIPunchRotationAnim>();
        host.Step(Dt);
        host.RunGameSeconds(0.3f, Dt);
        jump.Stop();
        shake.Stop();
        float y = e.localPosition.y, z = Z(other);
        // Makes sure both were caught in mid-motion. At rest, the checks for an unchanged position
        // and angle would prove nothing.
        Assert.True(y > 1 && MathF.Abs(z) > 1);
        host.RunGameSeconds(8f, Dt);
        Assert.Equal(y, e.localPosition.y, 4);
        Assert.Equal(z, Z(other), 3);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Frames_flip_one_at_a_time_and_a_call_by_name_keeps_one_flip_chain()
    {
        var e = NewElement(out var host, children: 3);
        var flip = e.gameObject.AddComponent<LoopDisplayItem>();
        flip.time = 0.125f;
        float Alpha(int i) => e.GetChild(i).Get<CanvasGroup>().alpha;
        // Two steps make exactly one flip time, and both values are exact in binary, so each flip
        // falls on a known step.
        const float step = 0.0625f;

        host.Step(step);                     // the first frame is replaced at once
        Assert.Equal(1, flip.currentIndex);
        Assert.Equal(new[] { 0f, 1f, 0f }, new[] { Alpha(0), Alpha(1), Alpha(2) });
        host.Steps(2, step);
        Assert.Equal(2, flip.currentIndex);
        // The call by name flips at once, from the last frame round to the first. It must also
        // replace the flip already waiting; with two chains the index would be 2, not 1, after the
        // next two steps.
        e.gameObject.SendMessage("ShowNext");
        Assert.Equal(0, flip.currentIndex);
        host.Steps(2, step);                 // one flip, not two
        Assert.Equal(1, flip.currentIndex);
        host.Steps(2, step);
        Assert.Equal(2, flip.currentIndex);
        Assert.Equal(new[] { 0f, 0f, 1f }, new[] { Alpha(0), Alpha(1), Alpha(2) });
    }

    [Fact]
    public void Clock_on_a_hidden_display_waits_then_turns_its_hands_and_ticks_four_times()
    {
        var e = NewElement(out var host);
        const string tick = ClockCtrl.TickSound;
        SoundKit.RegisterAll();
        // Started sounds are kept statically, so earlier ones are cleared before the ticks are
        // counted.
        Audio.Clear();
        e.gameObject.AddComponent<ViewItemDisplay>();
        var clock = e.gameObject.AddComponent<ClockCtrl>();
        clock.rotate1 = Ui.Rect("Hour", e);
        clock.rotate2 = Ui.Rect("Minute", e);
        host.Step(Dt);
        clock.Play();
        float start = Time.time;
        host.RunGameSeconds(0.7f, Dt);
        Assert.Equal(0, Audio.StartedSounds.Count(s => s == tick));
        Assert.True(host.RunUntil(() => Audio.StartedSounds.Contains(tick)));
        // The tick is seen only at the end of a frame, so it may come up to one step after 0.8 s;
        // the small margin below allows for rounding.
        Assert.InRange(Time.time - start, 0.8f - 1e-3f, 0.8f + Dt);
        host.RunGameSeconds(0.55f, Dt);      // a quarter of the 2.2 s turn
        // Close to a half turn the folded angle can come out with either sign, so only its size is
        // compared.
        Assert.InRange(MathF.Abs(Z(clock.rotate1)), 170, 180);
        // A quarter of the way to -60 is -15, with 2 degrees allowed because the tick may be found
        // up to a frame late.
        Assert.InRange(Z(clock.rotate2), -17, -13);
        host.RunGameSeconds(2f, Dt);
        Assert.Equal(-60, Z(clock.rotate2), 1);
        Assert.Equal(4, Audio.StartedSounds.Count(s => s == tick));
    }

    [Fact]
    public void Long_time_reminder_shakes_after_the_wait_and_a_click_restarts_it()
    {
        var e = NewElement(out var host);
        // The reminder restarts its wait on this button's click, so the button is put on the
        // element first.
        var button = e.gameObject.AddComponent<Button>();
        e.gameObject.AddComponent<UILongTimeReminder>();
        host.RunGameSeconds(4.9f, Dt);
        Assert.False(Tweens.IsTweening(e));
        host.RunGameSeconds(0.2f, Dt);
        Assert.True(Tweens.IsTweening(e));
        host.RunGameSeconds(2f, Dt);         // 7.1: the shake is over
        button.onClick.Invoke();
        // The click at 7.1 s starts a new wait of 5 s that ends at 12.1 s: nothing moves at 11.9
        // s, and the shake is running at 12.2 s.
        host.RunGameSeconds(4.8f, Dt);
        Assert.False(Tweens.IsTweening(e));
        host.RunGameSeconds(0.3f, Dt);
        Assert.True(Tweens.IsTweening(e));
    }
}
