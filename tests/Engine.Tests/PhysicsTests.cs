/*
 * Holds the engine's 2D queries, casts and trigger messages to worked-out distances, orders and
 * message lists. Query tests build colliders with Make and ask Physics2D without stepping the
 * host, since queries read transforms as they stand. Trigger tests step the host and compare what
 * the handlers put in TriggerLog.Calls with the messages expected. The randomised contact test
 * lets Shaker disturb the scene in Update, then EveryPair works out the expected messages in
 * LateUpdate, before the engine tells its own. Tests that need a world call NewHost before making
 * any object.
 */
using Xunit;

namespace Hangar.Engine.Tests;

/// <summary>Logs trigger messages as "label:Enter:other"; the handlers are private on purpose.</summary>
public class TriggerLog : MonoBehaviour
{
    /// <summary>The current world's calls (tests run side by side).</summary>
    public static List<string> Calls => calls.Value ??= new();
    static readonly WorldLocal<List<string>> calls = new();
    public string label = "";
    void OnTriggerEnter2D(Collider2D other) => Calls.Add($"{label}:Enter:{other.name}");
    void OnTriggerStay2D(Collider2D other) => Calls.Add($"{label}:Stay:{other.name}");
    void OnTriggerExit2D(Collider2D other) => Calls.Add($"{label}:Exit:{other.name}");
}

public class PhysicsTests
{
    static HeadlessHost NewHost() { Debug.ToConsole = false; Debug.ClearLines(); TriggerLog.Calls.Clear(); return new HeadlessHost(); }

