namespace Hangar.Engine;

/// <summary>
/// The sound output of the current world. Unless its host gives it the window's sound device, a world has a silent
/// device of its own that keeps time like a real one; every start is recorded so tests can read what sounded.
/// </summary>
public static class Audio
{
    const int MaxRecords = 4096;

    /// <summary>One world's device and record of sounds started; the world's end silences the device.</summary>
    sealed class Output : IDisposable
    {
        public IAudioDevice device = new HeadlessAudioDevice();
        public readonly RecentList<StartedSound> started = new(MaxRecords);
        public void Dispose() => device.StopAll();
    }

    static readonly PerWorld<Output> world = new(_ => new Output());
    static RecentList<StartedSound> started => world.Value.started;

    public static IAudioDevice Device => world.Value.device;

    /// <summary>Switches the current world's output to <paramref name="device"/> (a window host gives its world the sound device).</summary>
    public static void UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var output = world.Value;
        if (ReferenceEquals(output.device, device)) return;
        output.device.StopAll();
        output.device = device;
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
