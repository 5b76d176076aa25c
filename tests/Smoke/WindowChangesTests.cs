using Hangar.Engine;
using Hangar.Engine.RaylibBackend;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Smoke.Tests;

/// <summary>
/// Frames that redraw and show only what changed leave the window exactly as a full redraw of the same list would:
/// every scene of the build list, played a while in a real window on a virtual display of its own.
/// </summary>
[Collection(Display.Name)]
public class WindowChangesTests
{
    const int Checks = 2;
    const int FramesPerCheck = 20;

    [Fact]
    public void Every_scene_shown_by_its_changes_alone_looks_as_it_does_redrawn_whole()
    {
        var dir = Directory.CreateTempSubdirectory("hangar-window-changes-");
        using var display = new VirtualDisplay();
        var faults = new List<string>();
        try
        {
            using var inForce = display.InForce();
            var options = new RuntimeOptions { DataFolder = Path.Combine(dir.FullName, "data") };
            var host = new RaylibHost(options);
            Assert.True(host.Open(), "the window did not open");
            try
            {
                Assert.True(host.ShowsChangesOnly, "the virtual display's driver shows no part of a frame without a swap");
                foreach (var name in BuildList.Names) Play(host, options, name, display.Width, faults);
                // A window given a new size and letterbox from outside, smaller and then larger, is shown the same way.
                foreach (var (w, h) in new[] { (1000, 700), (1280, 720) })
                {
                    // Between frames shown by their changes, as a desktop's resize comes.
                    for (int f = 0; f < 10; f++) host.Frame();
                    Assert.Equal(1, XWindows.Resize(display.Name, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), w, h));
                    Play(host, options, BuildList.Names[0], display.Width, faults);
                }
            }
            finally { host.Close(); }
        }
        finally { dir.Delete(recursive: true); }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Plays the scene a while, now and then comparing what the display shows with a full redraw of the same list.</summary>
    static void Play(RaylibHost host, RuntimeOptions options, string name, int width, List<string> faults)
    {
        host.NewWorld(options);
        SceneSetup.RegisterAll();
        Hangar.Game.DesktopADPlugin.Install();
        SceneManager.LoadScene(name);
        for (int check = 0; check < Checks; check++)
        {
            // The first frame after the swap below is drawn whole, the others by their changes.
            for (int f = 0; f < FramesPerCheck; f++) host.Frame();
            var shown = host.ReadDisplay();
            host.DrawToWindow(Runtime.Current.DrawList, host.Box);
            var whole = host.ReadDisplay();
            Assert.NotNull(shown);
            Assert.NotNull(whole);
            if (Differences(shown!, whole!, width) is { } d)
                faults.Add($"{name} in a {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()} window after {(check + 1) * FramesPerCheck} frames: {d}");
        }
    }

    /// <summary>How many pixels differ and the box they lie in; null when none does.</summary>
    static string? Differences(uint[] a, uint[] b, int width)
    {
        int n = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i]) continue;
            n++;
            int x = i % width, y = i / width;
            x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
        }
        return n == 0 ? null : $"{n} pixels differ, within x {x0}..{x1}, y {y0}..{y1}";
    }
}
