/*
 * Checks a background layer that repeats its sprite across the view and follows the camera only in
 * part. Yard builds a host with one camera and one layer, and Drawn runs a frame and measures the
 * band that was submitted. The tests move the camera or let time pass, then compare the band's
 * edges, height or pattern position with the expected share of the motion.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class ParallaxLayerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The raw string starts with two dollar signs, so single braces are plain JSON and double
    /// braces insert values. The host comes back open, and the caller has to dispose it.
    /// </summary>
    private static (EngineHost Host, Transform Camera, ParallaxLayer Layer) Yard(float speed, float verticalSpeed = 0f, float drift = 0f, Vector2? screen = null)
    {
        var host = TestHost.WithScene($$"""
            { "objects": [
              { "name": "Cam", "tag": "MainCamera", "position": [3, 1], "components": [ { "type": "Camera" } ] },
              { "name": "Layer", "position": [0.5, -2], "components": [
                { "type": "ParallaxLayer", "sprite": "bg/forest_far", "speed": {{speed}}, "verticalSpeed": {{verticalSpeed}}, "drift": {{drift}}, "sortingLayerName": "Background" } ] }
            ] }
            """);
        // Swapped in before the first frame, so the view has the wanted aspect ratio from the
        // start.
        if (screen is { } s)
        {
            host.Rendering.Presenter = new Screen(s);
        }

        return (host, GameObject.Find("Cam")!.Transform, GameObject.Find("Layer")!.GetComponent<ParallaxLayer>()!);
    }

    /// <summary>
    /// Runs a frame on each call, so game time moves on too. Single fails the test if the layer
    /// submits no command or more than one. The band is centred on its transform, so its edges lie
    /// half its width to either side; 19.2 is the width of one repeat.
    /// </summary>
    private static (float Left, float Right, float Y, float Tile) Drawn(EngineHost host)
    {
        host.RunFrame(Frame);
        var list = host.Rendering.List;
        var c = Enumerable.Range(0, list.Count).Select(i => list[i]).Single(c => c.Art == "bg/forest_far");
        Assert.Equal(SpriteDrawMode.Tiled, c.Mode);
        var centre = Vector2.Transform(Vector2.Zero, c.Transform);
        return (centre.X - (c.Size.X / 2f), centre.X + (c.Size.X / 2f), centre.Y, 19.2f);
    }

    [Theory]
    [InlineData(0.2f, 1920f, 1080f)]
    [InlineData(0.45f, 1024f, 768f)]
    [InlineData(0.9f, 2560f, 1080f)]
    public void The_band_covers_the_view_anywhere_along_a_long_level_and_keeps_its_pattern_in_step(float speed, float w, float h)
    {
        var (host, cam, _) = Yard(speed, screen: new Vector2(w, h));
        using (host)
        {
            foreach (var x in new[] { -40f, 0f, 3f, 17.3f, 250f, 999.9f, 5000f })
            {
                cam.Position = new Vector3(x, 1f, 0f);
                var (left, right, _, tile) = Drawn(host);
                var view = host.Rendering.View.VisibleRect;
                Assert.True(left <= view.X + 0.001f && right >= view.XMax - 0.001f, $"at x {x} the band [{left}, {right}] misses the view [{view.X}, {view.XMax}]");
                // Allows up to two repeats beyond the view, so the band cannot pass simply by
                // being huge.
                Assert.True(right - left <= view.Width + (2 * tile) + 0.01f, "no more repeats than the view needs");

                // The pattern starts at the layer's x plus the part of the camera's motion it does not follow.
                var phase = (left - (0.5f + (x * (1f - speed)))) / tile;
                // The band may start at any repeat, but only a whole number of repeats from the
                // pattern's origin. With x 250 and speed 0.2 that origin is 0.5 + 200 = 200.5, so
                // left has to be 200.5 plus or minus a multiple of 19.2.
                Assert.Equal(MathF.Round(phase), phase, 0.01f);
            }
        }
    }

    [Fact]
    public void Slower_layers_move_less_on_screen_and_vertical_motion_follows_its_own_share()
    {
        var (host, cam, _) = Yard(0.25f, verticalSpeed: 0.5f);
        using (host)
        {
            var (left0, _, y0, _) = Drawn(host);
            cam.Position = new Vector3(3f + 4f, 1f + 2f, 0f);
            var (left1, _, y1, tile) = Drawn(host);

            // Moved 4 right in the world: the band's pattern moved 3 with the camera, so it slid 1 past the view.
            var slide = (((left1 - left0 - 3f) % tile) + tile) % tile;
            // The double remainder above brings a negative difference into the range from 0 to one
            // tile. A whole number of repeats can then show up just above 0 or just below a tile,
            // so both ends count.
            Assert.True(MathF.Abs(slide) < 0.01f || MathF.Abs(slide - tile) < 0.01f);
            Assert.Equal(-2f + 1f, y0, 0.001f);
            // The camera rose by 2, and with a vertical speed of 0.5 the band follows half of
            // that.
            Assert.Equal(y0 + 1f, y1, 0.001f);
        }
    }

    [Fact]
    public void A_drifting_layer_creeps_on_game_time_and_stops_when_time_stops()
    {
        var (host, _, layer) = Yard(0f, drift: 0.6f);
        using (host)
        {
            host.RunFrame(Frame);
            var before = layer.Layout(host.Rendering.View).PatternX;
            host.RunFor(1f, Frame);
            var after = layer.Layout(host.Rendering.View).PatternX;
            // 0.6 units a second for one second; the tolerance of 0.02 covers about two frames of
            // drift.
            Assert.Equal(0.6f, after - before, 0.02f);

            // Frames still run with a time scale of 0, but game time stands still, so the pattern
            // must too.
            host.Time.TimeScale = 0f;
            host.RunFor(1f, Frame);
            Assert.Equal(after, layer.Layout(host.Rendering.View).PatternX, 0.001f);
        }
    }

    /// <summary>
    /// Gives the host a screen of a chosen size and draws nothing, as the tests read the draw list
    /// directly.
    /// </summary>
    private sealed class Screen(Vector2 size) : IFramePresenter
    {
        public Vector2 ScreenSize { get; } = size;

        public void Present(DrawList list, in CameraMath camera, in CanvasMath canvas, Color background)
        {
        }
    }
}
