/*
 * Drives whole panels of elements through showing and hiding, and checks the order, timing,
 * presets, sounds and end reports of their groups. Build() lays out a panel inside one batch and
 * hands back a Panel that finds elements by name and counts finished actions. A test then calls
 * Show() or Hide() and moves the simulated clock on, by seconds or step by step through
 * FirstSteps(), before it reads scales, alphas and positions. An assert made straight after a call
 * sees only what the call itself changed. The log and the sound list are shared, so a test begins
 * with NewHost(), which clears both.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ViewsGroupDisplayTests
{
    /// <summary>
    /// Keys have the form "group/index", so p["group_b/0"] is the first element of group_b. An
    /// unknown name throws.
    /// </summary>
    sealed class Panel
    {
        public ViewDisplay display;
        public readonly Dictionary<string, RectTransform> items = new();
        /// <summary>
        /// Shows and hides share this counter, so a show followed by a hide ends at 2.
        /// </summary>
        public int finishes;
        public RectTransform this[string name] => items[name];
    }

    /// <summary>A panel whose children are the given groups, each with elements named group/0, group/1 ...</summary>
    static Panel Build(HeadlessHost host, string panelName, (string name, int elements)[] groups, Action<ViewDisplay>? set = null)
    {
        var p = new Panel();
        // The batch holds back waking until the children exist and the caller's settings are in.
        // Outside it the display would wake with no options set.
        ViewsFixture.Built(host, () =>
        {
            var canvas = ViewsFixture.Canvas();
            var panel = Ui.Rect(panelName, canvas.transform, size: new Vector2(1200, 800));
            foreach (var (name, n) in groups)
            {
                var g = Ui.Rect(name, panel, size: new Vector2(1000, 200));
                // Elements are 100 wide and 150 apart, so neighbours never overlap: x runs 0, 150,
                // 300 and so on.
                for (int i = 0; i < n; i++)
                    p.items[$"{name}/{i}"] = Ui.Image($"{name}/{i}", g, null, new Vector2(i * 150, 0), new Vector2(100, 100)).rectTransform;
            }
            p.display = panel.gameObject.AddComponent<ViewDisplay>();
            // Runs before the display wakes, which is why options such as HideAtStart or
            // defaultAnimIndex belong in this callback and not after Build().
            set?.Invoke(p.display);
            return 0;
        });
        // Hooked up after the batch, so an end reported while waking would not be counted.
        p.display.finishDelegate = () => p.finishes++;
        return p;
    }

    /// <summary>Steps until <paramref name="done"/> and gives the step at which each probe first held.</summary>
    static Dictionary<string, int> FirstSteps(HeadlessHost host, Dictionary<string, Func<bool>> probes, int maxSteps = 240)
    {
        // A probe that never holds leaves no entry, and the caller's lookup by name then throws,
        // which fails the test.
        var first = new Dictionary<string, int>();
        // Stops early once every probe has held. At 60 steps a second, 240 steps give a sequence
        // four seconds.
        for (int s = 0; s < maxSteps && first.Count < probes.Count; s++)
        {
            host.Step();
            // A probe is no longer called once it has held, so a later change back cannot move its
            // step.
            foreach (var (name, probe) in probes)
                if (!first.ContainsKey(name) && probe()) first[name] = s;
        }
        return first;
    }

    [Fact]
    public void Groups_show_in_child_order_and_hide_in_reverse()
    {
        var host = ViewsFixture.NewHost();
        var p = Build(host, "Panel", new[] { ("group_a", 1), ("group_b_fade", 1), ("group_c_move", 1) },
            d => d.playNextGroupWhenFinish = true);
        // The groups stand in child order. "group_a" has no known suffix and takes the default
        // preset, the other two are picked by suffix.
        var v = p.display.viewItems;
        Assert.Equal(3, v.Count);
        Assert.Same(DefaultUIAnim.ScaleInAnim, v[0].inAnim);
        Assert.Same(DefaultUIAnim.FadeOutAnim, v[1].outAnim);
        Assert.Same(DefaultUIAnim.MoveInAnim2, v[2].inAnim);
        Assert.False(p.display.isShowing);
        var c = p["group_c_move/0"];
        // Read before the show starts, while the hidden element still stands at its rest position.
        var cRest = c.anchoredPosition3D;

        // Each probe holds once its element has arrived.
        bool cLeft = false;
        p.display.Show();
        // Group c stands at rest until its turn comes, so position alone would hold at step 0. The
        // cLeft latch asks that it has been away first, and it is updated in the same probe before
        // the comparison.
        var shown = FirstSteps(host, new()
        {
            ["a"] = () => Math.Abs(p["group_a/0"].localScale.x - 1) < 1e-4f,
            ["b"] = () => ViewsFixture.Alpha(p["group_b_fade/0"]) > 0.99f,
            ["c"] = () => (cLeft |= c.anchoredPosition3D != cRest) && c.anchoredPosition3D == cRest,
            ["end"] = () => p.finishes == 1,
        });
        // The end may be reported in the very step in which c arrives, hence <= for the last pair
        // only.
        Assert.True(shown["a"] < shown["b"] && shown["b"] < shown["c"] && shown["c"] <= shown["end"]);
        Assert.True(p.display.isShowing);
        // Three groups were shown but one sound started, the one that belongs to the move preset.
        Assert.Equal(new[] { ViewsFixture.MoveSound }, Audio.StartedSounds);

        // Each probe holds once its element has begun to leave.
        p.display.Hide();
        // The counter carries on from the show, so the end of the hide is the second finish.
        var hidden = FirstSteps(host, new()
        {
            ["c"] = () => c.anchoredPosition3D != cRest,
            ["b"] = () => ViewsFixture.Alpha(p["group_b_fade/0"]) < 0.99f,
            ["a"] = () => p["group_a/0"].localScale.x < 0.99f,
            ["end"] = () => p.finishes == 2,
        });
        Assert.True(hidden["c"] < hidden["b"] && hidden["b"] < hidden["a"] && hidden["a"] < hidden["end"]);
        Assert.False(p.display.isShowing);
        Assert.False(ViewItemDisplay.GetCanvasGroup(p.display.gameObject).blocksRaycasts);
    }

    /// <summary>
    /// Children not named as groups become the elements of one group. Entrances start at 0, 0.25
    /// and 0.5 s, and the three readings at 0.2, 0.45 and 0.65 s each fall shortly after one start
    /// and before the next.
    /// </summary>
    [Fact]
    public void Without_group_children_the_panel_is_one_group_entering_a_quarter_second_apart()
    {
        var host = ViewsFixture.NewHost();
        ViewDisplay display = null!;
        var items = new List<RectTransform>();
        ViewsFixture.Built(host, () =>
        {
            var panel = Ui.Rect("Panel", ViewsFixture.Canvas().transform);
            for (int i = 0; i < 3; i++) items.Add(Ui.Rect("item" + i, panel, new Vector2(i * 150, 0)));
            display = panel.gameObject.AddComponent<ViewDisplay>();
            return 0;
        });
        var group = Assert.Single(display.viewItems);
        Assert.Equal(items.Select(i => i.gameObject), group.itemGameObjects);
        Assert.Same(DefaultUIAnim.ScaleInAnim, group.inAnim);

        display.Show();
        float Scale(int i) => items[i].localScale.x;
        host.RunGameSeconds(0.2f);
        Assert.True(Scale(0) > 0.5f);
        // A waiting element already sits at 0.001, the start scale of the preset, rather than at
        // full size.
        Assert.Equal(0.001f, Scale(1), 5);
        Assert.Equal(0.001f, Scale(2), 5);
        host.RunGameSeconds(0.25f);                     // t = 0.45
        Assert.True(Scale(1) > 0.5f);
        Assert.Equal(0.001f, Scale(2), 5);
        host.RunGameSeconds(0.2f);                      // t = 0.65
        // The third element has run only 0.15 s of its 0.7 s here. The out-back ease rises steeply
        // at first, so it is past half size already.
        Assert.True(Scale(2) > 0.5f);
    }

    /// <summary>
    /// Letter case does not matter, as "group_Move" and "group_move" both count as moves. For that
    /// suffix the default index also chooses the variant: 0 gives MoveInAnim2, 1 gives MoveInAnim,
    /// 2 gives a record that animates nothing.
    /// </summary>
    [Theory]
    [InlineData("group_a", 0, "ScaleInAnim")]
    [InlineData("group_b_fade", 0, "FadeInAnim")]
    [InlineData("group_fadefast", 0, "FadeFastInAnim")]
    [InlineData("group_Move", 0, "MoveInAnim2")]
    [InlineData("group_move", 1, "MoveInAnim")]
    [InlineData("group_move", 2, null)]
    [InlineData("group_x_moveright", 0, "ListMoveInRightAnim")]
    [InlineData("group_spring", 0, "ListMoveInRightAnim")]
    [InlineData("group_scale", 0, "ScaleInAnim")]
    public void The_name_suffix_picks_the_preset(string groupName, int defaultAnimIndex, string? preset)
    {
        var host = ViewsFixture.NewHost();
        var p = Build(host, "Panel", new[] { (groupName, 1) }, d => d.defaultAnimIndex = defaultAnimIndex);
        var inAnim = Assert.Single(p.display.viewItems).inAnim;
        // A null preset expects a record of kind In with all four channels off, not a missing
        // record. Otherwise the display must hold the shared preset object itself, so the
        // comparison is by identity.
        if (preset == null)
        {
            Assert.False(inAnim.move.enabled || inAnim.rotate.enabled || inAnim.scale.enabled || inAnim.fade.enabled);
            Assert.Equal(ViewAnimKind.In, inAnim.animationType);
        }
        else Assert.Same(typeof(DefaultUIAnim).GetProperty(preset)!.GetValue(null), inAnim);
    }

    /// <summary>
    /// With one element in group_a, its last element starts at 0, so without waiting both groups
    /// run side by side. With waiting, group_b starts only when group_a ends at 0.7 s.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_group_starts_with_or_after_the_last_element_of_the_current(bool whenFinish)
    {
        var host = ViewsFixture.NewHost();
        var p = Build(host, "Panel", new[] { ("group_a", 1), ("group_b", 1) }, d => d.playNextGroupWhenFinish = whenFinish);
        p.display.Show();
        host.RunGameSeconds(0.3f);
        Assert.NotEqual(1f, p["group_a/0"].localScale.x, 3);                         // still moving
        Assert.Equal(whenFinish, Math.Abs(p["group_b/0"].localScale.x - 1) < 1e-6f); // untouched yet
        // Waiting needs two entrances of 0.7 s, 1.4 in all, read at 1.5 s. Side by side needs 0.7
        // s, read at 0.8 s.
        host.RunGameSeconds(whenFinish ? 1.2f : 0.5f);
        Assert.Equal(1, p.finishes);
    }

    [Fact]
    public void Show_on_a_panel_already_showing_plays_nothing_and_the_queue_moves_on()
    {
        var host = ViewsFixture.NewHost();
        // The panel wakes already showing, which makes the Show() below redundant.
        var p = Build(host, "Panel", new[] { ("group_a", 2) }, d => d.HideAtStart = false);
        Assert.True(p.display.isShowing);
        p.display.Show();
        host.RunGameSeconds(0.3f);
        Assert.Empty(Audio.StartedSounds);
        Assert.Equal(0, p.finishes);
        Assert.Equal(1f, p["group_a/1"].localScale.x);

        // The ignored Show() must not occupy the queue. If it did, this hide would wait for an end
        // that never comes.
        p.display.Hide();
        host.RunGameSeconds(1.2f);
        Assert.Equal(1, p.finishes);
        Assert.False(p.display.isShowing);
    }

    // One destroyed element leaves the other to carry the show on; a group with none left is skipped.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Destroyed_elements_of_the_last_group_do_not_stop_the_show(int destroyed)
    {
        var host = ViewsFixture.NewHost();
        var p = Build(host, "Panel", new[] { ("group_a", 1), ("group_b", 2) });
        // Counts down from the last element: 1 removes group_b/1, 2 removes group_b/1 and then
        // group_b/0. The display has already woken and gathered its groups by then.
        for (int i = 1; i >= 2 - destroyed; i--) EngineObject.DestroyImmediate(p[$"group_b/{i}"].gameObject);
        p.display.Show();
        host.RunGameSeconds(2f);
        Assert.Equal(1, p.finishes);
        // Skipping destroyed elements must also be quiet, with no warning or error in the log.
        Assert.DoesNotContain(Debug.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// Index 2 with a move suffix gives a record with no channel enabled, so group_b_move yields no
    /// tween to wait for. A show logs this and never reports its end, while a hide logs it and goes
    /// on to the next group.
    /// </summary>
    [Fact]
    public void A_group_without_tweens_stops_a_show_and_is_passed_over_by_a_hide()
    {
        var host = ViewsFixture.NewHost();
        var p = Build(host, "Panel", new[] { ("group_a", 1), ("group_b_move", 1) }, d => d.defaultAnimIndex = 2);
        p.display.Show();
        host.RunGameSeconds(2f);
        Assert.Equal(0, p.finishes);
        Assert.Contains(Debug.Lines, l => l.Text == "tween 缺失，动画会中断执行，可能会影响之后的FSM运行");

        // The stalled show still counts as the current action, so it is ended by hand before the
        // hide is requested.
        p.display.CurrentActionEnd();
        p.display.Hide();
        host.RunGameSeconds(1f);
        Assert.Equal(1, p.finishes);
        // The message of the hide also names the element, which tells it apart from the one logged
        // by the show.
        Assert.Contains(Debug.Lines, l => l.Text == "tween 缺失，动画会中断执行，可能会影响之后的FSM运行 :group_b_move/0");
        Assert.True(p["group_a/0"].localScale.x < 0.01f);
    }

    [Fact]
    public void Hide_immediately_hides_the_look_and_switches_colliders_off()
    {
        var host = ViewsFixture.NewHost();
        var p = Build(host, "Panel", new[] { ("group_a", 1) }, d => d.HideAtStart = false);
        // Added after the display woke, so the collider has to be found when the hide is called.
        var box = p["group_a/0"].gameObject.AddComponent<BoxCollider2D>();
        p.display.HideImmediately();
        Assert.False(p.display.isShowing);
        Assert.Equal(0f, ViewsFixture.Alpha(p["group_a/0"]));
        Assert.False(box.enabled);
        p.display.Show();
        host.RunGameSeconds(0.8f);
        Assert.True(box.enabled);
        // Only the animated show is counted. HideImmediately() reports no finish.
        Assert.Equal(1, p.finishes);
    }

    /// <summary>
    /// Receives messages by method name, so Ping must keep matching the string given to Msg.To().
    /// </summary>
    public class MsgProbe : MonoBehaviour
    {
        public int pings;
        public void Ping() => pings++;
    }

    [Fact]
    public void Main_view_controller_and_screen_control_drive_the_panel()
    {
        var host = ViewsFixture.NewHost();
        var p = Build(host, "Panel", new[] { ("group_a", 1) }, d =>
        {
            // Added in the batch so that both wake together with the display they drive.
            d.gameObject.AddComponent<UIView>();
            d.gameObject.AddComponent<ViewController>();
        });
        Assert.Same(p.display.GetComponent<UIView>(), UIView.Instance);
        UIView.Show();
        host.RunGameSeconds(0.8f);
        Assert.Equal(1, p.finishes);
        // "End" hides and "Play" shows. Both are looked up by name on the panel's components.
        p.display.SendMessage("End");
        host.RunGameSeconds(0.8f);
        Assert.Equal(2, p.finishes);
        p.display.SendMessage("Play");
        Assert.True(p.display.Get<CanvasGroup>().alpha > 0.9f);

        var probe = new GameObject("probe").AddComponent<MsgProbe>();
        var q = Build(host, "Screen", new[] { ("group_a", 1) }, d =>
        {
            var ctrl = d.gameObject.AddComponent<MyScreenShowCtrl>();
            ctrl.BeforeShowMsg = Msg.To(probe.gameObject, "Ping");
            ctrl.AfterHideMsg = Msg.To(probe.gameObject, "Ping");
        });
        var screen = q.display.Get<MyScreenShowCtrl>();
        screen.Play();
        screen.Play();                                  // already showing: nothing
        // The second Play() is ignored although the display itself turns to showing only a second
        // later, so its flag alone cannot be what decides this.
        Assert.Equal(1, probe.pings);
        host.RunGameSeconds(0.9f);
        Assert.False(q.display.isShowing);
        host.RunGameSeconds(0.2f);
        Assert.True(q.display.isShowing);               // shown 1 s after the message
        // The message after a hide comes about a second after End(): not yet at 0.9 s, sent by 1.1
        // s.
        screen.End();
        host.RunGameSeconds(0.9f);
        Assert.Equal(1, probe.pings);
        host.RunGameSeconds(0.2f);
        Assert.Equal(2, probe.pings);

        // UIView.Instance was registered by this panel. The two static calls below pass simply by
        // not throwing.
        EngineObject.DestroyImmediate(p.display.gameObject);
        UIView.Show();                                  // the registered panel is gone: nothing
        UIView.Hide();
    }
}
