namespace Engine;

/// <summary>A component that places its object's children during the canvas layout, before they resolve their rectangles.</summary>
internal interface ILayoutArranger
{
    void Arrange(RectTransform rt);
}
