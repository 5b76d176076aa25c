/*
 * Finds component classes by their plain type name and remembers each answer. Find returns a
 * cached result or searches in turn the registered game assemblies, the engine's own, then
 * whatever else is loaded, so a game type wins over others of that name. The lock on the cache
 * also guards the assembly list.
 */
using System.Globalization;
using System.Reflection;

namespace Hangar.Engine;

/// <summary>Component types by plain name: the game's own types first, then the engine's.</summary>
public static class ComponentTypes
{
    static readonly Dictionary<string, Type?> cache = new();
    static readonly List<Assembly> gameAssemblies = new();

    /// <summary>
    /// Clearing the cache lets names that were missing, or found elsewhere, resolve to the new
    /// assembly.
    /// </summary>
    public static void RegisterGameAssembly(Assembly a) { lock (cache) { if (!gameAssemblies.Contains(a)) gameAssemblies.Add(a); cache.Clear(); } }

    public static Type? Find(string name)
    {
        lock (cache)
        {
            if (cache.TryGetValue(name, out var t)) return t;
            t = Search(gameAssemblies, name) ?? Search(new[] { typeof(Component).Assembly }, name)
                ?? Search(AppDomain.CurrentDomain.GetAssemblies().Where(a => !gameAssemblies.Contains(a)), name);
            // A miss is stored as null too, so repeated lookups of an unknown name don't scan the
            // assemblies again.
            cache[name] = t;
            return t;
        }
    }

    static Type? Search(IEnumerable<Assembly> asms, string name)
    {
        foreach (var a in asms)
        {
            Type[] types;
            // When some types of an assembly can't be loaded, the exception still carries the
            // others, with null for each failure.
            try { types = a.GetTypes(); } catch (ReflectionTypeLoadException e) { types = e.Types.Where(x => x != null).ToArray()!; }
            // The match is case-sensitive and ignores the namespace; the first concrete type met
            // wins.
            foreach (var t in types) if (t.Name == name && typeof(Component).IsAssignableFrom(t) && !t.IsAbstract) return t;
        }
        return null;
    }
}
