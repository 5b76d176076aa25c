/*
 * Registers a one-shot burst of 14 stars, which Build sets up from scratch without the helpers in
 * ParticleTemplates. That class lists the same path literal among its named effects, so the two
 * must change together.
 */
using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>"Particle/Star": a short burst of stars, sized in UI units for a place under a canvas.</summary>
public static class StarTemplate
{
    public const string Path = "Particle/Star";

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    static GameObject Build()
    {
        var go = new GameObject("Star");
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = Ui.Art("star");
        ps.main.duration = 1;
        ps.main.loop = false;
        ps.main.startLifetime = new ValueRange(0.6f, 1.0f);
        ps.main.startSpeed = new ValueRange(250, 550);
        ps.main.startSize = new ValueRange(40, 80);
        ps.main.startRotation = new ValueRange(0, 360);
        ps.main.startColor = new ColorRange(new Color(1f, 0.85f, 0.2f, 1), new Color(1f, 1f, 0.7f, 1));
        ps.main.gravityModifier = 30;
        ps.main.playOnAwake = true;
        // Emission rests on the single burst at time 0.
        ps.emission.rateOverTime = 0;
        ps.emission.bursts.Add(new ParticleBurst(0, 14));
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 20;
        ps.colorOverLifetime.enabled = true;
        // The fade changes alpha alone, so each star keeps its gold tint.
        ps.colorOverLifetime.color = Gradient.Fade(Color.white, new Color(1, 1, 1, 0));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = FloatCurve.Linear(0, 1, 1, 0.3f);
        // A high order draws the stars over canvases and renderers with a lower one.
        ps.renderer.sortingOrder = 200;
        return go;
    }
}
