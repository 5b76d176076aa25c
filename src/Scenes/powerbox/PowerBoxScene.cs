using Hangar.Engine;
using Hangar.Game;
using static Hangar.Scenes.BuildSceneParts;
using static Hangar.Scenes.LevelSceneParts;

namespace Hangar.Scenes;

/// <summary>
/// "Level1", the power box on the workshop wall: unscrew the old lid (one screw is already gone), pull the old switch
/// out along the arrows, plug each coloured wire onto its post, drop the new switch in and screw the new lid on. A
/// broom by the wall sweeps the dust off the floor.
/// </summary>
public static class PowerBoxScene
{
    public const string Name = "Level1";

    /// <summary>A wire: its colour name (the plug and its post share it), tint, row of the plug and row of its post.</summary>
    sealed record Wire(string Key, string Post, Color Tint, float Row, float PostRow);

    static readonly Wire[] Wires =
    {
        new("Red", "lv_post_red", Color.Hex("#ff5757"), 40, -180),
        new("Yellow", "lv_post_yellow", Color.Hex("#ffd43b"), -70, 40),
        new("Blue", "lv_post_blue", Color.Hex("#45aeff"), -180, -70),
    };

    /// <summary>The lids' screw holes, from the lid's centre.</summary>
    static readonly Vector2[] Holes = { new(-312, 256), new(312, 256), new(-312, -236), new(312, -236) };

    static readonly Vector2 BoxPos = new(0, 50);
    static readonly Vector2 LidPos = new(0, -10);
    static readonly Vector2 SwitchPos = new(0, 185);
    static readonly Vector2 SwitchSize = new(150, 180);
    static readonly Vector2 ToolPos = new(-720, 235);
    /// <summary>Where the tilted screwdriver's tip is, from its middle.</summary>
    static readonly Vector2 ToolTip = new(48, 58);
    const float PlugX = -200, AnchorX = -270, PostX = 250;
    /// <summary>The ends of a wire's stub: at the box's wall, and just under the start of the plug's tail.</summary>
    const float StubX = -345, StubEnd = -258;
    /// <summary>The cable picture's width: its drawn band is as thick as the plug's tail.</summary>
    const float CableWidth = 22;

