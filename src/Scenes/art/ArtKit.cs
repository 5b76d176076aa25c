using Hangar.Engine;
using System.Collections.Concurrent;
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// The generated art: every sprite is a short vector drawing, registered as the data asset
/// "Art/&lt;name&gt;" and drawn into its own texture the first time it is loaded. The drawings many scenes show
/// (buttons, panels, marks, effects, scenery) are registered here; a scene folder's own come from its
/// <see cref="SceneFolder.Art"/>.
/// </summary>
public static class ArtKit
{
    /// <summary>Registers one sprite: its name, texture size, drawing, pivot (the centre by default) and nine-slice border.</summary>
    public delegate void AddSprite(string name, int width, int height, Action<SKCanvas, float, float> draw, Vector2? pivot = null, Vector4? border = null);

    sealed record Entry(string Name, int Width, int Height, Action<SKCanvas, float, float> Draw, Vector2 Pivot, Vector4 Border);

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly List<Entry> entries = new();
    static readonly Dictionary<string, Entry> byName = new();

    static void Add(string name, int w, int h, Action<SKCanvas, float, float> draw, Vector2? pivot = null, Vector4? border = null)
    {
        var e = new Entry(name, w, h, draw, pivot ?? Centre, border ?? Vector4.zero);
        entries.Add(e);
        byName.Add(name, e);
    }

    /// <summary>Nine-slice borders: left, bottom, right, top.</summary>
    internal static Vector4 Slice(float l, float b, float r, float t) => new(l, b, r, t);

