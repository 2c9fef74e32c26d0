using System.Numerics;

namespace Engine;

/// <summary>
/// Draws the world skeleton on this object on its sorting layer and order, part by part in slot order.
/// Turning it off hides the skeleton; it keeps animating.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly List<SkeletonDrawItem> items = [];
    private Vector2[] points = new Vector2[16];
    private int collectedFrame = -1;
    private RectF bounds;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = value;
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>The sorting layer's place in the project's drawing order (-1 when the name is unknown).</summary>
    public int SortingLayerIndex => GameObject.Host.Project.SortingLayerOf(sortingLayerName);

    /// <summary>The skeleton this renderer draws.</summary>
    public SkeletonComponent? Skeleton => GetComponent<SkeletonComponent>();

    // A part per slot at most: the list gets its room with the object, not at the skeleton's first draw in play.
    protected override void Awake()
    {
        if (GetComponent<SkeletonComponent>()?.SkeletonData is { } data)
        {
            items.EnsureCapacity(data.Slots.Count);
        }
    }

    public override RectF Bounds
    {
        get
        {
            Collect();
            return bounds;
        }
    }

    public override void Emit(DrawList list, in RenderContext context)
    {
        Collect();
        var layer = SortingLayer;
        foreach (var item in items)
        {
            var a = item.Attachment;
            var world = item.World;
            switch (a.Kind)
            {
                case AttachmentKind.Image when a.Art is not null:
                    list.AddSprite(DrawSpace.World, layer, sortingOrder, a.Art, world, new Vector2(a.Width, a.Height), item.Color);
                    break;
                case AttachmentKind.Rect:
                    list.AddRect(DrawSpace.World, layer, sortingOrder, world, new Vector2(a.Width, a.Height), item.Color);
                    break;
                case AttachmentKind.Circle:
                    list.AddCircle(DrawSpace.World, layer, sortingOrder, world, a.Radius, item.Color);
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

                    list.AddPolygon(DrawSpace.World, layer, sortingOrder, world, points.AsSpan(0, a.Points.Count), item.Color);
                    break;
            }
        }
    }

    // The pose is read once a frame, for both the visibility test and the drawing.
    private void Collect()
    {
        var frame = GameObject.Host.Time.FrameCount;
        if (collectedFrame == frame)
        {
            return;
        }

        collectedFrame = frame;
        items.Clear();
        var skeleton = Skeleton;
        if (skeleton is null || !skeleton.IsActiveAndEnabled)
        {
            bounds = new RectF(Transform.Position.X, Transform.Position.Y, 0f, 0f);
            return;
        }

        skeleton.CollectDrawItems(items);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var item in items)
        {
            var extent = MathF.Max(item.Attachment.Width, MathF.Max(item.Attachment.Height, item.Attachment.Radius * 2f));
            var c = item.World.Translation;
            var scale = MathF.Max(new Vector2(item.World.M11, item.World.M12).Length(), new Vector2(item.World.M21, item.World.M22).Length());
            var r = new Vector2(extent * scale);
            min = Vector2.Min(min, c - r);
            max = Vector2.Max(max, c + r);
        }

        bounds = items.Count == 0 ? new RectF(Transform.Position.X, Transform.Position.Y, 0f, 0f) : RectF.FromMinMax(min, max);
    }
}
