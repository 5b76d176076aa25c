namespace Hangar.Engine;

/// <summary>The build list: named scenes, each a builder that makes its objects. The build list is kept for the
/// whole run; the active scene, the load under way and the listeners belong to the current world.</summary>
public static class SceneManager
{
    static readonly List<(string name, Action build)> buildList = new();

    sealed class Loading
    {
        public Scene active = new("", -1);
        public Scene? pending;
        public AsyncOperation? asyncOp;
        public Action<Scene>? sceneLoaded;
    }

    static readonly PerWorld<Loading> world = new(_ => new Loading());
    static Loading L => world.Value;

    /// <summary>Raised after a scene's objects are made and awake.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => L.sceneLoaded += value;
        remove => L.sceneLoaded -= value;
    }
    /// <summary>Progress added per frame to a background load.</summary>
    public const float AsyncProgressPerFrame = 0.3f;
    /// <summary>
    /// Work a background load of the named scene starts on other threads and waits for before the scene is built
    /// (reading its pictures, so the build's frame does not); null or a null task: none. Registered for the run.
    /// </summary>
    public static Func<string, Task?>? Preparation;

    /// <summary>Adds or replaces a scene of the build list (safe while worlds on other threads load scenes).</summary>
    public static void Register(string name, Action build)
    {
        lock (buildList)
        {
            int i = buildList.FindIndex(s => s.name == name);
            if (i >= 0) buildList[i] = (name, build); else buildList.Add((name, build));
        }
    }
    public static void ClearBuildList() { lock (buildList) buildList.Clear(); }
    public static int sceneCountInBuildSettings { get { lock (buildList) return buildList.Count; } }
    public static Scene GetActiveScene() => L.active;
    public static bool IsLoading => L.pending != null || L.asyncOp != null;

    public static Scene? Resolve(string name)
    {
        lock (buildList)
        {
            int i = buildList.FindIndex(s => s.name == name);
            return i < 0 ? null : new Scene(name, i);
        }
    }
    public static Scene? Resolve(int index)
    {
        lock (buildList) return index >= 0 && index < buildList.Count ? new Scene(buildList[index].name, index) : null;
    }

    /// <summary>Loads at the end of this frame (at once when called outside a frame).</summary>
    public static bool LoadScene(string name) => Load(Resolve(name), name);
    public static bool LoadScene(int index) => Load(Resolve(index), $"#{index}");

    static bool Load(Scene? s, string label)
    {
        if (s == null) { Debug.LogError($"Scene '{label}' couldn't be loaded because it has not been added to the build settings"); return false; }
        L.pending = s;
        if (!Runtime.Current.InFrame) PerformPendingLoad();
        return true;
    }

    public static AsyncOperation? LoadSceneAsync(string name) => LoadAsync(Resolve(name), name);
    public static AsyncOperation? LoadSceneAsync(int index) => LoadAsync(Resolve(index), $"#{index}");

    static AsyncOperation? LoadAsync(Scene? s, string label)
    {
        if (s == null) { Debug.LogError($"Scene '{label}' couldn't be loaded because it has not been added to the build settings"); return null; }
        var op = new AsyncOperation { target = s.Value };
        var prepare = Preparation;
        if (prepare != null) Runtime.Guard(() => op.preparation = prepare(s.Value.name), $"preparing scene {s.Value.name}");
        L.asyncOp = op;
        return op;
    }

    internal static void StepAsync()
    {
        var l = L;
        var op = l.asyncOp;
        if (op == null) return;
        // Short of 0.9 until the preparation is over: the loader's view stays up meanwhile.
        if (op.progress < 0.9f) op.progress = MathF.Min(op.preparation is { IsCompleted: false } ? 0.89f : 0.9f, op.progress + AsyncProgressPerFrame);
        else if (op.allowSceneActivation) l.pending = op.target;
    }

    internal static void PerformPendingLoad()
    {
        // Kept apart from the load itself, whose closures would otherwise be made on every frame.
        if (L.pending is { } s) LoadNow(s);
    }

    static void LoadNow(Scene s)
    {
        var l = L;
        l.pending = null;
        var op = l.asyncOp != null && l.asyncOp.target == s ? l.asyncOp : null;
        if (op != null) l.asyncOp = null;
        var rt = Runtime.Current;
        rt.UnloadSceneObjects();
        l.active = s;
        Action build;
        lock (buildList) build = buildList[s.buildIndex].build;
        rt.Batch(() => Runtime.Guard(build, $"scene {s.name}"));
        op?.Complete();
        var handler = l.sceneLoaded;
        if (handler != null) Runtime.Guard(() => handler(s), "scene loaded");
    }
}
