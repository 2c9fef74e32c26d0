using System.Numerics;

namespace Engine;

/// <summary>
/// Places the active children of its rectangle, top-left anchored, during the canvas layout. Children keep
/// their own sizes unless the group controls them; the group can grow its own rectangle to fit them.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutArranger
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>Resize this rectangle along the group's axis to hold its children (a scroll view's content).</summary>
    public bool fitToContent;

    void ILayoutArranger.Arrange(RectTransform rt) => Arrange(rt);

    protected abstract void Arrange(RectTransform rt);

    /// <summary>Puts a child's box at (x, y) from the group's top-left corner (y down), with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(x + (child.pivot.X * size.X), -y - ((1f - child.pivot.Y) * size.Y));
    }

    /// <summary>The size a child asks for: its size after the last layout (or its size delta before any).</summary>
    protected static Vector2 SizeOf(RectTransform child)
    {
        var s = child.rect.Size;
        return child.anchorMin == child.anchorMax ? child.sizeDelta : s;
    }

    protected static void FitSize(RectTransform rt, int axis, float size)
    {
        var parentSize = rt.Parent is RectTransform p ? p.rect.Size : rt.rect.Size;
        rt.SetSizeWithCurrentAnchors(axis, size, parentSize);
    }
}
