using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The three aircraft as the child built them, for the scenes after the build scenes: the picture, the
/// decorations the child picked (each group's looks are children named "Group1", "Group2", ..., restored by a
/// <see cref="DisplaySL"/> from the key its build scene saves under) and, for the helicopter, the paint: the bucket's
/// coats on its rotors and engine (restored with the looks) and the brush's on its body (a layer over the body, a
/// <see cref="Texture2DSL"/> reading the picture its build scene saves).
/// </summary>
public static class AircraftKit
{
    /// <summary>Where the KeJi build scene saves which looks are shown.</summary>
    public const string KeJiLooksKey = "KeJiLooks";
    /// <summary>Where the helicopter build scene saves which looks are shown.</summary>
    public const string ZhiShengJiLooksKey = "ZhiShengJiLooks";
    /// <summary>The file name of the helicopter's painted body picture, and its size (that of the "heli_body" sprite).</summary>
    public const string ZhiShengJiPictureName = "ZhiShengJiPaint";
    public const int ZhiShengJiPictureWidth = 480, ZhiShengJiPictureHeight = 280;
    /// <summary>The helicopter's paint layer: the saved picture, drawn over its body.</summary>
    public const string PaintLayerName = "Paint";
    /// <summary>The helicopter body's lines, face and window, over its paint.</summary>
    public const string BodyLinesName = "BodyLines";
    /// <summary>Every aircraft is laid out in a frame this wide (UI units), centred.</summary>
    public const float FrameWidth = 560;

    /// <summary>A decoration group; its looks are named <paramref name="LooksOf"/> (else its own name) + 1, 2, ..., so a group
    /// standing for a second copy of another's target shows the same saved look.</summary>
    public sealed record Group(string Name, Vector2 Pos, Look[] Looks, string? LooksOf = null);

    static readonly Color Plain = Color.white;
    static readonly Color Pink = Color.Hex("#ff7fb8"), Yellow = Color.Hex("#ffd84a"), Green = Color.Hex("#6fe06a"),
        Sky = Color.Hex("#7cc8ff"), Purple = Color.Hex("#c7a4ff"), Ice = Color.Hex("#a8f0ff");

    static Look[] Stickers(float size) => new[]
    {
        Sized("star", new Vector2(size, size), Plain),
        Sized("heart", new Vector2(size, size * 0.94f), Plain),
        Sized("bolt", new Vector2(size * 0.75f, size), Plain),
    };

    static Look[] Tints(string sprite, Vector2 size, params Color[] tints) => tints.Select(t => Sized(sprite, size, t)).ToArray();

    /// <summary>A look shown at its own size; it is named after its group when shown.</summary>
    static Look Sized(string sprite, Vector2 size, Color tint) => new("", sprite, tint) { Size = size };

    // The KeJi build scene's tints of its tinted parts (fin, thrusters, body, wing, wheels) and of its windows.
    static readonly Color[] KeJiTints = { new(0.6f, 0.85f, 1f, 1f), new(1f, 0.75f, 0.55f, 1f), new(1f, 0.7f, 0.85f, 1f) };
    static readonly Color[] KeJiWindows = { new(0.6f, 0.9f, 1f, 1f), new(1f, 0.7f, 0.9f, 1f), new(1f, 0.95f, 0.5f, 1f) };

    /// <summary>
    /// Every target of the KeJi build scene, in its drawing order, where the build shows it: its craft is this one at
    /// 1.3 times, so a target's place and size here are the build's divided by 1.3. The tinted parts lie over the plain ones.
    /// </summary>
    internal static readonly Group[] KeJiGroups =
    {
        new("JiWei", new Vector2(-182, 63), Tints("keji_fin", new Vector2(160, 180), KeJiTints)),
        new("JiWeiTuAn", new Vector2(-175, 55), new[] { "star", "heart_pink", "stripes_orange" }.Select(d => Sized(d, new Vector2(85, 77), Plain)).ToArray()),
        new("FaDongJi", new Vector2(-125, -69), Tints("keji_thruster", new Vector2(180, 150), KeJiTints)),
        new("FaDongJi2", new Vector2(115, -69), Tints("keji_thruster", new Vector2(180, 150), KeJiTints), "FaDongJi"),
        new("JiLun", new Vector2(-125, -146), Tints("wheel", new Vector2(85, 85), KeJiTints)),
        new("JiLun2", new Vector2(115, -146), Tints("wheel", new Vector2(85, 85), KeJiTints), "JiLun"),
        new("JiShen", new Vector2(0, 0), Tints("keji_body", new Vector2(480, 200), KeJiTints)),
        new("ChuangHu", new Vector2(92, 15), Tints("lamp", new Vector2(54, 54), KeJiWindows)),
        new("ChuangHu2", new Vector2(162, 8), Tints("lamp", new Vector2(54, 54), KeJiWindows), "ChuangHu"),
        new("JiMen", new Vector2(-46, 0), new[] { "door_blue", "door_orange", "door_green" }.Select(d => Sized(d, new Vector2(77, 115), Plain)).ToArray()),
        new("JiYi", new Vector2(-45, -27), Tints("keji_wing", new Vector2(300, 140), KeJiTints)),
    };

