/*
 * Tests sound groups, the music manager and audio sources on a headless device whose voices can be
 * inspected. A test calls NewHost, makes clips or groups in that world, plays them and steps the
 * host. It then checks Audio.Started, the log of what has begun, or Device.Voices, what is
 * sounding now. Delayed plays count game time, while music fades and audio sources run on real
 * time; a timeScale of 1e-4 tells the two apart.
 */
using Xunit;

namespace Hangar.Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// The debug lines are cleared after the host is built, so a test that counts warnings starts
    /// from none.
    /// </summary>
    static HeadlessHost NewHost()
    {
        Debug.ToConsole = false;
        PlayerPrefs.DeleteAll();
        var host = new HeadlessHost();
        Debug.ClearLines();
        return host;
    }

    /// <summary>
    /// A silent clip with one channel at 1000 samples a second: 0.5 s gives 500 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 1) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Clips are named name#0, name#1 and so on, which the variation test reads back. Each lasts 1
    /// s, and the voice counts rely on that length.
    /// </summary>
    static void Group(string name, SoundOrder order = SoundOrder.RandomNoRepeat, int variations = 1, float volume = 1) =>
        SoundGroups.Register(new SoundGroup(name, Enumerable.Range(0, variations).Select(i => Clip($"{name}#{i}")).ToArray())
        { order = order, volume = volume });

    static HeadlessAudioDevice Device => (HeadlessAudioDevice)Audio.Device;

    [Fact]
    public void Delay_counts_game_time_not_real_time()
    {
        var host = NewHost();
        Group("t_delay");
        // At this scale one real second is only 0.0001 s of game time, far short of the 0.5 s
        // delay.
        Time.timeScale = 1e-4f;
        SoundGroups.PlaySound("t_delay", delay: 0.5f);
        host.RunRealSeconds(1);
        Assert.Empty(Audio.StartedSounds);

        Time.timeScale = 1;
        // Game time stands just past 0.45 s here, still under the delay; the next 0.1 s takes it
        // to about 0.55 s.
        host.RunGameSeconds(0.45f);
        Assert.Empty(Audio.StartedSounds);
        host.RunGameSeconds(0.1f);
        Assert.Equal(new[] { "t_delay" }, Audio.StartedSounds);
    }

    [Fact]
    public void Without_delay_a_voice_starts_in_the_call_and_voices_overlap()
    {
        var host = NewHost();
        Group("t_over");
        // The voices start at about 0, 0.1 and 0.2 s and last 1 s each, and the loop ends at 0.3
        // s. The checks below fall at 1.05 s, when only the first has ended, and at 1.35 s, after
        // the last one's end at 1.2 s.
        for (int i = 0; i < 3; i++) { SoundGroups.PlaySound("t_over"); host.Step(0.1f); }
        Assert.Equal(3, Audio.StartedSounds.Count);
        Assert.Equal(3, SoundGroups.VoiceCount("t_over"));

        host.RunRealSeconds(0.75f);                  // the first voice (1 s) has ended
        Assert.Equal(2, SoundGroups.VoiceCount("t_over"));
        host.RunRealSeconds(0.3f);
        Assert.False(SoundGroups.IsPlaying("t_over"));
    }

    [Fact]
    public void Stop_by_name_stops_every_voice_of_that_group_and_its_delayed_plays()
    {
        var host = NewHost();
        Group("t_a"); Group("t_b");
        SoundGroups.PlaySound("t_a"); SoundGroups.PlaySound("t_a"); SoundGroups.PlaySound("t_b");
        SoundGroups.PlaySound("t_a", delay: 0.2f);
        // The delayed play is still pending here. The log below holds "t_a" just twice after 0.5
        // s, so stopping the group cancelled it as well.
        SoundGroups.StopSound("t_a");
        SoundGroups.StopSound("t_not_playing");
        host.RunGameSeconds(0.5f);

        Assert.False(SoundGroups.IsPlaying("t_a"));
        Assert.True(SoundGroups.IsPlaying("t_b"));
        Assert.Equal(new[] { "t_a", "t_a", "t_b" }, Audio.StartedSounds);
        // Counted on the device, to show that the stopped voices are gone there and not merely
        // forgotten by their group.
        Assert.Equal(1, Device.VoiceCount);
    }

    [Fact]
    public void Unknown_name_is_silent_and_warned_about_once()
    {
        var host = NewHost();
        SoundGroups.PlaySound("t_missing");
        SoundGroups.PlaySound("t_missing", delay: 1);
        // An empty name is silent without a warning: the total below stays at the one for
        // "t_missing".
        SoundGroups.PlaySound("");
        host.RunGameSeconds(1.5f);

        Assert.Empty(Audio.StartedSounds);
        Assert.Single(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("t_missing"));
        Assert.Equal(1, Debug.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// The last case works out as 0.8 * 0.5 * 0.5 = 0.2. A play at volume 0 still starts a voice,
    /// since the check takes the single entry of Audio.Started.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 0.8f)]
    [InlineData(0f, false, 1f, 0f)]
    [InlineData(1f, true, 1f, 0f)]
    [InlineData(0.5f, false, 0.5f, 0.2f)]
    public void Effect_volume_is_group_times_master_times_effects_setting(float master, bool muted, float sfxVol, float expected)
    {
        NewHost();
        Group("t_vol", volume: 0.8f);
        SoundGroups.MasterVolume = master;
        SoundGroups.EffectsMuted = muted;
        MusicManager.EffectsVolume = sfxVol;
        SoundGroups.PlaySound("t_vol");
        Assert.Equal(expected, Audio.Started.Single().Volume, 4);
    }

    [Fact]
    public void Muting_effects_silences_voices_already_playing_and_unmuting_restores_them()
    {
        var host = NewHost();
        Group("t_live");
        SoundGroups.PlaySound("t_live");
        // No step comes before the next check, so changing the master volume has to reach live
        // voices at once. The mute flag is checked after a step.
        SoundGroups.MasterVolume = 0;
        Assert.Equal(0f, Device.Voices.Single().Volume);
        SoundGroups.MasterVolume = 1;
        SoundGroups.EffectsMuted = true;
        host.Step();
        Assert.Equal(0f, Device.Voices.Single().Volume);
        SoundGroups.EffectsMuted = false;
        host.Step();
        Assert.Equal(1f, Device.Voices.Single().Volume);
    }

    [Fact]
    public void Variations_follow_the_group_rule()
    {
        NewHost();
        Group("t_order", SoundOrder.InOrder, 3);
        Group("t_rand", SoundOrder.RandomNoRepeat, 3);
        // Four plays of three variations show the order wrapping round to #0.
        for (int i = 0; i < 4; i++) SoundGroups.PlaySound("t_order");
        for (int i = 0; i < 60; i++) SoundGroups.PlaySound("t_rand");

        var clips = Audio.Started.Select(s => s.Clip).ToList();
        Assert.Equal(new[] { "t_order#0", "t_order#1", "t_order#2", "t_order#0" }, clips.Take(4));
        var rand = clips.Skip(4).ToList();
        // Pairs each clip with the one after it, so an immediate repeat fails. With no repeats,
        // leaving out one of the three clips would take a strict alternation of the other two over
        // all 60 plays.
        Assert.All(rand.Zip(rand.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.Equal(3, rand.Distinct().Count());
    }

    [Fact]
    public void Music_settings_are_stored_under_their_keys()
    {
        NewHost();
        MusicManager.MusicOn = false;
        MusicManager.EffectsOn = false;
        MusicManager.MusicVolume = 0.3f;
        MusicManager.EffectsVolume = 0.6f;
        // The keys hold the opposite of the properties: MusicOn = false is stored as 1. Switching
        // EffectsOn also sets SoundGroups.EffectsMuted.
        Assert.Equal(1, PlayerPrefs.GetInt("BGMMute"));
        Assert.Equal(1, PlayerPrefs.GetInt("SFXMute"));
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("BGMVol"));
        Assert.Equal(0.6f, PlayerPrefs.GetFloat("SFXVol"));
        Assert.True(SoundGroups.EffectsMuted);

        MusicManager.MusicOn = true;
        MusicManager.EffectsOn = true;
        Assert.Equal(0, PlayerPrefs.GetInt("BGMMute"));
        Assert.Equal(0, PlayerPrefs.GetInt("SFXMute"));
    }

    [Fact]
    public void Music_fades_in_real_time_follows_the_music_flag_and_crossfades()
    {
        var host = NewHost();
        var a = Clip("music_a", 5); var b = Clip("music_b", 5);
        // Game time all but stands still, so a fade that counted it would not finish within the
        // 0.6 s below.
        Time.timeScale = 1e-4f;
        MusicManager.Play(a);
        var mm = MusicManager.Instance;
        Assert.Equal(0f, mm.CurrentVolume);
        host.RunRealSeconds(0.6f);
        Assert.Equal(1f, mm.CurrentVolume);

        // The flag acts at once, with no fade: the volume is read without a step in between.
        MusicManager.MusicOn = false;
        Assert.Equal(0f, mm.CurrentVolume);
        MusicManager.MusicOn = true;
        Assert.Equal(1f, mm.CurrentVolume);

        MusicManager.Play(a);                            // the same clip goes on
        MusicManager.Play(b);
        // The two checks bracket the crossfade: at 0.25 s both voices are alive, at 0.6 s the old
        // one has been released.
        host.RunRealSeconds(0.25f);
        Assert.Equal(2, Device.VoiceCount);              // a fading out, b fading in
        host.RunRealSeconds(0.35f);
        Assert.Equal(1, Device.VoiceCount);
        Assert.Same(b, mm.currentClip);
        Assert.Equal(new[] { "music_a", "music_b" }, Audio.StartedSounds);
        Assert.True(mm.isPlaying);                       // looping past its length
        host.RunRealSeconds(6);
        Assert.True(mm.isPlaying);

        MusicManager.Stop();
        host.RunRealSeconds(0.6f);
        Assert.False(mm.isPlaying);
        Assert.Equal(0, Device.VoiceCount);
    }

    [Fact]
    public void Music_manager_is_one_instance_kept_across_scene_loads()
    {
        var host = NewHost();
        SceneManager.Register("AudioTestScene1", () => new GameObject("one"));
        // This scene brings a second MusicManager. The one already playing has to survive, and the
        // newcomer must be gone after one step.
        SceneManager.Register("AudioTestScene2", () => new GameObject("MusicManager").AddComponent<MusicManager>());
        host.LoadScene("AudioTestScene1");
        MusicManager.Play(Clip("music_keep", 5));
        var mm = MusicManager.Instance;
        host.LoadScene("AudioTestScene2");
        host.Step();

        Assert.True(mm);
        Assert.Same(mm, MusicManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<MusicManager>());
        Assert.True(mm.isPlaying);
    }

    [Fact]
    public void Audio_source_plays_on_real_time_pauses_and_stops_when_disabled()
    {
        var host = NewHost();
        var src = new GameObject("src").AddComponent<AudioSource>();
        src.clip = Clip("src_clip", 1);
        Time.timeScale = 1e-4f;
        src.Play();
        host.RunRealSeconds(0.5f);
        Assert.True(src.isPlaying);
        // Time spent paused does not count towards the clip's 1 s: 0.5 s before the pause and 0.4
        // s after it make 0.9 s, still playing, and 0.2 s more passes the end.
        src.Pause();
        host.RunRealSeconds(1);
        Assert.False(src.isPlaying);
        src.UnPause();
        host.RunRealSeconds(0.4f);
        Assert.True(src.isPlaying);
        host.RunRealSeconds(0.2f);
        Assert.False(src.isPlaying);

        src.loop = true;
        src.Play();
        // The one-shot gets its own voice beside the looping clip, so mute has to silence two
        // voices and disabling the source has to end both.
        src.PlayOneShot(Clip("one_shot", 0.5f));
        src.mute = true;
        host.Step();
        Assert.All(Device.Voices, v => Assert.Equal(0f, v.Volume));
        Assert.Equal(2, Device.Voices.Count);
        src.enabled = false;
        Assert.Equal(0, Device.VoiceCount);
        // "src_clip" appears once for each Play, so UnPause does not log a new start.
        Assert.Equal(new[] { "src_clip", "src_clip", "one_shot" }, Audio.StartedSounds);
    }
}