    static ArtKit()
    {
        // UI
        var buttons = new (string, SKColor)[]
        {
            ("green", Pal.Green), ("blue", Pal.Blue), ("orange", Pal.Orange),
            ("pink", Pal.Pink), ("yellow", Pal.Yellow), ("purple", Pal.Purple), ("red", Pal.Red),
        };
        foreach (var (n, col) in buttons) Add("button_" + n, 320, 128, (c, w, h) => UiArt.Button(c, w, h, col), border: Slice(56, 56, 56, 48));
        foreach (var (n, col) in buttons.Take(4)) Add("round_" + n, 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, col, null));
        Add("panel_cream", 256, 256, (c, w, h) => UiArt.Panel(c, w, h, Pal.Orange, Pal.Cream), border: Slice(80, 88, 80, 80));
        Add("panel_blue", 256, 256, (c, w, h) => UiArt.Panel(c, w, h, Pal.Blue, Ink.Hex(0xE3F5FF)), border: Slice(80, 88, 80, 80));
        Add("start_button", 480, 200, UiArt.StartButton);
        Add("music_on", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Purple, UiArt.MusicOn));
        Add("music_off", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Ink.Hex(0x9A97B8), UiArt.MusicOff));
        Add("settings", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Blue, UiArt.GearIcon));
        Add("back", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, UiArt.BackIcon));
        Add("close", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Red, UiArt.CloseIcon));
        Add("next", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Green, UiArt.NextIcon));
        Add("gear", 160, 160, UiArt.Gear);
        Add("lock", 128, 160, UiArt.Lock);
        Add("coin", 128, 128, UiArt.Coin);
        Add("star", 160, 160, UiArt.Star);
        Add("star_outline", 160, 160, UiArt.StarOutline);
        Add("level_clear", 1024, 320, UiArt.LevelClear);
        Add("arrow_up", 160, 160, (c, w, h) => UiArt.Arrow(c, w, h, 0));
        Add("arrow_right", 160, 160, (c, w, h) => UiArt.Arrow(c, w, h, 90));
        Add("arrow_down", 160, 160, (c, w, h) => UiArt.Arrow(c, w, h, 180));
        Add("arrow_left", 160, 160, (c, w, h) => UiArt.Arrow(c, w, h, 270));
        Add("hand", 220, 260, UiArt.Hand, pivot: new Vector2(UiArt.HandTipX, 1 - UiArt.HandTipY));
        Add("tap_ring", 200, 200, UiArt.TapRing);
        Add("sparkle", 128, 128, UiArt.Sparkle);
        Add("glow", 256, 256, UiArt.Glow);
        Add("smoke", 160, 160, UiArt.Smoke);
        Add("confetti_red", 48, 48, (c, w, h) => UiArt.Confetti(c, w, h, 0));
        Add("confetti_yellow", 48, 48, (c, w, h) => UiArt.Confetti(c, w, h, 1));
        Add("confetti_blue", 48, 48, (c, w, h) => UiArt.Confetti(c, w, h, 2));
        Add("confetti_green", 48, 48, (c, w, h) => UiArt.Confetti(c, w, h, 3));
        Add("confetti_pink", 48, 48, (c, w, h) => UiArt.Confetti(c, w, h, 4));
        Add("progress_back", 512, 72, UiArt.ProgressBack, border: Slice(36, 36, 36, 36));
        Add("progress_fill", 512, 72, UiArt.ProgressFill, border: Slice(36, 36, 36, 36));
        Add("num_1", 256, 320, (c, w, h) => UiArt.Number(c, w, h, 1));
        Add("num_2", 256, 320, (c, w, h) => UiArt.Number(c, w, h, 2));
        Add("num_3", 256, 320, (c, w, h) => UiArt.Number(c, w, h, 3));

        // scenery
        Add("sky_day", 1920, 1080, SceneryArt.Sky);
        Add("cloud", 420, 240, SceneryArt.Cloud);
        Add("cloud_small", 240, 140, SceneryArt.Cloud);
        Add("hills", 1920, 540, SceneryArt.Hills);
        Add("hangar", 1920, 1080, SceneryArt.Hangar);
        Add("map", 1920, 1080, SceneryArt.Map);
        Add("runway", 1920, 280, SceneryArt.Runway);
        Add("grass", 512, 160, SceneryArt.Grass);

        foreach (var art in Registrations) art(Add);
    }

    /// <summary>The scene folders' sprite lists, in the order of <see cref="BuildList.Folders"/>.</summary>
    internal static IEnumerable<Action<AddSprite>> Registrations
    {
        get
        {
            foreach (var folder in BuildList.Folders)
                if (folder.Art != null) yield return folder.Art;
        }
    }

    /// <summary>Every sprite name, in registration order.</summary>
    public static IReadOnlyList<string> Names => entries.Select(e => e.Name).ToList();

    public static bool Has(string name) => byName.ContainsKey(name);

    /// <summary>The texture size a sprite is drawn at.</summary>
    public static (int width, int height) SizeOf(string name) => byName.TryGetValue(name, out var e) ? (e.Width, e.Height) : (0, 0);

    /// <summary>
    /// Registers every sprite as a lazily drawn data asset under "Art/", and has a background scene load read its
    /// scene's sprites first (<see cref="Prefetch"/>). Safe to call again.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var e in entries)
        {
            var entry = e;
            Resources.Register(Art.PathPrefix + entry.Name, () => (object)Make(entry));
        }
        SceneManager.Preparation = Prefetch;
    }

    /// <summary>Sprites made in this run (they are kept as data assets, so never made again).</summary>
    static readonly ConcurrentDictionary<string, bool> made = new();

    /// <summary>
    /// Starts reading (or drawing) on two other threads, in the order they were first made, the sprites noted for
    /// the scene in earlier runs and not made in this one, so its build finds them ready; the task ends when all
    /// are. A scene without a note (a first start) waits for the art being drawn ahead instead, so its build reads
    /// its pictures rather than draws them. Null when there is nothing to wait for.
    /// </summary>
    public static Task? Prefetch(string scene)
    {
        ArtCache.DropPrefetched();
        var noted = ArtCache.Noted(scene);
        if (noted.Length == 0) return drawingAhead is { IsCompleted: false } d ? d : null;
        var sprites = new List<(string, int, int, Func<byte[]>)>();
        foreach (var name in noted)
            if (byName.TryGetValue(name, out var e) && !made.ContainsKey(name))
                sprites.Add((e.Name, e.Width, e.Height, () => Drawn(e)));
        return sprites.Count == 0 ? null : ArtCache.Prefetch(sprites, readers: 2);
    }

    /// <summary>The drawing ahead under way (<see cref="DrawAllAhead"/>), if any.</summary>
    static Task? drawingAhead;

    /// <summary>Draws a sprite now, bypassing the asset cache and the picture folder.</summary>
    public static Sprite Draw(string name) => byName.TryGetValue(name, out var e)
        ? Sprite(e, ArtRaster.Render(e.Name, e.Width, e.Height, c => e.Draw(c, e.Width, e.Height)))
        : throw new ArgumentException($"no sprite named \"{name}\"");

    /// <summary>
    /// The sprite from its kept picture when there is one, read on another thread while the scene goes on being built
    /// (a first start's scenes find their pictures in the folder, not read ahead); else drawn now (and kept).
    /// </summary>
    static Sprite Make(Entry e)
    {
        if (later != null) return MakeLater(e, later);
        var coming = ArtCache.Coming(e.Name, e.Width, e.Height, () => Drawn(e));
        var texture = coming != null
            ? Texture2D.Pending(e.Width, e.Height, coming)
            : new Texture2D(e.Width, e.Height, ArtCache.Get(e.Name, e.Width, e.Height, () => Drawn(e)));
        texture.name = e.Name;
        made[e.Name] = true;
        ArtCache.Note(SceneManager.GetActiveScene().name, e.Name);
        Made?.Invoke(texture);
        return Sprite(e, texture);
    }

    /// <summary>The pictures being read or drawn on other threads for <see cref="MakeAlongside"/> on this thread; null outside it.</summary>
    [ThreadStatic] static List<Task>? later;

    /// <summary>
    /// Runs <paramref name="build"/> (a scene's build) while the sprites it makes are read or drawn on other threads,
    /// each as soon as it is asked for, instead of one after another on this thread: the build goes on with their
    /// sizes, and a texture read before its picture is ready waits for it. Returns once every picture is made, so
    /// the first frame that draws them has them all.
    /// </summary>
    public static void MakeAlongside(Action build)
    {
        var pending = later = new List<Task>();
        try { build(); }
        finally
        {
            later = null;
            Task.WaitAll(pending.ToArray());
        }
    }

    static Sprite MakeLater(Entry e, List<Task> pending)
    {
        made[e.Name] = true;
        ArtCache.Note(SceneManager.GetActiveScene().name, e.Name);
        var pixels = Task.Run(() => ArtCache.Get(e.Name, e.Width, e.Height, () => Drawn(e)));
        var texture = Texture2D.Pending(e.Width, e.Height, pixels);
        texture.name = e.Name;
        // Handed over once made; a failure is logged when the texture is read.
        pending.Add(pixels.ContinueWith(_ => { if (pixels.IsCompletedSuccessfully) Made?.Invoke(texture); }, TaskScheduler.Default));
        return Sprite(e, texture);
    }

    /// <summary>
    /// Told of every sprite's texture as it is made, on the thread making it (a window uploads the first scene's
    /// while it opens). Set for the run.
    /// </summary>
    public static Action<Texture2D>? Made;

    /// <summary>
    /// Draws, on <paramref name="threads"/> background threads of low priority, every sprite whose picture is not
    /// in the folder yet, in registration order, and keeps it there: on a first start the scenes after the first
    /// then read their art instead of drawing it on their frame (a background load waits for it, see
    /// <see cref="Prefetch"/>). Does nothing without a folder.
    /// </summary>
    public static void DrawAllAhead(int threads)
    {
        if (ArtCache.Folder == null) return;
        int next = -1, running = Math.Max(1, threads);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Work()
        {
            for (int i; (i = Interlocked.Increment(ref next)) < entries.Count;)
            {
                var e = entries[i];
                if (!made.ContainsKey(e.Name)) ArtCache.DrawAhead(e.Name, e.Width, e.Height, () => Drawn(e));
            }
            if (Interlocked.Decrement(ref running) == 0) done.SetResult();
        }
        drawingAhead = done.Task;
        for (int t = Math.Max(1, threads); t > 0; t--)
            new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "art drawn ahead" }.Start();
    }

    /// <summary>The sprite's picture drawn afresh, top row first.</summary>
    static byte[] Drawn(Entry e) => ArtRaster.Draw(e.Width, e.Height, c => e.Draw(c, e.Width, e.Height));

    static Sprite Sprite(Entry e, Texture2D tex) =>
        new(tex, new Rect(0, 0, e.Width, e.Height), e.Pivot) { name = e.Name, border = e.Border };
}
