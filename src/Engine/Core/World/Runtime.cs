using System.Collections;

namespace Hangar.Engine;

/// <summary>The world: every object, the frame loop and the lifecycle of components.</summary>
public sealed class Runtime
{
    /// <summary>
    /// The world in force: the one whose host is running its frame, set on the flow of work (so tasks started from
    /// a world, and the continuations of its awaits, keep to it). Mirrored in a thread-static, which is all a read costs.
    /// </summary>
    static readonly AsyncLocal<Runtime?> flow = new(change => current = change.CurrentValue);
    [ThreadStatic] static Runtime? current;
    /// <summary>The world in force here; a flow that has none gets a world of its own with the default options.</summary>
    public static Runtime Current => current ?? Start(new RuntimeOptions());
    /// <summary>The world in force here, or null: for what must not start a world (the log).</summary>
    internal static Runtime? CurrentOrNone => current;

    public RuntimeOptions Options { get; }
    readonly List<GameObject> roots = new();
    readonly List<GameObject> assetRoots = new();
    readonly List<Component> live = new();
    readonly List<Component> pendingStart = new();
    readonly List<EngineObject> destroyQueue = new();
    readonly List<InvokeEntry> invokes = new();
    readonly List<InvokeEntry> dueInvokes = new();
    readonly List<Coroutine> routines = new();
    readonly List<EngineSystem> systems;
    /// <summary>Cameras and 2D colliders made in this world, so the main camera and trigger contacts need no scene search.</summary>
    internal readonly List<Camera> cameras = new();
    internal readonly List<Collider2D> colliders = new();
    int batchDepth;
    readonly List<Component> batch = new();
    int assetDepth;
    bool suppressRootRegistration;
    public bool InFrame { get; private set; }
    /// <summary>
    /// Bumped by every change to the shape of any tree: parents and sibling order, components added or removed,
    /// objects (de)activated, behaviours switched, objects destroyed. Caches of tree walks compare against it.
    /// </summary>
    internal int StructureVersion;
    internal static void StructureChanged() => Current.StructureVersion++;
    public bool DrawEnabled { get; set; }
    public DrawList DrawList { get; } = new();

    sealed class InvokeEntry
    {
        public MonoBehaviour owner = null!;
        public string method = "";
        public double due;
        public float rate;
        public bool cancelled;
        public int createdFrame;
    }

    Runtime(RuntimeOptions options)
    {
        Options = options;
        systems = EngineSystems.CreateAll();
    }

    /// <summary>
    /// Ends the world in force here and starts a new one in its place (the host does this; tests get a clean slate).
    /// Worlds in force on other threads go on undisturbed.
    /// </summary>
    public static Runtime Reset(RuntimeOptions? options = null)
    {
        current?.End();
        return Start(options ?? new RuntimeOptions());
    }

    /// <summary>Ends this world and starts a new one in force here (a host that starts its world again).</summary>
    public Runtime Replace(RuntimeOptions? options = null)
    {
        End();
        return Start(options ?? new RuntimeOptions());
    }

    static Runtime Start(RuntimeOptions options)
    {
        var world = new Runtime(options);
        flow.Value = world;
        return world;
    }

    /// <summary>Puts this world in force here until the scope ends (a host around each frame, load and callback).</summary>
    public InForce Enter()
    {
        var previous = flow.Value;
        if (!ReferenceEquals(previous, this)) flow.Value = this;
        return new InForce(previous, this);
    }

    /// <summary>A world put in force by <see cref="Enter"/>; its end puts back the one before.</summary>
    public readonly struct InForce : IDisposable
    {
        readonly Runtime? previous;
        readonly Runtime entered;
        internal InForce(Runtime? previous, Runtime entered) { this.previous = previous; this.entered = entered; }
        public void Dispose()
        {
            if (!ReferenceEquals(previous, entered)) flow.Value = previous;
        }
    }

    // ---------------- world-local state ----------------

    static int localSlots;
    internal static int NewLocalSlot() => Interlocked.Increment(ref localSlots) - 1;

