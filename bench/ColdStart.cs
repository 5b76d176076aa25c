using System.Diagnostics;
using System.Reflection;
using Raylib_cs;

namespace Hangar.Bench;

/// <summary>
/// Start-up: the desktop program run for one frame, against a bare Raylib-cs window that opens, shows one frame
/// and closes, each as a new process. The program's first run draws its art into an empty cache folder; the
/// later runs find it there.
/// </summary>
static class ColdStart
{
    public static int Run(int rounds)
    {
        // The program as play.sh runs it when it has been made; else the plain build, compiled as it starts.
        string Program(string key) => typeof(ColdStart).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == key).Value!;
        var program = File.Exists(Program("PlayedProgram")) ? Program("PlayedProgram") : Program("DesktopProgram");
        Console.WriteLine(program == Program("PlayedProgram")
            ? $"the program as ./play.sh runs it, compiled ahead of time: {program}"
            : $"the plain build, compiled as it starts (run ./play.sh once for the program it plays): {program}");
        var self = typeof(ColdStart).Assembly.Location;
        var cache = Road.TempFolder("cache");
        var data = Road.TempFolder("data");
        try
        {
            var env = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache };
            var gameArgs = new[] { program, "--frames", "1", "--data", data };
            double first = Time(gameArgs, env);
            var game = new List<double>();
            var bare = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                game.Add(Time(gameArgs, env));
                bare.Add(Time(new[] { self, "--bare-window-frame" }, env));
            }
            double g = Median(game), b = Median(bare);
            Console.WriteLine($"start to one frame shown and closed, median of {rounds}:");
            Console.WriteLine($"  first start (art drawn)   {first,8:F0} ms");
            Console.WriteLine($"  later starts (art cached) {g,8:F0} ms");
            Console.WriteLine($"  bare Raylib-cs window     {b,8:F0} ms");
            Console.WriteLine($"  ratio later / bare        {g / b,8:F2}");
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
            Directory.Delete(data, recursive: true);
        }
        return 0;
    }

    static double Time(string[] args, Dictionary<string, string> env)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env) psi.Environment[k] = v;
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        _ = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0) Console.WriteLine($"!! {string.Join(' ', args)} exited with {p.ExitCode}");
        return sw.Elapsed.TotalMilliseconds;
    }

    static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    /// <summary>The bare window: open, clear, one text, shown once, closed.</summary>
    public static int BareWindowFrame()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "bare");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(140, 204, 242, 255));
        Raylib.DrawText("bare", 20, 20, 40, new Color(0, 0, 0, 255));
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
