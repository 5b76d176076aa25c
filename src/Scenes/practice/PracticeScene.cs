/*
 * Assembles a whole scene in code: Build creates the objects through helper methods, keeps the
 * components they return, then joins them with events. Two timers start things off, one showing
 * the panel and a later one running the count-down. The end of the count-down makes the wheel
 * playable and shows the bar, and the fitted wheel starts the step button. The helpers must run
 * before the wiring, since it uses the slot, the counter and the step manager they return.
 * Creation order also matters, because later siblings draw over earlier ones.
 */
using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The practice board in the workshop: the main panel pops in group by group, a 3-2-1 count-down starts
/// the play, the child fits a wheel onto the jet (stars fly to the counter, the bar fills), and a big
/// button then runs a short step sequence that ends with a star burst and a done mark.
/// </summary>
public static class PracticeScene
{
    public const string Name = "Practice";

    static readonly Color Ink = Color.Hex("#2b4c9b");

    public static void Build()
    {
        Ui.MainCamera(Color.Hex("#bfe3ff"));
        var canvas = Ui.Canvas("Canvas");
        var root = canvas.transform;

        // Pictures that are only looked at have raycastTarget switched off, here and in the
        // helpers, so they don't catch presses meant for something the child can use.
        Ui.FillImage("Backdrop", root, Ui.Art("hangar")).raycastTarget = false;
        // What the child plays with fits itself above the banner.
        var play = Ui.Fill("PlayArea", root);
        GameCanvasKit.FitAboveBanner(play);
        Decorations(play);

        var crate = Ui.Image("Crate", play, Ui.Art("crate"), new Vector2(-620, -360), new Vector2(300, 262));
        crate.raycastTarget = false;
        // The wheel gets a parent of its own at its resting place, so its rest position is simply
        // the parent's centre. The crate's top edge is at -360 + 131 = -229 and the wheel's lower
        // edge at -172 - 80 = -252, so the wheel overlaps the crate by 23 and seems to sit in it.
        var home = Ui.Rect("WheelHome", play, new Vector2(-620, -172), new Vector2(160, 160));
        var wheel = Wheel(home);

        var slot = Jet(play);
        var steps = StepBoard(play);
        // From here on the pieces hang from the canvas root instead of the play area, so the
        // fitting above the banner doesn't move or scale them, and they draw over the play area.
        var bar = Bar(root);
        var panel = MainPanel(root, out var counterStar, out var counterText);
        var countDown = CountDown(root);

        var particles = new GameObject("ParticleManager", true);
        particles.transform.SetParent(root, false);
        ParticleTemplates.Configure(particles.AddComponent<ParticleManager>());
        MarkTemplate.AddEffect<MarkDisplayEffect>(root);
        var guide = GuideTemplate.Build(root);

        // The jet keeps the wheel and rewards the fit.
        var fit = slot.gameObject.AddComponent<PartFitLauncher>();
        // The star and the number come out of MainPanel, so the panel has to be built before this
        // reward is set up.
        fit.markTarget = counterStar;
        fit.markCounter = counterText;
        // The board has one wheel to fit, so this single fit carries the whole progress value.
        // With more parts the value would have to be shared among them.
        fit.progressValue = 1;

        // Wheel adds this trigger without a target, because the slot doesn't exist until Jet has
        // run; the two are joined here.
        var trigger = wheel.Required<ItemActionTrigger>();
        trigger.targetTrans.Add(slot);

        // Picking the wheel up ends its hint; fitting it opens the step board.
        wheel.ChildActionStartEvent.AddPersistent(wheel, nameof(DragItem.HideGuideLoop));
        wheel.ChildActionStartEvent.AddPersistent(guide, nameof(Guide.End));
        // StepBoard turns AutoPlayFirst off, so this listener is what sets the steps going.
        // Listeners are given as a target and a method name, and nameof turns a renamed method
        // into a build error instead of a dead link.
        wheel.finEvent.AddPersistent(steps, nameof(UIInteractiveManager.Play));

        // The count-down hands over to the play.
        countDown.finishEvent.AddPersistent(wheel, nameof(DragItem.Play));
        countDown.finishEvent.AddPersistent(wheel, nameof(DragItem.ShowGuideLoop));
        countDown.finishEvent.AddPersistent(bar, nameof(ProgressBar.ShowWithZero));

        var showPanel = new GameObject("ShowPanel").AddComponent<MyGameStart>();
        // The panel's delay of 0.3 against the count-down's 2 gives the groups a head start of 1.7
        // to appear. The two timers don't know of each other, so a longer panel show needs a
        // longer second delay.
        showPanel.delayTime = 0.3f;
        showPanel.myMessage = new MyMessage { TargetGO = panel.gameObject, MessageName = nameof(UIView.SelfShow) };
        var startCount = new GameObject("StartCountDown").AddComponent<MyGameStart>();
        startCount.delayTime = 2f;
        // The Game prefix is needed: inside this class the bare name CountDown means the helper
        // method below, not the component type.
        startCount.myMessage = new MyMessage { TargetGO = countDown.gameObject, MessageName = nameof(Game.CountDown.Play) };

        var bgm = new GameObject("BGMusic").AddComponent<PlayBGMusic>();
        bgm.BGMusic = SoundKit.RequiredMusic("bgm_game");
    }

