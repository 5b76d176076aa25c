using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The reward mark: a star that spins while it flies; and the mark effects that fly it.</summary>
public static class MarkTemplate
{
    public const string StarPath = "Mark/Star";
    /// <summary>The same star at two thirds of the size, for marks that land on a small icon.</summary>
    public const string SmallStarPath = "Mark/SmallStar";

    static readonly Color StarColor = new(1f, 0.82f, 0.2f, 1f);

    public static void Register()
    {
        Resources.RegisterTemplate(StarPath, () => BuildStar(160));
        Resources.RegisterTemplate(SmallStarPath, () => BuildStar(106));
    }

    static GameObject BuildStar(float size)
    {
        var mark = Ui.Rect("StarMark", null, size: new Vector2(size, size));
        var sprite = Ui.Art("star");
        var star = Ui.Image("Star", mark, sprite, size: new Vector2(size, size), color: sprite == null ? StarColor : null);
        star.raycastTarget = false;
        // Spun by the effect once the mark starts to fly.
        star.gameObject.AddComponent<UIRotate>().AutoStart = false;
        return mark.gameObject;
    }

    /// <summary>
    /// A mark effect of type <typeparamref name="T"/> under <paramref name="canvas"/>: its start point at
    /// the middle of the screen, <c>pos1</c> and <c>pos2</c> as children, and the mark at <paramref name="prefabPath"/>.
    /// </summary>
    public static T AddEffect<T>(Transform canvas, string prefabPath = StarPath) where T : MarkEffect<T>
    {
        return Ui.Batched(() =>
        {
            var root = Ui.Fill(typeof(T).Name, canvas);
            var effect = root.gameObject.AddComponent<T>();
            effect.screenCenterPos = Ui.Rect("ScreenCenterPos", root, size: Vector2.zero);
            effect.pos1 = Ui.Rect("Pos1", root, size: Vector2.zero);
            effect.pos2 = Ui.Rect("Pos2", root, size: Vector2.zero);
            effect.prefab = Ui.Load<GameObject>(prefabPath);
            return effect;
        });
    }
}
