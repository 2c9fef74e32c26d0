using System.Numerics;

namespace Engine;

/// <summary>Children in a row or a column, with spacing; the group can stretch them across or share its length among them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;

    /// <summary>Children's widths set by the group (shared along a row, the full width across a column).</summary>
    public bool childControlWidth;

    /// <summary>Children's heights set by the group (shared down a column, the full height across a row).</summary>
    public bool childControlHeight;

    protected abstract int Axis { get; }

    protected override void Arrange(RectTransform rt)
    {
        var r = rt.rect;
        var inner = new Vector2(r.Width - padding.Horizontal, r.Height - padding.Vertical);
        var axis = Axis;
        var count = 0;
        var total = 0f;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is RectTransform c && c.GameObject.ActiveSelf)
            {
                total += axis == 0 ? SizeOf(c).X : SizeOf(c).Y;
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        var controlMain = axis == 0 ? childControlWidth : childControlHeight;
        var controlCross = axis == 0 ? childControlHeight : childControlWidth;
        var mainInner = axis == 0 ? inner.X : inner.Y;
        var crossInner = axis == 0 ? inner.Y : inner.X;
        var shared = (mainInner - (spacing * (count - 1))) / count;
        if (controlMain)
        {
            total = shared * count;
        }

        var length = total + (spacing * (count - 1));
        if (fitToContent)
        {
            FitSize(rt, axis, length + (axis == 0 ? padding.Horizontal : padding.Vertical));
            mainInner = length;
        }

        var (ax, ay) = childAlignment.Fractions();
        var mainAlign = axis == 0 ? ax : ay;
        var crossAlign = axis == 0 ? ay : ax;
        var at = (mainInner - length) * mainAlign;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform c || !c.GameObject.ActiveSelf)
            {
                continue;
            }

            var s = SizeOf(c);
            var main = controlMain ? shared : axis == 0 ? s.X : s.Y;
            var cross = controlCross ? crossInner : axis == 0 ? s.Y : s.X;
            var crossAt = (crossInner - cross) * crossAlign;
            if (axis == 0)
            {
                Place(c, padding.left + at, padding.top + crossAt, new Vector2(main, cross));
            }
            else
            {
                Place(c, padding.left + crossAt, padding.top + at, new Vector2(cross, main));
            }

            at += main + spacing;
        }
    }
}
