using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Scene data of a drag-to-area set-up; it does nothing by itself.</summary>
public class DragToTrigger : MonoBehaviour
{
    public Transform Point;
    public bool isDraging;
    public LayerMask castLayerMask;
}
