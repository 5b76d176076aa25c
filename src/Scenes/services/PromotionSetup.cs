using Hangar.Engine;
using Hangar.Game;
using ADType = Hangar.Game.MyADManager.ADType;

namespace Hangar.Scenes;

/// <summary>
/// The cross-promotion as the "Start" scene sets it up for the build: a canvas kept for the whole run with the
/// build's promotion hub, its more-games view slots and panel template, the exit dialog, the game-over panel
/// (domestic) and the house interstitial (overseas); on the start screen itself the tile block, the
/// more-games button and the back key. Tencent has no promotion lists: only the button and the back key.
/// </summary>
public static class PromotionSetup
{
    public const string ObjectName = "PromotionCanvas";
    /// <summary>Over the game, under the loader's views (999) and the ads.</summary>
    public const int SortingOrder = 900;

    static readonly Color Ink = Color.Hex("#2b4c9b");
    static readonly Color Dim = new(0, 0, 0, 0.55f);

    static bool Domestic(ADType c) => c is ADType.Honor or ADType.Oppo or ADType.Vivo;
    static bool Overseas(ADType c) => c is ADType.Google or ADType.HonorHaiWai;

    /// <summary>The kept canvas (made once a run, before the ad manager so the plug-in's answers find its hub) and the start screen's parts.</summary>
    public static void AddTo(Transform startRoot, Button moreBtn, ADType channel)
    {
        if (Overseas(channel) && Canvas_Start_Honor_overseas.Instance == null) OverseasCanvas(channel);
        if (Domestic(channel) && Canvas_Start_Honor.Instance == null) DomesticCanvas();

        moreBtn.gameObject.AddComponent<MoreGameBtn>();
        new GameObject("BackBtnAction").AddComponent<BackBtnAction>().backActionType = BackActionType.ExitGame;
        if (Overseas(channel) || Domestic(channel)) TileBlock(startRoot, Domestic(channel));
    }

    static RectTransform KeptCanvas()
    {
        var rt = Ui.OverlayCanvas(ObjectName, SortingOrder);
        GameObject.DontDestroyOnLoad(rt.gameObject);
        return rt;
    }

    // ---------------- the kept canvases ----------------

    static void OverseasCanvas(ADType channel)
    {
        var root = KeptCanvas();
        var hub = root.gameObject.AddComponent<Canvas_Start_Honor_overseas>();
        hub.moreGameViewSlot = Ui.Fill("MoreGameViewSlot", root);
        hub.moreGameViewSlot2 = Ui.Fill("MoreGameViewSlot2", root);
        hub.moreGameViewPrefab = OverseasPanel(root);
        OverseasExit(root);
        if (channel == ADType.HonorHaiWai) HouseInterstitial(root);
    }

    static void DomesticCanvas()
    {
        var root = KeptCanvas();
        var hub = root.gameObject.AddComponent<Canvas_Start_Honor>();
        hub.moreGameViewSlot = Ui.Fill("MoreGameViewSlot", root);
        hub.moreGameViewSlot2 = Ui.Fill("MoreGameViewSlot2", root);
        hub.moreGameViewPrefab = DomesticPanel(root);
        DomesticExit(root);
        GameOver(root);
    }

    // ---------------- more-games panels ----------------

    /// <summary>A dim over the screen holding a card; the dim keeps touches off the game.</summary>
    static (Image Dim, Image Card) DimAndCard(Transform parent, Vector2 size, string art = "panel_blue")
    {
        var dim = Ui.FillImage("BG", parent, null, Dim);
        var card = Ui.Image("Card", parent, Ui.Art(art), Vector2.zero, size);
        card.type = Image.Type.Sliced;
        return (dim, card);
    }

    static Text Title(Transform card, float y, string english, string chinese, int size = 64) =>
        Localised(Ui.Text("Title", card, english, size, new Vector2(0, y), new Vector2(1200, size * 1.5f), Ink), english, chinese);

    static Button Close(Transform card, Vector2 cardSize)
    {
        var close = Ui.Button("BackBtn", card, Ui.Art("close"), new Vector2(cardSize.x / 2 - 50, cardSize.y / 2 - 50), new Vector2(120, 120));
        close.gameObject.AddComponent<MyButtonSound>();
        return close;
    }

