using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The ad manager's object for the "Start" scene: a top canvas kept for the whole run, named "MyADManager"
/// (the plug-in answers that name), holding the manager, the reward wait and miss views, and the
/// placeholders of the desktop plug-in's ads.
/// </summary>
public static class AdSetup
{
    public const string ObjectName = "MyADManager";
    /// <summary>Above the loader's views and fade: the plug-in's ads lie over everything.</summary>
    public const int SortingOrder = 1500;

    /// <summary>The build channel the program was started for (set in its world before the first scene).</summary>
    public static MyADManager.ADType Channel { get => channel.Value; set => channel.Value = value; }
    /// <summary>The publisher the program was started for (set in its world before the first scene).</summary>
    public static CompanyType Publisher { get => publisher.Value; set => publisher.Value = value; }
    static readonly WorldRecord<MyADManager.ADType> channel = new(MyADManager.ADType.Google);
    static readonly WorldRecord<CompanyType> publisher = new(CompanyType.Valmoret);

    static readonly Color Dim = new(0, 0, 0, 0.55f);
    const float RewardButtonWidth = 480;
    static readonly Color Ink = Color.Hex("#2b4c9b");

    public static MyADManager AddTo()
    {
        var root = new GameObject(ObjectName, true);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.overrideSorting = true;
        canvas.sortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1920, 1080);
        ((RectTransform)root.transform).sizeDelta = new Vector2(1920, 1080);

        var manager = root.AddComponent<MyADManager>();
        manager.aDType = Channel;
        manager.companyType = Publisher;
        GameObject.DontDestroyOnLoad(root);

