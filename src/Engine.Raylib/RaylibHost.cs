using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hangar.Engine.RaylibBackend;

/// <summary>
/// Runs the engine in a desktop window: the host with a window, a renderer and the wall clock. Each frame is drawn
/// straight into the window through the letterbox (the virtual screen scaled to fit, aspect kept); a texture of the
/// virtual size is drawn only for a screenshot.
/// </summary>
public sealed class RaylibHost : Host
{
    public string Title = "Hangar";
    public int WindowWidth = 1280;
    public int WindowHeight = 720;
    /// <summary>Frames per second the loop is held to; 0 runs as fast as it can. Set while the window is open, it holds the window's own loop too.</summary>
    public int TargetFps
    {
        get => targetFps;
        set
        {
            targetFps = value;
            if (renderer != null) Raylib.SetTargetFPS(value);
        }
    }
    int targetFps = 60;
    /// <summary>Every so often the whole back buffer is shown, though nothing changed: a desktop may have lost the window's picture (covered, then uncovered).</summary>
    const double RepairSeconds = 1;
    /// <summary>Frame time handed to the engine is clamped to this many seconds; the real clock is not.</summary>
    public float MaxDeltaTime = 0.1f;

    RaylibRenderer? renderer;
    /// <summary>The system's sound device while the window is open; null when there is none.</summary>
    RaylibAudioDevice? sound;
    FrameCaptureHook? captures;
    /// <summary>Textures made while the window opens, uploaded as soon as it is open; null once it is.</summary>
    ConcurrentQueue<Texture2D>? preloads = new();
    long lastFrame;
    /// <summary>Where the virtual screen sits in the window during the frame being run.</summary>
    Letterbox frameBox;
    ITextMeasure? measure;
    /// <summary>Shows rectangles of the back buffer without swapping; null where the driver cannot, and every frame swaps.</summary>
    SubBufferPresent? changesOnly;
    readonly FrameDamage damage = new();
    /// <summary>The back buffer does not hold the last frame's picture (none shown yet, or another swapped): the next frame redraws it all.</summary>
    bool redrawAll = true;
    int shownWidth, shownHeight;
    Letterbox shownBox;
    /// <summary>The driver may learn a new window size as it next draws (after a swap, or a viewport set back after drawing into a texture).</summary>
    bool sizeMayChange = true;
    /// <summary>Frames still to be swapped whole after the window took a new size.</summary>
    int swapsLeft;
    const int SwapsAfterResize = 1;
    long lastWholeCopy;
    /// <summary>When the last frame ended (raylib's clock), from which the next is paced as raylib paces its own.</summary>
    double paceFrom;

    /// <summary>Starts a fresh engine world; the window opens in <see cref="Run"/> or <see cref="Open"/>.</summary>
    public RaylibHost(RuntimeOptions? options = null) : base(options) { }

    /// <summary>A new world in the open window (a benchmark measures scene after scene this way).</summary>
    public void NewWorld(RuntimeOptions? options) => StartWorld(options);

    protected override void OnWorldStarted()
    {
        if (captures != null) captures = new FrameCaptureHook(Runtime);
        ShareWithWorld();
    }

    /// <summary>What the window has once gives its world: the sound device, and the fonts' measure for laying out texts.</summary>
    void ShareWithWorld() => Within(() =>
    {
        if (sound != null) Audio.UseDevice(sound);
        if (measure != null) TextMeasure.Current = measure;
    });

