namespace Hangar.Engine;

/// <summary>A 2D collider following its object's transform. No rigid-body dynamics.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
    public Vector2 offset;
}

public class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;
}

public class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;
}

public class PolygonCollider2D : Collider2D
{
    public Vector2[] points = Array.Empty<Vector2>();
}

/// <summary>Layer names and masks (32 layers).</summary>
public struct LayerMask
{
    public int value;
    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new() { value = v };
    static readonly string[] names = { "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI" };
    public static string LayerToName(int layer) => layer >= 0 && layer < names.Length ? names[layer] : "";
    public static int NameToLayer(string name) => Array.IndexOf(names, name) is var i && i >= 0 && name.Length > 0 ? i : -1;
    public static int GetMask(params string[] layerNames)
    {
        int m = 0;
        foreach (var n in layerNames) { int l = NameToLayer(n); if (l >= 0) m |= 1 << l; }
        return m;
    }
}
