using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Marks its object (which carries a 2D collider) as a trigger area; movers activate it.</summary>
public class TriggerActivation : MonoBehaviour
{
    /// <summary>Works once: the first activation switches this off and removes the area's collider.</summary>
    public bool oneTime;
    public TriggerEvent OnTrigger = new();

    /// <summary>Activated by the mover <paramref name="go"/> at <paramref name="pos"/>.</summary>
    public void Activation(Vector3 pos, GameObject go)
    {
        if (oneTime)
        {
            enabled = false;
            var col = GetComponent<Collider2D>();
            if (col != null)
            {
                // Off at once, so casts later in this frame no longer find the area; gone at the end of it.
                col.enabled = false;
                Destroy(col);
            }
        }
        OnTrigger.Invoke(pos, go);
    }

    public void Activation(GameObject go) => Activation(Vector3.zero, go);

    /// <summary>Authoring set-up: a box sized to the UI image's sprite texture in pixels, or 100 × 100.</summary>
    public void EditorInit()
    {
        if (GetComponent<BoxCollider2D>() != null) return;
        if (GetComponent<TriggerActivation>() == null) gameObject.AddComponent<TriggerActivation>();
        var box = gameObject.AddComponent<BoxCollider2D>();
        var tex = GetComponent<Image>()?.sprite?.texture;
        box.size = tex != null ? new Vector2(tex.width, tex.height) : new Vector2(100, 100);
    }
}
