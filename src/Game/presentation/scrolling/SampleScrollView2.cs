/*
 * Pads the content's rows once at start, then drives the scroll position by code. ToTop only
 * records the start time and raises a flag; Update does the moving, frame by frame, through
 * SetAlong, which picks the axis.
 */
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A scroll list that pads its rows, glides to the top along its own direction and shows and hides through a display.</summary>
public class SampleScrollView2 : MonoBehaviour
{
    public RectTransform m_content;
    public float btnHeightMin = 70;
    /// <summary>Added to each row's height.</summary>
    public float padding;
    public float startTime = float.MinValue;
    public float Down2TopDuration = 0.5f;

    bool gliding;

    ScrollRect? List => GetComponent<ScrollRect>();

    public RectTransform? content => SampleScrollView.ContentOf(List, m_content);

    protected override void Start() => AddPadding();

    /// <summary>Each row's height grows by <see cref="padding"/>, to at least <see cref="btnHeightMin"/>.</summary>
    public void AddPadding()
    {
        var parent = content;
        if (parent == null) return;
        foreach (var row in parent.GetAllChild())
        {
            if (row is not RectTransform rt) continue;
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, MathF.Max(rt.rect.height + padding, btnHeightMin));
        }
    }

    public void Show()
    {
        var display = this.GetOrAddComponent<ViewItemDisplay>();
        if (!display.isShowing) display.Show();
    }

    public void Hide()
    {
        // Unlike Show, adds no display when there is none, as nothing could then be hidden.
        var display = GetComponent<ViewItemDisplay>();
        if (display != null && display.isShowing) display.Hide();
    }

    bool Horizontal => List is { } list && list.horizontal;

    void SetAlong(float value)
    {
        var list = List;
        if (list == null) return;
        if (Horizontal) list.horizontalNormalizedPosition = value;
        else list.verticalNormalizedPosition = value;
    }

    public void ToTop()
    {
        var list = List;
        if (list != null) list.verticalNormalizedPosition = 0;
        startTime = Time.time;
        gliding = true;
    }

    public void ToBottom()
    {
        SetAlong(0);
        this.GetOrAddComponent<CanvasGroup>().alpha = 1;
    }

    public void ToCenter(float value)
    {
        var list = List;
        if (list != null) list.verticalNormalizedPosition = value;
    }

    protected override void Update()
    {
        var list = List;
        if (list == null) return;
        if (gliding)
        {
            // A duration of 0.5 gives t = 0.5 after 0.25 s; zero or less skips the division and
            // finishes in this frame.
            float t = Down2TopDuration > 0 ? (Time.time - startTime) / Down2TopDuration : 1;
            // Clamped so that the last step lands exactly on 1 before the glide ends.
            if (t >= 1) { t = 1; gliding = false; }
            SetAlong(Mathf.Lerp(0, 1, t));
        }
        // A list disabled during a press can scroll again from the first frame without one.
        if (!Input.PointerHeld) list.enabled = true;
    }
}
