/*
 * Exercises photo mode on a headless host: the shutter and its preview, the zoom, and the views
 * that step aside for it. The first class builds the shared game canvas through NewScene, with a
 * recording share sheet and a temporary cache folder, then presses controls, runs game time and
 * checks views, files, log lines and offers. The other two classes build just the few objects
 * their component needs. The waits between actions are in game time and decide which state an
 * assertion sees.
 */
using Hangar.Engine;
using Hangar.Scenes;
using StbImageSharp;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Photo mode as every game scene has it, from the shared game canvas.</summary>
public class PhotoModeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own cache folder and
    /// share sheet, and Dispose removes the folder with whatever the case left in it.
    /// </summary>
    readonly string cache = Directory.CreateTempSubdirectory("hangar-photo-cache-").FullName;
    readonly RecordingShareSheet sheet = new();

    public void Dispose() => Directory.Delete(cache, recursive: true);

    (HeadlessHost host, GameCanvas kit) NewScene(string? cacheFolder = null)
    {
        // The host comes first because the canvas is built in its world. The language is fixed
        // since later checks compare English text. A null cacheFolder means this case's own
        // temporary folder.
        var host = Nav.NewHost(new RuntimeOptions { CacheFolder = cacheFolder ?? cache, ShareSheet = sheet });
        var kit = Nav.Build(() => GameCanvasKit.Build());
        MyAppLanguage.Instance.Set(MyAppLanguageType.English);
        host.Step();
        return (host, kit);
    }

    /// <summary>
    /// The taps fall at 0, 1 and 2.5 seconds. The second comes too soon for another picture but
    /// still sounds, giving one capture and two sounds at 1.5 seconds; the third is far enough from
    /// both to be taken.
    /// </summary>
    [Fact]
    public void Two_shutter_taps_a_second_apart_take_one_picture_with_two_sounds_and_a_tap_later_takes_another()
    {
        var (host, kit) = NewScene();
        int captures = 0;
        kit.photo.screenshotTaker.CaptureEnded += () => captures++;
        var shutter = Nav.Find(PanelPath("group_buttons/ShutterBtn")).Get<Button>();
        Audio.Clear();

        shutter.onClick.Invoke();
        host.RunGameSeconds(1);
        shutter.onClick.Invoke();
        host.RunGameSeconds(0.5f);
        Assert.Equal(1, captures);
        Assert.Equal(2, Audio.StartedSounds.Count(s => s == ScreenshotSound.ShutterSound));

        host.RunGameSeconds(1);   // 1.5 s after the second tap
        shutter.onClick.Invoke();
        host.RunGameSeconds(0.5f);
        Assert.Equal(2, captures);
    }

    static string PanelPath(string rest) => $"{PhotoModeKit.CanvasName}/View/{PhotoModeKit.PanelName}/{rest}";

    [Fact]
    public void The_level_clear_photo_button_opens_photo_mode_with_the_view_aside_and_closing_brings_it_back()
    {
        var (host, kit) = NewScene();
        var events = new List<string>();
        // Subscribed before photo mode opens, so the final comparison covers the whole run:
        // exactly one open followed by one close.
        EventBus.Add<ScreenShotEvent>(e => events.Add(e.EventName));
        var view = kit.victoryView;
        var aside = view.Get<ViewItemDisplay>();
        view.Victory();
        host.RunGameSeconds(2);

        host.Tap(HeadlessHost.ScreenOf(view.mainView.Child("PhotoBtn")));
        host.RunGameSeconds(1);
        Assert.True(kit.photo.Get<ViewDisplay>().isShowing);
        Assert.False(aside.isShowing);

        // Dragging up zooms the scene; closing puts it back at its own size.
        host.Drag(new Vector2(960, 400), new Vector2(960, 650), 10);
        Assert.Equal(1.25f, kit.mainPanel.localScale.x, 3);
        host.Tap(HeadlessHost.ScreenOf(Nav.Find(PanelPath("group_buttons/CloseBtn"))));
        host.RunGameSeconds(2.5f);
        Assert.False(kit.photo.Get<ViewDisplay>().isShowing);
        Assert.True(aside.isShowing);
        Assert.Equal(1, kit.mainPanel.localScale.x, 3);
        Assert.Equal(new[] { ScreenShotEvent.OpenName, ScreenShotEvent.CloseName }, events);
    }

    [Fact]
    public void A_picture_is_saved_where_the_preview_says_and_the_preview_closes()
    {
        var (host, kit) = NewScene();
        var preview = kit.photo.validationCanvas;
        // A plain background gives the saved file a known first pixel: half of 255 is 127.5,
        // stored as 128, so its RGBA bytes must be 255, 128, 0, 255.
        Camera.main!.backgroundColor = new Color(1, 0.5f, 0, 1);
        kit.photo.Show();
        preview.Capture();
        host.RunGameSeconds(1);
        Assert.True(preview.Get<ViewItemDisplay>().isShowing);
        Assert.Same(kit.photo.screenshotTaker.LastCapture, preview.m_Texture.texture);

        host.Tap(HeadlessHost.ScreenOf(preview.saveBtn));
        host.RunGameSeconds(1);
        var file = Assert.Single(Directory.GetFiles(UserFolders.AppPictures));
        Assert.Contains(file, preview.note.text);
        Assert.False(preview.Get<ViewItemDisplay>().isShowing);
        var img = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1920, 1080), (img.Width, img.Height));
        Assert.Equal(new byte[] { 255, 128, 0, 255 }, img.Data[..4]);
    }

    /// <summary>
    /// With a blocked folder the capture works and the save fails; otherwise the capture gets no
    /// frame and Save has nothing to write. Both must end with the same note and the preview still
    /// open.
    /// </summary>
    [Theory]
    [InlineData(false)]   // no frame could be read
    [InlineData(true)]    // the pictures folder cannot be written
    public void A_failed_capture_or_save_says_nothing_was_saved_and_keeps_the_preview(bool folderFails)
    {
        var (host, kit) = NewScene();
        var preview = kit.photo.validationCanvas;
        var taker = kit.photo.screenshotTaker;
        if (folderFails)
        {
            // A folder cannot be created beneath an ordinary file, so this path fails without any
            // change to permissions.
            var blocker = Path.Combine(cache, "file");
            File.WriteAllText(blocker, "in the way");
            taker.exportFolder = Path.Combine(blocker, "Pictures");
            preview.Capture();
        }
        else
        {
            // Set before Capture so that the frame comes from the Supply call below; null there
            // stands for a frame that could not be read.
            FrameCaptures.Current.BackendDraws = true;
            preview.Capture();
            FrameCaptures.Current.Supply(null);
        }
        host.RunGameSeconds(1);
        preview.Save();
        host.Step();

        Assert.Contains("Nothing was saved", preview.note.text);
        Assert.True(preview.Get<ViewItemDisplay>().isShowing);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error);
        Assert.DoesNotContain(Debug.Lines, l => l.Text.Contains("saved to") || l.Text.Contains("Photo saved"));
    }

    [Theory]
    [InlineData(true)]    // the cache folder cannot be made: a file is where it would be
    [InlineData(false)]   // the shared picture cannot be written: a folder is where it would be
    public void A_share_that_cannot_write_its_picture_says_nothing_was_shared(bool folderFails)
    {
        // The obstacle is in place before the scene exists. In one case a file sits where the
        // parent of the cache folder would be; in the other the cache folder is usable, but a
        // directory already has the picture's name.
        var blocker = Path.Combine(cache, "in the way");
        if (folderFails) File.WriteAllText(blocker, "not a folder");
        else Directory.CreateDirectory(Path.Combine(cache, "shared img.png"));
        var (host, kit) = NewScene(folderFails ? Path.Combine(blocker, "Hangar") : null);
        var preview = kit.photo.validationCanvas;
        preview.Capture();
        host.Step();
        Debug.ClearLines();
        preview.Share();
        host.Steps(2);

        Assert.Empty(sheet.Offers);
        Assert.Contains("Nothing was shared", preview.note.text);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Share:"));
        Assert.DoesNotContain(Debug.Lines, l => l.Text.Contains("Exception"));
    }

    [Fact]
    public void Sharing_twice_replaces_the_shared_picture_and_offers_it_with_the_subject_and_text()
    {
        var (host, kit) = NewScene();
        var preview = kit.photo.validationCanvas;
        var shared = Path.Combine(cache, "shared img.png");

        preview.Share();
        host.Steps(2);
        Assert.Empty(sheet.Offers);   // nothing taken yet: nothing shared
        Assert.False(File.Exists(shared));

        // Red is shared first, then green, to the same path. The folder must end with one file
        // whose first pixel is green, which shows that the second share replaced the first.
        foreach (var colour in new[] { Color.red, Color.green })
        {
            Camera.main!.backgroundColor = colour;
            host.RunGameSeconds(1.6f);   // past the capture limit
            preview.Capture();
            host.Step();
            preview.Share();
            host.Steps(2);
        }

        Assert.Equal(2, sheet.Offers.Count);
        Assert.All(sheet.Offers, o => Assert.Equal((shared, "Thanks for playing", "Enjoy Game!"), (o.File, o.Subject, o.Text)));
        Assert.Single(Directory.GetFiles(cache));
        var img = ImageResult.FromMemory(File.ReadAllBytes(shared), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, img.Data[..4]);
        Assert.Contains(cache, preview.note.text);
    }
}

