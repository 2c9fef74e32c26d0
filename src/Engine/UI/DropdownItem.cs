namespace Engine;

/// <summary>One row of an open dropdown's list (or, with index -1, the catcher around it).</summary>
internal sealed class DropdownItem : Component, IPointerClickHandler
{
    private Dropdown? owner;
    private int index;

    public void Bind(Dropdown dropdown, int i)
    {
        owner = dropdown;
        index = i;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (owner is null || owner.IsDestroyed)
        {
            return;
        }

        if (index < 0)
        {
            owner.Hide();
        }
        else
        {
            owner.Pick(index);
        }
    }
}
