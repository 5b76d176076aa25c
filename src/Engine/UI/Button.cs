namespace Hangar.Engine;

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
