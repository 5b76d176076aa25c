using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>What the folders of made things kept for later starts (the art's pictures, the music) have alike.</summary>
static class CacheFolder
{
    /// <summary>The user's cache folder for one kind of thing: $XDG_CACHE_HOME/Hangar/KIND, else ~/.cache/Hangar/KIND.</summary>
    public static string Default(string kind) =>
        Path.Combine(Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } x ? x
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"), Application.productName, kind);

    /// <summary>
    /// Removes the files ending in <paramref name="extension"/> that were made by other code than
    /// <paramref name="version"/>, and partial files left over (older than ten minutes, so no write under way is
    /// cut short); other files are kept.
    /// </summary>
    public static void RemoveStale(string folder, string extension, string version)
    {
        if (!Directory.Exists(folder)) return;
        var current = $".{version}{extension}";
        foreach (var f in Directory.EnumerateFiles(folder))
        {
            bool stale = f.EndsWith(extension, StringComparison.Ordinal) && !f.EndsWith(current, StringComparison.Ordinal)
                || f.EndsWith(".tmp", StringComparison.Ordinal) && File.GetLastWriteTimeUtc(f) < DateTime.UtcNow.AddMinutes(-10);
            if (!stale) continue;
            try { File.Delete(f); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// <see cref="RemoveStale"/> once per process for a folder, before the first write into it; a folder other than
    /// the last one is pruned again.
    /// </summary>
    public sealed class Pruning(string extension, Func<string> version)
    {
        readonly object gate = new();
        string? last;

        public void Once(string folder)
        {
            lock (gate)
            {
                if (last == folder) return;
                last = folder;
            }
            RemoveStale(folder, extension, version());
        }
    }
}
