using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>The scene loader's templates: landscape and portrait, each with the fade and the generic loading view.</summary>
public static class LoaderTemplates
{
    static readonly Color ViewBackground = new(0.55f, 0.8f, 0.95f, 1);
    static readonly Color DotColor = new(1f, 0.78f, 0.25f, 1);

    public static void Register()
    {
        Resources.RegisterTemplate(MySceneLoader.LandscapeTemplate, () => Build(MySceneLoader.LandscapeTemplate, new Vector2(1920, 1080)));
        Resources.RegisterTemplate(MySceneLoader.PortraitTemplate, () => Build(MySceneLoader.PortraitTemplate, new Vector2(1080, 1920)));
    }

    static GameObject Build(string name, Vector2 reference)
    {
        var root = new GameObject(name);
        var loader = root.AddComponent<MySceneLoader>();

        // The generic loading view, below the fade; it hides itself when a load is over.
        var view = OverlayCanvas("TongYong", root.transform, 999, reference);
        Ui.FillImage("BG", view.transform, Ui.Art("LoadingBG"), Ui.Art("LoadingBG") == null ? ViewBackground : null);
        Spinner(view.transform, new Vector2(0, 60));
        var text = Ui.Text("LoadingText", view.transform, "Loading...", 64, new Vector2(0, -120), new Vector2(800, 100));
        var words = text.gameObject.AddComponent<MyLocalizationTextItem>();
        words.englishValue = "Loading...";
        words.chineseValue = "加载中...";
        view.gameObject.AddComponent<LoadingViewAutoHide>().loader = loader;
        view.gameObject.SetActive(false);

        // The native-ad loading view, used by builds that show native ads.
        loader.yuanSheng = NativeLoadingView.Build(root.transform, loader, reference);

        // The fade on top of everything.
        var fadeCanvas = OverlayCanvas("FadeCanvas", root.transform, 1000, reference);
        var fade = Ui.FillImage("FadeImage", fadeCanvas.transform, null, Color.black);

        loader.tongYong = view.gameObject;
        loader.FadeImage = fade;
        return root;
    }

    static Canvas OverlayCanvas(string name, Transform parent, int sortingOrder, Vector2 reference)
    {
        var go = new GameObject(name, true);
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = reference;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.overrideSorting = true;
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().referenceResolution = reference;
        return canvas;
    }

    // A ring of dots fading round the circle, turned on real time.
    static void Spinner(Transform parent, Vector2 pos)
    {
        var ring = Ui.Rect("Indicator", parent, pos, new Vector2(160, 160));
        ring.gameObject.AddComponent<LoadingIndicator>();
        const int dots = 8;
        for (int i = 0; i < dots; i++)
        {
            float a = i * Mathf.PI * 2 / dots;
            var dot = Ui.Image("Dot" + i, ring, Ui.Art("LoadingDot"), new Vector2(MathF.Cos(a) * 60, MathF.Sin(a) * 60), new Vector2(26, 26),
                DotColor.WithAlpha(1 - i / (float)dots * 0.8f));
            dot.raycastTarget = false;
        }
    }
}
