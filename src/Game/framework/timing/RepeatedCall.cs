using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// One delayed call of <see cref="MyDeferon"/> made again and again without garbage: a call that has run is
/// scheduled once more; another is kept only while all the kept ones are still waiting.
/// </summary>
public sealed class RepeatedCall
{
    readonly EngineObject owner;
    readonly Action guarded;
    readonly List<ScheduledCall> kept = new();

    /// <summary>Dropped unrun, as with <see cref="MyDeferon.Run(EngineObject, float, Action)"/>, once <paramref name="owner"/> is destroyed.</summary>
    public RepeatedCall(EngineObject owner, Action action)
    {
        this.owner = owner;
        guarded = MyDeferon.Guarded(action);
    }

    /// <summary>Makes the call now, unscheduled, so the first <see cref="Run"/> makes nothing either.</summary>
    public RepeatedCall Ready()
    {
        if (kept.Count > 0) return this;
        var call = Scheduler.Run(owner, 0, guarded);
        call.Kill();
        kept.Add(call);
        return this;
    }

    public void Run(float delay)
    {
        foreach (var call in kept)
            if (Scheduler.Restart(call, delay)) return;
        kept.Add(Scheduler.Run(owner, delay, guarded));
    }
}