    /// <summary>The values of <see cref="PerWorld{T}"/> holders, by slot; replaced whole when it grows.</summary>
    internal volatile object?[] locals = new object?[32];
    readonly object localsGate = new();

    internal T MakeLocal<T>(int slot, Func<Runtime, T> make) where T : class
    {
        lock (localsGate)
        {
            if (slot < locals.Length && locals[slot] is T made) return made;
            var value = make(this);
            var values = locals;
            if (slot >= values.Length)
            {
                Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
                locals = values;
            }
            return (T)(values[slot] ??= value);
        }
    }

    /// <summary>The world's end: its world-local values that hold resources let them go.</summary>
    void End()
    {
        object?[] values;
        lock (localsGate) values = locals;
        foreach (var v in values)
            if (v is IDisposable d) Guard(d.Dispose, "world end");
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    // ---------------- frame loop ----------------

    /// <summary>Runs one frame of <paramref name="realDt"/> seconds of real time.</summary>
    public void Frame(float realDt) => Frame(realDt, realDt);

    /// <summary>Runs one frame of a step of <paramref name="realDt"/> seconds, <paramref name="wallSeconds"/> having passed on the wall clock.</summary>
    public void Frame(float realDt, double wallSeconds)
    {
        InFrame = true;
        try
        {
            Time.Advance(realDt, wallSeconds);
            Input.Latch();                                                     // (1)
            RunSystems(Phase.Messages);                                        // (2)
            RunSystems(Phase.Pointer);                                         // (3)
            RunPendingStarts();                                                // (4)
            // Components only join the live list during a frame (it is pruned after the destroys), so the
            // count taken here stands for a snapshot: those made during the callbacks wait for the next frame.
            int count = live.Count;
            for (int i = 0; i < count; i++)                                    // (5)
            {
                var c = live[i];
                if (c.started && c.HasUpdate && !c.destroyed && c.IsEnabled && c.gameObject.activeInHierarchy)
                    try { c.EngineUpdate(); } catch (Exception e) { LogFailure(e, c); }
            }
            Scheduler.Step();                                                  // (6)
            StepInvokes();
            StepRoutines();
            SceneManager.StepAsync();
            RunSystems(Phase.AfterUpdate);
            count = live.Count;
            for (int i = 0; i < count; i++)                                    // (7)
            {
                var c = live[i];
                if (c.started && c.HasLateUpdate && !c.destroyed && c.IsEnabled && c.gameObject.activeInHierarchy)
                    try { c.EngineLateUpdate(); } catch (Exception e) { LogFailure(e, c); }
            }
            RunSystems(Phase.AfterLateUpdate);
            FlushDestroys();                                                   // (8)
            SceneManager.PerformPendingLoad();
            live.RemoveAll(c => c.destroyed);
            if (DrawEnabled)                                                   // (9)
            {
                DrawList.Clear();
                RunSystems(Phase.Draw);
            }
        }
        finally { InFrame = false; }
    }

    enum Phase { Messages, Pointer, AfterUpdate, AfterLateUpdate, Draw }
    static readonly string[] PhaseNames = { "messages", "pointer", "after update", "after late update", "draw" };

    /// <summary>One phase of every system in order; a failing system is logged and the next one runs.</summary>
    void RunSystems(Phase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            try
            {
                switch (phase)
                {
                    case Phase.Messages: s.OnMessages(); break;
                    case Phase.Pointer: s.OnPointer(); break;
                    case Phase.AfterUpdate: s.OnAfterUpdate(); break;
                    case Phase.AfterLateUpdate: s.OnAfterLateUpdate(); break;
                    default: s.OnDraw(DrawList); break;
                }
            }
            catch (Exception e) { LogFailure(e, PhaseNames[(int)phase]); }
        }
    }

    readonly List<Component> starting = new();

