/*
 * Builds the aircraft map in code: camera and canvas first, then the picture, the aircraft buttons
 * and the controls laid over it. One table, AircraftRows.All, yields both the buttons and the
 * scene names, and MapManager receives them as two parallel arrays. The other buttons leave the
 * scene through their own components, back to the start or on to the level map.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>"Map": the three aircraft to choose from on the map, the map music, the music and back buttons.</summary>
public static class MapScene
{
    /// <summary>The game of each aircraft button, in button order.</summary>
    public static readonly string[] GameNames = AircraftRows.All.Select(a => a.Name).ToArray();

    static readonly Color Ink = Color.Hex("#2b4c9b");

    public static void Build()
    {
        new GameObject("NoBannerSceneList").AddComponent<NoBannerSceneList>();
        Ui.MainCamera(Color.Hex("#9fd8a8"));
        var canvas = Ui.Canvas("Canvas");
        var root = canvas.transform;

        Ui.FillImage("MapBG", root, Ui.Art("map")).raycastTarget = false;

        var planes = Ui.Fill("Aircraft", root);
        // ToArray runs Plane once per row here; a lazy query would build the buttons again at each
        // enumeration. The row order must stay that of GameNames, as index i in both arrays means
        // the same aircraft.
        var buttons = AircraftRows.All.Select(a => Plane(planes, a)).ToArray();

        var manager = new GameObject("MapManager").AddComponent<MapManager>();
        manager.btnArray = buttons;
        // A copy, so that a change to the manager's array can't reach the shared GameNames.
        manager.sceneNameArray = (string[])GameNames.Clone();

        var music = Ui.Button("MusicBtn", root, Ui.Art("music_on"), new Vector2(840, 420), new Vector2(130, 130));
        var musicScript = music.gameObject.AddComponent<MusicBtnScript>();
        musicScript.btn = music;
        musicScript.openSprite = Ui.RequiredArt("music_on");
        musicScript.closeSprite = Ui.RequiredArt("music_off");

        var back = Ui.Button("BackBtn", root, Ui.Art("back"), new Vector2(-840, 420), new Vector2(130, 130));
        back.gameObject.AddComponent<MyButtonSound>();
        var change = back.gameObject.AddComponent<SceneChangeCtrl>();
        back.onClick.AddPersistent(change, nameof(SceneChangeCtrl.ToStart));

        LevelsButton(root);
        PromotionSetup.SingleTile(root, new Vector2(840, 230));
        StoryKit.MapGreeting(root);

        new GameObject("BGMusic").AddComponent<PlayBGMusic>().BGMusic = SoundKit.RequiredMusic("bgm_map");

        // Counts the visits to the map and asks for a rating on every fourth.
        RateUsSetup.AddTo(root);
    }

    /// <summary>The way to the level map: a big flag button with its name plate, bottom right.</summary>
    static void LevelsButton(Transform root)
    {
        var btn = Ui.Button("LevelsBtn", root, Ui.Art("lv_icon_levels"), new Vector2(760, -285), new Vector2(210, 210));
        btn.gameObject.AddComponent<MyButtonSound>();
        btn.gameObject.AddComponent<SceneLoadBtn>().sceneName = LevelMapScene.Name;
        var jump = btn.gameObject.AddComponent<UIJumpAnim>();
        jump.jumpPower = 14;
        jump.durationMin = 1.6f;
        jump.durationMax = 2.0f;
        // The plate hangs on the root, not on the button, so it stays still while the button hops.
        // Its lower edge is at -135 - 48 = -183 and the button's top at -285 + 105 = -180, so they
        // overlap by 3 units.
        var plate = Ui.Image("Plate", root, Ui.Art("button_yellow"), new Vector2(760, -135), new Vector2(300, 96));
        plate.type = Image.Type.Sliced;
        plate.raycastTarget = false;
        var label = Ui.Text("Label", plate.transform, "更多关卡", 44, new Vector2(0, 4), Ui.PillLabel(new Vector2(300, 96)), Ink);
        var item = label.gameObject.AddComponent<MyLocalizationTextItem>();
        item.chineseValue = "更多关卡";
        item.englishValue = "More Levels";
    }

    /// <summary>An aircraft button on its stand with a name plate; it hops now and then.</summary>
    static Button Plane(Transform parent, AircraftRow a)
    {
        var (pos, size, hop) = a.MapButton;
        // Assigned inside the callback below, which has to run before Add returns, or the caller
        // would get null.
        Button button = null!;
        parent.Add<RectTransform>(a.Name + "Stand", pos, size, stand =>
        {
            button = Ui.Button(a.Name, stand, Ui.Art(a.Art), Vector2.zero, size).With(b =>
            {
                var jump = b.gameObject.AddComponent<UIJumpAnim>();
                jump.jumpPower = 18;
                jump.durationMin = hop;
                jump.durationMax = hop + 0.4f;
                b.gameObject.AddComponent<MyButtonSound>();
            });
            // Placed from the button's height: a button 200 high puts the plate's centre at -140
            // and its top at -92, 8 units over the button's lower edge. As a child of the stand it
            // doesn't hop along.
            Ui.Image("Plate", stand, Ui.Art("button_yellow"), new Vector2(0, -size.y / 2 - 40), new Vector2(300, 96)).With(plate =>
            {
                plate.type = Image.Type.Sliced;
                plate.raycastTarget = false;
                Ui.Text("Label", plate.transform, a.Chinese, 44, new Vector2(0, 4), Ui.PillLabel(new Vector2(300, 96)), Ink).With(label =>
                {
                    var item = label.gameObject.AddComponent<MyLocalizationTextItem>();
                    item.chineseValue = a.Chinese;
                    item.englishValue = a.English;
                });
            });
        });
        return button;
    }
}
