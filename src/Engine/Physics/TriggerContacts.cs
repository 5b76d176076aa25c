using System.Collections.Concurrent;
using System.Reflection;

namespace Hangar.Engine;

/// <summary>
/// Trigger contacts: after the late each-frame callbacks, finds every overlapping pair of colliders
/// (at least one a trigger, on different objects) and tells the components of both objects
/// "OnTriggerEnter2D" for a new contact, "OnTriggerStay2D" while it lasts and "OnTriggerExit2D" when it ends,
/// also when a side was disabled, deactivated or destroyed since the last frame.
/// </summary>
public sealed class TriggerContacts : EngineSystem
{
    public const string EnterMessage = "OnTriggerEnter2D";
    public const string StayMessage = "OnTriggerStay2D";
    public const string ExitMessage = "OnTriggerExit2D";

    sealed class Contact
    {
        public Collider2D a = null!, b = null!;
        public GameObject goA = null!, goB = null!;
    }

    readonly List<Contact> contacts = new();
    readonly Dictionary<(int, int), Contact> byKey = new();

    static (int, int) Key(Collider2D a, Collider2D b) =>
        a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);

    /// <summary>How many contacts are open now.</summary>
    public int ContactCount => contacts.Count;

    // Reused every frame: the frame's live colliders, the overlapping pairs found, their keys, ended contacts.
    readonly List<(Collider2D collider, Shape2D shape)> live = new();
    readonly List<(Collider2D a, Collider2D b)> found = new();
    readonly HashSet<(int, int)> keys = new();
    readonly List<Contact> ended = new();

    public override void OnAfterLateUpdate()
    {
        Physics2D.Live(live);
        found.Clear();
        keys.Clear();
        for (int i = 0; i < live.Count; i++)
            for (int j = i + 1; j < live.Count; j++)
            {
                var (a, sa) = live[i];
                var (b, sb) = live[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (ReferenceEquals(a.gameObject, b.gameObject)) continue;
                if (!sa.Overlaps(sb)) continue;
                found.Add((a, b));
                keys.Add(Key(a, b));
            }
        live.Clear();

        // Ended contacts first, so moving from one area into the next reads exit, then enter.
        foreach (var c in contacts)
            if (!keys.Contains(Key(c.a, c.b))) ended.Add(c);
        try
        {
            foreach (var c in ended)
            {
                contacts.Remove(c);
                byKey.Remove(Key(c.a, c.b));
                Deliver(c.goA, ExitMessage, c.b);
                Deliver(c.goB, ExitMessage, c.a);
            }
        }
        finally { ended.Clear(); }

        foreach (var (a, b) in found)
        {
            var k = Key(a, b);
            if (byKey.TryGetValue(k, out var c))
            {
                Deliver(c.goA, StayMessage, c.b);
                Deliver(c.goB, StayMessage, c.a);
                continue;
            }
            c = new Contact { a = a, b = b, goA = a.gameObject, goB = b.gameObject };
            contacts.Add(c);
            byKey[k] = c;
            Deliver(c.goA, EnterMessage, b);
            Deliver(c.goB, EnterMessage, a);
        }
        found.Clear();
    }

    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    /// <summary>The receiver's own method of that name (any access) taking the other collider, or nothing; looked up once per type.</summary>
    static MethodInfo? Receiver(Type t, string name) =>
        methods.GetOrAdd((t, name), k =>
        {
            for (var ty = k.Item1; ty != null && ty != typeof(MonoBehaviour); ty = ty.BaseType)
            {
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                var ms = ty.GetMethods(flags).Where(m => m.Name == k.Item2 && !m.IsGenericMethodDefinition).ToArray();
                var found = ms.FirstOrDefault(m => m.GetParameters() is { Length: 1 } ps && ps[0].ParameterType.IsAssignableFrom(typeof(Collider2D)))
                    ?? ms.FirstOrDefault(m => m.GetParameters().Length == 0);
                if (found != null) return found;
            }
            return null;
        });

    /// <summary>Calls the message on every component of the object that has it, disabled ones included; a failure is logged.</summary>
    static void Deliver(GameObject go, string message, Collider2D other)
    {
        if (!EngineObject.IsAlive(go)) return;
        // The object's components as they stand now; a receiver adding or removing components does not disturb the round.
        var receivers = ReceiverScratch.Rent();
        try
        {
            receivers.AddRange(go.components);
            foreach (var c in receivers)
            {
                if (c is not MonoBehaviour mb || mb.IsDestroyed) continue;
                var m = Receiver(mb.GetType(), message);
                if (m == null) continue;
                object?[]? args = null;
                if (ParameterCount(m) == 1) { args = oneArgument ??= new object?[1]; args[0] = other; }
                try { m.Invoke(mb, args); } catch (Exception e) { Runtime.LogFailure(e, mb); }
                finally { if (args != null) args[0] = null; }
            }
        }
        finally { ReceiverScratch.Return(receivers); }
    }

    [ThreadStatic] static object?[]? oneArgument;
    static readonly ConcurrentDictionary<MethodInfo, int> parameterCounts = new();
    static int ParameterCount(MethodInfo m) => parameterCounts.GetOrAdd(m, x => x.GetParameters().Length);

    /// <summary>Lists for the components of an object being told of a contact (a receiver may cause another delivery).</summary>
    static class ReceiverScratch
    {
        static readonly Stack<List<Component>> free = new();
        public static List<Component> Rent() { lock (free) return free.Count > 0 ? free.Pop() : new List<Component>(); }
        public static void Return(List<Component> l) { l.Clear(); lock (free) free.Push(l); }
    }
}
