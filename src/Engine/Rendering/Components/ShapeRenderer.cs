/*
 * Draws one flat shape, with the shape field choosing which of size, radius or points gives its
 * outline. Bounds and Emit each switch on that field separately, so a new kind needs a case in
 * both. Both go through the transform's world matrix, so the dimensions are in local units.
 */
using System.Numerics;

namespace Engine;

/// <summary>A flat-coloured rectangle, circle or polygon in the object's space; filled or outlined.</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind shape = ShapeKind.Rect;
    public Vector2 size = Vector2.One;
    public float radius = 0.5f;
    public List<Vector2> points = [];
    public Color color = Color.White;
    public bool filled = true;
    public float lineWidth = 0.05f;

    private Vector2[] buffer = [];

    public override RectF Bounds => shape switch
    {
        ShapeKind.Circle => BoundsOf(Transform, new Vector2(radius * 2f), new Vector2(0.5f, 0.5f)),
        ShapeKind.Polygon => PolygonBounds(),
        _ => BoundsOf(Transform, size, new Vector2(0.5f, 0.5f)),
    };

    public override void Emit(DrawList list, in RenderContext context)
    {
        var m = Transform.WorldMatrix;
        switch (shape)
        {
            case ShapeKind.Circle:
                list.AddCircle(DrawSpace.World, SortingLayer, sortingOrder, m, radius, color, filled, lineWidth);
                break;
            // With fewer than three points no case matches and nothing is drawn.
            case ShapeKind.Polygon when points.Count >= 3:
                // The whole array is handed on, so its length must equal the point count; a longer
                // one would add stale corners.
                if (buffer.Length != points.Count)
                {
                    buffer = new Vector2[points.Count];
                }

                points.CopyTo(buffer);
                list.AddPolygon(DrawSpace.World, SortingLayer, sortingOrder, m, buffer, color, filled, lineWidth);
                break;
            case ShapeKind.Rect:
                list.AddRect(DrawSpace.World, SortingLayer, sortingOrder, m, size, color, filled, lineWidth);
                break;
        }
    }

    private RectF PolygonBounds()
    {
        // Without points, min and max would keep their inverted starting extremes.
        if (points.Count == 0)
        {
            return new RectF(Transform.Position.X, Transform.Position.Y, 0f, 0f);
        }

        var m = Transform.WorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            // Each point is transformed before it is compared, so the box also fits a rotated
            // polygon.
            var w = Vector2.Transform(p, m);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }

        return RectF.FromMinMax(min, max);
    }
}
