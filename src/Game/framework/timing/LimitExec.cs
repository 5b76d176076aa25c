using Hangar.Engine;

namespace Hangar.Game;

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
        var map = MapOf(component);
        double now = Time.timeAsDouble;
        if (!map.TryGetValue(key, out var rec) || double.IsNegativeInfinity(rec.lastExecTime))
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

    /// <summary>
    /// Makes the record of <paramref name="component"/> under <paramref name="key"/> ahead of its first call, which
    /// then passes as a first call does and makes nothing.
    /// </summary>
    public void Ready(string key, Component component)
    {
        key ??= "";
        var map = MapOf(component);
        if (!map.ContainsKey(key)) map[key] = new LimitExecStruct { key = key, lastExecTime = double.NegativeInfinity };
    }

    /// <summary>The records of a caller (this one for none), made on its first use.</summary>
    Dictionary<string, LimitExecStruct> MapOf(Component component)
    {
        Component caller = component is null ? this : component;
        if (!data.TryGetValue(caller, out var map)) data[caller] = map = new Dictionary<string, LimitExecStruct>();
        return map;
    }

    /// <summary>Lets the next call of <paramref name="component"/> under <paramref name="key"/> through, as if it were the first.</summary>
    public void Reopen(string key, Component component)
    {
        key ??= "";
        Component caller = component is null ? this : component;
        if (!data.TryGetValue(caller, out var map) || !map.TryGetValue(key, out var rec)) return;
        rec.lastExecTime = double.NegativeInfinity;
        map[key] = rec;
    }
}
