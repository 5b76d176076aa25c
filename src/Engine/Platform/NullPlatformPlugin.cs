/*
 * Fills PlatformBridge's plug-in slot until Install supplies another, and again after
 * Install(null), so the bridge calls its plug-in without a null check.
 */
namespace Hangar.Engine;

/// <summary>The plug-in of a platform without one: every call is logged and answers the default.</summary>
public sealed class NullPlatformPlugin : IPlatformPlugin
{
    /// <summary>
    /// Keeps no state between calls, so the bridges of different worlds can share it.
    /// </summary>
    public static readonly NullPlatformPlugin Instance = new();
    static void Log(string className, string method, string? arg) =>
        Debug.Log($"PlatformBridge: no plug-in for {new PlatformCall(className, method, arg)}");
    public void Call(string className, string method, string? arg) => Log(className, method, arg);
    /// <summary>
    /// Empty text, not null, matches what PlatformBridge.CallText returns when a plug-in throws.
    /// </summary>
    public string CallText(string className, string method, string? arg) { Log(className, method, arg); return ""; }
    public bool CallBool(string className, string method, string? arg) { Log(className, method, arg); return false; }
    public int CallInt(string className, string method, string? arg) { Log(className, method, arg); return 0; }
}