    /// <summary>
    /// The parent is set without keeping the world position, so pos is relative to the parent.
    /// Sizes stay at their defaults, which the expected numbers rely on: a 1 × 1 box and a circle
    /// of radius 0.5.
    /// </summary>
    static T Make<T>(string name, Vector3 pos, Transform? parent = null) where T : Collider2D
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        return go.AddComponent<T>();
    }

    static string[] Names(IEnumerable<Collider2D> cs) => cs.Select(c => c.name).ToArray();

    [Fact]
    public void Point_query_lists_topmost_first_and_drops_disabled_and_destroyed_colliders_at_once()
    {
        NewHost();
        var back = Make<BoxCollider2D>("back", Vector3.zero);
        var front = Make<BoxCollider2D>("front", Vector3.zero);                  // later in hierarchy order
        var near = Make<CircleCollider2D>("near", new Vector3(0.2f, 0, -1));     // smaller z: on top of both
        var p = new Vector2(0.1f, 0.1f);

        // A line whose two ends are the same point acts as a point query. All three shapes cover
        // (0.1, 0.1); "near" wins by its smaller z, and at equal z the later in the hierarchy
        // comes first.
        Assert.Equal(new[] { "near", "front", "back" }, Physics2D.LinecastAll(p, p).Select(h => h.collider!.name));
        Assert.Equal("near", Physics2D.Linecast(p, p).transform!.name);
        Assert.Equal(new[] { "near", "front", "back" }, Names(Physics2D.OverlapPointAll(p)));
        Assert.True(front.OverlapPoint(p));

        front.enabled = false;
        Assert.Equal(new[] { "near", "back" }, Names(Physics2D.OverlapPointAll(p)));
        Assert.False(front.OverlapPoint(p));

        near.gameObject.SetActive(false);
        Assert.Equal(new[] { "back" }, Names(Physics2D.OverlapPointAll(p)));

        // No step runs before the next query, so the object has to be destroyed immediately rather
        // than at the end of a frame.
        Object_destroyed_leaves_at_once(back.gameObject);
        Assert.Empty(Physics2D.LinecastAll(p, p));
        Assert.False(Physics2D.Linecast(p, p));

        static void Object_destroyed_leaves_at_once(GameObject go) => EngineObject.DestroyImmediate(go);
    }

    [Fact]
    public void Queries_see_the_current_transform()
    {
        NewHost();
        var box = Make<BoxCollider2D>("box", Vector3.zero);
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.zero));
        // The host is not stepped after the move, so the query itself has to pick up the new
        // position. The box now spans x 2.5..3.5 and y -0.5..0.5.
        box.transform.position = new Vector3(3, 0, 0);
        Assert.Null(Physics2D.OverlapPoint(Vector2.zero));
        Assert.Equal("box", Physics2D.OverlapPoint(new Vector2(3.4f, 0.4f))!.name);
        Assert.Equal(new Vector3(2.5f, -0.5f, 0), box.bounds.min);
    }

    // A 1 × 0.25 box under a parent at (5, 0) scaled by 2, itself turned 90°: it spans x 4.75..5.25, y -1..1.
    // A circle of radius 0.5 at (10, 0) turned 90°, offset (1, 0), scaled (1, 3): centre (10, 1), radius 1.5.
    [Theory]
    [InlineData(5, 0.9f, "box")]
    [InlineData(5.2f, 0, "box")]
    [InlineData(5.3f, 0, null)]
    [InlineData(5, 1.1f, null)]
    [InlineData(10, 2.4f, "circle")]
    [InlineData(11.4f, 1, "circle")]
    [InlineData(10, -0.6f, null)]
    public void Rotated_and_scaled_shapes_cover_their_world_area(float x, float y, string? expected)
    {
        NewHost();
        BuildTurnedShapes();
        // A null expected name means that no collider covers the point.
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y))?.name);
    }

    static void BuildTurnedShapes()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.localScale = new Vector3(2, 2, 1);
        var box = Make<BoxCollider2D>("box", Vector3.zero, parent);
        // The parent's scale makes this 2 × 0.5, and the quarter turn then makes it 0.5 wide and 2
        // high.
        box.size = new Vector2(1, 0.25f);
        box.transform.localRotation = Quaternion.Euler(0, 0, 90);

        var circle = Make<CircleCollider2D>("circle", new Vector3(10, 0, 0));
        circle.transform.localRotation = Quaternion.Euler(0, 0, 90);
        // The larger scale, 3, sets the radius: 0.5 × 3 = 1.5. The offset is scaled by x, which is
        // 1, and then turned from (1, 0) to (0, 1), which puts the centre at (10, 1).
        circle.transform.localScale = new Vector3(1, 3, 1);
        circle.offset = new Vector2(1, 0);
    }

    [Fact]
    public void Rays_and_lines_hit_turned_shapes_nearest_first()
    {
        NewHost();
        BuildTurnedShapes();
        var up = Physics2D.Raycast(new Vector2(5, -5), Vector2.up);
        Assert.Equal("box", up.collider!.name);
        // From y -5 to the box's lower edge at y -1 is 4, which is also why the same ray limited
        // to 3.9 misses below.
        Assert.Equal(4, up.distance, 3);
        Assert.Equal(-1, up.point.y, 3);

        Assert.False(Physics2D.Raycast(new Vector2(5, -5), Vector2.up, 3.9f));
        Assert.False(Physics2D.Raycast(new Vector2(5, -5), Vector2.down));             // an endless ray away from everything
        var along = Physics2D.RaycastAll(new Vector2(0, 0.5f), Vector2.right);
        Assert.Equal(new[] { "box", "circle" }, along.Select(h => h.collider!.name));
        Assert.Equal(4.75f, along[0].distance, 3);
        // The ray passes 0.5 below the circle's centre, so it enters √(1.5² - 0.5²) = √2 before x
        // 10.
        Assert.Equal(10 - MathF.Sqrt(2), along[1].distance, 3);

        // Run from right to left, so the circle comes first although it was made second: hits are
        // ordered by distance from the start, not by hierarchy.
        var line = Physics2D.LinecastAll(new Vector2(11, 1), new Vector2(5, 0.5f));
        Assert.Equal(new[] { "circle", "box" }, line.Select(h => h.collider!.name));
        Assert.Equal(0, line[0].distance);                                       // starts inside the circle
    }

    [Theory]
    [InlineData(2, 0, 2.4f)]        // straight at the box's left face
    [InlineData(2, 0.58f, 2.44f)]   // grazes the top edge: touches the corner
    [InlineData(2, 0.62f, -1)]      // passes above
    public void Circle_cast_sweeps_its_radius(float x, float y, float expectedDistance)
    {
        NewHost();
        Make<BoxCollider2D>("box", new Vector3(5, 0, 0));
        // The distance is how far the circle's centre travels, while the point is where it
        // touches. Straight on, the centre stops 0.1 short of the face at x 4.5, giving 2.4. At y
        // 0.58 it is 0.08 above the corner, so it stops √(0.1² - 0.08²) = 0.06 short, giving 2.44.
        // At y 0.62 the gap of 0.12 exceeds the radius.
        var hit = Physics2D.CircleCast(new Vector2(x, y), 0.1f, Vector2.right);
        if (expectedDistance < 0) { Assert.False(hit); return; }
        Assert.Equal("box", hit.collider!.name);
        Assert.Equal(expectedDistance, hit.distance, 2);
        Assert.Equal(4.5f, hit.point.x, 2);
    }

    [Fact]
    public void Circle_cast_in_place_finds_what_is_within_its_radius_of_the_pointer()
    {
        NewHost();
        Make<BoxCollider2D>("box", new Vector3(5, 0, 0));
        var round = Make<CircleCollider2D>("round", new Vector3(-5, 0, 0));
        // A zero direction tests the circle where it stands. The box ends at x 5.5: a radius of
        // 0.1 reaches it from 5.55 but not from 5.65.
        Assert.Equal("box", Physics2D.CircleCast(new Vector2(5.55f, 0), 0.1f, Vector2.zero).collider!.name);
        Assert.False(Physics2D.CircleCast(new Vector2(5.65f, 0), 0.1f, Vector2.zero));
        Assert.Same(round, Physics2D.OverlapCircle(new Vector2(-4.45f, 0), 0.1f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-4.35f, 0), 0.1f));
        // The cast circle's front starts at x -7.5 and the target's edge is at -5.5, a gap of 2,
        // so a limit of 1.9 falls short and 2.1 reaches it.
        var hit = Physics2D.CircleCast(new Vector2(-8, 0), 0.5f, Vector2.right, 1.9f);
        Assert.False(hit);
        Assert.Equal(2, Physics2D.CircleCast(new Vector2(-8, 0), 0.5f, Vector2.right, 2.1f).distance, 3);
    }

    [Fact]
    public void Layer_masks_choose_the_layers_searched()
    {
        NewHost();
        var plain = Make<BoxCollider2D>("plain", Vector3.zero);
        var ui = Make<CircleCollider2D>("ui", Vector3.zero);
        ui.gameObject.layer = LayerMask.NameToLayer("UI");
        var custom = Make<BoxCollider2D>("custom", Vector3.zero);
        custom.gameObject.layer = 8;

        Assert.Equal(3, Physics2D.OverlapPointAll(Vector2.zero).Length);
        Assert.Equal(new[] { "ui" }, Names(Physics2D.OverlapPointAll(Vector2.zero, LayerMask.GetMask("UI"))));
        // A mask has one bit per layer number: bit 8 picks "custom", and bit 0 picks "plain",
        // which was left on the default layer.
        LayerMask mask = (1 << 8) | 1;
        Assert.Equal(new[] { "custom", "plain" }, Physics2D.LinecastAll(Vector2.zero, Vector2.zero, mask).Select(h => h.collider!.name));
        Assert.False(Physics2D.Raycast(new Vector2(-5, 0), Vector2.right, Mathf.Infinity, 1 << 9));
        Assert.Equal("plain", Physics2D.Raycast(new Vector2(-5, 0), Vector2.right, Mathf.Infinity, 1).collider!.name);
    }

    /// <summary>
    /// A trigger box at the origin and a solid circle at x 5, too far apart to touch until a test
    /// moves the mover. The area is made first, so in each contact its listener "A" is told before
    /// "M".
    /// </summary>
    static (TriggerLog area, TriggerLog mover) TriggerPair()
    {
        var area = Make<BoxCollider2D>("area", Vector3.zero);
        area.isTrigger = true;
        var a = area.gameObject.AddComponent<TriggerLog>(); a.label = "A";
        var mover = Make<CircleCollider2D>("mover", new Vector3(5, 0, 0));
        var m = mover.gameObject.AddComponent<TriggerLog>(); m.label = "M";
        var box = mover.gameObject.AddComponent<BoxCollider2D>();
        box.enabled = false; // a second, disabled collider on the mover plays no part
        return (a, m);
    }

    [Theory]
    [InlineData("move away")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Trigger_contact_reports_enter_then_stay_then_exit_once(string how)
    {
        var host = NewHost();
        var (_, mover) = TriggerPair();
        host.Step();
        Assert.Empty(TriggerLog.Calls);

        // The circle now reaches in to x 0.3, past the box's edge at 0.5. The step that finds a
        // contact reports Enter only; Stay begins with the next step.
        mover.transform.position = new Vector3(0.8f, 0, 0);
        host.Step();
        Assert.Equal(new[] { "A:Enter:mover", "M:Enter:area" }, TriggerLog.Calls);
        TriggerLog.Calls.Clear();
        host.Steps(2);
        Assert.Equal(new[] { "A:Stay:mover", "M:Stay:area", "A:Stay:mover", "M:Stay:area" }, TriggerLog.Calls);
        TriggerLog.Calls.Clear();

        switch (how)
        {
            case "move away": mover.transform.position = new Vector3(5, 0, 0); break;
            case "disable": mover.GetComponent<CircleCollider2D>()!.enabled = false; break;
            case "deactivate": mover.gameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(mover.gameObject); break;
        }
        host.Step();
        // A destroyed mover takes its own listener with it, so only the area hears the exit. A
        // disabled collider or a deactivated object still gets its Exit message.
        var expected = how == "destroy" ? new[] { "A:Exit:mover" } : new[] { "A:Exit:mover", "M:Exit:area" };
        Assert.Equal(expected, TriggerLog.Calls);
        TriggerLog.Calls.Clear();
        // Two more steps show that the ended contact has been forgotten and Exit is not repeated.
        host.Steps(2);
        Assert.Empty(TriggerLog.Calls);
    }

    [Fact]
    public void Contacts_are_told_in_hierarchy_order_whatever_order_the_colliders_were_made_in()
    {
        var host = NewHost();
        var area = Make<BoxCollider2D>("area", Vector3.zero);
        area.isTrigger = true;
        area.gameObject.AddComponent<TriggerLog>().label = "A";
        Make<CircleCollider2D>("late", Vector3.zero);
        Make<CircleCollider2D>("early", Vector3.zero).transform.SetSiblingIndex(0);
        var parent = new GameObject("parent");
        Make<CircleCollider2D>("inner", Vector3.zero, parent.transform);
        // The order is now parent (holding inner), early, area, late, while the circles were made
        // as late, early, inner. A child takes its place from its parent, so inner is told first.
        parent.transform.SetSiblingIndex(0);

        host.Step();

        Assert.Equal(new[] { "A:Enter:inner", "A:Enter:early", "A:Enter:late" }, TriggerLog.Calls);
    }

    [Fact]
    public void Two_solid_colliders_make_no_trigger_contact()
    {
        var host = NewHost();
        Make<BoxCollider2D>("a", Vector3.zero).gameObject.AddComponent<TriggerLog>();
        // The boxes overlap by half their width, so only the lack of a trigger keeps them silent.
        Make<BoxCollider2D>("b", new Vector3(0.5f, 0, 0)).gameObject.AddComponent<TriggerLog>();
        host.Steps(3);
        Assert.Empty(TriggerLog.Calls);
    }

    [Fact]
    public void A_failing_trigger_handler_is_logged_and_the_others_still_hear()
    {
        var host = NewHost();
        var (area, _) = TriggerPair();
        // The throwing handler sits on the area, whose side is told first, so the mover's message
        // shows that telling goes on after the exception.
        area.gameObject.AddComponent<ThrowingTrigger>();
        GameObject.Find("mover")!.transform.position = Vector3.zero;
        host.Step();
        Assert.Contains("A:Enter:mover", TriggerLog.Calls);
        Assert.Contains("M:Enter:area", TriggerLog.Calls);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("trigger failed"));
    }

    public class ThrowingTrigger : MonoBehaviour
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("trigger failed");
    }

    /// <summary>
    /// The contacts as a test of every pair finds them, told in the same order: written out here plainly, to hold the
    /// engine's faster search to. It looks in its LateUpdate, after everything has moved and before the engine does.
    /// </summary>
    sealed class EveryPair : MonoBehaviour
    {
        /// <summary>
        /// Messages expected for the current step; the test empties this after each comparison.
        /// </summary>
        public readonly List<string> expected = new();
        /// <summary>
        /// Contacts that have begun and not yet ended, each kept with its two sides in the order
        /// they had when it began.
        /// </summary>
        readonly List<(Collider2D a, Collider2D b)> open = new();
        readonly List<(Collider2D collider, Shape2D shape)> live = new();

        protected override void LateUpdate()
        {
            Physics2D.Live(live);
            var found = new List<(Collider2D a, Collider2D b)>();
            // Starting j after i visits each pair once, with its sides in the order Live lists
            // them; the order of the messages follows from this.
            for (int i = 0; i < live.Count; i++)
                for (int j = i + 1; j < live.Count; j++)
                {
                    var (a, sa) = live[i];
                    var (b, sb) = live[j];
                    // Two colliders on one object never make a contact, which matters here because
                    // Shaker puts a second collider on some objects.
                    if ((a.isTrigger || b.isTrigger) && a.gameObject != b.gameObject && sa.Overlaps(sb)) found.Add((a, b));
                }
            // The sides may be swapped from one frame to the next when the hierarchy is reordered,
            // so a pair matches either way round.
            static bool Same((Collider2D a, Collider2D b) x, (Collider2D a, Collider2D b) y) =>
                (x.a == y.a && x.b == y.b) || (x.a == y.b && x.b == y.a);
            // Exits are told before any Enter or Stay. The loop runs over a copy because it
            // removes from the open list.
            foreach (var c in open.ToList())
            {
                if (found.Any(f => Same(f, c))) continue;
                open.Remove(c);
                Tell(c.a, "Exit", c.b);
                Tell(c.b, "Exit", c.a);
            }
            foreach (var f in found)
            {
                int at = open.FindIndex(c => Same(c, f));
                // A lasting contact keeps the sides it began with. If it began as (x, y) and y has
                // since moved ahead of x, found holds (y, x), yet x is still told first. Its place
                // among the other contacts does follow the current order.
                var (a, b) = at >= 0 ? open[at] : f;
                if (at < 0) open.Add(f);
                Tell(a, at >= 0 ? "Stay" : "Enter", b);
                Tell(b, at >= 0 ? "Stay" : "Enter", a);
            }
        }

        void Tell(Collider2D to, string kind, Collider2D other)
        {
            // Nothing is expected for a side whose object is gone or whose TriggerLog has been
            // removed.
            var log = to.gameObject != null ? to.gameObject.GetComponent<TriggerLog>() : null;
            if (log != null) expected.Add($"{log.label}:{kind}:{other.name}");
        }
    }

    /// <summary>Moves, switches, reorders, destroys and makes colliders in its Update, from a seeded random source.</summary>
    sealed class Shaker : MonoBehaviour
    {
        /// <summary>
        /// Must be set, like mover, before the first Add, which uses both. The draws form one
        /// seeded sequence, so adding or removing a draw changes everything after it.
        /// </summary>
        public System.Random random = null!;
        public readonly List<Collider2D> colliders = new();
        public Transform mover = null!;
        /// <summary>
        /// Numbers the objects made and is never reset, so a replacement does not reuse an earlier
        /// name or label.
        /// </summary>
        int made;

        float R(float range) => (float)(random.NextDouble() * 2 - 1) * range;

        /// <summary>
        /// The running number fixes the kind and the extras, while the random source sets place,
        /// turn and trigger flag. Number 0, for example, is a box, stretched 12 by 3, with a second
        /// collider; number 7 is an unstretched circle with a second collider.
        /// </summary>
        public Collider2D Add()
        {
            int n = made++;
            var go = new GameObject("c" + n);
            go.AddComponent<TriggerLog>().label = "L" + n;
            // About one in four hangs under the mover and so is carried along whenever the mover
            // jumps, without its own local position changing.
            if (random.Next(4) == 0) go.transform.SetParent(mover, false);
            go.transform.localPosition = new Vector3(R(6), R(6), 0);
            go.transform.localEulerAngles = new Vector3(0, 0, R(180));
            Collider2D c = (n % 3) switch
            {
                0 => go.AddComponent<BoxCollider2D>(),
                1 => go.AddComponent<CircleCollider2D>(),
                _ => go.AddComponent<PolygonCollider2D>(),
            };
            if (c is BoxCollider2D box) box.size = new Vector2(0.5f + R(0.4f), 0.5f + R(0.4f));
            // The third corner is a notch above the two lower ones, so this outline is not convex.
            if (c is PolygonCollider2D poly) poly.points = new[] { new Vector2(0, 0.6f), new Vector2(0.5f, -0.4f), new Vector2(0, 0), new Vector2(-0.5f, -0.4f) };
            // A few large ones reach across the whole field.
            if (n % 11 == 0) go.transform.localScale = new Vector3(12, 3, 1);
            c.isTrigger = random.Next(3) > 0;
            // Some objects carry a second collider.
            if (n % 7 == 0) go.AddComponent<CircleCollider2D>().isTrigger = !c.isTrigger;
            colliders.Add(c);
            return c;
        }

        protected override void Update()
        {
            mover.localPosition = new Vector3(R(3), R(3), 0);
            for (int k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                // Draws 10 to 12 do nothing, and neither do 7, 8 and 9 when their extra draw
                // fails, so some colliders rest in each frame and contacts can last.
                switch (random.Next(13))
                {
                    case 0: case 1: case 2: c.transform.localPosition += new Vector3(R(0.6f), R(0.6f), 0); break;
                    case 3: c.transform.localPosition = new Vector3(R(6), R(6), 0); break;
                    case 4: c.enabled = !c.enabled; break;
                    case 5: c.gameObject.SetActive(!c.gameObject.activeSelf); break;
                    case 6: c.transform.SetSiblingIndex(0); break;
                    case 7 when random.Next(4) == 0:
                        DestroyImmediate(random.Next(2) == 0 ? c : c.gameObject);
                        colliders[k] = Add();
                        break;
                    case 9 when random.Next(3) == 0: c.isTrigger = !c.isTrigger; break;
                    // A listener removed or added while a contact lasts.
                    case 8 when random.Next(3) == 0:
                        var log = c.GetComponent<TriggerLog>();
                        // The label is rebuilt from the object's name, "c12" giving "L12", so a
                        // listener put back reports under the same label as before.
                        if (log != null) DestroyImmediate(log);
                        else c.gameObject.AddComponent<TriggerLog>().label = "L" + c.name[1..];
                        break;
                }
            }
        }
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 80)]
    [InlineData(3, 160)]
    public void Contacts_match_a_test_of_every_pair_while_colliders_move_switch_and_go(int seed, int count)
    {
        var host = NewHost();
        var shaker = new GameObject("shaker").AddComponent<Shaker>();
        shaker.random = new System.Random(seed);
        shaker.mover = new GameObject("mover").transform;
        for (int i = 0; i < count; i++) shaker.Add();
        var reference = new GameObject("reference").AddComponent<EveryPair>();
        int told = 0;
        for (int f = 0; f < 120; f++)
        {
            host.Step();
            // Compares the full ordered list after every step and then empties both sides, so a
            // mismatch shows up in the frame where it first arises.
            Assert.Equal(reference.expected, TriggerLog.Calls);
            told += TriggerLog.Calls.Count;
            reference.expected.Clear();
            TriggerLog.Calls.Clear();
        }
        // The field is crowded enough that contacts begin, last and end all the time.
        Assert.True(told > 20 * count, $"only {told} messages");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Quads_overlap_exactly_where_the_same_outlines_drawn_with_an_extra_corner_do(int seed)
    {
        // Four corners take the convex path; the same outline with a corner added on an edge takes the general one.
        var random = new System.Random(seed);
        float R(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        Vector2[] Quad()
        {
            var c = new Vector2(R(2), R(2));
            float a = R(MathF.PI), hx = 0.2f + MathF.Abs(R(1)), hy = 0.2f + MathF.Abs(R(1));
            var u = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Perpendicular to u and 0.5 to 1.5 long, so the outline stays a rectangle, and
            // therefore convex, at any angle.
            var v = new Vector2(-u.y, u.x) * (1 + R(0.5f));
            var corners = new[] { c - u * hx - v * hy, c + u * hx - v * hy, c + u * hx + v * hy, c - u * hx + v * hy };
            // Either way round.
            if (random.Next(2) == 0) Array.Reverse(corners);
            return corners;
        }
        // The midpoint of the first edge adds a fifth corner without changing the area covered, so
        // both forms must give the same answer.
        static Vector2[] WithMidpoint(Vector2[] q) => new[] { q[0], (q[0] + q[1]) / 2, q[1], q[2], q[3] };
        int overlapping = 0;
        for (int k = 0; k < 2000; k++)
        {
            var p = Quad();
            var q = Quad();
            bool fast = Shape2D.Polygon(p).Overlaps(Shape2D.Polygon(q));
            Assert.Equal(Shape2D.Polygon(WithMidpoint(p)).Overlaps(Shape2D.Polygon(WithMidpoint(q))), fast);
            if (fast) overlapping++;
        }
        // Both answers have to be common for the comparison to mean anything: between a tenth and
        // nine tenths of the 2000 pairs must overlap.
        Assert.InRange(overlapping, 200, 1800);
    }
}
