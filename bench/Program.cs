using Hangar.Bench;
using Hangar.Engine;

// Frame costs, allocations, loads and start-up, run by hand (a window needs a display: run under xvfb-run).
//   Bench [SCENE...] [--frames N] [--warmup N] [--alloc]   headless: engine frame with the draw list, bytes per frame
//   Bench --window [SCENE...] [--frames N] [--rounds N] [--warmup S]
//                                                            window frame against a bare Raylib-cs loop replaying its draw list,
//                                                            after S seconds of real time (20), then both paced at 60 frames a
//                                                            second: the cores each keeps busy
//   Bench --loads [--rounds N]                               loads through the loader in a window: time past the minimum,
//                                                            on a first start (art drawn) and a second (art read back)
//   Bench --cold-start [--rounds N] [--trace]                start to first frame of the program against a bare window;
//                                                            --trace adds the phases of the program's later starts
//   Bench --heap [SCENE...] [--rounds N] [--through-loader]  N scene loads in one headless world: heap after a full
//                                                            collection, growth per load; through the game's loader
//                                                            from the start screen, as a child's loads go
//   Bench --growth [--frames N] [--minutes N]                costs as the work grows: pieces, grid items, a long flight
// Without scene names the road scenes are measured (every scene of the build list with --window).
string mode = "headless";
int frames = 0, warmup = 0, rounds = 0, minutes = 10;
bool alloc = false, throughLoader = false, trace = false;
var names = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--window": case "--loads": case "--cold-start": case "--bare-window-frame": case "--loads-run": case "--heap": case "--growth": mode = args[i][2..]; break;
        case "--art-cache":
            if (i + 1 >= args.Length) return Usage();
            Road.ArtFolder = args[++i];
            break;
        case "--alloc": alloc = true; break;
        case "--through-loader": throughLoader = true; break;
        case "--trace": trace = true; break;
        case "--frames": if (!Number(ref i, out frames)) return Usage(); break;
        case "--warmup": if (!Number(ref i, out warmup)) return Usage(); break;
        case "--rounds": if (!Number(ref i, out rounds)) return Usage(); break;
        case "--minutes": if (!Number(ref i, out minutes) || minutes < 2) return Usage(); break;
        default:
            if (args[i].StartsWith("--")) return Usage();
            names.Add(args[i]);
            break;
    }
}

Hangar.Engine.Debug.ToConsole = false;
if (mode == "bare-window-frame") return ColdStart.BareWindowFrame();
new HeadlessHost();
Hangar.Scenes.ArtCache.Folder = Road.ArtFolder;
Hangar.Scenes.SceneSetup.RegisterAll();
if (names.Count == 0) names.AddRange(mode == "window" ? Hangar.Scenes.BuildList.Names : Road.Scenes);
foreach (var n in names)
    if (SceneManager.Resolve(n) == null) { Console.Error.WriteLine($"unknown scene '{n}'"); return 2; }

switch (mode)
{
    case "window": return WindowBench.Run(names, frames > 0 ? frames : 30, rounds > 0 ? rounds : 10, warmup > 0 ? warmup : 20, alloc);
    case "loads": return LoadBench.Run(rounds > 0 ? rounds : 1);
    case "loads-run": return LoadBench.RunHere(rounds > 0 ? rounds : 1);
    case "cold-start": return ColdStart.Run(rounds > 0 ? rounds : 5, trace);
    case "heap": return HeapBench.Run(names, rounds > 0 ? rounds : 2000, throughLoader);
    case "growth": return GrowthBench.Run(frames > 0 ? frames : 600, minutes);
}
// 20 s of warm-up: the scenes' openings and every repeating animation have run once (the start screen's
// three clips play 5 s apart), so what is measured is the steady state.
HeadlessBench.Run(names, frames > 0 ? frames : 600, warmup > 0 ? warmup : 1200, alloc);
PaintBench.Run(Math.Min(frames > 0 ? frames : 600, 300));
BuildBench.Run(frames > 0 ? frames : 600);
CatalogueBench.Run(frames > 0 ? frames : 600);
return 0;

bool Number(ref int i, out int value)
{
    value = 0;
    return i + 1 < args.Length && int.TryParse(args[++i], out value) && value > 0;
}

static int Usage()
{
    Console.Error.WriteLine("usage: Bench [--window | --loads | --cold-start | --growth] [SCENE...] [--frames N] [--warmup N] [--rounds N] [--alloc]");
    return 2;
}

namespace Hangar.Bench
{
    static class Road
    {
        /// <summary>The scenes a child passes through on the workshop road, then the level map and its levels.</summary>
        public static readonly string[] Scenes = { "Start", "Map", "Loading", "FenJian", "ZhanDouJi", "KeJi", "ZhiShengJi", "ZhiJian", "ShiFei", "LevelMap", "Level1", "Level2" };

        /// <summary>Where every world of the run keeps the art ("--art-cache"); null keeps none.</summary>
        public static string? ArtFolder;

        /// <summary>A fresh world (the window's own when one is given) with the game's scenes, its desktop ad stand-in, and the scene loaded.</summary>
        public static void NewWorld(string? scene, RuntimeOptions options, Hangar.Engine.RaylibBackend.RaylibHost? window = null)
        {
            if (window != null) window.NewWorld(options);
            else Runtime.Reset(options);
            Hangar.Scenes.ArtCache.Folder = ArtFolder;
            Hangar.Scenes.SceneSetup.RegisterAll();
            Hangar.Game.DesktopADPlugin.Install();
            if (scene != null) SceneManager.LoadScene(scene);
        }

        public static string TempFolder(string what) => Directory.CreateTempSubdirectory($"hangar-bench-{what}-").FullName;
    }
}
