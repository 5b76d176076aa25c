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
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Init() => EngineSystems.Register(() => new TriggerContacts());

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

    // Kept from frame to frame, so a steady frame of contacts allocates nothing here.
    readonly List<(Collider2D collider, Shape2D shape)> live = new();
    readonly List<(Collider2D a, Collider2D b)> found = new();
    readonly HashSet<(int, int)> keys = new();
    readonly List<Contact> snapshot = new();
    readonly List<MonoBehaviour> receivers = new();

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

        // Ended contacts first, so moving from one area into the next reads exit, then enter.
        snapshot.Clear();
        snapshot.AddRange(contacts);
        foreach (var c in snapshot)
        {
            var k = Key(c.a, c.b);
            if (keys.Contains(k)) continue;
            contacts.Remove(c);
            byKey.Remove(k);
            Deliver(c.goA, ExitMessage, c.b);
            Deliver(c.goB, ExitMessage, c.a);
        }
        snapshot.Clear();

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
        live.Clear();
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

    /// <summary>
    /// Calls the message on every component of the object that has it, disabled ones included; a failure is logged.
    /// The receivers are taken before any is called, so a receiver changing the object's components does not disturb the rest.
    /// </summary>
    void Deliver(GameObject go, string message, Collider2D other)
    {
        if (!EngineObject.IsAlive(go)) return;
        int first = receivers.Count;
        var components = go.AllComponents;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MonoBehaviour mb && !mb.IsDestroyed && Receiver(mb.GetType(), message) != null) receivers.Add(mb);
        for (int i = first; i < receivers.Count; i++)
        {
            var mb = receivers[i];
            if (mb.IsDestroyed) continue;
            var m = Receiver(mb.GetType(), message)!;
            var args = m.GetParameters().Length == 1 ? new object[] { other } : null;
            Runtime.Guard(() => m.Invoke(mb, args), mb);
        }
        receivers.RemoveRange(first, receivers.Count - first);
    }
}
