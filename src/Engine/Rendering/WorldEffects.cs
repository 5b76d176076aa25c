namespace Hangar.Engine;

/// <summary>Steps keyframe animators and particle systems after the update phase, and records trails after the late update, on game time.</summary>
internal sealed class WorldEffects : EngineSystem
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Init() => EngineSystems.Register(() => new WorldEffects());

    public override int Order => 50;

    internal readonly List<KeyframeAnimator> animators = new();
    internal readonly List<ParticleSystem> particles = new();
    internal readonly List<TrailRenderer> trails = new();

    internal static WorldEffects? Current => Runtime.Current.GetSystem<WorldEffects>();

    public override void OnAfterUpdate()
    {
        float dt = Time.deltaTime;
        if (animators.Count > 0)
            foreach (var a in animators.ToArray())
                if (!a.IsDestroyed) Runtime.Guard(() => a.Step(dt), a);
        if (particles.Count > 0)
            foreach (var p in particles.ToArray())
                if (!p.IsDestroyed) Runtime.Guard(() => p.Step(dt), p);
    }

    public override void OnAfterLateUpdate()
    {
        if (trails.Count == 0) return;
        foreach (var t in trails.ToArray())
            if (!t.IsDestroyed) Runtime.Guard(t.Record, t);
    }
}
