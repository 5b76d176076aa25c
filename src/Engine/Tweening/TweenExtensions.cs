using System.Diagnostics.CodeAnalysis;

namespace Hangar.Engine;

/// <summary>
/// Options, callbacks, control and queries of a tween, chained: <c>t.SetDelay(1).SetEase(Ease.OutBack).OnComplete(f)</c>.
/// Every one accepts a missing (null) tween and then does nothing.
/// </summary>
public static class TweenExtensions
{
    // ---- options ----

    /// <summary>Seconds before it starts (and takes its start values); changeable until then.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetDelay<T>(this T? t, float delay) where T : Tween
    {
        if (t != null && !t.started) t.delay = Math.Max(0, delay);
        return t;
    }

    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetEase<T>(this T? t, Ease ease) where T : Tween
    {
        if (t != null) { t.ease = ease; t.curve = null; t.easeOvershoot = t.easePeriod = float.NaN; }
        return t;
    }

    /// <summary>With the back overshoot, the elastic amplitude or the flash count.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetEase<T>(this T? t, Ease ease, float overshoot) where T : Tween
    {
        if (t != null) { t.ease = ease; t.curve = null; t.easeOvershoot = overshoot; t.easePeriod = float.NaN; }
        return t;
    }

    /// <summary>With the elastic amplitude and period.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetEase<T>(this T? t, Ease ease, float amplitude, float period) where T : Tween
    {
        if (t != null) { t.ease = ease; t.curve = null; t.easeOvershoot = amplitude; t.easePeriod = period; }
        return t;
    }

    /// <summary>Eases by a keyed curve, read from time 0 to its last key over each loop.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetEase<T>(this T? t, AnimationCurve curve) where T : Tween
    {
        if (t != null) t.curve = curve;
        return t;
    }

    /// <summary><paramref name="loops"/> plays in all (-1 for endless; 0 counts as 1).</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetLoops<T>(this T? t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (t == null) return t;
        t.loops = loops < 0 ? (t.parent != null ? 1 : -1) : Math.Max(1, loops);
        t.loopType = loopType;
        return t;
    }

    /// <summary>Its own speed factor on top of the clock it runs on (2 plays twice as fast).</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetSpeed<T>(this T? t, float speed) where T : Tween
    {
        if (t != null) t.speed = Math.Max(0, speed);
        return t;
    }

    /// <summary>End values count from the start values (set before it starts).</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetRelative<T>(this T? t, bool relative = true) where T : Tween
    {
        if (t != null && !t.started) t.relative = relative;
        return t;
    }

    /// <summary>Runs on real time, whatever the time scale, when <paramref name="ignoreTimeScale"/> is set.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetUpdate<T>(this T? t, bool ignoreTimeScale) where T : Tween
    {
        if (t != null) t.ignoreTimeScale = ignoreTimeScale;
        return t;
    }

    /// <summary>The object <see cref="Tweens.KillTarget"/> finds it by; a destroyed target drops it.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? SetTarget<T>(this T? t, object? target) where T : Tween
    {
        if (t != null) t.target = target;
        return t;
    }

    // ---- callbacks (each replaces the one set before) ----

    /// <summary>When the delay has passed and the start values are taken.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? OnStart<T>(this T? t, Action? action) where T : Tween
    {
        if (t != null) t.onStart = action;
        return t;
    }

    /// <summary>After every step from its start on (not while it waits out its delay).</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? OnUpdate<T>(this T? t, Action? action) where T : Tween
    {
        if (t != null) t.onUpdate = action;
        return t;
    }

    /// <summary>Once, after the last loop (also when completed early).</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? OnComplete<T>(this T? t, Action? action) where T : Tween
    {
        if (t != null) t.onComplete = action;
        return t;
    }

    // ---- control ----

    [return: NotNullIfNotNull(nameof(t))]
    public static T? Pause<T>(this T? t) where T : Tween
    {
        if (t != null && t.active) t.paused = true;
        return t;
    }

    /// <summary>Resumes a paused tween (or starts one made paused); time counts from the resume.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? Play<T>(this T? t) where T : Tween
    {
        if (t != null && t.active && t.paused)
        {
            t.paused = false;
            t.holdFrame = Tween.CurrentFrameOrNone();
        }
        return t;
    }

    /// <summary>Stops it for good; with <paramref name="complete"/> it first jumps to the end of all loops and fires its completion.</summary>
    public static void Kill(this Tween? t, bool complete = false) => t?.DoKill(complete);

    /// <summary>Jumps to the end of all loops (of the running loop when endless), fires the completion once and stops.</summary>
    public static void Complete(this Tween? t) => t?.DoComplete();

    /// <summary>
    /// Plays it again from the start, even after it finished or was killed, reading its start values afresh;
    /// settings and callbacks are kept. A repeating animation keeps one tween this way instead of making one a
    /// leg. False when there is none to play: no tween, one inside a sequence, its target gone, or mid-completion.
    /// </summary>
    public static bool Restart(this Tween? t) => t != null && t.Rearm();

    /// <summary>
    /// <see cref="Restart(Tween?)"/> towards a new end over a new duration. False as there, and when the tween
    /// does not move a <typeparamref name="T"/> (make a new one then).
    /// </summary>
    public static bool Restart<T>(this Tween? t, T endValue, float duration) where T : struct
    {
        if (t is not IRetarget<T> r || !t.Rearm()) return false;
        r.Retarget(endValue, duration);
        return true;
    }

    // ---- queries ----

    public static float Delay(this Tween? t) => t?.delay ?? 0;

    /// <summary>One loop, or all of them (infinity when endless); the delay is not counted.</summary>
    public static float Duration(this Tween? t, bool includeLoops = true)
    {
        if (t == null) return 0;
        float d = t.LoopDuration;
        return !includeLoops ? d : t.loops < 0 ? float.PositiveInfinity : d * t.loops;
    }

    /// <summary>Alive and not paused (waiting out its delay counts as playing).</summary>
    public static bool IsPlaying(this Tween? t) =>
        t != null && t.active && !t.paused && !t.completed && (t.parent == null || t.parent.IsPlaying());

    /// <summary>Neither finished nor killed.</summary>
    public static bool IsActive(this Tween? t) => t != null && t.active && !(t.parent == null && t.completed);
}
