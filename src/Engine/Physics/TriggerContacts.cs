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
        /// <summary>The frame this contact was last found in.</summary>
        public int seen;
    }

    readonly List<Contact> contacts = new();
    readonly Dictionary<long, Contact> byKey = new();

    static long Key(Collider2D a, Collider2D b) =>
        a.InstanceId < b.InstanceId ? Pack(a.InstanceId, b.InstanceId) : Pack(b.InstanceId, a.InstanceId);

    static long Pack(int first, int second) => ((long)first << 32) | (uint)second;

    /// <summary>How many contacts are open now.</summary>
    public int ContactCount => contacts.Count;

    // Reused every frame: the frame's live colliders, their order along x, the colliders a sweep still reaches,
    // the candidate pairs (as index pairs, so sorting them gives hierarchy order), the contacts found and those ended.
    readonly List<(Collider2D collider, Shape2D shape)> live = new();
    float[] sweepKeys = new float[16];
    int[] sweepOrder = new int[16];
    readonly List<int> openTriggers = new(), openSolids = new();
    readonly List<long> candidates = new();
    bool[] unchanged = new bool[16];
    readonly List<(Collider2D a, Collider2D b, Contact? open)> found = new();
    readonly List<Contact> ended = new();
    /// <summary>Ended contacts, emptied, for the next ones to begin: a contact beginning makes nothing.</summary>
    readonly Stack<Contact> freeContacts = new();
    int frame;

    public override void OnAfterLateUpdate()
    {
        frame++;
        Physics2D.Live(live);
        MarkUnchanged();
        FindCandidates();
        found.Clear();
        // Candidates in order of their first collider, then their second: the order a test of every pair meets them.
        candidates.Sort();
        foreach (long pair in candidates)
        {
            int i = (int)(pair >> 32), j = (int)(pair & 0xffffffff);
            var (a, sa) = live[i];
            var (b, sb) = live[j];
            bool open = byKey.TryGetValue(Key(a, b), out var contact);
            // Two colliders unchanged since the last round overlap now exactly when their contact is open.
            if (unchanged[i] && unchanged[j] ? !open : !sa.Overlaps(sb)) continue;
            if (open) contact!.seen = frame;
            found.Add((a, b, contact));
        }
        candidates.Clear();
        live.Clear();

        // Ended contacts first, so moving from one area into the next reads exit, then enter.
        int kept = 0;
        for (int i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            if (c.seen == frame) contacts[kept++] = c;
            else ended.Add(c);
        }
        contacts.RemoveRange(kept, contacts.Count - kept);
        try
        {
            foreach (var c in ended)
            {
                byKey.Remove(Key(c.a, c.b));
                Deliver(c.goA, Message.Exit, c.b);
                Deliver(c.goB, Message.Exit, c.a);
            }
        }
        finally
        {
            foreach (var c in ended)
            {
                (c.a, c.b, c.goA, c.goB) = (null!, null!, null!, null!);
                freeContacts.Push(c);
            }
            ended.Clear();
        }

        foreach (var (a, b, open) in found)
        {
            if (open != null)
            {
                Deliver(open.goA, Message.Stay, open.b);
                Deliver(open.goB, Message.Stay, open.a);
                continue;
            }
            var c = freeContacts.Count > 0 ? freeContacts.Pop() : new Contact();
            (c.a, c.b, c.goA, c.goB, c.seen) = (a, b, a.gameObject, b.gameObject, frame);
            contacts.Add(c);
            byKey[Key(a, b)] = c;
            Deliver(c.goA, Message.Enter, b);
            Deliver(c.goB, Message.Enter, a);
        }
        found.Clear();
    }

    /// <summary>Marks the live colliders whose shape and trigger flag are as the last round saw them, and keeps what this round sees.</summary>
    void MarkUnchanged()
    {
        if (unchanged.Length < live.Count) unchanged = new bool[Math.Max(live.Count, unchanged.Length * 2)];
        for (int i = 0; i < live.Count; i++)
        {
            var (c, s) = live[i];
            bool same = c.seenRound == frame - 1 && c.seenTrigger == c.isTrigger && Exactly(c.seenCenter, s.Center) && c.seenRadius == s.Radius;
            var pts = s.Points;
            if (pts == null) c.seenPoints = null;
            else
            {
                if (c.seenPoints == null || c.seenPoints.Length != pts.Length) { c.seenPoints = new Vector2[pts.Length]; same = false; }
                for (int k = 0; k < pts.Length; k++)
                {
                    if (!Exactly(c.seenPoints[k], pts[k])) same = false;
                    c.seenPoints[k] = pts[k];
                }
            }
            unchanged[i] = same;
            c.seenRound = frame;
            c.seenTrigger = c.isTrigger;
            c.seenCenter = s.Center;
            c.seenRadius = s.Radius;
        }
    }

    static bool Exactly(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;

    /// <summary>
    /// Sort and sweep along x: the live colliders by their left edge, each paired with those still open to its right
    /// whose boxes meet it in y. Two solid colliders never make a contact, so a solid one is paired with open triggers
    /// only; pairs on one object are left out.
    /// </summary>
    void FindCandidates()
    {
        int n = live.Count;
        if (sweepKeys.Length < n)
        {
            sweepKeys = new float[Math.Max(n, sweepKeys.Length * 2)];
            sweepOrder = new int[sweepKeys.Length];
        }
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var s = live[i].shape;
            if (s.IsEmpty) continue;
            sweepKeys[m] = s.Min.x;
            sweepOrder[m++] = i;
        }
        Array.Sort(sweepKeys, sweepOrder, 0, m);
        openTriggers.Clear();
        openSolids.Clear();
        for (int k = 0; k < m; k++)
        {
            int i = sweepOrder[k];
            var (c, s) = live[i];
            Close(openTriggers, s.Min.x);
            Close(openSolids, s.Min.x);
            Pair(i, c, s, openTriggers);
            if (c.isTrigger)
            {
                Pair(i, c, s, openSolids);
                openTriggers.Add(i);
            }
            else openSolids.Add(i);
        }
    }

    /// <summary>A margin wider than the shapes' own touching tolerance, so the sweep never drops a pair they would keep.</summary>
    const float Margin = 1e-4f;

    /// <summary>Drops the open colliders that end left of <paramref name="x"/>: no later one, starting further right, can reach them.</summary>
    void Close(List<int> open, float x)
    {
        int kept = 0;
        for (int k = 0; k < open.Count; k++)
            if (!(live[open[k]].shape.Max.x < x - Margin)) open[kept++] = open[k];
        open.RemoveRange(kept, open.Count - kept);
    }

    void Pair(int i, Collider2D c, in Shape2D s, List<int> open)
    {
        foreach (int j in open)
        {
            var (o, os) = live[j];
            if (os.Max.y < s.Min.y - Margin || os.Min.y > s.Max.y + Margin) continue;
            if (ReferenceEquals(o.gameObject, c.gameObject)) continue;
            candidates.Add(i < j ? Pack(i, j) : Pack(j, i));
        }
    }

    enum Message { Enter, Stay, Exit }

    /// <summary>A behaviour type's receivers of the three messages, looked up once per type.</summary>
    sealed class Receivers
    {
        public readonly MethodInfo?[] methods = new MethodInfo?[3];
        public readonly int[] parameters = new int[3];
        /// <summary>One bit per message it receives.</summary>
        public int bits;
    }

    static readonly ConcurrentDictionary<Type, Receivers> receivers = new();
    static readonly string[] MessageNames = { EnterMessage, StayMessage, ExitMessage };

    static Receivers Of(Type type) => receivers.GetOrAdd(type, t =>
    {
        var r = new Receivers();
        for (int i = 0; i < 3; i++)
        {
            var m = Receiver(t, MessageNames[i]);
            r.methods[i] = m;
            r.parameters[i] = m?.GetParameters().Length ?? 0;
            if (m != null) r.bits |= 1 << i;
        }
        return r;
    });

    /// <summary>The receiver's own method of that name (any access) taking the other collider, or nothing.</summary>
    static MethodInfo? Receiver(Type t, string name)
    {
        for (var ty = t; ty != null && ty != typeof(MonoBehaviour); ty = ty.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var ms = ty.GetMethods(flags).Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToArray();
            var found = ms.FirstOrDefault(m => m.GetParameters() is { Length: 1 } ps && ps[0].ParameterType.IsAssignableFrom(typeof(Collider2D)))
                ?? ms.FirstOrDefault(m => m.GetParameters().Length == 0);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// The messages some component of the object receives, as bits; kept on the object until the shape of any tree
    /// changes (components added or removed), so a long-lasting contact with no receiver of its stay costs a compare.
    /// </summary>
    static int ReceiverBits(GameObject go)
    {
        int version = Runtime.Current.StructureVersion;
        if (go.contactReceiversVersion == version && go.contactReceiversKnown) return go.contactReceivers;
        int bits = 0;
        foreach (var c in go.components)
            if (c is MonoBehaviour mb && !mb.IsDestroyed) bits |= Of(mb.GetType()).bits;
        go.contactReceivers = bits;
        go.contactReceiversVersion = version;
        go.contactReceiversKnown = true;
        return bits;
    }

    /// <summary>Calls the message on every component of the object that has it, disabled ones included; a failure is logged.</summary>
    static void Deliver(GameObject go, Message message, Collider2D other)
    {
        if (!EngineObject.IsAlive(go)) return;
        int which = (int)message;
        if ((ReceiverBits(go) & (1 << which)) == 0) return;
        // The object's components as they stand now; a receiver adding or removing components does not disturb the round.
        var list = ReceiverScratch.Rent();
        try
        {
            list.AddRange(go.components);
            foreach (var c in list)
            {
                if (c is not MonoBehaviour mb || mb.IsDestroyed) continue;
                var r = Of(mb.GetType());
                var m = r.methods[which];
                if (m == null) continue;
                object?[]? args = null;
                if (r.parameters[which] == 1) { args = oneArgument ??= new object?[1]; args[0] = other; }
                try { m.Invoke(mb, args); } catch (Exception e) { Runtime.LogFailure(e, mb); }
                finally { if (args != null) args[0] = null; }
            }
        }
        finally { ReceiverScratch.Return(list); }
    }

    [ThreadStatic] static object?[]? oneArgument;

    /// <summary>Lists for the components of an object being told of a contact (a receiver may cause another delivery).</summary>
    static class ReceiverScratch
    {
        static readonly Stack<List<Component>> free = new();
        public static List<Component> Rent() { lock (free) return free.Count > 0 ? free.Pop() : new List<Component>(); }
        public static void Return(List<Component> l) { l.Clear(); lock (free) free.Push(l); }
    }
}
