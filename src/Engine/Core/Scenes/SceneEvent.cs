/*
 * Events with no, one or two arguments, each calling its persistent listeners first and then its
 * run-time ones in the order they were added. The run-time list is created on the first add and is
 * not serialised, while persistent calls live in the base class. Each listener runs through its
 * own Runtime.Guard call.
 */
using System.Reflection;

namespace Hangar.Engine;

[Serializable]
public class SceneEvent : SceneEventBase
{
    [NonSerialized] List<Action>? listeners;
    public void AddListener(Action a) => (listeners ??= new()).Add(a);
    /// <summary>
    /// Removes one matching entry, so a listener added twice needs removing twice.
    /// </summary>
    public void RemoveListener(Action a) => listeners?.Remove(a);
    /// <summary>Clears only the run-time listeners.</summary>
    public void RemoveAllListeners() => listeners?.Clear();
    public override int RuntimeListenerCount => listeners?.Count ?? 0;
    public void Invoke()
    {
        InvokePersistent(null, false);
        if (listeners == null) return;
        // Looping over a copy lets a listener add or remove listeners while the event runs; such
        // changes take effect from the next Invoke.
        foreach (var l in listeners.ToArray()) Runtime.Guard(l, "event listener");
    }
}

[Serializable]
public class SceneEvent<T> : SceneEventBase
{
    [NonSerialized] List<Action<T>>? listeners;
    public void AddListener(Action<T> a) => (listeners ??= new()).Add(a);
    public void RemoveListener(Action<T> a) => listeners?.Remove(a);
    public void RemoveAllListeners() => listeners?.Clear();
    public override int RuntimeListenerCount => listeners?.Count ?? 0;
    /// <summary>Calls every listener; with none (a scroll view moving every frame) it makes nothing.</summary>
    public void Invoke(T arg)
    {
        if (persistentCalls.Count == 0 && (listeners == null || listeners.Count == 0)) return;
        Dispatch(arg);
    }

    /// <summary>
    /// Kept apart from Invoke because the lambda captures arg, and the closure for a captured
    /// parameter is created on method entry, before an early return could avoid it.
    /// </summary>
    void Dispatch(T arg)
    {
        InvokePersistent(arg, true);
        if (listeners == null) return;
        foreach (var l in listeners.ToArray()) Runtime.Guard(() => l(arg), "event listener");
    }
}

/// <summary>An event with two arguments. Scene-bound listeners taking both get both; others get their fixed argument or none.</summary>
[Serializable]
public class SceneEvent<T0, T1> : SceneEventBase
{
    [NonSerialized] List<Action<T0, T1>>? listeners;
    public void AddListener(Action<T0, T1> a) => (listeners ??= new()).Add(a);
    public void RemoveListener(Action<T0, T1> a) => listeners?.Remove(a);
    public void RemoveAllListeners() => listeners?.Clear();
    public override int RuntimeListenerCount => listeners?.Count ?? 0;

    /// <summary>
    /// A static field of a generic type exists once per T0 and T1 pair, so the key needs only
    /// target type and method name. Failed lookups are cached as null too.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), MethodInfo?> twoArgMethods = new();

    public void Invoke(T0 a0, T1 a1)
    {
        foreach (var p in persistentCalls.ToArray())
            Runtime.Guard(() => InvokePersistent(p, a0, a1), "event listener");
        if (listeners == null) return;
        foreach (var l in listeners.ToArray()) Runtime.Guard(() => l(a0, a1), "event listener");
    }

    static void InvokePersistent(PersistentCall p, T0 a0, T1 a1)
    {
        if (!EngineObject.IsAlive(p.target)) return;
        if (p.dynamicArgument)
        {
            // Matching uses the declared T0 and T1, not the run-time values: for int and string, a
            // method taking (object, string) fits but (long, string) does not.
            var m = twoArgMethods.GetOrAdd((p.target!.GetType(), p.methodName), k => k.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .FirstOrDefault(m => m.Name == k.Item2 && m.GetParameters() is { Length: 2 } ps
                    && ps[0].ParameterType.IsAssignableFrom(typeof(T0)) && ps[1].ParameterType.IsAssignableFrom(typeof(T1))));
            if (m != null) { m.Invoke(p.target, new object?[] { a0, a1 }); return; }
        }
        // Reached for fixed-argument listeners and for dynamic ones without a two-parameter match.
        // The event's values are dropped: a dynamic listener's parameterless method is preferred,
        // and a one-parameter method gets its type's default.
        p.Invoke(null, false);
    }
}
