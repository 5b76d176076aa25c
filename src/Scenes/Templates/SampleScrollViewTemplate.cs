/*
 * Registers a builder under the template path, so nothing is built at registration; the builder
 * nests a content column in a clipping viewport and wires both to a vertical ScrollRect on the
 * root.
 */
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

        var viewport = Ui.Fill("Viewport", root.transform);
        viewport.gameObject.AddComponent<RectMask2D>();

        var content = Ui.Rect("Content", viewport, Vector2.zero, new Vector2(0, 0));
        // Anchors span the parent's top edge and the pivot sits at the top, so the column follows
        // the viewport's width and grows downwards as rows are added.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.zero;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = 10;
        column.padding = new RectOffset(0, 0, 10, 10);
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        // Height follows the rows, which gives the ScrollRect its range: three rows 100 high make
        // 10 + 300 + 2 × 10 + 10 = 340.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var scroll = root.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.vertical = true;
        root.AddComponent<CanvasGroup>();
        // Attached last, when the ScrollRect and CanvasGroup are already on the root.
        root.AddComponent<SampleScrollView>();
        return root;
    }
}
