/*
 * Assembles the test flight's object tree and hands its pieces to one Lv6ShiFeiGameManager, which
 * the builders share and fill in. Build makes the sky and the world canvas first, then the runway
 * set, the flight set and the overlay. The runway pictures are returned as an array, because
 * BuildFlight gives each aircraft's row its runway and sky pictures together. The four clip
 * methods supply the stunts' motion, worked out as keyframes on a child named "Slot". Pictures,
 * trails and the button row are left inactive here.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// "ShiFei", the test flight. Three canvases: the sky behind everything (it stays with the camera), the world the
/// camera flies over (the runway for the take-off, then the sky course with the star packs and the aircraft) and
/// the overlay (count-down, stunt and trail buttons, score, bar, replay, level-clear view).
/// </summary>
public static class ShiFeiScene
{
    public static void Build()
    {
        var kit = GameCanvasKit.Build(Color.Hex("#8fd3ff"));
        var cam = kit.camera;
        var follow = cam.gameObject.AddComponent<SWSimpleCameraFollow>();
        var game = new GameObject("Lv6ShiFeiGameManager").AddComponent<Lv6ShiFeiGameManager>();
        game.cameraFollow = follow;

        // The picture is the sky: photo mode zooms it, not the buttons and score on the main panel.
        kit.photoZoom.bgTrans.Clear();
        // Photo mode's list is emptied first, so the sky becomes its one entry.
        kit.photoZoom.bgTrans.Add(BuildSky(cam));
        var world = WorldCanvas(cam);
        // The runway must come before the flight, which needs these pictures in the order of
        // AircraftRows.All.
        var takeOff = BuildTakeOff(game, world);
        BuildFlight(game, world, takeOff);
        BuildOverlay(game, kit);

        FlightKit.StartWith(game, 0.5f);
        FlightKit.Music("bgm_game");
    }

    static RectTransform BuildSky(Camera cam)
    {
        // Sorting order -10 keeps the sky beneath the trails at -1 and the overlay at 10.
        var sky = Ui.Fill("SkyPack", Ui.Canvas("SkyCanvas", -10, cam).transform);
        Ui.FillImage("Sky", sky, Ui.Art("sky_day")).raycastTarget = false;
        var clouds = new (string art, Vector2 pos, Vector2 size, float seconds)[]
        {
            ("cloud", new Vector2(-500, 330), new Vector2(360, 200), 34),
            ("cloud_small", new Vector2(300, 420), new Vector2(220, 120), 46),
            ("cloud", new Vector2(700, 120), new Vector2(300, 170), 40),
            ("cloud_small", new Vector2(-150, 40), new Vector2(200, 110), 52),
        };
        int i = 0;
        foreach (var (art, pos, size, seconds) in clouds)
        {
            // The counter goes up before it is used, so the names run from Cloud1 to Cloud4,
            // including where two clouds share a picture.
            var cloud = Ui.Image("Cloud" + ++i, sky, Ui.Art(art), pos, size, new Color(1, 1, 1, 0.85f));
            cloud.raycastTarget = false;
            var drift = cloud.gameObject.AddComponent<Cloud2DMoveAnim>();
            drift.Left2Right = false;
            // Each cloud's duration lies between its own seconds and 1.2 times that, so the first
            // takes 34 to 40.8. The different base values keep the clouds from drifting in step.
            drift.durationMin = seconds;
            drift.durationMax = seconds * 1.2f;
        }
        return sky;
    }

    /// <summary>The world canvas: 1920×1080 UI units at the origin, 100 UI units to the world unit.</summary>
    static Transform WorldCanvas(Camera cam)
    {
        var go = new GameObject("WorldCanvas", true);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = cam;
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(1920, 1080);
        rt.position = Vector3.zero;
        // At this scale the 1920 by 1080 canvas covers 19.2 by 10.8 world units. Positions below
        // it are still given in UI units.
        rt.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        return rt;
    }

    /// <summary>The runway set; returns the aircraft pictures on it, one per row of <see cref="AircraftRows.All"/>.</summary>
    static GameObject[] BuildTakeOff(Lv6ShiFeiGameManager game, Transform world)
    {
        var part1 = Ui.Rect("Part1Pack", world, Vector2.zero, new Vector2(1920, 1080));
        game.part1Packs.Add(part1.gameObject);
        // Later children draw over earlier ones, so the order is hills, grass, runway and then the
        // aircraft. At 2400 wide, the scenery reaches 240 units past each side of the 1920 frame.
        Deco(part1, "Hills", "hills", new Vector2(0, -250), new Vector2(2400, 560));
        Deco(part1, "Grass", "grass", new Vector2(0, -470), new Vector2(2400, 170));
        Deco(part1, "Runway", "runway", new Vector2(0, -420), new Vector2(2400, 220));

        // The aircraft on the runway, moved along one of the two take-off paths.
        var plane = Ui.Rect("QiFeiPack", part1, new Vector2(-620, -300), new Vector2(10, 10));
        // The pictures are children of the moving pack, so one path carries whichever of them is
        // shown. Their order must stay that of AircraftRows.All, as BuildFlight picks them by
        // index.
        var pictures = AircraftRows.All.Select(a => Picture(a, plane, a.Name, a.TakeOffLift, 440)).ToArray();

        // A rolling start: from (-620, -300) the first point keeps the same height, then the path
        // climbs and leaves the frame, whose right edge is at 960, for x 1500.
        game.qiFeiMovePath = Path("QiFeiMovePath", part1, plane, 3.2f,
            new Vector2(-100, -300), new Vector2(500, -130), new Vector2(1500, 380));
        // A vertical start: the first point is 280 units straight above the pack's place, and the
        // path moves forward after that.
        game.qiFeiMovePath2 = Path("QiFeiMovePath2", part1, plane, 3.2f,
            new Vector2(-620, -20), new Vector2(-200, 260), new Vector2(1500, 480));
        return pictures;
    }

    /// <summary>
    /// Turns the points into empty child objects for a UIMovePath to follow. The holder sits at the
    /// parent's origin, so the points are in the same coordinates as a mover under that parent; a
    /// mover elsewhere would need other numbers.
    /// </summary>
    static UIMovePath Path(string name, Transform parent, Transform mover, float seconds, params Vector2[] points)
    {
        var holder = Ui.Rect(name, parent, Vector2.zero, Vector2.zero);
        var path = holder.gameObject.AddComponent<UIMovePath>();
        path.moveTran = mover;
        path.isEndWithStartPos = false;
        for (int i = 0; i < points.Length; i++) path.posArray.Add(Ui.Rect("Pos" + (i + 1), holder, points[i], Vector2.zero));
        // One time is given for the path however many points it has: 3.2 seconds for three points
        // in both calls.
        path.timeArray.Add(seconds);
        return path;
    }

    /// <summary>
    /// Builds the star pack templates, then the aircraft pack with its stunt holders, sensor,
    /// trails and pictures. takeOff must hold one picture per row of AircraftRows.All, in that
    /// order, or the loop at the end pairs the wrong aircraft or runs out of range.
    /// </summary>
    static void BuildFlight(Lv6ShiFeiGameManager game, Transform world, GameObject[] takeOff)
    {
        var part2 = Ui.Rect("Part2Pack", world, Vector2.zero, new Vector2(1920, 1080));
        game.part2Packs.Add(part2.gameObject);

        var templates = Ui.Rect("StarPackTemplates", part2, Vector2.zero, Vector2.zero);
        // Star places are relative to the pack. Six stars lie 180 apart on its line; the other two
        // are 330 and 400 above it. The aircraft's sensor reaches 80 up and a star's box 40 down,
        // so an aircraft flying level along the line touches the six but not the two.
        game.xingXingArray.Add(StarPack("StarPackLine", templates,
            new[] { new Vector2(0, 0), new(180, 0), new(360, 0), new(540, 0), new(720, 0), new(900, 0), new(450, 330), new(620, 400) },
            (new Vector2(280, -260), "cloud"), (new Vector2(820, 300), "cloud_small")));
        var wave = new List<Vector2>();
        // Seven stars trace one full sine wave, 170 apart. Their heights are about 0, 95, 95, 0,
        // -95, -95 and 0, within the 120 units that sensor and star box span together.
        for (int k = 0; k < 7; k++) wave.Add(new Vector2(k * 170, 110 * MathF.Sin(k / 6f * MathF.PI * 2)));
        // An eighth star hangs below the wave's midpoint, at half of its 1020 width.
        wave.Add(new Vector2(510, -330));
        game.xingXingArray.Add(StarPack("StarPackWave", templates, wave.ToArray(),
            (new Vector2(500, 330), "cloud"), (new Vector2(100, -300), "cloud_small")));
        game.xingXingArray.Add(StarPack("StarPackArch", templates,
            new[] { new Vector2(0, 0), new(200, 0), new(400, 0), new(600, 0), new(800, 0), new(1000, 0), new(350, 270), new(500, 380), new(650, 270) },
            (new Vector2(900, -280), "cloud"), (new Vector2(150, 320), "cloud_small")));

        // Made before FeiJiPack, so whatever is placed in it draws beneath the aircraft.
        game.xingXingParentPack = Ui.Rect("XingXingParentPack", part2, new Vector2(300, 0), Vector2.zero);

        // The aircraft moves forward in its pack; its picture rides in the slot of the stunt that plays.
        game.feiJiPack = part2.Add<RectTransform>("FeiJiPack", new Vector2(-600, 0), new Vector2(10, 10), pack =>
        {
            // A point 520 units ahead of the aircraft that moves along with the pack; with the
            // pack at x -600 it begins at -80.
            game.part2FeiJiPack = Ui.Rect("CameraTarget", pack, new Vector2(520, 0), Vector2.zero);

            var slots = new Transform[4];
            var anims = new KeyframeAnimator[4];
            var clips = new[] { LoopClip(), WaveClip(), ClimbClip(), SpinClip() };
            for (int i = 0; i < 4; i++)
            {
                // Each stunt has its own holder and animator. The clips address their target by
                // the path "Slot", so the child made next must keep that name or the stunt moves
                // nothing.
                var holder = Ui.Rect("PlaneFlyAnim" + (i + 1), pack, Vector2.zero, Vector2.zero);
                slots[i] = Ui.Rect("Slot", holder, Vector2.zero, Vector2.zero);
                anims[i] = holder.gameObject.AddComponent<KeyframeAnimator>();
                anims[i].clips.Add(clips[i]);
            }
            (game.anim1Slot, game.anim2Slot, game.anim3Slot, game.anim4Slot) = (slots[0], slots[1], slots[2], slots[3]);
            (game.planeFlyAnim1, game.planeFlyAnim2, game.planeFlyAnim3, game.planeFlyAnim4) = (anims[0], anims[1], anims[2], anims[3]);

            // Sensor, flight control, trails and pictures all hang from this one object, so they
            // follow together when it is put in another slot. It begins in the first.
            game.feiJiDisplayPack = slots[0].Add<RectTransform>("FeiJiDisplayPack", Vector2.zero, new Vector2(380, 160), display =>
            {
                var sensor = display.gameObject.AddComponent<BoxCollider2D>();
                sensor.size = new Vector2(360, 160);
                sensor.isTrigger = true;
                display.gameObject.AddComponent<PlaneFlyCtrl>();

                // The trails start 200 units behind the centre, close to the tail of a picture 420
                // wide, whose half is 210.
                var tail = new Vector2(-200, 0);
                game.tuoWeiLiZiArray.Add(Trail("TuoWeiSmoke", display, tail, "smoke", 28, (50, 80), 1.1f, new Color(1, 1, 1, 0.9f), new Color(0.92f, 0.95f, 1, 0.8f), grow: true));
                game.tuoWeiLiZiArray.Add(Trail("TuoWeiSparkle", display, tail, "sparkle", 36, (36, 60), 1.0f, Color.Hex("#ff8fd0"), Color.Hex("#8fe3ff")));
                game.tuoWeiLiZiArray.Add(Trail("TuoWeiStar", display, tail, "star", 14, (40, 60), 1.2f, Color.white, Color.Hex("#fff2a0")));
                game.tuoWeiLiZiArray.Add(Trail("TuoWeiHeart", display, tail, "heart", 14, (40, 60), 1.2f, Color.white, Color.Hex("#ffc4e0")));

                for (int i = 0; i < AircraftRows.All.Count; i++)
                {
                    var a = AircraftRows.All[i];
                    // The "2" keeps the sky picture's name apart from the runway picture's. The
                    // row knows which pair of controller fields belongs to its aircraft.
                    a.SetFlightPictures(game, takeOff[i], Picture(a, display, a.Name + "2", a.FlightLift, 420));
                }
            });
        });
    }

    /// <summary>An aircraft's picture with turning rotors, hidden until the flight shows the chosen one.</summary>
    static GameObject Picture(AircraftRow a, Transform parent, string name, float lift, float width)
    {
        // The width scales the whole frame: 440 on the runway is 440 / 560, about 0.79. The lift
        // is in the parent's units and is not scaled with the picture.
        var picture = AircraftKit.Build(a.Name, parent, name, new Vector2(0, lift), width, spinRotor: true).gameObject;
        picture.SetActive(false);
        return picture;
    }

    /// <summary>
    /// Makes one group of stars with clouds behind them. The clouds are added first so that the
    /// stars draw on top, and every star gets its own trigger box and pulse.
    /// </summary>
    static Transform StarPack(string name, Transform parent, Vector2[] stars, params (Vector2 pos, string art)[] clouds)
    {
        var pack = Ui.Rect(name, parent, Vector2.zero, Vector2.zero);
        foreach (var (pos, art) in clouds)
            Deco(pack, "Cloud", art, pos, art == "cloud" ? new Vector2(320, 180) : new Vector2(200, 110)).color = new Color(1, 1, 1, 0.9f);
        for (int i = 0; i < stars.Length; i++)
        {
            var star = Ui.Image("Star" + (i + 1), pack, Ui.Art("star"), stars[i], new Vector2(90, 90));
            star.raycastTarget = false;
            star.gameObject.AddComponent<StarItem>();
            var box = star.gameObject.AddComponent<BoxCollider2D>();
            // The box is 80 across where the picture is 90, so the aircraft must overlap the star
            // a little before they touch.
            box.size = new Vector2(80, 80);
            box.isTrigger = true;
            var pulse = star.gameObject.AddComponent<UIScaleAnim>();
            pulse.scaleMin = new Vector3(0.9f, 0.9f, 1);
            pulse.scaleMax = new Vector3(1.12f, 1.12f, 1);
            pulse.durationMin = 0.5f;
            pulse.durationMax = 0.7f;
            pulse.ease = Ease.InOutSine;
        }
        return pack;
    }

    /// <summary>
    /// Makes one particle trail, left inactive. Rate is particles a second and life the longest
    /// lifetime in seconds; grow chooses whether particles swell or shrink as they age.
    /// </summary>
    static ParticleSystem Trail(string name, Transform parent, Vector2 pos, string sprite, float rate, (float min, float max) size,
        float life, Color a, Color b, bool grow = false)
    {
        var go = Ui.Rect(name, parent, pos, Vector2.zero).gameObject;
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = Ui.Art(sprite);
        ps.main.loop = true;
        ps.main.duration = 1;
        // Particles stay where they were released in the world, so they fall behind as the
        // aircraft moves on; in local space they would travel with it.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // Lifetimes vary from 0.8 of life up to life. Smoke at 28 a second lives 0.88 to 1.1
        // seconds, which leaves about 25 to 31 particles in the air.
        ps.main.startLifetime = new ValueRange(life * 0.8f, life);
        ps.main.startSpeed = new ValueRange(10, 50);
        ps.main.startSize = new ValueRange(size.min, size.max);
        ps.main.startRotation = new ValueRange(-30, 30);
        ps.main.startColor = new ColorRange(a, b);
        ps.main.playOnAwake = true;
        ps.emission.rateOverTime = rate;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 18;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Gradient.Fade(Color.white, new Color(1, 1, 1, 0));
        ps.sizeOverLifetime.enabled = true;
        // Smoke goes from 0.6 to 1.5 times its starting size, so an 80-unit puff ends at 120. The
        // other trails shrink to 0.4.
        ps.sizeOverLifetime.size = grow ? FloatCurve.Linear(0, 0.6f, 1, 1.5f) : FloatCurve.Linear(0, 1, 1, 0.4f);
        // Behind the world canvas, above the sky.
        ps.renderer.sortingOrder = -1;
        // With playOnAwake set, activating the object is enough to start the trail.
        go.SetActive(false);
        return ps;
    }

    // ---- the four stunts: each moves its slot and ends where it started ----
    // The aircraft flies level at the middle of the screen; every stunt keeps the whole picture (turned and
    // scaled as it is) inside the sky between the score row at the top and the buttons at the bottom.

    /// <summary>A dip, a loop flown a little smaller (farther off) centred just above the flight line, and back.</summary>
    static KeyframeClip LoopClip()
    {
        // r is the loop's radius, dip the drop before it, and t0 to t1 the seconds the circle
        // takes. The circle's centre is r - dip = 30 above the flight line, its lowest point is
        // -115 and its top 2 * 145 - 115 = 175.
        const float r = 145, dip = 115, small = 0.8f, t0 = 0.4f, t1 = 4.0f;
        var x = new List<(float, float)> { (0, 0) };
        var y = new List<(float, float)> { (0, 0) };
        var rot = new List<(float, float)> { (0, 0) };
        for (int deg = 0; deg <= 360; deg += 30)
        {
            // Every 30 degrees takes 0.3 seconds. At 90 degrees t is 1.3 and the place (145, 30);
            // at 180 degrees t is 2.2 and the place (0, 175).
            float a = deg * MathF.PI / 180, t = t0 + (t1 - t0) * deg / 360f;
            x.Add((t, r * MathF.Sin(a)));
            y.Add((t, r * (1 - MathF.Cos(a)) - dip));
            rot.Add((t, deg));
        }
        // The rotation ends on 360, not 0: both look level, but a key of 0 would make the aircraft
        // unwind a whole turn on its way back to the line.
        x.Add((4.6f, 0)); y.Add((4.6f, 0)); rot.Add((4.6f, 360));
        return new KeyframeClip("loop")
            .Track("Slot", KeyframeChannel.PositionX, true, x.ToArray())
            .Track("Slot", KeyframeChannel.PositionY, true, y.ToArray())
            .Track("Slot", KeyframeChannel.RotationZ, false, rot.ToArray())
            .Track("Slot", KeyframeChannel.Scale, true, (0, 1), (t0, small), (t1, small), (4.6f, 1));
    }

    /// <summary>
    /// Flies two waves of 2.2 seconds each, sampled eight times a wave. The tilt follows the cosine
    /// because that is the slope of the sine: nose up while rising through the line, level at the
    /// crest, nose down while falling.
    /// </summary>
    static KeyframeClip WaveClip()
    {
        var y = new List<(float, float)>();
        var rot = new List<(float, float)>();
        for (int k = 0; k <= 16; k++)
        {
            // For k = 2, t is 0.55 and a is a quarter turn, giving height 130 and tilt 0; for k =
            // 4 the height is back to 0 and the tilt is -18.
            float t = k * 0.275f, a = t / 2.2f * MathF.PI * 2;
            y.Add((t, 130 * MathF.Sin(a)));
            rot.Add((t, 18 * MathF.Cos(a)));
        }
        // The last sample, at 4.4 seconds, is still tilted by 18 degrees, so 0.4 seconds more
        // bring the aircraft level.
        y.Add((4.8f, 0)); rot.Add((4.8f, 0));
        return new KeyframeClip("wave")
            .Track("Slot", KeyframeChannel.PositionY, true, y.ToArray())
            .Track("Slot", KeyframeChannel.RotationZ, true, rot.ToArray());
    }

    /// <summary>
    /// Climbs to 170, holds it for a second, dives to -130 and returns. The tilt peaks about midway
    /// through each change of height (25 up, -30 down, 12 up) and is back to 0 wherever the height
    /// levels off.
    /// </summary>
    static KeyframeClip ClimbClip() => new KeyframeClip("climb")
        .Track("Slot", KeyframeChannel.PositionX, true, (0, 0), (2.2f, 140), (4.6f, 0))
        .Track("Slot", KeyframeChannel.PositionY, true, (0, 0), (1.2f, 170), (2.2f, 170), (3.6f, -130), (4.6f, 0))
        .Track("Slot", KeyframeChannel.RotationZ, true, (0, 0), (0.6f, 25), (1.2f, 0), (2.2f, 0), (2.8f, -30), (3.6f, 0), (4.1f, 12), (4.6f, 0));

    /// <summary>
    /// Two full turns in 4 seconds. The angle then stays at -720, which looks the same as 0, so the
    /// last 0.6 seconds show no turning back.
    /// </summary>
    static KeyframeClip SpinClip() => new KeyframeClip("spin")
        .Track("Slot", KeyframeChannel.RotationZ, false, (0, 0), (4f, -720), (4.6f, -720))
        .Track("Slot", KeyframeChannel.PositionY, true, (0, 0), (1f, 50), (3f, 50), (4f, 0), (4.6f, 0))
        .Track("Slot", KeyframeChannel.Scale, true, (0, 1), (2f, 1.05f), (4f, 1), (4.6f, 1));

    /// <summary>The game canvas, drawn over the world: count-down, buttons, score, replay, and the kit's bar and views.</summary>
    static void BuildOverlay(Lv6ShiFeiGameManager game, GameCanvas kit)
    {
        kit.canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        kit.canvas.sortingOrder = 10;
        var root = kit.mainPanel;

        new GameObject("BlackView", true).AddComponent<BlackViewTransition>().transform.SetParent(kit.canvas.transform, false);

        var count = Ui.Rect("CountDown", root, new Vector2(0, 60), new Vector2(256, 320));
        var countDown = count.gameObject.AddComponent<CountDown>();
        // The numbers are added in the order they are to be shown, 3 first; they lie on the same
        // spot.
        foreach (var n in new[] { 3, 2, 1 })
            countDown.itemDisplayInOrder.displayArray.Add(Ui.Image("Num" + n, count, Ui.Art("num_" + n), Vector2.zero, new Vector2(256, 320)).transform);
        countDown.itemDisplayInOrder.displayAnimType = DisplayAnimType.Scale;
        countDown.itemDisplayInOrder.displayLastItem = false;
        game.countDown = countDown;

        // The buttons come with the flight set.
        var buttons = Ui.Fill("AnNiuView", root);
        // The button row joins the world's flight set in part2Packs, so code that goes through
        // that list reaches both although they are on different canvases.
        game.part2Packs.Add(buttons.gameObject);
        var view = buttons.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Fade;
        view.HideAtStart = false;
        view.SoundDelayTime = -1;
        game.anNiuView = view;
        var stunts = new Button[4];
        var trails = new Button[4];
        // Stunt buttons stand at x -810, -635, -460 and -285, and trail buttons mirror them from
        // 285 to 810. With buttons 150 wide, a step of 175 leaves gaps of 25.
        for (int i = 0; i < 4; i++)
        {
            stunts[i] = RoundButton("MoveBtn" + (i + 1), buttons, "stunt_" + (i + 1), new Vector2(-810 + i * 175, -420));
            // The key that plays the stunt, just above its button on the open sky; it fades with the buttons.
            Ui.Text("Key", stunts[i].transform, (i + 1).ToString(), 44, new Vector2(0, 104), new Vector2(70, 54), Color.Hex("#2b4c9b"));
            trails[i] = RoundButton("TuoWeiBtn" + (i + 1), buttons, "trail_" + (i + 1), new Vector2(285 + i * 175, -420));
        }
        (game.moveBtn1, game.moveBtn2, game.moveBtn3, game.moveBtn4) = (stunts[0], stunts[1], stunts[2], stunts[3]);
        (game.tuoWeiBtn1, game.tuoWeiBtn2, game.tuoWeiBtn3, game.tuoWeiBtn4) = (trails[0], trails[1], trails[2], trails[3]);
        buttons.gameObject.SetActive(false);

        var score = Ui.Rect("Score", root, new Vector2(-770, 430), new Vector2(300, 120));
        Ui.Image("Icon", score, Ui.Art("star"), new Vector2(-80, 0), new Vector2(120, 120)).raycastTarget = false;
        var scoreText = Ui.Text("ScoreTxt", score, "0", 80, new Vector2(70, 0), new Vector2(180, 110), Color.Hex("#ffffff"));
        scoreText.alignment = TextAnchor.MiddleLeft;
        game.scoreTxt = scoreText;
        game.scoreTran = score;

        game.progressBar = kit.progressBar;

        // Collected stars fly in under the score, small enough to land on its star, so the number stays clear;
        // they go when the level-clear view opens.
        var stars = MarkTemplate.AddEffect<StarMoveEffect>(root, MarkTemplate.SmallStarPath);
        // Taking the score's own place among the children pushes the score one later, so it draws
        // over the flying stars. Their end point, x -850, is the score's -770 plus its icon's -80,
        // and must be moved if either changes.
        stars.transform.SetSiblingIndex(score.GetSiblingIndex());
        ((RectTransform)stars.pos2).anchoredPosition = new Vector2(-850, 430);
        // The call is bound by method name with a fixed false, so raising finEvent switches the
        // star effect off.
        game.finEvent.AddPersistent(stars.gameObject, nameof(GameObject.SetActive), false);

        game.replayBtn = RoundButton("ReplayBtn", root, "replay", new Vector2(-500, 430));
    }

    static Button RoundButton(string name, Transform parent, string art, Vector2 pos)
    {
        var b = Ui.Button(name, parent, Ui.Art(art), pos, new Vector2(150, 150));
        b.gameObject.AddComponent<MyButtonClickAnim>();
        // No greyed look: a hiding button row turns untouchable at once, and its faces fade evenly with their key numbers.
        var colors = b.colors;
        colors.disabledColor = colors.normalColor;
        b.colors = colors;
        return b;
    }

    /// <summary>
    /// Adds a picture that is there to be looked at: it takes no pointer hits, so it cannot block a
    /// button. The image is returned so that a caller can tint it, as StarPack does with its
    /// clouds.
    /// </summary>
    static Image Deco(Transform parent, string name, string art, Vector2 pos, Vector2 size)
    {
        var img = Ui.Image(name, parent, Ui.Art(art), pos, size);
        img.raycastTarget = false;
        return img;
    }
}
