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

    public override void OnAfterLateUpdate()
    {
        var live = Physics2D.Live();
        var found = new List<(Collider2D a, Collider2D b)>();
        var keys = new HashSet<(int, int)>();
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
        foreach (var c in contacts.ToArray())
        {
            var k = Key(c.a, c.b);
            if (keys.Contains(k)) continue;
            contacts.Remove(c);
            byKey.Remove(k);
            Deliver(c.goA, ExitMessage, c.b);
            Deliver(c.goB, ExitMessage, c.a);
        }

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
        foreach (var c in go.AllComponents.ToArray())
        {
            if (c is not MonoBehaviour mb || mb.IsDestroyed) continue;
            var m = Receiver(mb.GetType(), message);
            if (m == null) continue;
            var args = m.GetParameters().Length == 1 ? new object[] { other } : null;
            Runtime.Guard(() => m.Invoke(mb, args), mb);
        }
    }
}
