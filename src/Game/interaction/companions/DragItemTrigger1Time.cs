using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A one-shot drop for the <see cref="DragItem"/> on the same object: it glides onto <see cref="triggerPos"/> in 0.25 s,
/// fades out over <see cref="fadeTime"/>, then sends <see cref="actionMsg"/>, raises <see cref="triggerEvent"/> and is
/// destroyed or finished (home at once, invisible).
/// </summary>
public class DragItemTrigger1Time : MonoBehaviour
{
    public const float MoveTime = 0.25f;

    public bool IsDestoryWhenFinish;
    public MyMessage actionMsg = new();
    public SceneEvent triggerEvent = new();
    public float fadeTime;
    public Transform triggerPos;

    DragItem? Item => GetComponent<DragItem>();

    public void Action()
    {
        var item = Item;
        if (item != null) item.MoveTo(triggerPos, MoveTime, true);
        MyDeferon.Run(this, MoveTime, () => MyTamsel.Fade(transform, 0, fadeTime));
        MyDeferon.Run(this, MoveTime + fadeTime, Done);
    }

    void Done()
    {
        actionMsg?.SendMessage();
        triggerEvent.Invoke();
        if (IsDestoryWhenFinish)
        {
            Destroy(gameObject);
            return;
        }
        var item = Item;
        if (item == null) return;
        item.BackHomeSetting(0);
        item.PlayNext();
    }

    public void Play()
    {
        var item = Item;
        if (item != null) item.Play();
    }

    public void ShowGuideLoop()
    {
        var item = Item;
        if (item != null) item.ShowGuideLoop();
    }

    public void HideGuideLoop()
    {
        var item = Item;
        if (item != null) item.HideGuideLoop();
    }
}
