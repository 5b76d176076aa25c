/*
 * Checks one draggable UI item from the press, through hits on its targets, to the flight home.
 * Build makes a fresh scene with the item in a home panel, targets on the canvas and a recorder
 * wired to the messages and events of the item and its trigger. A test usually calls Play, then
 * Carry, which presses and moves but keeps the button down, then releases and lets game time run.
 * The recorder's log shows the order of what was sent, and the engine's debug lines show what was
 * logged on the way.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Records what reaches it by name, into a log shared by a test.</summary>
public class DragRecorder : MonoBehaviour
{
    /// <summary>
    /// Messages sent by name and plain event listeners write to this one list, so their order
    /// relative to each other can be checked.
    /// </summary>
    public List<string> log = new();
    public void ActionStart(GameObject item) => log.Add("hit message " + item.name);
    /// <summary>
    /// Build passes the names of this method and of ItemDone as strings, so renaming either one
    /// means changing its string too.
    /// </summary>
    public void TriggerDone() => log.Add("trigger finMsg");
    public void ItemDone() => log.Add("item finMsg");
}

public class DragItemTests
{
    // Item at (-400, 0) in a home panel; targets on the canvas. 1 UI unit is 1 screen pixel.
    sealed class Scene
    {
        public HeadlessHost host;
        public Canvas canvas;
        public RectTransform home;
        public DragItem item;
        public ItemActionTrigger trigger;
        /// <summary>
        /// Keeps the targets in creation order, even after the trigger has dropped one that was hit
        /// from its own targetTrans.
        /// </summary>
        public List<Transform> targets = new();
        public DragRecorder recorder;

        /// <summary>
        /// Worked out at each read, so a press during or after a flight aims at where the item is
        /// at that moment.
        /// </summary>
        public Vector2 ItemScreen => HeadlessHost.ScreenOf(item);
        /// <summary>
        /// The canvas centre is the middle of a 1920 by 1080 screen: UI (300, 0) becomes pixel
        /// (1260, 540).
        /// </summary>
        public static Vector2 Screen(Vector2 ui) => new(960 + ui.x, 540 + ui.y);
    }

    static Scene Build(Vector2 target, bool secondTrigger = false, Action<Scene>? setup = null) => Build(new[] { target }, secondTrigger, setup);

    static Scene Build(Vector2[] targetPositions, bool secondTrigger = false, Action<Scene>? setup = null)
    {
        Debug.ToConsole = false;
        var s = new Scene { host = new HeadlessHost() };
        SceneSetup.RegisterAll();
        // Log lines and sounds are static and outlive a test, so they are emptied here; otherwise
        // a test could find those of an earlier one.
        Debug.ClearLines();
        Audio.Clear();
        Ui.MainCamera();
        s.canvas = Ui.Canvas("Canvas");
        Ui.Image("Backdrop", s.canvas.transform, null, default, new Vector2(1920, 1080));
        s.home = Ui.Rect("Home", s.canvas.transform);
        // With a sibling on each side the item has index 1, so a return to the wrong place in the
        // panel would show.
        Ui.Rect("Before", s.home);
        var image = Ui.Image("Item", s.home, null, new Vector2(-400, 0), new Vector2(100, 100));
        Ui.Rect("After", s.home);
        var go = image.gameObject;
        s.item = go.AddComponent<DragItem>();
        // Either trigger is kept in the same field, so the wiring below serves both.
        s.trigger = secondTrigger ? go.AddComponent<ItemActionTrigger2>() : go.AddComponent<ItemActionTrigger>();
        go.AddComponent<DragItemAnimReceiver>();
        s.recorder = new GameObject("Recorder").AddComponent<DragRecorder>();
        for (int i = 0; i < targetPositions.Length; i++)
        {
            var t = Ui.Rect("Target" + i, s.canvas.transform, targetPositions[i]);
            t.gameObject.AddComponent<DragItemAnimLauncher>();
            s.targets.Add(t);
            s.trigger.targetTrans.Add(t);
        }
        s.trigger.msgTargetGOs.Add(s.recorder.gameObject);
        s.trigger.triggerEvent.AddListener(t => s.recorder.log.Add("triggerEvent " + t?.name));
        s.trigger.finMsg = Msg.To(s.recorder.gameObject, "TriggerDone");
        s.item.finMsg = Msg.To(s.recorder.gameObject, "ItemDone");
        s.item.finEvent.AddListener(() => s.recorder.log.Add("item finEvent"));
        // Runs after the default wiring and before the first frame, so a test can change settings
        // or add children before the components go through a frame.
        setup?.Invoke(s);
        s.host.Step();
        return s;
    }

    /// <summary>Press on the item and carry it to <paramref name="to"/> (UI units on the canvas) over 20 frames, still held.</summary>
    static void Carry(Scene s, Vector2 to)
    {
        var from = s.ItemScreen;
        s.host.Press(from);
        var end = Scene.Screen(to);
        // Each move gets its own frame, so the reach is tested along the way and not only at the
        // end. Dividing by 20f keeps the fraction; at i = 20 it is exactly 1 and the pointer ends
        // on the goal.
        for (int i = 1; i <= 20; i++)
        {
            s.host.MoveMouse(Vector2.Lerp(from, end, i / 20f));
            s.host.Step();
        }
    }

    /// <summary>
    /// One world unit is 100 UI units: x = -4 becomes -400.
    /// </summary>
    static Vector2 UiPos(Transform t) => new(t.position.x * 100, t.position.y * 100);

    /// <summary>
    /// The reach is 50 UI units, logged as a world distance: a gap of 49 gives 0.49. For that case
    /// the last of the 20 moves is about 32.6 units long, so the item is still some 81.6 away one
    /// frame earlier and the hit can come only at the end. A hit also drops the target from the
    /// trigger's list.
    /// </summary>
    [Theory]
    [InlineData(49, true)]
    [InlineData(51, false)]
    public void A_target_counts_only_strictly_within_the_reach(float gap, bool hits)
    {
        var s = Build(new Vector2(300, 0));
        s.item.Play();
        Carry(s, new Vector2(300 - gap, 0));

        Assert.Equal(hits, s.item.isInAction);
        Assert.Equal(hits ? 0 : 1, s.trigger.targetTrans.Count);
        Assert.Equal(hits, Debug.Lines.Any(l => l.Text.StartsWith("distance:0.49")));
        if (!hits) Assert.Equal(300 - gap, UiPos(s.item.transform).x, 0.5f); // the pivot follows the pointer
    }

    /// <summary>
    /// While held, the item leaves its panel for the canvas, sorts at 88 and lets raycasts through
    /// to what lies beneath. The release restores parent, sibling index and sorting at once; only
    /// the position takes 0.2 s.
    /// </summary>
    [Fact]
    public void A_carried_item_draws_above_the_UI_and_returns_to_its_place_in_0_2_s()
    {
        var s = Build(new Vector2(300, 0));
        s.item.Play();
        Carry(s, new Vector2(0, 200));

        Assert.Same(s.canvas.transform, s.item.transform.parent);
        var own = s.item.Get<Canvas>();
        Assert.True(own.overrideSorting);
        Assert.Equal(88, own.sortingOrder);
        Assert.False(s.item.Get<CanvasGroup>().blocksRaycasts);

        s.host.Release();
        Assert.True(s.item.isBackHomeAniming);
        Assert.Same(s.home, s.item.transform.parent);
        Assert.Equal(1, s.item.transform.GetSiblingIndex());
        Assert.False(own.overrideSorting);

        s.host.RunGameSeconds(0.1f);
        Assert.True(s.item.isBackHomeAniming);
        s.host.Tap(s.ItemScreen);                      // presses do nothing during the return
        Assert.False(s.item.isPickUp);
        Assert.NotEqual(new Vector3(-400, 0, 0), s.item.transform.localPosition);

        // Together with the 0.1 s above this passes the 0.2 s of the return.
        s.host.RunGameSeconds(0.11f);
        Assert.False(s.item.isBackHomeAniming);
        Assert.Equal(new Vector3(-400, 0, 0), s.item.transform.localPosition);
        Assert.False(s.item.isFinish);

        s.host.Press(s.ItemScreen);                    // and work again after it
        Assert.True(s.item.isPickUp);
    }

    /// <summary>
    /// A hit reports at once, while the item is still held: receiver, event, then the trigger's own
    /// message. With no target left the item must finish too, but only after the target's reaction,
    /// as the flight home begins, and its finMsg goes out before its finEvent.
    /// </summary>
    [Fact]
    public void The_last_hit_messages_reacts_and_finishes_as_the_flight_home_starts()
    {
        var s = Build(new Vector2(300, 0));
        s.item.Play();
        Carry(s, new Vector2(290, 0));
        Assert.Equal(new[] { "hit message Item", "triggerEvent Target0", "trigger finMsg" }, s.recorder.log);
        var frozen = s.item.transform.position;

        s.host.Release();                              // released while the target reacts: nothing yet
        s.host.RunGameSeconds(0.5f);
        Assert.Equal(frozen, s.item.transform.position);
        Assert.False(s.item.isFinish);

        s.host.RunUntil(() => s.item.isFinish, 2);
        Assert.Equal(new[] { "hit message Item", "triggerEvent Target0", "trigger finMsg", "item finMsg", "item finEvent" }, s.recorder.log);
        Assert.True(s.item.isBackHomeAniming);         // the flight has only begun
        Assert.False(s.item.isActive);
        Assert.Contains(Debug.Lines, l => l.Text == "count = 0");

        s.host.RunGameSeconds(0.25f);
        Assert.Equal(new Vector3(-400, 0, 0), s.item.transform.localPosition);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_done_mark_shows_two_seconds_after_the_finished_item_is_home()
    {
        var s = Build(new Vector2(300, 0), setup: sc =>
        {
            Ui.Image("Mark", sc.item.transform, null, new Vector2(40, 40), new Vector2(30, 30));
            sc.item.MarkWhenFinish = true;
        });
        // The setup adds the child but does not assign it, so the item has to find its mark by
        // itself.
        Assert.Equal("Mark", Found.There(s.item.mark).name);
        var group = s.item.mark.Get<CanvasGroup>();
        Assert.Equal(0, group.alpha);

        s.item.Play();
        Carry(s, new Vector2(300, 0));
        s.host.Release();
        s.host.RunUntil(() => s.item.isFinish, 2);
        s.host.RunGameSeconds(0.2f);                   // home
        // 1.9 s at home is still short of the 2 s wait. The next 0.7 s brings it to 2.6 s, past
        // the wait and the 0.5 s fade.
        s.host.RunGameSeconds(1.9f);
        Assert.Equal(0, group.alpha);
        s.host.RunGameSeconds(0.7f);                   // 2 s, then a 0.5 s fade
        Assert.True(s.item.mark.gameObject.activeSelf);
        Assert.Equal(1, group.alpha, 3);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Play binds the item to its press relay, and here it is called again before the return has
    /// ended. A second binding would make the last press count twice, giving 3 pick-ups instead of
    /// 2.
    /// </summary>
    [Fact]
    public void Playing_again_during_the_flight_home_leaves_one_press_binding()
    {
        var s = Build(new Vector2(300, 0));
        int pickUps = 0;
        s.item.ChildActionStartEvent.AddListener(() => pickUps++);
        s.item.Play();
        Carry(s, new Vector2(0, 200));
        s.host.Release();
        s.item.Play();                                 // a level controller reuses the item while it flies home
        s.host.RunGameSeconds(0.3f);

        var relay = s.item.Get<PointerDown>();
        Assert.Equal(1, relay.trigger.RuntimeListenerCount);
        s.host.Press(s.ItemScreen);
        Assert.Equal(2, pickUps);                      // one for each press
    }

    /// <summary>
    /// The press is refused in both cases because Play was not called. The flag decides only
    /// whether the refusal is heard and seen, as a sound and a turned item one frame later.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_before_Play_refuses_with_a_shake_only_when_asked(bool shake)
    {
        var s = Build(new Vector2(300, 0), setup: sc => sc.item.ShakeWhenDisable = shake);
        s.host.Press(s.ItemScreen);
        s.host.Step();

        Assert.False(s.item.isPickUp);
        Assert.Equal(shake, Audio.StartedSounds.Contains("错误音"));
        Assert.Equal(shake, s.item.transform.localEulerAngles != Vector3.zero);
    }

    [Fact]
    public void In_order_only_the_first_target_counts_and_receivers_repeat_by_index()
    {
        var s = Build(new[] { new Vector2(300, 0), new Vector2(0, 300), new Vector2(-300, 300) }, setup: sc =>
        {
            sc.trigger.IsTriggerInOrder = true;
            sc.trigger.msgTargetGOs.Add(new GameObject("Second"));
        });
        s.item.Play();
        Carry(s, new Vector2(0, 300));                 // onto target 1 while target 0 remains
        Assert.False(s.item.isInAction);

        // No frame runs between switching the order off and moving away, so target 1, right under
        // the item, is not hit. The new place is 10 units from target 2, well within reach.
        s.trigger.IsTriggerInOrder = false;
        s.host.MoveMouse(Scene.Screen(new Vector2(-300, 290)));
        s.host.Step();                                 // target 2: receiver 2 modulo 2, the first
        Assert.Equal("hit message Item", s.recorder.log[0]);
        Assert.Equal(new[] { "Target0", "Target1" }, s.trigger.targetTrans.Select(t => t.name));
        // A hit removes the target but not its receiver, so both receivers remain for later
        // indexes.
        Assert.Equal(2, s.trigger.msgTargetGOs.Count);
    }

    /// <summary>
    /// This trigger does not drop a target that was hit. The item is still held over it when the
    /// reaction ends, so the very next frame hits it again and the receiver gets a second message.
    /// </summary>
    [Fact]
    public void The_second_trigger_keeps_its_targets_and_hits_them_again()
    {
        var s = Build(new Vector2(300, 0), secondTrigger: true);
        s.item.Play();
        Carry(s, new Vector2(300, 0));
        Assert.True(s.item.isInAction);
        Assert.Single(s.trigger.targetTrans);

        Assert.True(s.host.RunUntil(() => !s.item.isInAction, 2)); // the base reaction lets the item go on after 1 s
        s.host.Step();
        Assert.True(s.item.isInAction);
        Assert.Equal(2, s.recorder.log.Count(l => l == "hit message Item"));
    }

    [Fact]
    public void Without_going_back_the_item_stays_where_it_was_released()
    {
        var s = Build(new Vector2(300, 0), setup: sc => sc.item.AutoBackWhenCancel = false);
        s.item.Play();
        Carry(s, new Vector2(0, 200));
        s.host.Release();
        s.host.RunGameSeconds(0.5f);

        // Parent and sibling index are restored even so; the setting affects only the position.
        // The item also stays active, as a cancelled carry does not end its play.
        Assert.Same(s.home, s.item.transform.parent);
        Assert.Equal(1, s.item.transform.GetSiblingIndex());
        Assert.Equal(0, UiPos(s.item.transform).x, 0.01f);
        Assert.Equal(200, UiPos(s.item.transform).y, 0.01f);
        Assert.False(s.item.isPickUp);
        Assert.True(s.item.isActive);
    }

    [Fact]
    public void An_aligned_glide_ends_at_twice_the_check_point_offset()
    {
        var s = Build(new Vector2(300, 0), setup: sc =>
            sc.trigger.checkPoint = Ui.Rect("CheckPoint", sc.item.transform, new Vector2(-10, 0)));
        // The last argument asks for alignment by the check point. Its offset of -10 is taken off
        // twice: 300 - 2 * (-10) = 320.
        s.item.MoveTo(s.targets[0], 0.25f, true);
        s.host.RunGameSeconds(0.3f);
        Assert.Equal(320, UiPos(s.item.transform).x, 0.01f);
    }
}
