using System.Numerics;

namespace Game.Levels;

/// <summary>
/// Terrain written as rows of characters (top row first, one character a tile of one unit, space for
/// nothing) with a legend. The object's position is the bottom-left corner of the bottom row. Solid
/// tiles of one kind are merged into as few static boxes as greedy rectangles allow, and drawn as
/// tiles with grass on top, edges at the sides and rounded top corners. Only the tiles in the camera's
/// view are drawn, found by row and column, so drawing costs the same however long the level is.
/// </summary>
public sealed partial class TileTerrain : Renderer
{
    public List<string> rows = [];

    public List<TileKind> legend = [];

    private readonly List<(int X, int Y, TileKind Kind, string[] Art, int Edges)> tiles = [];
    private readonly Dictionary<TileKind, string[]> artNames = [];
    private readonly List<RectInt> boxes = [];

    // For row y and column x, the index of the first tile of that row at or right of x (rows of Width + 1).
    private int[] firstInRow = [];
    private RectF bounds;
    private bool built;

    private const int Up = 1, Down = 2, Left = 4, Right = 8;

    /// <summary>The merged collision boxes, in tiles from the bottom-left (for tests and tools).</summary>
    public IReadOnlyList<RectInt> Boxes => boxes;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public override RectF Bounds => bounds;

    protected override void Awake() => Build();

    /// <summary>Reads the grid and makes the colliders; runs once.</summary>
    public void Build()
    {
        if (built)
        {
            return;
        }

        built = true;
        Height = rows.Count;
        Width = rows.Count == 0 ? 0 : rows.Max(r => r.Length);
        var kinds = new TileKind?[Width, Height];
        grid = kinds;
        for (var row = 0; row < rows.Count; row++)
        {
            var y = Height - 1 - row;
            var line = rows[row];
            for (var x = 0; x < line.Length; x++)
            {
                var c = line[x];
                if (c == ' ' || c == '.')
                {
                    continue;
                }

                var kind = legend.Find(k => k.symbol.Length > 0 && k.symbol[0] == c);
                if (kind is null)
                {
                    Log.ErrorOnce($"tiles:{Name}:{c}", $"TileTerrain '{Name}': row {row + 1} uses '{c}', which the legend does not name");
                    continue;
                }

                kinds[x, y] = kind;
            }
        }

        BuildTiles(kinds);

        // A cover is drawn only: what lies behind it is walked through.
        if (!cover)
        {
            foreach (var kind in legend.Where(k => k.solid))
            {
                var start = boxes.Count;
                boxes.AddRange(Merge(kinds, kind, Width, Height));
                MakeColliders(kind, start);
            }
        }

        var o = Transform.Position;
        bounds = new RectF(o.X, o.Y, Width, Height);
    }

