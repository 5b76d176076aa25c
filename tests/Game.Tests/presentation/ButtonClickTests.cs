/*
 * Checks the click feedback and click sound components by tapping real screen points in a headless
 * world. Each test gets a fresh host from BtnFx, puts images on a canvas, adds the component under
 * test and runs 0.2 s so that it can hook its button or pointer relay. The taps and the waits
 * between them then form a timeline, so changing one wait shifts the meaning of the checks after
 * it. Results are read from listener counters, the list of started sounds, the button's enabled
 * flag and the local scale.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>
/// Started sounds and log lines are static, so each test begins with BtnFx.NewHost, which clears
/// both; otherwise the sound counts would include those of an earlier test.
/// </summary>
public class ButtonClickTests
{
    /// <summary>
    /// Adds the component under test last, so the button and the scale are already in place when it
    /// is created. With withButton false the object has only an image, which makes the component
    /// find another way to receive presses.
    /// </summary>
    static T OnButton<T>(Canvas canvas, bool withButton, Vector3? scale = null) where T : Component
    {
        var img = Ui.Image("btn", canvas.transform, null, Vector2.zero, new Vector2(200, 200));
        if (withButton) img.gameObject.AddComponent<Button>().targetGraphic = img;
        if (scale is { } s) img.transform.localScale = s;
        return img.gameObject.AddComponent<T>();
    }

    [Fact]
    public void A_tap_on_a_button_raises_the_click_plays_the_sound_and_squashes_then_the_guard_ignores_a_quick_second_tap()
    {
        var host = BtnFx.NewHost();
        var anim = OnButton<MyButtonClickAnim>(BtnFx.Canvas(), withButton: true);
        int clicks = 0;
        anim.onClick.AddListener(() => clicks++);
        host.RunGameSeconds(0.2f);                          // hooked 0.1 s after it starts
        var btn = anim.Get<Button>();
        var at = BtnFx.ScreenOf(anim);

        host.Tap(at);
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "ok" }, Audio.StartedSounds);
        Assert.False(btn.enabled);
        // Sampled 0.19 s after the tap, just before the 0.2 s lock ends; the next wait brings the
        // total to 0.24 s, past it.
        host.RunGameSeconds(0.19f);
        Assert.Equal(0.7f, anim.transform.localScale.x, 2);
        host.RunGameSeconds(0.05f);
        Assert.True(btn.enabled);                           // disabled for 0.2 s

        host.RunGameSeconds(0.1f);
        host.Tap(at);                                       // about 0.35 s after the first: ignored
        Assert.Equal(1, clicks);
        Assert.Equal(1, BtnFx.Count("ok"));
        Assert.False(btn.enabled);                          // disabled all the same
        host.RunGameSeconds(0.25f);
        Assert.True(btn.enabled);
        Assert.Equal(Vector3.one, anim.transform.localScale);

        // Now about 0.8 s after the first click, so the guard lets this tap through and both
        // counts rise to 2.
        host.RunGameSeconds(0.2f);
        host.Tap(at);
        Assert.Equal(2, clicks);
        Assert.Equal(2, BtnFx.Count("ok"));
        Assert.Empty(BtnFx.Errors);
    }

    [Fact]
    public void Without_a_button_a_pointer_down_relay_takes_the_press_and_the_guard_ignores_a_second_press_within_half_a_second()
    {
        var host = BtnFx.NewHost();
        var anim = OnButton<MyButtonClickAnim>(BtnFx.Canvas(), withButton: false);
        anim.particleName = "";
        int clicks = 0;
        anim.onClick.AddListener(() => clicks++);
        host.RunGameSeconds(0.2f);
        // The setup added neither a Button nor a relay, so the component itself must have added
        // this one while hooking.
        Assert.NotNull(anim.GetComponent<PointerDown>());
        var at = BtnFx.ScreenOf(anim);

        // The click is counted before the release, because the relay reacts to the pointer going
        // down and not to a completed click.
        host.Press(at);
        Assert.Equal(1, clicks);
        host.Release();
        host.RunGameSeconds(0.3f);                          // the squash is over
        Assert.Equal(Vector3.one, anim.transform.localScale);

        host.Tap(at);                                       // about 0.3 s after the first: ignored
        Assert.Equal(1, clicks);
        Assert.Equal(1, BtnFx.Count("ok"));
        Assert.False(Tweens.IsTweening(anim.transform));    // no squash

        // This brings the next tap to about 0.6 s after the accepted press but only 0.3 s after
        // the ignored one, so an ignored press must not restart the half second.
        host.RunGameSeconds(0.3f);
        host.Tap(at);
        Assert.Equal(2, clicks);
        Assert.Equal(2, BtnFx.Count("ok"));
        Assert.True(Tweens.IsTweening(anim.transform));
    }

    /// <summary>
    /// Both kinds start at scale 2. The first swells relative to it, 2 × 1.3 = 2.6, and returns to
    /// 2; the second uses fixed scales, 1.3 and then 1. The pressed value is read only for the
    /// first kind, as the check below uses the literal 1.3 for the other.
    /// </summary>
    [Theory]
    [InlineData(typeof(MyButtonClickAnim_AD), 2.6f, 2f)]
    [InlineData(typeof(MyButtonClickAnimAD), 2.6f, 1f)]
    public void The_feedback_twins_swell_and_come_back_to_their_own_rest_scale(Type kind, float pressed, float rest)
    {
        var host = BtnFx.NewHost();
        var canvas = BtnFx.Canvas();
        var img = Ui.Image("ad", canvas.transform, null, Vector2.zero, new Vector2(200, 200));
        img.gameObject.AddComponent<Button>();
        // Set before the feedback is added, so that the kind that keeps its own scale can pick up
        // 2 as its rest.
        img.transform.localScale = Vector3.one * 2;
        var feedback = (ButtonClickFeedback)img.gameObject.AddComponent(kind);
        host.RunGameSeconds(0.2f);

        host.Tap(BtnFx.ScreenOf(img));
        Assert.Equal(new[] { "ok" }, Audio.StartedSounds);
        host.RunGameSeconds(0.18f);
        Assert.Equal(kind == typeof(MyButtonClickAnim_AD) ? pressed : 1.3f, img.transform.localScale.x, 2);
        host.RunGameSeconds(0.2f);
        Assert.Equal(Vector3.one * rest, img.transform.localScale);
        Assert.Equal(0.5f, feedback.disableTime);
    }

    [Fact]
    public void MyButtonSound_plays_on_a_button_click_and_on_a_relay_press()
    {
        var host = BtnFx.NewHost();
        var canvas = BtnFx.Canvas();
        // The three objects stand well apart, so each tap reaches one of them. No sound name is
        // set here, and the check at the end expects "click_btn" for it.
        var onButton = Ui.Button("b", canvas.transform, null, new Vector2(-400, 0)).gameObject.AddComponent<MyButtonSound>();
        var relay = Ui.Image("r", canvas.transform, null, new Vector2(400, 0));
        relay.gameObject.AddComponent<PointerDown>();
        relay.gameObject.AddComponent<MyButtonSound>().soundName = "dianji";
        var bare = Ui.Image("n", canvas.transform, null, new Vector2(0, 300)).gameObject.AddComponent<MyButtonSound>();
        host.RunGameSeconds(0.2f);

        host.Tap(BtnFx.ScreenOf(onButton));
        host.Tap(BtnFx.ScreenOf(relay));
        // This one has neither a Button nor a relay, so its tap must add no third entry to the
        // ordered list below.
        host.Tap(BtnFx.ScreenOf(bare));

        Assert.Equal(new[] { "click_btn", "dianji" }, Audio.StartedSounds);
    }
}
