/*
 * Contract for a component that reacts when the pointer leaves.
 */
namespace Engine;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
