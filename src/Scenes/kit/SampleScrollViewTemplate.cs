using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>"SampleScrollViewEmpty": an empty vertical scroll list (viewport, content column) with a <see cref="SampleScrollView"/>.</summary>
public static class SampleScrollViewTemplate
{
    public const string Path = SampleScrollViewCreater.TemplatePath;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    static GameObject Build()
    {
        var root = new GameObject(Path, true);
        var rootRect = (RectTransform)root.transform;
        rootRect.sizeDelta = new Vector2(300, 800);
        // Clear, but it takes the drags on the gaps between rows.
        root.AddComponent<Image>().color = new Color(1, 1, 1, 0);

        Ui.VerticalScroll(root, 10, 10, out _);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<SampleScrollView>();
        return root;
    }
}
