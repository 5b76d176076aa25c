namespace Hangar.Engine;

/// <summary>Clips the children to this rect without needing a graphic.</summary>
public class RectMask2D : MonoBehaviour, ICanvasRaycastFilter
{
    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !isActiveAndEnabled || transform is not RectTransform rt || RectTransformUtility.RectangleContainsScreenPoint(rt, screenPoint, eventCamera);
}
