using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// "Level4", the dress-up on scene objects: the child's jet stands in the hangar and is decorated piece by piece.
/// The category column on the left opens a list of looks; a look goes on at once, and a coat of paint is sprayed on
/// with the spray can, which hops when a colour is picked. A propeller and boosters exclude each other; the
/// boosters and one sticker are opened by a rewarded video. After three kinds of decoration the finish button
/// comes; finishing stores the outfit, which the jet wears again at the next start, and opens the level-clear view.
/// </summary>
public static class SceneObjectsDressUpScene
{
    public const string Name = "Level4";
    public const string NextScene = "LevelMap";
    public const string WardrobePath = "DressUpData/Level4/Wardrobe";
    public const int ChangesToFinish = 3;

    static readonly Vector2 JetPos = new(210, 30);
    const float JetScale = 1.25f;

    public static void Build()
    {
        var kit = GameCanvasKit.Build(Color.Hex("#bfe3ff"), nextSceneName: NextScene);
        var root = kit.mainPanel;
        Ui.FillImage("Backdrop", root, Ui.Art("hangar")).raycastTarget = false;
        var background = Ui.FillImage("Background", root, null, new Color(1, 1, 1, 0));
        background.raycastTarget = true;
        var title = DressUpKit.Title(root, "装饰飞机", "Decorate the jet", new Vector2(60, 455));

        var panel = Ui.Fill("DressUpPanel", root);
        var dressUp = panel.gameObject.AddComponent<DressUpSystemCreate2>();
        var wardrobe = Resources.Load<PlaneWardrobeData>(WardrobePath) ?? new PlaneWardrobeData();

        var jet = Jet(panel, dressUp, wardrobe);
        dressUp.Class1View = CategoryColumn(panel, dressUp, wardrobe);
        dressUp.class2View = LookList(panel, dressUp, wardrobe);
        dressUp.dragImageChangeTypes = new[] { SprayCan(panel, out var sprayPack) };

        var show = Ui.Button("Class1ShowBtn", panel, Ui.Art("dress_menu"), new Vector2(-840, 430), new Vector2(130, 130));
        show.gameObject.AddComponent<MyButtonClickAnim>();
        var showView = show.gameObject.AddComponent<ViewItemDisplay>();
        showView.displayAnimType = DisplayAnimType.Scale;
        dressUp.class1ShowBtn = show;
        dressUp.class1ShowBtnView = showView;

        var finish = DressUpKit.PopButton(panel, "FinishBtn", "next", new Vector2(850, -290));
        dressUp.finishBtn = finish.gameObject;
        dressUp.finMsg = new MyMessage { TargetGO = kit.victoryView.gameObject, MessageName = nameof(VictoryView.Victory) };
        // The title and the spray can go with the finish, and the decorated jet moves out from under the ribbon.
        finish.onClick.AddPersistent(title, nameof(ViewItemDisplay.Hide));
        finish.onClick.AddPersistent(sprayPack, nameof(ViewItemDisplay.Hide));
        finish.onClick.AddPersistent(GameCanvasKit.Showcase(kit, jet), nameof(WorkShowcase.Show));
        dressUp.classAllHideBtn = background.gameObject;
        dressUp.autoLoad = true;
        foreach (var (one, other) in PlaneWardrobe.Exclusive)
            dressUp.MEList.Add(new MutuallyExclusiveDressUpItem { type1List = one.ToList(), type2List = other.ToList() });

        // A closer look for the small stickers, low enough that the spray can's tray stays clear of the jet's face.
        var zoom = jet.gameObject.AddComponent<ScaleController>();
        zoom.normalScale = jet.localScale;
        zoom.normalPos = new Vector3(JetPos.x, JetPos.y, 0);
        zoom.zoomScale = new Vector3(1.55f, 1.55f, 1);
        zoom.zoomPos = new Vector3(JetPos.x + 100, JetPos.y - 230, 0);
        zoom.durationTime = 0.6f;
        dressUp.scaleController1 = zoom;
        dressUp.scale1TypeNames.Add("Sticker");

        var check = panel.gameObject.AddComponent<DressUpFinishCheck>();
        // A wardrobe that lost categories to damage still lets the jet be finished.
        check.changeCount = Math.Min(ChangesToFinish, wardrobe.categories.Count);
        check.targetTypeNames = wardrobe.categories.Select(c => c.typeName).ToList();

        var start = new GameObject("GameStart").AddComponent<MyGameStart>();
        start.delayTime = 0.3f;
        start.myMessage = new MyMessage { TargetGO = panel.gameObject, MessageName = nameof(DressUpSystemCreate2.Play) };

        new GameObject("BGMusic").AddComponent<PlayBGMusic>().BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    // ---------------- the jet ----------------

    /// <summary>The jet's parts and, between them, a slot per category holding its looks; every category starts on "Clear" or bare.</summary>
    static RectTransform Jet(Transform panel, DressUpSystemCreate2 dressUp, PlaneWardrobeData wardrobe)
    {
        var jet = Ui.Rect("Jet", panel, JetPos, new Vector2(680, 320));
        jet.localScale = new Vector3(JetScale, JetScale, 1);
        foreach (var layer in PlaneWardrobe.Layers)
        {
            if (!layer.StartsWith('_'))
            {
                Part(jet, layer);
                continue;
            }
            var type = layer.Substring(1);
            var category = wardrobe.categories.Find(c => c.typeName == type);
            if (category == null) continue;
            var kind = PlaneWardrobe.Of(type);
            var slot = Ui.Rect(layer, jet, kind.Place, kind.Size);
            slot.localScale = new Vector3(kind.Scale, kind.Scale, 1);
            slot.gameObject.AddComponent<CanvasGroup>();
            dressUp.entityParentList.Add(slot.gameObject);
            if (kind.Rub)
            {
                slot.gameObject.AddComponent<BoxCollider2D>().size = kind.Size;
                slot.gameObject.AddComponent<TriggerActivation>();
            }
            foreach (var itemName in category.itemNames)
            {
                var look = Array.Find(kind.Looks, l => l.Name == itemName);
                if (look == null) continue;
                dressUp.entityDataList.Add(Look(slot, dressUp, kind, look));
            }
        }
        return jet;
    }

    static void Part(RectTransform jet, string name)
    {
        if (name == "Wheels")
        {
            Ui.Image("MainWheel", jet, Ui.Art("wheel"), new Vector2(-120, -135), new Vector2(130, 130)).raycastTarget = false;
            Ui.Image("NoseWheel", jet, Ui.Art("wheel"), new Vector2(200, -125), new Vector2(110, 110)).raycastTarget = false;
            return;
        }
        var (art, pos, size) = name switch
        {
            "Tail" => ("jet_tail", new Vector2(-250, 110), new Vector2(200, 222)),
            "Engine" => ("jet_engine", new Vector2(-335, 0), new Vector2(170, 102)),
            "Body" => ("jet_body", Vector2.zero, new Vector2(660, 275)),
            "Cockpit" => ("jet_cockpit", new Vector2(130, 100), new Vector2(230, 125)),
            _ => ("jet_wing", new Vector2(-40, -55), new Vector2(340, 170)),
        };
        Ui.Image(name, jet, Ui.Art(art), pos, size).raycastTarget = false;
    }

    /// <summary>One look on the jet, hidden unless it is the bare "Clear"; paint is a rub-on picture as big as its sprite.</summary>
    static DressUpDataItem Look(RectTransform slot, DressUpSystemCreate2 dressUp, PlaneWardrobe.Kind kind, Look look)
    {
        GameObject go;
        if (look.Name == PlaneWardrobe.ClearItem) go = Ui.Rect(look.Name, slot, size: Vector2.zero).gameObject;
        else if (kind.Rub)
        {
            var rect = Ui.Rect(look.Name, slot, size: kind.Size);
            go = rect.gameObject;
            var rub = go.AddComponent<ImageChange>();
            var sprite = Ui.Art(look.Sprite);
            rub.width = (int)kind.Size.x;
            rub.height = (int)kind.Size.y;
            if (sprite != null) rub.originTexture = sprite.texture;
            // Parts of the body lie under the wing and the cockpit: most of it sprayed is enough.
            rub.completionStandard = 0.8f;
            rub.drawRange = 40;
            go.AddComponent<Image>().raycastTarget = false;
        }
        else
        {
            var img = Ui.Image(look.Name, slot, Ui.Art(look.Sprite), size: kind.Size, color: look.Tint);
            img.raycastTarget = false;
            if (look.Sprite == "deco_stripe") img.type = Image.Type.Sliced;
            if (kind.Type == "Propeller")
            {
                var spin = img.gameObject.AddComponent<UILoopRotateAnim>();
                spin.angle1 = new Vector3(0, 0, -25);
                spin.angle2 = new Vector3(0, 0, 25);
                spin.durationMin = spin.durationMax = 0.25f;
            }
            go = img.gameObject;
        }
        go.SetActive(look.Name == PlaneWardrobe.ClearItem);
        var tag = go.AddComponent<DressUpDataItem>();
        tag.dressUpLayer = DressUpLayer.Entity;
        tag.typeName = kind.Type;
        tag.itemName = look.Name;
        go.AddComponent<DressUpEntityCtrl>().modelManager = dressUp;
        return tag;
    }

    // ---------------- the panels ----------------

    /// <summary>A column of round category buttons on a board.</summary>
    static ViewItemDisplay CategoryColumn(Transform panel, DressUpSystemCreate2 dressUp, PlaneWardrobeData wardrobe)
    {
        var column = Ui.Rect("Class1View", panel, new Vector2(-830, -10), new Vector2(180, 740));
        column.gameObject.AddComponent<CanvasGroup>();
        var view = column.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Move;
        DressUpKit.Board(column, "Board", "panel_blue", Vector2.zero, new Vector2(180, 740));
        for (int i = 0; i < wardrobe.categories.Count; i++)
        {
            var type = wardrobe.categories[i].typeName;
            var button = Ui.Button("Class1_" + type, column, Ui.Art(PlaneWardrobe.Of(type).Icon), new Vector2(0, 284 - i * 142), new Vector2(136, 136));
            button.gameObject.AddComponent<MyButtonClickAnim>();
            button.gameObject.AddComponent<MyButtonSound>();
            var tag = button.gameObject.AddComponent<DressUpDataItem>();
            tag.dressUpLayer = DressUpLayer.Class1;
            tag.typeName = type;
            button.gameObject.AddComponent<DressUpClass1BtnClick>().modelManager = dressUp;
            dressUp.class1DataList.Add(tag);
        }
        return view;
    }

    /// <summary>A scroll list of look buttons (only the chosen category's are on); a video opens the locked ones.</summary>
    static SampleScrollView2 LookList(Transform panel, DressUpSystemCreate2 dressUp, PlaneWardrobeData wardrobe)
    {
        var list = Ui.Image("Class2View", panel, Ui.Art("panel_cream"), new Vector2(-622, -10), new Vector2(210, 740));
        list.type = Image.Type.Sliced;
        list.gameObject.AddComponent<CanvasGroup>();
        var content = Ui.VerticalScroll(list.gameObject, 16, 26, out _);
        foreach (var category in wardrobe.categories)
        {
            var kind = PlaneWardrobe.Of(category.typeName);
            foreach (var itemName in category.itemNames)
            {
                var look = Array.Find(kind.Looks, l => l.Name == itemName);
                if (look == null) continue;
                var button = Ui.Button(kind.Type + "_" + look.Name, content, Ui.Art("dress_tile"), size: new Vector2(160, 160));
                var icon = Ui.Image("Icon", button.transform, Ui.Art(look.Icon), size: new Vector2(118, 118), color: look.IconTint);
                icon.preserveAspect = true;
                icon.raycastTarget = false;
                button.gameObject.AddComponent<MyButtonClickAnim>();
                var tag = button.gameObject.AddComponent<DressUpDataItem>();
                tag.dressUpLayer = DressUpLayer.Class2;
                tag.typeName = kind.Type;
                tag.itemName = look.Name;
                button.gameObject.AddComponent<DressUpClass2BtnClick>().modelManager = dressUp;
                if (look.Locked)
                {
                    var lockBtn = button.gameObject.AddComponent<RewardBtn>();
                    lockBtn.alwaysActive = false;
                    lockBtn.SaveKey = true;
                }
                button.gameObject.SetActive(false);
                dressUp.class2DataList.Add(tag);
            }
        }
        var view = list.gameObject.AddComponent<SampleScrollView2>();
        view.m_content = content;
        var display = list.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Move;
        return view;
    }

    /// <summary>The spray can on its tray: dragged over the jet it sprays the chosen paint on; it goes home when let go.</summary>
    /// <summary>The spray can on its tray, in a pack lying exactly over the panel (so the can's places are the panel's) that fades away as the level ends.</summary>
    static GameObject SprayCan(Transform panel, out ViewItemDisplay pack)
    {
        var holder = Ui.Fill("SprayCanPack", panel);
        pack = DressUpKit.Shown(holder);
        pack.displayAnimType = DisplayAnimType.Fade;
        DressUpKit.Board(holder, "CanTray", "panel_blue", new Vector2(830, 150), new Vector2(230, 300));
        var can = Ui.Image("SprayCan_Paint", holder, Ui.Art("spray_can"), new Vector2(830, 150), new Vector2(170, 221));
        can.raycastTarget = true;
        var nozzle = Ui.Rect("Nozzle", can.transform, new Vector2(-36, 56), Vector2.zero);
        var drag = can.gameObject.AddComponent<UIDragFSM>();
        drag.isTriggerWithDraging = true;
        drag.ResetPosWhenDragEnd = true;
        drag.UseStartPos = true;
        drag.Point = nozzle;
        can.gameObject.AddComponent<DressUpUseToolAnim>().item = can.gameObject;
        return can.gameObject;
    }
}
