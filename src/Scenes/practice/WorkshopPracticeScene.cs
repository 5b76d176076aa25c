using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The second practice board: six stations one after another, each on its own page with a title and a
/// next button. Decorate the jet from a scroll list of looks; rub a dirty plate clean; paint a picture
/// with the brush; colour metal parts with the paint bucket; fit the jet's parts into their spots; weld a
/// seam and drive two screws. The last screw opens the level-clear view of the game canvas.
/// </summary>
public static class WorkshopPracticeScene
{
    public const string Name = "WorkshopPractice";

    static readonly Color Ink = Color.Hex("#2b4c9b");
    static readonly Vector2 NextPos = new(790, -410);

    /// <summary>The looks of the decoration picker: list item, its sprite, its size in the list.</summary>
    static readonly (string name, string art, Vector2 size)[] Looks =
    {
        ("RedStripe", "button_red", new Vector2(190, 60)),
        ("BlueStripe", "button_blue", new Vector2(190, 60)),
        ("GreenStripe", "button_green", new Vector2(190, 60)),
        ("YellowStripe", "button_yellow", new Vector2(190, 60)),
        ("StarSticker", "star", new Vector2(120, 120)),
        ("SparkleSticker", "sparkle", new Vector2(120, 120)),
    };

    /// <summary>The palette of both painting stations: button sprite and paint colour.</summary>
    static readonly (string art, Color colour)[] Palette =
    {
        ("round_green", Color.Hex("#5ED45F")),
        ("round_blue", Color.Hex("#45AEFF")),
        ("round_orange", Color.Hex("#FF9A30")),
        ("round_pink", Color.Hex("#FF6FAE")),
    };

