/*
 * Carries one pointer's state to handler components through small interfaces. A component opts
 * into an event by implementing the matching interface, and their shared base lets generic
 * dispatch code accept any of them.
 */
namespace Hangar.Engine;

/// <summary>What a pointer handler receives. Positions are screen pixels with y up.</summary>
public class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    /// <summary>
    /// Movement since the previous frame; zero on the frame of a press, so a jump to a new touch
    /// point is not read as motion.
    /// </summary>
    public Vector2 delta;
    public int pointerId;
    public GameObject? pointerEnter;
    public GameObject? pointerPress;
    public GameObject? pointerDrag;
    public bool dragging;
    /// <summary>
    /// Set at the press, then cleared at the release or once an object other than the pressed one
    /// takes the drag.
    /// </summary>
    public bool eligibleForClick;
    public Camera? pressEventCamera;
    public Camera? enterEventCamera;
}

public interface IEventSystemHandler { }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData e); }
public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData e); }
