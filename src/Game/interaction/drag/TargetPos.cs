using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A marker for a target point placed in a scene.</summary>
public class TargetPos : MonoBehaviour
{
    /// <summary>When created, move under the topmost ancestor, keeping the world placement.</summary>
    public bool Auto2Root;
    /// <summary>Size of the marker drawn while authoring.</summary>
    public float radius = 0.2f;
    public bool alwaysDisplay;

    protected override void Awake()
    {
        if (!Auto2Root) return;
        var root = transform.root;
        if (root != transform) transform.SetParent(root, true);
    }

    /// <summary>A new object named "targetPos" carrying a marker.</summary>
    public static GameObject CreateTargetPosGO()
    {
        var go = new GameObject("targetPos");
        go.AddComponent<TargetPos>();
        return go;
    }

    /// <summary>A new marker object with that name under <paramref name="parent"/> at local position zero.</summary>
    public static Transform CreateNewTran(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = Vector3.zero;
        go.AddComponent<TargetPos>();
        return go.transform;
    }
}
