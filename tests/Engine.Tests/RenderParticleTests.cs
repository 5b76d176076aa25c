/*
 * Checks particle emission, lifetime, playback control, appearance and copying by running a
 * simulated host and then counting particles or reading the quads drawn. Make builds a system with
 * long-lived, motionless particles, so a count equals what was emitted unless a test changes those
 * settings. Each test starts its own host before creating objects, because Make works on the
 * current runtime. Time passes through the host's run and step calls, so results that depend on it
 * are read after them.
 */
using Xunit;
using static Hangar.Engine.Tests.RenderTestKit;

namespace Hangar.Engine.Tests;

public class RenderParticleTests
{
    /// <summary>
    /// The setup callback runs last, so it can override the defaults, yet still inside the batch,
    /// so the settings are in place before the host runs. A life of 100 seconds outlasts every run
    /// here, and a speed of 0 keeps particles where they were born.
    /// </summary>
    static ParticleSystem Make(string name = "ps", Transform? parent = null, bool playOnAwake = true, Action<ParticleSystem>? setup = null)
    {
        ParticleSystem ps = null!;
        Runtime.Current.Batch(() =>
        {
            var go = new GameObject(name);
            if (parent != null) go.transform.SetParent(parent, false);
            ps = go.AddComponent<ParticleSystem>();
            ps.main.playOnAwake = playOnAwake;
            ps.main.startLifetime = 100;
            ps.main.startSpeed = 0;
            setup?.Invoke(ps);
        });
        return ps;
    }

