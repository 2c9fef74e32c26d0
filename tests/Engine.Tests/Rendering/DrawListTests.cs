/*
 * Checks the draw list that collects a frame's commands and gives them back in drawing order. The
 * tests cover the sort key and its ties, reuse after Clear, and growth to a thousand commands.
 * Sorted order is read either through a recording renderer or through GetSorted.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void Sorts_by_space_then_layer_then_order_and_keeps_submission_order_for_ties()
    {
        var list = new DrawList();
        // The label becomes the command's text, so the drawn order can be read back as strings.
        void Add(string label, DrawSpace space, int layer, int order) =>
            list.AddText(space, layer, order, label, Matrix3x2.Identity, 1f, Color.White);

        // Submitted first and with the lowest order, yet drawn last: the space outranks both layer
        // and order.
        Add("ui", DrawSpace.Screen, 0, -100);
        Add("front", DrawSpace.World, 2, -5);
        Add("tie-a", DrawSpace.World, 1, 3);
        // The top of the 16-bit range, which must still stay behind everything on layer 1.
        Add("back-high", DrawSpace.World, 0, 32767);
        Add("tie-b", DrawSpace.World, 1, 3);
        Add("mid-low", DrawSpace.World, 1, -40000); // below the 16-bit range: clamped, still first in its layer
        Add("back-low", DrawSpace.World, 0, -1);
        Add("tie-c", DrawSpace.World, 1, 3);

        var renderer = new RecordingRenderer();
        renderer.Render(list, new CameraMath(Vector2.Zero, 5.4f, new Vector2(1920, 1080)), new CanvasMath(new Vector2(1920, 1080), CanvasMath.DefaultReference));

        Assert.Equal(
            ["back-low", "back-high", "mid-low", "tie-a", "tie-b", "tie-c", "front", "ui"],
            renderer.LastFrame.Select(c => c.Text));
    }

    [Fact]
    public void Clear_starts_a_new_frame_and_point_ranges_follow_their_commands()
    {
        var list = new DrawList();
        list.AddLine(DrawSpace.World, 0, 0, Matrix3x2.Identity, [new(0, 0), new(1, 1)], 1f, Color.Red);
        list.Clear();

        list.AddPolygon(DrawSpace.World, 1, 0, Matrix3x2.Identity, [new(0, 0), new(2, 0), new(2, 2)], Color.Green);
        list.AddLine(DrawSpace.World, 0, 0, Matrix3x2.Identity, [new(5, 5), new(6, 6)], 1f, Color.Blue);

        Assert.Equal(2, list.Count);
        // The blue line was added second but lies on layer 0, so it sorts first. Its points must
        // still be its own two and not the start of the polygon's three, which were stored before
        // them.
        ref readonly var first = ref list.GetSorted(0);
        Assert.Equal(DrawKind.Line, first.Kind);
        Assert.Equal([new Vector2(5, 5), new Vector2(6, 6)], list.PointsOf(first).ToArray());
        Assert.Equal(3, list.PointsOf(list.GetSorted(1)).Length);
    }

    [Fact]
    public void Many_commands_grow_the_arrays_and_stay_sorted()
    {
        var list = new DrawList();
        for (var i = 0; i < 1000; i++)
        {
            // Layer and order repeat every 21 commands, so 0 and 21 tie on both. The radius
            // carries the submission index to tell them apart.
            list.AddCircle(DrawSpace.World, i % 3, -(i % 7), Matrix3x2.Identity, i, Color.White);
        }

        var previous = (Layer: -1, Order: int.MinValue, Radius: -1f);
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list.GetSorted(i);
            var key = (c.SortingLayer, c.Order, c.Radius);
            // Tuples compare layer, then order, then radius. A strict rise therefore proves that
            // ties keep submission order and that no command turns up twice.
            Assert.True(key.CompareTo(previous) > 0, $"command {i} out of order");
            previous = key;
        }
    }
}
