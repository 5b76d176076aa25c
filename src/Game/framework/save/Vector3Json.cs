/*
 * Holds a vector's components as plain fields for GameObjectInfoJson to write and read back.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Hangar.Engine;

namespace Hangar.Game;

[Serializable]
public struct Vector3Json
{
    public float x, y, z;
    public Vector3Json(Vector3 v) { x = v.x; y = v.y; z = v.z; }
    public readonly Vector3 ToVector3() => new(x, y, z);
}
