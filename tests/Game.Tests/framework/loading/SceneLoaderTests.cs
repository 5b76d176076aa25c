/*
 * Drives MySceneLoader through whole loads on a headless host and checks timing, hooks, fades,
 * repeated requests, duplicate loaders and missing scenes. A load covers the old scene, swaps in
 * "Loading", reveals the loading view, builds the target, waits out the minimum time, covers again
 * and finally reveals the target. Ldr supplies the world and small scenes that count their builds,
 * and its At and Finish run frames until a condition holds. Tests that must prepare the loader
 * beforehand get it from Instance; the others read SceneLoaderInstance after the load has begun.
 */
using Hangar.Engine;
using Xunit;

namespace Hangar.Game.Tests;

public class SceneLoaderTests
{
    [Fact]
    public void A_load_by_name_runs_on_real_time_even_at_a_tiny_time_scale()
    {
        var host = Ldr.NewHost();
        host.LoadScene("LdrA");
        // At this scale the whole load of about 4.5 real seconds adds only about 0.00045 s of game
        // time, so a fade or wait that used scaled time would run into the bound of At.
        Time.timeScale = 0.0001f;

        MySceneLoader.LoadScene("LdrB");
        var loader = Found.There(MySceneLoader.SceneLoaderInstance);
        var view = loader.tongYong;
        var fade = loader.FadeImage;
        // Each range below counts from this moment, not from the step before. The steps add up: 1
        // s to cover, 1 s to show the view, 0.5 s minimum time, 1 s to cover and 1 s to reveal,
        // 4.5 s in all.
        double t0 = Time.unscaledTimeAsDouble;
        Assert.True(view.activeSelf);
        Assert.Equal(0.5f, loader.MinimumLoadingScreenSeconds);

        // Covered after 1 s: the loading scene replaces the old one under the cover.
        Assert.InRange(Ldr.At(host, t0, () => Ldr.Active == "Loading"), 0.98, 1.1);
        Assert.Equal(1f, fade.color.a);
        Assert.Equal(1, Ldr.Builds("LdrA"));

        // Loading view fully shown after 2 s.
        Assert.InRange(Ldr.At(host, t0, () => !fade.gameObject.activeSelf), 1.98, 2.1);
        Assert.True(view.activeInHierarchy);

        // The target is made while the view is still up.
        Assert.InRange(Ldr.At(host, t0, () => Ldr.Active == "LdrB"), 2.0, 2.2);
        // The target being active does not end the load; Loading stays true until the second cover
        // is complete.
        Assert.True(loader.Loading);
        Assert.True(view.activeSelf);
        Assert.Equal(1f, loader.Progress);

        // Left once 0.5 s have passed since the background load began.
        Assert.InRange(Ldr.At(host, t0, () => loader.FadingOut), 2.5, 2.6);

        // Covered again 1 s later: the load ends and the view is gone under the cover.
        Assert.InRange(Ldr.At(host, t0, () => !loader.Loading), 3.5, 3.6);
        Assert.Equal(1f, fade.color.a);
        Assert.False(view.activeSelf);

        // Revealed over a final second.
        Assert.InRange(Ldr.At(host, t0, () => !fade.gameObject.activeSelf), 4.5, 4.65);
        Assert.Equal(0f, fade.color.a);
        Assert.Equal(1, Ldr.Builds("LdrB"));
        Assert.True(Time.time < 0.01f);
    }

    [Fact]
    public void The_minimum_time_counts_the_wall_clock_so_a_long_frame_with_a_clamped_step_does_not_stretch_it()
    {
        var host = Ldr.NewHost();
        host.LoadScene("LdrA");
        MySceneLoader.LoadScene("LdrB");
        var loader = Found.There(MySceneLoader.SceneLoaderInstance);
        Assert.True(host.RunUntil(() => loader.SceneLoadingOperation != null, 5));
        // Taken when the load operation first exists, because the minimum time counts from there
        // and not from the request.
        double start = Time.realtimeSinceStartupAsDouble;

        // A window host clamps a 0.4 s frame to a 0.1 s step.
        host.Runtime.Frame(0.1f, 0.4);
        Assert.True(host.RunUntil(() => loader.FadingOut, 5));

        // The long frame uses up 0.4 s of the 0.5 s, leaving 0.1 s. Counting the clamped step
        // instead would leave 0.4 s and end near 0.8 s, outside the range.
        Assert.InRange(Time.realtimeSinceStartupAsDouble - start, 0.5, 0.54);
        Ldr.Finish(host, loader);
        Assert.Equal("LdrB", Ldr.Active);
    }

