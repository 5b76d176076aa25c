using Hangar.Engine;
using Hangar.Game;

namespace Hangar.Scenes;

/// <summary>
/// The story presenters as the scene editor lays them out: a dialogue of friends and speech bubbles, a comic
/// page of three panels with its caption, and a slide show on a projector screen with a typed caption.
/// </summary>
public static class StoryKit
{
    public static readonly Vector2 FriendSize = new(324, 414);
    static readonly Vector2 BubbleSize = new(720, 280);
    static readonly Color Ink = Color.Hex("#2b4c9b");
    static readonly Color Dim = new(0.08f, 0.1f, 0.25f, 0.55f);

    /// <summary>
    /// A dialogue panel "<paramref name="name"/>" over <paramref name="parent"/>: the friends, one bubble per line at
    /// <paramref name="bubblePos"/>, a dimmed backdrop when <paramref name="dim"/>. Without <paramref name="tapArea"/> a tap
    /// anywhere advances it; with one, only a tap there does, and the rest of the screen stays free.
    /// </summary>
    public static PlotDialogueDisplayCreater Dialogue(Transform parent, string name, Friend[] friends, Vector2 bubblePos, Words[] lines,
        bool dim = true, Rect? tapArea = null, float bubbleScale = 1)
    {
        var panel = Ui.Fill(name, parent);
        if (dim) Ui.FillImage("BG_Dim", panel, null, Dim);
        foreach (var friend in friends)
            Ui.Image("Char_" + friend.Art, panel, Ui.Art(friend.Art), friend.Pos, FriendSize).raycastTarget = false;
        for (int i = 0; i < lines.Length; i++) Bubble(panel, "Text" + (i + 1), bubblePos, lines[i]).localScale = new Vector3(bubbleScale, bubbleScale, 1);

        var dialogue = panel.gameObject.AddComponent<PlotDialogueDisplayCreater>();
        dialogue.bgDisplay = false;
        if (tapArea is { } area)
        {
            var tap = Ui.Button("nextBtn", panel, null, area.center, area.size);
            tap.Required<Image>().color = new Color(1, 1, 1, 0);
            dialogue.nextBtn = tap;
        }
        dialogue.EditorInit();
        for (int i = 0; i < friends.Length; i++)
            if (friends[i].FromRight) dialogue.characters[i].displayAnimType = DisplayAnimType.MoveRight;
        return dialogue;
    }

    static Transform Bubble(Transform panel, string name, Vector2 pos, Words words)
    {
        var bubble = Ui.Image(name, panel, Ui.Art("speech_bubble"), pos, BubbleSize);
        bubble.raycastTarget = false;
        Localised(Ui.Text("Words", bubble.transform, words.Chinese, 46, new Vector2(0, 24), new Vector2(640, 190), Ink), words);
        return bubble.transform;
    }

    /// <summary>The stored flag of the map's greeting: set once it has played.</summary>
    public const string MapGreetingKey = "MapGreetingShown";

    /// <summary>
    /// The pilot peeks in at the map's lower left corner the first time the map opens and says hello in two bubbles;
    /// a tap on the pilot or the bubble goes on, and the aircraft stay free to tap all the while.
    /// </summary>
    public static PlotDialogueDisplayCreater MapGreeting(Transform root)
    {
        var greeting = Dialogue(root, "Greeting", new[] { new Friend("pilot", new Vector2(-770, -400)) }, new Vector2(-300, -330),
            new[]
            {
                new Words("欢迎来到飞机工坊！", "Welcome to the\nplane workshop!"),
                new Words("选一架飞机，\n我们一起造吧！", "Pick a plane,\nand let's build it!"),
            },
            dim: false, tapArea: new Rect(-940, -540, 920, 330), bubbleScale: 0.8f);
        var once = greeting.gameObject.AddComponent<FirstTimeMessage>();
        once.key = MapGreetingKey;
        once.delayTime = 0.8f;
        once.myMessage = new MyMessage { TargetGO = greeting.gameObject, MessageName = nameof(PlotDialogueDisplayCreater.Play) };
        return greeting;
    }

    static void Localised(Text text, Words words)
    {
        var item = text.gameObject.AddComponent<MyLocalizationTextItem>();
        item.chineseValue = words.Chinese;
        item.englishValue = words.English;
    }

    /// <summary>A button sized for small hands with a label under it.</summary>
    public static Button LabelButton(Transform parent, string name, string art, Vector2 pos, Words label)
    {
        var button = Ui.Button(name, parent, Ui.Art(art), pos, new Vector2(300, 120));
        button.Required<Image>().type = Image.Type.Sliced;
        button.gameObject.AddComponent<MyButtonClickAnim>();
        Localised(Ui.Text("Label", button.transform, label.Chinese, 46, new Vector2(0, 6), new Vector2(280, 90), Color.white), label);
        return button;
    }

    // ---------------- the comic ----------------

