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
    /// the share sheet with it; <paramref name="done"/> gets the file shared, or null when the cache folder could not be
    /// made or the file written or offered. Without a picture nothing happens.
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
        string path;
        try { path = Path.Combine(Application.temporaryCachePath, FileName); }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Debug.LogError($"Share: the cache folder could not be made: {e.Message}");
            done?.Invoke(null);
            yield break;
        }
        if (!AtomicFile.TryWrite(path, image.EncodeToPNG(), out var error))
        {
            Debug.LogError($"Share: {path} could not be written: {error?.Message}");
            done?.Invoke(null);
            yield break;
        }
        done?.Invoke(ShareSheet.Share(path, Subject, Text) != null ? path : null);
    }
}
