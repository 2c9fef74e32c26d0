/*
 * Contract for a component that reacts when the pointer is released.
 */
namespace Engine;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
