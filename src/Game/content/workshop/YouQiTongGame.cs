using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The paint bucket: a tap fills every recolourable part under it with the chosen colour, the whole part at once.
/// Moving the held pointer on paints nothing more, so the bucket fills and the brush draws.
/// </summary>
public class YouQiTongGame : ColorToolGame
{
    protected override void UseAt(Vector3 point) { }

    protected override void Pressed(Vector3 point)
    {
        foreach (var hit in HitsAt(point))
        {
            if (hit.collider == null) continue;
            var go = hit.collider.gameObject;
            Debug.Log(go.name);
            var part = go.GetComponent<YouQiItem>();
            if (part == null) continue;
            part.ChangeColor(colorIndex);
            Used();
        }
    }
}
