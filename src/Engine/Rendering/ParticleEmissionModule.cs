using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

/// <summary>Nothing is emitted by default: a system added empty stays empty.</summary>
[Serializable]
public class ParticleEmissionModule
{
    public bool enabled = true;
    /// <summary>Particles per second while the system plays.</summary>
    public float rateOverTime;
    public List<ParticleBurst> bursts = new();
}
