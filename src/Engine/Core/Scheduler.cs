namespace Hangar.Engine;

/// <summary>
/// Delayed calls on game time. A delay of 0 never runs inside the caller: it runs on the next update.
/// Calls due in one frame run in due-time order, ties in scheduling order.
/// </summary>
public static class Scheduler
{
    static readonly List<ScheduledCall> calls = new();
    static readonly List<ScheduledCall> due = new();
    static readonly Comparison<ScheduledCall> ByDue = (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.seq.CompareTo(b.seq);
    static long seq;

    public static ScheduledCall Run(float delay, Action action, string? tag = null) => Add(delay, action, tag, false, false);
    /// <summary>Runs after <paramref name="delay"/> seconds of game time unless <paramref name="owner"/> is destroyed first.</summary>
    public static ScheduledCall Run(EngineObject owner, float delay, Action action, string? tag = null)
    {
        var c = Add(delay, action, tag, false, false);
        c.owner = owner;
        return c;
    }
    /// <summary>Runs after <paramref name="delay"/> seconds of real time, whatever the time scale.</summary>
    public static ScheduledCall RunRealtime(float delay, Action action, string? tag = null) => Add(delay, action, tag, true, false);
    public static ScheduledCall NextFrame(Action action) => Add(0, action, null, false, false);
    /// <summary>Engine-owned calls (delayed destroys) that survive <see cref="KillAll"/>.</summary>
    internal static ScheduledCall RunInternal(float delay, Action action) => Add(delay, action, null, false, true);

    static ScheduledCall Add(float delay, Action action, string? tag, bool unscaled, bool isInternal)
    {
        var c = new ScheduledCall
        {
            action = action, tag = tag, unscaled = unscaled, isInternal = isInternal,
            due = (unscaled ? Time.unscaledTime_ : Time.time_) + Math.Max(0, delay),
            createdFrame = Time.frameCount_, seq = seq++,
        };
        calls.Add(c);
        return c;
    }

    public static void Kill(params string[] tags)
    {
        foreach (var c in calls) if (c.tag != null && tags.Contains(c.tag)) c.killed = true;
    }

    public static void KillAll()
    {
        foreach (var c in calls) if (!c.isInternal) c.killed = true;
    }

    public static int PendingCount => calls.Count(c => c.IsPending && !c.isInternal);

    internal static void Reset() { calls.Clear(); due.Clear(); seq = 0; }

    internal static void Step()
    {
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
        calls.RemoveAll(c => c.killed || c.done);
    }
}
