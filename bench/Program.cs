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
CatalogueBench.Run(frames);
PaintBench.Run(Math.Min(frames, 300));
return 0;

static int Usage()
{
    Console.Error.WriteLine("usage: Bench [SCENE...] [--frames N]");
    return 2;
}

// Painting on a 1920×1080 map: load is the map's set-up, each row one stroke (or check), timed alone.
static class PaintBench
{
    public static void Run(int strokes)
    {
        var (rub, rubLoad) = Setup<Hangar.Game.ImageChange>();
        var rect = rub.transform;
        Row("rub stroke", rubLoad, strokes, i => rub.DisplayOriginColor(rect.TransformPoint(MapPoint(i)), null!, true));
        Row("rub check", 0, Math.Min(strokes, 20), _ => { rub.lastCheckTime = -1; rub.FinishCheck(); });

        var (canvas, brushLoad) = Setup<Hangar.Game.HuaBuItem>();
        canvas.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1920, 1080);
        var game = new GameObject("HuaBiGame").AddComponent<Hangar.Game.HuaBiGame>();
        game.Colors = new[] { Color.red };
        game.huaBuGO = canvas.gameObject;
        var host = hostOf!;
        host.Step();
        game.Play();
        game.SelectColor(0);
        host.Press(HeadlessHost.WorldToScreen(Vector3.zero));
        // One frame of a fast brush: a world unit from the last point, so four discs and one upload.
        Row("brush stroke", brushLoad, strokes, i =>
        {
            Input.Raw.mousePosition = HeadlessHost.WorldToScreen(new Vector3(i % 2 == 0 ? 1 : 0, 0, 0));
            host.Step();
        });
        host.Release();
    }

    static HeadlessHost? hostOf;

    static (T, double) Setup<T>() where T : Hangar.Game.PixelMapPicture
    {
        hostOf = new HeadlessHost();
        Hangar.Scenes.Ui.MainCamera();
        var ui = Hangar.Scenes.Ui.Canvas("Canvas");
        var rect = Hangar.Scenes.Ui.Rect("map", ui.transform, size: new Vector2(1920, 1080));
        var pic = rect.gameObject.AddComponent<T>();
        var origin = new Texture2D(1920, 1080);
        for (int i = 0; i < origin.Pixels.Length; i++) origin.Pixels[i] = 255;
        pic.originTexture = origin;
        var sw = Stopwatch.StartNew();
        hostOf.Step();
        return (pic, sw.Elapsed.TotalMilliseconds);
    }

    static Vector3 MapPoint(int i) => new((i * 97) % 1920 - 960, (i * 53) % 1080 - 540, 0);

    static void Row(string name, double loadMs, int n, Action<int> stroke)
    {
        double total = 0, worst = 0;
        long allocated = 0;
        for (int i = 0; i < n; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            stroke(i);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            total += ms;
            worst = Math.Max(worst, ms);
        }
        Console.WriteLine($"{name,-16} {loadMs,9:F2} {total / n,9:F3} {worst,9:F3} {allocated / n,12}");
    }
}

// The catalogue dress-up with 300 garments in its item grid, gliding from end to end and back the whole time;
// load is the scene's load with its start-up until the grid shows, and the first glide there and back.
static class CatalogueBench
{
    public const int Items = 300;

    public static void Run(int frames)
    {
        var host = new HeadlessHost();
        Hangar.Scenes.SceneSetup.RegisterAll();
        host.Runtime.DrawEnabled = true;
        var sw = Stopwatch.StartNew();
        SceneManager.LoadScene(Hangar.Scenes.CatalogueDressUpScene.Name);
        var items = EngineObject.FindObjectOfType<Hangar.Game.DressClass2Manager>()!;
        for (int f = 0; f < 600 && !items.isShow; f++) host.Step(1f / 60f);
        host.RunRealSeconds(1.5f);
        var grid = items.gridAdapter;
        var offered = items.dressData.dataList.First(l => l.type == items.dressType).dressItems;
        var all = new List<Hangar.Game.DressDataItem>();
        for (int i = 0; i < Items; i++) all.Add(new Hangar.Game.DressDataItem { id = i, iconPrefab = offered[i % offered.Count].iconPrefab });
        grid.SetItems(all);
        int end = Items - 1;
        void Glide() { grid.SmoothScrollTo(end, 4, true); end = end == 0 ? Items - 1 : 0; }
        for (int f = 0; f < 2 * 4 * 60 + 2; f++) { if (!grid.IsAnimating) Glide(); host.Step(1f / 60f); }
        double loadMs = sw.Elapsed.TotalMilliseconds;

        Row("Level3 grid 300", loadMs, frames, host, () => { if (!grid.IsAnimating) Glide(); });
        // The same grid standing still, for what gliding adds.
        grid.ScrollTo(0);
        Row("Level3 grid still", 0, frames, host, () => { });
    }

    static void Row(string name, double loadMs, int frames, HeadlessHost host, Action beforeFrame)
    {
        double total = 0, worst = 0;
        long allocated = 0;
        for (int f = 0; f < frames; f++)
        {
            beforeFrame();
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
}
