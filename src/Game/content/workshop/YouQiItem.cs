using Hangar.Engine;

namespace Hangar.Game;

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
