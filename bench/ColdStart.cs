using System.Diagnostics;
using System.Reflection;
using Raylib_cs;

namespace Hangar.Bench;

/// <summary>
/// Start-up: the desktop program run for one frame, against a bare Raylib-cs window that opens, shows one frame
/// and closes, each as a new process. The art cache and Mesa's shader cache are kept in folders of their own, so
/// each start says what it pays for: a first start finds both empty, a start with the art gone finds the shaders
/// compiled, a later start finds both; the bare window is timed with its shader cache empty and full.
/// With the trace on, the program's later starts also say when each phase of theirs ended (HANGAR_TRACE_START);
/// writing it out costs those starts a few milliseconds, so their figures are for reading, not for comparing.
/// </summary>
static class ColdStart
{
    public static int Run(int rounds, bool trace = false)
    {
        // The program as play.sh runs it when it has been made; else the plain build, compiled as it starts.
        string Program(string key) => typeof(ColdStart).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == key).Value!;
        var program = File.Exists(Program("PlayedProgram")) ? Program("PlayedProgram") : Program("DesktopProgram");
        Console.WriteLine(program == Program("PlayedProgram")
            ? $"the program as ./play.sh runs it, compiled ahead of time: {program}"
            : $"the plain build, compiled as it starts (run ./play.sh once for the program it plays): {program}");
        var self = typeof(ColdStart).Assembly.Location;
        var data = Road.TempFolder("data");
        var first = new List<double>();
        var artDrawn = new List<double>();
        var later = new List<double>();
        var bareFirst = new List<double>();
        var bareLater = new List<double>();
        var phases = trace ? new Dictionary<string, List<double>>() : null;
        var gameArgs = new[] { program, "--frames", "1", "--data", data };
        var bareArgs = new[] { self, "--bare-window-frame" };
        try
        {
            for (int r = 0; r < rounds; r++)
            {
                var art = Road.TempFolder("art");
                var shaders = Road.TempFolder("shaders");
                var bareShaders = Road.TempFolder("shaders");
                try
                {
                    first.Add(Time(gameArgs, Caches(art, shaders)));
                    bareFirst.Add(Time(bareArgs, Caches(art, bareShaders)));
                    later.Add(Time(gameArgs, Caches(art, shaders), phases));
                    bareLater.Add(Time(bareArgs, Caches(art, bareShaders)));
                    Directory.Delete(art, recursive: true);
                    Directory.CreateDirectory(art);
                    artDrawn.Add(Time(gameArgs, Caches(art, shaders)));
                    later.Add(Time(gameArgs, Caches(art, shaders), phases));
                    bareLater.Add(Time(bareArgs, Caches(art, bareShaders)));
                }
                finally
                {
                    foreach (var d in new[] { art, shaders, bareShaders }) Directory.Delete(d, recursive: true);
                }
            }
            double b = Median(bareLater);
            Console.WriteLine($"start to one frame shown and closed, median (lowest-highest) of {rounds} rounds, ratio to the bare window with its shaders cached:");
            Row("first start (art and shaders drawn)", first, b);
            Row("art drawn, shaders cached", artDrawn, b);
            Row("later starts (both cached)", later, b);
            Row("bare window, shaders compiled", bareFirst, b);
            Row("bare window, shaders cached", bareLater, b);
            if (phases != null)
            {
                Console.WriteLine("later starts, ms from the launch to the end of each phase, median (lowest-highest):");
                foreach (var (phase, ms) in phases.OrderBy(p => Median(p.Value)))
                    Console.WriteLine($"  {phase,-38} {Median(ms),6:F0} ms ({ms.Min(),4:F0}-{ms.Max(),4:F0})");
            }
        }
        finally { Directory.Delete(data, recursive: true); }
        return 0;
    }

    /// <summary>The art cache under <paramref name="art"/> ($XDG_CACHE_HOME/Hangar/art) and Mesa's shaders in <paramref name="shaders"/>.</summary>
    static Dictionary<string, string> Caches(string art, string shaders) => new()
    {
        ["XDG_CACHE_HOME"] = art,
        ["MESA_SHADER_CACHE_DIR"] = shaders,
    };

    static void Row(string label, List<double> ms, double bare) =>
        Console.WriteLine($"  {label,-38} {Median(ms),6:F0} ms ({ms.Min(),4:F0}-{ms.Max(),4:F0})  {Median(ms) / bare,5:F2} x");

    static double Time(string[] args, Dictionary<string, string> env, Dictionary<string, List<double>>? phases = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env) psi.Environment[k] = v;
        if (phases != null)
            psi.Environment["HANGAR_TRACE_START"] = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds.ToString("F3", System.Globalization.CultureInfo.InvariantCulture);
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        _ = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        double ms = sw.Elapsed.TotalMilliseconds;
        if (p.ExitCode != 0)
        {
            var said = errors.Result.Split('\n').Where(l => l.Length > 0 && !l.StartsWith("ALSA", StringComparison.Ordinal)).TakeLast(3);
            Console.WriteLine($"!! {string.Join(' ', args)} exited with {p.ExitCode} after {ms:F0} ms: {string.Join(" | ", said)}");
        }
        if (phases != null)
        {
            foreach (var line in errors.Result.Split('\n'))
            {
                // "start   123.4 ms  [ 1] phase"
                var m = System.Text.RegularExpressions.Regex.Match(line, @"^start\s+([0-9.]+) ms\s+\[\s*\d+\] (.+)$");
                if (!m.Success || m.Groups[2].Value.StartsWith("resident", StringComparison.Ordinal)) continue;
                var phase = m.Groups[2].Value;
                if (!phases.TryGetValue(phase, out var list)) phases[phase] = list = new List<double>();
                list.Add(double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            }
            (phases.TryGetValue("process ended", out var ended) ? ended : phases["process ended"] = new List<double>()).Add(ms);
        }
        return ms;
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