    /// <summary>A full-screen comic page: three framed panels and the caption under them; a tap anywhere closes it.</summary>
    public static ComicShow Comic(Transform parent, string name, Words caption)
    {
        var page = Ui.Fill(name, parent);
        var black = Ui.FillImage("BlackBG", page, null, Dim);
        var strip = Ui.Rect("Panels", page, new Vector2(0, 90), new Vector2(1800, 440));
        var first = ComicPanel(strip, "Panel1", -600, "hangar", ("jet", new Vector2(20, -60), new Vector2(380, 217), 0), ("mechanic", new Vector2(-180, -40), new Vector2(150, 192), 0));
        ComicPanel(strip, "Panel2", 0, "hangar", ("jet", new Vector2(40, -70), new Vector2(380, 217), 0), ("oil_can", new Vector2(-130, 90), new Vector2(170, 130), -30));
        ComicPanel(strip, "Panel3", 600, "sky_day", ("cloud", new Vector2(-150, 110), new Vector2(200, 114), 0), ("jet", new Vector2(30, -10), new Vector2(380, 217), 15));

        var plate = Ui.Image("Caption", page, Ui.Art("panel_cream"), new Vector2(0, -235), new Vector2(1020, 160));
        plate.type = Image.Type.Sliced;
        plate.raycastTarget = false;
        var text = Ui.Text("Words", plate.transform, caption.Chinese, 48, new Vector2(0, 6), new Vector2(960, 110), Ink);
        Localised(text, caption);
        var captionView = plate.gameObject.AddComponent<ViewItemDisplay>();
        captionView.displayAnimType = DisplayAnimType.MoveUp;
        captionView.SoundDelayTime = -1;

        var comic = page.gameObject.AddComponent<ComicShow>();
        comic.wenZiView = captionView;
        comic.EditorInit();
        var data = page.gameObject.AddComponent<SingleComic>();
        data.image = first;
        data.text = text;
        data.blackBG = black;
        data.closeBtn = comic.wenZiViewCloseBtn.Required<Button>();
        data.group = page.gameObject.GetOrAddComponent<CanvasGroup>();
        return comic;
    }

    static Image ComicPanel(Transform strip, string name, float x, string backdrop, params (string art, Vector2 pos, Vector2 size, float turn)[] pictures)
    {
        var frame = Ui.Image(name, strip, Ui.Art("panel_cream"), new Vector2(x, 0), new Vector2(560, 420));
        frame.type = Image.Type.Sliced;
        frame.raycastTarget = false;
        Ui.Image("Backdrop", frame.transform, Ui.Art(backdrop), new Vector2(0, 4), new Vector2(500, 350)).raycastTarget = false;
        foreach (var (art, pos, size, turn) in pictures)
        {
            var picture = Ui.Image(art, frame.transform, Ui.Art(art), pos, size);
            picture.raycastTarget = false;
            picture.transform.localEulerAngles = new Vector3(0, 0, turn);
        }
        return frame;
    }

    // ---------------- the slide show ----------------

    /// <summary>
    /// A slide show over <paramref name="parent"/>: a projector screen whose slides (an aircraft in the sky each) slide in
    /// while their captions are typed under it; <paramref name="skip"/> ends it at once.
    /// </summary>
    public static SlideProjector Slides(Transform parent, string name, (string art, Words caption, int seconds)[] slides, out Button skip)
    {
        var view = Ui.Fill(name, parent);
        Ui.FillImage("Dim", view, null, Dim).raycastTarget = true;
        var screen = Ui.Image("Screen", view, Ui.Art("panel_blue"), new Vector2(0, 70), new Vector2(1180, 680));
        screen.type = Image.Type.Sliced;
        screen.raycastTarget = false;
        var viewport = Ui.Rect("Viewport", screen.transform, Vector2.zero, new Vector2(1100, 600));
        viewport.gameObject.AddComponent<RectMask2D>();
        var strip = Ui.Rect("Strip", viewport, Vector2.zero, new Vector2(1100, 600));
        foreach (var (art, _, _) in slides)
        {
            var slide = Ui.Image("Slide_" + art, strip, Ui.Art("sky_day"), Vector2.zero, new Vector2(1100, 600));
            slide.raycastTarget = false;
            Ui.Image("Cloud", slide.transform, Ui.Art("cloud"), new Vector2(-330, 170), new Vector2(300, 171)).raycastTarget = false;
            var craft = Ui.Image("Aircraft", slide.transform, Ui.Art(art), new Vector2(40, -30), new Vector2(640, 380));
            craft.raycastTarget = false;
            craft.preserveAspect = true;
        }
        var caption = Ui.Text("Caption", view, "", 56, new Vector2(0, -320), new Vector2(1300, 90), Color.white);

        skip = Ui.Button("Skip", view, Ui.Art("skip"), new Vector2(790, 100), new Vector2(150, 150));
        skip.gameObject.AddComponent<MyButtonClickAnim>();

        var show = view.gameObject.AddComponent<SlideProjector>();
        show.content = strip;
        show.messageTxt = caption;
        show.texts = slides.Select(s => s.caption.Now).ToList();
        show.durationTimes = slides.Select(s => s.seconds).ToList();
        var display = view.gameObject.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Fade;
        skip.onClick.AddPersistent(show, nameof(SlideProjector.Skip));
        return show;
    }
}
