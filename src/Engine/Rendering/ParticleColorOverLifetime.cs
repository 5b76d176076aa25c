using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

[Serializable]
public class ParticleColorOverLifetime
{
    public bool enabled;
    /// <summary>Multiplies the start colour, evaluated at age / lifetime.</summary>
    public Gradient color = new();
}
