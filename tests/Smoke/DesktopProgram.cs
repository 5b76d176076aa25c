using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Hangar.Smoke.Tests;

/// <summary>Runs the built desktop program as a child process and collects what it printed.</summary>
static class DesktopProgram
{
    public static string Path => Metadata("DesktopProgram");

    /// <summary>The repository's own folder (where play.sh is).</summary>
    public static string RepositoryFolder => Metadata("RepositoryFolder");

    static string Metadata(string key) =>
        typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == key).Value!;

    public sealed record Result(int ExitCode, string Output);

    /// <summary>
    /// Starts <paramref name="exe"/> and waits; on time-out the whole process tree is ended and the test fails.
    /// <paramref name="env"/> sets environment variables for it (a null value removes one); it runs in
    /// <paramref name="folder"/>, else in this process's folder.
    /// </summary>
    public static Result Run(string exe, IEnumerable<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string?>? env = null, string? folder = null)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (folder != null) psi.WorkingDirectory = folder;
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env ?? new Dictionary<string, string?>())
            if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        var output = new StringBuilder();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new Xunit.Sdk.XunitException($"{exe} did not finish within {timeout.TotalSeconds:F0} s:\n{output}");
        }
        p.WaitForExit(); // drains the output readers
        lock (output) return new Result(p.ExitCode, output.ToString());
    }

    public static Result RunDotnet(IEnumerable<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string?>? env = null) =>
        Run("dotnet", new[] { Path }.Concat(args), timeout, env);

    /// <summary>The full path of an executable on PATH, or null.</summary>
    public static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(d => System.IO.Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
