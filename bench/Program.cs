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
PaintBench.Run(Math.Min(frames, 300));
BuildBench.Run(frames);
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

// Free building past its start, empty and with 40 pieces placed from a stored layout: the frame without the draw list
// (logic) and with it.
static class BuildBench
{
    public static void Run(int frames)
    {
        // A first round unprinted, so the rows measure compiled code rather than its first tier.
        Row(frames, 40, false, print: false);
        Row(frames, 0, false);
        Row(frames, 40, false);
        Row(frames, 40, true);
    }

    static void Row(int frames, int pieces, bool draw, bool print = true)
    {
        var host = new HeadlessHost();
        Hangar.Scenes.SceneSetup.RegisterAll();
        host.Runtime.DrawEnabled = draw;
        var keys = Hangar.Scenes.LevelTemplates.Pieces;
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < pieces; i++)
        {
            // Eight across, five down, each overlapping its neighbours on the mat.
            var at = new Vector3(-300 + i % 8 * 110, -260 + i / 8 * 110, 0);
            text.Append(Hangar.Game.PuzzleItem.ToJson(new Hangar.Game.PuzzleItem.PuzzleItemData
                { key = keys[i % keys.Length].Key, position = at, angle = new Vector3(0, 0, i * 9 % 360), scale = Vector3.one })).Append('|');
        }
        PlayerPrefs.SetString(Hangar.Game.PuzzleCtrl.StoreKey, text.ToString());
        var sw = Stopwatch.StartNew();
        SceneManager.LoadScene(Hangar.Scenes.FreeBuildScene.Name);
        host.Step(1f / 60f);
        double loadMs = sw.Elapsed.TotalMilliseconds;
        // Past the palette's entrance and the hint.
        for (int f = 0; f < 240; f++) host.Step(1f / 60f);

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
        if (!print) return;
        string name = $"Level2+{pieces}" + (draw ? "" : " logic");
        Console.WriteLine($"{name,-16} {loadMs,9:F2} {total / frames,9:F3} {worst,9:F3} {allocated / frames,12}");
    }
}
