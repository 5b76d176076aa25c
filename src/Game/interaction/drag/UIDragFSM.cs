using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Drag handling of a UI element: it follows the pointer while dragged and activates the 2D trigger area
/// under its point while dragging, at the release, while hovering or while following by call.
/// </summary>
public class UIDragFSM : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool isDraging;
    public bool isTriggerWithDraging;
    public bool isTriggerWithDragEnd;
    public bool isTriggerWithHover;
    /// <summary>The tested point; unset means this object.</summary>
    public Transform Point;
    /// <summary>The object reported to the areas; unset at start means this object.</summary>
    public GameObject mainGO;
    public bool TopLayerWhenDrag;
    public RectTransform? parentTran;
    public Canvas? parentCanvas;
    public bool ResetPosWhenDragEnd;
    public bool UseStartPos;
    /// <summary>The anchored position a drag end returns to.</summary>
    public Vector3 defaultPos = Vector3.zero;
    public bool followMouse;
    public LayerMask castLayerMask;

    protected override void Start()
    {
        if (TopLayerWhenDrag)
        {
            parentTran = transform.parent as RectTransform;
            parentCanvas = transform.parent != null ? transform.parent.GetComponentInParent<Canvas>() : null;
        }
        if (mainGO == null) mainGO = gameObject;
        if (UseStartPos && transform is RectTransform rt) defaultPos = rt.anchoredPosition;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (TopLayerWhenDrag && parentCanvas != null) transform.SetParent(parentCanvas.transform, true);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        isDraging = true;
        PointerFollow.MoveUnderPointer(transform);
        if (isTriggerWithDraging) TriggerCheck();
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        isDraging = false;
        var releasePoint = TestedPoint.position;
        if (TopLayerWhenDrag && parentTran != null) transform.SetParent(parentTran, true);
        if (ResetPosWhenDragEnd && transform is RectTransform rt) rt.anchoredPosition = new Vector2(defaultPos.x, defaultPos.y);
        if (isTriggerWithDragEnd) TriggerCheck(releasePoint);
    }

    protected override void Update()
    {
        if (isTriggerWithHover && isDraging) TriggerCheck();
        if (!followMouse) return;
        if (!PointerFollow.Held)
        {
            followMouse = false;
            return;
        }
        PointerFollow.MoveUnderPointer(transform);
        TriggerCheck();
    }

    Transform TestedPoint => Point != null ? Point : transform;

    public void TriggerCheck() => TriggerCheck(TestedPoint.position);

    /// <summary>The first area under <paramref name="position"/> is activated with <see cref="mainGO"/>.</summary>
    public void TriggerCheck(Vector3 position)
    {
        int mask = castLayerMask.value != 0 ? castLayerMask.value : Physics2D.DefaultRaycastLayers;
        foreach (var hit in Physics2D.LinecastAll(position, position, mask))
        {
            var area = hit.collider != null ? hit.collider.GetComponent<TriggerActivation>() : null;
            if (area == null) continue;
            area.Activation(position, mainGO != null ? mainGO : gameObject);
            return;
        }
    }

    public void FollowMouseStart() => followMouse = true;

    public void FollowMouseEnd() => followMouse = false;

    public void SendEvent(string eventName) { }
}
