/*
 * Receives the pointer leaving the object together with all its descendants.
 */
namespace Hangar.Engine;

public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData e); }
