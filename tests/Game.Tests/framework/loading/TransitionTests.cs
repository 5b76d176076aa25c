/*
 * Tests two ways to hide a change: BlackViewTransition, which swaps two views on a canvas, and the
 * ReloadScene button, which fades out and builds the scene again. The first test steps game time
 * to just before and just after each mark and reads the views, the messages sent to LdrReceiver
 * and the callbacks. The second runs until SceneFadeTransition reports that it is over and then
 * counts the builds. Both use the world made by Ldr.NewHost.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class BlackViewTransitionTests
{
    [Fact]
    public void The_black_cover_swaps_the_canvases_at_half_a_second_and_is_gone_at_one()
    {
        var host = Ldr.NewHost();
        var canvas = new GameObject("Canvas", true).AddComponent<Canvas>();
        var oldView = new GameObject("Old", true);
        oldView.transform.SetParent(canvas.transform, false);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.transform.SetParent(oldView.transform, false);
        sparks.Play();
        var newView = new GameObject("New", true);
        newView.transform.SetParent(canvas.transform, false);
        newView.SetActive(false);
        var receiver = new GameObject("Receiver").AddComponent<LdrReceiver>();
        var banner = new List<string>();
        // The time is part of each entry, rounded to one decimal, so the final list shows when
        // each hook ran: hiding at the start, the gate at the end.
        BlackViewTransition.HideBanner = () => banner.Add($"hide {Time.time:0.0}");
        BlackViewTransition.ShowBannerGate = () => banner.Add($"gate {Time.time:0.0}");

        var transition = BlackViewTransition.Instance;
        Assert.Equal("BlackView", transition.gameObject.name);
        Assert.Same(transition, BlackViewTransition.GetActiveBlackView());
        transition.canvasOld = oldView.transform;
        transition.canvasNew = newView.transform;
        transition.beforeOpenMsg = new MyMessage { TargetGO = receiver.gameObject, MessageName = "Before" };
        transition.afterOpenMsg = new MyMessage { TargetGO = receiver.gameObject, MessageName = "After" };
        var marks = new List<string>();
        transition.Play(() => marks.Add("center"), () => marks.Add("fin"));
        var cover = canvas.transform.Find("blackGO");
        Assert.NotNull(cover);

        // The runs add up to 0.45, 0.55, 0.95 and 1.05 s, so the swap at 0.5 s and the end at 1 s
        // each lie between two looks.
        host.RunGameSeconds(0.45f);
        Assert.True(oldView.activeSelf);
        Assert.InRange(cover.Get<CanvasGroup>().alpha, 0.8f, 1f);
        Assert.Empty(marks);

        host.RunGameSeconds(0.1f);
        Assert.False(oldView.activeSelf);
        Assert.True(newView.activeSelf);
        Assert.False(oldView.Get<CanvasGroup>().blocksRaycasts);
        Assert.Equal(1f, newView.Get<CanvasGroup>().alpha);
        // The particles sit under the old view, so the swap has to stop them as well as hide their
        // parent.
        Assert.False(sparks.isEmitting);
        Assert.Equal(new[] { "Before" }, receiver.calls);
        Assert.Equal(new[] { "center" }, marks);
        Assert.True(cover != null);

        host.RunGameSeconds(0.4f);
        Assert.True(cover != null);
        Assert.Single(receiver.calls);

        host.RunGameSeconds(0.1f);
        // The variable still holds its reference. The engine's own comparison treats a destroyed
        // object as null, which Assert.Null on the reference would not show.
        Assert.True(cover == null);
        Assert.Equal(new[] { "Before", "After" }, receiver.calls);
        Assert.Equal(new[] { "center", "fin" }, marks);
        Assert.Equal(new[] { "hide 0.0", "gate 1.0" }, banner);
    }
}

public class ReloadSceneTests
{
    [Fact]
    public void The_reload_button_fades_and_reloads_the_scene_without_cancelling_delayed_calls()
    {
        var host = Ldr.NewHost();
        // Filled by the scene builder, so after the reload it refers to the button of the new
        // scene.
        Button button = null!;
        SceneManager.Register("LdrReload", () =>
        {
            Ldr.Counted("LdrReload");
            var go = new GameObject("ReloadBtn", true);
            go.AddComponent<Image>();
            button = go.AddComponent<Button>();
            go.AddComponent<ReloadScene>();
        });
        host.LoadScene("LdrReload");
        host.Step();
        bool ran = false;
        // Falls due while the test waits for the fade. It must still run, whereas a load through
        // MySceneLoader cancels pending calls.
        MyDeferon.Run(0.8f, () => ran = true);

        button.onClick.Invoke();
        Assert.True(SceneFadeTransition.IsRunning);
        // A click during the fade must not start another reload: two builds in the end are the
        // first load plus one reload.
        button.onClick.Invoke();
        Assert.True(host.RunUntil(() => !SceneFadeTransition.IsRunning, 5));

        Assert.Equal(2, Ldr.Builds("LdrReload"));
        Assert.True(ran);
        // Shows that this reload does not go through MySceneLoader, as no loader was made.
        Assert.True(MySceneLoader.SceneLoaderInstance == null);
        Assert.Null(GameObject.Find("SceneFadeTransition"));
    }
}
