/*
 * Receives the press on the nearest handling object, searching upward from the hit.
 */
namespace Hangar.Engine;

public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData e); }
