namespace Hangar.Engine;

/// <summary>
/// The sound output of the engine. Without a window backend it is a silent device that keeps
/// time like a real one; every start is recorded so tests can read what sounded.
/// </summary>
public static class Audio
{
    const int MaxRecords = 4096;

    /// <summary>One world's record of sounds started; the world's end silences the device.</summary>
    sealed class Record : IDisposable
    {
        public readonly RecentList<StartedSound> started = new(MaxRecords);
        public void Dispose() => Device.StopAll();
    }

    static readonly PerWorld<Record> world = new(_ => new Record());
    static RecentList<StartedSound> started => world.Value.started;

    public static IAudioDevice Device { get; private set; } = new HeadlessAudioDevice();

    /// <summary>Switches output to <paramref name="device"/> (a backend calls this once at start-up).</summary>
    public static void UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        Device.StopAll();
        Device = device;
    }

    /// <summary>The sounds started since the last <see cref="Clear"/>, in order: the latest 4096 at the most.</summary>
    public static IReadOnlyList<StartedSound> Started => started.ToArray();
    /// <summary>The names of the sounds started, in order.</summary>
    public static IReadOnlyList<string> StartedSounds => started.Select(s => s.Name).ToArray();
    /// <summary>The names of the sounds started at a volume above zero.</summary>
    public static IReadOnlyList<string> AudibleSounds => started.Where(s => s.Volume > 0).Select(s => s.Name).ToArray();
    public static void Clear() => started.Clear();

    /// <summary>Starts a voice of <paramref name="clip"/> and records it under <paramref name="label"/>.</summary>
    public static int Play(string label, AudioClip clip, float volume, float pitch, bool loop)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        int voice;
        try { voice = Device.Play(clip, volume, pitch, loop); }
        catch (Exception e) { Debug.LogError($"sound {clip.name} could not play: {e.Message}"); return 0; }
        started.Add(new StartedSound(label, clip.name, volume, pitch, loop));
        return voice;
    }
}
