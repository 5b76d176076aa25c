/*
 * Drives the ad manager in a headless world against a plug-in that records its calls, and checks
 * the calls, stored preferences, time scale and banner height that result. Ads.NewHost has to come
 * first, since it creates the world and installs the recorder; Ads.Manager then loads the start
 * scene for one store channel and steps past the start-up. From there a test calls the manager
 * directly, or posts a plug-in answer with Ads.Answer, which also steps the host so the answer is
 * delivered. Expected call lists are method names joined by spaces, so they check the order as
 * well as the set.
 */
using Hangar.Engine;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class ADManagerTests
{
    /// <summary>
    /// The two rows ending in true do their whole start-up at once and add nothing after consent.
    /// The other rows only ask about the banner at first and hold the rest back until HonorInitEnd;
    /// of these, Oppo and Vivo put the permission request before UMengStart, and Vivo puts a login
    /// before that.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, "IsBannerReady showOpen GetPara ShowBanner", "", true)]
    [InlineData(ADType.HonorHaiWai, "GetCountry IsBannerReady showOpen GetPara GetAppList", "", true)]
    [InlineData(ADType.Tencent, "IsBannerReady", "UMengStart showOpen", false)]
    [InlineData(ADType.Honor, "IsBannerReady", "UMengStart GetPara GetAppList showOpen", false)]
    [InlineData(ADType.Oppo, "IsBannerReady", "showAuthority UMengStart GetPara GetAppList showOpen", false)]
    [InlineData(ADType.Vivo, "IsBannerReady", "initLogin showAuthority UMengStart GetPara GetAppList showOpen", false)]
    public void Each_store_build_starts_the_plugin_its_own_way(ADType channel, string atStart, string afterConsent, bool storesEnglish)
    {
        // The system language is set to Chinese so that a stored English can only come from the
        // manager's own start-up, not from the machine running the test.
        var (host, plugin) = Ads.NewHost();
        Application.SystemLanguageOverride = SystemLanguage.ChineseSimplified;
        try
        {
            // Without this automatic answer the Vivo row would stay at its almost stopped time
            // scale after initLogin, and the calls expected behind the login would not come.
            plugin.AnswerWith(ADPluginCalls.initLogin, Ads.Object, ADPluginCallbacks.VivoLoginEnd);
            // The calls are kept because the start-up calls themselves are compared below.
            var m = Ads.Manager(host, plugin, channel, clearCalls: false);
            host.RunGameSeconds(1.5f);

            Assert.Equal(atStart, Ads.Calls(plugin));
            // English is stored before the texts first ask; the others follow the system language.
            Assert.Equal(storesEnglish ? MyAppLanguageType.English : MyAppLanguageType.Chinese, (MyAppLanguageType)PlayerPrefs.GetInt(MyAppLanguage.key, -1));
            Assert.Contains(Debug.Lines, l => l.Text == "MyADManager Start ");

            // The privacy view's consent: once per run, and closed 1 s after the Google and overseas start-up.
            plugin.Clear();
            // HonorInitEnd is called twice with time to finish in between; a second pass through
            // the sequence would show up as repeated names in the call list.
            m.HonorInitEnd();
            host.RunGameSeconds(1);
            m.HonorInitEnd();
            host.RunGameSeconds(1);

            Assert.Equal(afterConsent, Ads.Calls(plugin));
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(m.IsGuoNei, m.isPlaying);
        }
        finally
        {
            // Runs even when an assertion throws, so the forced language does not outlive the
            // test.
            Application.SystemLanguageOverride = null;
        }
    }

    [Fact]
    public void Vivo_stands_the_game_still_until_the_login_is_reported()
    {
        // No automatic login answer is set up here, unlike in the test of the start-up calls, so
        // the manager stays in its waiting state until the test answers.
        var (host, plugin) = Ads.NewHost();
        var m = Ads.Manager(host, plugin, ADType.Vivo);

        m.HonorInitEnd();
        // Waiting must be counted in real seconds: at a time scale of 0.000001, one real second
        // moves game time by a millionth of a second.
        host.RunRealSeconds(1);
        Assert.Equal(0.000001f, Time.timeScale);
        // The permission request and UMengStart are still missing, which shows that they wait for
        // the login and not merely for time to pass.
        Assert.Equal("initLogin", Ads.Calls(plugin));

        Ads.Answer(host, ADPluginCallbacks.VivoLoginEnd);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, PlayerPrefs.GetInt(MyADManager.AuthorityKey));
    }

    [Fact]
    public void Oppo_asks_for_permissions_once_per_install()
    {
        var (host, plugin) = Ads.NewHost();
        // Stands for an earlier run that has already asked. It is stored before the manager
        // starts, and the rest of the consent sequence must still go on without the request.
        PlayerPrefs.SetInt(MyADManager.AuthorityKey, 1);
        var m = Ads.Manager(host, plugin, ADType.Oppo);

        m.HonorInitEnd();
        host.RunGameSeconds(1);

        Assert.False(plugin.WasCalled(ADPluginCalls.showAuthority));
        Assert.True(plugin.WasCalled(ADPluginCalls.UMengStart));
    }

    [Fact]
    public void The_manager_is_kept_across_loads_and_a_second_one_destroys_its_own_object()
    {
        var (host, plugin) = Ads.NewHost();
        var first = Ads.Manager(host, plugin, ADType.Google);
        Assert.Equal(Ads.Object, first.gameObject.name);
        Assert.NotNull(MySceneLoader.OnLoadEnd);
        Assert.NotNull(BlackViewTransition.ShowBannerGate);

        host.LoadScene("AdGame");
        host.Step();
        Assert.True(first != null);
        // Cleared here, and not by the helper, so that the count at the end covers just what the
        // second manager does. Zero IsBannerReady calls then means it gave way before the first
        // step of the start-up.
        plugin.Clear();
        Ads.Manager(host, plugin, ADType.Google, clearCalls: false);

        Assert.Same(first, MyADManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<MyADManager>());
        Assert.Equal(0, plugin.CountOf(ADPluginCalls.IsBannerReady));
    }

    /// <summary>
    /// Pixels become units of a 1080-high layout: 150 on a 720-high screen gives 150 * 1080 / 720 =
    /// 225. The largest height accepted here is 360 units, reached by 360 pixels at 1080 or 240 at
    /// 720, while 361 is refused. An expected 0 marks a first answer that is ignored: zero,
    /// negative, not a whole number, or too large.
    /// </summary>
    [Theory]
    [InlineData(1080, "150", 150)]
    [InlineData(720, "150", 225)]
    [InlineData(1080, "0", 0)]
    [InlineData(1080, "-40", 0)]
    [InlineData(1080, "12.5", 0)]
    [InlineData(1080, "tall", 0)]
    [InlineData(1080, "2147483647", 0)]
    [InlineData(1080, "100000", 0)]
    [InlineData(1080, "361", 0)]
    [InlineData(1080, "360", 360)]
    [InlineData(720, "240", 360)]
    public void The_first_banner_height_above_zero_is_kept_in_UI_units(int screenHeight, string pixels, int expected)
    {
        var (host, plugin) = Ads.NewHost(new RuntimeOptions { ScreenWidth = screenHeight * 16 / 9, ScreenHeight = screenHeight });
        Ads.Manager(host, plugin, ADType.Tencent);
        int updates = 0;
        // One update is expected over both answers: a refused height raises none, and neither does
        // a height that arrives after one has been accepted.
        EventBus.Add<MyADEvent>(e => { if (e.EventName == MyADEvent.UpdateHeightName) updates++; });

        Ads.Answer(host, ADPluginCallbacks.getBannerHeight, pixels);
        Ads.Answer(host, ADPluginCallbacks.getBannerHeight, "300");

        // Matters just for the rows whose first answer is refused. Those use a 1080-high screen,
        // so the second answer counts as 300 units.
        int second = Mathf.RoundToInt(300 * 1080f / screenHeight);
        Assert.Equal(expected > 0 ? expected : second, MyADBannerManager.Instance.BannerHeight);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void Honor_keeps_the_banner_away_for_60_s_after_the_player_closed_it()
    {
        var (host, plugin) = Ads.NewHost();
        // Half-second frames cover the wait of a minute in about 120 steps.
        var m = Ads.Manager(host, plugin, ADType.Honor, dt: 0.5f);

        Ads.Answer(host, ADPluginCallbacks.CloseBanner);
        Assert.Equal("HideBanner", Ads.Calls(plugin));
        float closed = MyADManager.bannerCloseTime;

        while (Time.time < closed + 59) host.Step(0.5f);
        // One second short of the limit the request is dropped without reaching the plug-in.
        // Testing at 59 and 61 s keeps the result independent of which frame meets the limit
        // exactly.
        m.ShowBanner();
        Assert.Equal(0, plugin.CountOf(ADPluginCalls.ShowBanner));

        while (Time.time < closed + 61) host.Step(0.5f);
        m.ShowBanner();
        Assert.Equal(1, plugin.CountOf(ADPluginCalls.ShowBanner));
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.orvane.game", true)]
    [InlineData("com.orvane.game", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("../game", false)]
    [InlineData("", false)]
    public void Only_links_and_package_names_go_to_the_store(string target, bool handed)
    {
        var (host, plugin) = Ads.NewHost();
        Ads.Manager(host, plugin, ADType.Google);

        // An accepted target gives onApp and then onDownApp with the text unchanged; a refused one
        // must reach the plug-in through neither method.
        MyADManager.ShowNewGame(target);
        MyADManager.DownloadNewGame(target);

        Assert.Equal(handed ? "onApp onDownApp" : "", Ads.Calls(plugin));
        if (handed) Assert.Equal(target, plugin.Last(ADPluginCalls.onDownApp)!.Value.Argument);
    }

    [Fact]
    public void Keys_W_and_S_set_the_time_scale_only_with_the_developer_setting_and_a_five_finger_hold_asks_for_a_video()
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.Manager(host, plugin, ADType.Google);

        // Off by default: the free-building level sizes its pieces with the same keys.
        Assert.False(m.speedKeys);
        host.PressKey(KeyCode.W);
        Assert.Equal(1f, Time.timeScale);

        m.speedKeys = true;
        host.PressKey(KeyCode.W);
        Assert.Equal(10f, Time.timeScale);
        host.PressKey(KeyCode.S);
        Assert.Equal(1f, Time.timeScale);

        // Five touches with different finger ids are placed directly in the raw input and stay
        // there until cleared, which makes them a continuous hold.
        for (int i = 0; i < 5; i++) Input.Raw.touches.Add(new Touch { fingerId = i, position = new Vector2(100 * i, 100), phase = TouchPhase.Began });
        // 4.9 s is still too short, and 5.1 s in total is enough, so the needed hold lies between
        // the two.
        host.RunGameSeconds(4.9f);
        Assert.False(plugin.WasCalled(ADPluginCalls.IsRewardVideoReady));
        host.RunGameSeconds(0.2f);
        // Nothing is ready, so the plug-in is asked to load one.
        Assert.Equal(1, plugin.CountOf(ADPluginCalls.IsRewardVideoReady));
        Input.Raw.touches.Clear();
    }

    [Fact]
    public void Callbacks_feed_the_start_canvases_and_the_ready_flags()
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.Manager(host, plugin, ADType.HonorHaiWai);
        bool ended = false;
        m.openAdEndEvent.AddListener(() => ended = true);

        // Each answer takes a frame of its own, so the four handlers run one after another in this
        // order.
        Ads.Answer(host, ADPluginCallbacks.ADInterIsReady);
        Ads.Answer(host, ADPluginCallbacks.onNativeSuccess);
        Ads.Answer(host, ADPluginCallbacks.onOpenEnd);
        Ads.Answer(host, ADPluginCallbacks.HuaWeiInterFinish);

        Assert.True(m.IsInterStandBY);
        Assert.True(m.isNativeADReady);
        Assert.True(ended);
        // The listener is gone once the open ad has ended, so code that wants to hear about a
        // later ad has to add itself again.
        Assert.Equal(0, m.openAdEndEvent.RuntimeListenerCount);
        // The overseas build's banner gate needs its start canvas; there is none.
        Assert.False(plugin.WasCalled(ADPluginCalls.ShowBanner));
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }
}
