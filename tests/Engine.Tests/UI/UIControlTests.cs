/*
 * Drives UI controls and layout groups through a headless host and compares the outcome with
 * numbers worked out from the sizes set in the test. A test makes the host first, then a canvas
 * and its controls, then lets time pass or feeds a pointer, and reads values, rectangles, event
 * lists or the draw list. Points given to S are pixel offsets from the screen centre, and the sums
 * hold because one canvas unit covers one pixel at the default host size. MakeSlider and
 * UIPointerTests.ScrollView supply the shared set-ups.
 */
using Xunit;
using static Hangar.Engine.Tests.UIKit;

namespace Hangar.Engine.Tests;

public class UIControlTests
{
    /// <summary>A 400×40 left-to-right slider at the canvas centre with a fill and a 20-wide handle.</summary>
    static Slider MakeSlider(Component parent, out RectTransform fill, out RectTransform handle)
    {
        var bar = Image("slider", parent, 0, 0, 400, 40);
        var fillArea = Rect("fill area", bar); fillArea.Stretch();
        fill = Image("fill", fillArea).rectTransform; fill.Stretch();
        var handleArea = Rect("handle area", bar); handleArea.Stretch();
        handle = Image("handle", handleArea, 0, 0, 20, 0).rectTransform;
        var s = bar.gameObject.AddComponent<Slider>();
        s.fillRect = fill; s.handleRect = handle;
        // With a range of 0 to 10 over 400 units, one step of value is 40 units, which the pointer
        // sums in the tests rest on.
        s.maxValue = 10;
        return s;
    }

    [Fact]
    public void Slider_clamps_reports_real_changes_and_moves_fill_and_handle()
    {
        var host = Host();
        var slider = MakeSlider(Canvas(), out var fill, out var handle);
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        slider.value = 5;
        // Setting 5 again changes nothing and so adds no event, while 15 is clamped to 10 and -3
        // to 0 before the listener hears of them.
        slider.value = 5;
        slider.value = 15;
        slider.value = -3;
        // Moves the slider without telling the listener, so 2 is missing from the list below.
        slider.SetValueWithoutNotify(2);
        Assert.Equal(new[] { 5f, 10f, 0f }, seen);
        Assert.Equal(2f, slider.value);
        Assert.Equal(0.2f, fill.anchorMax.x, 5);
        Assert.Equal(0.2f, handle.anchorMin.x, 5);

        host.Step();
        // At value 2 the handle is centred on -120 and spans -130 to -110, so this press misses it
        // and the value jumps to the pointer: 100 of 400 units is 0.25, or 2.5.
        host.Press(S(-100, 0));          // a quarter along the bar
        Assert.Equal(2.5f, slider.value, 3);
        host.MoveAlong(new[] { S(0, 0), S(100, 0) });
        Assert.Equal(7.5f, slider.value, 3);
        host.MoveAlong(new[] { S(900, 0) });
        Assert.Equal(10f, slider.value, 3);
        host.Release();
        // The first three come from code, the rest from the press and the moves; the release adds
        // none.
        var expected = new[] { 5f, 10f, 0f, 2.5f, 5f, 7.5f, 10f };
        Assert.Equal(expected.Length, seen.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 3);
    }

