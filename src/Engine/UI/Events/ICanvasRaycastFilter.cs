namespace Hangar.Engine;

/// <summary>Lets a point through or stops it before an element is hit (groups, masks, alpha-tested images).</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
