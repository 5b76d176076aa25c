using Hangar.Engine;
using Hangar.Game;
using static Hangar.Scenes.BuildSceneParts;

namespace Hangar.Scenes;

/// <summary>
/// "KeJi": the hover-craft is built in the hangar (floor, hammer, round and upright frames, skin, weld); then,
/// zoomed into its cabin, six cabin pickers; then, outside between two scaffolds, eight pickers for its skin.
/// The chosen looks are saved under <see cref="DisplayKey"/>.
/// </summary>
public static class KeJiScene
{
    public const string Name = AircraftCatalogue.KeJi;
    /// <summary>The stored-preference key of the saved looks ("target&amp;look|" per shown look).</summary>
    public const string DisplayKey = AircraftKit.KeJiLooksKey;

    /// <summary>The craft's centre in packs 1 and 3; part offsets are those of the art at 1.3 times its size.</summary>
    static readonly Vector2 K = new(40, -40);
    static readonly Vector2 TrayPos = new(-790, 0);
    static readonly Vector2 StandPos = new(800, -370);
    static readonly Vector2 ListPos = new(760, -20);
    static readonly string[] Colours = { "blue", "orange", "green" };
    static readonly Color[] Tints = { new(0.6f, 0.85f, 1f, 1f), new(1f, 0.75f, 0.55f, 1f), new(1f, 0.7f, 0.85f, 1f) };

    static readonly DragPart Fin = new("Fin", "keji_fin", K + new Vector2(-237, 82), new Vector2(208, 234));
    static readonly DragPart PodRear = new("PodRear", "keji_thruster", K + new Vector2(-162, -90), new Vector2(234, 195));
    static readonly DragPart PodFront = new("PodFront", "keji_thruster", K + new Vector2(150, -90), new Vector2(234, 195));
    static readonly DragPart Dome = new("Dome", "keji_dome", K + new Vector2(22, 112), new Vector2(286, 182));
    static readonly DragPart Body = new("Body", "keji_body", K, new Vector2(624, 260));
    static readonly DragPart Wing = new("Wing", "keji_wing", K + new Vector2(-58, -35), new Vector2(390, 182));

    /// <summary>The skin parts in their drawing order, and the craft's centre and scale here, for the craft as the later scenes show it.</summary>
    internal static readonly DragPart[] Skin = { Fin, PodRear, PodFront, Dome, Body, Wing };
    internal static Vector2 Centre => K;
    internal const float Scale = 1.3f;

