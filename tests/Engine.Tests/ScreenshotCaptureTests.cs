/*
 * Checks taking screenshots, exporting them as PNG files, choosing the pictures folder and handing
 * a file to the desktop's share sheet. A capture is asked for with Capture and ends in a later
 * host step, when CaptureEnded is raised and LastCapture and LastError are set. Without a drawing
 * backend the picture is a blank one in the camera's background colour; with BackendDraws on, the
 * capture waits until a frame is passed to Supply. ExportAll then writes the captured pictures.
 * Tests that need files work in a temporary folder.
 */
using System.Diagnostics;
using Hangar.Engine;
using StbImageSharp;
using Xunit;
using static Hangar.Engine.Tests.RenderTestKit;

namespace Hangar.Engine.Tests;

public class ScreenshotCaptureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets an empty folder of its own,
    /// which Dispose deletes with its contents.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("hangar-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Given resolutions replace the component's own list; with none given its defaults stay, which
    /// the other tests rely on being a single 1920 × 1080 picture.
    /// </summary>
    static ScreenshotCapture NewCapture(params ScreenshotResolution[] resolutions)
    {
        var capture = new GameObject("Shots").AddComponent<ScreenshotCapture>();
        if (resolutions.Length > 0) { capture.resolutions.Clear(); capture.resolutions.AddRange(resolutions); }
        return capture;
    }

    [Fact]
    public void Headless_a_capture_ends_on_the_next_frame_with_a_blank_picture_at_every_active_size()
    {
        var host = NewHost();
        Camera.main!.backgroundColor = new Color(0, 0, 1, 1);
        var small = new ScreenshotResolution { width = 320, height = 180 };
        var off = new ScreenshotResolution { active = false };
        // The order matters: LastCapture is expected to have the size of the first entry. Each
        // active entry also receives its own texture, while the inactive one stays without.
        var capture = NewCapture(new ScreenshotResolution(), small, off);
        int ended = 0;
        capture.CaptureEnded += () => ended++;

        capture.Capture();
        capture.Capture();   // joins the one under way
        Assert.True(capture.IsCapturing);
        // The end is never reported from inside Capture, so a caller may subscribe or set up state
        // right after the call.
        Assert.Equal(0, ended);
        host.Step();

        Assert.Equal(1, ended);
        Assert.False(capture.IsCapturing);
        Assert.Equal((1920, 1080), (capture.LastCapture!.width, capture.LastCapture.height));
        // With nothing drawn, the blank picture takes the main camera's background colour.
        Assert.Equal(new Color(0, 0, 1, 1), capture.LastCapture.GetPixel(700, 300));
        Assert.Equal((320, 180), (small.texture!.width, small.texture.height));
        Assert.Null(off.texture);
        Assert.Equal("", capture.LastError);
    }

    [Fact]
    public void A_window_frame_is_handed_over_and_a_frame_that_could_not_be_read_is_a_logged_failure()
    {
        var host = NewHost();
        var captures = FrameCaptures.Current;
        // Makes a capture wait for a real frame, so stepping the host alone no longer ends it.
        captures.BackendDraws = true;
        var capture = NewCapture();
        int ended = 0;
        capture.CaptureEnded += () => ended++;

        capture.Capture();
        host.Step();
        Assert.Equal(0, ended);   // nothing drawn yet
        Assert.True(captures.Wanted);
        var frame = new Texture2D(1920, 1080);
        // One marked pixel near an edge shows that the frame arrives with its rows and columns in
        // place: a vertical flip would move it from row 1070 to row 9.
        frame.SetPixel(10, 1070, Color.green);
        captures.Supply(frame);
        // Supplying a frame ends the request at once, but the component picks the frame up only in
        // the next step.
        Assert.False(captures.Wanted);
        host.Step();
        Assert.Equal(1, ended);
        Assert.Equal(Color.green, capture.LastCapture!.GetPixel(10, 1070));

        // Empties the log so that the error found below can only come from the second capture.
        Debug.ClearLines();
        capture.Capture();
        // Null stands for a frame that could not be read. The capture still ends and raises its
        // event, so listeners aren't left waiting, but the earlier picture is dropped and the
        // cause is kept in LastError.
        captures.Supply(null);
        host.Step();
        Assert.Equal(2, ended);
        Assert.Null(capture.LastCapture);
        Assert.NotEqual("", capture.LastError);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Screenshot capture failed"));
    }

    [Fact]
    public void The_camera_controls_are_left_out_of_the_captured_frame_only()
    {
        var host = NewHost();
        var controls = new GameObject("Controls", true).AddComponent<CanvasGroup>();
        // A value other than 1, so the test can tell restoring the old alpha from simply setting
        // it to full.
        controls.alpha = 0.8f;
        var capture = NewCapture();
        capture.hideWhileCapturing.Add(controls);
        capture.Capture();
        // Hidden during the Capture call itself, before the frame to be captured is drawn, and
        // shown again once the capture has ended.
        Assert.Equal(0, controls.alpha);
        host.Step();
        Assert.Equal(0.8f, controls.alpha);
    }

    [Fact]
    public void Export_writes_PNGs_named_by_date_and_time_and_never_over_an_earlier_one()
    {
        var host = NewHost();
        var capture = NewCapture(new ScreenshotResolution(), new ScreenshotResolution { width = 640, height = 360 });
        capture.exportFolder = folder;
        capture.Capture();
        host.Step();

        var first = capture.ExportAll();
        // Most likely runs within the same second as the first export, so the time stamp alone
        // can't keep the names apart and a number is added.
        var second = capture.ExportAll();
        Assert.Equal(2, first.Count);
        Assert.Equal(2, second.Count);
        Assert.Equal(4, first.Concat(second).Distinct().Count());
        foreach (var file in first.Concat(second))
        {
            Assert.Equal(folder, Path.GetDirectoryName(file));
            // With several pictures the size is part of the name. The bracketed number appears
            // only when the plain name is taken.
            Assert.Matches(@"^Hangar \d{4}-\d\d-\d\d \d\d-\d\d-\d\d (1920x1080|640x360)( \(\d\))?\.png$", Path.GetFileName(file));
        }
        // Decodes the file again to show that it is a real PNG and that the size in its name is
        // the size of its picture.
        var img = ImageResult.FromMemory(File.ReadAllBytes(first.Single(f => f.Contains("640x360"))), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((640, 360), (img.Width, img.Height));
    }

    [Fact]
    public void A_folder_with_the_pictures_name_counts_as_taken_and_the_next_free_name_is_used()
    {
        var host = NewHost();
        var capture = NewCapture();
        capture.exportFolder = folder;
        capture.Capture();
        host.Step();
        // Folders under the names of the next few seconds, so the export meets one whenever it runs.
        var now = DateTime.Now;
        // Covers seven seconds, from one before now to five after. These names carry no size
        // because a single picture is exported without one.
        for (int s = -1; s <= 5; s++)
            Directory.CreateDirectory(Path.Combine(folder, $"Hangar {now.AddSeconds(s).ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture)}.png"));

        var written = Assert.Single(capture.ExportAll());
        // Numbering starts at 2, the unnumbered name counting as the first.
        Assert.EndsWith(" (2).png", written);
        Assert.True(File.Exists(written));
        Assert.Equal("", capture.LastError);
    }

    [Fact]
    public void Export_to_a_folder_that_cannot_be_made_saves_nothing_and_says_why()
    {
        var host = NewHost();
        var capture = NewCapture();
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "not a folder");
        // A path that leads through an ordinary file can't be created as a folder on any system,
        // whatever rights the user has.
        capture.exportFolder = Path.Combine(blocker, "pictures");
        Debug.ClearLines();
        // With no picture to save the result is an empty list, not null or an exception.
        Assert.Empty(capture.ExportAll());   // nothing captured yet
        capture.Capture();
        host.Step();

        Assert.Empty(capture.ExportAll());
        Assert.NotEqual("", capture.LastError);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error);
        Assert.DoesNotContain(Debug.Lines, l => l.Text.StartsWith("Screenshot saved"));
    }

    /// <summary>
    /// CaptureScreenshot only registers the request; the file appears after the next step. A
    /// relative name is placed under persistentDataPath.
    /// </summary>
    [Fact]
    public void The_next_frame_is_written_to_a_file_in_the_data_folder()
    {
        var host = NewHost();
        ScreenCapture.CaptureScreenshot("Photo.png");
        var path = Path.Combine(Application.persistentDataPath, "Photo.png");
        Assert.False(File.Exists(path));
        host.Step();
        var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1920, 1080), (img.Width, img.Height));
    }

    [Fact]
    public void Headless_pictures_stay_in_the_worlds_data_folder()
    {
        NewHost();
        Assert.Equal(Path.Combine(Application.persistentDataPath, "Pictures"), UserFolders.AppPictures);
        // An ExportFolder that was never set falls back to the application's pictures folder.
        Assert.Equal(UserFolders.AppPictures, new GameObject("S").AddComponent<ScreenshotCapture>().ExportFolder);
    }

    /// <summary>
    /// $HOME is replaced by the home folder passed in, and comment lines are passed over. The
    /// result is null when the entry is the bare home folder, a relative path or missing, and also
    /// when the file doesn't exist.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/kid/Bilder")]
    [InlineData("# comment\nXDG_PICTURES_DIR=\"/media/photos\"", "/media/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"Pictures\"", null)]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", null)]
    public void The_pictures_folder_is_read_from_the_user_dirs_file(string content, string? expected)
    {
        var file = Path.Combine(folder, "user-dirs.dirs");
        File.WriteAllText(file, content);
        Assert.Equal(expected, UserFolders.FromUserDirs(file, "/home/kid"));
        Assert.Null(UserFolders.FromUserDirs(Path.Combine(folder, "missing"), "/home/kid"));
    }
}

