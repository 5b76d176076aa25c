/*
 * Receives the release that ends a drag which had begun.
 */
namespace Hangar.Engine;

public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData e); }