    void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            starting.AddRange(pendingStart);
            foreach (var c in pendingStart) c.queuedForStart = false;
            pendingStart.Clear();
            try
            {
                foreach (var c in starting)
                {
                    if (c.destroyed || c.started || !c.IsEnabled || !c.gameObject.activeInHierarchy) continue;
                    c.life = c.enabledCalled ? Lifecycle.Running : Lifecycle.Disabled;
                    try { c.EngineStart(); } catch (Exception e) { LogFailure(e, c); }
                }
            }
            finally { starting.Clear(); }
        }
    }

    // ---------------- failures ----------------

    public static void Guard(Action a, object what)
    {
        try { a(); }
        catch (Exception e) { LogFailure(e, what); }
    }

    /// <summary>Logs a failure caught around a callback (a failure inside a reflected call is logged as itself).</summary>
    public static void LogFailure(Exception e, object what) =>
        Report(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e, what);
    static void Report(Exception e, object what)
    {
        string where = what is Component c ? $"{c.GetType().Name} on {c.gameObject?.name}" : what.ToString() ?? "";
        Debug.LogError($"{e.GetType().Name} in {where}: {e.Message}\n{e.StackTrace}");
    }

    // ---------------- roots and membership ----------------

    internal bool BuildingAssets => assetDepth > 0;

    /// <summary>Objects made inside <paramref name="build"/> are templates: outside every scene, no callbacks.</summary>
    public T BuildAsset<T>(Func<T> build)
    {
        assetDepth++;
        try { return build(); } finally { assetDepth--; }
    }

    internal void RegisterRoot(GameObject go)
    {
        if (suppressRootRegistration) return;
        var list = go.isAsset ? assetRoots : roots;
        if (!list.Contains(go)) list.Add(go);
        StructureChanged();
    }
    internal void UnregisterRoot(GameObject go) { roots.Remove(go); assetRoots.Remove(go); StructureChanged(); }
    internal int RootIndex(GameObject go) => roots.IndexOf(go);
    internal void SetRootIndex(GameObject go, int i)
    {
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(i, 0, roots.Count), go);
        StructureChanged();
    }
    public IReadOnlyList<GameObject> Roots => roots.Where(r => !r.destroyed).ToList();
    /// <summary>The roots themselves, for walks on the frame path that must not allocate (skip destroyed ones).</summary>
    internal List<GameObject> RootList => roots;

    internal GameObject CreateDetached(string name, bool rect)
    {
        suppressRootRegistration = true;
        try { return new GameObject(name, rect); } finally { suppressRootRegistration = false; }
    }

    // ---------------- lifecycle ----------------

    /// <summary>Objects made inside <paramref name="build"/> get their creation callbacks together at the end.</summary>
    public void Batch(Action build)
    {
        batchDepth++;
        try { build(); }
        finally
        {
            if (--batchDepth == 0)
            {
                var list = batch.ToArray();
                batch.Clear();
                foreach (var c in list)
                    if (!c.destroyed && !c.awoken && !c.gameObject.isAsset && c.gameObject.activeInHierarchy) Awaken(c);
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.gameObject.isAsset) return;
        if (batchDepth > 0) { batch.Add(c); return; }
        if (c.gameObject.activeInHierarchy) Awaken(c);
    }

    internal void ActivateCreated(GameObject root, List<Component> created)
    {
        if (root.isAsset) return;
        if (batchDepth > 0) { batch.AddRange(created); return; }
        foreach (var c in created)
            if (!c.destroyed && !c.awoken && c.gameObject.activeInHierarchy) Awaken(c);
    }

    void Awaken(Component c)
    {
        c.life = Lifecycle.Awoken;
        live.Add(c);
        try { c.EngineAwake(); } catch (Exception e) { LogFailure(e, c); }
        if (!c.destroyed && c.IsEnabled && c.gameObject.activeInHierarchy && !c.enabledCalled) Enable(c);
    }

    void Enable(Component c)
    {
        c.life = c.started ? Lifecycle.Running : Lifecycle.Enabled;
        try { c.EngineOnEnable(); } catch (Exception e) { LogFailure(e, c); } // no delegate made: switching on and off is frequent
        if (!c.started && !c.queuedForStart)
        {
            c.queuedForStart = true;
            pendingStart.Add(c);
        }
    }

    void Disable(Component c)
    {
        if (!c.enabledCalled) return;
        c.life = c.started ? Lifecycle.Disabled : Lifecycle.Awoken;
        try { c.EngineOnDisable(); } catch (Exception e) { LogFailure(e, c); } // no delegate made: switching on and off is frequent
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (go.isAsset || batchDepth > 0) return;
        Visit(go.transform, true);

        // The callbacks may add or remove components and children: each level walks a copy, in a pooled
        // buffer (a callback may switch another subtree on or off inside this walk).
        void Visit(Transform t, bool isRoot)
        {
            var o = t.gameObject;
            if (!isRoot && !o.activeSelf_) return; // its own flag keeps this subtree as it was
            var components = Pooled.Copy(o.components, out int count);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    var c = components[i];
                    if (c.destroyed) continue;
                    if (active)
                    {
                        if (!o.activeInHierarchy) return;
                        if (!c.awoken) Awaken(c);
                        else if (c.IsEnabled && !c.enabledCalled) Enable(c);
                    }
                    else
                    {
                        Disable(c);
                        if (c is MonoBehaviour mb) StopRoutines(mb);
                    }
                }
            }
            finally { Pooled.Return(components, count); }
            var children = Pooled.Copy(t.children, out count);
            try
            {
                for (int i = 0; i < count; i++) if (!children[i].destroyed) Visit(children[i], false);
            }
            finally { Pooled.Return(children, count); }
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b, bool value)
    {
        if (b.gameObject.isAsset || !b.awoken) return;
        if (value) { if (b.gameObject.activeInHierarchy && !b.enabledCalled) Enable(b); }
        else Disable(b);
    }

    // ---------------- destruction ----------------

    internal void QueueDestroy(EngineObject o)
    {
        if (!destroyQueue.Contains(o)) destroyQueue.Add(o);
        if (!InFrame) FlushDestroys();
    }

    void FlushDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            var list = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in list) if (!o.destroyed) DestroyNow(o);
        }
    }

    internal void DestroyNow(EngineObject o)
    {
        if (o.destroyed) return;
        if (o is Transform t) o = t.gameObject;
        if (o is GameObject go)
        {
            var nodes = go.transform.Walk().ToList();
            if (go.activeInHierarchy)
                foreach (var n in nodes)
                    if (n.gameObject.activeInHierarchy)
                        foreach (var c in n.gameObject.components.ToArray()) Disable(c);
            foreach (var n in nodes)
                foreach (var c in n.gameObject.components.ToArray()) KillComponent(c);
            foreach (var n in nodes) { n.gameObject.destroyed = true; n.destroyed = true; }
            StructureChanged();
            if (go.transform.parent_ != null) { go.transform.parent_.children.Remove(go.transform); go.transform.parent_ = null; }
            UnregisterRoot(go);
        }
        else if (o is Component c)
        {
            if (!c.gameObject.destroyed) Disable(c);
            KillComponent(c);
            c.gameObject.components.Remove(c);
            StructureChanged();
        }
    }

    void KillComponent(Component c)
    {
        if (c.destroyed) return;
        if (c.awoken && !c.gameObject.isAsset) try { c.EngineOnDestroy(); } catch (Exception e) { LogFailure(e, c); }
        c.destroyed = true;
        StructureChanged();
        if (c is MonoBehaviour mb) StopRoutines(mb);
    }

    /// <summary>Destroys every object of the old scene (not those kept across loads).</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var s in systems) Guard(s.OnSceneUnloading, "scene unloading");
        foreach (var r in roots.ToArray()) if (!r.keepAcrossLoads) DestroyNow(r);
        FlushDestroys();
        pendingStart.RemoveAll(c => c.destroyed);
    }

    // ---------------- finding ----------------

    internal IEnumerable<Component> FindObjectsOfType(Type t, bool includeInactive)
    {
        foreach (var r in roots.ToArray())
        {
            if (r.destroyed) continue;
            foreach (var n in r.transform.Walk())
            {
                if (!includeInactive && !n.gameObject.activeInHierarchy) continue;
                foreach (var c in n.gameObject.components)
                    if (!c.destroyed && t.IsInstanceOfType(c)) yield return c;
            }
        }
    }

    internal GameObject? FindActive(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/'))
        {
            var path = nameOrPath.TrimStart('/');
            int i = path.IndexOf('/');
            string first = i < 0 ? path : path[..i], rest = i < 0 ? "" : path[(i + 1)..];
            foreach (var r in roots.ToArray())
            {
                if (r.destroyed || r.name != first || !r.activeSelf_) continue;
                var t = rest.Length == 0 ? r.transform : r.transform.Find(rest);
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var r in roots.ToArray())
        {
            if (r.destroyed || !r.activeSelf_) continue;
            foreach (var n in r.transform.Walk())
                if (n.gameObject.activeInHierarchy && n.gameObject.name == nameOrPath) return n.gameObject;
        }
        return null;
    }

    // ---------------- calls by name after a delay ----------------

    internal void AddInvoke(MonoBehaviour owner, string method, float delay, float rate)
    {
        if (Messaging.InvokeTarget(owner.GetType(), method) == null)
        {
            Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{method} couldn't be called.");
            return;
        }
        invokes.Add(new InvokeEntry { owner = owner, method = method, due = Time.time_ + Math.Max(0, delay), rate = rate, createdFrame = Time.frameCount_ });
    }

    internal void CancelInvokes(MonoBehaviour owner, string? method)
    {
        foreach (var e in invokes) if (e.owner == (object)owner && (method == null || e.method == method)) e.cancelled = true;
    }

    internal bool IsInvoking(MonoBehaviour owner, string? method) =>
        invokes.Any(e => !e.cancelled && e.owner == (object)owner && (method == null || e.method == method));

    void StepInvokes()
    {
        if (invokes.Count == 0) return;
        var due = dueInvokes;
        foreach (var e in invokes)
            if (!e.cancelled && e.createdFrame < Time.frameCount_ && Time.time_ >= e.due) due.Add(e);
        // By due time, ties in the order they were made (a stable insertion sort: the list is short).
        for (int i = 1; i < due.Count; i++)
        {
            var x = due[i];
            int j = i - 1;
            for (; j >= 0 && due[j].due > x.due; j--) due[j + 1] = due[j];
            due[j + 1] = x;
        }
        try
        {
            foreach (var e in due)
            {
                if (e.cancelled) continue;
                if (e.owner.destroyed) { e.cancelled = true; continue; }
                // The next run keeps to the rate exactly, however small the time scale makes it; still one run a frame at most.
                if (e.rate > 0) e.due += e.rate; else e.cancelled = true;
                var m = Messaging.InvokeTarget(e.owner.GetType(), e.method)!;
                try { m.Invoke(e.owner, null); } catch (Exception ex) { LogFailure(ex, e.owner); }
            }
        }
        finally { due.Clear(); }
        invokes.RemoveAll(e => e.cancelled || e.owner.destroyed);
    }

    // ---------------- routines ----------------

    internal Coroutine StartRoutine(MonoBehaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine) { startedFrame = Time.frameCount_ };
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the the game object '{owner.name}' is inactive!");
            co.finished = true;
            return co;
        }
        if (co.Step()) routines.Add(co);
        return co;
    }

    internal void StopRoutines(MonoBehaviour owner)
    {
        foreach (var r in routines) if (r.owner == (object)owner) r.Stop();
    }

    void StepRoutines()
    {
        if (routines.Count == 0) return;
        // Routines started meanwhile are appended and wait for the next frame.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.finished || r.startedFrame == Time.frameCount_) continue;
            if (r.owner.destroyed) { r.Stop(); continue; }
            r.Step();
        }
        routines.RemoveAll(r => r.finished);
    }

    public int LiveComponentCount => live.Count;
}
