using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A copy pulled out of a scroll list. While active it follows the pointer and tests the 2D trigger areas
/// under it; over an area it activates it and is destroyed at once. Released elsewhere it flies back to
/// where it appeared, fades and is destroyed.
/// </summary>
public class DragBtn : MonoBehaviour
{
    const float TestStep = 20;
    const float BackSeconds = 0.5f;
    const float FadeSeconds = 0.2f;
    const float DistanceTolerance = 1e-5f;

    static readonly WorldLocal<List<DragBtn>> active = new();

    /// <summary>The copies that have started and not yet been destroyed; empty in a new world.</summary>
    public static List<DragBtn> ActiveDragBtns => active.Value ??= new();

    /// <summary>The copy follows the pointer.</summary>
    public bool isActive;
    /// <summary>World position at start, where a released copy flies back to.</summary>
    public Vector3 defPos;
    public Vector3 lastPos = Vector3.zero;
    public int id;
    public MyTriggerCheck myTriggerCheck = new();
    public string groupId = "";

    protected override void Start()
    {
        defPos = transform.position;
        myTriggerCheck ??= new MyTriggerCheck();
        myTriggerCheck.InitWithGO(gameObject);
        myTriggerCheck.InTriggerEvent.AddListener(InTrigger);
        if (!ActiveDragBtns.Contains(this)) ActiveDragBtns.Add(this);
    }

    protected override void Update()
    {
        if (!isActive) return;
        if (!PointerFollow.Held)
        {
            isActive = false;
            Cancel();
            return;
        }
        PointerFollow.MoveUnderPointer(transform);
        if (Vector3.Distance(transform.position, lastPos) <= TestStep * CoordinateConversion.UIDistance2World + DistanceTolerance) return;
        lastPos = transform.position;
        myTriggerCheck.Check();
    }

    public void SetActive() => isActive = true;

    /// <summary>Dropped on <paramref name="area"/>: it is activated with this copy and the copy goes.</summary>
    public void InTrigger(Vector3 position, GameObject area)
    {
        Debug.Log("todo: changeItem");
        var activation = area != null ? area.GetComponent<TriggerActivation>() : null;
        if (activation != null) activation.Activation(gameObject);
        DestorySelf();
    }

    /// <summary>Released away from every area: back to where it appeared, fade out, gone.</summary>
    public void Cancel()
    {
        var group = this.GetOrAddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        transform.TweenMove(defPos, BackSeconds).OnComplete(() =>
        {
            if (this == null) return;
            group.TweenAlpha(0, FadeSeconds).OnComplete(DestorySelf);
        });
    }

    public void DestorySelf()
    {
        ActiveDragBtns.Remove(this);
        if (this != null) Destroy(gameObject);
    }

    /// <summary>Destroys the live copies of one group; entries of destroyed copies are dropped.</summary>
    public static void ClearGroup(string targetGroupId)
    {
        for (int i = ActiveDragBtns.Count - 1; i >= 0; i--)
        {
            var btn = ActiveDragBtns[i];
            if (btn == null)
            {
                ActiveDragBtns.RemoveAt(i);
                continue;
            }
            if (btn.groupId != targetGroupId) continue;
            Destroy(btn.gameObject);
            ActiveDragBtns.RemoveAt(i);
        }
    }
}
