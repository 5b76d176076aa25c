/*
 * Exercises keyframe clips, the curves behind them and screen capture through a simulated host.
 * Animation tests build objects, start a clip by name or by auto play, advance the host's clock
 * and read the pose from the transforms and the sprite. Curve tests evaluate values directly and
 * need no host. Capture tests read the current camera's background or ScreenCapture.Provider,
 * which is static and has to be put back to null afterwards.
 */
using Xunit;
using static Hangar.Engine.Tests.RenderTestKit;

namespace Hangar.Engine.Tests;

public class RenderAnimationCaptureTests
{
    /// <summary>
    /// Tracks find their target by path, and an empty path means the root. The longest tracks end
    /// at 2 seconds, which sets the clip's length, while the position track ends at 1. Missing/Part
    /// matches no child, so playing the clip also shows that such a track is passed over.
    /// </summary>
    static KeyframeAnimator MakePlane(out Transform wing, out SpriteRenderer body)
    {
        var go = new GameObject("plane");
        var w = new GameObject("Wing");
        w.transform.SetParent(go.transform, false);
        wing = w.transform;
        body = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<KeyframeAnimator>();
        anim.clips.Add(new KeyframeClip("fly")
            .Track("", KeyframeChannel.PositionX, false, (0, 0), (1, 10))
            .Track("Wing", KeyframeChannel.RotationZ, false, (0, 0), (2, 90))
            .Track("", KeyframeChannel.Alpha, false, (0, 1), (2, 0))
            .Track("Missing/Part", KeyframeChannel.Scale, false, (0, 1), (2, 3)));
        return anim;
    }

    [Fact]
    public void Clip_values_follow_game_time_and_completion_fires_once()
    {
        var host = NewHost();
        var anim = MakePlane(out var wing, out var body);
        int done = 0; var completed = new List<string>();
        anim.Completed += completed.Add;
        anim.Play("fly", false, () => done++);
        Assert.True(anim.IsPlaying);
        Assert.Equal(0, anim.transform.localPosition.x);

        // A quarter of the 2-second clip gives 90 × 0.25 = 22.5 degrees and an alpha of 1 - 0.25 =
        // 0.75; x is halfway along its 1-second track.
        host.RunGameSeconds(0.5f);
        Assert.Equal(5, anim.transform.localPosition.x, 2);
        Assert.Equal(22.5f, wing.localEulerAngles.z, 1);
        Assert.Equal(0.75f, body.color.a, 2);

        Time.timeScale = 0.5f;
        host.RunRealSeconds(1);    // another half second of game time
        Assert.Equal(10, anim.transform.localPosition.x, 2);   // held at its last key
        Assert.Equal(45f, wing.localEulerAngles.z, 1);
        Time.timeScale = 1;

        host.RunGameSeconds(1.1f);
        Assert.False(anim.IsPlaying);
        Assert.Equal(90f, wing.localEulerAngles.z, 1);
        Assert.Equal(0f, body.color.a, 2);
        host.RunGameSeconds(3);
        Assert.Equal(1, done);
        Assert.Equal(new[] { "fly" }, completed);
    }

    [Fact]
    public void Looping_clip_wraps_and_never_completes_Stop_holds_the_pose()
    {
        var host = NewHost();
        var anim = MakePlane(out var wing, out _);
        int done = 0;
        anim.Play("fly", loop: true, () => done++);
        // 2.5 seconds wraps to 0.5 in the 2-second clip, hence 22.5 degrees.
        host.RunGameSeconds(2.5f);
        Assert.True(anim.IsPlaying);
        Assert.Equal(22.5f, wing.localEulerAngles.z, 1);
        anim.Stop();
        host.RunGameSeconds(1);
        Assert.Equal(22.5f, wing.localEulerAngles.z, 1);
        Assert.Equal(0, done);

        anim.Play("nope");
        Assert.False(anim.IsPlaying);
        Assert.True(Debug.Contains("no clip \"nope\""));
    }