    public static void Build()
    {
        var main = GameCanvasKit.Build().mainPanel;
        var m = new GameObject("KeJiGameManager").AddComponent<KeJiGameManager>();
        var part1 = Pack("Part1Pack", main, true);
        var part2 = Pack("Part2Pack", main, false);
        var part3 = Pack("Part3Pack", main, false);
        m.part1Pack = part1.gameObject;
        m.part2Pack = part2.gameObject;
        m.part3Pack = part3.gameObject;

        var display = new GameObject("DisplaySL").AddComponent<DisplaySL>();
        display.keyName = DisplayKey;
        m.displaySL = display;

        var craft = BuildAssembly(part1, m);
        var decor = new Decorations(display, ListPos);
        BuildCabin(part2, m, decor);
        BuildOutside(part3, m, decor);

        var zoom = craft.gameObject.AddComponent<ScaleController>();
        zoom.targetRect = craft;
        zoom.zoomScale = new Vector3(2.6f, 2.6f, 1);
        zoom.zoomPos = new Vector3(-100, 120, 0);
        m.scaleController = zoom;

        StartWith(m);
        var bgm = new GameObject("BGMusic").AddComponent<PlayBGMusic>();
        bgm.BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    // ---------------- pack 1: assembly ----------------

    static RectTransform BuildAssembly(Transform pack, KeJiGameManager m)
    {
        Ui.FillImage("Backdrop", pack, Ui.Art("hangar")).raycastTarget = false;
        WorkshopDecor(pack);

        var craft = Layer("Craft", pack);
        var floor = Layer("FloorLayer", craft);
        var frames = Layer("FrameLayer", craft);
        var skin = Layer("SkinLayer", craft);

        m.diBanGame = RepeatedDragKit.Build("DiBanGame", pack, floor, TrayPos, new[]
        {
            new DragPart("FloorRear", "metal_plate", K + new Vector2(-170, -20), new Vector2(170, 90)),
            new DragPart("FloorMiddle", "metal_plate", K + new Vector2(0, -20), new Vector2(170, 90)),
            new DragPart("FloorFront", "metal_plate", K + new Vector2(170, -20), new Vector2(170, 90)),
        });
        // The floor's bolts belong to the floor: the frames and the skin cover them.
        m.diBanXiuFuGame = ToolStepKit.Hammer("DiBanXiuFuGame", pack, StandPos,
            new[] { K + new Vector2(-170, 10), K + new Vector2(0, 10), K + new Vector2(170, 10) }, headsParent: floor);
        m.yuanKuangJia = RepeatedDragKit.Build("YuanKuangJia", pack, frames, TrayPos, new[]
        {
            new DragPart("RingRear", "frame_ring", K + new Vector2(-110, 0), new Vector2(140, 140)),
            new DragPart("RingFront", "frame_ring", K + new Vector2(110, 0), new Vector2(140, 140)),
        });
        // The frame stays inside the hull's outline (about 160 high, lower towards its ends), so the skin hides all of it.
        m.shuKuangJia = RepeatedDragKit.Build("ShuKuangJia", pack, frames, TrayPos, new[]
        {
            new DragPart("PostRear", "frame_beam", K + new Vector2(-195, 0), new Vector2(130, 56), 90),
            new DragPart("PostMiddle", "frame_beam", K + new Vector2(0, 0), new Vector2(150, 56), 90),
            new DragPart("PostFront", "frame_beam", K + new Vector2(195, 0), new Vector2(130, 56), 90),
        });
        m.tiePi = RepeatedDragKit.Build("TiePi", pack, skin, TrayPos, Skin);

        var weld = Ui.Fill("TiePiDianHan", pack);
        var (view, tool, hints) = ToolStepKit.WeldTool(weld, StandPos, new[]
        {
            K + new Vector2(-190, 60), K + new Vector2(40, 70), K + new Vector2(-60, -40), K + new Vector2(150, -60),
        });
        HideMarks(hints);
        m.tiePiDianHanView = view;
        m.tiePiDianHanDragItem = tool;
        foreach (Transform mark in hints) m.tiePiDianHanAnims.Add(mark);
        return craft;
    }

    // The weld marks wait unseen until the skin is on.
    static void HideMarks(Transform hints)
    {
        foreach (Transform mark in hints) mark.gameObject.AddComponent<CanvasGroup>().alpha = 0;
    }

    // ---------------- pack 2: the cabin ----------------

    static void BuildCabin(Transform pack, KeJiGameManager m, Decorations decor)
    {
        var cabin = Prop("Cabin", pack, "panel_blue", new Vector2(-120, 0), new Vector2(1560, 1000), new Color(0.72f, 0.6f, 0.95f, 1));
        cabin.type = Image.Type.Sliced;
        var inside = Layer("Inside", pack);

        var wall = decor.Target(inside, "QiangMian", new Vector2(-120, 60), new Vector2(1300, 520), "wall_panel", null);
        var ceiling = decor.Target(inside, "TianHuaBan", new Vector2(-120, 400), new Vector2(1400, 140), "wall_panel", null);
        var floor = decor.Target(inside, "DiBan", new Vector2(-120, -360), new Vector2(1400, 190), "wall_panel", null);
        var lockers = decor.Target(inside, "XingLiXiang", new Vector2(-470, 230), new Vector2(300, 200), "locker", null);
        decor.Follower(inside, lockers, "XingLiXiang2", new Vector2(230, 230));
        var lamp = decor.Target(inside, "DingDeng", new Vector2(-120, 260), new Vector2(200, 200), "ceiling_lamp", null);
        var seat = decor.Target(inside, "YiZi", new Vector2(-420, -170), new Vector2(240, 280), "seat", null);
        decor.Follower(inside, seat, "YiZi2", new Vector2(180, -170));

        m.diBan = decor.Picker(pack, floor);
        m.yiZi = decor.Picker(pack, seat);
        m.qiangMian = decor.Picker(pack, wall);
        m.tianHuaBan = decor.Picker(pack, ceiling);
        m.xingLiXiang = decor.Picker(pack, lockers);
        m.dingDeng = decor.Picker(pack, lamp);
    }

    // ---------------- pack 3: outside ----------------

    static void BuildOutside(Transform pack, KeJiGameManager m, Decorations decor)
    {
        Ui.FillImage("Backdrop", pack, Ui.Art("hangar")).raycastTarget = false;
        WorkshopDecor(pack);
        m.jiaoShouJia1 = Scaffold("Scaffold1", pack, new Vector2(-560, 60), new Vector2(230, 600));
        m.jiaoShouJia2 = Scaffold("Scaffold2", pack, new Vector2(480, 60), new Vector2(230, 600));
        // The left scaffold leaves to the left.
        m.jiaoShouJia1.Required<ViewItemDisplay>().displayAnimType = DisplayAnimType.Move;

        var craft = Layer("Craft", pack);
        var fin = decor.Tinted(craft, "JiWei", Fin);
        var pattern = decor.Target(craft, "JiWeiTuAn", Fin.Spot + new Vector2(10, -10), new Vector2(110, 100), null, null,
            new[] { "star", "heart_pink", "stripes_orange" });
        var pods = decor.Tinted(craft, "FaDongJi", PodRear);
        decor.Follower(craft, pods, "FaDongJi2", PodFront.Spot);
        var wheels = decor.Target(craft, "JiLun", PodRear.Spot + new Vector2(0, -100), new Vector2(110, 110), "wheel", Tints);
        decor.Follower(craft, wheels, "JiLun2", PodFront.Spot + new Vector2(0, -100));
        Prop("Dome", craft, Dome.Sprite, Dome.Spot, Dome.Size);
        var body = decor.Tinted(craft, "JiShen", Body);
        var windows = decor.Target(craft, "ChuangHu", K + new Vector2(120, 20), new Vector2(70, 70), "lamp",
            new[] { new Color(0.6f, 0.9f, 1f, 1f), new Color(1f, 0.7f, 0.9f, 1f), new Color(1f, 0.95f, 0.5f, 1f) });
        decor.Follower(craft, windows, "ChuangHu2", K + new Vector2(210, 10));
        var door = decor.Target(craft, "JiMen", K + new Vector2(-60, 0), new Vector2(100, 150), "door", null);
        var wing = decor.Tinted(craft, "JiYi", Wing);

        m.jiShen = decor.Picker(pack, body);
        m.jiLun = decor.Picker(pack, wheels);
        m.faDongJi = decor.Picker(pack, pods);
        m.jiWei = decor.Picker(pack, fin);
        m.jiYi = decor.Picker(pack, wing);
        m.chuangHu = decor.Picker(pack, windows);
        m.jiMen = decor.Picker(pack, door);
        m.jiWeiTuAn = decor.Picker(pack, pattern);
    }

    // ---------------- decoration targets ----------------

    /// <summary>The looks of a target: one sprite per colour ("art_colour"), one tint per colour of one sprite, or a list of sprites.</summary>
    static Look[] LooksOf(string key, string? art, Color[]? tints, string[]? sprites = null)
    {
        if (sprites != null) return sprites.Select((s, i) => new Look(key + (i + 1), s)).ToArray();
        if (art == null) throw new ArgumentException("A target with no sprites of its own needs its art", nameof(art));
        if (tints != null) return tints.Select((t, i) => new Look(key + (i + 1), art, t)).ToArray();
        return Colours.Select((c, i) => new Look(key + (i + 1), art + "_" + c)).ToArray();
    }

    /// <summary>A target of <paramref name="decor"/> whose plain look is its first look, greyed.</summary>
    static ChangeDisplayManager Target(this Decorations decor, Transform parent, string key, Vector2 pos, Vector2 size, string? art,
        Color[]? tints, string[]? sprites = null)
    {
        var looks = LooksOf(key, art, tints, sprites);
        var plain = new Look("Plain", looks[0].Sprite, new Color(0.8f, 0.82f, 0.9f, 0.5f));
        return decor.Target(parent, key, pos, size, looks, plain);
    }

    /// <summary>A target in the place of a skin part, whose plain look is the part as it was built.</summary>
    static ChangeDisplayManager Tinted(this Decorations decor, Transform parent, string key, DragPart part) =>
        decor.Target(parent, key, part.Spot, part.Size, LooksOf(key, part.Sprite, Tints), new Look("Plain", part.Sprite));
}
