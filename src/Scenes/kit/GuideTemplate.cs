using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The tutorial pointer of a scene: a hand with a finger, a tap circle, the press area, two arrows and a particle circle.</summary>
public static class GuideTemplate
{
    /// <summary>One growing ring of the particle circle.</summary>
    public const string RingPath = "Guide/Ring";

    static readonly Color RingColor = new(1f, 0.85f, 0.3f, 0.9f);
    static readonly Color HandColor = new(1f, 0.8f, 0.65f, 1f);
    static readonly Color ArrowColor = new(1f, 0.55f, 0.2f, 1f);

    public static void Register() => Resources.RegisterTemplate(RingPath, BuildRing);

    static GameObject BuildRing()
    {
        var ring = Picture("Ring", null, "tap_ring", new Vector2(200, 200), RingColor);
        return ring.gameObject;
    }

    /// <summary>Makes the guide under <paramref name="canvas"/>, stretched over it and transparent to the pointer.</summary>
    public static Guide Build(Transform canvas)
    {
        return Ui.Batched(() =>
        {
            var root = Ui.Fill("Guide", canvas);
            root.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;

            var click = Ui.Rect("ClickPosition", root, size: new Vector2(200, 200));

            var circle = Picture("Circle", root, "tap_ring", new Vector2(200, 200), RingColor);

            var particles = Ui.Rect("ParticleCircle", root, size: new Vector2(200, 200));
            particles.gameObject.AddComponent<GuideParticleRound>().prefab = Ui.Load<GameObject>(RingPath);
            particles.gameObject.SetActive(false);

            // The arrows' tips sit on their object's position.
            var arrow = Ui.Rect("Arrow", root, size: new Vector2(160, 160));
            arrow.gameObject.AddComponent<CanvasGroup>().alpha = 0;
            Picture("Image", arrow, "arrow_down", new Vector2(160, 160), ArrowColor).anchoredPosition = new Vector2(0, 90);

            var arrowLeft = Ui.Rect("ArrowLeft", root, size: new Vector2(160, 160));
            arrowLeft.gameObject.AddComponent<CanvasGroup>().alpha = 0;
            Picture("Image", arrowLeft, "arrow_left", new Vector2(160, 160), ArrowColor).anchoredPosition = new Vector2(90, 0);
            arrowLeft.gameObject.SetActive(false);

            // The finger turns about its tip, which sits on the hand's position.
            var hand = Ui.Rect("Hand", root, size: Vector2.zero);
            var finger = Picture("Finger", hand, "hand", new Vector2(220, 260), HandColor);
            var sprite = Ui.Art("hand");
            finger.pivot = sprite != null ? sprite.pivot : new Vector2(0.37f, 0.95f);
            finger.anchoredPosition = Vector2.zero;

            var guide = root.gameObject.AddComponent<Guide>();
            guide.hand = hand.gameObject;
            guide.finger = finger.gameObject;
            guide.circle = circle.gameObject;
            guide.ClickPosition = click;
            guide.arrow = arrow.gameObject;
            guide.arrowLeft = arrowLeft.gameObject;
            guide.particleCircle = particles.gameObject;
            return guide;
        });
    }

    /// <summary>An art-kit picture that never catches the pointer; a coloured rectangle when the art has no such sprite.</summary>
    static RectTransform Picture(string name, Transform? parent, string art, Vector2 size, Color fallback)
    {
        var sprite = Ui.Art(art);
        var img = Ui.Image(name, parent, sprite, size: size, color: sprite == null ? fallback : null);
        img.raycastTarget = false;
        return (RectTransform)img.transform;
    }
}
