namespace Hangar.Engine;

/// <summary>
/// Delayed calls on game time. A delay of 0 never runs inside the caller: it runs on the next update.
/// Calls due in one frame run in due-time order, ties in scheduling order. Each world has its own calls.
/// </summary>
public static class Scheduler
{
    sealed class Calls
    {
        public readonly List<ScheduledCall> calls = new();
        public readonly List<ScheduledCall> due = new();
        public long seq;
    }

    static readonly PerWorld<Calls> world = new(_ => new Calls());
    static readonly Comparison<ScheduledCall> ByDue = (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.seq.CompareTo(b.seq);

    public static ScheduledCall Run(float delay, Action action, string? tag = null) => Add(delay, action, tag, false, false);
    /// <summary>Runs after <paramref name="delay"/> seconds of game time unless <paramref name="owner"/> is destroyed first.</summary>
    public static ScheduledCall Run(EngineObject owner, float delay, Action action, string? tag = null) =>
        Add(delay, action, tag, false, false, owner);
    /// <summary>Runs after <paramref name="delay"/> seconds of real time, whatever the time scale.</summary>
    public static ScheduledCall RunRealtime(float delay, Action action, string? tag = null) => Add(delay, action, tag, true, false);
    /// <summary>Runs after <paramref name="delay"/> seconds of real time unless <paramref name="owner"/> is destroyed first.</summary>
    public static ScheduledCall RunRealtime(EngineObject owner, float delay, Action action, string? tag = null) =>
        Add(delay, action, tag, true, false, owner);
    public static ScheduledCall NextFrame(Action action) => Add(0, action, null, false, false);
    /// <summary>Engine-owned calls (delayed destroys) that survive <see cref="KillAll"/>.</summary>
    internal static ScheduledCall RunInternal(float delay, Action action) => Add(delay, action, null, false, true);

    static ScheduledCall Add(float delay, Action action, string? tag, bool unscaled, bool isInternal, EngineObject? owner = null)
    {
        var w = world.Value;
        var c = new ScheduledCall { action = action, tag = tag, unscaled = unscaled, isInternal = isInternal, owner = owner };
        Due(c, delay, w);
        w.calls.Add(c);
        c.listedIn = w.calls;
        return c;
    }

    /// <summary>Sets when <paramref name="c"/> runs, <paramref name="delay"/> seconds from now on its clock, and its place among calls due at once.</summary>
    static void Due(ScheduledCall c, float delay, Calls w)
    {
        c.due = (c.unscaled ? Time.unscaledTime_ : Time.time_) + Math.Max(0, delay);
        c.createdFrame = Time.frameCount_;
        c.seq = w.seq++;
    }

    /// <summary>
    /// Schedules a call that has run or was killed once more, with its action, owner and tag, <paramref name="delay"/>
    /// seconds from now: a repeating delayed call is kept instead of made anew. False while it is still pending.
    /// </summary>
    public static bool Restart(ScheduledCall call, float delay)
    {
        if (call.IsPending) return false;
        var w = world.Value;
        call.killed = call.done = false;
        Due(call, delay, w);
        // Still listed when restarted by its own run, before the step takes finished calls off.
        if (call.listedIn != w.calls)
        {
            call.listedIn?.Remove(call);
            w.calls.Add(call);
            call.listedIn = w.calls;
        }
        return true;
    }

    public static void Kill(params string[] tags)
    {
        foreach (var c in world.Value.calls) if (c.tag != null && tags.Contains(c.tag)) c.killed = true;
    }

    public static void KillAll()
    {
        foreach (var c in world.Value.calls) if (!c.isInternal) c.killed = true;
    }

    public static int PendingCount => world.Value.calls.Count(c => c.IsPending && !c.isInternal);

    internal static void Step()
    {
        var (calls, due) = (world.Value.calls, world.Value.due);
        if (calls.Count == 0) return;
        foreach (var c in calls)
            if (c.owner is not null && !EngineObject.IsAlive(c.owner)) c.killed = true;
            else if (!c.killed && c.createdFrame < Time.frameCount_ && (c.unscaled ? Time.unscaledTime_ : Time.time_) >= c.due) due.Add(c);
        if (due.Count > 0)
        {
            due.Sort(ByDue);
            try
            {
                foreach (var c in due)
                {
                    if (c.killed) continue;
                    c.done = true;
                    if (c.owner is not null && !EngineObject.IsAlive(c.owner)) continue;
                    try { c.action(); } catch (Exception e) { Runtime.LogFailure(e, "scheduled call"); }
                }
            }
            finally { due.Clear(); }
        }
        calls.RemoveAll(Finished);
    }

    static readonly Predicate<ScheduledCall> Finished = TakeOff;

    static bool TakeOff(ScheduledCall c)
    {
        if (!c.killed && !c.done) return false;
        c.listedIn = null;
        return true;
    }
}
