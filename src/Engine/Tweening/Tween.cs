namespace Hangar.Engine;

/// <summary>
/// A running tween, as handed back by every call that makes one. It plays by itself from the next
/// tween step of the frame loop; its options and callbacks are set through the chained extension
/// methods of <see cref="TweenExtensions"/>, which all accept a missing tween and do nothing then.
/// Time runs from creation: first the delay, then the loops. Start values are taken when the delay
/// has passed. A finished or killed tween is inactive for good.
/// </summary>
public abstract class Tween
{
    /// <summary>Slack for float time sums (sixty frames of 1/60 s make a second).</summary>
    internal const float Eps = 1e-5f;

    internal Sequence? parent;
    internal object? target;
    internal float delay, speed = 1;
    internal Ease ease;
    internal AnimationCurve? curve;
    internal float easeOvershoot = float.NaN, easePeriod = float.NaN;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool ignoreTimeScale, relative;
    internal Action? onStart, onUpdate, onComplete;
    internal bool active = true, paused, started, completed, completing;
    /// <summary>Tween time since creation, delay included.</summary>
    internal float position;
    /// <summary>The frame in which it was made or resumed: that frame's step does not advance it.</summary>
    internal int holdFrame;
    /// <summary>In the runner's list (a finished or killed tween leaves it after the step).</summary>
    internal bool listed;

    private protected Tween(object? target, Ease ease)
    {
        this.target = target;
        this.ease = ease;
        holdFrame = CurrentFrameOrNone();
        TweenRunner.Current.Add(this);
    }

    internal static int CurrentFrameOrNone() => Runtime.Current.InFrame ? Time.frameCount : int.MinValue;

    /// <summary>Length of one loop in seconds.</summary>
    internal abstract float LoopDuration { get; }
    internal virtual void TakeStartValues() { }
    /// <summary>Applies loop <paramref name="loop"/> at progress <paramref name="x"/> (already turned round for a backward yoyo leg), eased to <paramref name="e"/>.</summary>
    internal abstract void Render(int loop, float x, float e);

    internal bool TargetGone => target is EngineObject o && o.IsDestroyed;

    internal float FullDuration => loops < 0 ? float.PositiveInfinity : delay + LoopDuration * loops;

    // ---------------- timeline ----------------

    /// <summary>One step of the runner: <paramref name="dt"/> seconds of tween time.</summary>
    internal void Step(float dt)
    {
        try { Goto(position + dt); }
        catch (Exception e)
        {
            Debug.LogError($"{e.GetType().Name} in a tween on {Describe(target)}: {e.Message}");
            Deactivate();
        }
    }

    internal void Goto(float pos)
    {
        position = pos;
        if (!started)
        {
            if (pos + Eps < delay) return;
            if (!EnsureStarted()) return;
        }
        float p = Math.Max(0, pos - delay);
        float d = LoopDuration;
        if (d <= 0 || (loops >= 0 && p + Eps >= d * loops))
        {
            RenderAt(loops > 0 ? loops - 1 : 0, 1);
            Fire(onUpdate);
            if (active) Finish();
            return;
        }
        int k = (int)MathF.Floor(p / d);
        float u = Math.Clamp((p - k * d) / d, 0, 1);
        RenderAt(k, u);
        Fire(onUpdate);
    }

    bool EnsureStarted()
    {
        if (started) return active;
        started = true;
        TakeStartValues();
        Fire(onStart);
        return active;
    }

    void RenderAt(int k, float u)
    {
        bool back = loopType == LoopType.Yoyo && (k & 1) == 1;
        float x = back ? 1 - u : u;
        Render(k, x, EaseAt(x));
    }

    float EaseAt(float x)
    {
        if (curve != null)
        {
            float len = curve.Duration;
            return curve.Evaluate(len > 0 ? x * len : x);
        }
        return Easing.Evaluate(ease, x, easeOvershoot, easePeriod);
    }

    void Finish()
    {
        if (completed) return;
        completed = true;
        if (parent == null) Deactivate();
        Fire(onComplete);
    }

    internal virtual void Deactivate() => active = false;

    internal static void Fire(Action? a)
    {
        if (a != null) Runtime.Guard(a, "tween callback");
    }

    static string Describe(object? o) => o switch
    {
        null => "no target",
        Component c when !c.IsDestroyed => $"{c.GetType().Name} of {c.gameObject.name}",
        _ => o.GetType().Name,
    };

    // ---------------- control (through TweenExtensions) ----------------

    internal void DoComplete()
    {
        if (!active || completing || parent != null) return;
        if (TargetGone) { Deactivate(); return; }
        completing = true;
        try { CompleteNow(); }
        finally { completing = false; }
    }

    void CompleteNow()
    {
        if (!EnsureStarted()) return;
        float d = LoopDuration;
        if (loops >= 0 || d <= 0)
        {
            Goto(delay + Math.Max(0, d) * Math.Max(1, loops));
            return;
        }
        // Endless: the end of the loop it is in.
        int k = (int)MathF.Floor(Math.Max(0, position - delay) / d);
        RenderAt(k, 1);
        Fire(onUpdate);
        if (active) Finish();
    }

    /// <summary>
    /// Back to its start, to play again from the values it reads then, as if just made: settings and callbacks
    /// kept. False when it cannot: part of a sequence, its target gone, or mid-completion.
    /// </summary>
    internal bool Rearm()
    {
        if (parent != null || completing || TargetGone) return false;
        position = 0;
        started = completed = paused = false;
        active = true;
        holdFrame = CurrentFrameOrNone();
        // Last in the runner's order, as a new tween would be: where two drive one property the newer wins.
        var runner = TweenRunner.Current;
        if (listed) runner.Detach(this);
        runner.Add(this);
        return true;
    }

    internal void DoKill(bool complete)
    {
        if (!active || parent != null) return;
        if (complete)
        {
            if (completing) return; // the completion under way ends it
            DoComplete();
        }
        Deactivate();
    }
}