    // ---------------- play pieces ----------------

    static DragItem Wheel(Transform home)
    {
        var img = Ui.Image("Wheel", home, Ui.Art("wheel"), size: new Vector2(160, 160));
        Ui.TouchArea(img.rectTransform);
        var go = img.gameObject;
        var item = go.AddComponent<DragItem>();
        var trigger = go.AddComponent<ItemActionTrigger>();
        // How near the wheel must come to a target for the trigger to act. A larger value makes
        // the fit more forgiving.
        trigger.distance = 120;
        go.AddComponent<DragItemAnimReceiver>();
        return item;
    }

    /// <summary>The jet built from its parts, with an empty wheel slot under the fuselage; returns the slot.</summary>
    static RectTransform Jet(Transform root)
    {
        // Parts are placed relative to this rectangle, so the whole jet moves with one position.
        // The slot at (-120, -135) lands at (130, -305) in the play area.
        var jet = Ui.Rect("Jet", root, new Vector2(250, -170), new Vector2(680, 320));
        // First child: the wheel fitted here draws behind the fuselage.
        var slot = Ui.Image("WheelSlot", jet, Ui.Art("wheel"), new Vector2(-120, -135), new Vector2(160, 160),
            new Color(0.2f, 0.25f, 0.45f, 0.35f));
        slot.raycastTarget = false;
        Part("NoseWheel", jet, "wheel", new Vector2(200, -125), new Vector2(110, 110));
        Part("Tail", jet, "jet_tail", new Vector2(-250, 110), new Vector2(200, 222));
        Part("Engine", jet, "jet_engine", new Vector2(-335, 0), new Vector2(170, 102));
        // The body's place in this list sets the layers: nose wheel, tail and engine come earlier
        // and draw behind it, cockpit and wing come later and draw in front.
        Part("Body", jet, "jet_body", Vector2.zero, new Vector2(660, 275));
        Part("Cockpit", jet, "jet_cockpit", new Vector2(130, 100), new Vector2(230, 125));
        Part("Wing", jet, "jet_wing", new Vector2(-40, -55), new Vector2(340, 170));
        return slot.rectTransform;
    }

    static void Part(string name, Transform parent, string art, Vector2 pos, Vector2 size) =>
        Ui.Image(name, parent, Ui.Art(art), pos, size).raycastTarget = false;

