/*
 * Loads whole scenes in a headless host and drives them with taps, keys and button clicks, then
 * checks what is on screen: filled tiles, the exit dialog, consent, the rating prompt and the
 * policy text. World prepares the static settings and loads the start scene; the chosen channel
 * decides whether domestic or overseas views appear. Tests then step frames until replies have
 * arrived and a condition holds. Consent and the tutorial slow game time almost to a stop, so
 * waits made under them run on real time.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Hangar.FakeServices;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

/// <summary>The promotion on the real start screen, with the desktop plug-in and the fake services, as a child would meet it.</summary>
public class PromotionSceneTests
{
    /// <summary>
    /// Order matters in the constructor. Language, plug-in, service addresses, time-out and channel
    /// are static settings that the scene's objects use as they start, so they are in place before
    /// LoadScene; the host comes first because the rest runs inside it.
    /// </summary>
    sealed class World : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly DesktopADPlugin Plugin;
        public readonly FakePublisherServices Fake;

        public World(ADType channel, MyAppLanguageType? language = null)
        {
            Debug.ToConsole = false;
            Host = new HeadlessHost();
            SceneSetup.RegisterAll();
            if (language is { } chosen) PlayerPrefs.SetInt(MyAppLanguage.key, (int)chosen);
            // As on a device, the installed apps include the game itself, so no tile promotes it.
            Plugin = DesktopADPlugin.Install(new DesktopADPluginSettings { InstalledApps = { FakePublisherServices.OwnPackage } });
            Fake = new FakePublisherServices(PromotionArt.SampleFile);
            PublisherServiceSettings.Current = new PublisherServiceSettings { DomesticBaseUrl = Fake.BaseUrl, OverseasBaseUrl = Fake.BaseUrl };
            WebRequestSettings.TimeoutSeconds = 3;
            AdSetup.Channel = channel;
            Host.LoadScene("Start");
            Host.Steps(3);
        }

        public bool Until(Func<bool> condition) => Net.RunUntilReplied(Host, condition);

        /// <summary>
        /// The channel and the service settings are static and would outlive the test, so both go
        /// back to their defaults for whichever test runs next.
        /// </summary>
        public void Dispose()
        {
            AdSetup.Channel = ADType.Google;
            Fake.Dispose();
            PublisherServiceSettings.Current = new PublisherServiceSettings();
        }
    }

    static List<RecommendedGameDisplayItem> BlockTiles() =>
        Found.Object("MoreGameBtnAnim").GetComponentsInChildren<RecommendedGameDisplayItem>().ToList();

    /// <summary>
    /// Checks the sprite as well as the pack, since an active pack alone would not prove that a
    /// picture had been set.
    /// </summary>
    static bool Shown(RecommendedGameDisplayItem tile) => tile.imagePack.activeSelf && tile.image.sprite != null;

    [Fact]
    public void Google_start_screen_tiles_fill_with_sample_apps_and_escape_opens_the_exit_dialog()
    {
        using var w = new World(ADType.Google);
        Assert.True(w.Until(() => BlockTiles().All(Shown)));
        var names = FakePublisherServices.SampleApps.Select(a => a.Name).ToHashSet();
        Assert.All(BlockTiles(), t => Assert.Contains(t.txt.text, names));

        var exit = Found.There(ExitWithRecommendedGame_HonorOverseas.Instance);
        // The dialog's instance exists from the start and is merely hidden, so its isShowing flag
        // is the thing to test, not its presence.
        Assert.False(exit.isShowing);
        w.Host.PressKey(KeyCode.Escape);
        Assert.True(exit.isShowing);
        Assert.True(w.Until(() => exit.displayItems.All(Shown)));
        // The three exit tiles must offer three different apps; a repeated pick would lower the
        // distinct count.
        Assert.Equal(3, exit.displayItems.Select(t => t.txt.text).Distinct().Count());

        // Past the open advert the desktop plug-in shows over everything at start.
        w.Host.RunRealSeconds(1.5f);
        Assert.False(w.Plugin.OpenAdShowing);
        // A tap goes by screen position, so anything lying over the button would catch it.
        // Invoking onClick would not notice that.
        w.Host.Tap(HeadlessHost.ScreenOf(exit.exitBtn));
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_domestic_build_asks_for_consent_first_then_starts_its_ads_and_fills_its_tiles()
    {
        using var w = new World(ADType.Oppo);
        // Until the parent agrees, the game is held at the waiting time scale, which is why the
        // wait below counts real seconds.
        Assert.Equal(PrivacyPolicyView.WaitingTimeScale, Time.timeScale);
        w.Host.RunRealSeconds(2);
        // Analytics must not start before consent, even after two seconds on screen.
        Assert.DoesNotContain(w.Plugin.Calls, c => c.Method == ADPluginCalls.UMengStart);

        var consent = Found.Any<PrivacyPolicyView>();
        w.Host.Tap(HeadlessHost.ScreenOf(consent.linkBtn));
        var policy = YinSiZhengCe_GuoNeiView.Instance;
        Assert.True(w.Until(() => policy.txt.text.Length > 0));
        w.Host.Tap(HeadlessHost.ScreenOf(policy.closeBtn));
        // Reading and closing the policy does not count as consent: the consent button still has
        // to be tapped below before time runs normally again.
        Assert.False(policy.displayView.activeSelf);

        w.Host.Tap(HeadlessHost.ScreenOf(consent.comitBtn));
        Assert.Equal(1f, Time.timeScale);
        Assert.True(w.Until(() => BlockTiles().All(Shown)));
        Assert.Contains(w.Plugin.Calls, c => c.Method == ADPluginCalls.showAuthority);
        // Domestic tiles show the Chinese names of the samples, where the overseas tiles show the
        // plain Name.
        var names = FakePublisherServices.SampleApps.Select(a => a.ChineseName).ToHashSet();
        Assert.All(BlockTiles(), t => Assert.Contains(t.txt.text, names));
    }

    /// <summary>
    /// One character from the main block of Chinese ideographs is enough, so a text that mixes
    /// Latin letters or digits with Chinese passes.
    /// </summary>
    static bool HasChinese(string s) => s.Any(c => c is >= '\u4e00' and <= '\u9fff');

    /// <summary>Opens the view of a domestic build's start screen and gives its root once what it shows has come.</summary>
    static Transform OpenView(World w, string view)
    {
        // Views that load on opening are waited for here, because labels read too early would
        // still be empty. The tile block needs no wait, as the caller has already seen its tiles
        // filled. Any name without a case falls through to the start screen's DetailView.
        switch (view)
        {
            case "policy text":
                Found.Object("PrivacyBtn").Get<Button>().onClick.Invoke();
                var policy = Found.There(YinSiZhengCe_GuoNeiView.Instance);
                Assert.True(w.Until(() => policy.txt.text.Length > 0), "no policy text came");
                return policy.displayView.transform;
            case "more-games panel":
                Found.Object("MoreBtn").Get<Button>().onClick.Invoke();
                var panel = Found.Any<RecommendedGameListCtrl>();
                Assert.True(w.Until(() => panel.topViewItems.All(Shown)));
                return panel.transform;
            case "exit dialog":
                w.Host.PressKey(KeyCode.Escape);
                var exit = Found.There(ExitWithRecommendedGame.Instance);
                Assert.True(w.Until(() => exit.displayItems.All(Shown)));
                return exit.scaleView.transform;
            case "game-over panel":
                var over = Found.There(GameOverWithRecommendedGame.Instance);
                // Called directly, so the panel can be checked without playing a game to its end.
                over.Show();
                Assert.True(w.Until(() => over.displayItems.All(Shown)));
                return over.scaleView.transform;
            case "tile block":
                return Found.Any<MoreGameBtnAnim_guoNei>().transform;
            default:
                return Found.Object("Canvas/DetailView").transform;
        }
    }

    /// <summary>
    /// A domestic build played in English: the views the domestic service fills (its texts are Chinese only) speak
    /// Chinese throughout, titles and buttons too; the start screen's own buttons, whose words are the game's, stay English.
    /// </summary>
    [Theory]
    [InlineData("policy text", true)]
    [InlineData("more-games panel", true)]
    [InlineData("exit dialog", true)]
    [InlineData("game-over panel", true)]
    [InlineData("tile block", true)]
    [InlineData("start screen", false)]
    public void Each_view_of_a_domestic_build_speaks_the_language_of_what_it_shows(string view, bool chinese)
    {
        using var w = new World(ADType.Honor, MyAppLanguageType.English);
        w.Host.Tap(HeadlessHost.ScreenOf(Found.Any<PrivacyPolicyView>().comitBtn));
        Assert.True(w.Until(() => BlockTiles().All(Shown)));
        // A language switch asks the rule again.
        MyLanguageEvent.UpdateValue();
        var root = OpenView(w, view);
        w.Host.Steps(2);

        // Its labels in the language of what it shows; what the service sent (names, policy) in Chinese.
        var texts = root.GetComponentsInChildren<Text>().Where(t => t.text.Trim().Length > 0).ToList();
        // Guards the check below: a root without a single localized label would otherwise pass
        // with little or nothing compared.
        Assert.Contains(texts, t => t.GetComponent<MyLocalizationTextItem>() != null);
        // A label with a localization item must equal that item's own Chinese or English value.
        // Any other text came from elsewhere and is judged only when Chinese is expected, where
        // one Chinese character will do. On the start screen such texts are therefore passed over.
        var wrong = texts.Where(t => t.GetComponent<MyLocalizationTextItem>() is { } words
                ? t.text != (chinese ? words.chineseValue : words.englishValue)
                : chinese && !HasChinese(t.text))
            .Select(t => $"{t.name} \"{t.text}\"").ToList();
        // Collecting the offenders first lets a single failure name every wrong label with its
        // text.
        Assert.True(wrong.Count == 0, view + ": " + string.Join("; ", wrong));
    }

    [Fact]
    public void Rate_us_comes_on_the_fourth_visit_to_the_map()
    {
        using var w = new World(ADType.Google);
        var shown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            w.Host.LoadScene("Map");
            w.Host.Steps(2);
            // Gives the prompt's fade time to pass 0.9 on the visit where it comes; the same wait
            // on the earlier visits shows that it stays hidden.
            w.Host.RunGameSeconds(0.6f);
            shown.Add(Found.Any<RateUsCtrl>().Get<CanvasGroup>().alpha > 0.9f);
        }
        // The visits are counted across scene loads, so the count cannot live in the scene's own
        // objects.
        Assert.Equal(new[] { false, false, false, true }, shown);
    }

    [Theory]
    [InlineData(ADType.Google, "Start")]
    [InlineData(ADType.HonorHaiWai, "Start")]
    [InlineData(ADType.Google, "ZhiJian")]
    [InlineData(ADType.HonorHaiWai, "ZhiJian")]
    [InlineData(ADType.Honor, "ZhiJian")]
    public void A_parent_reads_the_privacy_policy_from_the_start_screen_and_the_settings_menu(ADType channel, string scene)
    {
        using var w = new World(channel);
        // World has already loaded the start scene, so only the other scenes need loading here.
        if (scene != "Start")
        {
            w.Host.LoadScene(scene);
            w.Host.Steps(3);
        }
        // The start screen's Privacy button, or the shield the settings menu fans out.
        var button = scene == "Start" ? Found.Object("PrivacyBtn").Get<Button>() : Found.Any<ButtonPackage>().Child("PrivacyBtn").Get<Button>();
        button.onClick.Invoke();
        Text txt;
        // The two views open differently. The domestic one switches its displayView on at once,
        // while the overseas one fades in through a CanvasGroup and needs frames before it can be
        // checked.
        if (channel == ADType.Honor)
        {
            var view = Found.Any<YinSiZhengCe_GuoNeiView>();
            Assert.True(view.displayView.activeSelf);
            txt = view.txt;
        }
        else
        {
            var view = Found.Any<YinSiZhengCeView>();
            Assert.True(w.Host.RunUntil(() => view.Get<CanvasGroup>().alpha > 0.99f, 2), $"the policy view did not show (alpha {view.Get<CanvasGroup>().alpha}, time scale {Time.timeScale}, active {view.gameObject.activeInHierarchy})");
            txt = view.txt;
            Assert.NotNull(view.GetComponentInChildren<PrivacyPolicyBtn>());
        }
        Assert.True(w.Until(() => txt.text.Length > 0), "no policy text came");
        Assert.Contains(channel == ADType.Honor ? "隐私政策" : "Privacy policy", txt.text);
        // The long text wraps inside its box, which grows with it (laid out on real time: the domestic
        // consent holds the game still).
        w.Host.RunRealSeconds(0.3f);
        // More than one line proves that the text wrapped; the half unit allowed below absorbs
        // rounding in the layout.
        Assert.True(txt.Laid.Lines > 1);
        Assert.True(txt.Laid.Width <= txt.rectTransform.rect.width + 0.5f);
        Assert.True(txt.Laid.Height <= txt.rectTransform.rect.height + 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_policy_opens_and_closes_from_the_menu_while_the_sorting_tutorial_holds_the_game_still(bool heldBeforeOpening)
    {
        using var w = new World(ADType.Google);
        w.Host.LoadScene("FenJian");
        // The held case waits for the tutorial itself to bring the time scale down to 0.1 or less.
        // The other opens the policy after three frames, while the game still runs, and imposes
        // the hold by hand once the fade has begun.
        if (heldBeforeOpening) Assert.True(w.Host.RunUntil(() => Time.timeScale <= 0.1f, 20), "the tutorial did not hold the game");
        else w.Host.Steps(3);
        Found.Any<ButtonPackage>().Child("PrivacyBtn").Get<Button>().onClick.Invoke();
        var view = Found.Any<YinSiZhengCeView>();
        var group = view.Get<CanvasGroup>();
        // A hold that comes while the view fades in must not stop it half-way.
        if (!heldBeforeOpening) { w.Host.Steps(2); Time.timeScale = 0.001f; }
        // A fade that followed game time would crawl at a thousandth of its speed under a scale of
        // 0.001 and miss this limit.
        Assert.True(w.Host.RunUntil(() => group.alpha > 0.99f && group.blocksRaycasts, 1), $"the policy view did not show (alpha {group.alpha})");
        Assert.True(w.Until(() => view.txt.text.Length > 0));
        w.Host.RunRealSeconds(0.3f);
        Assert.True(view.txt.Laid.Height <= view.txt.rectTransform.rect.height + 0.5f);

        view.closeBtn.onClick.Invoke();
        // Both conditions matter: a group that is invisible but still blocks raycasts would
        // swallow the taps meant for the tutorial.
        Assert.True(w.Host.RunUntil(() => group.alpha < 0.01f && !group.blocksRaycasts, 1), "the policy stayed over the tutorial");
    }
}
