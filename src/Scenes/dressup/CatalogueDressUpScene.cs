using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// "Level3", the catalogue dress-up: the pilot stands on a rug, the category bar (caps, goggles, scarves, jackets,
/// badges) sweeps into view and picks caps, and the item grid shows the category's garments; a tap dresses the
/// pilot. A few garments are locked behind a rewarded video. The next button opens the level-clear view, whose
/// button goes to the level map. The catalogue comes from the level's data assets.
/// </summary>
public static class CatalogueDressUpScene
{
    public const string Name = "Level3";
    public const string NextScene = "LevelMap";
    public const string DataFolder = "DressUpData/Level3";
    public const string DataPath = DataFolder + "/DressData";
    public const string BarPath = DataFolder + "/DressClass1Data";
    public const string OffersPath = DataFolder + "/DressClass2Data";
    public const string CorrespondencePath = DataFolder + "/DressTypeCorrespondence";

    public static readonly (string Data, string Bar, string Offers)[] DataPaths = { (DataPath, BarPath, OffersPath) };

    static readonly Vector2 PilotPos = new(-560, 10);
    const float PilotScale = 0.84f;
    /// <summary>Five category cells and their gaps fit the bar's 718 units.</summary>
    const float CategoryCell = 128;

    public static void Build()
    {
        var kit = GameCanvasKit.Build(Color.Hex("#bfe3ff"), nextSceneName: NextScene);
        var root = kit.mainPanel;
        Ui.FillImage("Backdrop", root, Ui.Art("hangar")).raycastTarget = false;
        var background = Ui.Button("BGSpaceBtn", root, null);
        background.Required<Image>().color = new Color(1, 1, 1, 0);
        ((RectTransform)background.transform).Stretch();
        var title = DressUpKit.Title(root, "给飞行员换装", "Dress the pilot", new Vector2(-640, 455));

        var templates = Ui.Rect("Templates", root);
        templates.gameObject.SetActive(false);

        var pilot = Pilot(root, out var rug);
        var bar = CategoryBar(root, templates);
        var items = ItemGrid(root, templates);

        var next = DressUpKit.PopButton(root, "NextStep", "next", new Vector2(850, -290));
        next.onClick.AddPersistent(items, nameof(DressClass2Manager.Hide));
        // The controls go with its press: only the dressed pilot is left under the level-clear view.
        next.onClick.AddPersistent(next.Required<ViewItemDisplay>(), nameof(ViewItemDisplay.Hide));
        next.onClick.AddPersistent(bar.transform.parent!.Required<ViewItemDisplay>(), nameof(ViewItemDisplay.Hide));
        next.onClick.AddPersistent(title, nameof(ViewItemDisplay.Hide));
        next.onClick.AddPersistent(kit.victoryView, nameof(VictoryView.Victory));
        // The dressed pilot, on its rug, moves out from under the ribbon and stars into the middle of the view.
        next.onClick.AddPersistent(GameCanvasKit.Showcase(kit, rug, pilot.transform), nameof(WorkShowcase.Show));

        var game = new GameObject("DressUpGame").AddComponent<DressUpGameController>();
        game.dressClass1Manager = bar;
        game.dressClass2Manager = items;
        game.modelScaleController = pilot.Required<ModelScaleController>();
        game.BGSpaceBtn = background;
        game.nextStepBtn = next.Required<ViewItemDisplay>();

        var start = new GameObject("GameStart").AddComponent<MyGameStart>();
        start.delayTime = 0.3f;
        start.myMessage = new MyMessage { TargetGO = game.gameObject, MessageName = nameof(DressUpGameController.Play) };

        new GameObject("BGMusic").AddComponent<PlayBGMusic>().BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    /// <summary>A data asset of the level; an empty one when its file is missing or damaged (the reader has said why), so the level still opens.</summary>
    static T Data<T>(string path) where T : class, new() => Resources.Load<T>(path) ?? new T();

    /// <summary>The pilot with one slot per category, back to front; every garment hidden until chosen.</summary>
    static DressModelManager Pilot(Transform root, out Transform rug)
    {
        var rugImage = Ui.Image("Rug", root, Ui.Art("dress_rug"), PilotPos + new Vector2(0, -340), new Vector2(560, 150));
        rugImage.raycastTarget = false;
        rug = rugImage.transform;
        var pilot = Ui.Rect("Pilot", root, PilotPos, PilotWardrobe.PilotSize);
        pilot.localScale = new Vector3(PilotScale, PilotScale, 1);
        Ui.Image("Body", pilot, Ui.Art("pilot_body"), size: PilotWardrobe.PilotSize).raycastTarget = false;

        var model = pilot.gameObject.AddComponent<DressModelManager>();
        foreach (var type in PilotWardrobe.LayerOrder)
        {
            var category = PilotWardrobe.Of(type);
            var slot = Ui.Fill("Entity1_" + category.Name, pilot);
            for (int id = 0; id < category.Garments.Length; id++)
            {
                var garment = Ui.Image(category.Garments[id].Art, slot, Ui.Art(category.Garments[id].Art), category.Place, category.Size);
                garment.raycastTarget = false;
                garment.gameObject.AddComponent<DataInt>().TypeId = id;
                garment.gameObject.SetActive(false);
            }
            model.entityPaths.Add(new EntityPath { dressType = type, transform1 = slot });
        }

        // None of the pilot's categories zooms: the pilot stays where it stands.
        var zoom = pilot.gameObject.AddComponent<ModelScaleController>();
        zoom.normalScale = zoom.zoomScale = pilot.localScale;
        zoom.normalPos = zoom.zoomPos = new Vector3(PilotPos.x, PilotPos.y, 0);
        zoom.durationTime = 0.6f;
        return model;
    }

    /// <summary>The category bar: a column of round category buttons on a blue board.</summary>
    static DressClass1Manager CategoryBar(Transform root, Transform templates)
    {
        var panel = Ui.Rect("CategoryPanel", root, new Vector2(-100, -20), new Vector2(210, 746));
        DressUpKit.Shown(panel);
        DressUpKit.Board(panel, "BarBoard", "panel_blue", Vector2.zero, new Vector2(210, 746));
        var scroll = DressUpKit.GridFrame(panel, "CategoryBar", Vector2.zero, new Vector2(190, 718));

        var cell = Ui.Image("Class1Cell", templates, null, size: new Vector2(CategoryCell, CategoryCell), color: new Color(1, 1, 1, 0));
        cell.raycastTarget = true;
        var button = cell.gameObject.AddComponent<Button>();
        button.targetGraphic = cell;
        cell.gameObject.AddComponent<MyButtonClickAnim>();
        cell.gameObject.AddComponent<MyButtonSound>();
        var item = cell.gameObject.AddComponent<Class1GridAdapterItem>();
        item.effectPrefab = Ui.Load<GameObject>(DressUpTemplates.ClickEffect);
        button.onClick.AddPersistent(item, nameof(Class1GridAdapterItem.BtnClick));

        var grid = scroll.gameObject.AddComponent<List1GridAdapter>();
        grid.cellPrefab = cell.gameObject;
        grid.vertical = true;
        grid.cellsPerLine = 1;
        grid.spacing = new Vector2(0, 12);
        grid.padding = new RectOffset(0, 0, 10, 10);

        var manager = scroll.gameObject.AddComponent<DressClass1Manager>();
        manager.dressClass1Data = Data<DressClass1Data>(BarPath);
        manager.gridAdapter = grid;
        return manager;
    }

    /// <summary>The item grid: two columns of garment tiles on a cream board, hidden until a category is chosen.</summary>
    static DressClass2Manager ItemGrid(Transform root, Transform templates)
    {
        var panel = Ui.Rect("ItemPanel", root, new Vector2(420, -20), new Vector2(640, 720));
        panel.gameObject.AddComponent<CanvasGroup>();
        var display = panel.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Scale;
        DressUpKit.Board(panel, "ItemBoard", "panel_cream", Vector2.zero, new Vector2(640, 720));
        var scroll = DressUpKit.GridFrame(panel, "ItemGrid", new Vector2(0, -4), new Vector2(600, 672));

        var cell = Ui.Image("Class2Cell", templates, null, size: new Vector2(DressUpTemplates.GarmentIconSize, DressUpTemplates.GarmentIconSize),
            color: new Color(1, 1, 1, 0));
        cell.raycastTarget = true;
        var light = Ui.Image("Light", cell.transform, Ui.Art("dress_tile_light"), size: new Vector2(280, 280));
        light.raycastTarget = false;
        light.gameObject.SetActive(false);
        Ui.Image("Tile", cell.transform, Ui.Art("dress_tile"), size: new Vector2(250, 250)).raycastTarget = false;
        var button = cell.gameObject.AddComponent<Button>();
        button.targetGraphic = cell;
        cell.gameObject.AddComponent<MyButtonClickAnim>();
        var element = cell.gameObject.AddComponent<LayoutElement>();
        element.preferredWidth = element.preferredHeight = DressUpTemplates.GarmentIconSize;
        var item = cell.gameObject.AddComponent<Class2GridAdapterItem>();
        item.selectedLightGO = light.gameObject;
        item.effectPrefab = Ui.Load<GameObject>(DressUpTemplates.ClickEffect);

        var grid = scroll.gameObject.AddComponent<BasicGridAdapter>();
        grid.cellPrefab = cell.gameObject;
        grid.vertical = true;
        grid.cellsPerLine = 2;
        grid.spacing = new Vector2(44, 40);
        grid.padding = new RectOffset(0, 0, 30, 30);

        var manager = panel.gameObject.AddComponent<DressClass2Manager>();
        manager.dressClass2Data = Data<DressClass2Data>(OffersPath);
        manager.dressData = Data<DressData>(DataPath);
        manager.gridAdapter = grid;
        return manager;
    }
}
