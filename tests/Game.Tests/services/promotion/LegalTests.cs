/*
 * Covers the consent dialog, the policy texts, the rating prompt and the buttons and panels that
 * lead to them. Consent and PolicyView build a wired view and step the host once, which is when
 * the view starts. Stored PlayerPrefs values decide how the consent dialog and the rating prompt
 * start, so a test writes them after creating Promo and before that step. While consent is pending
 * the game is almost stopped, so waiting there is done in real seconds. The text cleaners are
 * plain string functions and are tested without a scene.
 */
using Hangar.Engine;
using Hangar.FakeServices;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class LegalTests
{
    /// <summary>
    /// The view's own object doubles as privacyPolicyGO, so its activeSelf tells whether the whole
    /// dialog is gone, while content covers only the inner part.
    /// </summary>
    static PrivacyPolicyView Consent(Promo p, bool use = true)
    {
        var go = new GameObject("Consent");
        var view = go.AddComponent<PrivacyPolicyView>();
        view.isUsePrivacyPolicy = use;
        view.content = new GameObject("Content");
        view.privacyPolicyGO = go;
        var root = new GameObject("Buttons", true).transform;
        view.comitBtn = Hangar.Scenes.Ui.Button("Agree", root, null);
        view.cancelBtn = Hangar.Scenes.Ui.Button("Decline", root, null);
        view.linkBtn = Hangar.Scenes.Ui.Button("Link", root, null);
        p.Host.Step();
        return view;
    }

    /// <summary>
    /// The calls are the required beginning of the record, in order. Oppo asks for showAuthority
    /// before the common start-up. Vivo gets no further than initLogin and stays at a millionth of
    /// normal speed.
    /// </summary>
    [Theory]
    [InlineData(ADType.Honor, "UMengStart GetPara GetAppList showOpen", 1f)]
    [InlineData(ADType.Oppo, "showAuthority UMengStart GetPara GetAppList showOpen", 1f)]
    [InlineData(ADType.Vivo, "initLogin", 0.000001f)]
    public void The_game_waits_at_a_ten_thousandth_until_agree_then_the_ad_start_up_runs(ADType channel, string calls, float scaleAfter)
    {
        using var p = new Promo(channel);
        var view = Consent(p);
        Assert.Equal(PrivacyPolicyView.WaitingTimeScale, Time.timeScale);
        // Real seconds, because the game clock barely moves at this scale. Nothing may reach the
        // plugin before the player agrees, however long that takes.
        p.Host.RunRealSeconds(3);
        Assert.Empty(p.Plugin.Calls);
        Assert.True(view.gameObject.activeSelf);

        view.comitBtn.onClick.Invoke();
        Assert.Equal(1, PlayerPrefs.GetInt("Privacy consent"));
        Assert.False(view.content.activeSelf);
        p.Host.RunRealSeconds(1);
        // Only the start is compared, so further ad calls may follow within that second.
        Assert.StartsWith(calls, Ads.Calls(p.Plugin));
        // At 0.000001 the real second run above advances Vivo's game clock by a millionth of a
        // second.
        Assert.Equal(scaleAfter, Time.timeScale);
        // Vivo stands still for its login, so the dialog goes 0.1 s of game time after it.
        Assert.Equal(channel == ADType.Vivo, view.gameObject.activeSelf);
    }

    [Fact]
    public void A_stored_consent_skips_the_dialog_and_decline_quits()
    {
        using (var p = new Promo(ADType.Honor))
        {
            var view = Consent(p);
            view.cancelBtn.onClick.Invoke();
            Assert.True(Application.QuitRequested);
            // Declining stores nothing, so the question is still open at the next start.
            Assert.False(PlayerPrefs.HasKey("Privacy consent"));
        }
        // A second Promo stands for a new start of the game; the first is disposed before it is
        // created.
        using (var p = new Promo(ADType.Honor))
        {
            // Written before Consent steps the host, since the view reads the stored answer as it
            // starts.
            PlayerPrefs.SetInt("Privacy consent", 1);
            Consent(p);
            Assert.Equal(1f, Time.timeScale);
            p.Host.RunRealSeconds(1);
            Assert.True(p.Plugin.WasCalled(ADPluginCalls.UMengStart));
        }
    }

    /// <summary>
    /// Tags and entities are deleted with nothing put in their place, so even &amp;nbsp; leaves no
    /// space. An entity needs its semicolon and a tag its closing bracket, otherwise the text stays
    /// as it is. In "&lt;&lt;b&gt;&gt;t" the match runs from the first "&lt;" to the first "&gt;",
    /// which leaves "&gt;t".
    /// </summary>
    [Theory]
    [InlineData("<b>x</b>&amp;y", "xy")]
    [InlineData("<p>a&nbsp;b</p>&emsp;<i>c</i>", "abc")]
    [InlineData("a < b", "a < b")]
    [InlineData("x &amp y", "x &amp y")]
    [InlineData("<<b>>t", ">t")]
    public void The_overseas_text_drops_tags_and_entities(string html, string text)
    {
        Assert.Equal(text, PolicyText.CleanOverseas(html));
    }

    /// <summary>
    /// Plain spaces and &amp;nbsp; both become U+00A0, and &lt;br&gt; and &lt;/p&gt; end a line.
    /// Empty lines vanish: in the second row &lt;/p&gt;&lt;br/&gt; gives one line break, and two
    /// lone breaks give an empty text. A non-empty result ends with a line break.
    /// </summary>
    [Theory]
    [InlineData("a b<br>c", "a\u00A0b\nc\n")]
    [InlineData("<p>one</p><br/>two&nbsp;<b>2</b></p>", "one\ntwo\u00A02\n")]
    [InlineData("<br><br>", "")]
    public void The_domestic_text_becomes_lines_with_no_break_spaces(string html, string text)
    {
        Assert.Equal(text, PolicyText.CleanDomestic(html));
    }

    static T PolicyView<T>(Promo p) where T : MonoBehaviour
    {
        var go = new GameObject("Policy", true);
        var view = go.AddComponent<T>();
        var txt = Hangar.Scenes.Ui.Text("Text", go.transform, "", 30, size: new Vector2(800, 100));
        var wait = new GameObject("Wait");
        // The two views share no base type for these fields, so each is wired by its concrete
        // type. A view of another type would be stepped with nothing assigned.
        switch (view)
        {
            case YinSiZhengCe_GuoNeiView d: (d.txt, d.waitImage, d.displayView) = (txt, wait, new GameObject("Display")); break;
            case YinSiZhengCeView o: (o.txt, o.waitImage) = (txt, wait); break;
        }
        p.Host.Step();
        return view;
    }

    [Fact]
    public void The_domestic_policy_opens_over_the_consent_and_shows_the_cleaned_text()
    {
        using var p = new Promo(ADType.Oppo);
        // The consent dialog is left waiting on purpose: the policy has to open and load while the
        // game is almost stopped.
        Consent(p);
        var view = PolicyView<YinSiZhengCe_GuoNeiView>(p);
        view.Show();
        Assert.True(view.displayView.activeSelf);
        Assert.True(p.Until(() => view.txt.text.Length > 0));
        // The expected value goes through the same cleaner as the view's text; the literal
        // beginning checked next does not depend on it.
        Assert.Equal(PolicyText.CleanDomestic(FakePublisherServices.DomesticPolicy), view.txt.text);
        Assert.StartsWith("隐私政策\n", view.txt.text);
        Assert.False(view.waitImage.activeSelf);
        Assert.Equal("p_type=1", p.Fake.To("/port/api/protocal").Single().Query);
    }

    /// <summary>
    /// The publisher chosen in the manager picks the path of the text request. Opening the view
    /// also sends one request to a separate path, and the country field comes from the canvas.
    /// </summary>
    [Theory]
    [InlineData(CompanyType.Valmoret, "/v1/api/protocolValmoret")]
    [InlineData(CompanyType.brenquill, "/v1/api/protocolBrenquill")]
    public void The_overseas_policy_reports_the_opening_and_asks_the_publishers_text(CompanyType company, string path)
    {
        using var p = new Promo(ADType.Google, setup: m => m.companyType = company);
        Promo.Add<Canvas_Start_Honor_overseas>("Canvas")._country = "en-US";
        var view = PolicyView<YinSiZhengCeView>(p);
        view.Show();
        Assert.True(p.Until(() => view.txt.text.Length > 0));
        // The text can arrive before the other request has been received, so the counts wait for
        // both.
        p.Settle();
        // Entities go whole, the apostrophe's too.
        Assert.Equal("Privacy policyWe keep your childs play private.We collect no names, photos or places.Adverts are shown by our partners under their own policies.",
            view.txt.text);
        Assert.Equal("en-US", p.Fake.To(path).Single().Field("country"));
        Assert.Single(p.Fake.To("/v1/api/Protocol"));
    }

    [Fact]
    public void A_failed_policy_fetch_keeps_the_view_open_and_empty()
    {
        using var p = new Promo(ADType.Honor, timeout: 2f);
        // The reply takes 15 s against a time-out of 2 s, so the fetch fails and the wait image
        // must stay up.
        p.Fake.Script("/port/api/protocal", FakePublisherServices.Json("{}", delayMs: 15_000));
        var view = PolicyView<YinSiZhengCe_GuoNeiView>(p);
        view.Show();
        Assert.True(p.Until(() => Debug.Contains("获取数据失败")));
        Assert.True(Debug.Contains("DomesticWebService /port/api/protocal: request failed (time-out)"));
        Assert.True(view.waitImage.activeSelf);
        Assert.Equal("", view.txt.text);
    }

    /// <summary>
    /// The counter goes up first, and the dialog shows when the new value divides by 4: a stored 3
    /// becomes 4 and shows, a stored 4 becomes 5 and does not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(4, 5, false)]
    [InlineData(7, 8, true)]
    public void Rate_us_shows_on_every_fourth_start_of_its_scene(int stored, int after, bool shows)
    {
        using var p = new Promo(ADType.Google);
        // For 0 the key is left absent, which covers a first start with nothing stored.
        if (stored > 0) PlayerPrefs.SetInt(RateUsCtrl.CountKey, stored);
        var rate = Promo.Add<RateUsCtrl>("RateUs");
        p.Host.Step();
        p.Host.RunGameSeconds(0.6f);
        Assert.Equal(after, PlayerPrefs.GetInt(RateUsCtrl.CountKey));
        Assert.Equal(shows ? 1f : 0f, rate.Get<CanvasGroup>().alpha);
    }

    [Fact]
    public void Once_rated_the_dialog_never_shows_again_nor_counts()
    {
        using var p = new Promo(ADType.Google);
        Promo.Add<Canvas_Start_Honor_overseas>("Canvas");
        // With 3 stored, this start is the fourth, so the dialog would be visible and the later
        // alpha of 0 comes from the commit.
        PlayerPrefs.SetInt(RateUsCtrl.CountKey, 3);
        var rate = Promo.Add<RateUsCtrl>("RateUs");
        p.Host.Step();
        rate.CommitClick();
        Assert.Equal("RateUs", Ads.Calls(p.Plugin));
        p.Host.RunGameSeconds(1.6f);
        Assert.Equal(0f, rate.Get<CanvasGroup>().alpha);
        p.Settle();
        Assert.Single(p.Fake.To("/v1/api/CommentClick"));

        // A start from 7 would count to 8 and show the dialog. The value staying at 7 proves that
        // the rating made above, in the same Promo, stops the counting.
        PlayerPrefs.SetInt(RateUsCtrl.CountKey, 7);
        var again = Promo.Add<RateUsCtrl>("RateUs2");
        p.Host.Step();
        Assert.Equal(7, PlayerPrefs.GetInt(RateUsCtrl.CountKey));
    }

    [Theory]
    [InlineData(ADType.HonorHaiWai, "RateUs")]
    [InlineData(ADType.Google, "ShowCommon")]
    public void The_second_like_button_rates_in_honor_overseas_only(ADType channel, string call)
    {
        using var p = new Promo(channel);
        Promo.Add<LikeBtn2>("Like").Click();
        Assert.Equal(call, Ads.Calls(p.Plugin));
        Assert.True(Debug.Contains("RateUs 二次确认页面"));
    }

    [Fact]
    public void The_privacy_button_opens_only_an_http_page_set_for_the_publisher()
    {
        using var p = new Promo(ADType.Google, setup: m => m.companyType = CompanyType.brenquill);
        var btn = Promo.Add<PrivacyPolicyBtn>("Privacy");
        // No page has been set for the publisher yet, so the click must open nothing.
        btn.Click();
        Assert.Empty(Application.OpenedUrls);
        PublisherServiceSettings.Current.PrivacyPages[CompanyType.brenquill] = "https://brenquill.example/privacy";
        // A second publisher's page is set as well, so opening the right one proves the choice by
        // company.
        PublisherServiceSettings.Current.PrivacyPages[CompanyType.Valmoret] = "https://valmoret.example/privacy";
        btn.Click();
        Assert.Equal(new[] { "https://brenquill.example/privacy" }, Application.OpenedUrls);
    }

    /// <summary>
    /// The two holds of 4.9 s add up to 9.8 s, so without the reset at the lift the video would
    /// already be asked for. A further 0.2 s brings the second hold to 5.1 s, past the limit.
    /// </summary>
    [Fact]
    public void Holding_the_customer_service_panel_5_s_asks_for_a_video_and_a_lift_resets_the_count()
    {
        using var p = new Promo(ADType.Google);
        var cs = Promo.Add<CustomerServiceCtrl>("Service");
        p.Host.Step();
        cs.Show();
        p.Plugin.Clear();
        Input.Raw.touches.Add(new Touch { phase = TouchPhase.Stationary });
        p.Host.RunGameSeconds(4.9f);
        Input.Raw.touches.Clear();
        // One frame without a touch is needed for the panel to notice the lift.
        p.Host.Step();
        Input.Raw.touches.Add(new Touch { phase = TouchPhase.Stationary });
        p.Host.RunGameSeconds(4.9f);
        Assert.False(p.Plugin.WasCalled(ADPluginCalls.ShowRewardVideo) || p.Plugin.WasCalled(ADPluginCalls.IsRewardVideoReady));
        p.Host.RunGameSeconds(0.2f);
        Input.Raw.touches.Clear();
        // Either call counts as asking, because the readiness query may be as far as the request
        // gets.
        Assert.True(p.Plugin.WasCalled(ADPluginCalls.ShowRewardVideo) || p.Plugin.WasCalled(ADPluginCalls.IsRewardVideoReady));
        cs.Hide();
        Assert.False(cs.isShowing);
    }
}
