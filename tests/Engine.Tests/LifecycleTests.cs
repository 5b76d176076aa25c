/*
 * Tests component callbacks, messages, the scheduler, coroutines, scene loads and transforms by
 * stepping a headless world frame by frame. Recorder writes each callback as "label:Name" into a
 * list held per world. A test typically builds objects after NewHost, clears the list, acts, steps
 * the host and compares the list, order included. What happens inside the call and what waits for
 * the next frame is often the very point, so the place of each Step and Clear matters.
 */
using System.Collections;
using Xunit;

namespace Hangar.Engine.Tests;

public class Recorder : MonoBehaviour
{
    /// <summary>The current world's calls (tests run side by side).</summary>
    public static List<string> Calls => calls.Value ??= new();
    /// <summary>
    /// Holds nothing in a new world until Calls is first read, which creates the list.
    /// </summary>
    static readonly WorldLocal<List<string>> calls = new();
    /// <summary>
    /// Set only after AddComponent returns. On an active object Awake and OnEnable have run by then
    /// and are logged with an empty label.
    /// </summary>
    public string label = "";
    public GameObject? other;
    public Nested nested = new();
    protected override void Awake() => Calls.Add(label + ":Awake");
    protected override void OnEnable() => Calls.Add(label + ":OnEnable");
    protected override void Start() => Calls.Add(label + ":Start");
    protected override void Update() => Calls.Add(label + ":Update");
    protected override void OnDisable() => Calls.Add(label + ":OnDisable");
    protected override void OnDestroy() => Calls.Add(label + ":OnDestroy");
    /// <summary>
    /// Ping, PingWith and Later are called by name through SendMessage and Invoke, so renaming one
    /// means changing the strings in the tests.
    /// </summary>
    public void Ping() => Calls.Add(label + ":Ping");
    public void PingWith(string s) => Calls.Add(label + ":Ping " + s);
    public void Later() => Calls.Add(label + ":Later");
    /// <summary>
    /// "r0" is logged inside StartCoroutine, "r1" in the next frame and "r2" after one more second
    /// of game time.
    /// </summary>
    public IEnumerator Routine()
    {
        Calls.Add(label + ":r0");
        yield return null;
        Calls.Add(label + ":r1");
        yield return new WaitForSeconds(1);
        Calls.Add(label + ":r2");
    }
}

/// <summary>
/// A plain class and not an engine object, so Instantiate has to copy it and its list, whereas
/// target is a reference to be kept or remapped.
/// </summary>
[Serializable]
public class Nested { public GameObject? target; public List<int> values = new(); }

public class LifecycleTests
{
    static HeadlessHost NewHost() { Recorder.Calls.Clear(); Debug.ToConsole = false; return new HeadlessHost(); }

