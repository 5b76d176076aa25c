using Hangar.Engine;
using Hangar.Game;
using static Hangar.Scenes.BuildSceneParts;
using static Hangar.Scenes.LevelSceneParts;

namespace Hangar.Scenes;

/// <summary>
/// "Level2", free building: pieces from the palette on the left are dropped on the blueprint mat, turned and sized in
/// the edit arm's toolbar on the right, or thrown in the trash can; with more than five pieces the next button comes,
/// and the layout is there again when the level is opened again.
/// </summary>
public static class FreeBuildScene
{
    public const string Name = "Level2";

    static readonly Vector2 MatPos = new(130, -60);
    static readonly Vector2 MatSize = new(1140, 620);
    static readonly Vector2 PalettePos = new(-710, 70);
    static readonly Vector2 PaletteSize = new(440, 560);
    const float Cell = 124, CellGap = 10;
    const int Columns = 3;
    const float ToolX = 835;

    public static void Build()
    {
        var kit = Canvas(Color.Hex("#9fc6ee"));
        var main = kit.mainPanel;
        Ui.FillImage("Backdrop", main, Ui.Art("hangar")).raycastTarget = false;

        var game = Ui.Fill("PuzzleGame", main);
        var ctrl = game.gameObject.AddComponent<PuzzleCtrl>();
        var mat = Prop("Mat", game, "lv_mat", MatPos, MatSize);
        mat.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(MatSize.x - 20, MatSize.y - 30);
        ctrl.puzzleStartArea = mat.gameObject.AddComponent<PuzzleStartArea>();

        ctrl.factoryArea = Ui.Fill("Factory", main);

        var can = Prop("TrashCan", main, "lv_trash", new Vector2(-710, -300), new Vector2(150, 166));
        var canArea = can.gameObject.AddComponent<BoxCollider2D>();
        canArea.size = new Vector2(150, 166);
        canArea.isTrigger = true;
        can.gameObject.AddComponent<TrashCan>();

        // The arm's background lies below the palette and the arm above it: a pull out of the palette takes a piece
        // even while another is held, and the held piece is drawn over the palette.
        var armBackground = Ui.FillImage("EditArmBackground", main, null, new Color(1, 1, 1, 0.01f));
        Display(armBackground.gameObject, DisplayAnimType.FadeFast);
        ctrl.classBtn = Palette(main);
        ctrl.operatingArmCtrl = EditArm(main, armBackground.transform);

        // Top left, away from the empty space above the mat where a piece is put down.
        var next = Ui.Button("NextBtn", main, Ui.Art("next"), new Vector2(-840, 440), new Vector2(160, 160));
        Display(next.gameObject, DisplayAnimType.Scale);
        next.gameObject.AddComponent<UIScaleAnim>().scaleMax = new Vector3(1.12f, 1.12f, 1);
        ctrl.nextBtn = next.gameObject;
        ctrl.finishMessage = new MyMessage { TargetGO = kit.victoryView.gameObject, MessageName = nameof(VictoryView.Victory) };
        // What was built moves out from under the ribbon and the buttons of the level-clear view.
        var showcase = GameCanvasKit.Showcase(kit, game, ctrl.factoryArea);
        next.onClick.AddPersistent(showcase, nameof(WorkShowcase.Show));

        StartWith(ctrl);
        new GameObject("BGMusic").AddComponent<PlayBGMusic>().BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    /// <summary>The palette: a list of every piece, three to a row, all in view.</summary>
    static GameObject Palette(Transform main)
    {
        var panel = Panel("Palette", main, "panel_blue", PalettePos, PaletteSize);
        Display(panel.gameObject, DisplayAnimType.Scale);
        // A scroll list with its pieces at fixed places: no layout group to lay out again each frame.
        var viewport = Ui.Fill("Viewport", panel.transform);
        viewport.offsetMin = new Vector2(14, 16);
        viewport.offsetMax = new Vector2(-14, -16);
        viewport.gameObject.AddComponent<RectMask2D>();
        viewport.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.01f);
        var content = Ui.Rect("Content", viewport, Vector2.zero, Vector2.zero);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        var list = panel.gameObject.AddComponent<ScrollRect>();
        list.viewport = viewport;
        list.content = content;
        list.horizontal = false;
        list.vertical = true;
        int rows = (PieceTemplates.Pieces.Length + Columns - 1) / Columns;
        content.sizeDelta = new Vector2(0, rows * (Cell + CellGap) + CellGap);
        float left = -(Columns * Cell + (Columns - 1) * CellGap) / 2 + Cell / 2;

        for (int i = 0; i < PieceTemplates.Pieces.Length; i++)
        {
            var look = PieceTemplates.Pieces[i];
            var pos = new Vector2(left + i % Columns * (Cell + CellGap), -CellGap - Cell / 2 - i / Columns * (Cell + CellGap));
            var cell = Panel("Cell_" + look.Key, content, "panel_cream", pos, new Vector2(Cell, Cell));
            var rt = (RectTransform)cell.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
            rt.anchoredPosition = pos;
            var icon = Ui.Image(look.Key, cell.transform, Ui.Art(look.Sprite), Vector2.zero, new Vector2(Cell - 14, Cell - 14));
            icon.preserveAspect = true;
            icon.gameObject.AddComponent<PuzzleItemCreater>().prefab = Ui.Load<GameObject>(PuzzleItem.PathPrefix + look.Key);
            // The first piece points itself out when the level starts.
            if (i == 0)
            {
                icon.gameObject.AddComponent<ItemDisplayAnimBase>();
                var hint = new GameObject("PaletteHint").AddComponent<MyGameStart>();
                hint.delayTime = 2;
                hint.myMessage = new MyMessage { TargetGO = icon.gameObject, MessageName = nameof(ItemDisplayAnimBase.ShowGuide) };
            }
        }
        return panel.gameObject;
    }

