using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// "ZhiJian", the inspection: the hall, the convoy with all three aircraft on their trailers (only the chosen one
/// comes up) wearing their inspection points, the tow button, the scanner with its sweep line that lights the points
/// and its error marks, the two stamps, the restart view and the level-clear view.
/// </summary>
public static class ZhiJianScene
{
    /// <summary>
    /// The inspection points, relative to <see cref="CheckCentre"/> in the convoy: on every aircraft the points
    /// the scan lights, and, once the convoy has arrived, where the error marks of a failed inspection pop up over them.
    /// </summary>
    static readonly Vector2[] CheckPoints = { new(-150, 60), new(-10, 0), new(50, -72) };
    static readonly Vector2 CheckCentre = new(-30, -118);
    static readonly Vector2 CheckSize = new(76, 76);

    public static void Build()
    {
        var kit = GameCanvasKit.Build(Color.Hex("#cfe6ff"));
        var root = kit.mainPanel;
        var game = new GameObject("ZhiJianGameManager").AddComponent<ZhiJianGameManager>();

        Ui.FillImage("BG", root, Ui.Art("hangar")).raycastTarget = false;

        // The convoy drives in from the left; the aircraft sit at (-30, y) inside it. Everything of the aircraft
        // starts hidden; the controller shows the chosen one.
        var checks = new List<Transform>();
        game.tuoChePack = root.Add<RectTransform>("TuoChePack", new Vector2(-2200, 0), new Vector2(1400, 600), pack =>
        {
            game.tongChangTuoChe = Hidden(Ui.Image("TongChangTuoChe", pack, Ui.Art("tow_trailer"), new Vector2(0, -330), new Vector2(760, 200)));
            game.keJiTuoChe = Hidden(Ui.Image("KeJiTuoChe", pack, Ui.Art("hover_trailer"), new Vector2(0, -330), new Vector2(760, 200)));
            foreach (var a in AircraftRows.All)
            {
                var shadow = Hidden(Ui.Image(a.Name + "YingZi", pack, Ui.Art("shadow"), new Vector2(-30, -284), new Vector2(560, 60)));
                var plane = AircraftKit.Build(a.Name, pack, a.Name, new Vector2(-30, a.InspectionY), 640);
                plane.gameObject.SetActive(false);
                var check = Ui.Rect(a.Name + "SuanHuai", pack, CheckCentre, Vector2.zero);
                check.gameObject.SetActive(false);
                a.SetInspected(game, plane, shadow.gameObject, check.gameObject);
                checks.Add(check);
            }
            game.tuoChe = Ui.Image("TuoChe", pack, Ui.Art("tow_tractor"), new Vector2(505, -268), new Vector2(300, 320))
                .With(tractor => tractor.raycastTarget = false).transform;
        });
        game.tuoChePackPos = Ui.Rect("TuoChePackPos", root, new Vector2(-100, 0), Vector2.zero);
        game.tuoChePos = Ui.Rect("TuoChePos", root, new Vector2(1500, -268), Vector2.zero);

        // The scanner over the aircraft once the convoy has arrived.
        var scanner = Ui.Rect("JianCeView", root, new Vector2(-130, -100), new Vector2(900, 600));
        var frame = Ui.Image("Frame", scanner, Ui.Art("scanner_frame"), Vector2.zero, new Vector2(900, 600));
        frame.type = Image.Type.Sliced;
        frame.raycastTarget = false;
        var line = Ui.Image("JianCeXian", scanner, Ui.Art("scanner_line"), new Vector2(0, 250), new Vector2(840, 70));
        line.raycastTarget = false;
        game.jianCeXian = line.transform;
        game.jianCeXianStartPos = Ui.Rect("JianCeXianStartPos", scanner, new Vector2(0, 250), Vector2.zero);
        game.jianCeXianEndPos = Ui.Rect("JianCeXianEndPos", scanner, new Vector2(0, -250), Vector2.zero);
        // Once the convoy has arrived the points' centre is 18 below the scanner's, straight under it.
        var fromScanner = new Vector2(0, -18);
        foreach (var check in checks) CheckMarks(check, line.transform, fromScanner);
        for (int k = 0; k < CheckPoints.Length; k++)
        {
            var p = CheckPoints[k] + fromScanner;
            var mark = Ui.Image("CuoWu" + (k + 1), scanner, Ui.Art("error_mark"), p, new Vector2(130, 130));
            mark.raycastTarget = false;
            var view = FlightKit.Pop(mark);
            view.SoundDelayTime = -1;
            game.cuoWuViewArray.Add(view);
        }
        var scannerView = FlightKit.Pop(scanner, DisplayAnimType.Fade);
        scannerView.SoundDelayTime = -1;
        game.jianCeView = scannerView;

        // The tow button above the hitch.
        var tow = FlightKit.LabelButton("JieSuoBtn", root, "button_green", "松开拖车", "Unhook", new Vector2(420, 120), new Vector2(380, 150));
        FlightKit.Pop(tow);
        game.jieSuoBtn = tow;

        game.heGeYinZhang = Stamp("HeGeYinZhang", root, "stamp_pass");
        game.buHeGeYinZhang = Stamp("BuHeGeYinZhang", root, "stamp_fail");

        // The restart view of a failed inspection.
        var restart = Ui.Image("RestartView", root, Ui.Art("panel_cream"), new Vector2(-200, 20), new Vector2(960, 580));
        restart.type = Image.Type.Sliced;
        FlightKit.Label("Title", restart.transform, "哎呀，零件没有分好！", "Oops, some parts went astray!", 54, new Vector2(0, 160),
            new Vector2(860, 110), Color.Hex("#8a4b12"));
        FlightKit.Label("Hint", restart.transform, "回去再分拣一次吧", "Let's sort them again", 46, new Vector2(0, 60),
            new Vector2(860, 80), Color.Hex("#a0672c"));
        game.restartBtn = FlightKit.LabelButton("RestartBtn", restart.transform, "button_orange", "重新分拣", "Sort again",
            new Vector2(0, -140), new Vector2(440, 160));
        game.restartView = FlightKit.Pop(restart);

        FlightKit.StartWith(game, 0.5f);
        FlightKit.Music("bgm_game");
    }

