/*
 * Receives the release, or an earlier end when another object takes the drag.
 */
namespace Hangar.Engine;

public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData e); }
