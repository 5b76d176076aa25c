namespace Hangar.Engine;

/// <summary>
/// Steps every tween once a frame, after the each-frame callbacks, the scheduler, calls by name and
/// routines. Tweens run in creation order, so where two drive one property the newer one wins.
/// Each step works on a snapshot: tweens made during it first move on the next frame, tweens killed
/// during it are skipped. A tween whose target was destroyed is dropped without callbacks.
/// </summary>
public sealed class TweenRunner : EngineSystem
{
    static readonly PerWorld<TweenRunner> ofWorld =
        new(rt => rt.GetSystem<TweenRunner>() ?? throw new InvalidOperationException("the tween runner is not registered"));

    internal static TweenRunner Current => ofWorld.Value;

    internal Ease defaultEase = Ease.OutQuad;
    readonly List<Tween> tweens = new();
    /// <summary>The step's snapshot of the tweens, reused frame after frame.</summary>
    readonly Snapshot<Tween> snapshot = new();

    internal void Add(Tween t)
    {
        tweens.Add(t);
        t.listed = true;
    }

    internal void Detach(Tween t)
    {
        if (tweens.Remove(t)) t.listed = false;
    }

    /// <summary>The runner's tweens, oldest first: the live ones and those dropped at the end of the step.</summary>
    internal List<Tween> Listed => tweens;

    internal static bool IsLive(Tween t) => t.active && t.parent == null;

    public override void OnAfterUpdate()
    {
        if (tweens.Count == 0) return;
        int frame = Time.frameCount;
        try
        {
            foreach (var t in snapshot.Take(tweens))
            {
                if (!t.active || t.parent != null) continue;
                if (t.TargetGone) { t.Deactivate(); continue; }
                if (t.paused) continue;
                float dt = t.holdFrame == frame ? 0 : (t.ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime) * t.speed;
                t.Step(dt);
            }
        }
        finally { snapshot.Release(); }
        tweens.RemoveAll(static t =>
        {
            if (t.active && t.parent == null) return false;
            t.listed = false;
            return true;
        });
    }
}
