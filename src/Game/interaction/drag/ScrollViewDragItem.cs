using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A copy pulled out of a scroll list that reports its drag: <see cref="dragStartMsg"/> when it becomes
/// active and <see cref="dragEndMsg"/> at the release, each carrying the copy's object. It tests no areas;
/// the receivers of the end message decide what becomes of it.
/// </summary>
public class ScrollViewDragItem : MonoBehaviour
{
    const float StepDistance = 20;
    const float DistanceTolerance = 1e-5f;

    static readonly WorldLocal<List<ScrollViewDragItem>> active = new();

    /// <summary>The copies that have started; empty in a new world.</summary>
    public static List<ScrollViewDragItem> ActiveScrollViewDragItems => active.Value ??= new();

    public bool isActive;
    public Vector3 defPos;
    public Vector3 lastPos = Vector3.zero;
    public int id;
    public string groupId = "";
    public MyMessage dragStartMsg = new();
    public MyMessage dragEndMsg = new();

    protected override void Start()
    {
        CarrySelf();
        defPos = transform.position;
        if (!ActiveScrollViewDragItems.Contains(this)) ActiveScrollViewDragItems.Add(this);
    }

    void CarrySelf()
    {
        if (dragStartMsg != null) dragStartMsg.value = gameObject;
        if (dragEndMsg != null) dragEndMsg.value = gameObject;
    }

    /// <summary>Starts following; the start message goes out with this copy (also when called before it has started).</summary>
    public void SetActive()
    {
        isActive = true;
        CarrySelf();
        dragStartMsg?.SendMessage();
    }

    protected override void Update()
    {
        if (!isActive) return;
        if (!PointerFollow.Held)
        {
            DragEnd();
            return;
        }
        PointerFollow.MoveUnderPointer(transform);
        if (Vector3.Distance(transform.position, lastPos) > StepDistance * CoordinateConversion.UIDistance2World + DistanceTolerance)
            lastPos = transform.position;
    }

    public void DragEnd()
    {
        isActive = false;
        dragEndMsg?.SendMessage();
    }

    /// <summary>For scene binding: activates the area with this copy.</summary>
    public void InTrigger(Vector3 position, GameObject area)
    {
        Debug.Log("todo: changeItem");
        var activation = area != null ? area.GetComponent<TriggerActivation>() : null;
        if (activation != null) activation.Activation(gameObject);
    }

    /// <summary>Destroys the live copies of one group; entries of destroyed copies are dropped.</summary>
    public static void ClearGroup(string targetGroupId)
    {
        for (int i = ActiveScrollViewDragItems.Count - 1; i >= 0; i--)
        {
            var item = ActiveScrollViewDragItems[i];
            if (item == null)
            {
                ActiveScrollViewDragItems.RemoveAt(i);
                continue;
            }
            if (item.groupId != targetGroupId) continue;
            Destroy(item.gameObject);
            ActiveScrollViewDragItems.RemoveAt(i);
        }
    }
}
