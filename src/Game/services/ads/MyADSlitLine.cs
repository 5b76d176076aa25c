using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The separator strip along the banner's inner edge, with a backdrop filling the banner's place behind
/// it; transparent while no banner of known height shows. Domestic builds have no line and no label.
/// </summary>
public class MyADSlitLine : MonoBehaviour
{
    /// <summary>The backdrop behind the banner.</summary>
    public RectTransform BGImg;
    /// <summary>A label, hidden in domestic builds when no text element is found on or below the strip.</summary>
    public RectTransform text;
    public int lineHeight = 15;

    Action<MyADEvent> listener;

    public virtual void OnEvent(MyADEvent e)
    {
        Debug.Log(" Receive message: " + e.EventName);
        switch (e.EventName)
        {
            case MyADEvent.UpdateHeightName: UpdateHeight(); break;
            case MyADEvent.ShowBannerName: ShowBanner(); break;
            case MyADEvent.HideBannerName: HideBanner(); break;
        }
    }

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    protected override void Start()
    {
        if (transform is RectTransform rt)
        {
            rt.anchorMin = new Vector2(0, 0);
            rt.anchorMax = new Vector2(1, 0);
        }
        if (ADChannel.IsDomestic)
        {
            lineHeight = 0;
            var label = GetComponentInChildren<Text>(true);
            if (label != null) label.enabled = false;
            else if (text != null) text.gameObject.SetActive(false);
        }
        UpdateHeight();
    }

    public void UpdateHeight()
    {
        var banner = MyADBannerManager.Instance;
        int h = banner.IsBannerShowing && banner.BannerHeight != 0 ? banner.BannerHeight : 0;
        MyTamsel.FadeImmediate(transform, h != 0 ? 1 : 0);
        int l = lineHeight;
        var rt = transform as RectTransform;
        if (banner.BannerPos == UIPosition.Top)
        {
            if (rt != null)
            {
                rt.anchorMin = new Vector2(0, 1);
                rt.anchorMax = new Vector2(1, 1);
                rt.anchoredPosition = new Vector2(0, -(l / 2) - h);
            }
            PlaceBackdrop(h, l * 0.5f + h / 2);
        }
        else
        {
            if (rt != null)
            {
                rt.anchorMin = new Vector2(0, 0);
                rt.anchorMax = new Vector2(1, 0);
                rt.anchoredPosition = new Vector2(0, h + l / 2);
            }
            PlaceBackdrop(h, -h * 0.5f - l * 0.5f);
        }
    }

    void PlaceBackdrop(float height, float y)
    {
        if (BGImg == null) return;
        BGImg.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
        BGImg.anchoredPosition = new Vector2(0, y);
    }

    public void ShowBanner() => MyTamsel.FadeImmediate(transform, 1);

    public void HideBanner() => MyTamsel.FadeImmediate(transform, 0);
}
