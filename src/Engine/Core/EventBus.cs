namespace Hangar.Engine;

/// <summary>Typed events: listeners per event type, called in registration order; each world has its own.</summary>
public static class EventBus
{
    static readonly PerWorld<Dictionary<Type, List<Delegate>>> world = new(_ => new());
    static Dictionary<Type, List<Delegate>> listeners => world.Value;

    public static void Add<T>(Action<T> listener)
    {
        var all = listeners;
        if (!all.TryGetValue(typeof(T), out var l)) all[typeof(T)] = l = new List<Delegate>();
        l.Add(listener);
    }

    public static void Remove<T>(Action<T> listener)
    {
        if (listeners.TryGetValue(typeof(T), out var l)) l.Remove(listener);
    }

    /// <summary>Calls every listener registered when the trigger began and still registered when its turn comes.</summary>
    public static void Trigger<T>(T e)
    {
        if (!listeners.TryGetValue(typeof(T), out var l) || l.Count == 0) return;
        foreach (var d in l.ToArray())
        {
            if (!l.Contains(d)) continue;
            Runtime.Guard(() => ((Action<T>)d)(e), "event listener");
        }
    }

    public static int ListenerCount<T>() => listeners.TryGetValue(typeof(T), out var l) ? l.Count : 0;
}
