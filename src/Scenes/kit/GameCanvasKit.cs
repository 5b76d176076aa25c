using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The canvas every game scene stands on: camera, root canvas, main panel, particle spawner, tutorial guide,
/// progress bar, level-clear view, reward mark effects, the settings menu and photo mode. Draw order, back to front:
/// the layout that keeps clear of the banner (main panel, progress bar, coin counter, guide), then the level-clear
/// view, the settings menu and the mark effects; photo mode on its own canvas above them all.
/// </summary>
public static class GameCanvasKit
{
    public const string CoinMarkPath = "Mark/Coin";

    static readonly Color Ink = Color.Hex("#2b4c9b");
    static readonly Color Dim = new(0, 0, 0, 0.5f);
    static readonly Color CoinColor = new(1f, 0.8f, 0.2f, 1f);

    /// <summary>The celebration effects of the level-clear view, one picked at random each time.</summary>
    public static readonly string[] CelebrationPaths = { ParticleTemplates.BigCelebration, ParticleTemplates.StarConfetti, ParticleTemplates.StarRing };

    /// <summary>Registers the coin mark the coin effect flies.</summary>
    public static void Register() => Resources.RegisterTemplate(CoinMarkPath, BuildCoinMark);

    /// <summary>
    /// Makes the game canvas of a scene. <paramref name="nextSceneName"/> is the level-clear view's default next scene
    /// (the scene's controller may write another before it opens the view); <paramref name="celebrations"/> (1 to 3)
    /// the number of celebration effects; <paramref name="withCoins"/> adds the coin counter.
    /// </summary>
    public static GameCanvas Build(Color? background = null, string nextSceneName = "Map", int celebrations = 3,
        bool withCoins = false, bool hideMainPanelAtStart = false)
    {
        var kit = new GameCanvas();
        kit.camera = Ui.MainCamera(background ?? Color.Hex("#9fc6ee"));
        kit.canvas = Ui.Canvas("Canvas", 0, kit.camera);
        var root = kit.canvas.transform;
        ((RectTransform)root).sizeDelta = new Vector2(1920, 1080);

        kit.layout = Ui.Fill("Layout", root);
        FitAboveBanner(kit.layout);
        var layout = kit.layout;

        kit.mainPanel = Ui.Fill("MainView", layout);
        kit.mainPanel.gameObject.AddComponent<CanvasGroup>();
        kit.mainDisplay = kit.mainPanel.gameObject.AddComponent<ViewDisplay>();
        kit.mainDisplay.HideAtStart = hideMainPanelAtStart;
        kit.mainView = kit.mainPanel.gameObject.AddComponent<UIView>();
        // The scene's backdrop on the main view keeps covering the screen while the layout fits above the banner.
        kit.mainPanel.gameObject.AddComponent<FullScreenBackdrop>();

        kit.particleManager = Ui.Rect("ParticleManager", layout, size: Vector2.zero).gameObject.AddComponent<ParticleManager>();
        ParticleTemplates.Configure(kit.particleManager);
        kit.particleManager.canvas = kit.canvas;

        kit.progressBar = ProgressBarAt(layout);
        if (withCoins) kit.coinCounter = CoinCounter(layout);
        kit.victoryView = Victory(root, nextSceneName, Math.Clamp(celebrations, 1, 3));
        kit.photo = PhotoModeKit.Build(kit);
        kit.menu = SettingsMenuKit.Build(root, kit.photo);
        kit.markEffect = MarkTemplate.AddEffect<MarkDisplayEffect>(root);
        kit.coinEffect = MarkTemplate.AddEffect<MarkDisplayEffect2>(root, CoinMarkPath);
        // The hints point at the scene's content, so they go where it goes when the layout fits itself to the banner.
        kit.guide = GuideTemplate.Build(layout);
        return kit;
    }

    /// <summary>
    /// Makes a panel over the whole canvas fit itself above the banner while one shows, so whatever the child
    /// touches on it stays clear of the banner; the top controls keep their place.
    /// </summary>
    public static ViewFitWithADBanner FitAboveBanner(RectTransform panel) => panel.gameObject.AddComponent<ViewFitWithADBanner>();

    // ---------------- progress bar ----------------

    static ProgressBar ProgressBarAt(Transform root)
    {
        var bar = Ui.Rect("ProgressBar", root, new Vector2(0, -70), new Vector2(720, 72));
        Corner(bar, new Vector2(0.5f, 1));
        var back = Ui.FillImage("Background", bar, Ui.Art("progress_back"));
        back.type = Image.Type.Sliced;
        back.raycastTarget = false;
        var fill = Ui.FillImage("Fill", bar, Ui.Art("progress_fill"));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = (int)Image.OriginHorizontal.Left;
        fill.raycastTarget = false;
        var star = Ui.Image("Star", bar, Ui.Art("star"), new Vector2(380, 6), new Vector2(110, 110));
        star.raycastTarget = false;

        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = (RectTransform)fill.transform;
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        bar.gameObject.AddComponent<CanvasGroup>();
        var display = bar.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Fade;
        var progress = bar.gameObject.AddComponent<ProgressBar>();
        progress.slider = slider;
        progress.IsInstance = true;
        return progress;
    }

    // ---------------- coins ----------------

