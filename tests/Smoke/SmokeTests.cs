/*
 * Runs the desktop program through a whole session on a virtual display and inspects the
 * screenshot it leaves, then checks that bad options end it with exit code 2. Shares the display
 * collection, so its tests do not run beside others.
 */
using StbImageSharp;
using Xunit;

namespace Hangar.Smoke.Tests;

[Collection(Display.Name)]
public class SmokeTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [Fact]
    public void Window_draws_a_frame_that_is_not_blank()
    {
        Assert.True(File.Exists(DesktopProgram.Path), $"desktop program not built: {DesktopProgram.Path}");
        var dir = Directory.CreateTempSubdirectory("hangar-smoke-");
        try
        {
            // Disposed on leaving the try block, so the display ends before the folder is deleted.
            using var display = new VirtualDisplay();
            var png = Path.Combine(dir.FullName, "frame.png");
            var data = Path.Combine(dir.FullName, "data");
            // A fresh cache folder, so art found there later was written by this run.
            var cache = Path.Combine(dir.FullName, "cache");
            var r = DesktopProgram.RunDotnet(new[] { "--frames", "180", "--screenshot", png, "--data", data }, Timeout,
                new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["XDG_CACHE_HOME"] = cache });

            Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
            Assert.True(File.Exists(png), $"no screenshot written:\n{r.Output}");
            var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((1920, 1080), (img.Width, img.Height));
            var colours = new HashSet<int>();
            // Each pixel is four bytes, read as one int; two different values are enough to pass.
            for (int i = 0; i < img.Data.Length; i += 4) colours.Add(BitConverter.ToInt32(img.Data, i));
            Assert.True(colours.Count > 1, "the screenshot is a single colour");
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(cache, "Hangar", "art"), "*.png"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Only the exit code counts here. A number such as 3 is refused as a channel, just like an
    /// unknown name.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "0")]
    [InlineData("--scene")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--channel")]
    [InlineData("--channel", "All")]
    [InlineData("--channel", "3")]
    [InlineData("--publisher", "Nobody")]
    public void Bad_options_exit_with_2_before_opening_a_window(params string[] args)
    {
        var r = DesktopProgram.RunDotnet(args, Timeout);
        Assert.True(r.ExitCode == 2, $"exit code {r.ExitCode}:\n{r.Output}");
    }
}
