using Hangar.Engine;
using Hangar.Game;
using static Hangar.Scenes.BuildSceneParts;

namespace Hangar.Scenes;

/// <summary>
/// "ZhiShengJi": the helicopter is built in the hangar (frame, weld, skin, hammer, rotor and tail rotor with
/// their hammers); then it is painted with the bucket and the brush and decorated with five pickers.
/// The chosen looks are saved under <see cref="DisplayKey"/>, the painted body as the picture <see cref="PictureName"/>.
/// </summary>
public static class ZhiShengJiScene
{
    public const string Name = AircraftCatalogue.ZhiShengJi;
    /// <summary>The stored-preference key of the saved looks ("target&amp;look|" per shown look).</summary>
    public const string DisplayKey = AircraftKit.ZhiShengJiLooksKey;
    /// <summary>The painted body, saved as a PNG of this name in the persistent data folder (480 × 280, the body's size).</summary>
    public const string PictureName = AircraftKit.ZhiShengJiPictureName;

    /// <summary>The helicopter's centre; part offsets are those of the art at <see cref="Scale"/> times its size.</summary>
    static readonly Vector2 H = new(40, -20);
    const float Scale = 1.2f;
    static readonly Vector2 TrayPos = new(-790, 0);
    static readonly Vector2 StandPos = new(800, -370);
    static readonly Vector2 ListPos = new(760, -20);

    static readonly Color[] Paints = AircraftKit.HelicopterPaints;
    static readonly Color[] Tints = { new(1f, 0.7f, 0.85f, 1f), new(0.65f, 1f, 0.7f, 1f), new(0.6f, 0.85f, 1f, 1f) };

    // Art offsets (unscaled) and sprite sizes of the parts around the body's centre.
    static readonly (string art, Vector2 at, Vector2 size) BodyArt = ("heli_body", Vector2.zero, new(480, 280));
    static readonly (string art, Vector2 at, Vector2 size) GlassArt = ("heli_cockpit", new(139, 40), new(200, 200));
    static readonly (string art, Vector2 at, Vector2 size) RotorArt = ("heli_rotor", new(20, 127), new(520, 100));
    static readonly (string art, Vector2 at, Vector2 size) EngineArt = ("heli_engine", new(46, 91), new(200, 140));
    static readonly (string art, Vector2 at, Vector2 size) SkidsArt = ("heli_skids", new(92, -101), new(360, 100));
    static readonly (string art, Vector2 at, Vector2 size) TailArt = ("heli_tail_rotor", new(-192, 61), new(140, 140));
    static readonly Vector2 Hub = new(70, 104);
    /// <summary>The brush hint's stroke across the cabin, in the art's coordinates.</summary>
    static readonly (Vector2 from, Vector2 to) BrushStroke = (new(-40, -40), new(150, -40));

    static DragPart Part(string name, (string art, Vector2 at, Vector2 size) a) => new(name, a.art, H + a.at * Scale, a.size * Scale);
    static Vector2 At(Vector2 artOffset) => H + artOffset * Scale;

