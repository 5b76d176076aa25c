/*
 * The constructor normalises the direction, so GetPoint takes a distance along it.
 */
namespace Hangar.Engine;

public struct Ray
{
    public Vector3 origin, direction;
    public Ray(Vector3 o, Vector3 d) { origin = o; direction = d.normalized; }
    public readonly Vector3 GetPoint(float d) => origin + direction * d;
}
