namespace Engine;

/// <summary>Clicks when pressed and released over it while interactable; handlers come from the scene file and from code.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            onClick.Invoke();
        }
    }

    /// <summary>Runs the click handlers from code, as a click would (whatever the pointer does).</summary>
    public void Invoke() => onClick.Invoke();
}
