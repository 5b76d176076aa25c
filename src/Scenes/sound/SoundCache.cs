using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>
/// Synthesised samples kept as files of raw 32-bit floats, so a music loop (a tenth of a second or more of work)
/// is made once and read back on every later start. A file is named after the clip and the builds of the code
/// that makes it (the scenes' and the engine's), so a new build synthesises everything anew; files of other
/// builds are removed. A missing, empty or cut-off file is synthesised again and rewritten.
/// </summary>
public static class SoundCache
{
    /// <summary>The user's cache folder for the game's sounds: $XDG_CACHE_HOME/Hangar/sound, else ~/.cache/Hangar/sound.</summary>
    public static string DefaultFolder => CacheFolder.Default("sound");

    /// <summary>The builds of the synthesiser and of the engine, as the file names carry them.</summary>
    internal static readonly string CodeVersion = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(
        $"{typeof(Synth).Assembly.ManifestModule.ModuleVersionId:N}-{typeof(AudioClip).Assembly.ManifestModule.ModuleVersionId:N}")))[..16].ToLowerInvariant();

    const string Extension = ".f32";
    /// <summary>Before the first write: the files of other builds and left-over partial files go.</summary>
    static readonly CacheFolder.Pruning pruning = new(Extension, () => CodeVersion);

    internal static string FileName(string clip) => $"{clip}.{CodeVersion}{Extension}";

    /// <summary>
    /// The samples of <paramref name="clip"/>: read from <paramref name="folder"/>, else made by
    /// <paramref name="make"/> and kept there. Without a folder they are made and nothing is kept.
    /// </summary>
    internal static float[] Get(string? folder, string clip, Func<float[]> make)
    {
        if (folder == null) return make();
        var path = Path.Combine(folder, FileName(clip));
        if (Read(path) is { } kept) return kept;
        var made = make();
        pruning.Once(folder);
        // A cache that cannot be written costs the next start a synthesis, nothing more.
        AtomicFile.TryWrite(path, MemoryMarshal.AsBytes(made.AsSpan()), out _);
        return made;
    }

    static float[]? Read(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            long length = file.Length;
            if (length == 0 || length % sizeof(float) != 0 || length > int.MaxValue) return null;
            var samples = GC.AllocateUninitializedArray<float>((int)(length / sizeof(float)));
            file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
            return samples;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
