/*
 * Turns each category-change event heard while enabled into one of two scale and position pairs,
 * then tweens the object's own RectTransform to that pair.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Zooms the model in for the face and jewellery categories and back out for the rest.</summary>
public class ModelScaleController : DressUpManagerBase
{
    public Vector3 normalScale = Vector3.one;
    public Vector3 zoomScale = Vector3.one;
    public Vector3 normalPos = Vector3.zero;
    public Vector3 zoomPos = Vector3.zero;
    public float durationTime = 1;
    public RectTransform? targetRect;

    /// <summary>
    /// Overwrites any target set beforehand; under a plain Transform the cast gives null, and To
    /// then does nothing.
    /// </summary>
    protected override void Start() => targetRect = transform as RectTransform;

    public static bool IsZoomType(DressType type) => type is DressType.Hair or DressType.Eyebrow or DressType.EyeShadow
        or DressType.Eyelash or DressType.Pupil or DressType.Earring or DressType.Necklace;

    public override void OnEvent(DressUpEvent e)
    {
        // Other dress-up events arrive here too and must leave the current zoom as it is.
        if (e.EventName != DressUpEvent.ChangeTypeName) return;
        if (IsZoomType(e.dressType)) ToZoom();
        else ToNormal();
    }

    public void ToZoom() => To(zoomScale, zoomPos);

    public void ToNormal() => To(normalScale, normalPos);

    void To(Vector3 scale, Vector3 pos)
    {
        if (targetRect == null) return;
        targetRect.TweenScale(scale, durationTime);
        // Anchored position is two-dimensional, so the z of normalPos and zoomPos has no effect.
        targetRect.TweenAnchorPos(new Vector2(pos.x, pos.y), durationTime);
    }
}
