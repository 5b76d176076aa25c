/*
 * Lays out a two-part scene in code and wires it to one manager. Build makes the canvas and the
 * manager, then passes the manager to BuildHangar and BuildCockpit, which create the pictures and
 * play steps of their pack and store each step in a manager field; nothing is played here. Within
 * a pack, creation order matters because later siblings draw over earlier ones: backdrop first,
 * then the layers that receive fitted parts, then the steps with their trays, tools and boards.
 * StartWith runs only after both packs have filled the fields. Positions are canvas units from the
 * centre of a 1920 by 1080 area.
 */
using Hangar.Engine;
using Hangar.Game;
using static Hangar.Scenes.BuildSceneParts;

namespace Hangar.Scenes;

/// <summary>
/// "ZhanDouJi": the fighter is built in the hangar (frame, weld, plates, wheels, hammer, weld) beside a
/// scaffold; then, in the cockpit, the dashboard, button panel, screen, yoke with its wires and the roof switches.
/// </summary>
public static class ZhanDouJiScene
{
    public const string Name = AircraftCatalogue.ZhanDouJi;

    /// <summary>The fighter's centre in pack 1.</summary>
    static readonly Vector2 F = new(60, -40);
    /// <summary>
    /// Centre of the part trays. A tray is 250 wide, so it covers x from -915 to -665, and at most
    /// 980 high, which leaves 50 units free above and below when it is centred at y 0.
    /// </summary>
    static readonly Vector2 TrayPos = new(-790, 0);
    /// <summary>
    /// Centre of the tool stands. A stand is 260 across, so it reaches x 930 and y -500, just
    /// inside the 960 by 540 half-size of the canvas.
    /// </summary>
    static readonly Vector2 StandPos = new(800, -370);
    static readonly Vector2 ListPos = new(760, -20);
    /// <summary>
    /// Tint of the "Plain" look that each decoration target is given; the low alpha lets the
    /// background show through.
    /// </summary>
    static readonly Color PlainTint = new(0.75f, 0.78f, 0.85f, 0.55f);
    /// <summary>
    /// The order matters: Looks numbers its keys by position here, and each name must match the
    /// ending of an existing art name.
    /// </summary>
    static readonly string[] Colours = { "blue", "orange", "green" };
    /// <summary>
    /// Shared by the ceiling strip and the patches behind the lowered roof switches; the patches
    /// blend in only while both use the same colour.
    /// </summary>
    static readonly Color CeilingColour = Color.Hex("#2e3856");

