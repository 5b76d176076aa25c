using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Runs the dots lines under it one after the other with one item; after the last the item glides back to its slot.</summary>
public class DragDrawLineManager : MonoBehaviour
{
    public const float ItemDelay = 0.1f;
    public const float HomeTime = 0.5f;

    /// <summary>The lines, found when the manager first becomes active.</summary>
    public DragDrawLine[] dragDrawLines = Array.Empty<DragDrawLine>();
    public DragItem? dragItem;
    /// <summary>The item's parent at start: its home.</summary>
    public Transform? dragItemSlot;
    /// <summary>The line being traced; -1 before the first.</summary>
    public int index = -1;
    public SceneEvent finEvent = new();

    Action playNext;
    Action PlayNextAction => playNext ??= PlayNext;

    protected override void Awake()
    {
        dragDrawLines = GetComponentsInChildren<DragDrawLine>();
        if (dragItem != null) dragItemSlot = dragItem.transform.parent;
    }

    public void Play()
    {
        index = -1;
        PlayNext();
    }

    /// <summary>The next line, its end wired to the one after; past the last line, <see cref="Finish"/>.</summary>
    public void PlayNext()
    {
        index++;
        if (index >= dragDrawLines.Length)
        {
            Finish();
            return;
        }
        var line = dragDrawLines[index];
        if (line == null)
        {
            PlayNext();
            return;
        }
        line.Play();
        // Once per line, however often it is played.
        line.finEvent.RemoveListener(PlayNextAction);
        line.finEvent.AddListener(PlayNextAction);
        MyDeferon.Run(this, ItemDelay, () =>
        {
            if (line == null || dragItem == null) return;
            dragItem.targetTrans = line.GetPosArray();
            dragItem.GetOrAddComponent<Canvas>().overrideSorting = true;
            dragItem.Play();
        });
    }

    /// <summary>The item freezes and glides home into its slot.</summary>
    public void Finish()
    {
        if (dragItem != null)
        {
            dragItem.ActionStart();
            dragItem.transform.SetParent(dragItemSlot, true);
            dragItem.transform.TweenLocalMove(Vector3.zero, HomeTime);
        }
        finEvent.Invoke();
    }
}
