/*
 * Lays out a rect's active RectTransform children in equal cells. Arrange counts them first,
 * because the columns, the block's size and its alignment all depend on that number, then walks
 * them again and hands each cell's position and size to Place. FitSize runs between the two
 * passes, so the offsets use the fitted height.
 */
using System.Numerics;

namespace Engine;

/// <summary>Children in cells of one size, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

    protected override void Arrange(RectTransform rt)
    {
        var count = 0;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is RectTransform c && c.GameObject.ActiveSelf)
            {
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        var r = rt.rect;
        int columns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, constraintCount);
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up, so the children fit in the given rows: 7 children in 3 rows give (7 +
                // 2) / 3 = 3 columns.
                columns = Math.Max(1, (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount));
                break;
            default:
                var inner = r.Width - padding.Horizontal;
                // Columns have one gap fewer than cells, so a gap is added before dividing: 320
                // wide, cells of 100 and spacing 10 give 330 / 110 = 3.
                columns = Math.Max(1, (int)MathF.Floor((inner + spacing.X) / MathF.Max(1f, cellSize.X + spacing.X)));
                break;
        }

        // Caps the columns so that a lone short row is aligned by its real width.
        columns = Math.Min(columns, count);
        var rows = (count + columns - 1) / columns;
        var width = (columns * cellSize.X) + ((columns - 1) * spacing.X);
        var height = (rows * cellSize.Y) + ((rows - 1) * spacing.Y);
        if (fitToContent)
        {
            FitSize(rt, 1, height + padding.Vertical);
            // The rectangle was read before the resize, so the new height is put in by hand.
            r = new RectF(r.X, r.Y, r.Width, height + padding.Vertical);
        }

        var (ax, ay) = childAlignment.Fractions();
        var x0 = padding.left + ((r.Width - padding.Horizontal - width) * ax);
        var y0 = padding.top + ((r.Height - padding.Vertical - height) * ay);
        var k = 0;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform c || !c.GameObject.ActiveSelf)
            {
                continue;
            }

            var col = k % columns;
            var row = k / columns;
            Place(c, x0 + (col * (cellSize.X + spacing.X)), y0 + (row * (cellSize.Y + spacing.Y)), cellSize);
            k++;
        }
    }
}