    /// <summary>A vertical scroll view on the card: its viewport's top is where the content's top sits at local position zero.</summary>
    static (RectTransform Scroll, RectTransform Content) ScrollArea(Transform card, Vector2 pos, Vector2 size)
    {
        var view = Ui.Rect("ScrollView", card, pos, size);
        var viewport = Ui.Fill("Viewport", view);
        viewport.pivot = new Vector2(0.5f, 1);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("Content", viewport, Vector2.zero, new Vector2(size.x, size.y));
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.zero;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.vertical = true;
        return (view, content);
    }

    static RectTransform Grid(RectTransform content, Vector2 cell, Vector2 spacing, int columns, RectOffset padding)
    {
        var grid = Ui.Rect("SubViewContent", content, Vector2.zero, new Vector2(content.sizeDelta.x, 100));
        grid.anchorMin = grid.anchorMax = new Vector2(0.5f, 1);
        grid.pivot = new Vector2(0.5f, 0.5f);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = cell;
        layout.spacing = spacing;
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = columns;
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.padding = padding;
        return grid;
    }

    static List<RecommendedGameDisplayItem> TopRow(Transform card, float y, int count, Vector2 size, float gap)
    {
        var row = new List<RecommendedGameDisplayItem>();
        float x0 = -(count - 1) * (size.x + gap) / 2;
        for (int i = 0; i < count; i++) row.Add(PromotionTiles.Tile(card, "TopItem" + i, new Vector2(x0 + i * (size.x + gap), y), size));
        return row;
    }

    /// <summary>An inactive tile under the panel to copy the grid's tiles from.</summary>
    static GameObject TileTemplate(Transform panel, Vector2 size)
    {
        var tile = PromotionTiles.Tile(panel, "ItemPrefab", Vector2.zero, size);
        tile.gameObject.SetActive(false);
        return tile.gameObject;
    }

    /// <summary>The overseas panel template: it slides in from above with a top row of four and a grid of six a row.</summary>
    static GameObject OverseasPanel(Transform root)
    {
        var panel = Ui.Fill("MoreGamesView_HonorOverseas", root);
        panel.gameObject.SetActive(false);
        var cardSize = new Vector2(1560, 920);
        var (dim, card) = DimAndCard(panel, cardSize);
        var ctrl = panel.gameObject.AddComponent<RecommendedGameListCtrl_HonorOverseas>();
        ctrl.BG = dim.gameObject;
        dim.gameObject.SetActive(false);
        card.gameObject.AddComponent<CanvasGroup>();
        ctrl.moveItem = card.transform;
        ctrl.centerPos = Ui.Rect("CenterPos", panel, Vector2.zero, Vector2.zero);
        ctrl.outScreenPos = Ui.Rect("OutScreenPos", panel, new Vector2(0, 1100), Vector2.zero);
        Title(card.transform, 390, "More Games", "更多游戏");
        ctrl.backBtn = Close(card.transform, cardSize);
        ctrl.topViewItems = TopRow(card.transform, 180, 4, new Vector2(200, 242), 70);
        var (_, content) = ScrollArea(card.transform, new Vector2(0, -230), new Vector2(1400, 390));
        ctrl.ScrollViewContent = content;
        ctrl.subViewContent = Grid(content, new Vector2(150, 178), new Vector2(40, 0), 6, new RectOffset(0, 0, 10, 10));
        ctrl.subViewContent.anchoredPosition = new Vector2(0, -200);
        ctrl.subViewContent.sizeDelta = new Vector2(1400, 400);
        ctrl.itemPrefab = TileTemplate(panel, new Vector2(150, 178));
        ctrl.markNew = PromotionTiles.NewMark(panel, 150);
        ctrl.IsHeng = true;
        MyTamsel.FadeWithRay(card.transform, 0, 0);
        return panel.gameObject;
    }

    /// <summary>The domestic panel template: it pops in with a top row of four and a grid of six a row at two thirds.</summary>
    static GameObject DomesticPanel(Transform root)
    {
        var panel = Ui.Fill("MoreGamesView", root);
        panel.gameObject.SetActive(false);
        var cardSize = new Vector2(1560, 920);
        var (dim, card) = DimAndCard(panel, cardSize);
        var ctrl = panel.gameObject.AddComponent<RecommendedGameListCtrl>();
        ctrl.BGView = Display(dim.gameObject, DisplayAnimType.Fade);
        ctrl.scaleView = Display(card.gameObject, DisplayAnimType.Scale);
        Title(card.transform, 390, "More Games", "更多游戏");
        ctrl.backBtn = Close(card.transform, cardSize);
        ctrl.topViewItems = TopRow(card.transform, 180, 4, new Vector2(200, 242), 70);
        var (_, content) = ScrollArea(card.transform, new Vector2(0, -230), new Vector2(1400, 390));
        ctrl.ScrollViewContent = content;
        // Tiles 180×217 shown at two thirds: 120×145 a cell.
        ctrl.subViewContent = Grid(content, new Vector2(180, 217), new Vector2(-20, -72), 6, new RectOffset(0, 0, -36, 0));
        ctrl.itemPrefab = TileTemplate(panel, new Vector2(180, 217));
        ctrl.markNew = PromotionTiles.NewMark(panel, 180);
        ctrl.IsH = true;
        return panel.gameObject;
    }

