/*
 * Asks the physics world for its collider outlines on each emit and adds one world-space line per
 * outline, coloured by the collider's state.
 */
using System.Numerics;

namespace Engine;

/// <summary>Draws collider outlines over the world while the physics world's debug switch is on (F9 in the window).</summary>
internal sealed class PhysicsDebugDrawing(EngineHost host) : IDrawSource
{
    /// <summary>
    /// Both lists are kept between frames and refilled by CollectOutlines, which clears them first.
    /// </summary>
    private readonly List<Vector2> points = [];
    private readonly List<PhysicsOutline> outlines = [];

    public int DrawPriority => -1000;

    public void Emit(DrawList list, in RenderContext context)
    {
        if (!host.Physics.DebugDraw)
        {
            return;
        }

        host.Physics.CollectOutlines(points, outlines);
        // With no sorting layers the index would be -1, so it is held at 0.
        var top = Math.Max(0, host.Project.SortingLayers.Count - 1);
        // The span views the list's own storage, so no points may be added until the loop ends.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        foreach (var o in outlines)
        {
            var color = o.IsTrigger ? Color.FromHex("#ffd60a") : o.IsStatic ? Color.FromHex("#38b000") : o.IsAwake ? Color.FromHex("#ff4d6d") : Color.FromHex("#8d99ae");
            list.AddLine(DrawSpace.World, top, 32000, Matrix3x2.Identity, span.Slice(o.Start, o.Count), 0.03f, color, o.Closed);
        }
    }
}
