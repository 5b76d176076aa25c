using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The trash can of the free-building level: it is open while something overlaps it. A release of the pointer
/// while the edit arm holds a piece over the can removes that piece (and the placed piece it stood in for);
/// pieces merely lying on the can, or the last-edited piece elsewhere, are never removed by it.
/// </summary>
public class TrashCan : MonoBehaviour
{
    public List<GameObject> collisionGOs = new();
    /// <summary>Something overlaps the can.</summary>
    public bool isOpen;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (!collisionGOs.Contains(other.gameObject)) collisionGOs.Add(other.gameObject);
        ChenageDisplay();
    }

    void OnTriggerExit2D(Collider2D other)
    {
        collisionGOs.Remove(other.gameObject);
        ChenageDisplay();
    }

    /// <summary>Opens while the list holds something, closes when it is empty.</summary>
    public void ChenageDisplay()
    {
        isOpen = collisionGOs.Count > 0;
        Debug.Log(isOpen ? "Open" : "Closed");
    }

    protected override void Update()
    {
        if (isOpen && Input.PointerUp) DeleteItems();
    }

    /// <summary>
    /// Removes the piece released over the can: the arm's copy when it is in the list. The list is emptied and the can
    /// closed; only when the copy went is the placed piece it stood in for destroyed and the arm put away.
    /// </summary>
    public void DeleteItems()
    {
        var ctrl = PuzzleCtrl.Instance;
        var arm = ctrl != null ? ctrl.operatingArmCtrl : null;
        var held = arm != null && arm.isActive ? arm.dragItem : null;
        bool removed = false;
        for (int i = collisionGOs.Count - 1; i >= 0; i--)
        {
            var go = collisionGOs[i];
            if (go == null || held == null || go != held.gameObject) continue;
            held.DeleteSelf();
            removed = true;
        }
        collisionGOs.Clear();
        isOpen = false;
        if (removed && ctrl != null) ctrl.DestoryPickUpItem();
    }
}
