using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Keeps the backdrops of a panel that fits itself above the banner covering the whole canvas: the pictures that fill
/// the panel (directly or through packs that fill it) and take no presses are scaled and placed back to the canvas's
/// own rectangle as the panel fits, so only what a child presses moves above the banner and no bare sides show round
/// the shrunk panel.
/// </summary>
public class FullScreenBackdrop : MonoBehaviour
{
    readonly List<RectTransform> backdrops = new();
    RectTransform? canvasRect;
    float laidScale = float.NaN;
    Vector3 laidPosition;

    protected override void Start()
    {
        var canvas = GetComponentInParent<Canvas>();
        canvasRect = canvas != null ? canvas.rootCanvas.transform as RectTransform : null;
        Gather(transform);
    }

    /// <summary>The backdrops under <paramref name="node"/>, through the packs that fill it as it is.</summary>
    void Gather(Transform node)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is not RectTransform rt || !FillsParent(rt)) continue;
            if (rt.GetComponent<Image>() is { raycastTarget: false, sprite: not null }) backdrops.Add(rt);
            else Gather(rt);
        }
    }

    /// <summary>Stretched over its whole parent, neither moved, scaled nor turned.</summary>
    static bool FillsParent(RectTransform rt) =>
        rt.anchorMin == Vector2.zero && rt.anchorMax == Vector2.one && rt.sizeDelta == Vector2.zero
        && rt.anchoredPosition == Vector2.zero && rt.localScale == Vector3.one && rt.localRotation == Quaternion.identity;

    protected override void LateUpdate()
    {
        if (canvasRect == null || backdrops.Count == 0) return;
        // The panel's scale and place against the canvas; laid again only when the fit has moved it.
        float scale = transform.lossyScale.x / canvasRect.lossyScale.x;
        var position = transform.position;
        if (scale == laidScale && position == laidPosition) return;
        laidScale = scale;
        laidPosition = position;
        if (scale <= 0) return;
        var centre = canvasRect.TransformPoint(canvasRect.rect.center);
        foreach (var b in backdrops)
        {
            if (b == null) continue;
            b.localScale = new Vector3(1 / scale, 1 / scale, 1);
            b.position = centre;
        }
    }
}
