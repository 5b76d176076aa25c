using Hangar.Engine;
using Hangar.Scenes;

namespace Hangar.Game.Tests;

/// <summary>A fresh world with a camera, a landscape canvas and the two show sounds.</summary>
static class ViewsFixture
{
    public const string MoveSound = "daojuchuxian";
    public const string PopSound = "按钮弹出";
    public const string CustomSound = "测试音";

    public static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        // The show sounds are the game's own groups; only the test's own name gets a stand-in.
        SoundKit.RegisterAll();
        if (!SoundGroups.Has(CustomSound))
            SoundGroups.Register(new SoundGroup(CustomSound, AudioClip.Create(CustomSound, new float[441], 1, 44100)));
        Ui.MainCamera();
        Debug.ClearLines();
        Audio.Clear();
        return host;
    }

    public static Canvas Canvas() => Ui.Canvas("Canvas");

    /// <summary>Builds inside one batch so the components wake with the fields set, as a scene would.</summary>
    public static T Built<T>(HeadlessHost host, Func<T> build)
    {
        T result = default!;
        host.Runtime.Batch(() => result = build());
        return result;
    }

    public static void Near(Vector3 expected, Vector3 actual) =>
        Xunit.Assert.True(expected == actual, $"expected {expected}, got {actual}");

    public static float Alpha(GameObject go) => ViewItemDisplay.GetCanvasGroup(go).alpha;
    public static float Alpha(Component c) => Alpha(c.gameObject);
}
