/*
 * Checks which UI object a pointer reaches and which events follow, by moving a simulated mouse or
 * finger over small layouts. Most scenes are set up through UIKit; a test then steps frames or
 * plays out a whole gesture and reads the raycast result, a click counter or the log that
 * PointerLog keeps in order. ScrollView is shared with UIControlTests, so a change to its sizes
 * also changes the numbers expected there. The last class builds its scene by hand to try a button
 * with no depth.
 */
using Xunit;
using static Hangar.Engine.Tests.UIKit;

namespace Hangar.Engine.Tests;

public class UIPointerTests
{
    /// <summary>"low" on a canvas of order 0 and "high" on one of order 5 made earlier, both over the centre.</summary>
    [Theory]
    [InlineData("plain", "high")]
    [InlineData("catcher alpha 0", "high")]
    [InlineData("group alpha 0", "high")]
    [InlineData("group passes rays", "low")]
    [InlineData("not a raycast target", "low")]
    [InlineData("disabled", "low")]
    [InlineData("alpha threshold, clear pixel", "low")]
    [InlineData("alpha threshold, opaque pixel", "high")]
    [InlineData("masked out", "low")]
    [InlineData("inside mask", "high")]
    [InlineData("child group ignores parents", "high")]
    public void Topmost_raycast_target_wins(string setup, string expected)
    {
        var host = Host();
        var highCanvas = Canvas("HighCanvas", 5);
        var lowCanvas = Canvas("LowCanvas", 0);
        Image("low", lowCanvas, 0, 0, 400, 400);
        var holder = Rect("holder", highCanvas, 0, 0, 400, 400);
        var high = Image("high", holder, 0, 0, 400, 400);
        // 50 right of the centre serves several cases: it is on the clear half of the sprite and
        // outside the narrowed mask.
        var point = S(50, 0);
        switch (setup)
        {
            case "catcher alpha 0": high.color = Color.clear; break;
            case "group alpha 0": holder.gameObject.AddComponent<CanvasGroup>().alpha = 0; break;
            case "group passes rays": holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "not a raycast target": high.raycastTarget = false; break;
            case "disabled": high.enabled = false; break;
            case "alpha threshold, clear pixel":
            case "alpha threshold, opaque pixel":
                high.sprite = HalfClearSprite();
                high.alphaHitTestMinimumThreshold = 0.5f;
                // The 8 pixel columns spread over 400 units, 50 each: x = 50 falls where columns 4
                // and 5 meet, both clear, and x = -50 where columns 2 and 3 meet, both opaque.
                if (setup.EndsWith("opaque pixel")) point = S(-50, 0);
                break;
            case "masked out":
            case "inside mask":
                holder.gameObject.AddComponent<RectMask2D>();
                // The mask now spans -30 to 30 while the image keeps its 400, so 50 is cut off and
                // 10 is not.
                holder.sizeDelta = new Vector2(60, 400);
                if (setup == "inside mask") point = S(10, 0);
                break;
            case "child group ignores parents":
                holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                // The parent group still refuses rays, but the child's own group stops looking at
                // it and goes by its own setting.
                var own = high.gameObject.AddComponent<CanvasGroup>();
                own.ignoreParentGroups = true;
                break;
        }
        host.Step();
        Assert.Equal(expected, Top(point));
        // The lower image is also hit and comes second; the raycast does not stop at the topmost.
        if (expected == "high" && setup == "plain")
            Assert.Equal(new[] { "high", "low" }, EventSystem.current!.RaycastAll(point).Select(r => r.gameObject!.name));
    }

