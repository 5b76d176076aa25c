/*
 * Checks that a rewarded video hands its outcome back once, and to the request that showed it.
 * StaticShowRewardVideo takes a finish and a close action and asks the plugin to show a video; the
 * plugin's answer, played by Ads.Answer, then runs finish and close, or close alone. A show uses
 * up the ready state, which a RewardSuccess answer restores, and a request within 1 s of the last
 * is dropped, so tests that ask twice wait in between. The Honor tests cover that build's own
 * rules, and ADTestLock supplies actions whose owner can be destroyed before the answer.
 */
using Hangar.Engine;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class RewardVideoTests
{
    static (HeadlessHost, RecordingPlugin, MyADManager) ReadyGoogle()
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.Manager(host, plugin, ADType.Google);
        Ads.Answer(host, ADPluginCallbacks.RewardSuccess);
        // Checked here so that a later refusal can't be put down to a video that was not ready in
        // the first place.
        Assert.True(m.IsRewardStandBY);
        return (host, plugin, m);
    }

    /// <summary>Asks for a rewarded video; either action may be left out.</summary>
    static void ShowVideo(Action? earned = null, Action? closed = null) => MyADManager.StaticShowRewardVideo(earned!, closed!);

    /// <summary>
    /// A finished video runs both actions, finish first, so the close action can't be read as a
    /// sign that the reward was missed.
    /// </summary>
    [Theory]
    [InlineData(ADPluginCallbacks.RewardFinish, "finish close")]
    [InlineData(ADPluginCallbacks.RewardClose, "close")]
    public void The_answer_hands_the_outcome_back_once(string answer, string expected)
    {
        var (host, plugin, m) = ReadyGoogle();
        var got = new List<string>();

        MyADManager.StaticShowRewardVideo(() => got.Add("finish"), () => got.Add("close"));
        Assert.Equal("ShowRewardVideo", Ads.Calls(plugin));
        // The ready state is spent by the request itself, before an answer arrives, so a second
        // request can't count on the same video.
        Assert.False(m.IsRewardStandBY);

        Ads.Answer(host, answer);
        Assert.Equal(expected, string.Join(" ", got));

        // A repeated or late answer grants nothing more.
        Ads.Answer(host, answer);
        Ads.Answer(host, ADPluginCallbacks.RewardFinish);
        Assert.Equal(expected, string.Join(" ", got));
    }

    [Fact]
    public void A_request_while_none_is_ready_keeps_the_earlier_actions()
    {
        var (host, plugin, _) = ReadyGoogle();
        var got = new List<string>();
        ShowVideo(() => got.Add("first"));
        // 1.5 s is past the 1 s limit between requests. The next request is thus turned down for
        // want of a video, not dropped for coming too soon.
        host.RunGameSeconds(1.5f);
        plugin.Clear();

        ShowVideo(() => got.Add("second"));
        // With nothing on standby the request only asks the plugin about readiness and opens the
        // miss view. It must not replace the stored actions, because the answer still to come
        // belongs to the first request.
        Assert.Equal("IsRewardVideoReady", Ads.Calls(plugin));
        var miss = MissRewardView.Instance.Get<ViewItemDisplay>();
        Assert.True(miss.isShowing);

        Ads.Answer(host, ADPluginCallbacks.RewardFinish);
        Assert.Equal(new[] { "first" }, got);
        Assert.False(miss.isShowing);
    }

    [Fact]
    public void The_miss_view_closes_with_its_button_and_the_wait_view_goes_after_2_s()
    {
        var (host, plugin, _) = ReadyGoogle();
        var wait = WaitView.Instance.Get<ViewItemDisplay>();
        ShowVideo();
        Assert.True(wait.isShowing);
        // 2.1 s outlasts both the wait view's 2 s and the 1 s limit between requests, so the
        // second request below is handled and, with the video spent, opens the miss view.
        host.RunGameSeconds(2.1f);
        Assert.False(wait.isShowing);

        ShowVideo();
        var miss = MissRewardView.Instance;
        Assert.True(miss.Get<ViewItemDisplay>().isShowing);
        miss.InChildren<Button>().onClick.Invoke();
        Assert.False(miss.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void A_second_request_within_1_s_is_dropped()
    {
        var (host, plugin, _) = ReadyGoogle();
        ShowVideo();
        // The first video is answered and a new one made ready, which leaves the time since the
        // last request as the only ground for refusing the next.
        Ads.Answer(host, ADPluginCallbacks.RewardClose);
        Ads.Answer(host, ADPluginCallbacks.RewardSuccess);
        host.RunGameSeconds(0.5f);

        ShowVideo();
        Assert.Equal(1, plugin.CountOf(ADPluginCalls.ShowRewardVideo));
        // A dropped request doesn't even ask about readiness, which tells it apart from one
        // refused because no video was ready.
        Assert.False(plugin.WasCalled(ADPluginCalls.IsRewardVideoReady));

        // 0.5 s and 0.6 s make 1.1 s since the first request, just past the limit.
        host.RunGameSeconds(0.6f);
        ShowVideo();
        Assert.Equal(2, plugin.CountOf(ADPluginCalls.ShowRewardVideo));
    }

    [Fact]
    public void With_all_ads_hidden_the_reward_is_given_at_once()
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.Manager(host, plugin, ADType.Google, m => m.IsHideAllAD = true);
        int finished = 0, closed = 0;

        MyADManager.StaticShowRewardVideo(() => finished++, () => closed++);

        // Only the finish action runs here, whereas a video watched to the end runs both.
        Assert.Equal((1, 0), (finished, closed));
        Assert.Equal("", Ads.Calls(plugin));
        // Nothing may stay stored, or a later answer from the plugin could give the reward a
        // second time.
        Assert.Null(MyADManager.mFinishAction);
    }

    [Fact]
    public void An_unsolicited_finish_does_nothing()
    {
        var (host, _, _) = ReadyGoogle();
        // A video is ready but none was requested, so there are no actions to run. With no outcome
        // to compare, the test looks for logged errors.
        Ads.Answer(host, ADPluginCallbacks.RewardFinish);
        Ads.Answer(host, ADPluginCallbacks.RewardClose);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void An_action_of_an_object_that_is_gone_is_skipped()
    {
        var (host, _, _) = ReadyGoogle();
        var owner = new GameObject("lock").AddComponent<ADTestLock>();
        ShowVideo(owner.Open);
        EngineObject.DestroyImmediate(owner.gameObject);

        Ads.Answer(host, ADPluginCallbacks.RewardFinish);

        // The C# object can still be read after its engine object is destroyed, so its counter
        // shows that Open was not run.
        Assert.Equal(0, owner.opened);
    }

    /// <summary>
    /// Each script starts with one video ready. In "show:A ready wait show:B finish", B is refused
    /// because A still awaits its answer, so the finish goes to A. In "post:finish show:A step
    /// close", the finish was sent before A's show but arrives after it; it must not count for A,
    /// which gets only its close.
    /// </summary>
    public static TheoryData<string, string, string> RewardScripts => new()
    {
        // case, script, what the requests got
        { "a repeated finish", "show:A finish finish", "A.finish A.close" },
        { "a close after the finish", "show:A finish close", "A.finish A.close" },
        { "answers before any show", "finish close show:A close", "A.close" },
        { "an answer sent before the show it would claim", "post:finish show:A step close", "A.close" },
        { "an earlier video's late finish, sent before the next show", "show:A close ready wait post:finish show:B step close", "A.close B.close" },
        { "a ready replayed while a video shows", "show:A ready wait show:B finish", "A.finish A.close" },
        { "a ready replayed while a video shows, then the next video", "show:A ready wait show:B finish ready wait show:C finish", "A.finish A.close C.finish C.close" },
        { "the scene left before the answer", "show:A load finish", "" },
    };

    /// <summary>One video watched gives one outcome, to the request that showed it.</summary>
    [Theory]
    [MemberData(nameof(RewardScripts))]
    public void Each_answer_goes_to_the_request_whose_video_it_answers(string kind, string script, string expected)
    {
        var (host, plugin, _) = ReadyGoogle();
        var got = new List<string>();
        foreach (var word in script.Split(' '))
        {
            // "show:A" splits into the verb "show" and the argument "A"; a word without a colon
            // gets an empty argument.
            var (verb, arg) = word.Contains(':') ? (word[..word.IndexOf(':')], word[(word.IndexOf(':') + 1)..]) : (word, "");
            switch (verb)
            {
                // arg is declared inside the loop body, so each request's actions keep their own
                // letter when later words are read.
                case "show": MyADManager.StaticShowRewardVideo(() => got.Add(arg + ".finish"), () => got.Add(arg + ".close")); break;
                case "finish": Ads.Answer(host, ADPluginCallbacks.RewardFinish); break;
                case "close": Ads.Answer(host, ADPluginCallbacks.RewardClose); break;
                case "ready": Ads.Answer(host, ADPluginCallbacks.RewardSuccess); break;
                // Post leaves the answer waiting in the plugin until the host next runs, so a show
                // can slip in between its sending and its arrival.
                case "post": plugin.Post(Ads.Object, arg == "finish" ? ADPluginCallbacks.RewardFinish : ADPluginCallbacks.RewardClose); break;
                case "step": host.Step(); break;
                // 1.1 s passes the 1 s limit, so the next show is not dropped as a repeat.
                case "wait": host.RunGameSeconds(1.1f); break;
                case "load": host.LoadScene("AdGame"); host.Step(); break;
                default: throw new ArgumentException(word);
            }
        }
        Assert.True(expected == string.Join(" ", got), $"{kind}: got \"{string.Join(" ", got)}\"");
    }

    [Fact]
    public void A_request_while_a_video_awaits_its_answer_shows_the_miss_view_and_asks_nothing_to_be_shown()
    {
        var (host, plugin, m) = ReadyGoogle();
        ShowVideo();
        Assert.True(MyADManager.IsRewardVideoShowing);
        // Puts a video on standby while another is showing. Readiness and the time limit would now
        // both allow the request, so only the unanswered video can hold it back.
        m.SetRewardIsStandBY(true);
        host.RunGameSeconds(1.1f);
        plugin.Clear();

        ShowVideo();

        Assert.Equal("IsRewardVideoReady", Ads.Calls(plugin));
        Assert.True(MissRewardView.Instance.Get<ViewItemDisplay>().isShowing);
        Ads.Answer(host, ADPluginCallbacks.RewardClose);
        Assert.False(MyADManager.IsRewardVideoShowing);
    }

    /// <summary>
    /// A method, or a lambda using only its object, has the owner as its delegate target. A
    /// captured local moves the owner into a closure object, and nesting puts it one closure
    /// deeper, so looking at the target alone would miss those owners. The rows with a living owner
    /// make sure that its actions are not dropped too.
    /// </summary>
    public static TheoryData<string, bool, int> ActionForms => new()
    {
        // form of the action, owner destroyed, opens expected
        { "method", true, 0 },
        { "lambda using only its object", true, 0 },
        { "lambda using its object and a local", true, 0 },
        { "lambda capturing the lock", true, 0 },
        { "lambda capturing the lock's object", true, 0 },
        { "nested lambda using its object", true, 0 },
        { "lambda using its object and a local", false, 2 },
        { "lambda capturing the lock", false, 1 },
        { "nested lambda using its object", false, 1 },
    };

    [Theory]
    [MemberData(nameof(ActionForms))]
    public void A_reward_action_whose_owner_is_destroyed_is_dropped_whatever_its_form(string form, bool destroy, int opens)
    {
        var (host, _, _) = ReadyGoogle();
        var owner = new GameObject("lock").AddComponent<ADTestLock>();
        var go = owner.gameObject;
        Action action = form switch
        {
            "method" => owner.Open,
            "lambda using only its object" => owner.OpenLambda(),
            "lambda using its object and a local" => owner.OpenTimes(2),
            "lambda capturing the lock" => () => owner.Open(),
            "lambda capturing the lock's object" => () => go.Get<ADTestLock>().Open(),
            "nested lambda using its object" => owner.OpenNested(),
            _ => throw new ArgumentException(form),
        };
        ShowVideo(action);
        if (destroy) EngineObject.DestroyImmediate(go);

        Ads.Answer(host, ADPluginCallbacks.RewardFinish);

        Assert.Equal(opens, owner.opened);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(479, false)]
    [InlineData(481, true)]
    public void Honor_reloads_a_video_left_ready_for_more_than_480_s(float seconds, bool reloaded)
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.Manager(host, plugin, ADType.Honor, m => m.isPlaying = true);
        var events = new List<string>();
        EventBus.Add<RewardBtnEvent>(e => events.Add(e.EventName));

        Ads.Answer(host, ADPluginCallbacks.RewardSuccess);
        Ads.Answer(host, ADPluginCallbacks.RewardSuccess);
        // The second ready answer changes nothing, so locks are told to refresh once, not twice.
        Assert.Equal(new[] { RewardBtnEvent.RefreshAllName }, events);

        // The age counts from the moment the video became ready. Steps of 0.5 s can overshoot by
        // less than one step, so the 479 row ends below 480 and the 481 row beyond it.
        float ready = m.rewardIsStandBYTime;
        while (Time.time < ready + seconds) host.Step(0.5f);

        Assert.Equal(reloaded ? 1 : 0, plugin.CountOf(ADPluginCalls.RewardReload));
        Assert.Equal(!reloaded, m.IsRewardStandBY);
    }

    [Fact]
    public void Honor_also_counts_a_ready_interstitial_and_shows_no_wait_view()
    {
        var (host, plugin) = Ads.NewHost();
        var m = Ads.Manager(host, plugin, ADType.Honor);
        // Only an interstitial is reported ready, and no rewarded video, yet the request below
        // still reaches the plugin as a show.
        Ads.Answer(host, ADPluginCallbacks.ADInterIsReady);

        ShowVideo();

        Assert.Equal("ShowRewardVideo", Ads.Calls(plugin));
        // A pending WaitViewHide call would mean that the wait view had been opened.
        Assert.False(m.IsInvoking(nameof(MyADManager.WaitViewHide)));
    }
}

/// <summary>
/// Counts its openings, and hands out actions that hold on to it in different ways, so the tests
/// can tell whether the owner is found in each.
/// </summary>
public class ADTestLock : MonoBehaviour
{
    public int opened;
    public void Open() => opened++;
    public Action OpenLambda() => () => opened++;
    public Action OpenTimes(int n) => () => opened += n;
    /// <summary>
    /// The inner lambda uses locals of two scopes, so it reaches the owner through a chain of
    /// closures. With a = 1 and b = 0, each run adds 1 to opened.
    /// </summary>
    public Action OpenNested()
    {
        int a = 1;
        Func<Action> make = () =>
        {
            int b = 0;
            return () => opened += a + b;
        };
        return make();
    }
}
