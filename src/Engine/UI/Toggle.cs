/*
 * Keeps an on/off value that clicks and code change through one setter, which stores it, matches
 * the mark's alpha, then notifies listeners.
 */
namespace Hangar.Engine;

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
        // An unchanged value raises no event, so a listener writing the same value back cannot
        // loop.
        if (m_IsOn == v) { ShowMark(); return; }
        m_IsOn = v;
        ShowMark();
        if (send) onValueChanged.Invoke(v);
    }

    void ShowMark() { if (graphic != null) graphic.stateAlpha = m_IsOn ? 1 : 0; }

    /// <summary>
    /// The serialized value can load without passing through Set, so the mark is synced here.
    /// </summary>
    internal override void EngineOnEnable() { ShowMark(); base.EngineOnEnable(); }
    internal override void EngineStart() { ShowMark(); base.EngineStart(); }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }
}
