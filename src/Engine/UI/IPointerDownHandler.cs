/*
 * Receives a pointer press; eventData is reused between events, so handlers copy what they keep.
 */
namespace Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
