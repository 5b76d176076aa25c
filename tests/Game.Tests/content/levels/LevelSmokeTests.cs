/*
 * Loads each level scene, lets it run untouched for five seconds of game time and fails if
 * BuildPlayer has gathered a complaint, printing each one first.
 */
using Hangar.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Hangar.Game.Tests;

public class LevelSmokeTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("LevelMap")]
    [InlineData("Level1")]
    [InlineData("Level2")]
    public void The_level_scenes_run_five_seconds_without_a_warning(string scene)
    {
        var p = new BuildPlayer(scene);
        p.host.RunGameSeconds(5);
        foreach (var l in BuildPlayer.Complaints()) output.WriteLine(l);
        Assert.Empty(BuildPlayer.Complaints());
    }
}
