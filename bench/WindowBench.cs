using System.Diagnostics;
using Hangar.Engine;
using Hangar.Engine.RaylibBackend;

namespace Hangar.Bench;

/// <summary>
/// Each scene in a window, frames unpaced: the game's window frame (engine frame plus drawing) against a bare
/// Raylib-cs loop drawing a copy of the same draw list, in alternating runs of frames so both see the same machine.
/// </summary>
static class WindowBench
{
    public static int Run(List<string> names, int framesPerRun, int rounds, int warmup, bool listAllocations = false)
    {
        var data = Road.TempFolder("data");
        var host = new RaylibHost(new RuntimeOptions { DataFolder = data }) { TargetFps = 0 };
        if (!host.Open()) { Directory.Delete(data, true); return 1; }
        try
        {
            var box = host.Box;
            Console.WriteLine($"window {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}: {warmup} frames of warm-up, then {rounds} rounds of {framesPerRun} window and {framesPerRun} bare frames per scene");
            Console.WriteLine($"{"scene",-16} {"window ms",10} {"bare ms",10} {"ratio",7} {"commands",9} {"textures",9} {"switches",9} {"bytes/frame",12}");
            foreach (var name in names)
            {
                Road.NewWorld(name, new RuntimeOptions { DataFolder = data }, host);
                for (int f = 0; f < warmup; f++) host.Frame();

                using var bare = new BareReplay(Runtime.Current.DrawList);
                for (int f = 0; f < 10; f++) bare.Frame(box);
                using var sampler = listAllocations ? new AllocationSampler() : null;
                double windowTotal = 0, bareTotal = 0;
                long allocated = 0;
                for (int r = 0; r < rounds; r++)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long t0 = Stopwatch.GetTimestamp();
                    for (int f = 0; f < framesPerRun; f++) host.Frame();
                    windowTotal += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    t0 = Stopwatch.GetTimestamp();
                    for (int f = 0; f < framesPerRun; f++) bare.Frame(box);
                    bareTotal += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                }
                int n = rounds * framesPerRun;
                double wm = windowTotal / n, bm = bareTotal / n;
                Console.WriteLine($"{name,-16} {wm,10:F2} {bm,10:F2} {wm / bm,7:F2} {bare.Commands,9} {bare.Textures,9} {bare.Switches,9} {allocated / n,12}");
                sampler?.Print(name);
            }
        }
        finally
        {
            host.Close();
            Directory.Delete(data, recursive: true);
        }
        return 0;
    }
}
