using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A short dialogue scene on a full-screen panel: backgrounds, characters and speech bubbles, found among the
/// panel's children by name ("C"/"Char" characters, "T"/"Txt"/"Text" bubbles, "BG" backgrounds). On
/// <see cref="Play"/> the characters come in and the first bubble shows; each tap on the full-screen
/// <see cref="nextBtn"/> (at most one a second, none for two seconds after a bubble changes) replaces the
/// bubble; after the last, everything leaves and <see cref="finMsg"/> goes. <see cref="Stop"/> ends it early.
/// </summary>
public class PlotDialogueDisplayCreater : MonoBehaviour
{
    public static readonly string[] CharacterKeys = { "C", "Char" };
    public static readonly string[] TextKeys = { "T", "Txt", "Text" };
    public static readonly string[] BackgroundKeys = { "BG" };

    const float TapGapSeconds = 1;
    const float FirstBubbleDelay = 1;
    const float BubbleChangeSeconds = 1;

    /// <summary>Keep the characters on screen at the end.</summary>
    public bool peopleStay;
    /// <summary>Backgrounds are on from the start; off, they show with <see cref="Play"/>.</summary>
    public bool bgDisplay = true;
    public MyMessage finMsg = new();
    public SceneEvent finEvent = new();
    public List<ViewItemDisplay> characters = new();
    /// <summary>The speech bubbles, in order.</summary>
    public List<ViewItemDisplay> texts = new();
    public List<ViewItemDisplay> bgs = new();
    /// <summary>A full-screen transparent button that advances the dialogue.</summary>
    public Button nextBtn;
    /// <summary>The next bubble.</summary>
    public int index;
    /// <summary>Game time of the last accepted tap (later, while taps are blocked after a bubble change).</summary>
    public float lastClickTime = float.MinValue;

    DialogueState state;
    Action next;

    public DialogueState State => state;

    CanvasGroup Group => this.GetOrAddComponent<CanvasGroup>();

    ViewItemDisplay? NextView => nextBtn != null ? nextBtn.GetComponent<ViewItemDisplay>() : null;

    protected override void Start()
    {
        foreach (var bg in bgs)
        {
            if (bg == null) continue;
            if (bgDisplay) bg.ShowImmediately();
            else bg.HideImmediately();
        }
        if (state == DialogueState.Idle) Group.blocksRaycasts = false;
        if (nextBtn == null) return;
        next ??= ShowNextText;
        nextBtn.onClick.RemoveListener(next);
        nextBtn.onClick.AddListener(next);
    }

    /// <summary>The panel shows and catches touches, the characters come in, and the first bubble follows 1 s later.</summary>
    public void Play()
    {
        CancelInvoke();
        state = DialogueState.Playing;
        var group = Group;
        group.alpha = 1;
        group.blocksRaycasts = true;
        index = 0;
        if (!bgDisplay) ForEach(bgs, v => v.Show());
        ForEach(characters, v => v.Show());
        if (texts.Count == 0)
        {
            ShowNextBtn();
            return;
        }
        MyPlaySound.Play("daojuchuxian");
        if (Count(characters) > 0) Invoke(nameof(ShowNextText), FirstBubbleDelay);
        else ShowNextText();
    }

    /// <summary>The tap: the bubble showing goes and the next one comes 1 s later (taps then wait 2 s); the first comes at once.</summary>
    public void ShowNextText()
    {
        if (state != DialogueState.Playing) return;
        float now = Time.time;
        if (now < lastClickTime + TapGapSeconds) return;
        MyPlaySound.Play("dianji");
        lastClickTime = now;
        if (HideItem(index - 1))
        {
            lastClickTime = now + 2 - TapGapSeconds;
            Invoke(nameof(ShowItem), BubbleChangeSeconds);
        }
        else ShowItem();
        ShowNextBtn();
    }

    /// <summary>The next bubble, or the end after the last.</summary>
    public void ShowItem()
    {
        if (state != DialogueState.Playing) return;
        if (index >= texts.Count)
        {
            Stop();
            return;
        }
        if (texts[index] != null) texts[index].Show();
        MyPlaySound.Play("chuxian");
        index++;
    }

