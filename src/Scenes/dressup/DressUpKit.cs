using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>Pieces the dress-up scenes share: a scrolling grid's frame and a board behind a list.</summary>
public static class DressUpKit
{
    /// <summary>
    /// A clear rectangle that takes the drags, a clipping viewport over it and an empty content, with the scroll view
    /// on the rectangle; the scene adds its grid after it, so the grid follows the drag in the same frame.
    /// </summary>
    public static ScrollRect GridFrame(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var frame = Ui.Image(name, parent, null, pos, size, new Color(1, 1, 1, 0));
        var viewport = Ui.Fill("Viewport", frame.transform);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("Content", viewport, size: Vector2.zero);
        var scroll = frame.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.decelerationRate = 0.2f;
        return scroll;
    }

    /// <summary>A rounded board behind a list or grid.</summary>
    public static Image Board(Transform parent, string name, string art, Vector2 pos, Vector2 size)
    {
        var board = Ui.Image(name, parent, Ui.Art(art), pos, size);
        board.type = Image.Type.Sliced;
        board.raycastTarget = false;
        return board;
    }

    /// <summary>A title plate with localised words, shown from the start; its display puts it away as the level ends.</summary>
    public static ViewItemDisplay Title(Transform parent, string chinese, string english, Vector2 pos)
    {
        var plate = Board(parent, "TitlePlate", "panel_cream", pos, new Vector2(540, 116));
        var display = Shown(plate);
        var text = Ui.Text("Title", plate.transform, chinese, 54, new Vector2(0, 4), new Vector2(500, 90), Color.Hex("#2b4c9b"));
        var words = text.gameObject.AddComponent<MyLocalizationTextItem>();
        words.chineseValue = chinese;
        words.englishValue = english;
        return display;
    }

    /// <summary>A display for a control shown from the start, which the scene puts away as the level ends.</summary>
    public static ViewItemDisplay Shown(Component control)
    {
        control.gameObject.AddComponent<CanvasGroup>();
        var display = control.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Scale;
        display.HideAtStart = false;
        return display;
    }

    /// <summary>A big round button that pops in when shown (hidden at start) and pulses.</summary>
    public static Button PopButton(Transform parent, string name, string art, Vector2 pos, float size = 170)
    {
        var button = Ui.Button(name, parent, Ui.Art(art), pos, new Vector2(size, size));
        button.gameObject.AddComponent<MyButtonClickAnim>();
        var view = button.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Scale;
        var pulse = button.gameObject.AddComponent<UIScaleAnim>();
        pulse.scaleMin = new Vector3(0.94f, 0.94f, 1);
        pulse.scaleMax = new Vector3(1.06f, 1.06f, 1);
        pulse.durationMin = pulse.durationMax = 0.7f;
        pulse.ease = Ease.InOutSine;
        return button;
    }
}
