namespace Zembrane;

/// <summary>Raises <see cref="OnPress"/> when a pointer goes down on its object.</summary>
public sealed class PressHandler : Component, IPointerDownHandler
{
    public UIEvent OnPress = new();

    public void OnPointerDown(PointerEventData eventData) => OnPress.Invoke();
}
