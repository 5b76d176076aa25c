using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Tells a drag along a scroll list from a drag across it. Once per press, as soon as the pointer is 5 pixels
/// or more from the press along either axis (and no more than 100 away), the drag is judged horizontal or
/// vertical; the axis that is the only one listened to needs a 3:1 dominance. A judged drag raises its event
/// and locks the list's other axis until the release. A press not yet pulled out whose pointer leaves the list
/// across its side (left or right of a vertical list) is a pull whatever its angle: the across event is raised then.
/// </summary>
public class DragDirectionCheckBtn : MonoBehaviour, IPointerDownHandler
{
    const float JudgeStart = 5;
    const float JudgeLimit = 100;
    const float Dominance = 3;

    public SceneEvent HorizontalEvent = new();
    public SceneEvent VerticalEvent = new();
    public int HorizontalEventCount;
    public int VerticalEventCount;
    /// <summary>A judgement is pending.</summary>
    public bool mouseMoveCheck;
    /// <summary>Pointer position at the press, pixels.</summary>
    public Vector3 mouseStartPos = Vector3.zero;
    public ScrollRect? scrollRect;
    public bool checkVertical;
    public bool checkHorizontal;
    public bool StartDrag;
    public bool isPointerDown;
    /// <summary>This press has raised an event someone listens to.</summary>
    bool pulled;

    protected override void Start()
    {
        scrollRect = GetComponentInParent<ScrollRect>();
        if (scrollRect == null) return;
        checkVertical = scrollRect.vertical;
        checkHorizontal = scrollRect.horizontal;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        mouseMoveCheck = true;
        mouseStartPos = PointerFollow.Screen;
        isPointerDown = true;
        pulled = false;
    }

    protected override void Update()
    {
        if (isPointerDown && !PointerFollow.Held)
        {
            isPointerDown = false;
            if (checkVertical) ScrollRectVerticalEnable(true);
            if (checkHorizontal) ScrollRectHorizontalEnable(true);
        }
        if (isPointerDown && !pulled && LeftAcross())
        {
            if (checkVertical) Raise(HorizontalEvent, HorizontalEventCount, false);
            else Raise(VerticalEvent, VerticalEventCount, true);
            mouseMoveCheck = false;
            return;
        }
        if (!mouseMoveCheck || !isPointerDown) return;

        var d = PointerFollow.Screen - mouseStartPos;
        float dx = MathF.Abs(d.x), dy = MathF.Abs(d.y);
        if ((dx < JudgeStart && dy < JudgeStart) || new Vector2(d.x, d.y).magnitude > JudgeLimit) return;

        bool horizontal;
        if (HorizontalEventCount >= 1 && VerticalEventCount == 0) horizontal = dx > Dominance * dy;
        else if (VerticalEventCount >= 1 && HorizontalEventCount == 0) horizontal = Dominance * dx > dy;
        else horizontal = dx > dy;

        if (horizontal) Raise(HorizontalEvent, HorizontalEventCount, false);
        else if (dx < dy) Raise(VerticalEvent, VerticalEventCount, true);
        mouseMoveCheck = false;
    }

    /// <summary>One judgement: the event, and the list's other axis locked.</summary>
    void Raise(SceneEvent e, int listeners, bool vertical)
    {
        Debug.Log(vertical ? "上下" : "左右");
        e.Invoke();
        if (listeners > 0) pulled = true;
        if (vertical) ScrollRectHorizontalEnable(false);
        else ScrollRectVerticalEnable(false);
    }

    /// <summary>The pointer is out of a one-axis list across its side.</summary>
    bool LeftAcross()
    {
        if (scrollRect == null || checkVertical == checkHorizontal) return false;
        var d = PointerFollow.Screen - mouseStartPos;
        if (MathF.Abs(d.x) < JudgeStart && MathF.Abs(d.y) < JudgeStart) return false;
        var view = scrollRect.viewRect;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(view, PointerFollow.Screen, null, out var p)) return false;
        var r = view.rect;
        return checkVertical ? p.x < r.xMin || p.x > r.xMax : p.y < r.yMin || p.y > r.yMax;
    }

    public void AddHorizontalListener(Action action)
    {
        HorizontalEvent.AddListener(action);
        HorizontalEventCount++;
    }

    public void AddVerticalListener(Action action)
    {
        VerticalEvent.AddListener(action);
        VerticalEventCount++;
    }

    public void RemoveHorizontalListener(Action action)
    {
        HorizontalEvent.RemoveListener(action);
        HorizontalEventCount--;
    }

    public void RemoveVerticalListener(Action action)
    {
        VerticalEvent.RemoveListener(action);
        VerticalEventCount--;
    }

    /// <summary>Sets the list's vertical flag, only when the list scrolled vertically at start.</summary>
    public void ScrollRectVerticalEnable(bool value)
    {
        if (checkVertical && scrollRect != null) scrollRect.vertical = value;
    }

    /// <summary>Sets the list's horizontal flag, only when the list scrolled horizontally at start.</summary>
    public void ScrollRectHorizontalEnable(bool value)
    {
        if (checkHorizontal && scrollRect != null) scrollRect.horizontal = value;
    }

    /// <summary>Drops a pending judgement.</summary>
    public void CheckEnd() => mouseMoveCheck = false;
}
