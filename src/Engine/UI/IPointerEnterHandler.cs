/*
 * Receives the pointer's entry, with its state in an event object that later events overwrite.
 */
namespace Engine;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
