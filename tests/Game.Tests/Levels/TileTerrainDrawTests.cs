using System.Numerics;
using Game.Levels;

namespace Game.Tests.Levels;

public class TileTerrainDrawTests
{
    [Fact]
    public void Only_the_tiles_in_view_are_drawn_in_the_order_the_whole_terrain_draws_them()
    {
        using var test = new GameTestHost();
        var go = new GameObject("Terrain");
        go.Transform.Position = new Vector3(-2f, -3f, 0f);
        go.SetActive(false);
        var terrain = go.AddComponent<TileTerrain>();

        // A long level: a floor with gaps, ledges above and a pillar, so every edge kind shows up.
        var top = new string(' ', 300).ToCharArray();
        var floor = new string('#', 300).ToCharArray();
        for (var x = 0; x < 300; x += 7)
        {
            top[x] = '#';
            floor[x + 3] = ' ';
        }

        terrain.rows = [new string(top), new string(floor), new string('#', 300)];
        terrain.legend = [new TileKind()];
        go.SetActive(true);

        var screen = new Vector2(1920, 1080);
        var canvas = new CanvasMath(screen, screen);
        var all = Emit(terrain, new RenderContext(new CameraMath(new Vector2(148f, 0f), 200f, screen), canvas));
        var view = new CameraMath(new Vector2(150.3f, 0f), CameraMath.DefaultHalfHeight, screen);
        var seen = Emit(terrain, new RenderContext(view, canvas));

        var rect = view.VisibleRect;
        var inView = all.Where(c => c.X + 0.5f > rect.X && c.X - 0.5f < rect.XMax).ToList();
        Assert.NotEmpty(inView);
        Assert.True(seen.Count < all.Count / 10, $"{seen.Count} of {all.Count} drawn");
        Assert.True(seen.All(c => c.X > rect.X - 2.5f && c.X < rect.XMax + 2.5f), "a tile far outside the view was drawn");

        // What is drawn keeps the whole terrain's order, and nothing of the grid in view is missing (the fill below
        // the grid reaches as far down as each view looks, so the taller whole-terrain view has more of it).
        static bool InGrid((string? Art, float X, float Y, int Order) c) => c.Y > -3f;
        Assert.Equal(inView.Where(InGrid), seen.Where(c => InGrid(c) && c.X + 0.5f > rect.X && c.X - 0.5f < rect.XMax));
        Assert.Contains(seen, c => c.Y - 0.5f <= rect.Y);
        var next = 0;
        foreach (var c in seen)
        {
            next = all.IndexOf(c, next) + 1;
            Assert.True(next > 0, $"{c} is not in the whole terrain's draw order");
        }
    }

    private static List<(string? Art, float X, float Y, int Order)> Emit(TileTerrain terrain, RenderContext context)
    {
        var list = new DrawList();
        terrain.Emit(list, context);
        var result = new List<(string?, float, float, int)>();
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            result.Add((c.Art, c.Transform.M31, c.Transform.M32, c.Order));
        }

        return result;
    }
}
