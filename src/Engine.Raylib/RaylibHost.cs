using Raylib_cs;
using RlColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;

namespace Hangar.Engine.RaylibBackend;

/// <summary>
/// Runs the engine in a desktop window. Each frame is drawn into a texture of the virtual screen size
/// and shown scaled to fit the window, aspect kept.
/// </summary>
public sealed class RaylibHost
{
    public Runtime Runtime { get; }
    public string Title = "Hangar";
    public int WindowWidth = 1280;
    public int WindowHeight = 720;
    public int TargetFps = 60;
    /// <summary>Frame time handed to the engine is clamped to this many seconds.</summary>
    public float MaxDeltaTime = 0.1f;

    /// <summary>Starts a fresh engine world; the window opens in <see cref="Run"/>.</summary>
    public RaylibHost(RuntimeOptions? options = null)
    {
        Runtime = Runtime.Reset(options);
    }

    /// <summary>
    /// Opens the window and runs frames until it is closed, the game quits, or <paramref name="maxFrames"/> frames
    /// have run (0: no limit). Saves the last virtual frame as a PNG when <paramref name="screenshotPath"/> is set.
    /// Returns false when the window could not be opened or the screenshot could not be written.
    /// </summary>
    public bool Run(int maxFrames = 0, string? screenshotPath = null)
    {
        int vw = Screen.width, vh = Screen.height;
        // The native window layer crashes rather than fail when no X server answers.
        if (OperatingSystem.IsLinux() && X11Display.Problem(Environment.GetEnvironmentVariable("DISPLAY")) is { } problem)
        {
            Debug.LogError("The window could not be opened: " + problem);
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Debug.LogError("The window could not be opened (is there a display?)");
            return false;
        }
        bool ok = true;
        try
        {
            Raylib.SetWindowMinSize(320, 180);
            Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
            Raylib.SetTargetFPS(TargetFps);
            RaylibAudio.Install();
            var target = Raylib.LoadRenderTexture(vw, vh);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            using var renderer = new RaylibRenderer();
            var src = new Rectangle(0, 0, vw, -vh); // render textures are stored upside down
            var captures = new FrameCaptureHook(Runtime);
            int frames = 0;
            while (!Raylib.WindowShouldClose() && !Application.QuitRequested && (maxFrames <= 0 || frames < maxFrames))
            {
                var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), vw, vh);
                RaylibInput.Poll(box);
                float dt = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxDeltaTime);
                var world = Runtime.Current;
                world.DrawEnabled = true;
                world.Frame(dt);

                Raylib.BeginTextureMode(target);
                var clear = RaylibRenderer.ToRl(world.DrawList.ClearColor);
                clear.A = 255;
                Raylib.ClearBackground(clear);
                // Colour blends as usual; alpha accumulates so the frame stays opaque.
                Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
                Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                renderer.Draw(world.DrawList);
                Raylib.EndBlendMode();
                Raylib.EndTextureMode();
                if (captures.Wanted) captures.Supply(target);

                Raylib.BeginDrawing();
                Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
                Raylib.DrawTexturePro(target.Texture, src, new Rectangle(box.X, box.Y, box.Width, box.Height), NVector2.Zero, 0, new RlColor(255, 255, 255, 255));
                Raylib.EndDrawing();
                frames++;
            }
            if (screenshotPath != null) ok = SavePng(target, screenshotPath);
            Raylib.UnloadRenderTexture(target);
        }
        finally
        {
            RaylibAudio.Shutdown();
            Raylib.CloseWindow();
        }
        return ok;
    }

    /// <summary>Writes the render target right way up; written beside the destination first, then moved into place.</summary>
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
