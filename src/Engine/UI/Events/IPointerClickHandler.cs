/*
 * Receives a click when press and release resolve to the same object.
 */
namespace Hangar.Engine;

public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData e); }