public class ShareSheetTests : IDisposable
{
    /// <summary>
    /// Holds the files to share; a new one for each test case, deleted by Dispose.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("hangar-share-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_desktop_sheet_opens_the_files_folder_as_one_argument_without_a_shell()
    {
        // A folder name a shell would act on stays one plain argument.
        var odd = Directory.CreateDirectory(Path.Combine(folder, "a; rm -rf ~ $(id) `x` 'q'")).FullName;
        var file = Path.Combine(odd, "shared img.png");
        File.WriteAllBytes(file, new byte[] { 1 });
        var started = new List<ProcessStartInfo>();
        // Start is replaced by a recorder that reports success, so the test sees what would be
        // launched without opening a window.
        var sheet = new DesktopShareSheet { Start = psi => { started.Add(psi); return true; } };

        var said = sheet.Share(file, "Thanks for playing", "Enjoy Game!");

        var psi = Assert.Single(started);
        Assert.False(psi.UseShellExecute);
        // The folder is one entry of ArgumentList, so its spaces and quotes need no escaping.
        // Arguments has to stay empty because ProcessStartInfo doesn't allow both to be used.
        Assert.Equal(new[] { odd }, psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
        Assert.Contains(odd, said);
    }

    /// <summary>
    /// A missing file is answered with null, and no process is started for it.
    /// </summary>
    [Fact]
    public void The_desktop_sheet_offers_no_file_that_is_not_there()
    {
        Debug.ToConsole = false;
        var started = new List<ProcessStartInfo>();
        var sheet = new DesktopShareSheet { Start = psi => { started.Add(psi); return true; } };
        Assert.Null(sheet.Share(Path.Combine(folder, "missing.png"), "s", "t"));
        Assert.Empty(started);
    }
}