    /// <summary>The drawn tiles of the grid, each with its art and open edges.</summary>
    private void BuildTiles(TileKind?[,] kinds)
    {
        drawTint = vertexColor;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (kinds[x, y] is not { } kind)
                {
                    continue;
                }

                var edges = 0;
                edges |= y + 1 >= Height || kinds[x, y + 1] is null ? Up : 0;
                // Solid ground on the bottom row goes on down (drawn as fill below the grid), so it has no bottom edge.
                edges |= (y == 0 && !kind.solid) || (y > 0 && kinds[x, y - 1] is null) ? Down : 0;
                edges |= x == 0 || kinds[x - 1, y] is null ? Left : 0;
                edges |= x + 1 >= Width || kinds[x + 1, y] is null ? Right : 0;
                tiles.Add((x, y, kind, ArtOf(kind), edges));
            }
        }

        // The drawn tiles changed: the index the view culls by follows.
        IndexTiles();
    }

    private void IndexTiles()
    {
        var stride = Width + 1;

        // A rebuild of the same grid (a cover fading) fills the index it has.
        if (firstInRow.Length != Height * stride)
        {
            firstInRow = new int[Height * stride];
        }

        var i = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x <= Width; x++)
            {
                while (i < tiles.Count && tiles[i].Y == y && tiles[i].X < x)
                {
                    i++;
                }

                firstInRow[(y * stride) + x] = i;
            }

            while (i < tiles.Count && tiles[i].Y == y)
            {
                i++;
            }
        }
    }

    // Names made once, so drawing allocates nothing.
    private string[] ArtOf(TileKind kind)
    {
        if (!artNames.TryGetValue(kind, out var names))
        {
            var t = forcedTiles ?? kind.theme;
            names = [t + "_fill", t + "_left", t + "_right", t + "_bottom", t + "_top", t + "_corner_tl", t + "_corner_tr"];
            artNames[kind] = names;
        }

        return names;
    }

    /// <summary>
    /// Greedy rectangles from the top row down: the widest run from each free tile, grown downward while the row
    /// below matches. Walking surfaces are the tops, so they come out whole; a seam between two boxes under the
    /// hero's feet would catch it (a cave under a path split the ground it ran on).
    /// </summary>
    public static List<RectInt> Merge(TileKind?[,] kinds, TileKind kind, int width, int height)
    {
        var used = new bool[width, height];
        var result = new List<RectInt>();
        for (var y = height - 1; y >= 0; y--)
        {
            for (var x = 0; x < width; x++)
            {
                if (used[x, y] || !ReferenceEquals(kinds[x, y], kind))
                {
                    continue;
                }

                var w = 1;
                while (x + w < width && !used[x + w, y] && ReferenceEquals(kinds[x + w, y], kind))
                {
                    w++;
                }

                var h = 1;
                while (y - h >= 0 && RowMatches(kinds, used, kind, x, y - h, w))
                {
                    h++;
                }

                var bottom = y - h + 1;
                for (var yy = bottom; yy <= y; yy++)
                {
                    for (var xx = x; xx < x + w; xx++)
                    {
                        used[xx, yy] = true;
                    }
                }

                result.Add(new RectInt(x, bottom, w, h));
            }
        }

        return result;
    }

    private static bool RowMatches(TileKind?[,] kinds, bool[,] used, TileKind kind, int x, int y, int w)
    {
        for (var i = x; i < x + w; i++)
        {
            if (used[i, y] || !ReferenceEquals(kinds[i, y], kind))
            {
                return false;
            }
        }

        return true;
    }

    private void MakeColliders(TileKind kind, int start)
    {
        if (boxes.Count == start)
        {
            return;
        }

        var holder = new GameObject($"{Name} colliders '{kind.symbol}'");
        holder.Tag = kind.tag;
        var layer = LayerMask.NameToLayer(kind.layer);
        holder.Layer = layer >= 0 ? layer : 0;
        holder.Transform.SetParent(Transform, false);
        for (var i = start; i < boxes.Count; i++)
        {
            var r = boxes[i];
            var box = holder.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(r.W, r.H);
            box.Offset = new Vector2(r.X + (r.W * 0.5f), r.Y + (r.H * 0.5f));
            box.Friction = kind.friction;
        }
    }

    public override void Emit(DrawList list, in RenderContext context)
    {
        var o = Transform.Position;
        var view = context.Camera.VisibleRect;

        // A tile's art may reach a little past its square: one tile of margin all round.
        var x0 = Math.Max(0, (int)MathF.Floor(view.X - o.X) - 1);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(view.XMax - o.X) + 1);
        var y0 = Math.Max(0, (int)MathF.Floor(view.Y - o.Y) - 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(view.YMax - o.Y) + 1);
        var stride = Width + 1;

        // Rows of fill under the bottom row down to the view's lower edge: the view may look below the grid.
        var below = (int)MathF.Ceiling(o.Y - view.Y);
        for (var y = y0; y <= y1 && x0 < x1; y++)
        {
            var row = y * stride;
            EmitTiles(list, o, firstInRow[row + x0], firstInRow[row + x1], below);
        }
    }

    private void EmitTiles(DrawList list, Vector3 o, int from, int to, int below)
    {
        var layer = SortingLayer;
        var one = Vector2.One;
        for (var i = from; i < to; i++)
        {
            var (x, y, kind, art, edges) = tiles[i];
            var m = Matrix3x2.CreateTranslation(o.X + x + 0.5f, o.Y + y + 0.5f);
            var tint = TintOf(kind);
            list.AddSprite(DrawSpace.World, layer, sortingOrder, art[0], m, one, tint);
            if (y == 0 && kind.solid)
            {
                for (var d = 1; d <= below; d++)
                {
                    var under = Matrix3x2.CreateTranslation(o.X + x + 0.5f, o.Y - d + 0.5f);
                    list.AddSprite(DrawSpace.World, layer, sortingOrder, art[0], under, one, tint);
                    if ((edges & Left) != 0)
                    {
                        list.AddSprite(DrawSpace.World, layer, sortingOrder + 1, art[1], under, one, tint);
                    }

                    if ((edges & Right) != 0)
                    {
                        list.AddSprite(DrawSpace.World, layer, sortingOrder + 1, art[2], under, one, tint);
                    }
                }
            }

            if ((edges & Left) != 0)
            {
                list.AddSprite(DrawSpace.World, layer, sortingOrder + 1, art[1], m, one, tint);
            }

            if ((edges & Right) != 0)
            {
                list.AddSprite(DrawSpace.World, layer, sortingOrder + 1, art[2], m, one, tint);
            }

            if ((edges & Down) != 0)
            {
                list.AddSprite(DrawSpace.World, layer, sortingOrder + 1, art[3], m, one, tint);
            }

            if ((edges & Up) != 0)
            {
                list.AddSprite(DrawSpace.World, layer, sortingOrder + 2, art[4], m, one, tint);
                if ((edges & Left) != 0)
                {
                    list.AddSprite(DrawSpace.World, layer, sortingOrder + 3, art[5], m, one, tint);
                }

                if ((edges & Right) != 0)
                {
                    list.AddSprite(DrawSpace.World, layer, sortingOrder + 3, art[6], m, one, tint);
                }
            }
        }
    }
}
