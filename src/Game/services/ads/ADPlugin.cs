using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Sends the static calls to the ad plug-in through the platform bridge; nothing comes back but messages.</summary>
public static class ADPlugin
{
    public static void Call(string method) => PlatformBridge.Call(ADPluginCalls.ClassName, method);
    public static void Call(string method, string text) => PlatformBridge.Call(ADPluginCalls.ClassName, method, text ?? "");
}
