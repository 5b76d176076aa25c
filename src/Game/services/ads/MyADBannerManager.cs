using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Whether the banner shows and how tall it is, for the banner-aware layouts. Kept for the run once made.
/// <see cref="IsBannerShowing"/> follows the show and hide requests, not the plug-in.
/// </summary>
public class MyADBannerManager : Singleton<MyADBannerManager>
{
    /// <summary>Added to the banner's height for the separator strip.</summary>
    public const int StripHeight = 15;

    public UIPosition BannerPos = UIPosition.Bottom;
    /// <summary>Set by "ShowBanner", cleared by "HideBanner".</summary>
    public bool IsBannerShowing;
    /// <summary>UI units, 0 until known; the first sane height reported in the run.</summary>
    public int BannerHeight;

    Action<MyADEvent> listener;

    public virtual void OnEvent(MyADEvent e)
    {
        switch (e.EventName)
        {
            case MyADEvent.ShowBannerName: ShowBanner(); break;
            case MyADEvent.HideBannerName: HideBanner(); break;
        }
    }

    // Kept from the moment it is made: a banner manager made during a scene change must not go with the scene.
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    public int GetBannerHeight() => IsBannerShowing ? BannerHeight : 0;

    /// <summary>The banner and its strip, while the banner shows and its height is known; else 0.</summary>
    public int GetBannerWithOtherHeight() => IsBannerShowing && BannerHeight != 0 ? BannerHeight + StripHeight : 0;

    /// <summary>Takes the first sane height only (see <see cref="IsSaneHeight"/>, against the design height), and tells the layouts.</summary>
    public void SetBannerHeight(int value)
    {
        if (BannerHeight > 0) return;
        if (!IsSaneHeight(value, DesignHeight))
        {
            Debug.LogWarning($"MyADBannerManager: banner height {value} ignored, it must be above zero and at most a third of the screen");
            return;
        }
        BannerHeight = value;
        MyADEvent.UpdateHeight();
    }

    /// <summary>The design height of the screen in UI units.</summary>
    const int DesignHeight = 1080;

    /// <summary>A banner is above zero and at most a third of the screen it sits on, both in the same units.</summary>
    public static bool IsSaneHeight(long height, long screenHeight) => height > 0 && height * 3 <= screenHeight;

    /// <summary>Asks the ad manager's banner gate; nothing without an ad manager.</summary>
    public void Show() => MyADManager.StaticShowBanner();

    public void ShowBanner() => IsBannerShowing = true;

    public void HideBanner() => IsBannerShowing = false;
}
