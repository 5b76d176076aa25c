using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Zooms a panel between a normal and a zoomed pose: scale and anchored position.</summary>
public class ScaleController : MonoBehaviour
{
    public Vector3 normalScale = Vector3.one;
    public Vector3 zoomScale = Vector3.one;
    /// <summary>Used as anchored positions (x, y).</summary>
    public Vector3 normalPos = Vector3.zero;
    public Vector3 zoomPos = Vector3.zero;
    /// <summary>Its own rectangle when none is set.</summary>
    public RectTransform? targetRect;
    public float durationTime = 1;

    RectTransform? Target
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
