/*
 * Holds the persistent listeners, which name a target and method resolved at call time, and runs
 * them for derived events, which keep their own run-time listeners.
 */
using System.Reflection;

namespace Hangar.Engine;

/// <summary>Serialisable event with persistent (scene-bound) and run-time listeners.</summary>
[Serializable]
public abstract class SceneEventBase
{
    public List<PersistentCall> persistentCalls = new();

    /// <summary>
    /// Marked dynamic, so the listener receives the event's argument; the overload below stores a
    /// fixed one instead.
    /// </summary>
    public void AddPersistent(EngineObject target, string method) =>
        persistentCalls.Add(new PersistentCall { target = target, methodName = method, dynamicArgument = true });
    public void AddPersistent(EngineObject target, string method, object? argument) =>
        persistentCalls.Add(new PersistentCall { target = target, methodName = method, argument = argument, hasArgument = true });
    public int GetPersistentEventCount() => persistentCalls.Count;
    public abstract int RuntimeListenerCount { get; }

    protected void InvokePersistent(object? arg, bool hasArg)
    {
        // The copy lets a listener change persistentCalls during the loop.
        foreach (var p in persistentCalls.ToArray())
            Runtime.Guard(() => p.Invoke(arg, hasArg), "event listener");
    }
}