    [Fact]
    public void Slider_grabbed_by_its_handle_keeps_the_grip()
    {
        var host = Host();
        var slider = MakeSlider(Canvas(), out _, out _);
        slider.value = 5;
        host.Step();
        // A press on the handle must not move it. Taken as a bare bar position, 206 of 400 would
        // give 5.15, so the offset of 6 has to be remembered.
        host.Press(S(6, 0));             // on the handle, 6 units right of its centre
        Assert.Equal(5f, slider.value, 3);
        // The pointer moves 40 units, a tenth of the bar, so the value rises by 1.
        host.MoveAlong(new[] { S(46, 0) });
        Assert.Equal(6f, slider.value, 3);
        host.Release();
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_mark()
    {
        var host = Host();
        host.Runtime.DrawEnabled = true;
        var canvas = Canvas();
        var box = Image("box", canvas);
        var mark = Image("mark", box, 0, 0, 50, 50);
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.graphic = mark;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        // The toggle starts on, so the first tap turns it off and leaves the box as the one thing
        // drawn.
        host.Tap(S(0, 0));
        Assert.False(toggle.isOn);
        Assert.Single(host.Runtime.DrawList.Commands); // the mark is hidden
        host.Tap(S(0, 0));
        Assert.Equal(new[] { false, true }, seen);
    }

    [Fact]
    public void Scroll_view_glides_after_release_and_stops_on_demand()
    {
        var host = Host();
        var (scroll, content) = UIPointerTests.ScrollView(Canvas(), vertical: true);
        var seen = new List<Vector2>();
        scroll.onValueChanged.AddListener(seen.Add);
        host.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        host.Drag(S(0, -100), S(0, 0), frames: 5);
        float atRelease = content.anchoredPosition.y;
        Assert.True(atRelease > 90);
        Assert.True(scroll.velocity.y > 100);
        host.Steps(10);
        Assert.True(content.anchoredPosition.y > atRelease);
        Assert.NotEmpty(seen);
        float before = content.anchoredPosition.y;
        scroll.StopMovement();
        host.Steps(10);
        Assert.Equal(before, content.anchoredPosition.y, 3);

        // Inertia decays on real time; the content stops inside its bounds.
        host.Drag(S(0, -140), S(0, 0), frames: 3);
        host.RunRealSeconds(5);
        Assert.Equal(0f, scroll.velocity.y);
        // Content 1000 high in a view 300 high can travel 700; the extra 0.01 allows for rounding.
        Assert.InRange(content.anchoredPosition.y, 0, 700.01f);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic)]
    [InlineData(ScrollRect.MovementType.Clamped)]
    public void Scroll_view_pulled_past_its_end_comes_back(ScrollRect.MovementType type)
    {
        var host = Host();
        var (scroll, content) = UIPointerTests.ScrollView(Canvas(), vertical: true);
        scroll.movementType = type;
        scroll.inertia = false;
        // Pulls down by 150 from the top, where there is nothing more to show, and holds the
        // pointer so that the state during the pull can be checked.
        host.Drag(S(0, 100), S(0, -50), frames: 10, release: false);
        if (type == ScrollRect.MovementType.Elastic)
        {
            Assert.InRange(content.anchoredPosition.y, -150f, -1f);   // rubber band: less than the pull
            Assert.True(content.anchoredPosition.y > -150f + 1);
        }
        else Assert.Equal(0f, content.anchoredPosition.y, 3);
        host.Release();
        // Elastic content needs time to spring back, so the check comes after a second; clamped
        // content is at 0 already.
        host.RunRealSeconds(1);
        Assert.Equal(0f, content.anchoredPosition.y, 1);
    }