    [Fact]
    public void A_second_request_while_loading_is_ignored_but_cancels_delayed_calls_and_resets_the_minimum_time()
    {
        var host = Ldr.NewHost();
        host.LoadScene("LdrA");
        MySceneLoader.LoadScene("LdrB");
        var loader = Found.There(MySceneLoader.SceneLoaderInstance);
        host.RunRealSeconds(0.5f);
        // A value far from the default makes the reset visible: the ignored request below puts it
        // back to 0.5.
        loader.MinimumLoadingScreenSeconds = 5;
        bool ran = false;
        // No frame runs between this and the next request, so the call is still pending when it
        // gets cancelled.
        MyDeferon.Run(0.2f, () => ran = true);

        MySceneLoader.LoadScene("LdrC");

        Assert.Equal(0.5f, loader.MinimumLoadingScreenSeconds);
        Ldr.Finish(host, loader);
        Assert.False(ran);
        Assert.Equal("LdrB", Ldr.Active);
        Assert.Equal(0, Ldr.Builds("LdrC"));
        // With a minimum of 5 s the load would end near 9 s, against about 4.5 s with the default.
        Assert.True(Time.unscaledTime < 5, "the reset minimum time applied");
    }

    [Theory]
    [InlineData("name", 0)]
    [InlineData("index", 1)]
    [InlineData("restart", 1)]
    public void Every_load_cancels_all_delayed_calls(string how, int loadStartEvents)
    {
        var host = Ldr.NewHost();
        host.LoadScene("LdrA");
        // The loader is fetched before the load so that the listener is in place when loading
        // starts.
        var loader = Found.There(MySceneLoader.Instance);
        int started = 0;
        loader.loadStartEvent.AddListener(() => started++);
        bool viaDeferon = false, viaScheduler = false;
        // Both calls fall due after 0.1 s, long before a load of several seconds ends, so flags
        // that are still false mean cancelled and not merely pending.
        MyDeferon.Run(0.1f, () => viaDeferon = true);
        Scheduler.Run(0.1f, () => viaScheduler = true);

        switch (how)
        {
            case "name": MySceneLoader.LoadScene("LdrB"); break;
            case "index": MySceneLoader.LoadScene(SceneManager.Resolve("LdrB")!.Value.buildIndex); break;
            default: MySceneLoader.ReStart(); break;
        }
        Ldr.Finish(host, loader);

        Assert.False(viaDeferon);
        Assert.False(viaScheduler);
        // A load by name does not raise loadStartEvent; a load by index and a restart raise it
        // once.
        Assert.Equal(loadStartEvents, started);
        if (how == "restart") { Assert.Equal("LdrA", Ldr.Active); Assert.Equal(2, Ldr.Builds("LdrA")); }
        else Assert.Equal("LdrB", Ldr.Active);
    }

    [Fact]
    public void The_hooks_run_in_order_view_choice_then_load_start_when_covered_then_load_end_last()
    {
        var host = Ldr.NewHost();
        host.LoadScene("LdrA");
        var log = new List<string>();
        // Returning false leaves the load to the loader. Each hook logs the active scene as well,
        // so the test pins the moment as well as the order: "start" still sees LdrA, under a full
        // cover.
        MySceneLoader.ChooseLoadingView = n => { log.Add($"choose {n} in {Ldr.Active}"); return false; };
        MySceneLoader.OnLoadStart = n => log.Add($"start {n} in {Ldr.Active} cover {Found.There(MySceneLoader.SceneLoaderInstance).FadeImage.color.a}");
        MySceneLoader.OnLoadEnd = n => log.Add($"end {n} in {Ldr.Active} loading {Found.There(MySceneLoader.SceneLoaderInstance).Loading}");

        MySceneLoader.LoadScene("LdrB");
        Ldr.Finish(host, Found.There(MySceneLoader.SceneLoaderInstance));

        Assert.Equal(new[] { "choose LdrB in LdrA", "start LdrB in LdrA cover 1", "end LdrB in LdrB loading False" }, log);
    }

