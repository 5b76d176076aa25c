/*
 * Exercises a single animated element: its visible state, its queue of requests, its sounds, and
 * the colliders and particles that follow it. Element() builds an image with a collider and a
 * ViewItemDisplay in one batch, and the returned Probe counts finished actions. Tests request a
 * show or hide, advance the simulated clock and read the state at chosen moments, mostly just
 * before or after the 0.7-s end of an animation. Requests made during a running animation wait for
 * its end, so the order of calls and the times between them matter.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ViewsItemDisplayTests
{
    sealed class Probe
    {
        public ViewItemDisplay display;
        public BoxCollider2D collider;
        public int finishes;
    }

    /// <summary>
    /// The type is set before the callback, so the callback can override it. Both happen before the
    /// display wakes, which is when the options must be in place.
    /// </summary>
    static Probe Element(HeadlessHost host, DisplayAnimType type = DisplayAnimType.Scale, Action<ViewItemDisplay>? set = null)
    {
        var p = new Probe();
        ViewsFixture.Built(host, () =>
        {
            var canvas = ViewsFixture.Canvas();
            var img = Ui.Image("item", canvas.transform, null, new Vector2(100, 50), new Vector2(200, 100));
            p.collider = img.gameObject.AddComponent<BoxCollider2D>();
            p.display = img.gameObject.AddComponent<ViewItemDisplay>();
            p.display.displayAnimType = type;
            set?.Invoke(p.display);
            return 0;
        });
        // Listeners are added here rather than assigned as on a panel, and only after waking, so
        // the starting state adds nothing to the count.
        p.display.finishDelegate.AddListener(() => p.finishes++);
        return p;
    }

    [Fact]
    public void Created_hidden_then_shown_with_colliders_and_touches_following()
    {
        var host = ViewsFixture.NewHost();
        var p = Element(host);
        var group = ViewItemDisplay.GetCanvasGroup(p.display.gameObject);
        // Hidden means four things at once: the flag, zero alpha, no raycasts and a disabled
        // collider.
        Assert.False(p.display.isShowing);
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts);
        Assert.False(p.collider.enabled);

        p.display.Show();
        Assert.True(p.display.isShowing);                       // flips at the start
        Assert.True(group.blocksRaycasts);
        Assert.False(p.collider.enabled);                       // on only at the end
        // The scale entrance lasts 0.7 s, so 0.75 s reads just past its end.
        host.RunGameSeconds(0.75f);
        Assert.Equal(1, p.finishes);
        Assert.True(p.collider.enabled);
        ViewsFixture.Near(Vector3.one, p.display.transform.localScale);

        p.display.Hide();
        // As with the show, the flag turns when the hide starts and not when it ends.
        Assert.False(p.display.isShowing);
        host.RunGameSeconds(0.75f);
        Assert.Equal(2, p.finishes);
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts);
        Assert.False(p.collider.enabled);
    }

    /// <summary>
    /// Times used below: the first show runs from 0 to 0.7 s, the waiting show from 0.7 to 1.4 s.
    /// There is room for one waiting request, and a newer one replaces it.
    /// </summary>
    [Fact]
    public void Only_the_newest_waiting_request_runs_and_the_switch_off_still_comes()
    {
        var host = ViewsFixture.NewHost();
        // With this option the game object itself is inactive while hidden, and Show() has to
        // activate it at once for its tweens to be seen.
        var p = Element(host, set: d => d.ChangeGOActive = true);
        Assert.False(p.display.gameObject.activeSelf);

        p.display.Show();
        Assert.True(p.display.gameObject.activeSelf);
        host.RunGameSeconds(0.2f);
        p.display.Hide();                                       // waits, then is dropped
        p.display.Show();                                       // the newest: runs after the first show
        Assert.True(p.display.isShowing);

        host.RunGameSeconds(0.55f);                             // first show ended at 0.7 s
        Assert.Equal(1, p.finishes);
        // Only 0.05 s into the second entrance, so the scale has started again from 0.001 and is
        // still small.
        Assert.True(p.display.transform.localScale.x < 0.5f);   // the entrance plays again
        Assert.Equal(1f, ViewsFixture.Alpha(p.display));

        host.RunGameSeconds(0.7f);                              // t = 1.45: second show over
        Assert.Equal(2, p.finishes);
        Assert.True(p.display.isShowing);
        Assert.True(p.display.gameObject.activeSelf);

        // The switch-off is scheduled by the Hide() call itself, not by the hide running. It was
        // called at 0.2 s, so it falls due at 1.7 s, and this reads at 1.75 s.
        host.RunGameSeconds(0.3f);                              // 1.5 s after the Hide() call
        Assert.False(p.display.gameObject.activeSelf);
        Assert.True(p.display.isShowing);
        Assert.Equal(2, p.finishes);                            // the hide never ran
    }

    /// <summary>
    /// The argument asks whether to compare with the current state first. Show(true) finds the
    /// element showing and drops out, while both hides are accepted and share the one waiting
    /// place.
    /// </summary>
    [Fact]
    public void Show_checking_the_state_does_nothing_while_a_show_runs()
    {
        var host = ViewsFixture.NewHost();
        var p = Element(host);
        p.display.Show();
        host.RunGameSeconds(0.3f);
        p.display.Show(true);
        p.display.Hide(false);
        p.display.Hide(true);                                   // shown, so it queues as well
        host.RunGameSeconds(0.5f);
        Assert.Equal(1, p.finishes);
        // The hide starts when the show ends at 0.7 s and finishes at 1.4 s, before this reading
        // at 1.6 s.
        host.RunGameSeconds(0.8f);
        Assert.Equal(2, p.finishes);                            // the hide ran once
        Assert.False(p.display.isShowing);
    }

    [Theory]
    [InlineData(DisplayAnimType.Move, ViewsFixture.MoveSound)]
    [InlineData(DisplayAnimType.Move2, ViewsFixture.MoveSound)]
    [InlineData(DisplayAnimType.MoveUp, ViewsFixture.MoveSound)]
    [InlineData(DisplayAnimType.MoveDown, ViewsFixture.MoveSound)]
    [InlineData(DisplayAnimType.MoveRight, ViewsFixture.MoveSound)]
    [InlineData(DisplayAnimType.Scale, ViewsFixture.PopSound)]
    [InlineData(DisplayAnimType.Fade, null)]
    [InlineData(DisplayAnimType.FadeFast, null)]
    public void The_default_show_sound_follows_the_type_after_its_delay(DisplayAnimType type, string? sound)
    {
        var host = ViewsFixture.NewHost();
        var p = Element(host, type);
        p.display.Show();
        host.RunGameSeconds(0.05f);
        // The default sound waits for a short delay that lies between this reading at 0.05 s and
        // the next at 0.15 s.
        Assert.Empty(Audio.StartedSounds);
        host.RunGameSeconds(0.1f);
        Assert.Equal(sound == null ? Array.Empty<string>() : new[] { sound }, Audio.StartedSounds);
        p.display.Hide();
        host.RunGameSeconds(1f);
        // The count is unchanged after a full hide, so hiding adds no sound of its own.
        Assert.Equal(sound == null ? 0 : 1, Audio.StartedSounds.Count);
    }

    /// <summary>
    /// Both elements write to the same sound list, so one list covers both rules. Fade has no
    /// default sound, which proves that the name alone is enough, and Scale would have one, which
    /// proves that -1 suppresses it.
    /// </summary>
    [Fact]
    public void A_named_sound_plays_at_once_and_a_negative_delay_silences_the_default()
    {
        var host = ViewsFixture.NewHost();
        var named = Element(host, DisplayAnimType.Fade, d => d.SoundName = ViewsFixture.CustomSound);
        var silent = Element(host, DisplayAnimType.Scale, d => d.SoundDelayTime = -1);
        named.display.Show();
        silent.display.Show();
        Assert.Equal(new[] { ViewsFixture.CustomSound }, Audio.StartedSounds);
        // Long enough for a delayed default sound to have started if one were pending.
        host.RunGameSeconds(0.5f);
        Assert.Equal(new[] { ViewsFixture.CustomSound }, Audio.StartedSounds);
    }

    /// <summary>
    /// Presets are shared objects, so a changed duration must go into a copy, or other elements
    /// using the preset would slide faster too.
    /// </summary>
    [Fact]
    public void InAnimTime_shortens_only_the_slide_of_a_copied_record()
    {
        var host = ViewsFixture.NewHost();
        var p = Element(host, DisplayAnimType.Move2, d => d.inAnimTime = 0.2f);
        Assert.Equal(0.2f, p.display.viewItem.inAnim.move.duration);
        // Twice the base time, 2 × 0.7 s. The override reaches the move channel and leaves the
        // turn alone.
        Assert.Equal(1.4f, p.display.viewItem.inAnim.rotate.duration, 5);
        Assert.Equal(0.7f, DefaultUIAnim.MoveInAnim.move.duration, 5);
        Assert.NotSame(DefaultUIAnim.MoveInAnim, p.display.viewItem.inAnim);

        var rest = p.display.viewItem.itemInfos[0].startPosition;
        p.display.Show();
        // The element is placed away from its rest position by the call itself, before a step has
        // run.
        Assert.NotEqual(rest, ((RectTransform)p.display.transform).anchoredPosition3D);
        host.RunGameSeconds(0.25f);
        ViewsFixture.Near(rest, ((RectTransform)p.display.transform).anchoredPosition3D);
        // The longest channel decides the end: the slide is over after 0.2 s but the turn needs
        // 1.4 s, so nothing finishes at 1.35 s and the end has come at 1.45 s.
        host.RunGameSeconds(1.1f);                              // t = 1.35: the flip still turns
        Assert.Equal(0, p.finishes);
        host.RunGameSeconds(0.1f);
        Assert.Equal(1, p.finishes);
    }

    /// <summary>
    /// An immediate form kills the running tween, and with it the end that would have released the
    /// queue, so it must release the queue itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_immediate_form_during_an_animated_show_frees_the_queue(bool showImmediately)
    {
        var host = ViewsFixture.NewHost();
        var p = Element(host);
        p.display.Show();
        host.RunGameSeconds(0.3f);
        if (showImmediately) p.display.ShowImmediately(); else p.display.HideImmediately();
        Assert.Equal(showImmediately, p.display.isShowing);

        // The next request runs at once instead of waiting for an end that was killed.
        if (showImmediately) p.display.Hide(); else p.display.Show();
        Assert.Equal(!showImmediately, p.display.isShowing);
        host.RunGameSeconds(0.75f);
        // Only the second request is counted. Neither the killed show nor the immediate form
        // reports a finish.
        Assert.Equal(1, p.finishes);
        Assert.Equal(showImmediately ? 0f : 1f, ViewsFixture.Alpha(p.display));
    }

    /// <summary>
    /// The scale-out ends at 0.001. ShowImmediately() sets the flag and the alpha but does not
    /// touch the scale, so a caller who wants full size needs an animated show.
    /// </summary>
    [Fact]
    public void Show_immediately_after_a_scale_hide_leaves_the_element_tiny()
    {
        var host = ViewsFixture.NewHost();
        var p = Element(host, set: d => d.HideAtStart = false);
        p.display.Hide();
        host.RunGameSeconds(0.75f);
        p.display.ShowImmediately();
        Assert.True(p.display.isShowing);
        Assert.Equal(1f, ViewsFixture.Alpha(p.display));
        Assert.Equal(0.001f, p.display.transform.localScale.x, 5);
    }

    /// <summary>
    /// The fast fade has no length, so the waiting hide runs almost at once. The particle switch-on
    /// belongs to the Show() call and comes a second after it, whatever the element has done since.
    /// </summary>
    [Fact]
    public void Particles_go_off_with_a_hide_and_on_a_second_after_a_show()
    {
        var host = ViewsFixture.NewHost();
        ParticleSystem ps = null!;
        var p = Element(host, DisplayAnimType.FadeFast, d =>
        {
            // Created inside the batch because the display gathers the particle systems below it
            // when it wakes.
            ps = Ui.Rect("sparkle", d.transform).gameObject.AddComponent<ParticleSystem>();
        });
        Assert.Equal(new[] { ps }, p.display.particles);
        Assert.False(ps.gameObject.activeSelf);

        p.display.Show();
        p.display.Hide();                                       // waits, then runs after the instant show
        host.RunGameSeconds(0.5f);
        Assert.False(p.display.isShowing);
        Assert.False(ps.gameObject.activeSelf);
        // Brings the clock to 1.05 s, just past the one-second delay.
        host.RunGameSeconds(0.55f);                             // the call the show scheduled
        Assert.True(ps.gameObject.activeSelf);
        Assert.True(ps.isPlaying);
    }

    /// <summary>
    /// ColliderEnable() covers the given object and what lies below it, but stops at a child that
    /// carries a ViewDisplay, since that panel manages its own colliders.
    /// </summary>
    [Fact]
    public void Colliders_under_a_grouped_display_are_left_alone()
    {
        ViewsFixture.NewHost();
        var root = new GameObject("root", true);
        var own = root.AddComponent<CircleCollider2D>();
        var child = Ui.Rect("child", root.transform);
        var childBox = child.gameObject.AddComponent<BoxCollider2D>();
        var panel = Ui.Rect("panel", root.transform);
        panel.gameObject.AddComponent<ViewDisplay>();
        var inner = Ui.Rect("inner", panel).gameObject.AddComponent<PolygonCollider2D>();

        ViewItemDisplay.ColliderEnable(root.transform, false);
        Assert.False(own.enabled);
        Assert.False(childBox.enabled);
        Assert.True(inner.enabled);
    }

    [Fact]
    public void Button_change_hides_the_current_and_shows_the_next_later()
    {
        var host = ViewsFixture.NewHost();
        // The first element must start out showing, because the change begins by hiding the
        // element at index 0.
        var a = Element(host, set: d => { d.HideAtStart = false; d.ShowAtStart = true; });
        var b = Element(host);
        var change = new GameObject("change").AddComponent<UIButtonChange>();
        change.viewItems = new[] { a.display, b.display };

        // The index moves and the current element starts hiding at once. The next one is shown
        // between 0.75 and 0.85 s, after the 0.7-s hide is over.
        change.Play();
        Assert.Equal(1, change.index);
        Assert.False(a.display.isShowing);
        host.RunGameSeconds(0.75f);
        Assert.False(b.display.isShowing);
        host.RunGameSeconds(0.1f);
        Assert.True(b.display.isShowing);

        // The index goes to 2 while the array holds 0 and 1. This ends in a log line instead of an
        // exception, and only after the delay, hence the wait of a second.
        change.Play();                                          // past the last element: nothing to show
        host.RunGameSeconds(1f);
        Assert.Contains(Debug.Lines, l => l.Text.Contains("no element at 2"));
    }
}
