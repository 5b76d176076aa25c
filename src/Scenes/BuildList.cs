using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>The scenes of the game in build order.</summary>
public static class BuildList
{
    public static readonly string[] Names = { "Start", "Loading", "Practice", "Map", "ZhiJian", "ShiFei" };

    public static void Register()
    {
        SceneManager.Register("Start", StartScene.Build);
        SceneManager.Register("Loading", LoadingScene.Build);
        SceneManager.Register("Practice", PracticeScene.Build);
        SceneManager.Register("Map", MapScene.Build);
        SceneManager.Register("ZhiJian", ZhiJianScene.Build);
        SceneManager.Register("ShiFei", ShiFeiScene.Build);
    }
}
