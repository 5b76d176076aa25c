/*
 * Keeps the registered factories for the whole process; CreateAll calls each one and sorts the new
 * systems by ascending Order, ties in registration order.
 */
using System.Collections;

namespace Hangar.Engine;

/// <summary>Engine systems made afresh with every runtime.</summary>
public static class EngineSystems
{
    static readonly List<Func<EngineSystem>> factories = new();
    public static void Register(Func<EngineSystem> factory) { lock (factories) factories.Add(factory); }
    internal static List<EngineSystem> CreateAll() { lock (factories) return factories.Select(f => f()).OrderBy(s => s.Order).ToList(); }
}