public class PhotoZoomTests
{
    static (ScreenShotScale zoom, RectTransform person, RectTransform bg, Transform item, Transform a, Transform b) NewZoom()
    {
        Nav.NewHost();
        var root = new GameObject("Root", true).transform;
        RectTransform Rect(string name) { var t = (RectTransform)new GameObject(name, true).transform; t.SetParent(root, false); return t; }
        var person = Rect("Person");
        var bg = Rect("Background");
        // Starts outside both scale ranges, so a change made too early would be seen, and with a
        // different z, so the tests can tell that only x and y are scaled.
        person.localScale = bg.localScale = new Vector3(2, 2, 3);
        var item = Rect("Item");
        var a = Rect("A");
        var b = Rect("B");
        a.position = new Vector3(-1, 0, 0);
        b.position = new Vector3(3, 2, 0);
        var zoom = new GameObject("Zoom").AddComponent<ScreenShotScale>();
        zoom.peopleTrans.Add(person);
        zoom.bgTrans.Add(bg);
        zoom.ItemArray.Add(new ScreenShotItemPos { Item = item, PosA = a, PosB = b });
        return (zoom, person, bg, item, a, b);
    }

    /// <summary>
    /// Characters run from 0.7 to 1 and the background from 0.55 to 0.6. At 0.5 that gives 0.7 +
    /// 0.5 * 0.3 = 0.85 and 0.55 + 0.5 * 0.05 = 0.575.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f, 0.55f)]
    [InlineData(1f, 1f, 0.6f)]
    [InlineData(0.5f, 0.85f, 0.575f)]
    public void The_zoom_scales_characters_and_background_between_their_bounds_and_slides_the_items(float value, float people, float background)
    {
        var (zoom, person, bg, item, _, _) = NewZoom();
        Assert.Same(zoom, ScreenShotScale.instance);
        Assert.Equal(2, person.localScale.x);   // nothing applied before the first change

        zoom.ScaleValueChange(value);

        Assert.Equal((people, people, 3), Rounded(person.localScale));
        Assert.Equal((background, background, 3), Rounded(bg.localScale));
        // The item moves on the line from A (-1, 0) to B (3, 2); at 0.5 it stands at (1, 1).
        Assert.Equal(-1 + 4 * value, item.position.x, 4);
        Assert.Equal(2 * value, item.position.y, 4);
    }

