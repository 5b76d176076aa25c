namespace Hangar.Engine;

/// <summary>
/// The real host minus its window: the draw list is built every frame, so a failure while drawing shows here too.
/// The caller owns the clock and the pointer: step frames, run for a span of real or game time, press, move, release.
/// </summary>
public class HeadlessHost : Host
{
    public const float DefaultDt = 1f / 60f;
    /// <summary>The random seed of a world whose options name none, so a run plays the same way every time.</summary>
    public const int DefaultRandomSeed = 1;

    /// <summary>
    /// A new world, in force on this thread from now on. Without a data folder it gets a fresh empty one, so stored
    /// preferences never leak between worlds. Those folders are removed as later worlds start on the same thread,
    /// each kept while the next world runs (so a caller may still read or remove it, or hand it on), and the rest
    /// when the process ends. Saved pictures go to a "Pictures" folder inside the data
    /// folder unless the options name another. Without a random seed it gets <see cref="DefaultRandomSeed"/>.
    /// </summary>
    public HeadlessHost(RuntimeOptions? options = null) : base(WithOwnFolders(options)) { }

    static RuntimeOptions WithOwnFolders(RuntimeOptions? options)
    {
        options ??= new RuntimeOptions();
        options.RandomSeed ??= DefaultRandomSeed;
        lock (ownedGate)
        {
            // Worlds started side by side on other threads keep their folders: only this thread's older ones go.
            var owned = ownedHere;
            if (owned == null) { ownedHere = owned = new List<string>(); ownedLists.Add(owned); }
            if (options.DataFolder == null) owned.Add(options.DataFolder = Path.Combine(OwnedRoot, Guid.NewGuid().ToString("N")));
            else
            {
                // A fresh folder handed on from an earlier world counts as the newest.
                int i = owned.FindIndex(f => SamePath(f, options.DataFolder));
                if (i >= 0) { owned.Add(owned[i]); owned.RemoveAt(i); }
            }
            while (owned.Count > 2) Remove(owned, 0);
        }
        // Saved pictures stay inside the world's data folder, never the user's own pictures.
        options.PicturesFolder ??= Path.Combine(options.DataFolder, "Pictures");
        return options;
    }

    static readonly string OwnedRoot = Path.Combine(Path.GetTempPath(), "hangar-headless");
    static readonly object ownedGate = new();
    // Fresh data folders made on this thread, oldest first; every thread's list, for the end of the process.
    [ThreadStatic] static List<string>? ownedHere;
    static readonly List<List<string>> ownedLists = new();

    static HeadlessHost() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        lock (ownedGate)
            foreach (var owned in ownedLists)
                while (owned.Count > 0) Remove(owned, 0);
    };

    static bool SamePath(string a, string b) => Path.GetFullPath(a) == Path.GetFullPath(b);

    /// <summary>Removes a fresh data folder, and the common parent once it is empty.</summary>
    static void Remove(List<string> owned, int index)
    {
        var folder = owned[index];
        owned.RemoveAt(index);
        try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        // Other test processes may share the parent; it goes only when nothing is left in it.
        try { if (Directory.Exists(OwnedRoot) && !Directory.EnumerateFileSystemEntries(OwnedRoot).Any()) Directory.Delete(OwnedRoot); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>One frame of <paramref name="dt"/> seconds, on the clock the caller owns.</summary>
    public void Step(float dt = DefaultDt) => RunFrame(dt, dt);
    public void Steps(int n, float dt = DefaultDt) { for (int i = 0; i < n; i++) Step(dt); }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunRealSeconds(float seconds, float dt = DefaultDt)
    {
        using var inForce = Runtime.Enter();
        double end = Time.unscaledTime_ + seconds - 1e-6;
        while (Time.unscaledTime_ < end) Step(dt);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed (bounded by a million frames).</summary>
    public void RunGameSeconds(float seconds, float dt = DefaultDt)
    {
        using var inForce = Runtime.Enter();
        double end = Time.time_ + seconds - 1e-6;
        for (int i = 0; i < 1_000_000 && Time.time_ < end; i++) Step(dt);
    }

    /// <summary>Steps until the condition holds; false when <paramref name="maxRealSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, float maxRealSeconds = 30, float dt = DefaultDt)
    {
        using var inForce = Runtime.Enter();
        double end = Time.unscaledTime_ + maxRealSeconds;
        while (!condition())
        {
            if (Time.unscaledTime_ >= end) return false;
            Step(dt);
        }
        return true;
    }

    // ---- pointer (screen pixels, y up) ----
    public void MoveMouse(Vector2 screen) => MovePointer(screen);
    public void Press(Vector2 screen) { MovePointer(screen); HoldButton(0, true); Step(); }
    public void Release() { HoldButton(0, false); Step(); }
    public void Release(Vector2 screen) { MovePointer(screen); Release(); }
    public void Tap(Vector2 screen) { Press(screen); Release(); }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="frames"/> frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= frames; i++) { MovePointer(Vector2.Lerp(from, to, i / (float)frames)); Step(); }
        if (release) Release(to);
    }

    /// <summary>Moves the held pointer along a path, one frame per point.</summary>
    public void MoveAlong(IEnumerable<Vector2> points)
    {
        foreach (var p in points) { MovePointer(p); Step(); }
    }

    public void PressKey(KeyCode k) { HoldKey(k, true); Step(); HoldKey(k, false); Step(); }

    /// <summary>The screen point of a world position through the main camera.</summary>
    public static Vector2 WorldToScreen(Vector3 world)
    {
        var cam = Camera.main;
        if (cam == null) return new Vector2(world.x * 100 + Screen.width / 2f, world.y * 100 + Screen.height / 2f);
        return cam.WorldToScreenPoint(world);
    }
    public static Vector2 ScreenOf(GameObject go) => WorldToScreen(go.transform.position);
    public static Vector2 ScreenOf(Component c) => WorldToScreen(c.transform.position);
}
