/*
 * Keeps a number within a range and mirrors it in the anchors of a fill and a handle. Value
 * changes go through Set, which clamps and rounds, and redraws and notifies only if the number
 * differs. UpdateDrag turns the pointer's place along the bar into a fraction from 0 to 1, which
 * normalizedValue maps to the range. A press decides the grip offset that the drags after it
 * subtract, so OnPointerDown has to run before OnDrag.
 */
namespace Hangar.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by the fill rect's anchors (or a
/// filled image's fill amount) and the handle's position; pressing or dragging along the bar sets it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
    [Serializable] public class SliderEvent : SceneEvent<float> { }

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderEvent onValueChanged = new();

    [SerializeField] Direction m_Direction;
    [SerializeField] float m_MinValue;
    [SerializeField] float m_MaxValue = 1;
    [SerializeField] bool m_WholeNumbers;
    [SerializeField] float m_Value;
    /// <summary>
    /// Where the handle was gripped, in its local space; zero after a press beside it.
    /// </summary>
    Vector2 offset;

    public Direction direction { get => m_Direction; set { m_Direction = value; UpdateVisuals(); } }
    public float minValue { get => m_MinValue; set { m_MinValue = value; Set(m_Value, true); UpdateVisuals(); } }
    /// <summary>
    /// Set redraws only if the number changes, but a new limit also moves an unchanged one: 5 is at
    /// 0.5 in 0 to 10 and at 0.25 in 0 to 20. Hence the second call.
    /// </summary>
    public float maxValue { get => m_MaxValue; set { m_MaxValue = value; Set(m_Value, true); UpdateVisuals(); } }
    public bool wholeNumbers { get => m_WholeNumbers; set { m_WholeNumbers = value; Set(m_Value, true); UpdateVisuals(); } }

    /// <summary>Clamped to the range; setting it to a different value raises <see cref="onValueChanged"/>.</summary>
    public virtual float value
    {
        get => m_WholeNumbers ? MathF.Round(m_Value) : m_Value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(m_MinValue, m_MaxValue) ? 0 : Mathf.InverseLerp(m_MinValue, m_MaxValue, value);
        // Here value is the incoming fraction, so the property needs this; in the getter it is the
        // property.
        set => this.value = Mathf.Lerp(m_MinValue, m_MaxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>
    /// Takes the limits in either order. MathF.Round sends halves to the even neighbour: 2.5
    /// becomes 2, 3.5 becomes 4.
    /// </summary>
    float Clamp(float v)
    {
        float lo = MathF.Min(m_MinValue, m_MaxValue), hi = MathF.Max(m_MinValue, m_MaxValue);
        v = Mathf.Clamp(v, lo, hi);
        return m_WholeNumbers ? MathF.Round(v) : v;
    }

    protected virtual void Set(float input, bool sendCallback)
    {
        float v = Clamp(input);
        // Also ends the recursion when a handler sets the same value again.
        if (m_Value == v) return;
        m_Value = v;
        UpdateVisuals();
        if (sendCallback) onValueChanged.Invoke(v);
    }

    int Axis => m_Direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool Reverse => m_Direction is Direction.RightToLeft or Direction.TopToBottom;

    static Vector2 With(Vector2 v, int axis, float x) => axis == 0 ? new Vector2(x, v.y) : new Vector2(v.x, x);
    static float Get(Vector2 v, int axis) => axis == 0 ? v.x : v.y;

    /// <summary>Moves the fill and handle to the current value.</summary>
    public void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Axis;
        if (fillRect != null)
        {
            Vector2 aMin = Vector2.zero, aMax = Vector2.one;
            var fillImage = fillRect.GetComponent<Image>();
            // A filled image keeps full anchors and shows the fraction itself; other fills are
            // resized. At 0.3 a reversed fill spans 0.7 to 1, a normal one 0 to 0.3.
            if (fillImage != null && fillImage.type == Image.Type.Filled) fillImage.fillAmount = n;
            else if (Reverse) aMin = With(aMin, axis, 1 - n);
            else aMax = With(aMax, axis, n);
            fillRect.anchorMin = aMin; fillRect.anchorMax = aMax;
        }
        if (handleRect != null)
        {
            float p = Reverse ? 1 - n : n;
            // Equal anchors along the axis pin the handle to a point; across it they span the
            // whole parent.
            handleRect.anchorMin = With(Vector2.zero, axis, p);
            handleRect.anchorMax = With(Vector2.one, axis, p);
        }
    }

    internal override void EngineOnEnable()
    {
        // Brings a serialized value into range without raising the event; UpdateVisuals follows
        // because Set returns early when nothing changed.
        Set(m_Value, false);
        UpdateVisuals();
        base.EngineOnEnable();
    }

    internal override void EngineStart()
    {
        UpdateVisuals();
        base.EngineStart();
    }

    bool MayDrag(PointerEventData e) => IsActive() && IsInteractable() && e.button == PointerEventData.InputButton.Left;

    /// <summary>
    /// The bar is the handle's parent, else the fill's; with neither, dragging does nothing.
    /// </summary>
    RectTransform? ClickRect => handleRect != null && handleRect.parent is RectTransform h ? h
        : fillRect != null && fillRect.parent is RectTransform f ? f : null;

    void UpdateDrag(PointerEventData e, Camera? cam)
    {
        var clickRect = ClickRect;
        if (clickRect == null) return;
        var r = clickRect.rect;
        int axis = Axis;
        float size = Get(r.size, axis);
        if (size <= 0) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(clickRect, e.position, cam, out var local)) return;
        local -= r.min;
        // Measured from the bar's lower left corner: 120 along a bar of 200 with a grip offset of
        // 10 gives 0.55, or 0.45 when reversed.
        float v = Mathf.Clamp01((Get(local, axis) - Get(offset, axis)) / size);
        normalizedValue = Reverse ? 1 - v : v;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!MayDrag(e)) return;
        offset = Vector2.zero;
        // A press on the handle leaves the value alone until a drag; one elsewhere jumps to the
        // pointer.
        if (handleRect != null && RectTransformUtility.RectangleContainsScreenPoint(handleRect, e.position, e.pressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, e.position, e.pressEventCamera, out var local))
            offset = local; // keep the grip where the handle was taken
        else UpdateDrag(e, e.pressEventCamera);
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (MayDrag(e)) UpdateDrag(e, e.pressEventCamera);
    }

    /// <summary>
    /// Lets the handle follow from the first small movement.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData e) => e.useDragThreshold = false;
}
