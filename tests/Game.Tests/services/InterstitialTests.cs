/*
 * Checks which advert calls MyADManager lets through to the plugin. A test takes a host and a
 * recording plugin from Ads, builds a manager for one channel, sets the scene and flags, and then
 * asks for an interstitial, a timed slot or a banner. Ads.Calls gives the recorded call names as
 * one string, empty when the request was refused. Waits run on game time, which moves as the host
 * is stepped, so a test lasting half a minute of play needs no real delay.
 */
using Hangar.Engine;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class InterstitialTests
{
    /// <summary>
    /// An empty last value means refused. The rows show that gates differ by channel and by call:
    /// Google is refused in AdMap where Tencent is not, and Oppo passes admob but not cb. The
    /// admob2 call goes through during a review and in AdMap, yet hide-all still stops it.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, "admob", "", "AdGame", "ShowAdmobInterstitial")]
    [InlineData(ADType.Google, "cb", "", "AdGame", "ShowChartBoostInterstitial")]
    [InlineData(ADType.Google, "juhe", "", "AdGame", "ShowInterstitialJuHe")]
    [InlineData(ADType.Google, "admob", "hideall", "AdGame", "")]
    [InlineData(ADType.Google, "admob", "review", "AdGame", "")]
    [InlineData(ADType.Google, "juhe", "native", "AdGame", "")]
    [InlineData(ADType.Google, "admob", "", "AdMap", "")]
    [InlineData(ADType.Tencent, "admob", "", "AdMap", "ShowAdmobInterstitial")]
    [InlineData(ADType.Oppo, "cb", "", "AdGame", "")]
    [InlineData(ADType.Oppo, "admob", "", "AdGame", "ShowAdmobInterstitial")]
    [InlineData(ADType.Google, "admob2", "review", "AdMap", "ShowAdmobInterstitial")]
    [InlineData(ADType.Google, "admob2", "hideall", "AdGame", "")]
    public void Every_interstitial_passes_the_common_gates(ADType channel, string kind, string flag, string scene, string expected)
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.InGame(host, plugin, channel);
        host.LoadScene(scene);
        host.Step();
        // Setup and the scene load may already have reached the plugin, so the record is emptied
        // just before the call under test.
        plugin.Clear();
        // Set beforehand so that the last assertion can see a shown Admob or ChartBoost
        // interstitial clear it.
        m.IsInterStandBY = true;
        m.IsHideAllAD = flag == "hideall";
        m.isReviewShowing = flag == "review";
        m.isNativeADShowing = flag == "native";

        switch (kind)
        {
            case "admob": MyADManager.StaticShowAdmobInterstitial(); break;
            case "cb": MyADManager.StaticShowChartBoostInterstitial(); break;
            case "juhe": MyADManager.StaticShowJuHeInterstitial(); break;
            case "admob2": MyADManager.StaticShowAdmobInterstitial2(); break;
        }

        Assert.Equal(expected, Ads.Calls(plugin));
        if (expected is "ShowAdmobInterstitial" or "ShowChartBoostInterstitial") Assert.False(m.IsInterStandBY);
    }

    /// <summary>
    /// At 0 s one shows and at 9 s the ask is too early. The one at 11 s shows, so the early ask
    /// did not restart the wait. At 22 s the review blocks it but the wait starts anyway, so 27 s
    /// is refused although 16 s have passed since the last one shown. At 33 s, 11 s after the
    /// blocked ask, it shows again.
    /// </summary>
    [Fact]
    public void Interstitials_are_10_s_apart_in_a_scene_and_a_refused_one_still_starts_the_wait()
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.InGame(host, plugin, ADType.Google, dt: 0.5f);
        float t0 = Time.time;
        // Steps forward to t seconds after the start and then asks once; times must be given in
        // rising order because the clock cannot go back.
        void At(float t) { while (Time.time < t0 + t) host.Step(0.5f); m.ShowAdmobInterstitial(); }

        At(0);
        At(9);
        Assert.Equal(1, plugin.CountOf(ADPluginCalls.ShowAdmobInterstitial));
        At(11);
        Assert.Equal(2, plugin.CountOf(ADPluginCalls.ShowAdmobInterstitial));

        m.isReviewShowing = true;
        At(22);
        m.isReviewShowing = false;
        At(27);
        Assert.Equal(2, plugin.CountOf(ADPluginCalls.ShowAdmobInterstitial));
        At(33);
        Assert.Equal(3, plugin.CountOf(ADPluginCalls.ShowAdmobInterstitial));

        // A new scene starts a fresh gate.
        host.LoadScene("AdNext");
        // Only one half-second frame has passed since the last interstitial, far less than 10 s,
        // so only the scene change can explain the fourth.
        host.Step(0.5f);
        m.ShowAdmobInterstitial();
        Assert.Equal(4, plugin.CountOf(ADPluginCalls.ShowAdmobInterstitial));
    }

    [Fact]
    public void A_timed_slot_needs_more_than_30_s_and_counts_even_when_nothing_shows()
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.InGame(host, plugin, ADType.Google, dt: 0.25f);
        m.lastADTime = Time.time;
        float t0 = Time.time;

        while (Time.time < t0 + 30) host.Step(0.25f);
        // At 30 s the slot is not yet due: nothing shows and the stored count stays 0, though the
        // call still writes its log line.
        m.ShowADWhenTimeOver();
        Assert.Equal("", Ads.Calls(plugin));
        Assert.Equal(0, PlayerPrefs.GetInt(MyADManager.ShowADTimeKey));
        Assert.Contains(Debug.Lines, l => l.Text == "ShowADWhenTimeOver,4次admob,1次cb");

        // A tenth of a second past the limit is enough, which pins the comparison as strictly
        // greater than 30.
        host.Step(0.1f);
        m.ShowADWhenTimeOver();
        Assert.Equal("ShowAdmobInterstitial", Ads.Calls(plugin));
        Assert.Equal(1, PlayerPrefs.GetInt(MyADManager.ShowADTimeKey));
        Assert.Equal(Time.time, m.lastADTime);

        // Due while the review shows: the slot and the count advance, nothing shows.
        m.isReviewShowing = true;
        while (Time.time < m.lastADTime + 31) host.Step(0.25f);
        plugin.Clear();
        m.ShowADWhenTimeOver();
        Assert.Equal("", Ads.Calls(plugin));
        Assert.Equal(2, PlayerPrefs.GetInt(MyADManager.ShowADTimeKey));
        Assert.Equal(Time.time, m.lastADTime);
    }

    /// <summary>
    /// The count is the stored value before the call, so 4 and 9 are fifth slots. There Google and
    /// Tencent switch to ChartBoost, while both Honor channels show nothing but still advance to 5.
    /// Oppo shows Admob and leaves the count at 4.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, 4, "ShowChartBoostInterstitial", 5)]
    [InlineData(ADType.Google, 0, "ShowAdmobInterstitial", 1)]
    [InlineData(ADType.Tencent, 9, "ShowChartBoostInterstitial", 10)]
    [InlineData(ADType.HonorHaiWai, 4, "", 5)]
    [InlineData(ADType.HonorHaiWai, 5, "ShowAdmobInterstitial", 6)]
    [InlineData(ADType.Honor, 4, "", 5)]
    [InlineData(ADType.Vivo, 2, "ShowAdmobInterstitial", 3)]
    [InlineData(ADType.Oppo, 4, "ShowAdmobInterstitial", 4)]
    public void Every_fifth_slot_goes_to_the_build_s_alternate(ADType channel, int count, string expected, int countAfter)
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.InGame(host, plugin, channel);
        PlayerPrefs.SetInt(MyADManager.ShowADTimeKey, count);
        // Backdating the last advert by 31 s makes the slot due without stepping any frames.
        m.lastADTime = Time.time - 31;

        MyADManager.StaticShowADWhenTimeOver();

        Assert.Equal(expected, Ads.Calls(plugin));
        Assert.Equal(countAfter, PlayerPrefs.GetInt(MyADManager.ShowADTimeKey));
    }

    /// <summary>
    /// Flags are words found by substring. The list names "admap" in lower case and still blocks
    /// AdMap, so scene names match regardless of case. With a list present, a review no longer
    /// blocks Google in AdGame, though it does without one. Honor channels need the start canvas
    /// before a banner shows, and its list blocks AdMap as well.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, "AdGame", "", true)]
    [InlineData(ADType.Google, "AdGame", "review", false)]
    [InlineData(ADType.Google, "AdGame", "native", false)]
    [InlineData(ADType.Google, "AdGame", "hideall", false)]
    [InlineData(ADType.Google, "AdMap", "list", false)]
    [InlineData(ADType.Google, "AdGame", "list review", true)]
    [InlineData(ADType.HonorHaiWai, "AdGame", "", false)]
    [InlineData(ADType.HonorHaiWai, "AdGame", "canvas", true)]
    [InlineData(ADType.HonorHaiWai, "AdMap", "canvas", false)]
    [InlineData(ADType.Honor, "AdGame", "canvas", true)]
    [InlineData(ADType.Oppo, "AdMap", "canvas", false)]
    [InlineData(ADType.Vivo, "AdGame", "", false)]
    [InlineData(ADType.Tencent, "AdMap", "review", true)]
    public void The_banner_gate_follows_the_build_and_the_scene_lists(ADType channel, string scene, string flags, bool shows)
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.Manager(host, plugin, channel);
        host.LoadScene(scene);
        if (flags.Contains("list")) new GameObject("NoBanner").AddComponent<NoBannerSceneList>().sceneNameList_NoBanner = new() { "admap" };
        if (flags.Contains("canvas")) Ads.StartCanvas(channel, new[] { "admap" });
        // The list and canvas are added after the scene loads, and this frame lets them start
        // before the record is cleared and the flags are set.
        host.Step();
        plugin.Clear();
        m.isReviewShowing = flags.Contains("review");
        m.isNativeADShowing = flags.Contains("native");
        m.IsHideAllAD = flags.Contains("hideall");

        MyADManager.StaticShowBanner();

        Assert.Equal(shows ? "ShowBanner" : "", Ads.Calls(plugin));
    }

    [Fact]
    public void A_scene_interstitial_asks_as_its_scene_starts()
    {
        var (host, plugin) = Ads.NewHost();
        Ads.Manager(host, plugin, ADType.Google);
        SceneManager.Register("AdInspect", () =>
        {
            Ads.Camera();
            // The flag is set after AddComponent returns, so the component has to read it later in
            // its start-up. No frame is stepped after LoadScene, so the request must be made
            // during the load.
            new GameObject("Inter").AddComponent<MyInterADShow>().IsAutoShowCBInter = true;
        });

        host.LoadScene("AdInspect");

        Assert.Equal("ShowChartBoostInterstitial", Ads.Calls(plugin));
    }
}
