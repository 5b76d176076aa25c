using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Banner events on the event bus: "ShowBanner", "HideBanner" and "UpdateHeight".</summary>
public struct MyADEvent
{
    public const string ShowBannerName = "ShowBanner";
    public const string HideBannerName = "HideBanner";
    public const string UpdateHeightName = "UpdateHeight";

    public string EventName;
    /// <summary>The one record reused for every raise.</summary>
    public static MyADEvent e;

    public MyADEvent(string eventName) { EventName = eventName; }

    public static void Trigger(string eventName)
    {
        e.EventName = eventName;
        EventBus.Trigger(e);
    }

    public static void ShowBanner() => Trigger(ShowBannerName);
    public static void HideBanner() => Trigger(HideBannerName);
    public static void UpdateHeight() => Trigger(UpdateHeightName);
}
