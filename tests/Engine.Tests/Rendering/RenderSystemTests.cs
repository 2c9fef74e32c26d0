/*
 * Checks how a frame turns scene objects into draw commands, and how the camera places the view.
 * The first test moves objects in and out of sight and watches both the draw list and the
 * visibility callbacks. The second moves a follow target against the camera's bounds and then
 * shakes the camera, comparing its transform with the centre of the view.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class RenderSystemTests
{
    private sealed class Watcher : Component
    {
        public List<string> Log { get; } = [];

        protected override void OnBecameVisible() => Log.Add("visible");

        protected override void OnBecameInvisible() => Log.Add("invisible");
    }

    [Fact]
    public void Renderers_in_view_fill_the_draw_list_and_tell_their_object_when_they_come_and_go()
    {
        using var host = TestHost.WithScene("""
            { "objects": [
              { "name": "Cam", "tag": "MainCamera", "components": [ { "type": "Camera" } ] },
              { "name": "Box", "position": [0, 0], "components": [ { "type": "ShapeRenderer", "size": [1, 1], "sortingLayerName": "Objects" } ] },
              { "name": "Far", "position": [100, 0], "components": [ { "type": "SpriteRenderer", "sprite": "demo/hero" } ] }
            ] }
            """);
        var box = GameObject.Find("Box")!;
        // Added before the first frame, so the first change to visible is already logged.
        var watcher = box.AddComponent<Watcher>();
        host.RunFrame(0.016f);
        var list = host.Rendering.List;
        // Far stands at x 100, outside the view, so only the box is submitted.
        Assert.Equal(1, list.Count);
        Assert.Equal(DrawKind.Rect, list[0].Kind);
        Assert.Equal(host.Project.SortingLayerOf("Objects"), list[0].SortingLayer);
        Assert.Equal(["visible"], watcher.Log);

        box.Transform.Position = new Vector3(50, 0, 0);
        host.RunFrame(0.016f);
        // The callbacks come on a change only; a box that stays in view adds no second entry.
        Assert.Equal(["visible", "invisible"], watcher.Log);

        GameObject.Find("Far")!.Transform.Position = Vector3.Zero;
        host.RunFrame(0.016f);
        // The box has left the view by now, so the sprite's command is the first in the list.
        Assert.Equal("demo/hero", host.Rendering.List[0].Art);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void The_camera_follows_inside_its_bounds_and_a_shake_moves_only_the_view()
    {
        using var host = TestHost.Create();
        var target = new GameObject("target").Transform;
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.followTarget = target;
        // No smoothing, so the camera reaches its target within one frame and exact positions can
        // be compared.
        cam.smoothTime = 0f;
        cam.useBounds = true;
        cam.boundsMin = new Vector2(0, -5.4f);
        cam.boundsMax = new Vector2(100, 5.4f);
        target.Position = new Vector3(50, 3, 0);
        host.RunFrame(0.016f);
        // The bounds are 10.8 high, just the height of the view, so y has no room to move and
        // stays 0 although the target is at 3.
        Assert.Equal(new Vector2(50, 0), cam.Transform.Position.XY());

        target.Position = new Vector3(1, 0, 0);
        host.RunFrame(0.016f);
        // Half the view is 5.4 x 16 / 9 = 9.6 wide, so the camera stops 9.6 from the left bound at
        // 0 instead of going on to x 1.
        Assert.Equal(9.6f, cam.Transform.Position.X, 3);

        cam.Shake("Heavy");
        host.RunFrame(0.016f);
        Assert.NotEqual(cam.Transform.Position.XY(), cam.ViewCenter);
        host.RunFor(1f);
        // The shake has died out completely after a second: the centre matches the transform again
        // with no remainder.
        Assert.Equal(cam.Transform.Position.XY(), cam.ViewCenter);
    }
}
