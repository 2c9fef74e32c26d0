/*
 * Contract for a component that reacts to clicks, such as InputField.
 */
namespace Engine;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
