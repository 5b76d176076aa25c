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

/// <summary>
/// A panel that leaves the banner room: from the size and position it was made with, it shrinks by the
/// banner and strip height (see the flags) on every "UpdateHeight", and by the notch insets on notch screens.
/// </summary>
public class ViewDisplayWithADBanner : MonoBehaviour
{
    public Vector2 sizeOld, anPosOld;
    public bool changeTop = true, changeBottom = true;
    /// <summary>Not read.</summary>
    public bool changeV = true, changeH = true;

    Action<MyADEvent> listener;

    public static bool IsBangScreen() => NotchScreen.IsBangScreen();

    public virtual void OnEvent(MyADEvent e)
    {
        if (e.EventName == MyADEvent.UpdateHeightName) UpdateHeight();
    }

    protected override void Awake()
    {
        if (transform is not RectTransform rt) return;
        sizeOld = rt.sizeDelta;
        anPosOld = rt.anchoredPosition;
    }

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    protected override void Start() => UpdateHeight();

    public void UpdateHeight()
    {
        if (transform is not RectTransform rt) return;
        int a = MyADBannerManager.Instance.GetBannerWithOtherHeight();
        int half = a / 2;
        var size = sizeOld;
        var pos = anPosOld;
        if (changeTop && changeBottom) { size.y -= a; pos.y += half; }
        else if (changeTop) { size.y -= half; pos.y += half; }
        else { size.y -= half; pos.y -= half; }
        if (IsBangScreen())
        {
            if (NotchScreen.IsPortrait) { size.y -= 80; pos.y -= 40; }
            else size.x -= 160;
        }
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
    }
}

/// <summary>
/// A panel over the whole canvas that fits itself into the area the banner leaves free: on every "UpdateHeight"
/// it shrinks evenly about the middle of its edge away from the banner, by as much as brings its edge on the
/// banner's side clear of the banner and its strip, and takes its first scale and place back when the banner hides.
/// The whole layout keeps its shape, so everything on it stays on screen and above the banner. It opens already
/// fitted; later changes settle over <see cref="fitSeconds"/> of real time, and wait while the pointer is held,
/// so nothing moves under a finger in the middle of a drag.
/// </summary>
public class ViewFitWithADBanner : MonoBehaviour
{
    public Vector3 scaleOld;
    public Vector2 anPosOld;
    /// <summary>Real seconds a change of fit takes; 0 changes at once.</summary>
    public float fitSeconds = 0.3f;
    /// <summary>The part of its first size the panel has now, and the part it settles to.</summary>
    public float fit = 1, fitTarget = 1;

    float fitFrom = 1, progress = 1;
    Action<MyADEvent> listener;

    /// <summary>The panel has its fit for the banner as it is now.</summary>
    public bool IsSettled => progress >= 1;

    public virtual void OnEvent(MyADEvent e)
    {
        if (e.EventName == MyADEvent.UpdateHeightName) UpdateHeight();
    }

    protected override void Awake()
    {
        if (transform is not RectTransform rt) return;
        scaleOld = rt.localScale;
        anPosOld = rt.anchoredPosition;
    }

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    protected override void Start()
    {
        fit = fitFrom = fitTarget = TargetFit();
        progress = 1;
        Lay();
    }

    /// <summary>Takes the banner's height as it is now; the panel settles to it once the pointer is let go.</summary>
    public void UpdateHeight()
    {
        float target = TargetFit();
        if (target == fitTarget) return;
        fitFrom = fit;
        fitTarget = target;
        progress = 0;
    }

    // After the frame's drops are judged, so a release never lands on a layout that moved in the same frame.
    protected override void LateUpdate()
    {
        if (IsSettled || Input.PointerHeld) return;
        progress = fitSeconds > 0 ? Mathf.Clamp01(progress + Time.unscaledDeltaTime / fitSeconds) : 1;
        float t = 1 - (1 - progress) * (1 - progress);
        fit = progress >= 1 ? fitTarget : Mathf.Lerp(fitFrom, fitTarget, t);
        Lay();
    }

    /// <summary>The scale that fits a panel <paramref name="panelHeight"/> high beside a banner and strip <paramref name="bannerHeight"/> high.</summary>
    public static float FitScale(float panelHeight, int bannerHeight) =>
        bannerHeight > 0 && panelHeight > bannerHeight ? (panelHeight - bannerHeight) / panelHeight : 1;

    float TargetFit() =>
        transform is RectTransform rt ? FitScale(rt.rect.height * scaleOld.y, MyADBannerManager.Instance.GetBannerWithOtherHeight()) : 1;

    void Lay()
    {
        if (transform is not RectTransform rt) return;
        float h = rt.rect.height * scaleOld.y;
        // The far edge stays where it is: it lies (1 - pivot) of the height above the pivot, or pivot of it below.
        float keep = MyADBannerManager.Instance.BannerPos == UIPosition.Top ? -rt.pivot.y * h : (1 - rt.pivot.y) * h;
        rt.localScale = new Vector3(scaleOld.x * fit, scaleOld.y * fit, scaleOld.z);
        rt.anchoredPosition = anPosOld + new Vector2(0, (1 - fit) * keep);
    }
}

/// <summary>A panel that leaves room for the notch only, once when it starts: 64 units upright, 128 across.</summary>
public class ViewDisplayWithADBanner2 : MonoBehaviour
{
    public Vector2 sizeOld, anPosOld;
    /// <summary>Not read.</summary>
    public bool changeTop = true, changeBottom = true, changeV = true, changeH = true;

    public static bool IsBangScreen() => NotchScreen.IsBangScreen();

    protected override void Awake()
    {
        if (transform is not RectTransform rt) return;
        sizeOld = rt.sizeDelta;
        anPosOld = rt.anchoredPosition;
    }

    protected override void Start() => UpdateHeight();

    public void UpdateHeight()
    {
        if (transform is not RectTransform rt) return;
        var size = sizeOld;
        if (IsBangScreen())
        {
            if (NotchScreen.IsPortrait) size.y -= 64;
            else size.x -= 128;
        }
        rt.sizeDelta = size;
    }
}
