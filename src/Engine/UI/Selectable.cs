namespace Hangar.Engine;

/// <summary>Tint colours of a selectable's target graphic by state.</summary>
[Serializable]
public struct ColorBlock
{
    public Color normalColor;
    public Color pressedColor;
    public Color disabledColor;
    public float colorMultiplier;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1,
    };
}

/// <summary>
/// Base of pointer-operated controls. Interactable only while its own flag is set and every canvas
/// group above allows interaction; tints its target graphic while pressed and when not interactable.
/// </summary>
public abstract class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None, ColorTint }

    public bool interactable = true;
    public Graphic? targetGraphic;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    bool isPointerDown, isPointerInside;

    /// <summary>Is the pointer pressed on this control and still over it?</summary>
    public bool IsPressed() => isActiveAndEnabled && isPointerDown && isPointerInside;
    public bool IsActive() => isActiveAndEnabled;

    /// <summary>Its own flag and every enabled canvas group above (up to one that ignores its parents).</summary>
    public virtual bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.AllComponents)
                if (c is CanvasGroup g && !g.destroyed && g.enabled)
                {
                    if (!g.interactable) return false;
                    if (g.ignoreParentGroups) return true;
                }
        return true;
    }

    internal Color CurrentTint
    {
        get
        {
            if (transition != Transition.ColorTint || !isActiveAndEnabled) return Color.white;
            float m = colors.colorMultiplier > 0 ? colors.colorMultiplier : 1;
            if (!IsInteractable()) return colors.disabledColor * m;
            if (isPointerDown && isPointerInside) return colors.pressedColor * m;
            return colors.normalColor * m;
        }
    }

    internal void HookGraphic()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
        if (targetGraphic != null) targetGraphic.tintSource = this;
    }

    internal override void EngineAwake()
    {
        HookGraphic();
        base.EngineAwake();
    }

    internal override void EngineStart()
    {
        HookGraphic(); // the scene may have set the target after creation
        base.EngineStart();
    }

    internal override void EngineOnDisable()
    {
        isPointerDown = isPointerInside = false;
        base.EngineOnDisable();
    }

    public virtual void OnPointerDown(PointerEventData e) { HookGraphic(); isPointerDown = true; }
    public virtual void OnPointerUp(PointerEventData e) => isPointerDown = false;
    public virtual void OnPointerEnter(PointerEventData e) { HookGraphic(); isPointerInside = true; }
    public virtual void OnPointerExit(PointerEventData e) => isPointerInside = false;
}

/// <summary>Raises <see cref="onClick"/> on a click (press and release over it, no drag taken elsewhere) while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    [Serializable] public class ButtonClickedEvent : SceneEvent { }
    public ButtonClickedEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }
}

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
    Vector2 offset;

    public Direction direction { get => m_Direction; set { m_Direction = value; UpdateVisuals(); } }
    public float minValue { get => m_MinValue; set { m_MinValue = value; Set(m_Value, true); UpdateVisuals(); } }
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
        set => this.value = Mathf.Lerp(m_MinValue, m_MaxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    float Clamp(float v)
    {
        float lo = MathF.Min(m_MinValue, m_MaxValue), hi = MathF.Max(m_MinValue, m_MaxValue);
        v = Mathf.Clamp(v, lo, hi);
        return m_WholeNumbers ? MathF.Round(v) : v;
    }

    protected virtual void Set(float input, bool sendCallback)
    {
        float v = Clamp(input);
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
            if (fillImage != null && fillImage.type == Image.Type.Filled) fillImage.fillAmount = n;
            else if (Reverse) aMin = With(aMin, axis, 1 - n);
            else aMax = With(aMax, axis, n);
            fillRect.anchorMin = aMin; fillRect.anchorMax = aMax;
        }
        if (handleRect != null)
        {
            float p = Reverse ? 1 - n : n;
            handleRect.anchorMin = With(Vector2.zero, axis, p);
            handleRect.anchorMax = With(Vector2.one, axis, p);
        }
    }

    internal override void EngineOnEnable()
    {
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
        float v = Mathf.Clamp01((Get(local, axis) - Get(offset, axis)) / size);
        normalizedValue = Reverse ? 1 - v : v;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!MayDrag(e)) return;
        offset = Vector2.zero;
        if (handleRect != null && RectTransformUtility.RectangleContainsScreenPoint(handleRect, e.position, e.pressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, e.position, e.pressEventCamera, out var local))
            offset = local; // keep the grip where the handle was taken
        else UpdateDrag(e, e.pressEventCamera);
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (MayDrag(e)) UpdateDrag(e, e.pressEventCamera);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData e) => e.useDragThreshold = false;
}

/// <summary>An on/off switch flipped by a click; its mark graphic shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [Serializable] public class ToggleEvent : SceneEvent<bool> { }

    public Graphic? graphic;
    public ToggleEvent onValueChanged = new();
    [SerializeField] bool m_IsOn = true;

    public bool isOn { get => m_IsOn; set => Set(value, true); }
    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

    void Set(bool v, bool send)
    {
        if (m_IsOn == v) { ShowMark(); return; }
        m_IsOn = v;
        ShowMark();
        if (send) onValueChanged.Invoke(v);
    }

    void ShowMark() { if (graphic != null) graphic.stateAlpha = m_IsOn ? 1 : 0; }

    internal override void EngineOnEnable() { ShowMark(); base.EngineOnEnable(); }
    internal override void EngineStart() { ShowMark(); base.EngineStart(); }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }
}
