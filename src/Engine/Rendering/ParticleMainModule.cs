using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

/// <summary>
/// The main settings. Sizes, speeds and gravity are in the system's own units and scale with its
/// transform, so an effect under a canvas is sized in canvas units. Rotation is in degrees.
/// </summary>
[Serializable]
public class ParticleMainModule
{
    /// <summary>Length of one emission cycle in seconds.</summary>
    public float duration = 5;
    public bool loop = true;
    public ValueRange startLifetime = 5;
    public ValueRange startSpeed = 5;
    public ValueRange startSize = 1;
    public ValueRange startRotation = 0;
    public ColorRange startColor = Color.white;
    /// <summary>Multiplies 9.81 units/s² of downward pull.</summary>
    public float gravityModifier;
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    public int maxParticles = 1000;
    public bool playOnAwake = true;
}
