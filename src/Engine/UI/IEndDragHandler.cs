/*
 * Receives the end of a drag, the point where PagedScrollView chooses the page to snap to.
 */
namespace Engine;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
