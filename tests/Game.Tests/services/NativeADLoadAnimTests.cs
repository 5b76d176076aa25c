/*
 * Drives the native advert's loading bar through game time and checks its text, fill, finish
 * action and plugin calls. Bar prepares a game on a given channel and shows the loader's view,
 * after which a test calls Play and runs the clock. Playing sends showNative and ending sends
 * closeNative, either by itself at 4 s or, on Honor without auto pass, when the continue button is
 * pressed. The skin test builds its view by hand, since it must change it before it is first
 * shown.
 */
using Hangar.Engine;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class NativeADLoadAnimTests
{
    /// <summary>
    /// The optional setup is handed to Ads.InGame, so the manager's settings are in place before
    /// the view is activated as the last step.
    /// </summary>
    static (HeadlessHost, RecordingPlugin, NativeADLoadAnim) Bar(ADType channel, Action<MyADManager>? setup = null)
    {
        var (host, plugin) = Ads.NewHost();
        Ads.InGame(host, plugin, channel, setup);
        var view = Found.There(MySceneLoader.Instance).yuanSheng;
        // Shown here without a load, so the loader's hiding of its views is taken off.
        EngineObject.DestroyImmediate(view.GetComponent<LoadingViewAutoHide>());
        view.SetActive(true);
        return (host, plugin, view.Get<NativeADLoadAnim>());
    }

    [Fact]
    public void The_bar_counts_to_100_percent_over_4_s_then_ends_the_screen()
    {
        var (host, plugin, bar) = Bar(ADType.Google);
        int finished = 0;

        bar.Play(() => finished++);
        Assert.Equal("0", bar.text.text);
        Assert.Equal("showNative", Ads.Calls(plugin));
        Assert.True(Found.There(MyADManager.Instance).isNativeADShowing);

        host.RunGameSeconds(2);
        Assert.Equal("50%", bar.text.text);
        Assert.Equal(0.5f, bar.fill.fillAmount, 2);

        // Now at 3.9 s, just short of the end; the next 0.2 s crosses 4 s. The two checks together
        // bracket the duration.
        host.RunGameSeconds(1.9f);
        Assert.Equal(0, finished);
        host.RunGameSeconds(0.2f);
        Assert.Equal("100%", bar.text.text);
        Assert.Equal(1f, bar.fill.fillAmount);
        Assert.Equal(1, finished);
        Assert.Equal("showNative closeNative", Ads.Calls(plugin));

        // Running on for a second shows that the finish action fires once and is not repeated on
        // later frames.
        host.RunGameSeconds(1);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Honor_without_auto_pass_waits_for_the_continue_button()
    {
        var (host, plugin, bar) = Bar(ADType.Honor, m => m.IsAutoPassLoading = false);
        int finished = 0;
        bar.Play(() => finished++);
        var hint = bar.jiXuBtn.Get<NativeContinueBtn>().image;

        // The bar is full at 4.1 s, but here that only swaps the display for the button; the
        // finish action stays pending.
        host.RunGameSeconds(4.1f);
        Assert.False(bar.displayPack.gameObject.activeSelf);
        Assert.True(bar.jiXuBtn.gameObject.activeSelf);
        Assert.Equal(0, finished);

        // The hint slides right and back again while the button waits.
        host.RunGameSeconds(0.3f);
        float x = ((RectTransform)hint).anchoredPosition.x;
        Assert.InRange(x, 10, 60);
        host.RunGameSeconds(0.72f);
        Assert.InRange(((RectTransform)hint).anchoredPosition.x, 0, 60);

        // More than 15 s have passed since Play, so no time limit ends the screen within that
        // span; the click does.
        host.RunGameSeconds(10);
        Assert.Equal(0, finished);
        bar.jiXuBtn.onClick.Invoke();

        Assert.Equal(1, finished);
        Assert.False(bar.jiXuBtn.gameObject.activeSelf);
        Assert.Equal("showNative closeNative", Ads.Calls(plugin));
    }

    /// <summary>
    /// The first play is halfway when the second begins. Its action would have been due 2 s into
    /// the following 4.1 s, so a list holding only "second" shows that it was dropped and that the
    /// count began again.
    /// </summary>
    [Fact]
    public void A_second_play_replaces_the_finish_action()
    {
        var (host, _, bar) = Bar(ADType.Google);
        var got = new List<string>();

        bar.Play(() => got.Add("first"));
        host.RunGameSeconds(2);
        bar.Play(() => got.Add("second"));
        host.RunGameSeconds(4.1f);

        Assert.Equal(new[] { "second" }, got);
    }

    /// <summary>
    /// The word "scene" is a marker, not an art name: that publisher keeps the sprite and text
    /// colour the view already had.
    /// </summary>
    [Theory]
    [InlineData(CompanyType.Valmoret, "jet")]
    [InlineData(CompanyType.brenquill, "helicopter")]
    [InlineData(CompanyType.Corvatin, "scene")]
    public void The_publisher_s_skin_is_applied_when_the_view_first_shows(CompanyType company, string loadingArt)
    {
        var (host, plugin) = Ads.NewHost();
        Ads.InGame(host, plugin, ADType.Google, m => m.companyType = company);
        var view = Found.There(MySceneLoader.Instance).yuanSheng;
        var bar = view.Get<NativeADLoadAnim>();
        var sceneSprite = new Sprite(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        // The sprite and colour must be set while the view is still inactive, because the skin is
        // applied on first showing and would otherwise be overwritten by these values.
        bar.loading.sprite = sceneSprite;
        var sceneColor = new Color(0.1f, 0.2f, 0.3f, 1);
        bar.text.color = sceneColor;

        view.SetActive(true);
        host.Step();

        var expected = loadingArt == "scene" ? sceneSprite : Hangar.Scenes.Ui.Art(loadingArt);
        Assert.Same(expected, bar.loading.sprite);
        var color = company switch { CompanyType.Valmoret => bar.text_Color_Valmoret, CompanyType.brenquill => bar.text_Color_brenquill, _ => sceneColor };
        Assert.Equal(color, bar.text.color);
    }
}
