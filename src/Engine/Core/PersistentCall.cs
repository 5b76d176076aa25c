using System.Reflection;

namespace Hangar.Engine;

/// <summary>A listener bound in scene data: a method of a target object called by name.</summary>
[Serializable]
public sealed class PersistentCall
{
    public EngineObject? target;
    public string methodName = "";
    /// <summary>When true the event's own argument is passed; otherwise <see cref="argument"/> (if any).</summary>
    public bool dynamicArgument;
    public object? argument;
    public bool hasArgument;

    internal void Invoke(object? eventArg, bool eventHasArg)
    {
        if (!EngineObject.IsAlive(target)) return;
        bool pass = dynamicArgument ? eventHasArg : hasArgument;
        object? arg = dynamicArgument ? eventArg : argument;
        var m = Messaging.FindPersistentMethod(target!.GetType(), methodName, pass ? arg?.GetType() : null, pass);
        if (m == null) { Debug.LogWarning($"event target {target.name} has no method {methodName}"); return; }
        m.Invoke(target, m.GetParameters().Length == 1 ? new[] { Messaging.Convert(arg, m.GetParameters()[0].ParameterType) } : null);
    }
}
