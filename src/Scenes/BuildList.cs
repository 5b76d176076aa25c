using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>The scenes of the game in build order: the road first, the practice boards last.</summary>
public static class BuildList
{
    public static readonly string[] Names = { "Start", "Loading", "Map", "FenJian", "ZhanDouJi", "KeJi", "ZhiShengJi", "ZhiJian", "ShiFei", LevelMapScene.Name, PowerBoxScene.Name, FreeBuildScene.Name, CatalogueDressUpScene.Name, SceneObjectsDressUpScene.Name, "Practice", "WorkshopPractice", "CarryPractice" };

    public static void Register()
    {
        SceneManager.Register("Start", StartScene.Build);
        SceneManager.Register("Loading", LoadingScene.Build);
        SceneManager.Register("Map", MapScene.Build);
        SceneManager.Register("FenJian", FenJianScene.Build);
        SceneManager.Register(ZhanDouJiScene.Name, ZhanDouJiScene.Build);
        SceneManager.Register(KeJiScene.Name, KeJiScene.Build);
        SceneManager.Register(ZhiShengJiScene.Name, ZhiShengJiScene.Build);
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
