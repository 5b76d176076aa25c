namespace Hangar.Engine;

/// <summary>
/// Requests for the next drawn frame. A window backend marks itself with <see cref="BackendDraws"/>, draws a wanted
/// frame where it can read it back and hands it to <see cref="Supply"/>; without one the frame is a blank image of
/// the screen size in the camera's background colour. The callbacks run at the start of the following frame
/// (step 2), on the main thread, with null when the backend could not read the frame.
/// </summary>
public sealed class FrameCaptures : EngineSystem
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Init() => EngineSystems.Register(() => new FrameCaptures());

    readonly List<Action<Texture2D?>> waiting = new();
    readonly List<Action<Texture2D?>> ready = new();
    Texture2D? frame;

    /// <summary>This world's capture requests.</summary>
    public static FrameCaptures Current => Runtime.Current.GetSystem<FrameCaptures>()!;

    /// <summary>Set by a backend that draws frames and supplies the wanted ones.</summary>
    public bool BackendDraws { get; set; }

    /// <summary>True when a request waits for the frame about to be drawn.</summary>
    public bool Wanted => waiting.Count > 0;

    /// <summary>Asks for the next drawn frame (RGBA, bottom row first, the virtual screen size).</summary>
    public void RequestNextFrame(Action<Texture2D?> onFrame)
    {
        ArgumentNullException.ThrowIfNull(onFrame);
        waiting.Add(onFrame);
    }

    /// <summary>The backend's frame drawn after the requests waiting now; null when it could not be read.</summary>
    public void Supply(Texture2D? drawn)
    {
        if (waiting.Count == 0) return;
        ready.AddRange(waiting);
        waiting.Clear();
        frame = drawn;
    }

    public override void OnMessages()
    {
        if (!BackendDraws && waiting.Count > 0)
        {
            // Nothing draws here: the frame the requests wanted is blank.
            ready.AddRange(waiting);
            waiting.Clear();
            frame = ScreenCapture.Blank();
        }
        if (ready.Count > 0) Answer();
    }

    // Its own method: the closure below would otherwise be made on every frame, answered or not.
    void Answer()
    {
        var callbacks = ready.ToArray();
        var image = frame;
        ready.Clear();
        frame = null;
        foreach (var c in callbacks) Runtime.Guard(() => c(image), "frame capture");
    }
}
