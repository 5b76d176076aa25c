using Hangar.Engine;

namespace Hangar.Game;

/// <summary>The base the free building stands on: it keeps the list of what overlaps it; its collider is a trigger.</summary>
public class PuzzleStartArea : MonoBehaviour
{
    public List<GameObject> collisionGOs = new();
    /// <summary>Not read.</summary>
    public float scaleMin = 0.3f, scaleMax = 2;
    /// <summary>Not read.</summary>
    public bool isActive;

    protected override void Start()
    {
        var col = GetComponent<Collider2D>();
        if (col != null) col.isTrigger = true;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (!collisionGOs.Contains(other.gameObject)) collisionGOs.Add(other.gameObject);
    }

    void OnTriggerExit2D(Collider2D other) => collisionGOs.Remove(other.gameObject);
}