    public static void Build()
    {
        var kit = Canvas(Color.Hex("#bcd6ec"));
        var main = kit.mainPanel;
        Ui.FillImage("Backdrop", main, Ui.Art("lv_wall")).raycastTarget = false;
        Prop("ToolShelf", main, "lv_shelf", new Vector2(-720, 130), new Vector2(380, 70));
        Prop("PartShelf", main, "lv_shelf", new Vector2(720, 40), new Vector2(380, 70));

        // The box hangs on the wall to the end and stays under the level-clear view, brought into its free middle: the
        // game's own view, which its end hides, holds nothing drawn.
        var box = Ui.Rect("PowerBox", main, BoxPos, new Vector2(800, 680));
        var gameView = Ui.Rect("PowerBoxGame", main, BoxPos, Vector2.zero);
        Display(gameView.gameObject, DisplayAnimType.Scale);
        var game = gameView.gameObject.AddComponent<Lv2DianYuanGame>();
        Prop("Box", box, "lv_box", Vector2.zero, new Vector2(800, 680));

        var slot = Ui.Rect("SwitchSlot", box, SwitchPos, SwitchSize);
        var old = Prop("OldSwitch", box, "lv_switch_old", SwitchPos, SwitchSize);
        game.dianZhaOld = Display(old.gameObject, DisplayAnimType.MoveRight, shown: true);
        var fresh = Prop("NewSwitch", box, "lv_switch_new", SwitchPos, SwitchSize);
        game.dianZhaNew = fresh.gameObject.AddComponent<ItemDisplayAnim>();

        game.dianXianGame = WireGame(box);

        var lid2 = Prop("NewLid", box, "lv_lid_new", LidPos, new Vector2(740, 620));
        game.gaiZi2View = Display(lid2.gameObject, DisplayAnimType.Scale);
        var tightSpots = Holes.Select((h, i) => TightenSpot(lid2.transform, i, h)).ToList();

        var lid = Prop("OldLid", box, "lv_lid", LidPos, new Vector2(740, 620));
        game.gaiZiView = Display(lid.gameObject, DisplayAnimType.MoveRight, shown: true);
        game.luoSiArray = Holes.Select((h, i) => LoosenSpot(lid.transform, i, h).gameObject).ToList();

        game.arrowOrbitBtn = PullOutArrows(box);

        game.luoSiDao = Screwdriver("Screwdriver", main);
        game.luoSiDao2 = Screwdriver("Screwdriver2", main);
        game.luoSiDao2.Required<ItemActionTrigger>().targetTrans = tightSpots.Select(s => s.transform).ToList();
        game.dianZhaDrag = NewSwitch(main, slot, game);

        Broom(main);

        game.finEvent.AddPersistent(kit.victoryView, nameof(VictoryView.Victory));
        game.finEvent.AddPersistent(GameCanvasKit.Showcase(kit, box), nameof(WorkShowcase.Show));
        StartWith(game);
        new GameObject("BGMusic").AddComponent<PlayBGMusic>().BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    // ---------------- screws ----------------

    /// <summary>A screw of the old lid, tight at start; the screwdriver loosens it and it is gone.</summary>
    static Lv2ShuGuiLuoSiAnim2 LoosenSpot(Transform lid, int i, Vector2 hole)
    {
        var spot = Ui.Rect("Screw" + (i + 1), lid, hole, new Vector2(110, 110));
        Display(spot.gameObject, DisplayAnimType.Scale, shown: true);
        var r = spot.gameObject.AddComponent<Lv2ShuGuiLuoSiAnim2>();
        r.luoSiCeShi = Prop("Tight", spot, "lv_screw_tight", Vector2.zero, new Vector2(66, 66)).transform;
        r.luoSiFuShi = Prop("Loose", spot, "lv_screw_loose", Vector2.zero, new Vector2(80, 80)).transform;
        TurningParts(spot, out r.slot, out r.luoSiDao, out r.luoSiDaoAnim, out r.rotatingTouchControl);
        return r;
    }

    /// <summary>A loose screw of the new lid; the screwdriver tightens it and it stays, flush.</summary>
    static Lv2ShuGuiLuoSiAnim TightenSpot(Transform lid, int i, Vector2 hole)
    {
        var tight = Prop("Tight" + (i + 1), lid, "lv_screw_tight", hole, new Vector2(66, 66));
        var loose = Prop("Loose" + (i + 1), lid, "lv_screw_loose", hole, new Vector2(80, 80));
        var spot = Ui.Rect("Screw" + (i + 1), lid, hole, new Vector2(110, 110));
        Display(spot.gameObject, DisplayAnimType.Scale, shown: true);
        var r = spot.gameObject.AddComponent<Lv2ShuGuiLuoSiAnim>();
        r.luoSiCeShi = tight.transform;
        r.luoSiFuShi = loose.transform;
        TurningParts(spot, out r.slot, out r.luoSiDao, out r.luoSiDaoAnim, out r.rotatingTouchControl);
        return r;
    }

    /// <summary>The slot the screwdriver snaps into, its turning frames, and the rub-to-turn area round the screw.</summary>
    static void TurningParts(Transform spot, out Transform slot, out Transform driver, out UIFrameAnim frames, out RotatingTouchControl turn)
    {
        slot = Ui.Rect("Slot", spot, -ToolTip, Vector2.zero);
        driver = Ui.Rect("Driver", spot, Vector2.zero, new Vector2(100, 200));
        frames = driver.gameObject.AddComponent<UIFrameAnim>();
        frames.autoStart = false;
        for (int k = 1; k <= 3; k++)
            frames.imgs.Add(Prop("Frame" + k, driver, "lv_driver_" + k, new Vector2(0, 100), new Vector2(100, 200)));
        var area = Ui.Image("Turn", spot, Ui.Art("lv_turn_hint"), Vector2.zero, new Vector2(300, 300));
        turn = area.gameObject.AddComponent<RotatingTouchControl>();
    }

    static DragItem Screwdriver(string name, Transform parent)
    {
        var tool = Ui.Image(name, parent, Ui.Art("screwdriver"), ToolPos, new Vector2(200, 200));
        var view = Display(tool.gameObject, DisplayAnimType.Scale);
        var item = tool.gameObject.AddComponent<DragItem>();
        item.AutoPlay = true;
        var trigger = tool.gameObject.AddComponent<ItemActionTrigger>();
        trigger.distance = 60;
        trigger.checkPoint = Ui.Rect(ItemActionTrigger.CheckPointName, tool.transform, ToolTip, Vector2.zero);
        tool.gameObject.AddComponent<DragItemAnimReceiver>();
        // Once it has come: a slide hint from it to its first screw.
        view.finishDelegate.AddPersistent(item, nameof(DragItem.ShowGuide));
        return item;
    }

    // ---------------- the old switch ----------------

    /// <summary>The arrow chain from the old switch out to the right.</summary>
    static ArrowOrbitBtn PullOutArrows(Transform box)
    {
        var chain = EngineObject.Instantiate(Ui.Load<GameObject>(ArrowOrbitBtn.TemplatePath), box);
        var rt = (RectTransform)chain.transform;
        rt.anchoredPosition = SwitchPos;
        rt.localEulerAngles = new Vector3(0, 0, -90);
        return chain.Required<ArrowOrbitBtn>();
    }

    // ---------------- wires ----------------

    static Lv2DianXianGame WireGame(Transform box)
    {
        var wires = Ui.Rect("Wires", box, Vector2.zero, new Vector2(800, 680));
        var game = wires.gameObject.AddComponent<Lv2DianXianGame>();
        var posts = new List<Transform>();
        var plugs = new List<ItemActionTrigger>();
        foreach (var w in Wires)
        {
            // One wire: the stub from the wall meets the plug's tail, as thick as it; the band leaves the stub's end at
            // the anchor and, plugged in, ends under the connected wire's sleeve.
            var stub = Prop("Stub" + w.Key, wires, "lv_cable", new Vector2((StubX + StubEnd) / 2, w.Row), new Vector2(CableWidth, StubEnd - StubX), w.Tint, 90);
            var anchor = Ui.Rect("Anchor" + w.Key, wires, new Vector2(AnchorX, w.Row), Vector2.zero);
            // The band's height follows the world distance at DragLine.WorldPerUnit per unit; its scale makes that the
            // canvas's 0.01, so it spans its ends exactly.
            float k = DragLine.WorldPerUnit / 0.01f;
            var band = Prop("Band" + w.Key, wires, "lv_cable", new Vector2(AnchorX, w.Row), new Vector2(CableWidth / k, 10), w.Tint);
            band.transform.localScale = new Vector3(k, k, 1);
            band.gameObject.AddComponent<CanvasGroup>().alpha = 0;
            var line = band.gameObject.AddComponent<DragLine>();
            line.image = (RectTransform)band.transform;
            line.startPos = anchor;

            var post = Ui.Image(w.Key, wires, Ui.Art(w.Post), new Vector2(PostX, w.PostRow), new Vector2(100, 100));
            post.raycastTarget = false;
            var jack = post.gameObject.AddComponent<Lv2JieXianZhuAnim>();
            jack.isFinish = false;
            jack.dragLine = line;
            jack.xian = Prop("Plugged", post.transform, "lv_cable_end", new Vector2(-80, 0), new Vector2(150, 60), w.Tint).transform;
            var hint = Prop("Hint", post.transform, "tap_ring", Vector2.zero, new Vector2(170, 170));
            jack.guide = Display(hint.gameObject, DisplayAnimType.Fade);
            posts.Add(post.transform);

            var home = Ui.Rect("PlugHome" + w.Key, wires, new Vector2(PlugX, w.Row), new Vector2(140, 96));
            var plug = Ui.Image(w.Key, home, Ui.Art("plug"), Vector2.zero, new Vector2(140, 96), w.Tint);
            plug.preserveAspect = true;
            var item = plug.gameObject.AddComponent<DragItem>();
            item.AutoPlay = true;
            item.ChangeTopCanvasWhenDrag = false;
            item.ChildActionStartEvent.AddPersistent(line, nameof(DragLine.Show));
            line.endPos = plug.transform;
            var trigger = plug.gameObject.AddComponent<ItemActionTrigger2>();
            trigger.distance = 60;
            trigger.checkPoint = Ui.Rect(ItemActionTrigger.CheckPointName, plug.transform, new Vector2(60, 0), Vector2.zero);
            plugs.Add(trigger);
            plug.gameObject.AddComponent<DragItemAnimReceiver>();
            game.dragItems.Add(item);
            if (game.guidePos1 == null)
            {
                game.guidePos1 = home;
                game.guidePos2 = post.transform;
            }
        }
        foreach (var trigger in plugs) trigger.targetTrans = new List<Transform>(posts);
        return game;
    }

    // ---------------- the new switch ----------------

    static DragItemTrigger1Time NewSwitch(Transform parent, Transform slot, Lv2DianYuanGame game)
    {
        var part = Ui.Image("NewSwitchPart", parent, Ui.Art("lv_switch_new"), new Vector2(720, 160), SwitchSize);
        Display(part.gameObject, DisplayAnimType.Scale);
        part.gameObject.AddComponent<DragItem>();
        var trigger = part.gameObject.AddComponent<ItemActionTrigger>();
        trigger.distance = 90;
        trigger.targetTrans.Add(slot);
        var drop = part.gameObject.AddComponent<DragItemTrigger1Time>();
        drop.triggerPos = slot;
        drop.fadeTime = 0.3f;
        trigger.triggerEvent.AddPersistent(drop, nameof(DragItemTrigger1Time.Action));
        drop.triggerEvent.AddPersistent(game, nameof(Lv2DianYuanGame.ShowDianZhaNew));
        return drop;
    }

    // ---------------- the broom ----------------

    static void Broom(Transform main)
    {
        var dust = new[]
        {
            Prop("Dust1", main, "lv_dust", new Vector2(-320, -325), new Vector2(210, 105)).gameObject,
            Prop("Dust2", main, "lv_dust", new Vector2(-40, -340), new Vector2(180, 90)).gameObject,
            Prop("Dust3", main, "lv_dust", new Vector2(220, -325), new Vector2(200, 100)).gameObject,
        };
        var pan = Prop("Dustpan", main, "lv_dustpan", new Vector2(-620, -315), new Vector2(180, 123));
        var sweep = Ui.Rect("Sweep", main, new Vector2(-320, -325), new Vector2(210, 105));
        var anim = sweep.gameObject.AddComponent<SaoBaAnim>();
        anim.lajiArray = dust;
        anim.boQi = pan.transform;
        anim.boQiPos = Ui.Rect("DustpanEnd", main, new Vector2(430, -315), Vector2.zero);
        anim.saoBaRotateSlot = Ui.Rect("BroomSlot", main, new Vector2(-320, -215), Vector2.zero);
        anim.saoBaPos = Ui.Rect("BroomEnd", main, new Vector2(220, -215), Vector2.zero);
        var puff = EngineObject.Instantiate(Ui.Load<GameObject>(ParticleTemplates.Smoke), anim.saoBaRotateSlot);
        puff.transform.localPosition = new Vector3(0, -110, 0);
        puff.SetActive(false);
        anim.saoBaLiZi = puff.Required<ParticleSystem>();

        var home = Ui.Rect("BroomHome", main, new Vector2(830, -150), new Vector2(150, 283));
        var broom = Ui.Image("Broom", home, Ui.Art("lv_broom"), Vector2.zero, new Vector2(150, 283));
        broom.gameObject.AddComponent<DragItem>().AutoPlay = true;
        var trigger = broom.gameObject.AddComponent<ItemActionTrigger>();
        trigger.distance = 90;
        trigger.checkPoint = Ui.Rect(ItemActionTrigger.CheckPointName, broom.transform, new Vector2(0, -110), Vector2.zero);
        trigger.targetTrans.Add(sweep);
        broom.gameObject.AddComponent<DragItemAnimReceiver>();
    }
}
