using System.Globalization;
using System.Numerics;

namespace Game.Screens;

/// <summary>
/// A page's repeated cells, copied from the cell template named <see cref="cell"/> the first time the page asks
/// for them, so a page the player rarely opens costs the scene's load nothing (the template included). Copy i is named <see cref="namePrefix"/> + (first + i)
/// and sits on a grid of <see cref="columns"/> from <see cref="origin"/> by <see cref="step"/>, or, with
/// <see cref="ring"/>, round the edge of a columns × rows board clockwise from its top-left corner.
/// With no columns the copies are left where a layout group puts them.
/// </summary>
public sealed class CellGrid : Component, ISceneDataCheck
{
    public string cell = string.Empty;
    public int count;
    public int first;
    public string namePrefix = string.Empty;
    public int columns;
    public int rows;
    public bool ring;
    public Vector2 origin;
    public Vector2 step;

    private List<GameObject>? made;

    /// <summary>The copies, in order; made on the first call.</summary>
    public IReadOnlyList<GameObject> Cells => made ??= Make();

    /// <summary>Each copy's <typeparamref name="T"/>, in order (a copy without one is left out).</summary>
    public List<T> CellsOf<T>()
        where T : Component
    {
        var list = new List<T>(Cells.Count);
        foreach (var go in Cells)
        {
            if (go.GetComponent<T>() is { } c)
            {
                list.Add(c);
            }
        }

        return list;
    }

    /// <summary>The copies of every grid, in the grids' order.</summary>
    public static List<T> CellsOf<T>(IEnumerable<CellGrid?> grids)
        where T : Component =>
        [.. grids.Where(g => g != null).SelectMany(g => g!.CellsOf<T>())];

    public (string Field, string Problem)? CheckSceneData()
    {
        if (cell.Length == 0)
        {
            return ("cell", "no cell template named");
        }

        if (count < 0)
        {
            return ("count", $"{count} is below 0");
        }

        if (ring && (columns < 2 || rows < 2))
        {
            return ("rows", "a ring needs two columns and two rows or more");
        }

        return ring && count > RingLength(columns, rows) ? ("count", $"{count} cells do not fit round a {columns} × {rows} ring") : null;
    }

    /// <summary>Where copy <paramref name="i"/> sits, relative to the grid's own place.</summary>
    public Vector2 PositionOf(int i)
    {
        var (col, row) = ring ? RingCell(i) : (i % columns, i / columns);
        return origin + new Vector2(step.X * col, step.Y * row);
    }

    private static int RingLength(int columns, int rows) => (2 * columns) + (2 * (rows - 2));

    private (int Col, int Row) RingCell(int i)
    {
        var side = rows - 2;
        if (i < columns)
        {
            return (i, 0);
        }

        i -= columns;
        if (i < side)
        {
            return (columns - 1, i + 1);
        }

        i -= side;
        if (i < columns)
        {
            return (columns - 1 - i, rows - 1);
        }

        i -= columns;
        return (0, side - i);
    }

    private List<GameObject> Make()
    {
        var list = new List<GameObject>(Math.Max(count, 0));
        var template = GameObject.Host.Resources.LoadTemplate(cell);
        if (template is null)
        {
            Log.Error($"{Name}: CellGrid.cell: no template '{cell}'; the page shows no cells");
            return list;
        }

        for (var i = 0; i < count; i++)
        {
            var go = Instantiate(template, Transform);
            go.Name = namePrefix + (first + i).ToString(CultureInfo.InvariantCulture);
            if (columns > 0 && go.Transform is RectTransform rt)
            {
                rt.anchoredPosition = PositionOf(i);
            }

            list.Add(go);
        }

        return list;
    }
}
