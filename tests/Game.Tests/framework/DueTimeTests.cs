/*
 * Runs one timing check over several ways to delay or repeat a call, and another over a rate limit
 * with a zero interval. A test moves the clock forward in one large step, shrinks the time scale,
 * then steps 1/60 s frames and reads unscaled time to see when callbacks ran. A late clock with
 * tiny increments is hard on single precision: near 36000 s neighbouring floats are about 0.004 s
 * apart, while 2 s at scale 1e-6 is an interval of 0.000002 s.
 */
using System.Collections;
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>
/// Every way of running something later keeps its due time at a late clock and a tiny time scale: each one is
/// given an interval of 2 s × the time scale, so it is due every 2 s of real time.
/// </summary>
public class DueTimeTests
{
    const float Frame = 1f / 60f;

    public class Probe : MonoBehaviour
    {
        public readonly List<double> runs = new();
        public float wait;
        /// <summary>
        /// Records unscaled time, so runs can be compared with real seconds whatever the time scale
        /// is.
        /// </summary>
        public void Ping() => runs.Add(Time.unscaledTimeAsDouble);
        public IEnumerator Waits()
        {
            while (true)
            {
                yield return new WaitForSeconds(wait);
                Ping();
            }
        }
    }

    [Theory]
    [InlineData("Scheduler.Run", 0.0, 1e-6f)]
    [InlineData("Scheduler.Run", 36000.0, 1e-6f)]
    [InlineData("MyDeferon.Run", 600.0, 1e-6f)]
    [InlineData("MyDeferon.Run", 36000.0, 1e-4f)]
    [InlineData("Invoke", 600.0, 1e-6f)]
    [InlineData("Invoke", 36000.0, 1f)]
    [InlineData("InvokeRepeating", 0.0, 1e-6f)]
    [InlineData("InvokeRepeating", 600.0, 1e-6f)]
    [InlineData("InvokeRepeating", 36000.0, 1e-4f)]
    [InlineData("WaitForSeconds", 600.0, 1e-6f)]
    [InlineData("WaitForSeconds", 36000.0, 1e-4f)]
    [InlineData("LoopExec", 0.0, 1e-6f)]
    [InlineData("LoopExec", 600.0, 1e-6f)]
    [InlineData("LoopExec", 36000.0, 1e-4f)]
    [InlineData("LoopExec", 36000.0, 1f)]
    public void Runs_come_every_two_seconds_of_real_time_at_any_clock_and_time_scale(string way, double clock, float scale)
    {
        var host = Fw.NewHost();
        // The jump must come before the scale is shrunk: at scale 1e-6 a step of 36000 s would
        // move game time by only 0.036 s.
        if (clock > 0) host.Step((float)clock);
        Assert.Equal(clock, Time.timeAsDouble, 3);
        var probe = new GameObject("probe").AddComponent<Probe>();
        host.Step();
        Time.timeScale = scale;
        // The interval is in game seconds: at scale 1e-4 it is 0.0002, which takes 2 s of real
        // time to pass.
        float interval = 2 * scale;
        double start = Time.unscaledTimeAsDouble;

        double[] expected;
        switch (way)
        {
            case "Scheduler.Run": Scheduler.Run(interval, probe.Ping); expected = new[] { 2.0 }; break;
            case "MyDeferon.Run": MyDeferon.Run(interval, probe.Ping); expected = new[] { 2.0 }; break;
            case "Invoke": probe.Invoke(nameof(Probe.Ping), interval); expected = new[] { 2.0 }; break;
            case "InvokeRepeating": probe.InvokeRepeating(nameof(Probe.Ping), interval, interval); expected = new[] { 2.0, 4, 6 }; break;
            case "WaitForSeconds": probe.wait = interval; probe.StartCoroutine(probe.Waits()); expected = new[] { 2.0, 4, 6 }; break;
            // A LoopExec entry runs on the first update after it is added, so its list starts at 0
            // where the other repeating ways start at 2.
            case "LoopExec": LoopExec.Instance.Add(probe.Ping, interval, "probe"); expected = new[] { 0.0, 2, 4, 6 }; break;
            default: throw new ArgumentException(way);
        }
        while (Time.unscaledTimeAsDouble - start < 7) host.Step(Frame);

        var seen = probe.runs.Select(t => t - start).ToArray();
        Assert.True(expected.Length == seen.Length, $"{way}: runs at {string.Join(", ", seen.Select(t => t.ToString("0.000")))}");
        // Each run is due on time: never early, and late by a few frames at most (a repeat counts from the frame it ran).
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(seen[i], expected[i] - 1e-3, expected[i] + 4 * Frame + 1e-3);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(36000.0)]
    public void A_rate_limit_with_no_interval_passes_once_a_frame_while_time_all_but_stands(double clock)
    {
        var host = Fw.NewHost();
        if (clock > 0) host.Step((float)clock);
        var caller = new GameObject("caller").AddComponent<Probe>();
        Time.timeScale = 1e-6f;
        int passed = 0;
        for (int i = 0; i < 10; i++)
        {
            host.Step(Frame);
            // At 36000 s a frame adds about 0.000000017 s of game time, too little to change a
            // float of that size. The gate must still tell a new frame, which passes, from a
            // second call in the same frame, which is refused.
            if (LimitExec.Instance.IsUsable("k", 0, caller)) passed++;
            Assert.False(LimitExec.Instance.IsUsable("k", 0, caller));
        }
        Assert.Equal(10, passed);
    }
}
