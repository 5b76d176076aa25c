using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The paint bucket: a tap fills every recolourable part under it with the chosen colour, the whole part at once.
/// Moving the held pointer on paints nothing more, so the bucket fills and the brush draws.
/// </summary>
/// <remarks>
/// Parts' boxes overlap where their pictures do not (the engine under the rotor's blades): a tap on a part's picture
/// fills the parts drawn there only, and a tap beside every picture fills the parts whose boxes hold it, so no tap
/// is lost.
/// </remarks>
public class YouQiTongGame : ColorToolGame
{
    protected override void UseAt(Vector3 point) { }

    protected override void Pressed(Vector3 point)
    {
        var hits = HitsAt(point);
        bool onAPicture = false;
        foreach (var hit in hits)
            if (hit.collider != null && hit.collider.GetComponent<YouQiItem>() is { } p && DrawnUnderPointer(p)) onAPicture = true;
        foreach (var hit in hits)
        {
            if (hit.collider == null) continue;
            var go = hit.collider.gameObject;
            Debug.Log(go.name);
            var part = go.GetComponent<YouQiItem>();
            if (part == null || onAPicture && !DrawnUnderPointer(part)) continue;
            part.ChangeColor(colorIndex);
            Used();
        }
    }

    /// <summary>The part's picture is drawn under the pointer (a part whose picture sets no alpha test counts everywhere).</summary>
    static bool DrawnUnderPointer(YouQiItem part)
    {
        var image = part.GetComponent<Image>();
        if (image == null) return true;
        var canvas = image.canvas;
        return image.IsRaycastLocationValid(Input.PointerPosition, canvas != null ? canvas.eventCamera : null);
    }
}