    public static void Build()
    {
        var main = GameCanvasKit.Build().mainPanel;
        var manager = new GameObject("ZhanDouJiGameManager").AddComponent<ZhanDouJiGameManager>();

        var part1 = Pack("Part1Pack", main, true);
        var part2 = Pack("Part2Pack", main, false);
        manager.Part1Pack = part1.gameObject;
        manager.Part2Pack = part2.gameObject;

        BuildHangar(part1, manager);
        BuildCockpit(part2, manager);

        // Comes after both builders because it is handed the manager, whose step fields they fill.
        StartWith(manager);
        var bgm = new GameObject("BGMusic").AddComponent<PlayBGMusic>();
        bgm.BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    // ---------------- pack 1: the hangar ----------------

    static void BuildHangar(Transform pack, ZhanDouJiGameManager m)
    {
        Ui.FillImage("Backdrop", pack, Ui.Art("hangar")).raycastTarget = false;
        WorkshopDecor(pack);
        m.jiaoShouJiaAnim = Scaffold("Scaffold", pack, new Vector2(560, 60), new Vector2(230, 600));

        // The fighter's layers are made before any step, so trays, stands and tools, added to the
        // pack later, draw over the plane. Inside it the order is wheels, frame, seams, plates:
        // the plates end up covering the frame, its seams and the tops of the wheels.
        var fighter = Layer("Fighter", pack);
        var gear = Layer("GearLayer", fighter);
        var frame = Layer("FrameLayer", fighter);
        var seams = Layer("SeamLayer", fighter);
        var plates = Layer("PlateLayer", fighter);

        // The step and its tray go under the pack while the spots go under the frame layer, so
        // fitted beams stay part of the plane. Build needs both parents to share one coordinate
        // frame, so the layers must not be moved or scaled.
        m.kuangJia = RepeatedDragKit.Build("KuangJia", pack, frame, TrayPos, new[]
        {
            new DragPart("BeamTop", "frame_beam", F + new Vector2(0, 40), new Vector2(420, 100)),
            new DragPart("BeamBottom", "frame_beam", F + new Vector2(0, -50), new Vector2(420, 100)),
            new DragPart("Ring", "frame_ring", F + new Vector2(-230, 0), new Vector2(200, 200)),
        });

        // One list feeds both the finished seams and the glowing weld spots, so each seam lies
        // exactly under the spot that was welded. Add or move a point here and both follow.
        var weldPoints = new[] { F + new Vector2(-170, 40), F + new Vector2(-170, -50), F + new Vector2(170, -5) };
        var welded = Ui.Rect("FrameWelds", seams, Vector2.zero, new Vector2(1920, 1080));
        foreach (var p in weldPoints) Prop("Seam", welded, "weld_spot", p, new Vector2(46, 46), new Color(0.55f, 0.58f, 0.68f, 1));
        // The seams are handed over as the step's "after" object; they live in the seam layer and
        // not in the step, so the plates fitted later cover them.
        m.kuangJiaDianHan = ToolStepKit.Weld("KuangJiaDianHan", pack, StandPos, weldPoints, after: welded);

        // The list order is both the tray order from top to bottom and the drawing order on the
        // plane, so the body overlaps tail and engine, and the wing overlaps the body. Five parts
        // shrink the slots: (980 - 6 * 20) / 5 = 172 instead of 190, for a tray exactly 980 high.
        m.gangBan = RepeatedDragKit.Build("GangBan", pack, plates, TrayPos, new[]
        {
            new DragPart("Tail", "jet_tail", F + new Vector2(-250, 110), new Vector2(200, 222)),
            new DragPart("Engine", "jet_engine", F + new Vector2(-335, 0), new Vector2(170, 102)),
            new DragPart("Body", "jet_body", F, new Vector2(660, 275)),
            new DragPart("Cockpit", "jet_cockpit", F + new Vector2(130, 100), new Vector2(230, 125)),
            new DragPart("Wing", "jet_wing", F + new Vector2(-40, -55), new Vector2(340, 170)),
        });

        m.qiLuoJia = RepeatedDragKit.Build("QiLuoJia", pack, gear, TrayPos, new[]
        {
            new DragPart("RearWheel", "wheel", F + new Vector2(-120, -135), new Vector2(160, 160)),
            new DragPart("NoseWheel", "wheel", F + new Vector2(200, -125), new Vector2(110, 110)),
        });

        // Each nail stands above the centre of its wheel: 65 units for the rear one, 50 for the
        // nose one. No heads layer is passed, so the hammered heads stay inside the step itself,
        // 36 units below each nail position.
        m.qiLuoJiaChuiZi = ToolStepKit.Hammer("QiLuoJiaChuiZi", pack, StandPos,
            new[] { F + new Vector2(-120, -70), F + new Vector2(200, -75) });

        // Unlike the frame weld, this pass gets neither a "before" nor an "after" object, so those
        // fields of the step keep their defaults.
        m.zhengTiDianHan = ToolStepKit.Weld("ZhengTiDianHan", pack, StandPos, new[]
        {
            F + new Vector2(-200, 60), F + new Vector2(60, 60), F + new Vector2(-40, -40), F + new Vector2(-300, 0),
        });
    }

    // ---------------- pack 2: the cockpit ----------------

    static void BuildCockpit(Transform pack, ZhanDouJiGameManager m)
    {
        Ui.FillImage("CabinWall", pack, null, Color.Hex("#3d4a6e")).raycastTarget = false;
        Prop("Window", pack, "sky_day", new Vector2(0, 170), new Vector2(1500, 500));
        Prop("Cloud", pack, "cloud", new Vector2(-420, 300), new Vector2(300, 170));
        Prop("CloudSmall", pack, "cloud_small", new Vector2(380, 360), new Vector2(200, 110));
        // Made after the window and clouds so that it covers their tops: its lower edge is at 490
        // - 90 = 400, while the window reaches 420 and the small cloud 415.
        Prop("Ceiling", pack, null, new Vector2(0, 490), new Vector2(1920, 180), CeilingColour);
        Prop("Console", pack, null, new Vector2(0, -330), new Vector2(1920, 420), Color.Hex("#56648a"));

        var cockpit = Layer("Cockpit", pack);
        var screenLayer = Layer("ScreenLayer", cockpit);
        var roof = Layer("RoofLayer", cockpit);

        // The dashboard and the dials that come with its first look.
        var dashLooks = Looks("YiBiaoPan", "dashboard");
        var dash = DecorationPickerKit.Target("YiBiaoPan", cockpit, new Vector2(-380, -170), new Vector2(720, 300), dashLooks,
            new Look("Plain", "dashboard_blue", PlainTint));
        m.yiBiaoPanChangeManager = dash;
        // The dials are a sibling of the dashboard, not its child, so they can scale in on their
        // own view. They are created after it and so draw on top.
        var dials = Ui.Rect("YiBiaoPanShangLingJian", cockpit, new Vector2(-380, -176), new Vector2(720, 200));
        var dialsView = dials.gameObject.AddComponent<ViewItemDisplay>();
        dialsView.displayAnimType = DisplayAnimType.Scale;
        m.yiBiaoPanShangLingJian = dialsView;
        m.yiBiaoPanRotateSlot = Dial("Dial1", dials, new Vector2(-180, 0), 50);
        m.yiBiaoPanRotateSlot2 = Dial("Dial2", dials, new Vector2(0, 0), -60);
        Prop("Dial3", dials, "gauge", new Vector2(180, 0), new Vector2(120, 120));

        var panelLooks = Looks("AnNiuMianBan", "button_panel");
        var buttons = DecorationPickerKit.Target("AnNiuMianBan", cockpit, new Vector2(330, -180), new Vector2(360, 240), panelLooks,
            new Look("Plain", "button_panel_blue", PlainTint));

        // The screen, its scrolling picture and its light.
        m.xianShiPing = RepeatedDragKit.Build("XianShiPing", pack, screenLayer, new Vector2(-790, 160), new[]
        {
            new DragPart("Screen", "monitor", new Vector2(0, 40), new Vector2(340, 300)),
        });
        // The picture's window on the monitor, 150 high. The mask clips the taller wave to it, and
        // the zero alpha keeps the whole group invisible at first.
        var show = Ui.Rect("ScreenShow", screenLayer, new Vector2(0, 64), new Vector2(262, 150));
        show.gameObject.AddComponent<RectMask2D>();
        show.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        var wave = Prop("Wave", show, "screen_wave", new Vector2(0, -105), new Vector2(260, 360));
        // Start and end are set so that the wave always fills the window. It is 360 high, so the
        // travel each way is (360 - 150) / 2 = 105: at -105 its top edge meets the window's top at
        // 75, at 105 its bottom edge meets the window's bottom at -75. Change either height and
        // these must be worked out again.
        var waveStart = Ui.Rect("WaveStart", show, new Vector2(0, -105), Vector2.zero);
        var waveEnd = Ui.Rect("WaveEnd", show, new Vector2(0, 105), Vector2.zero);
        var screenAnim = show.gameObject.AddComponent<XianShiPingAnim>();
        screenAnim.slot = wave.transform;
        screenAnim.startPos = waveStart;
        screenAnim.endPos = waveEnd;
        m.xianShiPingAnim = screenAnim;
        // Sits on the monitor's lower right frame, below the picture, whose bottom edge is at 64 -
        // 75 = -11.
        m.xianShiPingRotate = Hidden("ScreenLight", screenLayer, "lamp", new Vector2(128, -52), new Vector2(40, 40), new Color(0.45f, 1f, 0.5f, 1)).transform;

        // The yoke, turned aside until its wires are done.
        var yokeLooks = Looks("FangXiangPan", "yoke");
        var yoke = DecorationPickerKit.Target("FangXiangPan", cockpit, new Vector2(0, -390), new Vector2(360, 280), yokeLooks,
            new Look("Plain", "yoke_blue", PlainTint));
        m.fangXiangPanDisplay = yoke.content;
        yoke.content.localEulerAngles = new Vector3(0, 0, 25);
        // The area covers the yoke turned aside as well as straight.
        yoke.Required<BoxCollider2D>().size = new Vector2(450, 410);
        var wireEnds = Ui.Rect("DianXianTou", cockpit, new Vector2(0, -430), new Vector2(400, 120));
        wireEnds.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        Prop("Plug1", wireEnds, "plug", new Vector2(-150, 0), new Vector2(120, 60), Color.Hex("#ff6b6b"), 150);
        Prop("Plug2", wireEnds, "plug", new Vector2(0, -20), new Vector2(120, 60), Color.Hex("#ffd43b"), 90);
        Prop("Plug3", wireEnds, "plug", new Vector2(150, 0), new Vector2(120, 60), Color.Hex("#45aeff"), 30);
        m.dianXianTou = wireEnds;
        m.dianXianGame = Wiring(pack);

        // The roof switches: fitted the wrong way up, they come down green with their lamps once the board is put right.
        var roofSwitches = new[] { -300f, 0f, 300f }.Select((x, i) =>
            new DragPart("RoofSwitch" + (i + 1), "toggle_up", new Vector2(x, 470), new Vector2(100, 128))).ToArray();
        // The same array places the tray parts here and the lowered switches below, so both line
        // up. Three parts make a tray 650 high, and centred at y 60 it ends at 385, just below the
        // ceiling's edge at 400.
        m.dingBuAnNiu = RepeatedDragKit.Build("DingBuAnNiu", pack, roof, new Vector2(-790, 60), roofSwitches);
        m.dingBuAnNiuGame = SwitchPanel(pack);
        // Added to the roof layer after the spots of the switch step, so once visible it covers
        // the fitted, raised switches. Zero alpha hides it until then.
        var lights = Ui.Rect("AnNiuXiuFuHou", roof, Vector2.zero, new Vector2(1920, 1080));
        lights.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        foreach (var sw in roofSwitches)
        {
            // The ceiling behind it hides the raised lever.
            Prop(sw.Name + "Back", lights, null, sw.Spot, sw.Size + new Vector2(12, 12), CeilingColour);
            // Must follow the backing patch, which would otherwise hide it. The patch is 12 units
            // larger than the switch each way, so it spans y 400 to 540, still within the ceiling
            // strip.
            Prop(sw.Name + "Down", lights, "toggle_down", sw.Spot, sw.Size);
            Prop("Light", lights, "lamp", sw.Spot + new Vector2(90, 20), new Vector2(56, 56), new Color(0.45f, 1f, 0.5f, 1));
        }
        m.anNiuXiuFuHou = lights;

        // The pickers, last so that their lists draw on top.
        m.yiBiaoPan = DecorationPickerKit.Picker("YiBiaoPanPicker", pack, dash, dashLooks, ListPos);
        m.anNiuMianBan = DecorationPickerKit.Picker("AnNiuMianBanPicker", pack, buttons, panelLooks, ListPos);
        m.fangXiangPan = DecorationPickerKit.Picker("FangXiangPanPicker", pack, yoke, yokeLooks, ListPos);
    }

    /// <summary>
    /// Numbers start at 1 and follow Colours: key "YiBiaoPan" with art "dashboard" gives YiBiaoPan1
    /// with dashboard_blue, YiBiaoPan2 with dashboard_orange and YiBiaoPan3 with dashboard_green.
    /// </summary>
    static Look[] Looks(string key, string art) =>
        Colours.Select((c, i) => new Look(key + (i + 1), art + "_" + c)).ToArray();

    /// <summary>A dial whose needle swings once the plane is repaired; returns the needle's slot.</summary>
    static Transform Dial(string name, Transform parent, Vector2 pos, float start)
    {
        Prop(name, parent, "gauge", pos, new Vector2(130, 130));
        var needle = Prop(name + "Needle", parent, "gauge_needle", pos, new Vector2(24, 96), angle: start);
        var swing = needle.gameObject.AddComponent<UILoopRotateAnim>();
        // Without the automatic start the needle rests at its given angle until something starts
        // the swing between 60 and -60 degrees.
        swing.AutoStart = false;
        swing.angle1 = new Vector3(0, 0, 60);
        swing.angle2 = new Vector3(0, 0, -60);
        swing.durationMin = 0.8f;
        swing.durationMax = 1.4f;
        return needle.transform;
    }

    /// <summary>Thickness of a wire on the wiring board, UI units.</summary>
    const float WireWidth = 20;

    /// <summary>
    /// The wiring board: three coloured plugs to bring to their sockets, each on a wire from its port at the board's
    /// left edge that stretches to the plug's tail wherever the plug goes.
    /// </summary>
    static DianXianGame Wiring(Transform pack)
    {
        var board = Ui.Image("DianXianGame", pack, Ui.Art("panel_cream"), new Vector2(0, 80), new Vector2(1000, 620));
        board.type = Image.Type.Sliced;
        // Faded, not scaled, in and out: the wires measure their length in world units at the board's own scale.
        board.gameObject.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
        var game = board.gameObject.AddComponent<DianXianGame>();
        var wires = Ui.Fill("Wires", board.transform);
        var lv2 = wires.gameObject.AddComponent<Lv2DianXianGame>();
        // The outer game sits on the board and holds the inner one, which collects the plugs and
        // the guide positions on the stretched child.
        game.dianXianGame = lv2;
        // Under the sockets and plugs.
        var cables = Ui.Fill("Cables", wires);

        // The plugs shown under the yoke use the same three colours in the same order; change both
        // together.
        var colours = new[] { Color.Hex("#ff6b6b"), Color.Hex("#ffd43b"), Color.Hex("#45aeff") };
        // Row of the socket for each plug, counted from the top. Plug 1 in the top row belongs to
        // the middle socket, plug 2 to the bottom one and plug 3 to the top one, so no plug lies
        // level with its own socket. Each row must occur once, or two sockets would overlap.
        var socketRows = new[] { 1, 2, 0 };
        for (int i = 0; i < 3; i++)
        {
            float plugY = 170 - i * 170, socketY = 170 - socketRows[i] * 170;
            var socket = Ui.Image("Socket" + (i + 1), wires, Ui.Art("socket"), new Vector2(330, socketY), new Vector2(120, 128), colours[i]);
            socket.raycastTarget = false;
            // The socket's left edge is at -60, so this point lies 35 units outside it, on the
            // side the plugs come from.
            var fitPoint = Ui.Rect("FitPoint", socket.transform, new Vector2(-95, 6), Vector2.zero);
            var fit = socket.gameObject.AddComponent<PartFitLauncher>();
            fit.fitPoint = fitPoint;
            fit.fitSound = "ok";
            fit.successEffect = true;
            fit.progressValue = -1;

            // The plug is a child of this fixed home, so the home keeps marking the starting place
            // while the plug is dragged away.
            var home = Ui.Rect("PlugHome" + (i + 1), wires, new Vector2(-330, plugY), new Vector2(180, 90));
            var plug = Ui.Image("Plug" + (i + 1), home, Ui.Art("plug"), size: new Vector2(180, 90), color: colours[i]);
            // The tail is a child of the plug and moves with it, which is what lets the cable
            // follow. At rest it lies at -330 - 80 = -410, 45 units right of the port.
            Wire(cables, i + 1, new Vector2(-455, plugY), Ui.Rect("Tail", plug.transform, new Vector2(-80, 0), Vector2.zero), colours[i]);
            Ui.TouchArea(plug.rectTransform);
            var item = plug.gameObject.AddComponent<DragItem>();
            item.AutoPlay = true;
            item.ChangeTopCanvasWhenDrag = false;
            var trigger = plug.gameObject.AddComponent<ItemActionTrigger>();
            trigger.distance = 70;
            // The check point is near the plug's right end, 10 units inside the edge, so the tip
            // and not the finger is measured against the socket.
            trigger.checkPoint = Ui.Rect(ItemActionTrigger.CheckPointName, plug.transform, new Vector2(80, 0), new Vector2(10, 10));
            // Only the socket of the same colour is a target, so the other two do not count for
            // this plug.
            trigger.targetTrans.Add(socket.transform);
            trigger.ShowGuide = false;
            plug.gameObject.AddComponent<DragItemAnimReceiver>();
            lv2.dragItems.Add(item);
            if (i == 0)
            {
                // The guide runs from the first plug's home to that plug's own socket, one row
                // lower.
                lv2.guidePos1 = home;
                lv2.guidePos2 = socket.transform;
            }
        }
        return game;
    }

    /// <summary>
    /// Wire <paramref name="n"/>: its port at <paramref name="port"/> and the cable from there to <paramref name="tail"/>.
    /// The cable's height follows the world distance at <see cref="DragLine.WorldPerUnit"/> per unit; its scale makes
    /// that the canvas's 0.01, so it spans the ends exactly.
    /// </summary>
    static void Wire(Transform cables, int n, Vector2 port, Transform tail, Color colour)
    {
        float k = DragLine.WorldPerUnit / 0.01f;
        // The width is divided by k because the scale set next multiplies it again, so the wire
        // shows 20 units wide for any k. The height starts at zero, as the line component sets the
        // length.
        var cable = Prop("Wire" + n, cables, "cable", port, new Vector2(WireWidth / k, 0), colour);
        cable.transform.localScale = new Vector3(k, k, 1);
        // Goes under the parent of the cables, beside them and later, so the port covers the
        // cable's start.
        var start = Prop("Port" + n, cables.parent, "wire_port", port, new Vector2(56, 56), colour);
        var line = cable.gameObject.AddComponent<DragLine>();
        line.image = cable.rectTransform;
        line.startPos = start.transform;
        line.endPos = tail;
        line.isShowing = true;
    }

    /// <summary>The roof switch board: three switches that start the wrong way up.</summary>
    static DingBuAnNiuGame SwitchPanel(Transform pack)
    {
        var board = Ui.Image("DingBuAnNiuGame", pack, Ui.Art("panel_blue"), new Vector2(0, 80), new Vector2(900, 520));
        board.type = Image.Type.Sliced;
        board.gameObject.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Scale;
        var game = board.gameObject.AddComponent<DingBuAnNiuGame>();
        for (int i = 0; i < 3; i++)
        {
            // The switches stand at x -260, 0 and 260. Each is 200 wide, which leaves gaps of 60
            // and a margin of 90 to the board's sides.
            var sw = Ui.Rect("Switch" + (i + 1), board.transform, new Vector2(-260 + i * 260, -20), new Vector2(200, 360));
            var item = sw.gameObject.AddComponent<AnNiuHeZhiShiDengItem>();
            // The red and green lamps share one place, as do the two levers below, so the item can
            // swap one picture for the other without anything moving.
            item.hongDeng = Prop("Red", sw, "lamp", new Vector2(0, 130), new Vector2(80, 80), new Color(1f, 0.4f, 0.4f, 1)).transform;
            item.lvDeng = Prop("Green", sw, "lamp", new Vector2(0, 130), new Vector2(80, 80), new Color(0.45f, 1f, 0.5f, 1)).transform;
            item.xiangShang = Prop("Up", sw, "toggle_up", new Vector2(0, -40), new Vector2(140, 180)).transform;
            item.xiangXia = Prop("Down", sw, "toggle_down", new Vector2(0, -40), new Vector2(140, 180)).transform;
            var btn = Ui.Button("Btn", sw, null, new Vector2(0, -40), new Vector2(160, 200));
            // Nearly transparent, so the lever beneath stays visible while the button keeps its
            // own image as the area to press. It covers y -140 to 60 and so leaves the lamp above
            // it free.
            btn.Required<Image>().color = new Color(1, 1, 1, 0.01f);
            item.btn = btn;
            item.isRight = false;
            game.btnArray.Add(item);
        }
        return game;
    }
}