    /// <summary>The big button and its steps: tap it, a short wait, a cheer; then the star burst and the done mark.</summary>
    static UIInteractiveManager StepBoard(Transform root)
    {
        var button = Ui.Button("StepButton", root, Ui.Art("start_button"), new Vector2(690, -420), new Vector2(380, 158));
        var go = button.gameObject;
        // Being a child of the button, the mark moves and pulses with it. Its centre at (170, 60)
        // lets it stick out 40 past the button's right edge, since 170 + 60 = 230 and half the
        // button is 190.
        var done = Ui.Image("Done", button.transform, Ui.Art("stamp_pass"), new Vector2(170, 60), new Vector2(120, 120));
        done.raycastTarget = false;

        // A step is a child object holding one step component. Keep the objects in playing order
        // when adding one: tap, wait, cheer.
        var tap = Ui.Rect("Tap", button.transform).gameObject.AddComponent<ClickOneTime>();
        tap.guideInfo = new GuideInfo { guideType = GuideType.Click, clickTran = button.transform };
        Ui.Rect("Wait", button.transform).gameObject.AddComponent<DelayOneTime>().delayTime = 0.6f;
        Ui.Rect("Cheer", button.transform).gameObject.AddComponent<UIItemSound>().soundName = "hecai";

        var manager = go.AddComponent<UIInteractiveManager>();
        manager.AutoPlayFirst = false;
        manager.HideWhenStart = true;
        manager.ShakeWhenDisable2 = false;
        manager.effectWhenFinish = true;
        manager.MarkWhenFinish = true;
        manager.mark = done.transform;

        var pulse = go.AddComponent<UIScaleAnim>();
        pulse.scaleMin = new Vector3(0.95f, 0.95f, 1);
        pulse.scaleMax = new Vector3(1.06f, 1.06f, 1);
        // Equal limits leave no spread, so the pulse keeps one steady tempo.
        pulse.durationMin = pulse.durationMax = 0.6f;
        pulse.ease = Ease.InOutSine;
        return manager;
    }

    /// <summary>The scene's bar under the title, shown with the play.</summary>
    static ProgressBar Bar(Transform root)
    {
        var rt = Ui.Rect("ProgressBar", root, new Vector2(0, 245), new Vector2(720, 64));
        var back = Ui.FillImage("Back", rt, Ui.Art("progress_back"));
        back.type = Image.Type.Sliced;
        back.raycastTarget = false;
        var area = Ui.Fill("FillArea", rt);
        // Insets of 8 on each side leave 704 by 48 of the 720 by 64 bar, so the frame stays
        // visible round the fill.
        area.offsetMin = new Vector2(8, 8);
        area.offsetMax = new Vector2(-8, -8);
        var fill = Ui.FillImage("Fill", area, Ui.Art("progress_fill"));
        // With a Filled image the slider changes fillAmount instead of resizing the rectangle, so
        // the picture is uncovered from one side and its rounded end isn't squashed.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        var handleArea = Ui.Fill("HandleArea", rt);
        var handle = Ui.Image("Handle", handleArea, Ui.Art("star"), size: new Vector2(96, 96));
        handle.raycastTarget = false;
        // The slider stretches its handle over the height of the handle area, so the height here
        // is an extra, not a total: 64 + 32 = 96 keeps the star square. Writing 96 would make it
        // 160 tall.
        handle.rectTransform.sizeDelta = new Vector2(96, 32);

        var slider = rt.gameObject.AddComponent<Slider>();
        // The bar only reports progress; the child can't drag it, and its value changes from code
        // alone.
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.value = 0;

        var view = rt.gameObject.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Scale;
        var bar = rt.gameObject.AddComponent<ProgressBar>();
        bar.slider = slider;
        bar.IsInstance = true;
        return bar;
    }

