/*
 * Checks how pulling an item out of a scrolling list creates a draggable copy, and what becomes of
 * that copy. VerticalList builds the shared list; a creator component on its item works with a
 * direction judge that either pulls a copy and locks the scrolling, or leaves the drag to the
 * list. Later tests follow the copy: it flies home and fades, is used up by an area, or stays
 * until its group is cleared. The last test runs a button switch through the same judge inside a
 * list and by a plain press outside one. Components get a few frames to set up before the pointer
 * moves.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using static Hangar.Game.Tests.FollowKit;

namespace Hangar.Game.Tests;

public class ScrollListDragTests
{
    /// <summary>A list 200 × 600 at world (-6, 0) scrolling along y, content 1200 high, one item at its centre.</summary>
    static (ScrollRect list, RectTransform content, RectTransform item) VerticalList(Canvas canvas)
    {
        // 100 pixels make one world unit, so -600 lies at world x = -6. From the centre the sides
        // are 100 pixels away and the ends 300, which decides whether a drag below leaves the
        // list.
        var view = Ui.Image("list", canvas.transform, null, new Vector2(-600, 0), new Vector2(200, 600));
        view.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("content", view.transform, Vector2.zero, new Vector2(200, 1200));
        var list = view.gameObject.AddComponent<ScrollRect>();
        list.content = content;
        list.viewport = (RectTransform)view.transform;
        list.horizontal = false;
        list.vertical = true;
        // Without inertia the content does not coast after a drag, so its position depends on the
        // pointer alone.
        list.inertia = false;
        var item = Ui.Image("wheel", content, null, Vector2.zero, new Vector2(150, 150));
        Ui.Image("prefab", item.transform, null, Vector2.zero, new Vector2(150, 150));
        return (list, content, (RectTransform)item.transform);
    }

    /// <summary>
    /// The item's inactive template must not show up here: rows without a pull expect 0.
    /// </summary>
    static int LiveCopies<T>() where T : class => EngineObject.FindObjectsOfType<T>().Length;

    /// <summary>
    /// The columns are the pointer's total move in pixels, the frames it is spread over, whether a
    /// copy appears and whether the judge has decided. The frame count matters: 150 pixels in one
    /// frame give the judge no small first move to look at, so the distance and the list's side
    /// settle the case.
    /// </summary>
    [Theory]
    [InlineData(20, 5, 20, true, true)]      // 20 > 3 × 5: across the list
    [InlineData(20, 10, 20, false, true)]    // no 3:1 dominance: judged, nothing pulled
    [InlineData(4, 4, 4, false, false)]      // under 5 pixels on both axes: not judged yet
    [InlineData(6, 0, 6, true, true)]
    [InlineData(0, 150, 1, false, false)]    // already past 100 pixels when first looked at
    [InlineData(150, 0, 1, true, true)]      // as far at once, but out of the list's side: a quick pull
    [InlineData(0, -20, 20, false, true)]    // along the list: it scrolls
    public void The_direction_judge_pulls_a_copy_only_for_a_drag_across_a_vertical_list(int dx, int dy, int frames, bool pulled, bool judged)
    {
        var (host, canvas) = Scene();
        var (list, content, item) = VerticalList(canvas);
        var creater = item.gameObject.AddComponent<DragBtnCreater>();
        host.Steps(2);
        var judge = item.Get<DragDirectionCheckBtn>();
        // The creator listens across the scroll axis: a vertical list gives it one horizontal
        // listener and no vertical one.
        Assert.False(creater.isVerticalListener);
        Assert.True(creater.isHorizontalListener);
        Assert.Equal((1, 0), (judge.HorizontalEventCount, judge.VerticalEventCount));
        Assert.False(creater.prafeb.activeSelf);

        var from = S(-6, 0);
        host.Drag(from, from + new Vector2(dx, dy), frames, release: false);
        Assert.Equal(pulled ? 1 : 0, LiveCopies<DragBtn>());
        // mouseMoveCheck stays true while the judge is undecided and turns false once it has
        // chosen either way.
        Assert.Equal(!judged, judge.mouseMoveCheck);
        Assert.Equal(!pulled, list.vertical);                   // a pulled copy locks the list's scrolling
        if (pulled) Assert.Equal(0f, content.anchoredPosition.y, 3);
        if (dy < -10) Assert.True(content.anchoredPosition.y < -5, $"content at {content.anchoredPosition.y}");

        host.Release();
        Assert.True(list.vertical);
    }

    /// <summary>A steep pull still pulls once it leaves the list across its side; one that stays in the list, or leaves it along its length, scrolls.</summary>
    [Theory]
    [InlineData(-150, 150, true)]    // 45°, out of the left side
    [InlineData(-150, -260, true)]   // 60°
    [InlineData(-150, 560, true)]    // 75°
    [InlineData(150, -260, true)]    // out of the right side
    [InlineData(-60, 260, false)]    // steep, still inside the list
    [InlineData(0, -400, false)]     // along the list, out of its end
    public void A_steep_pull_that_leaves_the_list_across_its_side_pulls_a_copy(int dx, int dy, bool pulled)
    {
        var (host, canvas) = Scene();
        var (list, _, item) = VerticalList(canvas);
        item.gameObject.AddComponent<DragBtnCreater>();
        host.Steps(2);

        var from = S(-6, 0);
        // These drags are too steep for the 3:1 rule, so what counts is whether the pointer passes
        // 100 pixels sideways. On a straight path (-150, 560) reaches x = -100 at y = 373, already
        // beyond the top end at 300, and must still pull.
        host.Drag(from, from + new Vector2(dx, dy), 40, release: false);
        Assert.Equal(pulled ? 1 : 0, LiveCopies<DragBtn>());
        if (pulled)
        {
            Assert.False(list.vertical);
            // The copy appears late in the drag, so it has to catch up with the pointer and not
            // stay where the item was.
            var at = HeadlessHost.WorldToScreen(Found.Any<DragBtn>().transform.position);
            Assert.True((at - (from + new Vector2(dx, dy))).magnitude < 1, $"the copy is at {at}, not under the pointer");
        }
        host.Release();
        Assert.True(list.vertical);
    }

    /// <summary>
    /// Drags far enough across the list to pull a copy (20 &gt; 3 × 5) and leaves the pointer down,
    /// so the caller goes on moving the copy and must release it.
    /// </summary>
    static DragBtn PullCopy(HeadlessHost host)
    {
        var from = S(-6, 0);
        host.Drag(from, from + new Vector2(20, 5), 20, release: false);
        host.Step();
        return Found.Any<DragBtn>();
    }

    [Fact]
    public void A_copy_released_away_from_every_area_flies_back_fades_and_is_gone_without_testing_on_its_way()
    {
        var (host, canvas) = Scene();
        var (_, content, item) = VerticalList(canvas);
        item.gameObject.AddComponent<DragBtnCreater>();
        var (_, hits) = Area(canvas, "onTheWayBack", -5, 0, 60);
        host.Steps(2);

        var copy = PullCopy(host);
        Assert.True(copy != null);
        Assert.Same(canvas.transform, copy.transform.parent);
        Assert.Contains(copy, DragBtn.ActiveDragBtns);
        Assert.Same(content, ItemSelectEffectBG.Instance.transform.parent);   // the item is highlighted
        var appeared = copy.defPos;
        // A quarter of the (20, 5) drag is (5, 1.25), the first point at which one axis reaches
        // the judge's 5 pixels.
        Assert.True(Near(HeadlessHost.WorldToScreen(appeared), S(-6, 0) + new Vector2(5, 1.25f), 0.5f));   // where it was judged

        // The route goes up and around the area at (-5, 0) and ends on its far side. The straight
        // flight home then crosses the area, so an empty hit list shows that a returning copy does
        // not test.
        host.MoveAlong(new[] { S(-5.8f, 1), S(-5.8f, 2), S(-4.5f, 2), S(-4, 1), S(-4, 0) });
        Assert.True(Near(new Vector3(-4, 0, 0), copy.transform.position));
        host.Release();
        Assert.False(copy.isActive);

        // The copy is home after 0.5 s, half faded but alive at 0.6 s and gone by 0.75 s.
        host.RunGameSeconds(0.5f);
        Assert.True(Near(appeared, copy.transform.position, 0.02f));
        host.RunGameSeconds(0.1f);
        Assert.True(copy != null);
        Assert.InRange(copy.Get<CanvasGroup>().alpha, 0.01f, 0.99f);
        host.RunGameSeconds(0.15f);
        Assert.True(EngineObject.FindObjectOfType<DragBtn>() == null);
        // A destroyed object equals null for the engine, yet the C# reference still exists, so the
        // list can be searched for it.
        Assert.DoesNotContain(copy, DragBtn.ActiveDragBtns);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_copy_dragged_over_its_area_activates_it_once_and_is_destroyed_at_once()
    {
        var (host, canvas) = Scene();
        var (_, _, item) = VerticalList(canvas);
        item.gameObject.AddComponent<DragBtnCreater>();
        var (_, hits) = Area(canvas, "wheelSlot", -3, 0, 100);
        host.Steps(2);

        var copy = PullCopy(host);
        var copyObject = copy.gameObject;
        // Walks towards the area in steps of 0.3 and stops once the hit has destroyed the copy,
        // while the pointer is still down.
        for (float x = -5.5f; x < -2.9f && copy != null; x += 0.3f) host.MoveAlong(new[] { S(x, 0) });
        Assert.True(copy == null);
        var hit = Assert.Single(hits);
        Assert.Same(copyObject, hit.mover);
        Assert.Equal(Vector3.zero, hit.pos);
        Assert.DoesNotContain(copy, DragBtn.ActiveDragBtns);

        // Crossing the area again and releasing there must add no second hit.
        host.MoveAlong(new[] { S(-3.2f, 0), S(-2.8f, 0) });
        host.Release();
        Assert.Single(hits);
    }

    [Fact]
    public void Reporting_copies_carry_themselves_in_the_list_messages_and_stay_until_cleared()
    {
        var (host, canvas) = Scene();
        var (list, _, item) = VerticalList(canvas);
        var receiver = canvas.gameObject.AddComponent<FollowReceiver>();
        item.Child("prefab").gameObject.AddComponent<ScrollViewDragItem>();
        item.gameObject.AddComponent<ScrollViewDragItemCreater>();
        var picker = list.gameObject.AddComponent<ScrollViewWithDragCreateBtn2>();
        picker.dragStartMsg = To(receiver, "Began");
        picker.dragEndMsg = To(receiver, "Ended");
        host.Steps(2);
        // The list's picker passes its own message objects to the item's template, which is
        // inactive and therefore searched for with true.
        Assert.Same(picker.dragStartMsg, item.InChildren<ScrollViewDragItem>(true).dragStartMsg);

        var from = S(-6, 0);
        host.Drag(from, from + new Vector2(30, 0), 10, release: false);
        var copy = EngineObject.FindObjectOfType<ScrollViewDragItem>();
        Assert.True(copy != null);
        Assert.Equal(("Began", copy.gameObject), (receiver.calls[0].name, receiver.calls[0].arg));
        host.MoveAlong(new[] { S(-4, 0), S(-2, 1) });
        Assert.True(Near(new Vector3(-2, 1, 0), copy.transform.position));
        host.Release();
        Assert.Equal(("Ended", copy.gameObject), (receiver.calls[1].name, receiver.calls[1].arg));
        // Unlike a DragBtn, this copy has no flight home or fade: a full second after the release
        // it is still alive and listed.
        host.RunGameSeconds(1);
        Assert.True(copy != null);
        Assert.Contains(copy, ScrollViewDragItem.ActiveScrollViewDragItems);

        ScrollViewDragItem.ClearGroup("");
        host.Step();
        Assert.True(copy == null);
        Assert.Empty(ScrollViewDragItem.ActiveScrollViewDragItems);
    }

    [Fact]
    public void Clear_group_destroys_the_copies_of_one_group_and_drops_destroyed_entries()
    {
        var (host, canvas) = Scene();
        DragBtn Copy(string name, string group)
        {
            var btn = Ui.Rect(name, canvas.transform).gameObject.AddComponent<DragBtn>();
            btn.groupId = group;
            return btn;
        }
        var a1 = Copy("a1", "a");
        var a2 = Copy("a2", "a");
        var b1 = Copy("b1", "b");
        host.Step();
        Assert.Equal(3, DragBtn.ActiveDragBtns.Count);
        // Destroying a2 directly leaves ClearGroup to cope with an entry that is already gone;
        // afterwards b1 alone may remain.
        EngineObject.Destroy(a2.gameObject);
        host.Step();

        DragBtn.ClearGroup("a");
        // The list is correct right after the call, but a1 is checked as destroyed only after
        // another frame.
        Assert.Equal(new[] { b1 }, DragBtn.ActiveDragBtns);
        host.Step();
        Assert.True(a1 == null);
        Assert.True(b1 != null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_button_switch_starts_on_a_press_outside_a_list_and_on_a_drag_across_one(bool inList)
    {
        var (host, canvas) = Scene();
        var receiver = canvas.gameObject.AddComponent<FollowReceiver>();
        Transform parent = canvas.transform;
        if (inList) parent = VerticalList(canvas).content;
        // Both positions come out at world (-6, 2), as the list is centred at -600, so the same
        // press hits the button in either case.
        var button = Ui.Rect("tool", parent, inList ? new Vector2(0, 200) : new Vector2(-600, 200), new Vector2(150, 150));
        var step = button.gameObject.AddComponent<DragBtnSwitch>();
        step.ClickMsg = To(receiver);
        var sequence = Ui.Rect("sequence", canvas.transform).gameObject.AddComponent<UIInteractiveManager>();
        sequence.AutoPlayFirst = false;
        Ui.Rect("waits", sequence.transform).gameObject.AddComponent<UIInteractiveItem>();
        step.manager = sequence;
        // Init comes after parenting because it picks the trigger from the surroundings: a
        // horizontal drag inside a list, a press elsewhere.
        step.Init();
        Assert.Equal(inList, step.isHorizontalCheck);
        Assert.Equal(!inList, step.isPointCheck);
        Assert.NotNull(button.GetComponent<Image>());
        step.SetEnable(true);
        host.Steps(2);

        host.Press(S(-6, 2));
        // Outside a list the press itself plays. Inside one it could be the start of a scroll, so
        // Play waits for the 30 pixel sideways move; that move must not play a second time
        // outside.
        Assert.Equal(inList ? 0 : 1, receiver.Count("Play"));
        host.MoveAlong(Enumerable.Range(1, 10).Select(i => S(-6, 2) + new Vector2(3 * i, 0)));
        Assert.Equal(1, receiver.Count("Play"));
        Assert.True(step.isClicked);
        Assert.True(sequence.isPlaying);
        host.Step();
        Assert.Equal(0f, button.Get<CanvasGroup>().alpha);     // hidden while its sequence plays
        host.Release();
        Assert.False(step.isClicked);
        // The sequence's one item waits, so it keeps playing until it is finished by hand, and
        // then the button shows again.
        sequence.Finish();
        host.Steps(2);
        Assert.Equal(1f, button.Get<CanvasGroup>().alpha);

        // The same gesture on a disabled switch leaves the count at 1, and inside a list its
        // listener is removed from the judge.
        step.SetEnable(false);
        host.Press(S(-6, 2));
        host.MoveAlong(Enumerable.Range(1, 10).Select(i => S(-6, 2) + new Vector2(3 * i, 0)));
        host.Release();
        Assert.Equal(1, receiver.Count("Play"));
        if (inList) Assert.Equal(0, button.Get<DragDirectionCheckBtn>().HorizontalEventCount);
    }
}
