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

/// <summary>A recolourable part: one child per colour index, the chosen one alone active.</summary>
public class YouQiItem : MonoBehaviour
{
    public const string ColorSound = "ok";

    public Transform[] colorTrans = new Transform[0];
    public SceneEvent finEvent = new();

    public void ChangeColor(int index)
    {
        MyPlaySound.Play(ColorSound);
        if (colorTrans == null) return;
        for (int i = 0; i < colorTrans.Length; i++)
            if (colorTrans[i] != null) colorTrans[i].gameObject.SetActive(i == index);
    }

    public void Finish() => finEvent.Invoke();

    public void Play() { }
}
