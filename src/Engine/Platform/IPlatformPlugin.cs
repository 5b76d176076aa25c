namespace Hangar.Engine;

/// <summary>
/// A native plug-in reached by static calls: class name, method name and at most one text argument
/// (<paramref name="arg"/> null means no argument). Answers come back through <see cref="PlatformBridge.Post"/>.
/// </summary>
public interface IPlatformPlugin
{
    void Call(string className, string method, string? arg);
    string CallText(string className, string method, string? arg);
    bool CallBool(string className, string method, string? arg);
    int CallInt(string className, string method, string? arg);
}
