using Hangar.Engine;

namespace Hangar.Game;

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