    static (float, float, float) Rounded(Vector3 v) => (MathF.Round(v.x, 4), MathF.Round(v.y, 4), MathF.Round(v.z, 4));

    /// <summary>
    /// From 0.2, 250 / 500 leads to 0.7. A drag of 1000 from 0.5 would give 2.5 and is held at 1;
    /// the same drag downwards would give -1.5 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1000f, 1f)]
    [InlineData(0.5f, -1000f, 0f)]
    [InlineData(0.2f, 250f, 0.7f)]
    [InlineData(0f, 500f, 1f)]
    public void A_vertical_drag_moves_the_zoom_by_its_length_over_500_pixels_within_0_and_1(float from, float dy, float to)
    {
        var (zoom, _, _, _, _, _) = NewZoom();
        zoom.scaleValue = from;
        Audio.Clear();
        zoom.ScaleChange(new Vector3(300, dy, 0));
        Assert.Equal(to, zoom.scaleValue, 4);
        Assert.Contains(ScreenShotScale.ClickSound, Audio.StartedSounds);
    }

    [Fact]
    public void A_missing_entry_is_logged_and_skipped()
    {
        var (zoom, person, _, _, _, _) = NewZoom();
        // The null goes in front of the real entry, so the scale of 1 below shows that the loop
        // went on past it. The item entry with nothing set gives the second log line.
        zoom.peopleTrans.Insert(0, null!);
        zoom.ItemArray.Add(new ScreenShotItemPos());
        zoom.ScaleValueChange(1);
        Assert.Equal(1, person.localScale.x);
        Assert.Equal(2, Debug.Lines.Count(l => l.Text == "item is null"));
    }
}

