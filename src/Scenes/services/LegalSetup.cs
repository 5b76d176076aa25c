using Hangar.Engine;
using Hangar.Game;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Scenes;

/// <summary>
/// The legal and service panels: the first-run privacy consent of the domestic builds on the "Start" scene, over
/// everything but the ads (the consent card and, above it, the domestic policy text view); the policy text view of
/// the build where a parent looks for it (the start screen and the settings menu); the customer-service panel.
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
        var rt = Ui.OverlayCanvas("LegalCanvas", SortingOrder);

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

    /// <summary>The domestic builds, whose policy text comes from the domestic service; the others read the overseas one.</summary>
    static bool Domestic(ADType channel) => channel is ADType.Honor or ADType.Oppo or ADType.Vivo or ADType.Tencent;

    /// <summary>
    /// The privacy policy where a parent looks for it: a canvas of its own over the game holding the build's policy text
    /// view, opened by <paramref name="showBtn"/>. Where the domestic consent already holds the domestic view, the
    /// button opens that one.
    /// </summary>
    public static void PolicyViewFor(Button showBtn, ADType channel)
    {
        if (Domestic(channel) && EngineObject.FindObjectOfType<YinSiZhengCe_GuoNeiView>(true) != null)
        {
            showBtn.gameObject.AddComponent<YinSiViewOpenBtn>();
            return;
        }
        var rt = Ui.OverlayCanvas("PolicyCanvas", SortingOrder);
        if (Domestic(channel)) PolicyText(rt, showBtn);
        else OverseasPolicyText(rt, showBtn);
    }

    /// <summary>The domestic policy text view, shown and hidden by turning its display on and off.</summary>
    static void PolicyText(RectTransform root, Button? showBtn = null)
    {
        var holder = Ui.Fill("YinSiZhengCe_GuoNeiView", root);
        var display = Ui.Fill("DisplayView", holder);
        var parts = PolicyCard(display, root);
        var view = holder.gameObject.AddComponent<YinSiZhengCe_GuoNeiView>();
        view.displayView = display.gameObject;
        (view.content, view.txt, view.scrollbar, view.waitImage, view.closeBtn, view.root, view.scrollView, view.isHorizontal) =
            (parts.Content, parts.Txt, parts.Scroll, parts.Wait, parts.Close, root, parts.ScrollView, true);
        if (showBtn != null) view.showBtn = showBtn;
    }

    /// <summary>The overseas policy text view: it fades in and out through its display; a button beside its title opens the publisher's hosted page.</summary>
    static void OverseasPolicyText(RectTransform root, Button showBtn)
    {
        var holder = Ui.Fill("YinSiZhengCeView", root);
        holder.gameObject.AddComponent<CanvasGroup>();
        var parts = PolicyCard(holder, root);
        // Beside the title, where a parent looks and clear of where a banner would lie.
        var web = TextButton(parts.Card, "PrivacyPolicyBtn", "button_blue", new Vector2(-500, 370), new Vector2(400, 100), "在网页上阅读", "Read it on the web");
        web.gameObject.AddComponent<PrivacyPolicyBtn>();
        var view = holder.gameObject.AddComponent<YinSiZhengCeView>();
        (view.content, view.txt, view.scrollbar, view.waitImage, view.closeBtn, view.root, view.scrollView, view.isHorizontal) =
            (parts.Content, parts.Txt, parts.Scroll, parts.Wait, parts.Close, root, parts.ScrollView, true);
        view.showBtn = showBtn;
        var display = holder.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Fade;
    }

    /// <summary>
    /// The customer-service panel over the start screen, opened by <paramref name="openBtn"/>: a dimmed card telling the
    /// grown-ups how to reach the publisher.
    /// </summary>
    public static void CustomerService(Button openBtn)
    {
        var rt = Ui.OverlayCanvas("ServiceCanvas", SortingOrder);

        var dim = Ui.FillImage("BgView", rt, null, Dim);
        var card = Ui.Image("ContentView", rt, Ui.Art("panel_cream"), Vector2.zero, new Vector2(1100, 620));
        card.type = Image.Type.Sliced;
        Localised(Ui.Text("Title", card.transform, "客服", 60, new Vector2(0, 200), new Vector2(900, 90), Ink), "客服", "Customer service");
        Localised(Ui.Text("Body", card.transform, "", 40, new Vector2(0, -40), new Vector2(900, 300), Ink),
            "家长您好：对游戏有疑问或建议？\n请通过本游戏在应用商店的页面联系我们，我们会尽快回复。",
            "Grown-ups: a question or an idea about the game?\nWrite to us through this game's page in the app store; we answer soon.");
        var close = Ui.Button("CloseBtn", card.transform, Ui.Art("close"), new Vector2(500, 260), new Vector2(120, 120));
        close.gameObject.AddComponent<MyButtonSound>();

        var service = rt.gameObject.AddComponent<CustomerServiceCtrl>();
        service.bgView = PromotionSetup.Display(dim.gameObject, DisplayAnimType.Fade);
        service.contentView = PromotionSetup.Display(card.gameObject, DisplayAnimType.Scale);
        service.openBtn = openBtn;
        service.closeBtn = close;
    }

    readonly record struct PolicyParts(Transform Card, RectTransform ScrollView, RectTransform Content, Text Txt, ScrollRect Scroll, GameObject Wait, Button Close);

    /// <summary>The dimmed card both policy views share: a title, the scrolling text, the waiting indicator and the close button.</summary>
    static PolicyParts PolicyCard(RectTransform display, RectTransform root)
    {
        Ui.FillImage("Dim", display, null, Dim);
        var card = Ui.Image("Card", display, Ui.Art("panel_blue"), Vector2.zero, new Vector2(1500, 900));
        card.type = Image.Type.Sliced;
        Localised(Ui.Text("Title", card.transform, "隐私政策", 56, new Vector2(0, 370), new Vector2(560, 80), Ink), "隐私政策", "Privacy policy");

        var scrollView = Ui.Rect("ScrollView", card.transform, new Vector2(0, -20), new Vector2(1300, 620));
        var viewport = Ui.Fill("Viewport", scrollView);
        viewport.pivot = new Vector2(0.5f, 1);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("Content", viewport, Vector2.zero, new Vector2(1300, 620));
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
        return new PolicyParts(card.transform, scrollView, content, txt, scroll, wait.gameObject, close);
    }

    static Button TextButton(Transform card, string name, string art, Vector2 pos, Vector2 size, string chinese, string english)
    {
        var b = Ui.Button(name, card, Ui.Art(art), pos, size);
        b.Required<Image>().type = Image.Type.Sliced;
        // The label keeps clear of the button's round ends.
        Localised(Ui.Text("Label", b.transform, chinese, 44, new Vector2(0, 6), Ui.PillLabel(size)), chinese, english);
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
