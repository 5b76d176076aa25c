/*
 * Keeps a list of live particles that Step ages, moves and removes before AdvanceEmission adds new
 * ones, and that Draw turns into quads. The control methods go through ForTree, which applies one
 * action to this system and, if asked, those below it. State decides what Step does: paused
 * freezes everything, stopped lets live particles finish, and playing also emits. While enabled
 * the system is listed in WorldEffects; disabling it takes it off that list and clears it.
 */
using M4 = System.Numerics.Matrix4x4;

namespace Hangar.Engine;

/// <summary>
/// A small particle system stepped on game time. Particles are drawn by the <see cref="ParticleSystemRenderer"/>
/// on the same object (added when missing), each as a quad of <see cref="sprite"/>, or a soft round dot without one.
/// Randomness is seeded from the engine <see cref="Random"/> when a play starts.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>
    /// Position and velocity are in world space when main.simulationSpace is World, otherwise in
    /// the object's own space. Being a struct, a particle read from the list is a copy and must be
    /// written back to change it.
    /// </summary>
    public struct Particle
    {
        public Vector3 position, velocity;
        public float age, startLifetime, startSize, rotation;
        public Color startColor;
        public readonly float remainingLifetime => startLifetime - age;
    }

    enum State { Stopped, Playing, Paused }

    public ParticleMainModule main = new();
    public ParticleEmissionModule emission = new();
    public ParticleShapeModule shape = new();
    public ParticleColorOverLifetime colorOverLifetime = new();
    public ParticleSizeOverLifetime sizeOverLifetime = new();
    public Sprite? sprite;

    readonly List<Particle> live = new();
    State state = State.Stopped;
    /// <summary>
    /// Goes false when a cycle that doesn't loop ends, while state stays Playing until the last
    /// particle dies.
    /// </summary>
    bool emitting;
    float cycleTime;
    /// <summary>
    /// Fraction of a particle still owed by the rate: at 10 per second and steps of 1/60 s each
    /// step adds about 0.167, so one particle appears about every sixth step.
    /// </summary>
    double rateCarry;
    /// <summary>
    /// Emit works before any play, so a generator must exist from the start; PlaySelf replaces it
    /// on a fresh start.
    /// </summary>
    System.Random rng = new(0);
    bool registered;

    public bool isPlaying => state == State.Playing;
    public bool isPaused => state == State.Paused;
    public bool isStopped => state == State.Stopped;
    public bool isEmitting => state == State.Playing && emitting;
    public int particleCount => live.Count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    public ParticleSystemRenderer renderer => GetComponent<ParticleSystemRenderer>() ?? gameObject.AddComponent<ParticleSystemRenderer>();

    // ---------------- control ----------------

    /// <summary>Starts (or resumes) playing; a system already playing goes on.</summary>
    public void Play(bool withChildren = true) => ForTree(withChildren, p => p.PlaySelf());

    /// <summary>
    /// With StopEmitting the live particles remain, and Step goes on moving them until they expire.
    /// </summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
        => ForTree(withChildren, p => p.StopSelf(stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear));

    public void Pause(bool withChildren = true) => ForTree(withChildren, p => { if (p.state == State.Playing) p.state = State.Paused; });

    /// <summary>Removes every live particle; the play state is kept.</summary>
    public void Clear(bool withChildren = true) => ForTree(withChildren, p => p.live.Clear());

    public bool IsAlive(bool withChildren = true)
    {
        // A paused system counts as alive even with no particles.
        bool alive = false;
        ForTree(withChildren, p => alive |= p.state != State.Stopped || p.live.Count > 0);
        return alive;
    }

    /// <summary>Emits <paramref name="count"/> particles now, whatever the play state.</summary>
    public void Emit(int count)
    {
        // The count covers attempts: one that draws a lifetime of 0 or less adds nothing and isn't
        // retried.
        for (int i = 0; i < count && live.Count < main.maxParticles; i++) EmitOne();
    }

    /// <summary>Fast-forwards by <paramref name="t"/> seconds (from a fresh start when <paramref name="restart"/>), then pauses.</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true)
    {
        ForTree(withChildren, p =>
        {
            // Going through Stopped makes PlaySelf reset the cycle and reseed; without restart a
            // paused system resumes where it was.
            if (restart) { p.live.Clear(); p.state = State.Stopped; }
            if (p.state != State.Playing) p.PlaySelf();
            p.state = State.Playing;
            const float stepMax = 1f / 30;
            // Short steps keep the motion close to normal play: 0.05 s runs as 1/30 s and then
            // about 0.0167 s.
            for (float left = t; left > 1e-6f; left -= stepMax) p.Step(MathF.Min(stepMax, left));
            p.state = State.Paused;
        });
    }

    public int GetParticles(Particle[] into)
    {
        int n = Math.Min(into.Length, live.Count);
        for (int i = 0; i < n; i++) into[i] = live[i];
        return n;
    }

    void ForTree(bool withChildren, Action<ParticleSystem> act)
    {
        act(this);
        if (!withChildren) return;
        // The check keeps this system from being acted on twice if the search returns it too.
        foreach (var p in GetComponentsInChildren<ParticleSystem>())
            if (p != this) act(p);
    }

    void PlaySelf()
    {
        if (state == State.Playing) return;
        // Resuming from Paused skips this reset, so cycle position, owed fraction and random
        // sequence carry on.
        if (state == State.Stopped)
        {
            cycleTime = 0;
            rateCarry = 0;
            rng = new System.Random(Random.Range(0, int.MaxValue));
        }
        state = State.Playing;
        emitting = true;
    }

    void StopSelf(bool clear)
    {
        state = State.Stopped;
        emitting = false;
        if (clear) live.Clear();
    }

    // ---------------- lifecycle ----------------

    internal override void EngineAwake()
    {
        if (GetComponent<ParticleSystemRenderer>() == null) gameObject.AddComponent<ParticleSystemRenderer>();
    }

    internal override void EngineOnEnable()
    {
        if (!registered) { WorldEffects.Current?.particles.Add(this); registered = true; }
        // Runs on each enable, not just the first; the clearing stop in EngineOnDisable makes it a
        // fresh start.
        if (main.playOnAwake) PlaySelf();
    }

    internal override void EngineOnDisable()
    {
        Unregister();
        StopSelf(true);
    }

    internal override void EngineOnDestroy() => Unregister();

    void Unregister()
    {
        // The flag makes a second call do nothing, as when destruction follows a disable.
        if (registered) { WorldEffects.Current?.particles.Remove(this); registered = false; }
    }

    // ---------------- simulation ----------------

    float ScaleFactor
    {
        // Averages the absolute x and y scales, so a mirrored object still gives a positive size:
        // (2, -4) gives 3.
        get { var s = transform.lossyScale; return (MathF.Abs(s.x) + MathF.Abs(s.y)) * 0.5f; }
    }

    internal void Step(float dt)
    {
        if (state == State.Paused || dt <= 0) return;

        if (live.Count > 0)
        {
            float g = 9.81f * main.gravityModifier;
            // World particles need the scale applied here. For local ones, world down is turned
            // into the object's axes, so they still fall down the screen when the object is
            // rotated, and Draw's matrix applies the scale.
            Vector3 gravity = main.simulationSpace == ParticleSystemSimulationSpace.World
                ? new Vector3(0, -g * ScaleFactor, 0)
                : transform.InverseTransformDirection(new Vector3(0, -g, 0));
            // Survivors are packed to the front in order. keep never passes i, so no unread
            // particle is overwritten: if 1 and 3 of five expire, 0, 2 and 4 move to slots 0 to 2
            // and the last two slots are cut.
            int keep = 0;
            for (int i = 0; i < live.Count; i++)
            {
                var p = live[i];
                p.age += dt;
                if (p.age >= p.startLifetime) continue;
                p.velocity += gravity * dt;
                p.position += p.velocity * dt;
                live[keep++] = p;
            }
            live.RemoveRange(keep, live.Count - keep);
        }

        if (state != State.Playing) return;
        // Emission comes after movement, so a new particle is first aged and moved in the next
        // step.
        if (emitting) AdvanceEmission(dt);
        if (!emitting && live.Count == 0) state = State.Stopped;
    }

    /// <summary>
    /// Splits dt at cycle ends so that bursts of both cycles fire: with duration 1, cycleTime 0.9
    /// and dt 0.3, it runs 0.1, wraps to 0, then runs 0.2.
    /// </summary>
    void AdvanceEmission(float dt)
    {
        float duration = MathF.Max(main.duration, 1e-3f);
        float left = dt;
        // The guard bounds the work for tiny durations; at the 1 ms minimum it covers about 10 s
        // of dt.
        for (int guard = 0; left > 0 && emitting && guard < 10000; guard++)
        {
            float step = MathF.Min(left, duration - cycleTime);
            float t0 = cycleTime, t1 = cycleTime + step;
            if (emission.enabled)
            {
                rateCarry += emission.rateOverTime * (double)step;
                // The small addition keeps rounding from delaying a particle when the sum falls
                // just short of a whole number.
                int n = (int)Math.Floor(rateCarry + 1e-9);
                if (n > 0) { rateCarry -= n; Emit(n); }
                foreach (var b in emission.bursts)
                {
                    // Zero or fewer cycles means repeating until the emission cycle ends; the
                    // minimum interval ensures that end is reached.
                    int cycles = b.cycles <= 0 ? int.MaxValue : b.cycles;
                    float interval = MathF.Max(b.interval, 1e-3f);
                    for (int k = 0; k < cycles; k++)
                    {
                        float at = b.time + k * interval;
                        // The window includes t0 but not t1, so a burst on the border of two steps
                        // fires once, in the later one.
                        if (at >= t1 || at >= duration) break;
                        if (at >= t0) Emit(b.count);
                    }
                }
            }
            cycleTime = t1;
            left -= step;
            // The tolerance keeps a rounding remainder from leaving a tiny extra piece of cycle.
            if (cycleTime >= duration - 1e-6f)
            {
                if (main.loop) cycleTime = 0;
                else { cycleTime = duration; emitting = false; }
            }
        }
    }

    void EmitOne()
    {
        float speed = main.startSpeed.Pick(rng);
        float lifetime = main.startLifetime.Pick(rng);
        if (lifetime <= 0) return;
        SampleShape(out var localPos, out var localDir);
        var p = new Particle
        {
            startLifetime = lifetime,
            startSize = main.startSize.Pick(rng),
            rotation = main.startRotation.Pick(rng),
            startColor = main.startColor.Pick(rng),
        };
        // World particles take the object's position, scale and rotation at birth, so moving it
        // later doesn't drag them along. Size is left out, as Draw scales it in both spaces.
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            p.position = transform.TransformPoint(localPos);
            p.velocity = transform.TransformVector(localDir * speed);
            p.rotation += transform.eulerAngles.z;
        }
        else
        {
            p.position = localPos;
            p.velocity = localDir * speed;
        }
        live.Add(p);
    }

    float Rand(float a, float b) => a + (b - a) * (float)rng.NextDouble();

    /// <summary>
    /// Zero is up and positive angles turn towards +x: 90 gives (1, 0).
    /// </summary>
    static Vector3 Dir(float degreesFromUp)
    {
        float r = degreesFromUp * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(r), MathF.Cos(r), 0);
    }

    void SampleShape(out Vector3 pos, out Vector3 dir)
    {
        if (!shape.enabled) { pos = Vector3.zero; dir = Vector3.up; return; }
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Point:
                pos = Vector3.zero;
                dir = Dir(Rand(0, 360));
                break;
            case ParticleSystemShapeType.Circle:
            {
                dir = Dir(Rand(0, 360));
                // The square root spreads particles evenly by area: a draw of 0.25 gives half the
                // radius, which encloses a quarter of the disc.
                float r = shape.emitFromEdge ? shape.radius : shape.radius * MathF.Sqrt((float)rng.NextDouble());
                pos = dir * r;
                break;
            }
            case ParticleSystemShapeType.Box:
                pos = new Vector3(Rand(-0.5f, 0.5f) * shape.boxSize.x, Rand(-0.5f, 0.5f) * shape.boxSize.y, 0);
                dir = Vector3.up;
                break;
            default: // cone: across its base, tilting outwards towards the rim
            {
                // One draw sets both place and tilt: with radius 1 and angle 25, u = 0.5 starts at
                // x = 0.5 and leans 12.5 degrees to the right.
                float u = Rand(-1, 1);
                pos = new Vector3(u * shape.radius, 0, 0);
                dir = Dir(u * shape.angle);
                break;
            }
        }
    }

    // ---------------- drawing ----------------

    static Texture2D? softDot;

    /// <summary>A white dot fading out to its rim, for systems without a sprite; one for every world, the first made kept.</summary>
    internal static Texture2D SoftDot
    {
        get
        {
            if (softDot != null) return softDot;
            const int n = 32;
            var t = new Texture2D(n, n) { name = "ParticleSoftDot" };
            for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++)
                {
                    // Maps pixel centres to -1..1 on both axes, so d is 0 in the middle and 1 at
                    // the rim.
                    float dx = (x + 0.5f) / n * 2 - 1, dy = (y + 0.5f) / n * 2 - 1;
                    float d = Mathf.Clamp01(MathF.Sqrt(dx * dx + dy * dy));
                    // A smooth step turned round: alpha is 1 at d = 0, 0.5 at d = 0.5 and 0 at d =
                    // 1.
                    float a = 1 - d * d * (3 - 2 * d);
                    t.SetPixel(x, y, new Color(1, 1, 1, a));
                }
            t.Apply();
            // If two threads build the dot at once, the first stored wins and both return it.
            return Interlocked.CompareExchange(ref softDot, t, null) ?? t;
        }
    }

    /// <summary>The colour a particle shows at its age.</summary>
    public Color ColorOf(in Particle p)
    {
        var c = p.startColor;
        // A lifetime of 0, as in a default Particle, reads the end of the gradient instead of
        // dividing by zero.
        if (colorOverLifetime.enabled) c *= colorOverLifetime.color.Evaluate(p.startLifetime > 0 ? p.age / p.startLifetime : 1);
        return c;
    }

    /// <summary>The size a particle shows at its age, in the system's units.</summary>
    public float SizeOf(in Particle p)
    {
        float s = p.startSize;
        if (sizeOverLifetime.enabled) s *= sizeOverLifetime.size.Evaluate(p.startLifetime > 0 ? p.age / p.startLifetime : 1);
        return s;
    }

    internal void Draw(DrawContext ctx)
    {
        if (live.Count == 0) return;
        Texture2D tex; Rect uv; float aspect = 1;
        if (sprite != null && sprite.texture != null && sprite.texture.width > 0 && sprite.texture.height > 0)
        {
            tex = sprite.texture;
            uv = new Rect(sprite.rect.x / tex.width, sprite.rect.y / tex.height, sprite.rect.width / tex.width, sprite.rect.height / tex.height);
            // Size sets the height and aspect the width: a 64 x 32 sprite at size 10 is drawn 20
            // wide and 10 high.
            aspect = sprite.rect.height > 0 ? sprite.rect.width / sprite.rect.height : 1;
        }
        else { tex = SoftDot; uv = new Rect(0, 0, 1, 1); }

        bool local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        M4 m = local ? transform.localToWorldMatrix : M4.Identity;
        float scale = ScaleFactor;
        // World particles already got the object's rotation in EmitOne, so only local ones add it
        // here.
        float baseRot = local ? transform.eulerAngles.z : 0;
        foreach (var p in live)
        {
            var c = ColorOf(p);
            float size = SizeOf(p) * scale;
            if (size <= 0) continue;
            var center = local ? Renderer.Mul(m, p.position) : p.position;
            float r = (p.rotation + baseRot) * Mathf.Deg2Rad;
            float cos = MathF.Cos(r), sin = MathF.Sin(r);
            float hw = size * aspect * 0.5f, hh = size * 0.5f;
            // Half-width and half-height vectors turned by r; adding and subtracting them gives
            // the corners in order round the quad.
            Vector3 ax = new(cos * hw, sin * hw, 0), ay = new(-sin * hh, cos * hh, 0);
            ctx.Quad(tex, uv, center - ax - ay, center - ax + ay, center + ax + ay, center + ax - ay, c);
        }
    }
}
