using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Base of a sequencer step: it starts when played and calls <see cref="NextStep"/> when done,
/// which makes the nearest <see cref="UIInteractiveManager"/> above it play the next step.
/// </summary>
public class UIInteractiveItem : MonoBehaviour
{
    /// <summary>The object the step acts on; found and cached by <see cref="This"/> when unset.</summary>
    public GameObject InteractiveItem;

    /// <summary>
    /// The acting object: <see cref="InteractiveItem"/> when set; else the parent of a manager on this object;
    /// else a parent that carries a manager; else this object.
    /// </summary>
    public GameObject This
    {
        get
        {
            if (InteractiveItem != null) return InteractiveItem;
            var parent = transform.parent;
            if (GetComponent<UIInteractiveManager>() != null)
                InteractiveItem = parent != null ? parent.gameObject : gameObject;
            else if (parent != null && parent.GetComponent<UIInteractiveManager>() != null)
                InteractiveItem = parent.gameObject;
            else
                InteractiveItem = gameObject;
            return InteractiveItem;
        }
    }

    public virtual void Init() { }

    public virtual void SetEnable(bool value) => enabled = value;

    public virtual void Play() => SetEnable(true);

    public virtual void NextStep()
    {
        var manager = GetComponentInParent<UIInteractiveManager>();
        if (manager != null) manager.PlayNext();
    }
}
