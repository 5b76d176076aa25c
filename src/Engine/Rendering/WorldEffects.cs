/*
 * Holds the lists of live effects and advances them in two passes a frame: animators then particle
 * systems after the update, trails after the late update. Trail renderers add and remove
 * themselves through Current as they are enabled, disabled or destroyed.
 */
namespace Hangar.Engine;

/// <summary>Steps keyframe animators and particle systems after the update phase, and records trails after the late update, on game time.</summary>
internal sealed class WorldEffects : EngineSystem
{
    public override int Order => 50;

    internal readonly List<KeyframeAnimator> animators = new();
    internal readonly List<ParticleSystem> particles = new();
    internal readonly List<TrailRenderer> trails = new();

    internal static WorldEffects? Current => Runtime.Current.GetSystem<WorldEffects>();

    readonly Snapshot<KeyframeAnimator> animatorSnapshot = new();
    readonly Snapshot<ParticleSystem> particleSnapshot = new();
    readonly Snapshot<TrailRenderer> trailSnapshot = new();

    public override void OnAfterUpdate()
    {
        float dt = Time.deltaTime;
        if (animators.Count > 0)
        {
            try
            {
                // Destruction is checked just before each step, so an animator destroyed by an
                // earlier one in this pass is skipped. The inner catch logs a failure against its
                // animator and lets the rest step.
                foreach (var a in animatorSnapshot.Take(animators))
                    if (!a.IsDestroyed) try { a.Step(dt); } catch (Exception e) { Runtime.LogFailure(e, a); }
            }
            finally { animatorSnapshot.Release(); }
        }
        if (particles.Count > 0)
        {
            try
            {
                foreach (var p in particleSnapshot.Take(particles))
                    if (!p.IsDestroyed) try { p.Step(dt); } catch (Exception e) { Runtime.LogFailure(e, p); }
            }
            finally { particleSnapshot.Release(); }
        }
    }

    /// <summary>
    /// Recording this late lets a trail point include movement made during the late update.
    /// </summary>
    public override void OnAfterLateUpdate()
    {
        if (trails.Count == 0) return;
        try
        {
            foreach (var t in trailSnapshot.Take(trails))
                if (!t.IsDestroyed) try { t.Record(); } catch (Exception e) { Runtime.LogFailure(e, t); }
        }
        finally { trailSnapshot.Release(); }
    }
}
