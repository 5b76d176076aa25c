using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A full-screen comic page: <see cref="Play"/> shows the page and, 0.5 s later, its caption; a tap on the
/// close object hides the caption, then the page, and 1 s after the tap sends <see cref="finMsg"/>. One close
/// per showing.
/// </summary>
public class ComicShow : MonoBehaviour
{
    const float CaptionDelay = 0.5f;
    const float PageHideDelay = 0.5f;
    const float FinishDelay = 1;
    const float TapGapSeconds = 1;

    public MyMessage finMsg = new();
    /// <summary>The caption, with a display of its own.</summary>
    public ViewItemDisplay wenZiView;
    /// <summary>The close button's object.</summary>
    public GameObject wenZiViewCloseBtn;
    /// <summary>Game time of the last accepted close.</summary>
    public float lastClickTime;

    bool open;
    Action close;

    public bool IsOpen => open;

    ViewItemDisplay Page => this.GetOrAddComponent<ViewItemDisplay>();

    protected override void Start()
    {
        var button = wenZiViewCloseBtn != null ? wenZiViewCloseBtn.GetComponent<Button>() : null;
        if (button == null) return;
        close ??= CloseBtnClick;
        button.onClick.RemoveListener(close);
        button.onClick.AddListener(close);
    }

    public void Play()
    {
        CancelInvoke();
        open = true;
        Page.Show();
        Invoke(nameof(ShowCaption), CaptionDelay);
    }

    public void ShowCaption()
    {
        if (open && wenZiView != null) wenZiView.Show();
    }

    /// <summary>Closes the page; ignored while it is not open and within 1 s of the last close (and in the game's first second).</summary>
    public void CloseBtnClick()
    {
        float now = Time.time;
        if (!open || now < lastClickTime + TapGapSeconds) return;
        lastClickTime = now;
        open = false;
        MyPlaySound.Play("click_btn");
        CancelInvoke(nameof(ShowCaption));
        if (wenZiView != null) wenZiView.Hide();
        Invoke(nameof(HidePage), PageHideDelay);
        Invoke(nameof(SendFinish), FinishDelay);
    }

    public void HidePage() => Page.Hide();

    public void SendFinish() => finMsg?.SendMessage();

    /// <summary>
    /// Authoring: the page fades and fills the screen; without a close object a full-screen transparent
    /// "nextBtn" becomes it, and a close object without a button gets one over the screen; the caption gets a display.
    /// </summary>
    public void EditorInit()
    {
        Page.displayAnimType = DisplayAnimType.Fade;
        MyTamsel.ToFullScreen(transform);
        if (wenZiViewCloseBtn == null) wenZiViewCloseBtn = transform.FindOrAddChildRect("nextBtn").gameObject;
        if (wenZiViewCloseBtn.GetComponent<Button>() == null)
        {
            var rt = wenZiViewCloseBtn.GetOrAddComponent<RectTransform>();
            rt.Stretch();
            var image = wenZiViewCloseBtn.GetOrAddComponent<Image>();
            image.color = new Color(1, 1, 1, 0);
            wenZiViewCloseBtn.AddComponent<Button>().targetGraphic = image;
        }
        if (wenZiView != null) wenZiView.GetOrAddComponent<ViewItemDisplay>();
    }
}
