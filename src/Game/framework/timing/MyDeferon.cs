using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Delayed calls on game time through the engine scheduler; an exception from a delayed action is logged and swallowed.</summary>
public static class MyDeferon
{
    public static void Run(float delay, Action action)
    {
        if (action == null) return;
        Scheduler.Run(delay, Guarded(action));
    }

    public static void Run(Action action, float delay) => Run(delay, action);

    /// <summary>As <see cref="Run(float, Action)"/>, dropped unrun when <paramref name="owner"/> is destroyed first.</summary>
    public static void Run(EngineObject owner, float delay, Action action)
    {
        if (action == null) return;
        Scheduler.Run(owner, delay, Guarded(action));
    }

    public static void Run(EngineObject owner, float delay, string tag, Action action)
    {
        if (action == null) return;
        Scheduler.Run(owner, delay, Guarded(action), tag);
    }

    public static void Run(float delay, string tag, Action action)
    {
        if (action == null) return;
        Scheduler.Run(delay, Guarded(action), tag);
    }

    /// <summary>Runs <paramref name="method"/> on the next frame, unguarded.</summary>
    public static void SkipFrame(Action method)
    {
        if (method == null) return;
        Scheduler.NextFrame(method);
    }

    public static void Kill(params string[] tags)
    {
        if (tags == null || tags.Length == 0) return;
        Scheduler.Kill(tags);
    }

    /// <summary>Cancels every pending call of the scheduler, whoever scheduled it.</summary>
    public static void KillAll() => Scheduler.KillAll();

    /// <summary>The scheduler needs no host object; kept for callers that initialise it.</summary>
    public static void Init(bool dontDestroyOnLoad = false) { }

    internal static Action Guarded(Action action) => () =>
    {
        try { action(); }
        catch (Exception e) { Debug.LogError("MyDeferon:" + e); }
    };
}
