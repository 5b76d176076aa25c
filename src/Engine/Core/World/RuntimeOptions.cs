using System.Collections;

namespace Hangar.Engine;

public sealed class RuntimeOptions
{
    public int ScreenWidth = 1920;
    public int ScreenHeight = 1080;
    /// <summary>The persistent data folder; null means the desktop default.</summary>
    public string? DataFolder;
    /// <summary>The temporary cache folder; null means the desktop default.</summary>
    public string? CacheFolder;
    /// <summary>Where saved pictures go; null means the user's pictures folder under the app's name.</summary>
    public string? PicturesFolder;
    /// <summary>The system share sheet; null means one that only records.</summary>
    public IShareSheet? ShareSheet;
    /// <summary>Seed of the engine's random source for this world; null draws an unpredictable one.</summary>
    public int? RandomSeed;
}
