/*
 * Spawns effects through ParticleManager and checks how they are found, how long they live, where
 * they land and when they emit; smoke hiding, item highlights and sorting are tested with them.
 * The manager tests place a manager under the canvas and mostly find its effects by their
 * DestroyByTime component, since spawned copies carry one and become children of the canvas.
 * Fx.NewHost clears the log and the sounds, so what is read from either was produced by the test
 * itself. Times given to Fx.RunTo count from the world's start, not from the spawn.
 */
using Hangar.Engine;
using Hangar.Scenes;
using Xunit;

namespace Hangar.Game.Tests;

public class ParticleTests
{
    /// <summary>
    /// Fx.Template keeps the first registration of a path, so a test whose template needs content
    /// must register it before calling this. With no names the path list is empty.
    /// </summary>
    static ParticleManager Manager(Canvas canvas, params string[] names)
    {
        var go = new GameObject("ParticleManager", true);
        go.transform.SetParent(canvas.transform, false);
        var m = go.AddComponent<ParticleManager>();
        m.particlePathArray = names.Select(n => Fx.Template(n)).ToArray();
        return m;
    }

    [Theory]
    [InlineData("Star01,SmallSuccessFx", "smallsuccessfx", "SmallSuccessFx")] // equal name, first pass
    [InlineData("Star01,SmallSuccessFx", "star", "Star01")]                   // contained, second pass
    [InlineData("star_gold,boom", "SmallSuccess", "star_gold")]               // "star" stands in for small success
    [InlineData("star_gold,boom", "Success", null)]
    [InlineData("boom,Smoke_Boom", "BOOM", "boom")]                            // letter case is ignored
    public void A_named_effect_is_found_by_equal_then_contained_name_then_star(string templates, string request, string? expected)
    {
        // In the last row both templates match "BOOM", and the equal name wins over the containing
        // one. "Success" matches neither template of its row, and the star substitute does not
        // apply to it, so the result is null.
        Fx.NewHost(out var canvas);
        var m = Manager(canvas, templates.Split(','));

        var go = m.Show(new Vector3(1, 2, 0), request);

        if (expected == null)
        {
            Assert.Null(go);
            // A miss is logged as information, not as an error, and the text repeats the request
            // in its own letter case.
            Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Info && l.Text == "don't have particle :" + request);
        }
        else
        {
            Assert.Equal(expected + "(Clone)", Found.There(go).name);
            Assert.Same(canvas.transform, go.transform.parent);
            Assert.Equal(new Vector3(1, 2, 0), go.transform.position);
        }
    }

    [Fact]
    public void A_spawned_effect_plays_and_is_gone_ten_seconds_later_but_stays_while_time_is_nearly_stopped()
    {
        var host = Fx.NewHost(out var canvas);
        // A template with a lifetime of its own gets 10 s too.
        var path = Fx.Template("burst_short", go => go.AddComponent<DestroyByTime>().time = 2);
        // Finds the template registered above, because a second registration of the same path is
        // ignored; the other way round the 2 s lifetime would be missing.
        var m = Manager(canvas, "burst_short");

        var effect = Found.There(m.Show(Vector3.zero, "burst_short"));
        Assert.True(effect.activeSelf);
        Assert.True(effect.Get<ParticleSystem>().isPlaying);
        Assert.Equal(10f, effect.Get<DestroyByTime>().time);
        Fx.RunTo(host, 9.9f);
        Assert.True(effect != null);
        Fx.RunTo(host, 10.1f);
        // The variable still holds a reference, so this relies on the engine's == treating a
        // destroyed object as null. Assert.Null would look at the reference alone and fail.
        Assert.True(effect == null);

        var slow = m.Show(Vector3.zero, "burst_short");
        Time.timeScale = 1e-6f;
        // 12 real seconds exceed the 10 s lifetime, but at this scale they add only about 0.000012
        // s of game time, which is what the lifetime counts.
        host.RunRealSeconds(12);
        Assert.True(slow != null);
    }

    [Fact]
    public void Show_by_index_copies_without_playing_and_an_index_past_the_list_spawns_nothing()
    {
        Fx.NewHost(out var canvas);
        Fx.Template("dormant", go => go.SetActive(false));
        var m = Manager(canvas, "dormant");

        var go = Found.There(m.Show(Vector3.one, 0));
        // The copy keeps the template's inactive state, which shows that the index form does not
        // switch it on.
        Assert.False(go.activeSelf);
        Assert.Equal(10f, go.Get<DestroyByTime>().time);

        // The list has one entry, so 1 is the first index outside it. The call logs an error and
        // returns null instead of throwing.
        Assert.Null(m.Show(Vector3.one, 1));
        Assert.Contains("OutOfRange", Fx.Errors);
        // Inactive objects must be included, or the dormant copy would be missed and the count
        // would be 0.
        Assert.Single(canvas.GetComponentsInChildren<DestroyByTime>(true));
    }

    [Fact]
    public void Random_success_effects_come_from_their_lists_and_an_empty_list_spawns_and_logs_nothing()
    {
        Fx.NewHost(out var canvas);
        var m = Manager(canvas);
        // One path per list leaves the random choice a single outcome, so the names below can be
        // fixed.
        m.SmallSuccessPathArray = new[] { Fx.Template("small_a") };
        m.BigSuccessPathArray = new[] { Fx.Template("big_a") };
        m.transform.position = new Vector3(3, 0, 0);

        ParticleManager.Success(Vector3.zero);
        Assert.Empty(canvas.GetComponentsInChildren<DestroyByTime>());
        Assert.Empty(Debug.Lines);

        ParticleManager.SmallSuccess(new Vector3(-1, 0, 0));
        ParticleManager.BigSuccess();
        var spawned = canvas.GetComponentsInChildren<DestroyByTime>().Select(d => (d.name, d.transform.position.x)).ToArray();
        // -1 is the position passed in; 3 is the manager's own, used when BigSuccess gets no
        // position.
        Assert.Equal(new[] { ("small_a(Clone)", -1f), ("big_a(Clone)", 3f) }, spawned);
    }

    [Fact]
    public void Play_without_a_system_logs_and_a_timed_play_stops_on_game_time()
    {
        var host = Fx.NewHost();
        ParticleManager.Play(null!);
        Assert.Contains("缺失粒子", Fx.Errors);

        var go = new GameObject("liZi");
        var ps = go.AddComponent<ParticleSystem>();
        // With playOnAwake off and the object inactive, the playing seen below can only come from
        // the Play call.
        ps.main.playOnAwake = false;
        go.SetActive(false);
        ParticleManager.Play(ps, 1);
        Assert.True(go.activeSelf);
        Assert.True(ps.isPlaying);
        // Measured from the world's start, so the 0.1 s beyond the play's length also has to cover
        // the step made by Fx.NewHost.
        Fx.RunTo(host, 1.1f);
        Assert.False(ps.isEmitting);
    }

    [Fact]
    public void Every_effect_template_emits_when_spawned()
    {
        var host = Fx.NewHost(out var canvas);
        var m = Manager(canvas);
        var paths = ParticleTemplates.NamedPaths.Where(p => p != ParticleTemplates.Star).ToArray();
        Assert.Contains(paths, p => Found.There(m.GetPrefab(p)).name == "烟雾1");
        Assert.Contains(paths, p => Found.There(m.GetPrefab(p)).name.ToLowerInvariant().Contains("star"));
        // The first argument is the expected subset: each success path has to be among the named
        // ones. Star is filtered out of paths, so a success list containing it would fail here.
        Assert.Superset(ParticleTemplates.SmallSuccessPaths.Concat(ParticleTemplates.SuccessPaths).Concat(ParticleTemplates.BigSuccessPaths).ToHashSet(), paths.ToHashSet());

        // All effects are spawned before any frame runs, so they get the same three frames to
        // emit.
        var effects = paths.Select(p => Found.There(m.ShowParticleWithPrefab(Vector3.zero, m.GetPrefab(p)))).ToArray();
        host.Steps(3);
        // Particles are summed over the whole tree, so an effect that emits only from a child
        // passes.
        foreach (var e in effects)
            Assert.True(e.GetComponentsInChildren<ParticleSystem>().Sum(p => p.particleCount) > 0, e.name);
    }

    [Fact]
    public void Tapping_two_items_moves_the_one_highlight_with_a_sound_and_a_sparkle_each_time()
    {
        var host = Fx.NewHost(out var canvas);
        var m = Manager(canvas);
        ParticleTemplates.Configure(m);
        var a = Ui.Rect("ParentA", canvas.transform, new Vector2(-400, 0), new Vector2(300, 300));
        var b = Ui.Rect("ParentB", canvas.transform, new Vector2(400, 0), new Vector2(300, 300));
        Ui.Button("ItemA", a, null).gameObject.AddComponent<ItemSelectEffectBtn>();
        Ui.Image("ItemB", b, null).gameObject.AddComponent<ItemSelectEffectBtn>();   // no button: a press relay
        host.Step();

        // Counts effects still alive. The first sparkle has not expired at the second tap, so 2
        // means one per tap.
        int Sparkles() => canvas.GetComponentsInChildren<DestroyByTime>().Length;

        host.Tap(HeadlessHost.ScreenOf(a));
        var bg = Found.There(ItemSelectEffectBG.instance);
        Assert.Same(a, bg.transform.parent);
        // The first sibling is drawn first, which puts the highlight behind the item. It ignores
        // raycasts so that it cannot take the item's taps.
        Assert.Equal(0, bg.transform.GetSiblingIndex());
        Assert.False(bg.Get<Image>().raycastTarget);
        Assert.Equal(1, Fx.Count("click_btn"));
        // The sound comes with the tap, the sparkle only within the next 0.15 s.
        Assert.Equal(0, Sparkles());
        host.RunGameSeconds(0.15f);
        Assert.Equal(1, Sparkles());

        host.Press(HeadlessHost.ScreenOf(b));
        host.Release();
        Assert.Same(bg, ItemSelectEffectBG.Instance);
        Assert.Same(b, bg.transform.parent);
        // The parents are 800 apart, so a move that kept the world position would leave -800 here.
        Assert.Equal(Vector3.zero, bg.transform.localPosition);
        Assert.Single(EngineObject.FindObjectsOfType<ItemSelectEffectBG>());
        Assert.Equal(2, Fx.Count("click_btn"));
        host.RunGameSeconds(0.15f);
        Assert.Equal(2, Sparkles());
    }

    [Fact]
    public void Smoke_hide_puffs_at_once_fades_from_one_second_to_one_point_two_and_reports_at_two()
    {
        var host = Fx.NewHost(out var canvas);
        var target = Ui.Rect("Target", canvas.transform);
        var receiver = new GameObject("Receiver").AddComponent<FxReceiver>();
        var smokeGo = new GameObject("Smoke");
        var smoke = smokeGo.AddComponent<ParticleSystem>();
        smoke.emission.bursts.Add(new ParticleBurst(0, 5));
        smoke.main.loop = false;
        var d = new GameObject("Smoky").AddComponent<DisplayWithSmoke>();
        d.targetTran = target;
        d.smokeParticle = smoke;
        d.finMsg = Msg.To(receiver.gameObject, "Done");
        host.Step();
        Time.timeScale = 1;
        float t0 = Time.time;

        d.SmokeHide();
        Assert.True(smoke.isPlaying);
        Fx.RunTo(host, t0 + 0.99f);
        Assert.Equal(1f, Fx.Alpha(target));
        Fx.RunTo(host, t0 + 1.1f);
        // 1.1 s is the middle of the fade; the bounds merely rule out both end states.
        Assert.InRange(Fx.Alpha(target), 0.01f, 0.99f);
        Fx.RunTo(host, t0 + 1.25f);
        Assert.Equal(0f, Fx.Alpha(target));
        // The end of the fade alone must not report: the message follows about 0.8 s later.
        Assert.Empty(receiver.times);
        Fx.RunTo(host, t0 + 2.05f);
        Assert.Single(receiver.times);
        Assert.InRange(receiver.times[0] - t0, 1.99f, 2.04f);
    }

    [Fact]
    public void Auto_start_keeps_the_effect_tree_sorted_with_the_canvas_above()
    {
        var host = Fx.NewHost(out var canvas);
        canvas.sortingOrder = 5;
        var fx = Fx.Child(canvas.transform, "fx");
        fx.AddComponent<ParticleSystem>();
        var inner = Fx.Child(fx.transform, "inner").AddComponent<SpriteRenderer>();
        var auto = fx.AddComponent<ParticleAutoStart>();
        host.Step();
        Assert.Equal(5, auto.layerIndex);
        Assert.Equal(5, fx.Get<ParticleSystemRenderer>().sortingOrder);
        Assert.Equal(5, inner.sortingOrder);

        // A change made after the start must reach the child within one step, so copying the order
        // once at start would not be enough.
        canvas.sortingOrder = 9;
        host.Step();
        Assert.Equal(9, inner.sortingOrder);
        Assert.Same(canvas, auto.canvasParent);
    }
}