        WaitView(root.transform);
        MissRewardView(root.transform);
        DesktopPlaceholders(root.transform);
        return manager;
    }

    // ---------------- reward views ----------------

    static void WaitView(Transform parent)
    {
        var view = HiddenPanel("WaitView", parent);
        view.gameObject.AddComponent<WaitView>();
        Localised(Ui.Text("Text", view, "Loading video...", 64, new Vector2(0, 0), new Vector2(1000, 100)), "Loading video...", "视频加载中...");
    }

    static void MissRewardView(Transform parent)
    {
        var view = HiddenPanel("MissRewardView", parent);
        view.gameObject.AddComponent<MissRewardView>();
        var card = Card("Card", view, new Vector2(900, 480));
        Localised(Ui.Text("Text", card, "No video yet, try again soon!", 52, new Vector2(0, 70), new Vector2(800, 160), Ink),
            "No video yet, try again soon!", "视频还没准备好，请稍后再试！");
        var ok = Ui.Button("OkBtn", card, Ui.Art("button_green"), new Vector2(0, -120), new Vector2(300, 120));
        Sliced(ok.Required<Image>());
        Localised(Ui.Text("Label", ok.transform, "OK", 52, size: new Vector2(280, 100)), "OK", "好的");
    }

    /// <summary>A full-screen dimmed panel with its display, hidden and letting touches through until shown.</summary>
    static RectTransform HiddenPanel(string name, Transform parent)
    {
        var view = Ui.FillImage(name, parent, null, Dim);
        var group = view.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        var display = view.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Fade;
        return (RectTransform)view.transform;
    }

    // ---------------- the desktop plug-in's ads ----------------

    static void DesktopPlaceholders(Transform parent)
    {
        var pack = Ui.Fill("DesktopAds", parent);
        var view = pack.gameObject.AddComponent<DesktopADView>();

        // Banner strip along the bottom edge.
        var banner = Ui.Image("Banner", pack, null, color: Color.Hex("#fff3c4"));
        var strip = (RectTransform)banner.transform;
        strip.anchorMin = new Vector2(0, 0);
        strip.anchorMax = new Vector2(1, 0);
        strip.pivot = new Vector2(0.5f, 0);
        strip.anchoredPosition = Vector2.zero;
        strip.sizeDelta = new Vector2(0, 225);
        Ui.Text("Text", strip, "Banner advert", 48, size: new Vector2(900, 80), color: Ink);
        var bannerClose = Ui.Button("Close", strip, Ui.Art("close"), size: new Vector2(80, 80));
        var closeRect = (RectTransform)bannerClose.transform;
        closeRect.anchorMin = closeRect.anchorMax = new Vector2(1, 1);
        closeRect.anchoredPosition = new Vector2(-50, -50);
        view.banner = strip;
        view.bannerClose = bannerClose;

        // Interstitial.
        var inter = DimmedCard("Interstitial", pack, out var interCard);
        view.interLabel = Ui.Text("Text", interCard, "Advert", 64, new Vector2(0, 80), new Vector2(900, 120), Ink);
        view.interClose = TextButton("CloseBtn", interCard, "button_red", "Close", new Vector2(0, -140));
        view.interCard = inter;

        // Rewarded video.
        // Wider buttons on a wider card: the longer label keeps a margin inside its button.
        var reward = DimmedCard("RewardVideo", pack, out var rewardCard, new Vector2(1120, 600));
        Ui.Text("Text", rewardCard, "Rewarded video", 64, new Vector2(0, 100), new Vector2(900, 120), Ink);
        view.rewardWatch = TextButton("WatchBtn", rewardCard, "button_green", "Watch to the end", new Vector2(-260, -140), RewardButtonWidth);
        view.rewardCloseEarly = TextButton("CloseEarlyBtn", rewardCard, "button_red", "Close early", new Vector2(260, -140), RewardButtonWidth);
        view.rewardCard = reward;

        // Native ad over the native-ad loading view, above its bar.
        var native = Card("NativeAd", pack, new Vector2(1100, 500));
        ((RectTransform)native).anchoredPosition = new Vector2(0, 110);
        Ui.Text("Text", native, "Native advert", 64, new Vector2(0, 20), new Vector2(900, 120), Ink);
        view.nativeClose = CornerClose(native);
        view.nativeCard = native.gameObject;
        native.gameObject.SetActive(false);

        // Open ad.
        var open = Ui.FillImage("OpenAd", pack, null, Color.Hex("#ffe9a8"));
        Ui.Text("Text", open.transform, "Open advert", 80, new Vector2(0, 40), new Vector2(1200, 140), Ink);
        view.openClose = CornerClose(open.transform);
        view.openCard = open.gameObject;
        open.gameObject.SetActive(false);
    }

    /// <summary>A full-screen dim holding a centred card; the dim keeps touches off the game.</summary>
    static GameObject DimmedCard(string name, Transform parent, out Transform card, Vector2? size = null)
    {
        var dim = Ui.FillImage(name, parent, null, Dim);
        card = Card("Card", dim.transform, size ?? new Vector2(1000, 600));
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    static Transform Card(string name, Transform parent, Vector2 size)
    {
        var card = Ui.Image(name, parent, Ui.Art("panel_cream"), size: size);
        Sliced(card);
        return card.transform;
    }

    static Button TextButton(string name, Transform parent, string art, string label, Vector2 pos, float width = 400)
    {
        var size = new Vector2(width, 130);
        var b = Ui.Button(name, parent, Ui.Art(art), pos, size);
        Sliced(b.Required<Image>());
        Ui.Text("Label", b.transform, label, 44, size: Ui.PillLabel(size));
        return b;
    }

    static Button CornerClose(Transform parent)
    {
        var b = Ui.Button("Close", parent, Ui.Art("close"), size: new Vector2(96, 96));
        var rt = (RectTransform)b.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
        rt.anchoredPosition = new Vector2(-60, -60);
        return b;
    }

    static void Sliced(Image img)
    {
        if (img != null && img.sprite != null && !img.sprite.border.Equals(Vector4.zero)) img.type = Image.Type.Sliced;
    }

    static void Localised(Text text, string english, string chinese)
    {
        var words = text.gameObject.AddComponent<MyLocalizationTextItem>();
        words.englishValue = english;
        words.chineseValue = chinese;
    }
}
