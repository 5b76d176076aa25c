namespace Hangar.Engine;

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
    // Ended voices are used again: a sound played now and then makes nothing.
    readonly Stack<Voice> idle = new();
    int next = 1;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = next++;
        var v = idle.Count > 0 ? idle.Pop() : new Voice();
        v.clip = clip.name; v.length = clip.length; v.startedAt = Time.unscaledTime_; v.pausedAt = 0;
        v.volume = volume; v.pitch = MathF.Max(pitch, 0.01f); v.loop = loop; v.paused = v.stopped = false;
        voices[id] = v;
        return id;
    }

    public void Stop(int voice) { if (voices.Remove(voice, out var v)) idle.Push(v); }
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
        foreach (var (id, v) in voices)
            if (!Alive(v)) { voices.Remove(id); idle.Push(v); }
    }

    public void StopAll()
    {
        foreach (var v in voices.Values) idle.Push(v);
        voices.Clear();
    }

    static bool Alive(Voice v) => !v.stopped && (v.loop || v.paused || v.Elapsed < v.length);
}
