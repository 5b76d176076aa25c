using System.Diagnostics;
using System.Runtime.InteropServices;
using Xunit.Sdk;

namespace Hangar.Smoke.Tests;

/// <summary>
/// A virtual X display of the test's own: an Xvfb on the first free display number. Test runs of other processes
/// on this machine look for free numbers too, and one may take a number between the look and the start; that
/// server then stops at once (or the lock is another's) and the next number is tried.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    [DllImport("libc", EntryPoint = "kill")] static extern int Signal(int pid, int signal);
    const int SigTerm = 15;

    readonly Process server;
    public int Number { get; }
    /// <summary>The value of DISPLAY for it, ":N".</summary>
    public string Name => $":{Number}";

    /// <summary>The screen's width in pixels.</summary>
    public int Width { get; }

    public VirtualDisplay(string screen = "1280x720x24")
    {
        Width = int.Parse(screen.Split('x')[0]);
        var xvfb = DesktopProgram.Which("Xvfb") ?? throw new XunitException("Xvfb not found: install the Debian package xvfb (./test.sh does this)");
        for (int n = 140, tries = 0; tries < 20; n++)
        {
            if (File.Exists(Lock(n)) || File.Exists(Socket(n))) continue;
            tries++;
            var p = Start(xvfb, n, screen);
            // Up when its socket is there and the lock names it (it normally takes a fraction of a second).
            for (int i = 0; i < 200 && !p.HasExited && !(File.Exists(Socket(n)) && LockHolder(n) == p.Id); i++) Thread.Sleep(50);
            if (!p.HasExited && File.Exists(Socket(n)) && LockHolder(n) == p.Id)
            {
                server = p;
                Number = n;
                return;
            }
            Stop(p);
        }
        throw new XunitException("no virtual display could be started");
    }

    static string Lock(int n) => $"/tmp/.X{n}-lock";
    static string Socket(int n) => $"/tmp/.X11-unix/X{n}";

    static int LockHolder(int n)
    {
        try { return int.TryParse(File.ReadAllText(Lock(n)).Trim(), out var pid) ? pid : -1; }
        catch (IOException) { return -1; }
    }

    static Process Start(string xvfb, int n, string screen)
    {
        var psi = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { $":{n}", "-screen", "0", screen, "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        return p;
    }

    /// <summary>A stopped server removes its lock and socket; one that does not stop is killed.</summary>
    static void Stop(Process p)
    {
        if (!p.HasExited) Signal(p.Id, SigTerm);
        if (!p.WaitForExit(10_000)) p.Kill();
        p.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")] static extern int SetEnv(string name, string value, int overwrite);
    [DllImport("libc", EntryPoint = "unsetenv")] static extern int UnsetEnv(string name);

    /// <summary>
    /// Points the process's DISPLAY at this display until disposed, then back. The window library reads the process's
    /// own environment, not .NET's copy of it, so both are set.
    /// </summary>
    public IDisposable InForce()
    {
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        Point(Name);
        return new Restore(() => Point(before));
    }

    static void Point(string? display)
    {
        if (display == null) UnsetEnv("DISPLAY"); else SetEnv("DISPLAY", display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", display);
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public void Dispose() => Stop(server);
}