    /// <summary>A display that hides its object as it wakes; the object's alpha as built is the one it shows at.</summary>
    internal static ViewItemDisplay Display(GameObject go, DisplayAnimType type)
    {
        go.GetOrAddComponent<CanvasGroup>();
        var display = go.AddComponent<ViewItemDisplay>();
        display.displayAnimType = type;
        return display;
    }

    // ---------------- exit dialogs and game-over panel ----------------

    /// <summary>A dialog with three app slots; the dim and the card show and hide through their displays.</summary>
    static (ViewItemDisplay BG, ViewItemDisplay Scale, Transform Card, List<RecommendedGameDisplayItem> Slots) Dialog(
        Transform root, string name, string english, string chinese, int slots)
    {
        var pack = Ui.Fill(name, root);
        var cardSize = new Vector2(1200, 760);
        var (dim, card) = DimAndCard(pack, cardSize, "panel_cream");
        var bg = Display(dim.gameObject, DisplayAnimType.Fade);
        var scale = Display(card.gameObject, DisplayAnimType.Scale);
        Title(card.transform, 290, english, chinese, 60);
        Localised(Ui.Text("Subtitle", card.transform, "Try these games too!", 40, new Vector2(0, 215), new Vector2(1000, 60), Ink),
            "Try these games too!", "也试试这些游戏吧！");
        var items = TopRow(card.transform, 20, slots, new Vector2(240, 290), 70);
        return (bg, scale, card.transform, items);
    }

    static Button TextButton(Transform card, string name, string art, Vector2 pos, string english, string chinese)
    {
        var size = new Vector2(340, 128);
        var b = Ui.Button(name, card, Ui.Art(art), pos, size);
        b.Required<Image>().type = Image.Type.Sliced;
        Localised(Ui.Text("Label", b.transform, english, 44, new Vector2(0, 6), Ui.PillLabel(size)), english, chinese);
        b.gameObject.AddComponent<MyButtonSound>();
        return b;
    }

    static void DomesticExit(Transform root)
    {
        var (bg, scale, card, slots) = Dialog(root, "ExitWithRecommendedGame", "Leave the hangar?", "要离开机库吗？", 3);
        var exit = root.gameObject.AddComponent<ExitWithRecommendedGame>();
        exit.BGView = bg;
        exit.scaleView = scale;
        exit.displayItems = slots;
        exit.backBtn = TextButton(card, "BackBtn", "button_green", new Vector2(-220, -280), "Keep playing", "继续玩");
        exit.exitBtn = TextButton(card, "ExitBtn", "button_red", new Vector2(220, -280), "Exit", "退出");
    }

    static void OverseasExit(Transform root)
    {
        var (bg, scale, card, slots) = Dialog(root, "ExitWithRecommendedGame_HonorOverseas", "Leave the hangar?", "要离开机库吗？", 3);
        var exit = root.gameObject.AddComponent<ExitWithRecommendedGame_HonorOverseas>();
        exit.BGView = bg;
        exit.scaleView = scale;
        exit.displayItems = slots;
        exit.backBtn = TextButton(card, "BackBtn", "button_green", new Vector2(-380, -280), "Keep playing", "继续玩");
        exit.moreGameBtn = TextButton(card, "MoreGameBtn", "button_orange", new Vector2(0, -280), "More games", "更多游戏");
        exit.moreGameBtn2 = TextButton(card, "MoreGameBtn2", "button_orange", new Vector2(0, -280), "More games", "更多游戏");
        exit.exitBtn = TextButton(card, "ExitBtn", "button_red", new Vector2(380, -280), "Exit", "退出");
    }

    static void GameOver(Transform root)
    {
        var (bg, scale, card, slots) = Dialog(root, "GameOverWithRecommendedGame", "Well done!", "真棒！", 3);
        var over = root.gameObject.AddComponent<GameOverWithRecommendedGame>();
        over.BGView = bg;
        over.scaleView = scale;
        over.displayItems = slots;
        over.backBtn = Close(card, new Vector2(1200, 760));
    }

