using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>The scenes of the game in build order: the road first, the practice boards last.</summary>
public static class BuildList
{
    public static readonly string[] Names = new[] { "Start", "Loading", "Map", "FenJian" }
        .Concat(AircraftRows.All.Select(a => a.Name))
        .Concat(new[] { "ZhiJian", "ShiFei", LevelMapScene.Name, PowerBoxScene.Name, FreeBuildScene.Name, CatalogueDressUpScene.Name, SceneObjectsDressUpScene.Name, "Practice", "WorkshopPractice", "CarryPractice" })
        .ToArray();

    public static void Register()
    {
        SceneManager.Register("Start", StartScene.Build);
        SceneManager.Register("Loading", LoadingScene.Build);
        SceneManager.Register("Map", MapScene.Build);
        SceneManager.Register("FenJian", FenJianScene.Build);
        foreach (var a in AircraftRows.All) SceneManager.Register(a.Name, a.BuildScene);
        SceneManager.Register("ZhiJian", ZhiJianScene.Build);
        SceneManager.Register("ShiFei", ShiFeiScene.Build);
        SceneManager.Register(LevelMapScene.Name, LevelMapScene.Build);
        SceneManager.Register(PowerBoxScene.Name, PowerBoxScene.Build);
        SceneManager.Register(FreeBuildScene.Name, FreeBuildScene.Build);
        SceneManager.Register(CatalogueDressUpScene.Name, CatalogueDressUpScene.Build);
        SceneManager.Register(SceneObjectsDressUpScene.Name, SceneObjectsDressUpScene.Build);
        SceneManager.Register("Practice", PracticeScene.Build);
        SceneManager.Register(WorkshopPracticeScene.Name, WorkshopPracticeScene.Build);
        SceneManager.Register(CarryPracticeScene.Name, CarryPracticeScene.Build);
    }
}
