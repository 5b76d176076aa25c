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
