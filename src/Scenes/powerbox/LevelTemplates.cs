using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The levels' templates: the arrow chains "ArrowOrbitBtn" (four arrows up a line) and "ArrowOrbitRoundBtn" (eight
/// arrows round a circle), and the free-building pieces at "Lv3/" + key.
/// </summary>
public static class LevelTemplates
{
    public const float ArrowSize = 120;
    public const float ArrowStep = 130;
    public const float RoundRadius = 170;

    /// <summary>The pieces, two of each kind: bodies, wings, tails, propellers, cockpits, wheels.</summary>
    public static readonly PieceLook[] Pieces =
    {
        new("Body1", "jet_body", new Vector2(360, 150)),
        new("Body2", "keji_body", new Vector2(360, 150)),
        new("Wing1", "jet_wing", new Vector2(280, 140)),
        new("Wing2", "keji_wing", new Vector2(260, 120)),
        new("Tail1", "jet_tail", new Vector2(130, 145)),
        new("Tail2", "keji_fin", new Vector2(120, 135)),
        new("Propeller1", "propeller", new Vector2(150, 150)),
        new("Propeller2", "heli_rotor", new Vector2(400, 100)),
        new("Cockpit1", "jet_cockpit", new Vector2(200, 110)),
        new("Cockpit2", "keji_dome", new Vector2(190, 120)),
        new("Wheel1", "wheel", new Vector2(110, 110)),
        new("Wheel2", "lv_gear_leg", new Vector2(110, 157)),
    };

    /// <summary>The size setting at which a piece has its natural size (scale 1).</summary>
    public static float NaturalScaleValue => (1 - 0.3f) / (2 - 0.3f);

    public static void Register()
    {
        Resources.RegisterTemplate(ArrowOrbitBtn.TemplatePath, () => Chain("ArrowOrbitBtn", "lv_trace_arrow", LineOfArrows(4)));
        Resources.RegisterTemplate(ArrowOrbitBtn.RoundTemplatePath, () => Chain("ArrowOrbitRoundBtn", "lv_trace_arrow_round", RingOfArrows(8)));
        foreach (var piece in Pieces)
        {
            var look = piece;
            Resources.RegisterTemplate(PuzzleItem.PathPrefix + look.Key, () => Piece(look));
        }
    }

    static (Vector2 pos, float angle)[] LineOfArrows(int n) =>
        Enumerable.Range(0, n).Select(i => (new Vector2(0, i * ArrowStep), 0f)).ToArray();

    /// <summary>Counter-clockwise round the circle from its bottom, each arrow pointing along the way.</summary>
    static (Vector2 pos, float angle)[] RingOfArrows(int n) =>
        Enumerable.Range(0, n).Select(i =>
        {
            float a = -90 + i * 360f / n;
            float rad = a * Mathf.Deg2Rad;
            return (new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * RoundRadius, a);
        }).ToArray();

    static GameObject Chain(string name, string art, (Vector2 pos, float angle)[] arrows)
    {
        var root = Ui.Rect(name, null, Vector2.zero, new Vector2(ArrowSize, ArrowSize));
        root.gameObject.AddComponent<CanvasGroup>();
        var parent = Ui.Rect("Arrows", root, Vector2.zero, new Vector2(ArrowSize, ArrowSize));
        for (int i = 0; i < arrows.Length; i++)
        {
            var arrow = Ui.Image("Arrow" + (i + 1), parent, Ui.Art(art), arrows[i].pos, new Vector2(ArrowSize, ArrowSize));
            arrow.transform.localEulerAngles = new Vector3(0, 0, arrows[i].angle);
            arrow.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        }
        var chain = root.gameObject.AddComponent<ArrowOrbitBtn>();
        chain.btnParent = parent;
        return root.gameObject;
    }

    static GameObject Piece(PieceLook look)
    {
        var image = Ui.Image(look.Key, null, Ui.Art(look.Sprite), size: look.Size);
        image.preserveAspect = true;
        var go = image.gameObject;
        go.AddComponent<CanvasGroup>();
        var drawn = Drawn(image.sprite, look.Size) * 0.9f;
        var outline = go.AddComponent<PolygonCollider2D>();
        outline.isTrigger = true;
        // A plain quad just inside the drawing: four corners keep the contact tests between many pieces cheap.
        float hx = drawn.x / 2, hy = drawn.y / 2;
        outline.points = new[] { new Vector2(-hx, -hy), new Vector2(hx, -hy), new Vector2(hx, hy), new Vector2(-hx, hy) };
        go.AddComponent<TriggerActivation>();
        var piece = go.AddComponent<PuzzleItem>();
        piece.key = look.Key;
        piece.scaleValue = NaturalScaleValue;
        piece.isFirm = true;
        return go;
    }

    /// <summary>The size the sprite is drawn at inside <paramref name="box"/>, its proportions kept.</summary>
    static Vector2 Drawn(Sprite? sprite, Vector2 box)
    {
        if (sprite == null || sprite.rect.width <= 0 || sprite.rect.height <= 0) return box;
        float aspect = sprite.rect.width / sprite.rect.height;
        return box.x / box.y > aspect ? new Vector2(box.y * aspect, box.y) : new Vector2(box.x, box.x / aspect);
    }
}