    /// <summary>
    /// The edit arm: <paramref name="background"/> puts the piece down when touched; the hand holds the piece's copy,
    /// and the toolbar on the right has the turning knob, the turn buttons, the size buttons and the size slider.
    /// </summary>
    static OperatingArmCtrl EditArm(Transform main, Transform background)
    {
        var armRt = Ui.Fill("EditArm", main);
        Display(armRt.gameObject, DisplayAnimType.FadeFast);
        var arm = armRt.gameObject.AddComponent<OperatingArmCtrl>();
        arm.bg = background;

        var hand = Ui.Rect("Hand", armRt, Vector2.zero, new Vector2(300, 300));
        Ui.Image("Ring", hand, Ui.Art("lv_select_ring"), Vector2.zero, new Vector2(300, 300));
        arm.hand = hand;
        arm.content = Ui.Rect("Content", hand, Vector2.zero, Vector2.zero);
        arm.centerPos = Ui.Rect("Centre", armRt, Vector2.zero, Vector2.zero);

        var bar = Panel("Toolbar", armRt, "panel_cream", new Vector2(ToolX, -20), new Vector2(250, 700));
        bar.raycastTarget = true;

        var dial = Prop("Dial", armRt, "lv_dial", new Vector2(ToolX, 190), new Vector2(220, 220));
        var hub = Ui.Rect("Hub", dial.transform, Vector2.zero, Vector2.zero);
        var knob = Ui.Image("Knob", armRt, Ui.Art("lv_knob"), new Vector2(ToolX, 90), new Vector2(100, 100));
        arm.rotateBtn = knob.gameObject.AddComponent<RotateBtn>();
        arm.rotateBtn.Center = hub;

        arm.rotateLeftBtn = Ui.Button("TurnLeft", armRt, Ui.Art("lv_turn_left"), new Vector2(ToolX - 62, -60), new Vector2(110, 110));
        arm.rotateRightBtn = Ui.Button("TurnRight", armRt, Ui.Art("lv_turn_right"), new Vector2(ToolX + 62, -60), new Vector2(110, 110));
        arm.scaleReduceBtn = Ui.Button("Smaller", armRt, Ui.Art("lv_minus"), new Vector2(ToolX - 62, -190), new Vector2(110, 110));
        arm.scaleAddBtn = Ui.Button("Bigger", armRt, Ui.Art("lv_plus"), new Vector2(ToolX + 62, -190), new Vector2(110, 110));
        arm.scaleSlider = SizeSlider(armRt, new Vector2(ToolX, -320));
        return arm;
    }

    static Slider SizeSlider(Transform parent, Vector2 pos)
    {
        var root = Ui.Rect("SizeSlider", parent, pos, new Vector2(210, 96));
        var back = Ui.Image("Back", root, Ui.Art("progress_back"), Vector2.zero, new Vector2(210, 44));
        back.type = Image.Type.Sliced;
        var fill = Ui.Image("Fill", back.transform, Ui.Art("progress_fill"));
        ((RectTransform)fill.transform).Stretch();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var area = Ui.Fill("HandleArea", root);
        area.offsetMin = new Vector2(30, 0);
        area.offsetMax = new Vector2(-30, 0);
        var handle = Ui.Image("Handle", area, Ui.Art("round_pink"), Vector2.zero, new Vector2(96, 96));
        var handleRt = (RectTransform)handle.transform;
        handleRt.sizeDelta = new Vector2(96, 0);
        var slider = root.gameObject.AddComponent<Slider>();
        slider.fillRect = (RectTransform)fill.transform;
        slider.handleRect = handleRt;
        slider.transition = Selectable.Transition.None;
        slider.targetGraphic = handle;
        return slider;
    }
}
