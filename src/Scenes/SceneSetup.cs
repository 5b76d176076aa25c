using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>Registers the build list and, through its folders, the templates, art and sounds. Call once per world.</summary>
public static class SceneSetup
{
    static bool done;
    static readonly object gate = new();

    /// <summary>Worlds starting on several threads at once register one after the other; the first does it all.</summary>
    public static void RegisterAll()
    {
        lock (gate) Register();
    }

    static void Register()
    {
        Hangar.Game.GameAssembly.Register();
        SoundKit.RegisterAll();
        ArtKit.RegisterAll();
        if (done) return;
        done = true;
        BuildList.Register();
    }
}
