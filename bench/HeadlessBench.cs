/*
 * Steps each named scene in a fresh world and prints one row of load, first-frame and steady-state
 * costs. Run shares one temporary data folder between the scenes, warms each up, then measures its
 * frames one by one; scenes that allocated are reported after the table. When asked, an
 * AllocationSampler listens during the measured frames and names the types behind the garbage.
 */
using System.Diagnostics;
using System.Diagnostics.Tracing;
using Hangar.Engine;

namespace Hangar.Bench;

/// <summary>
/// Each scene headless with the draw list built as a window would: load time, then after a warm-up the mean and
/// worst frame and the bytes allocated per frame, which in the steady state should be none.
/// </summary>
static class HeadlessBench
{
    /// <summary>
    /// Needs at least one measured frame, because the averages divide by the count.
    /// </summary>
    public static void Run(List<string> names, int frames, int warmup, bool listAllocations)
    {
        var data = Road.TempFolder("data");
        try
        {
            // What the program does once at start-up is done before: sounds synthesised, every picture made.
            Hangar.Scenes.SoundKit.Prepare().Wait();
            foreach (var art in Hangar.Scenes.ArtKit.Names) Hangar.Scenes.Art.Get(art);
            Console.WriteLine($"headless, sounds and art made beforehand: {warmup} frames of warm-up, then {frames} frames of 1/60 s per scene");
            Console.WriteLine($"{"scene",-16} {"load ms",9} {"first ms",9} {"mean ms",9} {"worst ms",9} {"bytes/frame",12} {"commands",9}");
            var loud = new List<string>();
            foreach (var name in names)
            {
                var sw = Stopwatch.StartNew();
                Road.NewWorld(name, new RuntimeOptions { DataFolder = data });
                double loadMs = sw.Elapsed.TotalMilliseconds;
                var rt = Runtime.Current;
                rt.DrawEnabled = true;
                // Restarted so the first frame is timed apart from the load. That frame is also
                // the first of the warm-up, which is why the loop below starts at 1.
                sw.Restart();
                rt.Frame(1f / 60f);
                double firstMs = sw.Elapsed.TotalMilliseconds;
                for (int f = 1; f < warmup; f++) rt.Frame(1f / 60f);

                // Created after the warm-up and disposed at the end of this scene's turn, so
                // samples don't mix between scenes.
                using var sampler = listAllocations ? new AllocationSampler() : null;
                double total = 0, worst = 0;
                long allocated = 0, mostInAFrame = 0;
                int allocatingFrames = 0;
                for (int f = 0; f < frames; f++)
                {
                    // Counts this thread's allocations only, and is read again before any
                    // printing, so the bench's own output is not charged to the frame.
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long t0 = Stopwatch.GetTimestamp();
                    rt.Frame(1f / 60f);
                    double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    allocated += bytes;
                    if (bytes > 0) { allocatingFrames++; mostInAFrame = Math.Max(mostInAFrame, bytes); }
                    if (listAllocations && ms > 2) Console.WriteLine($"    {name}: frame {warmup + f} took {ms:F2} ms, {bytes} bytes");
                    total += ms;
                    worst = Math.Max(worst, ms);
                }
                // Whole-number division: 500 bytes over 600 frames shows as 0, so the warning
                // below tests the total instead.
                long perFrame = allocated / frames;
                Console.WriteLine($"{name,-16} {loadMs,9:F2} {firstMs,9:F2} {total / frames,9:F3} {worst,9:F3} {perFrame,12} {rt.DrawList.Commands.Count,9}");
                if (allocated > 0) loud.Add($"!! {name} ALLOCATES: {allocated} bytes in {allocatingFrames} of {frames} frames ({perFrame} per frame on average, at most {mostInAFrame} in one)");
                sampler?.Print(name);
            }
            foreach (var l in loud) Console.WriteLine(l);
            if (loud.Count == 0) Console.WriteLine("no scene allocates in its steady frames");
        }
        finally { Directory.Delete(data, recursive: true); }
    }
}

/// <summary>The runtime's allocation samples (one about every 100 KB) by type: where a frame's garbage comes from.</summary>
sealed class AllocationSampler : EventListener
{
    readonly Dictionary<string, int> byType = new();
    /// <summary>
    /// Stays false until the constructor body runs, because the base constructor can already
    /// deliver sources and events.
    /// </summary>
    bool on;

    public AllocationSampler() => on = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Called for sources that already exist as well as later ones; allocation ticks are only
        // sent at the verbose level.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime adds a version suffix to the event's name.
        if (!on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload == null) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        // Events arrive on whichever thread allocated, hence the lock.
        lock (byType) byType[type] = byType.GetValueOrDefault(type) + 1;
    }

    public void Print(string scene)
    {
        // Stops the counting first: printing allocates, and a tick on this same thread would pass
        // the lock and change the dictionary while it is being read.
        on = false;
        lock (byType)
            foreach (var (type, n) in byType.OrderByDescending(kv => kv.Value).Take(12))
                Console.WriteLine($"    {scene}: {n,5} samples of {type}");
    }
}
