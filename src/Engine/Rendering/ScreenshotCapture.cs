namespace Hangar.Engine;

/// <summary>
/// Takes pictures of the screen: <see cref="Capture"/> asks for the next drawn frame, keeps it at every active
/// resolution and raises <see cref="CaptureEnded"/>; <see cref="ExportAll"/> writes the pictures to files named
/// by the date and time, in <see cref="UserFolders.AppPictures"/> unless <see cref="exportFolder"/> names another.
/// </summary>
public class ScreenshotCapture : MonoBehaviour
{
    /// <summary>The sizes a capture is kept at; by default one, the screen's.</summary>
    public List<ScreenshotResolution> resolutions = new() { new ScreenshotResolution() };
    /// <summary>Where <see cref="ExportAll"/> writes; empty for the user's pictures folder under the app's name.</summary>
    public string exportFolder = "";
    /// <summary>Left out of the picture: these groups are see-through for the captured frame only (the camera's controls).</summary>
    public List<CanvasGroup> hideWhileCapturing = new();

    readonly List<(CanvasGroup group, float alpha)> hidden = new();

    /// <summary>Raised when a capture ends, whether or not it got a picture (see <see cref="LastError"/>).</summary>
    public event Action? CaptureEnded;

    /// <summary>True from <see cref="Capture"/> until the frame arrives.</summary>
    public bool IsCapturing { get; private set; }

    /// <summary>Why the last capture or export failed; empty when it did not.</summary>
    public string LastError { get; private set; } = "";

    /// <summary>The picture of the first active resolution from the last capture; null before one, or when it failed.</summary>
    public Texture2D? LastCapture => GetFirstActiveResolution()?.texture;

    public string ExportFolder => string.IsNullOrEmpty(exportFolder) ? UserFolders.AppPictures : exportFolder;

    public ScreenshotResolution? GetFirstActiveResolution()
    {
        foreach (var r in resolutions)
            if (r != null && r.active) return r;
        return null;
    }

    /// <summary>Captures the next drawn frame at every active resolution; a call while one is under way joins it.</summary>
    public void Capture()
    {
        if (IsCapturing) return;
        IsCapturing = true;
        hidden.Clear();
        foreach (var g in hideWhileCapturing)
        {
            if (g == null) continue;
            hidden.Add((g, g.alpha));
            g.alpha = 0;
        }
        FrameCaptures.Current.RequestNextFrame(OnFrame);
    }

    void OnFrame(Texture2D? frame)
    {
        IsCapturing = false;
        foreach (var (g, alpha) in hidden)
            if (g != null) g.alpha = alpha;
        hidden.Clear();
        if (this == null) return;
        LastError = "";
        bool any = false;
        foreach (var r in resolutions)
        {
            if (r == null) continue;
            r.texture = null;
            if (!r.active || frame == null) continue;
            r.texture = frame.width == r.Width && frame.height == r.Height ? frame : ScreenCapture.Resample(frame, r.Width, r.Height);
            r.texture.name = "Screenshot";
            any = true;
        }
        if (frame == null) LastError = "no frame could be read";
        else if (!any) LastError = "no active resolution";
        if (LastError.Length > 0) Debug.LogError($"Screenshot capture failed: {LastError}");
        CaptureEnded?.Invoke();
    }

    /// <summary>
    /// Writes every captured picture as a PNG named by the date and time (with its size when there are several)
    /// and returns the files written. A picture that could not be written is logged and left out, and
    /// <see cref="LastError"/> says why; with nothing captured the list is empty.
    /// </summary>
    public IReadOnlyList<string> ExportAll()
    {
        var written = new List<string>();
        LastError = "";
        var captured = resolutions.Where(r => r != null && r.active && r.texture != null).ToList();
        if (captured.Count == 0)
        {
            LastError = "nothing has been captured";
            Debug.LogError($"Screenshot export failed: {LastError}");
            return written;
        }
        string folder;
        try { folder = Path.GetFullPath(ExportFolder); }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            LastError = e.Message;
            Debug.LogError($"Screenshot export failed: {LastError}");
            return written;
        }
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        foreach (var r in captured)
        {
            var baseName = $"{Application.productName} {stamp}" + (captured.Count > 1 ? $" {r.Width}x{r.Height}" : "");
            var path = FreeName(folder, baseName);
            if (AtomicFile.TryWrite(path, r.texture!.EncodeToPNG(), out var error))
            {
                written.Add(path);
                Debug.Log($"Screenshot saved to {path}");
            }
            else
            {
                LastError = error!.Message;
                Debug.LogError($"Screenshot {path} not written: {LastError}");
            }
        }
        return written;
    }

    /// <summary>The name with ".png", or with " (2)", " (3)", ... when a file or a folder of that name is already there.</summary>
    static string FreeName(string folder, string baseName)
    {
        var path = Path.Combine(folder, baseName + ".png");
        for (int n = 2; Path.Exists(path); n++) path = Path.Combine(folder, $"{baseName} ({n}).png");
        return path;
    }
}
