using Hangar.Engine;

namespace Hangar.Game.Tests;

static class Net
{
    public static HeadlessHost NewHost(float timeout = 2f)
    {
        Hangar.Engine.Debug.ToConsole = false;
        Hangar.Engine.Debug.ClearLines();
        var host = new HeadlessHost();
        Hangar.Engine.WebRequestSettings.TimeoutSeconds = timeout;
        return host;
    }

    /// <summary>Steps frames until the condition holds, letting replies from the network catch up between frames.</summary>
    public static bool RunUntilReplied(HeadlessHost host, Func<bool> condition) =>
        host.RunUntil(() => { Hangar.Engine.WebRequests.WaitForReply(TimeSpan.FromMilliseconds(50)); return condition(); }, 120);
}
