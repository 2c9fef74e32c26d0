using System.Numerics;

namespace Engine;

/// <summary>
/// A skeleton drawn on a UI canvas, in the canvas's order (after the graphics of its own object, before its
/// children); one skeleton unit is <see cref="unitScale"/> canvas pixels. It takes no pointer.
/// </summary>
public sealed class SkeletonGraphic : SkeletonComponent
{
    public float unitScale = 100f;

    private readonly List<SkeletonDrawItem> items = [];
    private Vector2[] points = new Vector2[16];

    public override bool IsUi => true;

    public override Matrix3x2 SkeletonToWorld => Matrix3x2.CreateScale(unitScale) * Transform.WorldMatrix;

    /// <summary>Adds the current pose to the canvas's draw calls; <paramref name="ctx"/> places it (its matrix is the object's, in the draw space).</summary>
    internal void EmitUi(DrawList list, in UIDrawContext ctx)
    {
        if (!IsValid)
        {
            return;
        }

        items.Clear();
        Skeleton.CollectDrawItems(items, Matrix3x2.CreateScale(unitScale) * ctx.Matrix);
        foreach (var item in items)
        {
            var a = item.Attachment;
            var color = item.Color.WithAlpha(item.Color.A * ctx.Alpha);
            switch (a.Kind)
            {
                case AttachmentKind.Image when a.Art is not null:
                    list.AddSprite(ctx.Space, ctx.SortingLayer, ctx.Order, a.Art, item.World, new Vector2(a.Width, a.Height), color);
                    break;
                case AttachmentKind.Rect:
                    list.AddRect(ctx.Space, ctx.SortingLayer, ctx.Order, item.World, new Vector2(a.Width, a.Height), color);
                    break;
                case AttachmentKind.Circle:
                    list.AddCircle(ctx.Space, ctx.SortingLayer, ctx.Order, item.World, a.Radius, color);
                    break;
                case AttachmentKind.Polygon when a.Points.Count >= 3:
                    if (points.Length < a.Points.Count)
                    {
                        points = new Vector2[a.Points.Count * 2];
                    }

                    for (var i = 0; i < a.Points.Count; i++)
                    {
                        points[i] = a.Points[i];
                    }

                    list.AddPolygon(ctx.Space, ctx.SortingLayer, ctx.Order, item.World, points.AsSpan(0, a.Points.Count), color);
                    break;
            }
        }
    }
}
