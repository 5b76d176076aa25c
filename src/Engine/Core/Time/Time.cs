namespace Hangar.Engine;

/// <summary>
/// Game time (scaled) and real time of the current world. Game time advances by real dt × timeScale. A window
/// host clamps a long frame's step; <see cref="realtimeSinceStartup"/> is the wall clock and is never clamped.
/// </summary>
public static class Time
{
    sealed class Clock
    {
        public double time, unscaledTime, realtime;
        public float deltaTime, unscaledDeltaTime, timeScale = 1;
        public int frameCount;
    }

    static readonly PerWorld<Clock> clock = new(_ => new Clock());
    static Clock C => clock.Value;

    internal static double time_ => C.time;
    internal static double unscaledTime_ => C.unscaledTime;
    internal static int frameCount_ => C.frameCount;

    public static float time => (float)C.time;
    public static double timeAsDouble => C.time;
    public static float deltaTime => C.deltaTime;
    public static float unscaledTime => (float)C.unscaledTime;
    public static double unscaledTimeAsDouble => C.unscaledTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float realtimeSinceStartup => (float)C.realtime;
    public static double realtimeSinceStartupAsDouble => C.realtime;
    public static int frameCount => C.frameCount;
    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = value < 0 ? 0 : value;
    }

    internal static void Advance(float realDt, double wallSeconds)
    {
        var c = C;
        c.realtime += wallSeconds;
        c.unscaledDeltaTime = realDt;
        c.unscaledTime += realDt;
        c.deltaTime = realDt * c.timeScale;
        c.time += c.deltaTime;
        c.frameCount++;
    }
}
