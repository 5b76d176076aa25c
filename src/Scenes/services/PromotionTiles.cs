using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The recommended-app tile as the promotion views place it: a card, the icon under its rounded frame, the name.</summary>
public static class PromotionTiles
{
    static readonly Color Ink = Color.Hex("#2b4c9b");

    /// <summary>A tile <paramref name="size"/> large (the art is 240×290); its icon and name wait for data.</summary>
    public static RecommendedGameDisplayItem Tile(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var card = Ui.Image(name, parent, Ui.Art("promo_tile"), pos, size);
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        card.gameObject.AddComponent<CanvasGroup>();
        card.gameObject.AddComponent<MyButtonSound>();
        float s = size.x / 240f;

        var pack = Ui.Rect("ImagePack", card.transform, new Vector2(0, 30 * s), new Vector2(196 * s, 196 * s));
        var icon = Ui.Image("Icon", pack, null, Vector2.zero, new Vector2(176 * s, 176 * s));
        icon.raycastTarget = false;
        var frame = Ui.Image("Frame", pack, Ui.Art("promo_frame"), Vector2.zero, new Vector2(196 * s, 196 * s));
        frame.raycastTarget = false;

        var wait = Ui.Image("Wait", card.transform, Ui.Art("promo_wait"), new Vector2(0, 30 * s), new Vector2(110 * s, 110 * s));
        wait.raycastTarget = false;
        var spin = wait.gameObject.AddComponent<UIRotate>();
        spin.offsetZ = 45;
        spin.m_duration = 0.12f;

        // The name keeps clear of the card's rim: a long one takes two lines or a smaller size.
        var label = Ui.Text("Name", card.transform, "", Math.Max(14, (int)(24 * s)), new Vector2(0, -100 * s), new Vector2(192 * s, 48 * s), Ink);

        var tile = card.gameObject.AddComponent<RecommendedGameDisplayItem>();
        tile.image = icon;
        tile.yuanJiao = frame;
        tile.txt = label;
        tile.imagePack = pack.gameObject;
        tile.waitImage = wait.gameObject;
        tile.Hide();
        return tile;
    }

    /// <summary>The "new" mark: a red burst with the word on it, placed at the icon's upper right corner.</summary>
    public static GameObject NewMark(Transform parent, float tileWidth)
    {
        float s = tileWidth / 240f;
        var mark = Ui.Image("MarkNew", parent, Ui.Art("promo_new"), new Vector2(88 * s, 88 * s), new Vector2(96 * s, 96 * s));
        mark.raycastTarget = false;
        var word = Ui.Text("Word", mark.transform, "NEW", Math.Max(12, (int)(26 * s)), Vector2.zero, new Vector2(64 * s, 36 * s));
        var words = word.gameObject.AddComponent<MyLocalizationTextItem>();
        words.englishValue = "NEW";
        words.chineseValue = "新";
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }
}
