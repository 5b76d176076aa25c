/*
 * Tests the stored language choice and the items that display it. The choice is a number in
 * PlayerPrefs, 0 for English and 1 for Chinese, and is taken from the system language when none is
 * stored. Text, picture and object-pair items apply it when they start and again on a
 * MyLanguageEvent named UpdateValue. A language button stores the new value, raises that event and
 * reloads the scene. NewHost has to run before any items are made, since it sets the system
 * language and the stored value that they start from.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class LocalisationTests
{
    /// <summary>
    /// The texture names turn up as sprite names in Items.Shown, so the expected strings depend on
    /// them.
    /// </summary>
    static readonly Sprite EnglishPic = Sprite.FromTexture(new Texture2D(2, 2) { name = "en" });
    static readonly Sprite ChinesePic = Sprite.FromTexture(new Texture2D(2, 2) { name = "zh" });

    static HeadlessHost NewHost(SystemLanguage system = SystemLanguage.English, int? stored = null)
    {
        Application.SystemLanguageOverride = system;
        var host = Ldr.NewHost();
        // Null leaves the key absent, which counts as a first run. It has to differ from 0,
        // because 0 is a real choice.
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
        /// With -1 the text has no size of its own for Chinese and keeps the 30 set below.
        /// </summary>
        public Items(int chineseFontSize = -1)
        {
            var t = new GameObject("Label", true);
            text = t.AddComponent<Text>();
            // A start value that neither language uses, so an item that has not been applied can
            // be told apart.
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
        /// Puts all three items in one string. "Hello en en-" means English text, the English
        /// picture, and of the pair only the English object active. A missing sprite reads "none".
        /// </summary>
        public string Shown => $"{text.text} {image.sprite?.name ?? "none"} {(english.activeSelf ? "en" : "-")}{(chinese.activeSelf ? "zh" : "-")}";
    }

    /// <summary>
    /// The three Chinese variants store 1. The other languages in the table, Unknown included,
    /// store 0.
    /// </summary>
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
        // The key is spelled out so that a rename fails here: choices stored under the old name
        // would no longer be found. The default of -5 is no valid choice, so a missing key cannot
        // pass.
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
        // The system language is not even looked up when a choice is stored, or this line would
        // have been logged.
        Assert.DoesNotContain(Debug.Lines, l => l.Text.StartsWith("MyLanguage system langu"));
    }

    [Theory]
    [InlineData(MyLanguageType.Chinese, 0, 1, "你好 zh -zh")]
    [InlineData(MyLanguageType.English, 1, 0, "Hello en en-")]
    public void A_language_button_stores_raises_UpdateValue_updates_the_items_and_reloads(MyLanguageType type, int before, int after, string shown)
    {
        var host = NewHost(stored: before);
        Items items = null;
        Button button = null;
        // This builder runs again at every load of the scene and replaces both items and button,
        // so the variables point to the newest copy.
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
        // Kept because the reload replaces items. The checks right after the click look at the old
        // scene, which must already show the new language before the reload is finished.
        var oldItems = items;
        var events = new List<string>();
        // Subscribed after the scene has loaded, so the list holds just what the click raises.
        EventBus.Add<MyLanguageEvent>(e => events.Add(e.EventName));

        button.onClick.Invoke();

        Assert.Equal(after, PlayerPrefs.GetInt(MyAppLanguage.key));
        Assert.Equal(new[] { "UpdateValue" }, events);
        Assert.Equal(shown, oldItems.Shown);
        Assert.Contains(Debug.Lines, l => l.Text == " Receive message: UpdateValue");
        Ldr.Finish(host, MySceneLoader.SceneLoaderInstance);
        // One build from LoadScene and one from the button's reload.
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
    public void An_unknown_stored_value_leaves_every_item_unchanged()
    {
        var host = NewHost(stored: 7);
        var items = new Items();
        // Hidden by hand: an item that fell back to English for the unknown value 7 would switch
        // it on again and change the result.
        items.english.SetActive(false);
        host.Step();
        // Covers the second path as well: the value must be ignored at the start and on the event.
        MyLanguageEvent.UpdateValue();

        Assert.Equal("? none -zh", items.Shown);
    }

    [Fact]
    public void Items_log_every_event_but_apply_only_UpdateValue_and_only_while_enabled()
    {
        var host = NewHost(stored: 0);
        var items = new Items();
        host.Step();
        // Written directly, without the event, so the items still show English. The other event
        // must leave them so even though the stored value has changed.
        PlayerPrefs.SetInt(MyAppLanguage.key, 1);

        MyLanguageEvent.Trigger("Other");
        Assert.Equal("Hello", items.text.text);
        Assert.Contains(Debug.Lines, l => l.Text == " Receive message: Other");

        // Only the text is switched off. The picture follows the same event, which shows that the
        // event did go out.
        items.textItem.enabled = false;
        MyLanguageEvent.UpdateValue();
        Assert.Equal("Hello", items.text.text);
        Assert.Equal("zh", items.image.sprite.name);

        items.textItem.enabled = true;
        MyLanguageEvent.UpdateValue();
        Assert.Equal("你好", items.text.text);
    }

    /// <summary>
    /// The panel acts when nothing is stored and the build is not the overseas one. In the third
    /// case the key stays absent, so the choice remains open.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_language_panel_stores_the_detected_language_on_a_first_run_only(bool alreadyStored, bool overseasHonor, bool expectFirstRun)
    {
        var host = NewHost(SystemLanguage.ChineseSimplified, stored: alreadyStored ? 0 : null);
        // A static hook that outlives the test, so each case has to set it, also when the answer
        // is false.
        MyLanguageSelectPack.IsOverseasHonorBuild = () => overseasHonor;
        var events = new List<string>();
        EventBus.Add<MyLanguageEvent>(e => events.Add(e.EventName));
        var view = new GameObject("LanguageView");
        var packGo = new GameObject("LanguagePack");
        // Inactive while its fields are filled, so that the view and both buttons are set when the
        // pack wakes up. Activating it then hides the view.
        packGo.SetActive(false);
        var pack = packGo.AddComponent<MyLanguageSelectPack>();
        pack.view = view;
        pack.showBtn = new GameObject("Show", true).AddComponent<Button>();
        pack.closeBtn = new GameObject("Close", true).AddComponent<Button>();
        packGo.SetActive(true);
        Assert.False(view.activeSelf);
        host.Step();

        Assert.Equal(expectFirstRun ? new[] { "UpdateValue" } : Array.Empty<string>(), events);
        Assert.Equal(expectFirstRun || alreadyStored, PlayerPrefs.HasKey(MyAppLanguage.key));
        if (expectFirstRun) Assert.Equal(1, PlayerPrefs.GetInt(MyAppLanguage.key));

        pack.showBtn.onClick.Invoke();
        Assert.True(view.activeSelf && pack.isShowing);
        pack.closeBtn.onClick.Invoke();
        // False for the "or" demands that both are off: the view is hidden and the flag is
        // cleared.
        Assert.False(view.activeSelf || pack.isShowing);
    }
}
