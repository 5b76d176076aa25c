namespace Hangar.Engine;

/// <summary>One size a <see cref="ScreenshotCapture"/> takes its pictures at, and the picture it took last.</summary>
[Serializable]
public class ScreenshotResolution
{
    /// <summary>Only active resolutions are captured and exported.</summary>
    public bool active = true;
    /// <summary>Size in pixels; 0 takes the screen's.</summary>
    public int width;
    public int height;

    /// <summary>The picture of the last capture at this size; null before one, or when it failed.</summary>
    [NonSerialized] public Texture2D? texture;

    public int Width => width > 0 ? width : Math.Max(1, Screen.width);
    public int Height => height > 0 ? height : Math.Max(1, Screen.height);
}
