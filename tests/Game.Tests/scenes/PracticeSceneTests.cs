using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class PracticeSceneTests
{
    static T Find<T>(string name) where T : Component => Found.Object<T>(name);

    [Fact]
    public void A_child_counts_down_fits_the_wheel_onto_the_jet_and_runs_the_step_button()
    {
        Debug.ToConsole = false;
        var host = new HeadlessHost();
        SceneSetup.RegisterAll();
        host.LoadScene("Practice");
        host.Step();
        Debug.ClearLines();
        Audio.Clear();

        var wheel = Find<DragItem>("Wheel");
        var fit = Find<PartFitLauncher>("WheelSlot");
        var panel = Find<ViewDisplay>("MainPanel");
        var steps = Find<UIInteractiveManager>("StepButton");
        var guide = Found.There(Guide.Instance);
        var count = Find<Text>("Count");

        // The panel comes in, then 3-2-1; the wheel is not to be had before the play starts.
        Assert.False(wheel.isActive);
        Assert.True(host.RunUntil(() => panel.isShowing, 2));
        Assert.True(host.RunUntil(() => Audio.StartedSounds.Contains(CountDown.CountSound), 3));
        Assert.True(host.RunUntil(() => wheel.isActive, 6));
        Assert.Equal(3, Audio.StartedSounds.Count(s => s == CountDown.CountSound));
        Assert.True(ProgressBar.Instance.isShowing);
        Assert.Equal(0, ProgressBar.Instance.slider.value);

        // The hand slides from the wheel towards the jet until the wheel is picked up.
        Assert.True(host.RunUntil(() => guide.isLineGuide && guide.hand.activeSelf, 1));
        var wheelScreen = HeadlessHost.ScreenOf(wheel);
        var slotScreen = HeadlessHost.ScreenOf(fit);
        host.RunGameSeconds(0.25f);
        var handScreen = HeadlessHost.WorldToScreen(guide.hand.transform.position);
        Assert.True(handScreen.x > wheelScreen.x + 50 && handScreen.x < slotScreen.x - 50, $"hand at {handScreen}");

        host.Press(wheelScreen);
        Assert.True(wheel.isPickUp);
        Assert.False(guide.hand.activeSelf);
        var path = Enumerable.Range(1, 30).Select(i => Vector2.Lerp(wheelScreen, slotScreen, i / 30f)).ToList();
        host.MoveAlong(path);
        Assert.True(fit.isFitted);
        Assert.True(wheel.isInAction);
        host.Release();

        // Stars fly into the counter, the bar fills, and the wheel stays on the jet.
        Assert.True(host.RunUntil(() => wheel.isFinish, 3));
        Assert.Equal(3, EngineObject.FindObjectsOfType<RectTransform>().Count(t => t.name.StartsWith("StarMark")));
        host.RunGameSeconds(3);
        Assert.Equal(1f, ProgressBar.Instance.slider.value, 4);
        Assert.Equal("3", count.text);
        Assert.Same(fit.transform, wheel.transform.parent);
        Assert.True(Vector3.Distance(fit.transform.position, wheel.transform.position) < 1e-3f);
        Assert.False(guide.hand.activeSelf);                      // the slide hint does not come back

        // The big button is next: tap it, a short wait, a cheer, then the burst and the done mark.
        Assert.True(steps.isPlaying);
        host.Tap(HeadlessHost.ScreenOf(steps));
        Assert.True(host.RunUntil(() => steps.isFinish, 2));
        Assert.Contains("hecai", Audio.StartedSounds);
        Assert.Contains("xiaochenggong", Audio.StartedSounds);
        Assert.Contains(EngineObject.FindObjectsOfType<ParticleSystem>(), p => p.gameObject.name.StartsWith("Star"));
        host.RunGameSeconds(2.1f);
        Assert.True(steps.mark.gameObject.activeSelf);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }
}
