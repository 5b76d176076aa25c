using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>A world with a camera and a canvas, and sound groups for every name the buttons and effects play.</summary>
static class BtnFx
{
    public static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SoundKit.RegisterAll();
        Ui.MainCamera();
        Debug.ClearLines();
        Audio.Clear();
        return host;
    }

    public static Canvas Canvas() => Ui.Canvas("Canvas");

    public static Vector2 ScreenOf(Component c) => HeadlessHost.ScreenOf(c);

    public static int Count(string sound) => Audio.StartedSounds.Count(s => s == sound);

    public static IEnumerable<LogLine> Errors => Debug.Lines.Where(l => l.Level == LogLevel.Error);
}
