/*
 * Checks pictures that are rubbed or coloured in pixel by pixel: ImageChange, its colouring
 * variant ImageChange2, the progress display and the chooser among several pictures. Picture
 * builds a started picture at one unit per pixel, and WorldOf turns a map pixel into the world
 * point of a stroke there. Strokes change the alpha bytes of the map, which Alpha and Shown read
 * back. For ImageChange the share is measured by a delayed and throttled check, so those tests run
 * the game clock; ImageChange2 counts within the stroke itself and can be checked at once.
 */
using System.Globalization;
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ImageChangeTests
{
    const string SmallSuccess = "小成功";

    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SoundKit.RegisterAll();
        // The record of sounds is static, so it is emptied to keep sounds started by an earlier
        // test out of the counts.
        Audio.Clear();
        Ui.MainCamera();
        return host;
    }

    /// <summary>A w × h picture whose pixels get the alpha <paramref name="alpha"/> gives them (all opaque by default).</summary>
    static Texture2D Origin(int w, int h, Func<int, int, float>? alpha = null)
    {
        var tex = new Texture2D(w, h);
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                tex.SetPixel(x, y, new Color(0.8f, 0.4f, 0.2f, alpha?.Invoke(x, y) ?? 1));
        // The alpha function decides which pixels count: a pixel above the empty level becomes a
        // check point, a fainter one does not.
        return tex;
    }

    /// <summary>A picture on the main canvas at the anchored position, started.</summary>
    static T Picture<T>(HeadlessHost host, Texture2D origin, Vector2 pos = default, bool reveal = true) where T : ImageChange
    {
        // Each call makes its own canvas, so pictures made one after another do not share a parent
        // until a test moves them.
        var canvas = Ui.Canvas("Canvas");
        var rect = Ui.Rect("picture", canvas.transform, pos, new Vector2(origin.width, origin.height));
        var pic = rect.gameObject.AddComponent<T>();
        pic.width = origin.width;
        pic.height = origin.height;
        pic.originTexture = origin;
        pic.Hide2Display = reveal;
        // The step comes after all fields are set, because the picture reads its size, origin and
        // mode when it starts and builds its map from them.
        host.Step();
        return pic;
    }

    /// <summary>The world point of a map pixel.</summary>
    static Vector3 WorldOf(ImageChange pic, int x, int y) =>
        pic.transform.TransformPoint(new Vector3(x - pic.width / 2, y - pic.height / 2, 0));

    /// <summary>
    /// The map stores four bytes per pixel, row after row, with alpha last. For pixel (3, 5) of a
    /// map 40 wide that is index (5 * 40 + 3) * 4 + 3 = 815.
    /// </summary>
    static byte Alpha(PixelMapPicture pic, int x, int y) => pic.map.Pixels[(y * pic.map.width + x) * 4 + 3];

    /// <summary>
    /// Counts pixels strictly above the empty level. Ghost pixels at alpha 6, about 0.024 of full,
    /// are left out, so a fresh picture in reveal mode counts as showing nothing.
    /// </summary>
    static int Shown(PixelMapPicture pic)
    {
        int n = 0;
        for (int i = 3; i < pic.map.Pixels.Length; i += 4) if (pic.map.Pixels[i] / 255f > pic.zeroValue) n++;
        return n;
    }

    [Theory]
    [InlineData(true, 6)]        // a faint ghost at half the empty level
    [InlineData(false, 255)]     // shown in full
    public void Init_keeps_faint_pixels_and_ghosts_or_shows_the_visible_ones(bool reveal, byte visibleAlpha)
    {
        var host = NewHost();
        // The ten columns on the left have alpha 0.04, which is 10 as a byte, and are no check
        // points; the other 30 columns give 600.
        var pic = Picture<ImageChange>(host, Origin(40, 20, (x, y) => x < 10 ? 0.04f : 1), reveal: reveal);

        Assert.Equal(30 * 20, pic.checkPointsCount);
        Assert.Equal(pic.checkPointsCount, pic.checkPoints.Count);
        Assert.Equal(visibleAlpha, Alpha(pic, 20, 5));
        Assert.Equal(10, Alpha(pic, 3, 5));                     // 0.04 is at or below 0.05: copied as it is
        Assert.Same(pic.map, pic.Get<Image>().Shown().texture);
        // Completion starts at zero in both modes, even when the picture is shown in full.
        Assert.Equal(0, pic.completion);
    }

    /// <summary>
    /// A disc of radius 30 holds 2821 whole-number offsets, counting its rim. Leaving out four tips
    /// gives 2817, leaving out the two at +R gives 2819, which is why the colouring brush reaches
    /// one pixel further on the negative side.
    /// </summary>
    [Theory]
    [InlineData(false, 2817, -29, 30)]   // rub: -R < i, k < R, the four tips left out
    [InlineData(true, 2819, -30, 30)]    // colouring: -R <= i, j < R, only the tips at +R left out
    public void One_stroke_covers_the_brush_disc(bool colouring, int pixels, int farthestIn, int firstOut)
    {
        var host = NewHost();
        // At 200 x 200 with the stroke at (100, 100), the disc lies wholly inside the map and no
        // offset is cut off.
        var origin = Origin(200, 200);
        ImageChange pic = colouring ? Picture<ImageChange2>(host, origin) : Picture<ImageChange>(host, origin);
        int version = pic.map.Version;

        pic.DisplayOriginColor(WorldOf(pic, 100, 100), null!);

        Assert.Equal(pixels, Shown(pic));
        if (pic is ImageChange2 c2) Assert.Equal(pixels, c2.rightCount);
        // The limit of 128 lies well between a ghost pixel at 6 and a shown one at 255.
        Assert.True(Alpha(pic, 100 + farthestIn, 100) > 128);
        Assert.True(Alpha(pic, 100, 100 + farthestIn) > 128);
        Assert.True(Alpha(pic, 100 + firstOut, 100) < 128);
        Assert.True(Alpha(pic, 100, 100 + firstOut) < 128);
        // Each upload raises the version, so a difference of one shows that the pixels were sent
        // together and not one by one.
        Assert.Equal(version + 1, pic.map.Version);            // one upload for the stroke
    }

    /// <summary>
    /// The delay depends on the number of offsets in the brush, not on the pixels changed. A range
    /// of 4 has 49 - 4 = 45 offsets and waits 3 s, while a stroke at the corner keeps the short 0.1
    /// s although most of its disc is outside.
    /// </summary>
    [Theory]
    [InlineData(30, 100, 100, 0.1f)]
    [InlineData(30, 0, 0, 0.1f)]        // at the corner: the offsets outside the map still count
    [InlineData(4, 100, 100, 3f)]       // 45 offsets
    [InlineData(0, 100, 100, -1f)]      // no offsets: no check
    public void The_check_follows_a_stroke_by_its_size(int range, int x, int y, float delay)
    {
        var host = NewHost();
        var pic = Picture<ImageChange>(host, Origin(200, 200));
        pic.drawRange = range;
        var checks = new List<float>();
        pic.ValueChangeEvent.AddListener(_ => checks.Add(Time.time));
        host.RunGameSeconds(1);

        float t0 = Time.time;
        pic.DisplayOriginColor(WorldOf(pic, x, y), null!);
        host.RunGameSeconds(4);

        // A negative delay marks the row in which no check may come at all.
        if (delay < 0) { Assert.Empty(checks); return; }
        Assert.Single(checks);
        Assert.InRange(checks[0] - t0, delay - 1e-4f, delay + 0.02f);
    }

    /// <summary>
    /// With 40 check points each is worth 0.025: 36 give 0.9, 38 give exactly the standard of 0.95,
    /// and 39 give 0.975, which is reported as 1.
    /// </summary>
    [Theory]
    [InlineData(36, 0.9f, false)]
    [InlineData(38, 0.95f, true)]       // exactly the standard: reported as it is, and finishes
    [InlineData(39, 1f, true)]          // above the standard: reported as 1
    public void The_check_reports_the_share_and_finishes_at_the_standard(int revealed, float reported, bool finishes)
    {
        var host = NewHost();
        // 40 check points in one column.
        var pic = Picture<ImageChange>(host, Origin(20, 40, (x, y) => x == 5 ? 1 : 0));
        var receiver = new GameObject("receiver").AddComponent<FinishReceiver>();
        pic.finishMessage = new MyMessage { TargetGO = receiver.gameObject, MessageName = "Done" };
        var values = new List<float>();
        pic.ValueChangeEvent.AddListener(values.Add);
        host.RunGameSeconds(0.5f);
        // Pixels are set directly and not by strokes, so the number revealed is exact.
        for (int y = 0; y < revealed; y++) pic.SetPixel(5, y, Color.white);

        pic.FinishCheck();

        Assert.Equal(new[] { reported }, values);
        Assert.Equal(finishes, pic.isFinish);
        Assert.Equal(finishes ? 1 : reported, pic.completion);
        Assert.Equal(finishes ? 1 : 0, receiver.calls);
        Assert.Equal(finishes ? 1 : 0, Audio.StartedSounds.Count(s => s == SmallSuccess));
        // The topmost point was not among those revealed in either finishing row, so full alpha
        // there shows that finishing fills in the rest.
        if (finishes) Assert.Equal(255, Alpha(pic, 5, 39));    // the whole picture shown

        // The pause takes the second check out of the throttle window of the first, so it is
        // carried out and reports again.
        host.RunGameSeconds(0.5f);
        pic.FinishCheck();                                       // a finished picture measures again, finishes no more
        Assert.Equal(2, values.Count);
        Assert.Equal(finishes ? 1 : 0, receiver.calls);
    }

    /// <summary>
    /// Counts calls made by method name through finishMessage, so a repeated finish shows up as 2.
    /// </summary>
    public class FinishReceiver : MonoBehaviour
    {
        public int calls;
        public void Done() => calls++;
    }

    /// <summary>
    /// Simulates steady rubbing with two strokes per frame. Many checks fall due, but two of them
    /// must lie further apart than CheckWindow.
    /// </summary>
    [Fact]
    public void Rubbing_over_the_picture_measures_about_every_fifth_of_a_second_and_finishes()
    {
        var host = NewHost();
        var pic = Picture<ImageChange>(host, Origin(300, 100));
        var checks = new List<float>();
        pic.ValueChangeEvent.AddListener(_ => checks.Add(Time.time));
        host.RunGameSeconds(1);

        // Zigzag over the picture, one stroke per frame.
        for (int pass = 0; pass < 4 && !pic.isFinish; pass++)
            for (int x = 0; x <= 300 && !pic.isFinish; x += 10)
            {
                // Even passes cover the rows round 15 and odd ones those round 85, each with the
                // middle at 50; with a brush radius of 30, two passes reach the whole height of
                // 100.
                pic.DisplayOriginColor(WorldOf(pic, x, 15 + pass % 2 * 70), null!);
                pic.DisplayOriginColor(WorldOf(pic, x, 50), null!);
                host.Step();
            }
        // The last stroke's check may still be pending when the loop ends, so it gets half a
        // second to run.
        host.RunGameSeconds(0.5f);

        Assert.True(pic.isFinish);
        Assert.Equal(1, pic.completion);
        Assert.True(checks.Count >= 3);
        for (int i = 1; i < checks.Count; i++) Assert.True(checks[i] - checks[i - 1] > PixelMapPicture.CheckWindow);
    }

    /// <summary>
    /// A check that falls inside the window must be put off to its end and not dropped. Otherwise a
    /// player who completes the picture with the last stroke and then lets go would not finish it.
    /// </summary>
    [Fact]
    public void A_last_stroke_inside_the_throttle_window_still_finishes_at_the_end_of_the_window()
    {
        var host = NewHost();
        var pic = Picture<ImageChange>(host, Origin(100, 100));
        var checks = new List<(float time, float share)>();
        pic.ValueChangeEvent.AddListener(v => checks.Add((Time.time, v)));
        host.RunGameSeconds(1);

        pic.DisplayOriginColor(WorldOf(pic, 50, 50), null!);
        host.RunUntil(() => checks.Count == 1);
        float first = checks[0].time;
        // The first disc shows 2817 of 10000 points, far below the standard.
        Assert.True(checks[0].share < 0.95f);

        // From the centre the farthest corner is about 71 pixels away, so a radius of 100 covers
        // every pixel.
        pic.drawRange = 100;                                     // the last stroke covers the rest
        pic.DisplayOriginColor(WorldOf(pic, 50, 50), null!);     // its check falls 0.1 s later, inside the window
        host.RunGameSeconds(1);

        Assert.Equal(2, checks.Count);
        Assert.Equal(1, checks[1].share);
        Assert.InRange(checks[1].time - first, PixelMapPicture.CheckWindow, PixelMapPicture.CheckWindow + 0.04f);
        Assert.True(pic.isFinish);
    }

    /// <summary>
    /// With nothing to reveal the share would be zero divided by zero; it has to come out as 0 and
    /// not as finished.
    /// </summary>
    [Fact]
    public void A_picture_without_check_points_reports_zero_and_does_not_finish()
    {
        var host = NewHost();
        var pic = Picture<ImageChange>(host, Origin(50, 50, (_, _) => 0));
        var values = new List<float>();
        pic.ValueChangeEvent.AddListener(values.Add);
        host.RunGameSeconds(0.5f);

        pic.FinishCheck();

        Assert.Equal(0, pic.checkPointsCount);
        Assert.Equal(new[] { 0f }, values);
        Assert.False(pic.isFinish);
    }

    /// <summary>
    /// The picture finds a trigger beside it under the same parent and paints where that reports a
    /// contact, as long as the picture is active and connected.
    /// </summary>
    [Fact]
    public void A_trigger_under_the_parent_paints_under_the_contact_point_of_an_active_picture()
    {
        var host = NewHost();
        var canvas = Ui.Canvas("Canvas");
        var holder = Ui.Rect("holder", canvas.transform, new Vector2(300, -200), new Vector2(100, 100));
        var area = Ui.Rect("area", holder, size: new Vector2(100, 100));
        var trigger = area.gameObject.AddComponent<TriggerActivation>();
        var rect = Ui.Rect("picture", holder, size: new Vector2(100, 100));
        var pic = rect.gameObject.AddComponent<ImageChange>();
        pic.width = pic.height = 100;
        pic.originTexture = Origin(100, 100);
        // The rubbing brush leaves out offsets at the full radius, so a range of 1 keeps just the
        // centre.
        pic.drawRange = 1;                                       // a single pixel
        host.Step();
        Assert.Same(trigger, pic.triggerActivation);

        // The local point (20, 10) is map pixel (50 + 20, 50 + 10) = (70, 60). The shift of -3 in
        // depth must make no difference.
        trigger.Activation(rect.TransformPoint(new Vector3(20, 10, 0)) + new Vector3(0, 0, -3), null!);
        Assert.Equal(255, Alpha(pic, 70, 60));
        Assert.Equal(1, Shown(pic));

        pic.gameObject.SetActive(false);
        trigger.Activation(rect.TransformPoint(new Vector3(-20, -10, 0)), null!);
        Assert.Equal(6, Alpha(pic, 30, 40));                     // an inactive picture ignores contacts

        // Disconnect comes before the picture is made active again, so the unchanged ghost value
        // below is due to the lost connection alone.
        pic.Disconnect();
        pic.gameObject.SetActive(true);
        trigger.Activation(rect.TransformPoint(new Vector3(-20, -10, 0)), null!);
        Assert.Equal(6, Alpha(pic, 30, 40));
    }

    /// <summary>
    /// Swapping the source leaves the painted map as it is and only rebuilds the measure, so a
    /// finished picture becomes an unfinished one with new check points.
    /// </summary>
    [Fact]
    public void ChangeImage_keeps_the_map_and_measures_the_new_picture()
    {
        var host = NewHost();
        var pic = Picture<ImageChange>(host, Origin(40, 40));
        pic.DisplayOriginColor();
        Assert.Equal(1, pic.completion);
        var map = pic.map;

        var half = Sprite.FromTexture(Origin(40, 40, (x, _) => x < 20 ? 1 : 0));
        var image = new GameObject("other", true).AddComponent<Image>();
        image.sprite = half;
        pic.ChangeImage(image);

        Assert.Same(map, pic.map);
        // The new source is transparent at (30, 30), so full alpha there must come from the
        // earlier painting.
        Assert.Equal(255, Alpha(pic, 30, 30));
        Assert.Equal(20 * 40, pic.checkPointsCount);
        Assert.Equal(0, pic.completion);
        Assert.False(pic.isFinish);
    }

    /// <summary>
    /// Unlike ImageChange, which finishes once, the colouring variant raises its finish event again
    /// for every stroke made at or above the standard.
    /// </summary>
    [Fact]
    public void Colouring_finishes_at_every_stroke_at_or_above_the_standard()
    {
        var host = NewHost();
        var pic = Picture<ImageChange2>(host, Origin(60, 60));
        Assert.Equal(3600, pic.pointCount);
        int finishes = 0;
        pic.finishEvent.AddListener(() => finishes++);
        pic.completionStandard = 0.5f;

        pic.DisplayOriginColor(WorldOf(pic, 10, 10), null!);      // a corner disc: under half
        Assert.Equal(0, finishes);
        // This disc fits the 60 x 60 map and alone covers 2819 of 3600 points, about 0.78, which
        // passes the standard of 0.5.
        pic.DisplayOriginColor(WorldOf(pic, 30, 30), null!);
        Assert.Equal(1, finishes);
        Assert.Equal(1, pic.completion);
        Assert.Equal(3600, Shown(pic));                           // filled whole
        pic.DisplayOriginColor(WorldOf(pic, 30, 30), null!);
        Assert.Equal(2, finishes);
    }

    /// <summary>
    /// With reveal off the picture starts fully shown and strokes remove it; rightCount then counts
    /// wiped pixels, and wiping the same place again adds nothing.
    /// </summary>
    [Fact]
    public void Colouring_in_erase_mode_starts_covered_and_counts_what_is_wiped()
    {
        var host = NewHost();
        var pic = Picture<ImageChange2>(host, Origin(100, 100), reveal: false);
        Assert.Equal(10000, Shown(pic));

        pic.DisplayOriginColor(WorldOf(pic, 50, 50), null!);
        pic.DisplayOriginColor(WorldOf(pic, 50, 50), null!);     // the same pixels count once

        Assert.Equal(2819, pic.rightCount);
        Assert.Equal(10000 - 2819, Shown(pic));
        Assert.Equal(0.2819f, pic.completion, 4);
    }

    /// <summary>
    /// Replaces the drawing of the bar with a list of calls in order. The invariant culture keeps
    /// the decimal point the same on machines with other regional settings.
    /// </summary>
    public class RecordingBar : ProgressBar
    {
        public readonly List<string> calls = new();
        public override void ShowWithZero() => calls.Add("show");
        public override void UpdateValue(float value, float duration) => calls.Add(string.Create(CultureInfo.InvariantCulture, $"{value:0.###}/{duration}"));
        public override void Hide(bool check) => calls.Add($"hide {check}");
    }

    /// <summary>
    /// The bar gets completion divided by the standard: 0.5 / 0.95 = 0.526 and 1 / 0.95 = 1.053, so
    /// the value is not cut off at 1. A standard of zero gives 1 and avoids the division.
    /// </summary>
    [Theory]
    [InlineData(0.95f, "0.526/0.2")]
    [InlineData(0f, "1/0.2")]            // a zero standard shows a full bar
    public void The_progress_bar_shows_the_share_of_the_standard_and_hides_once_at_the_end(float standard, string firstValue)
    {
        var host = NewHost();
        var pic = Picture<ImageChange>(host, Origin(10, 10));
        pic.completionStandard = standard;
        var bar = new GameObject("bar").AddComponent<RecordingBar>();
        // The recording bar is put in place before the component is added, so that even its first
        // call, "show", is recorded.
        ProgressBar.Instance = bar;
        pic.gameObject.AddComponent<ImageChangeCompletion>();
        host.Step();

        pic.completion = 0.5f;
        pic.ValueChangeEvent.Invoke(0.5f);
        pic.completion = 1;
        pic.ValueChangeEvent.Invoke(1);
        // The repeated full value is still passed to the bar, but no second "hide" follows.
        pic.ValueChangeEvent.Invoke(1);

        Assert.Equal(new[] { "show", firstValue, standard > 0 ? "1.053/0.2" : "1/0.2", "hide False", standard > 0 ? "1.053/0.2" : "1/0.2" }, bar.calls);
    }

    /// <summary>
    /// Follows a chooser through three pictures. Leaving a partly coloured picture completes it and
    /// raises the start event; leaving an untouched one does neither. Only the current picture and
    /// the one before it stay active.
    /// </summary>
    [Fact]
    public void Choosing_another_picture_completes_a_half_done_one_and_keeps_it_beneath()
    {
        var host = NewHost();
        var chooser = new GameObject("chooser").AddComponent<MulImageChangeCreater>();
        var pictures = Enumerable.Range(0, 3).Select(i =>
        {
            var p = Picture<ImageChange2>(host, Origin(60, 60));
            p.name = "picture" + i;
            return p;
        }).ToArray();
        // Sibling order decides which picture lies on top, so they all have to hang under one
        // parent.
        foreach (var p in pictures) p.transform.SetParent(pictures[0].Parent(), false);
        chooser.imageDisplayArray = pictures;
        int starts = 0, completions = 0;
        chooser.startNewEvent.AddListener(() => starts++);
        chooser.completionEvent.AddListener(() => completions++);
        host.Step();

        chooser.ChangeImage(0);
        // One stroke covers about 0.78 of the points, which is begun but below the finishing
        // standard.
        pictures[0].DisplayOriginColor(WorldOf(pictures[0], 30, 30), null!);
        Assert.InRange(pictures[0].completion, 0.01f, 0.99f);
        chooser.ChangeImage(0);                                   // the current one: nothing
        Assert.Equal(0, starts);

        chooser.ChangeImage(1);
        Assert.Equal(1, starts);
        Assert.Equal(1, pictures[0].completion);
        Assert.True(pictures[0].gameObject.activeSelf);
        Assert.True(pictures[1].gameObject.activeSelf);
        Assert.False(pictures[2].gameObject.activeSelf);
        // The chosen picture is the last sibling and is therefore drawn above the one it replaces.
        Assert.Equal(pictures[1].Parent().childCount - 1, pictures[1].transform.GetSiblingIndex());

        chooser.ChangeImage(2);                                   // picture 1 untouched: not completed
        Assert.Equal(1, starts);
        Assert.False(pictures[0].gameObject.activeSelf);
        Assert.True(pictures[1].gameObject.activeSelf);

        pictures[2].completionStandard = 0.1f;
        pictures[2].DisplayOriginColor(WorldOf(pictures[2], 30, 30), null!);
        // With the low standard both strokes raise the picture's own finish event, yet the
        // chooser's total must stay at one.
        pictures[2].DisplayOriginColor(WorldOf(pictures[2], 30, 30), null!);
        Assert.Equal(1, completions);                             // the listener removes itself
    }
}
