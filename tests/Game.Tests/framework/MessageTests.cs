/*
 * Exercises MyMessage, which calls a named method on a target object, and MyGameStart, which sends
 * such a message after a delay. The receivers log each call as text, so a test compares lists to
 * see what arrived. The result of SendMessage is checked apart from delivery: here it is false
 * only when no target is set, and true even if nothing received the call.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class MyMessageTests
{
    /// <summary>
    /// The component name is a condition on the whole target, not a filter on receivers: naming
    /// FwOtherReceiver still lets FwReceiver get the call, and naming an absent component blocks
    /// both.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("FwOtherReceiver", true)]
    [InlineData("MissingComponent", false)]
    public void Play_reaches_every_component_with_the_method_when_the_named_component_is_present(string componentName, bool delivered)
    {
        Fw.NewHost();
        var go = new GameObject("target");
        var a = go.AddComponent<FwReceiver>();
        var b = go.AddComponent<FwOtherReceiver>();
        // A disabled component is still expected to receive the call; what stops delivery is an
        // inactive object, as the next test shows.
        b.enabled = false;
        // No message name is set, so the expected "Play" calls rest on that being the default.
        var msg = new MyMessage { TargetGO = go, ComponentName = componentName };

        Assert.True(msg.SendMessage());

        var expected = delivered ? new[] { "Play" } : Array.Empty<string>();
        Assert.Equal(expected, a.calls);
        Assert.Equal(expected, b.calls);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]  // the target itself inactive
    [InlineData(false, true, false)]  // the target under an inactive parent
    public void Messages_reach_only_targets_active_in_the_hierarchy(bool parentActive, bool selfActive, bool delivered)
    {
        Fw.NewHost();
        var parent = new GameObject("parent");
        var go = new GameObject("target");
        go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<FwReceiver>();
        go.SetActive(selfActive);
        parent.SetActive(parentActive);

        Assert.True(new MyMessage(go, "Play", nameof(FwReceiver), value: null!).SendMessage());
        // This form takes a component and sends to its object; the last argument is handed to
        // Take, which logs "Take parent".
        MyMessage.SendMessageOneTime(r, "Take", "", parent);

        Assert.Equal(delivered ? new[] { "Play", "Take parent" } : Array.Empty<string>(), r.calls);
    }

    [Fact]
    public void The_value_is_passed_and_a_target_without_receivers_is_silent()
    {
        Fw.NewHost();
        var go = new GameObject("target");
        var r = go.AddComponent<FwReceiver>();
        var item = new GameObject("item");

        MyMessage.SendMessageOneTime(r, "Take", "", item);
        // A target with no matching method still gives true and logs no error, so callers cannot
        // use the result to detect a missed message.
        Assert.True(new MyMessage(new GameObject("bare"), "Play", "", value: null!).SendMessage());

        Assert.Equal(new[] { "Take item" }, r.calls);
        Assert.Empty(Fw.Errors);
    }

    [Fact]
    public void Without_a_target_nothing_is_sent()
    {
        Fw.NewHost();
        Assert.False(new MyMessage().SendMessage());
    }

    [Fact]
    public void Constructors_copy_without_value_and_take_a_components_type_name()
    {
        Fw.NewHost();
        var go = new GameObject("t");
        var full = new MyMessage(go, "Take", "X", go);

        var copy = new MyMessage(full);
        var byComponent = new MyMessage(go, "Play", go.AddComponent<FwReceiver>());

        Assert.Equal(("Take", "X"), (copy.MessageName, copy.ComponentName));
        Assert.Same(go, copy.TargetGO);
        // The copy leaves the value behind, so a copied message needs its value set again before
        // it is sent to a method that takes one.
        Assert.Null(copy.value);
        Assert.Equal("FwReceiver", byComponent.ComponentName);
    }

    [Fact]
    public void MyGameStart_sends_its_message_after_the_delay()
    {
        var host = Fw.NewHost();
        var target = new GameObject("target").AddComponent<FwReceiver>();
        var starter = new GameObject("start").AddComponent<MyGameStart>();
        starter.myMessage = Msg.To(target.gameObject, "Play");
        starter.delayTime = 2;

        // The runs add up to 1.9 s and then 2.2 s, on either side of the 2 s delay.
        host.RunGameSeconds(1.9f);
        Assert.Empty(target.calls);
        host.RunGameSeconds(0.3f);
        Assert.Equal(new[] { "Play" }, target.calls);
    }
}
