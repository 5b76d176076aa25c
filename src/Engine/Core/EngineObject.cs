namespace Hangar.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null,
/// so stale references (cached singletons, statics) read as missing.
/// </summary>
public abstract class EngineObject
{
    static int lastId;
    internal bool destroyed;
    public string name = "";
    /// <summary>Unique in the process, also for objects of worlds running side by side on other threads.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    public bool IsDestroyed => destroyed;

    public static bool IsAlive(EngineObject? o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed, bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
    public static implicit operator bool(EngineObject? o) => IsAlive(o);
    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;
    public override int GetHashCode() => InstanceId;
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys at the end of the frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(EngineObject? o, float delay = 0)
    {
        if (!IsAlive(o)) return;
        if (delay > 0) Scheduler.RunInternal(delay, () => Destroy(o));
        else Runtime.Current.QueueDestroy(o!);
    }

    public static void DestroyImmediate(EngineObject? o)
    {
        if (!IsAlive(o)) return;
        Runtime.Current.DestroyNow(o!);
    }

    public static void DontDestroyOnLoad(EngineObject? o)
    {
        var go = o as GameObject ?? (o as Component)?.gameObject;
        if (!IsAlive(go)) return;
        var root = go!.transform.root.gameObject;
        root.keepAcrossLoads = true;
    }

    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => Cloner.Instantiate(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var r = Cloner.Instantiate(original, parent, false);
        var t = (r as GameObject)?.transform ?? (r as Component)?.transform;
        if (t != null) { t.position = position; t.rotation = rotation; }
        return r;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Current.FindObjectsOfType(typeof(T), includeInactive).OfType<T>().FirstOrDefault();

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Current.FindObjectsOfType(typeof(T), includeInactive).OfType<T>().ToArray();

    public static Component? FindObjectOfType(Type t, bool includeInactive = false)
        => Runtime.Current.FindObjectsOfType(t, includeInactive).FirstOrDefault();
}
