using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Banner events on the event bus: "ShowBanner", "HideBanner" and "UpdateHeight". The ad manager raises
/// "ShowBanner" or "HideBanner" then "UpdateHeight" as it shows or hides the banner, and "UpdateHeight"
/// again once the banner's height is known.
/// </summary>
public struct MyADEvent
{
    public const string ShowBannerName = "ShowBanner";
    public const string HideBannerName = "HideBanner";
    public const string UpdateHeightName = "UpdateHeight";

    public string EventName;
    /// <summary>The one record reused for every raise, one in each world.</summary>
    public static ref MyADEvent e => ref record.Value;
    static readonly WorldRecord<MyADEvent> record = new();

    public MyADEvent(string eventName) { EventName = eventName; }

    /// <summary>Raises the event. The banner manager is made first when missing, so it sees every banner change.</summary>
    public static void Trigger(string eventName)
    {
        _ = MyADBannerManager.Instance;
        e.EventName = eventName;
        EventBus.Trigger(e);
    }

    public static void ShowBanner() => Trigger(ShowBannerName);
    public static void HideBanner() => Trigger(HideBannerName);
    public static void UpdateHeight() => Trigger(UpdateHeightName);
}
