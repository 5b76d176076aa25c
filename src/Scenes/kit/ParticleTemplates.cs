/*
 * Builds the particle effects in code and registers each under a resource path, so Register has to
 * run before a path is loaded. Each particle template goes through Effect, which makes a root
 * object and hands it to a lambda that adds the layers. Burst gives a layer its base particle
 * system, and Confetti, Glow or the lambda itself then overrides parts of it, so those overrides
 * must follow the Burst call. Configure hands the path lists to a particle manager. The selection
 * highlight stands apart: it is a UI image, with no particle system.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The effect templates of the particle spawner: small, normal and big success effects (star bursts and confetti),
/// the smoke puff "烟雾1", a star twinkle, and the selection highlight "ItemSelectEffectBGPrefab".
/// Sizes and speeds are in canvas units: the effects are spawned under the game canvas.
/// </summary>
public static class ParticleTemplates
{
    public const string SmallStars = "Particle/SmallSuccess_Stars";
    public const string SmallSparkle = "Particle/SmallSuccess_Sparkle";
    public const string StarConfetti = "Particle/Success_Confetti";
    public const string StarRing = "Particle/Success_StarRing";
    public const string BigCelebration = "Particle/BigSuccess_Celebration";
    public const string Smoke = "Particle/烟雾1";
    public const string StarShine = "Particle/StarShine";
    /// <summary>Registered elsewhere; listed among the named effects when it exists.</summary>
    public const string Star = "Particle/Star";

    /// <summary>
    /// These lists only name paths, so a new effect has to be registered in Register as well as
    /// listed here.
    /// </summary>
    public static readonly string[] SmallSuccessPaths = { SmallStars, SmallSparkle };
    public static readonly string[] SuccessPaths = { StarConfetti, StarRing };
    public static readonly string[] BigSuccessPaths = { BigCelebration };
    /// <summary>The effects asked for by name: smoke, stars, and the success effects.</summary>
    public static readonly string[] NamedPaths = { Smoke, Star, StarShine, SmallStars, SmallSparkle, StarConfetti, StarRing, BigCelebration };

    static readonly Color Gold = new(1f, 0.85f, 0.25f);
    static readonly Color PaleGold = new(1f, 0.97f, 0.7f);
    static readonly Color Sky = new(0.55f, 0.85f, 1f);
    static readonly Color Rose = new(1f, 0.6f, 0.8f);
    /// <summary>
    /// Each name completes both a sprite name, such as "confetti_red", and a child name, such as
    /// "Confetti_red", so a new colour needs art that follows the same pattern.
    /// </summary>
    static readonly string[] ConfettiColours = { "red", "yellow", "blue", "green", "pink" };

    public static void Register()
    {
        Resources.RegisterTemplate(SmallStars, () => Effect("SmallSuccess_Stars", root =>
        {
            Burst(root, "star", 8, size: (34, 56), speed: (260, 460), life: (0.55f, 0.85f), Gold, PaleGold, gravity: 60);
            // Burst adds a ParticleSystem to the object it is given, so a second layer with its
            // own sprite goes on a child.
            Burst(Child(root, "Sparkle"), "sparkle", 6, size: (24, 40), speed: (120, 260), life: (0.4f, 0.7f), Color.white, PaleGold);
        }));
        Resources.RegisterTemplate(SmallSparkle, () => Effect("SmallSuccess_Sparkle", root =>
        {
            Burst(root, "sparkle", 12, size: (26, 48), speed: (180, 380), life: (0.5f, 0.8f), Color.white, Sky);
            Glow(Child(root, "Glow"), 160, Gold.WithAlpha(0.6f), 0.45f);
        }));
        Resources.RegisterTemplate(StarConfetti, () => Effect("Success_Confetti", root =>
        {
            Burst(root, "star", 12, size: (40, 70), speed: (320, 560), life: (0.7f, 1f), Gold, PaleGold, gravity: 50);
            // One system carries one sprite, so each colour gets its own child: five colours of 8
            // pieces make 40 papers around the 12 stars.
            foreach (var c in ConfettiColours) Confetti(Child(root, "Confetti_" + c), c, 8, spread: 40, speed: (600, 900));
        }));
        Resources.RegisterTemplate(StarRing, () => Effect("Success_StarRing", root =>
        {
            // The narrow speed range and the lack of gravity hold the stars together as a ring:
            // after half a second they have flown 190 to 210 units from their start.
            var ps = Burst(root, "star", 16, size: (36, 54), speed: (380, 420), life: (0.7f, 0.9f), Gold, PaleGold);
            // Replaces the point shape set by Burst; the stars start on the rim of a circle of
            // radius 30, not inside it.
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.shape.radius = 30;
            ps.shape.emitFromEdge = true;
            Burst(Child(root, "Sparkle"), "sparkle", 10, size: (24, 44), speed: (100, 300), life: (0.5f, 0.9f), Color.white, Rose);
            Glow(Child(root, "Glow"), 220, PaleGold.WithAlpha(0.7f), 0.5f);
        }));
        Resources.RegisterTemplate(BigCelebration, () => Effect("BigSuccess_Celebration", root =>
        {
            var stars = Burst(root, "star", 24, size: (50, 90), speed: (420, 760), life: (0.9f, 1.3f), Gold, PaleGold, gravity: 45);
            // Adds a second wave to the 24 stars that Burst fires at time 0, making 38 in all. Its
            // time of 0.35 lies inside the duration of 1 that Burst sets, and its last star is
            // gone by 0.35 + 1.3 = 1.65 seconds.
            stars.emission.bursts.Add(new ParticleBurst(0.35f, 14));
            foreach (var c in ConfettiColours) Confetti(Child(root, "Confetti_" + c), c, 20, spread: 55, speed: (800, 1300));
            Burst(Child(root, "Sparkle"), "sparkle", 18, size: (30, 60), speed: (150, 450), life: (0.6f, 1.1f), Color.white, Sky);
            Glow(Child(root, "Glow"), 420, PaleGold.WithAlpha(0.75f), 0.7f);
        }));
        Resources.RegisterTemplate(Smoke, () => Effect("烟雾1", root =>
        {
            var ps = Burst(root, "smoke", 10, size: (110, 170), speed: (60, 160), life: (0.7f, 1.1f),
                new Color(0.95f, 0.95f, 1f, 0.9f), new Color(0.85f, 0.87f, 0.95f, 0.8f));
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.shape.radius = 60;
            // Smoke spreads as it thins, so this replaces the shrinking curve from Burst: a puff
            // of size 110 grows from 66 to 154.
            ps.sizeOverLifetime.size = FloatCurve.Linear(0, 0.6f, 1, 1.4f);
        }));
        Resources.RegisterTemplate(StarShine, () => Effect("StarShine", root =>
        {
            var ps = Burst(root, "star", 5, size: (26, 44), speed: (20, 70), life: (0.6f, 1f), PaleGold, Gold);
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.shape.radius = 50;
            // The twinkle comes from swelling and then vanishing: a star of size 40 starts at 8,
            // is full size at 40% of its life and ends at 0.
            ps.sizeOverLifetime.size = new FloatCurve(new FloatKey(0, 0.2f), new FloatKey(0.4f, 1), new FloatKey(1, 0));
            Burst(Child(root, "Sparkle"), "sparkle", 5, size: (20, 36), speed: (10, 50), life: (0.5f, 0.9f), Color.white, PaleGold);
        }));
        // The path comes from the component's own constant, so the key here and the name given to
        // the object agree.
        Resources.RegisterTemplate(ItemSelectEffectBG.TemplatePath, SelectionHighlight);
    }

    /// <summary>Gives a particle manager the lists of these effects.</summary>
    public static void Configure(ParticleManager manager)
    {
        // Copies keep the shared static arrays unchanged if a manager's array is edited; readonly
        // protects only the reference, not the elements.
        manager.particlePathArray = (string[])NamedPaths.Clone();
        manager.SmallSuccessPathArray = (string[])SmallSuccessPaths.Clone();
        manager.SuccessPathArray = (string[])SuccessPaths.Clone();
        manager.BigSuccessPathArray = (string[])BigSuccessPaths.Clone();
    }

    // ---------------- builders ----------------

    static GameObject Effect(string name, Action<GameObject> fill)
    {
        var root = new GameObject(name);
        fill(root);
        return root;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // False keeps the child's local placement, so the layer sits at the parent's origin.
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>One burst at the start from a point, flying out every way, shrinking and fading as it goes.</summary>
    static ParticleSystem Burst(GameObject go, string sprite, int count, (float min, float max) size, (float min, float max) speed,
        (float min, float max) life, Color colorA, Color colorB, float gravity = 0)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = Ui.Art(sprite);
        var main = ps.main;
        main.duration = 1;
        main.loop = false;
        main.playOnAwake = true;
        main.startLifetime = new ValueRange(life.min, life.max);
        main.startSpeed = new ValueRange(speed.min, speed.max);
        main.startSize = new ValueRange(size.min, size.max);
        main.startRotation = new ValueRange(0, 360);
        main.startColor = new ColorRange(colorA, colorB);
        main.gravityModifier = gravity;
        // With no steady rate, particles come only from the bursts, and with looping off they fire
        // once per play.
        ps.emission.rateOverTime = 0;
        ps.emission.bursts.Add(new ParticleBurst(0, count));
        ps.shape.shapeType = ParticleSystemShapeType.Point;
        ps.sizeOverLifetime.enabled = true;
        // A star of size 50 ends its life at 15.
        ps.sizeOverLifetime.size = FloatCurve.Linear(0, 1, 1, 0.3f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = FadeOut();
        return ps;
    }

    /// <summary>Paper pieces thrown up in a cone and falling back.</summary>
    static void Confetti(GameObject go, string colour, int count, float spread, (float min, float max) speed)
    {
        // White at both ends of the colour range leaves the paper sprite's own colour untinted.
        var ps = Burst(go, "confetti_" + colour, count, size: (18, 30), speed: speed, life: (1.1f, 1.6f), Color.white, Color.white, gravity: 130);
        ps.main.duration = 1.5f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = spread;
        ps.shape.radius = 40;
        // Paper keeps its size while it falls, so only the fade from Burst still applies.
        ps.sizeOverLifetime.enabled = false;
    }

    /// <summary>A soft flash that swells and fades.</summary>
    static void Glow(GameObject go, float size, Color color, float life)
    {
        // Equal ends in each range take out the randomness: one particle of exact size and life,
        // which stays in place because its speed is 0.
        var ps = Burst(go, "glow", 1, size: (size, size), speed: (0, 0), life: (life, life), color, color);
        ps.main.startRotation = 0;
        // A glow of size 220 swells from 110 to 264 while it fades.
        ps.sizeOverLifetime.size = FloatCurve.Linear(0, 0.5f, 1, 1.2f);
    }

    /// <summary>
    /// Holds full alpha for the first 60% of a life and then falls to 0, so a particle that lives
    /// one second is at half alpha at 0.8 seconds. Both colour keys are white, which leaves the
    /// start colour's hue alone.
    /// </summary>
    static Gradient FadeOut()
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(Color.white, 0), new GradientColorKey(Color.white, 1) },
                  new[] { new GradientAlphaKey(1, 0), new GradientAlphaKey(1, 0.6f), new GradientAlphaKey(0, 1) });
        return g;
    }

    /// <summary>A warm glow behind a selected item, strong enough to read on the cream panels; it catches no touches.</summary>
    static GameObject SelectionHighlight()
    {
        // The true argument gives the object a RectTransform, which the cast below depends on.
        var go = new GameObject(ItemSelectEffectBG.TemplatePath, true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(230, 230);
        var image = go.AddComponent<Image>();
        image.sprite = Ui.Art("glow");
        // Without the glow art the image fills its whole rectangle with flat colour, so the alpha
        // drops from 1 to 0.45.
        image.color = image.sprite != null ? new Color(1f, 0.55f, 0.05f, 1f) : new Color(1f, 0.55f, 0.05f, 0.45f);
        image.raycastTarget = false;
        go.AddComponent<ItemSelectEffectBG>();
        return go;
    }
}
