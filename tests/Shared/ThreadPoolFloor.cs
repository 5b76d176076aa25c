using System.Runtime.CompilerServices;

namespace Hangar.Tests;

static class ThreadPoolFloor
{
    /// <summary>
    /// Tests run side by side on pool threads and many of them wait there (on a reply, a frame bound, a process),
    /// while the replies they wait for come from servers and clients on the same pool. Without enough threads at
    /// hand the pool adds them one by one, and a reply due in milliseconds arrives after a time-out.
    /// </summary>
    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out int workers, out int ports);
        int wanted = Math.Max(workers, 8 * Environment.ProcessorCount);
        ThreadPool.SetMinThreads(wanted, Math.Max(ports, wanted));
    }
}
