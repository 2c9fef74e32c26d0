/*
 * Contract for a component that reacts when a drag begins.
 */
namespace Engine;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