    /// <summary>Hides bubble <paramref name="itemIndex"/>; true when it was showing.</summary>
    public bool HideItem(int itemIndex)
    {
        if (itemIndex < 0 || itemIndex >= texts.Count || texts[itemIndex] == null || !texts[itemIndex].isShowing) return false;
        texts[itemIndex].Hide();
        return true;
    }

    /// <summary>
    /// The end, early or after the last bubble: steps still pending are dropped, the bubbles and the button go,
    /// the characters leave 0.5 s later, the backgrounds now, and the finish follows. Once per play.
    /// </summary>
    public void Stop()
    {
        if (state != DialogueState.Playing) return;
        state = DialogueState.Ending;
        CancelInvoke(nameof(ShowItem));
        CancelInvoke(nameof(ShowNextText));
        var button = NextView;
        if (button != null) button.Hide();
        for (int i = 0; i < texts.Count; i++) HideItem(i);
        float t = texts.Count > 0 ? 0.5f : 0;
        if (!peopleStay && Count(characters) > 0)
        {
            Invoke(nameof(HideChar), t);
            t += 1;
        }
        if (Count(bgs) > 0)
        {
            ForEach(bgs, v => v.Hide());
            t += 0.5f;
        }
        Invoke(nameof(Finish), t);
    }

    public void HideChar()
    {
        ForEach(characters, v => v.Hide());
        if (Count(characters) > 0) MyPlaySound.Play("daojuchuxian");
    }

    /// <summary>The panel lets touches through; <see cref="finMsg"/> and <see cref="finEvent"/> go, once per play.</summary>
    public void Finish()
    {
        if (state != DialogueState.Ending) return;
        state = DialogueState.Finished;
        Group.blocksRaycasts = false;
        finMsg?.SendMessage();
        finEvent.Invoke();
    }

    /// <summary>Does nothing: backgrounds follow <see cref="bgDisplay"/>.</summary>
    public void ShowBG() { }

    /// <summary>
    /// Authoring: the panel goes full screen with a canvas group and, when missing, a full-screen transparent
    /// "nextBtn" on top; the three lists are rebuilt from the children's names and their displays set.
    /// </summary>
    public void EditorInit()
    {
        this.GetOrAddComponent<CanvasGroup>();
        MyTamsel.ToFullScreen(transform);
        if (nextBtn == null)
        {
            var rt = transform.FindOrAddChildRect("nextBtn");
            rt.Stretch();
            var image = rt.GetOrAddComponent<Image>();
            image.color = new Color(1, 1, 1, 0);
            nextBtn = rt.GetOrAddComponent<Button>();
            nextBtn.targetGraphic = image;
        }
        nextBtn.transform.SetAsLastSibling();

        characters.Clear();
        texts.Clear();
        bgs.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (child == nextBtn.transform) continue;
            if (StartWith(child.name, CharacterKeys)) characters.Add(Display(child, DisplayAnimType.Move));
            else if (StartWith(child.name, TextKeys)) texts.Add(Display(child, null));
            else if (StartWith(child.name, BackgroundKeys)) bgs.Add(Display(child, DisplayAnimType.Fade));
        }
        Display(nextBtn.transform, DisplayAnimType.FadeFast);
    }

    static ViewItemDisplay Display(Transform element, DisplayAnimType? type)
    {
        var view = element.GetOrAddComponent<ViewItemDisplay>();
        if (type is { } t) view.displayAnimType = t;
        view.SoundDelayTime = -1;
        return view;
    }

    /// <summary>True when <paramref name="name"/> begins with one of <paramref name="keys"/> or with its lower-case form.</summary>
    public static bool StartWith(string name, string[] keys)
    {
        if (string.IsNullOrEmpty(name) || keys == null) return false;
        foreach (var key in keys)
        {
            if (string.IsNullOrEmpty(key)) continue;
            if (name.StartsWith(key, StringComparison.Ordinal) || name.StartsWith(key.ToLowerInvariant(), StringComparison.Ordinal)) return true;
        }
        return false;
    }

    void ShowNextBtn()
    {
        var button = NextView;
        if (button != null && !button.isShowing) button.Show();
    }

    static int Count(List<ViewItemDisplay> views)
    {
        int n = 0;
        foreach (var v in views) if (v != null) n++;
        return n;
    }

    static void ForEach(List<ViewItemDisplay> views, Action<ViewItemDisplay> act)
    {
        foreach (var v in views) if (v != null) act(v);
    }
}
