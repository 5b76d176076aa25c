using System.Text.RegularExpressions;

namespace Hangar.Engine;

/// <summary>
/// Writes a file whole or not at all: the bytes go to a temporary file in the same folder, are flushed to disk,
/// and the temporary file is renamed over the old one. A failed write removes its temporary file and leaves the
/// old file as it was; a crash mid-write leaves an orphan "name.&lt;32 hex&gt;.tmp" that <see cref="DeleteOrphans"/>
/// removes at the next start.
/// </summary>
public static class AtomicFile
{
    /// <summary>The folder's own errors a write can meet (full disk, a refused name, a folder in the way, no rights).</summary>
    public static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder; false with the error when it could not.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out Exception? error) => TryWrite(path, bytes, out error, null);

    /// <summary>As <see cref="TryWrite(string, ReadOnlySpan{byte}, out Exception?)"/>; <paramref name="beforeReplace"/> runs between the write and the rename (tests fail a write there).</summary>
    internal static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out Exception? error, Action<string>? beforeReplace)
    {
        error = null;
        string? tmp = null;
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(dir);
            tmp = TempPath(full);
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(tmp);
            File.Move(tmp, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            error = e;
            if (tmp != null) TryDelete(tmp);
            return false;
        }
    }

    /// <summary>Removes the temporary files an interrupted write of <paramref name="path"/> left beside it; other files are kept.</summary>
    public static void DeleteOrphans(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full)!;
            var name = Path.GetFileName(full);
            if (name.Length == 0 || !Directory.Exists(dir)) return;
            var orphan = new Regex("^" + Regex.Escape(name) + @"(\.[0-9a-f]{32})?\.tmp$");
            foreach (var f in Directory.EnumerateFiles(dir, name + "*.tmp"))
                if (orphan.IsMatch(Path.GetFileName(f)))
                {
                    Debug.Log($"AtomicFile: removing the orphan {f}");
                    TryDelete(f);
                }
        }
        catch (Exception e) when (IsFileError(e))
        {
            Debug.LogWarning($"AtomicFile: cannot look for orphans of {path} ({e.Message})");
        }
    }

    static string TempPath(string full) => $"{full}.{Guid.NewGuid():N}.tmp";

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (IsFileError(e)) { Debug.LogWarning($"AtomicFile: cannot remove {file} ({e.Message})"); }
    }
}
