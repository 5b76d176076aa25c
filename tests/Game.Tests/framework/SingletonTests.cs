/*
 * Checks how Instance finds or makes a component, with LoopExec and LimitExec as samples. A
 * component already in the scene is reused; otherwise one is made on a new object named after its
 * type. A scene load destroys that object, so the next read of Instance gives a new component
 * without the old records.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class SingletonTests
{
    [Fact]
    public void Instance_returns_the_scenes_existing_component_and_makes_no_object()
    {
        Fw.NewHost();
        var existing = new GameObject("Loops").AddComponent<LoopExec>();

        Assert.Same(existing, LoopExec.Instance);
        Assert.Null(GameObject.Find("(singleton) LoopExec"));
    }

    [Fact]
    public void Instance_makes_one_named_object_on_first_use()
    {
        Fw.NewHost();

        var first = LimitExec.Instance;

        Assert.Same(first, LimitExec.Instance);
        Assert.Equal("(singleton) LimitExec", first.gameObject.name);
        Assert.Single(EngineObject.FindObjectsOfType<LimitExec>());
        Assert.False(first.gameObject.KeptAcrossLoads);
    }

    [Fact]
    public void Instance_after_a_scene_change_is_fresh()
    {
        var host = Fw.NewHost();
        SceneManager.Register("FwSingletonA", () => new GameObject("a"));
        SceneManager.Register("FwSingletonB", () => new GameObject("b"));
        host.LoadScene("FwSingletonA");
        var old = LimitExec.Instance;
        // Uses up the key: with interval -1 the same caller would not pass again on this instance.
        Assert.True(old.IsUsable("once", -1, old));

        host.LoadScene("FwSingletonB");
        var fresh = LimitExec.Instance;

        // Checks destruction through the engine's == null, while NotSame below compares the
        // references themselves.
        Assert.True(old == null);
        Assert.NotSame(old, fresh);
        Assert.True(fresh.IsUsable("once", -1, fresh));
    }
}
