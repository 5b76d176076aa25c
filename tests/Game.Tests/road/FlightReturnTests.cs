using Hangar.Engine;
using Hangar.Scenes;
using Xunit;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Game.Tests;

/// <summary>
/// The way back from the test flight to the map, through the real loader and the build's ads, on the test clock: the
/// screen is black only while the loader's fades turn round, whatever loading view the build shows and whatever time
/// scale the flight leaves behind.
/// </summary>
public class FlightReturnTests
{
    const float Dt = 1 / 60f;

    [Theory]
    [InlineData(ADType.Google, 1f)]
    [InlineData(ADType.Honor, 1f)]
    [InlineData(ADType.HonorHaiWai, 1f)]
    [InlineData(ADType.Oppo, 1f)]
    [InlineData(ADType.Tencent, 1f)]
    [InlineData(ADType.Google, 0.0001f)]
    [InlineData(ADType.Oppo, 0.0001f)]
    public void The_map_comes_after_the_loading_view_with_no_long_black(ADType channel, float timeScaleLeft)
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        AdSetup.Channel = channel;
        var ads = DesktopADPlugin.Install();
        PlayerPrefs.SetInt("Privacy consent", 1);
        PlayerSaveDataEx.SetGameName("ZhiShengJi");
        host.LoadScene("Start");
        host.RunRealSeconds(3, 1 / 30f);
        MySceneLoader.LoadScene("ShiFei");
        var loader = Found.There(MySceneLoader.SceneLoaderInstance);
        Assert.True(host.RunUntil(() => Flight.ActiveScene == "ShiFei" && !loader.Loading, 20, 1 / 30f));
        // A flight long enough for the timed interstitials to be due on the way back.
        host.RunRealSeconds(40, 1 / 30f);
        Lv6ShiFeiGameManager.Instance.Finish();
        Assert.True(host.RunUntil(Flight.VictoryShown, 10, 1 / 30f));
        host.RunGameSeconds(1, 1 / 30f);

        Time.timeScale = timeScaleLeft;
        host.Tap(HeadlessHost.ScreenOf(Found.There(VictoryView.Instance).nextBtn));
        double start = Time.realtimeSinceStartupAsDouble, blackSince = -1, longestBlack = 0;
        bool viewShown = false;
        while (loader.Loading || loader.FadingIn)
        {
            Assert.True(Time.realtimeSinceStartupAsDouble - start < 10, $"{channel}: the map did not come in 10 s; at {Flight.ActiveScene}");
            host.Step(Dt);
            double now = Time.realtimeSinceStartupAsDouble;
            bool black = loader.FadeImage.gameObject.activeInHierarchy && loader.FadeImage.color.a > 0.9f;
            viewShown |= !black && (loader.yuanSheng.activeInHierarchy || loader.tongYong.activeInHierarchy);
            if (black && blackSince < 0) blackSince = now;
            if (!black && blackSince >= 0) { longestBlack = Math.Max(longestBlack, now - blackSince); blackSince = -1; }
        }
        Assert.Equal("Map", Flight.ActiveScene);
        Assert.True(viewShown, $"{channel}: no loading view showed");
        // The loader's turn from fading out to fading in, a few frames.
        Assert.True(longestBlack <= 0.25, $"{channel}: black for {longestBlack:0.00} s");
        Assert.False(ads.NativeShowing, $"{channel}: the native ad stayed over the map");
    }
}
