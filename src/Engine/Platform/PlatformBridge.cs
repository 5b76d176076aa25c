namespace Hangar.Engine;

/// <summary>
/// The door to the native plug-in. Calls go out through the installed <see cref="Plugin"/>;
/// answers are queued from any thread with <see cref="Post"/> and delivered at the start of a later frame,
/// on the main thread, to the active object of that name — only to method names allowed with
/// <see cref="AllowCallback"/>. A new world drops the queue and puts the null plug-in back.
/// </summary>
public static class PlatformBridge
{
    sealed class Entry
    {
        public string? objectName, method, text;
        public Action? action;
        public double due;
        public long number;
    }

    static readonly object gate = new();
    /// <summary>Allowed for the whole run.</summary>
    static readonly HashSet<string> allowed = new(StringComparer.Ordinal);

    /// <summary>One world's plug-in and message queue.</summary>
    sealed class Bridge
    {
        public readonly List<Entry> queue = new();
        public IPlatformPlugin plugin = NullPlatformPlugin.Instance;
        public long posted, delivering;
    }

    static readonly PerWorld<Bridge> world = new(_ => new Bridge());
    static Bridge B => world.Value;

    public static IPlatformPlugin Plugin => B.plugin;

    /// <summary>Installs the plug-in every call goes to; null puts the null plug-in back.</summary>
    public static void Install(IPlatformPlugin? p) => B.plugin = p ?? NullPlatformPlugin.Instance;

    // ---------------- calls out ----------------

    public static void Call(string className, string method, string? arg = null)
    {
        try { B.plugin.Call(className, method, arg); }
        catch (Exception e) { Failed(className, method, arg, e); }
    }

    public static string CallText(string className, string method, string? arg = null)
    {
        try { return B.plugin.CallText(className, method, arg) ?? ""; }
        catch (Exception e) { Failed(className, method, arg, e); return ""; }
    }

    public static bool CallBool(string className, string method, string? arg = null)
    {
        try { return B.plugin.CallBool(className, method, arg); }
        catch (Exception e) { Failed(className, method, arg, e); return false; }
    }

    public static int CallInt(string className, string method, string? arg = null)
    {
        try { return B.plugin.CallInt(className, method, arg); }
        catch (Exception e) { Failed(className, method, arg, e); return 0; }
    }

    static void Failed(string className, string method, string? arg, Exception e) =>
        Debug.LogError($"PlatformBridge: {new PlatformCall(className, method, arg)} failed: {e.GetType().Name}: {e.Message}");

    // ---------------- answers in ----------------

    /// <summary>Lets messages reach public methods of this name; nothing else is ever called.</summary>
    public static void AllowCallback(string methodName)
    {
        if (string.IsNullOrEmpty(methodName)) return;
        lock (gate) allowed.Add(methodName);
    }

    public static bool IsCallbackAllowed(string methodName)
    {
        lock (gate) return methodName != null && allowed.Contains(methodName);
    }

    /// <summary>Queues a one-text message for the object's method (thread-safe); delivered at the start of the next frame.</summary>
    public static void Post(string objectName, string methodName, string? text = "") =>
        Enqueue(new Entry { objectName = objectName, method = methodName, text = text ?? "", due = double.MinValue });

    /// <summary>Like <see cref="Post"/>, delivered once <paramref name="realSeconds"/> of real time have passed.</summary>
    public static void PostAfter(float realSeconds, string objectName, string methodName, string? text = "") =>
        Enqueue(new Entry { objectName = objectName, method = methodName, text = text ?? "", due = Due(realSeconds) });

    /// <summary>Runs an action on the main thread at the start of a later frame, after <paramref name="realSeconds"/> of real time.</summary>
    public static void RunOnMainThread(Action action, float realSeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(new Entry { action = action, due = Due(realSeconds) });
    }

    static double Due(float realSeconds) => realSeconds > 0 ? Time.unscaledTime_ + realSeconds : double.MinValue;

    static void Enqueue(Entry e)
    {
        lock (gate)
        {
            var b = B;
            e.number = ++b.posted;
            b.queue.Add(e);
        }
    }

    /// <summary>How many messages and actions have been queued so far; each gets the next number.</summary>
    public static long PostedCount { get { lock (gate) return B.posted; } }

    /// <summary>
    /// The number of the message being delivered, 0 outside a delivery. Compared with <see cref="PostedCount"/>
    /// taken at some moment, it tells whether the message was sent before or after that moment.
    /// </summary>
    public static long DeliveringNumber => B.delivering;

    /// <summary>Messages and actions waiting for delivery.</summary>
    public static int PendingCount { get { lock (gate) return B.queue.Count; } }

    /// <summary>Delivers what is due, in posting order; what is posted meanwhile waits for the next frame.</summary>
    internal static void Deliver()
    {
        var b = B;
        List<Entry> due;
        lock (gate)
        {
            if (b.queue.Count == 0) return;
            // Lambdas that capture nothing: most frames nothing is due and nothing is made.
            int first = b.queue.FindIndex(e => e.due <= Time.unscaledTime_);
            if (first < 0) return;
            due = new List<Entry>();
            for (int i = first; i < b.queue.Count; i++) if (b.queue[i].due <= Time.unscaledTime_) due.Add(b.queue[i]);
            b.queue.RemoveAll(e => e.due <= Time.unscaledTime_);
        }
        foreach (var e in due)
        {
            if (e.action != null) Runtime.Guard(e.action, "platform action");
            else
            {
                b.delivering = e.number;
                try { DeliverMessage(e.objectName!, e.method!, e.text!); }
                finally { b.delivering = 0; }
            }
        }
    }

    static void DeliverMessage(string objectName, string method, string text)
    {
        if (!IsCallbackAllowed(method))
        {
            Debug.LogWarning($"PlatformBridge: {method} is not an allowed callback; message to \"{objectName}\" dropped");
            return;
        }
        var go = GameObject.Find(objectName);
        if (go == null)
        {
            Debug.LogWarning($"PlatformBridge: no active object \"{objectName}\" for {method}; message dropped");
            return;
        }
        bool any = false;
        foreach (var c in go.AllComponents.ToArray())
        {
            if (c.destroyed) continue;
            var ms = Messaging.Candidates(c.GetType(), method);
            var m = ms.FirstOrDefault(x => x.GetParameters() is { Length: 1 } ps && ps[0].ParameterType == typeof(string))
                    ?? ms.FirstOrDefault(x => x.GetParameters().Length == 0);
            if (m == null) continue;
            any = true;
            var args = m.GetParameters().Length == 1 ? new object[] { text } : null;
            Runtime.Guard(() => m.Invoke(c, args), $"callback {method} on {objectName}");
        }
        if (!any) Debug.LogWarning($"PlatformBridge: \"{objectName}\" has no method {method}; message dropped");
    }
}

/// <summary>Delivers the plug-in's queued answers at frame step 2.</summary>
sealed class PlatformMessageSystem : EngineSystem
{
    public override void OnMessages() => PlatformBridge.Deliver();
}
