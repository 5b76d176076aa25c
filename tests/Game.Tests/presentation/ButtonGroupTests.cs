/*
 * Checks buttons that act on others: group members, the full-screen tap, the group lock registry
 * and the message button. A tap on a group member raises a GroupBtnEvent on the EventBus, and
 * members with the same groupId answer by setting two CanvasGroups to 1 or 0. The last click is
 * kept in the static record GroupBtnEvent.e, which Trigger sends again under the name it is given,
 * so the order of Click and Trigger calls decides what the members receive. The remaining tests
 * count listener runs, registered objects and received messages.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ButtonGroupTests
{
    /// <summary>
    /// Keeps the two CanvasGroups next to the button, because the button's own fields hold only
    /// their game objects and the checks need the alphas.
    /// </summary>
    sealed class Member
    {
        public GroupBtn btn;
        public CanvasGroup selected, unselected;
    }

    /// <summary>
    /// Builds a member with both displays at alpha 1 and sets its fields before the first frame.
    /// Callers must step the host once before checking, since the default selection is applied
    /// then.
    /// </summary>
    static Member Add(Transform parent, string name, string group, float x, bool defSelected = false)
    {
        var b = Ui.Button(name, parent, null, new Vector2(x, 0), new Vector2(150, 150));
        var selected = Ui.Rect("selected", b.transform).gameObject.AddComponent<CanvasGroup>();
        var unselected = Ui.Rect("unselected", b.transform).gameObject.AddComponent<CanvasGroup>();
        var g = b.gameObject.AddComponent<GroupBtn>();
        g.groupId = group;
        g.selectedDisplay = selected.gameObject;
        g.unselectedDisplay = unselected.gameObject;
        g.defSelected = defSelected;
        return new Member { btn = g, selected = selected, unselected = unselected };
    }

    /// <summary>
    /// Requires both alphas to be in their final state. A member whose group has had no click still
    /// shows both displays at 1 and passes with neither value, so such members are checked by their
    /// selected alpha alone.
    /// </summary>
    static void AssertSelected(Member m, bool selected)
    {
        Assert.Equal(selected ? 1 : 0, m.selected.alpha);
        Assert.Equal(selected ? 0 : 1, m.unselected.alpha);
    }

    [Fact]
    public void A_tap_selects_the_member_in_its_group_only_and_plays_the_button_sound()
    {
        var host = BtnFx.NewHost();
        var canvas = BtnFx.Canvas();
        var a = Add(canvas.transform, "a", "Group1", -300, defSelected: true);
        var b = Add(canvas.transform, "b", "Group1", 0);
        var other = Add(canvas.transform, "other", "Group2", 300);
        var seen = new List<GroupBtnEvent>();
        EventBus.Add<GroupBtnEvent>(seen.Add);
        host.Step();
        AssertSelected(a, true);
        AssertSelected(b, false);
        Assert.Equal(1, other.selected.alpha);              // untouched by another group's click
        // The listener was added before the first frame, so whatever the default selection raised
        // is dropped here; the single event and single sound below then belong to the tap.
        Audio.Clear();
        seen.Clear();

        host.Tap(BtnFx.ScreenOf(b.btn));

        AssertSelected(a, false);
        AssertSelected(b, true);
        Assert.Equal(1, other.selected.alpha);
        Assert.Equal(new[] { "click_btn" }, Audio.StartedSounds);
        var e = Assert.Single(seen);
        Assert.Equal(("ClickItem", "Group1"), (e.EventName, e.groupId));
        Assert.Same(b.btn.gameObject, e.clickGO);
    }

    [Fact]
    public void A_disabled_member_ignores_clicks_of_its_group_and_other_names_are_ignored()
    {
        var host = BtnFx.NewHost();
        var canvas = BtnFx.Canvas();
        var a = Add(canvas.transform, "a", "G", -300);
        var b = Add(canvas.transform, "b", "G", 0);
        host.Step();
        // Disabled only after the first frame, so the member has started normally and it is the
        // disabled state that makes it ignore the click.
        b.btn.enabled = false;

        GroupBtnEvent.Click("G", a.btn.gameObject);
        AssertSelected(a, true);
        Assert.Equal(1, b.selected.alpha);                  // still as it was

        b.btn.enabled = true;
        // The record now has the right group and points at b, which is enabled again, so only the
        // name "Other" keeps the selection from moving from a to b.
        GroupBtnEvent.e.clickGO = b.btn.gameObject;
        GroupBtnEvent.Trigger("Other");
        AssertSelected(a, true);
    }

    [Fact]
    public void Trigger_with_ClickItem_resends_the_last_click_of_any_group()
    {
        var host = BtnFx.NewHost();
        var canvas = BtnFx.Canvas();
        var a = Add(canvas.transform, "a", "G", -300);
        var b = Add(canvas.transform, "b", "G", 0);
        host.Step();
        GroupBtnEvent.Click("G", b.btn.gameObject);
        // Sending another name must leave the group and the object of the last click in the
        // record, as the resend below depends on them.
        GroupBtnEvent.Trigger("Reset");
        // The value 0.5 belongs to neither state, so finding 0 afterwards proves that the resend
        // really set the display again.
        a.selected.alpha = 0.5f;

        GroupBtnEvent.Trigger("ClickItem");

        AssertSelected(a, false);
        AssertSelected(b, true);
        Assert.Equal("G", GroupBtnEvent.e.groupId);
    }

    [Fact]
    public void A_record_made_with_a_name_has_no_group_and_no_object()
    {
        var e = new GroupBtnEvent("ClickItem");
        Assert.Equal("", e.groupId);
        Assert.Null(e.clickGO);
    }

    [Fact]
    public void FullScreenNextBtn_runs_each_action_once_on_the_next_tap_anywhere()
    {
        var host = BtnFx.NewHost();
        host.Step();
        int runs = 0;
        FullScreenNextBtn.Instance.clickEvent.AddListener(() => runs++);
        // A frame without a touch must not run the listener, even though it is already registered.
        host.Step();
        Assert.Equal(0, runs);

        host.Tap(new Vector2(50, 1000));
        Assert.Equal(1, runs);
        host.Tap(new Vector2(900, 500));                    // no listeners left: nothing happens
        Assert.Equal(1, runs);
        Assert.Empty(BtnFx.Errors);

        // Adding 10 tells this listener from the first. The result 1 + 10 = 11 shows that the old
        // one is gone and that the new one ran once; a run per held frame would give at least 21.
        FullScreenNextBtn.Instance.clickEvent.AddListener(() => runs += 10);
        host.Press(new Vector2(900, 500));
        host.Steps(3);                                      // held: only the frame it went down counts
        host.Release();
        Assert.Equal(11, runs);
    }

    [Fact]
    public void ButtonGroupLock_registers_objects_by_group_name_when_created()
    {
        BtnFx.NewHost();
        // Keeps the object inactive until groupName is set, because registration happens on
        // activation and would otherwise see no name.
        GameObject Lock(string name, string group)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            go.AddComponent<ButtonGroupLock>().groupName = group;
            go.SetActive(true);
            return go;
        }
        var a = Lock("a", "locks");
        var b = Lock("b", "locks");
        // An empty group name must create no entry, which is why the dictionary is expected to
        // hold only "locks", with its objects in creation order.
        Lock("c", "");

        Assert.Equal(new[] { a, b }, ButtonGroupLock.BtnDic["locks"]);
        Assert.Single(ButtonGroupLock.BtnDic);
    }

    [Fact]
    public void ButtonWithEvent_sends_its_message_on_a_click_and_nothing_without_a_target()
    {
        var host = BtnFx.NewHost();
        var canvas = BtnFx.Canvas();
        var target = new GameObject("target").AddComponent<FwReceiver>();
        var img = Ui.Image("send", canvas.transform, null, new Vector2(-300, 0));
        img.gameObject.AddComponent<ButtonWithEvent>().clickMsg = new MyMessage { TargetGO = target.gameObject, MessageName = "Play" };
        var empty = Ui.Image("empty", canvas.transform, null, new Vector2(300, 0));
        // Left without a message on purpose: the tap must pass without an error, and the component
        // must still have added the Button that the setup did not.
        empty.gameObject.AddComponent<ButtonWithEvent>();
        host.Step();

        host.Tap(BtnFx.ScreenOf(img));
        host.Tap(BtnFx.ScreenOf(empty));

        Assert.Equal(new[] { "Play" }, target.calls);
        Assert.NotNull(empty.GetComponent<Button>());
        Assert.Empty(BtnFx.Errors);
    }
}
