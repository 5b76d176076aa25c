/*
 * Tests a step sequencer: a UIInteractiveManager that keeps one of its child items enabled at a
 * time and moves on when that item ends. Build puts a sequence together in a headless scene and
 * runs one frame, after which the manager has collected its items and, unless AutoPlayFirst is
 * off, started step 0. The tests then advance game time, send pointer input or call the manager,
 * and read currentIndex, the enabled items, the recorder's log and the number of finish effects.
 * The debug lines and started sounds are static records, so Build empties them before the scene is
 * made.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Notes the calls it receives by name with the step the watched sequence is on.</summary>
public class SeqRecorder : MonoBehaviour
{
    public List<string> log = new();
    public UIInteractiveManager watch;
    /// <summary>
    /// Read at the moment of the call, so "Play at 1" shows that the message arrived while step 1
    /// was still current. Without a watched manager an entry is the bare method name.
    /// </summary>
    string At => watch == null ? "" : " at " + watch.currentIndex;
    /// <summary>
    /// The tests reach this method and Begin through the strings "Play" and "Begin", so a rename
    /// here compiles but breaks the delivery.
    /// </summary>
    public void Play() => log.Add("Play" + At);
    public void Begin() => log.Add("Begin" + At);
}

public class SequencerTests
{
    sealed class Scene
    {
        public HeadlessHost host;
        public Canvas canvas;
        public RectTransform element;
        public UIInteractiveManager manager;
        public SeqRecorder recorder;
        /// <summary>
        /// The index counts collected items, not children: an inactive child is left out and shifts
        /// those after it. The cast throws when the step there has another type.
        /// </summary>
        public T Step<T>(int i) where T : UIInteractiveItem => (T)manager.items[i];
        /// <summary>
        /// The finish effect is a particle system under the canvas, so this is the number of
        /// finishes still on show. It drops back to 0 when the effect has run out.
        /// </summary>
        public int StarCount => canvas.GetComponentsInChildren<ParticleSystem>().Length;
    }

    /// <summary>An element on the canvas with a manager child; each step sits on its own child of the manager.</summary>
    static Scene Build(Action<UIInteractiveManager>? setup, params Action<GameObject, Scene>[] steps)
    {
        Debug.ToConsole = false;
        var s = new Scene { host = new HeadlessHost() };
        SceneSetup.RegisterAll();
        // Emptied here because both records outlive a host; a sound left by an earlier test would
        // break the comparisons with the whole list.
        Debug.ClearLines();
        Audio.Clear();
        Ui.MainCamera();
        s.canvas = Ui.Canvas("Canvas");
        s.element = Ui.Image("Element", s.canvas.transform, null, new Vector2(200, 100)).rectTransform!;
        var managerGo = Ui.Rect("Sequence", s.element).gameObject;
        s.manager = managerGo.AddComponent<UIInteractiveManager>();
        s.recorder = new GameObject("Recorder").AddComponent<SeqRecorder>();
        // The recorder has to exist before the steps are added, because their setters take it from
        // the scene to address messages to it.
        s.recorder.watch = s.manager;
        // Children are made in argument order, so as long as they are all active, argument i
        // becomes items[i].
        for (int i = 0; i < steps.Length; i++) steps[i](Ui.Rect("Step" + i, managerGo.transform).gameObject, s);
        // Runs before the first frame, so that AutoPlayFirst, HideWhenStart and the like are set
        // by the time the manager starts.
        setup?.Invoke(s.manager);
        s.host.Step();
        return s;
    }

    /// <summary>
    /// For steps that need nothing but their own fields. The overload below also hands over the
    /// scene, for steps that refer to the recorder.
    /// </summary>
    static Action<GameObject, Scene> Add<T>(Action<T>? set = null) where T : UIInteractiveItem =>
        (go, _) => { var c = go.AddComponent<T>(); set?.Invoke(c); };

    static Action<GameObject, Scene> Add<T>(Action<T, Scene> set) where T : UIInteractiveItem =>
        (go, s) => set(go.AddComponent<T>(), s);

    /// <summary>
    /// For a playing sequence this should give just currentIndex, and for a finished one nothing.
    /// </summary>
    static IEnumerable<int> Enabled(Scene s) =>
        Enumerable.Range(0, s.manager.items.Count).Where(i => s.manager.items[i].enabled);

    /// <summary>
    /// Sound and message steps end at once, so Play runs from -1 straight to the delay at index 2.
    /// The delay gives way after 1 s to step 3, which holds until GoOn. The last step ends at once
    /// as well, which leaves currentIndex at 5, one past the last item.
    /// </summary>
    [Fact]
    public void Steps_play_one_at_a_time_in_order_and_the_finish_comes_once()
    {
        var s = Build(m => { m.effectWhenFinish = true; m.AutoPlayFirst = false; },
            Add<UIItemSound>(x => x.soundName = "click_btn"),
            Add<SendMessageOneTime>((x, sc) => x.myMessage = Msg.To(sc.recorder.gameObject, "Play")),
            Add<DelayOneTime>(x => x.delayTime = 1),
            Add<CallExternalMethod>((x, sc) => x.messageInfo = Msg.To(sc.recorder.gameObject, "Begin")),
            Add<SendEventOneTime>());
        var rec = s.recorder;
        Assert.Equal(-1, s.manager.currentIndex);
        s.manager.Play();

        Assert.Equal(new[] { "click_btn" }, Audio.StartedSounds);
        Assert.Equal(new[] { "Play at 1" }, rec.log);  // delivered before the sequence moves on
        Assert.Equal(2, s.manager.currentIndex);
        Assert.Equal(new[] { 2 }, Enabled(s));

        // 0.9 s and then 0.2 s lie on either side of the 1 s delay: still step 2 at 0.9, step 3 at
        // 1.1.
        s.host.RunGameSeconds(0.9f);
        Assert.Equal(2, s.manager.currentIndex);
        s.host.RunGameSeconds(0.2f);
        Assert.Equal(3, s.manager.currentIndex);       // waits for GoOn
        Assert.Equal(new[] { "Play at 1", "Begin at 3" }, rec.log);
        s.host.RunGameSeconds(2);
        Assert.True(s.manager.isPlaying);

        // GoOn ends step 3, and the event step after it runs inside the same call. That step has
        // no target set, so it logs a line and the sequence still reaches its end.
        s.Step<CallExternalMethod>(3).GoOn();
        Assert.Contains(Debug.Lines, l => l.Text == "triggerGO is null");
        Assert.True(s.manager.isFinish);
        Assert.False(s.manager.isPlaying);
        Assert.Equal(5, s.manager.currentIndex);
        Assert.Empty(Enabled(s));
        Assert.Equal(new[] { "Play at 1", "Begin at 3" }, rec.log); // switching off sends nothing

        // Both calls hit a sequence that is already finished and must change nothing; a second
        // finish would make the star count 2.
        s.manager.Finish();
        s.manager.PlayNext();
        s.host.Step();
        Assert.Equal(1, s.StarCount);
        var star = s.canvas.GetComponentsInChildren<ParticleSystem>()[0].transform;
        Assert.Same(s.element, star.parent);
        Assert.Equal(-1, star.position.z);
        // The effect has to remove itself; nothing in the test destroys it.
        s.host.RunGameSeconds(5.1f);
        Assert.Equal(0, s.StarCount);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    public enum Interruption { Advance, Finish, Restart }

    /// <summary>
    /// Switching a fade off completes it, and that completion must not count as the step ending. If
    /// it did, Advance would go from 1 to 2 and on to 3, past the last of three steps, and the
    /// finish effect would appear.
    /// </summary>
    [Theory]
    [InlineData(Interruption.Advance)]
    [InlineData(Interruption.Finish)]
    [InlineData(Interruption.Restart)]
    public void A_fade_that_ends_as_it_is_switched_off_does_not_move_the_sequence_again(Interruption how)
    {
        var steps = new List<Action<GameObject, Scene>> { Add<UIInteractiveTriggerItem>(), Add<UIItemFade>() };
        // Advance needs a step after the fade to come to rest on. In the other two cases the fade
        // is the last step.
        if (how == Interruption.Advance) steps.Add(Add<UIInteractiveTriggerItem>());
        var s = Build(m => m.effectWhenFinish = true, steps.ToArray());
        s.manager.PlayNext();
        Assert.Equal(1, s.manager.currentIndex);
        s.host.RunGameSeconds(0.1f);                   // the fade is half way

        switch (how)
        {
            case Interruption.Advance:
                s.manager.PlayNext();
                Assert.Equal(2, s.manager.currentIndex);
                Assert.Equal(new[] { 2 }, Enabled(s));
                break;
            case Interruption.Finish:
                s.manager.Finish();
                Assert.Empty(Enabled(s));
                break;
            case Interruption.Restart:
                s.manager.Play();
                Assert.Equal(0, s.manager.currentIndex);
                Assert.Equal(new[] { 0 }, Enabled(s));
                break;
        }
        s.host.Step();
        // A star in the Advance or Restart case would mean that the fade's completion had pushed
        // the sequence to its end.
        Assert.Equal(how == Interruption.Finish ? 1 : 0, s.StarCount);
        // A fade merely stopped half way would leave a value between 0 and 1. Restart reads 1
        // because playing from the start shows the group again.
        Assert.Equal(how == Interruption.Restart ? 1 : 0, s.manager.Get<CanvasGroup>().alpha); // the fade was completed
    }

    /// <summary>
    /// Unlike the fade, a delay keeps running after the sequence has left it. PlayNext goes from 0
    /// to 1, then the delay of step 0 runs out at 1 s and moves the manager from 1 to 2. Code that
    /// skips a delay has to reckon with this extra advance.
    /// </summary>
    [Fact]
    public void A_step_that_ends_after_its_manager_moved_on_advances_it_once_more()
    {
        var s = Build(null, Add<DelayOneTime>(x => x.delayTime = 1), Add<UIInteractiveTriggerItem>(), Add<UIInteractiveTriggerItem>());
        s.manager.PlayNext();                          // code moves on while the delay runs
        Assert.Equal(1, s.manager.currentIndex);
        s.host.RunGameSeconds(1.1f);
        Assert.Equal(2, s.manager.currentIndex);
    }

    [Fact]
    public void Start_collects_active_steps_only_and_a_hidden_start_is_shown_when_it_plays()
    {
        // The second step sits on an inactive object, so one item is collected. The sequence plays
        // by itself here, which undoes the hidden start: alpha 1 and raycasts on.
        var s = Build(m => m.HideWhenStart = true, Add<UIInteractiveTriggerItem>(), (go, _) => { go.AddComponent<UIItemSound>(); go.SetActive(false); });
        Assert.Single(s.manager.items);
        var group = s.manager.Get<CanvasGroup>();
        Assert.Equal(1, group.alpha);
        Assert.True(group.blocksRaycasts);

        // Same setting without automatic play: the group stays at alpha 0 until something starts
        // the sequence.
        var hidden = Build(m => { m.HideWhenStart = true; m.AutoPlayFirst = false; }, Add<UIInteractiveTriggerItem>());
        Assert.Equal(0, hidden.manager.Get<CanvasGroup>().alpha);
        Assert.Equal(-1, hidden.manager.currentIndex);
    }

    [Fact]
    public void A_press_on_a_finished_sequence_shakes_it_and_a_second_press_shakes_it_anew()
    {
        // The Image gives the manager something for the pointer to hit. The lone sound step ends
        // at once, so the sequence is finished when Build returns.
        var s = Build(m => m.gameObject.AddComponent<Image>(), Add<UIItemSound>());
        Assert.True(s.manager.isFinish);
        var at = HeadlessHost.ScreenOf(s.manager);

        s.host.Tap(at);
        var first = s.manager.tweener;
        Assert.NotNull(first);
        // The second tap has to land while the first shake still runs, so that replacing a live
        // tween is what gets tested.
        s.host.RunGameSeconds(0.3f);
        s.host.Tap(at);

        Assert.NotSame(first, s.manager.tweener);
        Assert.False(first.IsActive());
        Assert.Equal(2, Audio.StartedSounds.Count(n => n == "错误音"));
        // Stop must also put the rotation back, since a shake broken off half way would otherwise
        // leave the object tilted.
        s.manager.Stop();
        Assert.Null(s.manager.tweener);
        Assert.Equal(Vector3.zero, s.manager.transform.localEulerAngles);
    }

    /// <summary>
    /// With IsPointerDown the press alone moves on to index 1. Without it the press leaves index 0,
    /// and the release that completes the click moves on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_step_ends_on_a_press_or_a_click_of_its_element(bool pointerDown)
    {
        var s = Build(null, Add<ClickOneTime>(x => x.IsPointerDown = pointerDown), Add<UIInteractiveTriggerItem>());
        var at = HeadlessHost.ScreenOf(s.element);
        s.host.Press(at);
        Assert.Equal(pointerDown ? 1 : 0, s.manager.currentIndex);
        s.host.Release();
        Assert.Equal(1, s.manager.currentIndex);
        s.host.Tap(at);                                // the step is off: no further advance
        Assert.Equal(1, s.manager.currentIndex);
    }

    /// <summary>
    /// The offsets are in world units along one axis, and zero when isOut is false; the step then
    /// still takes its second before it ends.
    /// </summary>
    [Theory]
    [InlineData(Direction.Left, true, -28.8f, 0)]
    [InlineData(Direction.Up, true, 0, -28.8f)]
    [InlineData(Direction.Down, true, 0, 28.8f)]
    [InlineData(Direction.Right, false, 0, 0)]
    public void Moving_out_of_the_screen_takes_one_second(Direction direction, bool isOut, float dx, float dy)
    {
        var s = Build(null, Add<MoveOutScreen>(x => { x.direction = direction; x.isOut = isOut; }), Add<UIInteractiveTriggerItem>());
        // Written out because reading the transform here would come too late: Build has already
        // run a frame with step 0 playing.
        var start = new Vector3(2, 1, 0);
        s.host.RunGameSeconds(0.95f);
        Assert.Equal(0, s.manager.currentIndex);
        s.host.RunGameSeconds(0.1f);

        Assert.Equal(1, s.manager.currentIndex);
        var p = s.manager.transform.position;           // steps below a manager act on its object
        Assert.Equal(start.x + dx, p.x, 3);
        Assert.Equal(start.y + dy, p.y, 3);
        Assert.Contains(Debug.Lines, l => l.Text == "MoveOutScreen");
    }

    /// <summary>
    /// Both cases expect index 2. Uncut, the reset ends at 0.2 s, inside the 0.25 s that pass, and
    /// advances by itself. Cut short at 0.1 s, PlayNext makes the advance and the reset must not
    /// add another; the fourth step is there so that a wrong advance would show as index 3. The
    /// position tells the cases apart, since the cut one stops between 50 and 0.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_position_reset_moves_home_in_0_2_s_and_a_cut_short_one_ends_nothing(bool cutShort)
    {
        var s = Build(m => m.transform.localPosition = new Vector3(50, 0, 0),
            Add<UIInteractiveTriggerItem>(), Add<UIPosReset>(), Add<UIInteractiveTriggerItem>(), Add<UIInteractiveTriggerItem>());
        s.manager.PlayNext();
        s.host.RunGameSeconds(0.1f);
        if (cutShort) s.manager.PlayNext();
        s.host.RunGameSeconds(0.15f);

        Assert.Equal(2, s.manager.currentIndex);
        Assert.Equal(cutShort, s.manager.transform.localPosition.x > 1);
    }

    [Fact]
    public void A_relay_to_a_playing_sequence_finishes_it_and_starts_it_again()
    {
        var s = Build(m => m.effectWhenFinish = true, Add<UIInteractiveTriggerItem>());
        var otherGo = Ui.Rect("Other", s.canvas.transform).gameObject;
        var other = otherGo.AddComponent<UIInteractiveManager>();
        // Keeps the relay from firing in the frame below, which the new manager needs to collect
        // its items.
        other.AutoPlayFirst = false;
        var relay = Ui.Rect("Relay", otherGo.transform).gameObject.AddComponent<ItemRelay>();
        // One object is both the target to finish and the target to start, so the order matters:
        // started first and finished second, it would end up finished.
        relay.endItem = relay.startItem = s.manager.gameObject;
        Ui.Rect("Wait", otherGo.transform).gameObject.AddComponent<UIInteractiveTriggerItem>();
        s.host.Step();
        Assert.Equal(0, s.manager.currentIndex);

        other.Play();
        s.host.Step();
        // The star is the trace that the finish leaves behind, because the restart clears isFinish
        // again.
        Assert.Equal(1, s.StarCount);                  // it finished
        Assert.False(s.manager.isFinish);              // and plays again
        Assert.Equal(0, s.manager.currentIndex);
        Assert.Equal(1, other.currentIndex);
        Assert.Contains(Debug.Lines, l => l.Text == "ItemRelay finish");
    }
}
