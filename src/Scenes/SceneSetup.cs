using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>Registers the build list and, through its folders, the templates, art and sounds. Call once per world.</summary>
public static class SceneSetup
{
    static bool done;
    public static void RegisterAll()
    {
        Hangar.Game.GameAssembly.Register();
        SoundKit.RegisterAll();
        ArtKit.RegisterAll();
        if (done) return;
        done = true;
        BuildList.Register();
    }
}