    internal static readonly Group[] ZhiShengJiGroups =
    {
        new("Chuang", new Vector2(23, -22), Tints("porthole", new Vector2(46, 46), Sky, Pink, Green)),
        new("Men", new Vector2(23, -82), Tints("deco_stripe", new Vector2(84, 22), Pink, Sky, Purple)),
        new("XiaoZhuangShi", new Vector2(122, -72), Stickers(50)),
        new("QiLuoJiaShi", new Vector2(60, -154), Tints("deco_stripe", new Vector2(250, 22), Pink, Green, Sky)),
        new("JiWei", new Vector2(-206, 6), Stickers(44)),
    };

    /// <summary>The helicopter's bucket paints, in the order of its build scene's paint pots.</summary>
    public static readonly Color[] HelicopterPaints =
    {
        Color.Hex("#ff5757"), Color.Hex("#ff9a30"), Color.Hex("#ffd43b"), Color.Hex("#5ed45f"), Color.Hex("#45aeff"), Color.Hex("#a57cff"),
    };

    /// <summary>The helicopter's parts the bucket paints.</summary>
    public static readonly string[] HelicopterPaintedParts = { "Engine", "TailRotor", "Rotor" };

    /// <summary>
    /// The coats of a part the bucket paints, one per paint, all off until painted: "Colour1", "Colour2", ..., each the
    /// part's white coat (<paramref name="art"/> + "_coat") tinted with the paint itself, so it is as bright as the brush's.
    /// </summary>
    internal static Transform[] Coats(Transform part, string art, Vector2 size)
    {
        var coats = new Transform[HelicopterPaints.Length];
        for (int i = 0; i < coats.Length; i++)
        {
            var coat = Ui.Image("Colour" + (i + 1), part, Ui.Art(art + "_coat"), Vector2.zero, size, HelicopterPaints[i]);
            coat.raycastTarget = false;
            coat.gameObject.SetActive(false);
            coats[i] = coat.transform;
        }
        return coats;
    }

    /// <summary>The decoration groups of an aircraft (none for the fighter, whose build scene saves no looks).</summary>
    public static IReadOnlyList<Group> Groups(string game) => AircraftRows.Of(game).Groups;

    /// <summary>The key an aircraft's looks are saved under, or null when none are saved.</summary>
    public static string? LooksKey(string game) => AircraftRows.Of(game).LooksKey;

    /// <summary>The frame height of an aircraft, in UI units.</summary>
    public static float FrameHeight(string game) => AircraftRows.Of(game).FrameHeight;

