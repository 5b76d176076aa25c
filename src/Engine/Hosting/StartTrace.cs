using System.Diagnostics;

namespace Hangar.Engine;

/// <summary>
/// Times the phases of a start when the environment variable HANGAR_TRACE_START is set, and writes them to
/// standard error as the process exits, one line a phase: the milliseconds since the launch, when the variable
/// holds the launch time in Unix milliseconds (as a benchmark that starts the program passes it), else since the
/// first mark, and the thread that marked it. Off, a mark costs one test of a field.
/// </summary>
public static class StartTrace
{
    public static readonly bool On;
    static readonly double launchUnixMs;
    static readonly long firstTicks;
    static readonly double firstUnixMs;
    static readonly List<(long ticks, string phase, int thread)> marks = new();

    static StartTrace()
    {
        var value = Environment.GetEnvironmentVariable("HANGAR_TRACE_START");
        if (string.IsNullOrEmpty(value)) return;
        On = true;
        firstTicks = Stopwatch.GetTimestamp();
        firstUnixMs = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        // A launch time is one from the last minute; any other value counts from the first mark.
        launchUnixMs = double.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var at)
            && at <= firstUnixMs && at > firstUnixMs - 60_000 ? at : firstUnixMs;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Write();
    }

    /// <summary>Notes that a phase ended now.</summary>
    public static void Mark(string phase)
    {
        if (!On) return;
        long now = Stopwatch.GetTimestamp();
        lock (marks) marks.Add((now, phase, Environment.CurrentManagedThreadId));
    }

    static void Write()
    {
        Mark("process exit");
        Mark("resident " + Environment.WorkingSet / (1 << 20) + " MB");
        lock (marks)
        {
            double offset = firstUnixMs - launchUnixMs;
            foreach (var (ticks, phase, thread) in marks)
                Console.Error.WriteLine($"start {offset + Stopwatch.GetElapsedTime(firstTicks, ticks).TotalMilliseconds,8:F1} ms  [{thread,2}] {phase}");
        }
    }
}
