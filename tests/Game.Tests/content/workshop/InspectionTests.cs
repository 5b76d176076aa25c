using Hangar.Engine;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

public class InspectionTests
{
    static ZhiJianGameManager Game => Found.Any<ZhiJianGameManager>();

    static float Alpha(Transform t) => t.Get<CanvasGroup>().alpha;

    /// <summary>Waits for the convoy, taps the tow button and returns the game time of the tap.</summary>
    static float ReleaseTow(HeadlessHost host)
    {
        var tow = Game.jieSuoBtn.Get<ViewItemDisplay>();
        Assert.False(tow.isShowing);
        Assert.True(host.RunUntil(() => tow.isShowing && Alpha(tow.transform) > 0.99f, 10));
        // The convoy has arrived.
        Assert.True(Vector3.Distance(Game.tuoChePack.position, Game.tuoChePackPos.position) < 0.01f);
        host.RunGameSeconds(0.5f);
        Flight.Tap(host, Game.jieSuoBtn);
        return Time.time;
    }

    [Fact]
    public void A_good_sorting_passes_with_the_stamp_and_the_level_clear_view_goes_on_to_the_test_flight()
    {
        var host = Flight.Load("ZhiJian", "KeJi", allItemIsEnough: true);
        var game = Game;
        Assert.True(game.keJi.gameObject.activeSelf && game.keJiTuoChe.gameObject.activeSelf && game.KeJiSuanHuai.activeSelf);
        Assert.False(game.zhanDouJi.gameObject.activeSelf || game.tongChangTuoChe.gameObject.activeSelf || game.zhiShengJi.gameObject.activeSelf);
        Assert.Equal(0f, Alpha(game.heGeYinZhang));

        float tap = ReleaseTow(host);
        Assert.False(Flight.Showing(game.jianCeView));
        host.RunGameSeconds(3.05f);
        Assert.True(Flight.Showing(game.jianCeView));
        Assert.Equal(0, Flight.Started("检测器"));
        host.RunGameSeconds(0.8f);
        Assert.Equal(1, Flight.Started("检测器"));

        // The pass stamp at 6.8 s, the level-clear view at 9.8 s after the tap; no error mark on the way.
        Assert.True(host.RunUntil(() => Alpha(game.heGeYinZhang) > 0.5f, 10));
        Assert.InRange(Time.time - tap, 6.75f, 6.9f);
        Assert.Equal(1, Flight.Started("盖章"));
        Assert.Equal(0f, Alpha(game.buHeGeYinZhang));
        Assert.Equal(0, Flight.Started("错误"));
        Assert.False(Flight.VictoryShown());
        Assert.True(host.RunUntil(Flight.VictoryShown, 5));
        Assert.InRange(Time.time - tap, 9.75f, 9.9f);
        Assert.Equal("ShiFei", Found.There(VictoryView.Instance).nextSceneName);
        Assert.False(game.restartView.isShowing);

        host.RunGameSeconds(1);
        Flight.Tap(host, VictoryView.Instance.nextBtn);
        Assert.True(host.RunUntil(() => Flight.ActiveScene == "ShiFei", 10));
    }

    [Fact]
    public void A_bad_sorting_shows_the_error_marks_the_fail_stamp_and_a_restart_view_back_to_sorting()
    {
        var host = Flight.Load("ZhiJian", "ZhiShengJi", allItemIsEnough: false);
        var game = Game;
        Assert.True(game.zhiShengJi.gameObject.activeSelf && game.tongChangTuoChe.gameObject.activeSelf);
        float tap = ReleaseTow(host);

        // Marks at 0, 0.25 and 0.5 s after the check (5.8 s after the tap), each with the error sound.
        var shownAt = new float?[3];
        float? hiddenAt = null, stampAt = null, restartAt = null;
        Assert.True(host.RunUntil(() =>
        {
            float t = Time.time - tap;
            for (int i = 0; i < 3; i++) if (shownAt[i] == null && game.cuoWuViewArray[i].isShowing) shownAt[i] = t;
            if (hiddenAt == null && shownAt[0] != null && game.cuoWuViewArray.All(m => !m.isShowing)) hiddenAt = t;
            if (stampAt == null && Alpha(game.buHeGeYinZhang) > 0.5f) stampAt = t;
            if (restartAt == null && game.restartView.isShowing) restartAt = t;
            return restartAt != null;
        }, 15));
        for (int i = 0; i < 3; i++) Assert.InRange(shownAt[i]!.Value, 5.8f + 0.25f * i - 0.02f, 5.8f + 0.25f * i + 0.03f);
        Assert.InRange(hiddenAt!.Value, 7.28f, 7.33f);
        Assert.InRange(stampAt!.Value - hiddenAt.Value, 1.78f, 1.83f);
        Assert.InRange(restartAt!.Value - stampAt.Value, 0.98f, 1.03f);
        Assert.Equal(3, Flight.Started("错误"));
        Assert.Equal(1, Flight.Started("失望s"));
        Assert.Equal(0f, Alpha(game.heGeYinZhang));
        Assert.False(Flight.VictoryShown());

        host.RunGameSeconds(1);
        Flight.Tap(host, game.restartBtn);
        Assert.True(host.RunUntil(() => Flight.ActiveScene == "FenJian", 10));
    }

    [Fact]
    public void A_second_click_on_the_tow_button_before_it_hides_scans_and_stamps_once()
    {
        var host = Flight.Load("ZhiJian", allItemIsEnough: true);
        var game = Game;
        ReleaseTow(host);
        host.Step();
        // Still on its way out and still touchable: another click comes through.
        game.jieSuoBtn.onClick.Invoke();
        host.RunGameSeconds(12);
        Assert.Equal(1, Flight.Started("检测器"));
        Assert.Equal(1, Flight.Started("盖章"));
        Assert.Equal(2, Flight.Started("拖车"));
        Assert.True(Flight.VictoryShown());
    }

    [Theory]
    [InlineData("KeJi", "ShowChartBoostInterstitial")]
    [InlineData("ZhanDouJi", "ShowAdmobInterstitial")]
    [InlineData("ZhiShengJi", "ShowAdmobInterstitial")]
    public void The_scene_asks_for_an_interstitial_as_it_is_created(string aircraft, string call)
    {
        var (host, plugin) = Ads.NewHost();
        Ads.InGame(host, plugin, ADType.Google);
        PlayerPrefs.SetString("GameNameKey", aircraft);
        host.LoadScene("ZhiJian");
        Assert.Equal(call, Ads.Calls(plugin));
    }

    [Fact]
    public void Without_an_ad_manager_the_inspection_runs_to_its_end_with_no_error()
    {
        var host = Flight.Load("ZhiJian", allItemIsEnough: true);
        Assert.Null(MyADManager.Instance);
        ReleaseTow(host);
        Assert.True(host.RunUntil(Flight.VictoryShown, 15));
        Assert.Empty(Flight.Errors);
    }
}