    [Fact]
    public void Later_sibling_is_on_top_and_pointer_over_ui_is_reported()
    {
        var host = Host();
        var canvas = Canvas();
        Image("first", canvas);
        // Spans -20 to 80 over the first image's -50 to 50, so 20 lies on both and -40 on the
        // first alone.
        Image("second", canvas, 30, 0);
        host.MoveMouse(S(20, 0));
        host.Step();
        Assert.Equal("second", Top(S(20, 0)));
        Assert.Equal("first", Top(S(-40, 0)));
        Assert.True(EventSystem.current!.IsPointerOverGameObject());
        host.MoveMouse(S(500, 0));
        host.Step();
        Assert.False(EventSystem.current!.IsPointerOverGameObject());
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_while_pressed()
    {
        var host = Host();
        var canvas = Canvas();
        Image("A", canvas, -100, 0, 100, 100, log: true);
        Image("B", canvas, 100, 0, 100, 100, log: true);
        host.MoveMouse(S(0, 300));
        host.Step();
        host.Drag(S(-100, 0), S(100, 0), frames: 10);

        // Up goes to A, where the press began, although the pointer is over B by then. B gets no
        // Down or Up, and neither gets a click.
        Assert.Equal(new[] { "A:Enter", "A:Down", "A:Exit", "B:Enter", "A:Up" }, PointerLog.Events);
    }

    [Fact]
    public void A_lifted_finger_leaves_what_it_was_over()
    {
        var host = Host();
        var canvas = Canvas();
        Image("A", canvas, 0, 0, 100, 100, log: true);
        // Keeps the mouse off the image, so the entries come from the finger.
        host.MoveMouse(S(0, 400));
        Input.Raw.touches.Add(new Touch { fingerId = 0, position = S(0, 0), phase = TouchPhase.Began });
        host.Step();
        // Touch is a value type, so the changed copy has to be written back to the list.
        var t = Input.Raw.touches[0]; t.phase = TouchPhase.Ended; Input.Raw.touches[0] = t;
        host.Step();
        host.Step();

        // The exit must come although the finger never moved off: once lifted, it is over nothing.
        Assert.Equal(new[] { "A:Enter", "A:Down", "A:Up", "A:Click", "A:Exit" }, PointerLog.Events);
    }

    [Fact]
    public void Enter_goes_to_every_object_from_the_hit_up_to_the_common_ancestor()
    {
        var host = Host();
        var canvas = Canvas();
        var panel = Image("panel", canvas, 0, 0, 600, 200, log: true);
        Image("left", panel, -150, 0, 100, 100, log: true);
        Image("right", panel, 150, 0, 100, 100, log: true);
        host.MoveMouse(S(-150, 0)); host.Step();
        host.MoveMouse(S(150, 0)); host.Step();
        host.MoveMouse(S(0, 400)); host.Step();

        // Entering runs from the hit object up to its parent. Going from left to right leaves the
        // panel out, as both sit inside it, and the move to y = 400 leaves both levels, innermost
        // first.
        Assert.Equal(new[] { "left:Enter", "panel:Enter", "left:Exit", "right:Enter", "right:Exit", "panel:Exit" }, PointerLog.Events);
    }

    [Fact]
    public void Click_needs_release_over_the_pressed_object()
    {
        var host = Host();
        var canvas = Canvas();
        var button = Image("button", canvas).gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Tap(S(0, 0));
        Assert.Equal(1, clicks);
        host.Drag(S(0, 0), S(300, 0), frames: 5);  // released elsewhere
        Assert.Equal(1, clicks);
        host.Drag(S(0, 0), S(5, 0), frames: 2);    // a wobble under the drag threshold still clicks
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Button_clicks_only_while_interactable(bool interactable, bool groupInteractable, int expected)
    {
        var host = Host();
        host.Runtime.DrawEnabled = true;
        var canvas = Canvas();
        var panel = Rect("panel", canvas);
        panel.gameObject.AddComponent<CanvasGroup>().interactable = groupInteractable;
        var img = Image("button", panel);
        var button = img.gameObject.AddComponent<Button>();
        button.interactable = interactable;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Press(S(0, 0));
        // Read while the button is held; the panel has no graphic, so command 0 is the button. A
        // disabled one shows its disabled colour here and after the release alike.
        var pressedTint = host.Runtime.DrawList.Commands[0].color;
        host.Release();
        Assert.Equal(expected, clicks);
        var tint = host.Runtime.DrawList.Commands[0].color;
        Assert.Equal(expected == 1 ? button.colors.pressedColor : button.colors.disabledColor, pressedTint);
        Assert.Equal(expected == 1 ? Color.white : button.colors.disabledColor, tint);
    }

    [Fact]
    public void A_scroll_view_taking_the_drag_cancels_the_click_and_moves_its_content()
    {
        var host = Host();
        var canvas = Canvas();
        var (scroll, content) = ScrollView(canvas, vertical: true);
        var img = Image("item", content, 0, -100, 300, 100);
        img.rectTransform.anchorMin = img.rectTransform.anchorMax = new Vector2(0.5f, 1);
        var button = img.gameObject.AddComponent<Button>();
        img.gameObject.AddComponent<PointerLog>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Step();

        var start = HeadlessHost.ScreenOf(img);
        // Ten pixels a frame, enough in total for the scroll view to take the drag over from the
        // button. The item still gets its Up, so it does not stay pressed, but no Click.
        host.Drag(start, start + new Vector2(0, 120), frames: 12);
        Assert.Equal(0, clicks);
        Assert.Contains("item:Up", PointerLog.Events);
        Assert.DoesNotContain("item:Click", PointerLog.Events);
        Assert.True(content.anchoredPosition.y > 50);
        Assert.False(button.IsPressed());

        // Once the glide has settled, a tap on a row still clicks it.
        host.RunRealSeconds(3);
        // Lies 500 below the content's top, which starts 150 above the view's centre. Unscrolled,
        // its middle would be at -350, below the view's edge at -150, so the tap relies on drag
        // and glide having moved the content by more than 200.
        var other = Image("other", content, 0, -500, 300, 100);
        other.rectTransform.anchorMin = other.rectTransform.anchorMax = new Vector2(0.5f, 1);
        int otherClicks = 0;
        other.gameObject.AddComponent<Button>().onClick.AddListener(() => otherClicks++);
        host.Step();
        host.Tap(HeadlessHost.ScreenOf(other));
        Assert.Equal(1, otherClicks);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_press_goes_on()
    {
        var host = Host();
        var canvas = Canvas();
        var img = Image("bad", canvas, 0, 0, 100, 100, log: true);
        img.GetComponent<PointerLog>()!.throwOnDown = true;
        // The exception from Down has to be caught and logged during event delivery, so that Up
        // and Click still follow.
        host.Tap(S(0, 0));

        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
        Assert.Contains("bad:Click", PointerLog.Events);
    }

    internal static (ScrollRect, RectTransform) ScrollView(Component parent, bool vertical)
    {
        var view = Image("view", parent, 0, 0, 400, 300);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        // A column 1000 high along the top, or a row 1200 wide along the left.
        var content = Rect("content", view);
        // Vertical content is pinned to the top edge and as wide as the view, with its pivot on
        // top, so y runs from 0 to 1000 - 300 = 700. Horizontal content is pinned to the left, and
        // x runs from 0 to -800.
        content.anchorMin = vertical ? new Vector2(0, 1) : Vector2.zero;
        content.anchorMax = vertical ? Vector2.one : new Vector2(0, 1);
        content.pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        content.sizeDelta = vertical ? new Vector2(0, 1000) : new Vector2(1200, 0);
        content.anchoredPosition = Vector2.zero;
        scroll.content = content;
        scroll.viewport = (RectTransform)view.transform;
        scroll.horizontal = !vertical;
        scroll.vertical = vertical;
        return (scroll, content);
    }
}

public class FlatElementTests
{
    [Fact]
    public void An_element_with_zero_z_scale_still_takes_hits_and_maps_points()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        var canvasGo = new GameObject("Canvas", true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var btnGo = new GameObject("Btn", true);
        btnGo.transform.SetParent(canvasGo.transform, false);
        ((RectTransform)btnGo.transform).sizeDelta = new Vector2(200, 100);
        btnGo.AddComponent<Image>();
        var button = btnGo.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // A z scale of 0 leaves the matrix without an inverse, yet a tap still has to be mapped
        // back into the button's rectangle.
        btnGo.transform.localScale = new Vector3(1.1f, 1.1f, 0);
        host.Step();
        var screen = HeadlessHost.ScreenOf(btnGo);
        host.Tap(screen);
        Assert.Equal(1, clicks);
        var child = new GameObject("child", true);
        child.transform.SetParent(btnGo.transform, false);
        // Setting a world position goes back through the parent's scale; dividing by the zero in z
        // would yield NaN or infinity, and the position read back has to match what was set.
        child.transform.position = btnGo.transform.position + new Vector3(0.5f, 0, 0);
        Assert.False(float.IsNaN(child.transform.localPosition.x));
        Assert.True(Vector3.Distance(btnGo.transform.position + new Vector3(0.5f, 0, 0), child.transform.position) < 1e-3f);
    }
}