    [Fact]
    public void Scroll_view_normalised_position_moves_the_content()
    {
        var host = Host();
        var (scroll, content) = UIPointerTests.ScrollView(Canvas(), vertical: false);
        host.Step();
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);
        // Position 1 is the far right end: x runs from 0 to -(1200 - 400) = -800, so 0.5 below
        // gives -400.
        scroll.horizontalNormalizedPosition = 1;
        Assert.Equal(-800f, content.anchoredPosition.x, 2);  // 1200 wide in a 400 view
        scroll.normalizedPosition = new Vector2(0.5f, 0);
        Assert.Equal(-400f, content.anchoredPosition.x, 2);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 3);

        scroll.horizontal = false;   // a locked axis does not follow the drag
        host.Drag(S(0, 0), S(-150, 0), frames: 6);
        Assert.Equal(-400f, content.anchoredPosition.x, 2);
    }

    [Fact]
    public void Vertical_group_stacks_children_and_fitter_takes_its_preferred_height()
    {
        var host = Host();
        var canvas = Canvas();
        var list = Rect("list", canvas, 0, 0, 300, 400);
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 20, 20);
        group.spacing = 5;
        group.childAlignment = TextAnchor.UpperCenter;
        // With expansion on, the rows would share the spare height and no longer sit at the fixed
        // pitch of 55.
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        var rows = Enumerable.Range(0, 3).Select(i => Rect("row" + i, list, 0, 0, 100, 50)).ToArray();
        Rect("ignored", list, 33, 44, 10, 10).gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        host.Step();

        // Positions are centres measured from the top left: 20 padding plus half of 50 gives -45,
        // then each row adds 50 + 5. Across, 280 units lie between the paddings, with their middle
        // at 10 + 140 = 150.
        Assert.Equal(new[] { -45f, -100f, -155f }, rows.Select(r => r.anchoredPosition.y));
        Assert.All(rows, r => Assert.Equal(150f, r.anchoredPosition.x, 3));
        Assert.Equal(new Vector2(33, 44), list.Find("ignored")!.GetComponent<RectTransform>()!.anchoredPosition);

        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The inactive row drops out with its spacing, so the sum below has two rows and one gap,
        // 145 in all.
        rows[1].gameObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        Assert.Equal(20 + 50 + 5 + 50 + 20f, list.rect.height, 3);
    }

    [Theory]
    [InlineData("group added")]
    [InlineData("group enabled")]
    [InlineData("row activated")]
    [InlineData("child added")]
    [InlineData("child moved in")]
    [InlineData("children reordered")]
    public void A_tree_laid_out_before_takes_up_a_change_of_shape_on_the_next_frame(string change)
    {
        var host = Host();
        var canvas = Canvas();
        var row = Rect("row", canvas, 0, 0, 600, 100);
        var a = Rect("a", row, 0, 0, 100, 100);
        var b = Rect("b", row, 0, 0, 100, 100);
        var outside = Rect("outside", canvas, 0, 0, 100, 100);
        // Stays null until the switch in the case where the group is added late, and is set before
        // it in the others, which makes the ! operators below valid.
        HorizontalLayoutGroup? group = null;
        if (change != "group added")
        {
            group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
            group.childForceExpandWidth = false;
        }
        if (change == "group enabled") group!.enabled = false;
        if (change == "row activated") row.gameObject.SetActive(false);
        // Lets the tree settle in its first shape, so the change arrives with nothing else pending
        // and has to trigger a new layout itself.
        host.Steps(3);

        switch (change)
        {
            case "group added": group = row.gameObject.AddComponent<HorizontalLayoutGroup>(); group.childForceExpandWidth = false; break;
            case "group enabled": group!.enabled = true; break;
            case "row activated": row.gameObject.SetActive(true); break;
            case "child added": Rect("c", row, 0, 0, 100, 100); break;
            case "child moved in": outside.SetParent(row, false); break;
            case "children reordered": b.SetAsFirstSibling(); break;
        }
        // One frame only: a layout that came a frame later would fail.
        host.Step();

        // Children are read in sibling order, so after the reorder b has to be at 50 and a at 150,
        // the reverse of where they stood.
        var order = row.Cast<Transform>().Select(t => (RectTransform)t).ToList();
        for (int i = 0; i < order.Count; i++) Assert.Equal(50 + 100 * i, order[i].anchoredPosition.x, 3);
        Assert.Equal(change is "child added" or "child moved in" ? 3 : 2, order.Count);
    }

    [Fact]
    public void Horizontal_group_sizes_children_by_preferred_and_flexible_sizes()
    {
        var host = Host();
        var canvas = Canvas();
        var row = Rect("row", canvas, 0, 0, 600, 100);
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = false;
        group.spacing = 10;
        var a = Rect("a", row); var le = a.gameObject.AddComponent<LayoutElement>(); le.preferredWidth = 100;
        // b asks for 50 and is the one child given a flexible width, so the 350 left after the
        // preferred widths and gaps (600 - 100 - 50 - 80 - 20) goes to it, making 400.
        var b = Rect("b", row); var lb = b.gameObject.AddComponent<LayoutElement>(); lb.preferredWidth = 50; lb.flexibleWidth = 1;
        var label = Rect("label", row).gameObject.AddComponent<Text>();
        label.text = "你好"; label.fontSize = 40;
        host.Step();

        Assert.Equal(100f, a.rect.width, 3);
        Assert.Equal(80f, label.rectTransform.rect.width, 3);     // two full-width glyphs
        Assert.Equal(600 - 100 - 80 - 20f, b.rect.width, 3);        // b takes the surplus
        Assert.Equal(100f, a.rect.height, 3);
        Assert.Equal(50f, a.anchoredPosition.x, 3);
        Assert.Equal(110 + b.rect.width / 2, b.anchoredPosition.x, 3);
    }

    /// <summary>
    /// Worked for index 4 of six cells with a pitch of 110. Filling rows of three gives row 1,
    /// column 1, so x = 110 + 50 and y = -(110 + 50). Filling columns of two gives column 2, row 0,
    /// so x = 220 + 50. From the lower right the count runs left and up, which puts row 1 at the
    /// top and column 1 in the middle.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 4, 160, -160)]  // second row, second column
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 4, 270, -50)]     // third column, top
    [InlineData(GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, 4, 160, -50)]
    public void Grid_places_cells_from_its_start_corner(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, int index, float x, float y)
    {
        var host = Host();
        var canvas = Canvas();
        var grid = Rect("grid", canvas, 0, 0, 320, 220).gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.startCorner = corner;
        grid.startAxis = axis;
        var cells = Enumerable.Range(0, 6).Select(i => Rect("c" + i, grid, 0, 0, 10, 10)).ToArray();
        host.Step();

        Assert.Equal(new Vector2(100, 100), cells[index].sizeDelta);
        Assert.Equal(x, cells[index].anchoredPosition.x, 3);
        Assert.Equal(y, cells[index].anchoredPosition.y, 3);
    }

    [Fact]
    public void Typewriter_reveals_one_character_at_a_time_and_can_skip()
    {
        var host = Host();
        host.Runtime.DrawEnabled = true;
        var canvas = Canvas();
        var text = Rect("caption", canvas, 0, 0, 600, 100).gameObject.AddComponent<Text>();
        var tw = text.gameObject.AddComponent<TypewriterText>();
        int finished = 0, events = 0;
        tw.onFinished.AddListener(() => events++);
        // At 4.5 characters a second, 4.5 are due after one second and the count is rounded down
        // to 4.
        tw.Play("你好, world", 2f, () => finished++);  // 9 characters in 2 s
        host.RunGameSeconds(1);
        Assert.Equal(4, tw.visibleCount);
        Assert.Equal("你好, ", host.Runtime.DrawList.Commands[0].text);
        Assert.Equal("你好, world", text.text);
        // Goes to 2.05 s, just past the end, by which time the callback and the event have each
        // fired once.
        host.RunGameSeconds(1.05f);
        Assert.Equal((1, 1), (finished, events));
        Assert.False(tw.isPlaying);

        // Without a duration the rate applies, so the eight characters would take 8 s and Skip has
        // to finish them. The second Skip finds nothing left to end, so the event count reaches 2
        // and not 3.
        tw.charactersPerSecond = 1;
        tw.Play("slow one");
        host.Step();
        tw.Skip();
        tw.Skip();
        host.Step();
        Assert.Equal("slow one", host.Runtime.DrawList.Commands[0].text);
        Assert.Equal(2, events);
    }

    [Fact]
    public void Instantiated_slider_template_works_on_its_own_copy()
    {
        var host = Host();
        var canvas = Canvas();
        var template = host.Runtime.BuildAsset(() => MakeSlider(new GameObject("templates", true).transform, out _, out _));
        Assert.True(template.gameObject.IsAsset);
        var copy = EngineObject.Instantiate(template.gameObject, canvas.transform).GetComponent<Slider>()!;
        Assert.NotSame(template.onValueChanged, copy.onValueChanged);
        // References inside the template have to be turned to the matching objects of the copy, or
        // setting its value would move the template's fill.
        Assert.Equal(copy.transform.Find("fill area/fill"), copy.fillRect);
        copy.value = 4;
        Assert.Equal(0.4f, copy.fillRect!.anchorMax.x, 5);
        Assert.Equal(0f, template.value);
        host.Step();
        host.Press(S(100, 0));
        Assert.Equal(7.5f, copy.value, 3);
        host.Release();
    }

    class PagedView : ScrollRect
    {
        public int begins;
        public override void OnBeginDrag(PointerEventData e) { begins++; base.OnBeginDrag(e); }
    }

    [Fact]
    public void A_scroll_view_subclass_gets_the_drag_through_its_overrides()
    {
        var host = Host();
        var view = Image("view", Canvas(), 0, 0, 400, 300);
        var content = Rect("content", view, 0, 0, 1200, 300);
        var paged = view.gameObject.AddComponent<PagedView>();
        paged.content = content;
        paged.vertical = false;
        // Centred content 1200 wide in a 400 view has 400 to spare on either side, so nothing
        // holds back the 100 to the left. The five frames are one drag and count as one begin.
        host.Drag(S(0, 0), S(-100, 0), frames: 5);
        Assert.Equal(1, paged.begins);
        Assert.True(content.anchoredPosition.x < -50);
    }
}
