/*
 * Checks textures whose pixels come from a task: size is known at once, reads wait for the bytes,
 * and a task that fails or yields too few bytes leaves the pixels zero. A HeadlessHost is made
 * before each texture.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public class PendingTextureTests
{
    [Fact]
    public async Task A_texture_whose_pixels_are_still_being_made_has_its_size_at_once_and_its_pixels_when_they_are_made()
    {
        new HeadlessHost();
        var making = new TaskCompletionSource<byte[]>();
        var texture = Texture2D.Pending(2, 1, making.Task);
        Assert.Equal((2, 1), (texture.width, texture.height));
        Assert.True(texture.IsPending);

        // A read on another thread, before or after the pixels are made, sees them and never an empty texture.
        var reader = Task.Run(() => texture.GetPixel(1, 0));
        making.SetResult(new byte[] { 1, 2, 3, 4, 255, 0, 0, 255 });
        // Pixel 1 is bytes 4 to 7, so 255, 0, 0, 255 reads as (1, 0, 0, 1).
        Assert.Equal(new Color(1, 0, 0, 1), await reader);
        Assert.False(texture.IsPending);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 255, 0, 0, 255 }, texture.Pixels);
    }

    public static TheoryData<string, Func<Task<byte[]>>> Failures => new()
    {
        { "failed", () => Task.FromException<byte[]>(new InvalidOperationException("the drawing broke")) },
        { "too small", () => Task.FromResult(new byte[4]) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Pixels_that_could_not_be_made_leave_the_texture_transparent(string what, Func<Task<byte[]>> making)
    {
        new HeadlessHost();
        Debug.ToConsole = false;
        var texture = Texture2D.Pending(2, 2, making());
        // Two by two pixels at four bytes each need 16 bytes; the "too small" case supplies 4,
        // enough for one pixel, and none of them is kept.
        Assert.Equal(new byte[16], texture.Pixels);
        if (what == "failed") Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("the drawing broke"));
    }
}
