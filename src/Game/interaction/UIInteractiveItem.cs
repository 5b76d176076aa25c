/*
 * Base for sequence steps: Play switches a step on through the overridable SetEnable, and NextStep
 * passes control to the manager found by GetComponentInParent, if there is one.
 */
using Hangar.Engine;

namespace Hangar.Game;

// Placeholders with the public surface other components use; the step sequencer is being built.
public class UIInteractiveItem : MonoBehaviour
{
    public GameObject InteractiveItem;
    /// <summary>
    /// Falls back to the step's own object; enabled still belongs to the component, even when
    /// another object is acted on.
    /// </summary>
    public GameObject This => InteractiveItem != null ? InteractiveItem : gameObject;
    public virtual void Init() { }
    public virtual void SetEnable(bool value) { enabled = value; }
    public virtual void Play() { SetEnable(true); }
    public virtual void NextStep() { GetComponentInParent<UIInteractiveManager>()?.PlayNext(); }
}

public class UIInteractiveManager : MonoBehaviour
{
    public bool AutoPlayFirst = true;
    public List<UIInteractiveItem> items = new();
    public int currentIndex = -1;
    public bool isFinish;
    /// <summary>
    /// With 3 items, indexes 0 to 2 give true; -1 (no current step) and 3 (past the end) give
    /// false.
    /// </summary>
    public bool isPlaying => currentIndex != -1 && currentIndex < items.Count;
    public void Play() { }
    public void PlayNext() { }
    public void Finish() { }
    public void Stop() { }
    public void ShowMark() { }
    public void ShowMark(Vector3 startPos) { }
}
