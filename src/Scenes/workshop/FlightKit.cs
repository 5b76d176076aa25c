using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>Small pieces the inspection and test-flight scenes share: labelled buttons, texts in both languages, the scene start.</summary>
internal static class FlightKit
{
    /// <summary>A text in both languages, following the app language.</summary>
    public static Text Label(string name, Transform parent, string chinese, string english, int fontSize, Vector2 pos = default,
        Vector2? size = null, Color? color = null)
    {
        var t = Ui.Text(name, parent, chinese, fontSize, pos, size, color);
        t.alignment = TextAnchor.MiddleCenter;
        var loc = t.gameObject.AddComponent<MyLocalizationTextItem>();
        loc.chineseValue = chinese;
        loc.englishValue = english;
        return t;
    }

    /// <summary>A pill button with a label in both languages.</summary>
    public static Button LabelButton(string name, Transform parent, string sprite, string chinese, string english, Vector2 pos, Vector2 size)
    {
        var b = Ui.Button(name, parent, Ui.Art(sprite), pos, size);
        b.gameObject.AddComponent<MyButtonClickAnim>();
        Label("Label", b.transform, chinese, english, 52, new Vector2(0, 8), new Vector2(size.x - 40, size.y - 30), Color.white);
        return b;
    }

    /// <summary>A display that starts hidden and pops in and out.</summary>
    public static ViewItemDisplay Pop(Component target, DisplayAnimType type = DisplayAnimType.Scale)
    {
        var view = target.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = type;
        view.HideAtStart = true;
        return view;
    }

    /// <summary>Sends "Play" to <paramref name="controller"/> <paramref name="delay"/> seconds after the scene starts.</summary>
    public static void StartWith(Component controller, float delay)
    {
        var start = controller.gameObject.AddComponent<MyGameStart>();
        start.myMessage = new MyMessage { TargetGO = controller.gameObject, MessageName = "Play" };
        start.delayTime = delay;
    }

    public static void Music(string name)
    {
        var bgm = new GameObject("BGMusic").AddComponent<PlayBGMusic>();
        bgm.BGMusic = SoundKit.RequiredMusic(name);
    }
}
