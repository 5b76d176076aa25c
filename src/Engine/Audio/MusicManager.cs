namespace Hangar.Engine;

/// <summary>
/// Background music kept across scenes: one looping clip at a time, changed with a short cross-fade
/// on real time. Holds the stored music and effect settings.
/// </summary>
public class MusicManager : MonoBehaviour
{
    public const string MusicVolumeKey = "BGMVol", EffectsVolumeKey = "SFXVol", MusicMuteKey = "BGMMute", EffectsMuteKey = "SFXMute";

    /// <summary>Seconds of real time for a fade in or out.</summary>
    public float fadeSeconds = 0.5f;

    sealed class Track { public AudioClip clip = null!; public int voice; public float fade, target; public float applied = -1; }

    static readonly WorldLocal<MusicManager> theOne = new();
    static MusicManager? instance { get => theOne.Value; set => theOne.Value = value; }
    Track? current;
    readonly List<Track> fadingOut = new();

    /// <summary>The manager, made (and kept across scenes) on first use when none exists.</summary>
    public static MusicManager Instance
    {
        get
        {
            if (instance == null)
            {
                instance = FindObjectOfType<MusicManager>();
                if (instance == null) instance = new GameObject(nameof(MusicManager)).AddComponent<MusicManager>();
            }
            return instance;
        }
    }

    // ---- stored settings ----

    /// <summary>Music on or off; stored as "BGMMute" (1 = off).</summary>
    public static bool MusicOn
    {
        get => PlayerPrefs.GetInt(MusicMuteKey, 0) == 0;
        set { if (value != MusicOn) PlayerPrefs.SetInt(MusicMuteKey, value ? 0 : 1); instance?.Apply(); }
    }

    /// <summary>Sound effects on or off; stored as "SFXMute" (1 = off).</summary>
    public static bool EffectsOn
    {
        get => PlayerPrefs.GetInt(EffectsMuteKey, 0) == 0;
        set { if (value != EffectsOn) PlayerPrefs.SetInt(EffectsMuteKey, value ? 0 : 1); SoundGroups.ApplyVolumes(); }
    }

    /// <summary>Music volume 0..1; stored as "BGMVol".</summary>
    public static float MusicVolume
    {
        get => Math.Clamp(PlayerPrefs.GetFloat(MusicVolumeKey, 1), 0f, 1f);
        set { PlayerPrefs.SetFloat(MusicVolumeKey, Math.Clamp(value, 0f, 1f)); instance?.Apply(); }
    }

    /// <summary>Effects volume 0..1; stored as "SFXVol".</summary>
    public static float EffectsVolume
    {
        get => Math.Clamp(PlayerPrefs.GetFloat(EffectsVolumeKey, 1), 0f, 1f);
        set { PlayerPrefs.SetFloat(EffectsVolumeKey, Math.Clamp(value, 0f, 1f)); SoundGroups.ApplyVolumes(); }
    }

    /// <summary>Plays <paramref name="clip"/> as the background music with the default fade.</summary>
    public static void Play(AudioClip? clip) => Instance.PlayMusic(clip);
    /// <summary>Fades the background music out, if there is a manager.</summary>
    public static void Stop() { if (instance != null) instance.StopMusic(); }

    // ---- the playing music ----

    public AudioClip? currentClip => current?.clip;
    public bool isPlaying => current != null && Audio.Device.IsPlaying(current.voice);
    /// <summary>The volume the music plays at now (0 while it is off).</summary>
    public float CurrentVolume => current == null ? 0 : Volume(current);

    protected override void Awake()
    {
        if (instance != null && instance != this) { Destroy(this); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Cross-fades to <paramref name="clip"/>; the clip already playing goes on undisturbed.</summary>
    public void PlayMusic(AudioClip? clip, float fade = -1)
    {
        if (clip == null) { Debug.LogWarning("MusicManager: no music clip to play"); return; }
        float seconds = fade < 0 ? fadeSeconds : fade;
        if (current != null && current.clip == clip && Audio.Device.IsPlaying(current.voice))
        {
            current.target = 1;
            return;
        }
        FadeOut(current, seconds);
        var t = new Track { clip = clip, target = 1, fade = seconds > 0 ? 0 : 1 };
        t.applied = Volume(t);
        t.voice = Audio.Play(clip.name, clip, t.applied, 1, true);
        current = t;
    }

    /// <summary>Fades the music out and stops it.</summary>
    public void StopMusic(float fade = -1)
    {
        FadeOut(current, fade < 0 ? fadeSeconds : fade);
        current = null;
    }

    void FadeOut(Track? t, float seconds)
    {
        if (t == null) return;
        if (seconds <= 0) { Audio.Device.Stop(t.voice); return; }
        t.target = 0;
        fadingOut.Add(t);
    }

    protected override void Update()
    {
        float step = fadeSeconds > 0 ? Time.unscaledDeltaTime / fadeSeconds : 1;
        if (current != null) current.fade = MoveTowards(current.fade, current.target, step);
        for (int i = 0; i < fadingOut.Count;)
        {
            var t = fadingOut[i];
            t.fade = MoveTowards(t.fade, 0, step);
            if (t.fade <= 0) { Audio.Device.Stop(t.voice); fadingOut.RemoveAt(i); }
            else i++;
        }
        Apply();
    }

    static float MoveTowards(float a, float b, float step) => a < b ? MathF.Min(b, a + step) : MathF.Max(b, a - step);

    static float Volume(Track t) => MusicOn ? MusicVolume * t.fade : 0;

    void Apply()
    {
        if (current != null) Set(current);
        foreach (var t in fadingOut) Set(t);

        static void Set(Track t)
        {
            float v = Volume(t);
            if (v != t.applied) { t.applied = v; Audio.Device.SetVolume(t.voice, v); }
        }
    }

    protected override void OnDestroy()
    {
        if (current != null) Audio.Device.Stop(current.voice);
        foreach (var t in fadingOut) Audio.Device.Stop(t.voice);
        current = null;
        fadingOut.Clear();
        if (instance == this) instance = null;
    }
}
