using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

/// <summary>
/// Where particles start and which way they go, in the object's plane: a point and a circle send them
/// out in every direction, a cone sends them up (local +y) within <see cref="angle"/> degrees, a box sends them up.
/// </summary>
[Serializable]
public class ParticleShapeModule
{
    public bool enabled = true;
    public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    public float radius = 1;
    public float angle = 25;
    public Vector2 boxSize = Vector2.one;
    /// <summary>Circle only: start on the rim instead of anywhere inside.</summary>
    public bool emitFromEdge;
}
