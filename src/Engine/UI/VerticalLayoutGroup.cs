/*
 * Picks axis 1 for the layout its base class does.
 */
namespace Engine;

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int Axis => 1;
}
