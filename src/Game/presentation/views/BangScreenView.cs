using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A bar over the notch of a tall phone, kept across scene loads. Upright it is 64 units high on a
/// notch screen and hidden elsewhere, and it is laid out again on every "UpdateHeight" banner event;
/// with <see cref="isVertical"/> off it only shows on notch screens.
/// </summary>
public class BangScreenView : MonoBehaviour
{
    public const int NotchBarHeight = 64;

    /// <summary>The bar's backdrop.</summary>
    public RectTransform BGImg;
    public bool isVertical = true;
    public int lineHeight;

    Action<MyADEvent> listener;

    public static bool IsBangScreen() => NotchScreen.IsBangScreen();

    public virtual void OnEvent(MyADEvent e)
    {
        if (isVertical && e.EventName == MyADEvent.UpdateHeightName) UpdateHeight();
    }

    protected override void OnEnable() => EventBus.Add(listener ??= OnEvent);

    protected override void OnDisable()
    {
        if (listener != null) EventBus.Remove(listener);
    }

    protected override void Start()
    {
        DontDestroyOnLoad(transform.root.gameObject);
        if (!isVertical)
        {
            MyTamsel.FadeImmediate(transform, IsBangScreen() ? 1 : 0);
            return;
        }
        if (transform is RectTransform rt)
        {
            rt.anchorMin = new Vector2(0, 0);
            rt.anchorMax = new Vector2(1, 0);
        }
        UpdateHeight();
    }

    /// <summary>Lays the bar across the top edge; the banner height does not enter.</summary>
    public void UpdateHeight()
    {
        bool show = NotchScreen.IsPortrait && IsBangScreen();
        int h = show ? NotchBarHeight : 0;
        MyTamsel.FadeImmediate(transform, show ? 1 : 0);
        int l = lineHeight;
        if (transform is RectTransform rt)
        {
            rt.anchorMin = new Vector2(0, 1);
            rt.anchorMax = new Vector2(1, 1);
            rt.anchoredPosition = new Vector2(0, -(l / 2) - h);
        }
        if (BGImg != null)
        {
            BGImg.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
            BGImg.anchoredPosition = new Vector2(0, l * 0.5f + h / 2f);
        }
    }
}
