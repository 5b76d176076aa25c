using System.Buffers;

namespace Hangar.Engine;

/// <summary>Making tweens of any value, sequences, and control by target.</summary>
public static class Tweens
{
    /// <summary>The ease of every tween that sets none (sequences excepted: they are Linear). OutQuad unless changed in this world.</summary>
    public static Ease DefaultEase { get => TweenRunner.Current.defaultEase; set => TweenRunner.Current.defaultEase = value; }

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Make(null, getter, setter, endValue, duration);
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Make(null, getter, setter, endValue, duration);
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make(null, getter, setter, endValue, duration);
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Make(null, getter, setter, endValue, duration);

    /// <summary>An empty sequence to build with Append, Join, Insert and the rest.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/> (paused ones too, not those inside a sequence);
    /// with <paramref name="complete"/> each first jumps to the end of all its loops and fires its completion once.
    /// Returns how many were killed.
    /// </summary>
    public static int KillTarget(object? target, bool complete = false)
    {
        if (target is null) return 0;
        // Kills fire completions that may make or kill tweens: the matches are copied first, into a pooled buffer
        // since a completion may kill by target again.
        var listed = TweenRunner.Current.Listed;
        var hits = ArrayPool<Tween>.Shared.Rent(Math.Max(1, listed.Count));
        int m = 0;
        try
        {
            foreach (var t in listed)
                if (TweenRunner.IsLive(t) && ReferenceEquals(t.target, target)) hits[m++] = t;
            int n = 0;
            for (int i = 0; i < m; i++)
            {
                if (!hits[i].active) continue;
                hits[i].DoKill(complete);
                n++;
            }
            return n;
        }
        finally
        {
            Array.Clear(hits, 0, m);
            ArrayPool<Tween>.Shared.Return(hits);
        }
    }

    /// <summary>True while a tween with this target is alive (paused ones included).</summary>
    public static bool IsTweening(object? target)
    {
        if (target is null) return false;
        foreach (var t in TweenRunner.Current.Listed)
            if (TweenRunner.IsLive(t) && ReferenceEquals(t.target, target)) return true;
        return false;
    }

    /// <summary>Live top-level tweens and sequences.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in TweenRunner.Current.Listed) if (TweenRunner.IsLive(t)) n++;
            return n;
        }
    }

    internal static Tween Make(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(target, Check(get), Check(set), end, duration, TweenMath.Lerp, TweenMath.Add);
    internal static Tween Make(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(target, Check(get), Check(set), end, duration, TweenMath.Lerp, TweenMath.Add);
    internal static Tween Make(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3>(target, Check(get), Check(set), end, duration, TweenMath.Lerp, TweenMath.Add);
    internal static Tween Make(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(target, Check(get), Check(set), end, duration, TweenMath.Lerp, TweenMath.Add);

    static T Check<T>(T d) where T : Delegate => d ?? throw new ArgumentNullException(nameof(d));
}
