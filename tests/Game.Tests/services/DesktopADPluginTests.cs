/*
 * Checks the desktop ad plug-in from the caller's side: calls go in through ADPlugin.Call, and
 * answers come back by name to a game object that writes them down. Setup builds the world, the
 * receiving object and the plug-in, in that order. Answers need a host step to arrive, while the
 * plug-in's own properties, such as BannerVisible, change during the call. Delays run in real
 * time, so tests advance them with RunRealSeconds and look just before and just after the set
 * duration.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

/// <summary>Stands where the ad manager receives the plug-in's answers.</summary>
public class PluginAnswers : MonoBehaviour, IADPluginCallbacks
{
    /// <summary>
    /// The frame number is kept with each answer so a test can prove on which frame it was
    /// delivered, not merely that it came.
    /// </summary>
    public readonly List<(int Frame, string Name, string Text)> Got = new();
    void Add(string name, string text) => Got.Add((Time.frameCount, name, text));
    public void SetAppList(string packages) => Add(nameof(SetAppList), packages);
    public void SetHuaWeiPara(string parameters) => Add(nameof(SetHuaWeiPara), parameters);
    public void SetCountry(string code) => Add(nameof(SetCountry), code);
    public void RewardSuccess(string text) => Add(nameof(RewardSuccess), text);
    public void RewardFinish(string text) => Add(nameof(RewardFinish), text);
    public void RewardClose(string text) => Add(nameof(RewardClose), text);
    public void ADInterIsReady(string text) => Add(nameof(ADInterIsReady), text);
    public void onNativeSuccess(string text) => Add(nameof(onNativeSuccess), text);
    public void onNativeClose(string text) => Add(nameof(onNativeClose), text);
    public void getBannerHeight(string pixels) => Add(nameof(getBannerHeight), pixels);
    public void CloseBanner(string text) => Add(nameof(CloseBanner), text);
    public void HideBanner(string text) => Add(nameof(HideBanner), text);
    public void HuaWeiInterFinish(string text) => Add(nameof(HuaWeiInterFinish), text);
    public void VivoLoginEnd(string text) => Add(nameof(VivoLoginEnd), text);
    public void onOpenSuccess(string text) => Add(nameof(onOpenSuccess), text);
    public void onOpenFail(string text) => Add(nameof(onOpenFail), text);
    public void onOpenEnd(string text) => Add(nameof(onOpenEnd), text);
    /// <summary>
    /// Gives the texts in order of arrival. An empty text still counts as an entry, so
    /// Assert.Single on the result checks how often an answer came.
    /// </summary>
    public IEnumerable<string> Names(string name) => Got.Where(g => g.Name == name).Select(g => g.Text);
}

public class DesktopADPluginTests
{
    /// <summary>
    /// Returns after one step, with nothing called on the plug-in yet. Null settings mean the
    /// defaults, and the receiver then takes its object name from a fresh settings object.
    /// </summary>
    static (HeadlessHost, DesktopADPlugin, PluginAnswers) Setup(DesktopADPluginSettings? settings = null)
    {
        Hangar.Engine.Debug.ToConsole = false;
        // Old log lines must go, because a later check searches the log for a rejection.
        Hangar.Engine.Debug.ClearLines();
        // The callbacks are allowed by the game's set-up, which these tests do not otherwise run.
        GameAssembly.Register();
        var host = new HeadlessHost();
        // The object's name is the address answers are sent to, so it has to equal AnswerObject;
        // otherwise the list would stay empty.
        var answers = new GameObject((settings ?? new()).AnswerObject).AddComponent<PluginAnswers>();
        var plugin = DesktopADPlugin.Install(settings);
        host.Step();
        return (host, plugin, answers);
    }

    [Fact]
    public void Callback_names_match_the_callback_interface_and_are_all_allowed()
    {
        // Both lists are sorted the same way before comparing, so the order of declaration is free
        // but a name missing from either side fails.
        GameAssembly.Register();
        var methods = typeof(IADPluginCallbacks).GetMethods().Select(m => m.Name).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(ADPluginCallbacks.All.OrderBy(n => n, StringComparer.Ordinal), methods);
        Assert.All(ADPluginCallbacks.All, n => Assert.True(PlatformBridge.IsCallbackAllowed(n), n));
        // A name outside the callback list must be refused; otherwise the checks above would also
        // pass with a bridge that lets everything through.
        Assert.False(PlatformBridge.IsCallbackAllowed("ClearSave"));
    }

    [Fact]
    public void Start_up_answers_come_on_the_next_frame_with_the_settings()
    {
        // A non-default object name shows that answers follow the setting. The braces after
        // InstalledApps add to the list the settings already hold.
        var (host, plugin, answers) = Setup(new DesktopADPluginSettings
        {
            AnswerObject = "Ads", Country = "DE", AppParameters = "77|com.orvane.hangar", InstalledApps = { "com.a.b", "com.c.d" },
        });
        ADPlugin.Call(ADPluginCalls.IsBannerReady);
        ADPlugin.Call(ADPluginCalls.GetCountry);
        ADPlugin.Call(ADPluginCalls.GetPara);
        ADPlugin.Call(ADPluginCalls.GetAppList);
        // Nothing may be answered inside the call itself: a caller can finish its own work before
        // the answer arrives.
        Assert.Empty(answers.Got);
        host.Step();
        int f = Time.frameCount;
        // The three answers share one frame and keep the order of the calls. IsBannerReady has no
        // answer here, because it starts the loading of ads, which takes longer.
        Assert.Equal(new[] { (f, "SetCountry", "DE"), (f, "SetHuaWeiPara", "77|com.orvane.hangar"), (f, "SetAppList", "com.a.b,com.c.d") }, answers.Got);
        Assert.Equal(new[] { "IsBannerReady", "GetCountry", "GetPara", "GetAppList" }, plugin.Calls.Select(c => c.Method));
        Assert.All(plugin.Calls, c => Assert.Equal("com.orvane.androidplugin.ADManager", c.ClassName));
    }

    [Fact]
    public void A_long_session_keeps_a_bounded_record_of_the_latest_calls()
    {
        var (_, plugin, _) = Setup();
        Debug.ToConsole = false;
        // A scene load makes about eight calls; 20,000 loads' worth.
        for (int i = 0; i < 160_000; i++) ADPlugin.Call(ADPluginCalls.addFirebaseInfo, "SceneLoadEnd:" + (i % 7));
        Debug.ClearLines();
        ADPlugin.Call(ADPluginCalls.HideBanner);
        var calls = plugin.Calls;
        // The record may shrink and grow between these bounds as old calls are dropped, so the
        // test fixes a range and not an exact count.
        Assert.InRange(calls.Count, 2048, 4096);
        Assert.Equal(ADPluginCalls.HideBanner, calls[^1].Method);
        // The oldest calls are dropped and the newest stay in order: the last loop index is
        // 159,999, which divides by 7 without remainder, so this text ends in 0.
        Assert.Equal("SceneLoadEnd:" + (159_999 % 7), calls[^2].Argument);
    }

    [Fact]
    public void Ads_load_on_first_contact_and_report_ready_after_their_delays()
    {
        var (host, plugin, answers) = Setup();
        ADPlugin.Call(ADPluginCalls.IsBannerReady);
        // The ready answers fall between 0.9 and 1.1 s after the first call, whichever call that
        // is not being tested here; the order is rewarded video, interstitial, native.
        host.RunRealSeconds(0.9f);
        Assert.Empty(answers.Got);
        host.RunRealSeconds(0.2f);
        Assert.Equal(new[] { "RewardSuccess", "ADInterIsReady", "onNativeSuccess" }, answers.Got.Select(g => g.Name));
        Assert.True(plugin.RewardReady && plugin.InterstitialReady && plugin.NativeReady);
    }

    [Fact]
    public void Banner_reports_its_height_once_and_the_player_can_close_it()
    {
        var (host, plugin, answers) = Setup();
        ADPlugin.Call(ADPluginCalls.ShowBanner);
        Assert.True(plugin.BannerVisible);
        // This step delivers the height for the first ShowBanner. The second one further down must
        // not send it again, hence the single "150" at the end.
        host.Step();
        ADPlugin.Call(ADPluginCalls.HideBanner);
        Assert.False(plugin.BannerVisible);
        ADPlugin.Call(ADPluginCalls.ShowBanner);
        // Closing by the player is answered with CloseBanner, whereas the game's own HideBanner
        // call above gets no answer, so the receiver can tell the two apart.
        plugin.CloseBannerByPlayer();
        host.Steps(2);
        Assert.Equal(new[] { "150" }, answers.Names("getBannerHeight"));
        Assert.Single(answers.Names("CloseBanner"));
        Assert.Empty(answers.Names("HideBanner"));
        Assert.False(plugin.BannerVisible);
    }

    [Theory]
    [InlineData(false, "onOpenSuccess", "onOpenEnd")]
    [InlineData(true, "onOpenFail", "onOpenEnd")]
    public void Open_ad_succeeds_then_ends_or_fails(bool fails, string first, string last)
    {
        var (host, plugin, answers) = Setup(new DesktopADPluginSettings { OpenAdFails = fails, OpenAdSeconds = 1 });
        ADPlugin.Call(ADPluginCalls.showOpen);
        // The state changes within the call, before an answer is delivered.
        Assert.Equal(!fails, plugin.OpenAdShowing);
        host.Step();
        Assert.Equal(first, answers.Got.First().Name);
        host.RunRealSeconds(1.1f);
        // Other ads may report themselves ready during the same second, so just the open ad's
        // answers are looked at. A failed ad is also followed by onOpenEnd, once, so code waiting
        // for the end is released either way.
        Assert.Equal(last, answers.Got.Where(g => g.Name.StartsWith("onOpen")).Last().Name);
        Assert.Single(answers.Names("onOpenEnd"));
        Assert.False(plugin.OpenAdShowing);
    }

    [Theory]
    [InlineData(ADPluginCalls.ShowAdmobInterstitial, "AdMob")]
    [InlineData(ADPluginCalls.ShowChartBoostInterstitial, "Chartboost")]
    [InlineData(ADPluginCalls.ShowInterstitialJuHe, "JuHe")]
    public void Interstitials_close_after_a_real_time_delay(string call, string network)
    {
        var (host, plugin, answers) = Setup(new DesktopADPluginSettings { InterstitialSeconds = 2 });
        // Game time is nearly stopped: 2.1 real seconds move it by about 0.002 s, so an
        // interstitial timed in game seconds would still be open at the end.
        Time.timeScale = 0.001f;
        ADPlugin.Call(call);
        Assert.Equal(network, plugin.CurrentInterstitial);
        host.RunRealSeconds(1.9f);
        Assert.Equal(network, plugin.CurrentInterstitial);
        Assert.Empty(answers.Names("HuaWeiInterFinish"));
        host.RunRealSeconds(0.2f);
        Assert.Null(plugin.CurrentInterstitial);
        // The answer is posted when the ad closes and needs one more frame to arrive.
        host.Step();
        Assert.Single(answers.Names("HuaWeiInterFinish"));
    }

    [Theory]
    [InlineData(false, "RewardFinish")]
    [InlineData(true, "RewardClose")]
    public void A_rewarded_video_plays_until_the_player_watches_it_to_the_end_or_closes_it(bool playerCloses, string outcome)
    {
        var (host, plugin, answers) = Setup();
        ADPlugin.Call(ADPluginCalls.ShowRewardVideo); // none ready yet: it starts loading
        Assert.False(plugin.RewardShowing);
        // The first request was not remembered for later: it only led to loading, so the video has
        // to be requested again once RewardSuccess has come.
        Assert.True(host.RunUntil(() => answers.Names("RewardSuccess").Any(), 5));

        ADPlugin.Call(ADPluginCalls.ShowRewardVideo);
        Assert.True(plugin.RewardShowing);
        // A real video does not end by itself: nothing is answered while the player has not chosen.
        host.RunRealSeconds(30);
        Assert.True(plugin.RewardShowing);
        Assert.Empty(answers.Names("RewardFinish"));
        Assert.Empty(answers.Names("RewardClose"));

        if (playerCloses) plugin.CloseRewardEarly(); else plugin.WatchRewardToEnd();
        // The player's choice ends the video, so these further calls must do nothing. With
        // playerCloses the sequence is close, watch, close, and still exactly one RewardClose and
        // no RewardFinish may arrive.
        plugin.WatchRewardToEnd();
        plugin.CloseRewardEarly();
        host.Step();
        Assert.False(plugin.RewardShowing);
        Assert.Single(answers.Names(outcome));
        Assert.Empty(answers.Names(playerCloses ? "RewardFinish" : "RewardClose"));
    }

    [Fact]
    public void Vivo_login_is_answered_after_real_time_while_the_game_stands_still()
    {
        var (host, _, answers) = Setup(new DesktopADPluginSettings { VivoLoginSeconds = 1.5f });
        // The same time scale the ad manager sets while it waits for the login. Were the delay
        // counted in game time, the answer that ends the wait would practically not come.
        Time.timeScale = 0.000001f;
        ADPlugin.Call(ADPluginCalls.initLogin);
        host.RunRealSeconds(1.4f);
        Assert.Empty(answers.Names("VivoLoginEnd"));
        host.RunRealSeconds(0.2f);
        Assert.Single(answers.Names("VivoLoginEnd"));
    }

    /// <summary>
    /// Accepted are http and https links and package names of at least two dotted parts, where
    /// digits and underscores may follow a letter. Refused are other schemes, a single word, an
    /// empty part, a part starting with a digit, and text with other characters.
    /// </summary>
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.a.b", true)]
    [InlineData("http://127.0.0.1/app", true)]
    [InlineData("com.orvane.truck", true)]
    [InlineData("com.orvane.truck_2", true)]
    [InlineData("market://details?id=com.a.b", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("com", false)]
    [InlineData("com..a", false)]
    [InlineData("1com.a", false)]
    [InlineData("com.a; rm -rf /", false)]
    [InlineData("", false)]
    public void Links_and_packages_are_checked_and_never_opened(string target, bool accepted)
    {
        var (host, plugin, _) = Setup();
        ADPlugin.Call(ADPluginCalls.onDownApp, target);
        ADPlugin.Call(ADPluginCalls.onApp, target);
        host.Step();
        // An accepted target is listed twice, once for each of the two calls. It is merely
        // recorded; the last assertion shows that no address is opened for it.
        Assert.Equal(accepted ? new[] { target, target } : Array.Empty<string>(), plugin.HandedOffApps);
        Assert.Equal(!accepted, Hangar.Engine.Debug.Contains("rejected"));
        Assert.Empty(Application.OpenedUrls);
    }
}
