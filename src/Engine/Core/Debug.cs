namespace Hangar.Engine;

/// <summary>The log: console output plus the current world's lines, which tests read line by line.</summary>
public static class Debug
{
    /// <summary>One world's lines and listeners; its workers may log while its frame runs.</summary>
    sealed class Sink
    {
        public readonly List<LogLine> lines = new();
        public Action<LogLine>? logged;
    }

    static readonly PerWorld<Sink> world = new(_ => new Sink());
    /// <summary>Whether lines go to the console too (the one console of the process).</summary>
    public static bool ToConsole = true;
    /// <summary>Longer lines are cut to this many characters, with a note of how much was left out.</summary>
    public const int MaxLineLength = 8192;
    /// <summary>Extra listeners of the current world's lines (a file log, the desktop console).</summary>
    public static event Action<LogLine>? Logged
    {
        add { var sink = world.Value; lock (sink) sink.logged += value; }
        remove { var sink = world.Value; lock (sink) sink.logged -= value; }
    }

    public static void Log(object? msg) => Write(LogLevel.Info, msg);
    public static void LogWarning(object? msg) => Write(LogLevel.Warning, msg);
    public static void LogError(object? msg) => Write(LogLevel.Error, msg);
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    /// <summary>The current world's lines.</summary>
    public static IReadOnlyList<LogLine> Lines { get { var sink = world.Value; lock (sink) return sink.lines.ToArray(); } }
    public static void ClearLines() { var sink = world.Value; lock (sink) sink.lines.Clear(); }
    public static bool Contains(string fragment) { var sink = world.Value; lock (sink) return sink.lines.Any(l => l.Text.Contains(fragment)); }

    static void Write(LogLevel level, object? msg)
    {
        var line = new LogLine(level, Capped(msg?.ToString() ?? "Null"));
        // A line logged where no world is in force goes to the console only: it is no world's.
        Action<LogLine>? listeners = null;
        if (Runtime.CurrentOrNone is { } w)
        {
            var sink = world.In(w);
            lock (sink)
            {
                sink.lines.Add(line);
                if (sink.lines.Count > 20000) sink.lines.RemoveRange(0, 10000);
                listeners = sink.logged;
            }
        }
        if (ToConsole)
        {
            var console = level == LogLevel.Error ? Console.Error : Console.Out;
            console.WriteLine(level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" } + line.Text);
        }
        listeners?.Invoke(line);
    }

    static string Capped(string text)
    {
        if (text.Length <= MaxLineLength) return text;
        int cut = MaxLineLength;
        if (char.IsHighSurrogate(text[cut - 1])) cut--;
        return string.Concat(text.AsSpan(0, cut), $"... ({text.Length - cut} more characters)");
    }
}
