namespace Hangar.Engine;

/// <summary>The log: console output plus a sink tests read line by line.</summary>
public static class Debug
{
    static readonly List<LogLine> lines = new();
    static readonly object gate = new();
    public static bool ToConsole = true;
    /// <summary>Longer lines are cut to this many characters, with a note of how much was left out.</summary>
    public const int MaxLineLength = 8192;
    /// <summary>Extra listeners (a file log, the desktop console).</summary>
    public static event Action<LogLine>? Logged;

    public static void Log(object? msg) => Write(LogLevel.Info, msg);
    public static void LogWarning(object? msg) => Write(LogLevel.Warning, msg);
    public static void LogError(object? msg) => Write(LogLevel.Error, msg);
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    public static IReadOnlyList<LogLine> Lines { get { lock (gate) return lines.ToArray(); } }
    public static void ClearLines() { lock (gate) lines.Clear(); }
    public static bool Contains(string fragment) { lock (gate) return lines.Any(l => l.Text.Contains(fragment)); }

    static void Write(LogLevel level, object? msg)
    {
        var line = new LogLine(level, Capped(msg?.ToString() ?? "Null"));
        lock (gate) { lines.Add(line); if (lines.Count > 20000) lines.RemoveRange(0, 10000); }
        if (ToConsole)
        {
            var w = level == LogLevel.Error ? Console.Error : Console.Out;
            w.WriteLine(level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" } + line.Text);
        }
        Logged?.Invoke(line);
    }

    static string Capped(string text)
    {
        if (text.Length <= MaxLineLength) return text;
        int cut = MaxLineLength;
        if (char.IsHighSurrogate(text[cut - 1])) cut--;
        return string.Concat(text.AsSpan(0, cut), $"... ({text.Length - cut} more characters)");
    }
}