    [Fact]
    public void A_view_choice_that_takes_the_load_keeps_the_generic_view_off()
    {
        var host = Ldr.NewHost();
        host.LoadScene("LdrA");
        var loader = Found.There(MySceneLoader.Instance);
        // Returning true tells the loader that the hook has begun the load itself. The minimum of
        // 0 set here must survive, which the last check confirms.
        MySceneLoader.ChooseLoadingView = n => { loader.MinimumLoadingScreenSeconds = 0; loader.Load(n); return true; };

        MySceneLoader.LoadScene("LdrB");
        bool viewSeen = false;
        // The view is sampled whenever the condition is evaluated, because a check at the end
        // alone would miss a view that came and went.
        Assert.True(host.RunUntil(() => { viewSeen |= loader.tongYong.activeSelf; return Ldr.Active == "LdrB" && !loader.Loading; }));

        Assert.False(viewSeen);
        Assert.Equal(0f, loader.MinimumLoadingScreenSeconds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Turning_a_fade_round_halfway_ends_it_on_the_next_frame(bool fadingInFirst)
    {
        var host = Ldr.NewHost();
        var loader = Found.There(MySceneLoader.Instance);
        host.Step();
        // Ends a fade in that may be running, so both cases start from a settled state.
        loader.EndFadeIn();
        if (fadingInFirst) loader.BeginFadeIn(); else loader.BeginFadeOut();
        host.RunRealSeconds(0.5f);
        Assert.InRange(loader.FadeTime, 0.45f, 0.55f);

        if (fadingInFirst) loader.BeginFadeOut(); else loader.BeginFadeIn();
        // Turned round at about 0.5, the fade time jumps to about 2. That is beyond the 1 s a fade
        // lasts, so the next step finishes it.
        Assert.InRange(loader.FadeTime, 1.8f, 2.2f);
        host.Step();

        Assert.False(loader.FadingIn || loader.FadingOut);
        // A fade out ends in black with the cover left on; a fade in ends clear with the cover
        // switched off.
        Assert.Equal(fadingInFirst ? Color.black : Color.clear, loader.FadeImage.color);
        Assert.Equal(fadingInFirst, loader.FadeImage.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1920, 1080, "MySceneLoader_横屏")]
    [InlineData(1080, 1920, "MySceneLoader_竖屏")]
    public void The_loader_is_made_from_the_template_of_the_screen_orientation_and_kept(int w, int h, string template)
    {
        var host = Ldr.NewHost(new RuntimeOptions { ScreenWidth = w, ScreenHeight = h });
        host.LoadScene("LdrA");

        var loader = Found.There(MySceneLoader.Instance);

        Assert.StartsWith(template, loader.gameObject.name);
        MySceneLoader.LoadScene("LdrB");
        Ldr.Finish(host, loader);
        Assert.Same(loader, MySceneLoader.Instance);
        // Inactive objects are searched too, so a second loader that was merely switched off would
        // also fail the test.
        Assert.Single(EngineObject.FindObjectsOfType<MySceneLoader>(true));
    }

    [Fact]
    public void A_loader_arriving_with_a_scene_mid_load_is_dropped_and_the_running_load_finishes()
    {
        var host = Ldr.NewHost();
        SceneManager.Register("LdrWithLoader", () =>
        {
            Ldr.Counted("LdrWithLoader");
            var go = new GameObject("SceneLoader");
            var fade = new GameObject("Fade", true);
            fade.transform.SetParent(go.transform, false);
            go.AddComponent<MySceneLoader>().FadeImage = fade.AddComponent<Image>();
        });
        host.LoadScene("LdrA");
        var loader = Found.There(MySceneLoader.Instance);

        MySceneLoader.LoadScene("LdrWithLoader");
        Ldr.Finish(host, loader);

        Assert.Equal("LdrWithLoader", Ldr.Active);
        Assert.Same(loader, MySceneLoader.SceneLoaderInstance);
        // Assert.Single returns the element it found, so this checks both that one loader is left
        // and that it is the one that ran the load.
        Assert.Same(loader, Assert.Single(EngineObject.FindObjectsOfType<MySceneLoader>(true)));
    }

    [Theory]
    [InlineData(false, "Fade Image is required!")]
    [InlineData(true, "Fade Material is required for VR Support!")]
    public void A_loader_without_its_fade_fails_when_created(bool vr, string error)
    {
        Ldr.NewHost();
        var go = new GameObject("SceneLoader");
        // The object stays off while VRMode is set, because the check runs on activation and has
        // to see the flag.
        go.SetActive(false);
        go.AddComponent<MySceneLoader>().VRMode = vr;

        go.SetActive(true);

        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text == error);
    }

    [Fact]
    public void A_scene_missing_from_the_build_list_is_not_loaded_and_the_view_does_not_stay_up()
    {
        var host = Ldr.NewHost();
        host.LoadScene("LdrA");

        MySceneLoader.LoadScene("NoSuchScene");
        var loader = Found.There(MySceneLoader.SceneLoaderInstance);
        // Waits beyond the 1 s cover, the point at which a valid load would have left LdrA.
        host.RunRealSeconds(1.5f);

        Assert.False(loader.Loading);
        Assert.Equal("LdrA", Ldr.Active);
        Assert.False(loader.tongYong.activeSelf);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("NoSuchScene"));
    }
}
