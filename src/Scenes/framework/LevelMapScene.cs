using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// "LevelMap": the numbered levels on the map's winding road. A tap on an open level moves the little plane along
/// the road to it, zooms in and loads "Level" + its number; a level not yet open shows its lock.
/// </summary>
public static class LevelMapScene
{
    public const string Name = "LevelMap";

    /// <summary>One level on the map: its icon, its name under it, and where the button stands above its pad.</summary>
    sealed record Stop(string Icon, string Chinese, string English, Vector2 Lift);

    /// <summary>The levels in order: the power box, free building, and the two dress-ups still to come.</summary>
    static readonly Stop[] Levels =
    {
        new("lv_icon_powerbox", "修电箱", "Power Box", new Vector2(0, 170)),
        new("lv_icon_build", "自由拼装", "Free Build", new Vector2(0, 160)),
        new("lv_icon_sticker", "飞行员换装", "Dress Up", new Vector2(0, 170)),
        new("lv_icon_paint", "装饰飞机", "Decorate", new Vector2(-60, 160)),
    };

    /// <summary>The road of the map picture as cubic legs between its stops, in picture pixels (y down).</summary>
    static readonly Vector2[] Road =
    {
        new(260, 600), new(400, 380), new(560, 300), new(720, 340),
        new(900, 380), new(980, 700), new(1200, 660),
        new(1400, 620), new(1460, 340), new(1660, 380),
    };

    const float ButtonSize = 230;
    static readonly Vector2 PadOffset = new(0, -30);
    static readonly Color Ink = Color.Hex("#2b4c9b");

    static Vector2 ToUi(Vector2 picture) => new(picture.x - 960, 540 - picture.y);

    static Vector2 StopAt(int level) => ToUi(Road[level * 3]);

    /// <summary>A point of road leg <paramref name="leg"/> at <paramref name="t"/> (0 to 1).</summary>
    static Vector2 RoadAt(int leg, float t)
    {
        Vector2 a = Road[leg * 3], b = Road[leg * 3 + 1], c = Road[leg * 3 + 2], d = Road[leg * 3 + 3];
        float u = 1 - t;
        return ToUi(a * (u * u * u) + b * (3 * u * u * t) + c * (3 * u * t * t) + d * (t * t * t));
    }

    public static void Build()
    {
        Ui.MainCamera(Color.Hex("#9fd8a8"));
        // A map, like "Map": the banner stays away.
        new GameObject("NoBannerSceneList").AddComponent<NoBannerSceneList>().sceneNameList_NoBanner.Add(Name.ToLowerInvariant());
        var root = Ui.Canvas("Canvas").transform;
        var mapRt = Ui.Fill("LevelMap", root);
        Ui.FillImage("MapBG", mapRt, Ui.Art("map")).raycastTarget = false;

        // The template first: the locks read the progress after it has started.
        var map = mapRt.gameObject.AddComponent<MapSceneTemplate>();
        // Every level is there to play from the start.
        map.autoOpenAllLevel = true;
        map.BGMusic = SoundKit.RequiredMusic("bgm_map");
        map.EffectGO = Ui.Load<GameObject>(ParticleTemplates.Star);
        map.targetTran = Ui.Rect("ZoomTarget", root, Vector2.zero, Vector2.zero);
        // Zoomed 1.25 times, the map may move by a quarter of its half size before its edge shows.
        map.xMin = -240; map.xMax = 240; map.yMin = -135; map.yMax = 135;
        var zoom = mapRt.gameObject.AddComponent<ScaleController>();
        zoom.zoomScale = new Vector3(1.25f, 1.25f, 1);
        map.scaleController = zoom;

        var path = mapRt.gameObject.AddComponent<PathMovementItem>();
        path.pathPackArray = Enumerable.Range(0, Levels.Length - 1).Select(leg => PathPack(mapRt, leg)).ToArray();

        for (int i = 0; i < Levels.Length; i++)
        {
            map.marks.Add(Mark(mapRt, i));
            map.buttons.Add(LevelButton(mapRt, i, Levels[i]));
        }

        var plane = Ui.Image("Player", mapRt, Ui.Art("jet"), StopAt(0) + PadOffset, new Vector2(170, 97));
        plane.raycastTarget = false;
        var hop = plane.gameObject.AddComponent<UIJumpAnim>();
        hop.jumpPower = 14;
        var move = plane.gameObject.AddComponent<UIMovePath>();
        move.isEndWithStartPos = false;
        move.timeArray = new List<float> { 2 };
        map.playerMark = plane.transform;
        path.movePath = move;

        var back = LevelSceneParts.RoundButton("BackBtn", root, "back", new Vector2(-840, 420), 130);
        var change = back.gameObject.AddComponent<SceneChangeCtrl>();
        back.onClick.AddPersistent(change, nameof(SceneChangeCtrl.ToMap));

        var music = Ui.Button("MusicBtn", root, Ui.Art("music_on"), new Vector2(840, 420), new Vector2(130, 130));
        var musicScript = music.gameObject.AddComponent<MusicBtnScript>();
        musicScript.btn = music;
        musicScript.openSprite = Ui.RequiredArt("music_on");
        musicScript.closeSprite = Ui.RequiredArt("music_off");
    }

