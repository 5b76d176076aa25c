using Hangar.Engine;

namespace Hangar.Game;

public struct LimitExecStruct
{
    public string key;
    /// <summary>Game time of the last call let through, in a double like the clock.</summary>
    public double lastExecTime;
}

/// <summary>Per-caller, per-key rate limit on game time.</summary>
public class LimitExec : Singleton<LimitExec>
{
    public readonly Dictionary<Component, Dictionary<string, LimitExecStruct>> data = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// True when <paramref name="component"/> may act now under <paramref name="key"/>: the first call always passes,
    /// later ones only when more than <paramref name="intervalTime"/> seconds have passed since the last one let through.
    /// A negative interval lets a call through once only.
    /// </summary>
    public bool IsUsable(string key, float intervalTime, Component component)
    {
        key ??= "";
        Component caller = component is null ? this : component;
        if (!data.TryGetValue(caller, out var map)) data[caller] = map = new Dictionary<string, LimitExecStruct>();
        double now = Time.timeAsDouble;
        if (!map.TryGetValue(key, out var rec))
        {
            map[key] = new LimitExecStruct { key = key, lastExecTime = now };
            return true;
        }
        if (intervalTime < 0) return false;
        if (now > rec.lastExecTime + intervalTime)
        {
            rec.lastExecTime = now;
            map[key] = rec;
            return true;
        }
        return false;
    }
}

/// <summary>Lets each caller through once per key.</summary>
public class LimitOnceExec : Singleton<LimitOnceExec>
{
    public readonly Dictionary<Component, List<string>> data = new(ReferenceEqualityComparer.Instance);

    public bool IsUsable(string key, Component component)
    {
        key ??= "";
        Component caller = component is null ? this : component;
        if (!data.TryGetValue(caller, out var keys)) data[caller] = keys = new List<string>();
        if (keys.Contains(key)) return false;
        keys.Add(key);
        return true;
    }
}
