using Hangar.Engine;

namespace Hangar.Scenes;

/// <summary>Small builders for scene objects, the way a scene editor would place them.</summary>
public static class Ui
{
    /// <summary>A camera at the origin looking at the canvas plane.</summary>
    public static Camera MainCamera(Color? background = null)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0, 0, -10);
        if (background is { } c) cam.backgroundColor = c;
        return cam;
    }

    /// <summary>A landscape root canvas (reference 1920×1080) rendered by the main camera.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Camera? camera = null)
    {
        var go = new GameObject(name, true);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1920, 1080);
        return canvas;
    }

    /// <summary>An empty rectangle under <paramref name="parent"/>, centred, at an anchored position.</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 pos = default, Vector2? size = null)
    {
        var go = new GameObject(name, true);
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchoredPosition = pos;
        rt.sizeDelta = size ?? new Vector2(100, 100);
        return rt;
    }

    /// <summary>
    /// A new child of <paramref name="parent"/> carrying a <typeparamref name="T"/> (for <see cref="RectTransform"/>,
    /// the child's rectangle itself), set up by <paramref name="init"/>. The child's own children are added inside
    /// <paramref name="init"/>, so a builder's code is indented as its tree is.
    /// </summary>
    public static T Add<T>(this Transform parent, string name, Vector2 pos = default, Vector2? size = null, Action<T>? init = null)
        where T : Component
    {
        var rt = Rect(name, parent, pos, size);
        var node = rt.GetComponent<T>();
        if (node == null) node = rt.gameObject.AddComponent<T>();
        init?.Invoke(node);
        return node;
    }

    /// <summary>Sets up <paramref name="node"/>, made by another builder here, and returns it; its children nest inside <paramref name="init"/> as with <see cref="Add{T}"/>.</summary>
    public static T With<T>(this T node, Action<T> init) where T : Component
    {
        init(node);
        return node;
    }

    /// <summary>The <typeparamref name="T"/> a builder here put on <paramref name="node"/>'s object; its absence is a mistake in the scene.</summary>
    public static T Required<T>(this Component node) where T : class =>
        node.GetComponent<T>() ?? throw new InvalidOperationException($"{node.name} has no {typeof(T).Name}");

    public static T Required<T>(this GameObject node) where T : class =>
        node.GetComponent<T>() ?? throw new InvalidOperationException($"{node.name} has no {typeof(T).Name}");

    /// <summary>The child at <paramref name="path"/> that a builder here made under <paramref name="node"/>; its absence is a mistake in the scene.</summary>
    public static Transform Child(this Transform node, string path) =>
        node.Find(path) ?? throw new InvalidOperationException($"{node.name} has no child {path}");

    /// <summary>Runs <paramref name="build"/> as one creation batch (see <see cref="Runtime.Batch"/>) and returns what it made.</summary>
    public static T Batched<T>(Func<T> build) where T : class
    {
        T? made = null;
        Runtime.Current.Batch(() => made = build());
        return made ?? throw new InvalidOperationException("The batch made nothing");
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rt = Rect(name, parent);
        rt.Stretch();
        return rt;
    }

    public static Image Image(string name, Transform? parent, Sprite? sprite, Vector2 pos = default, Vector2? size = null, Color? color = null)
    {
        var rt = Rect(name, parent, pos, size ?? (sprite != null ? sprite.size : new Vector2(100, 100)));
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        if (color is { } c) img.color = c;
        return img;
    }

    public static Image FillImage(string name, Transform parent, Sprite? sprite, Color? color = null)
    {
        var img = Image(name, parent, sprite, color: color);
        ((RectTransform)img.transform).Stretch();
        return img;
    }

    /// <summary>A screen-space canvas of its own at <paramref name="sortingOrder"/>, 1920×1080 design units; returns its root rectangle.</summary>
    public static RectTransform OverlayCanvas(string name, int sortingOrder)
    {
        var root = new GameObject(name, true);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.overrideSorting = true;
        canvas.sortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1920, 1080);
        var rt = (RectTransform)root.transform;
        rt.sizeDelta = new Vector2(1920, 1080);
        return rt;
    }

    /// <summary>
    /// The box a label has on a pill-shaped button of <paramref name="button"/>'s size: clear of its round ends and its
    /// rim, and one line high, so a long label shrinks on one line rather than filling the button with two.
    /// </summary>
    public static Vector2 PillLabel(Vector2 button) => new(button.x - 130, button.y * 0.55f);

    /// <summary>A label of a fixed size: it wraps inside its box and shrinks, down to half its size, to fit it.</summary>
    public static Text Text(string name, Transform? parent, string text, int fontSize, Vector2 pos = default, Vector2? size = null, Color? color = null)
    {
        var rt = Rect(name, parent, pos, size ?? new Vector2(600, fontSize * 1.5f));
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = Math.Max(10, fontSize / 2);
        t.color = color ?? Color.white;
        t.raycastTarget = false;
        return t;
    }

    public static Button Button(string name, Transform? parent, Sprite? sprite, Vector2 pos = default, Vector2? size = null)
    {
        var img = Image(name, parent, sprite, pos, size);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        return b;
    }

    /// <summary>
    /// Makes <paramref name="root"/> a vertical scroll list: a clipping viewport over it and a column of rows
    /// that grows with its children. Returns the content the rows go under.
    /// </summary>
    public static RectTransform VerticalScroll(GameObject root, float spacing, int padding, out RectTransform viewport)
    {
        viewport = Fill("Viewport", root.transform);
        viewport.gameObject.AddComponent<RectMask2D>();

        var content = Rect("Content", viewport, Vector2.zero, Vector2.zero);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.zero;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = spacing;
        column.padding = new RectOffset(0, 0, padding, padding);
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var scroll = root.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.vertical = true;
        return content;
    }

    /// <summary>The least width and height, in UI units, of the area a child presses to take hold of something to drag.</summary>
    public const float LeastTouchSize = 110;

    /// <summary>
    /// Makes a dragged part easy to take hold of: when it is thinner than <see cref="LeastTouchSize"/> on a side, an invisible
    /// hit area at least that size is centred over it; its picture keeps its size. Presses on the area go to the part.
    /// </summary>
    public static void TouchArea(RectTransform part)
    {
        var size = part.sizeDelta;
        if (size.x >= LeastTouchSize && size.y >= LeastTouchSize) return;
        var area = Image("TouchArea", part, null, Vector2.zero, new Vector2(MathF.Max(size.x, LeastTouchSize), MathF.Max(size.y, LeastTouchSize)),
            new Color(1, 1, 1, 0));
        area.raycastTarget = true;
    }

    /// <summary>A sprite from the art kit, or null when there is none of that name.</summary>
    public static Sprite? Art(string name) => Resources.Load<Sprite>("Art/" + name);

    /// <summary>A sprite from the art kit that a component cannot do without; a name the kit lacks is a mistake in the scene.</summary>
    public static Sprite RequiredArt(string name) => Load<Sprite>("Art/" + name);

    /// <summary>
    /// A template, sound or data asset the scene cannot do without. Templates are registered and assets shipped before
    /// any scene is built, so a missing one is a mistake in the scene: it fails here, by its path, not later as a null.
    /// </summary>
    public static T Load<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException($"No {typeof(T).Name} at \"{path}\"");
}
