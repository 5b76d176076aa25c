using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Shows what the desktop ad plug-in has on screen as simple placeholders the player can close:
/// the banner strip, the interstitial, the rewarded video, the native ad and the open ad.
/// Shows nothing while another plug-in is installed.
/// </summary>
public class DesktopADView : MonoBehaviour
{
    /// <summary>The strip along the bottom edge; its height follows the plug-in's banner height.</summary>
    public RectTransform banner;
    public Button bannerClose;
    public GameObject interCard;
    /// <summary>Names the network of the interstitial on screen.</summary>
    public Text interLabel;
    public Button interClose;
    public GameObject rewardCard;
    public Button rewardWatch;
    public Button rewardCloseEarly;
    public GameObject nativeCard;
    public Button nativeClose;
    public GameObject openCard;
    public Button openClose;

    static DesktopADPlugin? Plugin => PlatformBridge.Plugin as DesktopADPlugin;

    protected override void Start()
    {
        Bind(bannerClose, p => p.CloseBannerByPlayer());
        Bind(interClose, p => p.CloseInterstitial());
        Bind(rewardWatch, p => p.WatchRewardToEnd());
        Bind(rewardCloseEarly, p => p.CloseRewardEarly());
        Bind(nativeClose, p => p.CloseNativeByPlayer());
        Bind(openClose, p => p.CloseOpenAd());
        Refresh();
    }

    static void Bind(Button button, Action<DesktopADPlugin> act)
    {
        if (button == null) return;
        button.onClick.AddListener(() =>
        {
            var p = Plugin;
            if (p != null) act(p);
        });
    }

    protected override void LateUpdate() => Refresh();

    void Refresh()
    {
        var p = Plugin;
        if (banner != null)
        {
            Show(banner.gameObject, p != null && p.BannerVisible);
            if (p != null) banner.sizeDelta = new Vector2(banner.sizeDelta.x, BannerUnits(p.Settings.BannerHeight));
        }
        Show(interCard, p != null && p.CurrentInterstitial != null);
        if (interLabel != null && p?.CurrentInterstitial != null) interLabel.text = "Advert · " + p.CurrentInterstitial;
        Show(rewardCard, p != null && p.RewardShowing);
        Show(nativeCard, p != null && p.NativeShowing);
        Show(openCard, p != null && p.OpenAdShowing);
    }

    /// <summary>Pixels on screen as units of this canvas.</summary>
    float BannerUnits(int pixels)
    {
        var root = transform.root as RectTransform;
        float height = root != null && root.rect.height > 0 ? root.rect.height : Screen.height;
        return pixels * height / Math.Max(1, Screen.height);
    }

    static void Show(GameObject go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