    [Fact]
    public void Auto_play_clip_starts_with_the_object()
    {
        var host = NewHost();
        KeyframeAnimator anim = null!;
        // Nothing here calls Play: the clip and its name are set in the batch that adds the
        // component, so one step has to start it.
        Runtime.Current.Batch(() =>
        {
            anim = new GameObject("idle").AddComponent<KeyframeAnimator>();
            anim.clips.Add(new KeyframeClip("bob").Track("", KeyframeChannel.PositionY, true, (0, 0), (1, 1), (2, 0)));
            anim.autoPlayClip = "bob";
        });
        host.Step();
        Assert.True(anim.IsPlaying);
        Assert.Equal("bob", anim.CurrentClip);
    }

    [Theory]
    [InlineData(false, -1f, 0f)]
    [InlineData(false, 0.25f, 2.5f)]
    [InlineData(true, 0.25f, 1.5625f)]   // flat tangents at the ends: an ease in and out
    [InlineData(true, 0.5f, 5f)]
    [InlineData(false, 2f, 10f)]
    public void Curves_interpolate_linearly_or_smoothly_and_hold_outside(bool smooth, float t, float expected)
    {
        // Smooth at 0.25 is 10 × (3 × 0.0625 - 2 × 0.015625) = 1.5625.
        var c = FloatCurve.Linear(0, 0, 1, 10);
        c.smooth = smooth;
        Assert.Equal(expected, c.Evaluate(t), 3);
    }

    [Fact]
    public void Smooth_curve_keeps_velocity_through_an_inner_key()
    {
        // A flat tangent at the inner key would give about 0.9997 at 0.99, which three decimals
        // tell apart from 0.99.
        var c = new FloatCurve(new FloatKey(0, 0), new FloatKey(1, 1), new FloatKey(2, 2)) { smooth = true };
        // No stop at the inner key: slope 1 on both sides of it.
        Assert.Equal(0.99f, c.Evaluate(0.99f), 3);
        Assert.Equal(1.01f, c.Evaluate(1.01f), 3);
        Assert.True(c.Evaluate(0.1f) < 0.1f);   // easing in at the first key
    }

    [Fact]
    public void Headless_capture_is_the_screen_size_in_the_background_colour()
    {
        NewHost();
        Camera.main!.backgroundColor = new Color(1, 0, 0, 1);
        // Emptied first so that the check for no lines covers the capture alone.
        Debug.ClearLines();
        var shot = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.Equal((1920, 1080), (shot.width, shot.height));
        Assert.Equal(new Color(1, 0, 0, 1), shot.GetPixel(500, 500));
        Assert.Empty(Debug.Lines);

        // From 1800 to 1920 leaves 120 columns and from 1000 to 1080 leaves 80 rows; a region
        // wholly off the screen gives null.
        var region = ScreenCapture.CaptureRegion(new Rect(1800, 1000, 400, 200))!;
        Assert.Equal((120, 80), (region.width, region.height));   // clipped to the screen
        Assert.Null(ScreenCapture.CaptureRegion(new Rect(3000, 0, 10, 10)));
    }

    [Fact]
    public void Capture_takes_the_providers_frame_at_the_virtual_size()
    {
        NewHost();
        var frame = new Texture2D(960, 540);   // a window at half size
        frame.SetPixel(0, 0, Color.green);       // bottom-left
        frame.SetPixel(959, 539, Color.blue);    // top-right
        ScreenCapture.Provider = () => frame;
        try
        {
            // Each frame pixel becomes a 2 × 2 block, so (1, 1) still shows (0, 0), and (1918,
            // 1078) is the first pixel of the block for (959, 539).
            var shot = ScreenCapture.CaptureScreenshotAsTexture();
            Assert.Equal((1920, 1080), (shot.width, shot.height));
            Assert.Equal(Color.green, shot.GetPixel(1, 1));
            Assert.Equal(Color.blue, shot.GetPixel(1918, 1078));

            // Its pixel (3, 3) is (1919, 1079) on the screen, inside the blue block; its (0, 0) is
            // (1916, 1076), which maps to the untouched (958, 538).
            var corner = ScreenCapture.CaptureRegion(new Rect(1916, 1076, 4, 4))!;
            Assert.Equal(Color.blue, corner.GetPixel(3, 3));
            Assert.Equal(new Color(0, 0, 0, 0), corner.GetPixel(0, 0));
        }
        finally { ScreenCapture.Provider = null; }
    }
}
