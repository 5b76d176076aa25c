using System.Diagnostics;
using Hangar.Engine;
using Hangar.Engine.RaylibBackend;
using Raylib_cs;

namespace Hangar.Bench;

/// <summary>
/// Each scene in a window: after a warm-up on the real clock, the game's window frame (engine frame plus drawing)
/// unpaced against a bare Raylib-cs loop drawing a copy of the same draw list, in alternating runs of frames so both
/// see the same machine; then both held to 60 frames a second, where what counts is the cores they keep busy
/// (the process's CPU time over the wall time, the driver's raster threads included).
/// </summary>
static class WindowBench
{
    const int PacedFps = 60;
    const double PacedSeconds = 2;
    const int PacedRounds = 2;

    public static int Run(List<string> names, int framesPerRun, int rounds, double warmupSeconds, bool listAllocations = false)
    {
        var data = Road.TempFolder("data");
        var host = new RaylibHost(new RuntimeOptions { DataFolder = data }) { TargetFps = 0 };
        if (!host.Open()) { Directory.Delete(data, true); return 1; }
        try
        {
            var box = host.Box;
            Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: {warmupSeconds:F0} s of warm-up, then {rounds} rounds of {framesPerRun} window and {framesPerRun} bare frames per scene, "
                + $"then {PacedRounds} rounds of {PacedSeconds:F0} s of each at {PacedFps} frames a second");
            // The best round beside the mean: on a shared machine it is the one least disturbed by others.
            Console.WriteLine($"{"scene",-16} {"window ms",10} {"bare ms",10} {"ratio",7} {"best win",9} {"best bare",10} {"ratio",7} {"window cores",13} {"bare cores",11} {"ratio",7} {"commands",9} {"textures",9} {"switches",9} {"bytes/frame",12} {"changed",8}");
            foreach (var name in names)
            {
                Road.NewWorld(name, new RuntimeOptions { DataFolder = data }, host);
                // On the real clock, as a child would see it: the opening animations are over when measuring starts.
                long warm = Stopwatch.GetTimestamp();
                while (Stopwatch.GetElapsedTime(warm).TotalSeconds < warmupSeconds) host.Frame();

                using var bare = new BareReplay(Runtime.Current.DrawList);
                for (int f = 0; f < 10; f++) bare.Frame(box);
                using var sampler = listAllocations ? new AllocationSampler() : null;
                double windowTotal = 0, bareTotal = 0, windowBest = double.MaxValue, bareBest = double.MaxValue;
                long allocated = 0;
                for (int r = 0; r < rounds; r++)
                {
                    // The bare loop swapped buffers since: the window's first frame of the run draws and shows it all.
                    host.RedrawAll();
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long t0 = Stopwatch.GetTimestamp();
                    for (int f = 0; f < framesPerRun; f++) host.Frame();
                    double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    windowTotal += ms;
                    windowBest = Math.Min(windowBest, ms);
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    t0 = Stopwatch.GetTimestamp();
                    for (int f = 0; f < framesPerRun; f++) bare.Frame(box);
                    ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    bareTotal += ms;
                    bareBest = Math.Min(bareBest, ms);
                }
                double changed = ChangedShare(host, box);
                int n = rounds * framesPerRun;
                double wm = windowTotal / n, bm = bareTotal / n, wb = windowBest / framesPerRun, bb = bareBest / framesPerRun;

                double windowCores = 0, bareCores = 0;
                // The host paces its own frames when it shows them without a swap; the bare loop takes raylib's target from it.
                host.TargetFps = PacedFps;
                try
                {
                    for (int r = 0; r < PacedRounds; r++)
                    {
                        host.RedrawAll();
                        windowCores += Cores(host.Frame);
                        bareCores += Cores(() => bare.Frame(box));
                    }
                }
                finally { host.TargetFps = 0; }
                windowCores /= PacedRounds;
                bareCores /= PacedRounds;
                Console.WriteLine($"{name,-16} {wm,10:F2} {bm,10:F2} {wm / bm,7:F2} {wb,9:F2} {bb,10:F2} {wb / bb,7:F2} {windowCores,13:F2} {bareCores,11:F2} {windowCores / bareCores,7:F2} {bare.Commands,9} {bare.Textures,9} {bare.Switches,9} {allocated / n,12} {changed,7:P0}");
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

    /// <summary>
    /// The share of the virtual screen a steady frame changes, as the window's damage finds it (texts measured by
    /// their boxes grown by a font size), over a second of frames; 100 % where most of it changes.
    /// </summary>
    static double ChangedShare(RaylibHost host, Letterbox box)
    {
        var damage = new FrameDamage();
        var text = new BoxText();
        double share = 0;
        const int frames = 60;
        for (int f = 0; f <= frames; f++)
        {
            host.Frame();
            var list = Runtime.Current.DrawList;
            damage.Compare(list.Commands, list.ClearColor, box.X, box.Y, box.Scale, box.VirtualWidth, box.VirtualHeight, text);
            if (f == 0) continue;
            long area = 0;
            for (int i = 0; i < damage.Count; i++) area += damage[i].Area;
            share += damage.Full ? 1 : area / (double)damage.Screen.Area;
        }
        return share / frames;
    }

    sealed class BoxText : ITextBounds
    {
        public Rect TextBounds(in DrawCommand c)
        {
            float x0 = MathF.Min(MathF.Min(c.p0.x, c.p1.x), MathF.Min(c.p2.x, c.p3.x)) - c.fontSize;
            float y0 = MathF.Min(MathF.Min(c.p0.y, c.p1.y), MathF.Min(c.p2.y, c.p3.y)) - c.fontSize;
            float x1 = MathF.Max(MathF.Max(c.p0.x, c.p1.x), MathF.Max(c.p2.x, c.p3.x)) + c.fontSize;
            float y1 = MathF.Max(MathF.Max(c.p0.y, c.p1.y), MathF.Max(c.p2.y, c.p3.y)) + c.fontSize;
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Cores busy while <paramref name="frame"/> runs paced for a while: the process's CPU time over the wall time.</summary>
    static double Cores(Action frame)
    {
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        long t0 = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(t0).TotalSeconds < PacedSeconds) frame();
        double wall = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        self.Refresh();
        return (self.TotalProcessorTime - cpu).TotalSeconds / wall;
    }
}
