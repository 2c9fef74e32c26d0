/*
 * Makes the base class's Arrange build a row, with X as main axis.
 */
namespace Engine;

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int Axis => 0;
}
