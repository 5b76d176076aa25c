/*
 * Looks up the ParticleSystem on its object at each use and passes drawing on to it, so it holds
 * no particle state of its own.
 */
using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

/// <summary>Draws the particles of the <see cref="ParticleSystem"/> on its object, with its own sorting order.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    ParticleSystem? System => GetComponent<ParticleSystem>();
    internal override bool HasContent => System is { particleCount: > 0 };
    internal override void Draw(DrawContext ctx) => System?.Draw(ctx);

    public override Bounds bounds
    {
        get
        {
            var ps = System;
            if (ps == null || ps.particleCount == 0) return base.bounds;
            var buf = new ParticleSystem.Particle[ps.particleCount];
            ps.GetParticles(buf);
            bool local = ps.main.simulationSpace == ParticleSystemSimulationSpace.Local;
            // The box spans particle centres. Local positions are converted first because Draw
            // places them through the object's transform too.
            return Bounds.Of(buf.Select(p => local ? transform.TransformPoint(p.position) : p.position).ToArray());
        }
    }
}
