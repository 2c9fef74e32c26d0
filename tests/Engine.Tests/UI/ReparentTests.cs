/*
 * Checks that a rectangle taken from outside any canvas and moved into one keeps the world
 * position set on it, unless its anchored position is set afterwards. The last of the two setters
 * wins, and layout in later frames must not undo it.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ReparentTests
{
    /// <summary>
    /// Pool has an offset of its own, so a place wrongly kept relative to it would show.
    /// </summary>
    private const string Pool = """
        {"name": "Pool", "position": [40, 7], "children": [
          {"name": "Ring", "transform": "RectTransform", "components": [ {"type": "RectTransform", "sizeDelta": [120, 120]}, {"type": "Image"} ]} ]}
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fresh_rectangle_moved_into_a_canvas_keeps_the_place_it_was_given_unless_code_anchors_it_anew(bool anchorAfter)
    {
        var kit = UIKit.Scene(UIKit.Canvas("") + "," + Pool);
        var canvas = kit.Find("Canvas").Transform;
        var ring = (RectTransform)kit.Find("Pool").Transform.Children[0];
        kit.Host.RunFrame(1f / 60f);

        // As a pool hands out a copy that has never been laid out: parent it keeping its place, then place it.
        ring.SetParent(canvas, true);
        ring.Position = new Vector3(354f, 865f, 0f);
        if (anchorAfter)
        {
            ring.anchoredPosition = new Vector2(10f, 20f);
        }

        // Two frames, so that a shift in either layout pass would be caught.
        kit.Host.RunFrame(1f / 60f);
        kit.Host.RunFrame(1f / 60f);

        // Anchored at the canvas middle, (10, 20) becomes (960 + 10, 540 + 20).
        Assert.Equal(anchorAfter ? new Vector2(970f, 560f) : new Vector2(354f, 865f), new Vector2(ring.Position.X, ring.Position.Y));
    }
}
