/*
 * Checks the sound layer on a headless host: which group a stock effect starts, delayed and
 * stopped sounds, the music button, and the scene components that start music. A test builds its
 * world with NewHost, acts, lets game or real time run, and then reads the Audio record, the
 * MusicManager flags and the stored mute values. Those are all reached statically, so NewHost has
 * to run before anything else in a test. Muted effects are still recorded as started, which is why
 * several checks read the volume and not just the name.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class SoundTests
{
    static HeadlessHost NewHost(bool musicOn = true)
    {
        Debug.ToConsole = false;
        PlayerPrefs.DeleteAll();
        var host = new HeadlessHost();
        SoundKit.RegisterAll();
        MusicManager.MusicOn = musicOn;
        // The log and the sound record are emptied last, so that nothing written during setup
        // counts in tests that expect either of them to be empty.
        Debug.ClearLines();
        Audio.Clear();
        return host;
    }

    static readonly Sprite Open = Sprite.FromTexture(new Texture2D(2, 2) { name = "open" });
    static readonly Sprite Close = Sprite.FromTexture(new Texture2D(2, 2) { name = "close" });

    /// <summary>
    /// The sprites and the button are assigned after AddComponent. That is early enough because the
    /// script wires the button and picks a sprite only about half a second later: nothing at 0.4 s,
    /// done by 0.55 s.
    /// </summary>
    static MusicBtnScript MusicButton()
    {
        var go = new GameObject("MusicBtn", typeof(RectTransform));
        go.AddComponent<Image>();
        var script = go.AddComponent<MusicBtnScript>();
        script.btn = go.AddComponent<Button>();
        script.openSprite = Open;
        script.closeSprite = Close;
        return script;
    }

    static Sprite? Shown(MusicBtnScript s) => s.btn.Get<Image>().sprite;
    static void Tap(MusicBtnScript s) => s.btn.onClick.Invoke();
    /// <summary>
    /// Takes the latest start of that name, so a second click is judged by its own volume. Throws
    /// when the sound was never started.
    /// </summary>
    static StartedSound Last(string name) => Audio.Started.Last(x => x.Name == name);
    static AudioClip Music(string name) => SoundKit.Music(name) ?? throw new Xunit.Sdk.XunitException("no music " + name);

    [Theory]
    [InlineData(SoundName.Btn, "click_btn")]
    [InlineData(SoundName.MusicBtn, "dianji")]
    [InlineData(SoundName.SmallSuccess, "小成功")]
    [InlineData(SoundName.Cheer, "hecai")]
    [InlineData(SoundName.ChangeItem, "换装小件")]
    [InlineData(SoundName.Error, "错误音")]
    [InlineData(SoundName.Failure, "失败")]
    public void PlayDef_plays_the_group_of_the_stock_effect(SoundName sound, string group)
    {
        NewHost();
        MyPlaySound.PlayDef(sound);
        Assert.Equal(new[] { group }, Audio.StartedSounds);
        Assert.True(Audio.Started[0].Volume > 0);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void PlayDef_outside_the_table_plays_nothing(int value)
    {
        // The cast lets through numbers that have no entry, one too high and one below zero. The
        // 0.5 s run outlasts the 0.2 given to the second call, so a late start would be caught
        // too.
        var host = NewHost();
        MyPlaySound.PlayDef((SoundName)value);
        MyPlaySound.PlayDef((SoundName)value, 0.2f);
        host.RunGameSeconds(0.5f);
        Assert.Empty(Audio.StartedSounds);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void No_two_folders_register_a_sound_group_under_one_name()
    {
        // The later of two groups of one name would silently replace the earlier.
        Assert.Empty(SoundKit.GroupNames.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Fact]
    public void Success_shortcuts_and_delay()
    {
        var host = NewHost();
        MyPlaySound.SmallSuccess();
        MyPlaySound.Success();
        // The 1 is a delay in seconds: the sound is missing from the list read at once and present
        // after 1.05 s.
        MyPlaySound.Play("盖章", 1);
        Assert.Equal(new[] { "小成功", "hecai" }, Audio.StartedSounds);
        host.RunGameSeconds(1.05f);
        Assert.Equal(new[] { "小成功", "hecai", "盖章" }, Audio.StartedSounds);
    }

    [Fact]
    public void Stop_silences_a_playing_group_and_does_nothing_for_one_not_playing()
    {
        var host = NewHost();
        MyPlaySound.Play("传送带");
        // This group is not playing, so the call must leave the other one running and log nothing;
        // the empty log at the end covers both stops.
        MyPlaySound.Stop("hecai");
        host.Step();
        Assert.True(SoundGroups.IsPlaying("传送带"));
        MyPlaySound.Stop("传送带");
        Assert.False(SoundGroups.IsPlaying("传送带"));
        Assert.Empty(Debug.Lines);
    }

    [Fact]
    public void Music_button_switches_music_and_effects_together()
    {
        var host = NewHost();
        MusicManager.Play(SoundKit.Music("bgm_start"));
        var button = MusicButton();
        // Runs past the half second the button needs before it reacts to taps and shows a sprite.
        host.RunGameSeconds(0.6f);
        Assert.Same(Open, Shown(button));
        Assert.True(MusicManager.Instance.CurrentVolume > 0);

        Tap(button);                                         // off
        // The master volume is already 0 when this is read, so a positive value proves the volume
        // was fixed at the start of the click, before the switch took effect.
        Assert.True(Last("dianji").Volume > 0);              // the click started while sound was on
        Assert.False(MusicManager.MusicOn);
        Assert.Equal(1, PlayerPrefs.GetInt("BGMMute"));
        Assert.Equal(0f, MusicManager.Instance.CurrentVolume);
        Assert.Equal(0f, SoundGroups.MasterVolume);
        Assert.Same(Close, Shown(button));
        MyPlaySound.PlayDef(SoundName.Btn);
        Assert.Equal(0f, Last("click_btn").Volume);

        Tap(button);                                         // on again
        Assert.True(MusicManager.MusicOn);
        Assert.True(MusicManager.Instance.CurrentVolume > 0);
        Assert.Equal(1f, SoundGroups.MasterVolume);
        Assert.Same(Open, Shown(button));
        MyPlaySound.PlayDef(SoundName.Btn);
        Assert.True(Last("click_btn").Volume > 0);
        Assert.True(MusicManager.Instance.isPlaying);
    }

    [Fact]
    public void Button_applies_a_stored_music_off_half_a_second_after_start()
    {
        var host = NewHost(musicOn: false);
        var button = MusicButton();
        host.RunGameSeconds(0.4f);
        Tap(button);                                         // not wired yet
        Assert.DoesNotContain("dianji", Audio.StartedSounds);
        Assert.False(MusicManager.MusicOn);
        // The stored "off" has reached the music flag only. The effects keep full volume until the
        // button applies the setting.
        Assert.Equal(1f, SoundGroups.MasterVolume);
        Assert.Null(Shown(button));

        // Brings the total to 0.55 s, just past the half second.
        host.RunGameSeconds(0.15f);
        Assert.Equal(0f, SoundGroups.MasterVolume);
        Assert.Same(Close, Shown(button));
    }

    [Fact]
    public void Toggles_set_the_flags_without_touching_the_button()
    {
        var host = NewHost();
        var button = MusicButton();
        host.RunGameSeconds(0.6f);
        button.ToggleBGMusic(false);
        button.ToggleSoundFx(false);
        Assert.False(MusicManager.MusicOn);
        Assert.False(MusicManager.EffectsOn);
        Assert.Equal(1, PlayerPrefs.GetInt("SFXMute"));
        // The toggles change the flags but not the picture, so the button still shows the "on"
        // sprite with both kinds of sound off.
        Assert.Same(Open, Shown(button));
        MyPlaySound.PlayDef(SoundName.Btn);
        Assert.Empty(Audio.AudibleSounds);
    }

    [Fact]
    public void Scene_music_components_start_the_music()
    {
        var host = NewHost();
        new GameObject("bg").AddComponent<BGSoundPlay>();    // no clip: nothing
        host.Step();
        Assert.Empty(Audio.StartedSounds);

        new GameObject("bg2").AddComponent<BGSoundPlay>().BGMusic = Music("bgm_map");
        // The clip is set after AddComponent and picked up in the next step. Stepping here also
        // makes bgm_map start before the third object exists, which fixes the order checked below.
        host.Step();
        new GameObject("bg3").AddComponent<PlayBGMusic>().BGMusic = Music("bgm_game");
        host.RunRealSeconds(1);
        Assert.Equal(new[] { "bgm_map", "bgm_game" }, Audio.StartedSounds);
        Assert.Equal("bgm_game", MusicManager.Instance.currentClip!.name);
        Assert.True(MusicManager.Instance.CurrentVolume > 0.99f);
    }
}
