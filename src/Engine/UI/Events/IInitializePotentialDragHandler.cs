/*
 * Receives the press before the drag threshold is tested, so it can waive it.
 */
namespace Hangar.Engine;

public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData e); }
