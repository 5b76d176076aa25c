using Hangar.Engine;

namespace Hangar.Game;

// Placeholder with the public surface the ad manager uses; the banner manager itself is being built.
public class MyADBannerManager : Singleton<MyADBannerManager>
{
    /// <summary>Set by "ShowBanner", cleared by "HideBanner".</summary>
    public bool IsBannerShowing;
    /// <summary>UI units, 0 until known; the first height reported in the run.</summary>
    public int BannerHeight;

    public int GetBannerHeight() => IsBannerShowing ? BannerHeight : 0;
}