public class DisplayWithSSTests
{
    static (HeadlessHost host, DisplayWithSS view, ViewItemDisplay display) NewView(bool active, bool same)
    {
        var host = Nav.NewHost();
        var (view, display) = Nav.Build(() =>
        {
            var go = new GameObject("View", true);
            go.AddComponent<CanvasGroup>();
            var display = go.AddComponent<ViewItemDisplay>();
            display.HideAtStart = false;
            display.ShowAtStart = true;
            display.displayAnimType = DisplayAnimType.Fade;
            var view = go.AddComponent<DisplayWithSS>();
            view.IsActive = active;
            view.IsSameDisplay = same;
            return (view, display);
        });
        host.Step();
        return (host, view, display);
    }

    [Fact]
    public void An_inactive_view_ignores_both_events()
    {
        var (host, _, display) = NewView(false, false);
        ScreenShotEvent.SendEvent(true);
        host.RunGameSeconds(1);
        Assert.True(display.isShowing);
        // Hidden by hand first, because a close event would otherwise find the view already
        // showing and prove nothing.
        display.HideImmediately();
        ScreenShotEvent.SendEvent(false);
        host.RunGameSeconds(1);
        Assert.False(display.isShowing);
    }

    /// <summary>
    /// The last value is the state expected at the end. With IsSameDisplay off, a name that is
    /// neither open nor close hides the view, just as opening does.
    /// </summary>
    [Theory]
    [InlineData(false, ScreenShotEvent.OpenName, false)]
    [InlineData(false, ScreenShotEvent.CloseName, true)]
    [InlineData(true, ScreenShotEvent.OpenName, true)]
    [InlineData(true, ScreenShotEvent.CloseName, false)]
    [InlineData(false, "Other", false)]
    public void An_active_view_steps_aside_for_photo_mode_or_shows_with_it(bool same, string name, bool shown)
    {
        var (host, _, display) = NewView(true, same);
        // The view starts in the opposite of the expected state, so the event itself has to bring
        // the change about.
        if (shown) display.HideImmediately();
        ScreenShotEvent.Trigger(name);
        host.RunGameSeconds(1);
        Assert.Equal(shown, display.isShowing);
    }
}
