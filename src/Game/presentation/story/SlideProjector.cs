using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A slide show: the slides wait in a strip one screen apart, to the right; <see cref="Play"/> shows the view
/// and 1 s later, to the projector's sound, slides the first one in while its caption is typed out over its
/// whole seconds in <see cref="durationTimes"/>; <see cref="paddingTime"/> later the next one comes. After the
/// last, <see cref="finMsg"/> goes. <see cref="Skip"/> ends it at once, and nothing of it runs afterwards.
/// </summary>
public class SlideProjector : MonoBehaviour
{
    public const string ProjectorSound = "放映机";
    const float SlideSeconds = 1.5f;
    const float StartDelay = 1;

    /// <summary>The strip that holds the slides; this object when unset.</summary>
    public Transform content;
    /// <summary>The slides: the children of <see cref="content"/>, in order.</summary>
    public List<Transform> items = new();
    /// <summary>One caption per slide.</summary>
    public List<string> texts = new();
    /// <summary>Whole seconds of typing per slide.</summary>
    public List<int> durationTimes = new();
    /// <summary>The pause after a caption is typed.</summary>
    public float paddingTime = 1;
    /// <summary>The caption text; it gets a <see cref="TypewriterText"/>.</summary>
    public Text messageTxt;
    /// <summary>Keep the view up at the finish; off, it hides.</summary>
    public bool stayWhenFinish;
    public int currentIndex = -1;
    /// <summary>The world position when it first became active.</summary>
    public Vector3 origionPos;
    public bool isShowing;
    public MyMessage finMsg = new();

    TypewriterText typewriter;
    bool running;
    Tween slide;

    public bool IsRunning => running;

    ViewItemDisplay View => this.GetOrAddComponent<ViewItemDisplay>();

    protected override void Start()
    {
        origionPos = transform.position;
        if (messageTxt != null) typewriter = messageTxt.GetOrAddComponent<TypewriterText>();
        Init();
    }

    /// <summary>Finds the slides and sets slide i one screen width × (i + 1) to the right.</summary>
    public void Init()
    {
        if (content == null) content = transform;
        items.Clear();
        for (int i = 0; i < content.childCount; i++) items.Add(content.GetChild(i));
        var scaler = transform.GetRoot().GetComponent<CanvasScaler>();
        float width = scaler != null ? scaler.referenceResolution.x : 1920;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not RectTransform rt) continue;
            rt.anchoredPosition = new Vector2(width * (i + 1), rt.anchoredPosition.y);
        }
    }

    /// <summary>Shows the view once.</summary>
    public void Show()
    {
        if (isShowing) return;
        isShowing = true;
        View.Show(true);
    }

    public void Play()
    {
        CancelInvoke();
        running = true;
        Show();
        Invoke(nameof(PlayInvoke), StartDelay);
    }

    public void PlayInvoke()
    {
        if (!running) return;
        MyPlaySound.Play(ProjectorSound);
        currentIndex = -1;
        PlayNext();
    }

    /// <summary>The next slide slides in with its caption typed out; after the last, the finish.</summary>
    public void PlayNext()
    {
        if (!running) return;
        currentIndex++;
        if (currentIndex >= items.Count)
        {
            Finish();
            return;
        }
        MoveTo();
        int seconds = currentIndex < durationTimes.Count ? Math.Max(0, durationTimes[currentIndex]) : 0;
        string caption = currentIndex < texts.Count ? texts[currentIndex] ?? "" : "";
        if (typewriter != null) typewriter.Play(caption, seconds);
        Invoke(nameof(PlayNext), paddingTime + seconds);
    }

    /// <summary>Ends the show at once: pending slides and typing are dropped.</summary>
    public void Skip()
    {
        if (!running) return;
        CancelInvoke();
        if (typewriter != null) typewriter.Stop();
        Finish();
    }

    /// <summary>The projector stops and <see cref="finMsg"/> goes, once per play; without <see cref="stayWhenFinish"/> the view hides.</summary>
    public void Finish()
    {
        if (!running) return;
        running = false;
        MyPlaySound.Stop(ProjectorSound);
        finMsg?.SendMessage();
        if (stayWhenFinish) return;
        isShowing = false;
        View.Hide(true);
    }

    /// <summary>The strip moves so that the current slide stands where the first one's place is.</summary>
    public void MoveTo()
    {
        if (content == null || currentIndex < 0 || currentIndex >= items.Count || items[currentIndex] == null) return;
        slide.Kill();
        slide = content.TweenLocalMoveX(-items[currentIndex].localPosition.x, SlideSeconds);
    }

    /// <summary>Does nothing; the slides are found at start.</summary>
    public void EditorInit() { }
}
