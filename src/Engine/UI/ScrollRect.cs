/*
 * Moves a content rectangle inside a view from two sides: the pointer handlers place it during a
 * drag, and a late-update step applies spring or inertia once the drag is over. Both measure the
 * content in the view's local space with UpdateBounds, ask CalculateOffset how far it is out of
 * range and write through SetContentAnchoredPosition. During a drag the step samples the movement
 * into a velocity, from which the glide starts. The step also compares bounds and position with
 * the last recorded ones and raises onValueChanged on a difference, so the event comes from there
 * and not from the code that moved the content.
 */
namespace Hangar.Engine;

/// <summary>
/// A scroll view: drags move <see cref="content"/> inside <see cref="viewport"/> along the allowed axes;
/// released, it keeps gliding with inertia (slowed by <see cref="decelerationRate"/> per second) and, when
/// elastic, springs back inside the bounds. Runs on real time, so it scrolls while the game is paused.
/// The drag handlers are virtual for views built on top of it.
/// </summary>
public class ScrollRect : MonoBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }
    [Serializable] public class ScrollRectEvent : SceneEvent<Vector2> { }

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds the spring takes to pull the content back inside.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The share of the velocity kept after one second.</summary>
    public float decelerationRate = 0.135f;
    public ScrollRectEvent onValueChanged = new();

    /// <summary>
    /// In anchored-position units per second; a drag feeds it, inertia wears it down and the spring
    /// rewrites it.
    /// </summary>
    Vector2 velocity_;
    bool dragging;
    /// <summary>
    /// Both are taken when a drag begins and stay fixed during it, so corrections made in one drag
    /// event do not add up in the next.
    /// </summary>
    Vector2 pointerStartLocalCursor, contentStartPosition;
    /// <summary>
    /// Rectangles in the view's local space; the first two are only as fresh as the last
    /// UpdateBounds call.
    /// </summary>
    Rect viewBounds, contentBounds, prevViewBounds, prevContentBounds;
    Vector2 prevPosition;
    bool hasPrev;

    public Vector2 velocity { get => velocity_; set => velocity_ = value; }
    public bool isDragging => dragging;
    public RectTransform viewRect => viewport != null ? viewport : (RectTransform)transform;

    internal override void EngineAwake()
    {
        UITree.EnsureRect(this);
        base.EngineAwake();
    }

    internal override void EngineOnEnable()
    {
        // Makes the next step record a new baseline, so changes made while disabled raise no
        // event.
        hasPrev = false;
        base.EngineOnEnable();
    }

    internal override void EngineOnDisable()
    {
        dragging = false;
        velocity_ = Vector2.zero;
        base.EngineOnDisable();
    }

    internal override bool HasLateUpdate => true;

    internal override void EngineLateUpdate()
    {
        Step(Time.unscaledDeltaTime);
        base.EngineLateUpdate();
    }

    /// <summary>
    /// Clears only the velocity: a drag goes on, and content out of range is still brought back by
    /// the next step.
    /// </summary>
    public void StopMovement() => velocity_ = Vector2.zero;

    // ---------------- pointer ----------------

    public virtual void OnInitializePotentialDrag(PointerEventData e) => velocity_ = Vector2.zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (!isActiveAndEnabled || content == null) return;
        UpdateBounds();
        pointerStartLocalCursor = Vector2.zero;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, e.position, e.pressEventCamera, out pointerStartLocalCursor);
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData e) => dragging = false;

    public virtual void OnDrag(PointerEventData e)
    {
        if (!dragging || !isActiveAndEnabled || content == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, e.position, e.pressEventCamera, out var cursor)) return;
        UpdateBounds();
        var position = contentStartPosition + (cursor - pointerStartLocalCursor);
        // CalculateOffset wants a move relative to where the content is now, hence the
        // subtraction; adding its result would put the content exactly at the edge.
        var off = CalculateOffset(position - content.anchoredPosition);
        position += off;
        if (movementType == MovementType.Elastic)
        {
            // Elastic views give back part of the overshoot against the correction, so the content
            // follows the pointer past the edge with growing resistance.
            if (off.x != 0) position.x -= RubberDelta(off.x, viewBounds.width);
            if (off.y != 0) position.y -= RubberDelta(off.y, viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    // ---------------- movement ----------------

    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (content == null) return;
        var cur = content.anchoredPosition;
        // A locked axis keeps its coordinate, so callers may pass a position that moved on both
        // axes.
        if (!horizontal) position.x = cur.x;
        if (!vertical) position.y = cur.y;
        if (position != cur)
        {
            content.anchoredPosition = position;
            // Step compares contentBounds with the recorded ones after this call, so they must
            // follow the move at once.
            UpdateBounds();
        }
    }

    void Step(float dt)
    {
        if (content == null) return;
        UpdateBounds();
        var off = CalculateOffset(Vector2.zero);
        // The dt check matters because SmoothDamp divides by dt when it lands on its target.
        if (!dragging && (off != Vector2.zero || velocity_ != Vector2.zero) && dt > 0)
        {
            var position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? off.x : off.y;
                float v = axis == 0 ? velocity_.x : velocity_.y;
                float p = axis == 0 ? position.x : position.y;
                if (movementType == MovementType.Elastic && o != 0)
                {
                    // The target p + o is the nearest position in range. The glide's velocity is
                    // carried into the spring, so a fast release can run past the edge before it
                    // returns.
                    p = SmoothDamp(p, p + o, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (inertia)
                {
                    // Raising the rate to dt makes the decay independent of the frame rate: two
                    // steps of 0.5 s keep about 0.367 each, together 0.135, the same as one step
                    // of 1 s.
                    v *= MathF.Pow(decelerationRate, dt);
                    // The decay only creeps towards zero, so below 1 unit per second it counts as
                    // stopped; a glide of 1000 units per second ends after about 3.5 s.
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { velocity_.x = v; position.x = p; } else { velocity_.y = v; position.y = p; }
            }
            // The bounds still describe the content before this step's move, so the correction is
            // worked out for the proposed position and pins it to the edge.
            if (movementType == MovementType.Clamped)
                position += CalculateOffset(position - content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (dragging && inertia && dt > 0)
        {
            var newVelocity = (content.anchoredPosition - prevPosition) / dt;
            // Blends a tenth-of-a-second's worth of recent movement: at dt 0.02 the velocity goes
            // a fifth of the way to the new one, from dt 0.1 all the way. A pointer held still
            // wears it down, so a late release does not fling.
            velocity_ = Vector2.LerpUnclamped(velocity_, newVelocity, MathF.Min(1, dt * 10));
        }
        if (!hasPrev)
        {
            RecordPrev();
            return;
        }
        if (!Same(viewBounds, prevViewBounds) || !Same(contentBounds, prevContentBounds) || content.anchoredPosition != prevPosition)
        {
            // Recorded before the event is raised, so a handler that moves the content is noticed
            // as a change in the next step.
            RecordPrev();
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    void RecordPrev()
    {
        UpdateBounds();
        prevViewBounds = viewBounds; prevContentBounds = contentBounds;
        prevPosition = content != null ? content.anchoredPosition : Vector2.zero;
        hasPrev = true;
    }

    /// <summary>
    /// The content box goes through world space and back, so tiny rounding differences must not
    /// count as a change.
    /// </summary>
    static bool Same(Rect a, Rect b) =>
        MathF.Abs(a.x - b.x) < 1e-4f && MathF.Abs(a.y - b.y) < 1e-4f && MathF.Abs(a.width - b.width) < 1e-4f && MathF.Abs(a.height - b.height) < 1e-4f;

    /// <summary>
    /// Turns a raw overshoot into the visible one, which approaches the view size but does not grow
    /// past it: for a view of 200, an overshoot of 100 shows as about 43 and one of 1000 as about
    /// 147. An empty view gives 0 instead of dividing by zero.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// A damped spring step, with exp approximating e to the power of -x so that long frames stay
    /// stable. From 100 to 0 at rest, with smoothTime 0.1 and dt 0.02, omega is 20 and exp about
    /// 0.67, which gives an output of about 93.8 and a velocity of about -536.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // When the step has passed the target, it lands on it; output equals target by then, so
        // the velocity becomes zero.
        if (target - current > 0 == output > target) { output = target; velocity = (output - target) / dt; }
        return output;
    }

    // ---------------- bounds ----------------

    /// <summary>The view in its own space and the content's box in the view's space (at least the view's size).</summary>
    void UpdateBounds()
    {
        var vr = viewRect;
        viewBounds = vr.rect;
        if (content == null) { contentBounds = default; return; }
        var corners = cornerScratch;
        content.GetWorldCorners(corners);
        // The smallest and largest corner coordinates give an upright box even when the content is
        // rotated or scaled against the view.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = vr.InverseTransformPoint(corners[i]);
            x0 = MathF.Min(x0, p.x); y0 = MathF.Min(y0, p.y); x1 = MathF.Max(x1, p.x); y1 = MathF.Max(y1, p.y);
        }
        float w = x1 - x0, h = y1 - y0;
        float cx = x0 + w / 2, cy = y0 + h / 2;
        // Content smaller than the view is treated as view-sized, placed by the content's pivot.
        var pivot = content.pivot;
        float ex = viewBounds.width - w, ey = viewBounds.height - h;
        if (ex > 0) { cx -= ex * (pivot.x - 0.5f); w = viewBounds.width; }
        // With pivot 1, a content 40 high in a view of 100 has its centre moved down by 30: the
        // top edge stays and the extra 60 lies below.
        if (ey > 0) { cy -= ey * (pivot.y - 0.5f); h = viewBounds.height; }
        contentBounds = new Rect(cx - w / 2, cy - h / 2, w, h);
    }
    /// <summary>
    /// Reused by each UpdateBounds call, which runs several times a frame, to avoid allocating an
    /// array.
    /// </summary>
    readonly Vector3[] cornerScratch = new Vector3[4];

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move to sit inside the view.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var off = Vector2.zero;
        if (movementType == MovementType.Unrestricted) return off;
        float minX = contentBounds.xMin, maxX = contentBounds.xMax, minY = contentBounds.yMin, maxY = contentBounds.yMax;
        if (horizontal)
        {
            minX += delta.x; maxX += delta.x;
            float maxOffset = viewBounds.xMax - maxX, minOffset = viewBounds.xMin - minX;
            // A view from 0 to 100 with content from 20 to 220 has a gap on the left and gives
            // -20; content from -130 to 70 gives 30. The content box is at least view-sized, so
            // there is no gap on both sides at once.
            if (minOffset < -0.001f) off.x = minOffset;
            else if (maxOffset > 0.001f) off.x = maxOffset;
        }
        if (vertical)
        {
            minY += delta.y; maxY += delta.y;
            float maxOffset = viewBounds.yMax - maxY, minOffset = viewBounds.yMin - minY;
            if (maxOffset > 0.001f) off.y = maxOffset;
            else if (minOffset < -0.001f) off.y = minOffset;
        }
        return off;
    }

    // ---------------- normalised position ----------------

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalizedPosition(value.x, 0); SetNormalizedPosition(value.y, 1); }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            // With nothing hidden the division below would be by about zero, so the answer is one
            // end or the other.
            if (contentBounds.width <= viewBounds.width + 0.001f) return viewBounds.xMin > contentBounds.xMin ? 1 : 0;
            // A view of 100 starting at 0 and content of 300 starting at -50 give 50 / 200 = 0.25.
            return (viewBounds.xMin - contentBounds.xMin) / (contentBounds.width - viewBounds.width);
        }
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            if (contentBounds.height <= viewBounds.height + 0.001f) return viewBounds.yMin > contentBounds.yMin ? 1 : 0;
            return (viewBounds.yMin - contentBounds.yMin) / (contentBounds.height - viewBounds.height);
        }
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// The inverse of the getters, for axis 0 (horizontal) or 1 (vertical). The value is not
    /// clamped, and the horizontal and vertical switches are not consulted because the position is
    /// written directly.
    /// </summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (content == null) return;
        // Must come before the measuring, as a layout pass can change the content's size and with
        // it the hidden length.
        LayoutRebuilder.Rebuild(content);
        UpdateBounds();
        float hidden = axis == 0 ? contentBounds.width - viewBounds.width : contentBounds.height - viewBounds.height;
        float viewMin = axis == 0 ? viewBounds.xMin : viewBounds.yMin;
        float contentMin = axis == 0 ? contentBounds.xMin : contentBounds.yMin;
        // With the view starting at 0, 200 hidden and value 0.25, the content must start at -50;
        // if it starts at -120 now, it moves by 70.
        float targetMin = viewMin - value * hidden;
        var lp = content.localPosition;
        float cur = axis == 0 ? lp.x : lp.y;
        float next = cur + targetMin - contentMin;
        if (MathF.Abs(cur - next) > 0.01f)
        {
            if (axis == 0) lp.x = next; else lp.y = next;
            content.localPosition = lp;
            // Only the axis that was set loses its velocity; the other keeps gliding.
            if (axis == 0) velocity_.x = 0; else velocity_.y = 0;
            UpdateBounds();
        }
    }
}
