/*
 * Loads the forest background with a camera, runs one frame, and checks both the layer components
 * and the draw list that the frame produced. The components show order, speed and art; the draw
 * list shows that the layers lie behind the ground and fill the view.
 */
using System.Numerics;

namespace Game.Tests.Levels;

[Collection("GameScenes")]
public class BackgroundForestTests
{
    private const string Yard = """
        { "objects": [
          { "name": "Main Camera", "tag": "MainCamera", "position": [4.5, 1], "components": [ { "type": "Camera", "backgroundColor": "#8fd3ff" } ] },
          { "template": "BackgroundForest", "name": "Background" }
        ] }
        """;

    [Fact]
    public void The_forest_background_draws_its_layers_back_to_front_each_slower_the_further_it_is()
    {
        using var t = new GameTestHost();
        t.LoadScene("ForestYard", Yard);
        t.Host.RunFrame(GameTestHost.Frame);

        var layers = GameObject.Find("Background")!.GetComponentsInChildren<ParallaxLayer>()
            .OrderBy(l => l.SortingLayer).ThenBy(l => l.sortingOrder).ToList();
        Assert.InRange(layers.Count, 2, 4);
        Assert.All(layers, l => Assert.True(l.sprite is not null && t.Host.Rendering.Art!.Exists(l.sprite.Art), $"{l.GameObject.Name} has no art"));
        // The list runs from back to front, so sorted speeds mean that nearer layers are faster.
        // With the check for distinct values below, no two layers may share a speed.
        Assert.Equal(layers.Select(l => l.speed).Order(), layers.Select(l => l.speed));
        Assert.True(layers.Select(l => l.speed).Distinct().Count() == layers.Count);

        // Everything behind the terrain, and every layer is drawn over the whole view.
        var ground = t.Host.Project.SortingLayerOf("Ground");
        var drawn = Enumerable.Range(0, t.Host.Rendering.List.Count).Select(i => t.Host.Rendering.List[i]).Where(c => c.Mode == SpriteDrawMode.Tiled).ToList();
        Assert.Equal(layers.Count, drawn.Count);
        Assert.All(drawn, c => Assert.True(c.SortingLayer < ground));
        var view = t.Host.Rendering.View.VisibleRect;
        Assert.All(drawn, c =>
        {
            // x is the centre of the drawn strip, so half its width to either side must reach both
            // edges of the view.
            var x = Vector2.Transform(Vector2.Zero, c.Transform).X;
            Assert.True(x - (c.Size.X / 2f) <= view.X && x + (c.Size.X / 2f) >= view.XMax);
        });
        Assert.Equal(0, t.Host.Log.ErrorCount);
        Assert.Equal(0, t.Host.Log.WarningCount);
    }
}
