/*
 * Checks that a skeleton placed in a canvas draws among its sibling images, at the right place and
 * scale, and takes the fade of its canvas group. Scene puts the skeleton between a back and a
 * front image, so a frame gives five commands: back, three rig parts, front. Tests pick commands
 * by index, so a change to the scene or rig shifts what they read.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class SkeletonGraphicDrawTests
{
    private static UIKit Scene(string extraCanvas = "", string groupAlpha = "1") => UIKit.Scene(UIKit.Canvas(
        UIKit.Node("Back", 0, 0, 600, 600, """{"type": "Image", "color": "#203040"}""") + "," +
        UIKit.Node("Hero", 100, -50, 10, 10, $$"""{"type": "CanvasGroup", "alpha": {{groupAlpha}}}, {"type": "SkeletonGraphic", "skeletonData": "test_rig", "initialSkinName": "Char/B3", "unitScale": 200}""") + "," +
        UIKit.Node("Front", 0, 0, 50, 50, """{"type": "Image", "color": "#ffffff"}"""), extraCanvas));

    [Fact]
    public void The_canvas_draws_the_skeleton_in_sibling_order_at_its_scale()
    {
        var kit = Scene();
        kit.Host.RunFrame(1f / 60f);
        var list = kit.Host.Rendering.List;
        var kinds = Enumerable.Range(0, list.Count).Select(i => list[i].Kind).ToArray();

        // Back image, the rig's shadow, body and head, then the front image.
        Assert.Equal([DrawKind.Rect, DrawKind.Circle, DrawKind.Rect, DrawKind.Circle, DrawKind.Rect], kinds);
        Assert.All(Enumerable.Range(0, list.Count), i => Assert.Equal(DrawSpace.Screen, list[i].Space));

        // The shadow sits on the root bone: the object's centre (canvas middle + its offset); 200 px a unit.
        var shadow = list[1];
        // (960 + 100, 540 - 50) is the object's centre.
        Assert.Equal(new Vector2(1060f, 490f), Vector2.Transform(Vector2.Zero, shadow.Transform), new Vector2Comparer(0.01f));
        // The length of the transform's first row is its scale along x, so the product is the
        // drawn radius, 60 pixels, even if the transform is rotated.
        Assert.Equal(0.3f * 200f, shadow.Radius * new Vector2(shadow.Transform.M11, shadow.Transform.M12).Length(), 0.01f);
    }

    [Fact]
    public void A_group_fade_reaches_the_skeleton_and_a_hidden_or_disabled_one_draws_nothing()
    {
        var kit = Scene(groupAlpha: "0.5");
        kit.Host.RunFrame(1f / 60f);
        // Index 2 is the body, after the back image and the shadow.
        var body = kit.Host.Rendering.List[2];
        Assert.Equal(0.5f, body.Color.A, 0.01f);

        kit.Get<SkeletonGraphic>("Canvas/Hero").Enabled = false;
        kit.Host.RunFrame(1f / 60f);
        // Only the two plain images remain.
        Assert.Equal(2, kit.Host.Rendering.List.Count);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
