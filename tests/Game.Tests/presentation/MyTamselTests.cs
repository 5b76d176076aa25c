/*
 * Checks the static helpers that fade, move, turn, punch, sort and fit UI elements. A test makes a
 * new host and a bare element, calls a helper, then looks at the element at once or after running
 * whole steps. Several helpers return their tween, or null when there is nothing to animate
 * because the target is missing, the change is made at once or the element is already there. Fades
 * act on a CanvasGroup and the other motions on the transform, which decides which running tweens
 * a new call completes.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class MyTamselTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight steps make exactly one second and values
    /// at a quarter, a half or the end can be compared closely.
    /// </summary>
    const float Dt = 0.125f;

    /// <summary>
    /// Called even where the host is dropped: tweens and scene searches are reached statically, so
    /// a test that counts them has to begin with a new host.
    /// </summary>
    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        Debug.ClearLines();
        return new HeadlessHost();
    }

    /// <summary>
    /// The second constructor argument makes the object with a RectTransform; without it the cast
    /// would throw. Passing false to SetParent keeps the local values instead of the world
    /// position.
    /// </summary>
    static RectTransform Element(string name = "e", Transform? parent = null)
    {
        var go = new GameObject(name, true);
        if (parent != null) go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    /// <summary>
    /// Rounds to whole steps, so 0.5 s is 4 steps and 1.25 s is 10. A length that is no multiple of
    /// 0.125 runs for a slightly different time: 0.1 would become 0.125.
    /// </summary>
    static void Run(HeadlessHost host, float seconds) => host.Steps((int)MathF.Round(seconds / Dt), Dt);

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Fade_on_none_returns_none_and_makes_nothing()
    {
        NewHost();
        // The casts only choose between the Transform and GameObject overloads, which a bare null
        // would leave ambiguous.
        Assert.Null(MyTamsel.Fade((Transform)null!, 1, 1));
        Assert.Null(MyTamsel.Fade((GameObject)null!, true, 1));
        Assert.Null(MyTamsel.PunchRotation(null!));
        MyTamsel.ScaleFadeWithSpring(null!, true);
        MyTamsel.ToFullScreen((Transform)null!);
        Assert.False(MyTamsel.IsDisplay(null!));
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(EngineObject.FindObjectsOfType<CanvasGroup>());
    }

    [Fact]
    public void Fade_adds_a_group_and_a_second_fade_starts_from_the_first_ones_end()
    {
        var host = NewHost();
        var e = Element();
        var first = MyTamsel.Fade(e, 0.2f, 1);
        Assert.NotNull(e.GetComponent<CanvasGroup>());
        Run(host, 0.5f);
        var group = e.Get<CanvasGroup>();
        Assert.True(group.alpha < 1 && group.alpha > 0.2f);
        // The linear ease makes the middle exact: from 0.2 to 0.8, half way is 0.5. Had the first
        // fade been cut off instead of completed, the start would lie above 0.2 and this value
        // would be higher.
        MyTamsel.Fade(e.gameObject, 0.8f, 1).SetEase(Ease.Linear);
        Assert.False(first.IsActive());
        Assert.Equal(0.2f, group.alpha, 4);      // the first fade was completed
        Run(host, 0.5f);
        Assert.Equal(0.5f, group.alpha, 4);
        Run(host, 0.5f);
        Assert.Equal(0.8f, group.alpha, 4);
        // An alpha of 0.8 counts as displayed; the 0.4 in a later test does not.
        Assert.True(MyTamsel.IsDisplay(e));
    }

    [Theory]
    [InlineData(0f, 0.005f, true, false, 0f)]
    [InlineData(0f, -1f, true, false, 0f)]
    [InlineData(0.5f, 0.005f, true, true, 0.5f)]
    [InlineData(0.5f, 1f, false, true, 1f)]   // blocking at once; alpha still at its start
    [InlineData(0.2f, 1f, false, false, 1f)]
    public void FadeWithRay_sets_touches_from_the_target_alpha(float value, float duration, bool returnsNone, bool blocks, float alphaNow)
    {
        NewHost();
        var e = Element();
        var t = MyTamsel.FadeWithRay(e, value, duration);
        Assert.Equal(returnsNone, t == null);
        var group = e.Get<CanvasGroup>();
        Assert.Equal(blocks, group.blocksRaycasts);
        Assert.Equal(alphaNow, group.alpha, 4);
    }

    [Fact]
    public void FadeImmediate_Ray_DisplayTran_and_IsDisplay()
    {
        NewHost();
        var e = Element();
        Assert.True(MyTamsel.IsDisplay(e));      // a new group has alpha 1
        MyTamsel.Fade(e, 0, 1);
        MyTamsel.FadeImmediate(e.gameObject, 0.4f);
        Assert.Equal(0.4f, e.Get<CanvasGroup>().alpha);
        Assert.True(Tweens.IsTweening(e.GetComponent<CanvasGroup>())); // the running fade goes on
        Assert.False(MyTamsel.IsDisplay(e));
        // No frame is run before the check, so touches are switched off in the call itself.
        MyTamsel.Ray(e, false, 3);
        Assert.False(e.Get<CanvasGroup>().blocksRaycasts);
        MyTamsel.DisplayTran(e, true);
        Assert.Equal(1, e.Get<CanvasGroup>().alpha);
        Assert.True(e.Get<CanvasGroup>().blocksRaycasts);
    }

    [Fact]
    public void Sorting_raises_and_restores()
    {
        NewHost();
        var a = Element("a");
        var b = Element("b");
        MyTamsel.ToTop(a);
        MyTamsel.ToTop2(b);
        Assert.True(a.Get<Canvas>().overrideSorting);
        Assert.Equal(88, a.Get<Canvas>().sortingOrder);
        Assert.True(b.Get<Canvas>().sortingOrder > a.Get<Canvas>().sortingOrder);
        // The second argument decides whether the GraphicRaycaster stays: false removes it, true
        // keeps it. The sorting order goes back to 0 either way.
        MyTamsel.ToNormal(b, false);
        Assert.False(b.Get<Canvas>().overrideSorting);
        Assert.Equal(0, b.Get<Canvas>().sortingOrder);
        Assert.Null(b.GetComponent<GraphicRaycaster>());
        MyTamsel.ToNormal(a, true);
        Assert.Equal(0, a.Get<Canvas>().sortingOrder);
        Assert.NotNull(a.GetComponent<GraphicRaycaster>());
    }

    [Fact]
    public void AnchorMoveTo_at_once_or_linear_by_an_offset()
    {
        var host = NewHost();
        var e = Element();
        e.anchoredPosition = new Vector2(10, 10);
        // The vector is an offset, not a destination: (10, 10) plus (5, 0) gives (15, 10). A zero
        // duration moves at once and returns null.
        Assert.Null(MyTamsel.AnchorMoveTo(e, new Vector2(5, 0), 0));
        Assert.Equal(new Vector2(15, 10), e.anchoredPosition);
        // This object has a plain Transform with no anchored position, so there is nothing to
        // move.
        Assert.Null(MyTamsel.AnchorMoveTo(new GameObject("plain").transform, Vector2.one, 1));
        Assert.NotNull(MyTamsel.AnchorMoveTo((Transform)e, new Vector2(0, 100), 1));
        Run(host, 0.5f);
        Assert.Equal(new Vector2(15, 60), e.anchoredPosition);
    }

    [Fact]
    public void AnchorMoveToWithDisplay_slides_back_to_where_it_was_and_fades_in()
    {
        var host = NewHost();
        var e = Element();
        e.anchoredPosition = new Vector2(100, 50);
        MyTamsel.FadeImmediate(e, 0);
        MyTamsel.AnchorMoveToWithDisplay(e, new Vector2(-300, 0), 1, true);
        // The element is first put at its place minus the offset, 100 - (-300) = 400, and then
        // slides by the offset back to 100.
        Assert.Equal(new Vector2(400, 50), e.anchoredPosition);
        Run(host, 0.25f);
        // The fade-in is much shorter than the slide: complete after a quarter of it.
        Assert.Equal(1, e.Get<CanvasGroup>().alpha);
        Run(host, 0.75f);
        Assert.Equal(new Vector2(100, 50), e.anchoredPosition);
    }

    [Fact]
    public void AnchorMoveToWithFade_fades_out_over_the_last_quarter()
    {
        var host = NewHost();
        var e = Element();
        MyTamsel.AnchorMoveToWithFade(e, new Vector2(70, 0), 1);
        Run(host, 0.75f);
        var group = e.Get<CanvasGroup>();
        Assert.Equal(1, group.alpha);
        // Runs a quarter second past the end, so the fade and the move are both finished whatever
        // order they end in.
        Run(host, 0.5f);
        Assert.Equal(0, group.alpha);
        Assert.Equal(new Vector2(70, 0), e.anchoredPosition);
    }

    [Theory]
    [InlineData(false, 2 + 19.2f)]
    [InlineData(true, 2 - 19.2f)]
    public void MoveToOutScreen_goes_a_reference_width_beside_the_root(bool isMoveLeft, float x)
    {
        var host = NewHost();
        var root = new GameObject("Canvas", true);
        root.AddComponent<CanvasScaler>();
        root.transform.position = new Vector3(2, 0, 0);
        var e = Element("e", root.transform);
        e.position = new Vector3(1, 3, 0);
        Assert.Null(MyTamsel.MoveToOutScreen(e, 0, isMoveLeft));
        Assert.Equal(x, e.position.x, 3);
        Assert.Equal(3, e.position.y, 4);
        MyTamsel.MoveToCenter(e, 1);
        Run(host, 1);
        // Only x returns to the root's; the height of 3 is kept.
        Near(new Vector3(2, 3, 0), e.position);
    }

    [Fact]
    public void Rotate_to_the_current_angles_starts_nothing()
    {
        NewHost();
        var e = Element();
        e.localEulerAngles = new Vector3(0, 0, 40);
        Assert.Null(MyTamsel.Rotate(e, e.localEulerAngles, 1));
        // Adding a zero turn is treated like asking for the current angles: null and no tween.
        Assert.Null(MyTamsel.RotateAdd(e, Vector3.zero, 1));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(false, 350f, 350f, 3)]   // Rotate from 0 to 350: +350, not -10
    [InlineData(true, 360f, 360f, 3)]    // RotateAdd a full turn
    [InlineData(true, -100f, -100f, 1)]
    public void Turns_run_in_legs_the_way_asked(bool add, float angle, float turned, int legs)
    {
        var host = NewHost();
        var e = Element();
        var v = new Vector3(0, 0, angle);
        var t = add ? MyTamsel.RotateAdd(e, v, 3) : MyTamsel.Rotate(e, v, 3);
        // Duration(false) is the length of one leg and Duration() that of all legs together, so
        // three legs of 1 s still fill the 3 s asked for.
        Assert.Equal(3f / legs, t.Duration(false), 4);
        Assert.Equal(3, t.Duration(), 4);
        float sum = 0, last = 0;
        for (int i = 0; i < 24; i++)
        {
            host.Step(Dt);
            float z = e.localEulerAngles.z;
            // Adds up the small signed change of each frame. The final angle alone cannot tell a
            // full turn from none, nor +350 from -10.
            float step = Mathf.DeltaAngle(last, z);
            Assert.True(angle > 0 ? step >= -1e-3f : step <= 1e-3f);
            sum += step;
            last = z;
        }
        Assert.Equal(turned, sum, 2);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Punches_complete_node_tweens_and_leave_group_tweens_running()
    {
        var host = NewHost();
        var e = Element();
        var fade = MyTamsel.Fade(e, 0, 2);
        var move = e.TweenLocalMove(new Vector3(50, 0, 0), 2);
        var punch = MyTamsel.PunchRotation(e);
        // The punch completes the move because both act on the transform, so the element jumps to
        // its end at 50. The fade acts on the CanvasGroup and goes on.
        Assert.False(move.IsActive());
        Assert.Equal(new Vector3(50, 0, 0), e.localPosition);
        Assert.True(fade.IsActive());
        Assert.Equal(1.5f, punch.Duration());
        Run(host, 0.5f);
        Assert.NotEqual(0, Mathf.DeltaAngle(0, e.localEulerAngles.z));
        var spring = MyTamsel.Spring(e, 0.2f);
        Assert.False(punch.IsActive());
        // Completing the punch brings the angle back to 0, so the spring starts from an upright
        // element.
        Assert.Equal(0, Mathf.DeltaAngle(0, e.localEulerAngles.z), 3);
        // Steps 0.1 s directly, since Run would round it up to 0.125 s; this looks at the middle
        // of the 0.2 s spring.
        host.Step(0.1f);
        Assert.True(e.localScale.x > 1.05f);
        Run(host, 0.5f);
        Assert.Equal(Vector3.one, e.localScale);       // a punch ends exactly where it began
        Assert.False(spring.IsActive());
    }

    [Fact]
    public void ScaleAndFade_shows_and_hides()
    {
        var host = NewHost();
        var e = Element();
        MyTamsel.FadeImmediate(e, 0);
        MyTamsel.ScaleAndFade(e, true, 0.5f, Ease.OutBack);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0.1f), e.localScale);
        Assert.Equal(1, e.Get<CanvasGroup>().alpha);
        Run(host, 0.5f);
        Near(Vector3.one, e.localScale);
        MyTamsel.ScaleAndFade(e, false, 0.5f, Ease.OutBack);
        Run(host, 0.25f);
        // When hiding, the alpha holds at 1 for at least the first half, so the shrinking can be
        // seen, and reaches 0 by the end.
        Assert.Equal(1, e.Get<CanvasGroup>().alpha);
        Run(host, 0.25f);
        Assert.Equal(0.1f, e.localScale.x, 4);
        Assert.Equal(0, e.Get<CanvasGroup>().alpha);
    }

    [Fact]
    public void ScaleFadeWithSpring_show_settles_at_scale_one_after_about_a_second()
    {
        var host = NewHost();
        var e = Element();
        MyTamsel.FadeImmediate(e, 0);
        MyTamsel.ScaleFadeWithSpring(e, true);
        float peak = 0;
        // The scale overshoots 1 and comes back, so the largest value is gathered frame by frame;
        // the end value alone would not show it.
        for (int i = 0; i < 8; i++) { host.Step(Dt); peak = MathF.Max(peak, e.localScale.x); }
        Run(host, 0.5f);
        peak = MathF.Max(peak, e.localScale.x);
        Assert.Equal(1.3f, peak, 2);
        Run(host, 0.5f);
        Near(Vector3.one, e.localScale);
        Assert.Equal(1, e.Get<CanvasGroup>().alpha);
        Assert.Equal(0, Tweens.ActiveCount);

        MyTamsel.ScaleFadeWithSpring(e, false);
        Run(host, 1.25f);
        Assert.Equal(0.1f, e.localScale.x, 4);
        Assert.Equal(0, e.Get<CanvasGroup>().alpha);
    }

    [Fact]
    public void ShowItem_fades_in_and_grows_to_one()
    {
        var host = NewHost();
        var e = Element();
        MyTamsel.ShowItem(e, 0.5f, 1);
        // Both starting values are set in the call, before a frame is run, so the item does not
        // flash at full size.
        Assert.Equal(0, e.Get<CanvasGroup>().alpha);
        Assert.Equal(0.5f, e.localScale.x);
        Run(host, 1);
        Assert.Equal(1, e.Get<CanvasGroup>().alpha);
        Near(Vector3.one, e.localScale);
    }

    [Fact]
    public void ToFullScreen_stretches_and_children_keep_their_places()
    {
        NewHost();
        var parent = Element("parent");
        parent.sizeDelta = new Vector2(1920, 1080);
        var e = Element("e", parent);
        e.anchoredPosition = new Vector2(30, -20);
        var child = Element("child", e);
        child.anchoredPosition = new Vector2(5, 5);
        var before = child.position;
        // The two variants are called one after the other; the second must leave the stretched
        // element and its child as they are.
        MyTamsel.ToFullScreen2(e);
        MyTamsel.ToFullScreen(e.gameObject);
        Assert.Equal(Vector2.zero, e.anchorMin);
        Assert.Equal(Vector2.one, e.anchorMax);
        Assert.Equal(new Rect(-960, -540, 1920, 1080).size, e.rect.size);
        Assert.Equal(Vector3.one, e.localScale);
        // The element moves from (30, -20) to the centre, so the child takes over that offset: (30
        // + 5, -20 + 5) = (35, -15).
        Assert.Equal(new Vector2(35, -15), child.anchoredPosition);
        Assert.True(Vector3.Distance(before, child.position) < 1e-3f);
    }

    [Theory]
    [InlineData(Direction.Up, 0f, 10f, 0f)]
    [InlineData(Direction.Up, 10f, 0f, 270f)]
    [InlineData(Direction.Right, 0f, 10f, 90f)]
    [InlineData(Direction.Left, 0f, -10f, 90f)]
    [InlineData(Direction.Down, -10f, 0f, 270f)]
    [InlineData(Direction.Null, -10f, 0f, 90f)]
    public void LookAt_points_the_named_side_at_the_target(Direction side, float x, float y, float z)
    {
        NewHost();
        var e = Element();
        e.position = new Vector3(1, 1, 0);
        // The target lies at another depth, which must not tilt the element or change its angle
        // about z.
        MyTamsel.LookAt(e, new Vector3(1 + x, 1 + y, 5), side);
        Assert.Equal(0, Mathf.DeltaAngle(z, e.eulerAngles.z), 2);
    }

    [Theory]
    [InlineData(400, 100, 300, 300, 300, 75)]   // wide image: fits the width
    [InlineData(100, 400, 300, 300, 75, 300)]   // tall image: fits the height
    public void RectScale_fits_the_image_inside_the_box(int texW, int texH, float maxW, float maxH, float w, float h)
    {
        NewHost();
        var e = Element();
        e.sizeDelta = new Vector2(100, 100);    // the rectangle's own shape does not decide
        var tex = new Texture2D(texW, texH);
        e.gameObject.AddComponent<Image>().sprite = new Sprite(tex, new Rect(0, 0, texW, texH), new Vector2(0.5f, 0.5f));
        MyTamsel.RectScale(e, maxW, maxH);
        Assert.Equal(new Vector2(w, h), e.rect.size);
        var plain = Element("plain");
        // With no Image there is no picture shape to follow, so the size stays as it was.
        MyTamsel.RectScaleWithWidth(plain, 50);
        Assert.Equal(new Vector2(100, 100), plain.sizeDelta);
    }
}
