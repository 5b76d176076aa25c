/*
 * Builds two worlds one after the other and checks that static state does not leak: neither the
 * key used by the first DontDestoryGO nor the first UIView may be seen by the second world.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class WorldStateTests
{
    [Fact]
    public void A_new_world_sees_neither_the_kept_keys_nor_the_main_panel_of_the_one_before()
    {
        const string key = "world-kept-key";
        Fw.NewHost();
        var before = new GameObject("kept");
        before.AddComponent<DontDestoryGO>().keyName = key;
        before.AddComponent<UIView>();
        Assert.NotNull(UIView.Instance);

        var host = Fw.NewHost();
        Assert.Null(UIView.Instance);
        var again = new GameObject("kept");
        again.AddComponent<DontDestoryGO>().keyName = key;
        host.Step();

        Assert.True(again != null);
        Assert.True(again.KeptAcrossLoads);
    }
}