    /// <summary>
    /// The inspection points of one aircraft under <paramref name="parent"/>: each waits unlit, and when the scan line
    /// comes over it (a probe on the line at its x, <paramref name="fromScanner"/> being the points' centre from the
    /// scanner's) its lit mark pops up. The points of the aircraft not shown stay inactive and never light.
    /// </summary>
    static void CheckMarks(Transform parent, Transform line, Vector2 fromScanner)
    {
        for (int k = 0; k < CheckPoints.Length; k++)
        {
            var point = Ui.Image("JianChaDian" + (k + 1), parent, Ui.Art("check_off"), CheckPoints[k], CheckSize);
            point.raycastTarget = false;
            var lit = Ui.Image("Lit", point.transform, Ui.Art("check_on"), size: CheckSize);
            lit.raycastTarget = false;
            FlightKit.Pop(lit).SoundName = "ok";

            var probe = line.Find("Probe" + (k + 1)) ?? Ui.Rect("Probe" + (k + 1), line, new Vector2(CheckPoints[k].x + fromScanner.x, 0), Vector2.zero);
            var scan = point.gameObject.AddComponent<ItemActionTrigger>();
            scan.checkPoint = point.transform;
            scan.targetTrans.Add(probe);
            scan.distance = 40;
            scan.ShowGuide = false;
            scan.msgTargetGOs.Add(lit.gameObject);
            scan.msgName = nameof(ViewItemDisplay.Show);
            scan.isActive = true;
        }
    }

    /// <summary>A picture of the convoy that waits hidden and untouchable until the controller shows it.</summary>
    static Transform Hidden(Image image)
    {
        image.raycastTarget = false;
        image.gameObject.SetActive(false);
        return image.transform;
    }

    static Transform Stamp(string name, Transform parent, string sprite)
    {
        var stamp = Ui.Image(name, parent, Ui.Art(sprite), new Vector2(540, 230), new Vector2(380, 380));
        stamp.raycastTarget = false;
        stamp.gameObject.AddComponent<CanvasGroup>();
        return stamp.transform;
    }
}
