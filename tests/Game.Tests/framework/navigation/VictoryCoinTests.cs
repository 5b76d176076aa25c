/*
 * Tests the victory panel and the coin counter on a canvas that GameCanvasKit builds inside
 * Nav.Build, so no game scene has to be loaded first. After a build the host steps once, which
 * lets the components start before they are read. Time is then run in measured amounts to catch
 * the panel, the effects and the flying coins before and after they finish. Coin results are
 * checked twice, in the counter's text and in the stored value, because the two change at
 * different moments.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class VictoryViewTests
{
    [Theory]
    [InlineData(null, "Map")]
    [InlineData("ZhiJian", "ZhiJian")]
    public void The_next_button_loads_the_scene_the_controller_wrote(string? written, string expected)
    {
        var host = Nav.NewHost();
        var kit = Nav.Build(() => GameCanvasKit.Build());
        host.Step();
        var loads = Nav.RecordLoads();
        var view = Found.There(VictoryView.Instance);
        Assert.Same(kit.victoryView, view);
        Assert.All(view.particles, p => Assert.False(p.activeSelf));

        // With null the view keeps its own nextSceneName, so the "Map" case tests the default.
        if (written != null) view.nextSceneName = written;
        Audio.Clear();
        view.Victory();
        host.RunGameSeconds(1.5f);
        Assert.Contains(VictoryView.VictorySound, Audio.StartedSounds);
        // Victory switches on exactly one of the effects, whichever it picks.
        Assert.Single(view.particles, p => p.activeSelf);
        Assert.True(view.mainView.Get<ViewItemDisplay>().isShowing);

        host.Tap(HeadlessHost.ScreenOf(view.nextBtn));
        Assert.Equal(new[] { expected }, loads);
    }

    [Fact]
    public void Stop_hides_the_panel_and_switches_the_effect_off()
    {
        var host = Nav.NewHost();
        // A single celebration leaves no choice of effect, so index 0 is the one that Victory
        // switched on.
        var kit = Nav.Build(() => GameCanvasKit.Build(celebrations: 1));
        host.Step();
        var view = kit.victoryView;
        view.Victory();
        host.RunGameSeconds(1);
        Assert.True(Assert.Single(view.particles).activeSelf);
        view.Stop();
        host.RunGameSeconds(1);
        Assert.False(view.mainView.Get<ViewItemDisplay>().isShowing);
        Assert.False(view.particles[0].activeSelf);
    }

    [Fact]
    public void A_destroyed_view_reads_as_missing()
    {
        var host = Nav.NewHost();
        var kit = Nav.Build(() => GameCanvasKit.Build());
        host.Step();
        EngineObject.Destroy(kit.victoryView.gameObject);
        // The step lets the destruction take effect before Instance is read.
        host.Step();
        Assert.Null(VictoryView.Instance);
    }
}

public class GoldCoinTests
{
    static (HeadlessHost host, GameCanvas kit) NewCounter(int stored)
    {
        var host = Nav.NewHost();
        // Stored before the build, so that the counter finds this amount when it starts.
        PlayerPrefs.SetInt("Coin", stored);
        var kit = Nav.Build(() => GameCanvasKit.Build(withCoins: true));
        host.Step();
        return (host, kit);
    }

    [Theory]
    [InlineData(12345, "9999")]
    [InlineData(-3, "0")]
    [InlineData(42, "42")]
    public void The_counter_shows_the_stored_coins_within_0_and_9999(int stored, string shown)
    {
        var (_, kit) = NewCounter(stored);
        Assert.Same(kit.coinCounter, GoldCoinManager.Instance);
        Assert.Equal(shown, kit.coinCounter.coinCount.text);
    }

    [Fact]
    public void Two_additions_half_a_second_apart_are_stored_at_once_and_counted_as_their_coins_land()
    {
        var (host, kit) = NewCounter(10);
        var coins = kit.coinCounter;
        coins.CoinAdd(1);
        host.RunGameSeconds(0.5f);
        coins.CoinAdd(1);
        // The store already holds 10 + 1 + 1 = 12 while the text waits at 10 for the first coin to
        // land.
        Assert.Equal(12, PlayerSaveDataEx.GetCoin());
        Assert.Equal("10", coins.coinCount.text);

        // Clock from the first addition: at 2.05 s only its coin has landed, at 2.55 s the second
        // one too. A flight must therefore last more than 1.55 s and at most 2.05 s for these
        // checks to hold.
        host.RunGameSeconds(1.55f);
        Assert.Equal("11", coins.coinCount.text);
        host.RunGameSeconds(0.5f);
        Assert.Equal("12", coins.coinCount.text);
        Assert.Equal(2, Audio.StartedSounds.Count(GoldCoinManager.CoinSound));
    }

    [Fact]
    public void A_coin_addition_still_flying_at_a_scene_change_is_kept()
    {
        var (host, kit) = NewCounter(3);
        kit.coinCounter.CoinAdd(5);
        // Shorter than a coin's flight, so the scene changes with the coins in the air; 3 + 5 = 8
        // must still be stored.
        host.RunGameSeconds(1);
        MySceneLoader.LoadScene("Map");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Map", 30));
        Assert.Equal(8, PlayerSaveDataEx.GetCoin());
    }

    [Fact]
    public void Reducing_and_checking_coins()
    {
        var (_, kit) = NewCounter(5);
        var coins = kit.coinCounter;
        Assert.True(coins.CoinIsEnough(5));
        Assert.False(coins.CoinIsEnough(6));
        // 5 - 7 would be -2; both the text and the value read back stop at 0.
        coins.CoinReduce(7);
        Assert.Equal("0", coins.coinCount.text);
        Assert.Equal(0, PlayerSaveDataEx.GetCoin());
    }
}
