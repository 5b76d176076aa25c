/*
 * Checks the start screen in a headless host: its button, sound and music, the way to the map, and
 * when the advert banner may show. Each test builds its own host, registers the scenes and
 * installs the advert plugin it needs before the first scene load. Scene changes take many frames,
 * so the tests run the host until the wanted scene is active, within a time limit.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class StartSceneTests
{
    [Fact]
    public void Start_button_answers_a_tap_with_its_harp_sound_and_music_plays()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        host.LoadScene("Start");
        host.Steps(5);
        var start = Found.Object("StartBtn");
        // Sounds started during loading are dropped, so the one found below was started after this
        // point.
        Audio.Clear();
        host.Tap(HeadlessHost.ScreenOf(start));
        host.Steps(2);
        Assert.Contains("琴", Audio.StartedSounds);
        Assert.Equal("bgm_start", MusicManager.Instance?.currentClip?.name);
    }

    [Fact]
    public void The_road_to_the_map_keeps_the_banner_away()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        var plugin = RecordingPlugin.Install();
        host.LoadScene("Start");
        host.Steps(5);
        host.Tap(HeadlessHost.ScreenOf(Found.Object("StartBtn")));
        // Both conditions are needed, as the scene's name alone does not show that loading has
        // ended.
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Map" && !SceneManager.IsLoading, 20));
        // Calls made on the start screen and on the way are forgotten here, so the assert judges
        // just the eight seconds spent on the map.
        plugin.Clear();
        host.RunRealSeconds(8);
        Assert.False(plugin.WasCalled("ShowBanner"));
    }

    [Fact]
    public void Start_button_still_answers_once_its_pulse_has_begun()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        DesktopADPlugin.Install();
        host.LoadScene("Start");
        host.RunRealSeconds(8);
        // The button's place is worked out after the wait, so the tap aims at where the pulsing
        // button is now.
        host.Tap(HeadlessHost.ScreenOf(Found.Object("StartBtn")));
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Map", 15));
    }

    [Fact]
    public void Home_from_the_settings_menu_brings_the_start_screen_back_with_its_banner()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        var ads = DesktopBanner.Up(host);
        MySceneLoader.LoadScene("ZhiJian");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "ZhiJian" && !MySceneLoader.Instance!.Loading, 20));
        DesktopBanner.WaitForAds(host, ads);

        var menu = Found.Any<ButtonPackage>();
        // The click events are invoked directly, so this test covers what the buttons do and not
        // whether a tap reaches them.
        menu.settingBtn.onClick.Invoke();
        host.RunRealSeconds(1);
        menu.startBtn.onClick.Invoke();
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Start" && !MySceneLoader.Instance!.Loading, 20));
        // The banner is looked for after this wait, once the start scene has finished loading.
        DesktopBanner.WaitForAds(host, ads);
        Assert.True(host.RunUntil(() => ads.BannerVisible, 3), "the start screen came back without its banner");
    }
}
