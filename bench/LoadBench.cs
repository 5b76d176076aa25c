using System.Diagnostics;
using Hangar.Engine;
using Hangar.Engine.RaylibBackend;
using Hangar.Game;

namespace Hangar.Bench;

/// <summary>
/// Loads along the road through the game's loader with its generic view, in a window held to 60 frames a second
/// as the game is. For each load: how long the load frames took, how much later than its minimum the loader left
/// the loading view (from the start of the background load, on frame starts, the loader's own clock), and the
/// whole load from request to revealed scene against its fades and minimum.
/// </summary>
static class LoadBench
{
    static readonly string[] Order = { "Map", "FenJian", "ZhanDouJi", "KeJi", "ZhiShengJi", "ZhiJian", "ShiFei", "Start" };

    /// <summary>Two runs as new processes sharing one empty picture folder: the first start draws the art, the second reads it.</summary>
    public static int Run(int rounds)
    {
        var cache = Road.TempFolder("cache");
        try
        {
            foreach (var label in new[] { "first start: art drawn", "second start: art read from the cache folder" })
            {
                Console.WriteLine(label);
                var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false };
                foreach (var a in new[] { typeof(LoadBench).Assembly.Location, "--loads-run", "--rounds", rounds.ToString(), "--art-cache", cache })
                    psi.ArgumentList.Add(a);
                using var p = System.Diagnostics.Process.Start(psi)!;
                p.WaitForExit();
                if (p.ExitCode != 0) return p.ExitCode;
            }
        }
        finally { Directory.Delete(cache, recursive: true); }
        return 0;
    }

    public static int RunHere(int rounds)
    {
        var data = Road.TempFolder("data");
        var host = new RaylibHost(new RuntimeOptions { DataFolder = data }) { TargetFps = 60 };
        // As the program does at its start: the music and the effects are synthesised on other threads, so the
        // first scene to play a loop does not make it on its frame.
        _ = Task.Run(() => Hangar.Scenes.SoundKit.Prepare());
        if (!host.Open()) { Directory.Delete(data, true); return 1; }
        try
        {
            Road.NewWorld("Start", new RuntimeOptions { DataFolder = data }, host);
            // As the program does once its first scene is made.
            Hangar.Scenes.ArtKit.DrawAllAhead(threads: 2);
            for (int f = 0; f < 60; f++) host.Frame();
            Console.WriteLine("loads through the loader's generic view at 60 frames a second");
            Console.WriteLine($"{"scene",-16} {"longest frame ms",17} {"build frame ms",15} {$"> {LongFrameMs} ms",9} {"past minimum ms",16} {"whole load s",13} {"mandated s",11}");
            for (int r = 0; r < rounds; r++)
                foreach (var target in Order) Measure(host, target);
        }
        finally
        {
            host.Close();
            Hangar.Scenes.ArtCache.Flush();
            Directory.Delete(data, recursive: true);
        }
        return 0;
    }

    /// <summary>A frame longer than this is a hitch a child sees.</summary>
    const double LongFrameMs = 50;

    static void Measure(RaylibHost host, string target)
    {
        var loader = MySceneLoader.Instance ?? throw new InvalidOperationException("no scene loader in the Start scene");
        var previousOp = loader.SceneLoadingOperation;
        long request = Stopwatch.GetTimestamp();
        loader.ShowTongYong(target);
        float minimum = loader.MinimumLoadingScreenSeconds, fade = loader.FadeSeconds;
        long? start = null, leave = null;
        double longest = 0, built = double.NaN;
        int over = 0;
        bool sawLoading = false;
        for (int f = 0; f < 60 * 30; f++)
        {
            long frameStart = Stopwatch.GetTimestamp();
            host.Frame();
            double ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            longest = Math.Max(longest, ms);
            if (ms > LongFrameMs) over++;
            if (double.IsNaN(built) && SceneManager.GetActiveScene().name == target) built = ms;
            if (start == null && loader.SceneLoadingOperation != null && !ReferenceEquals(loader.SceneLoadingOperation, previousOp))
                start = frameStart;
            if (start != null && leave == null && loader.FadingOut) leave = frameStart;
            sawLoading |= loader.Loading;
            if (sawLoading && !loader.Loading && !loader.FadingIn) break;
        }
        double whole = Stopwatch.GetElapsedTime(request).TotalSeconds;
        // Frame starts on both ends: the loader reads its clock once a frame.
        double pastMs = start != null && leave != null ? (leave.Value - start.Value) * 1000.0 / Stopwatch.Frequency - minimum * 1000 : double.NaN;
        Console.WriteLine($"{target,-16} {longest,17:F1} {built,15:F1} {over,9} {pastMs,16:F1} {whole,13:F2} {4 * fade + minimum,11:F2}");
    }
}
