using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>"Loading": the scene shown between two scenes while the next one loads.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        var cam = Ui.MainCamera(new Color(0.55f, 0.8f, 0.95f, 1));
        var canvas = Ui.Canvas("Canvas", 0, cam);
        ((RectTransform)canvas.transform).sizeDelta = new Vector2(1920, 1080);
        var bg = Ui.Art("LoadingBG");
        Ui.FillImage("LoadingBG", canvas.transform, bg, bg == null ? new Color(0.55f, 0.8f, 0.95f, 1) : null);
    }
}
