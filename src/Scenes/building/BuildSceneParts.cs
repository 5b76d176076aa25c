using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>What the three build scenes share besides the kits: the workshop backdrop, packs, the start message and small props.</summary>
static class BuildSceneParts
{
    /// <summary>A full-screen pack of scene objects under <paramref name="parent"/>.</summary>
    public static RectTransform Pack(string name, Transform parent, bool active)
    {
        var pack = Ui.Fill(name, parent);
        pack.gameObject.SetActive(active);
        return pack;
    }

    /// <summary>An empty drawing layer in the pack's coordinate frame.</summary>
    public static RectTransform Layer(string name, Transform parent) => Ui.Rect(name, parent, Vector2.zero, new Vector2(1920, 1080));

    /// <summary>A picture that takes no touches.</summary>
    public static Image Prop(string name, Transform? parent, string? art, Vector2 pos, Vector2 size, Color? color = null, float angle = 0)
    {
        var image = Ui.Image(name, parent, art != null ? Ui.Art(art) : null, pos, size, color);
        image.raycastTarget = false;
        if (angle != 0) image.transform.localEulerAngles = new Vector3(0, 0, angle);
        return image;
    }

    /// <summary>A picture that starts invisible (alpha 0), for the controllers to fade in.</summary>
    public static Image Hidden(string name, Transform parent, string art, Vector2 pos, Vector2 size, Color? color = null)
    {
        var image = Prop(name, parent, art, pos, size, color);
        image.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        return image;
    }

    /// <summary>A scaffold standing at <paramref name="pos"/>, shown at start, that slides out to the right when played.</summary>
    public static JiaoShouJiaAnim Scaffold(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var image = Prop(name, parent, "scaffold", pos, size);
        var view = image.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.MoveRight;
        view.HideAtStart = false;
        view.ShowAtStart = true;
        return image.gameObject.AddComponent<JiaoShouJiaAnim>();
    }

    /// <summary>The message that starts the scene's controller a moment after the scene opens.</summary>
    public static void StartWith(Component controller, float delay = 1f)
    {
        var start = new GameObject("GameStart").AddComponent<MyGameStart>();
        start.delayTime = delay;
        start.myMessage = new MyMessage { TargetGO = controller.gameObject, MessageName = "Play" };
    }

    /// <summary>The gear wheels and lamps on the hangar wall, turning slowly.</summary>
    public static void WorkshopDecor(Transform parent)
    {
        var gear = Prop("Gear", parent, "gear", new Vector2(-860, 390), new Vector2(130, 130));
        gear.gameObject.AddComponent<UIRotate>().offsetZ = 4;
        var small = Prop("GearSmall", parent, "gear", new Vector2(-770, 450), new Vector2(80, 80));
        small.gameObject.AddComponent<UIRotate>().offsetZ = -7;
    }
}
