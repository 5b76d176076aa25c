using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Plain pointer following: a press on the object makes it follow, raised above its canvas, until the release.</summary>
public class UIDragAbility : MonoBehaviour
{
    const int DragSortingOrder = 2;

    public bool m_isDraging;
    public Canvas canvas;
    public bool isEnable = true;

    public bool isDraging => m_isDraging;

    protected override void Start()
    {
        this.GetOrAddComponent<PointerDown>().trigger.AddListener(Touch);
        canvas = this.GetOrAddComponent<Canvas>();
        this.GetOrAddComponent<GraphicRaycaster>();
    }

    public void Touch()
    {
        if (!isEnable) return;
        m_isDraging = true;
        DragStart();
    }

    protected override void Update()
    {
        if (!m_isDraging) return;
        if (Input.PointerUp)
        {
            DragEnd();
            return;
        }
        PointerFollow.MoveUnderPointer(transform);
    }

    public void DragStart()
    {
        if (canvas == null) return;
        canvas.overrideSorting = true;
        canvas.sortingOrder = DragSortingOrder;
    }

    /// <summary>Following stops and the sorting drops back to the canvas above.</summary>
    public void DragEnd()
    {
        m_isDraging = false;
        if (canvas != null) canvas.overrideSorting = false;
    }

    public void SetEnable(bool value)
    {
        isEnable = value;
        if (!value) DragEnd();
    }
}
