using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The target points of a <see cref="DragItem"/>. While active it tests each frame whether the check point
/// has come strictly within <see cref="distance"/> UI units (in x and y) of a target, and fires the hit.
/// </summary>
public class ItemActionTrigger : MonoBehaviour
{
    public const string CheckPointName = "CheckPoint";

    /// <summary>The targets still to be reached, in order.</summary>
    public List<Transform> targetTrans = new();
    /// <summary>Only the first remaining target can be hit.</summary>
    public bool IsTriggerInOrder;
    /// <summary>Receivers of the hit message, matched to targets by index (modulo their count).</summary>
    public List<GameObject> msgTargetGOs = new();
    public string msgName = "ActionStart";
    /// <summary>Reach in UI units.</summary>
    public float distance = 50;
    public Transform checkPoint;
    public bool ShowGuide = true;
    /// <summary>Raised with the reached target's object, or null when the index reaches none.</summary>
    public GameObjectEvent triggerEvent = new();
    /// <summary>Sent when the last target has been reached.</summary>
    public MyMessage finMsg = new();
    public DragItem? parentDragItem;
    public bool isActive;

    Action setActiveAction, setDeactiveAction;

    protected override void Start()
    {
        parentDragItem = GetComponentInParent<DragItem>();
        if (parentDragItem != null)
        {
            setActiveAction ??= SetActive;
            setDeactiveAction ??= Setdeactive;
            parentDragItem.ChildActionStartEvent.RemoveListener(setActiveAction);
            parentDragItem.ChildActionStartEvent.AddListener(setActiveAction);
            parentDragItem.ChildActionStopEvent.RemoveListener(setDeactiveAction);
            parentDragItem.ChildActionStopEvent.AddListener(setDeactiveAction);
            if (checkPoint == null) checkPoint = parentDragItem.transform;
        }
    }

    /// <summary>The hit test: a hit freezes the item, fires, and uses the target up.</summary>
    protected override void Update()
    {
        if (!isActive || targetTrans == null || targetTrans.Count == 0) return;
        int hit = FindHit(out float d);
        if (hit < 0) return;
        Debug.Log("distance:" + d);
        var reached = targetTrans[hit];
        ActionStart(hit);
        // The hit's listeners may have changed the lists; remove the reached target where it is now.
        int at = hit < targetTrans.Count && targetTrans[hit] == reached ? hit : targetTrans.IndexOf(reached);
        if (at >= 0)
        {
            targetTrans.RemoveAt(at);
            if (msgTargetGOs != null && at < msgTargetGOs.Count) msgTargetGOs.RemoveAt(at);
        }
        if (targetTrans.Count == 0) finMsg?.SendMessage();
    }

    /// <summary>The index of the first target in reach (only index 0 in order mode), or -1.</summary>
    protected int FindHit(out float d)
    {
        d = 0;
        var check = checkPoint != null ? checkPoint : transform;
        var p = check.position;
        float reach = distance * CoordinateConversion.UIDistance2World;
        int n = IsTriggerInOrder ? Math.Min(1, targetTrans.Count) : targetTrans.Count;
        for (int i = 0; i < n; i++)
        {
            var t = targetTrans[i];
            if (t == null) continue;
            var q = t.position;
            float dx = p.x - q.x, dy = p.y - q.y;
            float len = MathF.Sqrt(dx * dx + dy * dy);
            if (len < reach)
            {
                d = len;
                return i;
            }
        }
        return -1;
    }

    /// <summary>Activates the test and points the guide at the next target.</summary>
    public virtual void SetActive()
    {
        isActive = true;
        if (targetTrans == null || targetTrans.Count == 0 || !ShowGuide) return;
        var target = IsTriggerInOrder ? targetTrans[0] : transform.GetClosestChild(targetTrans);
        var guide = Guide.Instance;
        if (target != null && guide != null) guide.CreateArrowAt(target);
    }

    public void Setdeactive() => isActive = false;

    /// <summary>The hit on target <paramref name="index"/>: the item freezes, the receiver gets the hit message, the event fires.</summary>
    public void ActionStart(int index)
    {
        isActive = false;
        var item = parentDragItem != null ? parentDragItem.gameObject : gameObject;
        if (parentDragItem != null) parentDragItem.ActionStart();
        if (msgTargetGOs != null && msgTargetGOs.Count > 0)
            new MyMessage(msgTargetGOs[index % msgTargetGOs.Count], msgName, "", item).SendMessage();
        var target = index >= 0 && index < targetTrans.Count ? targetTrans[index] : null;
        triggerEvent.Invoke(target != null ? target.gameObject : null);
    }

    /// <summary>After a reaction: home when no target is left, otherwise test again.</summary>
    public void ContinueCtrl()
    {
        if (targetTrans == null || targetTrans.Count == 0)
        {
            Debug.Log("count = 0");
            if (parentDragItem != null) parentDragItem.BackHome();
        }
        else SetActive();
    }

    /// <summary>Authoring: gives the trigger its own check point child when it has none.</summary>
    public void AddPoint()
    {
        if (checkPoint != null) return;
        checkPoint = transform.AddChildRect(CheckPointName);
    }
}
