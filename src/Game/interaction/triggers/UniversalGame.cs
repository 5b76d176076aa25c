using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of reusable mini-game steps: a controller starts one with <see cref="Play"/> and chains the next
/// through the event <see cref="GetFinEvent"/> returns, without knowing the step's kind.
/// </summary>
public class UniversalGame : MonoBehaviour
{
    public SceneEvent finEvent = new();

    public virtual SceneEvent? GetFinEvent() => finEvent;

    public virtual void SetFinEvent(SceneEvent e) => finEvent = e;

    public virtual void Play() { }

    /// <summary>Hides the step's panel and, when it is showing, its single-element display.</summary>
    public virtual void Hide()
    {
        var view = GetComponent<ViewDisplay>();
        if (view != null) view.Hide();
        var item = GetComponent<ViewItemDisplay>();
        if (item != null && item.isShowing) item.Hide();
    }
}
