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
    /// <summary>UI units, 0 until known; the first height reported in the run.</summary>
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

    /// <summary>Takes the first height only, and tells the layouts.</summary>
    public void SetBannerHeight(int value)
    {
        if (BannerHeight > 0) return;
        BannerHeight = value;
        MyADEvent.UpdateHeight();
    }

    /// <summary>Asks the ad manager's banner gate; nothing without an ad manager.</summary>
    public void Show() => MyADManager.StaticShowBanner();

    public void ShowBanner() => IsBannerShowing = true;

    public void HideBanner() => IsBannerShowing = false;
}