    public static void Build()
    {
        var kit = GameCanvasKit.Build(Color.Hex("#bfe3ff"));
        var root = kit.mainPanel;

        Ui.FillImage("Backdrop", root, Ui.Art("hangar")).raycastTarget = false;

        var decorate = Station(root, "Decorate", "装饰飞机", "Decorate the jet");
        var rub = Station(root, "Polish", "擦亮铁板", "Polish the plate");
        var brush = Station(root, "Paint", "画一画", "Paint a picture");
        var bucket = Station(root, "Colour", "涂颜色", "Colour the parts");
        var fit = Station(root, "Fit", "装零件", "Fit the parts");
        var weld = Station(root, "Weld", "焊接和拧螺丝", "Weld and screw");

        // Each station's end opens the next one.
        var picker = DecorateStation(decorate);
        var sponge = RubStation(rub, out var rubNext);
        var brushGame = BrushStation(brush, out var brushNext);
        var bucketGame = BucketStation(bucket, out var bucketNext);
        var fitGame = FitStation(fit, out var fitNext);
        var screwdriver = WeldStation(weld, out var weldGame);

        picker.finEvent.AddPersistent(decorate, nameof(ViewItemDisplay.Hide));
        picker.finEvent.AddPersistent(rub, nameof(ViewItemDisplay.Show));
        picker.finEvent.AddPersistent(sponge, nameof(UIInteractiveManager.Play));

        rubNext.onClick.AddPersistent(sponge, nameof(UIInteractiveManager.Finish));
        rubNext.onClick.AddPersistent(rub, nameof(ViewItemDisplay.Hide));
        rubNext.onClick.AddPersistent(brushGame, nameof(ColorToolGame.Play));

        brushNext.onClick.AddPersistent(brushGame, nameof(ColorToolGame.Finish));
        brushGame.finEvent.AddPersistent(bucketGame, nameof(ColorToolGame.Play));

        bucketNext.onClick.AddPersistent(bucketGame, nameof(ColorToolGame.Finish));
        bucketGame.finEvent.AddPersistent(fitGame, nameof(RepeatedlyDragItemToChange.Play));

        fitNext.onClick.AddPersistent(fitGame, nameof(UniversalGame.Hide));
        fitNext.onClick.AddPersistent(weld, nameof(ViewItemDisplay.Show));
        fitNext.onClick.AddPersistent(weldGame, nameof(DianHanGame.Play));

        screwdriver.finEvent.AddPersistent(kit.victoryView, nameof(VictoryView.Victory));

        var showFirst = new GameObject("ShowFirstStation").AddComponent<MyGameStart>();
        showFirst.delayTime = 0.3f;
        showFirst.myMessage = new MyMessage { TargetGO = decorate.gameObject, MessageName = nameof(ViewItemDisplay.Show) };
        var openPicker = new GameObject("OpenPicker").AddComponent<MyGameStart>();
        openPicker.delayTime = 0.8f;
        openPicker.myMessage = new MyMessage { TargetGO = picker.gameObject, MessageName = nameof(ScrollViewWithDressUpBtn.Play) };

        var bgm = new GameObject("BGMusic").AddComponent<PlayBGMusic>();
        bgm.BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    // ---------------- stations ----------------

    /// <summary>A page over the whole screen with its title plate; hidden until shown.</summary>
    static ViewItemDisplay Station(Transform root, string name, string chinese, string english)
    {
        var page = Ui.Fill("Station_" + name, root);
        var plate = Ui.Image("TitlePlate", page, Ui.Art("panel_cream"), new Vector2(-640, 450), new Vector2(540, 120));
        plate.type = Image.Type.Sliced;
        plate.raycastTarget = false;
        var text = Ui.Text("Title", plate.transform, chinese, 54, new Vector2(0, 4), new Vector2(500, 90), Ink);
        var words = text.gameObject.AddComponent<MyLocalizationTextItem>();
        words.chineseValue = chinese;
        words.englishValue = english;

        var view = page.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Fade;
        return view;
    }

    /// <summary>The round next button of a station, popping in when shown.</summary>
    static Button NextButton(Transform station, bool hidden = true)
    {
        var next = Ui.Button("Next", station, Ui.Art("next"), NextPos, new Vector2(200, 200));
        next.gameObject.AddComponent<MyButtonClickAnim>();
        var view = next.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Scale;
        view.HideAtStart = hidden;
        view.ShowAtStart = !hidden;
        var pulse = next.gameObject.AddComponent<UIScaleAnim>();
        pulse.scaleMin = new Vector3(0.94f, 0.94f, 1);
        pulse.scaleMax = new Vector3(1.06f, 1.06f, 1);
        pulse.durationMin = pulse.durationMax = 0.7f;
        pulse.ease = Ease.InOutSine;
        return next;
    }

    /// <summary>The picker on the left, the jet on the right; dropping a look dresses the jet and brings the next button.</summary>
    static ScrollViewWithDressUpBtn DecorateStation(ViewItemDisplay station)
    {
        var page = station.transform;
        var board = Ui.Image("ListBoard", page, Ui.Art("panel_blue"), new Vector2(-700, -50), new Vector2(340, 800));
        board.type = Image.Type.Sliced;
        board.raycastTarget = false;

        var target = JetTarget(page);

        var list = PickerList(page, new Vector2(-700, -50), new Vector2(290, 740), out var content);
        var creator = list.AddComponent<ScrollViewWithDragCreateBtn>();
        creator.triggerGameObject = target.gameObject;
        creator.content = content;
        var items = new List<GameObject>();
        foreach (var (name, art, size) in Looks)
        {
            var row = Ui.Image("Row_" + name, content, Ui.Art("panel_cream"), size: new Vector2(230, 150));
            row.type = Image.Type.Sliced;
            row.raycastTarget = false;
            var item = Ui.Image(name, row.transform, Ui.Art(art), size: size);
            if (art.StartsWith("button_")) item.type = Image.Type.Sliced;
            creator.InitItem(item.gameObject);
            Ui.TouchArea(item.rectTransform);
            items.Add(item.gameObject);
        }
        creator.items = items.ToArray();

        var picker = list.AddComponent<ScrollViewWithDressUpBtn>();
        picker.triggerGameObject = target.gameObject;
        picker.finishBtn = NextButton(page).gameObject;
        return picker;
    }

    /// <summary>A vertical list: a clear root that takes the drags, a clipping viewport and a column of rows.</summary>
    static GameObject PickerList(Transform parent, Vector2 pos, Vector2 size, out RectTransform content)
    {
        var root = Ui.Image("LookList", parent, null, pos, size, new Color(1, 1, 1, 0));
        var go = root.gameObject;
        content = Ui.VerticalScroll(go, 16, 16, out _);
        var view = go.AddComponent<SampleScrollView2>();
        view.m_content = content;
        go.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Move;
        return go;
    }

    /// <summary>The jet that takes a dropped look: one child per list item, all hidden until one is dropped.</summary>
    static ChangeDisplayManager JetTarget(Transform page)
    {
        var jet = Ui.Image("DressJet", page, Ui.Art("jet"), new Vector2(230, -40), new Vector2(980, 560));
        var go = jet.gameObject;
        // The whole picture takes a drop, the stickers near its edge included.
        go.AddComponent<BoxCollider2D>().size = jet.rectTransform.sizeDelta;
        go.AddComponent<TriggerActivation>();
        var looks = Ui.Fill("Looks", jet.transform);
        var stripes = new (string name, string art)[]
        {
            ("RedStripe", "button_red"), ("BlueStripe", "button_blue"), ("GreenStripe", "button_green"), ("YellowStripe", "button_yellow"),
        };
        foreach (var (name, art) in stripes)
        {
            var stripe = Ui.Image(name, looks, Ui.Art(art), new Vector2(-150, -14), new Vector2(480, 44));
            stripe.type = Image.Type.Sliced;
            stripe.raycastTarget = false;
            stripe.gameObject.SetActive(false);
        }
        var star = Ui.Image("StarSticker", looks, Ui.Art("star"), new Vector2(-267, 129), new Vector2(150, 150));
        var sparkle = Ui.Image("SparkleSticker", looks, Ui.Art("sparkle"), new Vector2(-267, 129), new Vector2(170, 170));
        foreach (var sticker in new[] { star, sparkle })
        {
            sticker.raycastTarget = false;
            sticker.gameObject.SetActive(false);
        }
        var change = go.AddComponent<ChangeDisplayManager>();
        change.content = looks;
        return change;
    }

    /// <summary>A dirty plate with mud on it and the clean plate over it to rub into view; returns the sponge's steps.</summary>
    static UIInteractiveManager RubStation(ViewItemDisplay station, out Button next)
    {
        var page = station.transform;
        var holder = Ui.Rect("Plate", page, new Vector2(120, -40), new Vector2(220, 160));
        holder.localScale = new Vector3(2, 2, 1);
        var plateArt = Ui.Art("metal_plate");
        Ui.Image("Dirty", holder, plateArt, size: new Vector2(220, 160), color: new Color(0.62f, 0.5f, 0.36f)).raycastTarget = false;
        var mud = new (Vector2 pos, float size)[] { (new(-55, 30), 70), (new(40, 35), 56), (new(60, -30), 76), (new(-30, -40), 60), (new(5, 5), 50) };
        for (int i = 0; i < mud.Length; i++)
            Ui.Image("Mud" + i, holder, Ui.Art("smoke"), mud[i].pos, new Vector2(mud[i].size, mud[i].size * 0.8f),
                new Color(0.45f, 0.33f, 0.2f, 0.85f)).raycastTarget = false;

        var clean = Ui.Rect("Clean", holder, size: new Vector2(220, 160));
        var cleanGo = clean.gameObject;
        cleanGo.AddComponent<BoxCollider2D>().size = new Vector2(220, 160);
        var area = cleanGo.AddComponent<TriggerActivation>();
        var picture = cleanGo.AddComponent<ImageChange>();
        picture.width = 220;
        picture.height = 160;
        if (plateArt != null) picture.originTexture = plateArt.texture;
        picture.completionStandard = 0.95f;
        picture.drawRange = 26;
        picture.triggerActivation = area;
        cleanGo.AddComponent<ImageChangeCompletion>();

        next = NextButton(page);
        picture.finishMessage = new MyMessage { TargetGO = next.gameObject, MessageName = nameof(ViewItemDisplay.Show) };

        // The sponge: pressed it follows the finger and scrubs; let go it goes back to its dish.
        var dish = Ui.Image("SpongeDish", page, Ui.Art("panel_blue"), new Vector2(-640, -200), new Vector2(260, 190));
        dish.type = Image.Type.Sliced;
        dish.raycastTarget = false;
        var spongeImage = Ui.Image("Sponge", dish.transform, Ui.Art("cloud_small"), size: new Vector2(200, 120), color: new Color(1f, 0.9f, 0.45f));
        Ui.TouchArea(spongeImage.rectTransform);
        var steps = Ui.Rect("Steps", spongeImage.transform);
        var manager = steps.gameObject.AddComponent<UIInteractiveManager>();
        manager.AutoPlayFirst = false;
        manager.ShakeWhenDisable2 = false;
        var follow = Ui.Rect("Scrub", steps).gameObject.AddComponent<FollowMouse>();
        follow.InteractiveItem = spongeImage.gameObject;
        follow.followStartType = FollowStartType.ClickStart;
        follow.isTriggerCheck = true;
        follow.targetTriggers = new Transform[] { clean };
        follow.NotCancel = true;
        follow.positionResetWhenUntouch = true;
        follow.triggerSound = "shua";
        follow.triggerEffectPrefab = Ui.Load<GameObject>(ParticleTemplates.Smoke);
        follow.isEffectTop = true;
        follow.triggerEffectLife = 2;
        return manager;
    }

    /// <summary>An easel with a blank card, a faint jet to paint over and the palette; the next button is there from the start.</summary>
    static HuaBiGame BrushStation(ViewItemDisplay station, out Button next)
    {
        var page = station.transform;
        var easel = Ui.Image("Easel", page, Ui.Art("panel_cream"), new Vector2(120, -40), new Vector2(800, 580));
        easel.type = Image.Type.Sliced;
        easel.raycastTarget = false;
        Ui.Image("Sketch", easel.transform, Ui.Art("jet"), new Vector2(0, -6), new Vector2(620, 354), new Color(1, 1, 1, 0.3f)).raycastTarget = false;

        var card = Ui.Rect("Card", easel.transform, new Vector2(0, -6), new Vector2(700, 480));
        var cardGo = card.gameObject;
        var canvasItem = cardGo.AddComponent<HuaBuItem>();
        canvasItem.width = 700;
        canvasItem.height = 480;
        canvasItem.drawRange = 22;
        cardGo.AddComponent<BoxCollider2D>().size = new Vector2(700, 480);

        var game = page.gameObject.AddComponent<HuaBiGame>();
        game.huaBuGO = cardGo;
        game.ColorSelectBtns = PaletteButtons(page);
        game.Colors = Palette.Select(p => p.colour).ToArray();
        game.dragItem = Cursor(page, "BrushCursor", "brush", new Vector2(220, 220), new Vector2(0.82f, 0.82f));

        next = NextButton(page, hidden: false);
        return game;
    }

    /// <summary>Three grey metal parts on the bench, each with one look per palette colour; the next button is there from the start.</summary>
    static YouQiTongGame BucketStation(ViewItemDisplay station, out Button next)
    {
        var page = station.transform;
        Part(page, "PaintPlate", "metal_plate", new Vector2(-40, -40), new Vector2(460, 334));
        Part(page, "PaintCurve", "metal_plate_curved", new Vector2(470, 100), new Vector2(360, 240));
        Part(page, "PaintRing", "frame_ring", new Vector2(470, -220), new Vector2(250, 250));

        var game = page.gameObject.AddComponent<YouQiTongGame>();
        game.ColorSelectBtns = PaletteButtons(page);
        game.dragItem = Cursor(page, "BucketCursor", "paint_bucket", new Vector2(200, 200), new Vector2(0.5f, 0.3f));

        next = NextButton(page, hidden: false);
        return game;
    }

    static void Part(Transform page, string name, string art, Vector2 pos, Vector2 size)
    {
        var sprite = Ui.Art(art);
        var part = Ui.Image(name, page, sprite, pos, size);
        part.raycastTarget = false;
        part.gameObject.AddComponent<BoxCollider2D>().size = size;
        var looks = new List<Transform>();
        foreach (var (paint, colour) in Palette)
        {
            var look = Ui.Image(paint.Replace("round_", ""), part.transform, sprite, size: size, color: Color.Lerp(colour, Color.white, 0.15f));
            look.raycastTarget = false;
            look.gameObject.SetActive(false);
            looks.Add(look.transform);
        }
        part.gameObject.AddComponent<YouQiItem>().colorTrans = looks.ToArray();
    }

    /// <summary>The column of colour buttons on the left of a painting station.</summary>
    static GameObject[] PaletteButtons(Transform page)
    {
        var tray = Ui.Image("Palette", page, Ui.Art("panel_blue"), new Vector2(-720, -60), new Vector2(220, 680));
        tray.type = Image.Type.Sliced;
        tray.raycastTarget = false;
        var buttons = new GameObject[Palette.Length];
        for (int i = 0; i < Palette.Length; i++)
        {
            var b = Ui.Image("Paint_" + Palette[i].art.Replace("round_", ""), tray.transform, Ui.Art(Palette[i].art),
                new Vector2(0, 225 - 150 * i), new Vector2(130, 130));
            b.gameObject.AddComponent<MyButtonClickAnim>();
            buttons[i] = b.gameObject;
        }
        return buttons;
    }

    /// <summary>A tool picture that follows the held pointer, its working point at <paramref name="pivot"/>.</summary>
    static GameObject Cursor(Transform page, string name, string art, Vector2 size, Vector2 pivot)
    {
        var img = Ui.Image(name, page, Ui.Art(art), size: size);
        img.raycastTarget = false;
        img.rectTransform.pivot = pivot;
        return img.gameObject;
    }

    /// <summary>The jet body with four empty spots; the tray on the left holds the parts to drag onto them.</summary>
    static RepeatedlyDragItemToChange FitStation(ViewItemDisplay station, out Button next)
    {
        var page = station.transform;
        var go = page.gameObject;
        // The step shows its page on Play; the next button hides it.
        var game = go.AddComponent<RepeatedlyDragItemToChange>();
        game.closeWhenFinish = false;

        var tray = Ui.Image("Tray", go.transform, Ui.Art("panel_blue"), new Vector2(-680, -40), new Vector2(340, 800));
        tray.type = Image.Type.Sliced;
        tray.raycastTarget = false;

        var jet = Ui.Rect("FitJet", go.transform, new Vector2(260, -60), new Vector2(680, 320));
        jet.localScale = new Vector3(1.25f, 1.25f, 1);
        game.TargetParent = jet;
        var items = Ui.Rect("Parts", go.transform, size: new Vector2(1920, 1080));
        game.DragItemParent = items;

        // Tail and engine sit behind the body, cockpit and wing in front of it.
        var parts = new (string name, string art, Vector2 spot, Vector2 size, Vector2 home)[]
        {
            ("Tail", "jet_tail", new Vector2(-250, 110), new Vector2(200, 222), new Vector2(-680, 230)),
            ("Engine", "jet_engine", new Vector2(-335, 0), new Vector2(170, 102), new Vector2(-680, 60)),
            ("Cockpit", "jet_cockpit", new Vector2(130, 100), new Vector2(230, 125), new Vector2(-680, -100)),
            ("Wing", "jet_wing", new Vector2(-40, -55), new Vector2(340, 170), new Vector2(-680, -300)),
        };
        for (int i = 0; i < parts.Length; i++)
        {
            if (i == 2)
                Ui.Image("Body", jet, Ui.Art("jet_body"), Vector2.zero, new Vector2(660, 275)).raycastTarget = false;
            var (name, art, spotPos, size, home) = parts[i];
            var spot = Spot(jet, name, art, spotPos, size);
            var fitted = DragPart(items, name, art, home, size * 0.85f, spot);
            // A filled spot takes the part: its follow step ends and the part in the hand fades.
            spot.TriggerEvent.AddPersistent(fitted, nameof(FollowMouse.NextStep));
        }

        var tracker = go.AddComponent<StepFinish>();
        next = NextButton(page);
        tracker.finishEvent.AddPersistent(next.Required<ViewItemDisplay>(), nameof(ViewItemDisplay.Show));
        return game;
    }

    /// <summary>A spot: a dark outline of the part that turns into the part when it is filled.</summary>
    static ItemFinish Spot(Transform jet, string name, string art, Vector2 pos, Vector2 size)
    {
        var spot = Ui.Rect("Spot" + name, jet, pos, size);
        var go = spot.gameObject;
        var ghost = Ui.Image("old", spot, Ui.Art(art), size: size, color: new Color(0.2f, 0.28f, 0.5f, 0.45f));
        ghost.raycastTarget = false;
        var part = Ui.Image("new", spot, Ui.Art(art), size: size);
        part.raycastTarget = false;
        go.AddComponent<BoxCollider2D>().size = size;
        go.AddComponent<TriggerActivation>();
        var change = go.AddComponent<ItemFadeChange>();
        change.EditorInit();
        return go.AddComponent<ItemFinish>();
    }

    /// <summary>A part in the tray: pressed it follows the finger, over its own spot it fits; let go it goes back.</summary>
    static FollowMouse DragPart(Transform items, string name, string art, Vector2 home, Vector2 size, ItemFinish spot)
    {
        var slot = Ui.Rect("Home" + name, items, home, size);
        var part = Ui.Image(name, slot, Ui.Art(art), size: size);
        Ui.TouchArea(part.rectTransform);
        var manager = part.gameObject.AddComponent<UIInteractiveManager>();
        manager.AutoPlayFirst = false;
        manager.ShakeWhenDisable2 = false;
        var follow = Ui.Rect("Follow", part.transform).gameObject.AddComponent<FollowMouse>();
        follow.followStartType = FollowStartType.ClickStart;
        follow.isTriggerCheck = true;
        follow.targetTriggers = new[] { spot.transform };
        follow.NotCancel = true;
        follow.positionResetWhenUntouch = true;
        Ui.Rect("Fade", part.transform).gameObject.AddComponent<UIItemFade>();
        return follow;
    }

    /// <summary>
    /// Two plates with a gap between them, two weld spots on the gap and two loose screws. The torch welds the
    /// spots; then the screwdriver comes out and drives the screws. Returns the screwdriver.
    /// </summary>
    static DragItem WeldStation(ViewItemDisplay station, out DianHanGame game)
    {
        var page = station.transform;
        var work = Ui.Rect("Work", page, new Vector2(140, -40), new Vector2(800, 320));
        var plate = Ui.Art("metal_plate");
        Ui.Image("LeftPlate", work, plate, new Vector2(-200, 0), new Vector2(400, 290)).raycastTarget = false;
        Ui.Image("RightPlate", work, plate, new Vector2(200, 0), new Vector2(400, 290)).raycastTarget = false;
        var gap = Ui.Image("Gap", work, null, Vector2.zero, new Vector2(22, 250), new Color(0.22f, 0.24f, 0.36f));
        gap.raycastTarget = false;
        var bead = Ui.Image("Bead", work, Ui.Art("button_yellow"), Vector2.zero, new Vector2(270, 44));
        bead.type = Image.Type.Sliced;
        bead.raycastTarget = false;
        bead.rectTransform.localEulerAngles = new Vector3(0, 0, 90);

        var spots = Ui.Rect("WeldSpots", work, size: new Vector2(800, 320));
        var weldSpots = new[] { new Vector2(0, 70), new Vector2(0, -70) }.Select((p, i) => WeldSpot(spots, "WeldSpot" + i, p)).ToArray();
        var screws = new[] { new Vector2(-320, 85), new Vector2(320, -85) }.Select((p, i) => Screw(work, "Screw" + i, p)).ToArray();

        // The torch, its point at the flame.
        var torchTray = ToolTray(page, "TorchTray", new Vector2(-690, 80));
        var torch = Tool(torchTray, "Torch", "welding_torch", weldSpots.Select(s => s.transform).ToArray());
        var sparks = EngineObject.Instantiate(Ui.Load<GameObject>(ParticleTemplates.SmallSparkle), torch.transform);
        sparks.name = "Sparks";
        sparks.SetActive(false);
        torch.gameObject.AddComponent<DianHanAnim>().dianHanLiZi = sparks.Required<ParticleSystem>();

        game = work.gameObject.AddComponent<DianHanGame>();
        game.DragItemView = torchTray;
        game.dragItem = torch;
        game.tiShiPack = spots;
        game.before = gap.transform;
        game.after = bead.transform;

        // The screwdriver comes out when the seam is welded.
        var driverTray = ToolTray(page, "DriverTray", new Vector2(-690, -260));
        var driver = Tool(driverTray, "Screwdriver", "screwdriver", screws.Select(s => s.transform).ToArray());
        game.finEvent.AddPersistent(driverTray, nameof(ViewItemDisplay.Show));
        game.finEvent.AddPersistent(driver, nameof(DragItem.Play));
        return driver;
    }

    static ViewItemDisplay ToolTray(Transform page, string name, Vector2 pos)
    {
        var tray = Ui.Image(name, page, Ui.Art("panel_blue"), pos, new Vector2(280, 280));
        tray.type = Image.Type.Sliced;
        tray.raycastTarget = false;
        var view = tray.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Scale;
        return view;
    }

    /// <summary>A drag tool held at its working tip (the sprite's upper right), reaching <paramref name="targets"/>.</summary>
    static DragItem Tool(ViewItemDisplay tray, string name, string art, Transform[] targets)
    {
        var img = Ui.Image(name, tray.transform, Ui.Art(art), new Vector2(70, 70), new Vector2(220, 220));
        img.rectTransform.pivot = new Vector2(0.82f, 0.82f);
        Ui.TouchArea(img.rectTransform);
        var go = img.gameObject;
        var item = go.AddComponent<DragItem>();
        var trigger = go.AddComponent<ItemActionTrigger>();
        trigger.distance = 70;
        trigger.targetTrans.AddRange(targets);
        go.AddComponent<DragItemAnimReceiver>();
        return item;
    }

    /// <summary>A glowing weld mark with a ring round it; the tool snaps onto it and flashes.</summary>
    static KeJiHanJieAnim WeldSpot(Transform parent, string name, Vector2 pos)
    {
        var spot = Ui.Image(name, parent, Ui.Art("weld_spot"), pos, new Vector2(100, 100));
        spot.raycastTarget = false;
        var ring = Ui.Image("Ring", spot.transform, Ui.Art("tap_ring"), size: new Vector2(140, 140), color: new Color(1f, 0.85f, 0.3f, 0.9f));
        ring.raycastTarget = false;
        var pulse = ring.gameObject.AddComponent<UIScaleAnim>();
        pulse.scaleMin = new Vector3(0.85f, 0.85f, 1);
        pulse.scaleMax = new Vector3(1.1f, 1.1f, 1);
        pulse.durationMin = pulse.durationMax = 0.6f;
        var flash = Ui.Image("Flash", spot.transform, Ui.Art("glow"), size: new Vector2(240, 240), color: new Color(0.8f, 0.95f, 1f));
        flash.raycastTarget = false;
        flash.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        var slot = Ui.Rect("Slot", spot.transform, size: Vector2.zero);

        var weld = spot.gameObject.AddComponent<KeJiHanJieAnim>();
        weld.slot = slot;
        weld.frameAnim = flash.transform;
        return weld;
    }

    /// <summary>A flush screw head with a loose screw standing on it; twisted, the loose screw goes.</summary>
    static KeJiLuoSiAnim Screw(Transform parent, string name, Vector2 pos)
    {
        var spot = Ui.Rect(name, parent, pos, new Vector2(100, 100));
        Ui.Image("Head", spot, Ui.Art("coin"), size: new Vector2(60, 60), color: new Color(0.75f, 0.8f, 0.9f)).raycastTarget = false;
        var loose = Ui.Image("Loose", spot, Ui.Art("screw"), new Vector2(0, 40), new Vector2(66, 110));
        loose.raycastTarget = false;
        var slot = Ui.Rect("Slot", spot, size: Vector2.zero);

        var screw = spot.gameObject.AddComponent<KeJiLuoSiAnim>();
        screw.slot = slot;
        screw.luoSi = loose.transform;
        return screw;
    }
}
