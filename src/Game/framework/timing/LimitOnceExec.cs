/*
 * Keeps a list of used keys per calling component; IsUsable records a key as it grants it, so the
 * same pair is refused from then on.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Lets each caller through once per key.</summary>
public class LimitOnceExec : Singleton<LimitOnceExec>
{
    public readonly Dictionary<Component, List<string>> data = new(ReferenceEqualityComparer.Instance);

    public bool IsUsable(string key, Component component)
    {
        key ??= "";
        // Calls without a component share this object's own list.
        Component caller = component is null ? this : component;
        if (!data.TryGetValue(caller, out var keys)) data[caller] = keys = new List<string>();
        if (keys.Contains(key)) return false;
        keys.Add(key);
        return true;
    }
}
