/*
 * Pins down the shared animation presets and the code that turns them into tweens. The first tests
 * read the presets by name and compare their channels, pairs and copies. The others place an
 * element in a canvas of known size, so that off-screen points can be worked out by hand, and play
 * records on it through UIAnimatorSample. An ItemInfo is taken before anything plays, because it
 * holds the rest pose that entrances return to and state moves count from.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ViewsPresetTests
{
    /// <summary>
    /// Looks up a static property by reflection, so a renamed preset fails at run time here and not
    /// when compiling.
    /// </summary>
    static ViewAnim Preset(string name) => (ViewAnim)typeof(DefaultUIAnim).GetProperty(name)!.GetValue(null)!;

    /// <summary>
    /// A name other than the first three gives the fade channel, so a misspelt channel would not be
    /// noticed here.
    /// </summary>
    static ViewAnimChannel Channel(ViewAnim a, string channel) => channel switch
    {
        "move" => a.move, "rotate" => a.rotate, "scale" => a.scale, _ => a.fade,
    };

    // Factor is the duration as a multiple of the 0.7-s base.
    [Theory]
    [InlineData("ScaleInAnim", ViewAnimKind.In, "scale", Ease.OutBack, 1.0f, null)]
    [InlineData("ScaleOutAnim", ViewAnimKind.Out, "scale", Ease.InBack, 1.0f, null)]
    [InlineData("MoveInAnim", ViewAnimKind.In, "move", Ease.OutSine, 1.0f, MoveEdge.Left)]
    [InlineData("MoveOutAnim", ViewAnimKind.Out, "move", Ease.Linear, 1.0f, MoveEdge.Left)]
    [InlineData("MoveInAnim2", ViewAnimKind.In, "move", Ease.OutSine, 1.0f, MoveEdge.Left)]
    [InlineData("MoveOutAnim2", ViewAnimKind.Out, "move", Ease.Linear, 0.5f, MoveEdge.Left)]
    [InlineData("ListMoveInRightAnim", ViewAnimKind.In, "move", Ease.OutCubic, 1.0f, MoveEdge.Right)]
    [InlineData("ListMoveOutRightAnim", ViewAnimKind.Out, "move", Ease.Linear, 0.5f, MoveEdge.Right)]
    [InlineData("MoveUpInAnim", ViewAnimKind.In, "move", Ease.OutCubic, 1.0f, MoveEdge.Top)]
    [InlineData("MoveUpOutAnim", ViewAnimKind.Out, "move", Ease.Linear, 0.5f, MoveEdge.Top)]
    [InlineData("MoveDownInAnim", ViewAnimKind.In, "move", Ease.OutCubic, 1.0f, MoveEdge.Bottom)]
    [InlineData("MoveDownOutAnim", ViewAnimKind.Out, "move", Ease.Linear, 0.5f, MoveEdge.Bottom)]
    [InlineData("FadeInAnim", ViewAnimKind.In, "fade", Ease.Linear, 1.0f, null)]
    [InlineData("FadeOutAnim", ViewAnimKind.Out, "fade", Ease.Linear, 1.0f, null)]
    [InlineData("FadeFastInAnim", ViewAnimKind.In, "fade", Ease.Linear, 0f, null)]
    [InlineData("FadeFastOutAnim", ViewAnimKind.Out, "fade", Ease.Linear, 0f, null)]
    public void Presets_hold_their_table_values_and_are_shared(string name, ViewAnimKind kind, string channel, Ease ease, float factor, MoveEdge? edge)
    {
        var a = Preset(name);
        // Two reads must give the same object. Displays compare and share presets by identity.
        Assert.Same(a, Preset(name));
        Assert.Equal(kind, a.animationType);

        var ch = Channel(a, channel);
        Assert.True(ch.enabled);
        Assert.Equal(ease, ch.ease);
        Assert.Equal(EaseSource.Ease, ch.easeType);
        // For example a factor of 0.5 means 0.35 s, and 0 is the instant fade.
        Assert.Equal(factor * DefaultUIAnim.durationTime, ch.duration, 5);
        Assert.Equal(0f, ch.startDelay);
        // Cases without an edge are scale or fade presets, whose direction is not used.
        if (edge is { } e) Assert.Equal(e, a.move.moveDirection);
        // Just above zero rather than zero, so the scale is never fully degenerate.
        if (channel == "scale") Assert.Equal(new Vector3(0.001f, 0.001f, 0.001f), a.scale.scale);

        // Only the flip presets add a second channel.
        bool flips = name is "MoveInAnim" or "MoveOutAnim";
        Assert.Equal(flips, a.rotate.enabled);
        // Rotate is left out of this list because the line above has already settled it.
        foreach (var other in new[] { "move", "scale", "fade" })
            if (other != channel) Assert.False(Channel(a, other).enabled);
        if (flips)
        {
            Assert.Equal(new Vector3(180, 0, 0), a.rotate.rotation);
            Assert.Equal(name == "MoveInAnim" ? Ease.OutBack : Ease.Linear, a.rotate.ease);
            // The turn lasts 1.4 s on the way in, longer than the 0.7-s slide, but 0.35 s on the
            // way out, shorter than it. So the channel that ends last differs between the two.
            Assert.Equal((name == "MoveInAnim" ? 2 : 0.5f) * DefaultUIAnim.durationTime, a.rotate.duration, 5);
        }
    }

    /// <summary>
    /// Mind the crossed names: Move uses the presets ending in 2, while Move2 uses the flipping
    /// ones without a number.
    /// </summary>
    [Theory]
    [InlineData(DisplayAnimType.Move, "MoveInAnim2", "MoveOutAnim2")]
    [InlineData(DisplayAnimType.Move2, "MoveInAnim", "MoveOutAnim")]
    [InlineData(DisplayAnimType.MoveUp, "MoveUpInAnim", "MoveUpOutAnim")]
    [InlineData(DisplayAnimType.MoveDown, "MoveDownInAnim", "MoveDownOutAnim")]
    [InlineData(DisplayAnimType.MoveRight, "ListMoveInRightAnim", "ListMoveOutRightAnim")]
    [InlineData(DisplayAnimType.Fade, "FadeInAnim", "FadeOutAnim")]
    [InlineData(DisplayAnimType.FadeFast, "FadeFastInAnim", "FadeFastOutAnim")]
    [InlineData(DisplayAnimType.Scale, "ScaleInAnim", "ScaleOutAnim")]
    public void Each_type_names_its_preset_pair(DisplayAnimType type, string inName, string outName)
    {
        Assert.True(DefaultUIAnim.TryGetPair(type, out var i, out var o));
        Assert.Same(Preset(inName), i);
        Assert.Same(Preset(outName), o);
    }

    /// <summary>
    /// Changes a number, a vector and a list inside the copy. The list is the telling one, since a
    /// copy made channel by channel could still share the curve's keys.
    /// </summary>
    [Fact]
    public void A_deep_copy_shares_nothing_with_the_preset()
    {
        var copy = DefaultUIAnim.MoveInAnim.DeepCopy();
        copy.move.duration = 0.2f;
        copy.rotate.rotation = Vector3.zero;
        copy.fade.animationCurve.keys.Add(new Keyframe(1, 1));
        // Read from the preset again, because a leak here would also upset the other tests that
        // use it.
        Assert.Equal(0.7f, DefaultUIAnim.MoveInAnim.move.duration, 5);
        Assert.Equal(new Vector3(180, 0, 0), DefaultUIAnim.MoveInAnim.rotate.rotation);
        Assert.Empty(DefaultUIAnim.MoveInAnim.fade.animationCurve.keys);
        // DIY has no preset pair, and the lookup says so by returning false.
        Assert.False(DefaultUIAnim.TryGetPair(DisplayAnimType.DIY, out _, out _));
    }

    /// <summary>A 200×100 element, centre pivot, in a 1280×720 canvas: xo = 1280 + 100, yo = 720 + 50.</summary>
    static RectTransform ElementInSizedCanvas()
    {
        var canvas = Ui.Canvas("Sized");
        // The expected numbers rest on a canvas of exactly 1280×720, set by hand on the next line.
        canvas.renderMode = RenderMode.WorldSpace;
        ((RectTransform)canvas.transform).sizeDelta = new Vector2(1280, 720);
        // Deliberately smaller than the canvas: the off-screen distance comes from the canvas and
        // not from the parent's 400×400.
        var panel = Ui.Rect("panel", canvas.transform, size: new Vector2(400, 400));
        return Ui.Rect("item", panel, new Vector2(30, 40), new Vector2(200, 100));
    }

    /// <summary>
    /// Plain edges replace one coordinate and keep the other from the start position, so Left gives
    /// (-1380, 40). The nine named anchors replace both, with 0 for a centre. Depth stays at the
    /// start value of 5, except that a custom position is taken whole and an undefined value gives
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(MoveEdge.Left, -1380, 40, 5)]
    [InlineData(MoveEdge.Right, 1380, 40, 5)]
    [InlineData(MoveEdge.Top, 30, 770, 5)]
    [InlineData(MoveEdge.Bottom, 30, -770, 5)]
    [InlineData(MoveEdge.TopLeft, -1380, 770, 5)]
    [InlineData(MoveEdge.TopCenter, 0, 770, 5)]
    [InlineData(MoveEdge.TopRight, 1380, 770, 5)]
    [InlineData(MoveEdge.MiddleLeft, -1380, 0, 5)]
    [InlineData(MoveEdge.MiddleCenter, 0, 0, 5)]
    [InlineData(MoveEdge.MiddleRight, 1380, 0, 5)]
    [InlineData(MoveEdge.BottomLeft, -1380, -770, 5)]
    [InlineData(MoveEdge.BottomCenter, 0, -770, 5)]
    [InlineData(MoveEdge.BottomRight, 1380, -770, 5)]
    [InlineData(MoveEdge.CustomPosition, 7, 8, 9)]
    [InlineData((MoveEdge)42, 0, 0, 0)]
    public void Off_screen_points_lie_a_whole_canvas_beyond_the_edge(MoveEdge edge, float x, float y, float z)
    {
        ViewsFixture.NewHost();
        var item = ElementInSizedCanvas();
        var anim = new ViewAnim(ViewAnimKind.In);
        anim.move.moveDirection = edge;
        anim.move.customPosition = new Vector3(7, 8, 9);
        // The start position is passed in with a depth of 5, which the element itself does not
        // have, so the result shows which of the two is used.
        Assert.Equal(new Vector3(x, y, z), UIAnimatorSample.GetTargetPosition(item, anim, new Vector3(30, 40, 5)));
    }

    /// <summary>
    /// The margin beyond the canvas is the pivot times the element's size. Pivot (0, 1) gives 1280
    /// + 0 × 200 = 1280 and 720 + 1 × 100 = 820, where a centre pivot gives 1380 and 770.
    /// </summary>
    [Fact]
    public void The_off_screen_point_follows_the_pivot()
    {
        ViewsFixture.NewHost();
        var item = ElementInSizedCanvas();
        item.pivot = new Vector2(0, 1);
        var anim = new ViewAnim(ViewAnimKind.In);
        anim.move.moveDirection = MoveEdge.TopRight;
        Assert.Equal(new Vector3(1280, 820, 0), UIAnimatorSample.GetTargetPosition(item, anim, Vector3.zero));
    }

    /// <summary>
    /// Records the pose at the moment of the call, so it has to come before the first
    /// PlayAnimation().
    /// </summary>
    static ItemInfo Info(RectTransform item) => new(item.gameObject);

    /// <summary>
    /// The returned tween is the one that ends last, so its completion can stand for the whole
    /// animation. With the 0.5-s delay the turn ends at 1.9 s.
    /// </summary>
    [Fact]
    public void The_flip_slide_returns_its_rotation_and_finishes_when_that_does()
    {
        var host = ViewsFixture.NewHost();
        var item = ElementInSizedCanvas();
        var info = Info(item);

        var t = UIAnimatorSample.PlayAnimation(info, DefaultUIAnim.MoveInAnim, 0.5f, false);
        Assert.Equal(0.5f, t.Delay(), 5);
        // The duration leaves the delay out.
        Assert.Equal(1.4f, t.Duration(), 5);
        Assert.Equal(-1380f, item.anchoredPosition.x);             // placed off-screen at once

        bool done = false;
        t.OnComplete(() => done = true);
        bool edgeOn = false;
        for (int i = 0; i < 111; i++)                              // 1.85 s: a flip about X alone
        {
            host.Step();
            // A turn about X leaves the X axis where it is. Any tilt about another axis would move
            // this vector.
            ViewsFixture.Near(Vector3.right, item.localRotation * Vector3.right);
            // Accepts 80 to 100 degrees, because single steps may jump over 90. It shows that the
            // element really turned through its edge.
            edgeOn |= Math.Abs(Quaternion.Angle(Quaternion.identity, item.localRotation) - 90) < 10;
        }
        Assert.True(edgeOn);
        Assert.False(done);
        // Goes from 1.85 to 1.95 s and so across the end at 1.9 s.
        host.RunGameSeconds(0.1f);
        Assert.True(done);
        ViewsFixture.Near(info.startPosition, item.anchoredPosition3D);

        var o = UIAnimatorSample.PlayAnimation(info, DefaultUIAnim.MoveOutAnim, 0, false);
        Assert.Equal(0.7f, o.Duration(), 5);                       // the move outlasts the 0.35-s turn
    }

    [Fact]
    public void Scale_in_starts_just_above_zero_and_overshoots()
    {
        var host = ViewsFixture.NewHost();
        var item = ElementInSizedCanvas();
        var info = Info(item);
        UIAnimatorSample.PlayAnimation(info, DefaultUIAnim.ScaleInAnim, 0, false);
        Assert.Equal(new Vector3(0.001f, 0.001f, 0.001f), item.localScale);
        float peak = 0;
        // Fifty steps are about 0.83 s, enough to pass the 0.7-s end and catch the overshoot on
        // the way.
        for (int i = 0; i < 50; i++) { host.Step(); peak = Math.Max(peak, item.localScale.x); }
        Assert.True(peak > 1.01f);
        ViewsFixture.Near(Vector3.one, item.localScale);
    }

    [Fact]
    public void Fades_run_from_zero_to_the_rest_alpha_and_out_to_zero_whatever_alpha_says()
    {
        var host = ViewsFixture.NewHost();
        var item = ElementInSizedCanvas();
        // Set before the ItemInfo is taken, which makes 0.6 the rest alpha.
        ViewItemDisplay.GetCanvasGroup(item).alpha = 0.6f;
        var info = Info(item);
        // Copied so that the odd alpha stays out of the shared preset. The value 0.2 must have no
        // effect on where the fade starts or ends.
        var fadeIn = DefaultUIAnim.FadeInAnim.DeepCopy();
        fadeIn.fade.alpha = 0.2f;

        UIAnimatorSample.PlayAnimation(info, fadeIn, 0, false);
        Assert.Equal(0f, ViewsFixture.Alpha(item));
        host.RunGameSeconds(0.8f);
        Assert.Equal(0.6f, ViewsFixture.Alpha(item), 4);

        // The fast fade is zero-length: it jumps after its delay and still completes.
        bool done = false;
        UIAnimatorSample.PlayAnimation(info, DefaultUIAnim.FadeFastOutAnim, 0.2f, false).OnComplete(() => done = true);
        Assert.Equal(0.6f, ViewsFixture.Alpha(item), 4);
        // Touches are cut off when the fade-out is requested, while the element is still visible
        // during its delay.
        Assert.False(ViewItemDisplay.GetCanvasGroup(item).interactable);
        host.RunGameSeconds(0.1f);
        Assert.False(done);
        // Now 0.25 s after the request, past the 0.2-s delay.
        host.RunGameSeconds(0.15f);
        Assert.True(done);
        Assert.Equal(0f, ViewsFixture.Alpha(item));
    }

    /// <summary>
    /// For a state record the custom position is an offset: (30, 40) plus (100, 0) gives (130, 40).
    /// The second round must land there again and not at 230, since it counts from the recorded
    /// pose and not from the current one.
    /// </summary>
    [Fact]
    public void A_state_move_counts_from_the_rest_pose_and_a_silent_record_makes_nothing()
    {
        var host = ViewsFixture.NewHost();
        var item = ElementInSizedCanvas();
        var info = Info(item);
        var state = new ViewAnim(ViewAnimKind.State);
        state.move.enabled = true;
        state.move.customPosition = new Vector3(100, 0, 0);
        state.move.duration = 0.1f;

        for (int i = 0; i < 2; i++)
        {
            UIAnimatorSample.PlayAnimation(info, state, 0, false);
            host.RunGameSeconds(0.2f);
            ViewsFixture.Near(new Vector3(130, 40, 0), item.anchoredPosition3D);
        }

        // With no channel enabled there is no tween, so callers have to expect null.
        Assert.Null(UIAnimatorSample.PlayAnimation(info, new ViewAnim(ViewAnimKind.In), 0, false));
        Assert.Null(UIAnimatorSample.PlayAnimation(info, DefaultUIAnim.MoveOutAnim2, 0, true));   // instant
        // Null does not mean that nothing happened: the instant form has already put the element
        // at its off-screen end point.
        Assert.Equal(-1380f, item.anchoredPosition.x);
    }
}
