using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The free-building pieces' templates at "Lv3/" + key.</summary>
public static class PieceTemplates
{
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
        foreach (var piece in Pieces)
        {
            var look = piece;
            Resources.RegisterTemplate(PuzzleItem.PathPrefix + look.Key, () => Piece(look));
        }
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
