namespace Hangar.Engine;

/// <summary>Plays clips on its object: one main voice plus any number of one-shots. Follows the effects volume.</summary>
public class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1;
    public float pitch = 1;
    public bool loop;
    public bool mute;

    int voice;
    bool paused;
    float applied = -1;
    sealed class OneShot { public int voice; public float scale, applied; }
    readonly List<OneShot> oneShots = new();
    /// <summary>The current world's sources with a voice to follow.</summary>
    static readonly PerWorld<HashSet<AudioSource>> world = new(_ => new());
    static HashSet<AudioSource> sounding => world.Value;
    /// <summary>The step's copy of the sounding sources (a world steps on one thread at a time).</summary>
    [ThreadStatic] static List<AudioSource>? syncing;

    /// <summary>True while the main voice plays (not while paused).</summary>
    public bool isPlaying => voice != 0 && !paused && Audio.Device.IsPlaying(voice);

    float Gain => GainOf(1);
    float GainOf(float scale) => mute ? 0 : Math.Clamp(volume * scale, 0f, 1f) * SoundGroups.EffectsGain;

    public void Play()
    {
        StopMain();
        if (clip == null || !CanPlay()) return;
        applied = Gain;
        voice = Audio.Play(clip.name, clip, applied, pitch, loop);
        if (voice != 0) sounding.Add(this);
    }

    public void Stop()
    {
        StopMain();
        foreach (var o in oneShots) Audio.Device.Stop(o.voice);
        oneShots.Clear();
        sounding.Remove(this);
    }

    public void Pause()
    {
        if (voice == 0 || paused) return;
        paused = true;
        Audio.Device.SetPaused(voice, true);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        Audio.Device.SetPaused(voice, false);
    }

    /// <summary>Plays <paramref name="oneShot"/> once beside whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1)
    {
        if (oneShot == null || !CanPlay()) return;
        var o = new OneShot { scale = volumeScale, applied = GainOf(volumeScale) };
        o.voice = Audio.Play(oneShot.name, oneShot, o.applied, pitch, false);
        if (o.voice == 0) return;
        oneShots.Add(o);
        sounding.Add(this);
    }

    bool CanPlay()
    {
        if (destroyed || !isActiveAndEnabled) { Debug.LogWarning($"AudioSource on {name} is not active and cannot play"); return false; }
        return true;
    }

    void StopMain()
    {
        if (voice != 0) Audio.Device.Stop(voice);
        voice = 0;
        paused = false;
    }

    internal override void EngineOnDisable() => Stop();
    internal override void EngineOnDestroy() => Stop();

    // Follows volume and mute changes, forgets ended voices.
    void Sync()
    {
        if (voice != 0 && !paused && !Audio.Device.IsPlaying(voice)) voice = 0;
        oneShots.RemoveAll(o => !Audio.Device.IsPlaying(o.voice));
        if (voice == 0 && oneShots.Count == 0) { sounding.Remove(this); return; }
        float g = Gain;
        if (voice != 0 && g != applied) { applied = g; Audio.Device.SetVolume(voice, g); }
        foreach (var o in oneShots)
        {
            g = GainOf(o.scale);
            if (g != o.applied) { o.applied = g; Audio.Device.SetVolume(o.voice, g); }
        }
    }

    internal static void StepAll()
    {
        var all = sounding;
        if (all.Count == 0) return;
        var copy = syncing ??= new List<AudioSource>();
        copy.AddRange(all);
        try { foreach (var s in copy) s.Sync(); }
        finally { copy.Clear(); }
    }
}