    [Theory]
    [InlineData(10f, 1f, 1f, 10)]
    [InlineData(10f, 2f, 1f, 20)]
    [InlineData(30f, 0.5f, 1f, 15)]
    [InlineData(10f, 2f, 0.5f, 10)]   // two real seconds at half speed
    public void Rate_over_time_emits_on_game_time(float rate, float realSeconds, float timeScale, int expected)
    {
        var host = NewHost();
        var ps = Make(setup: p => p.emission.rateOverTime = rate);
        Time.timeScale = timeScale;
        // Game time is real time × timeScale: 10 a second over 2 × 0.5 seconds is 10.
        host.RunRealSeconds(realSeconds);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void Bursts_fire_at_their_times_and_again_each_loop()
    {
        var host = NewHost();
        var ps = Make(setup: p =>
        {
            p.main.duration = 1;
            p.emission.bursts.Add(new ParticleBurst(0, 5));
            // Fires at 0.5 and, 0.2 later, at 0.7 of each 1-second cycle. The running total is
            // therefore 5 at the start, 8 at 0.55, 11 at 0.75 and 16 at 1.05, when the burst at 0
            // has come round again.
            p.emission.bursts.Add(new ParticleBurst(0.5f, 3, cycles: 2, interval: 0.2f));
        });
        host.Step();
        Assert.Equal(5, ps.particleCount);
        host.RunGameSeconds(0.55f);
        Assert.Equal(8, ps.particleCount);
        host.RunGameSeconds(0.2f);
        Assert.Equal(11, ps.particleCount);
        host.RunGameSeconds(0.3f);    // into the second cycle
        Assert.Equal(16, ps.particleCount);
    }

    [Fact]
    public void Particles_expire_and_a_finished_system_stops()
    {
        var host = NewHost();
        var ps = Make(setup: p =>
        {
            p.main.duration = 1;
            p.main.loop = false;
            p.main.startLifetime = 0.5f;
            p.emission.bursts.Add(new ParticleBurst(0, 4));
        });
        host.RunGameSeconds(0.4f);
        Assert.Equal(4, ps.particleCount);
        Assert.True(ps.isPlaying);
        // At 0.6 the particles are past their 0.5-second life, yet the system plays on until its
        // duration of 1 is over; the run to 1.1 then stops it.
        host.RunGameSeconds(0.2f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isPlaying);   // the cycle has not ended
        host.RunGameSeconds(0.5f);
        Assert.True(ps.isStopped);
        Assert.False(ps.isPlaying);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Stop_keeps_particles_Clear_and_stop_and_clear_remove_them()
    {
        var host = NewHost();
        var ps = Make(setup: p => p.emission.rateOverTime = 10);
        host.RunGameSeconds(1);
        ps.Stop();
        // With emission off and lives of 100 seconds, another second changes nothing.
        host.RunGameSeconds(1);
        Assert.Equal(10, ps.particleCount);
        Assert.True(ps.isStopped && !ps.isEmitting);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);

        ps.Play();
        host.RunGameSeconds(0.5f);
        Assert.Equal(5, ps.particleCount);
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Pause_freezes_and_Play_resumes()
    {
        var host = NewHost();
        var ps = Make(setup: p => { p.emission.rateOverTime = 10; p.main.startSpeed = 1; });
        host.RunGameSeconds(0.5f);
        ps.Pause();
        // Longer than the 5 particles expected here; GetParticles returns how many it filled in.
        var before = new ParticleSystem.Particle[10];
        int n = ps.GetParticles(before);
        host.RunGameSeconds(1);
        var after = new ParticleSystem.Particle[10];
        Assert.Equal(n, ps.GetParticles(after));
        Assert.True(ps.isPaused);
        // Speed is 1 in this test, so a particle that was still being simulated would have moved.
        Assert.Equal(before[0].position, after[0].position);
        ps.Play();
        host.RunGameSeconds(0.5f);
        // Five from before the pause and five after; had the paused second counted there would be
        // 20.
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void Children_follow_play_and_stop_with_children()
    {
        var host = NewHost();
        var parent = Make("parent", playOnAwake: false, setup: p => p.emission.rateOverTime = 10);
        var child = Make("child", parent.transform, playOnAwake: false, setup: p => p.emission.rateOverTime = 10);
        parent.Play(withChildren: false);
        Assert.True(parent.isPlaying);
        Assert.False(child.isPlaying);
        // Stops the parent so that the next Play starts it afresh, this time with the default that
        // includes children.
        parent.Stop();
        parent.Play();
        Assert.True(child.isPlaying);
        host.RunGameSeconds(1);
        Assert.Equal(10, child.particleCount);
        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.True(child.isStopped);
        Assert.Equal(0, child.particleCount);
    }

    [Fact]
    public void A_system_added_empty_at_run_time_emits_nothing()
    {
        var host = NewHost();
        // Built without Make, so no rate, burst or other setting is given before Play.
        var ps = new GameObject("empty").AddComponent<ParticleSystem>();
        ps.Play();
        host.RunGameSeconds(2);
        Assert.Equal(0, ps.particleCount);
        Assert.Empty(Quads);
        Assert.NotNull(ps.GetComponent<ParticleSystemRenderer>());
    }

    [Fact]
    public void Colour_and_size_change_over_lifetime()
    {
        var host = NewHost();
        var ps = Make(playOnAwake: false, setup: p =>
        {
            p.main.startLifetime = 2;
            p.main.startSize = 0.4f;
            p.main.startColor = new Color(1, 0.5f, 0, 1);
            // Without a shape the particle is born at the object's own position, which makes its
            // quad's centre predictable.
            p.shape.enabled = false;
            p.colorOverLifetime.enabled = true;
            p.colorOverLifetime.color = Gradient.Fade(Color.white, new Color(0, 1, 1, 0));
            p.sizeOverLifetime.enabled = true;
            // At half life the curve gives 0.5 and the gradient (0.5, 1, 1, 0.5), each multiplied
            // with the starting value.
            p.sizeOverLifetime.size = FloatCurve.Linear(0, 1, 1, 0);
        });
        ps.transform.position = new Vector3(1, 1, 0);
        ps.Emit(1);
        host.RunGameSeconds(1);   // half its life
        var q = Assert.Single(Quads);
        Assert.Equal(0.5f, q.color.r, 2);     // 1 × lerp(1, 0)
        Assert.Equal(0.5f, q.color.g, 2);     // 0.5 × lerp(1, 1)
        Assert.Equal(0f, q.color.b, 2);
        Assert.Equal(0.5f, q.color.a, 2);
        Assert.Equal(20f, q.p1.x - q.p0.x, 1);  // 0.4 × 0.5 units = 20 px
        Near(Px(1, 1), (q.p0 + q.p2) * 0.5f);
        Assert.Equal("ParticleSoftDot", q.texture!.name);
    }

    [Fact]
    public void Local_particles_move_with_the_object_world_ones_stay()
    {
        var host = NewHost();
        ParticleSystem Emitter(ParticleSystemSimulationSpace space) => Make(playOnAwake: false, setup: p =>
        {
            p.main.simulationSpace = space;
            p.shape.enabled = false;
        });
        var local = Emitter(ParticleSystemSimulationSpace.Local);
        var world = Emitter(ParticleSystemSimulationSpace.World);
        // Puts the world system's quad second, so quads[0] is the local one.
        world.renderer.sortingOrder = 1;
        local.Emit(1); world.Emit(1);
        // Moved after emitting: the particle kept in local space follows by 2 units, the other
        // stays at the origin where it was born.
        local.transform.position = world.transform.position = new Vector3(2, 0, 0);
        host.Step();
        var quads = Quads;
        Near(Px(2, 0), (quads[0].p0 + quads[0].p2) * 0.5f);
        Near(Px(0, 0), (quads[1].p0 + quads[1].p2) * 0.5f);
    }

    [Fact]
    public void Seeded_runs_repeat_exactly_and_copies_get_their_own_settings()
    {
        Vector3[] Run()
        {
            var host = NewHost();
            // Reseeded on each run, with a fresh host, so that random values are drawn in the same
            // sequence.
            Random.InitState(42);
            var ps = Make(setup: p =>
            {
                p.main.startSpeed = new ValueRange(1, 3);
                p.shape.shapeType = ParticleSystemShapeType.Circle;
                p.emission.rateOverTime = 20;
            });
            host.RunGameSeconds(1);
            var buf = new ParticleSystem.Particle[ps.particleCount];
            ps.GetParticles(buf);
            return buf.Select(b => b.position).ToArray();
        }
        var a = Run();
        Assert.Equal(20, a.Length);
        Assert.Equal(a, Run());

        var host = NewHost();
        var template = Runtime.Current.BuildAsset(() =>
        {
            var go = new GameObject("Star");
            var p = go.AddComponent<ParticleSystem>();
            p.emission.bursts.Add(new ParticleBurst(0, 6));
            p.renderer.sortingOrder = 7;
            return go;
        });
        var copy = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        // Changed before the first step, so the burst at time 0 emits 1 and not 6. Were the burst
        // object shared with the template, the template's count would read 1 below.
        copy.emission.bursts[0].count = 1;
        host.Step();
        Assert.Equal(1, copy.particleCount);
        Assert.Equal(6, template.GetComponent<ParticleSystem>()!.emission.bursts[0].count);
        Assert.Equal(7, copy.renderer.sortingOrder);
        // The system brings a renderer and the template has one to copy; the copy must still end
        // up with just one.
        Assert.Single(copy.GetComponents<ParticleSystemRenderer>());
    }

    [Fact]
    public void Deactivating_stops_and_clears_reactivating_plays_on_awake_again()
    {
        var host = NewHost();
        var ps = Make(setup: p => p.emission.rateOverTime = 10);
        host.RunGameSeconds(1);
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
        // The second spent inactive adds nothing: the 5 particles come from the half second after
        // reactivation, at 10 a second.
        host.RunGameSeconds(1);
        ps.gameObject.SetActive(true);
        Assert.True(ps.isPlaying);
        host.RunGameSeconds(0.5f);
        Assert.Equal(5, ps.particleCount);
    }
}
