using Engine;

namespace Game.Screens.Legacy;

/// <summary>A tutorial hint that a press on it puts away.</summary>
public sealed class ButtonTutorials : Component, IPointerDownHandler
{
    public GameObject? tutObject;

    public void OnPointerDown(PointerEventData eventData) => tutObject?.SetActive(false);
}
