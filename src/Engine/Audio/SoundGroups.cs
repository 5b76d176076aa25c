namespace Hangar.Engine;

/// <summary>
/// Sound effects by group name: fire-and-forget voices that overlap, an optional delay on game time,
/// stop by name, one master volume and a mute for all effects.
/// </summary>
public static class SoundGroups
{
    sealed class Voice { public string group = ""; public int id; public float baseVolume, applied = -1; }
    sealed class Pending { public string group = ""; public float volume; public double due; }

    static readonly Dictionary<string, SoundGroup> groups = new();

    /// <summary>One world's voices, delayed plays, warnings given and master volume.</summary>
    sealed class Playing
    {
        public readonly List<Voice> voices = new();
        public readonly List<Pending> pending = new();
        public readonly HashSet<string> warned = new();
        public float masterVolume = 1;
        // Ended voices and started delays are used again: sounds played now and then make nothing.
        public readonly Stack<Voice> idleVoices = new();
        public readonly Stack<Pending> idlePending = new();
    }

    static readonly PerWorld<Playing> world = new(_ => new Playing());
    static Playing P => world.Value;

    /// <summary>Adds or replaces the group under its name. Groups are kept for the whole run.</summary>
    public static void Register(SoundGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        lock (groups) groups[group.name] = group;
    }

    public static bool Has(string name) { lock (groups) return name != null && groups.ContainsKey(name); }
    public static SoundGroup? Get(string name) { lock (groups) return name != null && groups.TryGetValue(name, out var g) ? g : null; }
    public static IReadOnlyList<string> Names { get { lock (groups) return groups.Keys.ToArray(); } }

    /// <summary>Multiplies every effect voice, those playing included (0 silences all effects).</summary>
    public static float MasterVolume
    {
        get => P.masterVolume;
        set { P.masterVolume = Math.Clamp(value, 0f, 1f); ApplyVolumes(); }
    }

    /// <summary>Silences every effect; kept with the music settings.</summary>
    public static bool EffectsMuted
    {
        get => !MusicManager.EffectsOn;
        set => MusicManager.EffectsOn = !value;
    }

    /// <summary>What every effect voice is multiplied by: master volume, effects volume and mute.</summary>
    public static float EffectsGain => EffectsMuted ? 0 : P.masterVolume * MusicManager.EffectsVolume;

    /// <summary>
    /// Plays one voice of the group <paramref name="name"/>, after <paramref name="delay"/> seconds of game time.
    /// An unknown name plays nothing (and is reported once).
    /// </summary>
    public static void PlaySound(string name, float volume = 1, float delay = 0)
    {
        if (!Known(name)) return;
        if (delay > 0)
        {
            var w = P;
            var p = w.idlePending.Count > 0 ? w.idlePending.Pop() : new Pending();
            p.group = name; p.volume = volume; p.due = Time.time_ + delay;
            w.pending.Add(p);
        }
        else Start(name, volume);
    }

    /// <summary>Stops every voice of the group, and drops its delayed plays not yet started.</summary>
    public static void StopSound(string name)
    {
        P.pending.RemoveAll(p => p.group == name);
        foreach (var v in P.voices.ToArray())
            if (v.group == name) { Audio.Device.Stop(v.id); P.voices.Remove(v); }
    }

    public static void StopAll()
    {
        P.pending.Clear();
        foreach (var v in P.voices) Audio.Device.Stop(v.id);
        P.voices.Clear();
    }

    public static bool IsPlaying(string name) => VoiceCount(name) > 0;
    public static int VoiceCount(string name) => P.voices.Count(v => v.group == name && Audio.Device.IsPlaying(v.id));

    static bool Known(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (Has(name)) return true;
        if (P.warned.Add(name)) Debug.LogWarning($"no sound group named \"{name}\"");
        return false;
    }

    static void Start(string name, float volume)
    {
        var g = Get(name);
        var clip = g?.Next(System.Random.Shared);
        if (g == null || clip == null) return;
        var idle = P.idleVoices;
        var v = idle.Count > 0 ? idle.Pop() : new Voice();
        v.group = name; v.baseVolume = g.volume * volume;
        v.applied = Math.Clamp(v.baseVolume * EffectsGain, 0f, 1f);
        v.id = Audio.Play(name, clip, v.applied, g.NextPitch(System.Random.Shared), false);
        if (v.id != 0) P.voices.Add(v); else idle.Push(v);
    }

    internal static void ApplyVolumes()
    {
        float gain = EffectsGain;
        foreach (var v in P.voices)
        {
            float vol = Math.Clamp(v.baseVolume * gain, 0f, 1f);
            if (vol != v.applied) { v.applied = vol; Audio.Device.SetVolume(v.id, vol); }
        }
    }

    /// <summary>Each frame: start delayed plays that are due, follow volume changes, forget ended voices.</summary>
    internal static void Step()
    {
        var w = P;
        // Due delays start in the order they were asked for; starting one never adds a delay.
        for (int i = 0; i < w.pending.Count;)
        {
            var p = w.pending[i];
            if (Time.time_ < p.due) { i++; continue; }
            w.pending.RemoveAt(i);
            Start(p.group, p.volume);
            w.idlePending.Push(p);
        }
        for (int i = w.voices.Count - 1; i >= 0; i--)
        {
            var v = w.voices[i];
            if (Audio.Device.IsPlaying(v.id)) continue;
            w.voices.RemoveAt(i);
            w.idleVoices.Push(v);
        }
        ApplyVolumes();
    }
}
