using Hangar.Engine;

namespace Hangar.Game;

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
