using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>What the level scenes share: their canvas, which leads back to the level map, and small scene pieces.</summary>
static class LevelSceneParts
{
    /// <summary>
    /// The game canvas of a level: its level-clear view and the map button of its settings menu lead back to the
    /// level map.
    /// </summary>
    public static GameCanvas Canvas(Color background)
    {
        var kit = GameCanvasKit.Build(background, LevelMapScene.Name);
        if (kit.menu.mapBtn is { } map)
        {
            // The menu wires no map button of its own then; this one goes to the level map.
            map.gameObject.AddComponent<SceneLoadBtn>().sceneName = LevelMapScene.Name;
            kit.menu.mapBtn = null;
        }
        return kit;
    }

    /// <summary>A display on <paramref name="go"/>, hidden at start unless <paramref name="shown"/>.</summary>
    public static ViewItemDisplay Display(GameObject go, DisplayAnimType anim, bool shown = false)
    {
        var view = go.AddComponent<ViewItemDisplay>();
        view.displayAnimType = anim;
        view.HideAtStart = !shown;
        view.ShowAtStart = shown;
        return view;
    }

    /// <summary>A sliced panel picture that takes no touches.</summary>
    public static Image Panel(string name, Transform parent, string art, Vector2 pos, Vector2 size)
    {
        var panel = Ui.Image(name, parent, Ui.Art(art), pos, size);
        panel.type = Image.Type.Sliced;
        panel.raycastTarget = false;
        return panel;
    }

    /// <summary>A round button that springs and clicks when pressed.</summary>
    public static Button RoundButton(string name, Transform parent, string art, Vector2 pos, float size)
    {
        var btn = Ui.Button(name, parent, Ui.Art(art), pos, new Vector2(size, size));
        btn.gameObject.AddComponent<MyButtonSound>();
        return btn;
    }
}
