using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Narrows its panel by 128 units on a landscape notch screen, from the size it was made with.</summary>
public class LiuHaiSuoJin : MonoBehaviour
{
    public Vector2 sizeOld, anPosOld;
    /// <summary>Not read.</summary>
    public bool changeV = true, changeH = true, changeTop = true, changeBottom = true;
    public SceneEvent finEvent = new();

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
        if (NotchScreen.IsBangScreen() && Screen.width >= Screen.height) size.x -= 128;
        rt.sizeDelta = size;
        rt.anchoredPosition = anPosOld;
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
