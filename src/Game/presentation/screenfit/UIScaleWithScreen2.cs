using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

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
