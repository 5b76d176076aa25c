namespace Hangar.Engine;

/// <summary>
/// Reveals a <see cref="Text"/>'s string one character at a time, at <see cref="charactersPerSecond"/> or
/// over a given duration, on game time (or real time with <see cref="useUnscaledTime"/>). The layout sees
/// the whole string from the start. <see cref="Skip"/> shows everything and finishes at once.
/// </summary>
public class TypewriterText : MonoBehaviour
{
    public Text? target;
    public float charactersPerSecond = 20;
    public bool useUnscaledTime;
    /// <summary>Raised once when the whole string shows (typed out or skipped).</summary>
    public SceneEvent onFinished = new();

    float rate, elapsed;
    int total;
    bool playing;
    Action? onDone;

    public bool isPlaying => playing;
    public int visibleCount => target == null ? 0 : target.visibleCharacters < 0 ? Length(target.text) : target.visibleCharacters;

    Text? Target => target != null ? target : target = GetComponent<Text>();

    static int Length(string? s) => s?.Length ?? 0;

    /// <summary>Types the text's current string at <see cref="charactersPerSecond"/>.</summary>
    public void Play() => Begin(Target?.text, -1, null);

    /// <summary>Sets the text and types it at <see cref="charactersPerSecond"/>.</summary>
    public void Play(string text, Action? onComplete = null) => Begin(text, -1, onComplete);

    /// <summary>Sets the text and types all of it in <paramref name="duration"/> seconds.</summary>
    public void Play(string text, float duration, Action? onComplete = null) => Begin(text, duration, onComplete);

    void Begin(string? text, float duration, Action? onComplete)
    {
        var t = Target;
        if (t == null) { Debug.LogWarning($"TypewriterText on {name} has no text"); return; }
        t.text = text ?? "";
        total = t.text.Length;
        rate = duration > 0 ? total / duration : duration == 0 ? float.PositiveInfinity : Math.Max(1e-3f, charactersPerSecond);
        elapsed = 0;
        onDone = onComplete;
        playing = true;
        t.visibleCharacters = 0;
    }

    /// <summary>Shows the whole string now and finishes.</summary>
    public void Skip()
    {
        if (!playing) return;
        Finish();
    }

    /// <summary>Stops typing where it is, without finishing.</summary>
    public void Stop() => playing = false;

    protected override void Update()
    {
        if (!playing) return;
        var t = Target;
        if (t == null) { playing = false; return; }
        elapsed += useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        double shown = elapsed <= 0 ? 0 : Math.Floor(elapsed * (double)rate);
        if (shown >= total) { Finish(); return; }
        t.visibleCharacters = (int)shown;
    }

    void Finish()
    {
        playing = false;
        if (Target is { } t) t.visibleCharacters = -1;
        var done = onDone;
        onDone = null;
        if (done != null) Runtime.Guard(done, this);
        onFinished.Invoke();
    }
}
