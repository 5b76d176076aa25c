using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>Registers the build list, templates, art and sounds. Call once per world.</summary>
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
        LoaderTemplates.Register();
        GuideTemplate.Register();
        MarkTemplate.Register();
        ParticleTemplates.Register();
        FenJianTemplates.Register();
        StarTemplate.Register();
        SampleScrollViewTemplate.Register();
        GameCanvasKit.Register();
        LevelTemplates.Register();
        RewardLockTemplate.Register();
        DressUpTemplates.Register();
    }
}
