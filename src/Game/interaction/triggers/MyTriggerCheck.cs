using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A detector that moving components embed: after each movement of the check point by more than
/// <see cref="DetectionErrorValue"/> it looks for a trigger area under the point, raising
/// <see cref="InTriggerEvent"/> with the area found, or <see cref="OutTriggerEvent"/> once per departure.
/// </summary>
[Serializable]
public class MyTriggerCheck
{
    public bool isInTrigger = true;
    /// <summary>The only areas that count; empty means any object with a <see cref="TriggerActivation"/>.</summary>
    public GameObject?[] targetTriggers = Array.Empty<GameObject>();
    /// <summary>Layers cast against when <see cref="targetTriggers"/> is empty (none set: the default layers).</summary>
    public LayerMask castLayerMask;
    public Transform checkPoint;
    public TriggerEvent InTriggerEvent = new();
    public SceneEvent OutTriggerEvent = new();
    public Vector3 lastPos;
    /// <summary>World units (20 UI units) the point must move before a check runs.</summary>
    public float DetectionErrorValue = 0.2f;

    // Float noise in the distance must not turn a step of exactly DetectionErrorValue into a check.
    const float DistanceTolerance = 1e-5f;

    /// <summary>Called once by the owner when it starts: the check point defaults to the owner, listed areas get what they need.</summary>
    public void InitWithGO(GameObject parent)
    {
        if (checkPoint == null && parent != null) checkPoint = parent.transform;
        if (targetTriggers == null) return;
        foreach (var go in targetTriggers)
        {
            if (go == null) continue;
            if (go.GetComponent<TriggerActivation>() == null) go.AddComponent<TriggerActivation>();
            if (go.GetComponent<BoxCollider2D>() == null)
            {
                var box = go.AddComponent<BoxCollider2D>();
                box.size = go.GetComponent<Image>() != null && go.transform is RectTransform rt ? rt.sizeDelta : new Vector2(100, 100);
            }
        }
    }

    /// <summary>One detection; owners call it every frame while their point moves.</summary>
    public void Check()
    {
        if (checkPoint == null) return;
        var p = checkPoint.position;
        if (Vector3.Distance(lastPos, p) <= DetectionErrorValue + DistanceTolerance) return;
        lastPos = p;

        bool anyTarget = targetTriggers == null || targetTriggers.Length == 0;
        int mask = anyTarget && castLayerMask.value != 0 ? castLayerMask.value : Physics2D.DefaultRaycastLayers;
        foreach (var hit in Physics2D.LinecastAll(p, p, mask))
        {
            var go = hit.collider!.gameObject;
            bool wins = anyTarget ? go.GetComponent<TriggerActivation>() != null : Array.IndexOf(targetTriggers!, go) >= 0;
            if (!wins) continue;
            InTriggerActionInvoke(p, go);
            return;
        }
        OutTriggerActionInvoke();
    }

    public void InTriggerActionInvoke(Vector3 position, GameObject collisionGO)
    {
        isInTrigger = true;
        InTriggerEvent.Invoke(position, collisionGO);
    }

    /// <summary>Raises the out event once per departure; owners may call it to force the out state.</summary>
    public void OutTriggerActionInvoke()
    {
        if (!isInTrigger) return;
        isInTrigger = false;
        OutTriggerEvent.Invoke();
    }
}