    static GoldCoinManager CoinCounter(Transform root)
    {
        var pack = Ui.Rect("GoldCoin", root, new Vector2(200, -80), new Vector2(300, 110));
        Corner(pack, new Vector2(0, 1));
        pack.gameObject.AddComponent<CanvasGroup>();
        var display = pack.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Scale;
        var body = Ui.Image("Body", pack, Ui.Art("button_yellow"), Vector2.zero, new Vector2(300, 110));
        body.type = Image.Type.Sliced;
        body.raycastTarget = false;
        Ui.Image("Coin", body.transform, Ui.Art("coin"), new Vector2(-100, 4), new Vector2(96, 96)).raycastTarget = false;
        var count = Ui.Text("Count", body.transform, "0", 56, new Vector2(40, 4), new Vector2(180, 90), Ink);

        var coins = pack.gameObject.AddComponent<GoldCoinManager>();
        coins.display = body.transform;
        coins.coinCount = count;
        coins.displayView = display;
        return coins;
    }

    static GameObject BuildCoinMark()
    {
        var mark = Ui.Rect("CoinMark", null, size: new Vector2(120, 120));
        var sprite = Ui.Art("coin");
        var coin = Ui.Image("Coin", mark, sprite, size: new Vector2(120, 120), color: sprite == null ? CoinColor : null);
        coin.raycastTarget = false;
        coin.gameObject.AddComponent<UIRotate>().AutoStart = false;
        return mark.gameObject;
    }

    // ---------------- level-clear view ----------------

    /// <summary>The ribbon along the top of the level-clear view, in canvas units from the centre.</summary>
    public static readonly Vector2 RibbonPos = new(0, 410), RibbonSize = new(720, 225);

    /// <summary>
    /// The part of the canvas (from the centre) the level-clear view leaves free: between the ribbon and its stars
    /// above and the buttons below, where a scene shows what the child made.
    /// </summary>
    public static readonly Rect ShowcaseArea = new(-560, -150, 1120, 380);

    /// <summary>
    /// Makes the mover that brings <paramref name="work"/> (objects sharing one parent, holding what the child made)
    /// into the level-clear view's free area; the scene calls its <see cref="WorkShowcase.Show"/> as the level ends.
    /// </summary>
    public static WorkShowcase Showcase(GameCanvas kit, params Transform[] work)
    {
        var area = Ui.Rect("ShowcaseArea", kit.victoryView.transform, ShowcaseArea.center, ShowcaseArea.size);
        var showcase = area.gameObject.AddComponent<WorkShowcase>();
        showcase.area = area;
        showcase.work.AddRange(work);
        return showcase;
    }

    /// <summary>
    /// A dimmed panel with the ribbon along the top between its stars, the next button and the camera button below,
    /// and the middle free for what the child made; the celebration effects beside it, off. The whole view steps aside
    /// while photo mode is open.
    /// </summary>
    static VictoryView Victory(Transform root, string nextSceneName, int celebrations)
    {
        var pack = Ui.Fill("VictoryView", root);
        var view = pack.gameObject.AddComponent<VictoryView>();
        view.nextSceneName = nextSceneName;
        var aside = pack.gameObject.AddComponent<ViewItemDisplay>();
        aside.displayAnimType = DisplayAnimType.Fade;
        aside.HideAtStart = false;
        aside.ShowAtStart = true;
        aside.SoundDelayTime = -1;
        pack.gameObject.AddComponent<DisplayWithSS>();

        var main = Ui.Fill("MainView", pack);
        main.gameObject.AddComponent<CanvasGroup>();
        Ui.FillImage("Dim", main, null, Dim);

        var ribbon = Ui.Image("Ribbon", main, Ui.Art("level_clear"), RibbonPos, RibbonSize);
        ribbon.raycastTarget = false;
        var words = Ui.Text("Words", ribbon.transform, "太棒了！", 64, new Vector2(0, 8), new Vector2(560, 100));
        var loc = words.gameObject.AddComponent<MyLocalizationTextItem>();
        loc.chineseValue = "太棒了！";
        loc.englishValue = "Well done!";

        // The stars flank the ribbon, so the middle of the screen stays free for what the child made.
        var stars = Ui.Rect("Stars", main, new Vector2(0, RibbonPos.y), new Vector2(1200, 200));
        Star(stars, "Star1", new Vector2(-470, -10), 130, 14);
        Star(stars, "Star2", new Vector2(0, -130), 90, 0);
        Star(stars, "Star3", new Vector2(470, -10), 130, -14);

        var next = Ui.Button("NextBtn", main, Ui.Art("next"), new Vector2(0, -260), new Vector2(200, 200));
        next.gameObject.AddComponent<UIScaleAnim>().scaleMax = new Vector3(1.12f, 1.12f, 1);
        view.nextBtn = next;
        var camera = Ui.Button("PhotoBtn", main, Ui.Art("camera"), new Vector2(-300, -260), new Vector2(160, 160));
        camera.gameObject.AddComponent<MyButtonSound>();
        camera.onClick.AddPersistent(view, nameof(VictoryView.VictoryWithSrceenShotModel));

        var display = main.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Scale;
        view.mainView = main.gameObject;

        var effects = Ui.Rect("Celebrations", pack, new Vector2(0, 120), Vector2.zero);
        for (int i = 0; i < celebrations; i++)
        {
            var template = Resources.Load<GameObject>(CelebrationPaths[i]);
            if (template == null) continue;
            var effect = EngineObject.Instantiate(template, effects);
            effect.transform.localPosition = Vector3.zero;
            effect.SetActive(false);
            view.particles.Add(effect);
        }
        return view;
    }

    static void Star(Transform parent, string name, Vector2 pos, float size, float angle)
    {
        var star = Ui.Image(name, parent, Ui.Art("star"), pos, new Vector2(size, size));
        star.raycastTarget = false;
        star.transform.localEulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>Anchors and pivots the rectangle at a corner or edge of its parent, keeping its offset from there.</summary>
    static void Corner(RectTransform rt, Vector2 anchor)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
    }
}
