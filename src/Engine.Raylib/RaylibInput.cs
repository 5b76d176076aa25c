/*
 * Turns raylib's polled device state into the engine's raw input, using a key table built once
 * when the class is first used. RaylibHost calls Poll with the letterbox of the frame being run,
 * so the pointer is mapped through the same box that frame is drawn with. Keys missing from the
 * table are ignored.
 */
using Raylib_cs;

namespace Hangar.Engine.RaylibBackend;

/// <summary>Copies the window's mouse and keyboard into <see cref="Input.Raw"/> once per frame.</summary>
static class RaylibInput
{
    static readonly (KeyboardKey key, KeyCode code)[] Keys = BuildKeys();

    static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        // Enter and keypad Enter both map to Return, so holding either one reports it.
        var k = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
        };
        // Offsets pair the keys, so both enums must number each run consecutively: i = 3 pairs
        // Zero + 3 with Alpha0 + 3.
        for (int i = 0; i < 10; i++) k.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 26; i++) k.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 12; i++) k.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return k.ToArray();
    }

    public static void Poll(Letterbox box)
    {
        var raw = Input.Raw;
        var m = Raylib.GetMousePosition();
        raw.mousePosition = box.WindowToVirtual(m.X, m.Y);
        raw.mouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        raw.mouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        raw.mouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        // Added to what is there, unlike the position and buttons, which are overwritten.
        raw.scroll += Raylib.GetMouseWheelMove();
        // Emptied first, or released keys would stay held.
        raw.keys.Clear();
        foreach (var (key, code) in Keys)
            if (Raylib.IsKeyDown(key)) raw.keys.Add(code);
        // A key pressed and let go between two frames is held for this one, so a quick tap is not lost.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            foreach (var (key, code) in Keys)
                if (key == k) raw.keys.Add(code);
    }
}
