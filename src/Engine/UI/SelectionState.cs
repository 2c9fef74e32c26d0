/*
 * Names the looks a Selectable chooses between, one at a time.
 */
namespace Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
