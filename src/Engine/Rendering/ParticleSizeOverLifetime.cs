using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

[Serializable]
public class ParticleSizeOverLifetime
{
    public bool enabled;
    /// <summary>Multiplies the start size, evaluated at age / lifetime (0..1).</summary>
    public FloatCurve size = FloatCurve.Constant(1);
}
