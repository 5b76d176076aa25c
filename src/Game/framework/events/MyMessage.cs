using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A message delivered by method name to the components of <see cref="TargetGO"/>.</summary>
[Serializable]
public class MyMessage
{
    public GameObject TargetGO;
    public string MessageName = "Play";
    /// <summary>Type name of a component that must be on the target; empty for no such condition.</summary>
    public string ComponentName = "";
    /// <summary>The one argument passed to methods that take one.</summary>
    public GameObject? value;

    public MyMessage() { }

    /// <summary>Copies target, method and component name; <see cref="value"/> stays unset.</summary>
    public MyMessage(MyMessage other)
    {
        if (other == null) return;
        TargetGO = other.TargetGO;
        MessageName = other.MessageName;
        ComponentName = other.ComponentName;
    }

    public MyMessage(GameObject targetGO, string messageName, string componentName, GameObject? value)
    {
        TargetGO = targetGO;
        MessageName = messageName;
        ComponentName = componentName;
        this.value = value;
    }

    public MyMessage(GameObject targetGO, string messageName, Component component)
    {
        TargetGO = targetGO;
        MessageName = messageName;
        ComponentName = component is null ? "" : component.GetType().Name;
    }

    /// <summary>False, with nothing sent, when there is no target; otherwise delivers and returns true.</summary>
    public bool SendMessage()
    {
        if (TargetGO == null) return false;
        return SendMessageOneTime(TargetGO, MessageName, ComponentName, value);
    }

    /// <summary>
    /// Calls <paramref name="message"/> on every component of <paramref name="target"/> that has it; no receiver is required.
    /// With <paramref name="componentName"/> set, nothing is delivered unless the object carries a component of that type name.
    /// </summary>
    public static bool SendMessageOneTime(GameObject? target, string? message, string? componentName = "", GameObject? value = null)
    {
        if (target == null || string.IsNullOrEmpty(message)) return true;
        if (!string.IsNullOrEmpty(componentName) && target.GetComponent(componentName) == null) return true;
        target.SendMessage(message, value, SendMessageOptions.DontRequireReceiver);
        return true;
    }

    public static bool SendMessageOneTime(Component? target, string? message, string? componentName = "", GameObject? value = null) =>
        SendMessageOneTime(target == null ? null : target.gameObject, message, componentName, value);
}
