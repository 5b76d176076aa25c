/*
 * Registers the build scenes' sprites with the art kit, each as a name, a pixel size and a drawing
 * callback. Ten pieces are registered once per colour, giving 50 names such as "door_blue", and
 * twelve more have one version. Scenes find the art by these exact names.
 */
using SkiaSharp;

namespace Hangar.Scenes;

/// <summary>The build scenes' scaffold, cockpit and cabin pieces (in five looks), gauges, switches, lamps and plugs.</summary>
static class BuildSprites
{
    public static void AddAll(ArtKit.AddSprite add)
    {
        // The first item of each pair becomes the name's suffix. KeJiScene joins "blue", "orange"
        // and "green" to its art names and also asks for "heart_pink", so renaming one here breaks
        // those lookups.
        var looks = new (string, SKColor)[] { ("blue", Pal.Blue), ("orange", Pal.Orange), ("green", Pal.Green), ("pink", Pal.Pink), ("purple", Pal.Purple) };
        add("scaffold", 300, 760, BuildArt.Scaffold);
        foreach (var (n, col) in looks)
        {
            // Each pass has its own col, so a callback run after the loop still draws its own
            // colour.
            add("dashboard_" + n, 720, 300, (c, w, h) => BuildArt.Dashboard(c, w, h, col));
            add("button_panel_" + n, 360, 240, (c, w, h) => BuildArt.ButtonPanel(c, w, h, col));
            add("yoke_" + n, 360, 280, (c, w, h) => BuildArt.Yoke(c, w, h, col));
            add("seat_" + n, 220, 260, (c, w, h) => BuildArt.Seat(c, w, h, col));
            add("ceiling_lamp_" + n, 200, 200, (c, w, h) => BuildArt.CeilingLamp(c, w, h, col));
            add("locker_" + n, 260, 180, (c, w, h) => BuildArt.Locker(c, w, h, col));
            add("door_" + n, 180, 280, (c, w, h) => BuildArt.Door(c, w, h, col));
            add("wall_panel_" + n, 320, 200, (c, w, h) => BuildArt.Panel(c, w, h, col));
            add("heart_" + n, 160, 150, (c, w, h) => BuildArt.Heart(c, w, h, col));
            add("stripes_" + n, 220, 120, (c, w, h) => BuildArt.Stripes(c, w, h, col));
        }
        add("gauge", 180, 180, BuildArt.Gauge);
        add("gauge_needle", 40, 150, BuildArt.Needle);
        add("monitor", 340, 300, BuildArt.Monitor);
        add("screen_wave", 260, 360, BuildArt.ScreenWave);
        // Both positions share one size, so swapping the pictures does not shift the switch.
        add("toggle_up", 140, 180, (c, w, h) => BuildArt.Toggle(c, w, h, true));
        add("toggle_down", 140, 180, (c, w, h) => BuildArt.Toggle(c, w, h, false));
        // One picture serves all lamp colours; KeJiScene tints it for its windows.
        add("lamp", 100, 100, BuildArt.Lamp);
        add("plug", 200, 100, BuildArt.Plug);
        add("socket", 140, 150, BuildArt.Socket);
        add("cable", 32, 64, BuildArt.Cable);
        add("wire_port", 80, 80, BuildArt.WirePort);
    }
}