    /// <summary>The main panel: the title ribbon, the row of buttons and the star counter, shown group by group.</summary>
    static UIView MainPanel(Transform root, out Transform counterStar, out Text counterText)
    {
        var panel = Ui.Fill("MainPanel", root);

        var title = Ui.Rect("group_title", panel);
        var ribbon = Ui.Image("Ribbon", title, Ui.Art("level_clear"), new Vector2(0, 385), new Vector2(960, 300));
        ribbon.raycastTarget = false;
        var text = Ui.Text("Title", ribbon.transform, "练习工坊", 72, new Vector2(0, 22), new Vector2(700, 110), Color.white);
        // The label starts with the Chinese wording, and this component holds both languages.
        // Change the title's words in both places.
        var words = text.gameObject.AddComponent<MyLocalizationTextItem>();
        words.chineseValue = "练习工坊";
        words.englishValue = "Practice";

        var row = Ui.Rect("group_buttons_move", panel);
        FeedbackButton(row, "BackBtn", "back", new Vector2(-850, 450));
        FeedbackButton(row, "SettingsBtn", "settings", new Vector2(-710, 450));
        // This button doesn't go through FeedbackButton because it needs its own script, which
        // swaps two sprites. Its place continues the row: steps of 140 with buttons 120 wide leave
        // gaps of 20.
        var music = Ui.Button("MusicBtn", row, Ui.Art("music_on"), new Vector2(-570, 450), new Vector2(120, 120));
        var musicScript = music.gameObject.AddComponent<MusicBtnScript>();
        musicScript.btn = music;
        musicScript.openSprite = Ui.RequiredArt("music_on");
        musicScript.closeSprite = Ui.RequiredArt("music_off");

        var stars = Ui.Rect("group_stars_fade", panel);
        var counter = Ui.Image("StarCounter", stars, Ui.Art("panel_cream"), new Vector2(760, 450), new Vector2(270, 120));
        counter.type = Image.Type.Sliced;
        counter.raycastTarget = false;
        var star = Ui.Image("Star", counter.transform, Ui.Art("star"), new Vector2(-62, 4), new Vector2(100, 100));
        star.raycastTarget = false;
        var pulse = star.gameObject.AddComponent<UIScaleAnim>();
        pulse.durationMin = pulse.durationMax = 0.8f;
        pulse.ease = Ease.InOutSine;
        // The star's transform goes out as the target for the flying stars, and the text below as
        // the number they raise.
        counterStar = star.transform;
        counterText = Ui.Text("Count", counter.transform, "0", 64, new Vector2(52, 2), new Vector2(120, 90), Ink);

        panel.gameObject.AddComponent<ViewDisplay>();
        return panel.gameObject.AddComponent<UIView>();
    }

    static void FeedbackButton(Transform parent, string name, string art, Vector2 pos)
    {
        var b = Ui.Button(name, parent, Ui.Art(art), pos, new Vector2(120, 120));
        b.gameObject.AddComponent<MyButtonClickAnim>();
    }

    /// <summary>The 3-2-1 pictures in the middle of the screen.</summary>
    static CountDown CountDown(Transform root)
    {
        var rt = Ui.Rect("CountDown", root, new Vector2(0, 20), new Vector2(300, 360));
        // The pictures are created as 3, 2, 1 because they are displayed in child order; sorting
        // them upwards would count the wrong way.
        foreach (var n in new[] { 3, 2, 1 })
            Ui.Image("Num" + n, rt, Ui.Art("num_" + n), size: new Vector2(256, 320)).raycastTarget = false;
        var countDown = rt.gameObject.AddComponent<CountDown>();
        countDown.itemDisplayInOrder = new ItemDisplayInOrder
        {
            displayTranParent = rt,
            displayAnimType = DisplayAnimType.Scale,
            displayLastItem = false,
        };
        return countDown;
    }

    // ---------------- decoration ----------------

    static void Decorations(Transform root)
    {
        var gear = Ui.Image("Gear", root, Ui.Art("gear"), new Vector2(-820, 40), new Vector2(150, 150));
        gear.raycastTarget = false;
        var spin = gear.gameObject.AddComponent<UIRotate>();
        spin.offsetZ = 5;
        var small = Ui.Image("GearSmall", root, Ui.Art("gear"), new Vector2(-712, 112), new Vector2(96, 96));
        small.raycastTarget = false;
        // The opposite sign makes the small gear turn against the big one. The speeds suit the
        // sizes: 75 × 5 = 375 and 48 × 8 = 384 are nearly equal at the rims, and the centres are
        // about 130 apart against radii adding up to 123, so the gears seem to mesh.
        small.gameObject.AddComponent<UIRotate>().offsetZ = -8;

        var duck = Ui.Image("Duck", root, Ui.Art("rubber_duck"), new Vector2(-250, -430), new Vector2(150, 150));
        duck.raycastTarget = false;
        var hop = duck.gameObject.AddComponent<UIJumpAnim>();
        hop.jumpPower = 40;
        // Different limits give the hop a range of durations, unlike the steady pulses elsewhere
        // on the board.
        hop.durationMin = 0.8f;
        hop.durationMax = 1.2f;
    }
}
