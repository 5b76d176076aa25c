using Hangar.Engine;
using System.Collections.Concurrent;
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>
/// The generated art: every sprite is a short vector drawing, registered as the data asset
/// "Art/&lt;name&gt;" and drawn into its own texture the first time it is loaded.
/// </summary>
public static class ArtKit
{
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
    static Vector4 Slice(float l, float b, float r, float t) => new(l, b, r, t);

    static ArtKit()
    {
        LevelArt.AddAll((name, w, h, draw) => Add(name, w, h, draw));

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
        Add("camera", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Pink, PhotoArt.CameraIcon));
        Add("shutter", 240, 240, PhotoArt.Shutter);
        Add("photo_save", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Green, PhotoArt.SaveIcon));
        Add("photo_share", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Blue, PhotoArt.ShareIcon));
        Add("photo_frame", 256, 256, PhotoArt.Frame, border: Slice(64, 72, 64, 64));
        Add("photo_tape", 128, 56, PhotoArt.Tape);
        Add("zoom_bar", 140, 440, PhotoArt.ZoomBar);
        Add("note_pill", 160, 80, PhotoArt.NotePill, border: Slice(40, 40, 40, 40));
        Add("home", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Yellow, PhotoArt.HomeIcon));
        Add("map_button", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, PhotoArt.MapIcon));
        Add("like", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Pink, PhotoArt.HeartIcon));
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
        DressUpArt.AddAll((name, w, h, draw) => Add(name, w, h, draw));

        // scenery
        Add("sky_day", 1920, 1080, SceneryArt.Sky);
        Add("cloud", 420, 240, SceneryArt.Cloud);
        Add("cloud_small", 240, 140, SceneryArt.Cloud);
        Add("hills", 1920, 540, SceneryArt.Hills);
        Add("hangar", 1920, 1080, SceneryArt.Hangar);
        Add("map", 1920, 1080, SceneryArt.Map);
        Add("runway", 1920, 280, SceneryArt.Runway);
        Add("grass", 512, 160, SceneryArt.Grass);

        // aircraft
        Add("jet", 560, 320, AircraftArt.Jet);
        Add("helicopter", 560, 380, AircraftArt.Helicopter);
        Add("keji", 560, 340, AircraftArt.KeJi);
        Add("jet_body", 480, 200, AircraftArt.JetBody);
        Add("jet_wing", 320, 160, AircraftArt.JetWing);
        Add("jet_tail", 180, 200, AircraftArt.JetTail);
        Add("jet_engine", 200, 120, AircraftArt.JetEngine);
        Add("jet_cockpit", 220, 120, AircraftArt.JetCockpit);
        Add("heli_body", 480, 280, AircraftArt.HeliBody);
        Add("heli_rotor", 520, 100, AircraftArt.HeliRotor);
        Add("heli_tail_rotor", 140, 140, AircraftArt.HeliTailRotor);
        Add("heli_skids", 360, 100, AircraftArt.HeliSkids);
        Add("heli_engine", 200, 140, AircraftArt.HeliEngine);
        Add("heli_cockpit", 200, 200, AircraftArt.HeliCockpit);
        Add("keji_body", 480, 200, AircraftArt.KeJiBody);
        Add("keji_dome", 220, 140, AircraftArt.KeJiDome);
        Add("keji_wing", 300, 140, AircraftArt.KeJiWing);
        Add("keji_thruster", 180, 150, AircraftArt.KeJiThruster);
        Add("keji_fin", 160, 180, AircraftArt.KeJiFin);
        Add("wheel", 160, 160, AircraftArt.Wheel);
        Add("propeller", 200, 200, AircraftArt.Propeller);
        Add("screw", 96, 160, AircraftArt.Screw);
        Add("metal_plate", 220, 160, AircraftArt.MetalPlate);
        Add("metal_plate_curved", 240, 160, AircraftArt.MetalPlateCurved);
        Add("frame_beam", 380, 90, AircraftArt.FrameBeam);
        Add("frame_ring", 200, 200, AircraftArt.FrameRing);
        Add("teapot", 240, 200, AircraftArt.Teapot);
        Add("banana", 220, 180, AircraftArt.Banana);
        Add("shoe", 240, 160, AircraftArt.Shoe);
        Add("rubber_duck", 200, 200, AircraftArt.RubberDuck);

        // workshop
        Add("bin_blue", 320, 280, (c, w, h) => WorkshopArt.Bin(c, w, h, Pal.Blue));
        Add("bin_green", 320, 280, (c, w, h) => WorkshopArt.Bin(c, w, h, Pal.Green));
        Add("bin_orange", 320, 280, (c, w, h) => WorkshopArt.Bin(c, w, h, Pal.Orange));
        Add("bin_red", 320, 280, (c, w, h) => WorkshopArt.Bin(c, w, h, Pal.Red));
        Add("crate", 320, 280, WorkshopArt.Crate);
        Add("conveyor", 1370, 200, WorkshopArt.Conveyor);
        Add("hammer", 256, 256, WorkshopArt.Hammer);
        Add("welding_torch", 256, 256, WorkshopArt.WeldingTorch);
        Add("screwdriver", 256, 256, WorkshopArt.Screwdriver);
        Add("paint_bucket", 240, 240, WorkshopArt.PaintBucket);
        Add("brush", 256, 256, WorkshopArt.Brush);
        Add("nail", 80, 180, WorkshopArt.Nail);
        Add("weld_spot", 112, 112, WorkshopArt.WeldSpot);
        Add("scanner_frame", 480, 480, WorkshopArt.ScannerFrame, border: Slice(140, 140, 140, 140));
        Add("scanner_line", 480, 56, WorkshopArt.ScannerLine);
        Add("stamp_pass", 256, 256, (c, w, h) => WorkshopArt.Stamp(c, w, h, true));
        Add("stamp_fail", 256, 256, (c, w, h) => WorkshopArt.Stamp(c, w, h, false));
        Add("tow_truck", 720, 320, WorkshopArt.TowTruck);

        // carrying, pouring and the story
        Add("glove_open", 200, 240, (c, w, h) => CarryArt.GloveHand(c, w, h, false));
        Add("glove_grab", 200, 240, (c, w, h) => CarryArt.GloveHand(c, w, h, true));
        Add("wrench", 256, 256, CarryArt.Wrench);
        Add("scissors", 256, 256, CarryArt.Scissors);
        Add("sponge", 220, 160, CarryArt.Sponge);
        Add("toolbox", 380, 320, CarryArt.Toolbox);
        Add("bug_jar", 260, 320, CarryArt.BugJar);
        Add("tray", 320, 130, CarryArt.Tray);
        Add("bucket", 240, 230, CarryArt.Bucket);
        Add("basket", 300, 190, CarryArt.Basket);
        Add("parts_box", 260, 210, CarryArt.PartsBox);
        Add("nut", 90, 90, CarryArt.Nut);
        Add("ball_red", 64, 64, (c, w, h) => CarryArt.Ball(c, w, h, Pal.Red));
        Add("ball_blue", 64, 64, (c, w, h) => CarryArt.Ball(c, w, h, Pal.Blue));
        Add("ball_yellow", 64, 64, (c, w, h) => CarryArt.Ball(c, w, h, Pal.Yellow));
        Add("mud", 150, 120, CarryArt.Mud);
        Add("bubble", 160, 160, CarryArt.Bubble);
        Add("ladybug", 120, 130, CarryArt.Ladybug);
        Add("leaf", 760, 420, CarryArt.Leaf);
        Add("oil_can", 300, 230, CarryArt.OilCan);
        Add("oil_window", 72, 72, CarryArt.OilWindow);
        Add("oil_stream", 48, 320, CarryArt.OilStream);
        Add("glitter_sack", 240, 270, CarryArt.GlitterSack);
        Add("crate_back", 360, 300, CarryArt.CrateBack);
        Add("crate_left", 180, 300, (c, w, h) => CarryArt.CrateHalf(c, w, h, true));
        Add("crate_right", 180, 300, (c, w, h) => CarryArt.CrateHalf(c, w, h, false));
        Add("tape", 56, 320, (c, w, h) => CarryArt.PackingTape(c, w, h, false));
        Add("tape_cut", 56, 320, (c, w, h) => CarryArt.PackingTape(c, w, h, true));
        Add("pilot", 360, 460, CarryArt.Pilot);
        Add("mechanic", 360, 460, CarryArt.Mechanic);
        Add("speech_bubble", 720, 280, CarryArt.SpeechBubble);
        Add("skip", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, CarryArt.SkipIcon));

        // inspection and test flight
        Add("tow_tractor", 300, 320, FlightArt.TowTractor);
        Add("tow_trailer", 760, 200, FlightArt.Trailer);
        Add("hover_trailer", 760, 200, FlightArt.HoverTrailer);
        Add("shadow", 400, 90, FlightArt.Shadow);
        Add("check_off", 120, 120, (c, w, h) => FlightArt.CheckMark(c, w, h, false));
        Add("check_on", 120, 120, (c, w, h) => FlightArt.CheckMark(c, w, h, true));
        Add("error_mark", 160, 160, FlightArt.ErrorMark);
        Add("heart", 160, 150, FlightArt.Heart);
        Add("bolt", 120, 160, FlightArt.Bolt);
        Add("deco_stripe", 300, 60, FlightArt.Stripe);
        Add("porthole", 100, 100, FlightArt.Porthole);
        Add("flame", 160, 100, FlightArt.Flame);
        Add("stunt_1", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Blue, FlightArt.LoopIcon));
        Add("stunt_2", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Green, FlightArt.WaveIcon));
        Add("stunt_3", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, FlightArt.ClimbIcon));
        Add("stunt_4", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Purple, FlightArt.SpinIcon));
        Add("trail_1", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, FlightArt.SmokeIcon));
        Add("trail_2", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, FlightArt.SparkleIcon));
        Add("trail_3", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, FlightArt.StarIcon));
        Add("trail_4", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Teal, FlightArt.HeartIcon));
        Add("replay", 160, 160, (c, w, h) => UiArt.RoundButton(c, w, h, Pal.Orange, FlightArt.ReplayIcon));

        // build scenes: workshop, cockpit and cabin pieces
        var looks = new (string, SKColor)[] { ("blue", Pal.Blue), ("orange", Pal.Orange), ("green", Pal.Green), ("pink", Pal.Pink), ("purple", Pal.Purple) };
        Add("scaffold", 300, 760, BuildArt.Scaffold);
        foreach (var (n, col) in looks)
        {
            Add("dashboard_" + n, 720, 300, (c, w, h) => BuildArt.Dashboard(c, w, h, col));
            Add("button_panel_" + n, 360, 240, (c, w, h) => BuildArt.ButtonPanel(c, w, h, col));
            Add("yoke_" + n, 360, 280, (c, w, h) => BuildArt.Yoke(c, w, h, col));
            Add("seat_" + n, 220, 260, (c, w, h) => BuildArt.Seat(c, w, h, col));
            Add("ceiling_lamp_" + n, 200, 200, (c, w, h) => BuildArt.CeilingLamp(c, w, h, col));
            Add("locker_" + n, 260, 180, (c, w, h) => BuildArt.Locker(c, w, h, col));
            Add("door_" + n, 180, 280, (c, w, h) => BuildArt.Door(c, w, h, col));
            Add("wall_panel_" + n, 320, 200, (c, w, h) => BuildArt.Panel(c, w, h, col));
            Add("heart_" + n, 160, 150, (c, w, h) => BuildArt.Heart(c, w, h, col));
            Add("stripes_" + n, 220, 120, (c, w, h) => BuildArt.Stripes(c, w, h, col));
        }
        Add("gauge", 180, 180, BuildArt.Gauge);
        Add("gauge_needle", 40, 150, BuildArt.Needle);
        Add("monitor", 340, 300, BuildArt.Monitor);
        Add("screen_wave", 260, 360, BuildArt.ScreenWave);
        Add("toggle_up", 140, 180, (c, w, h) => BuildArt.Toggle(c, w, h, true));
        Add("toggle_down", 140, 180, (c, w, h) => BuildArt.Toggle(c, w, h, false));
        Add("lamp", 100, 100, BuildArt.Lamp);
        Add("plug", 200, 100, BuildArt.Plug);
        Add("socket", 140, 150, BuildArt.Socket);
        Add("cable", 32, 64, BuildArt.Cable);
        Add("wire_port", 80, 80, BuildArt.WirePort);

        // cross-promotion and the legal panels
        foreach (var (n, w, h, draw) in PromotionArt.Sprites) Add(n, w, h, draw);
    }

    /// <summary>Every sprite name, in drawing order.</summary>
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

    /// <summary>The sprite from its kept picture when there is one, else drawn (and kept).</summary>
    static Sprite Make(Entry e)
    {
        var pixels = ArtCache.Get(e.Name, e.Width, e.Height, () => Drawn(e));
        made[e.Name] = true;
        ArtCache.Note(SceneManager.GetActiveScene().name, e.Name);
        var texture = new Texture2D(e.Width, e.Height, pixels) { name = e.Name };
        Made?.Invoke(texture);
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
