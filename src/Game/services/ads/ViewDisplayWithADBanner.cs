using Hangar.Engine;

namespace Hangar.Game;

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
