using System.Diagnostics;
using Hangar.Engine;

// One printed row of frames stepped on a host: mean and worst frame cost and the bytes each frame allocates.
static class FrameRow
{
    public static void Run(string name, double loadMs, int frames, HeadlessHost host, Action? beforeFrame = null)
    {
        var (mean, worst, bytes) = Measure(frames, host, beforeFrame);
        Console.WriteLine($"{name,-16} {loadMs,9:F2} {mean,9:F3} {worst,9:F3} {bytes,12}");
    }

    /// <summary>Steps the frames: the mean and worst frame in ms and the bytes allocated per frame.</summary>
    public static (double mean, double worst, long bytesPerFrame) Measure(int frames, HeadlessHost host, Action? beforeFrame = null)
    {
        double total = 0, worst = 0;
        long allocated = 0;
        for (int f = 0; f < frames; f++)
        {
            beforeFrame?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            total += ms;
            worst = Math.Max(worst, ms);
        }
        return (total / frames, worst, allocated / frames);
    }
}
