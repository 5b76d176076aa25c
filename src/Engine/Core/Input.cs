namespace Hangar.Engine;

/// <summary>Per-frame pointer and key state. Screen positions are pixels with y up.</summary>
public static class Input
{
    public static readonly InputState Raw = new();
    static readonly bool[] held = new bool[3], down = new bool[3], up = new bool[3];
    static readonly HashSet<KeyCode> keysHeld = new(), keysDown = new(), keysUp = new();
    static Touch[] touches = Array.Empty<Touch>();
    static Vector3 mouse, lastMouse;
    static float scroll;

    public static Vector3 mousePosition => mouse;
    public static Vector2 mouseScrollDelta => new(0, scroll);
    public static int touchCount => touches.Length;
    public static Touch GetTouch(int i) => touches[i];
    public static Touch[] Touches => touches;
    public static bool GetMouseButton(int b) => held[b];
    public static bool GetMouseButtonDown(int b) => down[b];
    public static bool GetMouseButtonUp(int b) => up[b];
    public static bool GetKey(KeyCode k) => keysHeld.Contains(k);
    public static bool GetKeyDown(KeyCode k) => keysDown.Contains(k);
    public static bool GetKeyUp(KeyCode k) => keysUp.Contains(k);
    public static bool anyKeyDown => keysDown.Count > 0 || down.Any(x => x);
    public static bool multiTouchEnabled = false;

    /// <summary>The primary pointer: touch 0 when a touch exists, else the mouse.</summary>
    public static Vector2 PointerPosition => touches.Length > 0 ? touches[0].position : (Vector2)mouse;
    public static bool PointerHeld => touches.Length > 0 ? touches[0].phase != TouchPhase.Ended && touches[0].phase != TouchPhase.Canceled : held[0];
    public static bool PointerDown => touches.Length > 0 ? touches[0].phase == TouchPhase.Began : down[0];
    public static bool PointerUp => touches.Length > 0 ? touches[0].phase is TouchPhase.Ended or TouchPhase.Canceled : up[0];
    public static Vector2 PointerDelta => touches.Length > 0 ? touches[0].deltaPosition : (Vector2)(mouse - lastMouse);

    internal static void Latch()
    {
        lastMouse = mouse;
        mouse = new Vector3(Raw.mousePosition.x, Raw.mousePosition.y, 0);
        for (int i = 0; i < 3; i++)
        {
            bool now = Raw.mouseButtons[i];
            down[i] = now && !held[i];
            up[i] = !now && held[i];
            held[i] = now;
        }
        keysDown.Clear(); keysUp.Clear();
        foreach (var k in Raw.keys) if (!keysHeld.Contains(k)) keysDown.Add(k);
        foreach (var k in keysHeld) if (!Raw.keys.Contains(k)) keysUp.Add(k);
        keysHeld.Clear(); keysHeld.UnionWith(Raw.keys);
        touches = Raw.touches.ToArray();
        // Ended touches are reported for one frame, then dropped.
        Raw.touches.RemoveAll(t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < Raw.touches.Count; i++) { var t = Raw.touches[i]; t.phase = TouchPhase.Stationary; t.deltaPosition = Vector2.zero; Raw.touches[i] = t; }
        scroll = Raw.scroll; Raw.scroll = 0;
    }

    internal static void Reset()
    {
        Raw.mousePosition = Vector2.zero; Array.Clear(Raw.mouseButtons); Raw.touches.Clear(); Raw.keys.Clear();
        Array.Clear(held); Array.Clear(down); Array.Clear(up);
        keysHeld.Clear(); keysDown.Clear(); keysUp.Clear();
        touches = Array.Empty<Touch>(); mouse = lastMouse = Vector3.zero; scroll = 0;
    }
}
