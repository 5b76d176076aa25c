namespace Hangar.Engine;

/// <summary>
/// What a backend offers to play sound. Voices are numbered from 1; 0 means "nothing playing"
/// and every call accepts it or an ended voice and does nothing.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts <paramref name="clip"/>; returns the voice, or 0 when it could not play.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPaused(int voice, bool paused);
    /// <summary>True while the voice sounds: false once it ended, was stopped, or while it is paused.</summary>
    bool IsPlaying(int voice);
    /// <summary>Called once a frame (streams are fed here).</summary>
    void Update();
    void StopAll();
}

/// <summary>Plays nothing aloud; voices run on the real-time clock and end after their length.</summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    sealed class Voice
    {
        public double length, startedAt, pausedAt;
        public string clip = "";
        public float volume, pitch;
        public bool loop, paused, stopped;
        public double Elapsed => ((paused ? pausedAt : Time.unscaledTime_) - startedAt) * pitch;
    }

    readonly Dictionary<int, Voice> voices = new();
    int next = 1;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = next++;
        voices[id] = new Voice
        {
            clip = clip.name, length = clip.length, startedAt = Time.unscaledTime_, volume = volume,
            pitch = MathF.Max(pitch, 0.01f), loop = loop,
        };
        return id;
    }

    public void Stop(int voice) { if (voices.Remove(voice, out var v)) v.stopped = true; }
    public void SetVolume(int voice, float volume) { if (voices.TryGetValue(voice, out var v)) v.volume = volume; }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.paused == paused) return;
        if (paused) v.pausedAt = Time.unscaledTime_;
        else v.startedAt += Time.unscaledTime_ - v.pausedAt;
        v.paused = paused;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.paused && Alive(v);

    /// <summary>The volume a voice plays at now, or null when it is no longer playing or paused.</summary>
    public float? VolumeOf(int voice) => voices.TryGetValue(voice, out var v) && Alive(v) ? v.volume : null;

    public int VoiceCount => voices.Values.Count(Alive);

    /// <summary>The voices playing or paused now, oldest first.</summary>
    public IReadOnlyList<(int Voice, string Clip, float Volume)> Voices =>
        voices.Where(kv => Alive(kv.Value)).OrderBy(kv => kv.Key).Select(kv => (kv.Key, kv.Value.clip, kv.Value.volume)).ToArray();

    public void Update()
    {
        // Removing while enumerating a dictionary is allowed.
        foreach (var (id, v) in voices) if (!Alive(v)) voices.Remove(id);
    }

    public void StopAll() => voices.Clear();

    static bool Alive(Voice v) => !v.stopped && (v.loop || v.paused || v.Elapsed < v.length);
}

/// <summary>A sound that was started: what asked for it (a sound group or a clip's name) and how.</summary>
public readonly record struct StartedSound(string Name, string Clip, float Volume, float Pitch, bool Loop);

/// <summary>
/// The sound output of the engine. Without a window backend it is a silent device that keeps
/// time like a real one; every start is recorded so tests can read what sounded.
/// </summary>
public static class Audio
{
    const int MaxRecords = 4096;
    static readonly List<StartedSound> started = new();

    public static IAudioDevice Device { get; private set; } = new HeadlessAudioDevice();

    /// <summary>Switches output to <paramref name="device"/> (a backend calls this once at start-up).</summary>
    public static void UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        Device.StopAll();
        Device = device;
    }

    /// <summary>Every sound started since the last <see cref="Clear"/>, in order.</summary>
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
        if (started.Count >= MaxRecords) started.RemoveRange(0, MaxRecords / 2);
        started.Add(new StartedSound(label, clip.name, volume, pitch, loop));
        return voice;
    }

    internal static void ResetWorld()
    {
        Device.StopAll();
        started.Clear();
    }
}
