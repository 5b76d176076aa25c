using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// The preview panel of photo mode: a capture lands in <see cref="m_Texture"/> and the panel comes up with its
/// save, cancel and share buttons. One panel captures at most once per 1.5 s of game time. <see cref="note"/>
/// tells the player what became of the picture: where it was saved or shared, or that nothing was saved.
/// </summary>
public class MyValidationCanvas : MonoBehaviour
{
    public const string CaptureKey = "Capture";
    public const float CaptureInterval = 1.5f;
    public const string CancelSound = "daojuchuxian";
    /// <summary>How long a note stays before it fades.</summary>
    public const float NoteSeconds = 6;

    static readonly WorldLocal<MyValidationCanvas> current = new();

    /// <summary>The first panel with <see cref="isInstance"/> set; the shutter captures through it.</summary>
    public static MyValidationCanvas? instance => current.Value is { } v && v != null ? v : null;

    /// <summary>The capture component; the scene's first when not set.</summary>
    public ScreenshotCapture? m_ScreenshotManager;
    /// <summary>The panel's canvas, enabled when a capture arrives.</summary>
    public Canvas m_Canvas;
    public RawImage m_Texture;
    public Button saveBtn;
    public Button cancelBtn;
    public Button shareBtn;
    public bool isInstance;
    /// <summary>Where the picture went, or that nothing was saved; optional.</summary>
    public Text note;
    /// <summary>The note's panel, shown with each note and faded a few seconds later; without one the text itself fades.</summary>
    public CanvasGroup noteView;

    protected override void Awake()
    {
        if (isInstance && instance == null) current.Value = this;
    }

    protected override void Start()
    {
        if (saveBtn != null) saveBtn.onClick.AddListener(Save);
        if (cancelBtn != null) cancelBtn.onClick.AddListener(Cancel);
        if (shareBtn != null) shareBtn.onClick.AddListener(Share);
    }

    public void Capture() => Capture(false);

    /// <summary>As <see cref="Capture"/>, with the banner out of the picture.</summary>
    public void CaptureWithHideBanner() => Capture(true);

    void Capture(bool hideBanner)
    {
        if (!LimitExec.Instance.IsUsable(CaptureKey, CaptureInterval, this)) return;
        if (m_ScreenshotManager == null) m_ScreenshotManager = FindObjectOfType<ScreenshotCapture>();
        var taker = m_ScreenshotManager;
        if (taker == null)
        {
            Debug.LogError("MyValidationCanvas: there is no screenshot capture component in the scene");
            Say(Words.NoPicture);
            return;
        }
        if (hideBanner) MyADManager.StaticHideBanner();
        Action? ended = null;
        ended = () =>
        {
            taker.CaptureEnded -= ended;
            if (hideBanner) MyADManager.StaticShowBanner();
            if (this != null) Captured(taker);
        };
        taker.CaptureEnded += ended;
        taker.Capture();
    }

    void Captured(ScreenshotCapture taker)
    {
        var picture = taker.GetFirstActiveResolution()?.texture;
        if (m_Texture != null)
        {
            m_Texture.texture = picture;
            m_Texture.enabled = picture != null;
        }
        this.GetOrAddComponent<ViewItemDisplay>().Show();
        if (m_Canvas != null) m_Canvas.enabled = true;
        if (picture == null) Say(Words.NoPicture);
    }

    /// <summary>Writes the pictures to files and closes the panel; when nothing could be written the panel stays and says so.</summary>
    public void Save()
    {
        var taker = m_ScreenshotManager;
        if (taker == null || taker.LastCapture == null)
        {
            Debug.LogError("MyValidationCanvas: nothing to save, no picture was taken");
            Say(Words.NothingSaved);
            return;
        }
        var files = taker.ExportAll();
        if (files.Count == 0)
        {
            Say(Words.NothingSaved);
            return;
        }
        Say(string.Format(Words.SavedTo, files[0]));
        Hide();
    }

    public void Cancel()
    {
        MyPlaySound.Play(CancelSound);
        Hide();
    }

    public void Share() => StartCoroutine(PhotoShare.Run(m_ScreenshotManager, shared =>
        Say(shared != null ? string.Format(Words.SharedFrom, Path.GetDirectoryName(shared)) : Words.NothingShared)));

    public void Hide() => GetComponent<ViewItemDisplay>()?.Hide();

    void Say(string text)
    {
        Debug.Log("Photo: " + text);
        if (note == null) return;
        note.text = text;
        if (noteView != null)
        {
            Tweens.KillTarget(noteView);
            noteView.alpha = 1;
            noteView.TweenAlpha(0, 0.5f).SetDelay(NoteSeconds);
            return;
        }
        Tweens.KillTarget(note);
        var c = note.color;
        note.color = new Color(c.r, c.g, c.b, 1);
        note.TweenAlpha(0, 0.5f).SetDelay(NoteSeconds);
    }

    /// <summary>The notes in the player's language.</summary>
    static class Words
    {
        static bool Chinese => MyAppLanguage.Instance.IsChinese;
        public static string NoPicture => Chinese ? "没有拍到照片，什么也没有保存。" : "No picture was taken. Nothing was saved.";
        public static string NothingSaved => Chinese ? "照片没有保存。" : "Nothing was saved.";
        public static string NothingShared => Chinese ? "照片没有分享。" : "Nothing was shared.";
        public static string SavedTo => Chinese ? "照片已保存：\n{0}" : "Photo saved:\n{0}";
        public static string SharedFrom => Chinese ? "照片在这个文件夹里：\n{0}" : "The photo is in this folder:\n{0}";
    }
}
