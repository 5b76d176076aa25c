namespace Hangar.Engine;

/// <summary>Clips the children to this rect (drawn clip and pointer hits); the object's own graphic draws unless hidden.</summary>
public class Mask : MonoBehaviour, ICanvasRaycastFilter
{
    public bool showMaskGraphic = true;

    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !isActiveAndEnabled || transform is not RectTransform rt || RectTransformUtility.RectangleContainsScreenPoint(rt, screenPoint, eventCamera);
}
