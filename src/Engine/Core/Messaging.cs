using System.Collections.Concurrent;
using System.Reflection;

namespace Hangar.Engine;

/// <summary>Calls by method name: public instance methods of component types, looked up once and cached.</summary>
public static class Messaging
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> publicCache = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> invokeCache = new();

    /// <summary>The public instance methods with that name taking no or one parameter.</summary>
    public static MethodInfo[] Candidates(Type t, string name) =>
        publicCache.GetOrAdd((t, name), k => k.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == k.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .OrderBy(m => m.GetParameters().Length).ToArray());

    /// <summary>Picks the overload: one taking the argument's type when an argument is passed, else the parameterless one.</summary>
    internal static MethodInfo? Pick(MethodInfo[] ms, object? arg, bool hasArg)
    {
        if (ms.Length == 0) return null;
        if (hasArg)
        {
            foreach (var m in ms)
            {
                var ps = m.GetParameters();
                if (ps.Length == 1 && (arg == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(arg))) return m;
            }
            foreach (var m in ms) if (m.GetParameters().Length == 1 && CanConvert(arg, m.GetParameters()[0].ParameterType)) return m;
            return ms.FirstOrDefault(m => m.GetParameters().Length == 0);
        }
        return ms.FirstOrDefault(m => m.GetParameters().Length == 0) ?? ms.FirstOrDefault(m => m.GetParameters().Length == 1);
    }

    static bool CanConvert(object? arg, Type t) => arg is IConvertible && (t.IsPrimitive || t == typeof(string));

    internal static object? Convert(object? arg, Type t)
    {
        if (arg == null) return t.IsValueType ? Activator.CreateInstance(t) : null;
        if (t.IsInstanceOfType(arg)) return arg;
        if (arg is IConvertible && (t.IsPrimitive || t == typeof(string))) return System.Convert.ChangeType(arg, t);
        if (arg is Component c && t == typeof(GameObject)) return c.gameObject;
        return t.IsValueType ? Activator.CreateInstance(t) : null;
    }

    internal static MethodInfo? FindPersistentMethod(Type t, string name, Type? argType, bool hasArg) =>
        Pick(Candidates(t, name), argType == null ? null : (argType.IsValueType ? Activator.CreateInstance(argType) : null), hasArg && argType != null)
        ?? Pick(Candidates(t, name), null, false);

    /// <summary>
    /// Delivers <paramref name="method"/> synchronously to every component of the object that has it,
    /// disabled ones included, when the object is active in the hierarchy; an inactive object (or one under an
    /// inactive parent) receives nothing. An exception from a receiver is logged and the others still run.
    /// </summary>
    public static void Send(GameObject go, string method, object? arg, SendMessageOptions options, bool hasArg)
    {
        if (!EngineObject.IsAlive(go)) return;
        bool any = false;
        if (go.activeInHierarchy)
        {
            foreach (var c in go.AllComponents.ToArray())
            {
                if (c.destroyed) continue;
                var m = Pick(Candidates(c.GetType(), method), arg, hasArg);
                if (m == null) continue;
                any = true;
                var ps = m.GetParameters();
                Runtime.Guard(() => m.Invoke(c, ps.Length == 1 ? new[] { Convert(arg, ps[0].ParameterType) } : null), $"message {method}");
            }
        }
        if (!any && options == SendMessageOptions.RequireReceiver)
            Debug.LogError($"SendMessage {method} has no receiver on {go.name}");
    }

    /// <summary>The parameterless method an Invoke by name calls (private ones too, as a component calls its own).</summary>
    internal static MethodInfo? InvokeTarget(Type t, string name) =>
        invokeCache.GetOrAdd((t, name), k =>
        {
            for (var ty = k.Item1; ty != null && ty != typeof(MonoBehaviour); ty = ty.BaseType)
            {
                var m = ty.GetMethod(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m != null) return m;
            }
            return null;
        });
}