    /// <summary>The way points from level <paramref name="leg"/> to the next, along the road, ending on the next pad.</summary>
    static Transform PathPack(Transform parent, int leg)
    {
        var pack = Ui.Rect("Path" + leg, parent, Vector2.zero, Vector2.zero);
        for (int k = 1; k <= 4; k++)
        {
            var p = k < 4 ? RoadAt(leg, k / 4f) : StopAt(leg + 1) + PadOffset;
            Ui.Rect("Point" + k, pack, p, Vector2.zero);
        }
        return pack;
    }

    /// <summary>The pad of level <paramref name="level"/>: the plane stands on it, and a tap on it chooses the level.</summary>
    static Transform Mark(Transform parent, int level)
    {
        var pad = Ui.Image("Pad" + level, parent, null, StopAt(level) + PadOffset, new Vector2(240, 130), new Color(1, 1, 1, 0.01f));
        return pad.transform;
    }

    static Button LevelButton(Transform parent, int level, Stop stop)
    {
        var btn = LevelSceneParts.RoundButton("Level" + (level + 1), parent, stop.Icon, StopAt(level) + stop.Lift, ButtonSize);
        var pulse = btn.gameObject.AddComponent<UIScaleAnim>();
        pulse.scaleMin = new Vector3(0.96f, 0.96f, 1);
        pulse.scaleMax = new Vector3(1.05f, 1.05f, 1);
        pulse.durationMin = 0.9f;
        pulse.durationMax = 1.3f;

        var badge = Ui.Image("Badge", btn.transform, Ui.Art("round_orange"), new Vector2(80, 80), new Vector2(84, 84));
        badge.raycastTarget = false;
        Ui.Text("Number", badge.transform, (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 48, Vector2.zero, new Vector2(60, 56));

        var plate = LevelSceneParts.Panel("Plate", btn.transform, "button_yellow", new Vector2(0, -135), new Vector2(250, 80));
        var label = Ui.Text("Label", plate.transform, stop.Chinese, 36, new Vector2(0, 4), Ui.PillLabel(new Vector2(250, 80)), Ink);
        var loc = label.gameObject.AddComponent<MyLocalizationTextItem>();
        loc.chineseValue = stop.Chinese;
        loc.englishValue = stop.English;

        var veil = Ui.Image("Lock", btn.transform, Ui.Art("round_blue"), Vector2.zero, new Vector2(ButtonSize, ButtonSize), new Color(0.3f, 0.3f, 0.4f, 0.75f));
        veil.raycastTarget = false;
        Ui.Image("Padlock", veil.transform, Ui.Art("lock"), new Vector2(0, 6), new Vector2(96, 120)).raycastTarget = false;
        var lockMark = btn.gameObject.AddComponent<LevelLock>();
        lockMark.levelIndex = level;
        lockMark.lockMark = veil.gameObject;
        return btn;
    }
}
