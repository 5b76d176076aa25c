/*
 * Tests trigger areas and the pointer components that go with them. A MyTriggerCheck follows a
 * point and, once it has moved far enough, casts for colliders with a TriggerActivation and raises
 * its In and Out events. Area and Probe set up the two sides, and Probe calls Check itself, so
 * those tests need no frames. The one-time and touch tests do step the host, because collider
 * removal and pointer polling happen per frame. Every test begins with NewHost, which gives it a
 * fresh host and an empty debug log.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class TriggerTests
{
    static HeadlessHost NewHost() { Debug.ToConsole = false; Debug.ClearLines(); return new HeadlessHost(); }

    /// <summary>
    /// The size is the full side length: the default 2 at the origin covers -1 to 1 on both axes,
    /// so a point at 0.75 is inside and one at 2 is outside.
    /// </summary>
    static GameObject Area(string name, Vector3 pos, float size = 2)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        go.AddComponent<TriggerActivation>();
        return go;
    }

    /// <summary>
    /// Owns a check and the point it follows, and records its events. The point starts at the
    /// origin, so the first distance is measured from there.
    /// </summary>
    sealed class Probe
    {
        public readonly MyTriggerCheck check = new();
        public readonly Transform point = new GameObject("point").transform;
        public readonly List<(Vector3 pos, string area)> ins = new();
        public int outs;

        public Probe()
        {
            // No checkPoint is set, so the check takes the object passed here as the point to
            // follow.
            check.InitWithGO(point.gameObject);
            check.InTriggerEvent.AddListener((p, go) => ins.Add((p, go.name)));
            check.OutTriggerEvent.AddListener(() => outs++);
        }

        /// <summary>
        /// One call is one check, with no frame in between, so event counts can be compared with
        /// the number of moves.
        /// </summary>
        public void MoveTo(float x, float y) { point.position = new Vector3(x, y, 0); check.Check(); }
    }

    [Fact]
    public void A_step_of_exactly_the_detection_distance_casts_nothing()
    {
        NewHost();
        Area("area", Vector3.zero);
        var probe = new Probe();
        Assert.Same(probe.point, probe.check.checkPoint);

        // Exactly 0.2 is not enough, and lastPos stays at the origin. The next move to 0.3 is
        // therefore measured as 0.3, not 0.1, and casts. Small steps add up instead of being lost.
        probe.MoveTo(0.2f, 0);
        Assert.Empty(probe.ins);
        Assert.Equal(Vector3.zero, probe.check.lastPos);

        probe.MoveTo(0.3f, 0);
        Assert.Equal(new[] { (new Vector3(0.3f, 0, 0), "area") }, probe.ins);
        probe.MoveTo(0.5f, 0);                          // 0.2 again from the last check
        Assert.Single(probe.ins);
    }

    /// <summary>
    /// In is raised per check and Out per change of state, so a listener for In must cope with
    /// repeats while the point stays over the same area.
    /// </summary>
    [Fact]
    public void In_repeats_at_every_step_over_an_area_and_out_fires_once_per_departure()
    {
        NewHost();
        Area("area", Vector3.zero);
        var probe = new Probe();

        // Out is raised here although the point has not been in an area yet. The second move
        // outside stays silent, so the count is 1 after both.
        probe.MoveTo(3, 3);                              // first check outside after creation
        probe.MoveTo(3.5f, 3);
        Assert.Equal(1, probe.outs);

        // Seven stops from -0.75 to 0.75, all inside the area and 0.25 apart, which is above the
        // 0.2 threshold, so each one casts. The bound of 0.76 lets the last stop in.
        for (float x = -0.75f; x <= 0.76f; x += 0.25f) probe.MoveTo(x, 0);
        Assert.Equal(7, probe.ins.Count);
        Assert.All(probe.ins, i => Assert.Equal("area", i.area));
        Assert.True(probe.check.isInTrigger);

        // Three checks outside add a single Out, which takes the total from 1 to 2.
        probe.MoveTo(2, 0);
        probe.MoveTo(2.5f, 0);
        probe.MoveTo(3, 0);
        Assert.Equal(2, probe.outs);
        Assert.False(probe.check.isInTrigger);

        probe.check.OutTriggerActionInvoke();           // already out: nothing
        Assert.Equal(2, probe.outs);
    }

    [Fact]
    public void Listed_targets_are_the_only_areas_that_count()
    {
        NewHost();
        var listed = Area("listed", Vector3.zero);
        var other = Area("other", new Vector3(0, 0, -1)); // on top of the listed one
        var probe = new Probe();

        probe.MoveTo(0.5f, 0);
        Assert.Equal("other", probe.ins[^1].area);      // any area: the topmost wins

        // Assigned without another InitWithGO: the list is read at the check, so a change counts
        // from the next move on.
        probe.check.targetTriggers = new[] { listed };
        probe.MoveTo(0, 0.5f);
        Assert.Equal("listed", probe.ins[^1].area);

        probe.check.targetTriggers = new[] { other };
        // The point still lies over "listed", but that area has just left the list and the listed
        // one has no active collider. With nothing to find, the check reports a departure.
        other.Get<BoxCollider2D>().enabled = false;
        probe.MoveTo(0.5f, 0.5f);
        Assert.Equal(1, probe.outs);                    // "other" is switched off and "listed" is no longer listed
    }

    /// <summary>
    /// A listed object without a collider gets one. It takes the rect size when there is one (300 x
    /// 50) and 100 x 100 otherwise. An area that is already complete keeps its 4 x 4 collider and
    /// gets no second TriggerActivation.
    /// </summary>
    [Fact]
    public void InitWithGO_prepares_listed_areas_and_skips_empty_entries()
    {
        NewHost();
        var ui = new GameObject("ui", true);
        ui.AddComponent<Image>();
        ((RectTransform)ui.transform).sizeDelta = new Vector2(300, 50);
        var plain = new GameObject("plain");
        var keep = Area("keep", Vector3.zero, 4);
        var owner = new GameObject("owner");
        var point = new GameObject("point").transform;

        // The null stands in the middle on purpose: if it ended the loop, "plain" and "keep" would
        // not be reached.
        var check = new MyTriggerCheck { targetTriggers = new[] { ui, null!, plain, keep }, checkPoint = point };
        check.InitWithGO(owner);

        // A check point set beforehand wins over the object passed to InitWithGO.
        Assert.Same(point, check.checkPoint);
        Assert.NotNull(ui.GetComponent<TriggerActivation>());
        Assert.Equal(new Vector2(300, 50), ui.Get<BoxCollider2D>().size);
        Assert.Equal(new Vector2(100, 100), plain.Get<BoxCollider2D>().size);
        Assert.Equal(new Vector2(4, 4), keep.Get<BoxCollider2D>().size);
        Assert.Single(keep.GetComponents<TriggerActivation>());
    }

    /// <summary>
    /// One-time limits what casts can find, not how often the event is raised: calling Activation
    /// directly raises it again even when the component is disabled.
    /// </summary>
    [Fact]
    public void A_one_time_area_raises_at_every_activation_but_casts_stop_finding_it_after_the_first()
    {
        var host = NewHost();
        var area = Area("area", Vector3.zero);
        var activation = area.Get<TriggerActivation>();
        activation.oneTime = true;
        var mover = new GameObject("mover");
        var raised = new List<(Vector3, GameObject)>();
        activation.OnTrigger.AddListener((p, go) => raised.Add((p, go)));

        host.Step();
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.zero));
        activation.Activation(new Vector3(0.1f, 0.2f, 0), mover);
        // Gone for casts at once, without waiting for a frame; the component itself is seen to be
        // gone after the next step, below.
        Assert.Null(Physics2D.OverlapPoint(Vector2.zero));
        Assert.False(activation.enabled);
        // The overload without a position reports the zero vector.
        activation.Activation(mover);

        Assert.Equal(new[] { (new Vector3(0.1f, 0.2f, 0), mover), (Vector3.zero, mover) }, raised);
        host.Step();
        Assert.Null(area.GetComponent<Collider2D>());
        var probe = new Probe();
        probe.MoveTo(0.5f, 0);
        Assert.Empty(probe.ins);
    }

    [Fact]
    public void A_one_time_area_activated_inside_a_frame_leaves_the_casts_of_that_frame()
    {
        var host = NewHost();
        var area = Area("area", Vector3.zero);
        area.Get<TriggerActivation>().oneTime = true;
        var actor = new GameObject("actor").AddComponent<ActivateAndCast>();
        actor.area = area.Get<TriggerActivation>();
        host.Step();
        Assert.Equal(new[] { true, false }, actor.found);
    }

    /// <summary>
    /// Casts before and after the activation within one Update, so no frame boundary can hide a
    /// collider that is removed late.
    /// </summary>
    public class ActivateAndCast : MonoBehaviour
    {
        public TriggerActivation area;
        public readonly List<bool> found = new();
        protected override void Update()
        {
            // Update runs every frame; this keeps the result to the two casts of the first one.
            if (found.Count > 0) return;
            // Start and end are the same point, so the cast asks what lies at the origin. The hit
            // converts to a bool.
            found.Add(Physics2D.Linecast(Vector2.zero, Vector2.zero));
            area.Activation(gameObject);
            found.Add(Physics2D.Linecast(Vector2.zero, Vector2.zero));
        }
    }

    public class Receiver : MonoBehaviour
    {
        public readonly List<string> got = new();
        public void Got(Vector3 pos, GameObject go) => got.Add($"{pos.x} {go.name}");
        public void Named(string s) => got.Add(s);
    }

    /// <summary>
    /// A listener bound without a value receives the event's position and object. One bound with a
    /// value receives that value instead, here "fixed", whatever the event carries.
    /// </summary>
    [Fact]
    public void Scene_bound_listeners_get_both_event_arguments_or_their_own()
    {
        NewHost();
        var area = Area("area", Vector3.zero).Get<TriggerActivation>();
        var r = new GameObject("r").AddComponent<Receiver>();
        area.OnTrigger.AddPersistent(r, nameof(Receiver.Got));
        area.OnTrigger.AddPersistent(r, nameof(Receiver.Named), "fixed");
        area.Activation(new Vector3(2, 0, 0), new GameObject("mover"));
        Assert.Equal(new[] { "2 mover", "fixed" }, r.got);
    }

    [Fact]
    public void Relays_log_and_raise_their_trigger()
    {
        NewHost();
        var go = new GameObject("Btn", true);
        var down = go.AddComponent<PointerDown>();
        var enter = go.AddComponent<PointerEnter>();
        int downs = 0, enters = 0;
        down.trigger.AddListener(() => downs++);
        enter.trigger.AddListener(() => enters++);

        // The handlers are called directly, so neither a raycast nor a frame is involved.
        down.OnPointerDown(new PointerEventData());
        enter.OnPointerEnter(new PointerEventData());
        Assert.Equal((1, 1), (downs, enters));
        Assert.Contains(Debug.Lines, l => l.Text == "Pointer down Btn");
        Assert.Contains(Debug.Lines, l => l.Text == "PointerEnter");
    }

    /// <summary>
    /// The step after the move is what lets the components see the new position, so each call
    /// stands for one frame of movement.
    /// </summary>
    static void MouseTo(HeadlessHost host, float x, float y) { host.MoveMouse(new Vector2(x, y)); host.Step(); }

    [Fact]
    public void Touch_area_raises_the_pixel_movement_of_each_frame_that_moved()
    {
        var host = NewHost();
        var area = new GameObject("pad", true).AddComponent<TouchAreaBase>();
        var deltas = new List<Vector3>();
        area.OnTouch.AddListener(d => deltas.Add(d));

        MouseTo(host, 50, 50);
        // The press position becomes the reference, and it equals the mouse position, so the press
        // itself yields no delta.
        area.OnPointerDown(new PointerEventData { position = new Vector2(50, 50) });
        Assert.Equal(new Vector3(50, 50, 0), area.lastTouchPosition);
        MouseTo(host, 53, 54);
        host.Step();                                    // no movement: nothing
        MouseTo(host, 52, 54);
        // The differences are taken from frame to frame: (53, 54) minus (50, 50) is (3, 4), then
        // (52, 54) minus (53, 54) is (-1, 0).
        Assert.Equal(new[] { new Vector3(3, 4, 0), new Vector3(-1, 0, 0) }, deltas);

        area.OnPointerUp(new PointerEventData());
        MouseTo(host, 90, 90);
        Assert.Equal(2, deltas.Count);
    }

    /// <summary>
    /// Two conditions must hold together: more than 5 pixels from the position of the last event,
    /// and 0.1 s since it.
    /// </summary>
    [Fact]
    public void Touch_pad_needs_more_than_five_pixels_and_raises_at_most_once_per_interval()
    {
        var host = NewHost();
        var pad = new GameObject("pad", true).AddComponent<MyTouchPad>();
        int events = 0;
        pad.touchEvent.AddListener(() => events++);
        pad.OnPointerDown(new PointerEventData());

        MouseTo(host, 100, 100);                        // first compared with (0, 0), but not before 0.1 s of game time
        Assert.Equal(0, events);
        host.RunGameSeconds(0.15f);
        Assert.Equal(1, events);
        Assert.Equal(new Vector3(100, 100, 0), pad.lastTouchPos);

        // Time enough but only 4 pixels. The reference stays at 100, which is why 106 below counts
        // as 6 pixels and not 2.
        MouseTo(host, 104, 100);
        host.RunGameSeconds(0.3f);
        Assert.Equal(1, events);                        // 4 pixels: nothing

        MouseTo(host, 106, 100);                        // 6 pixels from the last event
        // Far enough again, but the 0.05 s that follow do not complete the interval, so the total
        // stays at 2.
        MouseTo(host, 112, 100);                        // 6 more, within 0.1 s
        host.RunGameSeconds(0.05f);
        Assert.Equal(2, events);

        pad.OnPointerUp(new PointerEventData());
        MouseTo(host, 300, 300);
        host.RunGameSeconds(0.3f);
        Assert.Equal(2, events);                        // released: no more checks
    }

    [Fact]
    public void Transparent_area_click_sets_the_image_threshold_and_target_pos_moves_to_the_root()
    {
        var host = NewHost();
        var img = new GameObject("img", true);
        var image = img.AddComponent<Image>();
        img.AddComponent<TransparentAreaClick>();
        host.Step();
        Assert.Equal(0.1f, image.alphaHitTestMinimumThreshold);

        var root = new GameObject("root").transform;
        root.position = new Vector3(1, 1, 0);
        var mid = new GameObject("mid").transform;
        mid.SetParent(root, false);
        mid.localPosition = new Vector3(2, 0, 0);
        var marker = TargetPos.CreateNewTran("mark", mid);
        Assert.Same(mid, marker.parent);
        Assert.Equal(Vector3.zero, marker.localPosition);
        Assert.NotNull(marker.GetComponent<TargetPos>());

        // Built in one batch, so that the parent and Auto2Root are in place when TargetPos acts on
        // them.
        Runtime.Current.Batch(() =>
        {
            var go = new GameObject("auto");
            go.transform.SetParent(mid, false);
            go.transform.localPosition = new Vector3(0, 1, 0);
            go.AddComponent<TargetPos>().Auto2Root = true;
        });
        var auto = Found.Object("auto").transform;
        Assert.Same(root, auto.parent);
        // The move to the root keeps the world position: (1, 1) + (2, 0) + (0, 1) = (3, 2).
        Assert.Equal(new Vector3(3, 2, 0), auto.position);

        Assert.Equal("targetPos", TargetPos.CreateTargetPosGO().name);
    }
}
