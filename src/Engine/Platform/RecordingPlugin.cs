namespace Hangar.Engine;

/// <summary>
/// A plug-in for tests: records every call and answers as the test scripts it — return values per method,
/// actions run on a call, and messages posted back on a call or on demand.
/// </summary>
public sealed class RecordingPlugin : IPlatformPlugin
{
    readonly object gate = new();
    readonly List<PlatformCall> calls = new();
    readonly Dictionary<string, object> returns = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Action<PlatformCall>>> onCall = new(StringComparer.Ordinal);

    /// <summary>Makes a recording plug-in and installs it on the bridge.</summary>
    public static RecordingPlugin Install()
    {
        var p = new RecordingPlugin();
        PlatformBridge.Install(p);
        return p;
    }

    public IReadOnlyList<PlatformCall> Calls { get { lock (gate) return calls.ToArray(); } }
    /// <summary>The method names called, in order.</summary>
    public IReadOnlyList<string> Methods { get { lock (gate) return calls.Select(c => c.Method).ToArray(); } }
    public int CountOf(string method) { lock (gate) return calls.Count(c => c.Method == method); }
    public bool WasCalled(string method) => CountOf(method) > 0;
    public PlatformCall? Last(string method)
    {
        lock (gate)
        {
            for (int i = calls.Count - 1; i >= 0; i--) if (calls[i].Method == method) return calls[i];
            return null;
        }
    }
    public void Clear() { lock (gate) calls.Clear(); }

    /// <summary>The value a text, flag or number call of <paramref name="method"/> returns.</summary>
    public RecordingPlugin Returns(string method, object value) { lock (gate) returns[method] = value; return this; }

    /// <summary>Runs <paramref name="action"/> each time <paramref name="method"/> is called.</summary>
    public RecordingPlugin OnCall(string method, Action<PlatformCall> action)
    {
        lock (gate)
        {
            if (!onCall.TryGetValue(method, out var list)) onCall[method] = list = new();
            list.Add(action);
        }
        return this;
    }

    /// <summary>Each call of <paramref name="method"/> posts <paramref name="callback"/> to the object, as the real plug-in would.</summary>
    public RecordingPlugin AnswerWith(string method, string objectName, string callback, string text = "") =>
        OnCall(method, _ => PlatformBridge.Post(objectName, callback, text));

    /// <summary>Posts a message now, as if the plug-in answered on its own.</summary>
    public void Post(string objectName, string callback, string text = "") => PlatformBridge.Post(objectName, callback, text);

    void Record(string className, string method, string? arg)
    {
        var call = new PlatformCall(className, method, arg);
        Action<PlatformCall>[] actions;
        lock (gate)
        {
            calls.Add(call);
            actions = onCall.TryGetValue(method, out var list) ? list.ToArray() : Array.Empty<Action<PlatformCall>>();
        }
        foreach (var a in actions) a(call);
    }

    T Return<T>(string method, T fallback)
    {
        lock (gate) return returns.TryGetValue(method, out var v) && v is T t ? t : fallback;
    }

    public void Call(string className, string method, string? arg) => Record(className, method, arg);
    public string CallText(string className, string method, string? arg) { Record(className, method, arg); return Return(method, ""); }
    public bool CallBool(string className, string method, string? arg) { Record(className, method, arg); return Return(method, false); }
    public int CallInt(string className, string method, string? arg) { Record(className, method, arg); return Return(method, 0); }
}
