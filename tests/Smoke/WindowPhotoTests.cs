/*
 * Builds a camera, a canvas and one red box, runs them in a real window, then decodes the image
 * file the scene saved and compares pixels. DISPLAY has to point at the virtual display before the
 * host runs. During the run Photographer asks for the picture, exports it when the capture ends
 * and quits, and the test then reads the path from its list.
 */
using Hangar.Engine;
using Hangar.Engine.RaylibBackend;
using StbImageSharp;
using Xunit;

namespace Hangar.Smoke.Tests;

/// <summary>Takes a photo in a real window on a virtual display of its own and checks the saved file.</summary>
[Collection(Display.Name)]
public class WindowPhotoTests
{
    /// <summary>
    /// Serves both as the camera's background and as the expected pixel value, so the two cannot
    /// drift apart.
    /// </summary>
    static readonly Color Sky = new(0.4f, 0.7f, 1f, 1);

    /// <summary>Takes one picture 30 frames in, saves it and ends the run.</summary>
    public class Photographer : MonoBehaviour
    {
        public ScreenshotCapture capture = null!; // set by the test as it adds the photographer
        public readonly List<string> saved = new();
        int frames;

        protected override void Update()
        {
            // Equality lets one update through: counts from 31 on return here too, so a second
            // photo is not requested.
            if (++frames != 30) return;
            // Subscribed before Capture is called, so the handler is in place however soon the
            // event is raised.
            capture.CaptureEnded += () =>
            {
                saved.AddRange(capture.ExportAll());
                Application.Quit();
            };
            capture.Capture();
        }
    }

    [Fact]
    public void A_photo_taken_in_the_window_is_the_scenes_picture_at_the_screen_size()
    {
        var dir = Directory.CreateTempSubdirectory("hangar-window-photo-");
        using var display = new VirtualDisplay();
        try
        {
            // Disposed at the end of the try block, so DISPLAY is put back before the server
            // behind it stops.
            using var inForce = display.InForce();
            var pictures = Path.Combine(dir.FullName, "Pictures");
            var host = new RaylibHost(new RuntimeOptions { DataFolder = Path.Combine(dir.FullName, "data"), PicturesFolder = pictures });
            var shooter = BuildScene();
            Assert.True(host.Run(maxFrames: 600), "the window did not open");

            // Fails on no file as well as on two, so a capture that never ended is caught here.
            var file = Assert.Single(shooter.saved);
            Assert.Equal(pictures, Path.GetDirectoryName(file));
            // Forces four bytes per pixel whatever the file holds; Pixel's indexing depends on it.
            var img = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
            // The virtual display is 1280x720 by default, so a plain copy of the window would fail
            // this.
            Assert.Equal((1920, 1080), (img.Width, img.Height));
            // The red box sits in the upper half of the scene, right way up; the sky is everywhere else.
            Assert.Equal((255, 0, 0), Pixel(img, 960, 270));
            // In an upside-down picture the box would cover rows 660 to 960 and this pixel would
            // be red.
            Assert.Equal(Rgb(Sky), Pixel(img, 960, 900));
            Assert.Equal(Rgb(Sky), Pixel(img, 40, 40));
        }
        finally { dir.Delete(recursive: true); }
    }

    static Photographer BuildScene()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        cam.backgroundColor = Sky;

        var canvasObject = new GameObject("Canvas", true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = cam;
        canvasObject.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1920, 1080);
        ((RectTransform)canvasObject.transform).sizeDelta = new Vector2(1920, 1080);

        var box = new GameObject("Box", true);
        var rt = (RectTransform)box.transform;
        rt.SetParent(canvasObject.transform, false);
        // Up from the canvas centre: row 540 - 270 = 270 from the top, so the box covers rows 120
        // to 420.
        rt.anchoredPosition = new Vector2(0, 270);
        rt.sizeDelta = new Vector2(600, 300);
        box.AddComponent<Image>().color = new Color(1, 0, 0, 1);

        var shooter = new GameObject("Photographer").AddComponent<Photographer>();
        shooter.capture = shooter.gameObject.AddComponent<ScreenshotCapture>();
        return shooter;
    }

    static (int, int, int) Pixel(ImageResult img, int x, int yFromTop)
    {
        // Rows run from the top: (960, 270) gives (270 * 1920 + 960) * 4 = 2077440.
        int i = (yFromTop * img.Width + x) * 4;
        return (img.Data[i], img.Data[i + 1], img.Data[i + 2]);
    }

    /// <summary>
    /// Rounds rather than truncates, so 0.4 becomes 102; alpha is left out, as in Pixel.
    /// </summary>
    static (int, int, int) Rgb(Color c) => ((int)MathF.Round(c.r * 255), (int)MathF.Round(c.g * 255), (int)MathF.Round(c.b * 255));
}
