/*
 * Drives the Start scene on a headless host: each test makes a fresh host with Nav.NewHost, loads
 * "Start", advances simulated time and then reads the scene's objects by path. Taps go in through
 * host.Tap, and their effects are read back from the sound log, the scene recorder and the
 * loader's Loading flag. The recorder has to exist before a scene is loaded for that load to be
 * counted. The waits are placed on either side of a delay, so changing a delay in the game means
 * recomputing them.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class StartScreenTests
{
    [Fact]
    public void Start_taps_play_the_harp_and_the_map_comes_once_through_the_loader_1_5_s_after_the_first()
    {
        var host = Nav.NewHost();
        var made = Nav.RecordScenes();
        host.LoadScene("Start");
        host.Steps(3);
        Audio.Clear();

        host.Tap("Canvas/StartBtn");
        // Clock from the first tap: second tap at 0.5 s, check at 1.35 s that nothing loads, check
        // at 1.55 s that it does. A second tap that restarted the 1.5 s delay would push the load
        // to 2.0 s and fail the last check.
        host.RunGameSeconds(0.5f);
        host.Tap("Canvas/StartBtn");
        Assert.Equal(2, Audio.StartedSounds.Count("琴"));
        Assert.Equal(2, Nav.Find("Canvas/StartBtn").transform.childCount - 1); // the sparkle plus one effect per tap

        host.RunGameSeconds(0.85f);
        // The pattern also passes while no loader instance exists yet, which a plain property read
        // would not.
        Assert.False(MySceneLoader.SceneLoaderInstance is { Loading: true });
        host.RunGameSeconds(0.2f);
        Assert.True(Found.There(MySceneLoader.SceneLoaderInstance).Loading);

        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Map" && !MySceneLoader.SceneLoaderInstance.Loading, 30));
        // The extra time lets a second load, had the second tap queued one, show up in the counts
        // below.
        host.RunRealSeconds(3);
        Assert.Equal(1, made.Count("Map"));
        Assert.Equal(1, made.Count("Loading"));
        Assert.NotNull(EngineObject.FindObjectOfType<MapManager>());
    }

    [Fact]
    public void The_language_panel_switches_the_texts_between_Chinese_and_English()
    {
        var host = Nav.NewHost();
        host.LoadScene("Start");
        host.RunGameSeconds(3);
        var words = Nav.Find("Canvas/Title/Words").Get<Text>();
        Assert.Equal("Hangar", words.text);

        host.Tap("Canvas/DetailView/group_scale/LanguageBtn");
        Assert.True(Nav.Find("Canvas/LanguageSelectPack/View").activeSelf);
        // Checked while the panel is open, because the ticks are read with activeInHierarchy.
        AssertInUse(english: true);
        host.Tap("Canvas/LanguageSelectPack/View/Card/ChineseBtn");
        Assert.True(MyAppLanguage.Instance.IsChinese);
        // Choosing a language goes through the scene loader, so the test waits for it and looks
        // the text up again instead of reusing words.
        Assert.True(host.RunUntil(() => !Found.There(MySceneLoader.SceneLoaderInstance).Loading, 30));
        host.RunGameSeconds(3);
        Assert.Equal("飞机工坊", Nav.Find("Canvas/Title/Words").Get<Text>().text);
        Assert.Equal("更多游戏", Nav.Find("Canvas/DetailView/group_scale/MoreBtn/Label").Get<Text>().text);

        host.Tap("Canvas/DetailView/group_scale/LanguageBtn");
        AssertInUse(english: false);
        host.Tap("Canvas/LanguageSelectPack/View/Card/EnglishBtn");
        Assert.True(host.RunUntil(() => !Found.There(MySceneLoader.SceneLoaderInstance).Loading, 30));
        host.RunGameSeconds(1);
        Assert.Equal("Hangar", Nav.Find("Canvas/Title/Words").Get<Text>().text);
    }

    /// <summary>The language panel's tick is on the language in use, and only there.</summary>
    static void AssertInUse(bool english)
    {
        // activeInHierarchy is false under a closed panel, so with the panel shut one of these two
        // checks would fail for either language.
        Assert.Equal(english, Nav.Find("Canvas/LanguageSelectPack/View/Card/EnglishBtn").Child("InUse").gameObject.activeInHierarchy);
        Assert.Equal(!english, Nav.Find("Canvas/LanguageSelectPack/View/Card/ChineseBtn").Child("InUse").gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_screen_fills_its_title_shows_its_panels_after_1_5_s_and_pulses_the_start_button()
    {
        var host = Nav.NewHost();
        host.LoadScene("Start");
        host.Steps(2);
        var ribbon = Nav.Find("Canvas/Title/TitleImage").Get<Image>();
        var panel = Nav.Find("Canvas/DetailView").Get<ViewDisplay>();
        Assert.Equal("bgm_start", MusicManager.Instance?.currentClip?.name);

        // Still short of 1.5 s even with the two steps before it: the ribbon is part filled and
        // the panel hidden. The next 2 s pass both limits.
        host.RunGameSeconds(1.3f);
        Assert.InRange(ribbon.fillAmount, 0.01f, 0.99f);
        Assert.False(panel.isShowing);
        host.RunGameSeconds(2);
        Assert.Equal(1f, ribbon.fillAmount);
        Assert.True(panel.isShowing);

        var pulse = Nav.Find("Canvas/StartBtn").Get<UIScaleAnim>();
        Assert.Equal(new Vector3(1.2f, 1.2f, 0), pulse.scaleMax);
        Assert.True(Tweens.IsTweening(pulse.transform));
    }

    [Fact]
    public void Aircraft_fly_one_at_the_next_update_then_one_every_5_s_never_the_same_twice_in_a_row()
    {
        var host = Nav.NewHost();
        host.LoadScene("Start");
        var startAnim = Found.Any<StartAnim>();
        var anims = startAnim.anims;
        Assert.Equal(3, anims.Length);
        Assert.All(anims, a => Assert.False(a.gameObject.activeSelf));

        host.Steps(3);
        var first = Assert.Single(anims, a => a.IsPlaying);
        Assert.Equal(Array.IndexOf(anims, first), startAnim.lastIndex);
        // The others stay hidden, started ahead: their bob runs already, so their first turn makes nothing.
        Assert.All(anims, a => Assert.Equal(a == first, a.gameObject.activeSelf));
        // The true argument includes inactive objects; without it the two hidden aircraft would
        // yield no component.
        Assert.All(anims, a => Assert.True(Tweens.IsTweening(a.GetComponentInChildren<UIMoveAnim>(true)!.transform)));

        // Sampled half-way between two plays.
        host.RunGameSeconds(2.5f);
        // Samples fall near 2.5, 7.5, up to 42.5 s, so each of the nine sees exactly one new play
        // and neighbours in the list are consecutive plays.
        var played = new List<int> { startAnim.lastIndex };
        for (int i = 0; i < 8; i++)
        {
            host.RunGameSeconds(5);
            played.Add(startAnim.lastIndex);
        }
        for (int i = 1; i < played.Count; i++) Assert.NotEqual(played[i - 1], played[i]);
        // Hidden at first, an aircraft is switched on by its turn and stays on after its flight.
        Assert.All(anims, a => Assert.True(a.gameObject.activeSelf));
    }
}
