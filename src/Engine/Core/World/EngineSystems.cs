namespace Hangar.Engine;

/// <summary>Engine systems made afresh with every runtime: the engine's own, then those registered from outside.</summary>
public static class EngineSystems
{
    /// <summary>The engine's own systems; ties of <see cref="EngineSystem.Order"/> run in this order.</summary>
    static readonly Func<EngineSystem>[] engine =
    {
        () => new EventSystem(),
        () => new TriggerContacts(),
        () => new PlatformMessageSystem(),
        () => new FrameCaptures(),
        () => new TweenRunner(),
        () => new WebRequestSystem(),
        () => new AudioSystem(),
        () => new WorldEffects(),
        () => new RenderSystem(),
    };

    static readonly List<Func<EngineSystem>> factories = new();
    public static void Register(Func<EngineSystem> factory) { lock (factories) factories.Add(factory); }

    internal static List<EngineSystem> CreateAll()
    {
        lock (factories) return engine.Concat(factories).Select(f => f()).OrderBy(s => s.Order).ToList();
    }
}
