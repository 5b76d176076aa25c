using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The share routine of photo mode: the last picture goes to "shared img.png" in the cache folder and then to the share sheet.</summary>
internal static class PhotoShare
{
    public const string FileName = "shared img.png";
    public const string Subject = "Thanks for playing";
    public const string Text = "Enjoy Game!";

    /// <summary>
    /// At the end of the frame writes the last picture of <paramref name="taker"/> over any earlier shared one and opens
    /// the share sheet with it; <paramref name="done"/> gets the file shared, or null when it could not be written or
    /// offered. Without a picture nothing happens.
    /// </summary>
    public static IEnumerator Run(ScreenshotCapture? taker, Action<string?>? done)
    {
        yield return new WaitForEndOfFrame();
        var image = taker != null ? taker.LastCapture : null;
        if (image == null)
        {
            Debug.Log("Share: there is no picture yet");
            yield break;
        }
        var path = Path.Combine(Application.temporaryCachePath, FileName);
        if (!AtomicFile.TryWrite(path, image.EncodeToPNG(), out var error))
        {
            Debug.LogError($"Share: {path} could not be written: {error?.Message}");
            done?.Invoke(null);
            yield break;
        }
        done?.Invoke(ShareSheet.Share(path, Subject, Text) != null ? path : null);
    }
}