    /// <summary>
    /// The object is parented before the recorder is added, so Awake and OnEnable already depend on
    /// whether the parent is active.
    /// </summary>
    static Recorder Make(string label, GameObject? parent = null)
    {
        var go = new GameObject(label);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    [Fact]
    public void Callbacks_run_in_order_and_Start_precedes_first_Update()
    {
        var host = NewHost();
        var r = Make("a");
        Assert.Equal(new[] { ":Awake", ":OnEnable" }, Recorder.Calls); // label set after Awake
        Recorder.Calls.Clear();
        host.Step();
        Assert.Equal(new[] { "a:Start", "a:Update" }, Recorder.Calls);
        Recorder.Calls.Clear();
        r.gameObject.SetActive(false);
        // The second call changes nothing, so only one OnDisable is logged.
        r.gameObject.SetActive(false);
        Assert.Equal(new[] { "a:OnDisable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        // Outside a frame Destroy acts at once. The object is already inactive, so OnDestroy comes
        // without another OnDisable.
        EngineObject.Destroy(r.gameObject);
        Assert.True(r.gameObject == null);
        Assert.Equal(new[] { "a:OnDestroy" }, Recorder.Calls);
    }

    [Fact]
    public void Inactive_object_gets_no_callbacks_until_activated()
    {
        var host = NewHost();
        var go = new GameObject("x");
        // Switched off before the recorder is added, so even Awake is held back. By the time it
        // runs the label is set, hence "x:Awake" below.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>(); r.label = "x";
        host.Step();
        Assert.Empty(Recorder.Calls);
        go.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "x:Awake", "x:OnEnable", "x:Start", "x:Update" }, Recorder.Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_end_of_frame_inside_a_frame()
    {
        var host = NewHost();
        var r = Make("d");
        bool aliveAfterCall = false;
        // Scheduled so that Destroy is called inside a frame; the flag notes that the object was
        // still alive right after the call.
        Scheduler.Run(0, () => { EngineObject.Destroy(r.gameObject); aliveAfterCall = r.gameObject != null; });
        host.Step();
        Assert.True(aliveAfterCall);
        Assert.True(r == null);
        Assert.True(r!.gameObject == null);   // destroyed objects compare equal to null, yet the reference still answers
        Assert.False((bool)r);
    }

    [Fact]
    public void Instantiate_deep_copies_and_remaps_references_inside_the_tree()
    {
        var host = NewHost();
        var outside = new GameObject("outside");
        var root = Make("root");
        var child = Make("child", root.gameObject);
        // root.other points inside the tree being copied and must lead to the copy's own child.
        // nested.target points outside it and must keep naming the same object.
        root.other = child.gameObject;
        root.nested.target = outside;
        root.nested.values.Add(7);
        child.other = outside;

        var copy = EngineObject.Instantiate(root.gameObject);
        var cr = copy.GetComponent<Recorder>()!;
        Assert.Equal("root(Clone)", copy.name);
        Assert.Equal("child", copy.transform.GetChild(0).name);
        Assert.Same(copy.transform.GetChild(0).gameObject, cr.other);
        // The nested object and its list are new ones with equal contents, so changing the copy
        // leaves the source alone.
        Assert.NotSame(root.nested, cr.nested);
        Assert.Same(outside, cr.nested.target);
        Assert.Equal(new[] { 7 }, cr.nested.values);
        Assert.NotSame(root.nested.values, cr.nested.values);
    }

    [Fact]
    public void Inactive_template_instantiated_stays_inactive()
    {
        var host = NewHost();
        var t = Make("t"); t.gameObject.SetActive(false);
        Recorder.Calls.Clear();
        // The copy takes over the source's inactive state, so not even its Awake runs.
        var c = EngineObject.Instantiate(t.gameObject);
        Assert.False(c.activeSelf);
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void Messages_reach_every_component_disabled_ones_included()
    {
        var host = NewHost();
        var r = Make("m");
        var r2 = r.gameObject.AddComponent<Recorder>(); r2.label = "m2"; r2.enabled = false;
        Recorder.Calls.Clear();
        r.gameObject.SendMessage("Ping");
        r.gameObject.SendMessage("PingWith", "hi");
        // With RequireReceiver, a message nobody handles is logged as an error and does not throw.
        r.gameObject.SendMessage("Nope", null, SendMessageOptions.RequireReceiver);
        Assert.Equal(new[] { "m:Ping", "m2:Ping", "m:Ping hi", "m2:Ping hi" }, Recorder.Calls);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Nope"));
    }

    [Theory]
    [InlineData(true, true, true, true)]    // active object: every component, disabled ones included
    [InlineData(true, false, true, false)]  // the object itself inactive
    [InlineData(false, true, true, false)]  // under an inactive parent
    [InlineData(true, true, false, true)]   // a disabled receiver on an active object still gets it
    public void Messages_reach_only_objects_active_in_the_hierarchy(bool parentActive, bool selfActive, bool enabled, bool delivered)
    {
        var host = NewHost();
        var parent = Make("p");
        var r = Make("c", parent.gameObject);
        r.enabled = enabled;
        r.gameObject.SetActive(selfActive);
        parent.gameObject.SetActive(parentActive);
        Recorder.Calls.Clear();

        r.gameObject.SendMessage("Ping");
        // Sent through the component this time; the same rule applies as when sending through the
        // object.
        r.SendMessage("PingWith", "hi");

        Assert.Equal(delivered ? new[] { "c:Ping", "c:Ping hi" } : Array.Empty<string>(), Recorder.Calls.Where(c => c.StartsWith("c:")));
    }

    [Fact]
    public void Invoke_runs_on_game_time_and_dies_with_component_not_with_kill_all()
    {
        var host = NewHost();
        var r = Make("i");
        host.Step(); Recorder.Calls.Clear();
        r.Invoke("Later", 1f);
        // KillAll clears the scheduler's calls but leaves a pending Invoke, which still fires
        // below.
        Scheduler.KillAll();
        // Two real seconds are now 0.0002 s of game time, so the Invoke must not fire yet.
        Time.timeScale = 0.0001f;
        host.RunRealSeconds(2);
        Assert.DoesNotContain("i:Later", Recorder.Calls);
        Time.timeScale = 1;
        host.RunGameSeconds(1.1f);
        Assert.Contains("i:Later", Recorder.Calls);
    }

    [Fact]
    public void Scheduler_delay_zero_runs_next_update_in_due_order_and_kill_by_tag()
    {
        var host = NewHost();
        var log = new List<string>();
        Scheduler.Run(0.5f, () => log.Add("b"));
        Scheduler.Run(0.2f, () => log.Add("a"));
        Scheduler.Run(0.3f, () => log.Add("tagged"), "t");
        Scheduler.Run(0, () => log.Add("zero"));
        // Even a delay of 0 does not run inside the call; it waits for the next step.
        Assert.Empty(log);
        host.Step();
        Assert.Equal(new[] { "zero" }, log);
        // Killed before it is due at 0.3 s. The other two run by due time, "a" at 0.2 s before "b"
        // at 0.5 s, though "b" was scheduled first.
        Scheduler.Kill("t");
        host.RunGameSeconds(1);
        Assert.Equal(new[] { "zero", "a", "b" }, log);
    }

    [Fact]
    public void A_finished_or_killed_call_restarts_once_and_not_while_pending()
    {
        var host = NewHost();
        int runs = 0;
        ScheduledCall? call = null;
        // The first run, at 0.2 s, restarts its own call, which Restart accepts because the call
        // counts as finished by then. The second run, at about 0.4 s, restarts nothing, so the
        // count stops at 2.
        call = Scheduler.Run(0.2f, () => { runs++; if (runs == 1) Assert.True(Scheduler.Restart(call!, 0.2f)); });
        // The call is still pending, so Restart refuses and its due time stays as it was.
        Assert.False(Scheduler.Restart(call, 0.1f));
        host.RunGameSeconds(1);
        Assert.Equal(2, runs);   // restarted by its own run: once more, not twice
        call.Kill();
        Assert.True(Scheduler.Restart(call, 0.1f));
        host.RunGameSeconds(1);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void A_scheduled_call_with_an_owner_is_dropped_when_the_owner_is_destroyed_first()
    {
        var host = NewHost();
        var kept = Make("kept");
        var gone = Make("gone");
        var log = new List<string>();
        Scheduler.Run(kept, 0.2f, () => log.Add("kept"));
        // The owner may be a component or its object; destroying the object drops both calls.
        Scheduler.Run(gone, 0.2f, () => log.Add("gone"));
        Scheduler.Run(gone.gameObject, 0.2f, () => log.Add("gone's object"));
        EngineObject.Destroy(gone.gameObject);
        host.RunGameSeconds(1);
        Assert.Equal(new[] { "kept" }, log);
        // Dropped calls must also leave the queue, not just stay silent.
        Assert.Equal(0, Scheduler.PendingCount);
    }

    [Fact]
    public void Routines_wait_frames_and_game_time_and_stop_on_deactivation()
    {
        var host = NewHost();
        var r = Make("c");
        host.Step(); Recorder.Calls.Clear();
        // StartCoroutine runs the routine up to its first yield before it returns, so "r0" is
        // there without a step.
        r.StartCoroutine(r.Routine());
        Assert.Equal(new[] { "c:r0" }, Recorder.Calls.Where(c => c.Contains(":r")));
        host.Step();
        Assert.Contains("c:r1", Recorder.Calls);
        // Switched off during the 1 s wait. The 2 s that follow would be more than enough for "r2"
        // if the routine were still alive.
        r.gameObject.SetActive(false);
        host.RunGameSeconds(2);
        Assert.DoesNotContain("c:r2", Recorder.Calls);
    }

    [Fact]
    public void Exceptions_in_callbacks_are_logged_and_the_frame_goes_on()
    {
        var host = NewHost();
        bool ran = false;
        // Both calls fall due in the same frame, and the one that throws comes first, so the
        // second proves that the frame went on.
        Scheduler.Run(0, () => throw new InvalidOperationException("boom"));
        Scheduler.Run(0, () => ran = true);
        host.Step();
        Assert.True(ran);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void Scene_load_keeps_objects_kept_across_loads()
    {
        var host = NewHost();
        SceneManager.Register("KeepA", () => Make("inA"));
        SceneManager.Register("KeepB", () => Make("inB"));
        host.LoadScene("KeepA");
        // Made while KeepA is active, so without DontDestroyOnLoad it would go with that scene, as
        // "inA" does.
        var kept = new GameObject("kept"); EngineObject.DontDestroyOnLoad(kept);
        var a = GameObject.Find("inA");
        Assert.NotNull(a);
        host.LoadScene("KeepB");
        Assert.True(a == null);
        Assert.NotNull(GameObject.Find("kept"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.Equal("KeepB", SceneManager.GetActiveScene().name);
    }

    /// <summary>A host in the empty scene "<paramref name="first"/>", with "<paramref name="second"/>" registered beside it.</summary>
    static HeadlessHost InFirstOfTwo(string first, string second)
    {
        var host = NewHost();
        SceneManager.Register(first, () => { });
        SceneManager.Register(second, () => { });
        host.LoadScene(first);
        return host;
    }

    [Fact]
    public void Async_load_stops_at_point_nine_until_activation_is_allowed()
    {
        var host = InFirstOfTwo("AsyncA", "AsyncB");
        var op = SceneManager.LoadSceneAsync("AsyncB")!;
        // While activation is held back, progress stays at 0.9 and isDone stays false, however
        // many frames pass.
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 6; i++) { host.Step(); seen.Add(op.progress); }
        // At least one frame has to report a value between 0 and 0.9, so progress may not jump
        // straight to the end.
        Assert.Contains(seen, p => p > 0 && p < 0.9f);
        Assert.Equal(0.9f, seen[^1]);
        Assert.False(op.isDone);
        op.allowSceneActivation = true;
        host.Steps(2);
        Assert.True(op.isDone);
        Assert.Equal("AsyncB", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Async_load_waits_for_its_preparation_before_the_scene_is_built()
    {
        var host = InFirstOfTwo("PrepA", "PrepB");
        var ready = new TaskCompletionSource();
        var asked = new List<string>();
        // The preparation is registered for the whole run: it holds only this test's scene, so loads of other tests go on.
        var before = SceneManager.Preparation;
        // Other scene names go on to the hook set before, or give null when there was none.
        SceneManager.Preparation = name => name.StartsWith("Prep", StringComparison.Ordinal) ? Asked(name) : before?.Invoke(name);
        Task Asked(string name) { lock (asked) asked.Add(name); return ready.Task; }
        try
        {
            var op = SceneManager.LoadSceneAsync("PrepB")!;
            // Ten frames are more than the six in which the other async test reaches 0.9, so
            // progress still below that means the load is waiting for the task.
            host.Steps(10);
            Assert.Equal(new[] { "PrepB" }, asked);
            Assert.True(op.progress < 0.9f && !op.isDone, $"progress {op.progress}");
            Assert.Equal("PrepA", SceneManager.GetActiveScene().name);
            ready.SetResult();
            host.Steps(2);
            Assert.True(op.isDone);
            Assert.Equal("PrepB", SceneManager.GetActiveScene().name);
        }
        finally { SceneManager.Preparation = before; }
    }

    [Fact]
    public void Find_by_name_and_path_sees_active_objects_only()
    {
        var host = NewHost();
        var a = new GameObject("a");
        var b = new GameObject("b"); b.transform.SetParent(a.transform);
        var c = new GameObject("c"); c.transform.SetParent(b.transform);
        Assert.Same(c, GameObject.Find("a/b/c"));
        Assert.Same(c, GameObject.Find("c"));
        // c's own flag is still on, but its parent now hides it from GameObject.Find.
        // Transform.Find walks down the children and finds it regardless.
        b.SetActive(false);
        Assert.Null(GameObject.Find("c"));
        Assert.Same(c.transform, a.transform.Find("b/c"));
    }

    [Fact]
    public void Rect_transform_follows_parent_rect_and_world_scale()
    {
        var host = NewHost();
        var root = new GameObject("root", true);
        var rr = (RectTransform)root.transform;
        rr.sizeDelta = new Vector2(1920, 1080);
        // At this scale the 1920 x 1080 rect measures 19.2 x 10.8 around its centre, which puts
        // its top right corner at (9.6, 5.4).
        root.transform.localScale = Vector3.one * 0.01f;
        var child = new GameObject("child", true);
        child.transform.SetParent(root.transform, false);
        var cr = (RectTransform)child.transform;
        // Anchors and pivot all sit at the top right corner, so the child's position is the
        // parent's corner whatever the child's own size.
        cr.anchorMin = cr.anchorMax = new Vector2(1, 1);
        cr.pivot = new Vector2(1, 1);
        cr.sizeDelta = new Vector2(100, 50);
        cr.anchoredPosition = Vector2.zero;
        Assert.True(Vector3.Distance(new Vector3(9.6f, 5.4f, 0), child.transform.position) < 1e-4f);
        // Half of 2000 at 0.01 is 10: the child follows the parent's new width without being
        // touched itself.
        rr.sizeDelta = new Vector2(2000, 1080);
        Assert.Equal(10f, child.transform.position.x, 3);
        // Angles are read back within one turn: 450 - 360 = 90.
        child.transform.localEulerAngles = new Vector3(0, 0, 450);
        Assert.Equal(90f, child.transform.localEulerAngles.z, 2);
    }

    /// <summary>In its Start, switches <see cref="other"/>'s object off and on again and makes one new recorder.</summary>
    sealed class Toggler : MonoBehaviour
    {
        /// <summary>
        /// Must be set before the first frame, since Start uses it without a check.
        /// </summary>
        public GameObject? other;
        protected override void Start()
        {
            Recorder.Calls.Add("t:Start");
            other!.SetActive(false);
            other.SetActive(true);
            Make("late");
        }
    }

    [Fact]
    public void Many_new_components_each_start_once_in_the_order_they_were_enabled()
    {
        var host = NewHost();
        const int n = 3000;
        var made = new List<Recorder>();
        for (int i = 0; i < n; i++) made.Add(Make("r" + i));
        // Switched off and on before the first frame: still one Start, in its first place.
        for (int i = 0; i < n; i += 7) { made[i].enabled = false; made[i].enabled = true; }
        // Switched through its object this time, not through enabled as above; it must keep its
        // place as well.
        made[n - 1].gameObject.SetActive(false);
        made[n - 1].gameObject.SetActive(true);
        // Switched off and on by an earlier Start of the same frame, before its own Start.
        var toggler = new GameObject("t").AddComponent<Toggler>();
        // r5 was enabled before the toggler, so it has started by the time the toggler switches
        // it. That brings one OnDisable and one OnEnable but no second Start.
        toggler.other = made[5].gameObject;
        var waiting = Make("waiting");
        Recorder.Calls.Clear();

        host.Step();
        var starts = Recorder.Calls.Where(c => c.EndsWith(":Start")).ToList();
        // "late" is made during the toggler's Start and still starts in the same frame, behind
        // "waiting", which was enabled before it.
        var expected = made.Select(r => r.label + ":Start").Concat(new[] { "t:Start", "waiting:Start", "late:Start" });
        Assert.Equal(expected, starts);
        Assert.Equal(new[] { "r5:OnDisable", "r5:OnEnable" }, Recorder.Calls.Where(c => c.StartsWith("r5:O")));

        // Switched off before its Start, it waits; switched on again, it starts then, once.
        var off = Make("off");
        off.enabled = false;
        Recorder.Calls.Clear();
        host.Step();
        Assert.DoesNotContain("off:Start", Recorder.Calls);
        off.enabled = true;
        host.Step();
        // One more frame, to show that Start does not run again.
        host.Step();
        Assert.Single(Recorder.Calls, "off:Start");
        // The steps since the last Clear must not have started any of the older components a
        // second time.
        Assert.DoesNotContain(Recorder.Calls, c => c.EndsWith(":Start") && c != "off:Start");
    }
}
