using Hangar.Engine;

namespace Hangar.Bench;

/// <summary>
/// Scene loads one after another in one headless world, as a long session makes them: after each block of loads a
/// full collection, then the bytes the heap still holds, so a leak shows as growth per load. The log is emptied
/// before every count, so its lines are not counted.
/// </summary>
static class HeapBench
{
    /// <summary>
    /// With <paramref name="throughLoader"/> the game runs as the desktop program starts it (the desktop ad plug-in,
    /// the start screen) and each load goes through the game's loader with its fades and ad hooks, as a child's would.
    /// </summary>
    public static int Run(List<string> names, int loads, bool throughLoader)
    {
        var data = Road.TempFolder("data");
        try
        {
            var host = new HeadlessHost(new RuntimeOptions { DataFolder = data });
            Hangar.Scenes.SceneSetup.RegisterAll();
            if (throughLoader)
            {
                Hangar.Game.DesktopADPlugin.Install();
                host.LoadScene("Start");
                host.RunGameSeconds(3, 0.05f);
            }
            int done = 0, block = Math.Max(1, loads / 10);
            void LoadNext()
            {
                var name = names[done % names.Count];
                if (!throughLoader)
                {
                    host.LoadScene(name);
                    host.Steps(3);
                }
                else
                {
                    Hangar.Game.MySceneLoader.LoadScene(name);
                    var loader = Hangar.Game.MySceneLoader.Instance!;
                    if (!host.RunUntil(() => !loader.Loading && !loader.FadingIn, 30, 0.05f))
                        throw new InvalidOperationException($"the load of {name} did not end");
                }
                done++;
            }
            // Every scene once, so what it makes once for the whole run is there before counting.
            for (int i = 0; i < 2 * names.Count; i++) LoadNext();
            long first = Held(), last = first;
            int firstDone = done;
            Console.WriteLine(throughLoader
                ? $"headless from the start screen, {names.Count} scenes in turn through the loader; heap after a full collection"
                : $"headless, {names.Count} scenes in turn, 3 frames each; heap after a full collection");
            Console.WriteLine($"{"loads",8} {"heap KB",10} {"since last B/load",18}");
            Console.WriteLine($"{done,8} {first / 1024.0,10:F1}");
            while (done - firstDone < loads)
            {
                for (int i = 0; i < block; i++) LoadNext();
                long now = Held();
                Console.WriteLine($"{done,8} {now / 1024.0,10:F1} {(now - last) / (double)block,18:F1}");
                last = now;
            }
            Console.WriteLine($"growth: {(last - first) / (double)(done - firstDone):F1} bytes a load over {done - firstDone} loads");
            return 0;
        }
        finally
        {
            new HeadlessHost();
            Directory.Delete(data, recursive: true);
        }
    }

    static long Held()
    {
        Debug.ClearLines();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
