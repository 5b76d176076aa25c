using System.Diagnostics;
using Hangar.Engine;

// Frame cost of each scene, run headless with the draw list built as a window would.
// usage: Bench [SCENE...] [--frames N]
int frames = 600;
var names = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--frames")
    {
        if (i + 1 >= args.Length || !int.TryParse(args[++i], out frames) || frames <= 0) return Usage();
    }
    else if (args[i].StartsWith("--")) return Usage();
    else names.Add(args[i]);
}

Hangar.Engine.Debug.ToConsole = false;
new HeadlessHost();
Hangar.Scenes.SceneSetup.RegisterAll();
if (names.Count == 0) names.AddRange(SceneManager.SceneNames);
foreach (var n in names)
    if (SceneManager.Resolve(n) == null) { Console.Error.WriteLine($"unknown scene '{n}'"); return 2; }

Console.WriteLine($"{frames} frames of 1/60 s per scene");
Console.WriteLine($"{"scene",-16} {"load ms",9} {"mean ms",9} {"worst ms",9} {"bytes/frame",12}");
foreach (var name in names)
{
    var host = new HeadlessHost();
    Hangar.Scenes.SceneSetup.RegisterAll();
    host.Runtime.DrawEnabled = true;
    var sw = Stopwatch.StartNew();
    SceneManager.LoadScene(name);
    double loadMs = sw.Elapsed.TotalMilliseconds;

    double total = 0, worst = 0;
    long allocated = 0;
    for (int f = 0; f < frames; f++)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        host.Step(1f / 60f);
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        total += ms;
        worst = Math.Max(worst, ms);
    }
    Console.WriteLine($"{name,-16} {loadMs,9:F2} {total / frames,9:F3} {worst,9:F3} {allocated / frames,12}");
}
return 0;

static int Usage()
{
    Console.Error.WriteLine("usage: Bench [SCENE...] [--frames N]");
    return 2;
}
