/*
 * Checks how the app language is chosen, stored and applied to texts, pictures and object pairs.
 * MyAppLanguage reads the stored number, 0 for English and 1 for Chinese, and falls back to the
 * system language when none is stored. A change reaches the items only through an UpdateValue
 * event, so tests that alter the stored value must raise one, directly or through a button.
 * NewHost prepares the system language and the stored choice, and Items builds one of each
 * localised kind and sums up what they show in a single string. Later tests cover the first run,
 * the start screen and the kept loading view.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class LocalisationTests
{
    static readonly Sprite EnglishPic = Sprite.FromTexture(new Texture2D(2, 2) { name = "en" });
    static readonly Sprite ChinesePic = Sprite.FromTexture(new Texture2D(2, 2) { name = "zh" });

    /// <summary>
    /// Leaving stored at null means no key is written, which is what makes a first run. The
    /// language is set up before any item exists, since items read it when they start.
    /// </summary>
    static HeadlessHost NewHost(SystemLanguage system = SystemLanguage.English, int? stored = null)
    {
        var host = Ldr.NewHost();
        Application.SystemLanguageOverride = system;
        if (stored is { } v) PlayerPrefs.SetInt(MyAppLanguage.key, v);
        return host;
    }

    /// <summary>A text, a picture and a pair of objects, each localised.</summary>
    sealed class Items
    {
        public Text text;
        public MyLocalizationTextItem textItem;
        public Image image;
        public GameObject english, chinese;

        /// <summary>
        /// A chineseFontSize of -1 means that no size is set for Chinese, so the text keeps the 30
        /// given below.
        /// </summary>
        public Items(int chineseFontSize = -1)
        {
            var t = new GameObject("Label", true);
            text = t.AddComponent<Text>();
            // The placeholder, the empty picture and the two active objects form a state that
            // neither language produces, so an untouched set reads "? none enzh".
            text.text = "?";
            text.fontSize = 30;
            textItem = t.AddComponent<MyLocalizationTextItem>();
            textItem.englishValue = "Hello";
            textItem.chineseValue = "你好";
            textItem.chineseFontSize = chineseFontSize;

            var p = new GameObject("Picture", true);
            image = p.AddComponent<Image>();
            var imageItem = p.AddComponent<MyLocalizationImageItem>();
            imageItem.englishImg = EnglishPic;
            imageItem.chineseImg = ChinesePic;

            english = new GameObject("English");
            chinese = new GameObject("Chinese");
            var goItem = new GameObject("Pair").AddComponent<MyLocalizationGOItem>();
            goItem.englishGO = english;
            goItem.chineseGO = chinese;
        }

        /// <summary>
        /// Gives text, picture name and active objects in that order: "Hello en en-" in English,
        /// "你好 zh -zh" in Chinese.
        /// </summary>
        public string Shown => $"{text.text} {image.sprite?.name ?? "none"} {(english.activeSelf ? "en" : "-")}{(chinese.activeSelf ? "zh" : "-")}";
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, 1)]
    [InlineData(SystemLanguage.ChineseTraditional, 1)]
    [InlineData(SystemLanguage.Chinese, 1)]
    [InlineData(SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.French, 0)]
    [InlineData(SystemLanguage.Unknown, 0)]
    public void The_first_run_takes_the_system_language_and_stores_it(SystemLanguage system, int stored)
    {
        NewHost(system);

        var lang = MyAppLanguage.Instance.Get();

        Assert.Equal((MyAppLanguageType)stored, lang);
        // The default of -5 is no valid language, so a missing key cannot pass for a stored 0.
        Assert.Equal(stored, PlayerPrefs.GetInt("MyAppLanguage", -5));
        Assert.Contains(Debug.Lines, l => l.Text == "MyLanguage system langu" + system);
    }

    [Fact]
    public void A_stored_choice_wins_over_the_system_language()
    {
        var host = NewHost(SystemLanguage.ChineseSimplified, stored: 0);
        var items = new Items();
        host.Step();

        Assert.False(MyAppLanguage.Instance.IsChinese);
        Assert.Equal("Hello en en-", items.Shown);
        Assert.DoesNotContain(Debug.Lines, l => l.Text.StartsWith("MyLanguage system langu"));
    }

    [Theory]
    [InlineData(MyLanguageType.Chinese, 0, 1, "你好 zh -zh")]
    [InlineData(MyLanguageType.English, 1, 0, "Hello en en-")]
    public void A_language_button_stores_raises_UpdateValue_updates_the_items_and_reloads(MyLanguageType type, int before, int after, string shown)
    {
        var host = NewHost(stored: before);
        Items items = null!;
        Button button = null!;
        SceneManager.Register("LocScene", () =>
        {
            Ldr.Counted("LocScene");
            items = new Items();
            var go = new GameObject("LangBtn", true);
            go.AddComponent<Image>();
            button = go.AddComponent<Button>();
            go.AddComponent<MyChangeLanguageButton>().languageType = type;
        });
        host.LoadScene("LocScene");
        host.Step();
        // The reload builds new items into the same variable, so the old ones are kept here to
        // check them as well.
        var oldItems = items;
        var events = new List<string>();
        EventBus.Add<MyLanguageEvent>(e => events.Add(e.EventName));

        button.onClick.Invoke();

        Assert.Equal(after, PlayerPrefs.GetInt(MyAppLanguage.key));
        Assert.Equal(new[] { "UpdateValue" }, events);
        // Read before any frame runs: the click itself updates the old items, without waiting for
        // the reload.
        Assert.Equal(shown, oldItems.Shown);
        Assert.Contains(Debug.Lines, l => l.Text == " Receive message: UpdateValue");
        Ldr.Finish(host, Found.There(MySceneLoader.SceneLoaderInstance));
        Assert.Equal(2, Ldr.Builds("LocScene"));
        Assert.Equal(shown, items.Shown);
    }

    [Theory]
    [InlineData(-1, 30)]
    [InlineData(40, 40)]
    public void A_text_takes_the_font_size_of_the_language_only_when_one_is_set(int chineseFontSize, int expected)
    {
        var host = NewHost(stored: 1);
        var items = new Items(chineseFontSize);
        host.Step();

        Assert.Equal("你好", items.text.text);
        Assert.Equal(expected, items.text.fontSize);
    }

    [Fact]
    public void A_copy_switched_on_shows_the_language_at_once_not_a_frame_later_at_its_start()
    {
        var host = NewHost(stored: 1);
        var items = new Items();
        // The original is switched off before its text is put back to "?", so the copy starts out
        // inactive and untranslated. Only switching the copy on can then bring in the Chinese
        // text.
        items.text.gameObject.SetActive(false);
        items.text.text = "?";
        host.Step();
        var copy = EngineObject.Instantiate(items.text.gameObject);
        copy.SetActive(true);

        // Before any frame: what a frame draws the moment the copy is shown.
        Assert.Equal("你好", copy.GetComponent<Text>()!.text);
    }

    [Fact]
    public void An_unknown_stored_value_leaves_every_item_unchanged()
    {
        var host = NewHost(stored: 7);
        var items = new Items();
        // Leaves only the Chinese object on. A fallback to English would turn the pair round, and
        // a fallback to Chinese would show in the text and the picture.
        items.english.SetActive(false);
        host.Step();
        MyLanguageEvent.UpdateValue();

        Assert.Equal("? none -zh", items.Shown);
    }

    [Fact]
    public void Items_log_every_event_but_apply_only_UpdateValue_and_only_while_enabled()
    {
        var host = NewHost(stored: 0);
        var items = new Items();
        host.Step();
        // Writing the key directly raises no event, so the items stay English until an UpdateValue
        // arrives. That separates "Other", which is only logged, from the event that is applied.
        PlayerPrefs.SetInt(MyAppLanguage.key, 1);

        MyLanguageEvent.Trigger("Other");
        Assert.Equal("Hello", items.text.text);
        Assert.Contains(Debug.Lines, l => l.Text == " Receive message: Other");

        items.textItem.enabled = false;
        MyLanguageEvent.UpdateValue();
        Assert.Equal("Hello", items.text.text);
        // The picture is still enabled and follows the same event that the disabled text ignores.
        Assert.Equal("zh", items.image.Shown().name);

        items.textItem.enabled = true;
        MyLanguageEvent.UpdateValue();
        Assert.Equal("你好", items.text.text);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_language_panel_stores_the_detected_language_on_a_first_run_only(bool alreadyStored, bool overseasHonor, bool expectFirstRun)
    {
        var host = NewHost(SystemLanguage.ChineseSimplified, stored: alreadyStored ? 0 : null);
        MyLanguageSelectPack.IsOverseasHonorBuild = () => overseasHonor;
        var events = new List<string>();
        EventBus.Add<MyLanguageEvent>(e => events.Add(e.EventName));
        var view = new GameObject("LanguageView");
        var packGo = new GameObject("LanguagePack");
        // Kept off until the view and both buttons are assigned, because the pack hides its view
        // as soon as it is activated, before any step.
        packGo.SetActive(false);
        var pack = packGo.AddComponent<MyLanguageSelectPack>();
        pack.view = view;
        pack.showBtn = new GameObject("Show", true).AddComponent<Button>();
        pack.closeBtn = new GameObject("Close", true).AddComponent<Button>();
        packGo.SetActive(true);
        Assert.False(view.activeSelf);
        host.Step();

        // The event is expected only when nothing is stored and the build is not the overseas one.
        // In that build the key stays absent as well, as the next check shows.
        Assert.Equal(expectFirstRun ? new[] { "UpdateValue" } : Array.Empty<string>(), events);
        Assert.Equal(expectFirstRun || alreadyStored, PlayerPrefs.HasKey(MyAppLanguage.key));
        if (expectFirstRun) Assert.Equal(1, PlayerPrefs.GetInt(MyAppLanguage.key));

        pack.showBtn.onClick.Invoke();
        Assert.True(view.activeSelf && pack.isShowing);
        pack.closeBtn.onClick.Invoke();
        Assert.False(view.activeSelf || pack.isShowing);
    }

    /// <summary>
    /// Names who touches the language first in a new run: the panel, a localised item, or code that
    /// stores English before either of them exists.
    /// </summary>
    public enum FirstLook { Panel, Item, EnglishStoredByTheAdManager }

    [Theory]
    [InlineData(FirstLook.Panel, 1)]
    [InlineData(FirstLook.Item, 1)]
    [InlineData(FirstLook.EnglishStoredByTheAdManager, 0)]
    public void A_first_run_raises_the_language_event_once_whoever_looks_at_the_language_first(FirstLook first, int stored)
    {
        var host = NewHost(SystemLanguage.ChineseSimplified);
        var events = new List<string>();
        EventBus.Add<MyLanguageEvent>(e => events.Add(e.EventName));
        if (first == FirstLook.EnglishStoredByTheAdManager) MyAppLanguage.StoreWhenUnset(MyAppLanguageType.English);
        // Items are made either before or after the panel, so both start orders are covered.
        // Whichever comes first, the event must be raised once.
        Items? items = first == FirstLook.Item ? new Items() : null;
        Panel();
        items ??= new Items();
        host.Step();

        Assert.Equal(new[] { "UpdateValue" }, events);
        Assert.Equal(stored, PlayerPrefs.GetInt(MyAppLanguage.key, -5));
        Assert.Equal(stored == 1 ? "你好 zh -zh" : "Hello en en-", items.Shown);

        // A second panel in the same world must not count as another first run, although the first
        // one stored the language only moments ago.
        Panel(); // the start screen again, later in the same run
        host.Step();
        Assert.Single(events);
    }

    /// <summary>
    /// Leaves both buttons unset, as the test using it only watches for the event and never opens
    /// the view.
    /// </summary>
    static MyLanguageSelectPack Panel()
    {
        var pack = new GameObject("LanguagePack").AddComponent<MyLanguageSelectPack>();
        pack.view = new GameObject("LanguageView");
        return pack;
    }

    [Theory]
    [InlineData(MyADManager.ADType.Google)]
    [InlineData(MyADManager.ADType.Tencent)]
    public void The_start_screen_raises_the_language_event_once_on_a_first_run_and_not_on_later_ones(MyADManager.ADType channel)
    {
        // Google's ad manager also reports its country ("US") to the overseas promotion hub on every start,
        // and that raises the event too; the first run's own event comes on top of it once.
        var expected = channel == MyADManager.ADType.Google
            ? new[] { "run 0: UpdateValue", "run 0: UpdateValue", "run 1: UpdateValue" }
            : new[] { "run 0: UpdateValue" };
        // Lives outside the loop so that it collects the events of both runs, each marked with its
        // run number.
        var events = new List<string>();
        for (int run = 0; run < 2; run++)
        {
            // The second run reuses the data folder of the first, read before the new host
            // replaces that world. This is how it finds the stored language and is no longer a
            // first run.
            var folder = run == 0 ? null : Application.persistentDataPath;
            Debug.ToConsole = false;
            SceneSetup.RegisterAll();
            var host = new HeadlessHost(new RuntimeOptions { DataFolder = folder });
            Application.SystemLanguageOverride = SystemLanguage.ChineseSimplified;
            AdSetup.Channel = channel;
            // Lambdas share the loop variable, so a listener surviving from run 0 would log as
            // "run 1" too and break the expected list.
            EventBus.Add<MyLanguageEvent>(e => events.Add($"run {run}: {e.EventName}"));
            host.LoadScene("Start");
            host.Steps(5);
            // Writes the values to the data folder, where the next host looks for them.
            PlayerPrefs.Save();
        }

        Assert.Equal(expected, events);
    }

    [Fact]
    public void The_loading_view_kept_across_scenes_follows_a_switch_made_while_it_was_hidden()
    {
        var host = NewHost(stored: 1);
        SceneManager.Register("LocSwitchScene", () =>
        {
            Ldr.Counted("LocSwitchScene");
            new GameObject("LangBtn", true).AddComponent<MyChangeLanguageButton>().languageType = MyLanguageType.English;
        });
        var loader = Found.There(MySceneLoader.Instance);
        MySceneLoader.LoadScene("LocSwitchScene"); // the loading view shows in Chinese, then hides
        Ldr.Finish(host, loader);
        // The view is hidden by now, so the search has to include inactive objects. The same text
        // is read again after the switch, since the loader outlives the scenes.
        var words = loader.tongYong.InChildren<Text>(includeInactive: true);
        Assert.Equal("加载中...", words.text);
        Assert.False(loader.tongYong.activeSelf);

        Found.Any<MyChangeLanguageButton>().Play(); // English, and the scene reloads
        Ldr.Finish(host, loader);
        MySceneLoader.LoadScene("LdrA");
        // One step is enough: the view is up from the start of the load, and its text must be
        // English by then although it was hidden during the switch.
        host.Step();

        Assert.True(loader.tongYong.activeInHierarchy);
        Assert.Equal("Loading...", words.text);
    }

    [Fact]
    public void A_hidden_item_follows_a_switch_but_a_disabled_one_does_not_and_a_destroyed_one_stops_listening()
    {
        var host = NewHost(stored: 0);
        var items = new Items();
        host.Step();
        items.text.gameObject.SetActive(false);
        var picture = items.image.Get<MyLocalizationImageItem>();
        picture.enabled = false;
        // Counted after the picture was disabled, so the difference of one below comes from the
        // destroyed text alone.
        int before = EventBus.ListenerCount<MyLanguageEvent>();

        MyAppLanguage.Instance.Set(MyAppLanguageType.Chinese);
        MyLanguageEvent.UpdateValue();
        // The hidden text and the pair have changed to Chinese, while the disabled picture keeps
        // its English sprite.
        Assert.Equal("你好 en -zh", items.Shown);

        // Destroyed at once and not at the end of a frame, so the listener is already gone when
        // the count is read.
        EngineObject.DestroyImmediate(items.text.gameObject);
        Assert.Equal(before - 1, EventBus.ListenerCount<MyLanguageEvent>());
    }
}