    /// <summary>Where the virtual screen sits in the window now.</summary>
    public Letterbox Box => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.width, Screen.height);

    /// <summary>
    /// Opens the window and runs frames until it is closed, the game quits, or <paramref name="maxFrames"/> frames
    /// have run (0: no limit). Saves the last frame at the virtual size as a PNG when <paramref name="screenshotPath"/> is set.
    /// <paramref name="prepare"/> (loading the first scene) runs while the window opens; see <see cref="Open"/>.
    /// Returns false when the window could not be opened or the screenshot could not be written.
    /// </summary>
    public bool Run(int maxFrames = 0, string? screenshotPath = null, Action? prepare = null)
    {
        using var inForce = Runtime.Enter();
        if (!Open(prepare)) return false;
        bool ok = true;
        try
        {
            int frames = 0;
            while (!Raylib.WindowShouldClose() && !Application.QuitRequested && (maxFrames <= 0 || frames < maxFrames))
            {
                Frame();
                frames++;
            }
            if (screenshotPath != null) ok = SaveScreenshot(screenshotPath);
        }
        finally { Close(); StartTrace.Mark("closed"); }
        return ok;
    }

    /// <summary>
    /// Hands over a texture the first frame will draw, from any thread, while the window opens: it is uploaded
    /// as soon as the window is open, while the first scene is still being made. Later calls are ignored.
    /// </summary>
    public void Preload(Texture2D texture) => preloads?.Enqueue(texture);

    /// <summary>
    /// Opens the window, the sound device and the renderer; false (logged) when there is no window.
    /// <paramref name="prepare"/> runs on a worker thread while the window opens (which mostly waits on the display),
    /// and is done before this returns; meanwhile this thread touches nothing of the engine but uploading the
    /// textures handed to <see cref="Preload"/>.
    /// </summary>
    public bool Open(Action? prepare = null)
    {
        // The native window layer crashes rather than fail when no X server answers. The connection that asked stays
        // open until the window is, so a bare virtual display does not reset itself in between.
        X11Display.Connection? asked = null;
        if (OperatingSystem.IsLinux() && (asked = X11Display.Open(Environment.GetEnvironmentVariable("DISPLAY"), out var problem)) == null)
        {
            Debug.LogError("The window could not be opened: " + problem);
            return false;
        }
        // A failure while preparing is logged like any other and the window goes on. It has a thread of its own, so it
        // does not wait for a pool thread while the pool is busy with the start's other work.
        var preparing = prepare != null
            ? Task.Factory.StartNew(() => Within(() => Runtime.Guard(prepare, "preparing the first scene")), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)
            : Task.CompletedTask;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The fonts are read and the first glyphs drawn on a worker too; only their upload waits for the window.
        var text = new RaylibText();
        // The sound device, which has nothing to do with the window, opens on a worker meanwhile.
        var opening = Task.Run(RaylibAudio.Open);
        bool ready;
        try
        {
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            StartTrace.Mark("window opening");
            Raylib.InitWindow(WindowWidth, WindowHeight, Title);
            StartTrace.Mark("window open");
            ready = Raylib.IsWindowReady();
            if (ready)
            {
                Raylib.SetWindowMinSize(320, 180);
                Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
                Raylib.SetTargetFPS(targetFps);
                renderer = new RaylibRenderer(text);
                changesOnly = SubBufferPresent.Find(out var why);
                if (changesOnly == null) Debug.Log($"Every frame is drawn whole: {why}");
                if (prepare != null) renderer.WarmUp(Box);
                StartTrace.Mark("warmed up");
                UploadPreloads(preparing);
                StartTrace.Mark("uploads done");
            }
        }
        finally
        {
            asked?.Dispose();
            preloads = null;
            preparing.GetAwaiter().GetResult();
        }
        var device = opening.GetAwaiter().GetResult();
        if (!ready)
        {
            if (device != null) RaylibAudio.Close(device);
            text.Dispose();
            Debug.LogError("The window could not be opened (is there a display?)");
            return false;
        }
        // The sound device replaces the world's silent one only now, when nothing else is playing through the engine.
        sound = device;
        // Texts wrap and shrink by the fonts that draw them.
        measure = text.Measure;
        ShareWithWorld();
        captures = new FrameCaptureHook(Runtime);
        lastFrame = Stopwatch.GetTimestamp();
        // The warm-up drew into the back buffer.
        redrawAll = true;
        paceFrom = Raylib.GetTime();
        return true;
    }

    /// <summary>Uploads the textures handed over until <paramref name="preparing"/> ends, and those handed over by then.</summary>
    void UploadPreloads(Task preparing)
    {
        var queue = preloads!;
        while (true)
        {
            bool last = preparing.IsCompleted;
            while (queue.TryDequeue(out var t)) renderer!.Preload(t);
            if (last) return;
            preparing.Wait(1);
        }
    }

    /// <summary>One frame on the wall clock: input, the engine's frame, the draw list drawn into the window.</summary>
    public void Frame()
    {
        frameBox = Box;
        // The engine's step is clamped so a long frame does not leap the game ahead; the real clock keeps the truth.
        long now = Stopwatch.GetTimestamp();
        double real = Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds;
        lastFrame = now;
        RunFrame(Math.Clamp((float)real, 0f, MaxDeltaTime), real);
    }

    protected override void PollInput() => RaylibInput.Poll(frameBox);

    protected override void Present(DrawList list)
    {
        if (captures!.Wanted) SupplyCapture(list);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // The driver asks the window's size again only after a swap: the first frame and the first at a new size swap.
        if (w != shownWidth || h != shownHeight) swapsLeft = SwapsAfterResize;
        (shownWidth, shownHeight) = (w, h);
        if (changesOnly == null || swapsLeft > 0)
        {
            if (swapsLeft > 0) swapsLeft--;
            DrawToWindow(list, frameBox);
        }
        else ShowChanges(list, w, h);
    }

    /// <summary>Whether frames redraw and show only what changed (the driver can show part of the back buffer without a swap).</summary>
    public bool ShowsChangesOnly => changesOnly != null;

    /// <summary>Something else drew into the window or swapped its buffers: the next frame draws and shows all of it.</summary>
    public void RedrawAll() => AfterSwap();

    /// <summary>
    /// Redraws what changed since the last frame and shows only that, without a swap, so the back buffer keeps the
    /// whole picture for the next frame. The whole window is redrawn when the back buffer cannot be trusted (the
    /// first frame, a swap, a new size or letterbox), and shown whole now and then.
    /// </summary>
    void ShowChanges(DrawList list, int w, int h)
    {
        bool full = redrawAll || frameBox != shownBox;
        redrawAll = false;
        shownBox = frameBox;
        Raylib.BeginDrawing();
        renderer!.DrawChanged(list, frameBox, damage, full);
        bool polled = false;
        if (sizeMayChange)
        {
            // The driver has just asked the window's size again, and copying a rectangle it no longer holds is an X
            // error that ends the program. Its question and the window's resize events share one connection, so
            // the events read now hold any size it was told: on a new size the frame is swapped instead.
            sizeMayChange = false;
            Raylib.PollInputEvents();
            polled = true;
            if (Raylib.GetScreenWidth() != w || Raylib.GetScreenHeight() != h)
            {
                Raylib.SwapScreenBuffer();
                AfterSwap();
            }
            else ShowDamage(w, h);
        }
        else ShowDamage(w, h);
        // What raylib's EndDrawing does after its swap: hold the frame to the target rate, then read input.
        if (targetFps > 0)
        {
            double wait = 1.0 / targetFps - (Raylib.GetTime() - paceFrom);
            if (wait > 0) Raylib.WaitTime(wait);
        }
        paceFrom = Raylib.GetTime();
        if (!polled) Raylib.PollInputEvents();
    }

    /// <summary>Copies the damaged rectangles to the front, or the whole back buffer when it was redrawn whole or is due for it.</summary>
    void ShowDamage(int w, int h)
    {
        long now = Stopwatch.GetTimestamp();
        if (damage.Full || Stopwatch.GetElapsedTime(lastWholeCopy, now).TotalSeconds >= RepairSeconds)
        {
            changesOnly!.Copy(new PixelRect(0, 0, w, h), h);
            lastWholeCopy = now;
        }
        else
            for (int i = 0; i < damage.Count; i++) changesOnly!.Copy(damage[i], h);
    }

    /// <summary>After a swap the back buffer holds nothing known, and the driver asks the window's size again when it next draws.</summary>
    void AfterSwap()
    {
        redrawAll = true;
        sizeMayChange = true;
    }

    /// <summary>Draws a draw list into the whole window through the letterbox and swaps it in.</summary>
    public void DrawToWindow(DrawList list, Letterbox box)
    {
        Raylib.BeginDrawing();
        renderer!.Draw(list, box, clearTarget: true);
        Raylib.EndDrawing();
        paceFrom = Raylib.GetTime();
        AfterSwap();
    }

    /// <summary>What the display shows now, 32-bit pixels row by row from the top; null where it cannot be read back.</summary>
    public uint[]? ReadDisplay() => changesOnly?.ReadDisplay();

    public void Close()
    {
        renderer?.Dispose();
        renderer = null;
        changesOnly = null;
        redrawAll = true;
        shownWidth = shownHeight = 0;
        measure = null;
        Within(() => TextMeasure.Current = TextMeasure.Estimate);
        if (sound != null)
        {
            Within(() => Audio.UseDevice(new HeadlessAudioDevice()));
            RaylibAudio.Close(sound);
            sound = null;
        }
        Raylib.CloseWindow();
    }

    /// <summary>Draws the frame at the virtual size into a texture and hands it to whoever asked for it.</summary>
    void SupplyCapture(DrawList list)
    {
        int vw = Screen.width, vh = Screen.height;
        var target = Raylib.LoadRenderTexture(vw, vh);
        try
        {
            Raylib.BeginTextureMode(target);
            renderer!.Draw(list, new Letterbox(0, 0, 1, vw, vh), opaque: true);
            Raylib.EndTextureMode();
            sizeMayChange = true;
            captures!.Supply(target);
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    /// <summary>
    /// Draws the last frame's draw list into a texture of the virtual size and writes it right way up;
    /// written beside the destination first, then moved into place.
    /// </summary>
    bool SaveScreenshot(string path)
    {
        int vw = Screen.width, vh = Screen.height;
        var target = Raylib.LoadRenderTexture(vw, vh);
        try
        {
            Raylib.BeginTextureMode(target);
            renderer!.Draw(Runtime.DrawList, new Letterbox(0, 0, 1, vw, vh), opaque: true);
            Raylib.EndTextureMode();
            sizeMayChange = true;
            return SavePng(target, path);
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    static bool SavePng(RenderTexture2D target, string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        var tmp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp.png");
        var img = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Directory.CreateDirectory(dir);
            Raylib.ImageFlipVertical(ref img);
            if (!Raylib.ExportImage(img, tmp))
            {
                Debug.LogError($"Screenshot could not be written to {full}");
                return false;
            }
            File.Move(tmp, full, overwrite: true);
            Debug.Log($"Screenshot saved to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Screenshot could not be written to {full}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(img);
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }
}
