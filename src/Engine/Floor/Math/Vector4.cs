/*
 * Plain holder of four floats, with no arithmetic or comparison operators.
 */
namespace Hangar.Engine;

public struct Vector4
{
    public float x, y, z, w;
    public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    public static readonly Vector4 zero = new(0, 0, 0, 0);
}