    /// <summary>The house interstitial: the advert picture slides up over a dim; a tap on it goes to the store.</summary>
    static void HouseInterstitial(Transform root)
    {
        var pack = Ui.Fill("QBInterAD", root);
        Ui.FillImage("Dim", pack, null, Dim);
        var move = Ui.Rect("MoveItem", pack, Vector2.zero, new Vector2(1280, 760));
        var picture = Ui.Image("Picture", move, null, new Vector2(0, 0), new Vector2(1200, 675), Color.white);
        var click = picture.gameObject.AddComponent<Button>();
        click.targetGraphic = picture;
        var close = Ui.Button("CloseBtn", move, Ui.Art("close"), new Vector2(600, 330), new Vector2(120, 120));
        var house = pack.gameObject.AddComponent<QBInterAD>();
        house.moveItem = move;
        house.centerPos = Ui.Rect("CenterPos", pack, Vector2.zero, Vector2.zero);
        house.outScreenPos = Ui.Rect("OutScreenPos", pack, new Vector2(0, -1200), Vector2.zero);
        house.image = picture;
        house.clickBtn = click;
        house.closeBtn = close;
        MyTamsel.FadeWithRay(pack, 0, 0);
    }

    // ---------------- the start screen's tile block ----------------

    /// <summary>Three tiles down the right edge: the column slides in from the right, then its label along x.</summary>
    static void TileBlock(Transform startRoot, bool domestic)
    {
        var home = Ui.Rect("MoreGameBtnAnim", startRoot, new Vector2(850, 30), new Vector2(190, 580));
        var column = Ui.Image("Column", home, Ui.Art("panel_blue"), Vector2.zero, new Vector2(190, 580));
        column.type = Image.Type.Sliced;
        column.raycastTarget = false;
        var tiles = new List<RecommendedGameDisplayItem>();
        for (int i = 0; i < 3; i++) tiles.Add(PromotionTiles.Tile(column.transform, "Item" + i, new Vector2(0, 175 - i * 180), new Vector2(150, 176)));
        var start1 = Ui.Rect("StartPos1", startRoot, new Vector2(1150, 30), Vector2.zero);

        // The label comes in under the column, clear of the music button above it, and ends inside the screen's edge.
        // It belongs to the block, so it speaks the language of the tiles it names.
        var labelSize = new Vector2(270, 84);
        var label = Ui.Image("Label", home, Ui.Art("button_orange"), new Vector2(1150, -305) - home.anchoredPosition, labelSize);
        label.type = Image.Type.Sliced;
        label.raycastTarget = false;
        Localised(Ui.Text("Text", label.transform, "More Games", 28, new Vector2(0, 4), Ui.PillLabel(labelSize)), "More Games", "更多游戏");
        var start2 = Ui.Rect("StartPos2", startRoot, new Vector2(1150, -305), Vector2.zero);
        var end2 = Ui.Rect("EndPos2", startRoot, new Vector2(815, -305), Vector2.zero);

        if (domestic)
        {
            var block = home.gameObject.AddComponent<MoreGameBtnAnim_guoNei>();
            (block.moveItem1, block.startPos1, block.moveItem2, block.startPos2, block.endPos2, block.items) =
                (column.transform, start1, label.transform, start2, end2, tiles);
        }
        else
        {
            var block = home.gameObject.AddComponent<MoreGameBtnAnim>();
            (block.moveItem1, block.startPos1, block.moveItem2, block.startPos2, block.endPos2, block.items) =
                (column.transform, start1, label.transform, start2, end2, tiles);
        }
    }

    /// <summary>The single rotating more-games tile: it shows in the HonorHaiWai build only and puts itself away in the others.</summary>
    public static void SingleTile(Transform root, Vector2 pos)
    {
        var slot = Ui.Rect("DanGeMoreGameBtn", root, pos, new Vector2(150, 176));
        var tile = slot.gameObject.AddComponent<DanGeMoreGameBtn>();
        tile.rotateSlot = slot;
        tile.item = PromotionTiles.Tile(slot, "Item", Vector2.zero, new Vector2(150, 176));
    }

    static Text Localised(Text text, string english, string chinese)
    {
        var words = text.gameObject.AddComponent<MyLocalizationTextItem>();
        words.englishValue = english;
        words.chineseValue = chinese;
        return text;
    }
}
