/*
 * Builds the start screen in one pass: Build lays down the scenery, clouds, aircraft, title, start
 * button, corner panels and language panel, in that order, so later objects draw over earlier
 * ones. The private helpers each make one piece under the parent they are given, and most return
 * the component or object that the caller wires up next. Build then hands these references to
 * StartSceneTemplate and StartAnim, which get the title, panels and aircraft to run. Last come the
 * run flags and the promotion, legal and ad set-up, where the hub must exist before the ad manager
 * starts. Apart from two colours the class keeps no state.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The start screen: sky, hangar and drifting clouds; a ribbon title that fills in under a sweeping glow;
/// three aircraft that fly in by turns; the pulsing start button with its sparkles; the language,
/// more-games and music buttons in two corner panels; the language panel.
/// </summary>
public static class StartScene
{
    static readonly Color Ink = Color.Hex("#2b4c9b");
    /// <summary>
    /// Black at 55 per cent opacity, so the start screen still shows through behind the language
    /// card.
    /// </summary>
    static readonly Color Dim = new(0, 0, 0, 0.55f);

    public static void Build()
    {
        Ui.MainCamera(Color.Hex("#8fd3ff"));
        var canvas = Ui.Canvas("Canvas");
        var root = canvas.transform;

        // The backdrop pictures are only scenery, so they are taken out of pointer hits.
        Ui.FillImage("Sky", root, Ui.Art("sky_day")).raycastTarget = false;
        Ui.Image("Hills", root, Ui.Art("hills"), new Vector2(0, -330), new Vector2(2200, 420)).raycastTarget = false;
        Ui.Image("Hangar", root, Ui.Art("hangar"), new Vector2(-640, -250), new Vector2(580, 290)).raycastTarget = false;
        Ui.Image("Grass", root, Ui.Art("grass"), new Vector2(0, -500), new Vector2(2200, 120)).raycastTarget = false;

        Cloud(root, "Cloud1", "cloud", new Vector2(-600, 380), new Vector2(300, 170), 60, true);
        Cloud(root, "Cloud2", "cloud_small", new Vector2(520, 300), new Vector2(220, 120), 75, false);
        Cloud(root, "Cloud3", "cloud_small", new Vector2(150, 450), new Vector2(180, 100), 90, true);

        // The last x and y keys repeat the rest position: the helicopter rests at (560, -190), and
        // its tracks end on 560 and -190 at 2.4 seconds. Change both together, or the aircraft
        // finishes away from its rest. The turn tracks end at 0 and the scale tracks at 1, so the
        // aircraft finish level and at full size.
        var anims = new[]
        {
            // The first one has a propeller: it plays the propeller sound, the others the take-off.
            // It lands clear of the more-games tiles down the right edge.
            Aircraft(root, "Helicopter", "helicopter", new Vector2(360, 245), new Vector2(560, -190),
                x: new[] { (0f, 1150f), (2.4f, 560f) }, y: new[] { (0f, 760f), (1.7f, -150f), (2.4f, -190f) },
                turn: new[] { (0f, 12f), (1.4f, -8f), (2.4f, 0f) }, scale: null),
            Aircraft(root, "Jet", "jet", new Vector2(420, 240), new Vector2(430, 60),
                x: new[] { (0f, -1350f), (1.9f, 430f) }, y: new[] { (0f, 430f), (1.1f, 190f), (1.9f, 60f) },
                turn: new[] { (0f, -14f), (1.9f, 0f) }, scale: new[] { (0f, 0.55f), (1.9f, 1f) }),
            Aircraft(root, "KeJi", "keji", new Vector2(360, 218), new Vector2(160, -220),
                x: new[] { (0f, 1350f), (2.1f, 160f) }, y: new[] { (0f, 320f), (1.1f, 10f), (2.1f, -220f) },
                turn: new[] { (0f, 16f), (2.1f, 0f) }, scale: new[] { (0f, 0.7f), (2.1f, 1f) }),
        };

        var title = Title(root, out var titleWords);
        var start = StartButton(root);

        // Down the left edge: the language, the more-games button and, for the grown-ups, the privacy policy.
        var detailView = Panel(root, "DetailView", new Vector2(-840, 280), new Vector2(220, 600));
        // The buttons hang on this child and not on the panel, because the panel brings in its
        // children by the "group_" name prefix. Keep the prefix when renaming.
        var group = Ui.Rect("group_scale", detailView.transform, size: new Vector2(220, 600));
        var languageBtn = RoundButton(group, "LanguageBtn", "round_blue", new Vector2(0, 180), "文A", "语言", "Language");
        var moreBtn = RoundButton(group, "MoreBtn", "round_orange", new Vector2(0, 0), "+", "更多游戏", "More Games");
        var privacyBtn = RoundButton(group, "PrivacyBtn", "round_green", new Vector2(0, -180), "", "隐私政策", "Privacy");
        Ui.Image("Shield", privacyBtn.transform, Ui.Art("promo_shield"), new Vector2(0, 4), new Vector2(80, 88)).raycastTarget = false;

        var detailView2 = Panel(root, "DetailView2", new Vector2(840, 420), new Vector2(160, 160));
        var group2 = Ui.Rect("group_scale", detailView2.transform, size: new Vector2(160, 160));
        var music = Ui.Button("MusicBtn", group2, Ui.Art("music_on"), Vector2.zero, new Vector2(130, 130));
        // At -160 the button lies outside the group's 160-wide rectangle. The panel is centred at
        // 840, so this one is centred at 680 and ends at 740, which leaves 35 units before the
        // music button starts at 775. A mask on the panel or group would cut it off.
        var service = Ui.Button("ServiceBtn", group2, Ui.Art("round_blue"), new Vector2(-160, 0), new Vector2(120, 120));
        Ui.Text("Icon", service.transform, "?", 64, new Vector2(0, 4), new Vector2(90, 90));
        service.gameObject.AddComponent<MyButtonSound>();
        var musicScript = music.gameObject.AddComponent<MusicBtnScript>();
        musicScript.btn = music;
        musicScript.openSprite = Ui.RequiredArt("music_on");
        musicScript.closeSprite = Ui.RequiredArt("music_off");

        // Built after the buttons and corner panels so that the open panel covers them.
        LanguagePanel(root, languageBtn);

        // The language, privacy and service buttons are not handed over here; they go to the
        // language panel and to LegalSetup instead.
        var template = new GameObject("StartSceneTemplate").AddComponent<StartSceneTemplate>();
        template.title = title;
        template.detailView = detailView;
        template.detailView2 = detailView2;
        template.startBtn = start.gameObject;
        template.musicBtn = music.gameObject;
        template.moreBtn = moreBtn.gameObject;
        template.BGMusic = SoundKit.RequiredMusic("bgm_start");
        template.EffectPrefab = Ui.Load<GameObject>(ParticleTemplates.SmallSparkle);
        template.EffectAfterShow = titleWords;

        // The aircraft are still inactive here and nothing in Build switches them on; this array
        // passes them on in the order they were made.
        var startAnim = new GameObject("StartAnim").AddComponent<StartAnim>();
        startAnim.anims = anims;

        // The scene-run flags, one holder for the run.
        var run = new GameObject("GameSceneRunManager");
        run.AddComponent<DontDestoryGO>();
        run.AddComponent<GameSceneRunManager>();

        // The promotion hub first: the ad manager's start-up answers go to it.
        PromotionSetup.AddTo(root, moreBtn, AdSetup.Channel);
        LegalSetup.AddTo(AdSetup.Channel);
        // RoundButton gives the privacy button a sound but no click handler, so the button is
        // passed on here, with the same channel the promotion hub received.
        LegalSetup.PolicyViewFor(privacyBtn, AdSetup.Channel);
        LegalSetup.CustomerService(service);
        AdSetup.AddTo();
        // The start screen shows the banner whenever it is entered, as at the first start; the map keeps it away.
        new GameObject("NoBannerSceneList").AddComponent<NoBannerSceneList>().sceneNameList_NoBanner = new() { "map" };
    }

    static void Cloud(Transform root, string name, string art, Vector2 pos, Vector2 size, float seconds, bool leftToRight)
    {
        var cloud = Ui.Image(name, root, Ui.Art(art), pos, size);
        cloud.raycastTarget = false;
        var drift = cloud.gameObject.AddComponent<Cloud2DMoveAnim>();
        // Equal limits leave no range to choose from, so each cloud gets exactly the time passed
        // in. Build uses 60, 75 and 90 to keep the three out of step.
        drift.durationMin = drift.durationMax = seconds;
        drift.Left2Right = leftToRight;
    }

    /// <summary>An aircraft, hidden until its turn, with a fly-in clip that lands it at <paramref name="rest"/> and a gentle bob.</summary>
    static KeyframeAnimator Aircraft(Transform root, string name, string art, Vector2 size, Vector2 rest,
        (float, float)[] x, (float, float)[] y, (float, float)[] turn, (float, float)[]? scale)
    {
        // Two nested objects keep two movements apart: the clip sets the outer one's position,
        // while the bob moves only the picture inside. On a single object both would write the
        // same position.
        var plane = Ui.Rect(name, root, rest, size);
        var body = Ui.Image("Body", plane, Ui.Art(art), Vector2.zero, size);
        body.raycastTarget = false;
        var bob = body.gameObject.AddComponent<UIMoveAnim>();
        bob.OffsetY = 12;
        bob.timeMin = 1.2f;
        bob.timeMax = 1.8f;

        // Each key is a time and a value, so (2.4, 560) on the x track means x is 560 at 2.4
        // seconds. The empty path aims the track at the animator's own object, not at Body.
        var clip = new KeyframeClip("fly")
            .Track("", KeyframeChannel.PositionX, true, x)
            .Track("", KeyframeChannel.PositionY, true, y)
            .Track("", KeyframeChannel.RotationZ, true, turn);
        // With no scale keys, as for the helicopter, the aircraft keeps the size it was built
        // with.
        if (scale != null) clip.Track("", KeyframeChannel.Scale, true, scale);

        var animator = plane.gameObject.AddComponent<KeyframeAnimator>();
        animator.clips.Add(clip);
        // Must match the name given to the clip above. Without looping, the aircraft stays where
        // its last keys put it.
        animator.autoPlayClip = "fly";
        animator.autoPlayLoop = false;
        // Switched off only after the animator is fully set up, so the fly-in is ready when the
        // object is switched on.
        plane.gameObject.SetActive(false);
        return animator;
    }

    /// <summary>The red ribbon that fills in from the left, the glow that sweeps over it, and the words that pop in after.</summary>
    static TitleDisplay Title(Transform root, out ViewItemDisplay words)
    {
        var pack = Ui.Rect("Title", root, new Vector2(20, 330), new Vector2(1100, 344));
        var ribbon = Ui.Image("TitleImage", pack, Ui.Art("level_clear"), Vector2.zero, new Vector2(1100, 344));
        ribbon.raycastTarget = false;
        // The filled type is what lets a fill amount uncover the ribbon bit by bit; the amount
        // itself is left to TitleDisplay.
        ribbon.type = Image.Type.Filled;
        ribbon.fillMethod = Image.FillMethod.Horizontal;
        ribbon.fillOrigin = (int)Image.OriginHorizontal.Left;

        // The mask is 880 wide, so it shows x from -440 to 440. The glow is 180 wide and starts at
        // -640, reaching only to -550, so it is out of sight until it moves in.
        var clip = Ui.Rect("GlowClip", pack, new Vector2(0, 6), new Vector2(880, 180));
        clip.gameObject.AddComponent<RectMask2D>();
        var glow = Ui.Image("Glow", clip, Ui.Art("glow"), new Vector2(-640, 0), new Vector2(180, 180), new Color(1, 1, 1, 0.9f));
        glow.raycastTarget = false;
        // At 640 the glow's left edge is at 550, past the mask's right edge at 440, so the sweep
        // ends out of sight too. Widening the mask means moving both ends outward.
        var glowEnd = Ui.Rect("GlowEnd", pack, new Vector2(640, 0), Vector2.zero);

        var text = Ui.Text("Words", pack, "飞机工坊", 96, new Vector2(0, 8), new Vector2(860, 140));
        var loc = text.gameObject.AddComponent<MyLocalizationTextItem>();
        loc.chineseValue = "飞机工坊";
        loc.englishValue = "Hangar";
        // The words get a display component of their own, returned separately, so they can pop in
        // once the ribbon has finished.
        words = text.gameObject.AddComponent<ViewItemDisplay>();
        words.displayAnimType = DisplayAnimType.Scale;

        var display = pack.gameObject.AddComponent<TitleDisplay>();
        display.title = ribbon;
        display.effect = glow.transform;
        display.movePos = glowEnd;
        return display;
    }

    /// <summary>The start button with a soft sparkle playing over it.</summary>
    static Button StartButton(Transform root)
    {
        var start = Ui.Button("StartBtn", root, Ui.Art("start_button"), new Vector2(-80, 20), new Vector2(420, 175));
        var sparkle = new GameObject("Sparkle", true);
        // Passing false keeps the local position, so the sparkle sits at the button's centre and
        // follows it.
        sparkle.transform.SetParent(start.transform, false);
        var ps = sparkle.AddComponent<ParticleSystem>();
        ps.sprite = Ui.Art("sparkle");
        ps.main.loop = true;
        ps.main.duration = 2;
        ps.main.startLifetime = new ValueRange(0.7f, 1.2f);
        ps.main.startSpeed = new ValueRange(10, 40);
        ps.main.startSize = new ValueRange(28, 54);
        ps.main.startRotation = new ValueRange(0, 360);
        ps.main.startColor = new ColorRange(Color.white, new Color(1f, 0.97f, 0.7f, 1));
        // Five a second, living 0.7 to 1.2 seconds, keeps about 3 to 6 sparkles alive at once.
        ps.emission.rateOverTime = 5;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        // Smaller than the 420 by 175 button, so sparkles are born on it, though their speed may
        // carry them past its edge.
        ps.shape.boxSize = new Vector2(340, 110);
        ps.sizeOverLifetime.enabled = true;
        // Keys are share of life and share of size. A sparkle of size 50 is born at 10, reaches 50
        // at 40 per cent of its life and shrinks to 0, so it does not vanish abruptly.
        ps.sizeOverLifetime.size = new FloatCurve(new FloatKey(0, 0.2f), new FloatKey(0.4f, 1), new FloatKey(1, 0));
        ps.renderer.sortingOrder = 10;
        return start;
    }

    /// <summary>A corner panel whose "group_" children come in one after another.</summary>
    static ViewDisplay Panel(Transform root, string name, Vector2 pos, Vector2 size)
    {
        // The panel draws nothing itself; the caller must add a "group_" child to hold the
        // buttons.
        var panel = Ui.Rect(name, root, pos, size);
        panel.gameObject.AddComponent<CanvasGroup>();
        return panel.gameObject.AddComponent<ViewDisplay>();
    }

    /// <summary>
    /// The label hangs 92 below the centre, under the 140-high button. Buttons stacked 180 apart
    /// leave a gap of 40 for it, so a larger label or button needs wider spacing.
    /// </summary>
    static Button RoundButton(Transform parent, string name, string art, Vector2 pos, string icon, string chinese, string english)
    {
        var btn = Ui.Button(name, parent, Ui.Art(art), pos, new Vector2(140, 140));
        Ui.Text("Icon", btn.transform, icon, 60, new Vector2(0, 6), new Vector2(130, 100));
        Localised(Ui.Text("Label", btn.transform, chinese, 34, new Vector2(0, -92), new Vector2(260, 50), Ink), chinese, english);
        btn.gameObject.AddComponent<MyButtonSound>();
        return btn;
    }

    /// <summary>The language choice: a dimmed screen, a card with the two languages and a close button.</summary>
    static void LanguagePanel(Transform root, Button showBtn)
    {
        // The script sits on the pack and is given the child view to show and hide, so it stays
        // active while the view is off.
        var pack = Ui.Fill("LanguageSelectPack", root);
        var view = Ui.Fill("View", pack);
        // Unlike the scenery, this picture keeps its pointer hits, so taps beside the card do not
        // reach the start screen behind.
        var dim = Ui.FillImage("BlackBG", view, null, Dim);

        var card = Ui.Image("Card", view, Ui.Art("panel_cream"), Vector2.zero, new Vector2(900, 520));
        // Slicing keeps the corners of the art undistorted when it is stretched to the card's
        // size.
        card.type = Image.Type.Sliced;
        Localised(Ui.Text("Title", card.transform, "选择语言", 64, new Vector2(0, 150), new Vector2(800, 100), Ink), "选择语言", "Language");

        var chinese = LanguageButton(card.transform, "ChineseBtn", "button_red", new Vector2(-200, -60), "中文", MyLanguageType.Chinese);
        var english = LanguageButton(card.transform, "EnglishBtn", "button_blue", new Vector2(200, -60), "English", MyLanguageType.English);
        // The language in use wears a tick.
        var inUse = card.gameObject.AddComponent<MyLocalizationGOItem>();
        inUse.chineseGO = InUseTick(chinese);
        inUse.englishGO = InUseTick(english);

        // Centred at (410, 220) on a card whose corner is at (450, 260), the button sticks out 20
        // units on both sides.
        var close = Ui.Button("CloseBtn", card.transform, Ui.Art("close"), new Vector2(410, 220), new Vector2(120, 120));
        close.gameObject.AddComponent<MyButtonSound>();

        var select = pack.gameObject.AddComponent<MyLanguageSelectPack>();
        select.view = view.gameObject;
        select.blackBG = dim.transform;
        select.showBtn = showBtn;
        select.closeBtn = close;
    }

    static GameObject InUseTick(Button button)
    {
        // Centred just inside the button's top right corner, at (160, 64), so the tick overhangs
        // it without hiding the label.
        var tick = Ui.Image("InUse", button.transform, Ui.Art("check_on"), new Vector2(150, 55), new Vector2(90, 90));
        tick.raycastTarget = false;
        return tick.gameObject;
    }

    /// <summary>
    /// The label is fixed text with no localisation item, so each language stays named in its own
    /// script whichever one is in use. The language travels on the button's own component, so the
    /// panel adds no click handler.
    /// </summary>
    static Button LanguageButton(Transform parent, string name, string art, Vector2 pos, string label, MyLanguageType language)
    {
        var btn = Ui.Button(name, parent, Ui.Art(art), pos, new Vector2(320, 128));
        btn.Required<Image>().type = Image.Type.Sliced;
        Ui.Text("Label", btn.transform, label, 52, new Vector2(0, 6), new Vector2(300, 100));
        btn.gameObject.AddComponent<MyButtonSound>();
        btn.gameObject.AddComponent<MyChangeLanguageButton>().languageType = language;
        return btn;
    }

    /// <summary>
    /// Only attaches the two values; the caller has already given the text its first wording, the
    /// Chinese one.
    /// </summary>
    static void Localised(Text text, string chinese, string english)
    {
        var item = text.gameObject.AddComponent<MyLocalizationTextItem>();
        item.chineseValue = chinese;
        item.englishValue = english;
    }
}
