using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The notch-screen test the screen-adaptation components share.</summary>
public static class NotchScreen
{
    /// <summary>A notch screen is one whose width divided by its height is above 2 or below 0.5.</summary>
    public static bool IsBangScreen(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        double aspect = (double)width / height;
        return aspect > 2 || aspect < 0.5;
    }

    public static bool IsBangScreen() => IsBangScreen(Screen.width, Screen.height);

    /// <summary>The screen stands upright.</summary>
    public static bool IsPortrait => Screen.height > Screen.width;
}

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

/// <summary>Shows its element on notch screens only.</summary>
public class BangScreenView2 : MonoBehaviour
{
    protected override void Start() => MyTamsel.FadeImmediate(transform, NotchScreen.IsBangScreen() ? 1 : 0);
}

/// <summary>On a notch screen, moves its element in from the side <see cref="direction"/> names.</summary>
public class UIMargin : MonoBehaviour
{
    public Direction direction = Direction.Up;

    protected override void Start()
    {
        if (!NotchScreen.IsBangScreen() || transform is not RectTransform rt) return;
        var p = rt.anchoredPosition;
        switch (direction)
        {
            case Direction.Left: p.x += 64; break;
            case Direction.Right: p.x -= 64; break;
            case Direction.Up: p.y -= 25; break;
            case Direction.Down: p.y += 64; break;
            default: return;
        }
        rt.anchoredPosition = p;
    }
}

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

/// <summary>Stretches a background wider (or taller) than the canvas's reference shape, once, as the screen requires.</summary>
public class UIScaleWithScreen : MonoBehaviour
{
    public bool scaleWidth = true;
    public bool scaleHeight;
    /// <summary>A negative value is replaced by the rectangle's size when the component starts.</summary>
    public float width = -1, height = -1;

    protected override void Start()
    {
        if (transform is RectTransform rt)
        {
            if (width < 0) width = rt.rect.width;
            if (height < 0) height = rt.rect.height;
        }
        var scaler = CanvasScaler.Find(transform);
        if (scaler == null)
        {
            Debug.LogWarning($"UIScaleWithScreen on {name}: no canvas scaler above it");
            return;
        }
        float rx = scaler.referenceResolution.x, ry = scaler.referenceResolution.y;
        float w = Screen.width, h = Screen.height;
        var s = transform.localScale;
        if (scaleWidth && w / h > rx / ry) s.x = w / h - rx / ry + 1;
        if (scaleHeight && h / w > ry / rx) s.y = h / w - ry / rx + 1;
        transform.localScale = s;
    }
}

/// <summary>Sizes its image to cover the canvas, keeping the image's proportions, once.</summary>
public class UIScaleWithScreen2 : MonoBehaviour
{
    /// <summary>Not read.</summary>
    public bool scaleWidth = true, scaleHeight = true;
    /// <summary>The element's own shape; a negative value is replaced by the rectangle's size when it starts.</summary>
    public float width = -1, height = -1;

    protected override void Start()
    {
        if (transform is RectTransform rt)
        {
            if (width < 0) width = rt.rect.width;
            if (height < 0) height = rt.rect.height;
        }
        var scaler = CanvasScaler.Find(transform);
        var canvas = GetComponentInParent<Canvas>();
        var canvasRect = canvas != null ? canvas.rootCanvas.transform as RectTransform : null;
        int w = Screen.width, h = Screen.height;
        Debug.Log("width:" + w + " height" + h);
        Debug.Log("referenceResolution:" + (scaler != null ? scaler.referenceResolution.ToString() : "none"));
        if (canvasRect == null)
        {
            Debug.LogWarning($"UIScaleWithScreen2 on {name}: no canvas above it");
            return;
        }
        var size = canvasRect.rect.size;
        Debug.Log("parent size:" + size);
        if (height <= 0) return;
        if ((float)w / h > width / height)
            MyTamsel.RectScaleWithWidth(transform, MathF.Round(size.x));
        else
            MyTamsel.RectScaleWithHeight(transform, size.y);
    }
}

/// <summary>Zooms a panel between a normal and a zoomed pose: scale and anchored position.</summary>
public class ScaleController : MonoBehaviour
{
    public Vector3 normalScale = Vector3.one;
    public Vector3 zoomScale = Vector3.one;
    /// <summary>Used as anchored positions (x, y).</summary>
    public Vector3 normalPos = Vector3.zero;
    public Vector3 zoomPos = Vector3.zero;
    /// <summary>Its own rectangle when none is set.</summary>
    public RectTransform targetRect;
    public float durationTime = 1;

    RectTransform Target
    {
        get
        {
            if (targetRect == null) targetRect = transform as RectTransform;
            return targetRect;
        }
    }

    protected override void Start() => _ = Target;

    public void ToZoom() => To(zoomScale, zoomPos, normalScale, normalPos);

    public void ToNormal() => To(normalScale, normalPos, zoomScale, zoomPos);

    /// <summary>Equal pairs of poses make no tween.</summary>
    void To(Vector3 scale, Vector3 pos, Vector3 otherScale, Vector3 otherPos)
    {
        var t = Target;
        if (t == null) return;
        if (scale != otherScale) t.TweenScale(scale, durationTime);
        if (pos != otherPos) t.TweenAnchorPos(new Vector2(pos.x, pos.y), durationTime);
    }

    public void ToZoomImmediate() => Set(zoomScale, zoomPos);

    public void ToNormalImmediate() => Set(normalScale, normalPos);

    void Set(Vector3 scale, Vector3 pos)
    {
        var t = Target;
        if (t == null) return;
        t.localScale = scale;
        t.anchoredPosition = new Vector2(pos.x, pos.y);
    }
}
