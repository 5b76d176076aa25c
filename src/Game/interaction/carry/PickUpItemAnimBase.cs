using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Goods that react to being carried: "PickUp" as a hand takes them, "PickDown" as they are put back.</summary>
public class PickUpItemAnimBase : MonoBehaviour
{
    public virtual void PickUp() => Debug.Log("PickUp");

    public virtual void PickDown() => Debug.Log("PickDown");
}
