namespace Hangar.Engine;

/// <summary>
/// What every host does alike: it starts a world of its own that builds its draw list every frame, steps that
/// world's frames on its clock, feeds the pointer and keys into the world's input and starts scenes. Its world is
/// the one in force while it runs a frame or a load, so hosts on several threads run side by side. A host adds
/// only its clock, and a window host its window and renderer (<see cref="PollInput"/>, <see cref="Present"/>).
/// </summary>
public abstract class Host
{
    public Runtime Runtime { get; private set; }

    readonly TaskCompletionSource firstShown = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Done once this host has shown its first frame: work a start need not wait for (art and sounds for later
    /// scenes) begins then, so it does not hold up that frame.
    /// </summary>
    public Task FirstFrameShown => firstShown.Task;

    /// <summary>
    /// Ends the world in force on this thread and starts this host's own, in force here from now on; its draw list
    /// is built every frame.
    /// </summary>
    protected Host(RuntimeOptions? options)
    {
        Runtime = Runtime.Reset(options);
        Runtime.DrawEnabled = true;
    }

    /// <summary>Ends this host's world and starts a new one in its place, in force here from now on.</summary>
    protected void StartWorld(RuntimeOptions? options)
    {
        Runtime = Runtime.Replace(options);
        Runtime.DrawEnabled = true;
        OnWorldStarted();
    }

    /// <summary>After <see cref="StartWorld"/>: what a host keeps of its world is taken again.</summary>
    protected virtual void OnWorldStarted() { }

    /// <summary>
    /// One frame of <paramref name="step"/> seconds of engine time, <paramref name="wallSeconds"/> having passed on
    /// the wall clock: the device input, the world's frame (which builds the draw list), then the drawn frame shown.
    /// </summary>
    protected void RunFrame(float step, double wallSeconds)
    {
        using var inForce = Runtime.Enter();
        PollInput();
        Runtime.Frame(step, wallSeconds);
        Present(Runtime.DrawList);
        if (!firstShown.Task.IsCompleted)
        {
            StartTrace.Mark("first frame shown");
            firstShown.TrySetResult();
        }
    }

    /// <summary>Runs <paramref name="action"/> with this host's world in force (what a caller does between frames).</summary>
    public void Within(Action action)
    {
        using var inForce = Runtime.Enter();
        action();
    }

    /// <summary>Copies the devices into <see cref="Input.Raw"/> before a frame; nothing without a window.</summary>
    protected virtual void PollInput() { }

    /// <summary>Shows a frame's draw list; nothing without a window.</summary>
    protected virtual void Present(DrawList list) { }

    /// <summary>Loads a scene of the build list (at once outside a frame).</summary>
    public void LoadScene(string name)
    {
        using var inForce = Runtime.Enter();
        SceneManager.LoadScene(name);
    }

    // ---- input feed (screen pixels, y up), latched at the start of the next frame ----

    /// <summary>Moves the mouse pointer.</summary>
    protected void MovePointer(Vector2 screen) => Raw.mousePosition = screen;

    /// <summary>Holds or lets go of a mouse button (0 the primary one).</summary>
    protected void HoldButton(int button, bool held) => Raw.mouseButtons[button] = held;

    /// <summary>Holds or lets go of a key.</summary>
    protected void HoldKey(KeyCode key, bool held)
    {
        if (held) Raw.keys.Add(key); else Raw.keys.Remove(key);
    }

    /// <summary>Adds mouse wheel steps.</summary>
    protected void Scroll(float steps) => Raw.scroll += steps;

    /// <summary>This host's world's device input, whichever world is in force.</summary>
    InputState Raw => Input.RawOf(Runtime);
}
