using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// "FenJian", the sorting scene: parts of the chosen aircraft ride a conveyor across the hangar and go into
/// three bins, each labelled with pictures of what it takes. The red hardware bin in the middle is shared by
/// all aircraft and holds the tutorial; the left and right bins belong to one aircraft each.
/// </summary>
public static class FenJianScene
{
    public const string Name = "FenJian";

    const float BeltY = 190;
    /// <summary>Height of a part's centre above the belt's centre line, so it sits on the belt.</summary>
    const float PartLift = 105;
    const float BinY = -290;
    static readonly Vector2 BinSize = new(340, 300);
    /// <summary>The most a label picture's cell takes, in design units.</summary>
    const float LabelMost = 124;
    static readonly string[] Decoys = { "teapot", "banana", "shoe", "rubber_duck" };
    static readonly string[] Hardware = { "screw", "metal_plate" };


    public static void Build()
    {
        var kit = GameCanvasKit.Build();
        var main = kit.mainPanel;

        Ui.FillImage("Hangar", main, Ui.Art("hangar")).raycastTarget = false;

        var belt = Belt(main);
        var countDown = CountDownPictures(kit.canvas.transform);
        var partHome = Ui.Rect("PartHome", main, new Vector2(-1320, BeltY + PartLift), Vector2.zero);

        var manager = new GameObject("FenJianManager").AddComponent<FenJianManager>();
        manager.mainView = main;

        var hardware = MakeBin(main, "HardwareBin", new SortingBin("bin_red", Hardware), new Vector2(0, BinY));
        Judge(hardware);

        foreach (var a in AircraftRows.All)
        {
            var list = a.SortingObjects(manager);
            var left = MakeBin(main, a.Name + "_LeftBin", a.LeftBin, new Vector2(-540, BinY));
            var right = MakeBin(main, a.Name + "_RightBin", a.RightBin, new Vector2(540, BinY));
            var poster = Poster(main, a);
            foreach (var go in new[] { left.gameObject, right.gameObject, poster })
            {
                go.SetActive(false);
                list.Add(go);
            }

            var gameGo = new GameObject(a.Name + "GameManager");
            gameGo.SetActive(false);
            gameGo.transform.SetParent(manager.transform, false);
            var game = gameGo.AddComponent<FenJianGame>();
            game.countDown = countDown;
            game.chuanSongDaiCtrl = belt;
            game.prefabParent = partHome;
            game.tongList.AddRange(new[] { left.transform, hardware.transform, right.transform });
            foreach (var part in a.LeftBin.Takes.Concat(a.RightBin.Takes).Concat(Hardware)) AddParts(game.itemPrefabList, game.itemCountList, part, 2);
            foreach (var part in Decoys) AddParts(game.itemPrefabList, game.itemCountList, part, 1);
            Judge(left);
            Judge(right);
            var start = gameGo.AddComponent<MyGameStart>();
            start.myMessage = new MyMessage { TargetGO = gameGo, MessageName = "Play" };
            a.SetSortingGame(manager, gameGo);
        }

        // The tutorial: one screw, shown into the shared hardware bin. Its only target is a bin of its own over the
        // red one, which swallows the screw the same way but keeps no bar, so no counter stands alone on the floor
        // before the game and the game's bins all start empty. A missed drop snaps the screw home to where the belt
        // held it when time stopped, so the child can try again.
        var teachBin = TeachBin(hardware);
        var teachHome = Ui.Rect("TeachHome", main, new Vector2(-660, BeltY + PartLift), Vector2.zero);
        var teach = new GameObject("FenJianTeach").AddComponent<FenJianTeach>();
        teach.transform.SetParent(manager.transform, false);
        teach.chuanSongDaiCtrl = belt;
        AddParts(teach.itemPrefabList, teach.itemCountList, "screw", 1);
        teach.prefabParent = teachHome;
        teach.tongList.Add(teachBin.transform);
        teach.chuanSongDaiItemSlotPack = belt.itemSlotParent;
        teach.guideEndPos = hardware.transform.Child("GuideEnd");
        teach.fenJianTong = teachBin;
        manager.teach = teach;

        var skip = Ui.Button("NextBtn", main, Ui.Art("next"), new Vector2(-840, 440), new Vector2(140, 140));
        var skipView = skip.gameObject.AddComponent<ViewItemDisplay>();
        skipView.HideAtStart = false;
        skipView.ShowAtStart = true;
        skip.gameObject.AddComponent<MyButtonClickAnim>();
        manager.nextBtn = skip;

        var begin = manager.gameObject.AddComponent<MyGameStart>();
        begin.myMessage = new MyMessage { TargetGO = manager.gameObject, MessageName = "TeachPlay" };
        begin.delayTime = 0.5f;

        new GameObject("BGMusic").AddComponent<PlayBGMusic>().BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    /// <summary>Every bin counts the odd things as wrong and takes three parts.</summary>
    static void Judge(FenJianTongAnim bin)
    {
        bin.wrongItemNameList.AddRange(Decoys);
        bin.aimItemCount = 3;
    }

    static void AddParts(List<GameObject> templates, List<int> counts, string part, int count)
    {
        templates.Add(Ui.Load<GameObject>(FenJianTemplates.PartPath(part)));
        counts.Add(count);
    }

    /// <summary>The moving belt body with four tiles (one more is laid on the left every cycle) and the holder parent, the fixed spawn point at its left, and a parking spot.</summary>
    static ChuanSongDaiCtrl Belt(Transform main)
    {
        var body = Ui.Rect("ChuanSongDai", main, new Vector2(0, BeltY), new Vector2(1370, 200));
        var tiles = Ui.Rect("DiZuoSlot", body, Vector2.zero, new Vector2(1370, 200));
        var tile = Ui.Load<GameObject>(FenJianTemplates.TilePath);
        for (int k = 1; k <= 4; k++)
        {
            var t = (RectTransform)EngineObject.Instantiate(tile, tiles).transform;
            t.name = "DiZuo" + k;
            t.anchoredPosition = new Vector2(-1370 * (k - 2), 0);
        }
        var slots = Ui.Rect("ItemSlotPack", body, Vector2.zero, Vector2.zero);
        var spawn = Ui.Rect("DanShengDian", main, new Vector2(-1110, BeltY + PartLift), Vector2.zero);
        var temp = Ui.Rect("ItemParentTemp", main, new Vector2(-1320, BeltY + PartLift), Vector2.zero);

        var belt = body.gameObject.AddComponent<ChuanSongDaiCtrl>();
        belt.chuanSongDaiSlot = body;
        belt.chuanSongDaiDiZuoSlot = tiles;
        belt.chuanSongDaiDiZuoItemPrefab = tile;
        belt.itemSlotParent = slots;
        belt.itemSlotPrefab = Ui.Load<GameObject>(FenJianTemplates.HolderPath);
        belt.itemSlotDanShengDian = spawn;
        belt.itemParentTemp = temp;
        return belt;
    }

    /// <summary>
    /// A bin: the drop point is its centre. Received parts go under the slot, drawn behind the body, so they
    /// drop from above the rim into the bin. The label shows what it takes; its bar sits below it.
    /// </summary>
    static FenJianTongAnim MakeBin(Transform main, string name, SortingBin bin, Vector2 pos)
    {
        var root = Ui.Rect(name, main, pos, BinSize);
        var slot = Ui.Rect("Slot", root, Vector2.zero, BinSize);
        var p1 = Ui.Rect("Pos1", root, new Vector2(0, 200), Vector2.zero);
        var p2 = Ui.Rect("Pos2", root, new Vector2(0, 40), Vector2.zero);
        Ui.Image("Body", root, Ui.Art(bin.Art), Vector2.zero, BinSize).raycastTarget = false;
        // The label's pictures fill a plate across the bin's front, big enough to read at a glance.
        int n = bin.Takes.Length;
        float each = MathF.Min(LabelMost, (BinSize.x - 40) / n);
        var plate = Ui.Image("LabelPlate", root, Ui.Art("panel_cream"), new Vector2(0, -20), new Vector2(n * each + 24, each + 16));
        plate.type = Image.Type.Sliced;
        plate.raycastTarget = false;
        for (int i = 0; i < n; i++)
        {
            float x = (i - (n - 1) / 2f) * each;
            var icon = Ui.Image("Label_" + bin.Takes[i], root, Ui.Art(FenJianTemplates.ArtOf(bin.Takes[i])), new Vector2(x, -20), new Vector2(each - 8, each - 8));
            icon.preserveAspect = true;
            icon.raycastTarget = false;
        }
        Ui.Rect("GuideEnd", root, new Vector2(0, -20), Vector2.zero);

        var tong = root.gameObject.AddComponent<FenJianTongAnim>();
        tong.rightItemNameList.AddRange(bin.Takes);
        tong.slot = slot;
        tong.pos1 = p1;
        tong.pos2 = p2;
        tong.progressBar = BinBar(root);
        return tong;
    }

    /// <summary>The tutorial's drop target: the red bin's place, slot and drop path, with no count and no bar.</summary>
    static FenJianTongAnim TeachBin(FenJianTongAnim hardware)
    {
        var root = Ui.Rect("TeachBin", hardware.transform, Vector2.zero, BinSize);
        var tong = root.gameObject.AddComponent<FenJianTongAnim>();
        tong.rightItemNameList.AddRange(hardware.rightItemNameList);
        tong.wrongItemNameList.AddRange(hardware.wrongItemNameList);
        tong.slot = hardware.slot;
        tong.pos1 = hardware.pos1;
        tong.pos2 = hardware.pos2;
        return tong;
    }

    static ProgressBar2 BinBar(Transform bin)
    {
        var bar = Ui.Rect("ProgressBar", bin, new Vector2(0, -185), new Vector2(280, 44));
        var back = Ui.Image("Back", bar, Ui.Art("progress_back"), Vector2.zero, new Vector2(280, 44));
        back.type = Image.Type.Sliced;
        back.raycastTarget = false;
        var fill = Ui.Image("Fill", bar, Ui.Art("progress_fill"), Vector2.zero, new Vector2(272, 36));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        var startPos = Ui.Rect("HeadStart", bar, new Vector2(-136, 0), Vector2.zero);
        var endPos = Ui.Rect("HeadEnd", bar, new Vector2(136, 0), Vector2.zero);
        var head = Ui.Image("Head", bar, Ui.Art("star"), new Vector2(-136, 0), new Vector2(64, 64));
        head.raycastTarget = false;

        var display = bar.gameObject.AddComponent<ProgressBarDisplay>();
        display.fill = fill;
        var view = bar.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Scale;
        var pb = bar.gameObject.AddComponent<ProgressBar2>();
        pb.display = display;
        pb.headImg = head.transform;
        pb.headImgStartPos = startPos;
        pb.headImgEndPos = endPos;
        return pb;
    }

    /// <summary>The aircraft being built, hovering on a board over the belt.</summary>
    static GameObject Poster(Transform main, AircraftRow a)
    {
        var (w, h) = ArtKit.SizeOf(a.Art);
        float s = 150f / h;
        var img = Ui.Image("Poster_" + a.Name, main, Ui.Art(a.Art), new Vector2(-480, 445), new Vector2(w * s, h * s));
        img.raycastTarget = false;
        var rt = (RectTransform)img.transform;
        rt.TweenAnchorPosY(rt.anchoredPosition.y + 14, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return img.gameObject;
    }

    static CountDown CountDownPictures(Transform root)
    {
        var pack = Ui.Rect("CountDown", root, new Vector2(0, 40), new Vector2(256, 320));
        var cd = pack.gameObject.AddComponent<CountDown>();
        foreach (var n in new[] { "3", "2", "1" })
        {
            var img = Ui.Image(n, pack, Ui.Art("num_" + n), Vector2.zero, new Vector2(256, 320));
            img.raycastTarget = false;
            cd.itemDisplayInOrder.displayArray.Add(img.transform);
        }
        cd.itemDisplayInOrder.displayAnimType = DisplayAnimType.Scale;
        cd.itemDisplayInOrder.displayLastItem = false;
        return cd;
    }
}
