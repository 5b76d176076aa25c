/*
 * Drives a follow step with a simulated finger and checks when it follows, tests for its goal,
 * pauses, ends or cancels. FollowKit supplies the scene, in which 100 UI units are one world unit.
 * The first test runs a plain step inside a real sequence; the others use the counting step from
 * Sponge and do the sequence's work by hand, calling Init and then SetEnable(true). Where the step
 * has to start under a finger, the press comes before it is enabled; with ClickStart the step is
 * enabled first and waits for a press.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.FollowKit;

namespace Hangar.Game.Tests;

public class FollowMouseTests
{
    /// <summary>
    /// The counting variant records each NextStep and then disables itself, so tests can tell an
    /// ended step from a cancelled one without a manager. The picture is 80 units wide, so a press
    /// has to land within 0.4 world units of its centre to hit it.
    /// </summary>
    static CountingFollowMouse Sponge(Canvas canvas, Vector2 uiPos, Transform? parent = null)
    {
        var img = Ui.Image("sponge", parent ?? canvas.transform, null, uiPos, new Vector2(80, 80));
        return img.gameObject.AddComponent<CountingFollowMouse>();
    }

    /// <summary>
    /// Covers the whole life of a target step in a sequence: follow, test, pause, glide, wait, hand
    /// over. The target is at 4.6 and its reach is 1.5, so the object is in reach from 3.1 on.
    /// </summary>
    [Fact]
    public void Target_mode_tests_only_after_a_move_of_more_than_20_units_then_glides_onto_the_target_and_moves_the_sequence_on()
    {
        var (host, canvas) = Scene();
        var target = Ui.Rect("target", canvas.transform, new Vector2(460, 0), new Vector2(150, 100));
        var receiver = canvas.gameObject.AddComponent<FollowReceiver>();
        var sponge = Ui.Image("sponge", canvas.transform, null, new Vector2(300, 0), new Vector2(80, 80));
        var steps = Ui.Rect("steps", sponge.transform);
        var manager = steps.gameObject.AddComponent<UIInteractiveManager>();
        manager.ShakeWhenDisable2 = false;
        var step = Ui.Rect("follow", steps).gameObject.AddComponent<FollowMouse>();
        // The step lives on a child two levels down, so it has to be told which object it moves.
        step.InteractiveItem = sponge.gameObject;
        step.targetPosGO = target.gameObject;
        step.actionMessage = To(receiver);
        step.actionWaitTime = 0.3f;
        // A second item gives the sequence somewhere to go, which makes the index change to 1
        // visible.
        Ui.Rect("next", steps).gameObject.AddComponent<UIInteractiveItem>();

        host.Press(S(3, 0));                                     // the sequence starts under the finger
        Assert.Equal(1.5f, step.targetDistance, 4);             // the target's 150-unit width
        Assert.Equal(0, manager.currentIndex);
        host.Step();                                             // first test at 3.0: 1.6 from the target
        Assert.True(step.isDraging);
        Assert.True(Near(new Vector3(3, 0, 0), sponge.transform.position));

        // At 3.15 the target is 1.45 away and so within reach, but the last test was at 3.0 and a
        // new one needs more than 0.2.
        host.MoveAlong(new[] { S(3.15f, 0) });                   // within reach, but only 0.15 moved: no test
        Assert.False(step.inAction);
        Assert.Equal(0, receiver.Count("Play"));

        // This move is only 0.1 long; it counts because the distance is taken from the last test
        // at 3.0, not from the previous frame.
        host.MoveAlong(new[] { S(3.25f, 0) });                   // 0.25 moved: tested, in reach
        Assert.True(step.inAction);
        Assert.Equal(1, receiver.Count("Play"));

        // The finger goes far away while the step is in action. The object must ignore it and
        // still end on the target.
        host.MoveAlong(new[] { S(2, 0), S(1, 0) });              // following is paused
        host.RunGameSeconds(0.5f);
        Assert.True(Near(target.position, sponge.transform.position));
        Assert.Equal(0, manager.currentIndex);                   // waits actionWaitTime on the target
        // In total 0.85 s have passed since the hit, enough for the glide and the 0.3 s wait, so
        // the sequence has moved on and disabled the step.
        host.RunGameSeconds(0.35f);
        Assert.Equal(1, manager.currentIndex);
        Assert.False(step.enabled);
        Assert.False(step.isDraging);
        // Letting go after the step has ended must not cancel it or advance the sequence a second
        // time.
        host.Release();
        Assert.Equal(1, manager.currentIndex);
    }

    /// <summary>
    /// Two targets are listed, with the far one first, so being first in the array is not enough to
    /// win. The reach comes from that first entry: 100 units wide gives 1.0.
    /// </summary>
    [Fact]
    public void The_nearest_of_several_targets_in_order_wins_and_one_time_destroy_hides_the_object_and_ends_once()
    {
        var (host, canvas) = Scene();
        var far = Ui.Rect("far", canvas.transform, new Vector2(-600, 0), new Vector2(100, 100));
        var near = Ui.Rect("near", canvas.transform, new Vector2(200, 0), new Vector2(100, 100));
        var step = Sponge(canvas, Vector2.zero);
        step.targetPosGOArray = new Transform[] { far, near };
        step.actionOneTimeDestory = true;
        step.Init();
        Assert.Equal(1f, step.targetDistance, 4);                 // from the first entry

        host.Press(S(-1, 0));
        step.SetEnable(true);
        // The distances to the near target are 2.5, 2, 1.5 and 0.5, so only the last point is
        // within the reach of 1.
        host.MoveAlong(new[] { S(-0.5f, 0), S(0, 0), S(0.5f, 0), S(1.5f, 0) });
        Assert.Same(near.gameObject, step.targetPosGO);
        Assert.Equal(0f, step.Get<CanvasGroup>().alpha);
        Assert.Equal(1, step.nextSteps);
        // The object is already hidden and the step counted; a further second shows that no later
        // end adds to the count.
        host.RunGameSeconds(1);
        Assert.Equal(1, step.nextSteps);                          // the glide that follows ends nothing
        host.Release();
    }

    /// <summary>
    /// In this mode the goal is time spent rubbing: each message inside the area adds to
    /// triggerValue, and the step ends when that reaches 1. Ten messages have nine gaps of at least
    /// 0.1 s, hence the 0.9 s.
    /// </summary>
    [Fact]
    public void Trigger_mode_rubbing_an_area_activates_it_and_ends_at_the_tenth_message_no_sooner_than_09_s_after_the_first()
    {
        var (host, canvas) = Scene();
        // The area is 200 units wide, so it reaches from -1 to 1; the first two points lie outside
        // it and all rubbing points inside.
        var (area, hits) = Area(canvas, "dirt", 0, 0);
        var receiver = canvas.gameObject.AddComponent<FollowReceiver>();
        var step = Sponge(canvas, new Vector2(-500, 0));
        step.isTriggerCheck = true;
        step.useTriggerValue = true;
        step.InTriggerMessage = To(receiver);
        step.OutTriggerMessage = To(receiver, "Out");
        step.Init();

        host.Press(S(-3, 0));
        step.SetEnable(true);
        host.MoveAlong(new[] { S(-2.5f, 0), S(-2, 0) });
        Assert.Equal(2, receiver.Count("Out"));                   // every test outside says so again
        Assert.Empty(hits);

        // Neighbouring points are 0.25 apart, also where the list wraps round, so each move is
        // longer than the 0.2 that a new test needs.
        float[] rub = { -0.5f, -0.25f, 0, 0.25f, 0.5f, 0.25f, 0, -0.25f };
        // The loop stops at the first end; the limit of 600 moves keeps a step that does not end
        // from hanging the test.
        for (int i = 0; i < 600 && step.nextSteps == 0; i++) host.MoveAlong(new[] { S(rub[i % rub.Length], 0) });

        Assert.Equal(1, step.nextSteps);
        var messages = receiver.calls.Where(c => c.name == "Play").Select(c => c.time).ToList();
        Assert.Equal(10, messages.Count);
        Assert.True(messages[9] - messages[0] >= 0.9f - 1e-4f, $"ended {messages[9] - messages[0]} s after the first message");
        Assert.True(step.triggerValue >= 1);
        Assert.NotEmpty(hits);
        Assert.All(hits, h => Assert.Same(step.gameObject, h.mover));
        Assert.Equal(2, receiver.Count("Out"));
        host.Release();
    }

    /// <summary>
    /// Two areas lie on the path but only one is listed. The other, from 2 to 4, is crossed after
    /// the pause and must stay without hits.
    /// </summary>
    [Fact]
    public void Listed_triggers_are_the_only_areas_and_a_wait_pauses_following_after_each_hit()
    {
        var (host, canvas) = Scene();
        var (listed, listedHits) = Area(canvas, "listed", 0, 0);
        var (other, otherHits) = Area(canvas, "other", 3, 0);
        var step = Sponge(canvas, new Vector2(-300, 0));
        step.isTriggerCheck = true;
        step.targetTriggers = new[] { listed.transform };
        step.InTriggerWaitTime = 0.5f;
        step.Init();

        host.Press(S(-3, 0));
        step.SetEnable(true);
        host.MoveAlong(new[] { S(-2, 0), S(0, 0) });
        Assert.Single(listedHits);
        Assert.True(step.inAction);
        // The finger leaves during the 0.5 s wait, yet the object stays at the origin; only a move
        // made after the wait takes it along again.
        host.MoveAlong(new[] { S(3, 0), S(3.3f, 0) });            // paused: it stays on the listed area
        Assert.True(Near(Vector3.zero, step.transform.position));
        host.RunGameSeconds(0.5f);
        Assert.False(step.inAction);
        host.MoveAlong(new[] { S(3, 0) });
        Assert.True(Near(new Vector3(3, 0, 0), step.transform.position));
        Assert.Empty(otherHits);                                  // not listed
        host.Release();
    }

    /// <summary>
    /// With NotCancel left unset, a release before the target is reached sends the cancel message
    /// and switches the step off. The target at 8 is far out of reach, so nothing else can have
    /// ended it.
    /// </summary>
    [Fact]
    public void Release_cancels_the_step_without_ending_it()
    {
        var (host, canvas) = Scene();
        var receiver = canvas.gameObject.AddComponent<FollowReceiver>();
        var target = Ui.Rect("target", canvas.transform, new Vector2(800, 0), new Vector2(100, 100));
        var step = Sponge(canvas, Vector2.zero);
        step.targetPosGO = target.gameObject;
        step.cancelMessage = To(receiver, "Cancelled");
        step.Init();

        host.Press(S(-2, 0));
        step.SetEnable(true);
        host.MoveAlong(new[] { S(-1, 0) });
        host.Release();
        Assert.Equal(1, receiver.Count("Cancelled"));
        Assert.False(step.enabled);
        Assert.False(step.isDraging);
        // The object no longer takes touches after the cancel, so a press would pass through it.
        Assert.False(step.Get<CanvasGroup>().blocksRaycasts);
        Assert.Equal(0, step.nextSteps);
    }

    /// <summary>
    /// The place snaps back at the release itself, while the raised sorting is kept for another 0.2
    /// s. A touch in that time has to void the pending drop, or the object would sink below others
    /// in mid-drag.
    /// </summary>
    [Fact]
    public void Not_cancel_with_position_reset_snaps_back_and_drops_the_sorting_02_s_after_release_unless_touched_again()
    {
        var (host, canvas) = Scene();
        // The slot stands at -3, so a local position of zero means back in the slot and not the
        // centre of the canvas.
        var slot = Ui.Rect("slot", canvas.transform, new Vector2(-300, 0));
        var step = Sponge(canvas, Vector2.zero, slot);
        var ownCanvas = step.gameObject.AddComponent<Canvas>();
        step.NotCancel = true;
        step.positionResetWhenUntouch = true;
        step.Init();

        host.Press(S(1, 1));
        step.SetEnable(true);
        host.MoveAlong(new[] { S(1.5f, 1) });
        Assert.True(ownCanvas.overrideSorting);
        Assert.Equal(80, ownCanvas.sortingOrder);

        host.Release();
        Assert.True(step.enabled);
        Assert.Equal(Vector3.zero, step.transform.localPosition);
        host.RunGameSeconds(0.1f);
        host.Press(S(0, 1));                                      // touched again within 0.2 s
        // Now 0.4 s after the release: the first drop would have been due long ago, and the finger
        // at (0, 1) holds the object although it was not pressed on it.
        host.RunGameSeconds(0.3f);
        Assert.True(ownCanvas.overrideSorting);
        Assert.True(Near(new Vector3(0, 1, 0), step.transform.position));

        host.Release();
        // The second release is left alone: still raised after 0.15 s, lowered by 0.25 s.
        host.RunGameSeconds(0.15f);
        Assert.True(ownCanvas.overrideSorting);
        host.RunGameSeconds(0.1f);
        Assert.False(ownCanvas.overrideSorting);
    }

    /// <summary>
    /// In this mode enabling only arms the step; a press on the object starts the drag. NotCancel
    /// keeps it armed after a release, so it can be picked up any number of times.
    /// </summary>
    [Fact]
    public void Click_start_follows_from_a_press_on_the_object_and_waits_for_the_next_press_after_a_release()
    {
        var (host, canvas) = Scene();
        var started = 0;
        var step = Sponge(canvas, new Vector2(-200, 0));
        step.followStartType = FollowStartType.ClickStart;
        step.NotCancel = true;
        step.dragStartEvent.AddListener(() => started++);
        step.Init();
        step.SetEnable(true);
        host.Step();
        Assert.False(step.isDraging);

        host.Press(S(1, 1));                                      // elsewhere: nothing
        host.MoveAlong(new[] { S(2, 1) });
        Assert.False(step.isDraging);
        Assert.True(Near(new Vector3(-2, 0, 0), step.transform.position));
        host.Release();

        host.Press(S(-2, 0));
        Assert.True(step.isDraging);
        host.MoveAlong(new[] { S(-1, -1), S(0, -1) });
        Assert.True(Near(new Vector3(0, -1, 0), step.transform.position));
        host.Release();
        Assert.False(step.isDraging);
        Assert.True(step.enabled);

        // The object stayed where it was dropped, so the next press has to be made there. It
        // raises the start event a second time.
        host.Press(S(0, -1));
        Assert.True(step.isDraging);
        Assert.Equal(2, started);
        host.Release();

        step.SetEnable(false);                                    // unbound: presses do nothing
        host.Press(S(0, -1));
        Assert.False(step.isDraging);
        host.Release();
    }

    /// <summary>
    /// An idle step reminds the player by shaking. Each shake renews lastClickTime, so the next one
    /// comes 5 s after it, and the test reads the shakes from that field.
    /// </summary>
    [Fact]
    public void An_untouched_step_that_shakes_when_waiting_shakes_5_s_after_it_started_and_every_5_s()
    {
        var (host, canvas) = Scene();
        var step = Sponge(canvas, Vector2.zero);
        step.followStartType = FollowStartType.ClickStart;
        step.ShakeWhenWait = true;
        step.Init();
        float start = Time.time;
        step.SetEnable(true);
        var shakes = new List<float>();
        // 660 frames stand for 11 s, enough for the shakes at 5 and 10 s but not for one at 15 s.
        for (int i = 0; i < 60 * 11; i++)
        {
            host.Step();
            // The margin of 0.01 s leaves out the value set when the step was enabled, and
            // Contains keeps one entry for each shake although the field is read every frame.
            if (step.lastClickTime > start + 0.01f && !shakes.Contains(step.lastClickTime)) shakes.Add(step.lastClickTime);
        }
        Assert.Equal(2, shakes.Count);
        Assert.Equal(start + 5, shakes[0], 1);
        Assert.Equal(start + 10, shakes[1], 1);
        Assert.True(Tweens.IsTweening(step.transform));
    }

    /// <summary>
    /// The hint belongs to the waiting state: a press hides it and a release brings it back.
    /// NotCancel is needed so that the step goes on waiting after a release. The second round is
    /// pressed at 1, where the object was left.
    /// </summary>
    [Fact]
    public void The_repeated_drag_hint_plays_while_the_object_waits_and_stops_while_it_is_dragged()
    {
        var (host, canvas) = Scene();
        var step = Sponge(canvas, Vector2.zero);
        step.followStartType = FollowStartType.ClickStart;
        step.NotCancel = true;
        var sparkle = Ui.Rect("sparkle", step.transform).gameObject;
        sparkle.SetActive(false);
        step.gameObject.AddComponent<ParticleGuide>().liZi = sparkle;
        var hint = step.gameObject.AddComponent<RepeatedlyDragItem>();
        step.Init();
        step.SetEnable(true);
        host.Step();

        hint.AnimPlay();
        Assert.True(sparkle.activeSelf);
        host.Press(S(0, 0));
        Assert.False(sparkle.activeSelf);
        host.MoveAlong(new[] { S(1, 0) });
        host.Release();
        Assert.True(sparkle.activeSelf);
        host.Press(S(1, 0));
        Assert.False(sparkle.activeSelf);
        host.Release();
        Assert.True(sparkle.activeSelf);
    }
}
