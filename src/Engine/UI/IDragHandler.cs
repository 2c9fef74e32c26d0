/*
 * Receives pointer movement during a drag; eventData.Delta carries the step since the last event.
 */
namespace Engine;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
