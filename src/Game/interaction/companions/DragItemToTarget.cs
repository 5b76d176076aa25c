using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Scene data: an item, its target or targets and a particle template. No behaviour of its own.</summary>
public class DragItemToTarget : MonoBehaviour
{
    public GameObject DragItemGO;
    public GameObject TargetGO;
    public Transform[] TargetGOs = Array.Empty<Transform>();
    public GameObject particlePrefab;
}
