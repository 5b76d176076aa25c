/*
 * Turns the device state written by the host into input that stays steady for a frame. Latch
 * copies the raw state of the current world and derives presses and releases by comparing it with
 * the state latched before. The getters read only that latched copy, so they depend on Latch
 * running once per frame before game code asks.
 */
namespace Hangar.Engine;

/// <summary>Per-frame pointer and key state of the current world. Screen positions are pixels with y up.</summary>
public static class Input
{
    sealed class State
    {
        public readonly InputState raw = new();
        /// <summary>
        /// Indexed by mouse button, 0 to 2; other indexes throw.
        /// </summary>
        public readonly bool[] held = new bool[3], down = new bool[3], up = new bool[3];
        public readonly HashSet<KeyCode> keysHeld = new(), keysDown = new(), keysUp = new();
        public Touch[] touches = Array.Empty<Touch>();
        public Vector3 mouse, lastMouse;
        public float scroll;
        public bool multiTouchEnabled;
    }

    static readonly PerWorld<State> world = new(_ => new State());
    static State S => world.Value;

    /// <summary>The raw device state the host writes.</summary>
    public static InputState Raw => S.raw;
    /// <summary>The raw device state of <paramref name="world"/>, whichever world is in force.</summary>
    internal static InputState RawOf(Runtime world) => Input.world.In(world).raw;

    public static Vector3 mousePosition => S.mouse;
    public static Vector2 mouseScrollDelta => new(0, S.scroll);
    public static int touchCount => S.touches.Length;
    public static Touch GetTouch(int i) => S.touches[i];
    public static Touch[] Touches => S.touches;
    public static bool GetMouseButton(int b) => S.held[b];
    public static bool GetMouseButtonDown(int b) => S.down[b];
    public static bool GetMouseButtonUp(int b) => S.up[b];
    public static bool GetKey(KeyCode k) => S.keysHeld.Contains(k);
    public static bool GetKeyDown(KeyCode k) => S.keysDown.Contains(k);
    public static bool GetKeyUp(KeyCode k) => S.keysUp.Contains(k);
    public static bool anyKeyDown => S.keysDown.Count > 0 || S.down.Any(x => x);
    public static bool multiTouchEnabled { get => S.multiTouchEnabled; set => S.multiTouchEnabled = value; }

    /// <summary>The primary pointer: touch 0 when a touch exists, else the mouse.</summary>
    public static Vector2 PointerPosition { get { var s = S; return s.touches.Length > 0 ? s.touches[0].position : (Vector2)s.mouse; } }
    /// <summary>
    /// A touch in its last reported frame no longer counts as held, matching PointerUp.
    /// </summary>
    public static bool PointerHeld { get { var s = S; return s.touches.Length > 0 ? s.touches[0].phase != TouchPhase.Ended && s.touches[0].phase != TouchPhase.Canceled : s.held[0]; } }
    public static bool PointerDown { get { var s = S; return s.touches.Length > 0 ? s.touches[0].phase == TouchPhase.Began : s.down[0]; } }
    public static bool PointerUp { get { var s = S; return s.touches.Length > 0 ? s.touches[0].phase is TouchPhase.Ended or TouchPhase.Canceled : s.up[0]; } }
    public static Vector2 PointerDelta { get { var s = S; return s.touches.Length > 0 ? s.touches[0].deltaPosition : (Vector2)(s.mouse - s.lastMouse); } }

    internal static void Latch()
    {
        var s = S;
        var raw = s.raw;
        // Must be saved before the new position is read, or PointerDelta would be zero for the
        // mouse.
        s.lastMouse = s.mouse;
        s.mouse = new Vector3(raw.mousePosition.x, raw.mousePosition.y, 0);
        for (int i = 0; i < 3; i++)
        {
            bool now = raw.mouseButtons[i];
            // Both edges need the previous held value, so held is written last. Held false and now
            // true gives down for one frame; the next latch sees both true and clears it.
            s.down[i] = now && !s.held[i];
            s.up[i] = !now && s.held[i];
            s.held[i] = now;
        }
        s.keysDown.Clear(); s.keysUp.Clear();
        // Keys follow the same rule: the old held set is compared both ways before it is replaced.
        foreach (var k in raw.keys) if (!s.keysHeld.Contains(k)) s.keysDown.Add(k);
        foreach (var k in s.keysHeld) if (!raw.keys.Contains(k)) s.keysUp.Add(k);
        s.keysHeld.Clear(); s.keysHeld.UnionWith(raw.keys);
        // Taken before the raw list is changed below, so the game still sees ended touches and
        // this frame's movement.
        s.touches = raw.touches.ToArray();
        // Ended touches are reported for one frame, then dropped.
        raw.touches.RemoveAll(t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        // Began and the movement are reported once; unless the host writes again, the touch then
        // rests.
        for (int i = 0; i < raw.touches.Count; i++) { var t = raw.touches[i]; t.phase = TouchPhase.Stationary; t.deltaPosition = Vector2.zero; raw.touches[i] = t; }
        // Scroll is an amount, not a state, so it is reset once read and isn't counted twice.
        s.scroll = raw.scroll; raw.scroll = 0;
    }
}
