using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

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
