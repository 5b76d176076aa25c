using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The paint bucket: every recolourable part under the held pointer takes the chosen colour.</summary>
public class YouQiTongGame : ColorToolGame
{
    protected override void UseAt(Vector3 point)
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
