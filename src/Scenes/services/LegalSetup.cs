using Hangar.Engine;
using Hangar.Game;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Scenes;

/// <summary>
/// The first-run privacy consent of the domestic builds on the "Start" scene, over everything but the ads:
/// the consent card (agree, decline, read the policy) and, above it, the domestic policy text view.
/// </summary>
public static class LegalSetup
{
    /// <summary>Over the promotion canvas, under the loader's views and the ads.</summary>
    public const int SortingOrder = 950;

    static readonly Color Ink = Color.Hex("#2b4c9b");
    static readonly Color Dim = new(0, 0, 0, 0.6f);

    public static void AddTo(ADType channel)
    {
        if (channel is not (ADType.Honor or ADType.Oppo or ADType.Vivo)) return;
        var root = new GameObject("LegalCanvas", true);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.overrideSorting = true;
        canvas.sortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1920, 1080);
        var rt = (RectTransform)root.transform;
        rt.sizeDelta = new Vector2(1920, 1080);

        Consent(rt);
        PolicyText(rt);
    }

    static void Consent(RectTransform root)
    {
        var pack = Ui.Fill("PrivacyPolicyView", root);
        Ui.FillImage("Dim", pack, null, Dim);
        var card = Ui.Image("Content", pack, Ui.Art("panel_cream"), Vector2.zero, new Vector2(1240, 800));
        card.type = Image.Type.Sliced;
        Ui.Image("Shield", card.transform, Ui.Art("promo_shield"), new Vector2(0, 290), new Vector2(150, 164)).raycastTarget = false;
        Localised(Ui.Text("Title", card.transform, "隐私保护提示", 60, new Vector2(0, 150), new Vector2(1100, 90), Ink),
            "隐私保护提示", "Privacy and your child");
        var body = Ui.Text("Body", card.transform, "", 36, new Vector2(0, 10), new Vector2(1040, 190), Ink);
        Localised(body,
            "欢迎来到飞机工坊！请家长先阅读隐私政策。\n我们不收集孩子的姓名、照片或位置。\n点击“同意”开始游戏。",
            "Welcome to the hangar! Grown-ups, please read the privacy policy.\nWe collect no names, photos or places of children.\nTap Agree to play.");

        var view = pack.gameObject.AddComponent<PrivacyPolicyView>();
        view.content = card.gameObject;
        view.privacyPolicyGO = pack.gameObject;
        view.linkBtn = TextButton(card.transform, "LinkBtn", "button_blue", new Vector2(0, -140), new Vector2(520, 110), "阅读隐私政策", "Read the privacy policy");
        view.cancelBtn = TextButton(card.transform, "CancelBtn", "button_red", new Vector2(-250, -290), new Vector2(360, 128), "不同意", "Decline");
        view.comitBtn = TextButton(card.transform, "ComitBtn", "button_green", new Vector2(250, -290), new Vector2(360, 128), "同意", "Agree");
        var display = pack.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Fade;
    }

    static void PolicyText(RectTransform root)
    {
        var holder = Ui.Fill("YinSiZhengCe_GuoNeiView", root);
        var display = Ui.Fill("DisplayView", holder);
        Ui.FillImage("Dim", display, null, Dim);
        var card = Ui.Image("Card", display, Ui.Art("panel_blue"), Vector2.zero, new Vector2(1500, 900));
        card.type = Image.Type.Sliced;
        Localised(Ui.Text("Title", card.transform, "隐私政策", 56, new Vector2(0, 370), new Vector2(1000, 80), Ink), "隐私政策", "Privacy policy");

        var scrollView = Ui.Rect("ScrollView", card.transform, new Vector2(0, -40), new Vector2(1300, 700));
        var viewport = Ui.Fill("Viewport", scrollView);
        viewport.pivot = new Vector2(0.5f, 1);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("Content", viewport, Vector2.zero, new Vector2(1300, 700));
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.zero;
        var txt = Ui.Text("Text", content, "", 36, new Vector2(0, -20), new Vector2(1240, 100), Ink);
        var tr = txt.rectTransform;
        tr.anchorMin = tr.anchorMax = new Vector2(0.5f, 1);
        tr.pivot = new Vector2(0.5f, 1);
        txt.alignment = TextAnchor.UpperLeft;
        // The policy keeps its size and wraps; its box grows with it and scrolls.
        txt.resizeTextForBestFit = false;
        var scroll = scrollView.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.vertical = true;

        var wait = Ui.Image("Wait", card.transform, Ui.Art("promo_wait"), new Vector2(0, 0), new Vector2(140, 140));
        wait.raycastTarget = false;
        wait.gameObject.AddComponent<UIRotate>().offsetZ = 45;
        var close = Ui.Button("CloseBtn", card.transform, Ui.Art("close"), new Vector2(700, 400), new Vector2(120, 120));
        close.gameObject.AddComponent<MyButtonSound>();

        var view = holder.gameObject.AddComponent<YinSiZhengCe_GuoNeiView>();
        view.displayView = display.gameObject;
        view.content = content;
        view.txt = txt;
        view.scrollbar = scroll;
        view.waitImage = wait.gameObject;
        view.closeBtn = close;
        view.root = root;
        view.scrollView = scrollView;
        view.isHorizontal = true;
    }

    static Button TextButton(Transform card, string name, string art, Vector2 pos, Vector2 size, string chinese, string english)
    {
        var b = Ui.Button(name, card, Ui.Art(art), pos, size);
        b.Required<Image>().type = Image.Type.Sliced;
        Localised(Ui.Text("Label", b.transform, chinese, 44, new Vector2(0, 6), new Vector2(size.x - 20, 100)), chinese, english);
        b.gameObject.AddComponent<MyButtonSound>();
        return b;
    }

    static void Localised(Text text, string chinese, string english)
    {
        var words = text.gameObject.AddComponent<MyLocalizationTextItem>();
        words.chineseValue = chinese;
        words.englishValue = english;
    }
}