    public static void Build()
    {
        var main = GameCanvasKit.Build().mainPanel;
        var m = new GameObject("ZhiShengJiGameManager").AddComponent<ZhiShengJiGameManager>();
        var assembly = Pack("ZuZhuangPack", main, true);
        var decoration = Pack("ZhuangShiPack", main, false);
        m.zuZhuangPack = assembly.gameObject;
        m.zhuangShiPack = decoration.gameObject;

        BuildAssembly(assembly, m);
        BuildDecoration(decoration, m);

        StartWith(m);
        var bgm = new GameObject("BGMusic").AddComponent<PlayBGMusic>();
        bgm.BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    // ---------------- the assembly pack ----------------

    static void BuildAssembly(Transform pack, ZhiShengJiGameManager m)
    {
        Ui.FillImage("Backdrop", pack, Ui.Art("hangar")).raycastTarget = false;
        WorkshopDecor(pack);
        var heli = Layer("Helicopter", pack);
        var frame = Layer("FrameLayer", heli);
        var skin = Layer("SkinLayer", heli);
        var hubs = Layer("HubLayer", heli);
        var rotors = Layer("RotorLayer", heli);

        // The frame stays inside the cabin and the thin tail boom, so the skin hides all of it.
        m.kuangJiaGame = RepeatedDragKit.Build("KuangJiaGame", pack, frame, TrayPos, new[]
        {
            new DragPart("Beam", "frame_beam", H + new Vector2(80, 20), new Vector2(300, 80)),
            new DragPart("BoomBeam", "frame_beam", H + new Vector2(-135, 10), new Vector2(160, 32)),
            new DragPart("Ring", "frame_ring", H + new Vector2(130, -10), new Vector2(200, 200)),
        });
        m.kuangJiaDianHanGame = ToolStepKit.Weld("KuangJiaDianHanGame", pack, StandPos,
            new[] { H + new Vector2(-170, 10), H + new Vector2(-20, 20), H + new Vector2(180, 30) });
        m.tiePiGame = RepeatedDragKit.Build("TiePiGame", pack, skin, TrayPos, new[]
        {
            Part("Skids", SkidsArt), Part("Engine", EngineArt), Part("Body", BodyArt), Part("Glass", GlassArt),
        });
        m.tiePiChuiZiGame = ToolStepKit.Hammer("TiePiChuiZiGame", pack, StandPos, new[] { At(new(10, -60)), At(new(70, -60)) });

        m.luoXuanJiangCenterView = HubView("LuoXuanJiangCenterView", hubs, At(Hub), 70);
        m.luoXuanJiangGame = RepeatedDragKit.Build("LuoXuanJiangGame", pack, rotors, TrayPos, new[] { Part("Rotor", RotorArt) });
        m.luoXuanJiangChuiZiGame = ToolStepKit.Hammer("LuoXuanJiangChuiZiGame", pack, StandPos, new[] { At(Hub + new Vector2(0, 30)) });

        m.weiXuanCenterView = HubView("WeiXuanCenterView", hubs, At(TailArt.at), 50);
        m.weiXuanGame = RepeatedDragKit.Build("WeiXuanGame", pack, rotors, TrayPos, new[] { Part("TailRotor", TailArt) });
        m.weiXuanChuiZiGame = ToolStepKit.Hammer("WeiXuanChuiZiGame", pack, StandPos, new[] { At(TailArt.at + new Vector2(0, 20)) });
    }

    /// <summary>A rotor hub that pops up when its rotor is to be fitted.</summary>
    static ViewItemDisplay HubView(string name, Transform parent, Vector2 pos, float size)
    {
        var hub = Prop(name, parent, "gear", pos, new Vector2(size, size), new Color(0.75f, 0.78f, 0.86f, 1));
        var view = hub.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Scale;
        return view;
    }

    // ---------------- the decoration pack ----------------

    static void BuildDecoration(Transform pack, ZhiShengJiGameManager m)
    {
        Ui.FillImage("Backdrop", pack, Ui.Art("hangar")).raycastTarget = false;
        WorkshopDecor(pack);
        m.feiJiYingZiView = Shadow(pack);
        // The crates under the two ends of the skids, their lids at the skids' feet.
        m.diZuoView = Stand("DiZuoView", pack, H + new Vector2(-50, -243), DisplayAnimType.Move);
        m.diZuoView2 = Stand("DiZuoView2", pack, H + new Vector2(250, -243), DisplayAnimType.MoveRight);

        // The helicopter at the art's own size, scaled as a whole, so the brush canvas maps 1:1 onto the body picture.
        var heli = Ui.Rect("Helicopter", pack, H, new Vector2(1920, 1080));
        heli.localScale = new Vector3(Scale, Scale, 1);
        var display = new GameObject("DisplaySL").AddComponent<DisplaySL>();
        display.keyName = DisplayKey;
        m.displaySL = display;
        var decor = new Decorations(display, ListPos);

        var skids = decor.Target(heli, "QiLuoJiaShi", SkidsArt, Tints);
        var engine = Paintable("Engine", heli, EngineArt, display);
        var body = Prop("Body", heli, BodyArt.art, BodyArt.at, BodyArt.size);
        var canvas = PaintCanvas(heli, body);
        Prop(AircraftKit.BodyLinesName, heli, "heli_body_lines", BodyArt.at, BodyArt.size);
        var door = decor.Target(heli, "Men", ("door_blue", new(43, 4), new(70, 100)), null,
            new[] { "door_pink", "door_blue", "door_purple" });
        var sticker = decor.Target(heli, "XiaoZhuangShi", ("heart_pink", new(-110, -10), new(70, 66)), null,
            new[] { "star", "heart_pink", "sparkle" });
        var fin = decor.Target(heli, "JiWei", ("stripes_blue", new(-186, 35), new(76, 50)), null,
            new[] { "stripes_orange", "stripes_pink", "stripes_green" });
        var glass = decor.Target(heli, "Chuang", GlassArt, new[]
        {
            new Color(0.75f, 0.95f, 1f, 1f), new Color(1f, 0.75f, 0.9f, 1f), new Color(0.7f, 1f, 0.75f, 1f),
        });
        Paintable("TailRotor", heli, TailArt, display);
        Paintable("Rotor", heli, RotorArt, display);

        m.youQiTongGame = Bucket(pack, engine);
        m.huaBiGame = Brush(pack, canvas, Ui.Rect("BrushFrom", heli, BrushStroke.from, Vector2.zero), Ui.Rect("BrushTo", heli, BrushStroke.to, Vector2.zero));
        var pic = canvas.gameObject.AddComponent<Texture2DSL>();
        pic.picName = PictureName;
        pic.width = (int)BodyArt.size.x;
        pic.height = (int)BodyArt.size.y;
        pic.image = canvas.Required<Image>();
        m.picSave = pic;

        var next = Ui.Button("NextBtn", pack, Ui.Art("next"), new Vector2(800, -400), new Vector2(160, 160));
        next.gameObject.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Scale;
        m.nextBtn = next;

        m.chuangGame = decor.Picker(pack, glass);
        m.menGame = decor.Picker(pack, door);
        m.xiaoZhuangShiGame = decor.Picker(pack, sticker);
        m.qiLuoJiaShiGame = decor.Picker(pack, skids);
        m.jiWeiGame = decor.Picker(pack, fin);
    }

    static ViewItemDisplay Shadow(Transform pack)
    {
        var shadow = Prop("FeiJiYingZiView", pack, "glow", H + new Vector2(110, -250), new Vector2(560, 120), new Color(0.1f, 0.1f, 0.25f, 0.55f));
        var view = shadow.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Fade;
        return view;
    }

    /// <summary>A crate the helicopter stands on, that slides away when played.</summary>
    static ViewItemDisplay Stand(string name, Transform pack, Vector2 pos, DisplayAnimType away)
    {
        var crate = Prop(name, pack, "crate", pos, new Vector2(240, 210));
        var view = crate.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = away;
        view.HideAtStart = false;
        view.ShowAtStart = true;
        crate.gameObject.AddComponent<JiaoShouJiaAnim>();
        return view;
    }

    /// <summary>
    /// A part the paint bucket recolours: its own picture, and its coats (<see cref="AircraftKit.Coats"/>), saved with the
    /// looks so the later scenes show the paint. A tap counts on its picture, not on the clear corners of its box.
    /// </summary>
    static Transform Paintable(string name, Transform heli, (string art, Vector2 at, Vector2 size) a, DisplaySL display)
    {
        var part = Ui.Image(name, heli, Ui.Art(a.art), a.at, a.size);
        part.raycastTarget = false;
        part.alphaHitTestMinimumThreshold = 0.5f;
        part.gameObject.AddComponent<BoxCollider2D>().size = a.size;
        var item = part.gameObject.AddComponent<YouQiItem>();
        item.colorTrans = AircraftKit.Coats(part.transform, a.art, a.size);
        display.displayParents.Add(part.transform);
        display.displayItems.AddRange(item.colorTrans);
        return part.transform;
    }

    /// <summary>The brush canvas over the body: a pixel map the body's size, from the body picture.</summary>
    static HuaBuItem PaintCanvas(Transform heli, Image body)
    {
        var rect = Ui.Rect("HuaBu", heli, BodyArt.at, BodyArt.size);
        rect.pivot = new Vector2(0.5f, 0.5f);
        var image = rect.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        rect.gameObject.AddComponent<BoxCollider2D>().size = BodyArt.size;
        var canvas = rect.gameObject.AddComponent<HuaBuItem>();
        canvas.width = (int)BodyArt.size.x;
        canvas.height = (int)BodyArt.size.y;
        canvas.drawRange = 22;
        if (body.sprite != null) canvas.originTexture = body.sprite.texture;
        return canvas;
    }

    /// <summary>
    /// A paint step's palette along the bottom (hidden until it plays) and its cursor. Each paint pot stands in its own
    /// slot, so the selection glow lies behind the pot chosen.
    /// </summary>
    static GameObject[] Palette(Transform step, string cursorArt, string potArt, out GameObject cursor)
    {
        var tray = Ui.Image("Palette", step, Ui.Art("panel_blue"), new Vector2(-60, -450), new Vector2(900, 150));
        tray.type = Image.Type.Sliced;
        var buttons = new GameObject[Paints.Length];
        for (int i = 0; i < Paints.Length; i++)
        {
            var slot = Ui.Rect("Slot" + (i + 1), tray.transform, new Vector2(-350 + i * 140, 0), new Vector2(130, 130));
            var pot = Ui.Image("Colour" + (i + 1), slot, Ui.Art(potArt), Vector2.zero, new Vector2(110, 110), Paints[i]);
            pot.preserveAspect = true;
            pot.gameObject.AddComponent<ItemSelectEffectBtn>();
            buttons[i] = pot.gameObject;
        }
        var c = Prop("Cursor", step, cursorArt, Vector2.zero, new Vector2(170, 170));
        c.rectTransform.pivot = new Vector2(0.2f, 0.2f);
        cursor = c.gameObject;
        return buttons;
    }

    /// <summary>The bucket step; its hints tap a paint pot, then the part <paramref name="paintHere"/>.</summary>
    static YouQiTongGame Bucket(Transform pack, Transform paintHere)
    {
        var step = Ui.Fill("YouQiTongGame", pack);
        step.gameObject.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
        var game = step.gameObject.AddComponent<YouQiTongGame>();
        // Buckets of paint: a tap on a part fills it whole.
        game.ColorSelectBtns = Palette(step, "paint_bucket", "paint_bucket", out game.dragItem);
        game.colorGuide = new GuideInfo { guideType = GuideType.Click, clickTran = game.ColorSelectBtns[0].transform };
        game.useGuide = new GuideInfo { guideType = GuideType.Click, clickTran = paintHere };
        return game;
    }

    /// <summary>The brush step; its hints tap a paint pot, then stroke across the body from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static HuaBiGame Brush(Transform pack, HuaBuItem canvas, Transform from, Transform to)
    {
        var step = Ui.Fill("HuaBiGame", pack);
        step.gameObject.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
        var game = step.gameObject.AddComponent<HuaBiGame>();
        // Dabs of paint: the brush draws where the finger goes.
        game.ColorSelectBtns = Palette(step, "brush", "lamp", out game.dragItem);
        game.Colors = (Color[])Paints.Clone();
        game.huaBuGO = canvas.gameObject;
        game.colorGuide = new GuideInfo { guideType = GuideType.Click, clickTran = game.ColorSelectBtns[0].transform };
        game.useGuide = new GuideInfo { guideType = GuideType.Drag, dragItemTran = from, dragTargetTran = to };
        return game;
    }

    // ---------------- pickers ----------------

    /// <summary>A target of <paramref name="decor"/> showing either its own sprites or tints of <paramref name="a"/>'s art (plain: that art).</summary>
    static ChangeDisplayManager Target(this Decorations decor, Transform heli, string key, (string art, Vector2 at, Vector2 size) a, Color[]? tints,
        string[]? sprites = null)
    {
        var looks = sprites != null
            ? sprites.Select((s, i) => new Look(key + (i + 1), s)).ToArray()
            : (tints ?? throw new ArgumentNullException(nameof(tints))).Select((t, i) => new Look(key + (i + 1), a.art, t)).ToArray();
        var plain = sprites != null ? null : new Look("Plain", a.art);
        return decor.Target(heli, key, a.at, a.size, looks, plain);
    }
}
