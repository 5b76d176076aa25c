/*
 * Checks which ad calls reach the plugin around a scene change in each build. OnSceneLoadStart
 * hides the banner, MySceneLoader picks a native ad view or a generic one, and OnSceneLoadEnd
 * applies the build's interstitial rule before deciding on the banner. Tests choose the build by
 * ADType and compare the calls the plugin recorded, clearing the record first where setup makes
 * calls of its own. Whether an interstitial is due is steered through lastADTime, so it must be
 * set just before the hook runs.
 */
using Hangar.Engine;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class SceneLoadHookTests
{
    /// <summary>
    /// In setup, a leading number becomes HaiWaiInterADShowType and the other words name the lists
    /// that "adgame" is put in. For HonorHaiWai with "1", a due interstitial is shown and the
    /// banner left out, while one not yet due leaves the banner alone to be shown.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, "", "AdGame", true, "addFirebaseInfo closeNative ShowAdmobInterstitial ShowBanner")]
    [InlineData(ADType.Google, "", "AdMap", true, "addFirebaseInfo closeNative ShowBanner")]
    [InlineData(ADType.Tencent, "", "AdGame", true, "ShowBanner")]
    [InlineData(ADType.HonorHaiWai, "0 qbad nobanner", "AdGame", true, "closeNative")]
    [InlineData(ADType.HonorHaiWai, "0 nobanner", "AdGame", true, "closeNative")]
    [InlineData(ADType.HonorHaiWai, "0", "AdGame", false, "closeNative ShowAdmobInterstitial")]
    [InlineData(ADType.HonorHaiWai, "1", "AdGame", true, "closeNative ShowAdmobInterstitial")]
    [InlineData(ADType.HonorHaiWai, "1", "AdGame", false, "closeNative ShowBanner")]
    [InlineData(ADType.HonorHaiWai, "1 nobanner", "AdGame", true, "closeNative")]
    [InlineData(ADType.Oppo, "0 juhe", "AdGame", true, "ShowInterstitialJuHe")]
    [InlineData(ADType.Oppo, "0", "AdGame", true, "ShowAdmobInterstitial")]
    [InlineData(ADType.Oppo, "0 qbad", "AdGame", true, "")]
    [InlineData(ADType.Oppo, "1", "AdGame", true, "ShowAdmobInterstitial")]
    [InlineData(ADType.Oppo, "1", "AdGame", false, "ShowAdmobInterstitial ShowBanner")]
    [InlineData(ADType.Oppo, "1 juhe nobanner", "AdGame", true, "ShowInterstitialJuHe")]
    [InlineData(ADType.Honor, "0", "AdGame", true, "closeNative ShowAdmobInterstitial ShowBanner")]
    [InlineData(ADType.Honor, "0 nobanner", "AdGame", true, "closeNative")]
    [InlineData(ADType.Honor, "1", "AdGame", true, "closeNative ShowAdmobInterstitial ShowBanner")]
    [InlineData(ADType.Vivo, "1 nobanner", "AdGame", true, "")]
    public void The_load_end_hook_applies_the_build_s_rule_then_the_banner_gate(ADType channel, string setup, string scene, bool due, string expected)
    {
        var (host, plugin) = Ads.NewHost();
        var words = setup.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var m = Ads.Manager(host, plugin, channel, m =>
        {
            m.theNamesShowNativeAD.Add("admap");
            if (words.Length > 0) m.HaiWaiInterADShowType = int.Parse(words[0]);
        });
        host.LoadScene(scene);
        if (channel is not (ADType.Google or ADType.Tencent))
        {
            // The entry is lower case while the scene is "AdGame", so the rows using these lists
            // also show that letter case doesn't matter in the match.
            string[] In(string list) => words.Contains(list) ? new[] { "adgame" } : Array.Empty<string>();
            Ads.StartCanvas(channel, In("nobanner"), In("qbad"), In("juhe"));
        }
        host.Step();
        // Loading the scene can make calls of its own; clearing here leaves only those that follow
        // the hook.
        plugin.Clear();
        // An ad 31 s ago makes the next one due, while one shown just now does not.
        m.lastADTime = due ? Time.time - 31 : Time.time;
        int count = PlayerPrefs.GetInt(MyADManager.ShowADTimeKey);

        MyADManager.OnSceneLoadEnd(scene);
        // Running one more second also catches calls that come a little after the hook returns.
        host.RunGameSeconds(1);

        Assert.Equal(expected, Ads.Calls(plugin));
        if (channel == ADType.Google) Assert.Equal("SceneLoadEnd:" + scene, plugin.Last(ADPluginCalls.addFirebaseInfo)!.Value.Argument);
        // The timed rule of the domestic and overseas timed mode counts its slot.
        bool timedMode = words.Length > 0 && words[0] == "1" && !words.Contains("nobanner");
        // The slot count must rise by exactly one when the timed rule shows an ad. Rows with
        // "nobanner" are left out, as are those that are not due.
        if (timedMode && due) Assert.Equal(count + 1, PlayerPrefs.GetInt(MyADManager.ShowADTimeKey));
    }

    /// <summary>
    /// Six builds times four ways back to the banner give 24 cases.
    /// </summary>
    public static TheoryData<ADType, string> FlightCases()
    {
        var data = new TheoryData<ADType, string>();
        foreach (var channel in new[] { ADType.Google, ADType.Tencent, ADType.HonorHaiWai, ADType.Oppo, ADType.Honor, ADType.Vivo })
            foreach (var entry in new[] { "load end", "interstitial closed", "transition", "direct" })
                data.Add(channel, entry);
        return data;
    }

    /// <summary>Every way the banner comes back shows it in a game scene, and none in the (real) test flight.</summary>
    [Theory]
    [MemberData(nameof(FlightCases))]
    public void The_test_flight_stays_without_a_banner_in_every_build(ADType channel, string entry)
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.Manager(host, plugin, channel, m => m.HaiWaiInterADShowType = 1);
        if (channel is not (ADType.Google or ADType.Tencent))
        {
            Ads.StartCanvas(channel, Array.Empty<string>());
            // Which start canvas exists depends on the build, so the overseas one is tried first
            // and the other is the fallback.
            var canvas = (Component?)Canvas_Start_Honor_overseas.Instance ?? Canvas_Start_Honor.Instance;
            // The loop below loads two scenes, and without this the canvas would be destroyed with
            // the scene it was made in.
            EngineObject.DontDestroyOnLoad(canvas!.gameObject);
        }

        // "AdGame" comes first to prove that the chosen entry really brings the banner back;
        // without it, a missing banner in "ShiFei" could just mean that the entry did nothing.
        foreach (var scene in new[] { "AdGame", "ShiFei" })
        {
            host.LoadScene(scene);
            host.Step();
            // Each pass starts with the banner hidden, so a banner left from "AdGame" can't count
            // against "ShiFei".
            m.HideBanner();
            // No interstitial is due, because in some builds a due one takes the banner's place
            // and would spoil the "AdGame" pass.
            m.lastADTime = Time.time;
            plugin.Clear();

            switch (entry)
            {
                case "load end": MyADManager.OnSceneLoadEnd(scene); break;
                case "interstitial closed": Ads.Answer(host, ADPluginCallbacks.HuaWeiInterFinish); break;
                case "transition": BlackViewTransition.ShowBannerGate!(); break;
                case "direct": m.ShowBanner(); break;
            }
            host.RunGameSeconds(1);

            bool wanted = scene != "ShiFei";
            Assert.True(wanted == plugin.WasCalled(ADPluginCalls.ShowBanner), $"{scene}: {Ads.Calls(plugin)}");
            // The banner manager's own state must agree with the plugin calls, or later code would
            // act on a banner that isn't there.
            Assert.Equal(wanted, MyADBannerManager.Instance.IsBannerShowing);
        }
    }

    [Theory]
    [InlineData(ADType.Google, "HideBanner", true)]
    [InlineData(ADType.HonorHaiWai, "HideBanner", true)]
    [InlineData(ADType.Tencent, "HideBanner ShowAdmobInterstitial", false)]
    [InlineData(ADType.Honor, "HideBanner", false)]
    public void The_load_start_hook_hides_the_banner(ADType channel, string expected, bool logs)
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.InGame(host, plugin, channel);
        // An interstitial is due in each row, yet only Tencent shows one as a load starts, and it
        // does so after hiding the banner.
        m.lastADTime = Time.time - 31;

        MyADManager.OnSceneLoadStart("AdNext");

        Assert.Equal(expected, Ads.Calls(plugin));
        Assert.Equal(logs, Debug.Lines.Any(l => l.Text == "OnSceneLoadStart:AdNext"));
    }

    /// <summary>
    /// HonorHaiWai depends on a native ad being ready: with isNativeADReady false it asks the
    /// plugin and takes the generic view. Honor and Google show the native view for "AdMap" without
    /// asking.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, "", "AdMap", "native", "showNative")]
    [InlineData(ADType.Google, "", "AdGame", "generic", "")]
    [InlineData(ADType.Google, "review", "AdGame", "generic", "showReview")]
    [InlineData(ADType.Google, "hideall", "AdMap", "generic", "")]
    [InlineData(ADType.Tencent, "", "AdMap", "generic", "")]
    [InlineData(ADType.Honor, "", "AdMap", "native", "showNative")]
    [InlineData(ADType.HonorHaiWai, "", "AdMap", "generic", "IsNativeReady")]
    [InlineData(ADType.HonorHaiWai, "ready", "AdMap", "native", "showNative")]
    [InlineData(ADType.Google, "gone", "AdMap", "generic", "")]
    public void The_loader_s_view_is_chosen_by_build_and_scene(ADType channel, string flag, string scene, string view, string expected)
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.InGame(host, plugin, channel, m =>
        {
            if (flag == "review") m.theNamesShowReview.Add("adgame");
            m.IsHideAllAD = flag == "hideall";
            m.isNativeADReady = flag == "ready";
        });
        // With the manager destroyed the loader must still work, so it takes the generic view and
        // calls nothing on the plugin.
        if (flag == "gone") EngineObject.DestroyImmediate(m.gameObject);

        MySceneLoader.LoadScene(scene);

        var loader = Found.There(MySceneLoader.SceneLoaderInstance);
        Assert.Equal(view == "native", loader.yuanSheng.activeSelf);
        Assert.Equal(view == "generic", loader.tongYong.activeSelf);
        // 999 s keeps the native view up until its bar ends and lowers the minimum; the generic
        // view has no bar and just stays for 0.5 s.
        Assert.Equal(view == "native" ? 999f : 0.5f, loader.MinimumLoadingScreenSeconds);
        Assert.Equal(expected, Ads.Calls(plugin));
    }

    [Fact]
    public void The_map_loads_behind_the_native_ad_screen_and_is_revealed_after_its_bar()
    {
        var (host, plugin) = Ads.NewHost();
        Ads.InGame(host, plugin, ADType.Google);
        double t0 = Time.unscaledTimeAsDouble;

        MySceneLoader.LoadScene("AdMap");
        var loader = Found.There(MySceneLoader.SceneLoaderInstance);
        var bar = loader.yuanSheng.Get<NativeADLoadAnim>();

        // The map is made under the view, but the load waits for the bar.
        Assert.True(host.RunUntil(() => Ldr.Active == "AdMap", 5));
        // Runs to 3.9 s after the start, shortly before the bar ends at about 4 s. The map is
        // already active, but the view must still be up and the native ad open.
        host.RunGameSeconds((float)(t0 + 3.9 - Time.unscaledTimeAsDouble));
        Assert.True(loader.Loading);
        Assert.Equal(0, plugin.CountOf(ADPluginCalls.closeNative));

        Assert.InRange(Ldr.At(host, t0, () => !bar.isPlaying), 3.99, 4.1);
        // The end of the bar drops the minimum from 999 to 0, which is what lets the loader
        // finish, about a second later.
        Assert.Equal(0f, loader.MinimumLoadingScreenSeconds);
        Assert.Equal(1, plugin.CountOf(ADPluginCalls.closeNative));
        Assert.InRange(Ldr.At(host, t0, () => !loader.Loading), 4.9, 5.2);

        Assert.Equal("SceneLoadEnd:AdMap", plugin.Last(ADPluginCalls.addFirebaseInfo)!.Value.Argument);
        // The first banner call comes from the start of the load and hides it. The last call of
        // the whole load shows it again, so the banner is not brought back while the native ad is
        // up.
        Assert.Equal("HideBanner", plugin.Methods.First(n => n.EndsWith("Banner")));
        Assert.Equal("ShowBanner", plugin.Methods.Last());
        Assert.False(plugin.WasCalled(ADPluginCalls.ShowAdmobInterstitial));
        Assert.False(loader.yuanSheng.activeSelf);
    }

    [Fact]
    public void A_native_view_without_its_bar_gets_the_generic_minimum_instead_of_999_s()
    {
        var (host, plugin) = Ads.NewHost();
        Ads.InGame(host, plugin, ADType.Google);
        var loader = Found.There(MySceneLoader.Instance);
        // Only the bar component goes and the view stays, so the loader still picks the native
        // view but has nothing that would end its 999 s.
        EngineObject.DestroyImmediate(loader.yuanSheng.GetComponent<NativeADLoadAnim>());

        MySceneLoader.LoadScene("AdMap");

        Assert.True(loader.yuanSheng.activeSelf);
        Assert.Equal(0.5f, loader.MinimumLoadingScreenSeconds);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no NativeADLoadAnim"));
        Ldr.Finish(host, loader);
        // Had the 999 s been kept, the load would still be waiting; finishing within 5 s shows
        // that the 0.5 s minimum was really used.
        Assert.True(Time.unscaledTime < 5);
        Assert.Equal("AdMap", Ldr.Active);
    }
}
