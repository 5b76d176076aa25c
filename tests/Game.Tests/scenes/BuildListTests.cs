using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class BuildListTests
{
    [Fact]
    public void The_build_list_names_each_scene_once_in_build_order()
    {
        // A second row of one name would silently replace the first scene; the build indices follow this order.
        Assert.Equal(new[]
        {
            "Start", "Loading", "Map", "FenJian", "ZhanDouJi", "KeJi", "ZhiShengJi", "ZhiJian", "ShiFei",
            "LevelMap", "Level1", "Level2", "Level3", "Level4", "Practice", "WorkshopPractice", "CarryPractice",
        }, BuildList.Names);
    }
}
