using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A step: drag the acting object once into the target's reach; it then glides onto the target and the step ends.</summary>
public class DragOneTime : UIInteractiveItem
{
    public GameObject targetPosGO;
    /// <summary>Reach in world units; 0 or less at <see cref="Init"/> takes the target's width.</summary>
    public float targetDistance = -1;
    public UIDragFSM? dragFSM;
    [NonSerialized] public Tween? tweener;
    /// <summary>Cleared at the first arrival and never set again.</summary>
    public bool CanUsed = true;

    public override void Init()
    {
        base.Init();
        dragFSM = This.GetComponent<UIDragFSM>();
        if (dragFSM == null)
        {
            dragFSM = This.AddComponent<UIDragFSM>();
            dragFSM.ResetPosWhenDragEnd = true;
            dragFSM.UseStartPos = true;
        }
        if (targetPosGO == null)
        {
            Debug.Log("trigger is null");
            return;
        }
        if (targetDistance <= 0)
            targetDistance = targetPosGO.GetOrAddComponent<RectTransform>().rect.width * CoordinateConversion.UIDistance2World;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        This.GetOrAddComponent<UIDragFSM>().enabled = value;
        if (!value) return;
        tweener.Kill();
        var acting = This.transform;
        acting.localScale = Vector3.zero;
        tweener = acting.TweenScale(1, 0.5f);
    }

    protected override void Update()
    {
        if (!CanUsed || dragFSM == null || !dragFSM.isDraging || targetPosGO == null) return;
        float distance = Vector3.Distance(This.transform.position, targetPosGO.transform.position);
        Debug.Log(distance);
        if (distance < targetDistance) InArea();
    }

    /// <summary>Arrival: dragging stops, the object glides onto the target and the step ends.</summary>
    public void InArea()
    {
        CanUsed = false;
        Debug.Log("InArea");
        if (dragFSM != null) dragFSM.enabled = false;
        if (targetPosGO == null)
        {
            NextStep();
            return;
        }
        tweener = This.transform.TweenMove(targetPosGO.transform.position, 0.5f).OnComplete(NextStep);
    }
}
