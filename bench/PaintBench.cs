/*
 * Times two kinds of painting in a headless world and prints a table row for each. Setup builds a
 * fresh world holding one full-size white picture and times its first step. Run then hands Row a
 * closure that does one stroke or check, and Row measures each call's time and allocation. The
 * host is passed through a static field that every Setup replaces, so the rub rows have to finish
 * before the brush world is built.
 */
using System.Diagnostics;
using Hangar.Engine;

namespace Hangar.Bench;

// Painting on a 1920×1080 map: load is the map's set-up, each row one stroke (or check), timed alone.
static class PaintBench
{
    /// <summary>
    /// The check row is capped at 20 passes and shows 0 for load, as the stroke row above already
    /// carries that figure.
    /// </summary>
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
        // Read only after the second Setup, so this is the host of the brush world.
        var host = hostOf!;
        host.Step();
        game.Play();
        game.SelectColor(0);
        host.Press(HeadlessHost.WorldToScreen(Vector3.zero));
        // One frame of a fast brush: a world unit from the last point, so four discs and one upload.
        Row("brush stroke", brushLoad, strokes, i =>
        {
            // The press was at x = 0, so stroke 0 goes to 1, stroke 1 back to 0, and so on: each
            // one covers a full unit.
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
        // Started after the white pixels are filled in, so only the host's first step counts as
        // load.
        var sw = Stopwatch.StartNew();
        hostOf.Step();
        return (pic, sw.Elapsed.TotalMilliseconds);
    }

    /// <summary>
    /// Scatters strokes over the centred map, x from -960 to 959 and y from -540 to 539, the same
    /// way in every run. Stroke 20 gives (1940 % 1920 - 960, 1060 % 1080 - 540) = (-940, 520).
    /// </summary>
    static Vector3 MapPoint(int i) => new((i * 97) % 1920 - 960, (i * 53) % 1080 - 540, 0);

    /// <summary>
    /// Needs n of at least 1, because the averages divide by it.
    /// </summary>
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
