/*
 * Turns clips into numbered voices that the caller starts, adjusts and stops by id. Play takes one
 * of two paths: a one-shot borrows an alias from the clip's Loaded entry, and a loop opens a music
 * stream over the clip's cached WAV bytes. Update has to be called regularly, since it feeds the
 * streams and retires voices that have finished. Converted sounds and WAV buffers stay cached
 * until Dispose, which frees them after everything that uses them.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hangar.Engine.RaylibBackend;

/// <summary>
/// Plays clips through raylib. Each clip becomes one sound (converted once); overlapping voices use
/// aliases of it. Looping voices are music streams over the clip encoded once as an in-memory WAV,
/// so the loop is seamless.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// The idle stack holds aliases whose voice has ended, ready for the next Play of the same
    /// clip.
    /// </summary>
    sealed class Loaded { public Sound sound; public readonly Stack<Sound> idle = new(); }
    /// <summary>
    /// A one-shot fills owner and alias, a loop only music; isMusic says which fields are valid.
    /// </summary>
    sealed class Voice { public Loaded? owner; public Sound alias; public Music music; public bool isMusic, paused; }

    /// <summary>
    /// Both caches go by clip object, not content, and are filled on first use, so samples changed
    /// after that are not heard.
    /// </summary>
    readonly Dictionary<AudioClip, Loaded> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioClip, (nint data, int size)> wavs = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Ids start at 1, which leaves 0 free as Play's answer when nothing was started; the other
    /// methods ignore an id they do not find.
    /// </summary>
    int next = 1;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip.samples == 0) return 0;
        // Zero and negative pitches are raised to 0.01.
        pitch = MathF.Max(pitch, 0.01f);
        var v = new Voice();
        if (loop)
        {
            var (data, size) = Wav(clip);
            // The file type as a zero-terminated C string, from which raylib picks its decoder.
            byte* ext = stackalloc byte[] { (byte)'.', (byte)'w', (byte)'a', (byte)'v', 0 };
            var m = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)data, size);
            if (!Raylib.IsMusicValid(m)) return 0;
            m.Looping = true;
            Raylib.SetMusicVolume(m, volume);
            Raylib.SetMusicPitch(m, pitch);
            Raylib.PlayMusicStream(m);
            v.isMusic = true;
            v.music = m;
        }
        else
        {
            var owner = Load(clip);
            if (owner == null) return 0;
            // A new alias is made only when none is idle. A reused one still has its last volume
            // and pitch, so both are set on every play.
            var s = owner.idle.Count > 0 ? owner.idle.Pop() : Raylib.LoadSoundAlias(owner.sound);
            Raylib.SetSoundVolume(s, volume);
            Raylib.SetSoundPitch(s, pitch);
            Raylib.PlaySound(s);
            v.owner = owner;
            v.alias = s;
        }
        int id = next++;
        voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.isMusic) Raylib.SetMusicVolume(v.music, volume);
        else Raylib.SetSoundVolume(v.alias, volume);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.paused == paused) return;
        v.paused = paused;
        if (v.isMusic) { if (paused) Raylib.PauseMusicStream(v.music); else Raylib.ResumeMusicStream(v.music); }
        else { if (paused) Raylib.PauseSound(v.alias); else Raylib.ResumeSound(v.alias); }
    }

    /// <summary>
    /// A paused voice counts as not playing, though it keeps its id and can be resumed.
    /// </summary>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.paused && Sounding(v);

    public void Update()
    {
        // Ended ids are gathered first and stopped after the loop, so the dictionary is not
        // changed while it is walked. Paused voices are passed over because raylib reports them as
        // not playing, and they would otherwise be released.
        List<int>? ended = null;
        foreach (var (id, v) in voices)
        {
            if (v.isMusic && !v.paused) Raylib.UpdateMusicStream(v.music);
            if (!v.paused && !Sounding(v)) (ended ??= new()).Add(id);
        }
        if (ended != null) foreach (var id in ended) Stop(id);
    }

    public void StopAll()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
    }

    /// <summary>
    /// The order matters: StopAll closes the streams that read the WAV buffers and returns every
    /// alias to its idle stack. Aliases share their sound's samples, so they are unloaded before
    /// it, and the native buffers are freed last.
    /// </summary>
    public void Dispose()
    {
        StopAll();
        foreach (var l in sounds.Values)
        {
            while (l.idle.Count > 0) Raylib.UnloadSoundAlias(l.idle.Pop());
            Raylib.UnloadSound(l.sound);
        }
        sounds.Clear();
        foreach (var (data, _) in wavs.Values) NativeMemory.Free((void*)data);
        wavs.Clear();
    }

    static bool Sounding(Voice v) => v.isMusic ? Raylib.IsMusicStreamPlaying(v.music) : Raylib.IsSoundPlaying(v.alias);

    /// <summary>
    /// Closes a stream for good but keeps a one-shot's alias for reuse. It leaves the voices table
    /// alone, so callers remove the entry themselves.
    /// </summary>
    void Release(Voice v)
    {
        if (v.isMusic)
        {
            Raylib.StopMusicStream(v.music);
            Raylib.UnloadMusicStream(v.music);
        }
        else
        {
            Raylib.StopSound(v.alias);
            v.owner!.idle.Push(v.alias);
        }
    }

    /// <summary>
    /// Gives the clip's cached sound, converting it on first use. A failure returns null and is not
    /// cached, so the next Play tries again.
    /// </summary>
    Loaded? Load(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var l)) return l;
        var data = clip.Data;
        Sound s;
        // The array need only stay pinned during the load, as raylib keeps its own copy.
        fixed (float* p = data)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples, // frames
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = p,
            };
            s = Raylib.LoadSoundFromWave(wave); // copies and converts to the device format
        }
        if (!Raylib.IsSoundValid(s)) { Debug.LogWarning($"sound {clip.name} could not be loaded"); return null; }
        l = new Loaded { sound = s };
        sounds[clip] = l;
        return l;
    }

    // 16-bit PCM WAV of the clip, kept in native memory for as long as streams may read it.
    (nint data, int size) Wav(AudioClip clip)
    {
        if (wavs.TryGetValue(clip, out var w)) return w;
        var pcm = clip.Data;
        // A 44-byte header, then two bytes per sample value: 1000 values make 2000 data bytes and
        // 2044 in all. The RIFF size field leaves out its first 8 bytes, giving 2036.
        int dataBytes = pcm.Length * 2, size = 44 + dataBytes;
        byte* b = (byte*)NativeMemory.Alloc((nuint)size);
        var span = new Span<byte>(b, size);
        int ch = clip.channels, rate = clip.frequency;
        static void Text(Span<byte> to, int at, string s) { for (int i = 0; i < 4; i++) to[at + i] = (byte)s[i]; }
        Text(span, 0, "RIFF");
        BitConverter.TryWriteBytes(span[4..], size - 8);
        Text(span, 8, "WAVE");
        Text(span, 12, "fmt ");
        BitConverter.TryWriteBytes(span[16..], 16);
        BitConverter.TryWriteBytes(span[20..], (short)1);
        BitConverter.TryWriteBytes(span[22..], (short)ch);
        BitConverter.TryWriteBytes(span[24..], rate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BitConverter.TryWriteBytes(span[28..], rate * ch * 2);
        BitConverter.TryWriteBytes(span[32..], (short)(ch * 2));
        BitConverter.TryWriteBytes(span[34..], (short)16);
        Text(span, 36, "data");
        BitConverter.TryWriteBytes(span[40..], dataBytes);
        var samples = MemoryMarshal.Cast<byte, short>(span[44..]);
        // Full scale maps 1.0 to 32767 and -1.0 to -32767; louder input is clamped rather than
        // wrapped, so 1.5 (49150 or so) also becomes 32767.
        for (int i = 0; i < pcm.Length; i++) samples[i] = (short)Math.Clamp((int)MathF.Round(pcm[i] * 32767f), -32768, 32767);
        w = ((nint)b, size);
        wavs[clip] = w;
        return w;
    }
}
