namespace Hangar.Engine;

/// <summary>
/// Game time (scaled) and real time. Game time advances by real dt × timeScale. A window host clamps a
/// long frame's step; <see cref="realtimeSinceStartup"/> is the wall clock and is never clamped.
/// </summary>
public static class Time
{
    internal static double time_, unscaledTime_, realtime_;
    internal static float deltaTime_, unscaledDeltaTime_;
    internal static float timeScale_ = 1;
    internal static int frameCount_;

    public static float time => (float)time_;
    public static double timeAsDouble => time_;
    public static float deltaTime => deltaTime_;
    public static float unscaledTime => (float)unscaledTime_;
    public static double unscaledTimeAsDouble => unscaledTime_;
    public static float unscaledDeltaTime => unscaledDeltaTime_;
    public static float realtimeSinceStartup => (float)realtime_;
    public static double realtimeSinceStartupAsDouble => realtime_;
    public static int frameCount => frameCount_;
    public static float timeScale
    {
        get => timeScale_;
        set => timeScale_ = value < 0 ? 0 : value;
    }

    internal static void Reset() { time_ = 0; unscaledTime_ = 0; realtime_ = 0; deltaTime_ = 0; unscaledDeltaTime_ = 0; timeScale_ = 1; frameCount_ = 0; }

    internal static void Advance(float realDt, double wallSeconds)
    {
        realtime_ += wallSeconds;
        unscaledDeltaTime_ = realDt;
        unscaledTime_ += realDt;
        deltaTime_ = realDt * timeScale_;
        time_ += deltaTime_;
        frameCount_++;
    }
}