    /// <summary>
    /// The aircraft <paramref name="game"/> at <paramref name="pos"/> under <paramref name="parent"/>, scaled to
    /// <paramref name="width"/> UI units, its looks restored when it is created. With <paramref name="spinRotor"/>
    /// the helicopter's rotors turn.
    /// </summary>
    public static RectTransform Build(string game, Transform parent, string name, Vector2 pos, float width, bool spinRotor = false)
    {
        var row = AircraftRows.Of(game);
        var root = Ui.Rect(name, parent, pos, new Vector2(FrameWidth, row.FrameHeight));
        float s = width / FrameWidth;
        root.localScale = new Vector3(s, s, 1);

        if (row.BodyInParts != null) row.BodyInParts(root, spinRotor);
        else Part(root, "Body", row.Art, Vector2.zero, new Vector2(FrameWidth, row.FrameHeight));

        var groups = row.Groups;
        if (groups.Count == 0 || row.LooksKey == null) return root;
        var parents = new List<Transform>();
        foreach (var g in groups)
        {
            var group = Ui.Rect(g.Name, root, g.Pos, Vector2.zero);
            for (int i = 0; i < g.Looks.Length; i++)
            {
                var look = g.Looks[i];
                var img = Ui.Image((g.LooksOf ?? g.Name) + (i + 1), group, Ui.Art(look.Sprite), Vector2.zero, look.Size, look.Tint);
                img.raycastTarget = false;
                img.gameObject.SetActive(false);
            }
            parents.Add(group);
        }
        // The bucket's paint on the parts, saved with the looks.
        foreach (var part in row.PaintedParts)
            if (root.Find(part) is { } painted) parents.Add(painted);
        var looks = root.gameObject.AddComponent<DisplaySL>();
        looks.keyName = row.LooksKey;
        looks.displayParents = parents;
        looks.Init();
        looks.AutoLoad = true;
        return root;
    }

    /// <summary>A part with the coats the bucket may have painted it with.</summary>
    static Image PaintedPart(Transform parent, string name, string sprite, Vector2 pos, Vector2 size)
    {
        var part = Part(parent, name, sprite, pos, size);
        Coats(part.transform, sprite, size);
        return part;
    }

    static Image Part(Transform parent, string name, string sprite, Vector2 pos, Vector2 size)
    {
        var img = Ui.Image(name, parent, Ui.Art(sprite), pos, size);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// The hover-craft in its skin parts, laid out as its build scene fits them (there at <see cref="KeJiScene.Scale"/> times this
    /// size), so the looks chosen there lie over the same parts here.
    /// </summary>
    internal static void BuildKeJi(RectTransform root, bool spinRotor)
    {
        foreach (var part in KeJiScene.Skin)
            Part(root, part.Name, part.Sprite, (part.Spot - KeJiScene.Centre) / KeJiScene.Scale, part.Size / KeJiScene.Scale);
    }

    /// <summary>The helicopter in parts, laid out as in its whole picture, with the paint layer over its body.</summary>
    internal static void BuildHelicopter(RectTransform root, bool spinRotor)
    {
        Part(root, "Skids", "heli_skids", new Vector2(72, -135), new Vector2(360, 100));
        Part(root, "Mast", "", new Vector2(50, 72), new Vector2(28, 48)).color = Color.Hex("#8c9db5");
        PaintedPart(root, "Engine", "heli_engine", new Vector2(26, 57), new Vector2(200, 140));
        var bodyAt = new Vector2(-20, -34);
        var bodySize = new Vector2(ZhiShengJiPictureWidth, ZhiShengJiPictureHeight);
        var body = Part(root, "Body", "heli_body", bodyAt, bodySize);
        // The paint lies over the body, clear until the saved picture is read.
        var paint = Ui.Image(PaintLayerName, root, Sprite.FromTexture(new Texture2D(1, 1)), bodyAt, bodySize);
        paint.raycastTarget = false;
        // The body's lines, face and window stay over the paint.
        Part(root, BodyLinesName, "heli_body_lines", bodyAt, bodySize);
        var tail = PaintedPart(root, "TailRotor", "heli_tail_rotor", new Vector2(-212, 28), new Vector2(100, 100));
        var rotor = PaintedPart(root, "Rotor", "heli_rotor", new Vector2(0, 93), new Vector2(520, 100));

        var picture = paint.gameObject.AddComponent<Texture2DSL>();
        picture.picName = ZhiShengJiPictureName;
        picture.width = ZhiShengJiPictureWidth;
        picture.height = ZhiShengJiPictureHeight;
        picture.image = paint;
        picture.mask = body;
        picture.autoLoad = true;

        if (!spinRotor) return;
        var blades = rotor.gameObject.AddComponent<KeyframeAnimator>();
        blades.clips.Add(new KeyframeClip("spin").Track("", KeyframeChannel.ScaleX, false, (0, 1), (0.08f, 0.15f), (0.16f, 1)));
        blades.autoPlayClip = "spin";
        tail.gameObject.AddComponent<UIRotate>().offsetZ = 60;
    }
}
